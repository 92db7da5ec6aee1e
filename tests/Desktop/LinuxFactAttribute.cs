namespace OutpostStrike.Tests.Desktop;

/// <summary>A test of the program's behaviour on Linux (where display detection is checked before opening a window).</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "This check is about Linux displays.";
    }
}
