/*
 * Paints interface sprites pixel by pixel into RGBA byte arrays and keeps them in one dictionary.
 * Each sprite method builds a key from its arguments, so a repeated request returns the stored
 * sprite and a new combination paints one. The loops work out coverage or colour as floats, and
 * Put turns them into bytes. Callers share the results, so tint belongs on the image and not in
 * the pixels.
 */
using System.Collections.Concurrent;
using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Ui;

/// <summary>
/// Sprites drawn in code: rounded panels for sliced images, discs, gradients. White sprites are
/// tinted by the image colour. Each is made once per process and shared.
/// </summary>
public static class SpriteArt
{
    /// <summary>
    /// The key must name each argument that affects the pixels, or two different sprites would
    /// collide. Under a race GetOrAdd may paint twice, but it stores and returns one winner.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Made = new();

    /// <summary>A white rounded rectangle with an optional darker rim, sliced at its corners.</summary>
    public static Sprite RoundedPanel(int radius = 14, int rim = 0) => Made.GetOrAdd($"panel-{radius}-{rim}", key =>
    {
        // Radius 14 gives 36 pixels; two borders of 16 leave a 4-pixel middle to stretch, and the
        // curves stay out of it.
        var size = radius * 2 + 8;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = RoundedDistance(x + 0.5f, y + 0.5f, size, size, radius);
                // Distance is negative inside, so coverage falls from 1 at -0.5 through 0.5 on the
                // edge to 0 at 0.5.
                var alpha = Math.Clamp(0.5f - d, 0f, 1f);
                var shade = rim > 0 && d > -rim ? 0.72f : 1f;
                Put(pixels, size, x, y, shade, shade, shade, alpha);
            }
        var border = radius + 2;
        return new Sprite(key, size, size, pixels, new Vector4(border, border, border, border));
    });

    /// <summary>A white disc with a soft edge.</summary>
    public static Sprite Disc(int diameter = 64) => Made.GetOrAdd($"disc-{diameter}", key =>
    {
        var pixels = new byte[diameter * diameter * 4];
        var r = diameter / 2f;
        for (var y = 0; y < diameter; y++)
            for (var x = 0; x < diameter; x++)
            {
                // The radius is one pixel short of half the width, so the fade ends inside the
                // texture: at 31.5 of 32 for diameter 64.
                var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(r, r)) - (r - 1f);
                Put(pixels, diameter, x, y, 1f, 1f, 1f, Math.Clamp(0.5f - d, 0f, 1f));
            }
        return new Sprite(key, diameter, diameter, pixels);
    });

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static Sprite Gradient(Color top, Color bottom) => Made.GetOrAdd($"gradient-{top}-{bottom}", key =>
    {
        const int height = 128;
        var pixels = new byte[4 * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Dividing by 127 makes the first row exactly top and the last exactly bottom.
            var c = Color.Lerp(top, bottom, y / (height - 1f));
            for (var x = 0; x < 4; x++) Put(pixels, 4, x, y, c.r, c.g, c.b, c.a);
        }
        return new Sprite(key, 4, height, pixels);
    });

    private static float RoundedDistance(float x, float y, float w, float h, float r)
    {
        // Signed distance to the outline. With size 36 and radius 14, the point (0.5, 18) gives
        // 13.5 and -4, so 13.5 - 14 = -0.5, just inside.
        var qx = MathF.Abs(x - w / 2f) - (w / 2f - r);
        var qy = MathF.Abs(y - h / 2f) - (h / 2f - r);
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length();
        return outside + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static void Put(byte[] pixels, int width, int x, int y, float r, float g, float b, float a)
    {
        var i = (y * width + x) * 4;
        // The cast truncates, so the added half rounds to nearest: 0.72 becomes 184.
        pixels[i] = (byte)(Math.Clamp(r, 0f, 1f) * 255f + 0.5f);
        pixels[i + 1] = (byte)(Math.Clamp(g, 0f, 1f) * 255f + 0.5f);
        pixels[i + 2] = (byte)(Math.Clamp(b, 0f, 1f) * 255f + 0.5f);
        pixels[i + 3] = (byte)(Math.Clamp(a, 0f, 1f) * 255f + 0.5f);
    }
}
