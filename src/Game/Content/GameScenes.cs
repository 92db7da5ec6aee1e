using OutpostStrike.Game.Content.Showroom;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content;

/// <summary>The game's build list: scenes in the order the start-up path reaches them.</summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string Loading = "Loading";

    public static SceneList Create() => new(
        new SceneDefinition(Startup, BuildStartup),
        new SceneDefinition(Loading, BuildLoading),
        new SceneDefinition(ShowroomScene.Name, ShowroomScene.Build));

    private static void BuildStartup() => _ = new GameObject("Startup");

    private static void BuildLoading() => _ = new GameObject("Loading");
}
