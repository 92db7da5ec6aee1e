/*
 * Turns a ray into the sequence of grid cells it crosses, nearest first, so that only the
 * colliders listed there need testing. The constructor clips the ray to the grid's occupied
 * rectangle and finds the first cell; each Next hands out the current cell, then steps to the
 * neighbour whose border comes first. Distances count from the ray's origin, not from the clipped
 * start. Large colliders sit in no cell, so the walk does not reach them.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>Visits the grid cells a ray crosses in the ground plane, in order, inside the occupied area.</summary>
internal struct RayCellWalk
{
    private int _x, _z;
    private readonly int _stepX, _stepZ;
    private float _tMaxX, _tMaxZ;
    private readonly float _tDeltaX, _tDeltaZ;
    private readonly float _tEnd;
    private readonly int _minX, _maxX, _minZ, _maxZ;
    private float _tEnter;
    private bool _done;

    public RayCellWalk(SpatialGrid grid, Vector3 origin, Vector3 dir, float maxDistance)
    {
        this = default;
        _done = true;
        if (grid.Empty) return;
        _minX = grid.MinX;
        _maxX = grid.MaxX;
        _minZ = grid.MinZ;
        _maxZ = grid.MaxZ;
        var cs = SpatialGrid.CellSize;
        float t0 = 0f, t1 = maxDistance;
        if (!Clip(origin.X, dir.X, _minX * cs, (_maxX + 1) * cs, ref t0, ref t1)) return;
        if (!Clip(origin.Z, dir.Z, _minZ * cs, (_maxZ + 1) * cs, ref t0, ref t1)) return;
        var start = origin + dir * t0;
        // A ray entering through the upper edge starts exactly on it: with _maxX at 2 that is 12,
        // which falls in cell 3, so the clamp brings it back to 2.
        _x = Math.Clamp(SpatialGrid.Cell(start.X), _minX, _maxX);
        _z = Math.Clamp(SpatialGrid.Cell(start.Z), _minZ, _maxZ);
        _stepX = dir.X > 0 ? 1 : -1;
        _stepZ = dir.Z > 0 ? 1 : -1;
        _tDeltaX = MathF.Abs(dir.X) > 1e-9f ? cs / MathF.Abs(dir.X) : float.PositiveInfinity;
        _tDeltaZ = MathF.Abs(dir.Z) > 1e-9f ? cs / MathF.Abs(dir.Z) : float.PositiveInfinity;
        // From x = 1 with dir.X = 1, the border at 4 gives 3, and each later border adds 4.
        _tMaxX = MathF.Abs(dir.X) > 1e-9f ? ((_x + (_stepX > 0 ? 1 : 0)) * cs - origin.X) / dir.X : float.PositiveInfinity;
        _tMaxZ = MathF.Abs(dir.Z) > 1e-9f ? ((_z + (_stepZ > 0 ? 1 : 0)) * cs - origin.Z) / dir.Z : float.PositiveInfinity;
        _tEnter = t0;
        _tEnd = t1;
        _done = false;
    }

    /// <summary>The next cell and the ray distance at which the ray enters it.</summary>
    public bool Next(out int x, out int z, out float tEnter)
    {
        x = _x;
        z = _z;
        tEnter = _tEnter;
        if (_done) return false;
        if (_tMaxX < _tMaxZ)
        {
            _tEnter = _tMaxX;
            _x += _stepX;
            _tMaxX += _tDeltaX;
        }
        else
        {
            _tEnter = _tMaxZ;
            _z += _stepZ;
            _tMaxZ += _tDeltaZ;
        }
        // This ends the walk for the following call only; the cell already copied out is still
        // valid.
        if (_tEnter > _tEnd || _x < _minX || _x > _maxX || _z < _minZ || _z > _maxZ) _done = true;
        return true;
    }

    private static bool Clip(float o, float d, float lo, float hi, ref float t0, ref float t1)
    {
        if (MathF.Abs(d) < 1e-9f) return o >= lo && o <= hi;
        var a = (lo - o) / d;
        var b = (hi - o) / d;
        if (a > b) (a, b) = (b, a);
        t0 = MathF.Max(t0, a);
        t1 = MathF.Min(t1, b);
        return t0 <= t1;
    }
}
