/*
 * Drives the whole game in process and checks that the autopilot gets through it by itself. Three
 * tests start an engine through Options and Scenes, then alternate the pilot's BeforeStep with an
 * engine Step of 1/60 s until a goal or a frame limit is reached. The test mission instead hands
 * the loop to HeadlessHost.Run and reads the JSON summary it writes. Results are judged from the
 * active scene, the stored preferences and the engine log. Preferences are read and written only
 * while an engine is running, and the data folder is a temporary one owned by each test instance.
 */
using System.Text.Json;
using OutpostStrike.Desktop.Autopilot;
using OutpostStrike.Desktop.Hosting;
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>
/// The autopilot in process: from launch through the gate, consent, ads and menu to the newest
/// open mission (scrolled into view when far down the list); a dropped weapon taken by walking
/// over it; and a test mission played to its result.
/// </summary>
public sealed class AutopilotTests : IDisposable
{
    private const string Gameplay = "GamePlay_Env_1";

    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// The extra arguments go after the common ones, and the null-forgiving mark means a command
    /// line that Parse refuses shows up only as a null failure in the caller. Every run here
    /// therefore has the solo autopilot and a private data folder.
    /// </summary>
    private LaunchOptions Options(params string[] extra) =>
        LaunchOptions.Parse(["--headless", "--data-dir", _temp.Path, "--autopilot", "solo", .. extra], out _)!;

    /// <summary>The game's build list, with a stand-in first mission scene while the real one is missing.</summary>
    private static SceneList Scenes()
    {
        var game = GameScenes.Create();
        if (game.IndexOf(Gameplay) >= 0) return game;
        var all = new SceneDefinition[game.Count + 1];
        for (var i = 0; i < game.Count; i++) all[i] = game[i];
        all[^1] = new SceneDefinition(Gameplay, () => new GameObject("Mission Stand-in"));
        return new SceneList(all) { PrepareDirectStart = game.PrepareDirectStart };
    }

    [Theory]
    [InlineData(11UL)]
    [InlineData(12UL)]
    [InlineData(13UL)]
    public void From_launch_it_plays_the_tutorial_and_goes_on_to_a_campaign_mission_with_clicks_alone(ulong seed)
    {
        using var engine = GameLauncher.Start(Options("--fast-start", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)), Scenes(), out _)!;
        var pilot = new AutopilotDriver(engine, teamMatches: false);
        var frames = 0;
        // The limit is 60 * 240 = 14400 frames, or 240 s of game time. A pilot that gets stuck
        // leaves the loop there and fails on the scene name below instead of hanging the test run.
        while (!engine.Scenes.Active.name.StartsWith("GamePlay_Env_", StringComparison.Ordinal) && frames < 60 * 240)
        {
            // The pilot acts before the step, so the frame that Step runs can already respond to
            // it. Swapping the two would delay every action by a frame.
            pilot.BeforeStep();
            engine.Step(1.0 / 60.0);
            frames++;
        }
        Assert.StartsWith("GamePlay_Env_", engine.Scenes.Active.name, StringComparison.Ordinal);
        Assert.Equal(1, Prefs.GetInt("acceptPrivacy"));
        Assert.Equal(1, Prefs.GetInt("MMTutorial"));
        Assert.Contains("Scene loaded: WarhouseEnvironment", engine.Log.Recent);
        Assert.Contains("Swicher T Triggered!", engine.Log.Recent);
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void The_test_mission_is_won_and_the_summary_counts_it()
    {
        var options = Options("--scene", "MissionTest", "--seconds", "90", "--seed", "5");
        using var engine = GameLauncher.Start(options, Scenes(), out _)!;
        // Read before the run so that the last assertion measures what the mission paid out,
        // whatever amount a new save starts with.
        var coinsBefore = Prefs.GetInt("haveCoins");
        var report = new StringWriter();
        Assert.Equal(ExitCodes.Ok, HeadlessHost.Run(engine, options, report));

        using var summary = JsonDocument.Parse(report.ToString());
        var root = summary.RootElement;
        Assert.True(root.GetProperty("missionsWon").GetInt32() >= 1, report.ToString());
        Assert.Equal(0, root.GetProperty("unhandledExceptions").GetInt32());
        // The last argument is a number of decimal places, so the total may differ from 90 only by
        // what rounding to a tenth of a second hides.
        Assert.Equal(90.0, root.GetProperty("gameSeconds").GetDouble(), 1);
        Assert.True(root.GetProperty("peakManagedHeapBytes").GetInt64() > 0);
        // The autopilot's own time is a part of the play frames' time, apart from the builds.
        var playSeconds = root.GetProperty("wallSeconds").GetDouble() - root.GetProperty("sceneBuildWallSeconds").GetDouble();
        Assert.InRange(root.GetProperty("autopilotWallSeconds").GetDouble(), 1e-6, playSeconds);
        Assert.True(Prefs.GetInt("haveCoins") > coinsBefore);
    }

