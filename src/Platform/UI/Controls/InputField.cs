using System.Numerics;

namespace OutpostStrike.Platform.UI;

/// <summary>
/// A one-line text field. Clicking or tabbing to it gives it the keyboard; typed text goes in at
/// the caret, replacing a selection; the character limit counts 16-bit units. Enter keeps the text
/// and leaves the field, Escape puts back the text it had when editing began; both report the end
/// of the edit. <see cref="textComponent"/> shows the text, <see cref="placeholder"/> shows while it is empty.
/// </summary>
public sealed partial class InputField : Selectable, IPointerClickHandler, ISubmitHandler
{
    private string _text = "";
    private int _characterLimit;
    [NotCopied] private string _textAtStart = "";
    [NotCopied] private int _anchor;
    [NotCopied] private int _focus;

    public Text? textComponent { get; set => SetLayoutInput(ref field, value); }

    public Graphic? placeholder { get; set => SetLayoutInput(ref field, value); }

    public bool readOnly { get; set; }

    public UIEvent<string> onValueChanged { get; set; } = new();

    public UIEvent<string> onEndEdit { get; set; } = new();

    /// <summary>The most 16-bit units the text may hold; 0 for no limit.</summary>
    public int characterLimit
    {
        get => _characterLimit;
        set
        {
            _characterLimit = Math.Max(0, value);
            if (_characterLimit > 0 && _text.Length > _characterLimit) text = Cut(_text, _characterLimit);
        }
    }

    public string text
    {
        get => _text;
        set
        {
            var v = value ?? "";
            if (_characterLimit > 0 && v.Length > _characterLimit) v = Cut(v, _characterLimit);
            if (v == _text) return;
            _text = v;
            _anchor = Math.Min(_anchor, v.Length);
            _focus = Math.Min(_focus, v.Length);
            ShowText();
            onValueChanged.Invoke(v);
        }
    }

    [field: NotCopied] public bool isFocused { get; private set; }

    public int caretPosition
    {
        get => _focus;
        set => _anchor = _focus = Math.Clamp(value, 0, _text.Length);
    }

    public int selectionAnchorPosition
    {
        get => _anchor;
        set => _anchor = Math.Clamp(value, 0, _text.Length);
    }

    public int selectionFocusPosition
    {
        get => _focus;
        set => _focus = Math.Clamp(value, 0, _text.Length);
    }

    public bool HasSelection => _anchor != _focus;

    public void SetTextWithoutNotify(string value)
    {
        var v = value ?? "";
        _text = _characterLimit > 0 && v.Length > _characterLimit ? Cut(v, _characterLimit) : v;
        _anchor = Math.Min(_anchor, _text.Length);
        _focus = Math.Min(_focus, _text.Length);
        ShowText();
    }

    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        if (!IsSelected) Select();
        if (isFocused) return;
        isFocused = true;
        _textAtStart = _text;
        _anchor = _focus = _text.Length;
    }

    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        _anchor = _focus;
        onEndEdit.Invoke(_text);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ActivateInputField();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isFocused) return;
        caretPosition = CaretIndexAt(eventData.position.X);
    }

    public void OnSubmit() => ActivateInputField();

    internal override void OnSelected() => ActivateInputField();

    internal override void OnDeselected() => DeactivateInputField();

    /// <summary>The caret's rectangle in window pixels, for drawing; empty when the text component is missing.</summary>
    public Rect CaretScreenRect
    {
        get
        {
            if (textComponent is not { } t) return default;
            var x = ScreenX(t, _focus);
            var lineHeight = t.MeasurerIn(Engine.Current.GetSystem<UISystem>()).LineHeight(t.ResolvedFontSize) * t.PixelScale;
            var y = t.Lines.Length > 0 ? t.LineOrigin(t.Lines[0]).Y : t.ScreenRect.y;
            return new Rect(x, y, MathF.Max(1f, t.PixelScale), lineHeight);
        }
    }

    /// <summary>The selected part in window pixels (x from, x to), for drawing a highlight.</summary>
    public Vector2 SelectionScreenSpan
    {
        get
        {
            if (textComponent is not { } t || !HasSelection) return default;
            var a = ScreenX(t, Math.Min(_anchor, _focus));
            var b = ScreenX(t, Math.Max(_anchor, _focus));
            return new Vector2(a, b);
        }
    }

    private float ScreenX(Text t, int index)
    {
        var measurer = t.MeasurerIn(Engine.Current.GetSystem<UISystem>());
        var origin = t.Lines.Length > 0 ? t.LineOrigin(t.Lines[0]).X : t.ScreenRect.x;
        return origin + measurer.Measure(_text.AsSpan(0, Math.Min(index, _text.Length)), t.ResolvedFontSize) * t.PixelScale;
    }

    /// <summary>The text index nearest to a window x position.</summary>
    public int CaretIndexAt(float screenX)
    {
        if (textComponent is not { } t) return _text.Length;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= _text.Length; i++)
        {
            var d = MathF.Abs(ScreenX(t, i) - screenX);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    private void ShowText()
    {
        // The field's layout puts its text into the text component again.
        transform.LayoutChanged();
        if (textComponent is { } t) t.text = _text;
        if (placeholder is { } p) p.enabled = _text.Length == 0;
    }

    internal override void OnLayout()
    {
        base.OnLayout();
        if (textComponent is { } t && !ReferenceEquals(t.text, _text)) t.text = _text;
        if (placeholder is { } p && p.enabled != (_text.Length == 0)) p.enabled = _text.Length == 0;
    }

    /// <summary>The first <paramref name="limit"/> units, without splitting a surrogate pair.</summary>
    private static string Cut(string s, int limit)
    {
        if (limit > 0 && char.IsHighSurrogate(s[limit - 1])) limit--;
        return s[..limit];
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (isFocused) DeactivateInputField();
    }
}
