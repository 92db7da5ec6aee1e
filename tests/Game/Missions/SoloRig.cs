/*
 * Assembles a small mission in one scene build and hands tests its live parts. Start writes the
 * selection into MMStats, adds the HUD, the levels and the manager, lets the test add its own
 * parts, then runs one step so that the scene is up when the rig is returned. Kill then moves the
 * mission on without enemy objects.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Missions;

/// <summary>A bare mission: selection state, HUD manager with three screens, and a mission manager over a holder of levels.</summary>
internal sealed class SoloRig
{
    /// <summary>
    /// Belongs to the caller, who disposes it when the test ends.
    /// </summary>
    public TestEngine T { get; } = new();
    public MMStats Stats { get; private set; } = null!;
    public UIManagerScript Hud { get; private set; } = null!;
    public GameManagerScript Manager { get; private set; } = null!;
    public LevelPlacemenetManager Levels => LevelPlacemenetManager.Instance!;

    /// <summary>
    /// With enemies null the mission has three levels of 5, 6 and 7 enemies. The before callback
    /// runs last inside the build, so it can reach the finished Hud and Manager ahead of the first
    /// step.
    /// </summary>
    public static SoloRig Start(int mode = 0, int env = 0, int level = 0, int[]? enemies = null, Action<SoloRig>? before = null)
    {
        var rig = new SoloRig();
        Scenes.BuildNow(() =>
        {
            rig.Stats = new GameObject("MMStats").AddComponent<MMStats>();
            rig.Stats.selectedMode = mode;
            rig.Stats.selectedEnvID = env;
            rig.Stats.selectedLevelID = level;
            rig.Hud = new GameObject("HUD").AddComponent<UIManagerScript>();
            for (var i = 0; i < 3; i++)
            {
                var screen = new GameObject($"Screen {i}");
                // Starts hidden, so a screen found active later was opened by the HUD.
                screen.SetActive(false);
                rig.Hud.Screens.Add(screen);
            }
            var holder = new GameObject("Levels");
            holder.SetActive(false);
            var placement = holder.AddComponent<LevelPlacemenetManager>();
            // Levels, enemy counts and kill-base flags are parallel lists: index i must mean the
            // same level in all three, so each pass adds one entry to each.
            foreach (var count in enemies ?? [5, 6, 7])
            {
                var l = new GameObject($"Level {placement.levels.Count}");
                l.transform.SetParent(holder.transform, false);
                l.SetActive(false);
                placement.levels.Add(l);
                placement.EnemiesInLevel.Add(count);
                placement.isKillBAse.Add(false);
            }
            rig.Manager = new GameObject("Game Manager").AddComponent<GameManagerScript>();
            rig.Manager.enemiesCounter = new GameObject("Counter").AddComponent<Text>();
            rig.Manager.levelsCounters = new GameObject("Caption").AddComponent<Text>();
            rig.Manager.player = new GameObject("Player");
            rig.Manager.playerRotator = rig.Manager.player.AddComponent<OutpostStrike.Game.Kits.Weapons.BodyLook>();
            rig.Manager.headshot = new GameObject("Banner");
            rig.Manager.headshot.SetActive(false);
            // The seven entries share one holder, so whichever is picked leads to the same levels.
            for (var e = 0; e < 7; e++) rig.Manager.levelPlacementHolder.Add(holder);
            before?.Invoke(rig);
        });
        rig.T.Step();
        return rig;
    }

    /// <summary>
    /// Refreshes the counter after each single kill, so the manager sees every total on the way
    /// rather than one jump.
    /// </summary>
    public void Kill(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Manager.totalKilledEnemies++;
            Manager.SetEnemyCounter();
        }
    }
}
