/*
 * Checks searches for objects by type, name and tag against a running test engine. Each test
 * builds objects, changes them through activation, parenting, destruction, scene loads or cloning,
 * and searches again, so an answer given earlier must not outlive the state it was based on.
 * Destruction and scene loads are requested first and take effect in a following Step, which is
 * why a Step stands between the request and the next search. Two tests also measure that searching
 * allocates nothing, and one that a search does not keep an unloaded scene's component in memory.
 */
using System.Runtime.CompilerServices;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Core;

public class FindTests
{
    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void Finds_see_only_active_objects_of_loaded_scenes_unless_asked()
    {
        using var t = new TestEngine();
        var hidden = new GameObject("hidden") { tag = "Player" };
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var shown = new GameObject("shown") { tag = "Player" };
        GameObject.CreateTemplate("template").tag = "Player";

        // Three objects carry the tag, but the inactive one and the template are passed over, so
        // both the single and the plural search yield just the active one.
        Assert.Same(shown, GameObject.FindWithTag("Player"));
        Assert.Same(shown, Assert.Single(GameObject.FindGameObjectsWithTag("Player")));
        Assert.Null(EngineObject.FindObjectOfType<Marker>());
        Assert.NotNull(EngineObject.FindObjectOfType<Marker>(includeInactive: true));
        Assert.Null(GameObject.Find("hidden"));
    }

    private interface IFindable
    {
    }

    /// <summary>A type of its own for each case, so no other test's objects are found.</summary>
    private class Found : Behaviour, IFindable
    {
    }

    /// <summary>
    /// Derives from Found, so attaching one must also change the answers for its base class and for
    /// the interface the base implements.
    /// </summary>
    private sealed class FoundLater : Found
    {
    }

    private sealed class FoundCopy : Behaviour
    {
    }

    private sealed class FoundAndGone : Behaviour
    {
    }

    [Fact]
    public void A_type_is_found_as_soon_as_one_is_attached_and_not_once_it_is_destroyed()
    {
        using var t = new TestEngine();
        // Asked before any exists, so that the null answers given here are seen to change once a
        // component is attached.
        Assert.Null(EngineObject.FindObjectOfType<FoundLater>());
        Assert.Null(EngineObject.FindObjectOfType<IFindable>());

        var later = new GameObject("later").AddComponent<FoundLater>();
        Assert.Same(later, EngineObject.FindObjectOfType<FoundLater>());
        Assert.Same(later, EngineObject.FindObjectOfType<Found>());
        Assert.Same(later, EngineObject.FindObjectOfType<IFindable>());

        var template = GameObject.CreateTemplate("template");
        template.AddComponent<FoundCopy>();
        // A component on a template does not count; the one that Instantiate makes from it does,
        // although nothing calls AddComponent for the copy.
        Assert.Null(EngineObject.FindObjectOfType<FoundCopy>());
        var copy = EngineObject.Instantiate(template);
        Assert.Same(copy.GetComponent<FoundCopy>(), EngineObject.FindObjectOfType<FoundCopy>());

        var gone = new GameObject("gone").AddComponent<FoundAndGone>();
        var kept = new GameObject("kept").AddComponent<FoundAndGone>();
        // Here the component alone is destroyed, and further down a whole object, so both ways of
        // losing a component are covered. With gone removed the search must move on to kept.
        EngineObject.Destroy(gone);
        t.Step();
        Assert.Same(kept, EngineObject.FindObjectOfType<FoundAndGone>());
        EngineObject.Destroy(kept.gameObject);
        t.Step();
        Assert.Null(EngineObject.FindObjectOfType<FoundAndGone>());
        // After the count has fallen to none, a new component must be found again.
        new GameObject("back").AddComponent<FoundAndGone>();
        Assert.NotNull(EngineObject.FindObjectOfType<FoundAndGone>());
    }

    private class Kept : Behaviour
    {
    }

    private sealed class KeptLater : Kept
    {
    }

    private sealed class Unrelated : Behaviour
    {
    }

    [Fact]
    public void A_search_answered_before_a_new_type_came_answers_as_a_new_one()
    {
        using var t = new TestEngine();
        var kept = new GameObject("kept").AddComponent<Kept>();
        Assert.Same(kept, EngineObject.FindObjectOfType<Kept>());

        // A type that is not a Kept keeps the answer; one that is changes it.
        new GameObject("unrelated").AddComponent<Unrelated>();
        Assert.Same(kept, EngineObject.FindObjectOfType<Kept>());
        EngineObject.Destroy(kept.gameObject);
        t.Step();
        Assert.Null(EngineObject.FindObjectOfType<Kept>());
        // The search for Kept has by now answered both with an object and with null; a first
        // KeptLater must still replace that null, as it is a Kept by inheritance.
        var later = new GameObject("later").AddComponent<KeptLater>();
        Assert.Same(later, EngineObject.FindObjectOfType<Kept>());
        new GameObject("again").AddComponent<Unrelated>();
        Assert.Same(later, EngineObject.FindObjectOfType<Kept>());
    }

    private sealed class OnlyOne : Behaviour
    {
    }

