using System.Numerics;
using OutpostStrike.Game.Content.Environments;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// The numbered places where a level's enemies appear: the environment's enemy posts first, then
/// the points of its patrol routes, route by route. Every environment has at least
/// <see cref="Guaranteed"/> of them, so the level tables only use numbers below that.
/// </summary>
public static class EnemyPlaces
{
    public const int Guaranteed = 27;

    public static List<Vector3> Of(EnvironmentLayout layout)
    {
        var places = new List<Vector3>();
        foreach (var post in layout.enemyPosts) places.Add(post.position);
        foreach (var route in layout.patrolRoutes) places.AddRange(route);
        return places;
    }

    public static bool IsPost(EnvironmentLayout layout, int place) => place < layout.enemyPosts.Count;
}
