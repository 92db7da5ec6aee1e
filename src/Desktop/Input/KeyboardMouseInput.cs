using System.Numerics;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Input;

/// <summary>
/// Keyboard and mouse onto the "keyboard-mouse" input source, once a frame before the engine
/// steps. While play locks the cursor the mouse is captured: its movement looks and its buttons
/// fire and aim. Otherwise it is a pointer, pressing on-screen buttons and joysticks as a finger
/// would. Losing the window's focus lets go of everything and frees the cursor.
/// </summary>
internal sealed class KeyboardMouseInput
{
    public const string SourceName = "keyboard-mouse";

    /// <summary>Look-axis units per pixel of mouse movement.</summary>
    private const float LookPerPixel = 0.1f;

    private static readonly (string Button, KeyboardKey First, KeyboardKey Second)[] ButtonKeys =
    [
        ("Reload", KeyboardKey.R, KeyboardKey.Null),
        ("Jump", KeyboardKey.Space, KeyboardKey.Null),
        ("Crouch", KeyboardKey.C, KeyboardKey.LeftControl),
        ("Run1", KeyboardKey.LeftShift, KeyboardKey.RightShift),
        ("Grenade", KeyboardKey.G, KeyboardKey.Null),
        ("HealthKit", KeyboardKey.H, KeyboardKey.Null),
        ("NextWeapon", KeyboardKey.Q, KeyboardKey.Null),
        ("Use", KeyboardKey.E, KeyboardKey.Null),
        ("Pause", KeyboardKey.Escape, KeyboardKey.Null),
    ];

    private static readonly (Key Key, KeyboardKey First, KeyboardKey Second)[] Keys =
    [
        (Key.Tab, KeyboardKey.Tab, KeyboardKey.Null),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Null),
        (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Null),
        (Key.Delete, KeyboardKey.Delete, KeyboardKey.Null),
        (Key.Left, KeyboardKey.Left, KeyboardKey.Null),
        (Key.Right, KeyboardKey.Right, KeyboardKey.Null),
        (Key.Up, KeyboardKey.Up, KeyboardKey.Null),
        (Key.Down, KeyboardKey.Down, KeyboardKey.Null),
        (Key.Home, KeyboardKey.Home, KeyboardKey.Null),
        (Key.End, KeyboardKey.End, KeyboardKey.Null),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Null),
        (Key.LeftShift, KeyboardKey.LeftShift, KeyboardKey.RightShift),
        (Key.LeftControl, KeyboardKey.LeftControl, KeyboardKey.RightControl),
        (Key.A, KeyboardKey.A, KeyboardKey.Null),
        (Key.C, KeyboardKey.C, KeyboardKey.Null),
        (Key.V, KeyboardKey.V, KeyboardKey.Null),
        (Key.X, KeyboardKey.X, KeyboardKey.Null),
        (Key.F3, KeyboardKey.F3, KeyboardKey.Null),
        (Key.F11, KeyboardKey.F11, KeyboardKey.Null),
        (Key.F12, KeyboardKey.F12, KeyboardKey.Null),
        (Key.P, KeyboardKey.P, KeyboardKey.Null),
    ];

    private readonly InputSystem _input;
    private readonly InputSource _source;
    private bool _focused = true;
    private bool _captured;
    private bool _skipDelta;
    private Vector2 _pointer = new(float.NaN);
    private bool _pointerHeld;

    public KeyboardMouseInput(InputSystem input)
    {
        _input = input;
        _source = input.Source(SourceName);
    }

    public void Poll()
    {
        if (!Raylib.IsWindowFocused())
        {
            if (_focused) LetGo();
            _focused = false;
            return;
        }
        _focused = true;
        UpdateCapture(_input.CursorLocked);
        _source.SetAxis("Horizontal", Direction(KeyboardKey.D, KeyboardKey.Right) - Direction(KeyboardKey.A, KeyboardKey.Left));
        _source.SetAxis("Vertical", Direction(KeyboardKey.W, KeyboardKey.Up) - Direction(KeyboardKey.S, KeyboardKey.Down));
        foreach (var (button, first, second) in ButtonKeys) _source.SetButton(button, Down(first, second));
        foreach (var (key, first, second) in Keys)
        {
            _source.SetKey(key, Down(first, second));
            if (Raylib.IsKeyPressedRepeat(first)) _source.TapKey(key);
        }
        PollMouse();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            _source.TypeText(c <= char.MaxValue ? ((char)c).ToString() : char.ConvertFromUtf32(c));
    }

    private void PollMouse()
    {
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) _source.AddScroll(wheel);
        if (_captured)
        {
            var delta = Raylib.GetMouseDelta();
            if (_skipDelta) _skipDelta = false;
            else
            {
                _source.AddAxisDelta("Mouse X", delta.X * LookPerPixel);
                _source.AddAxisDelta("Mouse Y", -delta.Y * LookPerPixel);
            }
            _source.SetButton("Fire", Raylib.IsMouseButtonDown(MouseButton.Left));
            _source.SetButton("Aim", Raylib.IsMouseButtonDown(MouseButton.Right));
            if (wheel.Y != 0f) _source.TapButton("NextWeapon");
            return;
        }
        _source.SetButton("Fire", false);
        _source.SetButton("Aim", false);
        var position = Raylib.GetMousePosition();
        if (position != _pointer)
        {
            _pointer = position;
            _source.SetPointer(position);
        }
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (held != _pointerHeld)
        {
            _pointerHeld = held;
            _source.SetPointerButton(0, held);
        }
    }

    private void UpdateCapture(bool locked)
    {
        if (locked == _captured) return;
        _captured = locked;
        if (locked)
        {
            if (_pointerHeld) _source.SetPointerButton(0, _pointerHeld = false);
            Raylib.DisableCursor();
            _skipDelta = true;
        }
        else
        {
            Raylib.EnableCursor();
            _pointer = new Vector2(float.NaN);
        }
    }

    private void LetGo()
    {
        _source.ReleaseAll();
        _pointerHeld = false;
        if (!_captured) return;
        Raylib.EnableCursor();
        _captured = false;
    }

    private static float Direction(KeyboardKey first, KeyboardKey second) => Down(first, second) ? 1f : 0f;

    private static bool Down(KeyboardKey first, KeyboardKey second) =>
        Raylib.IsKeyDown(first) || (second != KeyboardKey.Null && Raylib.IsKeyDown(second));
}
