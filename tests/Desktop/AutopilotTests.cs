using System.Text.Json;
using OutpostStrike.Desktop.Autopilot;
using OutpostStrike.Desktop.Hosting;
using OutpostStrike.Game.Content;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>The autopilot in process: from launch through the gate, consent, ads and menu; and a test mission played to its result.</summary>
public sealed class AutopilotTests : IDisposable
{
    private const string Gameplay = "GamePlay_Env_1";

    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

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
    public void From_launch_it_reaches_the_start_of_a_mission_with_clicks_alone(ulong seed)
    {
        using var engine = GameLauncher.Start(Options("--fast-start", "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)), Scenes(), out _)!;
        var pilot = new SoloAutopilot(engine);
        var frames = 0;
        while (!engine.Scenes.Active.name.StartsWith("GamePlay_Env_", StringComparison.Ordinal) && frames < 60 * 90)
        {
            pilot.BeforeStep();
            engine.Step(1.0 / 60.0);
            frames++;
        }
        Assert.StartsWith("GamePlay_Env_", engine.Scenes.Active.name, StringComparison.Ordinal);
        Assert.Equal(1, Prefs.GetInt("acceptPrivacy"));
        Assert.Contains("Trigger Scene", engine.Log.Recent);
        Assert.Equal(0, engine.ExceptionCount);
    }

    [Fact]
    public void The_test_mission_is_won_and_the_summary_counts_it()
    {
        var options = Options("--scene", "MissionTest", "--seconds", "90", "--seed", "5");
        using var engine = GameLauncher.Start(options, Scenes(), out _)!;
        var coinsBefore = Prefs.GetInt("haveCoins");
        var report = new StringWriter();
        Assert.Equal(ExitCodes.Ok, HeadlessHost.Run(engine, options, report));

        using var summary = JsonDocument.Parse(report.ToString());
        var root = summary.RootElement;
        Assert.True(root.GetProperty("missionsWon").GetInt32() >= 1, report.ToString());
        Assert.Equal(0, root.GetProperty("unhandledExceptions").GetInt32());
        Assert.Equal(90.0, root.GetProperty("gameSeconds").GetDouble(), 1);
        Assert.True(root.GetProperty("peakManagedHeapBytes").GetInt64() > 0);
        Assert.True(Prefs.GetInt("haveCoins") > coinsBefore);
    }
}
