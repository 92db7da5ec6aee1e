namespace OutpostStrike.Tests.Platform.Services;

public sealed class LogWriterTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("log-test").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void The_log_rotates_at_five_megabytes_and_keeps_writing()
    {
        var line = new string('x', 1000);
        using (var log = new LogWriter(_dir, toStandardError: false))
        {
            for (var i = 0; i < 5300; i++) log.Write(LogLevel.Info, line);
            log.Write(LogLevel.Warning, "after rotation");
        }
        var current = new FileInfo(Path.Combine(_dir, "log.txt"));
        var previous = new FileInfo(Path.Combine(_dir, "log.1.txt"));
        Assert.True(previous.Exists);
        Assert.InRange(previous.Length, LogWriter.RotateBytes, LogWriter.RotateBytes + 2000);
        Assert.True(current.Length < LogWriter.RotateBytes);
        Assert.EndsWith("[warning] after rotation", File.ReadAllLines(current.FullName)[^1], StringComparison.Ordinal);
    }
}
