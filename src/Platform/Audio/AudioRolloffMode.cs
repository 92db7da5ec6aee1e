namespace OutpostStrike.Platform;

/// <summary>How a spatial source fades with distance between its minimum and maximum distance.</summary>
public enum AudioRolloffMode
{
    /// <summary>Gain minDistance / distance, held from the maximum distance on.</summary>
    Logarithmic,
    /// <summary>Full gain at minDistance falling straight to silence at maxDistance.</summary>
    Linear,
}
