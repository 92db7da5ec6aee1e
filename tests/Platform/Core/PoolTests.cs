/*
 * Checks the plain pool: copies handed back with Pool.Despawn, copies made ahead with
 * Pool.Prefill, and what becomes of both when a scene is loaded. A test builds a template, boots
 * the scene Yard where scenes matter, spawns copies and switches them on itself, since waking
 * happens at SetActive. Wakes counts the calls a copy receives, so reuse shows as a growing
 * Enabled count on the same object. Scene loads and destroys are followed by a step before their
 * effect is read.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Core;

public sealed class PoolTests
{
    private sealed class Wakes : Behaviour
    {
        /// <summary>
        /// Grows at each activation, while Woken grows only when Awake runs; together they tell a
        /// reused copy from a new one.
        /// </summary>
        public int Enabled { get; private set; }

        public int Woken { get; private set; }

        protected override void Awake() => Woken++;

        protected override void OnEnable() => Enabled++;
    }

    /// <summary>
    /// The scene builds nothing, so the only copies in it are those the test spawns.
    /// </summary>
    private static SceneList OneScene() => new(new SceneDefinition("Yard", () => { }));

    [Fact]
    public void A_copy_handed_back_is_woken_again_at_the_next_spawn_until_another_scene_arrives()
    {
        using var t = new TestEngine(OneScene());
        t.Engine.Boot("Yard");
        var template = GameObject.CreateTemplate("Spark");
        template.AddComponent<Wakes>();

        var first = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        first.SetActive(true);
        Pool.Despawn(first);
        Assert.False(first.activeSelf);

        var again = Pool.Spawn(template, new Vector3(3f, 0f, 0f), Quaternion.Identity);
        again.SetActive(true);
        Assert.Same(first, again);
        Assert.Equal(new Vector3(3f, 0f, 0f), again.transform.position);
        // Two activations of one object: the first spawn and the spawn after the hand-back.
        Assert.Equal(2, again.GetComponent<Wakes>()!.Enabled);

        // Handed back first, so the pool holds a waiting copy of the old scene, which it must not
        // give out after the load.
        Pool.Despawn(again);
        Scenes.Load("Yard");
        t.Step();
        var fresh = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(first, fresh);
        Assert.False(fresh.IsDestroyed);
    }

    [Fact]
    public void Copies_made_while_a_scene_is_built_wait_unwoken_and_go_with_their_scene()
    {
        // Declared before the engine because the scene's builder captures the variable, not its
        // value. The builder runs at Boot, by which time the template has been made; it cannot be
        // made earlier because it needs the engine.
        GameObject template = null!;
        using var t = new TestEngine(new SceneList(new SceneDefinition("Yard", () => Pool.Prefill(template, 2))));
        template = GameObject.CreateTemplate("Spark");
        template.AddComponent<Wakes>();
        t.Engine.Boot("Yard");
        t.Step();
        // Waiting copies are inactive, so a search without includeInactive would miss them.
        var waiting = EngineObject.FindObjectsOfType<Wakes>(includeInactive: true);
        Assert.Equal(2, waiting.Count);
        Assert.All(waiting, w => Assert.Equal(0, w.Woken));
        // Making unwoken copies must not leave the template itself switched off.
        Assert.True(template.activeSelf);

        var spawned = Pool.Spawn(template, new Vector3(2f, 0f, 0f), Quaternion.Identity);
        Assert.Contains(spawned.GetComponent<Wakes>(), waiting);
        spawned.SetActive(true);
        Assert.Equal((1, 1), (spawned.GetComponent<Wakes>()!.Woken, spawned.GetComponent<Wakes>()!.Enabled));

        Scenes.Load("Yard");
        t.Step();
        // Covers both copies, the one in play and the one still waiting in the pool.
        Assert.All(waiting, w => Assert.True(w.gameObject.IsDestroyed));
        Assert.DoesNotContain(Pool.Spawn(template, Vector3.Zero, Quaternion.Identity).GetComponent<Wakes>(), waiting);
    }

    [Fact]
    public void A_copy_made_while_the_scene_is_built_wakes_its_emitter_and_colliders_in_play_without_allocating_and_emits_as_a_new_copy()
    {
        static GameObject Sparks()
        {
            var template = GameObject.CreateTemplate("Sparks");
            var emitter = new GameObject("Emitter");
            emitter.transform.SetParent(template.transform);
            var e = emitter.AddComponent<ParticleEmitter>();
            (e.burstCount, e.rateOverTime, e.loop, e.duration, e.spreadAngle) = (24, 40f, false, 0.5f, 60f);
            // Physics parts too: their first registration must find its room made.
            template.AddComponent<Rigidbody>().isKinematic = true;
            template.AddComponent<SphereCollider>();
            emitter.AddComponent<BoxCollider>();
            return template;
        }
        (long WakeBytes, Particle[] Emitted) Fire(bool prefilled)
        {
            GameObject template = null!;
            // The builder reads prefilled and template when Boot runs it. Without prefilling, both
            // spawns below have to make their copies in play.
            using var t = new TestEngine(new SceneList(new SceneDefinition("Yard", () => { if (prefilled) Pool.Prefill(template, 2); })));
            template = Sparks();
            t.Engine.Boot("Yard");
            t.Step(3);
            // The first wake in the test sizes the engine's own lists; the second copy is the one measured.
            Pool.Spawn(template, Vector3.Zero, Quaternion.Identity).SetActive(true);
            t.Step();
            // Covers Spawn as well as the wake, so making a copy counts as a cost here.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var copy = Pool.Spawn(template, new Vector3(2f, 0f, 0f), Quaternion.Identity);
            copy.SetActive(true);
            var wake = GC.GetAllocatedBytesForCurrentThread() - before;
            t.Step(10);
            return (wake, copy.GetComponentInChildren<ParticleEmitter>()!.particles.ToArray());
        }

        var made = Fire(prefilled: false);
        var waiting = Fire(prefilled: true);
        // Shows that the measurement does see allocations; otherwise the zero for the prefilled
        // copy would prove little.
        Assert.True(made.WakeBytes > 0);
        Assert.Equal(0, waiting.WakeBytes);
        Assert.NotEmpty(waiting.Emitted);
        Assert.Equal(made.Emitted, waiting.Emitted);
    }

    [Fact]
    public void An_object_that_is_not_a_pooled_copy_is_destroyed_when_handed_back()
    {
        using var t = new TestEngine();
        var loose = new GameObject("loose");

        // The object never came from Spawn, so there is no pool to return it to. The step lets the
        // destroy be carried out before it is checked.
        Pool.Despawn(loose);
        t.Step();

        Assert.True(loose.IsDestroyed);
    }
}