    [Fact]
    public void The_only_one_of_a_type_is_found_where_a_walk_of_the_scenes_would_find_it_through_every_change()
    {
        var scenes = new SceneList(new SceneDefinition("First", () => { }), new SceneDefinition("Second", () => { }));
        using var t = new TestEngine(scenes);
        t.Engine.Boot("First");
        var only = new GameObject("only").AddComponent<OnlyOne>();
        var holder = new GameObject("holder");
        // Asks both ways after each change: active is what a plain search must give, any what it
        // must give when inactive objects count too.
        void Expect(OnlyOne? active, OnlyOne? any)
        {
            Assert.Same(active, EngineObject.FindObjectOfType<OnlyOne>());
            Assert.Same(any, EngineObject.FindObjectOfType<OnlyOne>(includeInactive: true));
        }

        Expect(only, only);
        only.gameObject.SetActive(false);
        Expect(null, only);
        only.gameObject.SetActive(true);
        // The holder is switched off before it becomes the parent, so it is the change of parent
        // that makes the component inactive; its own object stays switched on.
        holder.SetActive(false);
        only.transform.SetParent(holder.transform);
        Expect(null, only);
        holder.SetActive(true);
        Expect(only, only);

        var earlier = new GameObject("second").AddComponent<OnlyOne>();
        earlier.transform.SetParent(holder.transform);
        // Created later but placed first among the holder's children, so a walk in hierarchy order
        // meets it before the older one. With two present, position decides and not age.
        earlier.transform.SetSiblingIndex(0);
        Expect(earlier, earlier);
        EngineObject.Destroy(earlier);
        t.Step();
        Expect(only, only);

        // Taken out of the holder first, so it is a root object when it is marked to survive loads
        // and does not go with the holder when First is left.
        only.transform.SetParent(null);
        EngineObject.DontDestroyOnLoad(only.gameObject);
        Scenes.Load("Second");
        t.Step();
        Expect(only, only);
        // Made while Second is active and cloned further down after First is loaded again, so the
        // template has to outlast a scene change.
        var template = GameObject.CreateTemplate("template");
        Scenes.Load("First");
        t.Step();
        Expect(only, only);
        EngineObject.Destroy(only.gameObject);
        t.Step();
        Expect(null, null);
        // The template carries no OnlyOne; the component is added to the copy after the last one
        // was destroyed.
        var copy = EngineObject.Instantiate(template).AddComponent<OnlyOne>();
        Expect(copy, copy);
    }

    private sealed class FoundOnce : Behaviour
    {
    }

    [Fact]
    public void A_component_found_once_does_not_keep_its_scene_alive_after_the_next_load()
    {
        var scenes = new SceneList(new SceneDefinition("First", () => new GameObject("found").AddComponent<FoundOnce>()),
            new SceneDefinition("Second", () => { }));
        using var t = new TestEngine(scenes);
        t.Engine.Boot("First");
        // Holds the component weakly, so the test itself does not keep it alive.
        var found = FindWeakly();
        Scenes.Load("Second");
        t.Step(2);
        // Collected twice with the finalizers run in between, because an object with a finalizer
        // survives the first collection and is freed by a later one.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(found.TryGetTarget(out _));
    }

    /// <summary>
    /// Kept out of line so that the strong reference lives in a frame that has ended before the
    /// collection; inlined, it could linger in the test's own frame and keep the component alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<FoundOnce> FindWeakly() => new(EngineObject.FindObjectOfType<FoundOnce>()!);

    private sealed class SearchedFirstInPlay : Behaviour
    {
    }

    private sealed class NeverAttached : Behaviour
    {
    }

    [Fact]
    public void The_first_search_for_a_sealed_type_makes_nothing()
    {
        using var t = new TestEngine();
        var only = new GameObject("only").AddComponent<SearchedFirstInPlay>();
        // Neither type has been searched for before this point, so the measured stretch holds a
        // first hit and a first miss. The total is taken before the assertions, whose own
        // allocations would otherwise count.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = EngineObject.FindObjectOfType<SearchedFirstInPlay>();
        var missing = EngineObject.FindObjectOfType<NeverAttached>();
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Same(only, found);
        Assert.Null(missing);
        Assert.Equal(0, made);
    }

    [Fact]
    public void Class_wide_values_belong_to_their_engine_and_read_empty_once_destroyed()
    {
        // The slot outlives both engines, as a static field would, so a value from the first could
        // show up in the second.
        var slot = new ClassWide<GameObject>();
        using (var first = new TestEngine())
        {
            var go = new GameObject("one");
            slot.Value = go;
            Assert.Same(go, slot.Value);
            EngineObject.Destroy(go);
            first.Step();
            Assert.Null(slot.Value);
            // Not destroyed by the test before the first engine is disposed, so the null read
            // under the second engine does not depend on an explicit Destroy.
            slot.Value = new GameObject("two");
        }
        using var second = new TestEngine();
        Assert.Null(slot.Value);
    }

    [Fact]
    public void Finding_by_name_or_tag_allocates_nothing()
    {
        using var t = new TestEngine();
        var player = new GameObject("Hero") { tag = "Player" };
        // A child rather than a root, so the search by name has to look below the top level.
        new GameObject("Crate").transform.SetParent(player.transform);
        Assert.Same(player, GameObject.FindWithTag("Player"));
        var before = GC.GetAllocatedBytesForCurrentThread();
        var tagged = GameObject.FindWithTag("Player");
        var named = GameObject.Find("Crate");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(player, tagged);
        Assert.Same(player.transform.GetChild(0).gameObject, named);
    }
}
