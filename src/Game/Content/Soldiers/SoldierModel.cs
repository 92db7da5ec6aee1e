/*
 * Assembles a soldier as a tree of joints, each carrying its own mesh and, on most of the body, a
 * hit collider. Template and Place differ only in the root they create; both hand it to Fill,
 * which calls Body for the visible figure and then adds navigation, health, brain, health bar and
 * animation to the root. Body and Fall are public as well, so a figure can be built, and made able
 * to fall, without a mind. One SoldierParts collects the blocks of one joint at a time, and Build
 * turns them into a mesh before the next joint starts. Materials and the box and flash meshes are
 * static and shared by all soldiers.
 */
using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;
using static OutpostStrike.Game.Content.Soldiers.SoldierPalette;

namespace OutpostStrike.Game.Content.Soldiers;

/// <summary>
/// Builds a soldier: a low-poly body of blocks (head and helmet, torso and vest, arms, legs, the
/// gun in its hands) coloured by type and team, with a "Headshot" collider on the head and
/// "HitBox" colliders on the body, all on the enemy layer; its mind, health, wrapper, animation,
/// fall and floating health bar.
/// </summary>
public static class SoldierModel
{
    public const string HeadshotTag = "Headshot";
    public const string HitBoxTag = "HitBox";

    /// <summary>
    /// Block colours are passed to SoldierParts and not to the material, so this one white material
    /// serves uniforms, skin and guns of either team.
    /// </summary>
    private static readonly Material White = new("Soldier", Color.white);
    private static readonly Material FlashMaterial = new("Muzzle flash", Flash) { unlit = true };
    private static readonly Material StreakMaterial = new("Shot streak", Streak) { unlit = true };
    private static readonly Mesh UnitBox = MeshBuilder.Box(1f, 1f, 1f);
    private static readonly Mesh FlashMesh = MeshBuilder.Sphere(0.5f, 8, 6);

    /// <summary>A soldier of <paramref name="type"/> on <paramref name="team"/>, made as a template (outside any scene).</summary>
    public static GameObject Template(SoldierType type, int team, GameObject? grenade)
    {
        // The root has to be a template before Fill runs, because Child looks at its parent to
        // decide whether to create template objects too.
        var root = GameObject.CreateTemplate($"{type} soldier");
        Fill(root, type, team, grenade);
        return root;
    }

    /// <summary>A soldier standing in the scene being built.</summary>
    public static GameObject Place(SoldierType type, int team, Vector3 at, float yaw, GameObject? grenade, string? name = null)
    {
        var root = new GameObject(name ?? $"{type} soldier");
        root.transform.position = at;
        // Yaw is in degrees and 0 faces +Z, the direction in which the gun, eyes and boots are
        // built.
        root.transform.rotation = Quat.Euler(0f, yaw, 0f);
        // Fill comes before PrepareMessages so that the components it adds are there when the
        // receivers are read.
        Fill(root, type, team, grenade);
        // A hit and a fall message it; its receivers are read with the scene, not at the first death.
        root.PrepareMessages();
        return root;
    }

