using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>
/// The autopilot's own input source: a pointer that clicks widgets and turns the wheel (press one frame, let go the
/// next, as a quick finger does), the named axes and buttons of play, and keys.
/// </summary>
internal sealed class Hands(InputSystem input)
{
    public const string SourceName = "autopilot";

    private readonly InputSource _source = input.Source(SourceName);
    private bool _pressed;

    /// <summary>True while a click is halfway (pressed, not yet released).</summary>
    public bool Busy => _pressed;

    /// <summary>Lets go of a click begun last frame; call once a frame before the engine steps.</summary>
    public void Settle()
    {
        if (!_pressed) return;
        _source.SetPointerButton(0, false);
        _pressed = false;
    }

    /// <summary>Presses at a window point on <paramref name="widget"/>; the release follows next frame.</summary>
    public void Click(GameObject widget, Vector2 point)
    {
        _source.SetPointer(point);
        _source.SetPointerButton(0, true);
        _pressed = true;
        Log.Info($"Autopilot clicks '{widget.name}'.");
    }

    /// <summary>Turns the mouse wheel with the pointer over a window point; positive notches scroll up.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        _source.SetPointer(point);
        _source.AddScroll(new Vector2(0f, notches));
        Log.Info($"Autopilot turns the wheel {(notches < 0f ? "down" : "up")}.");
    }

    public void Axis(string name, float value) => _source.SetAxis(name, value);

    public void Look(float x, float y)
    {
        if (x != 0f) _source.AddAxisDelta("Mouse X", x);
        if (y != 0f) _source.AddAxisDelta("Mouse Y", y);
    }

    public void Hold(string button, bool held) => _source.SetButton(button, held);

    public void Tap(string button) => _source.TapButton(button);

    /// <summary>Lets go of every axis and button (a screen came up, the scene changed).</summary>
    public void LetGo()
    {
        _source.ReleaseAll();
        _pressed = false;
    }
}
