using OutpostStrike.Game.Content.Avatars;
using OutpostStrike.Game.Content.Environments;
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
        // A few lanes, each making its share in turn: a task for every picture would hold many
        // painting buffers at once and finish no sooner.
        Lane(() =>
        {
            WeaponSounds.MakeAll();
            BarrelExplosion.MakeSounds();
        });
        Lane(WeaponPortraits.DrawAll);
        Lane(MissionArt.PaintAll);
        Lane(() =>
        {
            AvatarIcons.Sprites();
            CountryFlags.Sprites();
            _ = SplashArt.Sprite;
            DailyRewardsPanel.Prizes();
        });
    }

    private static void Lane(Action make) => _ = Task.Run(make);
}
