using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>Turns an environment's level table into the levels of its holder: start points, spawners and endings.</summary>
public static class LevelBuilder
{
    public const float BossHealth = 900f;

    /// <summary>Spawners stand this far above the ground so the created soldier settles onto it.</summary>
    private const float Lift = 0.05f;

    public static void Build(MissionShell shell, EnvironmentLayout layout, IReadOnlyList<LevelRow> rows)
    {
        var places = EnemyPlaces.Of(layout);
        var endings = new LevelEndings(shell, layout);
        var routes = new PatrolRoutes(layout);
        foreach (var row in rows)
        {
            var start = layout.playerStarts[row.Start];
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
                if (spawn.Type == SoldierType.Boss) spawner.health = BossHealth;
                else if (row.Health > 0f) spawner.health = row.Health;
            }
            if (row.Ending == LevelEnding.Bomb) BombObjective.Add(shell, layout, slot, start.position);
            else endings.Add(slot, row.Ending);
        }
    }

    /// <summary>The heading from <paramref name="from"/> towards <paramref name="to"/>: enemies face the way the player comes.</summary>
    private static float Facing(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * Mathf.Rad2Deg;
}
