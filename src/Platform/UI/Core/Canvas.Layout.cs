using System.Numerics;
using System.Runtime.InteropServices;

namespace OutpostStrike.Platform.UI;

public sealed partial class Canvas
{
    // Room for a small canvas's graphics from the start (a health bar's), so its first layout in play makes no list.
    [NotCopied] private readonly List<Graphic> _graphics = new(4);
    [NotCopied] private readonly List<Selectable> _selectables = new();
    [NotCopied] private float _height;
    [NotCopied] private bool _laidOut;
    [NotCopied] private int _laidStamp;
    [NotCopied] private Vector2 _laidScreen;
    [NotCopied] private int _laidMeasurer;

    /// <summary>The visible graphics of the last layout in draw order (first drawn first), with their final rectangles, colours and clips.</summary>
    public ReadOnlySpan<Graphic> Graphics => CollectionsMarshal.AsSpan(_graphics);

    /// <summary>The active selectable widgets of the last layout in draw order (the Tab order).</summary>
    internal List<Selectable> Selectables => _selectables;

    private readonly record struct Frame(Rect Clip, bool Clipped, float Alpha, bool Interactable, bool Blocks);

    /// <summary>Whether anything this canvas's layout reads changed since its last layout as a root.</summary>
    internal bool NeedsLayout(UISystem ui) =>
        !_laidOut || transform.LayoutStamp != _laidStamp || ui.ScreenSize != _laidScreen || ui.MeasurerVersion != _laidMeasurer;

    /// <summary>
    /// Makes room for every graphic and selectable below, switched-off ones included (an upper
    /// bound), so a panel first shown in play lays out into lists that need not grow.
    /// </summary>
    internal void MakeRoom(List<Graphic> graphics, List<Selectable> selectables)
    {
        graphics.Clear();
        selectables.Clear();
        gameObject.GetComponentsInChildren(graphics, includeInactive: true);
        gameObject.GetComponentsInChildren(selectables, includeInactive: true);
        _graphics.EnsureCapacity(graphics.Count);
        _selectables.EnsureCapacity(selectables.Count);
    }

    /// <summary>Forgets the last layout, for a canvas that was not laid out as a root since (nested, or off).</summary>
    internal void ForgetLayout() => _laidOut = false;

    internal void Layout(UISystem ui)
    {
        // Taken before the walk, so a value the walk itself changes (a group placing its rows, a
        // fitter sizing its widget) asks for one more layout, which finds it settled.
        _laidOut = true;
        _laidStamp = transform.LayoutStamp;
        _laidScreen = ui.ScreenSize;
        _laidMeasurer = ui.MeasurerVersion;
        _graphics.Clear();
        _selectables.Clear();
        var root = RectTransform.Of(gameObject);
        root.RefreshCompanions();
        Vector2 size;
        if (isWorldSpace)
        {
            scaleFactor = 1f;
            size = root.sizeDelta;
            _height = size.Y;
        }
        else
        {
            var screen = ui.ScreenSize;
            scaleFactor = gameObject.GetComponent<CanvasScaler>() is { enabled: true } scaler ? scaler.FactorFor(screen) : 1f;
            size = screen / scaleFactor;
            _height = screen.Y;
        }
        root.PlaceAsRoot(size, this);
        Visit(root, new Frame(default, false, 1f, true, true), ui);
    }

    private void Visit(RectTransform rt, Frame frame, UISystem ui)
    {
        if (rt.Group is { enabled: true } group)
        {
            // Nested groups multiply, so 0.5 inside 0.5 draws at 0.25; ignoring the parents drops
            // their alpha and flags, but the clip stays.
            frame = group.ignoreParentGroups
                ? frame with { Alpha = group.alpha, Interactable = group.interactable, Blocks = group.blocksRaycasts }
                : frame with { Alpha = frame.Alpha * group.alpha, Interactable = frame.Interactable && group.interactable, Blocks = frame.Blocks && group.blocksRaycasts };
        }
        if (rt.Graphic is { enabled: true } graphic)
        {
            graphic.SetDrawState(frame.Clip, frame.Clipped, frame.Alpha, frame.Blocks, rt.Mask is not { enabled: true, showMaskGraphic: false });
            graphic.Prepare(ui, this);
            _graphics.Add(graphic);
        }
        if (rt.Selectable is { enabled: true } selectable)
        {
            // Must be set before OnLayout, whose tint depends on IsInteractable.
            selectable.GroupsAllowInteraction = frame.Interactable;
            selectable.LaidOutIn = this;
            // The control's own graphic was added above, so it is included in this count.
            selectable.DrawPosition = _graphics.Count;
            selectable.OnLayout();
            _selectables.Add(selectable);
        }
        // Narrowed only after the object's own graphic took its state, so a mask clips its
        // descendants and not itself.
        if (rt.Mask is { enabled: true })
            frame = frame with { Clip = frame.Clipped ? frame.Clip.Intersect(rt.ScreenRect) : rt.ScreenRect, Clipped = true };
        if (rt.LayoutGroup is { enabled: true } layoutGroup) layoutGroup.Arrange(rt, ui);

        var t = rt.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (!child.activeSelf || child.IsDestroyed || child.DestroyQueued) continue;
            var childRt = RectTransform.Of(child);
            childRt.RefreshCompanions();
            // Fitting comes before Place, so a size it sets counts in this pass; Place in turn
            // comes before Visit, which reads the child's rectangle for the grandchildren.
            if (childRt.Fitter is { enabled: true } fitter) fitter.Fit(childRt, rt.rect, ui);
            childRt.Place(rt.rect, rt.CanvasPivot, rt.CanvasScale, this);
            Visit(childRt, frame, ui);
        }
    }
}
