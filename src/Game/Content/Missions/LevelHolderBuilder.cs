using System.Numerics;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Missions;

/// <summary>
/// Builds an environment's level-placement holder: inactive, with one inactive object per level,
/// each with its start point and an enemy container whose first child holds the level's spawners.
/// </summary>
public static class LevelHolderBuilder
{
    public static LevelPlacemenetManager Build(string name, GameObject? fpCamera)
    {
        var holder = new GameObject(name);
        holder.SetActive(false);
        var placement = holder.AddComponent<LevelPlacemenetManager>();
        placement.fpCamera = fpCamera;
        return placement;
    }

    /// <summary>Adds the next level: the player starts at <paramref name="start"/> facing <paramref name="yaw"/>.</summary>
    public static LevelSlot AddLevel(LevelPlacemenetManager holder, Vector3 start, float yaw, bool killBase, float enemiesDelay = 4f)
    {
        var index = holder.levels.Count;
        var level = new GameObject($"Level {index + 1}");
        level.transform.SetParent(holder.transform, false);
        level.SetActive(false);
        var handler = level.AddComponent<LevelHandlerScript>();
        handler.enemiesDelay = enemiesDelay;

        var startPoint = new GameObject("Player Start");
        startPoint.transform.SetParent(level.transform, false);
        startPoint.transform.position = start;
        startPoint.transform.rotation = Quat.Euler(0f, yaw, 0f);
        handler.fpsPlayerPos = startPoint;

        var container = new GameObject("Enemy Container") { tag = LevelHandlerScript.EnemyContainerTag };
        container.transform.SetParent(level.transform, false);
        var enemies = new GameObject("Enemies");
        enemies.transform.SetParent(container.transform, false);
        enemies.SetActive(false);

        holder.levels.Add(level);
        holder.EnemiesInLevel.Add(0);
        holder.isKillBAse.Add(killBase);
        return new LevelSlot(holder, index, level, handler, enemies.transform);
    }
}
