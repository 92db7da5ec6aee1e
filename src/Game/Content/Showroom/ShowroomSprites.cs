using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Showroom;

/// <summary>The viewer's generated sprites: a rounded panel to slice, a disc, a badge and a radar picture, all white-based so tints colour them.</summary>
internal static class ShowroomSprites
{
    private const int PanelSize = 48;
    private const int PanelRadius = 14;

    /// <summary>A white rounded rectangle whose corners stay round at any size (sliced by its radius).</summary>
    public static Sprite RoundedPanel()
    {
        var pixels = Paint(PanelSize, PanelSize, (x, y) =>
        {
            var cx = Math.Clamp(x, PanelRadius, PanelSize - PanelRadius);
            var cy = Math.Clamp(y, PanelRadius, PanelSize - PanelRadius);
            var d = Vector2.Distance(new Vector2(x, y), new Vector2(cx, cy));
            return new Color(1f, 1f, 1f, Coverage(PanelRadius - d));
        });
        return new Sprite("Rounded panel", PanelSize, PanelSize, pixels, new Vector4(PanelRadius));
    }

    public static Sprite Disc(int size = 64)
    {
        var r = size * 0.5f;
        return new Sprite("Disc", size, size, Paint(size, size, (x, y) =>
            new Color(1f, 1f, 1f, Coverage(r - Vector2.Distance(new Vector2(x, y), new Vector2(r))))));
    }

    /// <summary>A round unit badge: a teal-to-navy disc, a light ring and a gold star.</summary>
    public static Sprite Badge(int size = 96)
    {
        var r = size * 0.5f;
        var inner = ShowroomPalette.Teal;
        var outer = Color.FromBytes(24, 44, 70);
        var ring = Color.FromBytes(226, 232, 220);
        var gold = Color.FromBytes(246, 196, 70);
        return new Sprite("Badge", size, size, Paint(size, size, (x, y) =>
        {
            var p = new Vector2(x, y) - new Vector2(r);
            var d = p.Length();
            var disc = Coverage(r - d);
            var c = Color.Lerp(inner, outer, Math.Clamp(d / r, 0f, 1f));
            c = Color.Lerp(c, ring, Coverage(r * 0.05f - MathF.Abs(d - r * 0.86f)));
            c = Color.Lerp(c, gold, Coverage(StarEdge(p / (r * 0.62f)) * r * 0.62f));
            return c with { a = disc };
        }));
    }

    /// <summary>A square radar screen: rings, cross hairs and a few contacts on dark green.</summary>
    public static Sprite Radar(int size = 128)
    {
        var r = size * 0.5f;
        var back = Color.FromBytes(16, 40, 28);
        var line = Color.FromBytes(90, 200, 120);
        var contact = Color.FromBytes(255, 120, 80);
        Vector2[] contacts = [new(0.3f, -0.4f), new(-0.5f, 0.2f), new(0.55f, 0.35f)];
        return new Sprite("Radar", size, size, Paint(size, size, (x, y) =>
        {
            var p = (new Vector2(x, y) - new Vector2(r)) / r;
            var d = p.Length();
            var c = Color.Lerp(back, Color.FromBytes(28, 70, 46), Math.Clamp(1f - d, 0f, 1f));
            var ringDistance = MathF.Abs(d * 3f - MathF.Round(d * 3f)) / 3f;
            var lines = MathF.Min(ringDistance, MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)));
            c = Color.Lerp(c, line, Coverage(1.2f - lines * r) * 0.7f);
            foreach (var k in contacts) c = Color.Lerp(c, contact, Coverage(4f - Vector2.Distance(p, k) * r));
            return c;
        }));
    }

    /// <summary>Signed distance-like value: positive inside a five-pointed star of unit outer radius.</summary>
    private static float StarEdge(Vector2 p)
    {
        var angle = MathF.Atan2(p.X, -p.Y);
        var sector = MathF.Tau / 5f;
        var a = MathF.Abs(((angle % sector) + sector) % sector - sector * 0.5f) / (sector * 0.5f);
        var radius = 0.45f + 0.55f * a * a;
        return radius - p.Length();
    }

    /// <summary>Antialiased coverage of a pixel whose centre is <paramref name="inside"/> pixels inside an edge.</summary>
    private static float Coverage(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    private static byte[] Paint(int width, int height, Func<float, float, Color> shade)
    {
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var c = shade(x + 0.5f, y + 0.5f);
            var i = (y * width + x) * 4;
            pixels[i] = ToByte(c.r);
            pixels[i + 1] = ToByte(c.g);
            pixels[i + 2] = ToByte(c.b);
            pixels[i + 3] = ToByte(c.a);
        }
        return pixels;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
