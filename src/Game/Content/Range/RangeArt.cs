/*
 * Creates the yard and its props straight into the scene: the public methods add finished objects
 * and return nothing. Box-shaped parts come from Visual, and Solid builds on it by adding a
 * collider and marking the result static. The prop methods take a point on the ground, whose
 * surface lies at height 0, and lift their parts to stand on it. They share only materials, one
 * box mesh and the yard's bounds, so their order is free and a scene may use just some, as the
 * test mission does with Ground and Walls.
 */
using System.Numerics;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Range;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Range;

/// <summary>The range's scenery and props, built from boxes, cylinders and spheres with colliders.</summary>
internal sealed class RangeArt
{
    /// <summary>
    /// Ground and Walls both derive their sizes from these bounds, so the yard can be resized here;
    /// the distance lines, the cover and the props placed by the scenes have fixed positions and
    /// would not follow.
    /// </summary>
    private const float YardHalfWidth = 20f;
    private const float YardBack = -12f;
    private const float YardFront = 60f;

    /// <summary>
    /// One unit box serves all box parts and is stretched by each object's scale. The bevel
    /// stretches with it: on a 6 m long part the 0.02 becomes 0.12 m along the length.
    /// </summary>
    private static readonly Mesh Cube = MeshBuilder.BevelledBox(Vector3.One, 0.02f);
    private readonly Material _sand = new("Range sand", Color.FromBytes(196, 178, 140));
    private readonly Material _concrete = new("Range concrete", Color.FromBytes(156, 154, 148));
    private readonly Material _wood = new("Range wood", Color.FromBytes(132, 96, 60));
    private readonly Material _steel = new("Range steel", Color.FromBytes(80, 84, 90));
    private readonly Material _target = new("Range target", Color.FromBytes(214, 206, 186));
    private readonly Material _barrel = new("Range barrel", Color.FromBytes(180, 46, 36));
    private readonly Material _stripe = new("Range paint", Color.FromBytes(240, 200, 40));

    public void Ground()
    {
        // The slab is 1 m thick and centred at -0.5, which puts its top at height 0. Its depth is
        // 60 - (-12) + 4 = 76 m, so it reaches 2 m past the walls' centre lines on all sides.
        var ground = Solid("Ground", new Vector3(0f, -0.5f, (YardBack + YardFront) * 0.5f), new Vector3(YardHalfWidth * 2f + 4f, 1f, YardFront - YardBack + 4f), _sand);
        ground.GetComponent<MeshRenderer>()!.castShadows = false;
        // Five lines, at z = 5, 15, 25, 35 and 45. They are centred 0.01 up with a thickness of
        // 0.02, so they rest on the ground, and they come from Visual because a collider would put
        // a lip in the player's way.
        for (var z = 5f; z <= 45f; z += 10f)
        {
            // Paint on the ground: it never moves and stands too low to cast a shadow of its own.
            var line = Visual("Distance line", new Vector3(0f, 0.01f, z), new Vector3(YardHalfWidth * 2f, 0.02f, 0.15f), _stripe).GetComponent<MeshRenderer>()!;
            line.castShadows = false;
            line.isStatic = true;
        }
    }

    public void Walls()
    {
        const float height = 4f;
        var length = YardFront - YardBack;
        Solid("Wall left", new Vector3(-YardHalfWidth, height * 0.5f, (YardBack + YardFront) * 0.5f), new Vector3(0.6f, height, length), _concrete);
        Solid("Wall right", new Vector3(YardHalfWidth, height * 0.5f, (YardBack + YardFront) * 0.5f), new Vector3(0.6f, height, length), _concrete);
        Solid("Wall back", new Vector3(0f, height * 0.5f, YardBack), new Vector3(YardHalfWidth * 2f, height, 0.6f), _concrete);
        Solid("Backstop", new Vector3(0f, 3f, YardFront), new Vector3(YardHalfWidth * 2f, 6f, 1.2f), _wood);
        // Four blocks at x = -12, -4, 4 and 12, leaving gaps of 8 - 2.4 = 5.6 m to walk through.
        for (var x = -12f; x <= 12f; x += 8f)
            Solid("Cover", new Vector3(x, 0.6f, 4f), new Vector3(2.4f, 1.2f, 0.5f), _concrete);
    }

    /// <summary>A 4 m tower with a ladder up its east face.</summary>
    public void Tower(Vector3 at)
    {
        Solid("Tower", at + new Vector3(0f, 2f, 0f), new Vector3(4f, 4f, 4f), _concrete);
        Solid("Tower rail", at + new Vector3(-1.9f, 4.5f, 0f), new Vector3(0.2f, 1f, 4f), _steel);
        var ladder = new GameObject("Ladder");
        // The tower's half width is 2 m, so the ladder stands 2 cm clear of the face. The quarter
        // turn points its local +Z east, away from the tower, and the local offsets below rely on
        // that.
        ladder.transform.position = at + new Vector3(2.02f, 0f, 0f);
        ladder.transform.rotation = Quat.Euler(0f, 90f, 0f);
        for (var side = -1; side <= 1; side += 2)
            Visual("Ladder rail", new Vector3(0f, 2.3f, 0f), new Vector3(0.06f, 4.6f, 0.06f), _steel, ladder.transform, new Vector3(side * 0.3f, 0f, 0.05f));
        // Thirteen rungs, from 0.3 m up to 4.5 m, just short of the 4.6 m rails.
        for (var rung = 0.3f; rung < 4.6f; rung += 0.35f)
            Visual("Ladder rung", new Vector3(0f, rung, 0.05f), new Vector3(0.6f, 0.04f, 0.04f), _steel, ladder.transform);
        var volume = ladder.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        // The ladder's only collider is this trigger, so it does not block movement. It reaches
        // 1.1 m out from the wall and 4.7 m up, 0.7 m above the tower's top, so a climber is still
        // inside it when stepping off.
        volume.size = new Vector3(1.2f, 4.7f, 1.1f);
        volume.center = new Vector3(0f, 2.35f, 0.55f);
        ladder.AddComponent<Ladder>();
    }

