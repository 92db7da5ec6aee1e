/*
 * Checks that a pooled copy which has fought can be put back as if newly made. Template builds a
 * fighter with a hand and a gun; a test prefills the pool with one copy, spawns it, changes or
 * drops its parts, hands it to Pool.Renew and steps the engine until its delay has passed. The
 * result is then compared with a fresh instance, or the bytes allocated on the test's thread are
 * counted. A TestEngine must exist before a template is made, and each run uses its own.
 * Fighter.Kind is static and outlives those engines, so nothing here may write to it.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Core;

/// <summary>Copies that fight and fall: put back exactly as new copies, without new memory, never touching what they share.</summary>
public sealed class PoolRenewTests
{
    /// <summary>Data every soldier of a kind shares; a renewed copy must leave it alone.</summary>
    private sealed class Shared
    {
        /// <summary>
        /// The first test expects exactly these values and this speed after a renewal, so a change
        /// here needs the same change there.
        /// </summary>
        public readonly List<int> Values = [1, 2, 3];
        public float Speed = 4f;

    }

    /// <summary>A helper the fighter's constructor makes, with its way back to the fighter.</summary>
    private sealed class Aim(Behaviour owner)
    {
        /// <summary>
        /// Closes a loop from fighter to aim and back, so putting a copy back must cope with a
        /// cycle and keep the owner within the same copy.
        /// </summary>
        public readonly Behaviour Owner = owner;
        public readonly List<Vector3> Path = new();
        public float Spread;
    }

    private sealed class Fighter : Behaviour
    {
        /// <summary>
        /// One object for the whole process. A renewal that followed _kind and reset what it found
        /// would show up here.
        /// </summary>
        public static readonly Shared Kind = new();

        public int ammo = 30;
        public List<Vector3> waypoints = [Vector3.UnitX, Vector3.UnitZ];
        public Transform? hand;
        public GameObject? gun;
        /// <summary>
        /// The fields marked this way get their first values from the initialisers and the
        /// constructor, not from the template, so a renewal has to restore them separately from
        /// ammo or waypoints.
        /// </summary>
        [NotCopied] private readonly List<string> _seen = new();
        [NotCopied] private readonly float[] _recoil = new float[4];
        [NotCopied] private readonly Aim _aim;
        // Starts as a copy's own and is then pointed at the shared one.
        [NotCopied] private Shared _kind = new();
        [NotCopied] private int _shots;
        /// <summary>
        /// Starts at -1 so that merely zeroing the field would not pass for a new copy; Update
        /// moves it on from there.
        /// </summary>
        [NotCopied] private float _since = -1f;

        public Fighter() => _aim = new Aim(this);

        public int Woken { get; private set; }

        public Behaviour AimOwner => _aim.Owner;

        protected override void Awake()
        {
            Woken++;
            _kind = Kind;
        }

        protected override void Update() => _since += Time.deltaTime;

        /// <summary>A fight: the copy's own state changes, the gun falls from the hand and is gone a second later.</summary>
        public void Fight()
        {
            // Each step disturbs a different kind of state: plain values, list length, list
            // elements, an array slot, a nested object, transforms, the hierarchy and delayed
            // calls. After one fight ammo is 23 and _shots is 7.
            ammo -= 7;
            _shots += 7;
            waypoints.Add(transform.position);
            // Overwrites an element the list began with, so cutting the list back to its first
            // length of two is not enough to restore it.
            waypoints[0] = new Vector3(9f, 9f, 9f);
            _seen.Add("enemy");
            _recoil[2] = 0.5f;
            _aim.Path.Add(Vector3.One);
            _aim.Spread = 3f;
            transform.localScale = new Vector3(2f);
            hand!.localPosition = new Vector3(0f, -1f, 0f);
            // From here the gun is outside the copy's tree, and walking down the copy's children
            // no longer finds it.
            gun!.transform.SetParent(null);
            gun.layer = 3;
            EngineObject.Destroy(gun, 1f);
            // Fight books itself again, so a call is still pending when Pool.Renew is asked to
            // take the copy.
            Invoke(nameof(Fight), 0.5f);
        }
    }

    private static GameObject Template()
    {
        // The names form the path Hand/Gun, which the tests pass to Find, and 'Gun' also appears
        // in an expected log line.
        var template = GameObject.CreateTemplate("Fighter");
        var hand = GameObject.CreateTemplate("Hand").transform;
        hand.SetParent(template.transform);
        var gun = GameObject.CreateTemplate("Gun");
        gun.transform.SetParent(hand);
        gun.AddComponent<BoxCollider>();
        var fighter = template.AddComponent<Fighter>();
        // Both references point into the template's own tree; Fight relies on a copy's fields
        // leading to that copy's hand and gun.
        fighter.hand = hand;
        fighter.gun = gun;
        return template;
    }

    [Fact]
    public void A_copy_that_fought_comes_back_as_a_new_copy_of_its_template_would()
    {
        using var t = new TestEngine();
        var template = Template();
        Pool.PrefillRenewable(template, 1);
        var copy = Pool.Spawn(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);
        copy.SetActive(true);
        t.Step(10);
        copy.GetComponent<Fighter>()!.Fight();
        t.Step(10);

        Pool.Renew(copy, 0.5f);
        // The delay of 0.5 seconds ends between these twenty steps and the next twenty, which the
        // two asserts on activeSelf pin down from both sides.
        t.Step(20);
        Assert.True(copy.activeSelf, "the body stays until its time");
        t.Step(20);
        Assert.False(copy.activeSelf);
        // Eighty steps now lie between Fight and the comparison, twice the forty that outlast half
        // a second, so the gun's one-second delay has run out as well.
        t.Step(30);

        // With the template off, the fresh instance is made inactive and unwoken, like the copy
        // resting in the pool. The template goes back on because Spawn uses it again below.
        template.SetActive(false);
        var fresh = EngineObject.Instantiate(template);
        template.SetActive(true);
        var differences = CopyState.Differences(fresh, copy);
        Assert.True(differences.Count == 0, string.Join("\n", differences));
        // Putting the copy back reached only its own parts, never the shared data it pointed at.
        Assert.Equal([1, 2, 3], Fighter.Kind.Values);
        Assert.Equal(4f, Fighter.Kind.Speed);

        var back = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        Assert.Same(copy, back);
        back.SetActive(true);
        // A new copy would have woken once. A wake left over from the first life and counted with
        // a second would give two.
        Assert.Equal(1, back.GetComponent<Fighter>()!.Woken);
        Assert.Same(back.GetComponent<Fighter>(), back.GetComponent<Fighter>()!.AimOwner);
        // Gives a destroy left over from the first life a chance to strike the gun before it is
        // looked at.
        t.Step(5);
        Assert.False(copy.transform.Find("Hand/Gun")!.gameObject.IsDestroyed);
    }

    [Fact]
    public void After_its_first_round_a_copy_dies_and_returns_without_allocating()
    {
        using var t = new TestEngine();
        var template = Template();
        Pool.PrefillRenewable(template, 1);
        long Round()
        {
            // Counts bytes for this thread only, and covers the whole life: spawn, wake, fight,
            // fall and return.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var copy = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
            copy.SetActive(true);
            t.Step(3);
            copy.GetComponent<Fighter>()!.Fight();
            Pool.Renew(copy, 0.5f);
            // Ninety steps outlast both the half second of the renewal and the full second of the
            // gun, so the copy is back before the next round spawns.
            t.Step(90);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        // The first rounds size the pool's and the engine's lists; after that nothing is new.
        Round();
        Round();
        Assert.Equal(0, Round());
    }

    [Fact]
    public void A_first_fall_that_drops_a_part_puts_the_copy_back_without_allocating()
    {
        // A fresh engine each time: the first fall in a process also makes what the runtime makes once.
        static long FirstFall()
        {
            using var t = new TestEngine();
            var template = Template();
            Pool.PrefillRenewable(template, 1);
            var copy = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
            copy.SetActive(true);
            // Found before the count begins, so that the measured part holds only the fall and the
            // return.
            var gun = copy.transform.Find("Hand/Gun")!.gameObject;
            t.Step(3);

            var before = GC.GetAllocatedBytesForCurrentThread();
            gun.transform.SetParent(null);
            EngineObject.Destroy(gun, 1f);
            Pool.Renew(copy, 0.5f);
            t.Step(90);
            // Read before the asserts, whose own allocations would otherwise be counted.
            var made = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.False(copy.activeSelf);
            // The gun hangs under its hand again, and the hand under the same copy.
            Assert.Same(copy, gun.transform.parent!.parent!.gameObject);
            return made;
        }
        FirstFall();
        Assert.Equal(0, FirstFall());
    }

    [Fact]
    public void A_copy_that_lost_a_part_for_good_is_removed_instead()
    {
        using var t = new TestEngine();
        var template = Template();
        Pool.PrefillRenewable(template, 1);
        var copy = Pool.Spawn(template, Vector3.Zero, Quaternion.Identity);
        copy.SetActive(true);
        // Only detached, with no destroy asked for. That is the difference from the dropped gun
        // above, which comes back: this one counts as taken away, and the copy cannot be made
        // whole.
        copy.transform.Find("Hand/Gun")!.SetParent(null);
        Pool.Renew(copy, 0f);
        t.Step(2);
        Assert.True(copy.IsDestroyed);
        Assert.Contains(t.Engine.Log.Recent, line => line.Contains("is removed instead of reused: its part 'Gun' was taken away"));
        Assert.NotSame(copy, Pool.Spawn(template, Vector3.Zero, Quaternion.Identity));
    }

    [Fact]
    public void A_renewed_copy_keeps_its_emitters_room_and_emits_as_a_new_copy()
    {
        static GameObject Smoke()
        {
            var template = GameObject.CreateTemplate("Smoker");
            var vent = GameObject.CreateTemplate("Vent");
            vent.transform.SetParent(template.transform);
            var e = vent.AddComponent<ParticleEmitter>();
            (e.burstCount, e.rateOverTime, e.startLifetime, e.spreadAngle) = (12, 60f, 0.5f, 40f);
            return template;
        }
        // The same life twice: emit, fall, come back and emit again, as the renewed copy or as a new one.
        (long WakeBytes, Particle[] Emitted) Live(bool renewed)
        {
            using var t = new TestEngine();
            var template = Smoke();
            if (renewed) Pool.PrefillRenewable(template, 1);
            var first = renewed ? Pool.Spawn(template, Vector3.Zero, Quaternion.Identity) : EngineObject.Instantiate(template);
            first.SetActive(true);
            t.Step(30);
            // Both lives end at the same step, so the later emissions differ only in whether the
            // object was reused.
            if (renewed) Pool.Renew(first, 0f);
            else EngineObject.Destroy(first);
            t.Step(30);
            var again = renewed ? Pool.Spawn(template, Vector3.Zero, Quaternion.Identity) : EngineObject.Instantiate(template);
            // Without this the zero bytes below could come from some other object.
            if (renewed) Assert.Same(first, again);
            // Starts after Spawn or Instantiate, so only the wake is measured.
            var before = GC.GetAllocatedBytesForCurrentThread();
            again.SetActive(true);
            var wake = GC.GetAllocatedBytesForCurrentThread() - before;
            t.Step(20);
            return (wake, again.GetComponentInChildren<ParticleEmitter>()!.particles.ToArray());
        }

        var fresh = Live(renewed: false);
        var renewed = Live(renewed: true);
        Assert.Equal(0, renewed.WakeBytes);
        // Two empty arrays would also be equal, so the comparison needs particles to mean
        // something.
        Assert.NotEmpty(renewed.Emitted);
        Assert.Equal(fresh.Emitted, renewed.Emitted);
    }
}
