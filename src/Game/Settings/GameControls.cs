using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Settings;

/// <summary>
/// The actions a player can bind, with the keys they start with, and their keeping in the
/// preference store: one string key per action ("bind.Jump" = "Space None"). A stored binding that
/// cannot be read or holds a reserved key is logged and the action keeps its defaults.
/// </summary>
public static class GameControls
{
    public static readonly IReadOnlyList<ControlAction> Actions =
    [
        new("MoveForward", "Move forward", [Key.W, Key.Up], "left stick"),
        new("MoveBack", "Move back", [Key.S, Key.Down], "left stick"),
        new("MoveLeft", "Move left", [Key.A, Key.Left], "left stick"),
        new("MoveRight", "Move right", [Key.D, Key.Right], "left stick"),
        new("Run1", "Run", [Key.LeftShift, Key.RightShift], "left stick click"),
        new("Jump", "Jump", [Key.Space], "A"),
        new("Crouch", "Crouch", [Key.C, Key.LeftControl], "B"),
        new("Fire", "Fire", [Key.MouseLeft], "right trigger"),
        new("Aim", "Aim", [Key.MouseRight], "left trigger"),
        new("Reload", "Reload", [Key.R], "X"),
        new("Grenade", "Throw grenade", [Key.G], "left bumper"),
        new("HealthKit", "Use a health kit", [Key.H], "right bumper"),
        new("NextWeapon", "Next weapon", [Key.Q, Key.MouseWheel], "Y"),
        new("Use", "Take an item (hold)", [Key.E], "right stick click"),
        new("Shop", "Weapon shop", [Key.B], "Back"),
        new("Pause", "Pause / back", [Key.Escape], "Start", Fixed: true),
    ];

    /// <summary>Keys that keep a job of their own: Escape cancels and goes back, Tab frees the cursor, F3, F11 and F12 are the window's.</summary>
    public static readonly IReadOnlyList<Key> Reserved = [Key.Escape, Key.Tab, Key.F3, Key.F11, Key.F12];

    public static ControlAction? Find(string button)
    {
        foreach (var action in Actions)
            if (action.Button == button) return action;
        return null;
    }

    /// <summary>Sets up the movement axes and every action, with what the store holds or else the defaults.</summary>
    public static void Load()
    {
        var bindings = Input.bindings;
        bindings.ComposeAxis("Horizontal", "MoveLeft", "MoveRight");
        bindings.ComposeAxis("Vertical", "MoveBack", "MoveForward");
        foreach (var action in Actions)
        {
            bindings.Set(action.Button, action.Defaults);
            var stored = SavedGame.Binding(action.Button);
            if (stored.Length == 0 || action.Fixed) continue;
            if (InputBindings.TryRead(stored, out var keys) && !keys.Any(Reserved.Contains)) bindings.Set(action.Button, keys);
            else
            {
                Log.Warning($"Setting '{SaveKeys.Binding(action.Button)}' in the save was '{stored}', not keys that can be bound; it is now {Describe(action.Button)}.");
                // The action is back on its defaults, which the store holds as no key at all.
                SavedGame.ForgetBinding(action.Button);
            }
        }
    }

    /// <summary>Binds a key to an action's slot, stores every action it changed and says what happened.</summary>
    public static string Bind(string button, int slot, Key key)
    {
        var action = Find(button);
        if (action is null || action.Fixed) return "";
        if (Reserved.Contains(key)) return $"{key.Caption()} keeps its own job and cannot be bound.";
        var result = Input.bindings.Bind(button, slot, key);
        Save(button);
        if (result.TakenFrom is not { } other) return $"{action.Caption}: {key.Caption()}.";
        Save(other);
        var from = Find(other)?.Caption ?? other;
        if (other == button) return $"{action.Caption}: {key.Caption()}.";
        return result.GivenBack == Key.None
            ? $"{key.Caption()} was taken from {from}, which has no key in that slot now."
            : $"{key.Caption()} was taken from {from}, which gets {result.GivenBack.Caption()} instead.";
    }

    public static void Clear(string button, int slot)
    {
        if (Find(button) is not { Fixed: false }) return;
        Input.bindings.Clear(button, slot);
        Save(button);
    }

    /// <summary>Every action back on the keys the game starts with; the stored bindings are removed.</summary>
    public static void ResetToDefaults()
    {
        foreach (var action in Actions)
        {
            Input.bindings.Set(action.Button, action.Defaults);
            SavedGame.ForgetBinding(action.Button);
        }
    }

    /// <summary>The keys of an action as a player reads them: "W or Up Arrow".</summary>
    public static string Describe(string button)
    {
        var first = Input.bindings.Get(button, 0);
        var second = Input.bindings.Get(button, 1);
        if (first == Key.None) return second == Key.None ? "no key" : second.Caption();
        return second == Key.None ? first.Caption() : first.Caption() + " or " + second.Caption();
    }

    private static void Save(string button) => SavedGame.SetBinding(button, Input.bindings.Write(button));
}
