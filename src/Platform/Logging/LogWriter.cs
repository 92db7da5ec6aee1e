using System.Globalization;
using System.Text;

namespace OutpostStrike.Platform;

/// <summary>
/// The debug log: plain lines to log.txt in the data directory (rotated at 5 MB) and, when asked,
/// to standard error. The most recent lines are kept in memory for checks. Writing a line
/// allocates nothing, so soldiers can log their decisions in the middle of a fight; a line made in
/// a reused character buffer is kept without a string of its own.
/// </summary>
public sealed class LogWriter : IDisposable
{
    public const long RotateBytes = 5 * 1024 * 1024;
    private const int RecentCapacity = 4096;
    private const string StampFormat = "yyyy-MM-dd HH:mm:ss.fff";

    private readonly string? _path;
    private readonly bool _toStandardError;
    private readonly RecentLines _recent = new(RecentCapacity);
    private readonly char[] _stamp = new char[StampFormat.Length];
    private StreamWriter? _file;
    private long _size;

    public LogWriter(string? dataDirectory, bool toStandardError)
    {
        _toStandardError = toStandardError;
        if (dataDirectory is null) return;
        _path = Path.Combine(dataDirectory, "log.txt");
        Open();
    }

    public string? FilePath => _path;

    /// <summary>The most recent messages, without time stamps, oldest first.</summary>
    public IReadOnlyCollection<string> Recent => _recent;

    public void Write(LogLevel level, string message)
    {
        _recent.Add(message);
        WriteOut(level, message);
    }

    /// <summary>Writes a line given as characters, which may be a reused buffer: the log copies what it keeps.</summary>
    public void Write(LogLevel level, ReadOnlySpan<char> message)
    {
        _recent.Add(message);
        WriteOut(level, message);
    }

    private void WriteOut(LogLevel level, ReadOnlySpan<char> message)
    {
        DateTime.Now.TryFormat(_stamp, out var stampLength, StampFormat, CultureInfo.InvariantCulture);
        var stamp = _stamp.AsSpan(0, stampLength);
        var label = Label(level);
        if (_toStandardError) WriteLine(Console.Error, stamp, label, message);
        if (_file is null) return;
        try
        {
            WriteLine(_file, stamp, label, message);
            _file.Flush();
            _size += stampLength + label.Length + Encoding.UTF8.GetByteCount(message) + 5;
            if (_size >= RotateBytes) Rotate();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {_path} cannot be written ({e.Message}); logging to it stops.");
            _file.Dispose();
            _file = null;
        }
    }

    private static void WriteLine(TextWriter to, ReadOnlySpan<char> stamp, string label, ReadOnlySpan<char> message)
    {
        to.Write(stamp);
        to.Write(" [");
        to.Write(label);
        to.Write("] ");
        to.Write(message);
        to.WriteLine();
    }

    public bool Contains(string message) => _recent.Contains(message);

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    private void Open()
    {
        try
        {
            _file = new StreamWriter(new FileStream(_path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite), new UTF8Encoding(false));
            // Counting starts from the existing length, because the file is appended to across
            // runs.
            _size = _file.BaseStream.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file {_path} cannot be opened ({e.Message}); logging to standard error only.");
            _file = null;
        }
    }

    private void Rotate()
    {
        // Closed before the move, since Windows refuses to rename a file opened without delete
        // sharing. The old log becomes log.1.txt and replaces the previous one.
        _file!.Dispose();
        File.Move(_path!, Path.ChangeExtension(_path!, ".1.txt"), overwrite: true);
        Open();
    }

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Warning => "warning",
        LogLevel.Error => "error",
        _ => "info",
    };
}
