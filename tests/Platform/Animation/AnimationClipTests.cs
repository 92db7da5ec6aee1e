/*
 * Checks the clip player: wrapping, speed, curves, events and the clip that starts on activation.
 * Tests add clips to a player, start one, step the engine in small fixed frames and compare state,
 * transforms or received calls. Events reach sibling components by method name, so small receiver
 * classes record what arrives. The last test also measures managed memory, which makes the order
 * of its warm-up and its readings matter.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Animation;

public class AnimationClipTests
{
    /// <summary>
    /// Its method names must match the event names given to the clips, since that text is the only
    /// link between them. Calls keeps the order of arrival.
    /// </summary>
    private sealed class EventProbe : Behaviour
    {
        public List<string> Calls { get; } = new();
        public void TriggerFireSFX() => Calls.Add("fire");
        public void SetNextWeapon() => Calls.Add("next");
    }

    /// <summary>
    /// The clip lasts 0.5 seconds: 0.3 is inside the first pass, 0.6 is past the end, and 5.0 is
    /// ten passes of a loop.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 0.3, true)]
    [InlineData(WrapMode.Once, 0.6, false)]
    [InlineData(WrapMode.Loop, 0.6, true)]
    [InlineData(WrapMode.Loop, 5.0, true)]
    public void A_clip_plays_once_or_loops(WrapMode mode, double seconds, bool playing)
    {
        using var t = new TestEngine();
        var go = new GameObject("gun");
        var animation = go.AddComponent<OutpostStrike.Platform.Animation>();
        animation.AddClip(new AnimationClip("PDRfire", 0.5f, mode));
        Assert.True(animation.Play("PDRfire"));
        t.Step((int)Math.Round(seconds * 100), 0.01);
        Assert.Equal(playing, animation.IsPlaying("PDRfire"));
        Assert.Equal(playing, animation.isPlaying);
    }

    [Fact]
    public void A_state_wrap_mode_overrides_the_clip_and_play_switches_clips()
    {
        using var t = new TestEngine();
        var animation = new GameObject("gun").AddComponent<OutpostStrike.Platform.Animation>();
        animation.AddClip(new AnimationClip("fire", 0.2f));
        animation.AddClip(new AnimationClip("reload", 1.5f));
        animation["fire"]!.wrapMode = WrapMode.Loop;
        animation.Play("fire");
        // One second is five times the clip's length, so it can only still be playing because the
        // state's wrap mode won over the clip's.
        t.Step(100, 0.01);
        Assert.True(animation.IsPlaying("fire"));

        animation.Play("reload");
        Assert.False(animation.IsPlaying("fire"));
        Assert.Equal(1.5f, animation.currentClipLength);
        animation["reload"]!.speed = 2f;
        // Half a second at double speed moves the state to 1.0, still short of its 1.5 end, so the
        // state is read while it plays.
        t.Step(50, 0.01);
        Assert.Equal(1f, animation["reload"]!.time, 2);
        animation.Stop();
        Assert.False(animation.isPlaying);
        Assert.Equal(0f, animation.currentClipLength);
        Assert.False(animation.Play("missing"));
    }

    [Fact]
    public void Curves_move_child_transforms_and_hold_the_last_key_after_a_single_play()
    {
        using var t = new TestEngine();
        var door = new GameObject("frame");
        var hinge = new GameObject("Hinge");
        hinge.transform.SetParent(door.transform);
        // The clip is given no length, and its last key at 1 second extends it to 1. One curve
        // turns the child and the other moves the frame itself.
        var clip = new AnimationClip("open", 0f)
            .AddCurve("Hinge", CurveProperty.Rotation, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0, 90, 0)))
            .AddCurve("", CurveProperty.Position, new Keyframe(0f, Vector3.Zero), new Keyframe(1f, new Vector3(0, 0, 2)));
        Assert.Equal(1f, clip.length);
        var animation = door.AddComponent<OutpostStrike.Platform.Animation>();
        animation.AddClip(clip);
        animation.Play("open");

        t.Step(50, 0.01);
        Assert.Equal(45f, Quat.ToEuler(hinge.transform.localRotation).Y, 1);
        // The total is now 1.1 seconds, past the end. The player has stopped, yet the transforms
        // keep the last key's values instead of returning to the first.
        t.Step(60, 0.01);
        Assert.False(animation.isPlaying);
        Assert.Equal(90f, Quat.ToEuler(hinge.transform.localRotation).Y, 1);
        Assert.Equal(2f, door.transform.localPosition.Z, 3);
    }

    [Fact]
    public void Events_fire_once_per_pass_including_one_at_the_end()
    {
        using var t = new TestEngine();
        var go = new GameObject("gun");
        var probe = go.AddComponent<EventProbe>();
        var animation = go.AddComponent<OutpostStrike.Platform.Animation>();
        animation.AddClip(new AnimationClip("fire", 0.5f, WrapMode.Loop).AddEvent(0f, "TriggerFireSFX"));
        animation.AddClip(new AnimationClip("hide", 0.5f).AddEvent(0.5f, "SetNextWeapon"));
        animation.Play("fire");
        // 1.25 seconds start three passes, at 0, 0.5 and 1.0, so the event at time 0 fires three
        // times. Ending mid-pass keeps the count clear of rounding at a loop border.
        t.Step(125, 0.01);
        Assert.Equal(3, probe.Calls.Count);
        animation.Play("hide");
        // The event lies exactly on the end of a clip that plays once; running on for another half
        // second must not repeat it.
        t.Step(100, 0.01);
        Assert.Equal(new[] { "fire", "fire", "fire", "next" }, probe.Calls);
    }

    [Fact]
    public void The_default_clip_plays_on_activation()
    {
        using var t = new TestEngine();
        var template = GameObject.CreateTemplate("text");
        var animation = template.AddComponent<OutpostStrike.Platform.Animation>();
        animation.clip = new AnimationClip("pop", 0.8f);
        // Instantiating activates the copy, which plays without a frame being stepped. The
        // template stays idle although it owns the same clip.
        var copy = EngineObject.Instantiate(template).GetComponent<OutpostStrike.Platform.Animation>()!;
        Assert.True(copy.IsPlaying("pop"));
        Assert.Equal(0.8f, copy.currentClipLength);
        Assert.False(animation.isPlaying);
    }

    // Receivers of their own, so no other test has sent them a message first.
    private sealed class Slammer : Behaviour
    {
        public int Slams;

        public void Slam() => Slams++;
    }

    /// <summary>
    /// Takes the same message as Slammer under another type, so the warm-up run does not prepare
    /// anything kept for Slammer itself.
    /// </summary>
    private sealed class WarmSlammer : Behaviour
    {
        public void Slam() { }
    }

    [Fact]
    public void A_switched_off_sequence_built_with_the_scene_sends_its_first_event_without_reflecting_its_receivers()
    {
        static GameObject Tag(string name, bool warm)
        {
            var go = new GameObject(name);
            if (warm) go.AddComponent<WarmSlammer>();
            else go.AddComponent<Slammer>();
            var animation = go.AddComponent<OutpostStrike.Platform.Animation>();
            animation.clip = new AnimationClip("slam", 0.5f).AddEvent(0.25f, "Slam");
            // Switched off only after the clip is assigned, so the sequence is complete when the
            // scene is built and starts at the later activation.
            go.SetActive(false);
            return go;
        }
        GameObject warm = null!, tag = null!;
        using var t = new TestEngine(new SceneList(new SceneDefinition("Yard", () => (warm, tag) = (Tag("warm", true), Tag("tag", false)))));
        t.Engine.Boot("Yard");
        // The same sequence once before, so the engine's own lists have their room.
        warm.SetActive(true);
        t.Step(40);

        tag.SetActive(true);
        // Five frames, about 0.08 seconds, keep the cost of activation out of the measurement. The
        // event at 0.25 seconds, around frame 15, falls inside the 35 measured frames, as does the
        // end of the clip.
        t.Step(5);
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(35);
        // The counter only adds up what this thread has allocated, so a collection in between
        // cannot hide an allocation.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, tag.GetComponent<Slammer>()!.Slams);
    }
}
