/*
 * Assembles the templates and the pool stock for shot effects. The constructor fills the
 * properties through small private factories: Template for plain meshes, Burst for particle puffs,
 * Blast for the explosion, Round for flying rounds and Grenade for the thrown one. Explosion has
 * to be built before the rounds and the grenade, because they keep a reference to it. PrefillShots
 * or PrefillBlasts then stocks the pool from those templates. MuzzleFlash and MuzzleSmoke stand
 * apart: they are static and build live objects directly on a given muzzle.
 */
using System.Numerics;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>
/// Templates of what shots leave behind: tracers, sparks, blood, muzzle flashes, blasts, the
/// launchers' rounds and the hand grenade. Built once per scene that has a player.
/// </summary>
public sealed class WeaponEffectsArt
{
    /// <summary>
    /// Set on the charge, the launchers' rounds and the hand grenade. A round's Body child is not
    /// put on it, but that child carries only a renderer.
    /// </summary>
    private const int IgnoreRaycastLayer = 2;

    /// <summary>
    /// Unit-sized shapes, so a piece's scale is its size in the model. Static initialisers run from
    /// top to bottom, so Cube and Ball must stay above ChargeMesh, which is merged from them.
    /// </summary>
    private static readonly Mesh Cube = MeshBuilder.Box(1f, 1f, 1f);
    private static readonly Mesh Ball = MeshBuilder.Sphere(0.5f, 12, 8);
    private static readonly Mesh Star = FlashMesh();

    /// <summary>A demolition charge: a wrapped brick with a detonator box, its wire and a red lamp.</summary>
    public static readonly Mesh ChargeMesh = MeshBuilder.Merge(
    [
        MeshPiece.At(Cube, new Vector3(0f, 0.04f, 0f), Quaternion.Identity, new Vector3(0.24f, 0.08f, 0.15f), WeaponColors.Olive),
        MeshPiece.At(Cube, new Vector3(0f, 0.04f, 0f), Quaternion.Identity, new Vector3(0.25f, 0.05f, 0.03f), WeaponColors.DarkSteel),
        MeshPiece.At(Cube, new Vector3(0.05f, 0.095f, 0f), Quaternion.Identity, new Vector3(0.08f, 0.03f, 0.06f), WeaponColors.Steel),
        MeshPiece.At(Cube, new Vector3(-0.03f, 0.09f, 0.02f), Quat.Euler(0f, 30f, 0f), new Vector3(0.1f, 0.012f, 0.012f), WeaponColors.Warning),
        MeshPiece.At(Ball, new Vector3(0.05f, 0.115f, 0f), Quaternion.Identity, new Vector3(0.025f), Color.FromBytes(255, 40, 30)),
    ], "Demolition charge");

    public WeaponEffectsArt()
    {
        Tracer = Template("Tracer", Cube, Glowing("Tracer", Color.FromBytes(255, 226, 140)));
        Tracer.AddComponent<Tracer>();
        Sparks = Burst("Sparks", 12, 0.25f, 5f, 0.035f, new Vector4(1f, 0.8f, 0.35f, 1f), gravity: 1.2f);
        Blood = Burst("Blood", 14, 0.35f, 2.5f, 0.06f, new Vector4(0.55f, 0.03f, 0.03f, 1f), gravity: 1.5f);
        // Must come before Rocket, LauncherGrenade, Plasma and HandGrenade: Round and Grenade read
        // this property while building, and below them it would still be null.
        Explosion = Blast();
        // The quarter turn about X lays the upright cylinder and cone along Z, so the 0.45 in the
        // Y scale becomes the body's length along Z. The pieces bring their own colours, so the
        // material is given none.
        Rocket = Round("Rocket", MeshBuilder.Merge(
        [
            MeshPiece.At(MeshBuilder.Cylinder(0.5f, 1f, 10), Vector3.Zero, Quat.Euler(90f, 0f, 0f), new Vector3(0.09f, 0.45f, 0.09f), WeaponColors.Olive),
            MeshPiece.At(MeshBuilder.Cone(0.5f, 1f, 10), new Vector3(0f, 0f, 0.3f), Quat.Euler(90f, 0f, 0f), new Vector3(0.09f, 0.16f, 0.09f), WeaponColors.DarkSteel),
        ], "Rocket"), new Material("Rocket"), smoke: true);
        // Ball is a plain shape without a paint colour, so here the material supplies it.
        LauncherGrenade = Round("Launcher grenade", Ball, new Material("Launcher grenade", WeaponColors.Olive), smoke: false, scale: 0.09f);
        Plasma = Round("Plasma bolt", Ball, Glowing("Plasma", WeaponColors.Glow), smoke: false, scale: 0.3f);
        HandGrenade = Grenade();
        // The brick is 0.08 high and centred at y 0.04, so the template's origin lies on its
        // underside and can be placed right on a surface.
        Charge = Template("Demolition charge", ChargeMesh, new Material("Demolition charge"));
        Charge.layer = IgnoreRaycastLayer;
    }

