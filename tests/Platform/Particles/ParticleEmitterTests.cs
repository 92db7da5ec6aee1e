/*
 * Steps a small engine through fixed times and reads an emitter's live particles back, to check
 * how they are released, capped, aged and cleared. Most tests start from Burst and may change
 * fields afterwards, because the burst comes out in a later step with the values it finds then.
 * Step counts times step lengths are chosen to land on a known side of a lifetime or cycle.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Particles;

public class ParticleEmitterTests
{
    /// <summary>
    /// The object is switched off while the fields are set, so the emitter first becomes active
    /// with these values in place. With the rate at zero, the burst is its only source of particles
    /// unless a test adds another.
    /// </summary>
    private static ParticleEmitter Burst(int count, float lifetime, int max = 1000, bool loop = false)
    {
        var go = new GameObject("sparks");
        go.SetActive(false);
        var e = go.AddComponent<ParticleEmitter>();
        e.burstCount = count;
        e.rateOverTime = 0f;
        e.startLifetime = lifetime;
        e.maxParticles = max;
        e.loop = loop;
        e.duration = 0.1f;
        go.SetActive(true);
        return e;
    }

    [Theory]
    [InlineData(50, 1000, 50)]
    [InlineData(50, 20, 20)]
    [InlineData(0, 10, 0)]
    public void A_burst_emits_up_to_the_maximum_and_dies_after_its_lifetime(int burst, int max, int expected)
    {
        using var t = new TestEngine();
        var e = Burst(burst, 0.5f, max);
        t.Step(1, 0.01);
        Assert.Equal(expected, e.particleCount);
        // 49 steps make 0.49 s, just inside the 0.5 s lifetime; three more reach 0.52 s. Particles
        // over the maximum are dropped, not held back for later.
        t.Step(48, 0.01);
        Assert.Equal(expected, e.particleCount);
        t.Step(3, 0.01);
        Assert.Equal(0, e.particleCount);
        Assert.False(e.isPlaying);
    }

    [Fact]
    public void A_steady_rate_emits_per_second_and_a_looping_burst_repeats_each_cycle()
    {
        using var t = new TestEngine();
        var rate = Burst(0, 10f);
        rate.rateOverTime = 100f;
        rate.duration = 5f;
        var looping = Burst(10, 10f, loop: true);
        t.Step(50, 0.01);
        Assert.InRange(rate.particleCount, 49, 51);
        // Cycles of 0.1 s begin at 0, 0.1, 0.2, 0.3 and 0.4 s, giving five bursts of 10. Stop ends
        // emission only, so the emitter still counts as playing while these live.
        Assert.Equal(50, looping.particleCount);
        looping.Stop();
        t.Step(50, 0.01);
        Assert.Equal(50, looping.particleCount);
        Assert.True(looping.isPlaying);
        Assert.False(looping.isEmitting);
    }

    [Fact]
    public void Particles_leave_within_the_cone_fall_with_gravity_and_fade_and_grow()
    {
        using var t = new TestEngine();
        var e = Burst(200, 2f);
        e.spreadAngle = 30f;
        e.startSpeed = 10f;
        e.startSize = 0.2f;
        e.endSize = 1f;
        e.startColor = new Vector4(1, 0.5f, 0, 1);
        e.endColor = new Vector4(1, 0.5f, 0, 0);
        // A yaw of 90 degrees turns the emitter's forward from +Z to +X, hence the cone is
        // measured about UnitX.
        e.transform.rotation = Quat.Euler(0, 90, 0);
        e.simulationSpace = ParticleSimulationSpace.World;
        t.Step(1, 0.01);
        foreach (var p in e.particles)
        {
            var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitX), -1f, 1f)) * 180f / MathF.PI;
            Assert.InRange(angle, 0f, 30.01f);
        }

        var still = Burst(1, 2f);
        still.startSpeed = 0f;
        still.gravityModifier = 1f;
        // The still particle is now 1 s old, half its life, and has fallen about 0.5 * 9.81 = 4.9.
        // The first emitter's are one step older: size 0.2 + 0.8 * 0.505 = 0.604, alpha 1 - 0.505
        // = 0.495.
        t.Step(101, 0.01);
        var fallen = still.particles[0];
        Assert.InRange(fallen.Position.Y, -5.1f, -4.8f);
        Assert.Equal(0.5f, fallen.NormalizedAge, 3);
        Assert.InRange(e.particles[0].Size, 0.59f, 0.61f);
        Assert.InRange(e.particles[0].Color.W, 0.49f, 0.51f);
    }

    [Fact]
    public void World_particles_stay_behind_a_moving_emitter_and_local_ones_go_with_it()
    {
        using var t = new TestEngine();
        var world = Burst(1, 5f);
        world.simulationSpace = ParticleSimulationSpace.World;
        world.startSpeed = 0f;
        var local = Burst(1, 5f);
        local.startSpeed = 0f;
        t.Step(1, 0.01);
        world.transform.position = new Vector3(10, 0, 0);
        local.transform.position = new Vector3(10, 0, 0);
        t.Step(1, 0.01);
        Assert.Equal(Vector3.Zero, world.particles[0].Position);
        Assert.Equal(new Vector3(10, 0, 0), local.transform.TransformPoint(local.particles[0].Position));
    }

    [Fact]
    public void A_one_shot_with_auto_destroy_removes_its_object_after_the_last_particle()
    {
        using var t = new TestEngine();
        var e = Burst(5, 0.3f);
        e.autoDestroy = true;
        // At 0.2 s the 0.1 s emission is over but the particles live on, so the object must stay;
        // at 0.4 s they are gone.
        t.Step(20, 0.01);
        Assert.False(e.gameObject.IsDestroyed);
        t.Step(20, 0.01);
        Assert.True(e.gameObject.IsDestroyed);
    }

    [Fact]
    public void Emit_works_while_stopped_and_time_scale_zero_freezes_particles()
    {
        using var t = new TestEngine();
        var e = Burst(0, 0.5f);
        e.playOnAwake = false;
        e.Stop();
        e.Emit(7);
        Assert.Equal(7, e.particleCount);
        Time.timeScale = 0f;
        // Unscaled, these steps would make 1 s, twice the lifetime.
        t.Step(100, 0.01);
        Assert.Equal(7, e.particleCount);
    }

    [Fact]
    public void Deactivating_clears_and_reactivating_plays_a_fresh_burst()
    {
        using var t = new TestEngine();
        var e = Burst(5, 5f);
        t.Step(1, 0.01);
        e.Emit(3);
        Assert.Equal(8, e.particleCount);
        e.gameObject.SetActive(false);
        Assert.Equal(0, e.particleCount);
        e.gameObject.SetActive(true);
        t.Step(1, 0.01);
        Assert.Equal(5, e.particleCount);
    }

    [Fact]
    public void An_emitter_fed_by_hand_with_room_made_ahead_fills_to_its_maximum_without_allocating()
    {
        using var t = new TestEngine();
        var go = new GameObject("smoke");
        var e = go.AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.rateOverTime = 0f;
        e.startLifetime = 0.5f;
        e.maxParticles = 64;
        e.ReserveParticles(e.maxParticles);
        t.Step(5, 0.02);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 20 shots of 4 offer 80 particles within 0.4 s, before the first can die at 0.5 s, so the
        // cap of 64 is reached and further shots must also allocate nothing.
        for (var shot = 0; shot < 20; shot++)
        {
            e.Emit(4);
            t.Step(1, 0.02);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(64, e.particleCount);
    }
}
