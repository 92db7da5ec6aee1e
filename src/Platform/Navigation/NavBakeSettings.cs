namespace OutpostStrike.Platform;

/// <summary>The agent a walkable grid is baked for, and the grid's resolution.</summary>
public sealed class NavBakeSettings
{
    public float cellSize = 0.5f;
    public float agentRadius = 0.5f;
    public float agentHeight = 2f;

    /// <summary>Highest ledge an agent walks up without a slope.</summary>
    public float stepHeight = 0.4f;

    /// <summary>Steepest walkable surface in degrees.</summary>
    public float maxSlope = 45f;

    /// <summary>Largest number of cells a bake makes; bigger scenes get coarser cells.</summary>
    public int maxCells = 1 << 20;
}
