using System.Diagnostics;
using System.Text.Json;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>
/// A headless autopilot run killed outright at random moments, again and again on the same save:
/// the preference file must always read back, and the coin balance must never fall.
/// </summary>
public sealed class AutopilotKillTests : IDisposable
{
    private const int Kills = 20;

    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    [LinuxFact]
    public void Killing_a_run_at_random_moments_never_breaks_the_save_or_loses_coins()
    {
        var random = new Random(20261223);
        var prefs = Path.Combine(_temp.Path, "prefs.json");
        var coins = 0;
        for (var run = 0; run < Kills; run++)
        {
            // Alternate between the full start-up path and a mission that pays coins for kills.
            string[] start = run % 2 == 0 ? ["--fast-start"] : ["--scene", "MissionTest"];
            using var process = Start([.. start, "--seed", run.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            Thread.Sleep(random.Next(400, 2500));
            process.Kill(entireProcessTree: true);
            process.WaitForExit();

            if (!File.Exists(prefs)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(prefs));
            var ints = doc.RootElement.GetProperty("ints");
            var now = ints.TryGetProperty("haveCoins", out var c) ? c.GetInt32() : 0;
            Assert.True(now >= coins, $"Run {run}: coins went from {coins} to {now}.");
            coins = now;
            Assert.Empty(Directory.GetFiles(_temp.Path, "prefs*.corrupt*"));
        }
    }

    private Process Start(string[] extra)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in (string[])[GameProcess.ProgramPath, "--headless", "--autopilot", "solo", "--data-dir", _temp.Path, .. extra]) start.ArgumentList.Add(a);
        var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }
}
