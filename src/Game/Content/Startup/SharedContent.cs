using OutpostStrike.Game.Content.Avatars;
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Content.Weapons;

namespace OutpostStrike.Game.Content.Startup;

/// <summary>
/// The sounds and pictures that scenes share, made once per process. Making them starts on worker
/// threads while the loading screen runs, so the menu and the first mission find them made instead
/// of painting them while they build.
/// </summary>
public static class SharedContent
{
    public static void Prepare()
    {
        GameSounds.Prepare();
        SplashArt.Prepare();
        AvatarIcons.Prepare();
        CountryFlags.Prepare();
        DailyRewardsPanel.Prepare();
        WeaponPortraits.Prepare();
        MissionArt.Prepare();
        WeaponSounds.Prepare();
    }
}
