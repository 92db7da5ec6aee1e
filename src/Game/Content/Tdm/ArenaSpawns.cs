using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Tdm;

/// <summary>
/// Where the two teams of an arena come in, taken from its environment's map: team A where the
/// player enters it, team B at the enemy posts farthest from there, so the teams start at
/// opposite ends with the map's streets, walls and cover between them.
/// </summary>
public static class ArenaSpawns
{
    public const int PointsPerTeam = 6;

    public static (List<Transform> TeamA, List<Transform> TeamB) Build(EnvironmentLayout layout, Transform parent)
    {
        var home = Centre(layout.playerStarts.Select(a => a.position));
        var far = layout.enemyPosts.OrderByDescending(a => Vector3.DistanceSquared(Flat(a.position), Flat(home))).Take(PointsPerTeam).ToList();
        var away = Centre(far.Select(a => a.position));
        var teamA = layout.playerStarts.Take(PointsPerTeam).Select((a, i) => Point(parent, $"Team A Spawn {i}", a.position, away)).ToList();
        var teamB = far.Select((a, i) => Point(parent, $"Team B Spawn {i}", a.position, home)).ToList();
        return (teamA, teamB);
    }

    private static Transform Point(Transform parent, string name, Vector3 at, Vector3 facing)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.position = at;
        var look = Flat(facing - at);
        if (look.LengthSquared() > 1e-4f) go.transform.rotation = Quat.LookRotation(Vector3.Normalize(look));
        return go.transform;
    }

    private static Vector3 Centre(IEnumerable<Vector3> points)
    {
        var sum = Vector3.Zero;
        var n = 0;
        foreach (var p in points)
        {
            sum += p;
            n++;
        }
        return n > 0 ? sum / n : Vector3.Zero;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
