using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Tdm;

/// <summary>
/// Where the two teams of an arena come in, taken from its environment's map: team A at the player
/// starts by the map's way in, team B at the enemy posts nearest the mirror of it across the map, so the teams start at
/// opposite ends with the map's streets, walls and cover between them.
/// </summary>
public static class ArenaSpawns
{
    public const int PointsPerTeam = 6;

    public static (List<Transform> TeamA, List<Transform> TeamB) Build(EnvironmentLayout layout, Transform parent)
    {
        // The map's way in (its first player start) and that point mirrored through the middle of the map.
        var entry = Flat(layout.playerStarts[0].position);
        var opposite = 2f * Flat(layout.playableBounds.center) - entry;
        var near = layout.playerStarts.OrderBy(a => Vector3.DistanceSquared(Flat(a.position), entry)).Take(PointsPerTeam).ToList();
        var far = layout.enemyPosts.OrderBy(a => Vector3.DistanceSquared(Flat(a.position), opposite)).Take(PointsPerTeam).ToList();
        var home = Centre(near.Select(a => a.position));
        var away = Centre(far.Select(a => a.position));
        var teamA = near.Select((a, i) => Point(parent, $"Team A Spawn {i}", a.position, away)).ToList();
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
