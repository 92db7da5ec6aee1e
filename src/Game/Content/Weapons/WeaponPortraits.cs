using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>
/// Pictures of the weapons in profile, drawn from their own models: each triangle of the display
/// model is filled from the right-hand side with a depth test and a soft light from above, twice
/// the size and then halved, so the icons of the store, the shop and the HUD match the guns in 3D.
/// </summary>
public static class WeaponPortraits
{
    public const int Width = 256;
    public const int Height = 112;
    private const int Supersample = 2;
    private const float Margin = 10f;
    private static readonly Vector3 Light = Vector3.Normalize(new Vector3(0.5f, 1f, 0.35f));
    private static readonly SpriteCache<int> Made = new();

    /// <summary>Draws the pictures of every weapon that can be owned, which the menu, the store and the shop show.</summary>
    public static void DrawAll()
    {
        foreach (var offer in WeaponTable.Offers) For(offer.CarouselId);
    }

    public static Sprite For(int carouselId) => Made.Get(carouselId, Portrait);

    private static Sprite Portrait(int id)
    {
        var stats = WeaponTable.Weapons[id];
        var model = WeaponModels.Build(stats.Class, id, hands: false);
        return new Sprite($"portrait-{id}", Width, Height, Draw(model.Whole));
    }

    private static byte[] Draw(Mesh mesh)
    {
        const int w = Width * Supersample, h = Height * Supersample;
        var color = new Vector4[w * h];
        var depth = new float[w * h];
        Array.Fill(depth, float.NegativeInfinity);

        var v = mesh.vertices;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var p in v)
        {
            min = Vector2.Min(min, new Vector2(p.Z, p.Y));
            max = Vector2.Max(max, new Vector2(p.Z, p.Y));
        }
        var scale = MathF.Min((w - 2 * Margin * Supersample) / (max.X - min.X), (h - 2 * Margin * Supersample) / (max.Y - min.Y));
        var offset = new Vector2((w - (max.X - min.X) * scale) / 2f, (h - (max.Y - min.Y) * scale) / 2f);
        Vector2 Screen(Vector3 p) => new(offset.X + (p.Z - min.X) * scale, h - (offset.Y + (p.Y - min.Y) * scale));

        var t = mesh.triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var (a, b, c) = (v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            var normal = Vector3.Cross(b - a, c - a);
            if (normal.LengthSquared() < 1e-12f) continue;
            normal = Vector3.Normalize(normal);
            var shade = 0.5f + 0.5f * MathF.Max(0f, Vector3.Dot(normal, Light)) + 0.15f * MathF.Abs(normal.X);
            var tint = mesh.colors.Length > t[i] ? mesh.colors[t[i]] : Color.white;
            // Lifted towards white: the guns are dark and the icons sit on dark panels.
            var lit = Vector3.Lerp(new Vector3(tint.r, tint.g, tint.b), Vector3.One, 0.45f) * MathF.Min(shade, 1.1f);
            Fill(Screen(a), Screen(b), Screen(c), a.X, b.X, c.X, new Vector4(lit, 1f), color, depth, w, h);
        }
        return Downsample(color, w, h);
    }

    private static void Fill(Vector2 a, Vector2 b, Vector2 c, float da, float db, float dc, Vector4 colour, Vector4[] color, float[] depth, int w, int h)
    {
        var area = Edge(a, b, c);
        if (MathF.Abs(area) < 1e-6f) return;
        var x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var x1 = Math.Min(w - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        var y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var y1 = Math.Min(h - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        for (var y = y0; y <= y1; y++)
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var (wa, wb, wc) = (Edge(b, c, p) / area, Edge(c, a, p) / area, Edge(a, b, p) / area);
                if (wa < 0f || wb < 0f || wc < 0f) continue;
                var d = wa * da + wb * db + wc * dc;
                var k = y * w + x;
                if (d <= depth[k]) continue;
                depth[k] = d;
                color[k] = colour;
            }
    }

    private static float Edge(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static byte[] Downsample(Vector4[] color, int w, int h)
    {
        var pixels = new byte[Width * Height * 4];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var sum = Vector4.Zero;
                for (var sy = 0; sy < Supersample; sy++)
                    for (var sx = 0; sx < Supersample; sx++)
                        sum += color[(y * Supersample + sy) * w + x * Supersample + sx];
                sum /= Supersample * Supersample;
                // Colour is stored unpremultiplied: average only over the covered samples.
                var rgb = sum.W > 0f ? new Vector3(sum.X, sum.Y, sum.Z) / sum.W : Vector3.Zero;
                var i = (y * Width + x) * 4;
                pixels[i] = ToByte(rgb.X);
                pixels[i + 1] = ToByte(rgb.Y);
                pixels[i + 2] = ToByte(rgb.Z);
                pixels[i + 3] = ToByte(sum.W);
            }
        return pixels;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
