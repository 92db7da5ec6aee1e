/*
 * Assembles interface objects from a few layers of helpers. Place and Fill create a child object
 * with its rectangle, Panel, Picture and Label add one graphic to an existing rectangle, and
 * Button and Bar combine them into finished widgets. Nothing is stored here: the caller keeps the
 * returned component to change it later. Panels draw their shape from the shared sprites of
 * SpriteArt and carry their own colour on the image.
 */
using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Ui;

/// <summary>Builds the pieces screens are made of: canvases, placed rectangles, panels, labels, buttons and bars.</summary>
public static class UiBuilder
{
    /// <summary>
    /// Anchors are fractions of the parent with y pointing up, so 1 is the top edge and 0 the
    /// bottom.
    /// </summary>
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);

    /// <summary>A screen canvas laid out against 1280×720.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        RectTransform.Of(go);
        var canvas = go.AddComponent<Canvas>();
        // The order decides which canvas is drawn over another; the higher number ends up on top.
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>A rectangle anchored and pivoted at <paramref name="anchor"/>, at <paramref name="position"/> with <paramref name="size"/>.</summary>
    public static RectTransform Place(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        // Using one point for both anchors and the pivot makes sizeDelta the plain size and ties
        // the position to matching corners. TopRight with position (-20, -10) puts the rectangle's
        // top right corner 20 left of and 10 below the parent's.
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle that fills its parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Fill(Component parent, string name, float inset = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // Offsets run from the anchored corners, so the upper one must be negative to move
        // inwards. An inset of 6 in a 200 by 60 parent leaves 188 by 48.
        rt.offsetMin = new Vector2(inset, inset);
        rt.offsetMax = new Vector2(-inset, -inset);
        return rt;
    }

    /// <summary>
    /// Puts a rounded background on the rectangle itself, not on a child. Slicing keeps the corners
    /// at their painted size however far the rectangle stretches, so one sprite per radius serves
    /// panels of different sizes.
    /// </summary>
    public static Image Panel(RectTransform rect, Color color, int radius = 14)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = SpriteArt.RoundedPanel(radius);
        image.type = Image.Type.Sliced;
        image.color = color;
        return image;
    }

    /// <summary>
    /// Shows a sprite unsliced, so it stretches with the rectangle; the sprite may be null.
    /// </summary>
    public static Image Picture(RectTransform rect, Sprite? sprite, Color color)
    {
        var image = rect.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    public static Text Label(RectTransform rect, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = rect.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontStyle = bold ? FontStyle.Bold : FontStyle.Normal;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        // Text must not catch the pointer, or a caption would take clicks meant for the button
        // under it.
        label.raycastTarget = false;
        return label;
    }

    /// <summary>Lets a number label shrink its font rather than break a long number over lines it cannot show.</summary>
    public static Text ShrinkToFit(this Text label, int minSize = 12)
    {
        // The current font size becomes the upper limit, so call this after the size is set; a
        // later change of fontSize does not move the limit.
        label.resizeTextMaxSize = label.fontSize;
        // A label already smaller than the minimum keeps its own size as the minimum: size 10 with
        // minSize 12 gives 10, never a minimum above the maximum.
        label.resizeTextMinSize = Math.Min(minSize, label.fontSize);
        label.resizeTextForBestFit = true;
        return label;
    }

    /// <summary>A rounded button with a centred caption; its click calls <paramref name="onClick"/>.</summary>
    public static Button Button(Component parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action? onClick = null, Color? color = null, int fontSize = 24)
    {
        var rt = Place(parent, name, anchor, position, size);
        Panel(rt, color ?? Palette.Accent, 12);
        var button = rt.gameObject.AddComponent<Button>();
        // Without a callback the button is still complete, and the caller can add a listener to
        // the returned component.
        if (onClick is not null) button.onClick.AddListener(onClick);
        // The caption colour depends on whether a colour was passed, not on its brightness: the
        // default accent gets dark text, any explicit colour the normal text colour.
        Label(Fill(rt, "Caption", 6), caption, fontSize, color is null ? Palette.TextDark : Palette.Text, bold: true);
        return button;
    }

    /// <summary>A filled horizontal bar over a dark track; returns the fill image.</summary>
    public static Image Bar(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var track = Place(parent, name, anchor, position, size);
        Panel(track, Palette.Shade, 8);
        // The inset of 4 leaves the dark track visible as a frame around the fill.
        var inner = Fill(track, "Fill", 4);
        var image = inner.gameObject.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        // The bar starts empty; the caller sets fillAmount between 0 and 1 on the returned image.
        image.fillAmount = 0f;
        image.color = fill;
        return image;
    }
}
