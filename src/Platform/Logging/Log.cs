/*
 * Forwards messages to the current engine's log, or to standard error when there is no engine or
 * it has no log, so code can log before an engine exists.
 */
namespace OutpostStrike.Platform;

/// <summary>The debug log as game code writes to it.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        if (Engine.CurrentOrNull?.Log is { } writer) writer.Write(level, message);
        else Console.Error.WriteLine($"[{level}] {message}");
    }
}
