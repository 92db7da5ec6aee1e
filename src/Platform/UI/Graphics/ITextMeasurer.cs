namespace OutpostStrike.Platform.UI;

/// <summary>Widths and line heights of text at a font size, in the same units as the size.</summary>
public interface ITextMeasurer
{
    float Measure(ReadOnlySpan<char> text, float fontSize);

    float LineHeight(float fontSize);

    /// <summary>The measurer of another face of the same font; one measurer serves every face when they are alike.</summary>
    ITextMeasurer ForStyle(FontStyle style) => this;
}
