namespace OutpostStrike.Platform.UI;

/// <summary>
/// A control the pointer and the keyboard can reach: interactable or not, tinted by its state
/// (normal, highlighted under the pointer, pressed, selected, disabled). A control that is not
/// interactable still stops the pointer but does nothing.
/// </summary>
public abstract class Selectable : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    [NotCopied] internal bool GroupsAllowInteraction = true;

    /// <summary>Where the last layout put this control: its root canvas and how many of that canvas's graphics are drawn up to it.</summary>
    [NotCopied] internal Canvas? LaidOutIn;
    [NotCopied] internal int DrawPosition;
    [NotCopied] private bool _hovered;
    [NotCopied] private bool _pressed;

    public bool interactable { get; set => SetLayoutInput(ref field, value); } = true;

    /// <summary>The graphic the state tints go to; the object's own graphic when not set.</summary>
    public Graphic? targetGraphic { get; set => SetLayoutInput(ref field, value); }

    public ColorBlock colors { get; set => SetLayoutInput(ref field, value); } = ColorBlock.defaultColorBlock;

    /// <summary>Whether Tab can move the keyboard focus here.</summary>
    public bool navigable { get; set; } = true;

    public bool IsInteractable() => interactable && GroupsAllowInteraction && isActiveAndEnabled;

    public bool IsHighlighted => _hovered;

    public bool IsPressed => _pressed;

    public bool IsSelected => EventSystem.current.currentSelectedGameObject == gameObject;

    public void Select() => EventSystem.current.SetSelectedGameObject(gameObject);

    public virtual void OnPointerEnter(PointerEventData eventData) => SetLayoutInput(ref _hovered, true);

    public virtual void OnPointerExit(PointerEventData eventData) => SetLayoutInput(ref _hovered, false);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        SetLayoutInput(ref _pressed, true);
        Select();
    }

    public virtual void OnPointerUp(PointerEventData eventData) => SetLayoutInput(ref _pressed, false);

    /// <summary>Called when the keyboard focus arrives here.</summary>
    internal virtual void OnSelected() { }

    /// <summary>Called when the keyboard focus leaves.</summary>
    internal virtual void OnDeselected() { }

    /// <summary>Called after the control's own rectangle is laid out, before its children are.</summary>
    internal virtual void OnLayout()
    {
        var target = targetGraphic ?? GetComponent<Graphic>();
        if (target is null) return;
        var c = colors;
        var tint = !IsInteractable() ? c.disabledColor
            : _pressed ? c.pressedColor
            : _hovered ? c.highlightedColor
            : IsSelected ? c.selectedColor
            : c.normalColor;
        target.StateTint = tint * c.colorMultiplier;
    }

    protected override void OnDisable()
    {
        SetLayoutInput(ref _hovered, false);
        SetLayoutInput(ref _pressed, false);
    }
}
