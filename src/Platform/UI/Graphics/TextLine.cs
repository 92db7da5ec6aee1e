namespace OutpostStrike.Platform.UI;

/// <summary>One laid-out line: a range of the text, and its place in the text's rectangle (own units, from the top left, y down).</summary>
public readonly record struct TextLine(int Start, int Length, float X, float Y, float Width);
