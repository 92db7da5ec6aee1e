namespace OutpostStrike.Platform;

/// <summary>Which local value of a transform a curve drives. Rotation keys are Euler angles in degrees.</summary>
public enum CurveProperty
{
    Position,
    Rotation,
    Scale,
}
