using System.Numerics;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// Fills an environment's player starts up to a number spread over the whole map: the builder's own
/// starts come first, then, one at a time, the patrol point or post farthest from every start taken
/// so far, skipping the ground by the extraction; each new start faces the middle of the map.
/// </summary>
public static class StartPoints
{
    public const int PerMap = 8;

    private const float ClearOfExtraction = 16f;

    public static void Spread(EnvironmentLayout layout, int count = PerMap)
    {
        var candidates = new List<Vector3>();
        foreach (var route in layout.patrolRoutes) candidates.AddRange(route);
        foreach (var post in layout.enemyPosts) candidates.Add(post.position);
        var exit = layout.extractionZone.center with { Y = 0f };
        candidates.RemoveAll(p => Vector3.Distance(p with { Y = 0f }, exit) < ClearOfExtraction);
        var middle = layout.playableBounds.center with { Y = 0f };
        while (layout.playerStarts.Count < count && candidates.Count > 0)
        {
            var best = 0;
            var farthest = -1f;
            for (var i = 0; i < candidates.Count; i++)
            {
                var nearest = float.PositiveInfinity;
                foreach (var start in layout.playerStarts) nearest = MathF.Min(nearest, Vector3.Distance(start.position, candidates[i]));
                if (nearest <= farthest) continue;
                farthest = nearest;
                best = i;
            }
            var at = candidates[best];
            candidates.RemoveAt(best);
            var toMiddle = middle - at;
            layout.playerStarts.Add(new Anchor(at, MathF.Atan2(toMiddle.X, toMiddle.Z) * (180f / MathF.PI)));
        }
    }
}
