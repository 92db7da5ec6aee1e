/*
 * Holds an on/off state and keeps it in step with an optional group. Clicks and submits go through
 * Flip, code through isOn, and both end in Set, which stores the state and marks the layout, so
 * the graphic's alpha follows at the next OnLayout.
 */
namespace OutpostStrike.Platform.UI;

/// <summary>An on/off control; clicking flips it. Its <see cref="graphic"/> (a check mark) shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _isOn;
    private ToggleGroup? _group;

    public UIEvent<bool> onValueChanged { get; set; } = new();

    public Graphic? graphic { get; set => SetLayoutInput(ref field, value); }

    public ToggleGroup? group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            if (isActiveAndEnabled) _group?.Add(this);
            if (_isOn) _group?.TurnedOn(this);
        }
    }

    public bool isOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData) => Flip();

    public void OnSubmit() => Flip();

    private void Flip()
    {
        if (!IsInteractable()) return;
        // Refuses only clicks and submits; code can still turn the last toggle off through isOn.
        if (_isOn && _group is { allowSwitchOff: false }) return;
        isOn = !_isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        _isOn = value;
        transform.LayoutChanged();
        // Comes before this toggle's own event, so the toggles the group turns off report first,
        // even when notify is false here.
        if (value) _group?.TurnedOn(this);
        if (notify) onValueChanged.Invoke(value);
    }

    internal override void OnLayout()
    {
        base.OnLayout();
        graphic?.SetAlpha(_isOn ? 1f : 0f);
    }

    protected override void OnEnable() => _group?.Add(this);

    protected override void OnDisable()
    {
        base.OnDisable();
        _group?.Remove(this);
    }
}
