using System.Numerics;

namespace OutpostStrike.Platform.UI;

public sealed partial class RectTransform
{
    [NotCopied] private int _companionStamp = -1;
    [NotCopied] internal Graphic? Graphic;
    [NotCopied] internal Mask? Mask;
    [NotCopied] internal CanvasGroup? Group;
    [NotCopied] internal LayoutGroup? LayoutGroup;
    [NotCopied] internal ContentSizeFitter? Fitter;
    [NotCopied] internal LayoutElement? Element;
    [NotCopied] internal Selectable? Selectable;
    [NotCopied] internal Text? TextGraphic;

    /// <summary>Pivot position in canvas units, origin at the canvas's lower left.</summary>
    [NotCopied] internal Vector2 CanvasPivot;
    [NotCopied] internal Vector2 CanvasScale = Vector2.One;

    /// <summary>The rectangle in canvas units, origin at the canvas's lower left, y up.</summary>
    [NotCopied] internal Rect CanvasRect;

    /// <summary>Finds the widget parts on this object again when components were added or removed.</summary>
    internal void RefreshCompanions()
    {
        var components = gameObject.ComponentList;
        if (components.Count == _companionStamp) return;
        _companionStamp = components.Count;
        Graphic = null; Mask = null; Group = null; LayoutGroup = null; Fitter = null; Element = null; Selectable = null; TextGraphic = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Graphic g: Graphic ??= g; TextGraphic ??= g as Text; break;
                case Mask m: Mask ??= m; break;
                case CanvasGroup cg: Group ??= cg; break;
                case LayoutGroup lg: LayoutGroup ??= lg; break;
                case ContentSizeFitter f: Fitter ??= f; break;
                case LayoutElement e: Element ??= e; break;
                case Selectable s: Selectable ??= s; break;
            }
        }
    }

    /// <summary>Size from the anchors against a parent rectangle, before any layout group or fitter.</summary>
    internal Vector2 SizeIn(Rect parentRect) => parentRect.size * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Works out the rectangle under a parent laid out at <paramref name="parentRect"/> (the parent's own units).</summary>
    internal void Place(Rect parentRect, Vector2 parentCanvasPivot, Vector2 parentCanvasScale, Canvas root)
    {
        var anchorLow = parentRect.min + parentRect.size * _anchorMin;
        var anchorHigh = parentRect.min + parentRect.size * _anchorMax;
        var reference = Vector2.Lerp(anchorLow, anchorHigh, _pivot);

        // The anchored position and the local position mirror each other; writing one from the other
        // here leaves the next layout the same inputs, so neither write asks for another layout.
        var t = transform;
        t.IsWidget = true;
        var local = t.localPosition;
        if (local.X != _syncedLocalPosition.X || local.Y != _syncedLocalPosition.Y)
            _anchoredPosition = new Vector2(local.X, local.Y) - reference;

        var size = anchorHigh - anchorLow + _sizeDelta;
        var position = reference + _anchoredPosition;
        if (position.X != local.X || position.Y != local.Y) t.SetLocalPositionFromLayout(new Vector3(position, local.Z));
        _syncedLocalPosition = position;

        rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        var scale = t.localScale;
        CanvasScale = parentCanvasScale * new Vector2(scale.X, scale.Y);
        CanvasPivot = parentCanvasPivot + position * parentCanvasScale;
        SetCanvasRect(root);
    }

    /// <summary>Lays out a root canvas's own rectangle: <paramref name="size"/> in canvas units.</summary>
    internal void PlaceAsRoot(Vector2 size, Canvas root)
    {
        rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        CanvasScale = Vector2.One;
        CanvasPivot = _pivot * size;
        SetCanvasRect(root);
    }

    private void SetCanvasRect(Canvas root)
    {
        canvas = root;
        var a = CanvasPivot + rect.min * CanvasScale;
        var b = CanvasPivot + rect.max * CanvasScale;
        CanvasRect = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        ScreenRect = root.CanvasToScreen(CanvasRect);
    }

    /// <summary>Moves the laid-out rectangles at once, so reads in the same frame see a scroll before the next layout.</summary>
    internal void ShiftLaidOut(Vector2 canvasDelta)
    {
        CanvasPivot += canvasDelta;
        if (canvas is { } root) SetCanvasRect(root);
    }

    /// <summary>A movement in window pixels expressed in this widget's parent units.</summary>
    internal Vector2 ScreenDeltaToParentUnits(Vector2 pixels)
    {
        var parent = transform.parent?.gameObject.GetComponent<RectTransform>();
        var scale = (parent?.CanvasScale ?? Vector2.One) * (canvas?.scaleFactor ?? 1f);
        return new Vector2(pixels.X / NonZero(scale.X), -pixels.Y / NonZero(scale.Y));
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
