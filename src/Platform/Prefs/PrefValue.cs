/*
 * Tags a preference with its kind, so reading it as another kind gives the caller's fallback.
 */
namespace OutpostStrike.Platform;

internal enum PrefKind
{
    Int,
    Float,
    String,
}

/// <summary>One stored preference: its kind and its value.</summary>
internal readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? Text)
{
    /// <summary>
    /// Unused fields stay constant, so record equality reveals a write that changes nothing.
    /// </summary>
    public static PrefValue Of(int value) => new(PrefKind.Int, value, 0f, null);
    public static PrefValue Of(float value) => new(PrefKind.Float, 0, value, null);
    public static PrefValue Of(string value) => new(PrefKind.String, 0, 0f, value);
}
