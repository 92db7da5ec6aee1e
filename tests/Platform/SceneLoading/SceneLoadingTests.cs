/*
 * Exercises scene changes on small scene lists made of builder callbacks: what a load removes and
 * keeps, how a background load reports progress and waits for activation, and what an unknown
 * scene does. Further tests check when Awake runs for objects built in one go, and that detaching
 * many children allocates nothing. A test creates its engine first, boots a scene by name if it
 * needs one, and then steps frames, because loads take effect during a step and not inside the
 * call.
 */
using System.Collections;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.SceneLoading;

public class SceneLoadingTests
{
    /// <summary>A lasting instance: the first copy survives scene changes, later copies remove themselves.</summary>
    private sealed class Keeper : Behaviour
    {
        /// <summary>
        /// The slot belongs to the class, not to one object, which is how a later copy can see that
        /// an earlier one exists.
        /// </summary>
        private static readonly ClassWide<Keeper> Slot = new();

        public static Keeper? Instance => Slot.Value;

        protected override void Awake()
        {
            if (Slot.Value is null)
            {
                Slot.Value = this;
                DontDestroyOnLoad(gameObject);
            }
            else Destroy(gameObject);
        }
    }

    private sealed class Loader : Behaviour
    {
        public readonly List<float> Progress = new();

        public IEnumerator LoadLevel(string scene)
        {
            // LoadAsync returns null for a scene that is not in the list, so this coroutine must
            // be given a listed name.
            var load = Scenes.LoadAsync(scene)!;
            while (!load.isDone)
            {
                // Before activation the progress goes up to 0.9, so dividing by 0.9 stretches it
                // to a full bar: 0.9 / 0.9 = 1.
                Progress.Add(load.progress / 0.9f);
                yield return null;
            }
        }
    }

    private static SceneList TwoScenes() => new(
        new SceneDefinition("Menu", () =>
        {
            new GameObject("keeper").AddComponent<Keeper>();
            new GameObject("menu thing");
        }),
        new SceneDefinition("Level", () => new GameObject("level thing")));

    [Fact]
    public void A_load_replaces_every_object_except_those_kept_and_a_second_copy_removes_itself()
    {
        using var t = new TestEngine(TwoScenes());
        t.Engine.Boot("Menu");
        var first = Keeper.Instance;
        Assert.NotNull(first);

        Scenes.Load("Level");
        // Load only asks for the change; the old scene stays active until the next step.
        Assert.Equal("Menu", Scenes.ActiveName);
        t.Step();
        Assert.Equal("Level", Scenes.ActiveName);
        Assert.Null(GameObject.Find("menu thing"));
        Assert.NotNull(GameObject.Find("level thing"));
        Assert.Same(first, Keeper.Instance);

        Scenes.Load("Menu");
        // The Menu builder makes a second Keeper here. The extra frame leaves time for the Destroy
        // that this copy calls on itself in Awake.
        t.Step(2);
        Assert.Single(EngineObject.FindObjectsOfType<Keeper>());
        Assert.Same(first, Keeper.Instance);
        Assert.True(t.Logged("Scene loaded: Menu"));
    }

    [Fact]
    public void A_background_load_climbs_to_nine_tenths_then_activates()
    {
        using var t = new TestEngine(TwoScenes());
        t.Engine.Boot("Menu");
        var loader = new GameObject("loader").AddComponent<Loader>();
        loader.StartCoroutine(loader.LoadLevel("Level"));

        t.Until(() => Scenes.ActiveName == "Level", maxFrames: 20);

        Assert.True(loader.Progress.Count >= 3, "progress should be visible over a few frames");
        Assert.Equal(0f, loader.Progress[0]);
        Assert.Equal(1f, loader.Progress[^1], 4);
        // Pairs each value with its successor, so 0, 0.5, 1 gives (0, 0.5) and (0.5, 1). Equal
        // neighbours are accepted, a drop is not.
        Assert.True(loader.Progress.Zip(loader.Progress.Skip(1)).All(p => p.First <= p.Second));
        // The loader was not marked to be kept, so the load it started removes it together with
        // its coroutine. Its list is an ordinary object and can still be read.
        Assert.True(loader.IsDestroyed);
    }

