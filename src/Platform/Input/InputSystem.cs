/*
 * Folds what the input sources recorded since the last frame into one snapshot, which game code
 * reads through the static Input class. BeginFrame updates axes first, then buttons and keys, then
 * pointer, scroll and text. One-shot data (axis deltas, presses, scroll, typed text) is removed
 * from the sources as it is used, while held state stays there until the source changes it. The
 * getters only look up state worked out in BeginFrame, so input that arrives in the middle of a
 * frame shows in the next one.
 */
using System.Numerics;
using System.Text;

namespace OutpostStrike.Platform;

/// <summary>Merges the input sources at the start of each frame into what <see cref="Input"/> reads during it.</summary>
public sealed class InputSystem : EngineSystem
{
    private readonly List<InputSource> _sources = new();
    private readonly Dictionary<string, AxisSettings> _settings = new();
    /// <summary>
    /// Holds a state for each name in _settings, because Configure fills both; BeginFrame relies on
    /// that when it indexes _settings without a check.
    /// </summary>
    private readonly Dictionary<string, AxisState> _axes = new();
    private readonly Dictionary<string, ButtonState> _buttons = new();
    private readonly Dictionary<Key, ButtonState> _keys = new();
    private readonly ButtonState[] _pointerButtons = [new(), new(), new()];
    private readonly StringBuilder _text = new();
    /// <summary>
    /// Unknown axis names already reported, so code that polls a missing axis each frame logs it
    /// once.
    /// </summary>
    private readonly HashSet<string> _warned = new();

    public InputSystem()
    {
        foreach (var axis in AxisSettings.Defaults) Configure(axis);
    }

    public Vector2 PointerPosition { get; private set; }
    public Vector2 ScrollDelta { get; private set; }
    public string TextThisFrame { get; private set; } = "";

    /// <summary>True while play wants the mouse captured for looking; the desktop releases it otherwise.</summary>
    public bool CursorLocked { get; set; }

    /// <summary>Keys and mouse controls of the keyboard sources, bound to named buttons and axes.</summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>A key or mouse control a keyboard source pressed this frame (what a binding waits for); None otherwise.</summary>
    public Key KeyPressedThisFrame { get; private set; }

    public void Configure(AxisSettings settings)
    {
        _settings[settings.Name] = settings;
        // TryAdd keeps an existing state, so configuring an axis again changes how it eases
        // without resetting its current value.
        _axes.TryAdd(settings.Name, new AxisState());
    }

    /// <summary>The source registered under <paramref name="name"/>, created on first use.</summary>
    public InputSource Source(string name)
    {
        foreach (var s in _sources)
            if (s.Name == name) return s;
        var source = new InputSource(name);
        _sources.Add(source);
        return source;
    }

    public override void BeginFrame()
    {
        var dt = (float)Engine.Current.Clock.UnscaledDeltaTime;
        foreach (var (name, state) in _axes) UpdateAxis(_settings[name], state, dt);
        UpdateButtons();
        UpdatePointer();
    }

    internal float Axis(string name, bool raw)
    {
        if (_axes.TryGetValue(name, out var state)) return raw ? state.Raw : state.Smoothed;
        if (_warned.Add(name)) Log.Warning($"Input axis '{name}' is not set up; it reads 0.");
        return 0f;
    }

    internal ButtonState Button(string name)
    {
        // An unknown name gets a state that reads all false until the next BeginFrame latches it;
        // from then on it is updated with the rest.
        if (_buttons.TryGetValue(name, out var state)) return state;
        state = new ButtonState();
        _buttons[name] = state;
        return state;
    }

    internal ButtonState KeyState(Key key)
    {
        if (_keys.TryGetValue(key, out var state)) return state;
        state = new ButtonState();
        _keys[key] = state;
        return state;
    }

    /// <summary>
    /// An index outside 0 to 2 reads the nearest button, so 5 reads button 2.
    /// </summary>
    internal ButtonState PointerButton(int index) => _pointerButtons[Math.Clamp(index, 0, 2)];

