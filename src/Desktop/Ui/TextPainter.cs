/*
 * Turns laid-out text lines into quads through a font face, and adds the solid rectangles of an
 * input field. The caller sets the clip and drawing space on the shared quads beforehand. Quads
 * appear in call order, so selection, text and caret must be drawn in that sequence to layer
 * properly.
 */
using System.Numerics;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Ui;

/// <summary>Draws a text's laid-out lines (outline copies first), and the caret and selection of a focused input field.</summary>
internal sealed class TextPainter(UiQuads quads, UiFonts fonts)
{
    private const double CaretBlinkSeconds = 0.53;
    private static readonly Platform.Color SelectionColor = new(0.35f, 0.6f, 1f, 0.45f);

    public void Draw(Text text, float pixelsPerUnit, bool snap)
    {
        var color = text.DrawColor;
        if (color.a <= 0f) return;
        var face = fonts.Face(text.fontStyle);
        var size = text.PixelFontSize;
        var s = text.text ?? "";
        var lines = text.Lines;
        if (text.ActiveOutline is { } outline)
        {
            var shade = outline.effectColor;
            // The outline fades with the text: an outline alpha of 0.5 on text at 0.5 gives 0.25.
            shade = shade with { a = shade.a * color.a };
            var d = outline.effectDistance * text.PixelScale;
            for (var i = 0; i < lines.Length; i++)
            {
                var span = LineText(s, lines[i]);
                var at = text.LineOrigin(lines[i]);
                // Four copies, one per diagonal, surround the glyphs; the text drawn afterwards
                // covers their middle.
                face.Draw(quads, span, at + new Vector2(d.X, d.Y), size, shade, pixelsPerUnit, snap);
                face.Draw(quads, span, at + new Vector2(d.X, -d.Y), size, shade, pixelsPerUnit, snap);
                face.Draw(quads, span, at + new Vector2(-d.X, d.Y), size, shade, pixelsPerUnit, snap);
                face.Draw(quads, span, at + new Vector2(-d.X, -d.Y), size, shade, pixelsPerUnit, snap);
            }
        }
        for (var i = 0; i < lines.Length; i++) face.Draw(quads, LineText(s, lines[i]), text.LineOrigin(lines[i]), size, color, pixelsPerUnit, snap);
    }

    /// <summary>The highlight behind the selected part; drawn before the field's text.</summary>
    public void DrawSelection(InputField field)
    {
        if (!field.HasSelection) return;
        var span = field.SelectionScreenSpan;
        var caret = field.CaretScreenRect;
        quads.Fill(Rect.MinMax(span.X, caret.y, span.Y, caret.yMax), SelectionColor);
    }

    /// <summary>The blinking caret; drawn after the field's text.</summary>
    public void DrawCaret(InputField field, Text text, double seconds)
    {
        // Visible for the first 0.53 s of each 1.06 s: at 1.2 s the remainder is 0.14, so it
        // shows; at 0.7 s it is hidden.
        if (field.HasSelection || seconds % (2 * CaretBlinkSeconds) >= CaretBlinkSeconds) return;
        var caret = field.CaretScreenRect;
        // Whole units keep the bar crisp, and the minimum keeps a thin one visible: 0.2 becomes
        // 0.3, rounds to 0, and is raised to 1.
        var width = MathF.Max(1f, MathF.Round(caret.width * 1.5f));
        quads.Fill(new Rect(MathF.Round(caret.x), caret.y, width, caret.height), text.DrawColor with { a = 1f });
    }

    /// <summary>
    /// Clamps the line to the string, so a range past its end is shortened: start 4, length 3 in
    /// five characters gives one character, and start 9 gives none.
    /// </summary>
    private static ReadOnlySpan<char> LineText(string s, in TextLine line)
    {
        var start = Math.Clamp(line.Start, 0, s.Length);
        return s.AsSpan(start, Math.Clamp(line.Length, 0, s.Length - start));
    }
}
