namespace OutpostStrike.Desktop.Rendering;

/// <summary>What each of the six quality levels (0 very low … 5 ultra) costs the renderer.</summary>
internal readonly record struct QualityProfile(
    float ResolutionScale,
    bool Antialiasing,
    int PointLights,
    bool Shadows,
    bool SoftShadows,
    int FogMode)
{
    public static QualityProfile For(int level) => level switch
    {
        <= 0 => new(0.5f, false, 0, false, false, 1),
        1 => new(0.7f, false, 2, true, false, 1),
        2 => new(0.85f, false, 4, true, true, 2),
        3 => new(1f, true, 6, true, true, 2),
        4 => new(1f, true, 8, true, true, 2),
        _ => new(1f, true, 8, true, true, 2),
    };
}
