/*
 * Opens the native window, runs an already built engine in it frame by frame, and turns the
 * outcome into a process exit code. Run opens the window first, because choosing the quality and
 * building the renderers come after it, then hands over to RunLoop and tears everything down with
 * the window last. Each pass of the loop polls input before the engine steps, draws the world
 * before the interface, and takes captures before the frame is presented. Bench options lift the
 * frame cap and add timing and replay around the same loop.
 */
using System.Numerics;
using OutpostStrike.Desktop.Audio;
using OutpostStrike.Desktop.Autopilot;
using OutpostStrike.Desktop.Hosting;
using OutpostStrike.Desktop.Input;
using OutpostStrike.Desktop.Rendering;
using OutpostStrike.Desktop.Ui;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using Raylib_cs;

namespace OutpostStrike.Desktop.Window;

/// <summary>Runs the game in a native window, one engine step and one drawn picture per frame.</summary>
internal static class WindowHost
{
    private const int MinWidth = 320;
    private const int MinHeight = 240;

    /// <summary>The quality a software renderer starts at: half-size picture, sun and sky light only, no shadows.</summary>
    private const int SoftwareQuality = 0;

    public static int Run(Engine engine, LaunchOptions options)
    {
        // The display check comes first and short-circuits: on Linux with neither display variable
        // set, OpenWindow is not called at all.
        if (!DisplayCheck.DisplayLikely() || !OpenWindow(options, engine.DataDirectory))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            Log.Error("The window could not be opened: " + DisplayCheck.Message + ".");
            return ExitCodes.NoDisplay;
        }
        // Must precede the renderer, whose constructor takes the level chosen here.
        ChooseQuality(engine, options);
        var renderer = new SceneRenderer(engine.Quality.Level, engine.Display.EffectiveResolutionScale);
        var ui = new UiRenderer(UiFonts.Folder);
        renderer.WorldOverlay = ui;
        var audio = AudioOutput.Open(engine.GetSystem<AudioMixer>());
        if (options.Fullscreen) engine.Display.Mode = WindowMode.FullScreen;
        var display = new DisplayApplier(engine, renderer, keepTiming: options.BenchFile is not null);
        bool screenshotSaved;
        try
        {
            screenshotSaved = RunLoop(engine, options, renderer, ui, audio, display);
        }
        finally
        {
            // Runs even when a frame throws. The window closes last because closing it destroys
            // the graphics context that the renderers' resources belong to.
            display.Dispose();
            audio?.Dispose();
            ui.Dispose();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        // A failed screenshot takes precedence: its exit code is returned even if components also
        // threw exceptions.
        if (!screenshotSaved)
        {
            Console.Error.WriteLine($"The screenshot could not be saved to {options.ScreenshotFile}.");
            return ExitCodes.ScreenshotFailed;
        }
        return engine.ExceptionCount > 0 ? ExitCodes.ComponentExceptions : ExitCodes.Ok;
    }

    /// <summary>
    /// The level asked for on the command line; otherwise, where the picture is drawn in software,
    /// a level such a renderer can keep smooth. The settings presets still switch it.
    /// </summary>
    private static void ChooseQuality(Engine engine, LaunchOptions options)
    {
        var renderer = GraphicsDriver.Renderer();
        Log.Info($"Graphics: {(renderer.Length > 0 ? renderer : "unknown renderer")}.");
        // A level given on the command line wins even on a software renderer; with neither, the
        // engine's current level stays.
        if (options.Quality is { } level) engine.Quality.SetLevel(level);
        else if (GraphicsDriver.IsSoftware(renderer))
        {
            engine.Quality.SetLevel(SoftwareQuality);
            Log.Info($"Software rendering: starting at quality {engine.Quality.Name}.");
        }
    }

    private static bool OpenWindow(LaunchOptions options, string? dataDirectory)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // One sample a pixel: the renderer draws antialiased levels into a multisampled picture of its own.
        var flags = ConfigFlags.ResizableWindow;
        // Window flags count only if set before InitWindow. A bench run leaves out vsync and,
        // below, sets the frame target to 0 (no cap), so frame times show work rather than
        // waiting.
        if (options.BenchFile is null) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        OpenInScreenshotFolder(dataDirectory, () => Raylib.InitWindow(options.Width, options.Height, "Outpost Strike"));
        // InitWindow returns nothing, so this is how a failed opening is noticed.
        if (!Raylib.IsWindowReady()) return false;
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        Raylib.SetTargetFPS(options.BenchFile is null ? 60 : 0);
        // Raylib closes the window on Escape by default; clearing the exit key leaves Escape to
        // the game.
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>
    /// Raylib keeps the working folder of the moment the window opens as the place its own F12
    /// capture writes to; opening the window from the screenshots folder keeps those files there
    /// instead of wherever the game was started from.
    /// </summary>
    private static void OpenInScreenshotFolder(string? dataDirectory, Action open)
    {
        // The working folder belongs to the whole process, so it is remembered and put back after
        // opening; relative paths used later then still resolve from where the game was started.
        var previous = Directory.GetCurrentDirectory();
        var moved = false;
        try
        {
            var folder = Screenshots.Folder(dataDirectory);
            Directory.CreateDirectory(folder);
            Directory.SetCurrentDirectory(folder);
            moved = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not fatal: the window still opens, from the unchanged folder, and moved stays false
            // so nothing is restored.
            Log.Warning($"The screenshots folder cannot be made ({e.Message}).");
        }
        try
        {
            open();
        }
        finally
        {
            if (moved) Directory.SetCurrentDirectory(previous);
        }
    }