    public GameObject Tracer { get; }
    public GameObject Sparks { get; }
    public GameObject Blood { get; }
    public GameObject Explosion { get; }
    public GameObject Rocket { get; }
    public GameObject LauncherGrenade { get; }
    public GameObject Plasma { get; }
    public GameObject HandGrenade { get; }
    public GameObject Charge { get; }

    /// <summary>Copies of every shot's effects waiting in the pool before play, enough for a fire fight of eight soldiers.</summary>
    public void PrefillShots()
    {
        Pool.Prefill(Tracer, 12);
        // An impact lasts under a second: room for four shots of the ten-pellet shotgun at once.
        Pool.Prefill(Sparks, 40);
        Pool.Prefill(Blood, 40);
        Pool.Prefill(Rocket, 3);
        Pool.Prefill(LauncherGrenade, 3);
        Pool.Prefill(Plasma, 6);
        // Blasts are stocked from here too, so a scene with shots needs only this call.
        PrefillBlasts();
    }

    /// <summary>Copies of the hand grenade and of the blast waiting in the pool before play (soldiers throw grenades, barrels blow).</summary>
    public void PrefillBlasts()
    {
        Pool.Prefill(HandGrenade, 6);
        Pool.Prefill(Explosion, 6);
        // Qualified because the bare name Blast means the private factory method inside this
        // class.
        Kits.Combat.Blast.Prepare();
    }

    /// <summary>
    /// Picks the template for a projectile kind. Any other kind gives null, so a caller has to
    /// check before spawning a round.
    /// </summary>
    public GameObject? RoundFor(ProjectileKind kind) => kind switch
    {
        ProjectileKind.Rocket => Rocket,
        ProjectileKind.Grenade => LauncherGrenade,
        ProjectileKind.Plasma => Plasma,
        _ => null,
    };

    /// <summary>A flash at the muzzle on the view-model layer, off until a shot shows it.</summary>
    public static GameObject MuzzleFlash(Transform muzzle, float size)
    {
        var flash = new GameObject("Muzzle flash") { layer = RenderLayers.ViewModel };
        flash.transform.SetParent(muzzle, false);
        // Stretched along Z: a size of 0.1 gives a flash scaled 0.1 by 0.1 by 0.16.
        flash.transform.localScale = new Vector3(size, size, size * 1.6f);
        var renderer = flash.AddComponent<MeshRenderer>();
        renderer.mesh = Star;
        renderer.material = Glowing("Muzzle flash", Color.FromBytes(255, 200, 90));
        renderer.castShadows = false;
        var light = new GameObject("Flash light");
        // The light hangs below the flash, so one SetActive on the flash switches the star and the
        // light together.
        light.transform.SetParent(flash.transform, false);
        var l = light.AddComponent<Light>();
        l.color = Color.FromBytes(255, 190, 110);
        l.intensity = 2.5f;
        l.range = 6f;
        flash.SetActive(false);
        return flash;
    }

