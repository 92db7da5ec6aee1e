using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// A* over the walkable grid (eight neighbours, no corner cutting) and string pulling of the
/// result by straight-line checks. Buffers grow once and are reused, so warm searches allocate nothing.
/// </summary>
internal sealed class PathFinder
{
    /// <summary>How far from the grid a path's ends may lie and still be placed on it.</summary>
    public const float SnapDistance = 2f;

    private static readonly float Diagonal = MathF.Sqrt(2f);

    private float[] _g = Array.Empty<float>();
    private int[] _parent = Array.Empty<int>();
    private int[] _seen = Array.Empty<int>();
    private int[] _closed = Array.Empty<int>();
    private int _search;
    private readonly MinHeap _open = new();
    private readonly List<int> _cells = new();

    /// <summary>Fills <paramref name="path"/> with the corners from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public void Find(NavGrid grid, Vector3 from, Vector3 to, NavMeshPath path)
    {
        path.Corners.Clear();
        var start = grid.Nearest(from, SnapDistance);
        if (start < 0)
        {
            path.status = NavMeshPathStatus.PathInvalid;
            return;
        }
        var goal = grid.Nearest(to, SnapDistance);
        var reached = Search(grid, start, goal, to);
        var complete = reached == goal && goal >= 0;
        path.status = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;

        _cells.Clear();
        for (var c = reached; c != start; c = _parent[c]) _cells.Add(c);
        _cells.Reverse();
        var startPoint = OnGrid(grid, from, start);
        var endPoint = complete ? OnGrid(grid, to, goal) : grid.CenterOf(reached);
        path.Corners.Add(startPoint);
        var anchor = startPoint;
        for (var i = 0; i < _cells.Count - 1; i++)
        {
            var next = grid.CenterOf(_cells[i + 1]);
            if (grid.Straight(anchor, next)) continue;
            anchor = grid.CenterOf(_cells[i]);
            path.Corners.Add(anchor);
        }
        if (!grid.Straight(anchor, endPoint) && _cells.Count > 0) path.Corners.Add(grid.CenterOf(_cells[^1]));
        if (Vector3.DistanceSquared(path.Corners[^1], endPoint) > 1e-8f || path.Corners.Count == 1) path.Corners.Add(endPoint);
    }

    /// <summary>A point placed on a cell's height, kept where it is across the cell.</summary>
    private static Vector3 OnGrid(NavGrid grid, Vector3 p, int cell) =>
        grid.CellOf(p) == cell ? new Vector3(p.X, grid.HeightOf(cell), p.Z) : grid.CenterOf(cell);

    /// <summary>Runs A*; returns the goal, or the reached cell nearest to the target when the goal is out of reach.</summary>
    private int Search(NavGrid grid, int start, int goal, Vector3 target)
    {
        Prepare(grid.Count);
        var s = ++_search;
        var goalX = goal >= 0 ? grid.X(goal) : grid.X(Math.Max(0, grid.CellOf(target)));
        var goalZ = goal >= 0 ? grid.Z(goal) : grid.Z(Math.Max(0, grid.CellOf(target)));
        _open.Clear();
        _g[start] = 0f;
        _parent[start] = start;
        _seen[start] = s;
        _open.Push(start, Heuristic(grid.X(start), grid.Z(start), goalX, goalZ));
        var best = start;
        var bestH = float.PositiveInfinity;
        while (_open.TryPop(out var cell))
        {
            if (_closed[cell] == s) continue;
            _closed[cell] = s;
            if (cell == goal) return goal;
            var x = grid.X(cell);
            var z = grid.Z(cell);
            var h = Heuristic(x, z, goalX, goalZ);
            if (h < bestH) { bestH = h; best = cell; }
            var moves = grid.MovesOf(cell);
            for (var k = 0; k < 8; k++)
            {
                if ((moves & (1 << k)) == 0) continue;
                var nx = x + NavGrid.StepX[k];
                var nz = z + NavGrid.StepZ[k];
                var next = nz * grid.Width + nx;
                if (_closed[next] == s) continue;
                var g = _g[cell] + (k >= 4 ? Diagonal : 1f);
                if (_seen[next] == s && g >= _g[next]) continue;
                _seen[next] = s;
                _g[next] = g;
                _parent[next] = cell;
                _open.Push(next, g + Heuristic(nx, nz, goalX, goalZ));
            }
        }
        return best;
    }

    private static float Heuristic(int x, int z, int gx, int gz)
    {
        var dx = Math.Abs(x - gx);
        var dz = Math.Abs(z - gz);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    /// <summary>Makes room for searches over a grid of <paramref name="count"/> cells.</summary>
    public void Prepare(int count)
    {
        if (_g.Length >= count) return;
        _g = new float[count];
        _parent = new int[count];
        _seen = new int[count];
        _closed = new int[count];
        _search = 0;
        // A search's frontier and a path's cells stay within the grid's cells, so neither grows in play.
        _open.Reserve(count);
        _cells.EnsureCapacity(count);
    }
}
