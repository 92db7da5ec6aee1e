using OutpostStrike.Desktop.Rendering;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Window;

/// <summary>
/// Puts the player's display settings on the window at the start of the frame after they change:
/// window mode, frame-rate cap, vertical sync, and the quality and picture scale of the renderer.
/// A benchmark keeps its own timing (no cap, no sync).
/// </summary>
internal sealed class DisplayApplier : IDisposable
{
    private readonly Engine _engine;
    private readonly SceneRenderer _renderer;
    private readonly bool _keepTiming;
    private WindowMode _mode = WindowMode.Windowed;
    private (int Width, int Height) _windowedSize;
    private bool _dirty = true;

    public DisplayApplier(Engine engine, SceneRenderer renderer, bool keepTiming)
    {
        _engine = engine;
        _renderer = renderer;
        _keepTiming = keepTiming;
        engine.Display.Changed += MarkDirty;
    }

    /// <summary>F11: full screen, or back to a window.</summary>
    public void ToggleFullscreen() =>
        _engine.Display.Mode = _engine.Display.Mode == WindowMode.FullScreen ? WindowMode.Windowed : WindowMode.FullScreen;

    public void ApplyChanges()
    {
        if (!_dirty) return;
        _dirty = false;
        var display = _engine.Display;
        _renderer.SetQuality(_engine.Quality.Level, display.EffectiveResolutionScale);
        SwitchTo(display.Mode);
        if (_keepTiming) return;
        Raylib.SetTargetFPS(display.FrameRateCap);
        if (display.VerticalSync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
    }

    public void Dispose() => _engine.Display.Changed -= MarkDirty;

    private void MarkDirty() => _dirty = true;

    private void SwitchTo(WindowMode mode)
    {
        if (mode == _mode) return;
        if (_mode == WindowMode.FullScreen)
        {
            Raylib.ToggleFullscreen();
            if (_windowedSize.Width > 0) Raylib.SetWindowSize(_windowedSize.Width, _windowedSize.Height);
        }
        else if (_mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        if (_mode == WindowMode.Windowed) _windowedSize = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        if (mode == WindowMode.FullScreen)
        {
            // Full screen at the monitor's own size, not the window's.
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else if (mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        _mode = mode;
        Log.Info($"Window: {mode switch { WindowMode.FullScreen => "full screen", WindowMode.Borderless => "borderless", _ => "windowed" }}.");
    }
}
