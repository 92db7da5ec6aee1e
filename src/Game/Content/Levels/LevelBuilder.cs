using System.Numerics;
using OutpostStrike.Game.Content.Campaign;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// Turns an environment's level table into the levels of its holder: start points, spawners with the
/// health of the environment's difficulty curve, and endings. Each level starts the player at one of
/// the map's starts in turn, passing over those too close to where its enemies appear, so the fights
/// of one environment come from every side of its map.
/// </summary>
public static class LevelBuilder
{
    /// <summary>Spawners stand this far above the ground so the created soldier settles onto it.</summary>
    private const float Lift = 0.05f;

    /// <summary>No enemy of a level appears closer than this to where the player starts.</summary>
    public const float ClearOfSpawns = 24f;

    /// <summary>Steps through the starts so that neighbouring levels begin far apart (coprime with the eight starts).</summary>
    private const int StartStride = 5;

    public static void Build(MissionShell shell, EnvironmentLayout layout, IReadOnlyList<LevelRow> rows)
    {
        var places = EnemyPlaces.Of(layout);
        var endings = new LevelEndings(shell, layout);
        var routes = new PatrolRoutes(layout);
        var curve = LevelTables.CurveFor(layout.index);
        for (var level = 0; level < rows.Count; level++)
        {
            var row = rows[level];
            var start = StartOf(layout, places, row, level);
            var slot = LevelHolderBuilder.AddLevel(shell.Levels, start.position + new Vector3(0f, Lift, 0f), start.yaw, row.Ending == LevelEnding.KillBase);
            foreach (var spawn in row.Spawns)
            {
                var at = places[spawn.Place];
                var spawner = slot.Spawner(at + new Vector3(0f, Lift, 0f), Facing(at, start.position), spawn.Type, delay: spawn.Delay, afterKills: spawn.AfterKills);
                if (spawn.Type is null) spawner.isRandom = true;
                // Soldiers at posts hold their ground; those placed on a patrol route walk it, on from where they appear.
                if (!EnemyPlaces.IsPost(layout, spawn.Place))
                {
                    spawner.isSearch = false;
                    spawner.isPatrol = true;
                    routes.From(spawn.Place - layout.enemyPosts.Count, spawner.patrolPoints);
                }
                spawner.health = spawn.Type == SoldierType.Boss ? curve.Boss : curve.HealthAt(level);
            }
            switch (row.Ending)
            {
                case LevelEnding.Bomb: BombObjective.Add(shell, layout, slot, start.position); break;
                case LevelEnding.Item: ItemObjective.Add(shell, layout, slot, start.position); break;
                default: endings.Add(slot, row.Ending); break;
            }
        }
    }

    /// <summary>The level's start: the map's starts taken in turn, the first one clear of all its enemy places (else the one farthest from them).</summary>
    public static Anchor StartOf(EnvironmentLayout layout, IReadOnlyList<Vector3> places, LevelRow row, int level)
    {
        var starts = layout.playerStarts;
        Anchor? farthest = null;
        var farthestGap = -1f;
        for (var k = 0; k < starts.Count; k++)
        {
            var start = starts[(level * StartStride + k) % starts.Count];
            var gap = float.PositiveInfinity;
            foreach (var spawn in row.Spawns) gap = MathF.Min(gap, Vector3.Distance(places[spawn.Place], start.position));
            if (gap >= ClearOfSpawns) return start;
            if (gap > farthestGap) (farthest, farthestGap) = (start, gap);
        }
        return farthest!.Value;
    }

    /// <summary>The heading from <paramref name="from"/> towards <paramref name="to"/>: enemies face the way the player comes.</summary>
    private static float Facing(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * Mathf.Rad2Deg;
}
