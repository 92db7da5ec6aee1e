using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>Scales a screen-space canvas to the window: with a reference resolution, by a blend of the width and height ratios.</summary>
public sealed class CanvasScaler : Behaviour
{
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize }

    public ScaleMode uiScaleMode { get; set => SetLayoutInput(ref field, value); } = ScaleMode.ScaleWithScreenSize;

    public Vector2 referenceResolution { get; set => SetLayoutInput(ref field, value); } = new(1280f, 720f);

    /// <summary>0 follows the width, 1 the height; between them the ratios are blended on a log scale.</summary>
    public float matchWidthOrHeight { get; set => SetLayoutInput(ref field, value); } = 0.5f;

    /// <summary>Pixels per canvas unit with <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set => SetLayoutInput(ref field, value); } = 1f;

    public float FactorFor(Vector2 screen)
    {
        if (uiScaleMode == ScaleMode.ConstantPixelSize || referenceResolution.X <= 0f || referenceResolution.Y <= 0f)
            return scaleFactor > 0f ? scaleFactor : 1f;
        var logWidth = MathF.Log2(MathF.Max(screen.X, 1f) / referenceResolution.X);
        var logHeight = MathF.Log2(MathF.Max(screen.Y, 1f) / referenceResolution.Y);
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
