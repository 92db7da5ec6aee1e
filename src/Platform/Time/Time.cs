namespace OutpostStrike.Platform;

/// <summary>The running engine's clock as game code reads it.</summary>
public static class Time
{
    private static FrameClock Clock => Engine.Current.Clock;

    /// <summary>Game seconds since start; inside a fixed step, the fixed-step time.</summary>
    public static float time => (float)(Clock.InFixedStep ? Clock.FixedTime : Clock.Time);

    /// <summary>Game seconds of this frame (at most 0.1 times the time scale); inside a fixed step, the fixed step.</summary>
    public static float deltaTime => (float)(Clock.InFixedStep ? Clock.FixedStep : Clock.DeltaTime);

    public static float unscaledDeltaTime => (float)Clock.UnscaledDeltaTime;

    public static float unscaledTime => (float)Clock.UnscaledTime;

    public static float realtimeSinceStartup => (float)Clock.UnscaledTime;

    /// <summary>Game seconds of one fixed step, 0.02 unless changed (slow motion shortens it).</summary>
    public static float fixedDeltaTime
    {
        get => (float)Clock.FixedStep;
        set => Clock.FixedStep = value;
    }

    public static float fixedTime => (float)Clock.FixedTime;

    public static int frameCount => Clock.FrameCount;

    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }
}
