/*
 * Builds the showroom from generated meshes, with the plinth at the world origin and the back wall
 * towards positive Z. Build sets the scene-wide look, then adds the camera, shell, plinth, racks
 * and lamps, and hands back an empty turntable for the caller to parent guns to. The steps share
 * no state beyond the constants here, but their positions are tied together by hand: moving the
 * plinth or the back wall means checking the camera, lamps and racks too. Fixed geometry goes
 * through Place, which marks it static; the turntable does not.
 */
using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Store;

/// <summary>
/// The store's showroom: a dark tiled hall with a two-tier plinth under a warm key light, a cool
/// rim light and a glowing ring, a back wall of light strips, and racks of guns either side.
/// The camera stands left of the plinth so the gun turns to the right of the store's panels.
/// </summary>
public static class StoreRoom
{
    /// <summary>
    /// The plinth plate is 0.03 thick and centred at 0.76, so its top is at 0.775; a gun centred
    /// here floats about 0.39 above it.
    /// </summary>
    public static readonly Vector3 TurntableAt = new(0f, 1.16f, 0f);
    private static readonly Color Slate = Color.FromBytes(40, 46, 54);
    private static readonly Color SlateLight = Color.FromBytes(58, 66, 76);
    private static readonly Color Wall = Color.FromBytes(30, 35, 42);
    private static readonly Color Trim = Color.FromBytes(70, 78, 88);
    private static readonly Color Cyan = Color.FromBytes(80, 210, 255);
    private static readonly Color Amber = Color.FromBytes(255, 176, 72);

    /// <summary>Builds the hall and returns the turntable the guns sit on.</summary>
    public static Transform Build()
    {
        SetLook();
        AddCamera();
        AddFloor();
        AddWalls();
        AddPlinth();
        AddRacks();
        AddLights();
        var turntable = new GameObject("Turntable");
        turntable.transform.position = TurntableAt;
        // The component is pointed at the object it sits on, so guns parented to the turntable
        // follow whatever it does to that transform.
        turntable.AddComponent<weaponRotate>().vehicleRoot = turntable.transform;
        return turntable.transform;
    }

