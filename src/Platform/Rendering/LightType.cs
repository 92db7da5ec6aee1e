namespace OutpostStrike.Platform;

public enum LightType
{
    /// <summary>The sun: parallel light from the direction the light's object faces.</summary>
    Directional,

    /// <summary>A lamp that lights everything within its range, fading with distance.</summary>
    Point,
}
