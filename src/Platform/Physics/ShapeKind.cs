namespace OutpostStrike.Platform;

internal enum ShapeKind : byte
{
    Box,

    /// <summary>A segment swept by a radius; a sphere is one whose ends meet.</summary>
    Rounded,
}
