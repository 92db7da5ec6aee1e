/*
 * Feeds the preferences store files that are damaged or cannot be replaced, and checks how little
 * is lost. The theory writes raw content, opens an engine on it, and looks at the values, the kept
 * copy and the log, then steps a frame and reads the rewritten file with a second store. The other
 * test blocks writing for 120 frames, then clears the way and saves by force.
 */
using System.Text;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Prefs;

/// <summary>Hand-edited and damaged save files: one bad value costs its own key, never the whole save.</summary>
public sealed class PrefsDamagedFileTests : IDisposable
{
    /// <summary>
    /// Spliced into the ints section of each case, so the same two values can be checked whatever
    /// else is wrong.
    /// </summary>
    private const string Good = "\"haveCoins\": 5000, \"Env_1\": 3";
    private readonly TempDirectory _temp = new();

    private string PrefsPath => Path.Combine(_temp.Path, PrefsStore.FileName);

    public void Dispose() => _temp.Dispose();

    /// <summary>
    /// A null badKey marks content that must load without loss: a byte order mark, comments, a
    /// trailing comma. The others hold one bad entry, such as 99999999999, which is above the int
    /// limit of 2147483647, or 1e50, above the float limit of about 3.4e38. In the last case a
    /// whole section has the wrong shape and is reported by its own name.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{\"ints\": {" + Good + "}}", null)]
    [InlineData("// saved by hand\n{\"ints\": {" + Good + ", /* kept */}}", null)]
    [InlineData("{\"ints\": {" + Good + ", \"PlayerKills\": 99999999999}}", "PlayerKills")]
    [InlineData("{\"ints\": {" + Good + ", \"PlayerKills\": -3000000000}}", "PlayerKills")]
    [InlineData("{\"ints\": {" + Good + ", \"PlayerKills\": 2.5}}", "PlayerKills")]
    [InlineData("{\"ints\": {" + Good + ", \"PlayerKills\": \"12\"}}", "PlayerKills")]
    [InlineData("{\"ints\": {" + Good + ", \"PlayerKills\": [1, 2]}}", "PlayerKills")]
    [InlineData("{\"ints\": {" + Good + "}, \"floats\": {\"music\": 1e50}}", "music")]
    [InlineData("{\"ints\": {" + Good + "}, \"floats\": {\"music\": \"loud\"}}", "music")]
    [InlineData("{\"ints\": {" + Good + "}, \"strings\": {\"PlayerName\": 7}}", "PlayerName")]
    [InlineData("{\"ints\": {" + Good + "}, \"floats\": []}", "floats")]
    public void Good_keys_survive_and_a_bad_one_is_dropped_alone_and_kept_in_a_copy(string content, string? badKey)
    {
        File.WriteAllBytes(PrefsPath, Encoding.UTF8.GetBytes(content));
        using var t = new TestEngine(dataDirectory: _temp.Path);
        var store = t.Engine.Prefs;
        Assert.Equal((5000, 3), (store.GetInt("haveCoins"), store.GetInt("Env_1")));
        var copies = Directory.GetFiles(_temp.Path, "prefs.corrupt-*.json");
        if (badKey is null)
        {
            Assert.Empty(copies);
            Assert.DoesNotContain(t.Engine.Log.Recent, l => l.Contains("dropped", StringComparison.Ordinal));
            return;
        }
        Assert.False(store.HasKey(badKey));
        Assert.Equal(content, File.ReadAllText(Assert.Single(copies)));
        Assert.Single(t.Engine.Log.Recent, l => l.Contains($"'{badKey}'", StringComparison.Ordinal) && l.Contains("dropped", StringComparison.Ordinal));

        // The file is written again without the bad key, so the next launch reads it cleanly.
        t.Step();
        var again = new PrefsStore(_temp.Path);
        Assert.Equal(5000, again.GetInt("haveCoins"));
        Assert.Single(t.Engine.Log.Recent, l => l.Contains("dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_that_cannot_be_written_is_reported_once_and_not_retried_every_frame()
    {
        // A folder in the way of the temporary file fails the write even for a user who ignores permissions.
        Directory.CreateDirectory(PrefsPath + ".tmp");
        using var t = new TestEngine(dataDirectory: _temp.Path);
        // A new value in each frame gives the store something to write each time, so a single log
        // line shows that the failure is not repeated.
        for (var i = 0; i < 120; i++)
        {
            OutpostStrike.Platform.Prefs.SetInt("frame", i);
            t.Step();
        }
        Assert.Single(t.Engine.Log.Recent, l => l.StartsWith("Preferences could not be written", StringComparison.Ordinal));
        Assert.False(File.Exists(PrefsPath));

        Directory.Delete(PrefsPath + ".tmp");
        // The expected 119 is the value from the loop's last pass, so changes made while writing
        // failed must have stayed in memory.
        t.Engine.Prefs.Save(force: true);
        Assert.Contains("\"frame\": 119", File.ReadAllText(PrefsPath), StringComparison.Ordinal);
        Assert.Contains(t.Engine.Log.Recent, l => l.StartsWith("Preferences written to", StringComparison.Ordinal));
    }
}
