/*
 * Builds an Engine from the parsed options and boots it, or returns null with a reason. The scene
 * name is checked first and the data folder second, both before the engine is created, so a
 * refused start never constructs one.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>Creates the engine with the game's scenes and starts it at the first scene or at a chosen one.</summary>
internal static class GameLauncher
{
    public static Engine? Start(LaunchOptions options, out string error) => Start(options, GameScenes.Create(), out error);

    public static Engine? Start(LaunchOptions options, SceneList scenes, out string error)
    {
        error = "";
        if (options.Scene is { } requested && scenes.IndexOf(requested) < 0)
        {
            error = $"There is no scene '{requested}'. Scenes: {string.Join(", ", scenes.Names)}.";
            return null;
        }
        if (!DataDirectory.TryResolve(options.DataDirectory, out var dataDirectory, out error)) return null;
        // Without a seed option the system's tick count is used, so a run is repeatable only when
        // a seed was given.
        var engine = new Engine(new EngineOptions
        {
            Scenes = scenes,
            DataDirectory = dataDirectory,
            Seed = options.Seed ?? (ulong)Environment.TickCount64,
            Headless = options.Headless,
            NetworkReachable = options.NetworkReachable,
            NoAds = options.NoAds,
            FastStart = options.FastStart,
            LinkOpener = options.Headless ? null : new SystemLinkOpener(),
        });
        Log.Info($"Outpost Strike starting ({(options.Headless ? "headless" : "window")}), data in {engine.DataDirectory ?? "memory only"}.");
        if (options.Scene is { } name)
        {
            // Must come before Boot, so that whatever the scene list prepares is in place when a
            // scene is entered directly.
            scenes.PrepareDirectStart?.Invoke();
            engine.Boot(name);
        }
        else engine.Boot(0);
        return engine;
    }
}
