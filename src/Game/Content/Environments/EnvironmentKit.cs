using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// Places an environment's pieces under its root: static scenery painted in vertex colours on one
/// shared material (so the renderer merges it into a few batches), box colliders on everything
/// solid, and the layout entries that go with cover, ladders, barrels and lamps.
/// </summary>
internal sealed partial class EnvironmentKit
{
    private readonly Transform _root;
    private readonly Dictionary<(Mesh, Color), Mesh> _tinted = new();
    private GameObject? _explosion;

    public EnvironmentKit(Transform root, EnvironmentLayout layout)
    {
        _root = root;
        Layout = layout;
        Scenery = new Material($"Env {layout.index} scenery");
        Glow = new Material($"Env {layout.index} glow", Color.white) { unlit = true };
    }

    public EnvironmentLayout Layout { get; }

    public Material Scenery { get; }

    /// <summary>Lamp bulbs, windows at night, screens: drawn at full colour without shading.</summary>
    public Material Glow { get; }

    public Mesh Cube { get; } = MeshBuilder.Box(Vector3.One);

    public Mesh Crate { get; } = MeshBuilder.BevelledBox(Vector3.One, 0.07f);

    public Mesh Tube { get; } = MeshBuilder.Cylinder(0.5f, 1f, 12);

    public Mesh Cone { get; } = MeshBuilder.Cone(0.5f, 1f, 7);

    public Mesh Ball { get; } = MeshBuilder.Sphere(0.5f, 8, 5);

    /// <summary>A static piece; <paramref name="solid"/> adds a box collider around the mesh.</summary>
    public GameObject Piece(string name, Mesh mesh, Color color, Vector3 position, Quaternion rotation, Vector3 scale, bool solid, Material? material = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(_root, false);
        go.transform.localPosition = position;
        go.transform.localRotation = rotation;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = color == Color.white ? mesh : Tint(mesh, color);
        renderer.material = material ?? Scenery;
        renderer.isStatic = true;
        renderer.castShadows = false;
        if (solid)
        {
            var box = go.AddComponent<BoxCollider>();
            box.center = mesh.bounds.center;
            box.size = mesh.bounds.size;
        }
        return go;
    }

    /// <summary>A solid box of full <paramref name="size"/> centred on <paramref name="center"/>, turned by <paramref name="yaw"/> degrees.</summary>
    public GameObject Block(string name, Vector3 center, Vector3 size, Color color, float yaw = 0f, bool solid = true) =>
        Piece(name, Cube, color, center, Quat.Euler(0f, yaw, 0f), size, solid);

    /// <summary>A solid box standing on the ground (or on <paramref name="baseY"/>).</summary>
    public GameObject Standing(string name, float x, float z, Vector3 size, Color color, float yaw = 0f, float baseY = 0f) =>
        Block(name, new Vector3(x, baseY + size.Y * 0.5f, z), size, color, yaw);

    /// <summary>A straight wall from <paramref name="a"/> to <paramref name="b"/> (ground points), standing on <paramref name="baseY"/>.</summary>
    public GameObject Wall(string name, Vector3 a, Vector3 b, float height, float thickness, Color color, float baseY = 0f)
    {
        var d = b - a;
        var length = new Vector2(d.X, d.Z).Length();
        var yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        var mid = (a + b) * 0.5f;
        return Block(name, new Vector3(mid.X, baseY + height * 0.5f, mid.Z), new Vector3(thickness, height, length + thickness), color, yaw);
    }

    /// <summary>A merged compound prop; <paramref name="collider"/> (size, centre in the prop's space) makes it solid.</summary>
    public GameObject Compound(string name, Mesh mesh, Vector3 position, float yaw, (Vector3 Size, Vector3 Center)? collider = null, Material? material = null)
    {
        var go = Piece(name, mesh, Color.white, position, Quat.Euler(0f, yaw, 0f), Vector3.One, solid: false, material);
        if (collider is { } c)
        {
            var box = go.AddComponent<BoxCollider>();
            box.size = c.Size;
            box.center = c.Center;
        }
        return go;
    }

    /// <summary>An extra invisible box collider (for props whose shape is merged elsewhere).</summary>
    public void Blocker(string name, Vector3 center, Vector3 size, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(_root, false);
        go.transform.localPosition = center;
        go.transform.localRotation = Quat.Euler(0f, yaw, 0f);
        go.AddComponent<BoxCollider>().size = size;
    }

    public Mesh Tint(Mesh mesh, Color color)
    {
        if (_tinted.TryGetValue((mesh, color), out var tinted)) return tinted;
        tinted = MeshBuilder.Tinted(mesh, color);
        _tinted[(mesh, color)] = tinted;
        return tinted;
    }

    /// <summary>The explosion every barrel of this environment leaves, made on first use.</summary>
    private GameObject Explosion => _explosion ??= BarrelExplosion.CreateTemplate();

    /// <summary>Turns a point in a frame facing <paramref name="yaw"/> at <paramref name="origin"/> into the root's space.</summary>
    public static Vector3 Local(Vector3 origin, float yaw, float right, float up, float forward)
    {
        var r = yaw * Mathf.Deg2Rad;
        return origin + new Vector3(MathF.Cos(r) * right + MathF.Sin(r) * forward, up, -MathF.Sin(r) * right + MathF.Cos(r) * forward);
    }
}
