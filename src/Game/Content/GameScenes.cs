using OutpostStrike.Game.Content.Ads;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Content.Startup;
using OutpostStrike.Game.Content.Showroom;
using OutpostStrike.Game.Data;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content;

/// <summary>The game's build list: scenes in the order the start-up path reaches them.</summary>
public static class GameScenes
{
    public const int MainMenuIndex = 2;

    public static SceneList Create() => new(
        new SceneDefinition(StartupScene.Name, StartupScene.Build),
        new SceneDefinition(LoadingScene.Name, () => LoadingScene.Build(MainMenuIndex)),
        new SceneDefinition(MainMenuScene.Name, MainMenuScene.Build),
        new SceneDefinition(ShowroomScene.Name, ShowroomScene.Build),
        new SceneDefinition(RangeScene.Name, RangeScene.Build),
        new SceneDefinition(FightRangeScene.Name, FightRangeScene.Build),
        new SceneDefinition(FightRangeScene.DemoName, FightRangeScene.BuildDemo),
        new SceneDefinition(MissionTestScene.Name, MissionTestScene.Build))
    {
        PrepareDirectStart = PrepareDirectStart,
    };

    /// <summary>What the start-up path has made by the time it reaches any later scene: the seeded store and the lasting objects.</summary>
    private static void PrepareDirectStart() => Scenes.BuildNow(() =>
    {
        new GameObject("First Run").AddComponent<GameplayStatistic>();
        // The ad manager keeps itself on its first frame, which a direct start skips.
        EngineObject.DontDestroyOnLoad(AdsContent.Build().gameObject);
        MainMenuScene.BuildLasting();
    });
}
