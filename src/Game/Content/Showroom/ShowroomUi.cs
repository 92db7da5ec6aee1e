/*
 * Creates the rectangles, images and texts from which the showroom's widgets are assembled. A
 * caller first makes a rectangle, either at a fixed place or stretched over its parent, then
 * passes it on to receive a sliced image or a text. The shared colours keep the panels alike.
 */
using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Showroom;

/// <summary>Small builders for the viewer's widgets, placed by their top left corner inside a parent, in canvas units.</summary>
internal static class ShowroomUi
{
    public static readonly Color Panel = new(0.06f, 0.08f, 0.1f, 0.82f);
    public static readonly Color Field = new(0.16f, 0.19f, 0.22f, 0.95f);
    public static readonly Color Ink = new(0.95f, 0.96f, 0.92f);
    public static readonly Color Muted = new(0.66f, 0.71f, 0.68f);
    public static readonly Color Accent = Color.FromBytes(242, 150, 52);
    public static readonly Color Health = Color.FromBytes(104, 200, 96);

    /// <summary>
    /// Anchors and pivot all sit at the top left, and y is negated, so callers count downwards: x
    /// 16, y 12 becomes (16, -12).
    /// </summary>
    public static RectTransform Box(Transform parent, string name, float x, float y, float width, float height)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    /// <summary>A child stretched over its parent, inset by <paramref name="inset"/> on the left and right.</summary>
    public static RectTransform Fill(Transform parent, string name, float inset = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.Stretch();
        // Set after Stretch so that these offsets stand. An inset of 12 makes the child 24
        // narrower than its parent; its height stays the same.
        rt.offsetMin = new Vector2(inset, 0f);
        rt.offsetMax = new Vector2(-inset, 0f);
        return rt;
    }

    public static Image Sliced(RectTransform rt, Sprite sprite, Color color)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = Image.Type.Sliced;
        image.color = color;
        return image;
    }

    /// <summary>
    /// A null colour means Ink, which is not a compile-time constant and so cannot be the default
    /// itself.
    /// </summary>
    public static Text Label(RectTransform rt, string text, int size, FontStyle style = FontStyle.Normal, TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.fontStyle = style;
        label.alignment = alignment;
        label.color = color ?? Ink;
        // Labels lie on top of buttons and fields, so they must not take the pointer from them.
        label.raycastTarget = false;
        return label;
    }

    /// <summary>
    /// Makes the rectangle with Box, then leaves the text settings to the other overload.
    /// </summary>
    public static Text Label(Transform parent, string name, string text, float x, float y, float width, float height, int size,
        FontStyle style = FontStyle.Normal, TextAnchor alignment = TextAnchor.MiddleLeft, Color? color = null) =>
        Label(Box(parent, name, x, y, width, height), text, size, style, alignment, color);
}
