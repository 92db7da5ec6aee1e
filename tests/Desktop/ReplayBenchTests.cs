using System.Text.Json;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>The window bench's raw reference: the replay draws exactly what the recorded frame drew, and the bench reports it.</summary>
public sealed class ReplayBenchTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance per test, so the GUID gives each run its own report and data
    /// directory, which Dispose removes.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "outpost-replay-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void The_replay_of_fight_frames_makes_the_same_draws_and_its_ratio_is_written()
    {
        var report = Path.Combine(_folder, "bench.json");
        var (exit, output, errors) = GameProcess.RunUnderXvfb(
            ["--scene", "SquadFightRange", "--autopilot", "solo", "--quality", "2", "--data-dir", Path.Combine(_folder, "data"),
             "--bench", report, "--bench-seconds", "2", "--bench-replay", "20"],
            TimeSpan.FromMinutes(3));

        Assert.True(exit == 0, $"The game exited with {exit}:\n{output}{errors}");
        using var json = JsonDocument.Parse(File.ReadAllText(report));
        var root = json.RootElement;
        int Int(string key) => root.GetProperty(key).GetInt32();
        double Number(string key) => root.GetProperty(key).GetDouble();

        // Two blocks of a second: each records its first frame and replays it ten times in each variant.
        Assert.Equal(2, Int("recordedFrames"));
        Assert.True(Int("recordedDrawCalls") > 20, $"The two recorded fight frames drew only {Int("recordedDrawCalls")} times.");
        Assert.Equal(Int("recordedDrawCalls"), Int("replayDrawCalls"));
        // The 3D picture leaves out the interface's draws, the meshes also the sky, particles and name tags.
        Assert.InRange(Int("replayPictureDrawCalls"), 1, Int("replayDrawCalls") - 1);
        Assert.InRange(Int("replayMeshesDrawCalls"), 1, Int("replayPictureDrawCalls") - 1);
        Assert.Equal(20, Int("replayFrames"));
        Assert.Equal(20, Int("replayPictureFrames"));
        Assert.Equal(20, Int("replayMeshesFrames"));
        Assert.True(Number("replayFrameMsP50") > 0);
        Assert.Equal(Math.Round(Number("frameMsP50") / Number("replayFrameMsP50"), 3), Number("replayRatio"), 2);
    }

    [Fact]
    public void A_replay_without_a_bench_file_is_refused()
    {
        Assert.Null(OutpostStrike.Desktop.Hosting.LaunchOptions.Parse(["--bench-replay", "100"], out var error));
        Assert.Contains("--bench-replay needs --bench", error, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
