/*
 * Loads two font faces from a folder and serves them to both layout and drawing, so measured
 * widths match what is painted. Regular and Bold are never null but may be one shared object when
 * a file fails to load. World atlases are made one per call, regular face first.
 */
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Ui;

/// <summary>The bundled regular and bold faces (assets/fonts), measured for layout as they are drawn.</summary>
internal sealed class UiFonts : ITextMeasurer, IDisposable
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    public UiFonts(string folder)
    {
        var regular = FontFace.Load(Path.Combine(folder, RegularFile));
        var bold = FontFace.Load(Path.Combine(folder, BoldFile));
        // With only bold loaded, both properties hold bold; with neither, both hold the built-in
        // face.
        Regular = regular ?? bold ?? FontFace.BuiltIn();
        Bold = bold ?? Regular;
        if (regular is null || bold is null) Log.Warning($"UI fonts are incomplete in {folder}; missing faces are drawn with {(Regular.IsFallback ? "Raylib's built-in font" : "the face that loaded")}.");
    }

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public FontFace Regular { get; }

    public FontFace Bold { get; }

    public FontFace Face(FontStyle style) => style == FontStyle.Bold ? Bold : Regular;

    /// <summary>
    /// Measures with the regular face; bold text must be measured through ForStyle.
    /// </summary>
    public float Measure(ReadOnlySpan<char> text, float fontSize) => Regular.Measure(text, fontSize);

    public float LineHeight(float fontSize) => Regular.LineHeight(fontSize);

    public ITextMeasurer ForStyle(FontStyle style) => Face(style);

    /// <summary>Makes one more atlas of text in the world; false once both faces have them all.</summary>
    public bool PrepareNextWorldAtlas() => Regular.PrepareNextWorldAtlas() || Bold.PrepareNextWorldAtlas();

    public void Dispose()
    {
        Regular.Dispose();
        // A shared face must be disposed only once.
        if (!ReferenceEquals(Bold, Regular)) Bold.Dispose();
    }
}
