using System.Numerics;
using StbImageSharp;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// A named image: RGBA pixels (8 bits a channel, rows from the top), made in code or read from a
/// PNG file. <see cref="border"/> (left, bottom, right, top, in pixels) marks the fixed edges of a
/// sliced image. Copies of objects share their sprites.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels, Vector4 border = default)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        if (pixels.Length != width * height * 4)
            throw new ArgumentException($"Sprite '{name}' needs {width * height * 4} bytes of RGBA, got {pixels.Length}.", nameof(pixels));
        this.name = name;
        this.width = width;
        this.height = height;
        Pixels = pixels;
        this.border = border;
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public Vector4 border { get; }
    public Vector2 size => new(width, height);

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; }

    /// <summary>Grows when the pixels were changed through <see cref="MarkChanged"/>, so a renderer can upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public static Sprite Solid(string name, int width, int height, Color color, Vector4 border = default)
    {
        var pixels = new byte[width * height * 4];
        byte r = ToByte(color.r), g = ToByte(color.g), b = ToByte(color.b), a = ToByte(color.a);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = r;
            pixels[i + 1] = g;
            pixels[i + 2] = b;
            pixels[i + 3] = a;
        }
        return new Sprite(name, width, height, pixels, border);
    }

    /// <summary>Reads a PNG file; logs why and returns null when it cannot.</summary>
    public static Sprite? Load(string path, Vector4 border = default)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Sprite file '{path}' cannot be read: {e.Message}");
            return null;
        }
        return Decode(Path.GetFileNameWithoutExtension(path), data, border);
    }

    /// <summary>Decodes PNG bytes; logs why and returns null when they are not a readable image.</summary>
    public static Sprite? Decode(string name, byte[] data, Vector4 border = default)
    {
        try
        {
            var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
            return new Sprite(name, image.Width, image.Height, image.Data, border);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            Log.Error($"Sprite '{name}' is not a readable image: {e.Message}");
            return null;
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    public override string ToString() => name;
}
