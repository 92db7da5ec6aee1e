/*
 * Checks calls that a behaviour schedules by method name, once or repeatedly. Each test puts a
 * Counter on a new object, schedules Tick, steps the engine and compares the number of calls.
 * Between them they cover delay, period, cancelling, paused game time, destruction and unknown
 * names.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Routines;

public class InvokeTests
{
    private sealed class Counter : Behaviour
    {
        public int Calls;

        public void Tick() => Calls++;
    }

    private static Counter NewCounter() => new GameObject("c").AddComponent<Counter>();

    [Fact]
    public void A_delayed_call_fires_once_after_its_delay_even_on_an_inactive_object()
    {
        using var t = new TestEngine();
        var c = NewCounter();
        c.Invoke(nameof(Counter.Tick), 0.5f);
        // Deactivating the object must not drop the pending call, unlike a coroutine, which ends.
        c.gameObject.SetActive(false);
        Assert.True(c.IsInvoking(nameof(Counter.Tick)));
        // 29 frames fall just short of the half second; the 40 after them go well past it, so a
        // second call would show.
        t.Step(29);
        Assert.Equal(0, c.Calls);
        t.Step(40);
        Assert.Equal(1, c.Calls);
        Assert.False(c.IsInvoking(nameof(Counter.Tick)));
    }

    [Fact]
    public void A_repeating_call_fires_every_period_until_cancelled()
    {
        using var t = new TestEngine();
        var c = NewCounter();
        // Calls fall at 0.1, 0.35, 0.6 and 0.85 seconds, which makes four; the next, at 1.1, lies
        // beyond the 60 frames.
        c.InvokeRepeating(nameof(Counter.Tick), 0.1f, 0.25f);
        t.Step(60);
        Assert.Equal(4, c.Calls);
        c.CancelInvoke(nameof(Counter.Tick));
        t.Step(60);
        Assert.Equal(4, c.Calls);
    }

    [Fact]
    public void Delayed_calls_wait_in_game_time_and_end_with_their_behaviour()
    {
        using var t = new TestEngine();
        var paused = NewCounter();
        paused.Invoke(nameof(Counter.Tick), 0.1f);
        Time.timeScale = 0f;
        t.Step(60);
        Assert.Equal(0, paused.Calls);
        Time.timeScale = 1f;

        var doomed = NewCounter();
        doomed.Invoke(nameof(Counter.Tick), 0.1f);
        // Destroyed before its delay is over, so its call must lapse while the formerly paused one
        // fires.
        EngineObject.Destroy(doomed.gameObject);
        t.Step(30);
        Assert.Equal(1, paused.Calls);
        Assert.Equal(0, doomed.Calls);
    }

    [Fact]
    public void Cancel_all_stops_every_call_and_an_unknown_operation_is_refused()
    {
        using var t = new TestEngine();
        var c = NewCounter();
        c.Invoke(nameof(Counter.Tick), 0.1f);
        c.InvokeRepeating(nameof(Counter.Tick), 0.1f, 0.1f);
        c.CancelInvoke();
        // An unknown name is reported in the log and does not throw at the caller.
        c.Invoke("NoSuchOperation", 0f);
        t.Step(30);
        Assert.Equal(0, c.Calls);
        Assert.Contains(t.Engine.Log.Recent, l => l.Contains("no operation 'NoSuchOperation'", StringComparison.Ordinal));
    }
}
