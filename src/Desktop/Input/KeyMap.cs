/*
 * Translates the runtime's keys into the Raylib codes that KeyboardMouseInput polls each frame.
 * The keyboard table is built once, when the type is initialised, by running each key that is
 * neither None nor a mouse key through ToRaylib. Mouse buttons have a table of their own because
 * Raylib reads them with a different call. Repeats is asked during the same poll to decide which
 * held keys are tapped again.
 */
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Input;

/// <summary>The runtime's keys on Raylib's keyboard keys and mouse buttons.</summary>
internal static class KeyMap
{
    /// <summary>Every keyboard key of the runtime with its Raylib key, in the runtime's order.</summary>
    public static readonly (Key Key, KeyboardKey Raylib)[] Keyboard = Enum.GetValues<Key>()
        .Where(k => k != Key.None && !k.IsMouse())
        .Select(k => (k, ToRaylib(k)))
        .ToArray();

    /// <summary>
    /// Written out by hand, so a new mouse button needs a row here; the keyboard table filters
    /// mouse keys out. The wheel has no row because it has no held state to read:
    /// KeyboardMouseInput taps Key.MouseWheel when it turns.
    /// </summary>
    public static readonly (Key Key, MouseButton Raylib)[] MouseButtons =
    [
        (Key.MouseLeft, MouseButton.Left),
        (Key.MouseRight, MouseButton.Right),
        (Key.MouseMiddle, MouseButton.Middle),
        (Key.MouseBack, MouseButton.Side),
        (Key.MouseForward, MouseButton.Extra),
    ];

    /// <summary>Keys that type again while held, for editing text.</summary>
    public static bool Repeats(Key key) => key is Key.Backspace or Key.Delete or Key.Left or Key.Right or Key.Up or Key.Down or Key.Home or Key.End;

    /// <summary>
    /// The four range arms add an offset to the first key of a block, so both enums must number
    /// letters, digits, function keys and keypad digits consecutively and in the same order: Key.C
    /// is two past Key.A and becomes KeyboardKey.A + 2. A key with no arm becomes Null yet keeps
    /// its row in the table, so a key added to the runtime needs an arm here.
    /// </summary>
    private static KeyboardKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => KeyboardKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => KeyboardKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => KeyboardKey.F1 + (key - Key.F1),
        >= Key.Keypad0 and <= Key.Keypad9 => KeyboardKey.Kp0 + (key - Key.Keypad0),
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Tab => KeyboardKey.Tab,
        Key.Backspace => KeyboardKey.Backspace,
        Key.Escape => KeyboardKey.Escape,
        Key.CapsLock => KeyboardKey.CapsLock,
        Key.LeftShift => KeyboardKey.LeftShift,
        Key.RightShift => KeyboardKey.RightShift,
        Key.LeftControl => KeyboardKey.LeftControl,
        Key.RightControl => KeyboardKey.RightControl,
        Key.LeftAlt => KeyboardKey.LeftAlt,
        Key.RightAlt => KeyboardKey.RightAlt,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Insert => KeyboardKey.Insert,
        Key.Delete => KeyboardKey.Delete,
        Key.Home => KeyboardKey.Home,
        Key.End => KeyboardKey.End,
        Key.PageUp => KeyboardKey.PageUp,
        Key.PageDown => KeyboardKey.PageDown,
        Key.Grave => KeyboardKey.Grave,
        Key.Minus => KeyboardKey.Minus,
        Key.Equals => KeyboardKey.Equal,
        Key.LeftBracket => KeyboardKey.LeftBracket,
        Key.RightBracket => KeyboardKey.RightBracket,
        Key.Backslash => KeyboardKey.Backslash,
        Key.Semicolon => KeyboardKey.Semicolon,
        Key.Apostrophe => KeyboardKey.Apostrophe,
        Key.Comma => KeyboardKey.Comma,
        Key.Period => KeyboardKey.Period,
        Key.Slash => KeyboardKey.Slash,
        Key.KeypadDecimal => KeyboardKey.KpDecimal,
        Key.KeypadDivide => KeyboardKey.KpDivide,
        Key.KeypadMultiply => KeyboardKey.KpMultiply,
        Key.KeypadMinus => KeyboardKey.KpSubtract,
        Key.KeypadPlus => KeyboardKey.KpAdd,
        Key.KeypadEnter => KeyboardKey.KpEnter,
        _ => KeyboardKey.Null,
    };
}
