/*
 * Runs the real program headless and checks what someone at a command line gets: exit codes,
 * messages, the log file and the final JSON summary. Good runs exit with 0 and bad arguments with
 * 2. The summary goes to standard output while log lines and complaints go to standard error,
 * which lets the output be parsed as it is.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    private string Dir => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_headless_run_plays_its_frames_exits_zero_and_leaves_a_log()
    {
        var run = GameProcess.Run("--headless", "--frames", "300", "--data-dir", Dir, "--seed", "3");
        Assert.True(run.ExitCode == 0, run.Errors);
        var log = File.ReadAllText(Path.Combine(Dir, "log.txt"));
        Assert.Contains("Scene loaded: ", log, StringComparison.Ordinal);
        Assert.Contains("after 300 frames", log, StringComparison.Ordinal);
        // The scene line was also found in log.txt above, so log messages must reach both the file
        // and standard error.
        Assert.Contains("Scene loaded: ", run.Errors, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--bogus")]
    [InlineData("--scene", "NoSuchScene", "--headless")]
    [InlineData("--size", "12x4")]
    [InlineData("--autopilot", "duo", "--headless")]
    [InlineData("--seconds", "-5", "--headless")]
    public void A_bad_command_line_says_why_and_exits_two(params string[] args)
    {
        // The data folder is added after the bad arguments, so even a run that is wrongly accepted
        // would write only to the temporary folder.
        var run = GameProcess.Run([.. args, "--data-dir", Dir]);
        Assert.Equal(2, run.ExitCode);
        Assert.False(string.IsNullOrWhiteSpace(run.Errors));
    }

    /// <summary>
    /// The -1 must be read as the value of --seed and not as another option. The long number is
    /// well formed but exceeds 2147483647, the largest 32-bit integer, so it tests the range and
    /// not the syntax.
    /// </summary>
    [Theory]
    [InlineData("--seed", "notanumber")]
    [InlineData("--seed", "-1")]
    [InlineData("--frames", "99999999999")]
    public void A_bad_number_names_its_option_and_the_range_it_takes(string option, string value)
    {
        var run = GameProcess.Run(option, value, "--headless", "--data-dir", Dir);
        Assert.Equal(2, run.ExitCode);
        // Only the first line is checked, so further help text may follow the complaint.
        var first = run.Errors.Split('\n')[0];
        Assert.StartsWith($"{option} takes a whole number from ", first, StringComparison.Ordinal);
        Assert.Contains($"not '{value}'", first, StringComparison.Ordinal);
    }

    [Fact]
    public void A_headless_run_ends_with_one_json_line_of_what_it_did()
    {
        var run = GameProcess.Run("--headless", "--seconds", "2", "--data-dir", Dir, "--seed", "4");
        Assert.True(run.ExitCode == 0, run.Errors);
        // The whole of standard output is parsed as a single document, so any other text printed
        // there would fail the test.
        using var summary = System.Text.Json.JsonDocument.Parse(run.Output.Trim());
        var root = summary.RootElement;
        // Without --dt a frame lasts 1/60 s, so 2 s make 120 frames.
        Assert.Equal(120, root.GetProperty("frames").GetInt32());
        Assert.Equal(2.0, root.GetProperty("gameSeconds").GetDouble(), 2);
        Assert.Equal(0, root.GetProperty("missionsWon").GetInt32());
        Assert.Equal(0, root.GetProperty("unhandledExceptions").GetInt32());
        Assert.True(root.GetProperty("scenesLoaded").GetInt32() >= 1);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var run = GameProcess.Run("--help");
        Assert.Equal(0, run.ExitCode);
        // This list is kept by hand: a new option is checked only once it is added here.
        foreach (var option in new[] { "--headless", "--frames", "--dt", "--seed", "--data-dir", "--scene", "--offline", "--online", "--no-ads", "--size", "--fullscreen", "--autopilot", "--seconds", "--fast-start" })
            Assert.Contains(option, run.Output, StringComparison.Ordinal);
    }
}
