/*
 * Checks explosions set off directly, by a thrown grenade and by a flying rocket. Each test builds
 * its scene with Scenes.BuildNow, steps the engine and reads hits and health from the RangeTarget
 * dummies made by Target. Grenades and rockets made outside the pool are destroyed when they go
 * off, while a pooled grenade is switched off and must work again on its next spawn.
 */
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Range;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.Weapons;

public class ExplosivesTests
{
    /// <summary>
    /// The colliders sit on child parts and the RangeTarget on the root, so one blast can touch
    /// several colliders of one target. Part centres rise by 0.6, twice the 0.3 radius: part 0 at
    /// 0.5 and part 1 at 1.1 just touch.
    /// </summary>
    private static RangeTarget Target(Vector3 at, int colliders = 1)
    {
        var root = new GameObject("Target");
        root.transform.position = at;
        var target = root.AddComponent<RangeTarget>();
        target.health = target.maxHealth = 10_000f;
        for (var i = 0; i < colliders; i++)
        {
            var part = new GameObject($"Part {i}") { layer = CombatLayers.Enemy };
            part.transform.SetParent(root.transform, false);
            part.transform.localPosition = new Vector3(0f, 0.5f + i * 0.6f, 0f);
            part.AddComponent<SphereCollider>().radius = 0.3f;
        }
        return target;
    }

    private static void Floor()
    {
        var floor = new GameObject("Floor");
        // The box is 1 m thick, so a centre at -0.5 puts its top face at y = 0.
        floor.transform.position = new Vector3(0f, -0.5f, 0f);
        floor.transform.localScale = new Vector3(100f, 1f, 100f);
        floor.AddComponent<BoxCollider>();
    }

    [Fact]
    public void A_blast_hurts_by_distance_once_per_object_and_not_beyond_its_radius()
    {
        using var t = new TestEngine();
        RangeTarget near = null!, far = null!, outside = null!;
        Scenes.BuildNow(() =>
        {
            near = Target(new Vector3(1f, 0f, 0f), colliders: 2);
            far = Target(new Vector3(3.5f, 0f, 0f));
            outside = Target(new Vector3(8f, 0f, 0f));
        });
        t.Step();
        Blast.Detonate(new Vector3(0f, 0.5f, 0f), new BlastProfile(5f, 100f, 10f), 0, Teams.None);
        Assert.Equal(1, near.hits);
        Assert.Equal(1, far.hits);
        Assert.Equal(0, outside.hits);
        Assert.True(10_000f - near.health > 10_000f - far.health);
        // The near target's two colliders must count once: two hits of this size would take at
        // least 170 and leave the range.
        Assert.InRange(10_000f - near.health, 85f, 100f);
    }

    [Fact]
    public void A_thrown_grenade_bounces_and_explodes_when_its_fuse_runs_out()
    {
        using var t = new TestEngine();
        GameObject template = null!;
        RangeTarget target = null!;
        Scenes.BuildNow(() =>
        {
            Floor();
            target = Target(new Vector3(0f, 0f, 6f));
            template = GameObject.CreateTemplate("Grenade");
            template.AddComponent<SphereCollider>().radius = 0.07f;
            template.AddComponent<Rigidbody>().bounciness = 0.5f;
            template.AddComponent<ThrownGrenade>();
        });
        var grenade = EngineObject.Instantiate(template, new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        grenade.GetComponent<Rigidbody>()!.velocity = new Vector3(0f, 2f, 5f);
        var body = grenade.GetComponent<Rigidbody>()!;
        var peakAfterFirstBounce = 0f;
        var bounced = false;
        var wasFalling = false;
        for (var frame = 0; frame < 170; frame++)
        {
            t.Step();
            var y = grenade.transform.position.Y;
            // A bounce is a change from falling to rising near the floor. wasFalling still holds
            // the previous frame's state here, so it must be updated after this line.
            if (wasFalling && body.velocity.Y > 0f && y < 0.3f) bounced = true;
            wasFalling = body.velocity.Y < 0f;
            if (bounced) peakAfterFirstBounce = MathF.Max(peakAfterFirstBounce, y);
        }
        Assert.True(bounced);
        // A peak above the 0.07 radius means the grenade left the floor; one under the 1.5 throw
        // height means the bounce lost energy.
        Assert.InRange(peakAfterFirstBounce, 0.1f, 1.5f);
        Assert.False(grenade.IsDestroyed);
        Assert.Equal(0, target.hits);
        // Still there after 170 frames and gone by 190: the default fuse burns for about three
        // seconds.
        t.Step(20);
        Assert.True(grenade.IsDestroyed);
        Assert.Equal(1, target.hits);
    }

    [Fact]
    public void A_rocket_flies_to_the_wall_and_its_blast_catches_a_target_beside_it()
    {
        using var t = new TestEngine();
        RangeTarget target = null!;
        GameObject rocket = null!;
        Scenes.BuildNow(() =>
        {
            var wall = new GameObject("Wall");
            wall.transform.position = new Vector3(0f, 1f, 20f);
            wall.transform.localScale = new Vector3(20f, 4f, 1f);
            wall.AddComponent<BoxCollider>();
            target = Target(new Vector3(2f, 0.5f, 18.5f));
            rocket = new GameObject("Rocket");
            var p = rocket.AddComponent<Projectile>();
            p.velocity = new Vector3(0f, 0f, 30f);
            p.damage = 300f;
            p.radius = 4f;
        });
        rocket.transform.position = new Vector3(0f, 1f, 0f);
        // 30 frames at 30 m/s cover 15 m, short of the wall's face at z = 19.5, which takes about
        // 39 frames. The target stands 2 m to the side, out of the path but within the 4 m blast.
        t.Step(30);
        Assert.False(rocket.IsDestroyed);
        t.Until(() => rocket.IsDestroyed, maxFrames: 30);
        Assert.Equal(1, target.hits);
    }

    [Fact]
    public void A_pooled_grenade_thrown_again_burns_a_whole_new_fuse_and_hurts_again()
    {
        using var t = new TestEngine();
        GameObject template = null!;
        RangeTarget target = null!;
        Scenes.BuildNow(() =>
        {
            Floor();
            target = Target(new Vector3(0f, 0f, 2f));
            template = GameObject.CreateTemplate("Grenade");
            template.AddComponent<SphereCollider>().radius = 0.07f;
            template.AddComponent<Rigidbody>();
            template.AddComponent<ThrownGrenade>().fuse = 1f;
        });

        var first = Pool.Spawn(template, new Vector3(0f, 0.2f, 1f), Quaternion.Identity);
        first.SetActive(true);
        t.Step(70);
        Assert.Equal(1, target.hits);
        Assert.False(first.activeSelf);

        var second = Pool.Spawn(template, new Vector3(0f, 0.2f, 1f), Quaternion.Identity);
        second.SetActive(true);
        Assert.Same(first, second);
        // A 1 s fuse needs 60 frames. At 50 the second throw must still be waiting, so burnt time
        // carried over from the first throw would show here.
        t.Step(50);
        Assert.Equal(1, target.hits);
        t.Step(20);
        Assert.Equal(2, target.hits);
    }
}
