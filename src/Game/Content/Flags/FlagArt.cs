using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Flags;

/// <summary>
/// A flag as a list of shapes on a 3:2 field, in units where the field runs from 0 to 1 each way
/// (y down). Later shapes paint over earlier ones; painting samples each pixel four times for soft edges.
/// </summary>
public sealed class FlagArt
{
    public const int Width = 120;
    public const int Height = 80;
    private const float Aspect = (float)Width / Height;

    private readonly List<(Func<Vector2, bool> Covers, Color Color)> _shapes = new();

    public FlagArt Fill(Color c) => Add(_ => true, c);

    /// <summary>Horizontal stripes from the top, sized by their weights.</summary>
    public FlagArt Rows(params (Color Color, float Weight)[] stripes) => Stripes(stripes, p => p.Y);

    public FlagArt Rows(params Color[] colors) => Rows(Even(colors));

    /// <summary>Vertical stripes from the hoist, sized by their weights.</summary>
    public FlagArt Columns(params (Color Color, float Weight)[] stripes) => Stripes(stripes, p => p.X);

    public FlagArt Columns(params Color[] colors) => Columns(Even(colors));

    public FlagArt Box(float x0, float y0, float x1, float y1, Color c) => Add(p => p.X >= x0 && p.X < x1 && p.Y >= y0 && p.Y < y1, c);

    /// <summary>A disc at (x, y) whose radius is a share of the flag's height.</summary>
    public FlagArt Disc(float x, float y, float radius, Color c) =>
        Add(p => Vector2.Distance(Flat(p), Flat(new Vector2(x, y))) <= radius, c);

    public FlagArt Ring(float x, float y, float outer, float inner, Color c) =>
        Add(p => Vector2.Distance(Flat(p), Flat(new Vector2(x, y))) is var d && d <= outer && d >= inner, c);

    /// <summary>A band of <paramref name="width"/> (a share of the height) between two points.</summary>
    public FlagArt Line(float x0, float y0, float x1, float y1, float width, Color c)
    {
        var a = Flat(new Vector2(x0, y0));
        var b = Flat(new Vector2(x1, y1));
        return Add(p => SegmentDistance(Flat(p), a, b) <= width * 0.5f, c);
    }

    /// <summary>A cross through (x, y) with arms of <paramref name="width"/> (a share of the height).</summary>
    public FlagArt Cross(float x, float y, float width, Color c) =>
        Add(p => MathF.Abs((p.X - x) * Aspect) <= width * 0.5f || MathF.Abs(p.Y - y) <= width * 0.5f, c);

    /// <summary>A five-pointed star at (x, y), its outer radius a share of the height, turned by <paramref name="degrees"/>.</summary>
    public FlagArt Star(float x, float y, float radius, Color c, float degrees = 0f)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (degrees + i * 36f - 90f) * Mathf.Deg2Rad;
            var r = i % 2 == 0 ? radius : radius * 0.382f;
            points[i] = Flat(new Vector2(x, y)) + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return Add(p => Inside(points, Flat(p)), c);
    }

    /// <summary>A polygon through points given in field units.</summary>
    public FlagArt Shape(Color c, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = Flat(new Vector2(xy[i * 2], xy[i * 2 + 1]));
        return Add(p => Inside(points, Flat(p)), c);
    }

    /// <summary>A crescent: a disc less a shifted disc.</summary>
    public FlagArt Crescent(float x, float y, float radius, float cutX, float cutY, float cutRadius, Color c)
    {
        var centre = Flat(new Vector2(x, y));
        var cut = Flat(new Vector2(cutX, cutY));
        return Add(p => Vector2.Distance(Flat(p), centre) <= radius && Vector2.Distance(Flat(p), cut) > cutRadius, c);
    }

    public byte[] Paint()
    {
        var pixels = new byte[Width * Height * 4];
        Span<Vector2> samples = [new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];
        for (var y = 0; y < Height; y++)
            for (var x = 0; x < Width; x++)
            {
                var sum = Vector4.Zero;
                foreach (var s in samples)
                {
                    var c = At(new Vector2((x + s.X) / Width, (y + s.Y) / Height));
                    sum += new Vector4(c.r, c.g, c.b, 1f);
                }
                sum /= samples.Length;
                var i = (y * Width + x) * 4;
                pixels[i] = (byte)(sum.X * 255f + 0.5f);
                pixels[i + 1] = (byte)(sum.Y * 255f + 0.5f);
                pixels[i + 2] = (byte)(sum.Z * 255f + 0.5f);
                pixels[i + 3] = 255;
            }
        return pixels;
    }

    /// <summary>The colour the flag shows at a point of the field.</summary>
    public Color At(Vector2 p)
    {
        for (var i = _shapes.Count - 1; i >= 0; i--)
            if (_shapes[i].Covers(p)) return _shapes[i].Color;
        return Color.black;
    }

    private FlagArt Add(Func<Vector2, bool> covers, Color c)
    {
        _shapes.Add((covers, c));
        return this;
    }

    private FlagArt Stripes((Color Color, float Weight)[] stripes, Func<Vector2, float> along)
    {
        var total = 0f;
        foreach (var s in stripes) total += s.Weight;
        var start = 0f;
        foreach (var (color, weight) in stripes)
        {
            float from = start / total, to = (start + weight) / total;
            Add(p => along(p) >= from && along(p) <= to, color);
            start += weight;
        }
        return this;
    }

    private static (Color, float)[] Even(Color[] colors)
    {
        var result = new (Color, float)[colors.Length];
        for (var i = 0; i < colors.Length; i++) result[i] = (colors[i], 1f);
        return result;
    }

    // Shapes are measured in heights, so discs stay round on the wide field.
    private static Vector2 Flat(Vector2 p) => new(p.X * Aspect, p.Y);

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static bool Inside(Vector2[] polygon, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
