namespace OutpostStrike.Platform.UI;

/// <summary>A whole texture drawn in the rectangle, tinted by the colour (alpha included).</summary>
public sealed class RawImage : Graphic
{
    public Sprite? texture { get; set; }

    /// <summary>The part of the texture shown, in fractions (0 to 1) with y up.</summary>
    public Rect uvRect { get; set; } = new(0f, 0f, 1f, 1f);
}
