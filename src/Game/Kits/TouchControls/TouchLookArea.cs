using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Kits.TouchControls;

/// <summary>The look pad: dragging across it turns the view through the "Mouse X" and "Mouse Y" axes.</summary>
public sealed class TouchLookArea : Behaviour, IPointerDownHandler, IDragHandler
{
    /// <summary>Look-axis units per pixel dragged.</summary>
    public float pixelsToAxis = 0.1f;

    public void OnPointerDown(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData)
    {
        var source = TouchInput.Source;
        source.AddAxisDelta("Mouse X", eventData.delta.X * pixelsToAxis);
        source.AddAxisDelta("Mouse Y", -eventData.delta.Y * pixelsToAxis);
    }
}
