using OutpostStrike.Platform;

namespace OutpostStrike.Game.Settings;

/// <summary>Puts the player's settings in place at launch, after the first-run seeding: the key bindings and the window's settings.</summary>
public sealed class SettingsStartup : Behaviour
{
    protected override void OnEnable()
    {
        GameControls.Load();
        PlayerSettings.Load();
    }
}
