using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>Where saves and the log live: the per-user data folder of the system ($XDG_DATA_HOME on Linux).</summary>
internal static class DataDirectory
{
    /// <summary>
    /// The folder to use. A folder asked for on the command line must be one the game can make;
    /// otherwise this returns false and says why. The default folder is not checked here: where
    /// it cannot be made, the game plays without saving and says so.
    /// </summary>
    public static bool TryResolve(string? requested, out string? folder, out string error)
    {
        error = "";
        if (requested is null)
        {
            folder = Default();
            return true;
        }
        folder = null;
        try
        {
            folder = Path.GetFullPath(requested);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error = $"--data-dir '{requested}' is not a folder name ({e.Message}).";
            return false;
        }
        if (DataFolder.TryPrepare(folder, out _, out var problem)) return true;
        error = $"--data-dir {folder} cannot be used: {problem}";
        folder = null;
        return false;
    }

    /// <summary>The per-user folder, or null when the system names none (no home folder).</summary>
    private static string? Default()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = OperatingSystem.IsLinux() && !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
        {
            Console.Error.WriteLine("No per-user data folder is known on this system (no home folder). The game plays without saving.");
            return null;
        }
        return Path.Combine(root, "outpost-strike");
    }
}
