/*
 * Drops, throws and blasts rigid bodies in a stepped engine and checks where they come to rest,
 * when they sleep and what waking one allocates. Body and the other fixtures set up the scene, and
 * stepping moves the bodies. Tests that need a settled start or end wait with Until for sleep,
 * under a limit of 300, before they compare positions or velocities.
 */
using OutpostStrike.Tests.Support;
using static OutpostStrike.Tests.Platform.Physics.PhysicsFixtures;

namespace OutpostStrike.Tests.Platform.Physics;

public class RigidbodyTests
{
    [Fact]
    public void A_piece_switched_off_with_the_scene_wakes_in_play_without_making_room()
    {
        // A fresh engine each time: the first wake in a process also makes what the runtime makes once.
        static long Wake()
        {
            GameObject piece = null!;
            using var t = new TestEngine(new SceneList(new SceneDefinition("Yard", () =>
            {
                // Ground of a few cells, so the grid has its cells ready as over a level's ground.
                Box(new Vector3(0f, -0.5f, 0f), new Vector3(6f, 1f, 6f));
                var barrel = new GameObject("barrel");
                piece = new GameObject("piece");
                // Switching the piece off before its components are added leaves their first
                // activation to the measured SetActive call. The later steps lie outside the count
                // and only show that the piece really became a falling body.
                piece.SetActive(false);
                piece.transform.SetParent(barrel.transform, false);
                piece.transform.localPosition = new Vector3(0f, 2f, 0f);
                piece.AddComponent<BoxCollider>();
                piece.AddComponent<Rigidbody>();
            })));
            t.Engine.Boot("Yard");
            t.Step();

            var before = GC.GetAllocatedBytesForCurrentThread();
            piece.SetActive(true);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            t.Step(30);
            Assert.True(piece.transform.position.Y < 2f, "the piece falls as a body");
            return made;
        }
        Wake();
        Assert.Equal(0, Wake());
    }

    [Fact]
    public void A_dropped_gun_lands_on_the_floor_and_sleeps_there()
    {
        using var t = new TestEngine();
        Floor();
        var gun = Body(new Vector3(0f, 3f, 0f), new Vector3(0.2f, 0.3f, 1f));
        gun.transform.rotation = Quat.Euler(0f, 30f, 0f);
        gun.velocity = new Vector3(1f, 0f, 0f);

        t.Until(gun.IsSleeping, 300);
        var rest = gun.transform.position;
        t.Step(120);

        // The gun is 0.3 high and turned only about Y, so it lies flat with its centre at 0.15.
        // Its sideways speed must carry it some way and then die out; once asleep its position
        // must not change at all, hence the exact comparison.
        Assert.Equal(0.15f, rest.Y, 2);
        Assert.InRange(rest.X, 0.2f, 2f);
        Assert.Equal(rest, gun.transform.position);
    }

    [Fact]
    public void A_fast_body_does_not_fall_through_a_thin_floor_and_a_kinematic_one_stays_put()
    {
        using var t = new TestEngine();
        Box(new Vector3(0f, -0.1f, 0f), new Vector3(10f, 0.2f, 10f));
        var fast = Body(new Vector3(0f, 2f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        // At 60 units per second the body crosses the floor's 0.2 thickness in 1/300 s. Without
        // bounce it ends at rest on the top at y = 0, its centre half its size above it.
        fast.velocity = new Vector3(0f, -60f, 0f);
        fast.bounciness = 0f;
        var held = Body(new Vector3(3f, 2f, 0f), new Vector3(0.2f, 0.2f, 0.2f));
        held.isKinematic = true;

        t.Step(90);

        Assert.Equal(0.1f, fast.transform.position.Y, 2);
        Assert.Equal(2f, held.transform.position.Y);
    }

    [Fact]
    public void Explosion_pushes_bodies_inside_its_radius_only_away_and_upwards()
    {
        using var t = new TestEngine();
        Floor();
        var near = Body(new Vector3(2f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var nearer = Body(new Vector3(-1f, 0.25f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        var far = Body(new Vector3(0f, 0.25f, 8f), new Vector3(0.5f, 0.5f, 0.5f));
        t.Until(() => near.IsSleeping() && far.IsSleeping() && nearer.IsSleeping(), 300);

        // The bodies sleep first, so the velocities checked below come from the blast alone. The
        // floor is also found but has no body, which the null check passes over. The far body, 8
        // away, is outside the sphere and must stay asleep, and of the other two the nearer one
        // gets the stronger push.
        foreach (var c in OutpostStrike.Platform.Physics.OverlapSphere(Vector3.Zero, 5f))
            c.attachedRigidbody?.AddExplosionForce(200f, Vector3.Zero, 5f, 3f);

        Assert.True(near.velocity.X > 0f && near.velocity.Y > 0f);
        Assert.True(nearer.velocity.X < 0f && nearer.velocity.Length() > near.velocity.Length());
        Assert.Equal(Vector3.Zero, far.velocity);
        Assert.True(far.IsSleeping());
        t.Step(10);
        Assert.True(near.transform.position.X > 2.1f);
    }
}
