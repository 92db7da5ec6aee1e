using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// Moves its <see cref="content"/> inside its <see cref="viewport"/> with the mouse wheel and by
/// dragging, never past the content's ends. Clipping comes from a <see cref="Mask"/> on the
/// viewport; the viewport needs a graphic (an image, even a clear one) to catch the wheel and drags
/// between rows.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public RectTransform? content { get; set; }

    /// <summary>The visible window; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport { get; set; }

    public bool horizontal { get; set; }

    public bool vertical { get; set; } = true;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 30f;

    public UIEvent<Vector2> onValueChanged { get; set; } = new();

    private RectTransform View => viewport ?? RectTransform.Of(gameObject);

    /// <summary>1 at the top of the content, 0 at the bottom.</summary>
    public float verticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>0 at the left of the content, 1 at the right.</summary>
    public float horizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public Vector2 normalizedPosition => new(horizontalNormalizedPosition, verticalNormalizedPosition);

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content is null) return;
        var factor = content.canvas?.scaleFactor ?? 1f;
        ScrollBy(new Vector2(eventData.delta.X, -eventData.delta.Y) / factor);
    }

    public void OnEndDrag(PointerEventData eventData) { }

    public void OnScroll(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || content is null) return;
        var d = eventData.scrollDelta;
        if (vertical && !horizontal && MathF.Abs(d.X) > MathF.Abs(d.Y)) d = new Vector2(0f, d.X);
        ScrollBy(new Vector2(-d.X, -d.Y) * scrollSensitivity);
    }

    /// <summary>Moves the content by a canvas-unit offset (y up), kept within its ends.</summary>
    public void ScrollBy(Vector2 canvasDelta)
    {
        if (content is null) return;
        var view = View.CanvasRect;
        var c = content.CanvasRect;
        var moved = Vector2.Zero;
        if (horizontal) moved.X = Clamp(c.x, c.width, view.x, view.width, canvasDelta.X, leadingIsMax: false);
        if (vertical) moved.Y = Clamp(c.y, c.height, view.y, view.height, canvasDelta.Y, leadingIsMax: true);
        Shift(moved);
    }

    private static float Clamp(float cMin, float cSize, float vMin, float vSize, float delta, bool leadingIsMax)
    {
        float target;
        if (cSize <= vSize)
            target = leadingIsMax ? vMin + vSize - cSize : vMin;
        else
            target = Math.Clamp(cMin + delta, vMin + vSize - cSize, vMin);
        return target - cMin;
    }

    private float Normalized(int axis)
    {
        if (content is null) return 0f;
        var view = View.CanvasRect;
        var c = content.CanvasRect;
        var (cMin, cSize, vMin, vSize) = axis == 0 ? (c.x, c.width, view.x, view.width) : (c.y, c.height, view.y, view.height);
        if (cSize <= vSize) return vMin > cMin ? 1f : 0f;
        return (vMin - cMin) / (cSize - vSize);
    }

    private void SetNormalized(int axis, float value)
    {
        if (content is null) return;
        Engine.Current.GetSystem<UISystem>().ForceUpdateCanvases();
        var view = View.CanvasRect;
        var c = content.CanvasRect;
        var (cMin, cSize, vMin, vSize) = axis == 0 ? (c.x, c.width, view.x, view.width) : (c.y, c.height, view.y, view.height);
        float target = cSize <= vSize
            ? (axis == 1 ? vMin + vSize - cSize : vMin)
            : vMin - Math.Clamp(value, 0f, 1f) * (cSize - vSize);
        Shift(axis == 0 ? new Vector2(target - cMin, 0f) : new Vector2(0f, target - cMin));
    }

    private void Shift(Vector2 canvasDelta)
    {
        if (content is null || canvasDelta == Vector2.Zero) return;
        var parent = content.transform.parent?.gameObject.GetComponent<RectTransform>();
        var scale = parent?.CanvasScale ?? Vector2.One;
        content.anchoredPosition += new Vector2(canvasDelta.X / NonZero(scale.X), canvasDelta.Y / NonZero(scale.Y));
        content.ShiftLaidOut(canvasDelta);
        onValueChanged.Invoke(normalizedPosition);
    }

    private static float NonZero(float v) => MathF.Abs(v) < 1e-6f ? 1e-6f : v;
}
