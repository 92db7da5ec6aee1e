using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// Places the active children of its object. Children are anchored to the group's top left and
/// given a position and size, every layout; a child with an ignoring <see cref="LayoutElement"/>
/// keeps its own placement.
/// </summary>
public abstract class LayoutGroup : Behaviour
{
    public RectOffset padding { get; set => SetLayoutInput(ref field, value); } = new();

    public TextAnchor childAlignment { get; set => SetLayoutInput(ref field, value); } = TextAnchor.UpperLeft;

    internal abstract void Arrange(RectTransform group, UISystem ui);

    /// <summary>The size the children need along both axes, padding included, for a group of the given size.</summary>
    internal abstract Vector2 PreferredSize(RectTransform group, Rect groupRect, UISystem ui);

    internal static bool TakesPart(Transform child, out RectTransform rt)
    {
        rt = null!;
        var go = child.gameObject;
        if (!go.activeSelf || go.IsDestroyed || go.DestroyQueued) return false;
        rt = RectTransform.Of(go);
        rt.RefreshCompanions();
        return rt.Element is not { enabled: true, ignoreLayout: true };
    }

    /// <summary>The size a child would like: its layout element's preference, a nested group's or a text's need, else its own size.</summary>
    internal static float Preferred(RectTransform child, int axis, Rect parentRect, float otherSize, UISystem ui)
    {
        if (child.Element is { enabled: true } e)
        {
            var p = axis == 0 ? e.preferredWidth : e.preferredHeight;
            if (p >= 0f) return p;
        }
        if (child.LayoutGroup is { enabled: true } g)
        {
            var own = child.SizeIn(parentRect);
            var rect = axis == 0 ? new Rect(0f, 0f, own.X, otherSize) : new Rect(0f, 0f, otherSize, own.Y);
            var size = g.PreferredSize(child, rect, ui);
            return axis == 0 ? size.X : size.Y;
        }
        if (child.TextGraphic is { enabled: true } t) return axis == 0 ? t.preferredWidth : t.PreferredHeightFor(otherSize);
        var current = child.SizeIn(parentRect);
        return axis == 0 ? current.X : current.Y;
    }

    /// <summary>Anchors a child at the group's top left and gives it a top-left corner (from the group's top left, y down) and a size.</summary>
    internal static void Put(RectTransform child, float x, float y, float width, float height)
    {
        var topLeft = new Vector2(0f, 1f);
        child.anchorMin = topLeft;
        child.anchorMax = topLeft;
        child.sizeDelta = new Vector2(width, height);
        var p = child.pivot;
        child.anchoredPosition = new Vector2(x + p.X * width, -y - (1f - p.Y) * height);
    }

    /// <summary>Offset of content of <paramref name="used"/> size within <paramref name="free"/> space by the alignment (0 start, 0.5 middle, 1 end).</summary>
    internal static float Align(float free, float used, float fraction) => (free - used) * fraction;

    internal float HorizontalFraction => (int)childAlignment % 3 * 0.5f;

    internal float VerticalFraction => (int)childAlignment / 3 * 0.5f;
}
