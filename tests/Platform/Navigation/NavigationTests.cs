/*
 * Checks path finding and agents on a grid baked from physics shapes. Helpers lay down a floor,
 * walls or clutter; a test then bakes, asks NavMesh for paths or sends an agent off and steps the
 * engine. Floor(30f) reaches from -15 to 15 with its top at height 0, so coordinates near 60 are
 * off the ground. Ground changed after a bake counts only once NavMesh.Rebake has run. The bake
 * test reads the grid itself through NavigationSystem.Current.
 */
using OutpostStrike.Tests.Support;
using static OutpostStrike.Tests.Platform.Physics.PhysicsFixtures;

namespace OutpostStrike.Tests.Platform.Navigation;

public class NavigationTests
{
    /// <summary>
    /// The straight line from here to Corner meets the wall at x = 2 near z = 0.6, so a complete
    /// path has to go round.
    /// </summary>
    private static readonly Vector3 Start = new(5f, 0f, -3f);
    private static readonly Vector3 Corner = new(0f, 0f, 3f);

    /// <summary>An L of walls between <see cref="Start"/> and <see cref="Corner"/>, which sits in its inner corner.</summary>
    private static void LWall()
    {
        // Runs from x = -6 to 2 along z = 0. The second wall runs from z = 0 to 6 along x = 2, and
        // the two meet at (2, 0).
        Box(new Vector3(-2f, 1f, 0f), new Vector3(8f, 2f, 0.4f));
        Box(new Vector3(2f, 1f, 3f), new Vector3(0.4f, 2f, 6f));
    }

    private static NavMeshAgent Agent(Vector3 at)
    {
        var go = new GameObject("soldier");
        go.transform.position = at;
        // The object's origin is on the floor, so the capsule's middle is lifted one unit above
        // it.
        go.AddComponent<CapsuleCollider>().center = new Vector3(0f, 1f, 0f);
        return go.AddComponent<NavMeshAgent>();
    }

    [Fact]
    public void A_path_goes_around_an_L_shaped_wall_once_it_is_baked_in()
    {
        using var t = new TestEngine();
        Floor(30f);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(Start, Corner, NavMesh.AllAreas, path));
        // On open floor a path is just its start and its end.
        Assert.Equal(2, path.cornerCount);

        LWall();
        NavMesh.Rebake();
        Assert.True(NavMesh.CalculatePath(Start, Corner, NavMesh.AllAreas, path));

