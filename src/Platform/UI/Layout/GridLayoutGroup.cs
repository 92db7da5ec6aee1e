/*
 * Puts the children that take part in a group into equal cells, filling each row before starting
 * the next. Arrange and PreferredSize both count the children, get the columns from Columns and
 * derive the rows, so for the same rectangle the reported size matches the placed block. A child's
 * own size plays no part, because Put overwrites it with cellSize.
 */
using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>Places children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize { get; set => SetLayoutInput(ref field, value); } = new(100f, 100f);

    public Vector2 spacing { get; set => SetLayoutInput(ref field, value); }

    public Constraint constraint { get; set => SetLayoutInput(ref field, value); } = Constraint.Flexible;

    public int constraintCount { get; set => SetLayoutInput(ref field, value); } = 2;

    internal override void Arrange(RectTransform group, UISystem ui)
    {
        var r = group.rect;
        var count = CountChildren(group);
        var columns = Columns(r, count);
        // Rounds up, so 7 children in 3 columns make 3 rows. Columns is zero only without
        // children, and then the loop below never divides by it.
        var rows = columns == 0 ? 0 : (count + columns - 1) / columns;
        var used = new Vector2(columns * cellSize.X + Math.Max(columns - 1, 0) * spacing.X, rows * cellSize.Y + Math.Max(rows - 1, 0) * spacing.Y);
        var left = padding.left + Align(r.width - padding.horizontal, used.X, HorizontalFraction);
        var top = padding.top + Align(r.height - padding.vertical, used.Y, VerticalFraction);
        var t = group.transform;
        var index = 0;
        for (var i = 0; i < t.childCount; i++)
        {
            // A skipped child does not advance index, so it leaves no empty cell.
            if (!TakesPart(t.GetChild(i), out var child)) continue;
            var column = index % columns;
            var row = index / columns;
            Put(child, left + column * (cellSize.X + spacing.X), top + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
            index++;
        }
    }

    internal override Vector2 PreferredSize(RectTransform group, Rect groupRect, UISystem ui)
    {
        var count = CountChildren(group);
        var columns = Columns(groupRect, count);
        var rows = columns == 0 ? 0 : (count + columns - 1) / columns;
        return new Vector2(
            padding.horizontal + columns * cellSize.X + Math.Max(columns - 1, 0) * spacing.X,
            padding.vertical + rows * cellSize.Y + Math.Max(rows - 1, 0) * spacing.Y);
    }

    private int Columns(Rect r, int count)
    {
        if (count == 0) return 0;
        // The flexible case solves n cells plus n - 1 gaps for n: inner width 320, cells of 100
        // and spacing 10 give 330 / 110 = 3. The early return keeps count at 1 or more, as the
        // bounds of Math.Clamp require.
        return constraint switch
        {
            Constraint.FixedColumnCount => Math.Max(1, constraintCount),
            Constraint.FixedRowCount => Math.Max(1, (count + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount)),
            _ => Math.Clamp((int)((r.width - padding.horizontal + spacing.X) / (cellSize.X + spacing.X)), 1, count),
        };
    }

    private static int CountChildren(RectTransform group)
    {
        var t = group.transform;
        var count = 0;
        for (var i = 0; i < t.childCount; i++)
            if (TakesPart(t.GetChild(i), out _)) count++;
        return count;
    }
}
