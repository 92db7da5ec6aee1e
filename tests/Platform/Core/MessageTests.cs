/*
 * Checks how SendMessage and SendMessageUpwards pick receivers and match arguments by method name.
 * The receiving behaviours record what reaches them in a list, which the tests compare after the
 * call; no frame step is needed because delivery happens within the call. The engine's exception
 * count tells a message nobody handles from a handler that throws.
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
        // Disabling a component doesn't stop messages: b must end up with the same list as a.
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

        // The upward walk begins at the child itself, so both child and root record one entry.
        child.SendMessageUpwards("Damage", 1f);
        Assert.Single(top.Received);
        Assert.Single(own.Received);

        // Switching off the root makes the child inactive through the hierarchy, and its count
        // must stay at 1.
        root.SetActive(false);
        child.SendMessage("Damage", 1f);
        Assert.Single(own.Received);
    }

    private sealed class Loose : Behaviour
    {
        public readonly List<object?> Received = new();

        /// <summary>
        /// A parameter of type object accepts the float, which is stored boxed and compares equal
        /// to 4f.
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
        // Ping takes no parameter, so the 7 is dropped and the method still runs.
        go.SendMessage("Ping", 7);
        // The exception must not escape this call, or the asserts below would never run; it is
        // counted by the engine instead.
        go.SendMessage("Break", 2);

        Assert.Equal(new object?[] { 4f, "ping" }, loose.Received);
        Assert.Equal(1, t.Engine.ExceptionCount);
    }
}