    /// <summary>
    /// The soldier's body on <paramref name="root"/> without a mind: the posed blocks, the hit
    /// colliders and the gun in its hands with its muzzle flash (its renderer off).
    /// </summary>
    public static SoldierBody Body(GameObject root, SoldierType type, int team)
    {
        var tuning = SoldierTunings.For(type);
        // Only the root gets the layer here; Fill spreads it to the children once they are all
        // attached.
        root.layer = CombatLayers.Enemy;
        var parts = new SoldierParts();
        var uniform = Uniform(team);
        var trousers = Trousers(team);

        var body = Child(root.transform, "Body", Vector3.Zero);
        // The type's scale sits on Body and not on the root, so whatever hangs on the root (agent,
        // health bar) must multiply by it separately.
        body.localScale = new Vector3(tuning.Scale);
        // Hip height is the sum of the leg below it: 0.02 to the leg joint, 0.45 to the knee and
        // 0.48 to the sole make 0.95, so the boots rest at y = 0. Changing a leg length means
        // changing this too.
        var hips = Child(body, "Hips", new Vector3(0f, 0.95f, 0f));
        Show(hips, parts.Block(Vector3.Zero, new Vector3(0.34f, 0.18f, 0.22f), trousers).Build("Pelvis"));

        var torso = Child(hips, "Torso", new Vector3(0f, 0.08f, 0f));
        // Positions are relative to the torso joint. The two pouches reach z = 0.17 while the vest
        // ends at 0.145, so they stand out from its front.
        parts.Block(new Vector3(0f, 0.27f, 0f), new Vector3(0.42f, 0.52f, 0.24f), uniform)
            .Block(new Vector3(0f, 0.3f, 0f), new Vector3(0.46f, 0.36f, 0.29f), Vest(type))
            .Block(new Vector3(0.1f, 0.22f, 0.15f), new Vector3(0.1f, 0.12f, 0.04f), Color.Lerp(Vest(type), Color.black, 0.25f))
            .Block(new Vector3(-0.1f, 0.22f, 0.15f), new Vector3(0.1f, 0.12f, 0.04f), Color.Lerp(Vest(type), Color.black, 0.25f));
        Show(torso, parts.Build("Torso"));
        // The box ends at 0.545 above the torso joint and the skull sphere begins at 0.56, so the
        // upright head and chest colliders do not overlap.
        HitBox(torso, new Vector3(0f, 0.27f, 0f), new Vector3(0.46f, 0.55f, 0.3f));

        var head = Child(torso, "Head", new Vector3(0f, 0.56f, 0f));
        parts.Block(new Vector3(0f, 0.02f, 0f), new Vector3(0.1f, 0.08f, 0.1f), Skin)
            .Sphere(new Vector3(0f, 0.13f, 0f), new Vector3(0.22f, 0.25f, 0.23f), Skin)
            .Sphere(new Vector3(0f, 0.19f, -0.005f), new Vector3(0.27f, 0.2f, 0.29f), Helmet(type))
            .Block(new Vector3(0f, 0.15f, 0.13f), new Vector3(0.2f, 0.03f, 0.06f), Helmet(type))
            .Block(new Vector3(0f, 0.13f, 0.11f), new Vector3(0.14f, 0.03f, 0.02f), Color.FromBytes(30, 30, 30));
        Show(head, parts.Build("Head"));
        head.gameObject.tag = HeadshotTag;
        var skull = head.gameObject.AddComponent<SphereCollider>();
        skull.center = new Vector3(0f, 0.14f, 0f);
        skull.radius = 0.14f;
        var eyes = Child(head, "Eyes", new Vector3(0f, 0.13f, 0.08f));

        // Side is -1 for left and 1 for right; it mirrors the joint's X offset and picks its name.
        var (shoulderLeft, elbowLeft) = Arm(torso, -1f, uniform, parts);
        var (shoulderRight, elbowRight) = Arm(torso, 1f, uniform, parts);
        var (legLeft, kneeLeft) = Leg(hips, -1f, trousers, parts);
        var (legRight, kneeRight) = Leg(hips, 1f, trousers, parts);

        var (gunMesh, length, size) = SoldierGuns.Build(type);
        var gun = Child(torso, "Gun", new Vector3(0.1f, 0.38f, 0.3f));
        Show(gun, gunMesh);
        var gunBox = gun.gameObject.AddComponent<BoxCollider>();
        gunBox.size = size;
        // The box centre lies 0.1 behind half the gun's length: a length of 0.8 gives z = 0.3,
        // with the muzzle at 0.8.
        gunBox.center = new Vector3(0f, 0f, length * 0.5f - 0.1f);
        var muzzle = Child(gun, "Muzzle", new Vector3(0f, 0.04f, length));
        var flash = Child(muzzle, "Flash", new Vector3(0f, 0f, 0.06f));
        flash.localScale = new Vector3(0.12f, 0.12f, 0.22f);
        var flashRenderer = Show(flash, FlashMesh, FlashMaterial);
        flashRenderer.castShadows = false;
        // Only the renderer is off; the flash object itself stays active.
        flashRenderer.enabled = false;
        var joints = new SoldierJoints
        {
            hips = hips, torso = torso, head = head,
            shoulderLeft = shoulderLeft, shoulderRight = shoulderRight, elbowLeft = elbowLeft, elbowRight = elbowRight,
            legLeft = legLeft, legRight = legRight, kneeLeft = kneeLeft, kneeRight = kneeRight,
        };
        return new SoldierBody(body, joints, eyes, gun, muzzle, flash.gameObject);
    }

