/*
 * Sorts and labels controls by their place in the Key enum. Mouse controls must stay together at
 * its end and each run of digits must stay in order, or the results here change with no compile
 * error. InputBindings uses IsMouse to ignore mouse controls while the cursor is free.
 */
namespace OutpostStrike.Platform;

/// <summary>How a key or mouse control is written for a player, and which controls belong to the mouse.</summary>
public static class KeyNames
{
    /// <summary>
    /// MouseLeft is the first mouse member, so a keyboard key added after it would count as a mouse
    /// control.
    /// </summary>
    public static bool IsMouse(this Key key) => key >= Key.MouseLeft;

    /// <summary>
    /// Digits come from the distance to the start of their run: Keypad3 - Keypad0 is 3, giving "Num
    /// 3". Keys without an arm, such as F5, show their member name.
    /// </summary>
    public static string Caption(this Key key) => key switch
    {
        Key.None => "—",
        >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
        >= Key.Keypad0 and <= Key.Keypad9 => "Num " + (key - Key.Keypad0),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.CapsLock => "Caps Lock",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Left => "Left Arrow",
        Key.Right => "Right Arrow",
        Key.Up => "Up Arrow",
        Key.Down => "Down Arrow",
        Key.Grave => "`",
        Key.Minus => "-",
        Key.Equals => "=",
        Key.LeftBracket => "[",
        Key.RightBracket => "]",
        Key.Backslash => "\\",
        Key.Semicolon => ";",
        Key.Apostrophe => "'",
        Key.Comma => ",",
        Key.Period => ".",
        Key.Slash => "/",
        Key.KeypadDecimal => "Num .",
        Key.KeypadDivide => "Num /",
        Key.KeypadMultiply => "Num *",
        Key.KeypadMinus => "Num -",
        Key.KeypadPlus => "Num +",
        Key.KeypadEnter => "Num Enter",
        Key.MouseLeft => "Left Mouse",
        Key.MouseRight => "Right Mouse",
        Key.MouseMiddle => "Middle Mouse",
        Key.MouseBack => "Mouse 4",
        Key.MouseForward => "Mouse 5",
        Key.MouseWheel => "Wheel",
        _ => key.ToString(),
    };
}
