/*
 * Plays the same wait twice, once as a timed step and once as a coroutine, and expects the two
 * records to be equal. Rounds sets up one engine and calls Play three times in it; Play makes a
 * host, starts the wait, interrupts it if asked and returns what the host noted. The other two
 * tests deal with a host that is inactive at the start and with memory use once warm.
 */
using System.Collections;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Routines;

public class TimedStepTests
{
    private sealed class Host : Behaviour
    {
        /// <summary>
        /// Entries look like "routine@31", so comparing two lists compares the frame of a step as
        /// well as the number of steps.
        /// </summary>
        public readonly List<string> Steps = new();

        public void Note(string what) => Steps.Add($"{what}@{Time.frameCount}");
    }

    /// <summary>What happens to the wait before it is over: nothing, deactivation, or every routine stopped.</summary>
    public enum Interruption { None, Deactivated, Stopped }

    private static IEnumerator WaitThenStep(Host h, float seconds, bool realTime)
    {
        yield return realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        h.Note("routine");
    }

    /// <summary>Starts the step (or the routine) on a fresh host, interrupts it after ten frames if asked, then plays on.</summary>
    private static List<string> Play(TestEngine t, bool timedStep, float seconds, Interruption interruption, bool realTime)
    {
        var h = new GameObject("host").AddComponent<Host>();
        // The static lambda captures nothing and gets its host through self, so starting the step
        // needs no closure object.
        if (timedStep && realTime) h.StartRealTimedStep(seconds, static self => ((Host)self).Note("routine"));
        else if (timedStep) h.StartTimedStep(seconds, static self => ((Host)self).Note("routine"));
        else h.StartCoroutine(WaitThenStep(h, seconds, realTime));
        t.Step(10);
        if (interruption == Interruption.Deactivated)
        {
            // One frame off and back on again: a wait that was only paused would resume and be
            // noted within the next sixty frames, while the test expects nothing.
            h.gameObject.SetActive(false);
            t.Step();
            h.gameObject.SetActive(true);
        }
        else if (interruption == Interruption.Stopped) h.StopAllCoroutines();
        t.Step(60);
        EngineObject.Destroy(h.gameObject);
        t.Step();
        return h.Steps;
    }

    [Theory]
    [InlineData(0f, Interruption.None)]
    [InlineData(0.5f, Interruption.None)]
    [InlineData(0.5f, Interruption.Deactivated)]
    [InlineData(0.5f, Interruption.Stopped)]
    [InlineData(0.5f, Interruption.None, true)]
    [InlineData(0.5f, Interruption.Deactivated, true)]
    public void A_timed_step_and_its_reused_record_run_as_a_routine_that_waits_and_steps(float seconds, Interruption interruption, bool realTime = false)
    {
        var expected = Rounds(timedStep: false, seconds, interruption, realTime);
        var got = Rounds(timedStep: true, seconds, interruption, realTime);
        Assert.Equal(expected, got);
        // Two empty lists would also be equal, so the count is pinned: one step per round without
        // interruption, none otherwise.
        Assert.Equal(interruption == Interruption.None ? 3 : 0, got.Count);
    }

    /// <summary>Three hosts one after the other in one engine: the second and third step reuse the first one's record.</summary>
    private static List<string> Rounds(bool timedStep, float seconds, Interruption interruption, bool realTime)
    {
        using var t = new TestEngine();
        // At half speed a real-time wait ends in half the frames of a game-time one.
        if (realTime) Time.timeScale = 0.5f;
        var all = new List<string>();
        for (var round = 0; round < 3; round++) all.AddRange(Play(t, timedStep, seconds, interruption, realTime));
        return all;
    }

    [Fact]
    public void A_timed_step_is_refused_on_an_inactive_object()
    {
        using var t = new TestEngine();
        var h = new GameObject("host").AddComponent<Host>();
        h.gameObject.SetActive(false);
        h.StartTimedStep(0.1f, static self => ((Host)self).Note("step"));
        // Switched on again before time passes, so a start that was merely postponed would show up
        // as a step.
        h.gameObject.SetActive(true);
        t.Step(30);
        Assert.Empty(h.Steps);
        Assert.True(t.Logged("Routine not started: 'host' is inactive (Host)."));
    }

    [Fact]
    public void Once_warm_a_timed_step_allocates_nothing()
    {
        using var t = new TestEngine();
        var h = new GameObject("host").AddComponent<Host>();
        long Round()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            h.StartTimedStep(0.05f, static self => self.enabled = !self.enabled);
            t.Step(5);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // Two unmeasured rounds take the one-time allocations. The step flips enabled instead of
        // noting a line, because building that string would itself allocate.
        Round();
        Round();
        Assert.Equal(0, Round());
    }
}
