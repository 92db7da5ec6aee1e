/*
 * Checks that a set keeps its insertion order, ignores duplicate adds and repeated removals, and
 * allows removals while it is walked. Walks nest: a removed entry leaves a gap that is closed when
 * the outermost walk ends, and Order would print such a gap as an underscore.
 */
namespace OutpostStrike.Tests.Platform.Animation;

public class ComponentSetTests
{
    /// <summary>A type no other test puts in a set, so its first searches and closes run here.</summary>
    private sealed class Player(string name)
    {
        public override string ToString() => name;
    }

    private static string Order(ComponentSet<Player> set) =>
        string.Join(",", Enumerable.Range(0, set.Count).Select(i => set[i]?.ToString() ?? "_"));

    [Fact]
    public void Removals_during_a_walk_leave_gaps_closed_after_it_in_order_without_allocating()
    {
        var players = new[] { new Player("a"), new Player("b"), new Player("c"), new Player("d") };
        var set = new ComponentSet<Player>(8);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var p in players) set.Add(p);
        set.Add(players[1]);
        set.BeginWalk();
        set.Remove(players[1]);
        set.BeginWalk();
        set.Remove(players[3]);
        set.EndWalk();
        // Still 4, as b and d keep their places until the outer walk ends; asserted later, outside
        // the measured stretch.
        var inWalk = set.Count;
        set.EndWalk();
        set.Remove(players[0]);
        set.Remove(players[0]);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(4, inWalk);
        Assert.Equal("c", Order(set));
        set.Add(players[3]);
        set.Add(players[0]);
        Assert.Equal("c,d,a", Order(set));
    }
}
