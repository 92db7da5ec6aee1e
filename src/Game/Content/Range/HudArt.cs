/*
 * Computes HUD sprites pixel by pixel from distances to the image centre and keeps each under its
 * key. The crosshairs give Draw a function from position to opacity, while Scope fills its own
 * pixels to come out black.
 */
using System.Collections.Concurrent;
using System.Numerics;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Range;

/// <summary>White sprites of the combat HUD, drawn in code: the two crosshairs and the sniper scope.</summary>
public static class HudArt
{
    /// <summary>
    /// Callers share one Sprite per key, so a new sprite needs its own key.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Made = new();

    /// <summary>Four ticks around an open centre.</summary>
    public static Sprite Crosshair => Made.GetOrAdd("crosshair", key => Draw(key, 64, (p, c) =>
    {
        var d = Vector2.Abs(p - c);
        // Pixel centres lie 0.5, 1.5 and so on from the middle, so each tick is two pixels wide
        // and runs from 8.5 to 23.5.
        var onTick = (d.X < 1.5f && d.Y is > 8f and < 24f) || (d.Y < 1.5f && d.X is > 8f and < 24f);
        return onTick ? 1f : 0f;
    }));

    /// <summary>A ring with a dot: the look on an enemy.</summary>
    public static Sprite CrosshairOnEnemy => Made.GetOrAdd("crosshair-enemy", key => Draw(key, 64, (p, c) =>
    {
        var r = Vector2.Distance(p, c);
        var d = Vector2.Abs(p - c);
        // The ring ends at radius 15.6, just inside the ticks, which start past 16.
        var ring = MathF.Abs(r - 14f) < 1.6f;
        var ticks = (d.X < 1.5f && d.Y is > 16f and < 26f) || (d.Y < 1.5f && d.X is > 16f and < 26f);
        return ring || ticks || r < 2.2f ? 1f : 0f;
    }));

    /// <summary>The scope: black outside a round lens, fine cross-hairs with thicker posts inside.</summary>
    public static Sprite Scope => Made.GetOrAdd("scope", key =>
    {
        const int size = 512;
        var pixels = new byte[size * size * 4];
        var c = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var r = Vector2.Distance(p, c);
                var d = Vector2.Abs(p - c);
                var outside = Math.Clamp(r - (size / 2f - 6f), 0f, 1f);
                // Opaque between radius 245 and 251, where outside reaches 1, so no clear gap
                // shows between rim and surround.
                var rim = MathF.Abs(r - (size / 2f - 8f)) < 3f ? 1f : 0f;
                var hair = (d.X < 0.8f || d.Y < 0.8f) ? 1f : 0f;
                var post = (d.X < 3f && d.Y > 90f) || (d.Y < 3f && d.X > 90f) ? 1f : 0f;
                var alpha = MathF.Max(outside, MathF.Max(rim, MathF.Max(hair, post)));
                var i = (y * size + x) * 4;
                // Only alpha is written; red, green and blue stay zero, which makes the scope
                // black.
                pixels[i + 3] = (byte)(alpha * 255f);
            }
        return new Sprite(key, size, size, pixels);
    });

    private static Sprite Draw(string key, int size, Func<Vector2, Vector2, float> alphaAt)
    {
        var pixels = new byte[size * size * 4];
        var c = new Vector2(size / 2f);
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                // alphaAt must return 0 to 1, since a larger value would not fit the byte.
                pixels[i + 3] = (byte)(alphaAt(new Vector2(x + 0.5f, y + 0.5f), c) * 255f);
            }
        return new Sprite(key, size, size, pixels);
    }
}
