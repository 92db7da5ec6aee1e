using System.Text;

namespace OutpostStrike.Platform;

/// <summary>
/// A file rewritten whole again and again during play, each time as <see cref="AtomicFile"/> does:
/// a temporary file written, flushed to disk and renamed over the old one. On Linux the temporary
/// file goes through the system's own calls with its path encoded once, because .NET's file handle
/// is an object made at every open and the preferences are saved in any frame that changed them.
/// </summary>
public sealed class RewrittenFile
{
    private readonly byte[]? _nativeTemporary;

    public RewrittenFile(string path)
    {
        Path = path;
        Temporary = AtomicFile.TemporaryPathFor(path);
        if (OperatingSystem.IsLinux()) _nativeTemporary = Encoding.UTF8.GetBytes(Temporary + '\0');
    }

    public string Path { get; }

    public string Temporary { get; }

    /// <exception cref="IOException">The temporary file could not be written or put in place.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder or the file may not be written.</exception>
    public void Write(ReadOnlySpan<byte> content)
    {
        if (_nativeTemporary is null)
        {
            AtomicFile.Write(Path, Temporary, content);
            return;
        }
        LinuxFile.WriteAndFlush(_nativeTemporary, Temporary, content);
        File.Move(Temporary, Path, overwrite: true);
    }
}
