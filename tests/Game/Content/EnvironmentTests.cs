/*
 * Builds an environment by number and tests its layout against the physics world and the
 * navigation mesh. One helper builds and bakes, another lists the points that must stand on
 * ground, and the tests share both, so an anchor kind added to the list is covered by the
 * placement and the repeatability tests alike. Placement and reachability faults are gathered and
 * reported together, so one run names each bad point. Each build needs an open TestEngine.
 */
using System.Globalization;
using System.Text;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content;

/// <summary>Each solo environment, built headless: its anchors stand on walkable, connected ground inside a closed area.</summary>
public class EnvironmentTests
{
    public static readonly TheoryData<int> All = new() { 1, 2, 3, 4, 5, 6, 7 };

    private static EnvironmentLayout Build(int index)
    {
        EnvironmentLayout? layout = null;
        Scenes.BuildNow(() => layout = Environments.Build(index, new GameObject("Environment").transform));
        // The mesh is baked only after the geometry stands; queries made earlier would not know
        // these floors and walls.
        NavMesh.Rebake();
        return layout!;
    }

    /// <summary>
    /// Lists the points that a person is meant to stand on. Ladders give only their foot, because
    /// their tops are tested with rays of their own. The labels go into the error messages.
    /// </summary>
    private static IEnumerable<(string What, Vector3 Point)> GroundAnchors(EnvironmentLayout layout)
    {
        foreach (var a in layout.playerStarts) yield return ("player start", a.position);
        foreach (var a in layout.enemyPosts) yield return ("enemy post", a.position);
        foreach (var route in layout.patrolRoutes)
            foreach (var p in route) yield return ("patrol point", p);
        foreach (var c in layout.coverSpots) yield return ("cover spot", c.position);
        foreach (var l in layout.ladders) yield return ("ladder foot", l.bottom);
        foreach (var n in layout.named) yield return (n.Key, n.Value.position);
        // The zone's centre hangs half its height above the floor, so the point is lowered to the
        // zone's bottom.
        yield return ("extraction", layout.extractionZone.center with { Y = layout.extractionZone.min.Y });
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Every_anchor_lies_inside_the_area_on_walkable_ground(int index)
    {
        using var t = new TestEngine();
        var layout = Build(index);
        var bounds = layout.playableBounds;
        var size = bounds.size;
        Assert.InRange(MathF.Max(size.X, size.Z), 80f, 140f);
        Assert.NotEmpty(layout.playerStarts);
        Assert.NotEmpty(layout.enemyPosts);
        Assert.NotEmpty(layout.patrolRoutes);
        Assert.NotEmpty(layout.coverSpots);
        Assert.NotEmpty(layout.ladders);
        Assert.NotEmpty(layout.barrels);
        Assert.NotEmpty(layout.lights);
        var misplaced = new List<string>();
        foreach (var (what, p) in GroundAnchors(layout))
        {
            // The mesh search reaches 0.8 in any direction, so height is checked apart: an anchor
            // 0.7 above the floor would be found by the search but fails the limit of 0.5.
            if (!bounds.Contains(p)) misplaced.Add($"{what} {p} outside the area");
            else if (!NavMesh.SamplePosition(p, out var hit, 0.8f, NavMesh.AllAreas) || MathF.Abs(hit.position.Y - p.Y) > 0.5f)
                misplaced.Add($"{what} {p} not on walkable ground");
        }
        foreach (var ladder in layout.ladders)
        {
            Assert.Equal(ladder.height, ladder.top.Y - ladder.bottom.Y, 2);
            // The ray starts one unit above the ladder's top and is two long, so it looks from one
            // above to one below; a floor more than 0.3 off in height does not count.
            if (!Physics.Raycast(ladder.top + Vector3.UnitY, -Vector3.UnitY, out var floor, 2f) || MathF.Abs(floor.point.Y - ladder.top.Y) > 0.3f)
                misplaced.Add($"ladder top {ladder.top} does not step off onto a floor");
            // A sphere of 0.45 centred one unit up covers 0.55 to 1.45 above the top, clear of the
            // floor itself, so a hit means something stands in the way.
            if (Physics.CheckSphere(ladder.top + new Vector3(0f, 1f, 0f), 0.45f))
                misplaced.Add($"ladder top {ladder.top} has no room to stand");
        }
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Eight_or_more_starts_are_spread_over_the_map(int index)
    {
        using var t = new TestEngine();
        var layout = Build(index);
        var starts = layout.playerStarts.Select(s => s.position).ToList();
        Assert.True(starts.Count >= StartPoints.PerMap, $"only {starts.Count} starts");
        var size = layout.playableBounds.size;
        // On a map 100 units wide the outermost starts must be more than 60 apart; the next line
        // asks the same of the other side.
        Assert.True(starts.Max(p => p.X) - starts.Min(p => p.X) > size.X * 0.6f, "the starts crowd one side across");
        Assert.True(starts.Max(p => p.Z) - starts.Min(p => p.Z) > size.Z * 0.6f, "the starts crowd one side along");
        var ends = layout.extractionZone.center with { Y = 0f };
        // The first four starts are exempt from this distance; the rest must keep more than 12
        // units from the extraction, with height ignored.
        Assert.All(starts.Skip(4), p => Assert.True(Vector3.Distance(p with { Y = 0f }, ends) > 12f, $"start {p} is on the extraction"));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Every_post_route_and_the_extraction_are_reachable_from_every_start_and_nothing_leads_out(int index)
    {
        using var t = new TestEngine();
        var layout = Build(index);
        var path = new NavMeshPath();
        var targets = new List<(string What, Vector3 Point)>();
        foreach (var a in layout.enemyPosts) targets.Add(("post", a.position));
        foreach (var route in layout.patrolRoutes)
            foreach (var p in route) targets.Add(("patrol point", p));
        targets.Add(("extraction", layout.extractionZone.center with { Y = 0f }));
        var unreachable = new List<string>();
        // Every start is paired with every target, so a single walled-off start or post is named
        // in the message.
        foreach (var start in layout.playerStarts)
            foreach (var (what, p) in targets)
                if (!NavMesh.CalculatePath(start.position, p, NavMesh.AllAreas, path)) unreachable.Add($"{what} {p} from {start.position}");
        Assert.True(unreachable.Count == 0, string.Join("\n", unreachable));

        var b = layout.playableBounds;
        // These points lie four units beyond the middle of each side and beyond one corner.
        var outside = new[]
        {
            new Vector3(b.center.X, 0f, b.max.Z + 4f), new Vector3(b.center.X, 0f, b.min.Z - 4f),
            new Vector3(b.max.X + 4f, 0f, b.center.Z), new Vector3(b.min.X - 4f, 0f, b.center.Z),
            new Vector3(b.max.X + 4f, 0f, b.max.Z + 4f),
        };
        // One start is enough here, because the loop above has already joined the others to the
        // same targets.
        foreach (var p in outside)
            Assert.False(NavMesh.CalculatePath(layout.playerStarts[0].position, p, NavMesh.AllAreas, path), $"a path leads out to {p}");
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Barrels_carry_the_tag_the_handler_and_an_explosion(int index)
    {
        using var t = new TestEngine();
        var layout = Build(index);
        var barrels = EngineObject.FindObjectsOfType<BarrelExplotionHandlerScript>();
        // Comparing the layout's list with the barrels found in the scene catches one that was
        // listed but not built, or built but not listed.
        Assert.Equal(layout.barrels.Count, barrels.Count);
        foreach (var barrel in barrels)
        {
            Assert.Equal("Barrel", barrel.gameObject.tag);
            Assert.NotNull(barrel.GetComponent<Collider>());
            Assert.NotNull(barrel.explosion?.GetComponent<explosionForce>());
            Assert.True(barrel.explosion!.GetComponent<explosionForce>()!.explodeSounds.Count >= 2);
        }
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Building_twice_gives_the_same_environment(int index)
    {
        string Fingerprint()
        {
            // Each fingerprint opens and closes an engine of its own, so the second build cannot
            // lean on objects left by the first.
            using var t = new TestEngine();
            var layout = Build(index);
            var text = new StringBuilder();
            // The invariant culture keeps the number format independent of the machine. Order
            // matters too: the same anchors listed in another order give another text.
            foreach (var (what, p) in GroundAnchors(layout)) text.Append(CultureInfo.InvariantCulture, $"{what}{p};");
            foreach (var c in EngineObject.FindObjectsOfType<Collider>()) text.Append(CultureInfo.InvariantCulture, $"{c.gameObject.name}{c.bounds.center}{c.bounds.size};");
            // The cell count draws the baked navigation into the comparison.
            text.Append(NavigationSystem.Current.CellCount);
            return text.ToString();
        }
        Assert.Equal(Fingerprint(), Fingerprint());
    }
}
