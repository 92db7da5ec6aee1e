namespace OutpostStrike.Platform.UI;

/// <summary>Clips the drawing and the pointer hits of this object's descendants to its rectangle.</summary>
public sealed class Mask : Behaviour
{
    /// <summary>Whether the masking object's own graphic is drawn.</summary>
    public bool showMaskGraphic { get; set => SetLayoutInput(ref field, value); } = true;
}
