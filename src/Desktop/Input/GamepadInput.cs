using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Input;

/// <summary>
/// The first gamepad onto the "gamepad" input source: left stick moves, right stick looks,
/// triggers fire and aim, face buttons jump, crouch, reload and switch weapon, bumpers throw a
/// grenade and use a health kit, Start pauses; the d-pad and A/B also work menus as arrow keys,
/// Enter and Escape.
/// </summary>
internal sealed class GamepadInput
{
    public const string SourceName = "gamepad";

    private const int Pad = 0;
    private const float DeadZone = 0.18f;
    private const float TriggerPressed = 0.35f;

    /// <summary>Look-axis units per second at full deflection of the right stick.</summary>
    private const float LookPerSecond = 60f;

    private static readonly (string Button, GamepadButton Pad)[] Buttons =
    [
        ("Jump", GamepadButton.RightFaceDown),
        ("Crouch", GamepadButton.RightFaceRight),
        ("Reload", GamepadButton.RightFaceLeft),
        ("NextWeapon", GamepadButton.RightFaceUp),
        ("Grenade", GamepadButton.LeftTrigger1),
        ("HealthKit", GamepadButton.RightTrigger1),
        ("Run1", GamepadButton.LeftThumb),
        ("Use", GamepadButton.RightThumb),
        ("Pause", GamepadButton.MiddleRight),
        ("Shop", GamepadButton.MiddleLeft),
    ];

    private static readonly (Key Key, GamepadButton Pad)[] Keys =
    [
        (Key.Up, GamepadButton.LeftFaceUp),
        (Key.Down, GamepadButton.LeftFaceDown),
        (Key.Left, GamepadButton.LeftFaceLeft),
        (Key.Right, GamepadButton.LeftFaceRight),
        (Key.Enter, GamepadButton.RightFaceDown),
        (Key.Escape, GamepadButton.RightFaceRight),
    ];

    private readonly InputSource _source;
    private bool _connected;

    public GamepadInput(InputSystem input) => _source = input.Source(SourceName);

    public void Poll(float frameSeconds)
    {
        var available = Raylib.IsWindowFocused() && Raylib.IsGamepadAvailable(Pad);
        if (!available)
        {
            if (_connected) _source.ReleaseAll();
            _connected = false;
            return;
        }
        if (!_connected) Log.Info($"Gamepad connected: {Raylib.GetGamepadName_(Pad)}.");
        _connected = true;
        _source.SetAxis("Horizontal", Stick(GamepadAxis.LeftX));
        _source.SetAxis("Vertical", -Stick(GamepadAxis.LeftY));
        _source.AddAxisDelta("Mouse X", Stick(GamepadAxis.RightX) * LookPerSecond * frameSeconds);
        _source.AddAxisDelta("Mouse Y", -Stick(GamepadAxis.RightY) * LookPerSecond * frameSeconds);
        _source.SetButton("Fire", Trigger(GamepadAxis.RightTrigger));
        _source.SetButton("Aim", Trigger(GamepadAxis.LeftTrigger));
        foreach (var (button, pad) in Buttons) _source.SetButton(button, Raylib.IsGamepadButtonDown(Pad, pad));
        foreach (var (key, pad) in Keys) _source.SetKey(key, Raylib.IsGamepadButtonDown(Pad, pad));
    }

    private static float Stick(GamepadAxis axis)
    {
        var v = Raylib.GetGamepadAxisMovement(Pad, axis);
        if (MathF.Abs(v) < DeadZone) return 0f;
        return MathF.Sign(v) * (MathF.Abs(v) - DeadZone) / (1f - DeadZone);
    }

    /// <summary>Triggers rest at -1 and read 1 when pulled fully.</summary>
    private static bool Trigger(GamepadAxis axis) => (Raylib.GetGamepadAxisMovement(Pad, axis) + 1f) * 0.5f > TriggerPressed;
}
