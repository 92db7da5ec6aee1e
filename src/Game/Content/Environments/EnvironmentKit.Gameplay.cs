using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

internal sealed partial class EnvironmentKit
{
    private const float CoverGap = 0.95f;
    private const float StepRise = 0.28f;

    /// <summary>
    /// A walkable ramp from a ground point up to a ledge: a solid wedge reaching down into the ground
    /// (so nothing walks underneath it and the walkable grid follows its slope), with optional steps.
    /// </summary>
    public void Ramp(string name, Vector3 bottom, Vector3 top, float width, Color color, Color? steps = null)
    {
        var d = top - bottom;
        var run = new Vector2(d.X, d.Z).Length();
        var pitch = MathF.Atan2(d.Y, run);
        var yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        var rotation = Quat.Euler(-pitch * Mathf.Rad2Deg, yaw, 0f);
        var thickness = d.Y * MathF.Cos(pitch) + 0.6f;
        var length = MathF.Sqrt(run * run + d.Y * d.Y) + 0.15f;
        var normal = Vector3.Transform(Vector3.UnitY, rotation);
        var center = (bottom + top) * 0.5f - normal * (thickness * 0.5f);
        Piece(name, Cube, color, center, rotation, new Vector3(width, thickness, length), solid: true);
        if (steps is not { } stepColor) return;
        var count = Math.Max(2, (int)MathF.Ceiling(d.Y / StepRise));
        var flat = new Vector3(d.X, 0f, d.Z) / count;
        var rise = d.Y / count;
        var parts = new MeshPiece[count];
        for (var i = 0; i < count; i++)
        {
            var at = bottom + flat * (i + 0.5f) + new Vector3(0f, rise * (i + 0.5f), 0f);
            parts[i] = MeshPiece.At(Cube, at - bottom, Quat.Euler(0f, yaw, 0f), new Vector3(width, rise, run / count + 0.02f), stepColor);
        }
        Piece(name + " steps", MeshBuilder.Merge(parts, name + " steps"), Color.white, bottom, Quaternion.Identity, Vector3.One, solid: false);
    }

    /// <summary>
    /// A ladder up a wall: <paramref name="foot"/> is the wall's foot, <paramref name="outward"/> points from the wall to
    /// the climber. The climbing volume comes with the player's kit; here are the rungs and the placement.
    /// </summary>
    public void Ladder(Vector3 foot, Vector3 outward, float height, Color color)
    {
        outward = Vector3.Normalize(outward with { Y = 0f });
        var yaw = MathF.Atan2(outward.X, outward.Z) * Mathf.Rad2Deg;
        var parts = new List<MeshPiece>
        {
            MeshPiece.At(Cube, new Vector3(-0.25f, height * 0.5f + 0.45f, 0f), Quaternion.Identity, new Vector3(0.07f, height + 0.9f, 0.07f), color),
            MeshPiece.At(Cube, new Vector3(0.25f, height * 0.5f + 0.45f, 0f), Quaternion.Identity, new Vector3(0.07f, height + 0.9f, 0.07f), color),
        };
        for (var y = 0.3f; y < height + 0.8f; y += 0.35f)
            parts.Add(MeshPiece.At(Cube, new Vector3(0f, y, 0f), Quaternion.Identity, new Vector3(0.5f, 0.05f, 0.05f), color * 0.85f));
        Compound("Ladder", MeshBuilder.Merge(parts, "Ladder"), foot + outward * 0.12f, yaw);
        Layout.ladders.Add(new LadderPlacement(foot + outward * 0.7f, foot - outward * 0.8f + new Vector3(0f, height, 0f), height, outward));
    }

