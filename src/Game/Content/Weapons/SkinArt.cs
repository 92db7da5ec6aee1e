/*
 * Paints square tiling textures for weapon finishes and keeps each in a dictionary by name. Every
 * skin hands Paint a function from texel to colour, and Paint runs it over the whole texture the
 * first time the name is asked for. Most of those functions mix Noise at several cell counts and
 * seeds, then pick or blend colours from the result. Everything is computed from coordinates and
 * fixed seeds, so a skin looks the same in every run.
 */
using System.Collections.Concurrent;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>
/// Gun skins painted in code, all tiling: the factory finish, woodland and arctic camouflage from
/// layered noise, a blocky desert digital pattern, tiger stripes, brushed gold and woven carbon.
/// Each texture is made once per process.
/// </summary>
public static class SkinArt
{
    /// <summary>
    /// The cell counts and the blocks of eight texels used below divide 128 evenly, which the
    /// patterns need to meet at the edges.
    /// </summary>
    public const int Size = 128;
    private static readonly ConcurrentDictionary<string, Texture2D> Made = new();

    /// <summary>
    /// The finish is part of the name, so each colour gets its own texture. Grain moves the blend
    /// towards white between 0.46 and 0.54.
    /// </summary>
    public static Texture2D Factory(Color finish) => Paint($"factory-{finish}", (x, y) =>
    {
        var grain = (Noise(x, y, 32, 7) - 0.5f) * 0.08f;
        return Color.Lerp(finish, Color.white, 0.5f + grain);
    });

    public static Texture2D Woodland => Camo("woodland", Color.FromBytes(96, 110, 64), Color.FromBytes(62, 78, 44), Color.FromBytes(110, 86, 56), Color.FromBytes(34, 34, 30));

    public static Texture2D Arctic => Camo("arctic", Color.FromBytes(232, 236, 240), Color.FromBytes(186, 194, 204), Color.FromBytes(130, 140, 152), Color.FromBytes(70, 76, 84));

    public static Texture2D DesertDigital => Paint("desert-digital", (x, y) =>
    {
        // Squares of eight texels, coloured by the noise at their corner.
        var n = Noise(x / 8 * 8, y / 8 * 8, 4, 11) * 0.7f + Noise(x / 8 * 8, y / 8 * 8, 16, 12) * 0.3f;
        return n switch
        {
            < 0.38f => Color.FromBytes(204, 178, 132),
            < 0.55f => Color.FromBytes(176, 146, 100),
            < 0.7f => Color.FromBytes(140, 110, 74),
            _ => Color.FromBytes(98, 80, 58),
        };
    });

    public static Texture2D Tiger => Paint("tiger", (x, y) =>
    {
        // Four full waves fit the width, so the stripes meet at the edge; noise bends them by up
        // to 40 texels.
        var wave = MathF.Sin((x + Noise(x, y, 4, 21) * 40f) * MathF.Tau * 4f / Size);
        return wave > 0.55f ? Color.FromBytes(28, 26, 24) : Color.Lerp(Color.FromBytes(226, 128, 40), Color.FromBytes(250, 170, 70), Noise(x, y, 8, 22));
    });

    public static Texture2D Gold => Paint("gold", (x, y) =>
    {
        // Brushed along the barrel: fine streaks, with a broad sheen across.
        var streak = Noise(x, y * 9 % Size, 64, 31) * 0.25f;
        // Exactly one sine period over the height, so the sheen joins up when tiled.
        var sheen = 0.5f + 0.5f * MathF.Sin(y * MathF.Tau / Size);
        return Color.Lerp(Color.FromBytes(176, 128, 40), Color.FromBytes(255, 222, 130), Math.Clamp(sheen * 0.8f + streak, 0f, 1f));
    });

    public static Texture2D Carbon => Paint("carbon", (x, y) =>
    {
        // Alternate squares of eight texels are shaded across x and y, like crossing threads.
        // Light rises from 0.18 at a square's edge to 0.40 in its middle.
        var cell = (x / 8 + y / 8) % 2 == 0;
        var along = cell ? x % 8 : y % 8;
        var light = 0.18f + 0.22f * MathF.Sin(along / 8f * MathF.PI);
        return new Color(light, light, light * 1.08f, 1f);
    });

    private static Texture2D Camo(string name, Color base_, Color a, Color b, Color c) => Paint(name, (x, y) =>
    {
        var n1 = Noise(x, y, 4, 1) * 0.65f + Noise(x, y, 16, 2) * 0.35f;
        var n2 = Noise(x, y, 4, 3) * 0.65f + Noise(x, y, 16, 4) * 0.35f;
        var n3 = Noise(x, y, 8, 5) * 0.7f + Noise(x, y, 32, 6) * 0.3f;
        // The order sets which colour lies on top: c covers a, a covers b, and the base shows
        // where no threshold is passed.
        if (n3 > 0.68f) return c;
        if (n1 > 0.6f) return a;
        return n2 > 0.6f ? b : base_;
    });

    private static Texture2D Paint(string name, Func<int, int, Color> at) => Made.GetOrAdd(name, key =>
    {
        var texture = new Texture2D(Size, Size) { name = key };
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++) texture.SetPixel(x, y, at(x, y));
        // Must follow the last SetPixel, since it makes the written texels take effect.
        texture.Apply();
        return texture;
    });

    /// <summary>Smooth value noise from 0 to 1 on a lattice of <paramref name="cells"/> per side, wrapping so the texture tiles.</summary>
    private static float Noise(int x, int y, int cells, int seed)
    {
        // Texel 20 with 16 cells gives 2.5: halfway between lattice corners 2 and 3.
        var fx = x * cells / (float)Size;
        var fy = y * cells / (float)Size;
        var (ix, iy) = ((int)fx, (int)fy);
        var (tx, ty) = (Smooth(fx - ix), Smooth(fy - iy));
        // Wrapping makes the corner past the last cell equal corner 0, so opposite edges match.
        float Corner(int cx, int cy) => Hash((cx % cells + cells) % cells, (cy % cells + cells) % cells, seed);
        var top = Lerp(Corner(ix, iy), Corner(ix + 1, iy), tx);
        var bottom = Lerp(Corner(ix, iy + 1), Corner(ix + 1, iy + 1), tx);
        return Lerp(top, bottom, ty);
    }

    private static float Hash(int x, int y, int seed)
    {
        // The mixing relies on integer overflow wrapping round; in a checked context it would
        // throw.
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
        h = (h ^ (h >> 13)) * 1274126177u;
        // Keeps 24 bits, which a float holds exactly, and divides by their maximum for a result
        // from 0 to 1.
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }

    /// <summary>
    /// Flat at both ends, so cell borders leave no visible creases.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - 2f * t);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
