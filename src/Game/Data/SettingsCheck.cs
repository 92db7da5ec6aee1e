using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Data;

/// <summary>
/// Brings settings read from a hand-edited or older save back into the ranges the screens offer,
/// each time it becomes active (right after the first-run seeding), with one log line per value
/// changed. A volume or sensitivity that is not a number at all takes its first-run value; a kill or
/// headshot count below zero becomes zero.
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
        StoredRange.ClampFloat(SaveKeys.Music, 0f, 1f, 0.6f);
        StoredRange.ClampFloat(SaveKeys.Sound, 0f, 1f, 0.5f);
        StoredRange.ClampFloat(SaveKeys.Sensitivity, minSensitivity, maxSensitivity, 3.5f);
        StoredRange.ClampInt(SaveKeys.PlayerIconId, 0, avatarCount - 1);
        StoredRange.ClampInt(SaveKeys.SelectedFlagId, 0, flagCount - 1);
        StoredRange.ClampInt(SaveKeys.LanguageId, 0, languageCount - 1);
        // The profile and the leaderboards show these counts as they are, so a negative one would show.
        StoredRange.ClampInt(SaveKeys.PlayerKills, 0, int.MaxValue);
        StoredRange.ClampInt(SaveKeys.PlayerHeadshots, 0, int.MaxValue);
        if (weaponIds.Count == 0) return;
        StoredRange.OneOf(SaveKeys.EquippedWeaponId, weaponIds, 24);
        StoredRange.OneOf(SaveKeys.EquipWeapon, weaponIds, 17);
    }
}