    private static void SetLook()
    {
        // These settings belong to the scene as a whole, not to an object, so they affect the guns
        // on the turntable as well as the hall.
        var look = RenderSettings.current;
        look.skyTopColor = Color.FromBytes(10, 12, 16);
        look.skyHorizonColor = Color.FromBytes(20, 24, 30);
        look.skyGroundColor = Color.FromBytes(12, 14, 18);
        look.ambientSkyColor = Color.FromBytes(96, 108, 130);
        look.ambientGroundColor = Color.FromBytes(52, 46, 42);
        look.ambientIntensity = 0.8f;
        look.sunDirection = Vector3.Normalize(new Vector3(0.35f, -0.85f, 0.4f));
        look.sunColor = Color.FromBytes(255, 236, 214);
        look.sunIntensity = 0.35f;
        look.fogColor = Color.FromBytes(14, 16, 20);
        // The back wall is 6.2 in front of the camera, nearer than this, so looking straight ahead
        // it stays free of fog.
        look.fogStartDistance = 9f;
        look.fogEndDistance = 30f;
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        go.transform.position = new Vector3(-0.92f, 1.42f, -2.6f);
        // Tilted down 7 degrees, the view drops about 0.32 over the 2.6 to the plinth, from 1.42
        // to 1.10, just under the turntable's centre at 1.16.
        go.transform.rotation = Quat.Euler(7f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.farClipPlane = 60f;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Color.FromBytes(12, 14, 18);
        go.AddComponent<AudioListener>();
    }

    /// <summary>Dark slate tiles with lighter grout lines, brighter in a disc around the plinth.</summary>
    private static void AddFloor()
    {
        var plane = MeshBuilder.Plane(14f, 10f, 56);
        // The tile pattern is stored as one colour per vertex, so it can be no finer than the
        // plane's grid.
        var colors = new Color[plane.vertexCount];
        for (var i = 0; i < colors.Length; i++)
        {
            var p = plane.vertices[i];
            // The remainder keeps the sign of the coordinate, hence the Abs. A vertex counts as
            // grout when it lies less than 0.13 beyond a multiple of 1.5, measured away from zero:
            // 1.6 leaves 0.1 and is grout, 1.4 is tile.
            var grout = MathF.Abs(p.X % 1.5f) < 0.13f || MathF.Abs(p.Z % 1.5f) < 0.13f;
            // Falls in a straight line from 1 at the centre to 0 at 4.5 out, and the clamp holds
            // it at 0 beyond. The blend below uses half of it, so a vertex 2.25 out moves a
            // quarter of the way to the bright colour and the tiles still show at the centre.
            var pool = Math.Clamp(1f - new Vector2(p.X, p.Z).Length() / 4.5f, 0f, 1f);
            colors[i] = Color.Lerp(grout ? SlateLight : Slate, Color.FromBytes(86, 96, 110), pool * 0.5f);
        }
        plane.colors = colors;
        Place("Floor", plane, new Material("Floor"), Vector3.Zero, Quaternion.Identity).castShadows = false;
    }

    /// <summary>
    /// The room-side face of the back wall, which is 0.3 deep and centred 0.15 behind this. Wall
    /// fittings and racks subtract from it to stand out into the room, so they move with the wall.
    /// </summary>
    private const float BackZ = 3.6f;

    private static void AddWalls()
    {
        var panel = new Material("Wall", Wall);
        var trim = new Material("Wall trim", Trim);
        var glow = Glow("Light strip", Cyan);
        var warm = Glow("Warm strip", Amber);
        Place("Back wall", MeshBuilder.Box(14f, 5f, 0.3f), panel, new Vector3(0f, 2.5f, BackZ + 0.15f), Quaternion.Identity);
        Place("Left wall", MeshBuilder.Box(0.3f, 5f, 10f), panel, new Vector3(-5.6f, 2.5f, 0f), Quaternion.Identity);
        Place("Right wall", MeshBuilder.Box(0.3f, 5f, 10f), panel, new Vector3(5.6f, 2.5f, 0f), Quaternion.Identity);
        // The ceiling spans the hall and the sun shines downwards, so as a shadow caster it would
        // shade everything beneath it.
        Place("Ceiling", MeshBuilder.Box(14f, 0.3f, 10f), panel, new Vector3(0f, 4.4f, 0f), Quaternion.Identity).castShadows = false;
        Place("Skirting", MeshBuilder.Box(14f, 0.22f, 0.2f), trim, new Vector3(0f, 0.11f, BackZ - 0.05f), Quaternion.Identity);
        Place("Skirting glow", MeshBuilder.Box(14f, 0.05f, 0.05f), glow, new Vector3(0f, 0.25f, BackZ - 0.1f), Quaternion.Identity);
        // Ribs stand 1.9 apart, from -5.7 to 5.7.
        for (var i = -3; i <= 3; i++)
            Place("Wall rib", MeshBuilder.BevelledBox(new Vector3(0.42f, 4.2f, 0.3f), 0.06f), trim, new Vector3(i * 1.9f, 2.3f, BackZ - 0.1f), Quaternion.Identity);
        // Halfway between the middle rib and its neighbours at 1.9 either side. The strips reach
        // 0.09 out from the wall and the ribs 0.25, so the light sits recessed.
        foreach (var x in new[] { -0.95f, 0.95f })
            Place("Wall strip", MeshBuilder.Box(0.1f, 3.2f, 0.06f), Glow("Dim strip", Color.FromBytes(50, 130, 170)), new Vector3(x, 2.3f, BackZ - 0.06f), Quaternion.Identity);
        Place("Header strip", MeshBuilder.Box(14f, 0.12f, 0.06f), warm, new Vector3(0f, 4.05f, BackZ - 0.06f), Quaternion.Identity);
    }

    /// <summary>A two-tier round plinth with a glowing ring on each tier and a metal top plate.</summary>
    private static void AddPlinth()
    {
        var stone = new Material("Plinth", Color.FromBytes(54, 60, 70));
        var metal = new Material("Plinth top", Color.FromBytes(120, 128, 138));
        var ring = Glow("Plinth ring", Cyan);
        Place("Plinth base", MeshBuilder.Cylinder(1.1f, 0.36f, 48), stone, new Vector3(0f, 0.18f, 0f), Quaternion.Identity);
        // The radius is 0.015 more than the tier's, so the ring shows as a thin band instead of
        // being buried in the stone; the upper ring does the same.
        Place("Plinth ring low", MeshBuilder.Cylinder(1.115f, 0.03f, 48), ring, new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        Place("Plinth top", MeshBuilder.Cylinder(0.8f, 0.36f, 48), stone, new Vector3(0f, 0.56f, 0f), Quaternion.Identity);
        Place("Plinth ring high", MeshBuilder.Cylinder(0.815f, 0.03f, 48), ring, new Vector3(0f, 0.68f, 0f), Quaternion.Identity);
        Place("Plinth plate", MeshBuilder.Cylinder(0.74f, 0.03f, 48), metal, new Vector3(0f, 0.76f, 0f), Quaternion.Identity);
    }

    /// <summary>Racks on the back wall either side of the plinth with guns the store does not put on it, each under its own lamp.</summary>
    private static void AddRacks()
    {
        var board = new Material("Rack board", Color.FromBytes(46, 52, 60));
        var peg = new Material("Rack peg", Trim);
        (float X, int[] Ids)[] racks = [(-3.3f, [3, 10, 14]), (3.3f, [8, 12, 30])];
        foreach (var (x, ids) in racks)
        {
            Place("Rack", MeshBuilder.BevelledBox(new Vector3(2.6f, 2.6f, 0.08f), 0.04f), board, new Vector3(x, 2.1f, BackZ - 0.3f), Quaternion.Identity);
            for (var i = 0; i < ids.Length; i++)
            {
                // These numbers are keys of the weapon table itself, unlike a store entry, which
                // is first turned into a key through StoreEntries.CarouselIds.
                var stats = WeaponTable.Weapons[ids[i]];
                var art = WeaponModels.Build(stats.Class, ids[i], hands: false);
                // Three guns hang at 1.3, 2.05 and 2.8 on a board that runs from 0.8 to 3.4. A
                // fourth would land at 3.55, above its edge.
                var at = new Vector3(x, 1.3f + i * 0.75f, BackZ - 0.45f);
                // The pegs sit just below the gun, and their back meets the board's front face,
                // 0.34 out from the wall.
                Place("Rack pegs", MeshBuilder.Box(1.2f, 0.04f, 0.14f), peg, at + new Vector3(0f, -0.12f, 0.04f), Quaternion.Identity);
                // A quarter turn lays the barrel along the wall, so the gun is seen from the side.
                var gun = Place($"Rack {stats.Name}", art.Mesh, new Material($"Rack {stats.Name}"), at, Quat.Euler(0f, 90f, 0f));
                gun.transform.localScale = new Vector3(1.5f);
            }
        }
    }

    private static void AddLights()
    {
        Lamp("Key light", new Vector3(-1.3f, 2.3f, -1.3f), Color.FromBytes(255, 228, 196), 4.2f, 6f);
        Lamp("Rim light", new Vector3(1.4f, 2.2f, 1.6f), Color.FromBytes(120, 180, 255), 3f, 5f);
        Lamp("Fill light", new Vector3(0.5f, 1.2f, -1.5f), Color.FromBytes(210, 220, 240), 2f, 4f);
        Lamp("Gun light", new Vector3(-0.2f, 1.6f, -0.9f), Color.FromBytes(255, 244, 230), 2.2f, 2.6f);
        Lamp("Plinth glow", new Vector3(0f, 0.7f, 0f), Cyan, 1.2f, 2.5f);
        Lamp("Left rack light", new Vector3(-3.3f, 3.6f, BackZ - 1.2f), Amber, 2f, 4f);
        Lamp("Right rack light", new Vector3(3.3f, 3.6f, BackZ - 1.2f), Amber, 2f, 4f);
        var housing = new Material("Spot housing", Color.FromBytes(24, 26, 30));
        var lens = Glow("Spot lens", Color.FromBytes(255, 240, 210));
        // The first two fittings hang straight above the key and rim lights, the third above the
        // plinth. They are only shapes; the light comes from the lamps. Each housing spans 3.9 to
        // 4.3, so its top is sunk into the ceiling, whose underside is at 4.25.
        foreach (var at in new[] { new Vector3(-1.3f, 4.1f, -1.3f), new Vector3(1.4f, 4.1f, 1.6f), new Vector3(0f, 4.1f, 0f) })
        {
            Place("Spot housing", MeshBuilder.Cylinder(0.2f, 0.4f, 16), housing, at, Quaternion.Identity).castShadows = false;
            // The lens centre is 0.21 down and the housing ends at 0.2, so the lens pokes out
            // below it and stays visible.
            Place("Spot lens", MeshBuilder.Cylinder(0.15f, 0.04f, 16), lens, at - new Vector3(0f, 0.21f, 0f), Quaternion.Identity);
        }
    }

    private static void Lamp(string name, Vector3 at, Color color, float intensity, float range)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        var light = go.AddComponent<Light>();
        (light.type, light.color, light.intensity, light.range) = (LightType.Point, color, intensity, range);
    }

    /// <summary>
    /// Unlit with a matching emission keeps the colour the same wherever the lamps reach. Nearby
    /// surfaces get their light from separate lamps, such as the one at the plinth.
    /// </summary>
    private static Material Glow(string name, Color color) => new(name, color) { emissionColor = color, unlit = true };

    /// <summary>
    /// Takes world positions, since the object gets no parent. It marks the result static, so use
    /// it only for things that stay put; the renderer is returned for callers that change shadows
    /// or scale.
    /// </summary>
    private static MeshRenderer Place(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.rotation = rotation;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.isStatic = true;
        return renderer;
    }
}
