using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// The 2D placement of a widget, a component beside the object's <see cref="Transform"/>. The
/// parent is the transform's parent; the transform's local scale and z rotation scale and turn the
/// widget about its pivot; the transform's local position mirrors the pivot's position relative to
/// the parent's pivot (canvas units), so writing either the anchored position or the local position
/// moves the widget. The rectangle is worked out from the parent's rectangle, the anchors (fractions
/// of the parent, origin bottom left), the pivot, the anchored position (offset of the pivot from the
/// anchor point) and the size delta (size beyond the anchors' span) each time the canvas lays out.
/// </summary>
public sealed partial class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _syncedLocalPosition;

    public enum Axis { Horizontal, Vertical }

    public Vector2 anchorMin { get => _anchorMin; set => SetLayoutInput(ref _anchorMin, value); }
    public Vector2 anchorMax { get => _anchorMax; set => SetLayoutInput(ref _anchorMax, value); }
    public Vector2 pivot { get => _pivot; set => SetLayoutInput(ref _pivot, value); }
    public Vector2 anchoredPosition { get => _anchoredPosition; set => SetLayoutInput(ref _anchoredPosition, value); }
    public Vector2 sizeDelta { get => _sizeDelta; set => SetLayoutInput(ref _sizeDelta, value); }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - offsetMin;
            sizeDelta = _sizeDelta - offset;
            anchoredPosition = _anchoredPosition + offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - offsetMax;
            sizeDelta = _sizeDelta + offset;
            anchoredPosition = _anchoredPosition + offset * _pivot;
        }
    }

    /// <summary>The rectangle in its own units, relative to the pivot, as of the last layout.</summary>
    [field: NotCopied] public Rect rect { get; private set; }

    /// <summary>The rectangle in window pixels, origin top left, as of the last layout. On a world-space canvas: canvas units from the canvas's top left.</summary>
    [field: NotCopied] public Rect ScreenRect { get; private set; }

    /// <summary>The root canvas this widget was last laid out in.</summary>
    [field: NotCopied] public Canvas? canvas { get; private set; }

    /// <summary>Turn about the pivot in degrees, counter-clockwise on screen (the transform's z rotation).</summary>
    public float Rotation => transform.localEulerAngles.Z;

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float size)
    {
        var parentSize = ParentSize();
        var i = (int)axis;
        var span = (i == 0 ? _anchorMax.X - _anchorMin.X : _anchorMax.Y - _anchorMin.Y) * (i == 0 ? parentSize.X : parentSize.Y);
        sizeDelta = i == 0 ? _sizeDelta with { X = size - span } : _sizeDelta with { Y = size - span };
    }

    /// <summary>Anchors the widget to stretch over its whole parent.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        anchoredPosition = Vector2.Zero;
        sizeDelta = Vector2.Zero;
    }

    /// <summary>Whether a window point (pixels, top left origin) lies inside the last laid-out rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 point) => ScreenRect.Contains(point);

    /// <summary>The object's rect transform; one stretched over its parent is added to an object that has none.</summary>
    public static RectTransform Of(GameObject go)
    {
        var existing = go.GetComponent<RectTransform>();
        if (existing is not null) return existing;
        var added = go.AddComponent<RectTransform>();
        added.Stretch();
        return added;
    }

    private Vector2 ParentSize()
    {
        var parent = transform.parent?.gameObject.GetComponent<RectTransform>();
        return parent?.rect.size ?? Engine.Current.GetSystem<UISystem>().ScreenSize;
    }
}