    /// <summary>
    /// Turns an empty root into a complete soldier. Body must run first, since the later components
    /// are given its joints, eyes, gun and muzzle.
    /// </summary>
    private static void Fill(GameObject root, SoldierType type, int team, GameObject? grenade)
    {
        var tuning = SoldierTunings.For(type);
        // Soldiers take cover: the map is there before the scene is activated, so it makes its room with the scene.
        _ = CoverMap.Current;
        var b = Body(root, type, team);
        var gunBody = b.Gun.gameObject.AddComponent<Rigidbody>();
        // Kinematic keeps gravity and collisions from pulling the gun away from the torso it is
        // parented to.
        gunBody.isKinematic = true;
        gunBody.mass = 3f;
        gunBody.bounciness = 0.15f;
        b.Gun.gameObject.AddComponent<DroppedGun>();

        // The streak hangs on the root, so neither the body's scale nor the pose of the gun
        // distorts it.
        var streak = Child(root.transform, "Shot streak", Vector3.Zero);
        var streakRenderer = Show(streak, UnitBox, StreakMaterial);
        streakRenderer.castShadows = false;
        streakRenderer.enabled = false;

        // At scale 1 the skull collider tops out at 1.87, so 2.15 leaves the bar 0.28 above it;
        // scaling both keeps the bar clear of taller types.
        var bar = HealthBarArt.Build(root.transform, 2.15f * tuning.Scale, team);
        // Children do not take their parent's layer when created, so this runs after the body,
        // streak and bar are attached. A child added later would need its layer set separately.
        SetLayer(root.transform, CombatLayers.Enemy);

        var agent = root.AddComponent<NavMeshAgent>();
        // The agent is on the unscaled root, so its size is scaled by hand: a scale of 1.1 gives a
        // radius of 0.385 and a height of 1.98.
        agent.radius = 0.35f * tuning.Scale;
        agent.height = 1.8f * tuning.Scale;
        agent.speed = tuning.WalkSpeed;
        agent.angularSpeed = 540f;
        agent.acceleration = 14f;
        var combatant = root.AddComponent<Combatant>();
        combatant.team = team;
        combatant.eyes = b.Eyes;
        var health = root.AddComponent<HealthScript>();
        health.health = tuning.Health;
        health.shields = tuning.Shields;
        // The killer is recorded as the opposing side: TeamB soldiers fall to team A, and any
        // other team value falls to team B.
        health.killByTeamID = team == Combatant.TeamB ? HealthScript.KillerTeamA : HealthScript.KillerTeamB;
        var brain = root.AddComponent<SoldierBrain>();
        brain.type = type;
        brain.eyes = b.Eyes;
        brain.muzzle = b.Muzzle;
        brain.muzzleFlash = b.Flash;
        brain.shotStreak = streak;
        // A type whose tuning has no grenades ignores the one passed in; a type that has them
        // still gets none when the caller passes null.
        brain.grenade = tuning.Grenades > 0 ? grenade : null;
        var wrapper = root.AddComponent<EnemyWrapperScript>();
        if (team == Combatant.TeamA)
        {
            // The player's side always shows its health; enemies show theirs for a moment when hit.
            bar.Canvas.SetActive(true);
            var always = root.AddComponent<HeathBarControler>();
            always.healthCanvas = bar.Canvas;
            always.healthBar = bar.Fill;
        }
        else
        {
            // The wrapper receives the bar only in this branch. For TeamA these fields stay unset
            // and HeathBarControler holds the bar instead.
            wrapper.HBCanvas = bar.Canvas;
            wrapper.hBar = bar.Fill;
        }
        wrapper.enemyWeapon = b.Gun.gameObject;
        wrapper.Enemy = b.Body.gameObject;

        var rig = root.AddComponent<SoldierRig>();
        rig.joints = b.Joints;
        rig.gun = b.Gun;
        // Takes the gun's built position as the aimed one, so it must be read before anything
        // moves the gun.
        rig.gunAimed = b.Gun.localPosition;
        Fall(root, b);
    }

