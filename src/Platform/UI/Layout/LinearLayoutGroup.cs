/*
 * Stacks children along one axis, which the derived class picks through MainAxis, and aligns each
 * child separately across it. Arrange first asks PreferredSize for the whole stack's extent to
 * find where the stack starts, then walks the children in order with a cursor. Both passes size
 * children through ChildSize, so the measured total and the placed sizes come from the same rules.
 * Nested groups are measured recursively through Preferred.
 */
using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// Stacks children in a row or a column with spacing. Along the stacking axis each child keeps its
/// own size, or its preferred size when the group controls that axis; across it the child keeps its
/// size or, when the group controls and expands that axis, fills the group's inner size.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    public float spacing { get; set => SetLayoutInput(ref field, value); }
    public bool childControlWidth { get; set => SetLayoutInput(ref field, value); }
    public bool childControlHeight { get; set => SetLayoutInput(ref field, value); }
    public bool childForceExpandWidth { get; set => SetLayoutInput(ref field, value); } = true;
    public bool childForceExpandHeight { get; set => SetLayoutInput(ref field, value); } = true;

    /// <summary>
    /// 0 stacks in a row and 1 in a column, the same axis numbers Preferred takes; ChildSize tests
    /// for both values, so return nothing else.
    /// </summary>
    private protected abstract int MainAxis { get; }

    internal override void Arrange(RectTransform group, UISystem ui)
    {
        var r = group.rect;
        var main = MainAxis;
        var inner = new Vector2(r.width - padding.horizontal, r.height - padding.vertical);
        var need = PreferredSize(group, r, ui);
        // PreferredSize already includes padding, so the full width or height is compared here,
        // while the cross axis below uses inner because a child's size has no padding.
        var cursor = main == 0
            ? padding.left + Align(r.width, need.X, HorizontalFraction)
            : padding.top + Align(r.height, need.Y, VerticalFraction);
        var t = group.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            if (!TakesPart(t.GetChild(i), out var child)) continue;
            var size = ChildSize(child, r, inner, ui);
            if (main == 0)
            {
                var y = padding.top + Align(inner.Y, size.Y, VerticalFraction);
                Put(child, cursor, y, size.X, size.Y);
                cursor += size.X + spacing;
            }
            else
            {
                var x = padding.left + Align(inner.X, size.X, HorizontalFraction);
                Put(child, x, cursor, size.X, size.Y);
                cursor += size.Y + spacing;
            }
        }
    }

    internal override Vector2 PreferredSize(RectTransform group, Rect groupRect, UISystem ui)
    {
        var main = MainAxis;
        var inner = new Vector2(groupRect.width - padding.horizontal, groupRect.height - padding.vertical);
        float along = 0f, across = 0f;
        var count = 0;
        var t = group.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            if (!TakesPart(t.GetChild(i), out var child)) continue;
            var size = ChildSize(child, groupRect, inner, ui);
            along += main == 0 ? size.X : size.Y;
            across = MathF.Max(across, main == 0 ? size.Y : size.X);
            count++;
        }
        // Three children of 50 with spacing 10 need 170; the guard stops an empty group from
        // subtracting one spacing.
        if (count > 1) along += spacing * (count - 1);
        return main == 0
            ? new Vector2(along + padding.horizontal, across + padding.vertical)
            : new Vector2(across + padding.horizontal, along + padding.vertical);
    }

    private Vector2 ChildSize(RectTransform child, Rect groupRect, Vector2 inner, UISystem ui)
    {
        var own = child.SizeIn(groupRect);
        var main = MainAxis;
        float width = own.X, height = own.Y;
        // Force expand counts only across the stack: a column 200 wide with 10 padding on each
        // side gives children 180, while a row asks each child for its preferred width. Width is
        // settled before height because a text's height depends on how it wraps.
        if (childControlWidth)
            width = main == 1 && childForceExpandWidth ? inner.X : Preferred(child, 0, groupRect, own.Y, ui);
        if (childControlHeight)
            height = main == 0 && childForceExpandHeight ? inner.Y : Preferred(child, 1, groupRect, width, ui);
        return new Vector2(width, height);
    }
}
