namespace OutpostStrike.Platform;

/// <summary>
/// What a new binding did: <see cref="Key"/> went into <see cref="Action"/>'s slot, and when it
/// was taken from another slot (<see cref="TakenFrom"/>), that slot now holds
/// <see cref="GivenBack"/> (<see cref="Platform.Key.None"/> when it was left empty).
/// </summary>
public readonly record struct Rebinding(string Action, int Slot, Key Key, string? TakenFrom, int TakenSlot, Key GivenBack);
