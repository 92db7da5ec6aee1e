/*
 * Follows damage through DamageRoute.Apply from the object that was struck to whatever takes the
 * hit. The helpers build soldiers and barrels with tagged parts, and Body records each hit it
 * receives, so the tests can check the amount, part, shooter, side and kind that arrive. The
 * simpler tests read the result straight after Apply, while those with barrels build the scene
 * first and step a frame before the shot.
 */
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Range;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.Combat;

public class DamageRouteTests
{
    /// <summary>
    /// Only has to come through unchanged, to show that the route keeps the shooter's identity.
    /// </summary>
    private const int Shooter = 7;

    /// <summary>A body with health that keeps every hit the route hands it.</summary>
    private sealed class Body : Behaviour, IDamageable
    {
        public readonly List<DamageRecord> Hits = new();

        /// <summary>
        /// Stays alive whatever it takes, so a later hit is recorded like the first.
        /// </summary>
        public bool IsDead => false;

        public void TakeDamage(in DamageRecord hit) => Hits.Add(hit);
    }

    /// <summary>A soldier of <paramref name="team"/>: a head, a torso and an untagged pack, on the enemy layer.</summary>
    private static (Body Body, Dictionary<HitZone, GameObject> Parts) Soldier(int team, Vector3 at = default)
    {
        var root = new GameObject("Soldier") { layer = CombatLayers.Enemy };
        root.transform.position = at;
        root.AddComponent<Combatant>().team = team;
        var body = root.AddComponent<Body>();
        // Each part is keyed by the zone its tag should produce, so a test can use the same key to
        // choose what to strike and what to expect. The parts carry no health or side; those sit
        // on the root, which the route has to find from the child.
        var parts = new Dictionary<HitZone, GameObject>
        {
            [HitZone.Head] = Part(root, DamageRoute.HeadTag, 1.7f),
            [HitZone.Body] = Part(root, DamageRoute.BodyTag, 1.2f),
            [HitZone.None] = Part(root, "Untagged", 0.6f),
        };
        return (body, parts);
    }

    private static GameObject Part(GameObject root, string tag, float height)
    {
        var part = new GameObject(tag) { tag = tag, layer = CombatLayers.Enemy };
        part.transform.SetParent(root.transform, false);
        // Set after the part is attached, so the height counts from the soldier's feet wherever
        // the soldier stands.
        part.transform.localPosition = new Vector3(0f, height, 0f);
        part.AddComponent<SphereCollider>().radius = 0.2f;
        return part;
    }

    /// <summary>
    /// Columns are the kind, the part struck, the shooter's side and the amount that should arrive
    /// from a hit of 40; null means the hit is refused. The soldier is on team A, so a head shot
    /// from B gives 80 and one from A nothing.
    /// </summary>
    public static TheoryData<DamageKind, HitZone, int, float?> Table => new()
    {
        // Bullets: double on a head, never on the shooter's own side; a shooter with no side hurts anyone.
        { DamageKind.Bullet, HitZone.Head, Teams.B, 80f },
        { DamageKind.Bullet, HitZone.Body, Teams.B, 40f },
        { DamageKind.Bullet, HitZone.None, Teams.B, 40f },
        { DamageKind.Bullet, HitZone.Head, Teams.A, null },
        { DamageKind.Bullet, HitZone.Body, Teams.A, null },
        { DamageKind.Bullet, HitZone.Head, Teams.None, 80f },
        // Blasts and falls: the amount as it comes, whoever's side, whatever part.
        { DamageKind.Blast, HitZone.Head, Teams.B, 40f },
        { DamageKind.Blast, HitZone.Body, Teams.A, 40f },
        { DamageKind.Blast, HitZone.None, Teams.None, 40f },
        { DamageKind.Fall, HitZone.Head, Teams.A, 40f },
        { DamageKind.Fall, HitZone.None, Teams.None, 40f },
    };

    /// <summary>The hit lands on a soldier of team A; <paramref name="shooterTeam"/> fired it.</summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Each_kind_part_and_side_lands_as_the_rules_say(DamageKind kind, HitZone part, int shooterTeam, float? expected)
    {
        using var t = new TestEngine();
        var (body, parts) = Soldier(Teams.A);

        // The record goes in with HitZone.None while the check below expects the struck part, so
        // the route itself must fill in the zone from the tag.
        var landed = DamageRoute.Apply(parts[part], new DamageRecord(40f, HitZone.None, Shooter, shooterTeam, kind));

        if (expected is null)
        {
            // A refused hit must show both ways: nothing is returned and nothing reaches the body.
            Assert.Null(landed);
            Assert.Empty(body.Hits);
            return;
        }
        var hit = Assert.Single(body.Hits);
        // What Apply returns must equal what the body received, so a caller can rely on it for the
        // final amount and part.
        Assert.Equal(landed, hit);
        Assert.Equal((expected.Value, part, Shooter, shooterTeam, kind), (hit.Amount, hit.Part, hit.ShooterId, hit.Team, hit.Kind));
    }

