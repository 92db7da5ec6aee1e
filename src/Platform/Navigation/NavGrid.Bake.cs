using System.Numerics;

namespace OutpostStrike.Platform;

internal sealed partial class NavGrid
{
    /// <summary>Far more than the rounding of the exact shape tests, far less than any gap that matters.</summary>
    private const float ClearMargin = 0.01f;

    private readonly List<Collider> _near = new();
    private readonly List<float> _floors = new();
    private int _bakeStamp;

    /// <summary>
    /// Bakes from the enabled static solid colliders (not triggers, not moved by a body, a
    /// controller or an agent). In each cell the lowest surface with head room wins.
    /// </summary>
    public void Bake(PhysicsWorld world, NavBakeSettings settings)
    {
        world.Sync();
        _bakeStamp++;
        _shapes.Clear();
        var any = StaticArea(world, _bakeStamp, out var area, _shapes);
        if (SameAsLastBake(settings)) return;
        RememberBake(settings);
        CellSize = MathF.Max(0.05f, settings.cellSize);
        var cosSlope = MathF.Cos(Math.Clamp(settings.maxSlope, 0f, 89f) * Mathf.Deg2Rad);
        MaxRise = settings.stepHeight + CellSize * MathF.Sqrt(2f) * MathF.Tan(Math.Clamp(settings.maxSlope, 0f, 89f) * Mathf.Deg2Rad);
        if (!any)
        {
            Resize(0, 0);
            return;
        }
        var min = area.min;
        var max = area.max;
        CellSize = Fit(area, CellSize, settings.maxCells);
        OriginX = min.X;
        OriginZ = min.Z;
        Resize(Side(max.X - min.X, CellSize), Side(max.Z - min.Z, CellSize));
        for (var cell = 0; cell < Count; cell++) BakeCell(world, settings, cell, max.Y + 1f, cosSlope);
        _near.Clear();
        for (var cell = 0; cell < Count; cell++) _moves[cell] = MovesFrom(cell);
    }

    /// <summary>The steps an agent may take from a cell, one bit a direction: no corner cutting on diagonals.</summary>
    private byte MovesFrom(int cell)
    {
        var x = X(cell);
        var z = Z(cell);
        var moves = 0;
        for (var k = 0; k < 8; k++)
        {
            if (!Connected(cell, CellAt(x + StepX[k], z + StepZ[k]))) continue;
            if (k >= 4 && (!Connected(cell, CellAt(x + StepX[k], z)) || !Connected(cell, CellAt(x, z + StepZ[k])))) continue;
            moves |= 1 << k;
        }
        return (byte)moves;
    }

    /// <summary>
    /// Makes room for the grid that a bake of <paramref name="world"/> as it stands would lay, without
    /// baking it, so the bake and the first path searches in play allocate nothing. Returns its cells.
    /// </summary>
    public int Reserve(PhysicsWorld world, NavBakeSettings settings)
    {
        if (!StaticArea(world, stamp: null, out var area, shapes: null)) return 0;
        var cellSize = Fit(area, MathF.Max(0.05f, settings.cellSize), settings.maxCells);
        var count = Side(area.max.X - area.min.X, cellSize) * Side(area.max.Z - area.min.Z, cellSize);
        Grow(count);
        _shapes.EnsureCapacity(world.Colliders.Count);
        _baked.EnsureCapacity(world.Colliders.Count);
        // A cell's colliders and the floors they offer are some of the scene's.
        _near.EnsureCapacity(world.Colliders.Count);
        _floors.EnsureCapacity(world.Colliders.Count);
        return count;
    }

    /// <summary>
    /// The bounds of the static solid colliders, each marked with <paramref name="stamp"/> and its
    /// shape added to <paramref name="shapes"/> when given.
    /// </summary>
    private static bool StaticArea(PhysicsWorld world, int? stamp, out Bounds area, List<WorldShape>? shapes)
    {
        var any = false;
        area = default;
        foreach (var c in world.Colliders)
        {
            if (c.isTrigger || c.IsMoving || c.GetComponentInParent<NavMeshAgent>() is not null) continue;
            if (stamp is { } s) c.NavBakeStamp = s;
            shapes?.Add(c.Fresh());
            if (any) area.Encapsulate(c.bounds);
            else area = c.bounds;
            any = true;
        }
        return any;
    }

