using System.Globalization;
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Window;

/// <summary>Saves what the window shows as a PNG; call after drawing and before the frame is presented.</summary>
internal static class Screenshots
{
    public static string Folder(string? dataDirectory) =>
        Path.Combine(dataDirectory ?? Path.GetTempPath(), "screenshots");

    /// <summary>A new file name in the screenshots folder, by date and time.</summary>
    public static string NextPath(string? dataDirectory)
    {
        var folder = Folder(dataDirectory);
        var stamp = DateTime.Now.ToString("yyyy-MM-dd_HH-mm-ss-fff", CultureInfo.InvariantCulture);
        return Path.Combine(folder, $"outpost-strike_{stamp}.png");
    }

    public static bool Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Screenshot not saved: the folder for {path} cannot be made ({e.Message}).");
            return false;
        }
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved) Log.Info($"Screenshot saved: {path}");
        else Log.Warning($"Screenshot not saved: {path} could not be written.");
        return saved;
    }
}
