namespace OutpostStrike.Platform;

/// <summary>
/// Which keys and mouse controls drive each named button, two slots an action, and which pairs of
/// buttons make a digital axis (the movement keys). Only keyboard sources read them; mouse
/// controls count only while the cursor is captured, so a click on a screen never fires.
/// </summary>
public sealed class InputBindings
{
    public const int Slots = 2;

    private readonly List<string> _order = new();
    private readonly Dictionary<string, Key[]> _keys = new();
    private readonly List<AxisPair> _axes = new();

    public IReadOnlyList<string> Actions => _order;

    internal IReadOnlyList<AxisPair> Axes => _axes;

    public Key Get(string action, int slot) =>
        _keys.TryGetValue(action, out var keys) && slot >= 0 && slot < Slots ? keys[slot] : Key.None;

    /// <summary>Gives <paramref name="action"/> exactly these keys (the rest of its slots empty).</summary>
    public void Set(string action, params Key[] keys)
    {
        if (!_keys.TryGetValue(action, out var slots))
        {
            slots = new Key[Slots];
            _keys[action] = slots;
            _order.Add(action);
        }
        for (var i = 0; i < Slots; i++) slots[i] = i < keys.Length ? keys[i] : Key.None;
    }

    /// <summary>An axis that reads -1 while <paramref name="negative"/> is held and 1 while <paramref name="positive"/> is.</summary>
    public void ComposeAxis(string axis, string negative, string positive)
    {
        _axes.RemoveAll(pair => pair.Axis == axis);
        _axes.Add(new AxisPair(axis, negative, positive));
    }

    /// <summary>The action and slot <paramref name="key"/> is bound to, if any.</summary>
    public (string Action, int Slot)? Find(Key key)
    {
        if (key == Key.None) return null;
        foreach (var action in _order)
        {
            var slots = _keys[action];
            for (var i = 0; i < Slots; i++)
                if (slots[i] == key) return (action, i);
        }
        return null;
    }

    /// <summary>
    /// Puts <paramref name="key"/> in a slot. Where another slot held it, that slot takes the key
    /// this one had (a swap), or is left empty when this slot had none.
    /// </summary>
    public Rebinding Bind(string action, int slot, Key key)
    {
        if (!_keys.TryGetValue(action, out var slots)) throw new ArgumentException($"No action '{action}'.", nameof(action));
        var previous = slots[slot];
        var holder = Find(key);
        slots[slot] = key;
        if (holder is not { } h || (h.Action == action && h.Slot == slot)) return new Rebinding(action, slot, key, null, 0, Key.None);
        _keys[h.Action][h.Slot] = previous;
        return new Rebinding(action, slot, key, h.Action, h.Slot, previous);
    }

    public void Clear(string action, int slot)
    {
        if (_keys.TryGetValue(action, out var slots)) slots[slot] = Key.None;
    }

    /// <summary>The keys of an action in slot order, as stored: names separated by spaces, "None" for an empty slot.</summary>
    public string Write(string action) => string.Join(' ', _keys.TryGetValue(action, out var slots) ? slots : new Key[Slots]);

    /// <summary>Reads what <see cref="Write"/> wrote; false for anything else.</summary>
    public static bool TryRead(string text, out Key[] keys)
    {
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        keys = new Key[Slots];
        if (parts.Length is 0 or > Slots) return false;
        for (var i = 0; i < parts.Length; i++)
            if (!Enum.TryParse(parts[i], ignoreCase: false, out keys[i]) || !Enum.IsDefined(keys[i]) || int.TryParse(parts[i], out _)) return false;
        return true;
    }

    internal bool IsHeld(string action, InputSource source, bool mouseCaptured)
    {
        if (!_keys.TryGetValue(action, out var slots)) return false;
        foreach (var key in slots)
            if (key != Key.None && (mouseCaptured || !key.IsMouse()) && source.KeysHeld.Contains(key)) return true;
        return false;
    }

    internal bool WasPressed(string action, InputSource source, bool mouseCaptured)
    {
        if (!_keys.TryGetValue(action, out var slots)) return false;
        foreach (var key in slots)
            if (key != Key.None && (mouseCaptured || !key.IsMouse()) && source.KeyPresses.Contains(key)) return true;
        return false;
    }

    internal readonly record struct AxisPair(string Axis, string Negative, string Positive);
}