        var corners = path.corners;
        Assert.InRange(corners.Length, 3, 6);
        Assert.Equal(Start, corners[0]);
        Assert.Equal(Corner, corners[^1]);
        var length = 0f;
        for (var i = 1; i < corners.Length; i++)
        {
            // Lifts the check to the walls' mid height, so that it runs clear of the floor.
            var up = new Vector3(0f, 1f, 0f);
            Assert.False(OutpostStrike.Platform.Physics.Linecast(corners[i - 1] + up, corners[i] + up), $"leg {i} crosses a wall");
            length += Vector3.Distance(corners[i - 1], corners[i]);
        }
        // The straight distance is about 7.8, so the path must be longer than 10.8; a route that
        // cut through the wall would be shorter.
        Assert.True(length > Vector3.Distance(Start, Corner) + 3f);
    }

    /// <summary>A walled square around (0, 0, 6) with no way in.</summary>
    private static void Enclosure()
    {
        // The four walls overlap at their corners, leaving a closed inside from -1.8 to 1.8 in x
        // and from 4.2 to 7.8 in z.
        Box(new Vector3(0f, 1f, 4f), new Vector3(4f, 2f, 0.4f));
        Box(new Vector3(0f, 1f, 8f), new Vector3(4f, 2f, 0.4f));
        Box(new Vector3(-2f, 1f, 6f), new Vector3(0.4f, 2f, 4f));
        Box(new Vector3(2f, 1f, 6f), new Vector3(0.4f, 2f, 4f));
    }

    [Fact]
    public void An_enclosed_cell_has_no_complete_path_and_is_only_approached()
    {
        using var t = new TestEngine();
        Floor(30f);
        Enclosure();
        var path = new NavMeshPath();

        Assert.False(NavMesh.CalculatePath(Vector3.Zero, new Vector3(0f, 0f, 6f), NavMesh.AllAreas, path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.status);
        // The call returned false but still filled the path, which now leads as near as the agent
        // can get.
        var end = path.corners[^1];
        // The walls' outer faces are 2.2 from the centre. An end more than 2.5 away on one axis is
        // therefore outside them, with some room to spare.
        Assert.True(MathF.Abs(end.X) > 2.5f || MathF.Abs(end.Z - 6f) > 2.5f, $"ended at {end}");
        Assert.InRange(Vector3.Distance(end, new Vector3(0f, 0f, 6f)), 2.5f, 3.5f);
        Assert.True(NavMesh.SamplePosition(new Vector3(0.3f, 1.2f, 0.2f), out var hit, 2f, NavMesh.AllAreas));
        // The point keeps its x and z and only drops to the floor; it is not moved to the middle
        // of a cell.
        Assert.Equal(new Vector3(0.3f, 0f, 0.2f), hit.position);
        Assert.False(NavMesh.SamplePosition(new Vector3(60f, 0f, 60f), out _, 2f, NavMesh.AllAreas));
    }

    /// <summary>The grid is kept when a bake would see the same ground; each of these changes must bake anew.</summary>
    [Theory]
    [InlineData("wall moved")]
    [InlineData("wall's centre moved")]
    [InlineData("wall made a trigger")]
    [InlineData("cells made coarser")]
    public void A_rebake_after_a_change_of_the_ground_sees_the_change(string change)
    {
        using var t = new TestEngine();
        Floor(30f);
        // Spans x from -6 to 6 between the two points, so the straight way from z = -4 to z = 4 is
        // blocked.
        var wall = Box(new Vector3(0f, 1f, 0f), new Vector3(12f, 2f, 0.4f));
        var from = new Vector3(0f, 0f, -4f);
        var to = new Vector3(0f, 0f, 4f);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path));
        Assert.True(path.cornerCount > 2, "the wall is walked round");
        // Nothing has changed here, so the kept grid must still have the wall in it.
        NavMesh.Rebake();
        Assert.True(NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path));
        Assert.True(path.cornerCount > 2, "the same ground keeps its grid");

        switch (change)
        {
            case "wall moved":
                // Shifted to x from 14 to 26, the wall no longer stands between the points, and
                // the path becomes a straight line of two corners.
                wall.transform.position = new Vector3(20f, 1f, 0f);
                break;
            case "wall's centre moved":
                // Only the collider's offset changes while the transform stays put, so watching
                // transforms alone would miss it.
                wall.center = new Vector3(20f, 0f, 0f);
                break;
            case "wall made a trigger":
                wall.isTrigger = true;
                break;
            default:
                // Cells four times as wide cover sixteen times the area, so the count falls well
                // below the quarter that is tested.
                NavigationSystem.Current.Settings.cellSize *= 4f;
                break;
        }
        // Read before the rebake, so it still counts the cells of the old grid.
        var cells = NavigationSystem.Current.CellCount;
        t.Step();
        NavMesh.Rebake();

        // The wall still stands in this case, so the grid's size is what shows the new bake, not
        // the path.
        if (change == "cells made coarser") Assert.True(NavigationSystem.Current.CellCount < cells / 4);
        else
        {
            Assert.True(NavMesh.CalculatePath(from, to, NavMesh.AllAreas, path));
            Assert.Equal(2, path.cornerCount);
        }
    }

    [Fact]
    public void May_reach_is_false_only_where_no_path_is_complete()
    {
        using var t = new TestEngine();
        Floor(30f);
        LWall();
        Enclosure();
        var inside = new Vector3(0f, 0f, 6f);
        // Two of the points are inside the enclosure, one is off the floor and the rest are on
        // open ground. The loops take them in both directions, and each with itself.
        var points = new[] { Start, Corner, Vector3.Zero, inside, new Vector3(0.6f, 0f, 6.4f), new Vector3(-10f, 0f, 10f), new Vector3(60f, 0f, 60f) };
        var path = new NavMeshPath();
        foreach (var a in points)
            foreach (var b in points)
            {
                var complete = NavMesh.CalculatePath(a, b, NavMesh.AllAreas, path);
                // Checked one way only: MayReach may not deny a path that exists, but here a yes
                // without a path would pass. The fixed cases below pin down some answers in both
                // directions.
                if (complete) Assert.True(NavMesh.MayReach(a, b), $"{a} to {b} has a path");
            }
        Assert.False(NavMesh.MayReach(Vector3.Zero, inside));
        Assert.False(NavMesh.MayReach(inside, Start));
        Assert.False(NavMesh.MayReach(Vector3.Zero, new Vector3(60f, 0f, 60f)));
        Assert.True(NavMesh.MayReach(inside, new Vector3(0.6f, 0f, 6.4f)));
        // The L's arm along x = 2 now joins the enclosure and closes that side, but Corner can
        // still be reached from -X.
        Assert.True(NavMesh.MayReach(Start, Corner));
    }

    [Fact]
    public void An_agent_walks_around_the_wall_and_stops_within_its_stopping_distance()
    {
        using var t = new TestEngine();
        Floor(30f);
        LWall();
        var agent = Agent(Start);
        agent.stoppingDistance = 0.5f;
        agent.speed = 4f;
        t.Step();

        agent.SetDestination(Corner);
        // Setting a destination only asks for a path; it is ready after the next step.
        Assert.True(agent.pathPending);
        t.Step();
        Assert.False(agent.pathPending);
        Assert.True(agent.hasPath);
        // The straight distance is about 7.8, so a value above 10 shows that the remaining
        // distance follows the path round the wall.
        Assert.True(agent.remainingDistance > 10f);
        // Waits for both nearness and near standstill, as an agent still braking would be measured
        // too early. It gives up after 900 steps.
        t.Until(() => agent.remainingDistance <= agent.stoppingDistance && agent.velocity.Length() < 0.05f, 900);

        var p = agent.transform.position;
        Assert.InRange(Vector3.Distance(p, Corner), 0.3f, 0.6f);
        Assert.Equal(0f, p.Y, 3);
        var heading = Vector3.Transform(Vector3.UnitZ, agent.transform.rotation);
        // A dot product above 0.7 means the agent faces within about 45 degrees of Corner,
        // measured flat.
        Assert.True(Vector3.Dot(heading, Vector3.Normalize(new Vector3(Corner.X - p.X, 0f, Corner.Z - p.Z))) > 0.7f);
    }

    [Fact]
    public void Stopped_agents_halt_and_agents_sent_to_one_point_keep_apart()
    {
        using var t = new TestEngine();
        Floor(30f);
        var a = Agent(new Vector3(-3f, 0f, 0f));
        var b = Agent(new Vector3(3f, 0f, 0f));
        var stopped = Agent(new Vector3(0f, 0f, -6f));
        t.Step();
        a.SetDestination(new Vector3(0f, 0f, 5f));
        b.SetDestination(new Vector3(0f, 0f, 5f));
        stopped.SetDestination(new Vector3(0f, 0f, -12f));
        // Stopping comes after the destination is set and must not discard it: clearing the flag
        // below is enough to send the agent on.
        stopped.isStopped = true;

        t.Step(300);

        var gap = Vector3.Distance(a.transform.position, b.transform.position);
        Assert.True(gap >= a.radius + b.radius - 0.05f, $"gap {gap}");
        // Both agents cannot stand on the same point, so each may end up a little off it; only a
        // is checked.
        Assert.True(Vector3.Distance(a.transform.position, new Vector3(0f, 0f, 5f)) < 1.2f);
        Assert.Equal(-6f, stopped.transform.position.Z, 3);
        stopped.isStopped = false;
        t.Step(300);
        Assert.Equal(-12f, stopped.transform.position.Z, 1);
    }

    /// <summary>Pillars, slanted blocks, low slabs and steps strewn over a floor, with no regard for where cells group.</summary>
    private static void Clutter()
    {
        // The fixed seed gives the same clutter on each call, which the comparison of bakes
        // depends on. A draw added or reordered changes the whole layout.
        var random = new Random(11);
        // Gives a value from -range/2 to range/2 in steps of an eighth. For a range of 26, a draw
        // of 0.5 becomes 104 eighths, or 13, less 13, which is 0.
        float At(float range) => MathF.Round((float)random.NextDouble() * range * 8f) / 8f - range / 2f;
        Floor(30f);
        for (var i = 0; i < 60; i++)
        {
            var at = new Vector3(At(26f), 0f, At(26f));
            switch (i % 4)
            {
                case 0:
                    Capsule(at + new Vector3(0f, 1f, 0f), 0.2f + i % 7 * 0.1f, 2f, 1);
                    break;
                case 1:
                    Box(at + new Vector3(0f, 0.5f, 0f), new Vector3(0.4f + i % 5 * 0.3f, 1f, 0.6f), yaw: i * 17f);
                    break;
                case 2:
                    // Slabs hang with their undersides at 1.1, 1.4 or 1.7, so the ground below
                    // them has differing headroom.
                    Box(at + new Vector3(0f, 1.2f + i % 3 * 0.3f, 0f), new Vector3(2f, 0.2f, 1.5f));
                    break;
                default:
                    // The centre is raised by half the block's height, so it stands on the floor
                    // with its top at 0.3, 0.6 or 0.9.
                    Box(at + new Vector3(0f, 0.15f * (1 + i % 3), 0f), new Vector3(1.3f, 0.3f * (1 + i % 3), 1.3f), yaw: i * 9f);
                    break;
            }
        }
    }

    [Fact]
    public void A_bake_does_not_depend_on_where_the_grid_begins()
    {
        static (float[] Heights, bool[] Walkable, int Width) Bake(float extend)
        {
            using var t = new TestEngine();
            Clutter();
            // A sliver of floor further out moves where the grid begins by whole cells.
            if (extend > 0f) Box(new Vector3(-15f - extend / 2f, -0.5f, 0f), new Vector3(extend, 1f, 1f));
            NavMesh.Rebake();
            var grid = NavigationSystem.Current.Grid;
            var heights = new float[grid.Count];
            var walkable = new bool[grid.Count];
            for (var cell = 0; cell < grid.Count; cell++)
            {
                walkable[cell] = grid.IsWalkable(cell);
                // Cells that cannot be walked on are given 0, so their height plays no part in the
                // comparison.
                heights[cell] = walkable[cell] ? grid.HeightOf(cell) : 0f;
            }
            return (heights, walkable, grid.Width);
        }

        var plain = Bake(0f);
        // Makes sure the clutter yields both blocked cells and raised ground; a bare floor would
        // make the comparison empty.
        Assert.Contains(false, plain.Walkable);
        Assert.Contains(plain.Heights, h => h > 0.2f);
        foreach (var extend in new[] { 1.5f, 2.5f })
        {
            var moved = Bake(extend);
            // Cells are half a unit wide, so 1.5 shifts the grid by 3 cells and 2.5 by 5.
            var shift = (int)(extend / 0.5f);
            for (var cell = 0; cell < plain.Walkable.Length; cell++)
            {
                // Finds the same spot in the wider grid: same row, column moved by the shift. With
                // widths of 60 and 63 and a shift of 3, cell 62 is row 1, column 2, and becomes 63
                // + 2 + 3 = 68.
                var other = cell / plain.Width * moved.Width + cell % plain.Width + shift;
                // Heights are compared exactly, so even a rounding difference caused by the grid's
                // origin fails.
                Assert.True(plain.Walkable[cell] == moved.Walkable[other] && plain.Heights[cell] == moved.Heights[other],
                    $"cell {cell % plain.Width},{cell / plain.Width} differs with the grid begun {shift} cells further out");
            }
        }
    }

    [Fact]
    public void An_agent_takes_a_winding_path_without_making_room_for_its_corners()
    {
        using var t = new TestEngine();
        Floor(40f);
        // Walls across the floor with their gaps at alternate ends: the way through turns at each.
        for (var i = 0; i < 6; i++)
        {
            // For even i the wall spans x from -20 to 14 and leaves its gap at the right edge; for
            // odd i it is mirrored. The agent must cross the floor between one wall and the next.
            var gapRight = i % 2 == 0;
            Box(new Vector3(gapRight ? -3f : 3f, 1f, -12f + i * 4.5f), new Vector3(34f, 2f, 0.4f));
        }
        var agent = Agent(new Vector3(0f, 0f, -16f));
        t.Step();
        // A short trip first, so that what is set up once for an agent's first path is not counted
        // below.
        agent.SetDestination(new Vector3(1f, 0f, -15f));
        t.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        agent.SetDestination(new Vector3(0f, 0f, 16f));
        t.Step();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(agent.hasPath);
        // The lower bound shows that the path really winds past the six walls, so the zero bytes
        // hold for many corners and not for a short path.
        Assert.InRange(agent.path.cornerCount, 9, 32);
        Assert.Equal(0, made);
    }
}
