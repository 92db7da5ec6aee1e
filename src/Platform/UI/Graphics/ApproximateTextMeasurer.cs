namespace OutpostStrike.Platform.UI;

/// <summary>
/// Headless text metrics: each character advances by a fixed fraction of the font size, close to
/// the proportions of the sans-serif face the desktop draws with (narrow punctuation, wide m and w).
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var units = 0f;
        foreach (var c in text) units += Advance(c);
        return units * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.17f;

    private static float Advance(char c) => c switch
    {
        ' ' => 0.32f,
        'i' or 'l' or 'j' or '.' or ',' or ':' or ';' or '\'' or '!' or '|' => 0.28f,
        'f' or 't' or 'r' or 'I' or '(' or ')' or '[' or ']' or '-' => 0.39f,
        'm' or 'w' => 0.88f,
        'M' or 'W' => 0.9f,
        >= 'A' and <= 'Z' => 0.7f,
        >= '0' and <= '9' => 0.64f,
        _ => 0.6f,
    };
}
