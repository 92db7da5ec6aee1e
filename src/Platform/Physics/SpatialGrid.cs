using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Uniform grid over the ground plane. A collider sits in every cell its bounds cover; one that
/// would cover too many (floors, outer walls) sits in a list every query checks.
/// </summary>
internal sealed class SpatialGrid
{
    public const float CellSize = 4f;
    private const int MaxCellsPerCollider = 64;

    private readonly Dictionary<long, List<Collider>> _cells = new();
    private readonly List<Collider> _large = new();
    /// <summary>
    /// The last stamp is kept on the collider itself, so queries share it. Starting one halfway
    /// through another overwrites marks, and the outer query could then report a collider twice.
    /// </summary>
    private int _stamp;

    public int MinX { get; private set; } = int.MaxValue;
    public int MaxX { get; private set; } = int.MinValue;
    public int MinZ { get; private set; } = int.MaxValue;
    public int MaxZ { get; private set; } = int.MinValue;

    public bool Empty => MinX > MaxX;

    public List<Collider> Large => _large;

    /// <summary>
    /// Floor keeps cells equally wide across zero: -1 falls in cell -1, where a plain cast would
    /// put it in cell 0 along with +1.
    /// </summary>
    public static int Cell(float v) => (int)MathF.Floor(v / CellSize);

    /// <summary>
    /// The cast to uint stops a negative z from spreading its sign bits over the half that holds x.
    /// </summary>
    public static long Key(int x, int z) => ((long)x << 32) | (uint)z;

    /// <summary>A new stamp for a query, so each collider is tested once.</summary>
    public int NextStamp() => ++_stamp;

    public void Place(Collider c)
    {
        var span = SpanOf(c.Fresh().Bounds);
        if (span.SameAs(c.Cells)) return;
        // Must run before Cells is overwritten, since the old span tells which lists still hold
        // the collider.
        Remove(c);
        c.Cells = span;
        if (span.Large)
        {
            _large.Add(c);
            return;
        }
        for (var x = span.MinX; x <= span.MaxX; x++)
        for (var z = span.MinZ; z <= span.MaxZ; z++)
        {
            var key = Key(x, z);
            if (!_cells.TryGetValue(key, out var list)) _cells[key] = list = new List<Collider>(4);
            list.Add(c);
        }
        // The rectangle only grows; Remove leaves it alone, so it may cover cells whose lists are
        // now empty.
        MinX = Math.Min(MinX, span.MinX);
        MaxX = Math.Max(MaxX, span.MaxX);
        MinZ = Math.Min(MinZ, span.MinZ);
        MaxZ = Math.Max(MaxZ, span.MaxZ);
    }

    public void Remove(Collider c)
    {
        var span = c.Cells;
        if (!span.Placed) return;
        c.Cells = default;
        if (span.Large)
        {
            _large.Remove(c);
            return;
        }
        for (var x = span.MinX; x <= span.MaxX; x++)
        for (var z = span.MinZ; z <= span.MaxZ; z++)
            if (_cells.TryGetValue(Key(x, z), out var list)) list.Remove(c);
    }

    /// <summary>Past this many cells the ground is not prepared ahead (a scene that large is not a level).</summary>
    private const int MaxReservedCells = 1 << 16;

    /// <summary>
    /// Makes every cell over the ground placed so far, each with room for <paramref name="room"/>
    /// colliders, so bodies walking into a cell they have not been in make no list for it.
    /// </summary>
    public void Reserve(int room)
    {
        if (Empty || (long)(MaxX - MinX + 1) * (MaxZ - MinZ + 1) > MaxReservedCells) return;
        for (var x = MinX; x <= MaxX; x++)
        for (var z = MinZ; z <= MaxZ; z++)
        {
            var key = Key(x, z);
            if (_cells.TryGetValue(key, out var list)) list.EnsureCapacity(room);
            else _cells[key] = new List<Collider>(room);
        }
    }

    /// <summary>The colliders of one cell, or null.</summary>
    public List<Collider>? At(int x, int z) => _cells.TryGetValue(Key(x, z), out var list) ? list : null;

    /// <summary>Adds every collider near <paramref name="region"/> once to <paramref name="results"/> (large ones included).</summary>
    public void Gather(Bounds region, List<Collider> results)
    {
        var stamp = NextStamp();
        // Comes before the Empty check because large colliders do not widen the rectangle: a grid
        // holding only a floor still counts as empty.
        AddUnique(_large, stamp, results);
        if (Empty) return;
        var min = region.min;
        var max = region.max;
        var x0 = Math.Max(Cell(min.X), MinX);
        var x1 = Math.Min(Cell(max.X), MaxX);
        var z0 = Math.Max(Cell(min.Z), MinZ);
        var z1 = Math.Min(Cell(max.Z), MaxZ);
        for (var x = x0; x <= x1; x++)
        for (var z = z0; z <= z1; z++)
            if (_cells.TryGetValue(Key(x, z), out var list)) AddUnique(list, stamp, results);
    }

    public static void AddUnique(List<Collider> from, int stamp, List<Collider> results)
    {
        for (var i = 0; i < from.Count; i++)
        {
            var c = from[i];
            if (c.QueryStamp == stamp) continue;
            c.QueryStamp = stamp;
            results.Add(c);
        }
    }

    private static GridSpan SpanOf(Bounds b)
    {
        var min = b.min;
        var max = b.max;
        var span = new GridSpan { MinX = Cell(min.X), MaxX = Cell(max.X), MinZ = Cell(min.Z), MaxZ = Cell(max.Z), Placed = true };
        var count = (long)(span.MaxX - span.MinX + 1) * (span.MaxZ - span.MinZ + 1);
        // A span of 8 by 8 cells is exactly 64 and is still filed by cell; 9 by 8 is 72 and goes
        // to the large list. Infinite or NaN bounds go there too, as they have no usable cell
        // range.
        span.Large = count > MaxCellsPerCollider || !float.IsFinite(min.X + max.X + min.Z + max.Z);
        return span;
    }
}
