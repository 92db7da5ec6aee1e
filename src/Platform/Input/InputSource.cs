using System.Numerics;
using System.Runtime.InteropServices;

namespace OutpostStrike.Platform;

/// <summary>
/// One writer of input: the keyboard and mouse, a gamepad, on-screen controls, a test script or
/// the autopilot. The input system merges every source at the start of each frame: axes add up,
/// buttons are held if any source holds them, and presses shorter than a frame still count.
/// </summary>
public sealed class InputSource(string name)
{
    private static long _pointerClock;

    // Room for the named axes and buttons of play from the start (the autopilot uses eight buttons and four axes), so
    // a button first pressed in play, a health kit or a grenade, grows no table.
    private const int NameRoom = 16;

    internal readonly Dictionary<string, float> Axes = new(NameRoom);
    internal readonly Dictionary<string, float> AxisDeltas = new(NameRoom);
    internal readonly Dictionary<string, bool> Buttons = new(NameRoom);
    internal readonly HashSet<string> ButtonPresses = new(NameRoom);
    internal readonly HashSet<Key> KeysHeld = new();
    internal readonly HashSet<Key> KeyPresses = new();
    internal readonly bool[] PointerHeld = new bool[3];
    internal readonly bool[] PointerPresses = new bool[3];
    internal readonly System.Text.StringBuilder Text = new();

    public string Name { get; } = name;

    /// <summary>A keyboard and mouse: the keys it holds also drive the buttons and axes bound to them.</summary>
    public bool UsesBindings { get; set; }

    internal Vector2 Pointer { get; private set; }
    internal long PointerStamp { get; private set; }
    internal Vector2 Scroll { get; set; }

    /// <summary>Sets a steady axis value from -1 to 1 (a stick, held keys).</summary>
    public void SetAxis(string axis, float value) => Axes[axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>Adds movement to a delta axis (mouse look); it reads once, in the next frame.</summary>
    public void AddAxisDelta(string axis, float delta) =>
        AxisDeltas[axis] = AxisDeltas.GetValueOrDefault(axis) + delta;

    public void SetButton(string button, bool held)
    {
        if (held && !Buttons.GetValueOrDefault(button)) ButtonPresses.Add(button);
        Buttons[button] = held;
    }

    /// <summary>A press and release within one frame; reads as down this frame and up the next.</summary>
    public void TapButton(string button)
    {
        ButtonPresses.Add(button);
        Buttons[button] = false;
    }

    public void SetKey(Key key, bool held)
    {
        if (held && KeysHeld.Add(key)) KeyPresses.Add(key);
        else if (!held) KeysHeld.Remove(key);
    }

    public void TapKey(Key key) => KeyPresses.Add(key);

    /// <summary>Moves the pointer to a window position in pixels, origin at the top left.</summary>
    public void SetPointer(Vector2 position)
    {
        Pointer = position;
        PointerStamp = Interlocked.Increment(ref _pointerClock);
    }

    public void SetPointerButton(int button, bool held)
    {
        if (held && !PointerHeld[button]) PointerPresses[button] = true;
        PointerHeld[button] = held;
        PointerStamp = Interlocked.Increment(ref _pointerClock);
    }

    public void AddScroll(Vector2 delta) => Scroll += delta;

    public void TypeText(string text) => Text.Append(text);

    /// <summary>Lets go of everything this source holds (focus lost, controls hidden).</summary>
    public void ReleaseAll()
    {
        // Values set in place, so letting go (at every screen and scene change) copies no list of names.
        foreach (var key in Axes.Keys) CollectionsMarshal.GetValueRefOrNullRef(Axes, key) = 0f;
        foreach (var key in Buttons.Keys) CollectionsMarshal.GetValueRefOrNullRef(Buttons, key) = false;
        KeysHeld.Clear();
        Array.Clear(PointerHeld);
    }
}
