using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Settings;

/// <summary>
/// The controls page: every action with its two keys and its gamepad control. Clicking a key waits
/// for the next key or mouse button and binds it; Escape cancels, Backspace empties the slot, and
/// a key that keeps a job of its own (Tab, F3, F11, F12) is refused while the wait goes on. A
/// key already in use moves here and the other action gets this slot's old key (or none), with a
/// message saying so. While waiting, the keyboard does not work the screen's buttons and a cover
/// takes the clicks, so the press that binds does nothing else.
/// </summary>
public sealed class KeyBindingsPage : Behaviour
{
    public const string WaitingCaption = "waiting…";

    /// <summary>The buttons of the rows, top to bottom, and the captions of their key slots, two a row.</summary>
    public List<string> actions = new();
    public List<Text> slotTexts = new();
    public Text? message;
    public GameObject? waitingCover;
    public Text? waitingText;

    [NotCopied] private int _waitingRow = -1;
    [NotCopied] private int _waitingSlot;
    [NotCopied] private int _waitingSince;
    [NotCopied] private bool _holdingNavigation;

    public bool IsWaiting => _waitingRow >= 0;

    protected override void OnEnable()
    {
        if (message is not null) message.text = "";
        Refresh();
    }

    protected override void OnDisable()
    {
        StopWaiting();
        LetGo();
    }

    /// <summary>Waits for the key to put in slot <paramref name="slot"/> of row <paramref name="row"/>.</summary>
    public void BeginBinding(int row, int slot)
    {
        if (row < 0 || row >= actions.Count || GameControls.Find(actions[row]) is not { Fixed: false } action) return;
        _waitingRow = row;
        _waitingSlot = slot;
        _waitingSince = Time.frameCount;
        _holdingNavigation = true;
        EventSystem.current.sendNavigationEvents = false;
        if (waitingCover is not null) waitingCover.SetActive(true);
        if (waitingText is not null)
            waitingText.text = $"Press a key or mouse button for {action.Caption.ToUpperInvariant()}\nEscape cancels · Backspace leaves the slot empty";
        Refresh();
    }

    public void ResetToDefaults()
    {
        StopWaiting();
        GameControls.ResetToDefaults();
        Say("Every action is back on its default keys.");
        Refresh();
    }

    protected override void Update()
    {
        // The press that started the wait (Enter on a focused key) must not be the one bound.
        if (!IsWaiting || Time.frameCount <= _waitingSince) return;
        // Escape also comes from a gamepad's back button, so a pad never leaves the wait stuck.
        var key = Input.GetKeyDown(Key.Escape) ? Key.Escape : Input.keyPressed;
        if (key == Key.None) return;
        var button = actions[_waitingRow];
        var caption = GameControls.Find(button)?.Caption ?? button;
        if (key != Key.Escape && GameControls.Reserved.Contains(key))
        {
            if (waitingText is not null) waitingText.text = $"{key.Caption()} keeps its own job. Press another key for {caption.ToUpperInvariant()}\nEscape cancels · Backspace leaves the slot empty";
            return;
        }
        if (key == Key.Escape) Say("Nothing changed.");
        else if (key == Key.Backspace)
        {
            GameControls.Clear(button, _waitingSlot);
            Say($"{caption}: that slot has no key now.");
        }
        else Say(GameControls.Bind(button, _waitingSlot, key));
        StopWaiting();
        Refresh();
    }

    /// <summary>
    /// The screen gets the keyboard back only after this frame's events, and the cover goes only
    /// once the pointer is up, so neither the Escape that cancels nor the click that binds also
    /// works a button.
    /// </summary>
    protected override void LateUpdate()
    {
        if (IsWaiting) return;
        if (_holdingNavigation) LetGoOfNavigation();
        if (waitingCover is { activeSelf: true } && !Input.GetMouseButton(0)) waitingCover.SetActive(false);
    }

    private void StopWaiting() => _waitingRow = -1;

    private void LetGo()
    {
        if (_holdingNavigation) LetGoOfNavigation();
        if (waitingCover is not null) waitingCover.SetActive(false);
    }

    private void LetGoOfNavigation()
    {
        EventSystem.current.sendNavigationEvents = true;
        _holdingNavigation = false;
    }

    private void Say(string text)
    {
        if (message is not null) message.text = text;
        Log.Info("Controls: " + text);
    }

    private void Refresh()
    {
        for (var row = 0; row < actions.Count; row++)
            for (var slot = 0; slot < InputBindings.Slots; slot++)
            {
                var index = row * InputBindings.Slots + slot;
                if (index >= slotTexts.Count) return;
                var waiting = row == _waitingRow && slot == _waitingSlot;
                var key = Input.bindings.Get(actions[row], slot);
                slotTexts[index].text = waiting ? WaitingCaption : key == Key.None ? "—" : key.Caption();
            }
    }
}