    private void UpdateAxis(AxisSettings settings, AxisState state, float dt)
    {
        var raw = 0f;
        foreach (var s in _sources)
        {
            if (settings.IsDelta)
            {
                // Remove takes the movement out of the source, so it counts in one frame only.
                if (s.AxisDeltas.Remove(settings.Name, out var delta)) raw += delta;
            }
            else raw += s.Axes.GetValueOrDefault(settings.Name) + BoundAxis(settings.Name, s);
        }
        if (settings.IsDelta)
        {
            state.Raw = state.Smoothed = raw;
            return;
        }
        // Sources add up and can pass the range: a stick at 0.6 plus a held key gives 1.6, which
        // reads as 1.
        raw = Math.Clamp(raw, -1f, 1f);
        state.Raw = raw;
        var current = state.Smoothed;
        // On reversal the easing restarts from zero. With Smoothed at 0.8, raw at -1, sensitivity
        // 3 and dt 0.02, the result is -0.06 rather than 0.74.
        if (settings.Snap && raw != 0f && MathF.Sign(raw) != MathF.Sign(current)) current = 0f;
        var rate = raw == 0f ? settings.Gravity : settings.Sensitivity;
        // A rate of zero or less turns easing off and the axis takes its raw value at once.
        state.Smoothed = rate <= 0f ? raw : Mathf.MoveTowards(current, raw, rate * dt);
    }

    /// <summary>-1, 0 or 1 from the keys a keyboard source holds for the two halves of a composed axis.</summary>
    private float BoundAxis(string axis, InputSource source)
    {
        if (!source.UsesBindings) return 0f;
        var value = 0f;
        var axes = Bindings.Axes;
        for (var i = 0; i < axes.Count; i++)
        {
            var pair = axes[i];
            if (pair.Axis != axis) continue;
            // Two separate checks, so holding both halves cancels out to 0.
            if (Bindings.IsHeld(pair.Positive, source, CursorLocked)) value += 1f;
            if (Bindings.IsHeld(pair.Negative, source, CursorLocked)) value -= 1f;
        }
        return value;
    }

    private void UpdateButtons()
    {
        var actions = Bindings.Actions;
        // States for bound actions, and below for names and keys the sources mention, must exist
        // before the latch loops: adding to a dictionary while enumerating it throws.
        for (var i = 0; i < actions.Count; i++) Button(actions[i]);
        KeyPressedThisFrame = Key.None;
        foreach (var s in _sources)
        {
            // The first bindings source with a press supplies the key; later sources do not
            // replace it.
            if (s.UsesBindings && KeyPressedThisFrame == Key.None)
                foreach (var key in s.KeyPresses)
                    if (key != Key.None)
                    {
                        KeyPressedThisFrame = key;
                        break;
                    }
            foreach (var name in s.Buttons.Keys) Button(name);
            foreach (var name in s.ButtonPresses) Button(name);
            foreach (var key in s.KeysHeld) KeyState(key);
            foreach (var key in s.KeyPresses) KeyState(key);
        }
        // A button is held while any source holds it, so letting go on one source gives no Up
        // while another still holds it.
        foreach (var (name, state) in _buttons)
        {
            bool held = false, pressed = false;
            foreach (var s in _sources)
            {
                held |= s.Buttons.GetValueOrDefault(name);
                pressed |= s.ButtonPresses.Contains(name);
                if (!s.UsesBindings) continue;
                held |= Bindings.IsHeld(name, s, CursorLocked);
                pressed |= Bindings.WasPressed(name, s, CursorLocked);
            }
            state.Latch(held, pressed);
        }
        foreach (var (key, state) in _keys)
        {
            bool held = false, pressed = false;
            foreach (var s in _sources)
            {
                held |= s.KeysHeld.Contains(key);
                pressed |= s.KeyPresses.Contains(key);
            }
            state.Latch(held, pressed);
        }
        // Presses are cleared only after both loops, since bound buttons and plain keys read the
        // same KeyPresses. Clearing sooner would lose taps shorter than a frame.
        foreach (var s in _sources)
        {
            s.ButtonPresses.Clear();
            s.KeyPresses.Clear();
        }
    }

    private void UpdatePointer()
    {
        InputSource? latest = null;
        var scroll = Vector2.Zero;
        _text.Clear();
        foreach (var s in _sources)
        {
            // Stamps come from one counter shared by the sources, so the highest marks the latest
            // pointer move or button change. A stamp of 0 means the source has not used the
            // pointer, and its position is ignored.
            if (s.PointerStamp > 0 && (latest is null || s.PointerStamp > latest.PointerStamp)) latest = s;
            scroll += s.Scroll;
            s.Scroll = Vector2.Zero;
            _text.Append(s.Text);
            s.Text.Clear();
        }
        if (latest is not null) PointerPosition = latest.Pointer;
        ScrollDelta = scroll;
        TextThisFrame = _text.Length == 0 ? "" : _text.ToString();
        for (var b = 0; b < 3; b++)
        {
            bool held = false, pressed = false;
            foreach (var s in _sources)
            {
                held |= s.PointerHeld[b];
                pressed |= s.PointerPresses[b];
                s.PointerPresses[b] = false;
            }
            _pointerButtons[b].Latch(held, pressed);
        }
    }

    private sealed class AxisState
    {
        public float Raw;
        public float Smoothed;
    }
}
