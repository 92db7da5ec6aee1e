/*
 * Maps linear progress to eased progress with one stateless formula per curve.
 */
namespace OutpostStrike.Game.Kits.Tweening;

/// <summary>Easing curves: each maps progress 0..1 to eased progress 0..1.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutCubic,
    /// <summary>
    /// Overshoots before settling: t = 0.5 gives 1 - 0.338 + 0.425, about 1.09.
    /// </summary>
    OutBack,
}

public static class EaseCurves
{
    public static float Apply(Ease ease, float t)
    {
        // Unclamped, OutQuad would fall back to 0 at t = 2.
        t = Math.Clamp(t, 0f, 1f);
        // Linear takes the default arm.
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.OutBack => 1f + 2.70158f * MathF.Pow(t - 1f, 3f) + 1.70158f * MathF.Pow(t - 1f, 2f),
            _ => t,
        };
    }
}
