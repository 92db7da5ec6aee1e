using System.Globalization;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Data;

/// <summary>
/// Brings settings read from a hand-edited or older save back into the ranges the screens offer,
/// each time it becomes active (right after the first-run seeding), with one log line per value
/// changed. A value that is not a number at all takes its first-run value.
/// </summary>
public sealed class SettingsCheck : Behaviour
{
    public float minSensitivity = 0.5f;
    public float maxSensitivity = 10f;

    /// <summary>How many avatars, flags and languages the screens offer; ids run from 0 to one below.</summary>
    public int avatarCount = 1;
    public int flagCount = 1;
    public int languageCount = 1;

    /// <summary>The carousel ids a player can hold.</summary>
    public List<int> weaponIds = new();

    protected override void OnEnable()
    {
        Volume(SaveKeys.Music, 0.6f);
        Volume(SaveKeys.Sound, 0.5f);
        Number(SaveKeys.Sensitivity, minSensitivity, maxSensitivity, 3.5f);
        Index(SaveKeys.PlayerIconId, avatarCount, 3);
        Index(SaveKeys.SelectedFlagId, flagCount, 11);
        Index(SaveKeys.LanguageId, languageCount, 0);
        Weapon(SaveKeys.EquippedWeaponId, 24);
        Weapon(SaveKeys.EquipWeapon, 17);
    }

    private static void Volume(string key, float firstRun) => Number(key, 0f, 1f, firstRun);

    private static void Number(string key, float min, float max, float firstRun)
    {
        if (!Prefs.HasKey(key)) return;
        var stored = Prefs.GetFloat(key);
        var value = float.IsNaN(stored) ? firstRun : Math.Clamp(stored, min, max);
        if (value.Equals(stored)) return;
        Prefs.SetFloat(key, value);
        Report(key, stored.ToString(CultureInfo.InvariantCulture), $"from {Text(min)} to {Text(max)}", Text(value));
    }

    private static void Index(string key, int count, int firstRun)
    {
        if (!Prefs.HasKey(key) || count <= 0) return;
        var stored = Prefs.GetInt(key);
        if (stored >= 0 && stored < count) return;
        var value = firstRun < count ? firstRun : 0;
        Prefs.SetInt(key, value);
        Report(key, Text(stored), $"from 0 to {count - 1}", Text(value));
    }

    private void Weapon(string key, int firstRun)
    {
        if (!Prefs.HasKey(key) || weaponIds.Count == 0) return;
        var stored = Prefs.GetInt(key);
        if (weaponIds.Contains(stored)) return;
        Prefs.SetInt(key, firstRun);
        Report(key, Text(stored), "a weapon of the game", Text(firstRun));
    }

    private static void Report(string key, string stored, string range, string now) =>
        Log.Warning($"Setting '{key}' in the save was {stored}, not {range}; it is now {now}.");

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
