/*
 * Draws small menu sprites pixel by pixel and keeps them for reuse. Each property asks Tile or
 * Mark for a sprite by key, and pixels are computed only when the key has no sprite yet. Both
 * painters work from distances to a shape, turn these into soft edges through alpha, and write
 * through Put into an RGBA byte array whose row 0 is the top.
 */
using System.Collections.Concurrent;
using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>Sprites of the menu drawn in code: the open and locked looks of level buttons, and the check marks.</summary>
public static class MenuArt
{
    /// <summary>
    /// Holds finished sprites by key alone. Colours and the ticked flag are not part of the key, so
    /// a new look needs its own key or it gets the sprite already stored.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Made = new();

    /// <summary>A level tile that is open: warm steel with a lit top edge.</summary>
    public static Sprite LevelOpen => Tile("level-open", Color.FromBytes(70, 86, 104), Color.FromBytes(40, 52, 66), Color.FromBytes(242, 169, 59));

    /// <summary>A level tile that is locked: dark and flat.</summary>
    public static Sprite LevelLocked => Tile("level-locked", Color.FromBytes(34, 40, 48), Color.FromBytes(24, 28, 34), Color.FromBytes(70, 78, 88));

    public static Sprite CheckEmpty => Mark("check-empty", ticked: false);

    public static Sprite CheckTicked => Mark("check-ticked", ticked: true);

    private static Sprite Tile(string key, Color top, Color bottom, Color edge) => Made.GetOrAdd(key, k =>
    {
        const int size = 48;
        const int radius = 10;
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var d = RoundedDistance(x + 0.5f, y + 0.5f, size, radius);
                // The top four rows take the edge colour and the rest blends from top to bottom.
                // Row 24, for instance, is an even mix.
                var c = y < 4 ? edge : Color.Lerp(top, bottom, y / (float)size);
                // Pixels within 2 of the outline are mixed halfway with the edge colour, which
                // gives a thin rim on all sides.
                if (d > -2f) c = Color.Lerp(c, edge, 0.5f);
                // Turns distance into coverage: -0.5 or less is opaque, 0 is half and 0.5 or more
                // is clear.
                Put(pixels, size, x, y, c, Math.Clamp(0.5f - d, 0f, 1f));
            }
        // The inset of 14 on each side covers the corner radius of 10 plus the 4 rows of lit edge.
        return new Sprite(k, size, size, pixels, new Vector4(radius + 4, radius + 4, radius + 4, radius + 4));
    });

    private static Sprite Mark(string key, bool ticked) => Made.GetOrAdd(key, k =>
    {
        const int size = 48;
        var pixels = new byte[size * size * 4];
        var centre = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var d = Vector2.Distance(p, centre);
                // The ring is solid within 1.5 of radius 20 and fades out at 2.5, so it ends at
                // 22.5, inside the half-size of 24.
                var ring = Math.Clamp(0.5f - MathF.Abs(d - 20f) + 2f, 0f, 1f);
                var disc = ticked ? Math.Clamp(20.5f - d, 0f, 1f) : 0f;
                // The tick is two strokes that meet at (21, 32), each reaching 3 pixels to either
                // side of its line.
                var tick = ticked && (Segment(p, new Vector2(14, 25), new Vector2(21, 32)) < 3f || Segment(p, new Vector2(21, 32), new Vector2(34, 17)) < 3f);
                var c = tick ? Color.FromBytes(24, 28, 34) : Color.FromBytes(242, 169, 59);
                Put(pixels, size, x, y, c, tick ? 1f : MathF.Max(ring, disc));
            }
        return new Sprite(k, size, size, pixels);
    });

    /// <summary>
    /// Distance from p to the stretch between a and b. Clamping t makes points beyond an end
    /// measure to that end. The two ends must differ, because their squared distance is the
    /// divisor.
    /// </summary>
    private static float Segment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Signed distance to a rounded square, negative inside. For size 48 and radius 10, the centre
    /// gives -24, the middle of a side at x 0.5 gives -0.5, and the corner pixel gives about 3.4,
    /// which is fully clear.
    /// </summary>
    private static float RoundedDistance(float x, float y, float size, float r)
    {
        var qx = MathF.Abs(x - size / 2f) - (size / 2f - r);
        var qy = MathF.Abs(y - size / 2f) - (size / 2f - r);
        return new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length() + MathF.Min(MathF.Max(qx, qy), 0f) - r;
    }

    private static void Put(byte[] pixels, int width, int x, int y, Color c, float alpha)
    {
        var i = (y * width + x) * 4;
        // Adding 0.5 rounds to the nearest byte, so 0.5 becomes 128 and 1 stays 255. The colour's
        // own alpha is ignored in favour of the separate argument.
        pixels[i] = (byte)(Math.Clamp(c.r, 0f, 1f) * 255f + 0.5f);
        pixels[i + 1] = (byte)(Math.Clamp(c.g, 0f, 1f) * 255f + 0.5f);
        pixels[i + 2] = (byte)(Math.Clamp(c.b, 0f, 1f) * 255f + 0.5f);
        pixels[i + 3] = (byte)(Math.Clamp(alpha, 0f, 1f) * 255f + 0.5f);
    }
}
