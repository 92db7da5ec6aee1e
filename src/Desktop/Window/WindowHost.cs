using OutpostStrike.Desktop.Hosting;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Window;

/// <summary>Runs the game in a native window, one engine step per drawn frame.</summary>
internal static class WindowHost
{
    public static int Run(Engine engine, LaunchOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, "Outpost Strike");
        Raylib.SetTargetFPS(60);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (options.Fullscreen) Raylib.ToggleFullscreen();
        try
        {
            while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
            {
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleFullscreen();
                engine.Step(Raylib.GetFrameTime());
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(118, 160, 196, 255));
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return engine.ExceptionCount > 0 ? ExitCodes.ComponentExceptions : ExitCodes.Ok;
    }
}
