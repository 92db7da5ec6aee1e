using OutpostStrike.Platform;

namespace OutpostStrike.Game.Settings;

/// <summary>
/// One line of the controls: the button it drives, how the player reads it, its default keys and
/// the gamepad control it keeps. A fixed action is shown but cannot be bound to other keys.
/// </summary>
public sealed record ControlAction(string Button, string Caption, Key[] Defaults, string Gamepad, bool Fixed = false);
