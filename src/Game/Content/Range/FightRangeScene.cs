using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Range;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Range;

/// <summary>
/// The fight range: the range's yard with rows of cover, the player behind the near wall and four
/// enemy soldiers (two assault, a rifleman and a pistol) spawned across the yard, who find the
/// player, take cover and fight. The demo version keeps the player standing and, after a few
/// seconds, downs the soldier nearest to the player's view, for pictures of a fall.
/// </summary>
public static class FightRangeScene
{
    public const string Name = "FightRange";
    public const string DemoName = "FightRangeDemo";

    public static readonly Vector3 PlayerStart = new(0f, 0.05f, -2f);

    /// <summary>The demo's player stands in front of the near wall, closer to the fight.</summary>
    public static readonly Vector3 DemoStart = new(0f, 0.05f, 6f);

    public static readonly (SoldierType Type, Vector3 At, float Yaw)[] Spawns =
    [
        (SoldierType.Assault, new Vector3(-6f, 0f, 24f), 180f),
        (SoldierType.Assault, new Vector3(6f, 0f, 23f), 185f),
        (SoldierType.Rifle, new Vector3(1f, 0f, 36f), 180f),
        (SoldierType.Pistol, new Vector3(-12f, 0f, 30f), 160f),
    ];

    public static void Build() => Build(demo: false);

    public static void BuildDemo() => Build(demo: true);

    /// <summary>The yard alone: ground, walls, cover and light.</summary>
    public static void BuildYard()
    {
        RangeScene.Look.Apply();
        var art = new RangeArt();
        art.Ground();
        art.Walls();
        FightRangeArt.Cover();
    }

    private static void Build(bool demo)
    {
        BuildYard();
        var effects = new WeaponEffectsArt();
        effects.PrefillBlasts();

        var rig = PlayRig.Build(demo ? DemoStart : PlayerStart);
        RangeHud.Add(rig);
        var (_, player, manager) = rig;
        player.Body.AddComponent<Combatant>().team = Combatant.TeamA;
        manager.Enemies.AddRange(SoldierTemplates.Enemies(effects.HandGrenade));
        manager.totalInLevelEnemy = Spawns.Length;

        var spawners = new List<EnemySpawner>();
        foreach (var (type, at, yaw) in Spawns)
        {
            var spawner = new GameObject($"{type} spawner");
            spawner.transform.position = at;
            spawner.transform.rotation = Quat.Euler(0f, yaw, 0f);
            var s = spawner.AddComponent<EnemySpawner>();
            s.spawnTime = 0.2f;
            s.health = 200f;
            s.isAssault = type == SoldierType.Assault;
            s.isRifle = type == SoldierType.Rifle;
            s.isPistol = type == SoldierType.Pistol;
            spawners.Add(s);
        }
        EnemySpawner.PrepareEnemies(spawners, manager);
        if (!demo) return;
        // Hurt but never down: hits heal within a frame or two.
        player.Controller.regen = 3000f;
        var director = new GameObject("Demo director").AddComponent<FightRangeDirector>();
        director.view = player.Camera.transform;
    }
}