    /// <summary>A crawl tunnel: a roof 1.5 m up on two walls, passable only crouching.</summary>
    public void Tunnel(Vector3 at)
    {
        const float length = 6f;
        // The roof is 0.3 m thick and centred at 1.65, so its underside is at 1.5 m, exactly where
        // the walls end. The walls' inner faces leave a passage 2.2 m wide.
        Solid("Tunnel roof", at + new Vector3(0f, 1.65f, 0f), new Vector3(2.6f, 0.3f, length), _wood);
        Solid("Tunnel wall", at + new Vector3(-1.2f, 0.75f, 0f), new Vector3(0.2f, 1.5f, length), _wood);
        Solid("Tunnel wall", at + new Vector3(1.2f, 0.75f, 0f), new Vector3(0.2f, 1.5f, length), _wood);
    }

    public void Target(Vector3 at, float sway)
    {
        // Root, figure, body and head keep a scale of 1, so collider sizes and offsets below are
        // plain metres; only the visual boxes hanging from them are stretched.
        var root = new GameObject("Target");
        root.transform.position = at;
        var target = root.AddComponent<RangeTarget>();
        target.swayWidth = sway;
        Visual("Target base", new Vector3(0f, 0.1f, 0f), new Vector3(1f, 0.2f, 0.6f), _steel, root.transform);
        var figure = new GameObject("Figure");
        figure.transform.SetParent(root.transform, false);
        figure.transform.localPosition = new Vector3(0f, 0.2f, 0f);
        // RangeTarget gets the figure apart from the base, so body and head can be moved together
        // while the base stays put.
        target.figure = figure.transform;

        // Hits are told apart by the tags on the objects that own the colliders, "HitBox" here and
        // "Headshot" below, so collider and tag must stay on the same object.
        var body = new GameObject("Body") { tag = "HitBox", layer = CombatLayers.Enemy };
        body.transform.SetParent(figure.transform, false);
        body.transform.localPosition = new Vector3(0f, 0.75f, 0f);
        body.AddComponent<BoxCollider>().size = new Vector3(0.6f, 1.5f, 0.25f);
        Visual("Torso", Vector3.Zero, new Vector3(0.6f, 1.5f, 0.2f), _target, body.transform);
        // The torso's front face is at z = -0.1 and the ring covers -0.11 to -0.1, so it lies on
        // the side facing the player's start. The body collider reaches -0.125 and encloses both.
        Visual("Ring", new Vector3(0f, 0.2f, -0.105f), new Vector3(0.3f, 0.3f, 0.01f), _barrel, body.transform);

        var head = new GameObject("Head") { tag = "Headshot", layer = CombatLayers.Enemy };
        head.transform.SetParent(figure.transform, false);
        head.transform.localPosition = new Vector3(0f, 1.75f, 0f);
        head.AddComponent<SphereCollider>().radius = 0.19f;
        var headRenderer = head.AddComponent<MeshRenderer>();
        headRenderer.mesh = MeshBuilder.Sphere(0.19f, 14, 10);
        headRenderer.material = _target;
    }

    public void Barrel(Vector3 at, GameObject explosion)
    {
        var barrel = new GameObject("Barrel") { tag = "Barrel" };
        // The barrel is centred on its origin, so half its 1.2 m height is added to set it on the
        // ground.
        barrel.transform.position = at + new Vector3(0f, 0.6f, 0f);
        var shape = barrel.AddComponent<CapsuleCollider>();
        shape.radius = 0.4f;
        shape.height = 1.2f;
        var renderer = barrel.AddComponent<MeshRenderer>();
        // Merging the drum and its two bands gives one mesh and one renderer; the bands' radius is
        // 1 cm larger so that they stand out from the drum.
        renderer.mesh = MeshBuilder.Merge(
        [
            MeshPiece.At(MeshBuilder.Cylinder(0.4f, 1.2f, 18), Vector3.Zero, Quaternion.Identity, Vector3.One, Color.white),
            MeshPiece.At(MeshBuilder.Cylinder(0.41f, 0.08f, 18), new Vector3(0f, 0.3f, 0f), Quaternion.Identity, Vector3.One, Color.FromBytes(240, 200, 40)),
            MeshPiece.At(MeshBuilder.Cylinder(0.41f, 0.08f, 18), new Vector3(0f, -0.3f, 0f), Quaternion.Identity, Vector3.One, Color.FromBytes(240, 200, 40)),
        ], "Barrel");
        renderer.material = _barrel;
        barrel.AddComponent<RangeBarrel>().explosion = explosion;
    }

    private GameObject Solid(string name, Vector3 position, Vector3 size, Material material)
    {
        var go = Visual(name, position, size, material);
        // The collider is sized 1 because the object's scale already carries the real size;
        // passing the size here would apply it twice.
        go.AddComponent<BoxCollider>().size = Vector3.One;
        go.GetComponent<MeshRenderer>()!.isStatic = true;
        return go;
    }

    private static GameObject Visual(string name, Vector3 position, Vector3 size, Material material, Transform? parent = null, Vector3? offset = null)
    {
        var go = new GameObject(name);
        // The parent is set before the position and without keeping the world pose, so position
        // and offset count in the parent's space.
        if (parent is not null) go.transform.SetParent(parent, false);
        go.transform.localPosition = position + (offset ?? Vector3.Zero);
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Cube;
        renderer.material = material;
        return go;
    }
}
