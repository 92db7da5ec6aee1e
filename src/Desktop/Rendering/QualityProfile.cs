/*
 * Maps a quality level to renderer settings, treating levels below 0 as 0 and above 5 as 5, with
 * the resolution scale read from the shared QualityLevels table.
 */
using OutpostStrike.Platform;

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
    /// <summary>
    /// Levels 4 and 5 differ only in resolution scale; their 8 lights equal
    /// LitShader.MaxPointLights.
    /// </summary>
    public static QualityProfile For(int level) => level switch
    {
        <= 0 => new(Scale(0), false, 0, false, false, 1),
        1 => new(Scale(1), false, 2, true, false, 1),
        2 => new(Scale(2), false, 4, true, true, 2),
        3 => new(Scale(3), true, 6, true, true, 2),
        4 => new(Scale(4), true, 8, true, true, 2),
        _ => new(Scale(5), true, 8, true, true, 2),
    };

    private static float Scale(int level) => QualityLevels.ResolutionScales[level];
}