    [Fact]
    public void A_background_load_waits_while_activation_is_held_back()
    {
        using var t = new TestEngine(TwoScenes());
        t.Engine.Boot("Menu");
        var load = Scenes.LoadAsync("Level")!;
        load.allowSceneActivation = false;
        t.Step(30);
        Assert.Equal(0.9f, load.progress, 4);
        Assert.False(load.isDone);
        Assert.Equal("Menu", Scenes.ActiveName);
        load.allowSceneActivation = true;
        // Letting go takes two steps to show: after the first the load is still not done, after
        // the second it is done and the scene has changed.
        t.Step();
        Assert.False(load.isDone);
        t.Step();
        Assert.True(load.isDone);
        Assert.Equal("Level", Scenes.ActiveName);
    }

    [Theory]
    [InlineData("Nowhere", -1)]
    [InlineData(null, 7)]
    public void An_unknown_scene_logs_an_error_and_the_current_scene_stays(string? name, int index)
    {
        using var t = new TestEngine(TwoScenes());
        t.Engine.Boot("Menu");
        // A null name selects the load by index, where 7 lies outside the two scenes (0 and 1).
        // With a name given, the index is not read.
        if (name is null) Scenes.Load(index);
        else Assert.Null(Scenes.LoadAsync(name));
        t.Step(10);
        Assert.Equal("Menu", Scenes.ActiveName);
        Assert.NotNull(GameObject.Find("menu thing"));
        Assert.Contains(t.Engine.Log.Recent, l => l.Contains("staying in 'Menu'", StringComparison.Ordinal));
    }

    private sealed class SeesField : Behaviour
    {
        public int Value;
        /// <summary>
        /// Starts at -1 so that "not yet awake" differs from "awake with Value left at 0".
        /// </summary>
        public int Seen = -1;

        protected override void Awake() => Seen = Value;
    }

    [Fact]
    public void Objects_built_now_wake_only_after_the_build_so_they_see_their_fields()
    {
        using var t = new TestEngine(TwoScenes());
        t.Engine.Boot("Menu");
        SeesField? built = null;
        Scenes.BuildNow(() =>
        {
            built = new GameObject("built").AddComponent<SeesField>();
            built.Value = 9;
            // Awake is still pending inside the build callback. Had it run within AddComponent,
            // Seen would be 0 here and would miss the 9 set afterwards.
            Assert.Equal(-1, built.Seen);
        });
        Assert.Equal(9, built!.Seen);
        Assert.Same(Scenes.ActiveScene, built.gameObject.Scene);
    }

    [Fact]
    public void An_object_kept_across_loads_while_its_scene_is_built_still_wakes()
    {
        // The object leaves its scene while that scene is still being built, before its Awake has
        // run. Seen must end as 0, the untouched Value, and not stay at -1.
        var scenes = new SceneList(
            new SceneDefinition("Early", () => EngineObject.DontDestroyOnLoad(new GameObject("kept").AddComponent<SeesField>().gameObject)),
            new SceneDefinition("Later", () => { }));
        using var t = new TestEngine(scenes);
        t.Engine.Boot("Early");
        Scenes.Load("Later");
        t.Step();
        var kept = EngineObject.FindObjectOfType<SeesField>();
        Assert.NotNull(kept);
        Assert.Equal(0, kept.Seen);
    }

    [Fact]
    public void Objects_let_go_of_in_play_stand_at_the_root_without_growing_its_list()
    {
        var children = new List<Transform>();
        var scenes = new SceneList(new SceneDefinition("Yard", () =>
        {
            var holder = new GameObject("holder").transform;
            for (var i = 0; i < 300; i++)
            {
                var child = new GameObject($"gun {i}").transform;
                child.SetParent(holder);
                children.Add(child);
            }
        }));
        using var t = new TestEngine(scenes);
        t.Engine.Boot("Yard");
        // One trip to the root and back runs the code once before measuring. It leaves child 0
        // under child 1, so the root again holds just the holder.
        children[0].SetParent(null);
        children[0].SetParent(children[1]);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var child in children) child.SetParent(null);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;

        // The holder plus its 300 former children.
        Assert.Equal(301, Scenes.ActiveScene.RootObjects.Count);
        Assert.Equal(0, made);
    }
}
