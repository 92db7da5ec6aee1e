/*
 * Writes ten settings straight into the preferences, seven of them out of range, then builds
 * FirstRun and reads them back through SavedGame. It checks both the corrected values and the log,
 * so a silent correction fails as surely as a missing one.
 */
using OutpostStrike.Game.Content.Avatars;
using OutpostStrike.Game.Content.Startup;
using OutpostStrike.Game.Saves;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Data;

/// <summary>Settings from a hand-edited save come back into the ranges the screens offer, one log line each.</summary>
public sealed class SettingsCheckTests
{
    [Fact]
    public void Out_of_range_settings_are_clamped_at_load_and_good_ones_are_left_alone()
    {
        using var t = new TestEngine();
        SavedGame.IsSeeded = true;
        Prefs.SetFloat(SaveKeys.Music, 7f);
        Prefs.SetFloat(SaveKeys.Sound, -1f);
        // NaN fails every comparison with a bound, so it has no nearest limit to be clamped to; it
        // must come back as 3.5.
        Prefs.SetFloat(SaveKeys.Sensitivity, float.NaN);
        Prefs.SetInt(SaveKeys.PlayerIconId, 9999);
        Prefs.SetInt(SaveKeys.SelectedFlagId, -4);
        Prefs.SetInt(SaveKeys.LanguageId, 1);
        // 31 lies above the range and comes back as 24, while the 19 in the next setting is within
        // it and must stay.
        Prefs.SetInt(SaveKeys.EquippedWeaponId, 31);
        Prefs.SetInt(SaveKeys.EquipWeapon, 19);
        Prefs.SetInt(SaveKeys.PlayerKills, -7);
        Prefs.SetInt(SaveKeys.PlayerHeadshots, 12);

        Scenes.BuildNow(() => FirstRun.Build());
        t.Step();

        Assert.Equal((1f, 0f, 3.5f), (SavedGame.Music, SavedGame.Sound, SavedGame.Sensitivity));
        Assert.Equal((AvatarIcons.Count - 1, 0, 1), (SavedGame.PlayerIconId, SavedGame.SelectedFlagId, SavedGame.LanguageId));
        Assert.Equal((24, 19), (SavedGame.EquippedWeaponId, SavedGame.EquipWeapon));
        Assert.Equal((0, 12), (SavedGame.PlayerKills, SavedGame.PlayerHeadshots));
        var lines = t.Engine.Log.Recent.Where(l => l.StartsWith("Setting '", StringComparison.Ordinal)).ToList();
        // Seven lines in all, with exactly one for each key in the loop below, leaves none for the
        // three good settings.
        Assert.Equal(7, lines.Count);
        Assert.Contains("Setting 'PlayerKills' in the save was -7, not from 0 to 2147483647; it is now 0.", lines);
        foreach (var key in new[] { SaveKeys.Music, SaveKeys.Sound, SaveKeys.Sensitivity, SaveKeys.PlayerIconId, SaveKeys.SelectedFlagId, SaveKeys.EquippedWeaponId, SaveKeys.PlayerKills })
            Assert.Single(lines, l => l.StartsWith($"Setting '{key}'", StringComparison.Ordinal));
    }
}