    [Fact]
    public void A_soldier_remembers_who_hit_it_last_for_the_kill_but_not_a_hit_from_nobody()
    {
        using var t = new TestEngine();
        var root = new GameObject("Soldier");
        root.AddComponent<Combatant>().team = Teams.B;
        var health = root.AddComponent<HealthScript>();
        health.health = 1000f;
        var head = Part(root, DamageRoute.HeadTag, 1.7f);

        // The shot of 30 doubles to 60 on the head and the blast adds 10 as it is, leaving 930.
        // The blast comes second on purpose: it replaces LastHit but, having no owner, must leave
        // hitBy at 5.
        DamageRoute.Apply(head, DamageRecord.Shot(30f, 5, Teams.A));
        DamageRoute.Apply(head, DamageRecord.Unowned(10f, DamageKind.Blast));

        Assert.Equal(5, health.hitBy);
        Assert.Equal((Teams.None, DamageKind.Blast), (health.LastHit.Team, health.LastHit.Kind));
        Assert.Equal(1000f - 60f - 10f, health.health);
    }

    [Fact]
    public void What_has_no_health_of_its_own_still_hears_the_Damage_message()
    {
        using var t = new TestEngine();
        var root = new GameObject("Target");
        var target = root.AddComponent<RangeTarget>();
        target.health = target.maxHealth = 100f;
        var head = Part(root, DamageRoute.HeadTag, 1.7f);

        DamageRoute.Apply(head, DamageRecord.Shot(30f, Shooter, Teams.A));

        // RangeTarget falls from 100 to 40, so the shot of 30 was already doubled for the head
        // before the message was sent.
        Assert.Equal(40f, target.health);
    }

    [Fact]
    public void A_barrel_chain_carries_the_shooter_to_what_the_last_barrel_hurts()
    {
        using var t = new TestEngine();
        // The barrels stand 4 m apart and the victim 9 m from the first and 5 m from the second.
        // With a blast radius of 6 m the first barrel sets off the second, and only the second
        // reaches the victim.
        RangeBarrel first = null!, second = null!;
        Body victim = null!;
        Scenes.BuildNow(() =>
        {
            first = Barrel(Vector3.Zero);
            second = Barrel(new Vector3(4f, 0f, 0f));
            // Out of the first barrel's reach, inside the second's.
            victim = Soldier(Teams.B, new Vector3(9f, 0f, 0f)).Body;
        });
        t.Step();

        DamageRoute.Apply(first.gameObject, DamageRecord.Shot(30f, Shooter, Teams.A));

        var hit = Assert.Single(victim.Hits);
        // The victim is hurt by a blast, two steps removed from the bullet, yet the record still
        // names the one who fired.
        Assert.Equal((Shooter, Teams.A, DamageKind.Blast), (hit.ShooterId, hit.Team, hit.Kind));
        Assert.InRange(hit.Amount, 1f, 350f);
        Assert.True(first.health <= 0f && second.health <= 0f);
    }

    [Fact]
    public void A_level_barrels_fireball_hurts_the_enemies_around_it_in_the_shooters_name()
    {
        using var t = new TestEngine();
        BarrelExplotionHandlerScript barrel = null!;
        Body victim = null!;
        Scenes.BuildNow(() =>
        {
            // The fireball is a template the barrel is given for when it blows up; its damage of
            // 150 is what each struck collider should report.
            var template = GameObject.CreateTemplate("Fireball");
            template.AddComponent<explosionForce>().damage = 150f;
            barrel = new GameObject("Barrel") { tag = DamageRoute.BarrelTag }.AddComponent<BarrelExplotionHandlerScript>();
            barrel.gameObject.AddComponent<BoxCollider>();
            barrel.health = 20f;
            barrel.explosion = template;
            victim = Soldier(Teams.B, new Vector3(2f, 0f, 0f)).Body;
        });
        t.Step();

        DamageRoute.Apply(barrel.gameObject, DamageRecord.Shot(30f, Shooter, Teams.A));
        // The fireball strikes after the shot has been applied, so the hits are read only once
        // these frames have run.
        t.Step(2);

        // Every enemy collider the fireball catches is struck, each with the full damage.
        Assert.Equal(3, victim.Hits.Count);
        Assert.All(victim.Hits, h => Assert.Equal((150f, Shooter, Teams.A, DamageKind.Blast), (h.Amount, h.ShooterId, h.Team, h.Kind)));
    }

    private static RangeBarrel Barrel(Vector3 at)
    {
        var go = new GameObject("Barrel") { tag = DamageRoute.BarrelTag };
        go.transform.position = at;
        go.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1.2f, 0.6f);
        var barrel = go.AddComponent<RangeBarrel>();
        // Less than the 30 of a test shot, so one hit is enough to set it off.
        barrel.health = 20f;
        barrel.blastRadius = 6f;
        return barrel;
    }
}