    /// <summary>
    /// A cover block on the ground with a spot on each long side facing across it (or only on the
    /// <paramref name="oneSide"/> side: +1 behind its back, -1 in front).
    /// </summary>
    public GameObject Cover(string name, Vector3 groundCenter, Vector3 size, Color color, float yaw, int oneSide = 0, Mesh? mesh = null)
    {
        var go = Piece(name, mesh ?? Cube, color, groundCenter + new Vector3(0f, size.Y * 0.5f, 0f), Quat.Euler(0f, yaw, 0f), size, solid: true);
        AddCoverSpots(groundCenter, size, yaw, oneSide);
        return go;
    }

    /// <summary>Cover spots either side of a box footprint (depth along the yaw's forward axis).</summary>
    public void AddCoverSpots(Vector3 groundCenter, Vector3 size, float yaw, int oneSide = 0)
    {
        var full = size.Y >= 1.6f;
        var forward = new Vector3(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));
        var gap = size.Z * 0.5f + CoverGap;
        if (oneSide >= 0) Layout.coverSpots.Add(new CoverSpot(groundCenter - forward * gap, forward, full));
        if (oneSide <= 0) Layout.coverSpots.Add(new CoverSpot(groundCenter + forward * gap, -forward, full));
    }

    /// <summary>A red explosive barrel: shot three times, it shatters and blows up.</summary>
    public GameObject Barrel(Vector3 groundPoint)
    {
        var go = new GameObject("Explosive Barrel") { tag = "Barrel" };
        go.transform.SetParent(_root, false);
        go.transform.localPosition = groundPoint + new Vector3(0f, 0.55f, 0f);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = BarrelMesh;
        renderer.material = Scenery;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.72f, 1.1f, 0.72f);
        go.AddComponent<BarrelExplotionHandlerScript>().explosion = Explosion;
        Layout.barrels.Add(groundPoint);
        // Each barrel blows up once: a blast made for each while the level is built, so none is copied in play.
        Pool.Prefill(Explosion, Layout.barrels.Count);
        return go;
    }

    private Mesh? _barrelMesh;

    private Mesh BarrelMesh => _barrelMesh ??= MeshBuilder.Merge(
    [
        MeshPiece.At(Tube, Vector3.Zero, Quaternion.Identity, new Vector3(0.7f, 1.1f, 0.7f), Color.FromBytes(196, 34, 28)),
        MeshPiece.At(Tube, new Vector3(0f, 0.3f, 0f), Quaternion.Identity, new Vector3(0.73f, 0.06f, 0.73f), Color.FromBytes(120, 22, 20)),
        MeshPiece.At(Tube, new Vector3(0f, -0.3f, 0f), Quaternion.Identity, new Vector3(0.73f, 0.06f, 0.73f), Color.FromBytes(120, 22, 20)),
        MeshPiece.At(Tube, new Vector3(0f, 0.05f, 0f), Quaternion.Identity, new Vector3(0.715f, 0.16f, 0.715f), Color.FromBytes(250, 206, 40)),
        MeshPiece.At(Tube, new Vector3(0.14f, 0.56f, 0.1f), Quaternion.Identity, new Vector3(0.12f, 0.04f, 0.12f), Color.FromBytes(60, 60, 60)),
    ], "Explosive barrel");

    /// <summary>A lamp: an optional post, a glowing bulb and a point light, flickering if asked.</summary>
    public Light Lamp(Vector3 bulb, Color color, float range, float intensity, bool flicker = false, float postHeight = 0f, Color? postColor = null)
    {
        if (postHeight > 0f)
            Piece("Lamp post", Tube, postColor ?? Color.FromBytes(60, 62, 66), bulb - new Vector3(0f, postHeight * 0.5f + 0.15f, 0f), Quaternion.Identity, new Vector3(0.16f, postHeight, 0.16f), solid: true);
        Piece("Lamp bulb", Ball, color, bulb, Quaternion.Identity, new Vector3(0.32f), solid: false, Glow);
        var go = new GameObject(flicker ? "Flickering lamp" : "Lamp");
        go.transform.SetParent(_root, false);
        go.transform.localPosition = bulb - new Vector3(0f, 0.3f, 0f);
        var light = go.AddComponent<Light>();
        light.color = color;
        light.range = range;
        light.intensity = intensity;
        if (flicker)
        {
            var f = go.AddComponent<Lightflicker>();
            f.mylight = light;
            f.minFlickerIntensity = intensity * 0.3f;
            f.maxFlickerIntensity = intensity * 1.2f;
        }
        Layout.lights.Add(bulb);
        return light;
    }

    /// <summary>
    /// The ground: a solid slab whose top is y = 0 over <paramref name="solidArea"/>, and a wider
    /// painted surface out to <paramref name="visibleSize"/> so the horizon is not bare.
    /// </summary>
    public void Ground(Vector2 solidArea, float visibleSize, Color a, Color b, SceneryDice dice, float patch = 9f)
    {
        var plane = MeshBuilder.Plane(visibleSize, visibleSize, 48);
        var colors = new Color[plane.vertexCount];
        var offset = dice.Range(0f, 100f);
        for (var i = 0; i < colors.Length; i++)
        {
            var p = plane.vertices[i];
            var n = Mathf.PerlinNoise(p.X / patch + offset, p.Z / patch + offset);
            colors[i] = Color.Lerp(a, b, n);
        }
        plane.colors = colors;
        Piece("Ground", plane, Color.white, Vector3.Zero, Quaternion.Identity, Vector3.One, solid: false);
        if (solidArea.X > 0f) Blocker("Ground slab", new Vector3(0f, -0.5f, 0f), new Vector3(solidArea.X, 1f, solidArea.Y));
    }

    /// <summary>A painted landing square with corner lights for the way out.</summary>
    public void Extraction(Vector3 center, float size, Color paint)
    {
        Layout.extractionZone = new Bounds(center + new Vector3(0f, 1f, 0f), new Vector3(size, 2f, size));
        Piece("Extraction pad", Cube, Color.FromBytes(58, 60, 62), center + new Vector3(0f, 0.01f, 0f), Quaternion.Identity, new Vector3(size, 0.02f, size), solid: false);
        Piece("Extraction mark", Cube, paint, center + new Vector3(0f, 0.025f, 0f), Quaternion.Identity, new Vector3(size * 0.7f, 0.02f, size * 0.12f), solid: false);
        Piece("Extraction mark", Cube, paint, center + new Vector3(0f, 0.025f, 0f), Quaternion.Identity, new Vector3(size * 0.12f, 0.02f, size * 0.7f), solid: false);
        var h = size * 0.5f - 0.3f;
        foreach (var (x, z) in new[] { (-h, -h), (h, -h), (h, h), (-h, h) })
            Piece("Extraction light", Ball, paint, center + new Vector3(x, 0.1f, z), Quaternion.Identity, new Vector3(0.3f, 0.2f, 0.3f), solid: false, Glow);
        Layout.named["Extraction"] = new Anchor(center, 0f);
    }

    /// <summary>
    /// Sets the playable area and closes it with tall invisible walls just outside, behind whatever
    /// the environment shows there (town walls, cliffs, water, fences).
    /// </summary>
    public void Enclose(float halfX, float halfZ, float height = 16f)
    {
        Layout.playableBounds = new Bounds(new Vector3(0f, 6f, 0f), new Vector3(halfX * 2f, 12f, halfZ * 2f));
        var t = 1f;
        Blocker("Boundary", new Vector3(0f, height * 0.5f, halfZ + t * 0.5f), new Vector3(halfX * 2f + 2f * t, height, t));
        Blocker("Boundary", new Vector3(0f, height * 0.5f, -halfZ - t * 0.5f), new Vector3(halfX * 2f + 2f * t, height, t));
        Blocker("Boundary", new Vector3(halfX + t * 0.5f, height * 0.5f, 0f), new Vector3(t, height, halfZ * 2f));
        Blocker("Boundary", new Vector3(-halfX - t * 0.5f, height * 0.5f, 0f), new Vector3(t, height, halfZ * 2f));
    }
}
