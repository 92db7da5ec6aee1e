/*
 * Asks for a fixed step, advances a single frame of 0.1 seconds and checks the stored step, the
 * FixedUpdate count and the delta seen inside the hook.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Clock;

public class FixedStepTests
{
    private sealed class Stepper : Behaviour
    {
        public int Steps;
        public float SeenDelta;

        protected override void FixedUpdate()
        {
            Steps++;
            SeenDelta = Time.deltaTime;
        }
    }

    /// <summary>
    /// 0.0001 is raised to 0.005, so 0.1 / 0.005 gives 20 steps; NaN leaves 0.02 in force, giving
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 0.02f, 5)]
    [InlineData(0.01f, 0.01f, 10)]
    [InlineData(0.0001f, 0.005f, 20)]
    [InlineData(float.NaN, 0.02f, 5)]
    public void A_shorter_fixed_step_runs_more_often_within_its_bounds(float asked, float used, int stepsInATenth)
    {
        using var t = new TestEngine();
        var stepper = new GameObject("s").AddComponent<Stepper>();
        Time.fixedDeltaTime = asked;
        t.Step(1, 0.1);
        Assert.Equal(used, Time.fixedDeltaTime, 5);
        Assert.Equal(stepsInATenth, stepper.Steps);
        Assert.Equal(used, stepper.SeenDelta, 5);
    }
}
