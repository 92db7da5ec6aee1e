/*
 * Checks how a message, given as a method name and an optional value, reaches the components of an
 * object. Each test attaches behaviours whose methods record their calls, sends messages by name,
 * and compares the records and the engine's exception count. A name without a receiver is ignored,
 * and a receiver that throws is counted by the engine instead of failing the sender. The later
 * tests measure that repeated messages, and first ones after PrepareMessages, allocate nothing.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Core;

public class MessageTests
{
    private sealed class Target : Behaviour
    {
        public readonly List<object?> Received = new();

        public void Damage(float amount) => Received.Add(amount);

        public void Ping() => Received.Add("ping");
    }

    [Fact]
    public void A_message_reaches_every_receiver_and_needs_none()
    {
        using var t = new TestEngine();
        var go = new GameObject("o");
        var a = go.AddComponent<Target>();
        var b = go.AddComponent<Target>();
        // Being disabled stops a behaviour's updates but not its messages, so b must receive the
        // same as a.
        b.enabled = false;

        go.SendMessage("Damage", 12.5f);
        go.SendMessage("Ping");
        go.SendMessage("NobodyListens", 3);

        Assert.Equal(new object?[] { 12.5f, "ping" }, a.Received);
        Assert.Equal(a.Received, b.Received);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void A_message_upwards_reaches_ancestors_and_none_reaches_an_inactive_object()
    {
        using var t = new TestEngine();
        var root = new GameObject("root");
        var top = root.AddComponent<Target>();
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        var own = child.AddComponent<Target>();

        // Starts at the child itself and goes on to the parent, so both record one call.
        child.SendMessageUpwards("Damage", 1f);
        Assert.Single(top.Received);
        Assert.Single(own.Received);

        // Switching off the root makes the child inactive through its parent; the count staying at
        // one shows the next message was dropped.
        root.SetActive(false);
        child.SendMessage("Damage", 1f);
        Assert.Single(own.Received);
    }

    private sealed class Loose : Behaviour
    {
        public readonly List<object?> Received = new();

        /// <summary>
        /// Takes any object, so the float 4 fits although the parameter is not declared as float.
        /// </summary>
        public void Damage(object amount) => Received.Add(amount);

        public void Ping() => Received.Add("ping");

        public void Break(int code) => throw new InvalidOperationException($"broken {code}");
    }

    [Fact]
    public void A_value_reaches_receivers_that_take_something_wider_or_nothing_and_a_throwing_one_is_reported()
    {
        using var t = new TestEngine();
        var go = new GameObject("o");
        var loose = go.AddComponent<Loose>();

        go.SendMessage("Damage", 4f);
        // Ping has no parameter; the 7 is left out and the call still happens.
        go.SendMessage("Ping", 7);
        // The throw does not come back out of SendMessage; it shows up as the one counted
        // exception.
        go.SendMessage("Break", 2);

        Assert.Equal(new object?[] { 4f, "ping" }, loose.Received);
        Assert.Equal(1, t.Engine.ExceptionCount);
    }

    private sealed class Plain : Behaviour
    {
        public int Pings;
        /// <summary>
        /// The starting text tells three outcomes apart: unchanged means no call, "without" the
        /// overload without parameter, and null the one that takes a value.
        /// </summary>
        public object? Taken = "nothing";

        private void Ping() => Pings++;

        public void Rise() => Pings += 10;

        public void Take() => Taken = "without";

        public void Take(string? value) => Taken = value;

        public void Fall() => throw new InvalidOperationException("fell");
    }

    [Fact]
    public void A_message_without_value_calls_an_operation_without_parameter_prefers_one_that_takes_the_null_reports_a_throw_and_then_allocates_nothing()
    {
        using var t = new TestEngine();
        var go = new GameObject("o");
        var plain = go.AddComponent<Plain>();
        var other = go.AddComponent<Plain>();

        go.SendMessage("Take");
        go.SendMessage("Fall");
        go.SendMessage("Ping");
        // Ping is private and is reached all the same. Null in Taken shows that the overload with
        // a parameter won.
        Assert.Equal((1, null), (plain.Pings, plain.Taken));
        Assert.Equal(1, other.Pings);
        // Fall throws on both components, so two exceptions also show that the first throw did not
        // keep the message from the second component.
        Assert.Equal(2, t.Engine.ExceptionCount);

        // Past the first message of a kind, sending it again is free (reflection's second call is not).
        var lone = new GameObject("lone").AddComponent<Plain>();
        // Sent once outside the measurement. With the three measured calls that makes four times
        // 10, the 40 expected below.
        lone.SendMessage("Rise");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++) lone.SendMessage("Rise");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(40, lone.Pings);
    }

    // Types of their own, so no other test has sent them a message or scheduled a call first.
    private sealed class Falling : Behaviour
    {
        public int Falls;
        public int Hidden;
        public float Hurt;

        public void Fall() => Falls++;

        public void Damage(float amount) => Hurt += amount;

        private void HideBar() => Hidden++;
    }

    private sealed class Bystander : Behaviour
    {
    }

    [Fact]
    public void Once_an_object_is_prepared_its_first_messages_and_delayed_call_make_nothing_and_still_arrive()
    {
        using var t = new TestEngine();
        var go = new GameObject("soldier");
        var falling = go.AddComponent<Falling>();
        go.AddComponent<Bystander>();
        new GameObject("arm").transform.SetParent(go.transform);
        go.transform.GetChild(0).gameObject.AddComponent<Bystander>();
        // Must come before the measurement: Falling has received no message yet, so the calls
        // below are its first.
        go.PrepareMessages();
        // The same steps once on another type, so the code they run is compiled and the call lists have room.
        var warm = new GameObject("warm").AddComponent<Target>();
        warm.gameObject.PrepareMessages();
        warm.gameObject.SendMessage("Ping");
        warm.gameObject.SendMessage("Damage", 1f);
        warm.Invoke("Ping", 0f);
        t.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        go.SendMessage("Fall");
        go.SendMessage("Damage", 12f);
        // A name that no component answers to must cost nothing either.
        go.SendMessage("NoSuchOperation");
        falling.Invoke("HideBar", 0.05f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The delayed call is due after 0.05 seconds, so it needs frames to pass; it must reach
        // the private HideBar once within these five.
        t.Step(5);
        Assert.Equal((1, 12f, 1), (falling.Falls, falling.Hurt, falling.Hidden));
    }
}
