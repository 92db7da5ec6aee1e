namespace OutpostStrike.Platform;

/// <summary>How a force changes a body: over the fixed step (with or without mass) or at once.</summary>
public enum ForceMode
{
    Force,
    Acceleration,
    Impulse,
    VelocityChange,
}
