/*
 * Builds the scenery behind the menu from generated meshes and sets its light and sky. Build
 * applies the look, places the lamp light, adds ground, outpost and pines, and then starts the
 * showcase. Outpost and pines are each gathered as pieces and merged into one mesh, which Place
 * turns into a static object. Ground vertices and the things standing on the hills follow the same
 * height formula, and all variation comes from a repeatable Noise, so each build gives the same
 * scene.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>
/// The world behind the menu: a sandbagged outpost at dusk on a hill, with a watchtower, crates,
/// barrels, a fence and pines, where the menu's skirmish plays. Scenery is static so the renderer
/// merges it into a few draws.
/// </summary>
public static class MenuBackdrop
{
    private static readonly Color Ground = Color.FromBytes(118, 112, 74);
    private static readonly Color GroundDark = Color.FromBytes(84, 86, 58);
    private static readonly Color Dirt = Color.FromBytes(150, 124, 88);
    private static readonly Color Sandbag = Color.FromBytes(176, 152, 108);
    private static readonly Color Crate = Color.FromBytes(150, 104, 56);
    private static readonly Color Olive = Color.FromBytes(88, 100, 58);
    private static readonly Color OliveDark = Color.FromBytes(58, 66, 40);
    private static readonly Color Wood = Color.FromBytes(104, 76, 50);
    private static readonly Color Barrel = Color.FromBytes(150, 58, 40);
    private static readonly Color Steel = Color.FromBytes(60, 64, 70);
    private static readonly Color Pine = Color.FromBytes(50, 82, 52);
    private static readonly Color Glow = Color.FromBytes(255, 196, 120);

    /// <summary>
    /// Copies the default look and changes just the values listed. Anything not named here follows
    /// EnvironmentLook.Default.
    /// </summary>
    private static readonly EnvironmentLook Look = EnvironmentLook.Default with
    {
        SkyTop = Color.FromBytes(30, 46, 84), SkyHorizon = Color.FromBytes(232, 146, 86), SkyGround = Color.FromBytes(70, 60, 52),
        AmbientSky = Color.FromBytes(110, 120, 160), AmbientGround = Color.FromBytes(90, 70, 56),
        Fog = Color.FromBytes(196, 130, 92), FogStart = 25f, FogEnd = 120f,
        SunPitch = 26f, SunYaw = 120f, SunColor = Color.FromBytes(255, 190, 130), SunIntensity = 1.3f,
    };

    public static void Build()
    {
        Look.Apply();

        var lamp = new GameObject("Tower Lamp");
        // A fixed position next to the tower, not derived from it. The bulb in AddOutpost follows
        // the tower variable, so moving the tower means moving this light by hand.
        lamp.transform.position = new Vector3(9.2f, 5.2f, 14.5f);
        var lampLight = lamp.AddComponent<Light>();
        lampLight.color = Glow;
        lampLight.intensity = 2.4f;
        lampLight.range = 10f;

        AddGround();
        AddOutpost();
        AddPines();
        MenuShowcase.Build();
    }

    /// <summary>
    /// Lifts and colours a flat plane vertex by vertex, then computes normals from the moved
    /// vertices. Normals taken before the loop would still describe a flat plane.
    /// </summary>
    private static void AddGround()
    {
        var plane = MeshBuilder.Plane(200f, 200f, 50);
        var vertices = plane.vertices;
        var colors = new Color[plane.vertexCount];
        for (var i = 0; i < vertices.Length; i++)
        {
            var p = vertices[i];
            // Rolling hills rise away from the outpost's flat yard.
            var yard = Math.Clamp((new Vector2(p.X - 1f, p.Z - 6f).Length() - 9f) / 10f, 0f, 1f);
            // Must stay the same formula as Height, which places the fence posts and trees. If the
            // two differ, those objects float above the ground or sink into it.
            vertices[i].Y = yard * (2.2f * MathF.Sin(p.X * 0.06f) + 1.6f * MathF.Cos(p.Z * 0.05f + 1f) + 2f);
            // The same yard factor drives the colour: bare dirt in the flat yard, fading to a
            // patchy mix of the two ground tones on the hills.
            colors[i] = Color.Lerp(Dirt, Color.Lerp(Ground, GroundDark, Noise(p.X, p.Z)), yard);
        }
        plane.vertices = vertices;
        plane.colors = colors;
        plane.normals = SmoothNormals(vertices, plane.triangles);
        // The material is white because the ground's colours are stored in its vertices.
        Place("Ground", plane, Color.white, Vector3.Zero, Quaternion.Identity).castShadows = false;
    }

    private static void AddOutpost()
    {
        var box = MeshBuilder.BevelledBox(Vector3.One, 0.08f);
        var bag = MeshBuilder.BevelledBox(new Vector3(0.9f, 0.32f, 0.5f), 0.12f);
        var drum = MeshBuilder.Cylinder(0.5f, 1f, 14);
        var parts = new List<MeshPiece>();

        // A curved sandbag wall in front of the soldier.
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < 9; i++)
            {
                // Bags are 9 degrees apart, from -36 to 36. Odd rows are turned a further 4.5
                // degrees, half a step, so their joints fall between those of the rows next to
                // them.
                var angle = (i - 4f) * 9f + (row % 2) * 4.5f;
                var at = Quat.Euler(0f, angle, 0f);
                // Swings each bag around an arc of radius 2.2, then takes the radius off again, so
                // the middle bag of an even row stays at (0.6, 4.2) and the ends curve back by
                // about 0.42 in z. Rows rise by 0.3 for bags 0.32 high, so they overlap slightly.
                var position = new Vector3(0.6f, 0.16f + row * 0.3f, 4.2f) + Vector3.Transform(new Vector3(0f, 0f, 2.2f), at) - new Vector3(0, 0, 2.2f);
                parts.Add(MeshPiece.At(bag, position, at, Vector3.One, Color.Lerp(Sandbag, Dirt, Noise(i, row) * 0.4f)));
            }

        // Crates and barrels on the left.
        parts.Add(MeshPiece.At(box, new Vector3(-1.1f, 0.5f, 4.6f), Quat.Euler(0f, 12f, 0f), new Vector3(1f), Crate));
        parts.Add(MeshPiece.At(box, new Vector3(-0.1f, 0.4f, 5.2f), Quat.Euler(0f, -8f, 0f), new Vector3(0.8f), Crate));
        // Half its size of 0.6 below y 1.3 is 1.0, the top of the first crate, so it rests on that
        // one.
        parts.Add(MeshPiece.At(box, new Vector3(-1f, 1.3f, 4.7f), Quat.Euler(0f, 30f, 0f), new Vector3(0.6f), Olive));
        parts.Add(MeshPiece.At(drum, new Vector3(3.8f, 0.55f, 3.6f), Quaternion.Identity, new Vector3(0.6f, 1.1f, 0.6f), Barrel));
        parts.Add(MeshPiece.At(drum, new Vector3(4.5f, 0.55f, 4.1f), Quaternion.Identity, new Vector3(0.6f, 1.1f, 0.6f), Olive));

        // Watchtower: four legs, braces, a deck, a hut with a roof.
        var tower = new Vector3(9f, 0f, 16f);
        for (var i = 0; i < 4; i++)
        {
            // The parity of i picks the side in x and the half of the loop picks the side in z,
            // which gives the four corners once each.
            var leg = new Vector3(i % 2 == 0 ? -1.2f : 1.2f, 2.2f, i < 2 ? -1.2f : 1.2f);
            parts.Add(MeshPiece.At(box, tower + leg, Quaternion.Identity, new Vector3(0.18f, 4.4f, 0.18f), Wood));
        }
        parts.Add(MeshPiece.At(box, tower + new Vector3(0f, 1.6f, -1.2f), Quat.Euler(0f, 0f, 55f), new Vector3(0.12f, 2.9f, 0.12f), Wood));
        // The legs end at 4.4. The deck fills 4.4 to 4.6 and the hut 4.6 to 5.6, so a change to
        // the leg height has to be carried up through these offsets.
        parts.Add(MeshPiece.At(box, tower + new Vector3(0f, 4.5f, 0f), Quaternion.Identity, new Vector3(3f, 0.2f, 3f), Wood));
        parts.Add(MeshPiece.At(box, tower + new Vector3(0f, 5.1f, 0f), Quaternion.Identity, new Vector3(2.8f, 1f, 2.8f), OliveDark));
        parts.Add(MeshPiece.At(box, tower + new Vector3(0f, 6.2f, 0f), Quat.Euler(0f, 45f, 0f), new Vector3(2.9f, 0.25f, 2.9f), Steel));

        // Fence posts and a wire line along the ridge.
        for (var i = 0; i < 14; i++)
        {
            var x = 4f + i * 2.2f;
            // Half the post's height of 1.8 is added to the ground height, so its foot stands on
            // the slope. The noise leans it between -4 and 4 degrees.
            parts.Add(MeshPiece.At(box, new Vector3(x, 0.9f + Height(x, 16f), 16f), Quat.Euler(0f, 0f, Noise(i, 2f) * 8f - 4f), new Vector3(0.14f, 1.8f, 0.14f), Wood));
        }
        Place("Outpost", MeshBuilder.Merge(parts, "Outpost"), Color.white, Vector3.Zero, Quaternion.Identity);

        var glow = MeshBuilder.Sphere(0.16f, 10, 6);
        var bulb = Place("Tower Lamp Bulb", glow, Glow, tower + new Vector3(0.9f, 5.3f, -1.5f), Quaternion.Identity);
        // Replaces the lit material that Place has set, so the bulb shows its full colour whatever
        // light falls on it.
        bulb.material = new Material("Lamp glow", Glow) { emissionColor = Glow, unlit = true };
        bulb.castShadows = false;
    }

    /// <summary>
    /// Plants a band of trees behind the outpost and a ring around the rest, all merged into one
    /// mesh.
    /// </summary>
    private static void AddPines()
    {
        var trunk = MeshBuilder.Cylinder(0.2f, 1.6f, 6);
        var crown = MeshBuilder.Cone(1.5f, 4f, 8);
        var parts = new List<MeshPiece>();
        for (var i = 0; i < 60; i++)
        {
            var x = -60f + i * 2.1f + Noise(i, 4f) * 3f;
            var z = 24f + Noise(i, 9f) * 30f;
            // Leaves an opening in the near part of the band, 12 wide and up to z 30.
            if (MathF.Abs(x) < 6f && z < 30f) continue;
            var s = 0.8f + Noise(i, 13f) * 0.8f;
            var y = Height(x, z);
            // The trunk is 1.6 high and is raised by half of that times s, so its foot stays on
            // the ground at every scale.
            parts.Add(MeshPiece.At(trunk, new Vector3(x, y + 0.8f * s, z), Quaternion.Identity, new Vector3(s), Wood));
            parts.Add(MeshPiece.At(crown, new Vector3(x, y + 3.2f * s, z), Quat.Euler(0f, i * 31f, 0f), new Vector3(s), Color.Lerp(Pine, GroundDark, Noise(i, 5f) * 0.5f)));
        }
        // A looser ring on the other sides, so the skirmish has trees behind it whichever way it looks.
        for (var i = 0; i < 56; i++)
        {
            // The noise moves each tree within its own 56th of the circle, so spacing looks
            // irregular but trees keep their order.
            var angle = (i + Noise(i, 21f)) * MathF.Tau / 56f;
            // The ring has the same centre as the yard, (1, 6). At 24 to 44 from it, each tree is
            // well outside the flat area.
            var reach = 24f + Noise(i, 23f) * 20f;
            var x = 1f + MathF.Cos(angle) * reach;
            var z = 6f + MathF.Sin(angle) * reach;
            // The first loop already plants from z 24 on, so ring trees past 22 are dropped.
            if (z > 22f) continue;
            var s = 0.8f + Noise(i, 27f) * 0.9f;
            var y = Height(x, z);
            parts.Add(MeshPiece.At(trunk, new Vector3(x, y + 0.8f * s, z), Quaternion.Identity, new Vector3(s), Wood));
            parts.Add(MeshPiece.At(crown, new Vector3(x, y + 3.2f * s, z), Quat.Euler(0f, i * 47f, 0f), new Vector3(s), Color.Lerp(Pine, GroundDark, Noise(i, 29f) * 0.5f)));
        }
        Place("Pines", MeshBuilder.Merge(parts, "Pines"), Color.white, Vector3.Zero, Quaternion.Identity).castShadows = false;
    }

    /// <summary>
    /// Creates a static object with its own material and returns the renderer, so that callers can
    /// still change shadows or the material.
    /// </summary>
    private static MeshRenderer Place(string name, Mesh mesh, Color color, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.rotation = rotation;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = new Material(name, color);
        renderer.isStatic = true;
        return renderer;
    }

    /// <summary>
    /// Averages the normals of the triangles that share a vertex. The cross product is left
    /// unnormalised while adding, so larger triangles weigh more. A vertex that no triangle uses
    /// would have a zero sum and no valid direction.
    /// </summary>
    private static Vector3[] SmoothNormals(Vector3[] vertices, int[] triangles)
    {
        var normals = new Vector3[vertices.Length];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++)
        {
            var n = Vector3.Normalize(normals[i]);
            // Turns downward normals up, so the triangles' winding does not matter. This suits
            // ground, which has no overhangs, but not closed shapes.
            normals[i] = n.Y < 0f ? -n : n;
        }
        return normals;
    }

    /// <summary>How high the ground lies at a point: flat in the yard, rolling hills around it.</summary>
    internal static float Height(float x, float z)
    {
        // Flat up to 9 from (1, 6), then a ramp to the full hills at 19: a distance of 14 gives
        // 0.5. Full hills range from -1.8 to 5.8, so the ground can dip below the yard.
        var yard = Math.Clamp((new Vector2(x - 1f, z - 6f).Length() - 9f) / 10f, 0f, 1f);
        return yard * (2.2f * MathF.Sin(x * 0.06f) + 1.6f * MathF.Cos(z * 0.05f + 1f) + 2f);
    }

    /// <summary>
    /// Hashes the coordinates to a value from 0 to 1, both included. It keeps no state, so the same
    /// input gives the same value, and nearby points that floor to the same cell share one.
    /// </summary>
    private static float Noise(float x, float z)
    {
        // Going through int first lets negative coordinates wrap to large unsigned values, so they
        // hash like the others.
        var h = unchecked((uint)(int)MathF.Floor(x * 7.3f) * 374761393u + (uint)(int)MathF.Floor(z * 9.1f) * 668265263u);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
