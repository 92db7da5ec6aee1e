/*
 * Places colliders at known spots and checks what ray, line, sphere sweep and overlap queries
 * report: which collider, how far, in what order and under which layer and trigger rules. Expected
 * distances follow from the shapes' sizes, so moving a shape means working them out again. Several
 * tests also count the bytes the thread allocates around a query; they build their arrays
 * beforehand and read the counter before any assertion or LINQ call that allocates. Queries name
 * the Physics class in full, since the tests' own namespace also ends in Physics.
 */
using OutpostStrike.Tests.Support;
using static OutpostStrike.Tests.Platform.Physics.PhysicsFixtures;

namespace OutpostStrike.Tests.Platform.Physics;

public class QueryTests
{
    private const int TargetLayer = 20;
    private const string TargetName = "Targets";

    [Fact]
    public void A_first_ray_through_a_row_and_a_first_look_around_a_crowd_make_no_room()
    {
        // A fresh world each time: the first query in a process also makes what the runtime makes once.
        static long FirstQueries()
        {
            using var t = new TestEngine();
            for (var i = 0; i < 12; i++) Box(new Vector3(0f, 0f, 2f + i), new Vector3(1f, 1f, 0.2f));
            // Eight columns by five rows fill x from 10 to 13.5 and z from 0 to 2, centred on
            // (11.75, 0, 1). The sphere of radius 5 there takes in all 40 and stays clear of the
            // row at x = 0, so the two counts don't mix.
            for (var i = 0; i < 40; i++) Box(new Vector3(10f + 0.5f * (i % 8), 0f, 0.5f * (i / 8)), new Vector3(0.2f, 0.2f, 0.2f));
            var hits = new RaycastHit[16];
            var near = new Collider[64];
            t.Step();

            var before = GC.GetAllocatedBytesForCurrentThread();
            var crossed = OutpostStrike.Platform.Physics.RaycastNonAlloc(Vector3.Zero, Vector3.UnitZ, hits, 100f);
            var touched = OutpostStrike.Platform.Physics.OverlapSphereNonAlloc(new Vector3(11.75f, 0f, 1f), 5f, near);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(12, crossed);
            Assert.Equal(40, touched);
            return made;
        }
        // The result of this run is thrown away; only the second, in a new world but a warm
        // process, has to be zero.
        FirstQueries();
        Assert.Equal(0, FirstQueries());
    }

