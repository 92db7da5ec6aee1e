/*
 * Turns a string into lines and, for drawing, gives them positions in a rectangle. Break finds the
 * lines for the other methods: CountLines and Fits need only their number and pass no list, while
 * Layout passes the list it then cuts and aligns. BestFit searches for a font size by asking Fits
 * about candidates, and Text.Prepare hands the answer to Layout. No state is kept between calls;
 * widths and line heights come from the measurer passed in.
 */
using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>Breaks text into lines at spaces and new lines and places the lines in a rectangle.</summary>
internal static class TextWrap
{
    /// <summary>Breaks the text into lines (added to <paramref name="into"/> when given) and returns how many there are.</summary>
    private static int Break(string s, float fontSize, float width, bool wrap, ITextMeasurer m, List<TextLine>? into)
    {
        var count = 0;
        var start = 0;
        // The bound includes s.Length, so an empty string counts as one line and a text ending in
        // a new line gets an empty last line.
        while (start <= s.Length)
        {
            var end = s.IndexOf('\n', start);
            if (end < 0) end = s.Length;
            var lineStart = start;
            while (true)
            {
                var lineEnd = end;
                var lineWidth = m.Measure(s.AsSpan(lineStart, lineEnd - lineStart), fontSize);
                if (wrap && lineWidth > width)
                {
                    var fit = FitEnd(s, lineStart, end, fontSize, width, m);
                    lineEnd = fit;
                    lineWidth = m.Measure(s.AsSpan(lineStart, TrimEnd(s, lineStart, lineEnd) - lineStart), fontSize);
                }
                into?.Add(new TextLine(lineStart, TrimEnd(s, lineStart, lineEnd) - lineStart, 0f, 0f, lineWidth));
                count++;
                if (lineEnd >= end) break;
                // Spaces at the break are skipped so that the next line starts at another
                // character; a rest made only of spaces adds no line.
                lineStart = lineEnd;
                while (lineStart < end && s[lineStart] == ' ') lineStart++;
                if (lineStart >= end) break;
            }
            start = end + 1;
        }
        return count;
    }

    /// <summary>The end of the longest run from <paramref name="from"/> that fits: at a space when one fits, else at a character.</summary>
    private static int FitEnd(string s, int from, int end, float fontSize, float width, ITextMeasurer m)
    {
        var lastSpace = -1;
        var i = from + 1;
        for (; i <= end; i++)
        {
            if (m.Measure(s.AsSpan(from, i - from), fontSize) > width) break;
            if (i < end && s[i] == ' ') lastSpace = i;
        }
        if (i > end) return end;
        if (lastSpace > from) return lastSpace;
        // No space fits, so the word itself is split: "abcde" at one unit per character and width
        // 3 stops at i = 4 and returns from + 3. Returning at least from + 1 keeps the loop in
        // Break moving when not even one character fits.
        return Math.Max(from + 1, i - 1);
    }

    private static int TrimEnd(string s, int start, int end)
    {
        while (end > start && s[end - 1] == ' ') end--;
        return end;
    }

    public static int CountLines(string s, float fontSize, float width, bool wrap, ITextMeasurer m) =>
        Break(s, fontSize, width, wrap, m, null);

    public static int BestFit(string s, Vector2 size, int min, int max, bool wrap, float spacing, ITextMeasurer m)
    {
        if (max < min) max = min;
        // Binary search, which relies on a larger size never fitting where a smaller one fails:
        // for 10 to 40 it tries 25, then 33 if that fits or 17 if not. When no tried size fits,
        // min is returned.
        int low = min, high = max, best = min;
        while (low <= high)
        {
            var mid = (low + high) / 2;
            if (Fits(s, mid, size, wrap, spacing, m))
            {
                best = mid;
                low = mid + 1;
            }
            else high = mid - 1;
        }
        return best;
    }

    private static bool Fits(string s, int fontSize, Vector2 size, bool wrap, float spacing, ITextMeasurer m)
    {
        var lines = Break(s, fontSize, size.X, wrap, m, null);
        if (lines * m.LineHeight(fontSize) * spacing > size.Y + 0.01f) return false;
        if (wrap)
        {
            // Break splits a word that is too wide, so the line count alone would accept it;
            // measuring the pieces between spaces rejects the size instead.
            foreach (var word in s.AsSpan().Split(' '))
                if (m.Measure(s.AsSpan()[word], fontSize) > size.X + 0.01f) return false;
            return true;
        }
        var start = 0;
        for (var i = 0; i <= s.Length; i++)
        {
            if (i < s.Length && s[i] != '\n') continue;
            if (m.Measure(s.AsSpan(start, i - start), fontSize) > size.X + 0.01f) return false;
            start = i + 1;
        }
        return true;
    }

    public static void Layout(string s, int fontSize, Vector2 size, TextAnchor alignment, bool wrap, bool truncate,
        float spacing, ITextMeasurer m, List<TextLine> lines)
    {
        lines.Clear();
        if (s.Length == 0) return;
        Break(s, fontSize, size.X, wrap, m, lines);
        var lineHeight = m.LineHeight(fontSize) * spacing;
        var count = lines.Count;
        if (truncate)
        {
            // Only whole lines stay: height 50 with line height 20 keeps 2. A negative height
            // gives a negative number here, hence the Math.Max below.
            var fitting = (int)MathF.Floor((size.Y + 0.01f) / lineHeight);
            if (fitting < count) lines.RemoveRange(Math.Max(fitting, 0), count - Math.Max(fitting, 0));
            count = lines.Count;
        }
        // The alignment value runs row by row with three columns: 5 gives column 2 and row 1, so
        // right and middle.
        var column = (int)alignment % 3;
        var row = (int)alignment / 3;
        var total = count * lineHeight;
        var top = row switch { 0 => 0f, 1 => (size.Y - total) * 0.5f, _ => size.Y - total };
        for (var i = 0; i < count; i++)
        {
            var l = lines[i];
            var x = column switch { 0 => 0f, 1 => (size.X - l.Width) * 0.5f, _ => size.X - l.Width };
            lines[i] = l with { X = x, Y = top + i * lineHeight };
        }
    }
}
