/*
 * Starts the built game as a child process on a virtual display and collects its exit code and
 * output. ProgramPath finds the program for the same build configuration as the tests, so the
 * Desktop project must have been built in it first.
 */
using System.Diagnostics;

namespace OutpostStrike.Tests.Desktop;

/// <summary>Runs the built game program (the Desktop project's output for this configuration) under xvfb-run.</summary>
internal static class GameProcess
{
    public static string ProgramPath
    {
        get
        {
            var testFolder = AppContext.BaseDirectory;
            // The configuration is the name of the parent folder: tests running from
            // bin/Debug/net10.0 give Debug.
            var configuration = new DirectoryInfo(testFolder).Parent!.Name;
            var root = new DirectoryInfo(testFolder);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "OutpostStrike.slnx"))) root = root.Parent;
            if (root is null) throw new InvalidOperationException($"The repository root was not found above {testFolder}.");
            return Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, "net10.0", "OutpostStrike.dll");
        }
    }

    /// <summary>Runs the game with <paramref name="arguments"/> and returns its exit code and what it printed.</summary>
    public static (int ExitCode, string Output) RunUnderXvfb(IEnumerable<string> arguments, TimeSpan timeout)
    {
        var start = new ProcessStartInfo("xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Each argument is added separately, so the screen setting with its spaces reaches
        // xvfb-run as one value. The -a option lets it pick a free display number.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet", ProgramPath }) start.ArgumentList.Add(a);
        foreach (var a in arguments) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Both streams are read from the start, since a child that fills an unread pipe would
        // block and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The wrapper has children of its own. Were they left running, they would hold the
            // pipes open and the reads below would not finish.
            process.Kill(entireProcessTree: true);
            return (-1, $"timed out after {timeout.TotalSeconds} s\n{stdout.Result}{stderr.Result}");
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
