using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>Runs the game without a window at a fixed frame time.</summary>
internal static class HeadlessHost
{
    public static int Run(Engine engine, LaunchOptions options)
    {
        var frames = 0;
        while ((options.Frames is not { } limit || frames < limit) && !engine.QuitRequested)
        {
            engine.Step(options.FrameSeconds);
            frames++;
        }
        Log.Info($"Headless run finished after {frames} frames, {engine.ExceptionCount} exceptions.");
        return engine.ExceptionCount > 0 ? ExitCodes.ComponentExceptions : ExitCodes.Ok;
    }
}
