/*
 * Keeps a number between two limits and shows it through the anchors of a fill and a handle.
 * Presses and drags become a fraction in SetFromPointer, which passes through normalizedValue and
 * value into Set, where it is limited, stored and reported. Set only marks the layout as changed;
 * the fill and handle move when the canvas next calls OnLayout.
 */
using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// A value between a minimum and a maximum, set by pressing or dragging along the slider. The fill
/// is stretched to the value and the handle anchored at it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float _value;

    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    public float minValue { get; set => SetLayoutInput(ref field, value); }

    public float maxValue { get; set => SetLayoutInput(ref field, value); } = 1f;

    public bool wholeNumbers { get; set => SetLayoutInput(ref field, value); }

    public Direction direction { get; set => SetLayoutInput(ref field, value); } = Direction.LeftToRight;

    public RectTransform? fillRect { get; set => SetLayoutInput(ref field, value); }

    public RectTransform? handleRect { get; set => SetLayoutInput(ref field, value); }

    public UIEvent<float> onValueChanged { get; set; } = new();

    public float value
    {
        // Limited again on reading, because the limits can change after the value was stored: a
        // stored 8 reads as 5 once maxValue drops to 5, without an event, and as 8 again when
        // maxValue returns to 10.
        get => Clean(_value);
        set => Set(value, notify: true);
    }

    public float normalizedValue
    {
        get => Mathf.Approximately(minValue, maxValue) ? 0f : Mathf.InverseLerp(minValue, maxValue, value);
        set => this.value = minValue + (maxValue - minValue) * value;
    }

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable()) SetFromPointer(eventData.position);
    }

    private void SetFromPointer(Vector2 point)
    {
        // The handle's parent, or the fill's when there is no handle, is the track, since their
        // anchors are fractions of it.
        var area = (handleRect ?? fillRect)?.transform.parent?.gameObject.GetComponent<RectTransform>() ?? RectTransform.Of(gameObject);
        var r = area.ScreenRect;
        // Window y grows downwards, so BottomToTop measures up from yMax.
        float t = direction switch
        {
            Direction.LeftToRight => (point.X - r.x) / r.width,
            Direction.RightToLeft => (r.xMax - point.X) / r.width,
            Direction.BottomToTop => (r.yMax - point.Y) / r.height,
            _ => (point.Y - r.y) / r.height,
        };
        // A track of zero size gives an infinity or NaN here, which counts as 0.
        normalizedValue = Math.Clamp(float.IsFinite(t) ? t : 0f, 0f, 1f);
    }

    private float Clean(float input)
    {
        // Math.Clamp throws when its lower bound exceeds its upper one, so the limits are sorted
        // first and minValue may be the larger.
        var low = MathF.Min(minValue, maxValue);
        var high = MathF.Max(minValue, maxValue);
        var v = Math.Clamp(input, low, high);
        return wholeNumbers ? MathF.Round(v) : v;
    }

    private void Set(float input, bool notify)
    {
        var v = Clean(input);
        if (v == _value) return;
        _value = v;
        transform.LayoutChanged();
        if (notify) onValueChanged.Invoke(v);
    }

    internal override void OnLayout()
    {
        base.OnLayout();
        var t = normalizedValue;
        var vertical = direction is Direction.BottomToTop or Direction.TopToBottom;
        var reversed = direction is Direction.RightToLeft or Direction.TopToBottom;
        if (fillRect is { } fill)
        {
            // A reversed fill grows from the far end: at 0.25 it spans 0.75 to 1, and the handle
            // sits at 0.75.
            var low = reversed ? 1f - t : 0f;
            var high = reversed ? 1f : t;
            fill.anchorMin = vertical ? new Vector2(0f, low) : new Vector2(low, 0f);
            fill.anchorMax = vertical ? new Vector2(1f, high) : new Vector2(high, 1f);
        }
        if (handleRect is { } handle)
        {
            var at = reversed ? 1f - t : t;
            handle.anchorMin = vertical ? new Vector2(0f, at) : new Vector2(at, 0f);
            handle.anchorMax = vertical ? new Vector2(1f, at) : new Vector2(at, 1f);
        }
    }
}
