namespace OutpostStrike.Platform;

/// <summary>Keys the game and its screens read directly (menus, text fields, shortcuts).</summary>
public enum Key
{
    None,
    Tab,
    Enter,
    Escape,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    LeftShift,
    LeftControl,
    A,
    C,
    V,
    X,
    F3,
    F11,
    F12,
    P,
}
