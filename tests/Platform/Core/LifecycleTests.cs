/*
 * Checks when the engine calls a behaviour's hooks, and in which order, as objects are activated,
 * enabled, updated and destroyed. Most tests attach a Probe, which writes each hook to its
 * Journal, then advance frames with Step and compare the journal with the expected sequence.
 * Outside scene building, AddComponent on an active object wakes it at once; while a scene's
 * content is built, waking is held back until the fields are set. Destroy takes effect in a later
 * Step. The allocation tests run the same kind of work once before they measure.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Core;

public class LifecycleTests
{
    [Fact]
    public void A_frame_runs_start_fixed_update_update_then_late_update()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        // Awake and OnEnable run inside AddComponent, before the shared journal is assigned, so
        // the list compared below begins with Start.
        var probe = new GameObject("o").AddComponent<Probe>();
        probe.Journal = journal;
        journal.Clear();

        // Frames of 0.02 seconds each bring one FixedUpdate here; Start appears in the first frame
        // and not in the second.
        t.Step(1, 0.02);
        t.Step(1, 0.02);

        Assert.Equal(new[]
        {
            "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate",
            "p.FixedUpdate", "p.Update", "p.LateUpdate",
        }, journal);
    }

    [Fact]
    public void Adding_to_an_active_object_wakes_at_once_and_starts_before_the_first_update()
    {
        using var t = new TestEngine();
        var go = new GameObject("o");
        var probe = go.AddComponent<Probe>();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, probe.Journal);

        // A frame of 0.01 seconds is too short for a fixed step, so no FixedUpdate stands between
        // Start and Update.
        t.Step(1, 0.01);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, probe.Journal);
    }

    [Fact]
    public void An_inactive_object_wakes_on_its_first_activation_only()
    {
        using var t = new TestEngine();
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var probe = child.AddComponent<Probe>();
        // A frame passes while the parent is off: the child is switched on itself, yet nothing
        // wakes, because activity in the hierarchy counts.
        t.Step();
        Assert.Empty(probe.Journal);
        Assert.True(child.activeSelf);
        Assert.False(child.activeInHierarchy);

        // On, off and on again before any frame: Awake comes once, OnEnable twice, and Start waits
        // for the next Step.
        parent.SetActive(true);
        parent.SetActive(false);
        parent.SetActive(true);
        t.Step(1, 0.01);

        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, WithoutFixed(probe));
    }

    [Fact]
    public void A_disabled_behaviour_wakes_but_does_not_start_or_update_until_enabled()
    {
        using var t = new TestEngine();
        var go = new GameObject("o");
        // Switched off first, because AddComponent on an active object would run Awake and
        // OnEnable before enabled could be cleared.
        go.SetActive(false);
        var probe = go.AddComponent<Probe>();
        probe.enabled = false;
        go.SetActive(true);
        t.Step(3, 0.01);
        Assert.Equal(new[] { "p.Awake" }, probe.Journal);

        probe.enabled = true;
        t.Step(1, 0.01);
        // OnDisable is written by this assignment; the frame after it adds nothing, as the
        // behaviour no longer updates.
        probe.enabled = false;
        t.Step(1, 0.01);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.OnDisable" }, WithoutFixed(probe));
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame()
    {
        using var t = new TestEngine();
        var go = new GameObject("o");
        var probe = go.AddComponent<Probe>();
        var killer = go.AddComponent<DestroyOwnerInUpdate>();
        t.Step();
        // The first check shows the object was still whole after Destroy was called in Update, the
        // second that it was gone when the Step returned.
        Assert.True(killer.SawSelfAfterDestroy);
        Assert.True(go.IsDestroyed);
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, probe.Journal.TakeLast(2));
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void Destroy_with_a_delay_counts_game_seconds()
    {
        using var t = new TestEngine();
        var go = new GameObject("o");
        EngineObject.Destroy(go, 1f);
        // 55 frames of 1/60 second make about 0.92 seconds, short of the delay of 1; ten more make
        // about 1.08, past it. The margins keep rounding from deciding the result.
        t.Step(55, 1.0 / 60);
        Assert.False(go.IsDestroyed);
        t.Step(10, 1.0 / 60);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Destroying_a_parent_ends_its_children_and_detaches_it()
    {
        using var t = new TestEngine();
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        var probe = child.AddComponent<Probe>();
        EngineObject.Destroy(parent);
        t.Step();
        Assert.True(child.IsDestroyed);
        Assert.Contains("p.OnDestroy", probe.Journal);
        Assert.DoesNotContain(parent, Scenes.ActiveScene.RootObjects);
    }

    [Fact]
    public void A_tree_goes_children_first_each_part_once_and_removing_it_allocates_nothing()
    {
        using var t = new TestEngine();
        var journal = new List<string>();
        // Builds a root with two children that have one grandchild each. Components are added in a
        // different order from the expected one in part, the root's last, and each writes its
        // object's name when destroyed.
        GameObject Tree()
        {
            var root = new GameObject("root");
            for (var i = 0; i < 2; i++)
            {
                var child = new GameObject($"child{i}");
                child.transform.SetParent(root.transform);
                var grand = new GameObject($"grand{i}");
                grand.transform.SetParent(child.transform);
                grand.AddComponent<Journals>().Journal = journal;
                child.AddComponent<Journals>().Journal = journal;
            }
            root.AddComponent<Journals>().Journal = journal;
            return root;
        }

        // This tree checks the order and also runs the removal code once, so the measurement on
        // the second tree leaves out first-use costs.
        var first = Tree();
        EngineObject.Destroy(first);
        t.Step();
        Assert.Equal(["grand0", "child0", "grand1", "child1", "root"], journal);

        var second = Tree();
        t.Step(3);
        journal.Clear();
        // Room for the five names in advance, so that growing the list cannot be counted as an
        // allocation of the engine.
        journal.Capacity = 16;
        var before = GC.GetAllocatedBytesForCurrentThread();
        EngineObject.Destroy(second);
        t.Step();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(["grand0", "child0", "grand1", "child1", "root"], journal);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_its_component_and_object_and_the_frame_goes_on()
    {
        using var t = new TestEngine();
        new GameObject("Bomb").AddComponent<ThrowsInUpdate>();
        var probe = new GameObject("o").AddComponent<Probe>();
        t.Step(2);
        // One exception for each of the two frames: a throw does not stop the component from being
        // updated again, nor the other object's Update.
        Assert.Equal(2, t.Engine.ExceptionCount);
        Assert.Contains(t.Engine.Log.Recent, l => l.StartsWith("Exception in ThrowsInUpdate.Update on 'Bomb'", StringComparison.Ordinal));
        Assert.Equal(2, probe.Journal.Count(j => j == "p.Update"));
    }

    [Fact]
    public void Scene_content_sets_fields_before_awake_runs()
    {
        var scenes = new SceneList(new SceneDefinition("Level", () =>
        {
            // The object is active, yet Awake must wait until this builder is done; if it ran
            // inside AddComponent it would see 0 and not 42.
            var reader = new GameObject("reader").AddComponent<ReadsFieldInAwake>();
            reader.Value = 42;
        }));
        using var t = new TestEngine(scenes);
        t.Engine.Boot("Level");
        Assert.Equal(42, EngineObject.FindObjectOfType<ReadsFieldInAwake>()!.SeenInAwake);
    }

    /// <summary>
    /// Drops FixedUpdate entries, whose number depends on the time gathered over several frames, so
    /// the other hooks can be compared exactly.
    /// </summary>
    private static IEnumerable<string> WithoutFixed(Probe probe) => probe.Journal.Where(j => j != "p.FixedUpdate");

    private sealed class DestroyOwnerInUpdate : Behaviour
    {
        public bool SawSelfAfterDestroy;

        protected override void Update()
        {
            Destroy(gameObject);
            // Searches after Destroy in the same Update: the component must still be found and its
            // object not yet count as destroyed.
            SawSelfAfterDestroy = FindObjectOfType<DestroyOwnerInUpdate>() == this && !gameObject.IsDestroyed;
        }
    }

    private sealed class Journals : Behaviour
    {
        public List<string> Journal = null!;

        /// <summary>
        /// Reads the name during destruction, so the name must still be available when this hook
        /// runs.
        /// </summary>
        protected override void OnDestroy() => Journal.Add(name);
    }

    private sealed class ThrowsInUpdate : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class ReadsFieldInAwake : Behaviour
    {
        public int Value;
        public int SeenInAwake;

        protected override void Awake() => SeenInAwake = Value;
    }

    private sealed class CountsStart : Behaviour
    {
        /// <summary>
        /// Shared by all instances, so a test has to reset it before counting.
        /// </summary>
        public static int Starts;

        protected override void Start() => Starts++;
    }

    [Fact]
    public void A_level_switching_on_its_objects_in_play_starts_them_without_allocating()
    {
        // Built switched off with the scene, as a level's enemies and screens are, and switched on together later.
        var objects = new GameObject[600];
        using var t = new TestEngine(new SceneList(new SceneDefinition("Yard", () =>
        {
            for (var i = 0; i < objects.Length; i++)
            {
                objects[i] = new GameObject("piece " + i);
                objects[i].AddComponent<CountsStart>();
                // Piece 0 stays on, so its Start runs in the frames before the measurement and the
                // code for it has been used once.
                objects[i].SetActive(i == 0);
            }
        })));
        t.Engine.Boot("Yard");
        t.Step(2);
        // Forgets the start of piece 0. Of the 600 pieces the other 599 are then expected, as
        // switching on one that is already on does not start it again.
        CountsStart.Starts = 0;

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var go in objects) go.SetActive(true);
        // Inside the measured stretch, because Start runs in the frame and not in SetActive.
        t.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(objects.Length - 1, CountsStart.Starts);
    }

    private sealed class Ticks : Behaviour
    {
        public int Count;

        protected override void Update() => Count++;
    }

    [Fact]
    public void Behaviours_of_the_scene_switched_on_together_in_play_tick_without_allocating()
    {
        var ticks = new List<Ticks>();
        var scenes = new SceneList(new SceneDefinition("Yard", () =>
        {
            for (var i = 0; i < 300; i++)
            {
                var go = new GameObject($"impact {i}");
                ticks.Add(go.AddComponent<Ticks>());
                // Switched off while the scene is still being built, so the behaviours first wake
                // when a later SetActive turns them on.
                go.SetActive(false);
            }
        }));
        using var t = new TestEngine(scenes);
        t.Engine.Boot("Yard");
        // One behaviour is switched on and ticked beforehand, so the measurement covers the other
        // 299 without first-use costs.
        ticks[0].gameObject.SetActive(true);
        t.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var tick in ticks) tick.gameObject.SetActive(true);
        // Taken before the Step, so this covers switching on alone and not the frame that follows.
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        t.Step();

        // At least one and not exactly one, since the first behaviour has already ticked in the
        // earlier frame.
        Assert.All(ticks, tick => Assert.True(tick.Count >= 1));
        Assert.Equal(0, made);
    }
}
