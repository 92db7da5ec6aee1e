/*
 * Writes through a real LogWriter into a folder of its own and inspects the files after the writer
 * is disposed. One test pushes the log past its size limit, the other mixes strings with a reused
 * character buffer.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Services;

public sealed class LogWriterTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    private string Dir => _temp.Path;

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void The_log_rotates_at_five_megabytes_and_keeps_writing()
    {
        var line = new string('x', 1000);
        using (var log = new LogWriter(Dir, toStandardError: false))
        {
            // 5,300 lines of 1,000 characters are 5.3 million before prefixes and line ends,
            // enough to rotate once.
            for (var i = 0; i < 5300; i++) log.Write(LogLevel.Info, line);
            log.Write(LogLevel.Warning, "after rotation");
        }
        var current = new FileInfo(Path.Combine(Dir, "log.txt"));
        var previous = new FileInfo(Path.Combine(Dir, "log.1.txt"));
        Assert.True(previous.Exists);
        // The file may pass the limit by the line that crossed it; 2,000 bytes leave room for one.
        Assert.InRange(previous.Length, LogWriter.RotateBytes, LogWriter.RotateBytes + 2000);
        Assert.True(current.Length < LogWriter.RotateBytes);
        Assert.EndsWith("[warning] after rotation", File.ReadAllLines(current.FullName)[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void Lines_from_strings_and_from_reused_buffers_are_printed_and_kept_alike()
    {
        var buffer = new char[64];
        using (var log = new LogWriter(Dir, toStandardError: false))
        {
            log.Write(LogLevel.Info, "first");
            "Pistol soldier(Clone): Alert -> Chase (reaction over)".CopyTo(buffer);
            log.Write(LogLevel.Info, buffer.AsSpan(0, 53));
            // Overwrites the 53 characters just logged. A writer that had kept a reference to the
            // buffer would now show x's.
            buffer.AsSpan().Fill('x');
            log.Write(LogLevel.Warning, "last");
            Assert.Equal(["first", "Pistol soldier(Clone): Alert -> Chase (reaction over)", "last"], log.Recent);
            Assert.True(log.Contains("Pistol soldier(Clone): Alert -> Chase (reaction over)"));
        }
        // Drops the first 24 characters, which stand ahead of the level tag.
        var lines = File.ReadAllLines(Path.Combine(Dir, "log.txt")).Select(l => l[24..]).ToArray();
        Assert.Equal(["[info] first", "[info] Pistol soldier(Clone): Alert -> Chase (reaction over)", "[warning] last"], lines);
    }
}