    /// <summary>Smoke puffs from the muzzle after shots.</summary>
    public static ParticleEmitter MuzzleSmoke(Transform muzzle)
    {
        var go = new GameObject("Muzzle smoke");
        go.transform.SetParent(muzzle, false);
        var smoke = go.AddComponent<ParticleEmitter>();
        smoke.playOnAwake = false;
        smoke.loop = false;
        smoke.rateOverTime = 0f;
        smoke.startLifetime = 0.5f;
        smoke.startSpeed = 0.8f;
        smoke.spreadAngle = 20f;
        smoke.startSize = 0.03f;
        smoke.endSize = 0.15f;
        smoke.startColor = new Vector4(0.8f, 0.8f, 0.8f, 0.35f);
        smoke.endColor = new Vector4(0.8f, 0.8f, 0.8f, 0f);
        // World space leaves each puff where it came out instead of dragging it along as the gun
        // moves.
        smoke.simulationSpace = ParticleSimulationSpace.World;
        smoke.maxParticles = 64;
        // Fed by hand, four puffs a shot: room for all it may hold is made with the gun, so a long burst grows none in play.
        smoke.ReserveParticles(smoke.maxParticles);
        return smoke;
    }

    /// <summary>
    /// The same colour goes into base and emission; unlit and outside the fog, it does not darken
    /// in shadow or fade with distance.
    /// </summary>
    private static Material Glowing(string name, Color color) => new(name, color) { emissionColor = color, unlit = true, receiveFog = false };

    private static GameObject Template(string name, Mesh mesh, Material material)
    {
        var t = GameObject.CreateTemplate(name);
        var renderer = t.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.castShadows = false;
        return t;
    }

    /// <summary>
    /// Builds a one-shot puff: with no rate and no loop, the particles come from burstCount alone.
    /// They fade to alpha 0 in their own colour and shrink to 40 percent, for sparks from 0.035 to
    /// 0.014.
    /// </summary>
    private static GameObject Burst(string name, int count, float life, float speed, float size, Vector4 color, float gravity)
    {
        var t = GameObject.CreateTemplate(name);
        var e = t.AddComponent<ParticleEmitter>();
        e.loop = false;
        e.burstCount = count;
        e.rateOverTime = 0f;
        e.duration = 0.05f;
        e.startLifetime = life;
        e.startSpeed = speed;
        e.spreadAngle = 55f;
        e.startSize = size;
        e.endSize = size * 0.4f;
        e.startColor = color;
        e.endColor = color with { W = 0f };
        e.gravityModifier = gravity;
        e.simulationSpace = ParticleSimulationSpace.World;
        // Half a second longer than a particle lives, so the last ones can fade first: 0.75 s for
        // sparks, 0.85 s for blood.
        t.AddComponent<TimedLife>().seconds = life + 0.5f;
        return t;
    }

    /// <summary>
    /// Starts from Burst and overrides what does not suit a blast: particles leave in all
    /// directions, swell from 0.35 to 1.2 instead of shrinking to 0.14, and end grey. The
    /// GetComponent results are not null because Burst adds both components.
    /// </summary>
    private static GameObject Blast()
    {
        var t = Burst("Explosion", 60, 0.9f, 7f, 0.35f, new Vector4(1f, 0.55f, 0.15f, 1f), gravity: -0.2f);
        var e = t.GetComponent<ParticleEmitter>()!;
        e.spreadAngle = 180f;
        e.endSize = 1.2f;
        e.endColor = new Vector4(0.25f, 0.22f, 0.2f, 0f);
        // Replaces the 1.4 s that Burst derived from the 0.9 s particle life; the sound sits on
        // this same object and needs the time as well.
        t.GetComponent<TimedLife>()!.seconds = 2.5f;
        var fire = GameObject.CreateTemplate("Fireball");
        fire.transform.SetParent(t.transform, false);
        fire.transform.localScale = new Vector3(2.6f);
        var renderer = fire.AddComponent<MeshRenderer>();
        renderer.mesh = Ball;
        renderer.material = Glowing("Fireball", Color.FromBytes(255, 170, 60));
        renderer.castShadows = false;
        var light = GameObject.CreateTemplate("Blast light");
        light.transform.SetParent(t.transform, false);
        var l = light.AddComponent<Light>();
        l.color = Color.FromBytes(255, 170, 90);
        l.intensity = 4f;
        l.range = 14f;
        // BlastGlow receives both children by reference, so they have to exist before this step.
        var flash = t.AddComponent<BlastGlow>();
        flash.fireball = fire;
        flash.glow = light;
        var boom = t.AddComponent<AudioSource>();
        boom.clip = WeaponSounds.Blast;
        boom.playOnAwake = true;
        return t;
    }

