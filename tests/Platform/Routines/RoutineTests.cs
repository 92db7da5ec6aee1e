/*
 * Checks when coroutines run, wait, resume and end. A Host carries the routine and its Steps list,
 * to which the iterator methods add a mark as they pass each point, so the list shows how far a
 * routine has got. Starting one runs it to its first yield inside StartCoroutine; after that it
 * advances as the engine is stepped. Other tests cover pausing, stopping, nested routines,
 * exceptions and the clamp on frame time.
 */
using System.Collections;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Routines;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> Steps = new();
    }

    private static Host NewHost() => new GameObject("host").AddComponent<Host>();

    /// <summary>
    /// Leaves "begin" before the wait and "end" after it, so one entry means still waiting and two
    /// mean finished.
    /// </summary>
    private static IEnumerator Waits(Host h, YieldInstruction wait)
    {
        h.Steps.Add("begin");
        yield return wait;
        h.Steps.Add("end");
    }

    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_on_a_later_frame()
    {
        using var t = new TestEngine();
        var h = NewHost();
        h.StartCoroutine(OneFramePerStep(h));
        Assert.Equal(new[] { "0" }, h.Steps);
        t.Step(3);
        Assert.Equal(new[] { "0", "1", "2", "3" }, h.Steps);
    }

    /// <summary>
    /// Has no end of its own, so it stops only from outside. It adds one mark at the start and one
    /// per frame, which gives "0" to "3" after three frames.
    /// </summary>
    private static IEnumerator OneFramePerStep(Host h)
    {
        for (var i = 0; ; i++)
        {
            h.Steps.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            yield return null;
        }
    }

    [Fact]
    public void Deactivation_ends_a_routine_and_reactivation_does_not_resume_it()
    {
        using var t = new TestEngine();
        var h = NewHost();
        h.StartCoroutine(OneFramePerStep(h));
        t.Step();
        h.gameObject.SetActive(false);
        // Steps are taken both while inactive and after reactivation, so a routine that merely
        // paused would show up as extra marks.
        t.Step(2);
        h.gameObject.SetActive(true);
        t.Step(2);
        Assert.Equal(new[] { "0", "1" }, h.Steps);
    }

    [Fact]
    public void Disabling_the_behaviour_alone_does_not_end_its_routines()
    {
        using var t = new TestEngine();
        var h = NewHost();
        h.StartCoroutine(OneFramePerStep(h));
        h.enabled = false;
        t.Step(2);
        // One mark at the start plus one for each of the two frames, as if the behaviour were
        // still enabled.
        Assert.Equal(3, h.Steps.Count);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        using var t = new TestEngine();
        var h = NewHost();
        h.gameObject.SetActive(false);
        // The empty list shows that not even the part before the first yield ran.
        Assert.Null(h.StartCoroutine(OneFramePerStep(h)));
        Assert.Empty(h.Steps);
    }

    /// <summary>
    /// The tiny scale stands for a near pause: some 1.2 seconds of frames then add about 0.00001
    /// seconds of game time, far from the 1 second awaited.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.00001f)]
    public void Game_time_waits_freeze_under_a_paused_time_scale_while_real_time_waits_go_on(float scale)
    {
        using var t = new TestEngine();
        var game = NewHost();
        var real = NewHost();
        game.StartCoroutine(Waits(game, new WaitForSeconds(1f)));
        real.StartCoroutine(Waits(real, new WaitForSecondsRealtime(1f)));
        // The scale changes after both waits have begun, so a wait must follow game time as it
        // passes, not fix a real end time at its start.
        Time.timeScale = scale;

        t.Step(70);
        Assert.Equal(new[] { "begin" }, game.Steps);
        Assert.Equal(new[] { "begin", "end" }, real.Steps);

        Time.timeScale = 1f;
        t.Step(65);
        Assert.Equal(new[] { "begin", "end" }, game.Steps);
    }

    [Fact]
    public void Game_time_waits_end_after_the_game_seconds_have_passed()
    {
        using var t = new TestEngine();
        var h = NewHost();
        h.StartCoroutine(Waits(h, new WaitForSeconds(0.5f)));
        // The half second ends between the 29th and the 31st frame; the margin avoids relying on
        // rounding at frame 30.
        t.Step(29);
        Assert.Single(h.Steps);
        t.Step(2);
        Assert.Equal(2, h.Steps.Count);
    }

    [Fact]
    public void Frame_time_is_clamped_so_a_stall_does_not_jump_game_time()
    {
        using var t = new TestEngine();
        // One frame of 5 seconds: game time advances by the limit of 0.1, while the unscaled delta
        // keeps the full 5.
        t.Step(1, 5.0);
        Assert.Equal(0.1f, Time.deltaTime, 5);
        Assert.Equal(5f, Time.unscaledDeltaTime, 5);
        Assert.Equal(0.1f, Time.time, 5);
    }

    [Fact]
    public void Until_end_of_frame_nested_and_stop_waits()
    {
        using var t = new TestEngine();
        var h = NewHost();
        var flag = false;
        // The lambda captures the variable itself, so the change made below is seen when the
        // condition is next tested.
        h.StartCoroutine(Waits(h, new WaitUntil(() => flag)));
        t.Step(3);
        Assert.Single(h.Steps);
        flag = true;
        t.Step();
        Assert.Equal(2, h.Steps.Count);

        var outer = NewHost();
        outer.StartCoroutine(Outer(outer));
        // The nested routine also runs to its first wait at once, so "begin" is there before any
        // step.
        Assert.Equal(new[] { "outer", "begin" }, outer.Steps);
        t.Step(2);
        Assert.Equal(new[] { "outer", "begin", "end", "outer done" }, outer.Steps);

        var stopped = NewHost();
        var routine = stopped.StartCoroutine(OneFramePerStep(stopped));
        // Stopped before any frame has passed, so the mark made during the start is the one that
        // remains.
        stopped.StopCoroutine(routine);
        t.Step(2);
        Assert.Single(stopped.Steps);
    }

    private static IEnumerator Outer(Host h)
    {
        h.Steps.Add("outer");
        // Yielding an iterator runs it as a nested routine, and the outer one goes on once that
        // has finished.
        yield return Waits(h, new WaitForEndOfFrame());
        h.Steps.Add("outer done");
    }

    [Fact]
    public void A_throwing_routine_is_logged_and_ended()
    {
        using var t = new TestEngine();
        var h = NewHost();
        h.StartCoroutine(Throws());
        t.Step(2);
        Assert.Equal(1, t.Engine.ExceptionCount);
    }

    private static IEnumerator Throws()
    {
        // Moves the exception out of StartCoroutine and into a later step, where the engine has to
        // catch it. The second step shows that the routine is not run again, as the count stays at
        // 1.
        yield return null;
        throw new InvalidOperationException("routine failed");
    }
}
