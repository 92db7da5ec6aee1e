using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using Raylib_cs;

namespace OutpostStrike.Desktop.Ui;

/// <summary>
/// One face of the UI font. Glyphs are rasterised once per whole pixel size, when that size is
/// first drawn, so text is sharp at every size; widths come from one large reference rasterisation
/// and are used both to lay text out and to place each glyph, so what is measured is what shows.
/// The game's own characters are loaded at once; any other character the file has a glyph for
/// (a Cyrillic, Greek or Arabic name) joins the set the first time it is measured, and those at
/// each size are rasterised again with it. A character the file lacks is drawn as a white square.
/// </summary>
internal sealed unsafe class FontFace : ITextMeasurer, IDisposable
{
    private const int MinAtlasSize = 8;
    private const int MaxAtlasSize = 128;
    private const int MetricSize = 160;
    private static readonly int[] WorldAtlasSizes = [MinAtlasSize, 10, 12, 14, 16, 19, 22, 26, 31, 37, 44, 52, 62];
    private const char Replacement = '\u25A1';
    private const ushort Unresolved = ushort.MaxValue;

    private readonly string _name;
    private readonly byte[]? _file;
    private readonly Font[] _atlases = new Font[MaxAtlasSize + 1];
    private readonly bool[] _failed = new bool[MaxAtlasSize + 1];
    private readonly Font _builtIn;
    private readonly bool[] _covered;
    private readonly List<int> _codepoints;
    private readonly List<float> _advanceEm;
    private readonly ushort[] _index = new ushort[char.MaxValue + 1];
    private int[] _atlasCodepoints;
    private ushort _replacement;

    private FontFace(string name, byte[]? file, Font builtIn, float lineToEm, int[] codepoints, float[] advanceEm, bool[] covered)
    {
        _name = name;
        _file = file;
        _builtIn = builtIn;
        LineToEm = lineToEm;
        _covered = covered;
        _codepoints = new List<int>(codepoints);
        _advanceEm = new List<float>(advanceEm);
        _atlasCodepoints = codepoints;
        MapCodepoints(codepoints, advanceEm);
    }

    /// <summary>Line height over em size.</summary>
    public float LineToEm { get; }

    /// <summary>Whether this is Raylib's built-in font standing in for a missing file.</summary>
    public bool IsFallback => _file is null;

