namespace OutpostStrike.Desktop.Ui;

/// <summary>
/// Puts runs of right-to-left letters (Hebrew, Arabic) in the order they are seen, so a name in
/// those scripts reads from right to left inside a left-to-right line. Letters are not joined.
/// </summary>
internal static class RightToLeft
{
    public static bool IsRightToLeft(char c) => c is >= '\u0590' and <= '\u08FF' or >= '\uFB1D' and <= '\uFDFF' or >= '\uFE70' and <= '\uFEFF';

    /// <summary>The text itself when it holds no right-to-left letter; otherwise its visual order, written into <paramref name="buffer"/>.</summary>
    public static ReadOnlySpan<char> VisualOrder(ReadOnlySpan<char> text, Span<char> buffer)
    {
        var first = -1;
        for (var i = 0; i < text.Length && first < 0; i++)
            if (IsRightToLeft(text[i])) first = i;
        if (first < 0) return text;
        text.CopyTo(buffer);
        for (var i = first; i < buffer.Length;)
        {
            if (!IsRightToLeft(buffer[i]))
            {
                i++;
                continue;
            }
            // A run goes on over spaces and marks between right-to-left letters, and ends at the last such letter.
            var end = i;
            for (var j = i; j < buffer.Length && (IsRightToLeft(buffer[j]) || !char.IsLetterOrDigit(buffer[j])); j++)
                if (IsRightToLeft(buffer[j])) end = j;
            buffer[i..(end + 1)].Reverse();
            i = end + 1;
        }
        return buffer;
    }
}
