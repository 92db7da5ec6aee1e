/*
 * Runs one-second tweens on a bare owner in a stepped engine, to check that they end on the
 * target, report completion once and stop with their owner.
 */
using OutpostStrike.Game.Kits.Tweening;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits;

public class TweenTests
{
    private sealed class Host : Behaviour
    {
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    public void A_tween_reaches_its_target_after_its_duration_and_calls_back_once(Ease ease)
    {
        using var t = new TestEngine();
        var host = new GameObject("h").AddComponent<Host>();
        var value = 0.2f;
        var completions = 0;
        var samples = new List<float>();
        Tween.To(host, () => value, v => { value = v; samples.Add(v); }, 1f, 1f, () => completions++, ease);
        // At 60 frames a second, 55 frames fall short of the one-second duration; the next 10 take
        // it past the end.
        t.Step(55);
        Assert.True(value < 1f);
        Assert.Equal(0, completions);
        t.Step(10);
        Assert.Equal((1f, 1), (value, completions));
        Assert.True(samples.Zip(samples.Skip(1)).All(p => p.First <= p.Second), "the value only climbs");
        // Further frames after the end would expose a second callback.
        t.Step(10);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_stops_when_its_owner_is_deactivated()
    {
        using var t = new TestEngine();
        var host = new GameObject("h").AddComponent<Host>();
        var value = 0f;
        var completed = false;
        Tween.To(host, () => value, v => value = v, 1f, 1f, () => completed = true);
        t.Step(10);
        host.gameObject.SetActive(false);
        var frozen = value;
        // Twice the duration passes here, so a tween that still ran would have moved the value and
        // completed.
        t.Step(120);
        Assert.Equal(frozen, value);
        Assert.False(completed);
    }
}
