using System.Buffers.Binary;

namespace OutpostStrike.Desktop.Ui;

/// <summary>
/// Reads from a TrueType file how tall a line is relative to the em: the ascent minus the descent
/// of its horizontal header, over its units per em. Raylib sizes fonts by that line height, while
/// the game's font sizes are em sizes.
/// </summary>
internal static class FontMetrics
{
    public const float Fallback = 1.17f;

    public static float LineToEm(ReadOnlySpan<byte> ttf)
    {
        if (!TryTable(ttf, "head"u8, out var head) || head.Length < 20) return Fallback;
        if (!TryTable(ttf, "hhea"u8, out var hhea) || hhea.Length < 8) return Fallback;
        var unitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head[18..]);
        var ascent = BinaryPrimitives.ReadInt16BigEndian(hhea[4..]);
        var descent = BinaryPrimitives.ReadInt16BigEndian(hhea[6..]);
        if (unitsPerEm == 0 || ascent <= descent) return Fallback;
        return (ascent - descent) / (float)unitsPerEm;
    }

    public static bool TryTable(ReadOnlySpan<byte> ttf, ReadOnlySpan<byte> tag, out ReadOnlySpan<byte> table)
    {
        table = default;
        if (ttf.Length < 12) return false;
        var count = BinaryPrimitives.ReadUInt16BigEndian(ttf[4..]);
        for (var i = 0; i < count; i++)
        {
            var entry = 12 + i * 16;
            if (entry + 16 > ttf.Length) return false;
            if (!ttf.Slice(entry, 4).SequenceEqual(tag)) continue;
            var offset = BinaryPrimitives.ReadUInt32BigEndian(ttf[(entry + 8)..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(ttf[(entry + 12)..]);
            if (offset + (ulong)length > (ulong)ttf.Length) return false;
            table = ttf.Slice((int)offset, (int)length);
            return true;
        }
        return false;
    }
}
