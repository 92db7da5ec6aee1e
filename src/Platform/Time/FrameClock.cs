namespace OutpostStrike.Platform;

/// <summary>The engine's clock: game time scaled and clamped per frame, real time as measured, and the fixed step.</summary>
public sealed class FrameClock
{
    public const double DefaultFixedStep = 0.02;
    public const double MinimumFixedStep = 0.005;
    public const double MaximumFrameDelta = 0.1;

    private double _fixedAccumulator;
    private float _timeScale = 1f;
    private double _fixedStep = DefaultFixedStep;

    public double Time { get; private set; }
    public double DeltaTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public double UnscaledDeltaTime { get; private set; }
    public double FixedTime { get; private set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; private set; }

    /// <summary>Game seconds of one fixed step; kept from 0.005 to 0.1 so a frame never runs more than twenty.</summary>
    public double FixedStep
    {
        get => _fixedStep;
        set => _fixedStep = double.IsFinite(value) ? Math.Clamp(value, MinimumFixedStep, MaximumFrameDelta) : _fixedStep;
    }

    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (float.IsFinite(value)) _timeScale = MathF.Max(0f, value);
            else Log.Warning($"Time scale {value} ignored; it stays {_timeScale}.");
        }
    }

    internal void BeginFrame(double frameSeconds)
    {
        var raw = double.IsFinite(frameSeconds) && frameSeconds > 0 ? frameSeconds : 0;
        UnscaledDeltaTime = raw;
        UnscaledTime += raw;
        DeltaTime = Math.Min(raw, MaximumFrameDelta) * _timeScale;
        Time += DeltaTime;
        _fixedAccumulator += DeltaTime;
        FrameCount++;
    }

    /// <summary>Enters the next fixed step if the frame's game time still covers one.</summary>
    internal bool TryBeginFixedStep()
    {
        if (_fixedAccumulator < FixedStep - 1e-9) return false;
        _fixedAccumulator -= FixedStep;
        FixedTime += FixedStep;
        InFixedStep = true;
        return true;
    }

    internal void EndFixedStep() => InFixedStep = false;
}
