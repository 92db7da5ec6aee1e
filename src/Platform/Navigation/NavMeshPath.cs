using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>A path as its corner points, from the start to the end; reused between requests.</summary>
public sealed class NavMeshPath
{
    /// <summary>
    /// Room for the corners, made with the path: the longest paths of the levels and the arena turn
    /// about ten times, so answers in play add none.
    /// </summary>
    private const int CornerRoom = 32;

    internal readonly List<Vector3> Corners = new(CornerRoom);

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    /// <summary>The corners in a new array.</summary>
    public Vector3[] corners => Corners.ToArray();

    public int cornerCount => Corners.Count;

    /// <summary>Copies the corners into <paramref name="results"/>; returns how many fitted.</summary>
    public int GetCornersNonAlloc(Vector3[] results)
    {
        var n = Math.Min(results.Length, Corners.Count);
        Corners.CopyTo(0, results, 0, n);
        return n;
    }

    public void ClearCorners()
    {
        Corners.Clear();
        status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>Length along the corners from corner <paramref name="from"/> to the end.</summary>
    internal float LengthFrom(int from)
    {
        var length = 0f;
        for (var i = Math.Max(from, 0) + 1; i < Corners.Count; i++) length += Vector3.Distance(Corners[i - 1], Corners[i]);
        return length;
    }
}
