/*
 * Chooses the label LogWriter prints; no level is filtered out.
 */
namespace OutpostStrike.Platform;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
