namespace OutpostStrike.Platform.UI;

/// <summary>One choice of a drop-down: a label and an optional picture.</summary>
[CopiedRecord]
public sealed class OptionData(string text = "", Sprite? image = null)
{
    public string text { get; set; } = text;
    public Sprite? image { get; set; } = image;
}
