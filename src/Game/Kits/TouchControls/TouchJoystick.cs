using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Kits.TouchControls;

/// <summary>
/// The movement stick: pressing and dragging inside its ring sets "Horizontal" and "Vertical"
/// from −1 to 1 by how far the knob is pushed from the centre; letting go centres it.
/// </summary>
public sealed class TouchJoystick : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public string horizontalAxis = "Horizontal";
    public string verticalAxis = "Vertical";
    public RectTransform? knob;

    /// <summary>Share of the stick's travel below which it reads zero.</summary>
    public float deadZone = 0.1f;

    [NotCopied] private Vector2 _value;

    public Vector2 Value => _value;

    public void OnPointerDown(PointerEventData eventData) => Follow(eventData.position);

    public void OnDrag(PointerEventData eventData) => Follow(eventData.position);

    public void OnPointerUp(PointerEventData eventData) => Centre();

    protected override void OnDisable() => Centre();

    private void Follow(Vector2 pointer)
    {
        var rect = RectTransform.Of(gameObject).ScreenRect;
        var radius = MathF.Max(1f, MathF.Min(rect.width, rect.height) * 0.5f);
        // Window pixels count down from the top; the stick's up is up.
        var offset = new Vector2(pointer.X - rect.center.X, rect.center.Y - pointer.Y) / radius;
        if (offset.Length() > 1f) offset = Vector2.Normalize(offset);
        _value = offset.Length() < deadZone ? Vector2.Zero : offset;
        Apply();
    }

    private void Centre()
    {
        _value = Vector2.Zero;
        Apply();
    }

    private void Apply()
    {
        var source = TouchInput.Source;
        source.SetAxis(horizontalAxis, _value.X);
        source.SetAxis(verticalAxis, _value.Y);
        if (knob is not null && knob.transform.parent?.GetComponent<RectTransform>() is { } ring)
            knob.anchoredPosition = _value * (MathF.Min(ring.sizeDelta.X, ring.sizeDelta.Y) * 0.35f);
    }
}
