namespace OutpostStrike.Platform;

/// <summary>
/// A named operation sent to the animated object (as a message, no receiver required) when the
/// clip's time passes <see cref="Time"/>; <see cref="Argument"/> is passed if set.
/// </summary>
public sealed record AnimationEvent(float Time, string Operation, object? Argument = null);
