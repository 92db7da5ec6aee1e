/*
 * Keeps a chosen index into a list of options and shows that option in the caption. Show builds a
 * blocker and an item list under the canvas; a click on the blocker runs Hide, and a click on an
 * item runs Choose, which closes the list and then assigns the value. Assignments to the value go
 * through Set, which clamps, refreshes the caption and may notify. An open list is a snapshot:
 * options changed meanwhile appear when it is next opened.
 */
using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// A choice from a list. Clicking opens the list below the control, on top of the canvas, behind
/// which a clear blocker closes it when clicked; clicking an item chooses it. The caption shows the
/// chosen option.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler
{
    private int _value;
    [NotCopied] private GameObject? _blocker;
    [NotCopied] private GameObject? _list;

    /// <summary>
    /// Editing this list directly does not refresh the caption; call RefreshShownValue afterwards.
    /// </summary>
    public List<OptionData> options { get; set; } = new();

    public Text? captionText { get; set; }

    public Image? captionImage { get; set; }

    /// <summary>Height of one item of the open list, in canvas units.</summary>
    public float itemHeight { get; set; } = 30f;

    public int itemFontSize { get; set; } = 16;

    public UIEvent<int> onValueChanged { get; set; } = new();

    public bool IsExpanded => _list is not null;

    public int value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int input) => Set(input, notify: false);

    public void AddOptions(List<string> labels)
    {
        foreach (var label in labels) options.Add(new OptionData(label));
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        options.Clear();
        // Resets the choice without raising onValueChanged.
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // The index can lie past the end after options were removed directly; the caption is then
        // blanked.
        var option = _value >= 0 && _value < options.Count ? options[_value] : null;
        if (captionText is { } t) t.text = option?.text ?? "";
        if (captionImage is { } i)
        {
            i.sprite = option?.image;
            i.enabled = option?.image is not null;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) Show();
    }

    public void OnSubmit()
    {
        if (IsInteractable()) Show();
    }

    public void Show()
    {
        if (IsExpanded || options.Count == 0) return;
        var canvas = GetComponentInParent<Canvas>();
        var self = RectTransform.Of(gameObject);
        if (canvas is null) return;
        var root = canvas.transform;

        // Parented before the list, so the list follows it among the root's children and its items
        // stay clickable.
        _blocker = new GameObject("Blocker");
        _blocker.transform.SetParent(root, false);
        RectTransform.Of(_blocker).Stretch();
        _blocker.AddComponent<Image>().color = Color.clear;
        _blocker.AddComponent<Button>().onClick.AddListener(Hide);

        _list = new GameObject("Dropdown List");
        _list.transform.SetParent(root, false);
        var listRt = _list.AddComponent<RectTransform>();
        var r = self.CanvasRect;
        var rootRect = RectTransform.Of(canvas.gameObject).CanvasRect;
        listRt.anchorMin = listRt.anchorMax = Vector2.Zero;
        // With the pivot at the top left, the list hangs down from the control's lower left
        // corner. Its position is relative to the root: a control at x 120 under a root at x 20
        // gives 100.
        listRt.pivot = new Vector2(0f, 1f);
        listRt.anchoredPosition = new Vector2(r.x - rootRect.x, r.y - rootRect.y);
        listRt.sizeDelta = new Vector2(r.width, itemHeight * options.Count);
        _list.AddComponent<Image>().color = new Color(0.15f, 0.15f, 0.15f, 0.95f);
        var layout = _list.AddComponent<VerticalLayoutGroup>();
        layout.childControlWidth = true;
        for (var i = 0; i < options.Count; i++) AddItem(i, r.width);
    }

    private void AddItem(int index, float width)
    {
        var item = new GameObject("Item " + index);
        item.transform.SetParent(_list!.transform, false);
        var rt = item.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(width, itemHeight);
        item.AddComponent<Image>().color = index == _value ? new Color(0.35f, 0.35f, 0.35f) : new Color(0.2f, 0.2f, 0.2f);
        // The lambda captures this call's own index; capturing the loop variable in Show would
        // make every item choose the final count.
        item.AddComponent<Button>().onClick.AddListener(() => Choose(index));
        var label = new GameObject("Item Label");
        label.transform.SetParent(item.transform, false);
        RectTransform.Of(label).Stretch();
        var text = label.AddComponent<Text>();
        text.text = options[index].text;
        text.fontSize = itemFontSize;
        text.alignment = TextAnchor.MiddleLeft;
        // Lets a click on the label reach the item's button behind it.
        text.raycastTarget = false;
    }

    public void Hide()
    {
        if (_blocker is not null) Destroy(_blocker);
        if (_list is not null) Destroy(_list);
        // IsExpanded tests these fields, so clearing them lets Show open a new list straight away.
        _blocker = null;
        _list = null;
    }

    private void Choose(int index)
    {
        // Closes first, so onValueChanged listeners run with the list already gone.
        Hide();
        value = index;
    }

    private void Set(int input, bool notify)
    {
        // With three options, 7 becomes 2 and -1 becomes 0. With none the result is 0, so add
        // options before setting a value.
        var v = options.Count == 0 ? 0 : Math.Clamp(input, 0, options.Count - 1);
        if (v == _value)
        {
            // The index is the same but the option's text or image may have changed, so the
            // caption is refreshed without an event.
            RefreshShownValue();
            return;
        }
        _value = v;
        RefreshShownValue();
        if (notify) onValueChanged.Invoke(v);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // The list and blocker hang under the canvas, not under this control, so they must be
        // removed here.
        Hide();
    }
}