    /// <summary>Whether the face has its own glyph for <paramref name="c"/>; without one, a white square is drawn.</summary>
    public bool Covers(char c) => Index(c) != _replacement || c == Replacement;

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
        var lineToEm = FontMetrics.LineToEm(file);
        if (MetricAdvances(file, codepoints, MetricSize / lineToEm) is not { } advances)
        {
            Log.Warning($"Font {name} is not a readable TrueType font; text uses Raylib's built-in font.");
            return null;
        }
        return new FontFace(name, file, default, lineToEm, codepoints, advances, FontCoverage.Read(file));
    }

    /// <summary>Raylib's own small font, for when the bundled files are missing.</summary>
    public static FontFace BuiltIn()
    {
        var font = Raylib.GetFontDefault();
        var spacing = 1f;
        var advances = new float[font.GlyphCount];
        var codepoints = new int[font.GlyphCount];
        var covered = new bool[char.MaxValue + 1];
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            codepoints[i] = g.Value;
            advances[i] = ((g.AdvanceX == 0 ? font.Recs[i].Width : g.AdvanceX) + spacing) / font.BaseSize;
            if (g.Value is >= 0 and <= char.MaxValue) covered[g.Value] = true;
        }
        return new FontFace("built-in", null, font, 1f, codepoints, advances, covered);
    }

    /// <summary>Each glyph's advance over the em, from a rasterisation at the reference size; null when the file cannot be read.</summary>
    private static float[]? MetricAdvances(byte[] file, int[] codepoints, float emPixels)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, MetricSize, cps, codepoints.Length, FontType.Default);
        if (glyphs is null) return null;
        var advances = new float[codepoints.Length];
        for (var i = 0; i < codepoints.Length; i++) advances[i] = glyphs[i].AdvanceX / emPixels;
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return advances;
    }

    private void MapCodepoints(int[] codepoints, float[] advances)
    {
        Array.Fill(_index, Unresolved);
        for (var i = 0; i < codepoints.Length; i++)
        {
            var cp = codepoints[i];
            if (cp is < 0 or > char.MaxValue) continue;
            if (advances[i] <= 0f && cp != ' ') continue;
            _index[cp] = (ushort)i;
        }
        var box = _index[Replacement];
        _replacement = box != Unresolved && _covered[Replacement] ? box : _index['?'] != Unresolved ? _index['?'] : (ushort)0;
    }

    private ushort Index(char c)
    {
        var i = _index[c];
        return i != Unresolved ? i : Resolve(c);
    }

    /// <summary>A character met for the first time: its own glyph when the file has one, else the white square.</summary>
    private ushort Resolve(char c)
    {
        var slot = _replacement;
        if (_file is not null && _covered[c] && !char.IsSurrogate(c) && _codepoints.Count < Unresolved &&
            MetricAdvances(_file, [c], MetricSize / LineToEm) is [var advance])
        {
            slot = (ushort)_codepoints.Count;
            _codepoints.Add(c);
            _advanceEm.Add(advance);
        }
        _index[c] = slot;
        return slot;
    }

    public float Measure(ReadOnlySpan<char> text, float fontSize)
    {
        var em = 0f;
        foreach (var c in text)
            if (!char.IsLowSurrogate(c)) em += _advanceEm[Index(c)];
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
        Span<char> visual = text.Length <= 256 ? stackalloc char[text.Length] : new char[text.Length];
        var line = RightToLeft.VisualOrder(text, visual);
        // Characters met here for the first time join the set before the atlas is chosen.
        foreach (var c in line) Index(c);
        var lineSize = emSize * LineToEm;
        var pixels = lineSize * pixelsPerUnit;
        if (!TryAtlas(snap ? pixels : WorldAtlasSize(pixels), out var font)) return;
        var scale = lineSize / font.BaseSize;
        var pad = font.GlyphPadding;
        var texture = font.Texture;
        var texW = (float)texture.Width;
        var texH = (float)texture.Height;
        var y = snap ? MathF.Round(at.Y) : at.Y;
        var pen = at.X;
        foreach (var c in line)
        {
            if (char.IsLowSurrogate(c)) continue;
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

    /// <summary>
    /// The atlas size for text in the world, whose size on screen changes with its distance every
    /// frame: the next of a few sizes a fifth or so apart, drawn a little smaller, so a name tag
    /// walking away does not rasterise a new atlas for every whole pixel it passes through. A tag
    /// closer than these reach is drawn from the largest, a little soft.
    /// </summary>
    internal static int WorldAtlasSize(float pixels)
    {
        foreach (var size in WorldAtlasSizes)
            if (size >= pixels - 0.5f) return size;
        return WorldAtlasSizes[^1];
    }

    /// <summary>
    /// Makes the next world-text atlas not made yet; false once all are. Called once a frame from
    /// the start, so their cost falls on the loading screens instead of on a frame of a match.
    /// </summary>
    public bool PrepareNextWorldAtlas()
    {
        if (_file is null) return false;
        foreach (var size in WorldAtlasSizes)
        {
            if (_atlases[size].Texture.Id != 0 || _failed[size]) continue;
            TryAtlas(size, out _);
            return true;
        }
        return false;
    }

    /// <summary>
    /// The rasterisation nearest to a line height in pixels, made on first use and again when the
    /// set of characters has grown; false when that size cannot be made.
    /// </summary>
    private bool TryAtlas(float lineSize, out Font font)
    {
        font = _builtIn;
        if (_file is null) return true;
        if (_atlasCodepoints.Length != _codepoints.Count)
        {
            _atlasCodepoints = _codepoints.ToArray();
            Array.Clear(_failed);
        }
        var size = Math.Clamp((int)MathF.Round(lineSize), MinAtlasSize, MaxAtlasSize);
        font = _atlases[size];
        if (font.Texture.Id != 0 && font.GlyphCount == _atlasCodepoints.Length) return true;
        if (_failed[size]) return false;
        if (font.Texture.Id != 0) Raylib.UnloadFont(font);
        _atlases[size] = default;
        font = Raylib.LoadFontFromMemory(".ttf", _file, size, _atlasCodepoints, _atlasCodepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount != _atlasCodepoints.Length)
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
