using OutpostStrike.Game.Content.Avatars;
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Settings;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Startup;

/// <summary>The object that seeds a fresh save, checks the saved settings against what the screens offer, and puts the player's settings in place.</summary>
public static class FirstRun
{
    public static GameObject Build()
    {
        var go = new GameObject("First Run");
        go.AddComponent<GameplayStatistic>();
        var check = go.AddComponent<SettingsCheck>();
        check.minSensitivity = SettingsPanel.MinSensitivity;
        check.maxSensitivity = SettingsPanel.MaxSensitivity;
        check.avatarCount = AvatarIcons.Count;
        check.flagCount = CountryFlags.Count;
        check.languageCount = SettingsPanel.Languages.Length;
        check.weaponIds.AddRange(WeaponTable.Offers.Select(o => o.CarouselId));
        go.AddComponent<PlayerNameCheck>();
        go.AddComponent<SettingsStartup>();
        return go;
    }
}
