using System.Numerics;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>
/// One level under construction: its object with the level handler and start point, and the
/// inactive enemy group of its container. Every spawner added here counts towards the level's total.
/// </summary>
public sealed class LevelSlot
{
    private readonly LevelPlacemenetManager _holder;

    internal LevelSlot(LevelPlacemenetManager holder, int index, GameObject level, LevelHandlerScript handler, Transform enemies)
    {
        _holder = holder;
        Index = index;
        Level = level;
        Handler = handler;
        Enemies = enemies;
    }

    public int Index { get; }
    public GameObject Level { get; }
    public LevelHandlerScript Handler { get; }

    /// <summary>The group under the level's enemy container; it wakes <see cref="LevelHandlerScript.enemiesDelay"/> seconds into the level.</summary>
    public Transform Enemies { get; }

    public int EnemyCount => _holder.EnemiesInLevel[Index];

    /// <summary>A spawner of one enemy: at once when the enemies wake (after <paramref name="delay"/>), or once the player has made <paramref name="afterKills"/> kills.</summary>
    public EnemySpawner Spawner(Vector3 at, float yaw, SoldierType? type = null, GameObject? template = null, float delay = 0f, int? afterKills = null)
    {
        var go = new GameObject($"Spawner {EnemyCount + 1}");
        go.transform.SetParent(Enemies, false);
        go.transform.position = at;
        go.transform.rotation = Quat.Euler(0f, yaw, 0f);
        var spawner = go.AddComponent<EnemySpawner>();
        spawner.enemy = template;
        spawner.spawnTime = delay;
        if (afterKills is { } kills)
        {
            spawner.isKillBaseEnabler = true;
            spawner.spawnAfterNoOfKills = kills;
        }
        switch (type)
        {
            case SoldierType.Pistol: spawner.isPistol = true; break;
            case SoldierType.Shotgun: spawner.isShotgun = true; break;
            case SoldierType.Assault: spawner.isAssault = true; break;
            case SoldierType.Boss: spawner.isBoss = true; break;
            case SoldierType.Rifle: spawner.isRifle = true; break;
        }
        _holder.EnemiesInLevel[Index]++;
        return spawner;
    }

    /// <summary>An object of the level that shows once every enemy is dead (an extraction marker, a door).</summary>
    public GameObject OnAllKills(GameObject shown)
    {
        shown.SetActive(false);
        Handler.objToEnableOnAllKills.Add(shown);
        return shown;
    }
}