    [Theory]
    [InlineData("box", 0f, 4.5f)]
    [InlineData("box", 45f, 4.2929f)]
    [InlineData("sphere", 0f, 4.5f)]
    [InlineData("capsule-y", 0f, 4.5f)]
    [InlineData("capsule-z", 0f, 4f)]
    public void A_ray_hits_each_shape_at_its_surface(string shape, float yaw, float expected)
    {
        using var t = new TestEngine();
        var target = new Vector3(0f, 0f, 5f);
        Collider c = shape switch
        {
            "box" => Box(target, Vector3.One, yaw),
            "sphere" => Sphere(target, 0.5f),
            "capsule-y" => Capsule(target, 0.5f, 2f, 1),
            _ => Capsule(target, 0.5f, 2f, 2),
        };

        // The surface lies at 5 less the shape's reach towards the ray: 0.5 for most, 0.7071 for
        // the corner of a box turned by 45 degrees, and 1 for a capsule of height 2 lying along Z.
        // The query runs without a step, so a new collider must be found at once.
        Assert.True(OutpostStrike.Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f));
        Assert.Same(c, hit.collider);
        Assert.Same(c.gameObject, hit.gameObject);
        Assert.Equal(expected, hit.distance, 3);
        Assert.Equal(expected, hit.point.Z, 3);
        // At the turned box's corner either face has a normal with Z = -0.7071, so the limit can't
        // be tighter than that.
        Assert.True(hit.normal.Z < -0.7f);
        Assert.False(OutpostStrike.Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _, expected - 0.01f));
        Assert.False(OutpostStrike.Platform.Physics.Raycast(new Vector3(2f, 0f, 0f), Vector3.UnitZ, out _, 100f));
    }

    [Theory]
    [InlineData(TargetLayer, TargetName, true)]
    [InlineData(TargetLayer, "Default", false)]
    [InlineData(0, "Default", true)]
    [InlineData(2, "", false)]
    public void Masks_select_layers(int layer, string maskName, bool hits)
    {
        using var t = new TestEngine();
        LayerMask.SetLayerName(TargetLayer, TargetName);
        Box(new Vector3(0f, 0f, 5f), Vector3.One, layer: layer);
        // A name of zero length selects the default mask in place of a named layer.
        var mask = maskName.Length == 0 ? OutpostStrike.Platform.Physics.DefaultRaycastLayers : LayerMask.GetMask(maskName);

        Assert.Equal(hits, OutpostStrike.Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, mask));
    }

    [Fact]
    public void Layer_names_resolve_both_ways()
    {
        LayerMask.SetLayerName(TargetLayer, TargetName);
        Assert.Equal(TargetLayer, LayerMask.NameToLayer(TargetName));
        Assert.Equal(TargetName, LayerMask.LayerToName(TargetLayer));
        Assert.Equal(-1, LayerMask.NameToLayer("Nope"));
        // An unknown name adds no bit, where a lookup of it alone gives -1. The result is bit 20
        // and bit 0, or 1048577.
        Assert.Equal((1 << TargetLayer) | 1, LayerMask.GetMask(TargetName, "Default", "Nope"));
    }

    [Theory]
    [InlineData(QueryTriggerInteraction.Collide, true, true)]
    [InlineData(QueryTriggerInteraction.Ignore, true, false)]
    [InlineData(QueryTriggerInteraction.UseGlobal, true, true)]
    [InlineData(QueryTriggerInteraction.UseGlobal, false, false)]
    public void Triggers_are_hit_only_when_asked(QueryTriggerInteraction mode, bool global, bool hitsTrigger)
    {
        using var t = new TestEngine();
        // The trigger stands in front of the wall, so a query that skips triggers goes on to hit
        // the wall and the collider alone tells the two outcomes apart.
        var trigger = Box(new Vector3(0f, 0f, 3f), Vector3.One, trigger: true);
        var wall = Box(new Vector3(0f, 0f, 6f), Vector3.One);
        OutpostStrike.Platform.Physics.queriesHitTriggers = global;

        OutpostStrike.Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, 100f, OutpostStrike.Platform.Physics.AllLayers, mode);

        Assert.Same(hitsTrigger ? trigger : wall, hit.collider);
    }

    [Fact]
    public void Nearest_hit_wins_and_ray_all_lists_every_hit_nearest_first_across_far_cells()
    {
        using var t = new TestEngine();
        var far = Box(new Vector3(0f, 0f, 90f), Vector3.One);
        var near = Sphere(new Vector3(0f, 0f, 30f), 1f);
        var floor = Floor(400f);
        Box(new Vector3(5f, 0f, 50f), Vector3.One);

        Assert.True(OutpostStrike.Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near, hit.collider);
        var all = OutpostStrike.Platform.Physics.RaycastAll(new Vector3(0f, 0f, -10f), Vector3.UnitZ);
        // The far box was built first, so creation order would give the wrong list. The box at x =
        // 5 is off the line, and the floor, whose top is level with the ray at y = 0, must not be
        // listed either.
        Assert.Equal(new Collider[] { near, far }, all.Select(h => h.collider!));
        // With room for one hit, the buffer must hold the nearest and not simply the first one
        // found.
        var buffer = new RaycastHit[1];
        Assert.Equal(1, OutpostStrike.Platform.Physics.RaycastNonAlloc(new Vector3(0f, 0f, -10f), Vector3.UnitZ, buffer));
        Assert.Same(near, buffer[0].collider);
        Assert.True(OutpostStrike.Platform.Physics.Raycast(new Vector3(60f, 5f, 60f), -Vector3.UnitY, out var down));
        Assert.Same(floor, down.collider);
        Assert.Equal(5f, down.distance, 3);
    }

    [Fact]
    public void A_first_ray_down_a_crowded_line_lists_its_hits_nearest_first_without_allocating()
    {
        using var t = new TestEngine();
        // The boxes are built from z = 40 down to z = 2, the reverse of the order the ray meets
        // them, so the query has to sort all 20.
        var boxes = Enumerable.Range(0, 20).Select(i => Box(new Vector3(0f, 0f, 40f - 2f * i), Vector3.One)).ToArray();
        var buffer = new RaycastHit[boxes.Length];
        t.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var n = OutpostStrike.Platform.Physics.RaycastNonAlloc(new Vector3(0f, 0f, -5f), Vector3.UnitZ, buffer, 100f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(boxes.Reverse(), buffer.Take(n).Select(h => h.collider!));
    }

    [Fact]
    public void Rays_see_colliders_where_their_objects_moved_to()
    {
        using var t = new TestEngine();
        var box = Box(new Vector3(0f, 0f, 5f), Vector3.One);
        box.transform.position = new Vector3(40f, 0f, 5f);
        // The move is followed by a step before the rays look for it, whereas switching the object
        // off below must count at once.
        t.Step();

        Assert.False(OutpostStrike.Platform.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f));
        Assert.True(OutpostStrike.Platform.Physics.Raycast(new Vector3(40f, 0f, 0f), Vector3.UnitZ, 100f));
        box.gameObject.SetActive(false);
        Assert.False(OutpostStrike.Platform.Physics.Raycast(new Vector3(40f, 0f, 0f), Vector3.UnitZ, 100f));
    }

    [Fact]
    public void Sphere_overlap_finds_what_touches_it_and_linecast_stops_at_its_end()
    {
        using var t = new TestEngine();
        var inside = Sphere(new Vector3(1f, 0f, 0f), 0.5f);
        // The near face is at 2.4 - 0.5 = 1.9, just inside the sphere of radius 2 and just past
        // the first line's end at 1.8. The capsule reaches in to x = -1.7, while the last box
        // starts at z = 3.5 and stays out.
        var touching = Box(new Vector3(0f, 0f, 2.4f), Vector3.One);
        var capsule = Capsule(new Vector3(-2.2f, 0f, 0f), 0.5f, 2f, 1);
        Box(new Vector3(0f, 0f, 4f), Vector3.One);

        var found = OutpostStrike.Platform.Physics.OverlapSphere(Vector3.Zero, 2f);
        Assert.Equal(new HashSet<Collider> { inside, touching, capsule }, found.ToHashSet());
        Assert.False(OutpostStrike.Platform.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 1.8f)));
        Assert.True(OutpostStrike.Platform.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 3f), out var hit));
        Assert.Same(touching, hit.collider);
        Assert.True(OutpostStrike.Platform.Physics.SphereCast(new Vector3(0f, 0f, -3f), 0.4f, Vector3.UnitZ, out var cast, 10f));
        Assert.Same(touching, cast.collider);
        // The sphere's centre travels from -3 until its front meets the face: 1.9 - 0.4 + 3 = 4.5.
        // The sphere at x = 1 comes no nearer than 0.5 to the path, so the sweep of radius 0.4
        // passes it.
        Assert.Equal(4.5f, cast.distance, 2);
    }

    [Fact]
    public void A_sphere_over_the_whole_scene_in_play_gathers_without_allocating()
    {
        // Crates built switched off with the scene, as a pool's are, then all switched on in play.
        var crates = new GameObject[600];
        using var t = new TestEngine(new SceneList(new SceneDefinition("Yard", () =>
        {
            Floor(200f);
            for (var i = 0; i < crates.Length; i++)
            {
                // Rows of 30, 3 apart, cover x from -45 to 42 and z from -30 to 27, all well
                // within the later radius of 500.
                crates[i] = Box(new Vector3(i % 30 * 3f - 45f, 0.5f, i / 30 * 3f - 30f), Vector3.One).gameObject;
                crates[i].SetActive(false);
            }
        })));
        t.Engine.Boot("Yard");
        var found = new Collider[1024];
        // A small query runs first, while the crates are off, so the measured one is not the first
        // call but is the first to meet them all.
        OutpostStrike.Platform.Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, found);
        foreach (var crate in crates) crate.SetActive(true);
        t.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        var count = OutpostStrike.Platform.Physics.OverlapSphereNonAlloc(Vector3.Zero, 500f, found);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The extra one is the floor.
        Assert.Equal(crates.Length + 1, count);
    }
}
