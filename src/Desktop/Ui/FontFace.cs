using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using Raylib_cs;

namespace OutpostStrike.Desktop.Ui;

/// <summary>
/// One face of the UI font. Glyphs are rasterised once per whole pixel size, when that size is
/// first drawn, so text is sharp at every size; widths come from one large reference rasterisation
/// and are used both to lay text out and to place each glyph, so what is measured is what shows.
/// </summary>
internal sealed unsafe class FontFace : ITextMeasurer, IDisposable
{
    private const int MinAtlasSize = 8;
    private const int MaxAtlasSize = 128;
    private const int MetricSize = 160;

    private readonly string _name;
    private readonly byte[]? _file;
    private readonly Font[] _atlases = new Font[MaxAtlasSize + 1];
    private readonly bool[] _failed = new bool[MaxAtlasSize + 1];
    private readonly Font _builtIn;
    private readonly float[] _advanceEm;
    private readonly ushort[] _index = new ushort[char.MaxValue + 1];

    private FontFace(string name, byte[]? file, Font builtIn, float lineToEm, float[] advanceEm)
    {
        _name = name;
        _file = file;
        _builtIn = builtIn;
        LineToEm = lineToEm;
        _advanceEm = advanceEm;
    }

    /// <summary>Line height over em size.</summary>
    public float LineToEm { get; }

    /// <summary>Whether this is Raylib's built-in font standing in for a missing file.</summary>
    public bool IsFallback => _file is null;

    /// <summary>Reads a TrueType file; null (with the reason logged) when it is missing or unreadable.</summary>
    public static FontFace? Load(string path)
    {
        var name = Path.GetFileName(path);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font {name} cannot be read ({e.Message}); text uses Raylib's built-in font.");
            return null;
        }
        var codepoints = GlyphSet.Codepoints;
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, MetricSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null)
        {
            Log.Warning($"Font {name} is not a readable TrueType font; text uses Raylib's built-in font.");
            return null;
        }
        var lineToEm = FontMetrics.LineToEm(file);
        var emPixels = MetricSize / lineToEm;
        var advances = new float[codepoints.Length];
        for (var i = 0; i < codepoints.Length; i++) advances[i] = glyphs[i].AdvanceX / emPixels;
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        var face = new FontFace(name, file, default, lineToEm, advances);
        face.MapCodepoints(codepoints, advances);
        return face;
    }

    /// <summary>Raylib's own small font, for when the bundled files are missing.</summary>
    public static FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var spacing = 1f;
        var advances = new float[font.GlyphCount];
        var codepoints = new int[font.GlyphCount];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            codepoints[i] = g.Value;
            advances[i] = ((g.AdvanceX == 0 ? font.Recs[i].Width : g.AdvanceX) + spacing) / font.BaseSize;
        }
        var face = new FontFace("built-in", null, font, 1f, advances);
        face.MapCodepoints(codepoints, advances);
        return face;
    }

    private void MapCodepoints(int[] codepoints, float[] advances)
    {
        var question = (ushort)Math.Max(0, Array.IndexOf(codepoints, '?'));
        Array.Fill(_index, question);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var cp = codepoints[i];
            if (cp is < 0 or > char.MaxValue) continue;
            if (advances[i] <= 0f && cp != ' ') continue;
            _index[cp] = (ushort)i;
        }
    }

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var em = 0f;
        foreach (var c in text) em += _advanceEm[_index[c]];
        return em * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineToEm;

    /// <summary>
    /// Draws one line with its line box's top left at <paramref name="at"/>. <paramref name="pixelsPerUnit"/>
    /// is how many window pixels a drawing unit covers (1 on screen; less or more for text in the
    /// world), so glyphs are rasterised at the size they appear; <paramref name="snap"/> puts them on whole pixels.
    /// </summary>
    public void Draw(UiQuads quads, ReadOnlySpan<char> text, Vector2 at, float emSize, Platform.Color color, float pixelsPerUnit, bool snap)
    {
        if (emSize <= 0f || color.a <= 0f) return;
        var lineSize = emSize * LineToEm;
        if (!TryAtlas(lineSize * pixelsPerUnit, out var font)) return;
        var scale = lineSize / font.BaseSize;
        var pad = font.GlyphPadding;
        var texture = font.Texture;
        var texW = (float)texture.Width;
        var texH = (float)texture.Height;
        var y = snap ? MathF.Round(at.Y) : at.Y;
        var pen = at.X;
        foreach (var c in text)
        {
            var i = _index[c];
            if (c != ' ' && c != '\u00A0')
            {
                var rec = font.Recs[i];
                var glyph = font.Glyphs[i];
                var x = snap ? MathF.Round(pen) : pen;
                var dst = new Rect(x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale,
                    (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
                var uv = new Rect((rec.X - pad) / texW, (rec.Y - pad) / texH, (rec.Width + 2 * pad) / texW, (rec.Height + 2 * pad) / texH);
                quads.Quad(texture.Id, dst, uv, color);
            }
            pen += _advanceEm[i] * emSize;
        }
    }

    /// <summary>The rasterisation nearest to a line height in pixels, made on first use; false when that size cannot be made.</summary>
    private bool TryAtlas(float lineSize, out Font font)
    {
        font = _builtIn;
        if (_file is null) return true;
        var size = Math.Clamp((int)MathF.Round(lineSize), MinAtlasSize, MaxAtlasSize);
        font = _atlases[size];
        if (font.Texture.Id != 0) return true;
        if (_failed[size]) return false;
        font = Raylib.LoadFontFromMemory(".ttf", _file, size, GlyphSet.Codepoints, GlyphSet.Codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount != GlyphSet.Codepoints.Length)
        {
            _failed[size] = true;
            Log.Warning($"Font {_name} could not be rasterised at {size} px; text of that size is not drawn.");
            return false;
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _atlases[size] = font;
        return true;
    }

    public void Dispose()
    {
        for (var i = 0; i < _atlases.Length; i++)
        {
            if (_atlases[i].Texture.Id == 0) continue;
            Raylib.UnloadFont(_atlases[i]);
            _atlases[i] = default;
        }
    }
}
