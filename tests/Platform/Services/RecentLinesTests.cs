/*
 * Tests RecentLines, a ring that keeps the last few lines, against a plain list of everything
 * written. Lines arrive as strings or as spans over a shared buffer, and order, lookup and memory
 * use are checked.
 */
namespace OutpostStrike.Tests.Platform.Services;

public sealed class RecentLinesTests
{
    /// <summary>Lines given as strings and as reused character buffers, short and long, past the capacity and round the ring several times.</summary>
    [Theory]
    [InlineData(10, 25)]
    [InlineData(100, 3)]
    [InlineData(200, 60)]
    public void The_last_lines_are_kept_in_order_whatever_their_source(int lineLength, int rounds)
    {
        const int Capacity = 8;
        var recent = new RecentLines(Capacity);
        var written = new List<string>();
        var buffer = new char[lineLength + 16];
        for (var i = 0; i < Capacity * rounds; i++)
        {
            // The leading number makes lines unique, so a lookup cannot match a different one, and
            // the length varies by up to six. With lineLength 10, i = 8 gives "8:" and nine times
            // 'i'.
            var line = $"{i}:" + new string((char)('a' + i % 26), lineLength - i % 7);
            if (i % 3 == 0) recent.Add(line);
            else
            {
                line.CopyTo(buffer);
                recent.Add(buffer.AsSpan(0, line.Length));
                // Spoils the buffer after Add, so the ring passes only if it copied the
                // characters.
                buffer.AsSpan().Fill('#');
            }
            written.Add(line);
            var kept = written.TakeLast(Capacity).ToList();
            Assert.Equal(kept, recent.ToList());
            Assert.All(kept, l => Assert.True(recent.Contains(l)));
            // With a capacity of 8 this is the ninth line from the end, the one just pushed out.
            if (written.Count > Capacity) Assert.False(recent.Contains(written[^(Capacity + 1)]));
        }
    }

    [Fact]
    public void A_line_is_found_only_whole()
    {
        var recent = new RecentLines(4);
        recent.Add("Soldier: Idle -> Alert (saw an enemy)".AsSpan());
        Assert.True(recent.Contains("Soldier: Idle -> Alert (saw an enemy)"));
        Assert.False(recent.Contains("Soldier: Idle -> Alert"));
        Assert.False(recent.Contains("Soldier: Idle -> Alert (saw an enemy)!"));
    }

    [Fact]
    public void Keeping_a_line_written_from_characters_allocates_nothing()
    {
        var recent = new RecentLines(64);
        var line = "Rifle soldier(Clone): FightFromCover -> Reload (magazine empty)".ToCharArray();
        // 200 lines go round a ring of 64 three times, so its storage has settled before the count
        // starts.
        for (var i = 0; i < 200; i++) recent.Add(line);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) recent.Add(line);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
