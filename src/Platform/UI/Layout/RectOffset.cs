namespace OutpostStrike.Platform.UI;

/// <summary>Padding inside a layout group, in canvas units; fixed once made, so new padding reaches a group through its setter.</summary>
[CopiedRecord]
public sealed class RectOffset(int left = 0, int right = 0, int top = 0, int bottom = 0)
{
    public int left { get; init; } = left;
    public int right { get; init; } = right;
    public int top { get; init; } = top;
    public int bottom { get; init; } = bottom;
    public int horizontal => left + right;
    public int vertical => top + bottom;
}
