/*
 * Starts a separate writer process on a shared directory, kills it after a short random delay and
 * checks what it left on disk. Eight rounds reuse the directory, so each writer starts from the
 * file its predecessor left. ReadCompleteState loads that file through a real Engine and returns
 * its state number, which must not fall from one round to the next.
 */
using System.Diagnostics;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Prefs;

/// <summary>A process writing preferences is killed at random moments; the file must always hold one whole state.</summary>
public sealed class PrefsCrashSafetyTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    private string Dir => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_file_is_always_the_old_or_the_new_complete_state()
    {
        var writer = Path.Combine(AppContext.BaseDirectory, "PrefsCrashWriter.dll");
        // The seed fixes the series of delays, but where the kill lands in a write still depends
        // on process timing.
        var random = new Random(11);
        var lastSeen = 0;
        for (var round = 0; round < 8; round++)
        {
            using var process = Process.Start(new ProcessStartInfo("dotnet")
            {
                ArgumentList = { writer, Dir },
                RedirectStandardOutput = true,
                UseShellExecute = false,
            })!;
            // Wait until it has written a few states, then kill it mid-write at a random moment.
            for (var lines = 0; lines < 3; lines++) Assert.NotNull(process.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 40));
            process.Kill();
            process.WaitForExit();

            var state = ReadCompleteState();
            Assert.True(state >= lastSeen, $"state went back from {lastSeen} to {state}");
            lastSeen = state;
        }
        Assert.True(lastSeen > 8);
    }

    private int ReadCompleteState()
    {
        using var engine = new Engine(new EngineOptions { DataDirectory = Dir });
        // A rejected file would be set aside under this name, so an empty result means that the
        // file was accepted.
        Assert.Empty(Directory.GetFiles(Dir, "prefs.corrupt-*.json"));
        var n = engine.Prefs.GetInt("state");
        Assert.True(n > 0);
        for (var k = 0; k < 50; k++) Assert.Equal(n, engine.Prefs.GetInt($"k{k}"));
        // The label's length changes with the state: 699 gives 699 x's and 700 gives none. Text
        // mixed from two states would not match.
        Assert.Equal($"state {n} " + new string('x', n % 700), engine.Prefs.GetString("label"));
        return n;
    }
}
