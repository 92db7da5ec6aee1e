namespace OutpostStrike.Platform;

/// <summary>
/// The baked shapes sorted into square blocks of cells, so a cell's tests walk the few shapes that
/// can reach it instead of asking the physics grid for its neighbourhood one cell at a time.
/// </summary>
internal sealed partial class NavGrid
{
    private const int BlockSide = 8;

    private int _blocksX;
    /// <summary>Where each block's shapes start in <see cref="_blockShapes"/>; one more entry ends the last block.</summary>
    private int[] _blockStart = Array.Empty<int>();
    private int[] _blockShapes = Array.Empty<int>();

    /// <summary>The indices into the baked shapes that may touch the column of <paramref name="cell"/>, in their order.</summary>
    private ReadOnlySpan<int> ShapesNear(int cell)
    {
        var block = Z(cell) / BlockSide * _blocksX + X(cell) / BlockSide;
        return _blockShapes.AsSpan(_blockStart[block], _blockStart[block + 1] - _blockStart[block]);
    }

    /// <summary>
    /// Sorts <paramref name="shapes"/> into the blocks of the grid as laid; a shape joins every block
    /// with a cell whose column, widened by <paramref name="reach"/>, its bounds may meet.
    /// </summary>
    private void SortIntoBlocks(ReadOnlySpan<WorldShape> shapes, float reach)
    {
        var layout = new Layout(OriginX, OriginZ, CellSize, Width, Depth);
        var blocks = layout.Blocks(out _blocksX);
        var entries = 0;
        foreach (ref readonly var shape in shapes) entries += layout.BlocksMet(shape.Bounds, reach);
        GrowBlocks(blocks, entries);
        Array.Clear(_blockStart, 0, blocks + 1);
        for (var i = 0; i < shapes.Length; i++)
        {
            if (!layout.BlockSpan(shapes[i].Bounds, reach, out var x0, out var x1, out var z0, out var z1)) continue;
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++) _blockStart[z * _blocksX + x]++;
        }
        // Counts become starts; filling moves each start to its block's end, which is the next block's start.
        for (int block = 0, start = 0; block <= blocks; block++) (start, _blockStart[block]) = (start + _blockStart[block], start);
        for (var i = 0; i < shapes.Length; i++)
        {
            if (!layout.BlockSpan(shapes[i].Bounds, reach, out var x0, out var x1, out var z0, out var z1)) continue;
            for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++) _blockShapes[_blockStart[z * _blocksX + x]++] = i;
        }
        for (var block = blocks; block > 0; block--) _blockStart[block] = _blockStart[block - 1];
        _blockStart[0] = 0;
    }

    private void GrowBlocks(int blocks, int entries)
    {
        if (_blockStart.Length < blocks + 1) _blockStart = new int[blocks + 1];
        if (_blockShapes.Length < entries) _blockShapes = new int[entries];
    }

    /// <summary>Where a grid lies and how finely, as a bake lays it.</summary>
    private readonly record struct Layout(float OriginX, float OriginZ, float CellSize, int Width, int Depth)
    {
        public int Blocks(out int blocksX)
        {
            blocksX = (Width + BlockSide - 1) / BlockSide;
            return blocksX * ((Depth + BlockSide - 1) / BlockSide);
        }

        public int BlocksMet(Bounds bounds, float reach) =>
            BlockSpan(bounds, reach, out var x0, out var x1, out var z0, out var z1) ? (x1 - x0 + 1) * (z1 - z0 + 1) : 0;

        /// <summary>The blocks of cells whose centres lie within <paramref name="reach"/> of <paramref name="bounds"/> across, give or take a cell.</summary>
        public bool BlockSpan(Bounds bounds, float reach, out int x0, out int x1, out int z0, out int z1)
        {
            var min = bounds.min;
            var max = bounds.max;
            var cx0 = Math.Max(0, (int)MathF.Floor((min.X - reach - OriginX) / CellSize) - 1);
            var cx1 = Math.Min(Width - 1, (int)MathF.Floor((max.X + reach - OriginX) / CellSize) + 1);
            var cz0 = Math.Max(0, (int)MathF.Floor((min.Z - reach - OriginZ) / CellSize) - 1);
            var cz1 = Math.Min(Depth - 1, (int)MathF.Floor((max.Z + reach - OriginZ) / CellSize) + 1);
            x0 = cx0 / BlockSide;
            x1 = cx1 / BlockSide;
            z0 = cz0 / BlockSide;
            z1 = cz1 / BlockSide;
            return cx0 <= cx1 && cz0 <= cz1;
        }
    }
}
