using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// An environment's patrol routes as route points in the scene, shared by every level's spawners;
/// a route is numbered point by point after the other routes, as the enemy places count them.
/// </summary>
internal sealed class PatrolRoutes
{
    private readonly List<List<Transform>> _routes = new();

    public PatrolRoutes(EnvironmentLayout layout)
    {
        var root = new GameObject("Patrol Routes");
        for (var r = 0; r < layout.patrolRoutes.Count; r++)
        {
            var points = new List<Transform>();
            foreach (var at in layout.patrolRoutes[r])
            {
                var point = new GameObject($"Route {r + 1} point {points.Count + 1}");
                point.transform.SetParent(root.transform, false);
                point.transform.position = at;
                points.Add(point.transform);
            }
            _routes.Add(points);
        }
    }

    /// <summary>Fills <paramref name="route"/> with the loop through the route of point <paramref name="place"/>, beginning with the point after it.</summary>
    public void From(int place, List<Transform> route)
    {
        foreach (var points in _routes)
        {
            if (place >= points.Count)
            {
                place -= points.Count;
                continue;
            }
            for (var i = 1; i <= points.Count; i++) route.Add(points[(place + i) % points.Count]);
            return;
        }
    }
}