    /// <summary>Runs frames until the game or a check ends; false when the screenshot asked for could not be saved.</summary>
    private static bool RunLoop(Engine engine, LaunchOptions options, SceneRenderer renderer, UiRenderer ui, AudioOutput? audio, DisplayApplier display)
    {
        var world = engine.GetSystem<RenderWorld>();
        var uiSystem = engine.GetSystem<UISystem>();
        var inputSystem = engine.GetSystem<InputSystem>();
        var keyboardMouse = new KeyboardMouseInput(inputSystem);
        var gamepad = new GamepadInput(inputSystem);
        var timer = new FrameTimer();
        var phases = new FramePhases();
        var overlay = new StatsOverlay();
        var bench = options.BenchFile is { } file ? new BenchRecorder(file, options.BenchSeconds) : null;
        // Exists only alongside a bench, which is why the loop can use bench! wherever replay is
        // not null. It is disposed on leaving this method, before Run closes the window.
        using var replay = bench is not null && options.BenchReplayFrames is { } replayFrames ? new ReplayBench(options.BenchSeconds, replayFrames) : null;
        var screenshotDone = false;
        var screenshotSaved = true;
        var firstDrawn = false;
        var pilot = options.Autopilot == AutopilotMode.Off ? null : new AutopilotDriver(engine, options.Autopilot == AutopilotMode.Team);

        while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
        {
            timer.FrameStart();
            phases.Start();
            // Read once, so the time checks below agree within a frame. It counts from the timer's
            // creation just above, not from process start.
            var now = timer.Seconds;
            if (Raylib.IsKeyPressed(KeyboardKey.F11)) display.ToggleFullscreen();
            // Applied before the size is read below, so this frame is drawn at the size after any
            // change.
            display.ApplyChanges();
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay.Visible = !overlay.Visible;

            var frameSeconds = Raylib.GetFrameTime();
            var width = Raylib.GetRenderWidth();
            var height = Raylib.GetRenderHeight();
            keyboardMouse.Poll();
            gamepad.Poll(frameSeconds);
            ui.Prepare(uiSystem, new Vector2(width, height));

            pilot?.BeforeStep();
            engine.Step(frameSeconds);
            audio?.Update();
            phases.Mark(FramePhase.Step);

            Raylib.BeginDrawing();
            ui.BeginDraw();
            // Null on most frames. With a 10 second bench there are 10 blocks of 1 second: the
            // first frame at or after 3.0 measured seconds is recorded, and replayed once 4.0 is
            // reached.
            var recording = replay?.RecordingFor(bench!.MeasuredSeconds(now));
            renderer.Recording = recording;
            // Set before the world is rendered because the interface is also the renderer's world
            // overlay; it stays set until the screen interface is drawn.
            ui.Recording = recording;
            renderer.Render(world, engine.Scenes, width, height);
            renderer.Recording = null;
            phases.Mark(FramePhase.World);
            ui.DrawScreen();
            ui.Recording = null;
            phases.Mark(FramePhase.Ui);
            // Summed before the stats overlay draws, so the overlay does not count itself.
            var drawCalls = renderer.Stats.DrawCalls + ui.DrawCalls;
            if (recording is not null) replay!.Recorded(drawCalls);
            // The length and bytes belong to the previous frame, the draw calls and triangles to
            // this one; on the first frame the former are 0.
            overlay.Record(timer.LastFrameSeconds, timer.LastFrameBytes, drawCalls, renderer.Stats.Triangles, engine.Quality.Level, now);
            overlay.Draw();

            if (Raylib.IsKeyPressed(KeyboardKey.F12)) Screenshots.Save(Screenshots.NextPath(engine.DataDirectory));
            var quit = false;
            // Tried once, on the first frame starting at or after the asked time; success or
            // failure, the run ends after this frame is presented.
            if (options.ScreenshotFile is { } shot && !screenshotDone && now >= options.ScreenshotAt)
            {
                screenshotDone = true;
                screenshotSaved = Screenshots.Save(shot);
                quit = true;
            }
            // Besides swapping, this waits for the frame target and polls window events, so the
            // Present time includes idle waiting when frames are capped.
            Raylib.EndDrawing();
            phases.Mark(FramePhase.Present);
            if (!firstDrawn)
            {
                firstDrawn = true;
                Log.Info("First frame drawn.");
            }

            // Comes after EndDrawing because the replay draws whole frames of its own. The seconds
            // it took are reported to the bench before this frame is recorded.
            if (replay?.ReplayIfDue(bench!.MeasuredSeconds(now)) is > 0 and var paused) bench!.Paused(paused);
            // A true result means the measurement is complete: the results are written once and
            // the loop ends.
            if (bench is not null && bench.Record(now, timer.LastFrameSeconds, timer.LastFrameBytes, drawCalls, phases))
            {
                bench.Write(engine.Scenes.Active.name, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), engine.Quality.Level, renderer.StaticBatchCount, replay?.Report());
                quit = true;
            }
            if (options.StopAfterSeconds is { } limit && now >= limit) quit = true;
            if (quit) break;
        }
        return screenshotSaved;
    }
}
