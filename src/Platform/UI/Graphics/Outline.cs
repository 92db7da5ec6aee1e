using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>Draws a text's glyphs again behind it, shifted by the distance in each diagonal, in the effect colour.</summary>
public sealed class Outline : Behaviour
{
    public Color effectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>Shift in canvas units.</summary>
    public Vector2 effectDistance { get; set; } = new(1f, -1f);
}
