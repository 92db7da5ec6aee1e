using System.Runtime.InteropServices;

namespace OutpostStrike.Platform;

/// <summary>
/// A bake is a function of the static solid shapes and the settings alone, so a scene rebuilt with
/// the same ones (a restarted fight, the next level of the same ground) keeps the grid it has.
/// </summary>
internal sealed partial class NavGrid
{
    private List<WorldShape> _shapes = new();
    private List<WorldShape> _baked = new();
    private bool _bakedValid;
    private (float CellSize, float Radius, float Height, float Step, float Slope, int MaxCells) _bakedSettings;

    private static (float, float, float, float, float, int) Values(NavBakeSettings s) =>
        (s.cellSize, s.agentRadius, s.agentHeight, s.stepHeight, s.maxSlope, s.maxCells);

    /// <summary>Whether the grid held was baked from exactly <see cref="_shapes"/> (bit for bit) and these settings.</summary>
    private bool SameAsLastBake(NavBakeSettings settings)
    {
        if (!_bakedValid || _bakedSettings != Values(settings) || _baked.Count != _shapes.Count) return false;
        return MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_baked)).SequenceEqual(MemoryMarshal.AsBytes(CollectionsMarshal.AsSpan(_shapes)));
    }

    private void RememberBake(NavBakeSettings settings)
    {
        (_baked, _shapes) = (_shapes, _baked);
        _bakedSettings = Values(settings);
        _bakedValid = true;
    }
}
