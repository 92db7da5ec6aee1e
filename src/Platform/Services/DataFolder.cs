namespace OutpostStrike.Platform;

/// <summary>Checks that the data folder can hold the game's files, making it when it is missing.</summary>
public static class DataFolder
{
    /// <summary>Whether files can be made in <paramref name="path"/>; a missing folder is created first.</summary>
    public static bool TryPrepare(string path, out bool writable, out string problem)
    {
        writable = false;
        problem = "";
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = FileInTheWay(path) is { } file ? $"{file} is a file, not a folder" : e.Message;
            return false;
        }
        try
        {
            // A probe file says more than permission bits: it also catches read-only mounts and full disks' quotas.
            using (new FileStream(Path.Combine(path, $".write-test-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            writable = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        return true;
    }

    private static string? FileInTheWay(string path)
    {
        for (var p = Path.GetFullPath(path); !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
            if (File.Exists(p)) return p;
        return null;
    }
}
