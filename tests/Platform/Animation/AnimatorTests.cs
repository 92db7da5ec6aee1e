/*
 * Checks the animator's state machine: parameters, transitions, exit times, rewinding and
 * warnings. Setting a parameter only stores it; the change of state comes with the next engine
 * step, whereas Play switches at once. Most tests share the soldier controller, and others build a
 * tiny one to isolate a single rule. Switching the object off rewinds state and parameters, while
 * disabling the animator only pauses it. The last two tests warm an animator up and then measure
 * that further use allocates nothing.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Speeds between -0.1 and 0.1 leave Idle alone. Die can be reached from any state, and Die to
    /// Dead has no condition, so it is taken when the Die clip ends.
    /// </summary>
    private static AnimatorController Soldier()
    {
        var c = new AnimatorController("soldier")
            .AddTrigger("isDie").AddBool("isFire").AddFloat("Speed").AddInteger("DanceID");
        c.AddState("Idle", "idle", 1f, loop: true);
        c.AddState("Fire", "fire", 0.5f, loop: true);
        c.AddState("Walk", "walk", 1f, loop: true);
        c.AddState("Back", "back", 1f, loop: true);
        c.AddState("Dance2", "dance", 2f, loop: true);
        c.AddState("Die", "die", 1f, loop: false);
        c.AddState("Dead", "dead", 1f, loop: true);
        c.AddAnyStateTransition("Die").WhenTrigger("isDie");
        c.AddTransition("Idle", "Fire").WhenTrue("isFire");
        c.AddTransition("Fire", "Idle").WhenFalse("isFire");
        c.AddTransition("Idle", "Walk").WhenGreater("Speed", 0.1f);
        c.AddTransition("Idle", "Back").WhenLess("Speed", -0.1f);
        c.AddTransition("Walk", "Idle").WhenLess("Speed", 0.1f);
        c.AddTransition("Idle", "Dance2").WhenEqual("DanceID", 2);
        c.AddTransition("Die", "Dead");
        return c;
    }

    /// <summary>
    /// The first state is not entered here but when the animator is first used, so a test can still
    /// attach a listener before that.
    /// </summary>
    private static Animator Make(out GameObject go)
    {
        go = new GameObject("soldier");
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = Soldier();
        return animator;
    }

    [Theory]
    [InlineData("bool", "Fire")]
    [InlineData("float+", "Walk")]
    [InlineData("float-", "Back")]
    [InlineData("int", "Dance2")]
    [InlineData("trigger", "Die")]
    public void A_parameter_takes_its_transition_on_the_next_frame(string change, string expected)
    {
        using var t = new TestEngine();
        var animator = Make(out _);
        Assert.Equal("Idle", animator.currentStateName);
        switch (change)
        {
            case "bool": animator.SetBool("isFire", true); break;
            case "float+": animator.SetFloat("Speed", 1f); break;
            case "float-": animator.SetFloat("Speed", -1f); break;
            case "int": animator.SetInteger("DanceID", 2); break;
            case "trigger": animator.SetTrigger("isDie"); break;
        }
        // Still Idle, because the change waits for a step. The read above has already entered
        // Idle, so what follows is a real transition.
        Assert.Equal("Idle", animator.currentStateName);
        t.Step();
        Assert.True(animator.IsInState(expected), animator.currentStateName);
    }

    [Fact]
    public void A_condition_that_does_not_hold_keeps_the_state()
    {
        using var t = new TestEngine();
        var animator = Make(out _);
        // 0.05 lies between the two speed limits and 1 is not the dance id asked for, so no
        // transition out of Idle is met.
        animator.SetFloat("Speed", 0.05f);
        animator.SetInteger("DanceID", 1);
        t.Step(30);
        Assert.Equal("Idle", animator.currentStateName);
    }

    [Fact]
    public void A_trigger_is_used_up_by_the_transition_that_takes_it()
    {
        using var t = new TestEngine();
        var animator = Make(out _);
        var entered = new List<string>();
        // The first state is entered when the animator is first used, which the listener sees too.
        animator.StateEntered += (_, s) => entered.Add(s.Name);
        animator.SetTrigger("isDie");
        t.Step();
        Assert.False(animator.GetTrigger("isDie"));
        // Two seconds cover the one-second Die clip and the move to Dead. A trigger left set would
        // send Dead back to Die through the any-state transition and lengthen the list.
        t.Step(120);
        Assert.Equal(new[] { "Idle", "Die", "Dead" }, entered);
    }

    [Fact]
    public void A_trigger_no_transition_uses_stays_set_until_reset()
    {
        using var t = new TestEngine();
        var c = new AnimatorController("c").AddTrigger("go").AddBool("ready");
        c.AddState("A", "a", 1f, loop: true);
        c.AddState("B", "b", 1f, loop: true);
        // Both conditions must hold together. A trigger whose transition is blocked by the other
        // one is kept, not spent.
        c.AddTransition("A", "B").WhenTrigger("go").WhenTrue("ready");
        var animator = new GameObject("o").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;

        animator.SetTrigger("go");
        t.Step(5);
        Assert.True(animator.GetTrigger("go"));
        animator.SetBool("ready", true);
        t.Step();
        Assert.Equal("B", animator.currentStateName);
        Assert.False(animator.GetTrigger("go"));

        // The bool is still true, so clearing the trigger is the only thing that keeps the
        // animator in A.
        animator.Play("A");
        animator.SetTrigger("go");
        animator.ResetTrigger("go");
        t.Step();
        Assert.Equal("A", animator.currentStateName);
    }

    [Fact]
    public void A_state_without_conditions_leaves_at_the_end_of_its_clip()
    {
        using var t = new TestEngine();
        var animator = Make(out _);
        animator.Play("Die");
        t.Step(50, 0.01);
        Assert.Equal("Die", animator.currentStateName);
        Assert.Equal(0.5f, animator.normalizedTime, 2);
        // The total is 1.01 seconds, just past the end of the one-second clip, where a transition
        // without conditions is taken.
        t.Step(51, 0.01);
        Assert.Equal("Dead", animator.currentStateName);
    }

    [Fact]
    public void Exit_time_holds_a_transition_back_until_reached()
    {
        using var t = new TestEngine();
        var c = new AnimatorController("c").AddTrigger("hit");
        c.AddState("Aim", "aim", 1f, loop: true);
        c.AddState("Recoil", "recoil", 1f, loop: false);
        c.AddTransition("Aim", "Recoil").WhenTrigger("hit").AfterExitTime(0.5f);
        var animator = new GameObject("o").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        animator.SetTrigger("hit");
        // The trigger is set from the start but waits: 0.40 is before the exit time of 0.5, and
        // 0.52 is after it.
        t.Step(40, 0.01);
        Assert.Equal("Aim", animator.currentStateName);
        t.Step(12, 0.01);
        Assert.Equal("Recoil", animator.currentStateName);
    }

    /// <summary>
    /// The bool stays true, so the transition is met on each frame. Without permission Stun runs on
    /// to 0.5; with it the state is entered again each time and its time stays at 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0f)]
    public void An_any_state_transition_re_enters_its_own_state_only_when_allowed(bool toSelf, float expectedTime)
    {
        using var t = new TestEngine();
        var c = new AnimatorController("c").AddBool("stunned");
        c.AddState("Idle", "idle", 1f, loop: true);
        c.AddState("Stun", "stun", 1f, loop: true);
        var any = c.AddAnyStateTransition("Stun").WhenTrue("stunned");
        if (toSelf) any.AllowTransitionToSelf();
        var animator = new GameObject("o").AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        animator.SetBool("stunned", true);
        // This frame enters Stun, so the 50 frames that follow measure only time spent in it.
        t.Step(1, 0.01);
        t.Step(50, 0.01);
        Assert.Equal("Stun", animator.currentStateName);
        Assert.Equal(expectedTime, animator.normalizedTime, 2);
    }

    [Fact]
    public void Time_scale_freezes_a_normal_animator_but_not_an_unscaled_one()
    {
        using var t = new TestEngine();
        var normal = Make(out _);
        var unscaled = Make(out _);
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
        // Idle lasts one second, so 30 frames of a 60th bring the unscaled animator to 0.5 while
        // the normal one does not move.
        Time.timeScale = 0f;
        t.Step(30);
        Assert.Equal(0f, normal.normalizedTime);
        Assert.Equal(0.5f, unscaled.normalizedTime, 2);
    }

    [Fact]
    public void Deactivating_the_object_rewinds_to_the_first_state_and_defaults()
    {
        using var t = new TestEngine();
        var animator = Make(out var go);
        animator.SetBool("isFire", true);
        t.Step();
        Assert.Equal("Fire", animator.currentStateName);
        // No frame is stepped between the switch and the checks, so the rewind is already visible
        // on the first read.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal("Idle", animator.currentStateName);
        Assert.False(animator.GetBool("isFire"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_state_and_parameters()
    {
        using var t = new TestEngine();
        var animator = Make(out _);
        animator.SetBool("isFire", true);
        animator.enabled = false;
        // The bool was set before disabling, yet neither time nor transitions advance. It is kept,
        // so the first step after enabling goes to Fire.
        t.Step(10);
        Assert.Equal("Idle", animator.currentStateName);
        Assert.Equal(0f, animator.normalizedTime);
        animator.enabled = true;
        t.Step();
        Assert.Equal("Fire", animator.currentStateName);
    }

    [Fact]
    public void Unknown_and_mistyped_parameters_warn_once_and_fail_safe()
    {
        using var t = new TestEngine();
        var animator = Make(out _);
        animator.SetBool("isFire", true);
        // The mistyped write is refused and leaves the bool true. It is made twice because the log
        // must hold the warning only once.
        animator.SetFloat("isFire", 3f);
        animator.SetFloat("isFire", 3f);
        Assert.True(animator.GetBool("isFire"));
        Assert.Single(t.Engine.Log.Recent, l => l.Contains("parameter 'isFire' is a Bool, not a Float", StringComparison.Ordinal));

        // An unknown name is still stored and can be read back, after a single warning.
        animator.SetBool("isCrouch", true);
        Assert.True(animator.GetBool("isCrouch"));
        Assert.Single(t.Engine.Log.Recent, l => l.Contains("has no parameter 'isCrouch'", StringComparison.Ordinal));

        // Asking for a state that does not exist leaves the current one in place.
        animator.Play("Nowhere");
        Assert.Equal("Idle", animator.currentStateName);
    }

    [Fact]
    public void State_clip_length_is_what_the_floating_text_reads()
    {
        using var t = new TestEngine();
        var animator = Make(out _);
        // Play enters Fire without a step, so the length read is Fire's 0.5 and not Idle's 1.
        animator.Play("Fire");
        Assert.Equal(0.5f, animator.GetCurrentAnimatorStateInfo(0).length);
        Assert.True(animator.GetCurrentAnimatorStateInfo().IsName("Fire"));
    }
    /// <summary>States "Up" and "Out" move the child "Arm" to heights 1 and 2; "lift" takes Up to Out, "Speed" starts at 0.5.</summary>
    private static Animator Arm(out GameObject go)
    {
        var c = new AnimatorController("arm").AddBool("lift").AddFloat("Speed", 0.5f);
        // Both keys hold the same height, so the arm's position tells which state drives it,
        // whatever the time within the clip.
        c.AddState("Up", new AnimationClip("up", 1f, WrapMode.Loop).AddCurve("Arm", CurveProperty.Position, new Keyframe(0f, Vector3.UnitY), new Keyframe(1f, Vector3.UnitY)));
        c.AddState("Out", new AnimationClip("out", 1f, WrapMode.Loop).AddCurve("Arm", CurveProperty.Position, new Keyframe(0f, 2f * Vector3.UnitY), new Keyframe(1f, 2f * Vector3.UnitY)));
        c.AddTransition("Up", "Out").WhenTrue("lift");
        c.AddTransition("Out", "Up").WhenFalse("lift");
        go = new GameObject("rig");
        new GameObject("Arm").transform.SetParent(go.transform, false);
        var animator = go.AddComponent<Animator>();
        animator.runtimeAnimatorController = c;
        animator.Prepare();
        return animator;
    }

    [Fact]
    public void States_entered_again_and_a_rewind_act_as_on_a_new_animator_and_make_nothing()
    {
        using var t = new TestEngine();
        var animator = Arm(out var go);
        // This warm-up enters both states and rewinds once, so the measured part below repeats
        // things already done. Speed returns to the controller's starting 0.5, not to zero.
        t.Step();
        animator.SetBool("lift", true);
        animator.SetFloat("Speed", 3f);
        t.Step(2);
        go.SetActive(false);
        go.SetActive(true);
        t.Step(2);
        Assert.Equal("Up", animator.currentStateName);
        Assert.False(animator.GetBool("lift"));
        Assert.Equal(0.5f, animator.GetFloat("Speed"));

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The measured stretch goes to Out, back to Up and through a rewind, which must all reuse
        // what the warm-up made.
        animator.SetBool("lift", true);
        t.Step(2);
        animator.SetBool("lift", false);
        t.Step(2);
        go.SetActive(false);
        go.SetActive(true);
        t.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // A state entered again finds its targets as they are now.
        var old = go.transform.Find("Arm")!;
        old.name = "Old arm";
        var arm = new GameObject("Arm").transform;
        arm.SetParent(go.transform, false);
        animator.SetBool("lift", true);
        t.Step(2);
        Assert.Equal("Out", animator.currentStateName);
        // The new arm follows Out at height 2. The old one stays at 1, where Up left it, so
        // targets were looked up again on entry.
        Assert.Equal(2f, arm.localPosition.Y);
        Assert.Equal(1f, old.localPosition.Y);
    }

    [Fact]
    public void Names_the_controller_lacks_start_again_as_new_after_a_rewind_and_make_nothing()
    {
        using var t = new TestEngine();
        var go = new GameObject("weapon");
        // No controller is assigned, so the three names set below exist only because they were
        // written.
        var animator = go.AddComponent<Animator>();
        t.Step();
        void Play()
        {
            animator.SetBool("grounded", true);
            animator.SetFloat("speed", 4f, 2f, 0.1f);
            animator.SetInteger("shots", 3);
        }
        // The first rewind makes the room the dropped values wait in.
        for (var i = 0; i < 2; i++)
        {
            Play();
            go.SetActive(false);
            go.SetActive(true);
            t.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Both values were set before the last rewind, so false and 0 show that they were dropped.
        var (grounded, speed) = (animator.GetBool("grounded"), animator.GetFloat("speed"));
        // The names come back in another order and kind: each starts as a new one would.
        animator.SetInteger("grounded", 2);
        animator.SetFloat("speed", 4f, 2f, 0.1f);
        animator.SetBool("shots", true);
        // Taken before the checks and before the second animator is made, since those may allocate
        // themselves.
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(grounded);
        Assert.Equal(0f, speed);
        // A new animator given the same calls supplies the expected values. A leftover from before
        // the rewind, such as an old speed the damped SetFloat started from, would show up as a
        // difference.
        var fresh = new GameObject("fresh").AddComponent<Animator>();
        fresh.SetInteger("grounded", 2);
        fresh.SetFloat("speed", 4f, 2f, 0.1f);
        fresh.SetBool("shots", true);
        Assert.Equal(fresh.GetInteger("grounded"), animator.GetInteger("grounded"));
        Assert.Equal(fresh.GetFloat("speed"), animator.GetFloat("speed"));
        Assert.True(animator.GetBool("shots"));
        Assert.Equal(0, made);
    }
}
