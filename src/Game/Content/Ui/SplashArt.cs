/*
 * Computes a 640 by 360 picture pixel by pixel and wraps it in a sprite the first time Sprite is
 * read. For each pixel, Paint works from back to front: sky, sun, three ridges, then the outpost.
 * Each step takes the colour so far and returns it or covers it. Rows run in parallel and write
 * separate bytes of one array, so the helpers must keep no shared state.
 */
using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Ui;

/// <summary>
/// The splash picture, painted in code: a dusk sky over layered ridges, a watchtower outpost on a
/// hill and two soldiers in silhouette. Made once per process.
/// </summary>
public static class SplashArt
{
    public const int Width = 640;
    public const int Height = 360;

    private static readonly Lazy<Sprite> Picture = new(Paint);

    public static Sprite Sprite => Picture.Value;

    private static Sprite Paint()
    {
        var pixels = new byte[Width * Height * 4];
        var sun = new Vector2(Width * 0.68f, Height * 0.52f);
        // Rows are painted side by side on worker threads: the first scene shows this picture, so it holds up the first frame.
        Parallel.For(0, Height, y =>
        {
            for (var x = 0; x < Width; x++)
            {
                var v = y / (float)Height;
                // Row 0 is the top. The power of 1.6 holds the dark blue longer: halfway down the
                // gradient, at v 0.31, the blend is about 0.33 instead of 0.5.
                var sky = v < 0.62f
                    ? Color.Lerp(Color.FromBytes(30, 44, 78), Color.FromBytes(236, 146, 84), MathF.Pow(v / 0.62f, 1.6f))
                    : Color.FromBytes(236, 146, 84);
                // Falls from 1 at the sun's centre to 0 at 160 pixels. Squaring it softens the
                // edge: at 80 pixels the glow is 0.5 and the blend 0.2.
                var glow = MathF.Max(0f, 1f - Vector2.Distance(new Vector2(x, y), sun) / 160f);
                sky = Color.Lerp(sky, Color.FromBytes(255, 220, 150), glow * glow * 0.8f);
                if (Vector2.Distance(new Vector2(x, y), sun) < 34f) sky = Color.FromBytes(255, 236, 190);
                // The farthest ridge goes first, since each later one covers those before it.
                var c = Layer(x, y, sky, 0.55f, 40f, 0.011f, Color.FromBytes(150, 92, 92), 1);
                c = Layer(x, y, c, 0.64f, 32f, 0.017f, Color.FromBytes(92, 58, 70), 2);
                c = Layer(x, y, c, 0.74f, 22f, 0.026f, Color.FromBytes(48, 34, 46), 3);
                c = Outpost(x, y, c);
                Put(pixels, x, y, c);
            }
        });
        return new Sprite("Splash", Width, Height, pixels);
    }

    /// <summary>A ridge line at <paramref name="level"/> of the height, shaped by layered waves.</summary>
    private static Color Layer(int x, int y, Color under, float level, float amplitude, float frequency, Color tone, int seed)
    {
        // The wave weights add up to 1, so the ridge stays within the amplitude of its level: the
        // first layer lies between rows 158 and 238.
        var ridge = Height * level
            - amplitude * (0.6f * MathF.Sin(x * frequency + seed * 1.7f) + 0.3f * MathF.Sin(x * frequency * 2.3f + seed) + 0.1f * MathF.Sin(x * frequency * 5.1f));
        if (y < ridge) return under;
        // At the ridge line a quarter of the colour behind shows through, fading to the plain tone
        // 60 pixels further down.
        var haze = Math.Clamp((y - ridge) / 60f, 0f, 1f);
        return Color.Lerp(Color.Lerp(tone, under, 0.25f), tone, haze);
    }

    private static Color Outpost(int x, int y, Color under)
    {
        var ink = Color.FromBytes(18, 14, 22);
        // The ground is at row 288 and swells to row 248 at x 180, under the tower.
        var hill = Height * 0.8f - 40f * MathF.Exp(-MathF.Pow((x - 180f) / 140f, 2f));
        if (y >= hill) return ink;
        // Watchtower: legs, cabin and roof.
        if (InBox(x, y, 160, 198, 150, 160) || InBox(x, y, 164, 168, 160, (int)hill) || InBox(x, y, 190, 194, 160, (int)hill)) return ink;
        // The inner box is left out, so the sky shows through as a window.
        if (InBox(x, y, 156, 202, 128, 150) && !InBox(x, y, 164, 194, 134, 144)) return ink;
        // The roof widens by 1.7 pixels to each side per row, from 2 at row 112 to 27.5 at row
        // 127, which overhangs the cabin.
        if (y >= 112 && y < 128 && MathF.Abs(x - 179f) < (y - 112) * 1.7f + 2f) return ink;
        if (InBox(x, y, 178, 180, 96, 112) || InBox(x, y, 180, 192, 96, 103)) return ink;
        // Fence posts along the hill.
        for (var post = 230; post < 330; post += 14)
            if (InBox(x, y, post, post + 3, (int)(Height * 0.8f) - 18, Height)) return ink;
        // Two soldiers on the ridge.
        return Soldier(x, y, 262, (int)(Height * 0.8f) - 4) || Soldier(x, y, 286, (int)(Height * 0.8f) - 2) ? ink : under;
    }

    /// <summary>
    /// Measured upwards from the feet, so a figure is moved by changing cx and feet alone.
    /// </summary>
    private static bool Soldier(int x, int y, int cx, int feet)
    {
        var head = Vector2.Distance(new Vector2(x, y), new Vector2(cx, feet - 34)) < 4.5f;
        var body = InBox(x, y, cx - 5, cx + 5, feet - 30, feet - 12);
        var legs = InBox(x, y, cx - 5, cx - 1, feet - 12, feet) || InBox(x, y, cx + 1, cx + 5, feet - 12, feet);
        var rifle = y >= feet - 26 && y <= feet - 23 && x >= cx && x <= cx + 16;
        return head || body || legs || rifle;
    }

    /// <summary>
    /// The right and bottom edges are excluded, so boxes that share an edge do not overlap.
    /// </summary>
    private static bool InBox(int x, int y, int x0, int x1, int y0, int y1) => x >= x0 && x < x1 && y >= y0 && y < y1;

    /// <summary>
    /// Clamping comes before the cast because a byte can't hold values outside 0 to 255. Fractions
    /// are cut off, so 0.5 becomes 127.
    /// </summary>
    private static void Put(byte[] pixels, int x, int y, Color c)
    {
        var i = (y * Width + x) * 4;
        pixels[i] = (byte)(Math.Clamp(c.r, 0f, 1f) * 255f);
        pixels[i + 1] = (byte)(Math.Clamp(c.g, 0f, 1f) * 255f);
        pixels[i + 2] = (byte)(Math.Clamp(c.b, 0f, 1f) * 255f);
        pixels[i + 3] = 255;
    }
}
