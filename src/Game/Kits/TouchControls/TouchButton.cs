using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Kits.TouchControls;

/// <summary>An on-screen button that holds a named input button while it is pressed (by a finger or the mouse).</summary>
public sealed class TouchButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public string buttonName = "Fire";

    [NotCopied] private bool _held;

    public bool IsHeld => _held;

    public void OnPointerDown(PointerEventData eventData)
    {
        _held = true;
        TouchInput.Press(buttonName);
    }

    public void OnPointerUp(PointerEventData eventData) => Let();

    // A button hidden while held must not leave its input stuck down.
    protected override void OnDisable() => Let();

    private void Let()
    {
        if (!_held) return;
        _held = false;
        TouchInput.Release(buttonName);
    }
}
