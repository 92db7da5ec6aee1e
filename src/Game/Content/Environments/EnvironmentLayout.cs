using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// What an environment offers the levels placed in it: where the player may start, where enemies
/// stand and walk, where fights take cover, where the way out is, and the climbable, explosive and
/// lit spots. Plain data, filled by the environment's builder.
/// </summary>
public sealed class EnvironmentLayout
{
    public EnvironmentLayout(int index, string theme)
    {
        this.index = index;
        this.theme = theme;
    }

    /// <summary>Environment number, 1 to 7.</summary>
    public int index { get; }

    public string theme { get; }

    /// <summary>The walkable area inside the enclosure (ground level at y = 0).</summary>
    public Bounds playableBounds;

    public readonly List<Anchor> playerStarts = new();

    /// <summary>Loops of waypoints an enemy walks round, each on connected ground.</summary>
    public readonly List<List<Vector3>> patrolRoutes = new();

    /// <summary>Places an enemy holds, facing where it watches.</summary>
    public readonly List<Anchor> enemyPosts = new();

    public readonly List<CoverSpot> coverSpots = new();

    /// <summary>The ground a level's reach-the-extraction trigger covers.</summary>
    public Bounds extractionZone;

    public readonly List<LadderPlacement> ladders = new();

    public readonly List<Vector3> barrels = new();

    public readonly List<Vector3> lights = new();

    /// <summary>A high point outside the area that overlooks all of it, and where it looks (views, cut-scene cameras).</summary>
    public Vector3 viewPoint;

    public Vector3 viewTarget;

    /// <summary>Points on the ground the levels refer to by name ("Extraction", "DanceSpot", landmarks).</summary>
    public readonly Dictionary<string, Anchor> named = new(StringComparer.Ordinal);

    public Anchor Named(string name) => named[name];
}
