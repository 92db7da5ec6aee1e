/*
 * Checks the SetFloat overload that eases a parameter toward a target over a damp time. The
 * animators have no controller, and the time step is passed by hand, so the engine is never
 * stepped and each call is one frame of easing.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Animation;

public class DampedFloatTests
{
    [Theory]
    [InlineData(0.1f, 1f / 60f)]
    [InlineData(0.25f, 1f / 60f)]
    [InlineData(0.25f, 1f / 20f)]
    [InlineData(1f, 1f / 30f)]
    public void A_damped_float_rises_without_overshoot_and_reaches_95_percent_within_three_damp_times(float damp, float dt)
    {
        using var t = new TestEngine();
        var animator = new GameObject("o").AddComponent<Animator>();
        var previous = 0f;
        var elapsed = 0f;
        var atOneDamp = float.NaN;
        // The small margin stops summed rounding errors from adding a step: a damp time of 0.1 s
        // at 1/60 s takes 18 steps.
        while (elapsed < 3f * damp - 1e-4f)
        {
            animator.SetFloat("Speed", 10f, damp, dt);
            elapsed += dt;
            var now = animator.GetFloat("Speed");
            Assert.True(now >= previous && now <= 10f, $"{now} after {previous}");
            previous = now;
            // NaN marks that the value after one damp time has not been taken yet.
            if (float.IsNaN(atOneDamp) && elapsed >= damp - 1e-4f) atOneDamp = now;
        }
        Assert.InRange(atOneDamp, 4f, 8f);
        Assert.True(previous >= 9.5f, $"{previous} after three damp times");
    }

    [Fact]
    public void Damping_follows_a_target_that_reverses_and_a_plain_set_stops_it()
    {
        using var t = new TestEngine();
        var animator = new GameObject("o").AddComponent<Animator>();
        for (var i = 0; i < 30; i++) animator.SetFloat("Speed", 1f, 0.1f, 1f / 60f);
        for (var i = 0; i < 60; i++) animator.SetFloat("Speed", -1f, 0.1f, 1f / 60f);
        Assert.InRange(animator.GetFloat("Speed"), -1f, -0.95f);

        // The damped call after the plain set aims at the value already held, so any speed left
        // over from the reversal would show as a drift away from 0.5.
        animator.SetFloat("Speed", 0.5f);
        animator.SetFloat("Speed", 0.5f, 0.1f, 1f / 60f);
        Assert.Equal(0.5f, animator.GetFloat("Speed"));
    }

    [Fact]
    public void No_time_or_no_damping_behave_as_a_hold_and_a_plain_set()
    {
        using var t = new TestEngine();
        var animator = new GameObject("o").AddComponent<Animator>();
        animator.SetFloat("Speed", 5f, 0.2f, 0f);
        Assert.Equal(0f, animator.GetFloat("Speed"));
        animator.SetFloat("Speed", 5f, 0f, 1f / 60f);
        Assert.Equal(5f, animator.GetFloat("Speed"));
    }
}
