using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// The walkable grid: for every cell of the ground plane, whether an agent can stand there and at
/// which height. Baked from static solid colliders; neighbours connect when the height change is
/// a step or a walkable slope.
/// </summary>
internal sealed partial class NavGrid
{
    /// <summary>The eight steps from a cell: the four sides first, then the diagonals.</summary>
    internal static readonly int[] StepX = { 1, -1, 0, 0, 1, 1, -1, -1 };
    internal static readonly int[] StepZ = { 0, 0, 1, -1, 1, -1, 1, -1 };

    private float[] _height = Array.Empty<float>();
    private bool[] _walkable = Array.Empty<bool>();
    private byte[] _moves = Array.Empty<byte>();

    public float CellSize { get; private set; } = 0.5f;
    public float OriginX { get; private set; }
    public float OriginZ { get; private set; }
    public int Width { get; private set; }
    public int Depth { get; private set; }
    public int Count => Width * Depth;

    /// <summary>Largest height change allowed between neighbouring cells.</summary>
    public float MaxRise { get; private set; }

    public bool IsWalkable(int cell) => (uint)cell < (uint)Count && _walkable[cell];

    public float HeightOf(int cell) => _height[cell];

    public int X(int cell) => cell % Width;

    public int Z(int cell) => cell / Width;

    public int CellAt(int x, int z) => x < 0 || z < 0 || x >= Width || z >= Depth ? -1 : z * Width + x;

    /// <summary>The cell under a point, or -1 outside the grid.</summary>
    public int CellOf(Vector3 p) => CellAt((int)MathF.Floor((p.X - OriginX) / CellSize), (int)MathF.Floor((p.Z - OriginZ) / CellSize));

    public Vector3 CenterOf(int cell) =>
        new(OriginX + (X(cell) + 0.5f) * CellSize, _height[cell], OriginZ + (Z(cell) + 0.5f) * CellSize);

    /// <summary>The steps allowed from a cell, bit k for the step (<see cref="StepX"/>[k], <see cref="StepZ"/>[k]).</summary>
    public int MovesOf(int cell) => _moves[cell];

    /// <summary>Whether an agent can walk from one cell straight into the next.</summary>
    public bool Connected(int from, int to) =>
        IsWalkable(from) && IsWalkable(to) && MathF.Abs(_height[from] - _height[to]) <= MaxRise;

    /// <summary>The walkable cell nearest to <paramref name="p"/> within <paramref name="maxDistance"/>, or -1.</summary>
    public int Nearest(Vector3 p, float maxDistance)
    {
        var center = CellOf(p);
        if (IsWalkable(center) && MathF.Abs(_height[center] - p.Y) <= maxDistance + MaxRise) return center;
        var cx = (int)MathF.Floor((p.X - OriginX) / CellSize);
        var cz = (int)MathF.Floor((p.Z - OriginZ) / CellSize);
        var reach = (int)MathF.Ceiling(maxDistance / CellSize);
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var ring = 0; ring <= reach; ring++)
        {
            for (var x = cx - ring; x <= cx + ring; x++)
            for (var z = cz - ring; z <= cz + ring; z++)
            {
                if (Math.Max(Math.Abs(x - cx), Math.Abs(z - cz)) != ring) continue;
                var cell = CellAt(x, z);
                if (!IsWalkable(cell)) continue;
                var d = Vector3.DistanceSquared(CenterOf(cell), p);
                if (d < bestDistance) { bestDistance = d; best = cell; }
            }
            if (best >= 0 && ring * CellSize > MathF.Sqrt(bestDistance)) break;
        }
        return best >= 0 && MathF.Sqrt(bestDistance) <= maxDistance + CellSize ? best : -1;
    }

    /// <summary>Whether a straight walk from <paramref name="a"/> to <paramref name="b"/> stays on connected cells.</summary>
    public bool Straight(Vector3 a, Vector3 b)
    {
        var previous = CellOf(a);
        if (!IsWalkable(previous)) return false;
        var delta = new Vector3(b.X - a.X, 0f, b.Z - a.Z);
        var samples = (int)MathF.Ceiling(delta.Length() / (CellSize * 0.25f));
        for (var i = 1; i <= samples; i++)
        {
            var cell = CellOf(a + delta * (i / (float)samples));
            if (cell == previous) continue;
            if (!Connected(previous, cell)) return false;
            var px = X(previous);
            var pz = Z(previous);
            var nx = X(cell);
            var nz = Z(cell);
            if (px != nx && pz != nz && (!Connected(previous, CellAt(nx, pz)) || !Connected(previous, CellAt(px, nz)))) return false;
            previous = cell;
        }
        return true;
    }
}
