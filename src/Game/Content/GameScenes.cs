/*
 * Puts together the game's scene list, pairing each scene's name with a delegate that builds it.
 * Create registers the combat layers and then makes the list through BuildList, which builds no
 * scene itself. The list also carries PrepareDirectStart, which makes what the start-up scenes
 * would have left behind, for a run that opens a later scene directly. The order of entries
 * matters, because the loading scene is given the main menu's position as a number.
 */
using OutpostStrike.Game.Content.Ads;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Levels;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Content.Showroom;
using OutpostStrike.Game.Content.Startup;
using OutpostStrike.Game.Content.Store;
using OutpostStrike.Game.Content.Tdm;
using OutpostStrike.Game.Content.Tutorial;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content;

/// <summary>The game's build list: scenes in the order the start-up path reaches them.</summary>
public static class GameScenes
{
    /// <summary>
    /// Counts from zero: start-up is 0, loading is 1, the main menu is 2. An entry added ahead of
    /// the main menu in BuildList needs this number changed too, or the loading scene is handed the
    /// wrong position.
    /// </summary>
    public const int MainMenuIndex = 2;

    public static SceneList Create()
    {
        // Comes before the list is made, so the layers are registered before a caller can get hold
        // of a builder and run it.
        CombatLayers.Register();
        return BuildList();
    }

    /// <summary>
    /// Names are read now, but the builders wait: those that need an argument sit in a lambda, so
    /// GamePlayScene.Build(3) runs only when its entry is invoked. An eighth environment would need
    /// an entry in both numbered runs.
    /// </summary>
    private static SceneList BuildList() => new(
        new SceneDefinition(StartupScene.Name, StartupScene.Build),
        new SceneDefinition(LoadingScene.Name, () => LoadingScene.Build(MainMenuIndex)),
        new SceneDefinition(MainMenuScene.Name, MainMenuScene.Build),
        new SceneDefinition(ShowroomScene.Name, ShowroomScene.Build),
        new SceneDefinition(WeaponStoreScene.Name, WeaponStoreScene.Build),
        new SceneDefinition(GamePlayScene.Name(1), () => GamePlayScene.Build(1)),
        new SceneDefinition(GamePlayScene.Name(2), () => GamePlayScene.Build(2)),
        new SceneDefinition(GamePlayScene.Name(3), () => GamePlayScene.Build(3)),
        new SceneDefinition(GamePlayScene.Name(4), () => GamePlayScene.Build(4)),
        new SceneDefinition(GamePlayScene.Name(5), () => GamePlayScene.Build(5)),
        new SceneDefinition(GamePlayScene.Name(6), () => GamePlayScene.Build(6)),
        new SceneDefinition(GamePlayScene.Name(7), () => GamePlayScene.Build(7)),
        new SceneDefinition(MultiPlayerScene.Name, MultiPlayerScene.Build),
        new SceneDefinition(WarehouseScene.Name, WarehouseScene.Build),
        new SceneDefinition(EnvironmentViewScene.Name(1), () => EnvironmentViewScene.Build(1)),
        new SceneDefinition(EnvironmentViewScene.Name(2), () => EnvironmentViewScene.Build(2)),
        new SceneDefinition(EnvironmentViewScene.Name(3), () => EnvironmentViewScene.Build(3)),
        new SceneDefinition(EnvironmentViewScene.Name(4), () => EnvironmentViewScene.Build(4)),
        new SceneDefinition(EnvironmentViewScene.Name(5), () => EnvironmentViewScene.Build(5)),
        new SceneDefinition(EnvironmentViewScene.Name(6), () => EnvironmentViewScene.Build(6)),
        new SceneDefinition(EnvironmentViewScene.Name(7), () => EnvironmentViewScene.Build(7)),
        new SceneDefinition(RangeScene.Name, RangeScene.Build),
        new SceneDefinition(FightRangeScene.Name, FightRangeScene.Build),
        new SceneDefinition(FightRangeScene.DemoName, FightRangeScene.BuildDemo),
        new SceneDefinition(SquadFightRangeScene.Name, SquadFightRangeScene.Build),
        new SceneDefinition(MissionTestScene.Name, MissionTestScene.Build),
        new SceneDefinition(MissionTestScene.PauseDemo, () => MissionTestScene.BuildDemo(MissionDemo.Outcome.Pause)),
        new SceneDefinition(MissionTestScene.WinDemo, () => MissionTestScene.BuildDemo(MissionDemo.Outcome.Win)),
        new SceneDefinition(MissionTestScene.LossDemo, () => MissionTestScene.BuildDemo(MissionDemo.Outcome.Loss)),
        new SceneDefinition(BombDemoScene.Name, BombDemoScene.Build))
    {
        // Hands over the method without calling it; the list's user decides when it runs.
        PrepareDirectStart = PrepareDirectStart,
    };

    /// <summary>What the start-up path has made by the time it reaches any later scene: the shared content started, the seeded store and the lasting objects.</summary>
    private static void PrepareDirectStart()
    {
        SharedContent.Prepare();
        Scenes.BuildNow(() =>
        {
            FirstRun.Build();
            // The ad manager keeps itself on its first frame, which a direct start skips.
            EngineObject.DontDestroyOnLoad(AdsContent.Build().gameObject);
            MainMenuScene.BuildLasting();
        });
    }
}
