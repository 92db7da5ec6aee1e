using System.Runtime.InteropServices;

namespace OutpostStrike.Platform;

/// <summary>Writing a whole file through the C library's calls, which make no objects on the way.</summary>
internal static partial class LinuxFile
{
    private const string Library = "libc";
    private const int WriteOnly = 0x1, Create = 0x40, Truncate = 0x200, CloseOnExec = 0x80000;
    // Read and write for everyone before the process's mask, as .NET creates files.
    private const int Permissions = 0x1B6;
    private const int Interrupted = 4, AccessDenied = 13, NotPermitted = 1, ReadOnlyFileSystem = 30;

    /// <summary>Creates or empties the file at <paramref name="nativePath"/> (UTF-8, ending in a zero), writes <paramref name="content"/> and flushes it to disk.</summary>
    public static void WriteAndFlush(byte[] nativePath, string path, ReadOnlySpan<byte> content)
    {
        int file;
        while ((file = Open(nativePath, WriteOnly | Create | Truncate | CloseOnExec, Permissions)) < 0)
            ThrowUnlessInterrupted(path);
        try
        {
            while (!content.IsEmpty)
            {
                var written = Write(file, content, (nuint)content.Length);
                if (written < 0) ThrowUnlessInterrupted(path);
                else content = content[(int)written..];
            }
            while (FlushToDisk(file) != 0) ThrowUnlessInterrupted(path);
        }
        finally
        {
            Close(file);
        }
    }

    private static void ThrowUnlessInterrupted(string path)
    {
        var error = Marshal.GetLastPInvokeError();
        if (error == Interrupted) return;
        var message = $"{Marshal.GetPInvokeErrorMessage(error)}: '{path}'.";
        if (error is AccessDenied or NotPermitted or ReadOnlyFileSystem) throw new UnauthorizedAccessException(message);
        throw new IOException(message, error);
    }

    [LibraryImport(Library, EntryPoint = "open", SetLastError = true)]
    private static partial int Open(byte[] path, int flags, int mode);

    [LibraryImport(Library, EntryPoint = "write", SetLastError = true)]
    private static partial nint Write(int file, ReadOnlySpan<byte> buffer, nuint count);

    [LibraryImport(Library, EntryPoint = "fsync", SetLastError = true)]
    private static partial int FlushToDisk(int file);

    [LibraryImport(Library, EntryPoint = "close")]
    private static partial int Close(int file);
}