    /// <summary>
    /// Builds a projectile template that carries Explosion. The scale goes on the Body child, not
    /// the root, so the projectile and its trail keep an unscaled transform while plasma's 0.3
    /// shrinks only the ball.
    /// </summary>
    private GameObject Round(string name, Mesh mesh, Material material, bool smoke, float scale = 1f)
    {
        var t = GameObject.CreateTemplate(name);
        t.layer = IgnoreRaycastLayer;
        var body = GameObject.CreateTemplate("Body");
        body.transform.SetParent(t.transform, false);
        body.transform.localScale = new Vector3(scale);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        t.AddComponent<Projectile>().explosion = Explosion;
        if (smoke)
        {
            // At 60 puffs a second living 0.7 s each, about 42 hang in the air at once; world
            // space leaves them behind as a trail.
            var trail = t.AddComponent<ParticleEmitter>();
            trail.rateOverTime = 60f;
            trail.startLifetime = 0.7f;
            trail.startSpeed = 0.3f;
            trail.spreadAngle = 180f;
            trail.startSize = 0.08f;
            trail.endSize = 0.4f;
            trail.startColor = new Vector4(0.85f, 0.85f, 0.85f, 0.6f);
            trail.endColor = new Vector4(0.6f, 0.6f, 0.6f, 0f);
            trail.simulationSpace = ParticleSimulationSpace.World;
        }
        return t;
    }

    /// <summary>
    /// Unlike Round, this keeps mesh, collider and rigidbody on one object, so the physics body
    /// carries the visible grenade with it.
    /// </summary>
    private GameObject Grenade()
    {
        var t = GameObject.CreateTemplate("Hand grenade");
        t.layer = IgnoreRaycastLayer;
        var renderer = t.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Merge(
        [
            MeshPiece.At(Ball, Vector3.Zero, Quaternion.Identity, new Vector3(0.12f, 0.15f, 0.12f), WeaponColors.Olive),
            MeshPiece.At(Cube, new Vector3(0f, 0.08f, 0f), Quaternion.Identity, new Vector3(0.04f, 0.04f, 0.04f), WeaponColors.Steel),
            MeshPiece.At(Cube, new Vector3(0.03f, 0.06f, 0f), Quat.Euler(0f, 0f, -30f), new Vector3(0.015f, 0.08f, 0.025f), WeaponColors.Steel),
        ], "Hand grenade");
        renderer.material = new Material("Hand grenade");
        // Lies between the shell's half-width of 0.06 and half-height of 0.075, so one sphere fits
        // the slightly tall shape.
        t.AddComponent<SphereCollider>().radius = 0.07f;
        var body = t.AddComponent<Rigidbody>();
        body.bounciness = 0.45f;
        body.friction = 0.5f;
        body.mass = 0.4f;
        body.drag = 0.05f;
        t.AddComponent<ThrownGrenade>().explosion = Explosion;
        return t;
    }

    /// <summary>Three crossed blades and a core: a star seen from any side.</summary>
    private static Mesh FlashMesh()
    {
        var blade = MeshBuilder.Cone(0.5f, 1f, 4);
        // White pieces leave the tint to the material that MuzzleFlash assigns.
        var c = Color.white;
        return MeshBuilder.Merge(
        [
            MeshPiece.At(blade, new Vector3(0f, 0f, 0.5f), Quat.Euler(90f, 0f, 0f), new Vector3(0.6f, 1f, 0.15f), c),
            MeshPiece.At(blade, new Vector3(0f, 0f, 0.5f), Quat.Euler(90f, 0f, 60f), new Vector3(0.6f, 1f, 0.15f), c),
            MeshPiece.At(blade, new Vector3(0f, 0f, 0.5f), Quat.Euler(90f, 0f, 120f), new Vector3(0.6f, 1f, 0.15f), c),
            MeshPiece.At(MeshBuilder.Sphere(0.5f, 8, 6), Vector3.Zero, Quaternion.Identity, new Vector3(0.5f), c),
        ], "Muzzle flash");
    }
}
