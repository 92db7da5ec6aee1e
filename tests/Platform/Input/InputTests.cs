/*
 * Checks how named input sources are merged into the state the game reads. A test writes to one or
 * more sources, steps the engine so that the writes become that frame's state, then reads it
 * through the static Input class. Down, up, text and delta values last one frame, so the number of
 * steps between a write and a read matters. Input is written out with its full name because this
 * namespace ends in the same word.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Input;

public class InputTests
{
    /// <summary>
    /// Looks the system up in the current engine, so a TestEngine must be made first.
    /// </summary>
    private static InputSource Source(string name) => Engine.Current.GetSystem<InputSystem>().Source(name);

    [Fact]
    public void A_held_button_goes_down_once_and_up_once()
    {
        using var t = new TestEngine();
        var keys = Source("keyboard");
        var seen = new List<(bool, bool, bool)>();
        keys.SetButton("Fire", true);
        for (var frame = 0; frame < 4; frame++)
        {
            // Let go before the third step, so frames 0 and 1 read as held, frame 2 reports the
            // release and frame 3 is quiet. Down is true in frame 0 alone.
            if (frame == 2) keys.SetButton("Fire", false);
            t.Step();
            seen.Add((OutpostStrike.Platform.Input.GetButton("Fire"), OutpostStrike.Platform.Input.GetButtonDown("Fire"), OutpostStrike.Platform.Input.GetButtonUp("Fire")));
        }
        Assert.Equal(new[] { (true, true, false), (true, false, false), (false, false, true), (false, false, false) }, seen);
    }

    [Fact]
    public void Letting_go_of_everything_releases_each_button_and_axis_without_allocating()
    {
        using var t = new TestEngine();
        var hands = Source("autopilot");
        string[] buttons = ["Fire", "Aim", "Reload", "Use", "HealthKit", "Grenade", "Shop", "Jump"];
        // The result arrays are made before the counting starts and reused in both rounds.
        var held = new bool[buttons.Length];
        var released = new bool[buttons.Length];
        var axes = new float[2];
        // The second round counts: the input system's own tables have met every name in the first.
        for (var round = 0; round < 2; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            foreach (var button in buttons) hands.SetButton(button, true);
            hands.SetAxis("Horizontal", 1f);
            hands.SetAxis("Vertical", -0.5f);
            t.Step();
            // Results are stored now and checked later, so that the asserts do not run inside the
            // measured stretch.
            for (var i = 0; i < buttons.Length; i++) held[i] = OutpostStrike.Platform.Input.GetButton(buttons[i]);
            hands.ReleaseAll();
            t.Step();
            for (var i = 0; i < buttons.Length; i++) released[i] = OutpostStrike.Platform.Input.GetButtonUp(buttons[i]);
            axes[0] = OutpostStrike.Platform.Input.GetAxisRaw("Horizontal");
            axes[1] = OutpostStrike.Platform.Input.GetAxisRaw("Vertical");
            // Comes before the other checks, since those may allocate themselves.
            if (round == 1) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.All(held, Assert.True);
            Assert.All(released, Assert.True);
            Assert.Equal([0f, 0f], axes);
        }
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_reads_down_then_up()
    {
        using var t = new TestEngine();
        // Press and release both happen before the first step, yet they are spread over two frames
        // so that neither is lost.
        Source("touch").TapButton("Jump");
        t.Step();
        Assert.True(OutpostStrike.Platform.Input.GetButtonDown("Jump"));
        t.Step();
        Assert.True(OutpostStrike.Platform.Input.GetButtonUp("Jump"));
        Assert.False(OutpostStrike.Platform.Input.GetButton("Jump"));
    }

    [Fact]
    public void Sources_merge_axes_add_up_and_buttons_are_held_by_any()
    {
        using var t = new TestEngine();
        var keys = Source("keyboard");
        var pad = Source("gamepad");
        keys.SetAxis("Horizontal", 1f);
        pad.SetAxis("Horizontal", 0.5f);
        pad.SetButton("Crouch", true);
        keys.SetButton("Crouch", false);
        t.Step();
        // The sources add up to 1.5, which is held to the limit of 1.
        Assert.Equal(1f, OutpostStrike.Platform.Input.GetAxisRaw("Horizontal"));
        // The keyboard's false does not cancel the gamepad's true.
        Assert.True(OutpostStrike.Platform.Input.GetButton("Crouch"));
    }

    [Fact]
    public void Digital_axes_ease_in_and_snap_through_zero_while_delta_axes_read_once()
    {
        using var t = new TestEngine();
        var keys = Source("keyboard");
        keys.SetAxis("Vertical", 1f);
        // Six steps bring the eased value only part of the way; twenty more take it to exactly 1.
        t.Step(6);
        Assert.InRange(OutpostStrike.Platform.Input.GetAxis("Vertical"), 0.2f, 0.4f);
        t.Step(20);
        Assert.Equal(1f, OutpostStrike.Platform.Input.GetAxis("Vertical"));
        keys.SetAxis("Vertical", -1f);
        t.Step();
        // One step after the reversal the value is already at or just below zero: it drops from 1
        // at once and eases on from there, where easing alone would still leave it well above.
        Assert.InRange(OutpostStrike.Platform.Input.GetAxis("Vertical"), -0.1f, 0f);

        keys.AddAxisDelta("Mouse X", 3f);
        keys.AddAxisDelta("Mouse X", 2f);
        t.Step();
        // The two deltas of 3 and 2 add up within the frame. The next frame reads 0 with no call
        // to reset it.
        Assert.Equal(5f, OutpostStrike.Platform.Input.GetAxis("Mouse X"));
        t.Step();
        Assert.Equal(0f, OutpostStrike.Platform.Input.GetAxis("Mouse X"));
    }

    [Fact]
    public void The_pointer_follows_the_latest_source_and_text_is_read_once()
    {
        using var t = new TestEngine();
        var mouse = Source("mouse");
        var script = Source("script");
        mouse.SetPointer(new Vector2(10, 20));
        script.SetPointer(new Vector2(300, 400));
        script.SetPointerButton(0, true);
        mouse.TypeText("ab");
        script.TypeText("c");
        t.Step();
        Assert.Equal(new Vector2(300, 400), OutpostStrike.Platform.Input.mousePosition);
        Assert.True(OutpostStrike.Platform.Input.GetMouseButtonDown(0));
        // Text is joined from both sources in the order typed, whereas for the pointer the later
        // position replaces the earlier one.
        Assert.Equal("abc", OutpostStrike.Platform.Input.inputString);
        t.Step();
        Assert.Equal("", OutpostStrike.Platform.Input.inputString);
    }
}
