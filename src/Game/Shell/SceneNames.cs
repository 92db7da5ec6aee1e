/*
 * Constants for loading scenes by name, as StartNextScene does; a renamed scene needs its new name
 * here too.
 */
namespace OutpostStrike.Game.Shell;

/// <summary>The scenes the game loads by name.</summary>
public static class SceneNames
{
    public const string MainMenu = "MM";
    public const string TeamMatch = "MultiPlayer";
    public const string WeaponStore = "WeaponSelection";
    public const string DemoMission = "WarhouseEnvironment";
    public const string FirstGameplay = "GamePlay_Env_1";
}
