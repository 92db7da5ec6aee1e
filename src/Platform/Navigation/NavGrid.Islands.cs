namespace OutpostStrike.Platform;

internal sealed partial class NavGrid
{
    private int[] _island = Array.Empty<int>();
    private bool _islandsFound;

    /// <summary>
    /// False when no chain of steps joins the two cells, in either direction, so a search between
    /// them could only flood the start's whole island and fail; true when a path may exist.
    /// </summary>
    public bool MayReach(int from, int to)
    {
        if (from < 0 || to < 0) return false;
        if (!_islandsFound) FindIslands();
        return _island[from] == _island[to];
    }

    // Found on first use after a bake, so a scene whose paths all succeed never pays for it.
    private void FindIslands()
    {
        _islandsFound = true;
        for (var cell = 0; cell < Count; cell++) _island[cell] = cell;
        for (var cell = 0; cell < Count; cell++)
        {
            var moves = _moves[cell];
            if (moves == 0) continue;
            var x = X(cell);
            var z = Z(cell);
            for (var k = 0; k < 8; k++)
                if ((moves & (1 << k)) != 0) Join(cell, CellAt(x + StepX[k], z + StepZ[k]));
        }
        for (var cell = 0; cell < Count; cell++) _island[cell] = Root(cell);
    }

    private int Root(int cell)
    {
        while (_island[cell] != cell)
        {
            _island[cell] = _island[_island[cell]];
            cell = _island[cell];
        }
        return cell;
    }

    private void Join(int a, int b)
    {
        a = Root(a);
        b = Root(b);
        if (a != b) _island[Math.Max(a, b)] = Math.Min(a, b);
    }
}
