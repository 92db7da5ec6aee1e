/*
 * Starts the built game as a child process and returns its exit code and everything it wrote. The
 * public Run methods differ in the program that launches it, the time allowed and the environment;
 * they all end in the private Run, which collects the output, waits, and fails the test on a
 * timeout. ProgramPath finds the game from the test's own folder, so the Desktop project must
 * already be built in the same configuration as the tests.
 */
using System.Diagnostics;

namespace OutpostStrike.Tests.Support;

/// <summary>Runs the built game program (the Desktop project's output for this configuration).</summary>
public static class GameProcess
{
    /// <summary>
    /// A non-zero exit code is returned like any other, so the caller has to check it.
    /// </summary>
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static string ProgramPath
    {
        get
        {
            var testFolder = AppContext.BaseDirectory;
            // The configuration is the folder above the test output: for bin/Debug/net10.0 it is
            // "Debug".
            var configuration = new DirectoryInfo(testFolder).Parent!.Name;
            // Climbs until a folder holds the solution file; root becomes null once the top of the
            // drive has been passed.
            var root = new DirectoryInfo(testFolder);
            while (root is not null && !File.Exists(Path.Combine(root.FullName, "OutpostStrike.slnx"))) root = root.Parent;
            if (root is null) throw new InvalidOperationException($"The repository root was not found above {testFolder}.");
            return Path.Combine(root.FullName, "src", "Desktop", "bin", configuration, "net10.0", "OutpostStrike.dll");
        }
    }

    /// <summary>Runs the game directly with <paramref name="args"/>.</summary>
    public static Result Run(params string[] args) => Run("dotnet", [ProgramPath, .. args], TimeSpan.FromMinutes(3), null);

    /// <summary>Runs the game in a virtual X server.</summary>
    public static Result RunUnderXvfb(IEnumerable<string> args, TimeSpan timeout) =>
        Run("xvfb-run", ["-a", "-s", "-screen 0 1920x1080x24", "dotnet", ProgramPath, .. args], timeout, null);

    /// <summary>Runs the game with some environment variables removed.</summary>
    public static Result RunWithout(string[] removedVariables, params string[] args) =>
        Run("dotnet", [ProgramPath, .. args], TimeSpan.FromMinutes(1), removedVariables);

    /// <summary>Runs the game as another user (the caller must be allowed to switch users).</summary>
    public static Result RunAs(string user, params string[] args) =>
        Run("runuser", ["-u", user, "--", Environment.ProcessPath!, ProgramPath, .. args], TimeSpan.FromMinutes(3), null);

    private static Result Run(string program, IEnumerable<string> args, TimeSpan timeout, string[]? removedVariables)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        // The child starts with a copy of this process's environment, so removing a variable here
        // does not affect the tests.
        foreach (var v in removedVariables ?? []) start.Environment.Remove(v);
        using var process = Process.Start(start)!;
        // Both reads start before the wait: a child that fills a pipe nobody empties would block
        // and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The game may be a child of xvfb-run or runuser, so the whole tree has to go. That
            // also closes the pipes, which lets the reads in the message finish.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{program} {string.Join(' ', args)} did not finish within {timeout.TotalSeconds} s.\n{output.Result}{errors.Result}");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
