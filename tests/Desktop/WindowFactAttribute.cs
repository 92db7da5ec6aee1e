namespace OutpostStrike.Tests.Desktop;

/// <summary>A test that opens the real game window under a virtual X server; skipped where xvfb-run is not installed.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Window tests run on Linux under xvfb-run.";
        else if (!OnPath("xvfb-run")) Skip = "xvfb-run is not installed (apt-get install xvfb xauth); the window test cannot start a virtual display.";
    }

    private static bool OnPath(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
            if (folder.Length > 0 && File.Exists(Path.Combine(folder, program))) return true;
        return false;
    }
}
