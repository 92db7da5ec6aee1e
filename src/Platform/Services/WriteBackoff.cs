using System.Diagnostics;

namespace OutpostStrike.Platform;

/// <summary>
/// Keeps a file writer of the data folder from failing every frame: the first failure is logged
/// once, later attempts wait a few seconds of wall time, and the first success after failing
/// says so. A read-only folder then costs one log line per writer, not one per frame.
/// </summary>
public sealed class WriteBackoff
{
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(5);

    private readonly string _what;
    private long _failedAt;

    /// <param name="what">What is written, as a log line starts it ("Preferences").</param>
    public WriteBackoff(string what) => _what = what;

    public bool Failing { get; private set; }

    /// <summary>Whether a write may be tried now: always, unless the last one failed too recently.</summary>
    public bool Ready => !Failing || Stopwatch.GetElapsedTime(_failedAt) >= RetryAfter;

    public void Failed(string path, Exception e)
    {
        if (!Failing) Log.Warning($"{_what} could not be written to {path}: {e.Message} Trying again every {RetryAfter.TotalSeconds:0} s while the game runs.");
        Failing = true;
        _failedAt = Stopwatch.GetTimestamp();
    }

    public void Succeeded(string path)
    {
        if (Failing) Log.Info($"{_what} written to {path} again.");
        Failing = false;
    }

    /// <summary>True for the errors a file system gives for a path that cannot be written.</summary>
    public static bool IsWriteError(Exception e) => e is IOException or UnauthorizedAccessException;
}
