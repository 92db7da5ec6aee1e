/*
 * Covers the normal life of the preferences store: default values, round trips through the file,
 * when it is written and what happens to an unreadable one. Most tests set values through the
 * static Prefs class, call Step so that the end of the frame writes them, and then read the file
 * or open a second engine on the same directory. The temporary directory is the state these runs
 * share, and it goes when the test class is disposed.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Prefs;

public sealed class PrefsStoreTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    private string Dir => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void Absent_keys_read_as_zero_and_empty_and_a_key_keeps_its_kind()
    {
        var store = new PrefsStore(null);
        Assert.Equal((0, 0f, ""), (store.GetInt("x"), store.GetFloat("x"), store.GetString("x")));
        store.SetFloat("music", 0.6f);
        // The key exists as a float, so reading it as another kind gives that kind's default, with
        // no conversion of 0.6.
        Assert.Equal(0, store.GetInt("music"));
        Assert.Equal("", store.GetString("music"));
        Assert.True(store.HasKey("music"));
        store.DeleteAll();
        Assert.False(store.HasKey("music"));
    }

    [Fact]
    public void Values_survive_a_restart_and_floats_read_back_bit_exactly()
    {
        var random = new Random(7);
        // Next returns no negative numbers, so the random bit patterns all have a clear sign bit;
        // the list below adds negative zero and negative infinity. NaN is filtered out because it
        // has many bit patterns, and is checked by IsNaN instead.
        var floats = Enumerable.Range(0, 200).Select(_ => BitConverter.Int32BitsToSingle(random.Next())).Where(f => !float.IsNaN(f))
            .Concat([0.6f, 0.1f, 3.5f, -0f, float.Epsilon, float.MaxValue, float.PositiveInfinity, float.NegativeInfinity])
            .ToArray();
        // The block disposes the first engine before the second one opens the same directory, as
        // in a real restart.
        using (var t = new TestEngine(dataDirectory: Dir))
        {
            for (var i = 0; i < floats.Length; i++) OutpostStrike.Platform.Prefs.SetFloat($"f{i}", floats[i]);
            OutpostStrike.Platform.Prefs.SetFloat("nan", float.NaN);
            OutpostStrike.Platform.Prefs.SetInt("haveCoins", int.MinValue);
            OutpostStrike.Platform.Prefs.SetString("PlayerName", "Jürgen \"Ace\" 🎯\n");
            t.Step();
        }
        using var again = new TestEngine(dataDirectory: Dir);
        // Bits are compared because -0f equals 0f as a number, which would hide a lost sign.
        for (var i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(OutpostStrike.Platform.Prefs.GetFloat($"f{i}")));
        Assert.True(float.IsNaN(OutpostStrike.Platform.Prefs.GetFloat("nan")));
        Assert.Equal(int.MinValue, OutpostStrike.Platform.Prefs.GetInt("haveCoins"));
        Assert.Equal("Jürgen \"Ace\" 🎯\n", OutpostStrike.Platform.Prefs.GetString("PlayerName"));
    }

    [Fact]
    public void The_file_is_written_at_the_end_of_a_frame_that_changed_something()
    {
        using var t = new TestEngine(dataDirectory: Dir);
        var path = Path.Combine(Dir, PrefsStore.FileName);
        OutpostStrike.Platform.Prefs.SetInt("v1.0", 1);
        // Setting a value touches memory alone; the file appears with the step.
        Assert.False(File.Exists(path));
        t.Step();
        var written = File.GetLastWriteTimeUtc(path);
        Assert.Contains("\"v1.0\": 1", File.ReadAllText(path), StringComparison.Ordinal);
        Assert.False(File.Exists(path + ".tmp"));

        // Setting the value it already has is no change, so the file's write time must stay as it
        // was.
        OutpostStrike.Platform.Prefs.SetInt("v1.0", 1);
        t.Step();
        Assert.Equal(written, File.GetLastWriteTimeUtc(path));
    }

    [Fact]
    public void Each_write_holds_the_keys_of_its_own_frame_in_order_after_keys_come_and_go()
    {
        using var t = new TestEngine(dataDirectory: Dir);
        var path = Path.Combine(Dir, PrefsStore.FileName);
        OutpostStrike.Platform.Prefs.SetInt("m", 1);
        // Makes the first file much longer than the second, so that leftovers from the earlier
        // text would show up in the later one.
        OutpostStrike.Platform.Prefs.SetString("long", new string('x', 5000));
        t.Step();
        OutpostStrike.Platform.Prefs.DeleteKey("long");
        OutpostStrike.Platform.Prefs.SetInt("b", 2);
        OutpostStrike.Platform.Prefs.SetInt("m", 3);
        OutpostStrike.Platform.Prefs.SetFloat("a", 0.5f);
        t.Step();
        var text = File.ReadAllText(path);
        Assert.DoesNotContain("long", text, StringComparison.Ordinal);
        // "b" was added after "m" yet must come before it, so the file's order does not follow the
        // order of insertion.
        Assert.True(text.IndexOf("\"b\": 2", StringComparison.Ordinal) < text.IndexOf("\"m\": 3", StringComparison.Ordinal), text);
        Assert.Contains("\"a\": 0.5", text, StringComparison.Ordinal);
        Assert.EndsWith("}", text.TrimEnd(), StringComparison.Ordinal);

        // Clearing and setting in the same frame must leave just the new key on disk, hence the
        // count of 1 below.
        OutpostStrike.Platform.Prefs.DeleteAll();
        OutpostStrike.Platform.Prefs.SetInt("z", 9);
        t.Step();
        using var again = new TestEngine(dataDirectory: Dir);
        Assert.Equal((1, 9, false), (again.Engine.Prefs.Count, OutpostStrike.Platform.Prefs.GetInt("z"), OutpostStrike.Platform.Prefs.HasKey("m")));
    }

    /// <summary>
    /// The cases are broken syntax, valid JSON whose root is not an object, and an empty file,
    /// which counts as corrupt too.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void A_corrupt_file_is_kept_aside_and_the_game_starts_fresh(string content)
    {
        File.WriteAllText(Path.Combine(Dir, PrefsStore.FileName), content);
        using var t = new TestEngine(dataDirectory: Dir);
        Assert.Equal(0, t.Engine.Prefs.Count);
        var aside = Assert.Single(Directory.GetFiles(Dir, "prefs.corrupt-*.json"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Contains(t.Engine.Log.Recent, l => l.Contains("could not be read", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));

        // Setting the bad file aside must leave the store able to write a new one under the usual
        // name.
        OutpostStrike.Platform.Prefs.SetInt("haveCoins", 10000);
        t.Step();
        Assert.Contains("haveCoins", File.ReadAllText(Path.Combine(Dir, PrefsStore.FileName)), StringComparison.Ordinal);
    }
}
