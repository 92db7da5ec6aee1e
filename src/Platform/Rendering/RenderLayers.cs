namespace OutpostStrike.Platform;

/// <summary>Object layers the renderer treats specially, and mask helpers for cameras.</summary>
public static class RenderLayers
{
    public const int Default = 0;

    /// <summary>The first-person weapon: drawn last, over a fresh depth, with a near plane of its own.</summary>
    public const int ViewModel = 10;

    public const int Everything = ~0;

    public static int Mask(int layer) => 1 << layer;

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
