/*
 * Checks the text that SwitchLines gives for a soldier's change of state, and that making such a
 * line allocates nothing once a soldier has been built on the thread. The text is read through
 * ToString, while the allocation test leaves that call out because the string itself would count.
 */
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.SoldierAI;

public sealed class SwitchLinesTests
{
    /// <summary>
    /// The first and third rows both stay in Idle, yet only the spawn drops the arrow: the reason
    /// decides the form, not whether the states are equal.
    /// </summary>
    [Theory]
    [InlineData(SoldierState.Idle, SoldierState.Idle, SwitchReason.Spawned, "Rifle soldier: Idle (spawned)")]
    [InlineData(SoldierState.Alert, SoldierState.Chase, SwitchReason.ReactionOver, "Rifle soldier: Alert -> Chase (reaction over)")]
    [InlineData(SoldierState.Idle, SoldierState.Idle, SwitchReason.SawEnemy, "Rifle soldier: Idle -> Idle (saw an enemy)")]
    [InlineData(SoldierState.FightFromCover, SoldierState.Dead, SwitchReason.Killed, "Rifle soldier: FightFromCover -> Dead (killed)")]
    public void A_switch_reads_as_before(SoldierState from, SoldierState to, SwitchReason reason, string expected)
    {
        Assert.Equal(expected, SwitchLines.Of("Rifle soldier", from, to, reason).ToString());
    }

    [Fact]
    public void A_long_name_is_written_whole()
    {
        var name = new string('n', 300);
        Assert.Equal(name + ": Search -> Idle (search over)", SwitchLines.Of(name, SoldierState.Search, SoldierState.Idle, SwitchReason.SearchOver).ToString());
    }

    [Fact]
    public void After_a_soldier_is_built_a_first_switch_on_its_thread_makes_no_text()
    {
        // Starts at -1 so that a measurement that was never stored cannot pass as zero.
        var bytes = -1L;
        // A new thread has no buffers left by earlier tests, and the allocation counter covers
        // only the thread that reads it.
        var thread = new Thread(() =>
        {
            using var t = new TestEngine();
            new GameObject("Rifle soldier").AddComponent<SoldierBrain>();
            var before = GC.GetAllocatedBytesForCurrentThread();
            SwitchLines.Of("Pistol soldier(Clone)", SoldierState.MoveToCover, SoldierState.FightFromCover, SwitchReason.ReachedCover);
            SwitchLines.Of("Sniper(Clone)", SoldierState.Chase, SoldierState.Search, SwitchReason.ReachedLastKnown);
            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        });
        thread.Start();
        thread.Join();
        Assert.Equal(0, bytes);
    }
}
