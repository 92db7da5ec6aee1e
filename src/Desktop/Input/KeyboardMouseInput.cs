using System.Numerics;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Input;

/// <summary>
/// Keyboard and mouse onto the "keyboard-mouse" input source, once a frame before the engine
/// steps: every key and mouse button as it is, for the runtime's bindings to turn into actions.
/// While play locks the cursor the mouse is captured: its movement looks. Otherwise it is a
/// pointer, pressing on-screen buttons and joysticks as a finger would. Losing the window's focus lets go of everything and frees the cursor.
/// </summary>
internal sealed class KeyboardMouseInput
{
    public const string SourceName = "keyboard-mouse";

    /// <summary>Look-axis units per pixel of mouse movement.</summary>
    private const float LookPerPixel = 0.1f;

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
        _source.UsesBindings = true;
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
        foreach (var (key, raylib) in KeyMap.Keyboard)
        {
            _source.SetKey(key, Raylib.IsKeyDown(raylib) || (key == Key.Enter && Raylib.IsKeyDown(KeyboardKey.KpEnter)));
            if (KeyMap.Repeats(key) && Raylib.IsKeyPressedRepeat(raylib)) _source.TapKey(key);
        }
        foreach (var (key, button) in KeyMap.MouseButtons) _source.SetKey(key, Raylib.IsMouseButtonDown(button));
        PollMouse();
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            _source.TypeText(c <= char.MaxValue ? ((char)c).ToString() : char.ConvertFromUtf32(c));
    }

    private void PollMouse()
    {
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) _source.AddScroll(wheel);
        if (wheel.Y != 0f) _source.TapKey(Key.MouseWheel);
        if (_captured)
        {
            var delta = Raylib.GetMouseDelta();
            if (_skipDelta) _skipDelta = false;
            else
            {
                _source.AddAxisDelta("Mouse X", delta.X * LookPerPixel);
                _source.AddAxisDelta("Mouse Y", -delta.Y * LookPerPixel);
            }
            return;
        }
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
}
