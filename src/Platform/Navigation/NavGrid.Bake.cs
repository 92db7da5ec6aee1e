using System.Numerics;
using System.Runtime.InteropServices;

namespace OutpostStrike.Platform;

internal sealed partial class NavGrid
{
    /// <summary>Far more than the rounding of the exact shape tests, far less than any gap that matters.</summary>
    private const float ClearMargin = 0.01f;

    private readonly List<float> _floors = new();

    /// <summary>
    /// Bakes from the enabled static solid colliders (not triggers, not moved by a body, a
    /// controller or an agent). In each cell the lowest surface with head room wins.
    /// </summary>
    public void Bake(PhysicsWorld world, NavBakeSettings settings)
    {
        world.Sync();
        _shapes.Clear();
        var any = StaticArea(world, out var area, _shapes);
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
        var shapes = CollectionsMarshal.AsSpan(_baked);
        SortIntoBlocks(shapes, BlockReach(settings, CellSize));
        for (var cell = 0; cell < Count; cell++) BakeCell(settings, cell, max.Y + 1f, cosSlope, shapes);
        for (var cell = 0; cell < Count; cell++) _moves[cell] = MovesFrom(cell);
    }

    /// <summary>The steps an agent may take from a cell, one bit a direction: no corner cutting on diagonals.</summary>
    private byte MovesFrom(int cell)
    {
        if (!_walkable[cell]) return 0;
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
    /// baking it, so the bake and the first path searches in play allocate nothing; its lists have
    /// room for the shapes of <paramref name="mayBeSolid"/>, the colliders that may be switched on by
    /// then, where they stand now. Returns its cells.
    /// </summary>
    public int Reserve(PhysicsWorld world, NavBakeSettings settings, List<Collider> mayBeSolid)
    {
        _shapes.Clear();
        _shapes.EnsureCapacity(mayBeSolid.Count);
        _baked.EnsureCapacity(mayBeSolid.Count);
        // The floors a cell's column offers are some of the scene's shapes.
        _floors.EnsureCapacity(mayBeSolid.Count);
        if (!StaticArea(world, out var area, _shapes)) return 0;
        var cellSize = Fit(area, MathF.Max(0.05f, settings.cellSize), settings.maxCells);
        var layout = new Layout(area.min.X, area.min.Z, cellSize, Side(area.max.X - area.min.X, cellSize), Side(area.max.Z - area.min.Z, cellSize));
        var count = layout.Width * layout.Depth;
        Grow(count);
        var reach = BlockReach(settings, cellSize);
        var entries = 0;
        foreach (var c in mayBeSolid)
            if (!c.isTrigger) entries += layout.BlocksMet(c.Fresh().Bounds, reach);
        GrowBlocks(layout.Blocks(out _), entries);
        return count;
    }

    /// <summary>The bounds of the static solid colliders, whose shapes are added to <paramref name="shapes"/>.</summary>
    private static bool StaticArea(PhysicsWorld world, out Bounds area, List<WorldShape> shapes)
    {
        var any = false;
        area = default;
        var colliders = world.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.isTrigger || c.IsMoving || c.GetComponentInParent<NavMeshAgent>() is not null) continue;
            shapes.Add(c.Fresh());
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
        _bakedValid = false;
        _height = new float[count];
        _walkable = new bool[count];
        _moves = new byte[count];
        _island = new int[count];
    }

    /// <summary>
    /// How far across from a cell's centre a shape may lie and still matter to it: the agent's
    /// room and half a cell, and at least the head-room probe with its margins.
    /// </summary>
    private static float BlockReach(NavBakeSettings s, float cellSize) =>
        MathF.Max(s.agentRadius + cellSize * 0.5f, MathF.Max(0.01f, s.agentRadius) + 2f * ClearMargin) + ClearMargin;

    private void BakeCell(NavBakeSettings s, int cell, float top, float cosSlope, ReadOnlySpan<WorldShape> shapes)
    {
        var x = OriginX + (X(cell) + 0.5f) * CellSize;
        var z = OriginZ + (Z(cell) + 0.5f) * CellSize;
        var near = ShapesNear(cell);
        _floors.Clear();
        var origin = new Vector3(x, top, z);
        foreach (var i in near)
        {
            ref readonly var shape = ref shapes[i];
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
            if (!HasRoom(new Vector3(x, floor, z), s, near, shapes)) continue;
            _walkable[cell] = true;
            _height[cell] = floor;
            return;
        }
    }

    private static bool HasRoom(Vector3 feet, NavBakeSettings s, ReadOnlySpan<int> near, ReadOnlySpan<WorldShape> shapes)
    {
        var r = MathF.Max(0.01f, s.agentRadius);
        var low = feet.Y + s.stepHeight + r;
        var high = MathF.Max(low, feet.Y + s.agentHeight - r);
        var probe = WorldShape.Rounded(new Vector3(feet.X, low, feet.Z), new Vector3(feet.X, high, feet.Z), r);
        // A shape whose bounds stay a clear centimetre off the probe's cannot touch it; most of a
        // column's shapes lie above or below, and the exact test is the bake's dearest part.
        var reach = probe.Bounds;
        reach.Expand(2f * ClearMargin);
        foreach (var i in near)
        {
            ref readonly var shape = ref shapes[i];
            if (reach.Intersects(shape.Bounds) && ShapeContact.Overlaps(probe, shape)) return false;
        }
        return true;
    }
}
