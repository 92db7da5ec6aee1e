namespace OutpostStrike.Platform;

/// <summary>Scene loading as game code uses it.</summary>
public static class Scenes
{
    private static SceneDirector Director => Engine.Current.Scenes;

    /// <summary>Replaces the current scene at the end of this frame. An unknown name logs an error and changes nothing.</summary>
    public static void Load(string name) => Director.RequestLoad(name);

    public static void Load(int buildIndex) => Director.RequestLoad(buildIndex);

    /// <summary>Loads in the background; null (with an error logged) when the scene does not exist.</summary>
    public static SceneLoad? LoadAsync(string name) => Director.RequestLoadAsync(name);

    public static SceneLoad? LoadAsync(int buildIndex) => Director.RequestLoadAsync(buildIndex);

    /// <summary>Whether a scene of that name is in the build list.</summary>
    public static bool Has(string name) => Director.BuildList.IndexOf(name) >= 0;

    /// <summary>Builds objects into the active scene with their hooks held until the build has run, as a scene load does.</summary>
    public static void BuildNow(Action build) => Director.BuildNow(build);

    public static Scene ActiveScene => Director.Active;

    public static string ActiveName => Director.Active.name;

    public static int ActiveBuildIndex => Director.Active.buildIndex;

    public static int Count => Director.BuildList.Count;
}
