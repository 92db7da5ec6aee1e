namespace OutpostStrike.Platform;

/// <summary>The debug log as game code writes to it.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a line made in a reused character buffer; the log keeps a copy, so no string is made.</summary>
    public static void Info(ReadOnlySpan<char> message)
    {
        if (Engine.CurrentOrNull?.Log is { } writer) writer.Write(LogLevel.Info, message);
        else Console.Error.WriteLine($"[{LogLevel.Info}] {message}");
    }

    /// <summary>Writes an interpolated line formatted in a reused buffer (<see cref="LogLine"/>): no string is made.</summary>
    public static void Info(ref LogLine line)
    {
        Info(line.Text);
        line.Release();
    }

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (Engine.CurrentOrNull?.Log is { } writer) writer.Write(level, message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}
