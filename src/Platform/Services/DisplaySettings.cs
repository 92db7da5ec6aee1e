namespace OutpostStrike.Platform;

/// <summary>
/// What the player chose for the window and the picture: window mode, frame-rate cap, vertical
/// sync and a resolution scale of its own. The desktop applies each change at once.
/// </summary>
public sealed class DisplaySettings
{
    /// <summary>The caps offered, in frames a second; 0 is no cap.</summary>
    public static readonly IReadOnlyList<int> FrameRateCaps = [30, 60, 120, 144, 0];

    public const float MinResolutionScale = 0.5f;
    public const float MaxResolutionScale = 1f;

    private readonly QualityLevels _quality;
    private WindowMode _mode;
    private int _frameRateCap = 60;
    private bool _verticalSync = true;
    private float _resolutionScale;

    public DisplaySettings(QualityLevels quality)
    {
        _quality = quality;
        _quality.Changed += _ => Changed?.Invoke();
    }

    public event Action? Changed;

    public WindowMode Mode
    {
        get => _mode;
        set => Set(ref _mode, value);
    }

    public int FrameRateCap
    {
        get => _frameRateCap;
        set => Set(ref _frameRateCap, FrameRateCaps.Contains(value) ? value : 60);
    }

    public bool VerticalSync
    {
        get => _verticalSync;
        set => Set(ref _verticalSync, value);
    }

    /// <summary>The player's own scale of the picture from 0.5 to 1; 0 leaves it to the quality level.</summary>
    public float ResolutionScale
    {
        get => _resolutionScale;
        set => Set(ref _resolutionScale, value <= 0f ? 0f : Math.Clamp(value, MinResolutionScale, MaxResolutionScale));
    }

    /// <summary>The scale the picture is drawn at: the player's own, or else the quality level's.</summary>
    public float EffectiveResolutionScale => _resolutionScale > 0f ? _resolutionScale : QualityLevels.ResolutionScales[_quality.Level];

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Changed?.Invoke();
    }
}
