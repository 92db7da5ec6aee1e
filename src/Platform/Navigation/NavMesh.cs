using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>Queries on the walkable grid of the running engine.</summary>
public static class NavMesh
{
    public const int AllAreas = ~0;

    /// <summary>
    /// Computes a path into <paramref name="path"/>. True only when it reaches the target; an
    /// unreachable target leaves a partial path to the nearest reachable point.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        NavigationSystem.Current.FindPath(sourcePosition, targetPosition, path);
        return path.status == NavMeshPathStatus.PathComplete;
    }

    /// <summary>
    /// False when no walk can join the two points, so <see cref="CalculatePath"/> would fail; true
    /// when one may, and only <see cref="CalculatePath"/> tells for sure. Unlike a failing search it
    /// does not flood the walkable area, so a caller that only needs the answer can ask it first.
    /// </summary>
    public static bool MayReach(Vector3 sourcePosition, Vector3 targetPosition) =>
        NavigationSystem.Current.MayReach(sourcePosition, targetPosition);

    /// <summary>The nearest walkable point within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        var grid = NavigationSystem.Current.Grid;
        var cell = grid.Nearest(sourcePosition, maxDistance);
        hit = default;
        if (cell < 0) return false;
        var c = grid.CenterOf(cell);
        var p = grid.CellOf(sourcePosition) == cell ? new Vector3(sourcePosition.X, c.Y, sourcePosition.Z) : c;
        hit = new NavMeshHit { position = p, distance = Vector3.Distance(p, sourcePosition), hit = true };
        return hit.distance <= maxDistance + grid.CellSize;
    }

    /// <summary>Bakes the walkable grid again from the static colliders.</summary>
    public static void Rebake() => NavigationSystem.Current.Rebake();
}