    /// <summary>The limp fall of the body, for when its soldier dies.</summary>
    public static SoldierRagdoll Fall(GameObject root, SoldierBody b)
    {
        // The body must belong to this same root, as its transform and joints are handed over as
        // they are.
        var fall = root.AddComponent<SoldierRagdoll>();
        fall.body = b.Body;
        fall.joints = b.Joints;
        return fall;
    }

    /// <summary>
    /// Only the upper arm gets a hit box; forearm and glove are mesh alone. The elbow sits at
    /// -0.29, exactly where the upper arm block ends, so the arm bends at its seam.
    /// </summary>
    private static (Transform Shoulder, Transform Elbow) Arm(Transform torso, float side, Color sleeve, SoldierParts parts)
    {
        var shoulder = Child(torso, side < 0f ? "Shoulder L" : "Shoulder R", new Vector3(0.27f * side, 0.48f, 0f));
        Show(shoulder, parts.Block(new Vector3(0f, -0.14f, 0f), new Vector3(0.12f, 0.3f, 0.12f), sleeve).Build("Upper arm"));
        HitBox(shoulder, new Vector3(0f, -0.14f, 0f), new Vector3(0.13f, 0.3f, 0.13f));
        var elbow = Child(shoulder, "Elbow", new Vector3(0f, -0.29f, 0f));
        Show(elbow, parts.Block(new Vector3(0f, -0.13f, 0f), new Vector3(0.1f, 0.27f, 0.1f), sleeve)
            .Block(new Vector3(0f, -0.3f, 0.01f), new Vector3(0.08f, 0.09f, 0.09f), Gloves).Build("Forearm"));
        return (shoulder, elbow);
    }

    /// <summary>
    /// Unlike the arm, both halves get a hit box. The thigh block ends at -0.45, where the knee
    /// joint is, and the boot's sole is 0.48 below the knee.
    /// </summary>
    private static (Transform Leg, Transform Knee) Leg(Transform hips, float side, Color trousers, SoldierParts parts)
    {
        var leg = Child(hips, side < 0f ? "Leg L" : "Leg R", new Vector3(0.11f * side, -0.02f, 0f));
        Show(leg, parts.Block(new Vector3(0f, -0.22f, 0f), new Vector3(0.16f, 0.46f, 0.17f), trousers).Build("Thigh"));
        HitBox(leg, new Vector3(0f, -0.22f, 0f), new Vector3(0.17f, 0.46f, 0.18f));
        var knee = Child(leg, "Knee", new Vector3(0f, -0.45f, 0f));
        Show(knee, parts.Block(new Vector3(0f, -0.2f, 0f), new Vector3(0.14f, 0.4f, 0.15f), trousers)
            .Block(new Vector3(0f, -0.43f, 0.05f), new Vector3(0.15f, 0.1f, 0.27f), Boots).Build("Shin"));
        HitBox(knee, new Vector3(0f, -0.22f, 0f), new Vector3(0.15f, 0.44f, 0.16f));
        return (leg, knee);
    }

    internal static Transform Child(Transform parent, string name, Vector3 local)
    {
        // A template's children must be templates as well, or they would be created in the scene
        // while their parent stays outside it.
        var go = parent.gameObject.IsTemplate ? GameObject.CreateTemplate(name) : new GameObject(name);
        // Passing false keeps local values instead of world ones, so the child takes on the
        // parent's scale and pose.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        return go.transform;
    }

    private static MeshRenderer Show(Transform t, Mesh mesh, Material? material = null)
    {
        var renderer = t.gameObject.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material ?? White;
        return renderer;
    }

    private static void HitBox(Transform t, Vector3 center, Vector3 size)
    {
        // A tag already marking a head is kept, so adding a box there would not turn head hits
        // into body hits.
        if (t.gameObject.tag != HeadshotTag) t.gameObject.tag = HitBoxTag;
        var box = t.gameObject.AddComponent<BoxCollider>();
        box.center = center;
        box.size = size;
    }

    private static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (var i = 0; i < t.childCount; i++) SetLayer(t.GetChild(i), layer);
    }
}
