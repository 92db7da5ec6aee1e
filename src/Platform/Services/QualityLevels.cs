namespace OutpostStrike.Platform;

/// <summary>The six graphics quality levels; the desktop renderer applies the current one at once.</summary>
public sealed class QualityLevels
{
    public static readonly IReadOnlyList<string> Names = ["Very Low", "Low", "Medium", "High", "Very High", "Ultra"];

    /// <summary>
    /// The size the picture is drawn at on each level, as a part of the window's size. Medium is
    /// drawn full size: stretching a slightly smaller picture costs a software renderer more than
    /// the pixels it saves.
    /// </summary>
    public static readonly IReadOnlyList<float> ResolutionScales = [0.5f, 0.7f, 1f, 1f, 1f, 1f];

    private int _level = 3;

    public int Level => _level;

    public string Name => Names[_level];

    public event Action<int>? Changed;

    public void SetLevel(int level)
    {
        var clamped = Math.Clamp(level, 0, Names.Count - 1);
        if (clamped != level) Log.Warning($"Quality level {level} does not exist; using {clamped}.");
        if (clamped == _level) return;
        _level = clamped;
        Changed?.Invoke(clamped);
    }
}
