/*
 * Checks the path from physical keys through InputBindings to named actions and axes. Keys are set
 * on an InputSource, a step makes them current, and the results are read through the In alias.
 * Bindings have numbered slots per action, and a key belongs to one slot at a time. Only a source
 * with UsesBindings set, as the Keyboard helper does, drives actions through them.
 */
using In = OutpostStrike.Platform.Input;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Input;

public class InputBindingsTests
{
    /// <summary>
    /// Looked up through the current engine on each use, so a test must create its TestEngine
    /// before touching it.
    /// </summary>
    private static InputSystem System => Engine.Current.GetSystem<InputSystem>();

    private static InputSource Keyboard()
    {
        // Asking for the same name again returns the same source, which lets a test call Keyboard
        // twice and keep earlier keys held.
        var source = System.Source("keyboard");
        source.UsesBindings = true;
        return source;
    }

    [Fact]
    public void A_rebound_key_drives_its_action_and_the_old_key_no_longer_does()
    {
        using var t = new TestEngine();
        var keys = Keyboard();
        System.Bindings.Set("Jump", Key.Space);
        System.Bindings.Bind("Jump", 0, Key.J);
        // The old key is pressed first: slot 0 now holds J, so Space must do nothing.
        keys.SetKey(Key.Space, true);
        t.Step();
        Assert.False(In.GetButton("Jump"));
        keys.SetKey(Key.Space, false);
        keys.SetKey(Key.J, true);
        t.Step();
        Assert.True(In.GetButtonDown("Jump"));
        keys.SetKey(Key.J, false);
        t.Step();
        Assert.True(In.GetButtonUp("Jump"));
    }

    [Theory]
    [InlineData(Key.C, Key.C)] // the slot had a key: the other action gets it (a swap)
    [InlineData(Key.None, Key.None)] // the slot was empty: the other action's slot is left empty
    public void A_key_bound_elsewhere_moves_and_the_other_slot_gets_this_slots_old_key(Key before, Key givenBack)
    {
        using var t = new TestEngine();
        var bindings = System.Bindings;
        bindings.Set("Jump", Key.Space);
        bindings.Set("Crouch", before, Key.LeftControl);
        // With C in slot 0, Crouch takes Space and Jump's slot 0 receives C; LeftControl in slot 1
        // stays untouched.
        var result = bindings.Bind("Crouch", 0, Key.Space);
        Assert.Equal(("Jump", 0, givenBack), (result.TakenFrom, result.TakenSlot, result.GivenBack));
        Assert.Equal((Key.Space, Key.LeftControl), (bindings.Get("Crouch", 0), bindings.Get("Crouch", 1)));
        Assert.Equal(givenBack, bindings.Get("Jump", 0));
    }

    [Fact]
    public void Mouse_controls_drive_actions_only_while_the_cursor_is_captured()
    {
        using var t = new TestEngine();
        var keys = Keyboard();
        System.Bindings.Set("Fire", Key.MouseLeft);
        keys.SetKey(Key.MouseLeft, true);
        t.Step();
        Assert.False(In.GetButton("Fire"));
        // The button is still held from before, so capturing the cursor is enough for Fire to read
        // as held, without a new press.
        In.CursorLocked = true;
        t.Step();
        Assert.True(In.GetButton("Fire"));
    }

    [Fact]
    public void Movement_keys_make_the_axes_and_only_keyboards_read_bindings()
    {
        using var t = new TestEngine();
        System.Bindings.Set("MoveForward", Key.W, Key.Up);
        System.Bindings.Set("MoveBack", Key.S);
        // The negative action comes first and the positive second, so MoveForward reads as +1.
        System.Bindings.ComposeAxis("Vertical", "MoveBack", "MoveForward");
        // UsesBindings is left alone here, so its Up key must not move the axis although Up is
        // bound to MoveForward.
        var pad = System.Source("gamepad");
        pad.SetKey(Key.Up, true);
        t.Step();
        Assert.Equal(0f, In.GetAxisRaw("Vertical"));
        Keyboard().SetKey(Key.Up, true);
        t.Step();
        Assert.Equal(1f, In.GetAxisRaw("Vertical"));
        // Up is still held, so +1 and -1 cancel to 0.
        Keyboard().SetKey(Key.S, true);
        t.Step();
        Assert.Equal(0f, In.GetAxisRaw("Vertical"));
    }

    [Fact]
    public void The_key_pressed_this_frame_comes_from_keyboards_only()
    {
        using var t = new TestEngine();
        System.Source("gamepad").SetKey(Key.Enter, true);
        t.Step();
        Assert.Equal(Key.None, In.keyPressed);
        Keyboard().SetKey(Key.MouseBack, true);
        t.Step();
        Assert.Equal(Key.MouseBack, In.keyPressed);
        // The key stays down, yet the second frame reads None: the value covers only the frame of
        // the press.
        t.Step();
        Assert.Equal(Key.None, In.keyPressed);
    }

    /// <summary>
    /// Readable text is one or two exact key names parted by a space. "5" is the notable refusal,
    /// since ordinary enum parsing accepts numbers.
    /// </summary>
    [Theory]
    [InlineData("Space None", true)]
    [InlineData("C LeftControl", true)]
    [InlineData("MouseWheel", true)]
    [InlineData("", false)]
    [InlineData("Spacebar", false)]
    [InlineData("5", false)]
    [InlineData("A B C", false)]
    public void Stored_bindings_read_back_and_anything_else_is_refused(string text, bool readable)
    {
        Assert.Equal(readable, InputBindings.TryRead(text, out _));
    }
}
