/*
 * Decodes PNG files so that tests can examine the pixels of a picture. Load walks the chunks,
 * takes the size and format from the header, joins and inflates the image data, and passes it to
 * Unfilter, which undoes the row filters and widens RGB to RGBA. Unsupported formats throw
 * InvalidDataException instead of giving wrong pixels. Checksums are skipped over, not compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace OutpostStrike.Tests.Desktop;

/// <summary>Reads the 8-bit RGB or RGBA, non-interlaced PNG files the game writes, into RGBA pixels.</summary>
internal sealed class PngImage
{
    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Four bytes per pixel, row by row from the top, so pixel (x, y) starts at (y * Width + x) *
    /// 4.
    /// </summary>
    public byte[] Rgba { get; }

    /// <summary>Luminance of each pixel from 0 to 255.</summary>
    public float[] Grey()
    {
        // The weights add up to 1, so white gives 255. Alpha plays no part.
        var grey = new float[Width * Height];
        for (var i = 0; i < grey.Length; i++)
            grey[i] = 0.299f * Rgba[i * 4] + 0.587f * Rgba[i * 4 + 1] + 0.114f * Rgba[i * 4 + 2];
        return grey;
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // Starts after the 8-byte signature. A chunk is a 4-byte length, a 4-byte type, the data
        // and a 4-byte checksum, and the loop ends when no room is left for a length and a type.
        for (var pos = 8; pos + 8 <= bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Byte 8 of the header is the bit depth and byte 12 the interlace method. Unfilter
                // relies on both, as it takes one byte per channel and rows in plain order.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("Only 8-bit, non-interlaced PNG files are read here.");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"PNG colour type {data[9]} is not read here.") };
            }
            else if (type == "IDAT") compressed.Write(data);
            // The length covers only the data, so 12 more bytes are added for length, type and
            // checksum.
            pos += 12 + length;
        }
        // The IDAT chunks are pieces of one zlib stream, which is why they are collected first and
        // inflated together from the start.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        // Each raw row has a filter byte before its pixels, so raw rows are stride + 1 apart and
        // decoded rows only stride. For two RGB pixels the stride is 6, and row 1 has its filter
        // at 7 and its data from 8.
        var stride = width * channels;
        var rows = new byte[height * stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = y * (stride + 1) + 1;
            var row = y * stride;
            for (var x = 0; x < stride; x++)
            {
                // The neighbours to the left, above and above left are taken from decoded bytes,
                // so rows and columns must be processed in ascending order. Outside the picture
                // they count as 0.
                int a = x >= channels ? rows[row + x - channels] : 0;
                int b = y > 0 ? rows[row - stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[row - stride + x - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter} is unknown."),
                };
                // The cast keeps the low 8 bits, as the format requires: 200 + 100 = 300 becomes
                // 44.
                rows[row + x] = (byte)(raw[src + x] + predicted);
            }
        }
        if (channels == 4) return rows;
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = rows[i * 3];
            rgba[i * 4 + 1] = rows[i * 3 + 1];
            rgba[i * 4 + 2] = rows[i * 3 + 2];
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Chooses the neighbour closest to a + b - c. With a = 10, b = 20 and c = 12 that is 18,
        // at distances 8, 2 and 6, so b is returned. Ties go to a, then b, and this order must
        // stay or filtered rows decode wrongly.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
