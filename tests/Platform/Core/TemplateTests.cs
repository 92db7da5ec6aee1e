/*
 * Checks how Instantiate copies a template and its component fields. Build makes a Soldier
 * template whose fields cover the interesting cases: references to itself, to its child and to an
 * outside object, plus a list, an array, a nested record and a delegate. The tests then compare a
 * copy with the template, or copies made before and after the template was changed.
 * HealthSeenInAwake records which field values were in place when Awake ran.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Core;

public class TemplateTests
{
    /// <summary>
    /// Each copy gets its own Stats: an earlier copy keeps 80 after the template's value becomes
    /// 10.
    /// </summary>
    [CopiedRecord]
    private sealed class Stats
    {
        public int Health = 100;
    }

    private sealed class Soldier : Behaviour
    {
        public GameObject? Muzzle;
        public Soldier? Self;
        public GameObject? Outside;
        public List<GameObject> Parts = new();
        public int[] Ammo = { 30 };
        public Stats Stats = new();
        public Action? OnFire;
        public int Shots;
        public int HealthSeenInAwake;

        public void Fire() => Shots++;

        protected override void Awake() => HealthSeenInAwake = Stats.Health;
    }

    private static (GameObject Template, Soldier Soldier, GameObject Muzzle, GameObject World) Build()
    {
        var world = new GameObject("world");
        var template = GameObject.CreateTemplate("Soldier");
        var muzzle = GameObject.CreateTemplate("Muzzle");
        muzzle.transform.SetParent(template.transform);
        muzzle.transform.localPosition = new Vector3(0, 1, 0.5f);
        var soldier = template.AddComponent<Soldier>();
        soldier.Muzzle = muzzle;
        soldier.Self = soldier;
        soldier.Outside = world;
        soldier.Parts.Add(muzzle);
        soldier.Stats.Health = 80;
        // Bound to the template's own component, so copying must bind it again to the copy.
        soldier.OnFire = soldier.Fire;
        return (template, soldier, muzzle, world);
    }

    [Fact]
    public void A_template_never_runs_and_is_not_found()
    {
        using var t = new TestEngine();
        var (template, soldier, _, _) = Build();
        t.Step();
        Assert.True(template.IsTemplate);
        // Stats.Health is 80 by now, so a 0 here means Awake never ran on the template.
        Assert.Equal(0, soldier.HealthSeenInAwake);
        Assert.Null(EngineObject.FindObjectOfType<Soldier>());
    }

    [Fact]
    public void A_copy_points_inside_references_at_its_own_parts_and_keeps_outside_ones()
    {
        using var t = new TestEngine();
        var (template, _, muzzle, world) = Build();

        var copy = EngineObject.Instantiate(template, new Vector3(5, 0, 0), Quaternion.Identity);
        var s = copy.GetComponent<Soldier>()!;

        Assert.Equal("Soldier(Clone)", copy.name);
        Assert.NotSame(muzzle, s.Muzzle);
        Assert.Same(copy.transform.Find("Muzzle")!.gameObject, s.Muzzle);
        Assert.Same(s, s.Self);
        Assert.Same(world, s.Outside);
        // The list is copied and its entries redirected too, so it holds the copy's muzzle and not
        // the template's.
        Assert.Same(s.Muzzle, Assert.Single(s.Parts));
        // The copy's position (5, 0, 0) plus the muzzle's local (0, 1, 0.5).
        Assert.Equal(new Vector3(5, 1, 0.5f), s.Muzzle!.transform.position);
        // The field default is 100, so 80 proves the template's values were copied before Awake
        // ran.
        Assert.Equal(80, s.HealthSeenInAwake);

        // Shots rises on the copy only if the delegate now points at the copy's Fire.
        s.OnFire!();
        Assert.Equal(1, s.Shots);
    }

    [Fact]
    public void Writing_into_a_template_changes_later_copies_but_never_earlier_ones()
    {
        using var t = new TestEngine();
        var (template, soldier, _, _) = Build();
        var early = EngineObject.Instantiate(template).GetComponent<Soldier>()!;

        // One write each into the record, the array and the list; sharing any of them would show
        // up in the early copy.
        soldier.Stats.Health = 10;
        soldier.Ammo[0] = 5;
        soldier.Parts.Clear();
        var late = EngineObject.Instantiate(template).GetComponent<Soldier>()!;

        Assert.Equal((80, 30, 1), (early.Stats.Health, early.Ammo[0], early.Parts.Count));
        Assert.Equal((10, 5, 0), (late.Stats.Health, late.Ammo[0], late.Parts.Count));
    }

    [Fact]
    public void A_copy_placed_under_a_parent_keeps_its_local_placement()
    {
        using var t = new TestEngine();
        var (template, _, _, world) = Build();
        world.transform.position = new Vector3(0, 10, 0);
        var copy = EngineObject.Instantiate(template, world.transform);
        Assert.Same(world.transform, copy.transform.parent);
        // The world's height of 10 plus the muzzle's local height of 1: the template's placement
        // is read as local to the new parent.
        Assert.Equal(new Vector3(0, 11, 0.5f), copy.transform.Find("Muzzle")!.position);
        Assert.True(copy.GetComponent<Soldier>()!.isActiveAndEnabled);
    }
}
