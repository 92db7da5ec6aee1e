/*
 * Builds a table, indexed by UTF-16 code unit, of the characters a font maps to a glyph other than
 * 0. Read finds the character map table through FontMetrics, UnicodeSubtable picks a format 4 map
 * in it, and ReadFormat4 marks the characters. A missing or unsupported map leaves the whole table
 * false.
 */
using System.Buffers.Binary;

namespace OutpostStrike.Desktop.Ui;

/// <summary>
/// Which characters of the Basic Multilingual Plane a TrueType file has a glyph for, from its
/// Unicode character map (format 4). Text in any script the file covers can then be drawn.
/// </summary>
internal static class FontCoverage
{
    public static bool[] Read(ReadOnlySpan<byte> ttf)
    {
        var covered = new bool[char.MaxValue + 1];
        if (FontMetrics.TryTable(ttf, "cmap"u8, out var cmap) && UnicodeSubtable(cmap) is { } at) ReadFormat4(cmap[at..], covered);
        return covered;
    }

    /// <summary>The offset of the Windows Unicode BMP (3, 1) or a Unicode (0, x) map of format 4, or null.</summary>
    private static int? UnicodeSubtable(ReadOnlySpan<byte> cmap)
    {
        if (cmap.Length < 4) return null;
        var count = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        int? found = null;
        for (var i = 0; i < count; i++)
        {
            var record = 4 + i * 8;
            if (record + 8 > cmap.Length) break;
            var platform = BinaryPrimitives.ReadUInt16BigEndian(cmap[record..]);
            var encoding = BinaryPrimitives.ReadUInt16BigEndian(cmap[(record + 2)..]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(cmap[(record + 4)..]);
            if (offset + 2 > (uint)cmap.Length || BinaryPrimitives.ReadUInt16BigEndian(cmap[(int)offset..]) != 4) continue;
            // A (3, 1) map wins at once wherever it stands in the list; the first platform 0 map
            // is kept only as a fallback.
            if (platform == 3 && encoding == 1) return (int)offset;
            if (platform == 0) found ??= (int)offset;
        }
        return found;
    }

    private static void ReadFormat4(ReadOnlySpan<byte> table, bool[] covered)
    {
        if (table.Length < 14) return;
        // The file stores twice the segment count.
        var segments = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        var ends = 14;
        // Two padding bytes separate the end codes from the start codes.
        var starts = ends + segments * 2 + 2;
        var deltas = starts + segments * 2;
        var rangeOffsets = deltas + segments * 2;
        // The four parallel arrays must fit in full, so the fixed reads in the loop need no
        // further checks.
        if (rangeOffsets + segments * 2 > table.Length) return;
        for (var s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + s * 2)..]);
            int start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + s * 2)..]);
            var delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + s * 2)..]);
            var rangeAt = rangeOffsets + s * 2;
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[rangeAt..]);
            for (var c = start; c <= end && c <= char.MaxValue; c++)
            {
                int glyph;
                // The sum wraps at 65536: character 65 with delta -29 gives glyph 36.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The offset counts bytes from its own entry: an entry at 100 with offset 20
                    // puts the fourth character of the segment at 126.
                    var at = rangeAt + rangeOffset + (c - start) * 2;
                    if (at + 2 > table.Length) break;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
                    // Zero means no glyph and must stay zero; adding the delta would mark the
                    // character as covered.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph != 0) covered[c] = true;
            }
        }
    }
}
