using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Saves;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Menu;

/// <summary>The real menu scene started directly, as after the start-up path, with a stand-in first gameplay scene.</summary>
internal static class MenuRig
{
    public const string Gameplay = "GamePlay_Env_1";
    public const string TeamMatch = "MultiPlayer";

    /// <summary>The menu as a returning player sees it, or with <paramref name="guided"/> as a new player does, with the menu tutorial on.</summary>
    public static TestEngine Start(Action<TestEngine>? beforeMenu = null, bool noAds = true, bool online = true, bool dailyRewardDue = false, bool guided = false)
    {
        var scenes = new SceneList(
            new SceneDefinition(MainMenuScene.Name, MainMenuScene.Build),
            new SceneDefinition(Gameplay, () => new GameObject("Gameplay Marker")),
            new SceneDefinition(TeamMatch, () => new GameObject("Match Marker")))
        {
            PrepareDirectStart = GameScenes.Create().PrepareDirectStart,
        };
        var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 3, NoAds = noAds, NetworkReachable = online, SystemMemoryMB = 8000 });
        scenes.PrepareDirectStart!();
        // Today's prize taken, so the rewards window does not open over the menu unless a test wants it.
        if (!dailyRewardDue) ClaimTodaysReward();
        if (!guided) SavedGame.MenuTutorialStarted = true;
        beforeMenu?.Invoke(t);
        t.Engine.Boot(MainMenuScene.Name);
        t.Step(3);
        return t;
    }

    public static void ClaimTodaysReward()
    {
        Prefs.SetInt(SaveKeys.DailyRewardDay, 1);
        Prefs.SetInt(SaveKeys.DailyRewardDate, DateOnly.FromDateTime(DateTime.Now).DayNumber);
    }

    public static MMHandler Menu => MMHandler.instance ?? throw new InvalidOperationException("No menu controller.");

    public static bool Shown(TestEngine t, string path) => new UiDriver(t).Find(path).activeInHierarchy;
}
