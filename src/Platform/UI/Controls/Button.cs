namespace OutpostStrike.Platform.UI;

/// <summary>
/// A control that reports a click (a press and a release over it, or Enter while it has the focus),
/// and separately the press and the release themselves, for hold-to-act buttons.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    [NotCopied] private bool _downReported;

    public UIEvent onClick { get; set; } = new();

    public UIEvent onPointerDown { get; set; } = new();

    public UIEvent onPointerUp { get; set; } = new();

    /// <summary>Escape clicks the topmost active, interactable back button.</summary>
    public bool isBackButton { get; set; }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    public void OnSubmit()
    {
        if (IsInteractable()) onClick.Invoke();
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (!IsInteractable()) return;
        _downReported = true;
        onPointerDown.Invoke();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (!_downReported) return;
        _downReported = false;
        onPointerUp.Invoke();
    }
}