    [Fact]
    public void A_save_far_into_the_desert_scrolls_the_list_to_its_newest_mission_clicks_it_and_starts_it()
    {
        using var engine = GameLauncher.Start(Options("--fast-start", "--seed", "21"), Scenes(), out _)!;
        var pilot = new AutopilotDriver(engine, teamMatches: false);
        // One frame runs before the save is altered, so the values below are written into a game
        // that has already started, while the pilot still has the way to the menu ahead of it.
        pilot.BeforeStep();
        engine.Step(1.0 / 60.0);
        Prefs.SetInt("Env_1", 17);
        // A save this far along is past the menu tutorial.
        Prefs.SetInt("MMTutorial", 1);
        var ui = engine.GetSystem<UISystem>();
        var level17 = new WidgetPath("Menu Canvas", "Level Selection/Missions/Viewport/Content/Level 17");
        var clicked = false;
        // Stays null until the menu exists and its Level 17 button can be found. It then guards
        // the lookup, so the listener is added once and not on every frame.
        Button? newest = null;
        // Allows 60 * 90 = 5400 frames, or 90 s of game time, to reach a mission.
        for (var frames = 0; !engine.Scenes.Active.name.StartsWith("GamePlay_Env_", StringComparison.Ordinal) && frames < 60 * 90; frames++)
        {
            if (newest is null && level17.Find(ui)?.GetComponent<Button>() is { } button)
            {
                newest = button;
                // Level 17 starts below the visible rows, so only a scrolled list lets a click reach it.
                button.onClick.AddListener(() => clicked = true);
            }
            pilot.BeforeStep();
            engine.Step(1.0 / 60.0);
        }
        Assert.Equal(Gameplay, engine.Scenes.Active.name);
        // The scene alone would not prove how the mission was started. The listener sets this flag
        // only when the button's own click event fires, so it ties the start to the list row.
        Assert.True(clicked, "the click reached the Level 17 button");
        // The selected ID counts from zero, so level 17 is stored as 16.
        Assert.Equal(16, MMStats.Instance!.selectedLevelID);
        Assert.Contains(engine.Log.Recent, line => line.Contains("turns the wheel down", StringComparison.Ordinal));
        Assert.Contains(engine.Log.Recent, line => line.Contains("chose zone 1, level 17", StringComparison.Ordinal));
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void A_weapon_dropped_near_the_player_is_walked_over_and_taken()
    {
        using var engine = GameLauncher.Start(Options("--scene", "MissionTest", "--seed", "8"), Scenes(), out _)!;
        var pilot = new AutopilotDriver(engine, teamMatches: false);
        // Shared by both Play calls below, which together get 60 * 30 = 1800 frames. A slow start
        // of the mission leaves less time for the walk to the weapon.
        var frames = 0;
        // Steps the game until the condition holds or the shared frame budget is spent. It does
        // not report which of the two happened, so the caller has to assert the outcome.
        void Play(Func<bool> until)
        {
            for (; !until() && frames < 60 * 30; frames++)
            {
                pilot.BeforeStep();
                engine.Step(1.0 / 60.0);
            }
        }
        // The property pattern is false for null as well, so this waits both for the player to
        // exist and for it to accept input.
        Play(() => EngineObject.FindObjectOfType<playercontroller>() is { respondstoInput: true });
        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        var carousel = player.GetComponentInChildren<WeaponCarousel>()!;
        var before = carousel.equipWeapon;
        var fallen = new GameObject("Fallen enemy");
        // The drop point is 4.5 units to the side, so the player has to move to reach the weapon.
        fallen.transform.position = player.transform.position + new Vector3(4.5f, 0f, 0f);
        GameManagerScript.Instance!.EnablingWeaponPickUp(fallen);
        var pickUp = EngineObject.FindObjectOfType<InGameWeaponPickupScript>()!;

        Play(() => pilot.PickUpsTaken > 0);
        Assert.Equal(1, pilot.PickUpsTaken);
        // The reference was taken while the pickup was active, so this shows that the same object
        // was switched off after being taken.
        Assert.False(pickUp.isActiveAndEnabled);
        Assert.NotEqual(before, carousel.equipWeapon);
        Assert.Equal(0, engine.ExceptionCount);
    }
}
