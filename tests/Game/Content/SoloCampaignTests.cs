/*
 * Runs the first level from the menu to its end screen and checks coins and progress afterwards.
 * ToFirstMission clicks through mode, loadout and level selection and hands back a running engine
 * that the caller must dispose. Each test then forces its outcome with huge damage, repeated every
 * 30 frames until the end screen shows, and compares the saved values with those read at the
 * start.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Tests.Game.Menu;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content;

/// <summary>The real game from a fresh install: through the menu to the desert town's first level, won and lost.</summary>
public sealed class SoloCampaignTests
{
    /// <summary>
    /// 5400 frames, or 90 seconds at 60 frames a second, is the limit for either ending.
    /// </summary>
    private const int Frames = 60 * 90;

    private static TestEngine ToFirstMission()
    {
        var scenes = GameScenes.Create();
        var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 3, NoAds = true, NetworkReachable = true, SystemMemoryMB = 8000 });
        scenes.PrepareDirectStart!();
        // Claimed before the boot, so the clicks below can go straight to the Home panel.
        MenuRig.ClaimTodaysReward();
        t.Engine.Boot("MM");
        t.Step(3);
        var ui = new UiDriver(t);
        ui.Click("Menu Canvas/Home/Skip Tutorial");
        ui.Click("Menu Canvas/Home/Play");
        ui.Click("Menu Canvas/Mode Selection/Mode 1");
        ui.Click("Menu Canvas/Mode Selection/Continue");
        ui.Click("Menu Canvas/Loadout/Deploy");
        t.Until(() => MMHandler.instance?.ShownPanel == MMHandler.LevelPanel, 60 * 8);
        ui.Click("Menu Canvas/Level Selection/Zones/Zone 1");
        ui.Click("Level 1");
        ui.Click("Menu Canvas/Level Selection/Play");
        t.Until(() => Scenes.ActiveName == "GamePlay_Env_1", 60 * 3);
        t.Step(10);
        return t;
    }

    private static bool Shown(string screen) => GameObject.Find(screen) is { activeInHierarchy: true };

    private static void DownEveryEnemy()
    {
        // Enemies already at zero health are skipped, so repeated sweeps do not hit the fallen
        // again.
        foreach (var enemy in EngineObject.FindObjectsOfType<HealthScript>())
            if (enemy.health > 0f) enemy.Damage(100000f);
    }

    [Fact]
    public void Clearing_the_first_level_opens_mission_complete_pays_kills_and_opens_level_two()
    {
        using var t = ToFirstMission();
        var coins = Prefs.GetInt("haveCoins");
        Assert.Equal(1, Prefs.GetInt("Env_1"));
        for (var frame = 0; frame < Frames && !Shown("Mission Complete"); frame++)
        {
            // Sweeping again catches enemies that appear after an earlier sweep; one pass could
            // leave the level unfinished.
            if (frame % 30 == 0) DownEveryEnemy();
            t.Step();
        }
        Assert.True(Shown("Mission Complete"), "the mission-complete screen opened");
        var manager = GameManagerScript.Instance!;
        Assert.True(manager.totalKilledEnemies >= 3);
        t.Step(60 * 3);
        // A kill pays 400 and a headshot 600 on top: three kills with one headshot add 1800. The
        // wait before this gives the payout time to reach the store.
        Assert.Equal(coins + manager.totalKilledEnemies * 400 + manager.totalHeadshot * 600, Prefs.GetInt("haveCoins"));
        Assert.Equal(2, Prefs.GetInt("Env_1"));
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void Falling_in_the_first_level_opens_mission_failed_pays_its_kills_and_keeps_progress()
    {
        using var t = ToFirstMission();
        var coins = Prefs.GetInt("haveCoins");
        // An enemy has to exist before it can be downed; this single kill is what the failed
        // mission must still pay, 400 coins.
        t.Until(() => EngineObject.FindObjectsOfType<HealthScript>().Count > 0, 60 * 10);
        EngineObject.FindObjectsOfType<HealthScript>()[0].Damage(100000f);
        t.Step(30);
        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        for (var frame = 0; frame < Frames && !Shown("Mission Failed"); frame++)
        {
            if (frame % 30 == 0 && player.IsAlive) player.Damage(100000f);
            t.Step();
        }
        Assert.True(Shown("Mission Failed"), "the mission-failed screen opened");
        var kills = GameManagerScript.Instance!.totalKilledEnemies;
        Assert.Equal(1, kills);
        t.Step(60 * 3);
        Assert.Equal(coins + kills * 400, Prefs.GetInt("haveCoins"));
        // Level two stays closed after a loss, whereas a win moves this value to 2.
        Assert.Equal(1, Prefs.GetInt("Env_1"));
    }
}
