using Microsoft.Win32.SafeHandles;

namespace OutpostStrike.Platform;

/// <summary>Replaces a file so that a crash leaves either the old or the new content, never half of one.</summary>
public static class AtomicFile
{
    public static void Write(string path, ReadOnlySpan<byte> content) => Write(path, TemporaryPathFor(path), content);

    /// <summary>The same, through a temporary path the caller chooses.</summary>
    public static void Write(string path, string temporary, ReadOnlySpan<byte> content)
    {
        // A bare handle rather than a stream: the file is written whole at once, and nothing is buffered.
        using (SafeFileHandle file = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(file, content, 0);
            RandomAccess.FlushToDisk(file);
        }
        File.Move(temporary, path, overwrite: true);
    }

    public static string TemporaryPathFor(string path) => path + ".tmp";
}
