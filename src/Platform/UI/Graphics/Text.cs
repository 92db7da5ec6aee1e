using System.Numerics;
using System.Runtime.InteropServices;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// A string drawn in a rectangle: font size, colour, alignment, word wrapping, best fit. After each
/// layout <see cref="Lines"/> holds where every line goes; <see cref="PixelFontSize"/> is the size to draw with.
/// </summary>
public sealed class Text : Graphic
{
    public enum WrapMode { Wrap, Overflow }

    public enum VerticalWrapMode { Truncate, Overflow }

    // Room for a few lines from the start, as the first line would make: a text first laid out in
    // play (a name tag, a counter that was empty) then makes no list.
    [NotCopied] private readonly List<TextLine> _lines = new(4);
    [NotCopied] private string? _laidText;
    [NotCopied] private int _laidKey = int.MinValue;

    public string text { get; set => SetLayoutInput(ref field, value); } = "";

    public int fontSize { get; set => SetLayoutInput(ref field, value); } = 14;

    public FontStyle fontStyle { get; set => SetLayoutInput(ref field, value); }

    public TextAnchor alignment { get; set => SetLayoutInput(ref field, value); } = TextAnchor.UpperLeft;

    public WrapMode horizontalOverflow { get; set => SetLayoutInput(ref field, value); } = WrapMode.Wrap;

    public VerticalWrapMode verticalOverflow { get; set => SetLayoutInput(ref field, value); } = VerticalWrapMode.Truncate;

    public bool resizeTextForBestFit { get; set => SetLayoutInput(ref field, value); }

    public int resizeTextMinSize { get; set => SetLayoutInput(ref field, value); } = 10;

    public int resizeTextMaxSize { get; set => SetLayoutInput(ref field, value); } = 40;

    public float lineSpacing { get; set => SetLayoutInput(ref field, value); } = 1f;

    /// <summary>The font size after best fit, in canvas units.</summary>
    [field: NotCopied] public int ResolvedFontSize { get; private set; }

    /// <summary>Window pixels per unit of this text's rectangle.</summary>
    [field: NotCopied] public float PixelScale { get; private set; } = 1f;

    public float PixelFontSize => ResolvedFontSize * PixelScale;

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>Where a line starts in window pixels (top left of the line box).</summary>
    public Vector2 LineOrigin(in TextLine line) => new(ScreenRect.x + line.X * PixelScale, ScreenRect.y + line.Y * PixelScale);

    public Outline? ActiveOutline => GetComponent<Outline>() is { enabled: true } o ? o : null;

    public float preferredWidth
    {
        get
        {
            var measurer = Measurer;
            var widest = 0f;
            var s = text ?? "";
            var start = 0;
            for (var i = 0; i <= s.Length; i++)
            {
                if (i < s.Length && s[i] != '\n') continue;
                widest = MathF.Max(widest, measurer.Measure(s.AsSpan(start, i - start), fontSize));
                start = i + 1;
            }
            return widest;
        }
    }

    /// <summary>The height the text needs when wrapped to <paramref name="width"/> at its font size.</summary>
    public float PreferredHeightFor(float width)
    {
        var count = TextWrap.CountLines(text ?? "", fontSize, width, horizontalOverflow == WrapMode.Wrap, Measurer);
        return count * Measurer.LineHeight(fontSize) * lineSpacing;
    }

    private ITextMeasurer Measurer => Engine.Current.GetSystem<UISystem>().TextMeasurer.ForStyle(fontStyle);

    /// <summary>The measurer of this text's face.</summary>
    internal ITextMeasurer MeasurerIn(UISystem ui) => ui.TextMeasurer.ForStyle(fontStyle);

    internal override void Prepare(UISystem ui, Canvas canvas)
    {
        var rt = rectTransform;
        PixelScale = canvas.scaleFactor * MathF.Abs(rt.CanvasScale.Y);
        var size = rt.rect.size;
        var key = HashCode.Combine(fontSize, size, alignment, horizontalOverflow, verticalOverflow,
            HashCode.Combine(resizeTextForBestFit, resizeTextMinSize, resizeTextMaxSize, lineSpacing, ui.MeasurerVersion, fontStyle));
        var s = text ?? "";
        if (ReferenceEquals(s, _laidText) && key == _laidKey) return;
        _laidText = s;
        _laidKey = key;
        var measurer = MeasurerIn(ui);
        var wrap = horizontalOverflow == WrapMode.Wrap;
        var fontPx = fontSize;
        if (resizeTextForBestFit) fontPx = TextWrap.BestFit(s, size, resizeTextMinSize, resizeTextMaxSize, wrap, lineSpacing, measurer);
        ResolvedFontSize = fontPx;
        TextWrap.Layout(s, fontPx, size, alignment, wrap, verticalOverflow == VerticalWrapMode.Truncate, lineSpacing, measurer, _lines);
    }
}
