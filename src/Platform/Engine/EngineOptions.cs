namespace OutpostStrike.Platform;

/// <summary>How an engine is set up by its host (the desktop program, the headless loop or a test).</summary>
public sealed class EngineOptions
{
    public SceneList Scenes { get; init; } = new();

    /// <summary>Where the preference file and the log live; null keeps both in memory (tests).</summary>
    public string? DataDirectory { get; init; }

    public ulong Seed { get; init; } = (ulong)Environment.TickCount64;

    /// <summary>Headless runs also log to standard error.</summary>
    public bool Headless { get; init; }

    /// <summary>Forces network reachability on or off; null asks the machine.</summary>
    public bool? NetworkReachable { get; init; }

    /// <summary>Overrides the machine's memory size in MB (for checks of low-memory rules).</summary>
    public int? SystemMemoryMB { get; init; }

    public ILinkOpener? LinkOpener { get; init; }

    /// <summary>Every remote switch reads false, which turns the game's ads off.</summary>
    public bool NoAds { get; init; }

    /// <summary>A development start: the splash screen does not keep the player waiting.</summary>
    public bool FastStart { get; init; }
}