    /// <summary>The cell size, doubled until the grid over <paramref name="area"/> has no more than the most cells allowed.</summary>
    private static float Fit(Bounds area, float cellSize, int maxCells)
    {
        var min = area.min;
        var max = area.max;
        while ((long)Math.Ceiling((max.X - min.X) / cellSize) * (long)Math.Ceiling((max.Z - min.Z) / cellSize) > maxCells) cellSize *= 2f;
        return cellSize;
    }

    private static int Side(float extent, float cellSize) => Math.Max(1, (int)MathF.Ceiling(extent / cellSize));

    private void Resize(int width, int depth)
    {
        Width = width;
        Depth = depth;
        Grow(width * depth);
        Array.Clear(_walkable);
        Array.Clear(_moves);
        _islandsFound = false;
    }

    private void Grow(int count)
    {
        if (_height.Length >= count) return;
        _baked.Clear();
        _bakedValid = false;
        _height = new float[count];
        _walkable = new bool[count];
        _moves = new byte[count];
        _island = new int[count];
    }

    private void BakeCell(PhysicsWorld world, NavBakeSettings s, int cell, float top, float cosSlope)
    {
        var x = OriginX + (X(cell) + 0.5f) * CellSize;
        var z = OriginZ + (Z(cell) + 0.5f) * CellSize;
        var region = new Bounds(new Vector3(x, 0f, z), new Vector3(2f * s.agentRadius + CellSize, 1e6f, 2f * s.agentRadius + CellSize));
        _near.Clear();
        world.Grid.Gather(region, _near);
        _floors.Clear();
        var origin = new Vector3(x, top, z);
        for (var i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (!IsSolid(c)) continue;
            ref readonly var shape = ref c.Fresh();
            // The ray falls straight down, so it can only strike a shape whose bounds stand over it.
            var b = shape.Bounds;
            if (MathF.Abs(x - b.center.X) > b.extents.X + ClearMargin || MathF.Abs(z - b.center.Z) > b.extents.Z + ClearMargin) continue;
            if (ShapeRay.Cast(shape, origin, -Vector3.UnitY, float.PositiveInfinity, 0f, out var d, out var n) && n.Y >= cosSlope)
                _floors.Add(top - d);
        }
        _floors.Sort();
        for (var i = 0; i < _floors.Count; i++)
        {
            var floor = _floors[i];
            if (!HasRoom(new Vector3(x, floor, z), s)) continue;
            _walkable[cell] = true;
            _height[cell] = floor;
            return;
        }
    }

    private bool HasRoom(Vector3 feet, NavBakeSettings s)
    {
        var r = MathF.Max(0.01f, s.agentRadius);
        var low = feet.Y + s.stepHeight + r;
        var high = MathF.Max(low, feet.Y + s.agentHeight - r);
        var probe = WorldShape.Rounded(new Vector3(feet.X, low, feet.Z), new Vector3(feet.X, high, feet.Z), r);
        // A shape whose bounds stay a clear centimetre off the probe's cannot touch it; most of a
        // column's shapes lie above or below, and the exact test is the bake's dearest part.
        var reach = probe.Bounds;
        reach.Expand(2f * ClearMargin);
        for (var i = 0; i < _near.Count; i++)
        {
            var c = _near[i];
            if (!IsSolid(c)) continue;
            ref readonly var shape = ref c.Fresh();
            if (reach.Intersects(shape.Bounds) && ShapeContact.Overlaps(probe, shape)) return false;
        }
        return true;
    }

    private bool IsSolid(Collider c) => c.NavBakeStamp == _bakeStamp;
}
