namespace OutpostStrike.Desktop.Window;

/// <summary>Tells, before and after opening the window, whether there is a display to open it on.</summary>
internal static class DisplayCheck
{
    public const string Message = "no display found — run under a desktop session or xvfb-run";

    /// <summary>On Linux a window needs an X or Wayland display named in the environment.</summary>
    public static bool DisplayLikely()
    {
        if (!OperatingSystem.IsLinux()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
