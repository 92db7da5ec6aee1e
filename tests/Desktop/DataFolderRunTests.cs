/*
 * Runs the game as a separate process against data folders it cannot write to, and judges it by
 * exit code and error output. An impossible path must be refused at once with exit code 2, while a
 * folder that is merely read-only must still allow a full autopilot run with each problem reported
 * briefly. The read-only case takes one of two routes, because file permissions stop an ordinary
 * user but not root.
 */
using System.Text.Json;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>The program with a data folder it cannot use: a clear line, never a stack trace.</summary>
public sealed class DataFolderRunTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    [Theory]
    [InlineData("a-file")]
    [InlineData("a-file/saves")]
    public void A_data_dir_that_cannot_be_a_folder_is_refused_with_one_line(string folder)
    {
        // The same file serves both rows: as the data folder itself, and as the parent of a folder
        // that can never be created.
        File.WriteAllText(_temp.File("a-file"), "");
        var run = GameProcess.Run("--headless", "--frames", "10", "--data-dir", _temp.File(folder));
        Assert.Equal(2, run.ExitCode);
        // Empty entries are dropped, so the line break at the end does not count as a second line.
        var line = Assert.Single(run.Errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("--data-dir", line, StringComparison.Ordinal);
        Assert.Contains("is a file", line, StringComparison.Ordinal);
    }

    [LinuxFact]
    public void A_read_only_data_folder_plays_two_minutes_of_autopilot_without_an_exception()
    {
        // LinuxFact already skips the test elsewhere. This check in the body is the one that the
        // platform analysis of the Unix file mode calls can see.
        if (!OperatingSystem.IsLinux()) return;
        var folder = _temp.File("read-only");
        Directory.CreateDirectory(folder);
        string[] args = ["--headless", "--autopilot", "solo", "--seconds", "120", "--seed", "5", "--data-dir", folder];
        GameProcess.Result run;
        if (Environment.UserName != "root")
        {
            // Read and execute let the game list and enter the folder but not create anything in
            // it.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            run = GameProcess.Run(args);
            // Write access is given back so that the temporary folder can be deleted afterwards.
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        else
        {
            // Permissions do not bind root; a user without rights plays instead.
            if (!File.Exists("/usr/sbin/runuser") && !File.Exists("/sbin/runuser")) return;
            const UnixFileMode ReadAndEnter = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
                                              UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
            // The other user has to pass through the parent to reach the data folder, so the
            // parent is opened for reading and entering too. Only its owner may write there.
            File.SetUnixFileMode(_temp.Path, ReadAndEnter | UnixFileMode.UserWrite);
            File.SetUnixFileMode(folder, ReadAndEnter);
            run = GameProcess.RunAs("nobody", args);
        }
        Assert.True(run.ExitCode == 0, run.Errors);
        using var summary = JsonDocument.Parse(run.Output.Trim());
        Assert.Equal(0, summary.RootElement.GetProperty("unhandledExceptions").GetInt32());
        // Exactly one line each: two minutes of play must not repeat the same complaint at every
        // attempt to save.
        Assert.Single(Lines(run.Errors, "The data folder "));
        Assert.Single(Lines(run.Errors, "Preferences could not be written"));
        Assert.True(Lines(run.Errors, "Analytics events could not be written").Count() <= 1, run.Errors);
        // This indent and word begin each frame line of a .NET stack trace.
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
    }

    private static IEnumerable<string> Lines(string text, string part) =>
        text.Split('\n').Where(l => l.Contains(part, StringComparison.Ordinal));
}
