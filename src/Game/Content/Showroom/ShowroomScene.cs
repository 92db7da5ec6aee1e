/*
 * Builds the whole viewer in one pass from code, with meshes made on the spot. Build applies the
 * sky, fog and sun, then adds the camera, whose sound component it passes on to the widgets, so
 * the camera must come before them. The other steps do not depend on each other. Things are laid
 * out in circles around the origin: the figure in the centre, the plinths at 6.5 m and the lamps
 * at 10 m. Motion comes from components attached here, such as the turntables and the orbit.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Showroom;
using OutpostStrike.Platform;
using static OutpostStrike.Game.Content.Showroom.ShowroomPalette;

namespace OutpostStrike.Game.Content.Showroom;

/// <summary>
/// The development viewer: every mesh builder on a plinth around a soldier-sized figure, on a
/// sandy yard ringed by static walls and trees, under a sun, a few lamps, fog and sky, seen by a
/// slowly circling camera; a canvas with every widget kind over it, a name tag over the figure,
/// and a chime on P.
/// </summary>
public static class ShowroomScene
{
    public const string Name = "Showroom";

    /// <summary>
    /// Has to stay below 9 m for the plinths' centres to stand on plain sand, because AddGround
    /// starts blending to grass there.
    /// </summary>
    private const float RingRadius = 6.5f;

    public static void Build()
    {
        Look.Apply();
        var sound = AddCamera();
        AddGround();
        AddDisplays();
        AddFigure();
        AddLamps();
        AddFire();
        ShowroomScenery.AddWalls();
        ShowroomScenery.AddTrees();
        ShowroomWidgets.Build(sound);
        ShowroomNameTag.Build(new Vector3(0f, 2.75f, 0f));
    }

    private static readonly EnvironmentLook Look = EnvironmentLook.Default with
    {
        SkyTop = Color.FromBytes(48, 104, 184), SkyHorizon = Color.FromBytes(200, 216, 226), SkyGround = Color.FromBytes(150, 146, 120),
        AmbientSky = Color.FromBytes(118, 140, 178), AmbientGround = Color.FromBytes(92, 80, 64),
        Fog = Color.FromBytes(196, 210, 220), FogStart = 30f, FogEnd = 140f,
        SunPitch = 48f, SunYaw = -35f, SunColor = Color.FromBytes(255, 238, 210), SunIntensity = 1.4f,
    };

    private static ShowroomSound AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        // Well beyond the 140 m at which the fog ends, so distant things are lost in fog before
        // the clip plane can cut them off.
        camera.farClipPlane = 300f;
        go.AddComponent<ShowroomOrbit>();
        go.AddComponent<AudioListener>();
        var source = go.AddComponent<AudioSource>();
        // Keeps the source silent at start; the sound component is given both the source and the
        // clip to play later.
        source.playOnAwake = false;
        var sound = go.AddComponent<ShowroomSound>();
        sound.source = source;
        sound.clip = ShowroomSound.Chime();
        return sound;
    }

    private static void AddGround()
    {
        var plane = MeshBuilder.Plane(120f, 120f, 40);
        // Colours are matched to vertices by index, so the array must be exactly as long as the
        // vertex list.
        var colors = new Color[plane.vertexCount];
        for (var i = 0; i < colors.Length; i++)
        {
            var p = plane.vertices[i];
            var grass = Color.Lerp(Ground, GroundDark, ShowroomScenery.Noise(p.X, p.Z));
            // Blends by distance from the centre: 0 (sand) up to 9 m, 0.5 at 11 m and 1 (grass)
            // from 13 m on. The clamp keeps the factor in range on both sides.
            var yard = Math.Clamp((p.Length() - 9f) / 4f, 0f, 1f);
            colors[i] = Color.Lerp(Sand, grass, yard);
        }
        plane.colors = colors;
        ShowroomScenery.Place("Ground", plane, new Material("Ground"), Vector3.Zero, Quaternion.Identity, isStatic: true).castShadows = false;
    }

    private static void AddDisplays()
    {
        var plinth = MeshBuilder.BevelledBox(new Vector3(1.9f, 0.5f, 1.9f), 0.1f);
        var plinthMaterial = new Material("Plinth", Concrete);
        // Lift raises a mesh centred on its origin by half its height so that it stands on the
        // plinth, as in 0.55 for the 1.1 m box. The flat plane gets just 0.02 to clear the
        // plinth's top, and the compound 0 because its parts are already placed upwards from its
        // base.
        var pieces = new (string Name, Mesh Mesh, Material Material, float Lift)[]
        {
            ("Box", MeshBuilder.Box(1.1f, 1.1f, 1.1f), new Material("Crate", Crate), 0.55f),
            ("Bevelled box", MeshBuilder.BevelledBox(new Vector3(1.2f, 1.2f, 1.2f), 0.18f), new Material("Steel", Steel), 0.6f),
            ("Cylinder", MeshBuilder.Cylinder(0.5f, 1.3f, 18), new Material("Barrel", Barrel), 0.65f),
            ("Cone", MeshBuilder.Cone(0.55f, 1.3f, 18), new Material("Cone", Cone), 0.65f),
            ("Sphere", MeshBuilder.Sphere(0.62f, 20, 12), new Material("Teal", Teal), 0.62f),
            ("Capsule", MeshBuilder.Capsule(0.42f, 1.6f, 18, 5), new Material("Olive", Olive), 0.8f),
            ("Plane", MeshBuilder.Plane(1.3f, 1.3f, 4), new Material("Checker", Color.white) { mainTexture = ShowroomScenery.Checker() }, 0.02f),
            ("Compound", SupplyStack(), new Material("Compound"), 0f),
        };
        for (var i = 0; i < pieces.Length; i++)
        {
            // Spreads the pieces evenly, 45 degrees apart for eight, starting on +Z: piece 0 is at
            // (0, 0, 6.5) and piece 2 at (6.5, 0, 0). Adding an entry closes up the spacing by
            // itself.
            var angle = MathF.Tau * i / pieces.Length;
            var at = new Vector3(MathF.Sin(angle) * RingRadius, 0f, MathF.Cos(angle) * RingRadius);
            ShowroomScenery.Place("Plinth", plinth, plinthMaterial, at + new Vector3(0, 0.25f, 0), Quaternion.Identity, isStatic: true).castShadows = false;
            var (name, mesh, material, lift) = pieces[i];
            // The plinth is 0.5 m high and centred at 0.25, so its top is at 0.5. The piece is not
            // static because the turntable below keeps turning it, at 12 to 26 degrees per second
            // depending on its index.
            var piece = ShowroomScenery.Place(name, mesh, material, at + new Vector3(0, 0.5f + lift, 0), Quat.Euler(0f, i * 25f, 0f), isStatic: false);
            piece.gameObject.AddComponent<ShowroomTurntable>().degreesPerSecond = 12f + i * 2f;
        }
    }

    /// <summary>A merged stack of supply crates, an ammo can and a jerry can: one mesh, several colours.</summary>
    private static Mesh SupplyStack()
    {
        // Unit shapes are scaled per part, so the sizes below are real metres. The two lower
        // crates stand on height 0 with tops at 0.6 and 0.5, and the third crate and the can start
        // at exactly those heights.
        var box = MeshBuilder.BevelledBox(Vector3.One, 0.06f);
        var can = MeshBuilder.Cylinder(0.5f, 1f, 14);
        return MeshBuilder.Merge(
        [
            MeshPiece.At(box, new Vector3(-0.25f, 0.3f, 0f), Quaternion.Identity, new Vector3(0.9f, 0.6f, 0.7f), Crate),
            MeshPiece.At(box, new Vector3(0.3f, 0.25f, 0.15f), Quat.Euler(0f, 20f, 0f), new Vector3(0.6f, 0.5f, 0.5f), Olive),
            MeshPiece.At(box, new Vector3(-0.2f, 0.8f, 0.05f), Quat.Euler(0f, -12f, 0f), new Vector3(0.6f, 0.4f, 0.45f), OliveDark),
            MeshPiece.At(can, new Vector3(0.35f, 0.75f, -0.15f), Quaternion.Identity, new Vector3(0.35f, 0.5f, 0.35f), Barrel),
        ], "Supply stack");
    }

    /// <summary>A soldier-sized figure in the middle: body, head, helmet, pack and rifle merged into one mesh.</summary>
    private static void AddFigure()
    {
        // The 2 m capsule scaled by 0.75 stands from 0 to 1.5 m. The head starts at 1.44 and the
        // helmet at 1.57, overlapping so that no gaps show. The figure faces +Z, with the pack
        // behind and the rifle in front.
        var capsule = MeshBuilder.Capsule(0.5f, 2f, 16, 5);
        var sphere = MeshBuilder.Sphere(0.5f, 16, 10);
        var box = MeshBuilder.BevelledBox(Vector3.One, 0.05f);
        var tube = MeshBuilder.Cylinder(0.5f, 1f, 10);
        var soldier = MeshBuilder.Merge(
        [
            MeshPiece.At(capsule, new Vector3(0f, 0.75f, 0f), Quaternion.Identity, new Vector3(0.75f, 0.75f, 0.6f), Olive),
            MeshPiece.At(sphere, new Vector3(0f, 1.62f, 0f), Quaternion.Identity, new Vector3(0.36f), Skin),
            MeshPiece.At(sphere, new Vector3(0f, 1.72f, -0.01f), Quaternion.Identity, new Vector3(0.42f, 0.3f, 0.44f), OliveDark),
            MeshPiece.At(box, new Vector3(0f, 1.05f, -0.27f), Quaternion.Identity, new Vector3(0.42f, 0.5f, 0.2f), OliveDark),
            MeshPiece.At(box, new Vector3(0.22f, 1.0f, 0.35f), Quat.Euler(0f, -8f, 0f), new Vector3(0.07f, 0.12f, 0.75f), Gunmetal),
            MeshPiece.At(tube, new Vector3(0.22f, 1.04f, 0.8f), Quat.Euler(90f, 0f, 0f), new Vector3(0.035f, 0.3f, 0.035f), Gunmetal),
        ], "Soldier figure");
        // Left non-static because it turns, and its negative speed makes it turn against the
        // pieces on the plinths.
        var figure = ShowroomScenery.Place("Soldier", soldier, new Material("Soldier"), Vector3.Zero, Quat.Euler(0f, 160f, 0f), isStatic: false);
        figure.gameObject.AddComponent<ShowroomTurntable>().degreesPerSecond = -8f;
    }

    /// <summary>A small fire behind the figure: rising smoke and sparks, to look at the particle drawing.</summary>
    private static void AddFire()
    {
        var fire = new GameObject("Fire");
        fire.transform.position = new Vector3(0f, 0.2f, 3.2f);
        // Tips the emitter's forward axis to point straight up; the sparks are parented without an
        // offset and so inherit the direction.
        fire.transform.rotation = Quat.Euler(-90f, 0f, 0f);
        var smoke = fire.AddComponent<ParticleEmitter>();
        (smoke.rateOverTime, smoke.startLifetime, smoke.startSpeed, smoke.spreadAngle) = (18f, 2.6f, 1.2f, 18f);
        (smoke.startSize, smoke.endSize, smoke.simulationSpace) = (0.35f, 1.6f, ParticleSimulationSpace.World);
        smoke.startColor = new Vector4(0.55f, 0.52f, 0.5f, 0.55f);
        // Smoke and embers both end at zero alpha, so particles fade out before their lifetime
        // removes them.
        smoke.endColor = new Vector4(0.6f, 0.6f, 0.62f, 0f);
        var sparks = new GameObject("Sparks");
        sparks.transform.SetParent(fire.transform, false);
        var embers = sparks.AddComponent<ParticleEmitter>();
        (embers.rateOverTime, embers.startLifetime, embers.startSpeed, embers.spreadAngle) = (30f, 0.9f, 2.5f, 30f);
        (embers.startSize, embers.endSize, embers.gravityModifier) = (0.12f, 0.04f, -0.2f);
        // Embers live 0.9 s at 30 per second, so about 27 are in the air at once; for the smoke it
        // is 18 x 2.6, about 47.
        embers.startColor = new Vector4(1f, 0.75f, 0.3f, 1f);
        embers.endColor = new Vector4(1f, 0.3f, 0.05f, 0f);
        var glow = fire.AddComponent<Light>();
        (glow.type, glow.color, glow.intensity, glow.range) = (LightType.Point, Color.FromBytes(255, 150, 70), 1.6f, 7f);
    }

    private static void AddLamps()
    {
        var pole = MeshBuilder.Cylinder(0.07f, 3f, 8);
        var bulb = MeshBuilder.Sphere(0.18f, 10, 6);
        var poleMaterial = new Material("Lamp pole", Gunmetal);
        var glow = new Material("Lamp glow", LampGlow) { emissionColor = LampGlow, unlit = true };
        // One colour per lamp, indexed by the loop below, so its length and the loop's count must
        // change together.
        var colours = new[] { LampGlow, LampGlow, Color.FromBytes(140, 190, 255), LampGlow };
        for (var i = 0; i < 4; i++)
        {
            // The half step puts the lamps on the diagonals, the first at about (7.07, 0, 7.07),
            // in line with every second plinth and 3.5 m behind it.
            var angle = MathF.Tau * (i + 0.5f) / 4f;
            var at = new Vector3(MathF.Sin(angle) * 10f, 0f, MathF.Cos(angle) * 10f);
            ShowroomScenery.Place("Lamp pole", pole, poleMaterial, at + new Vector3(0, 1.5f, 0), Quaternion.Identity, isStatic: true).castShadows = false;
            // The pole ends at 3 m and the bulb reaches down to 2.92, so they join. The bulb only
            // looks bright; the lighting comes from the separate light just below it at 2.9 m.
            ShowroomScenery.Place("Lamp bulb", bulb, glow, at + new Vector3(0, 3.1f, 0), Quaternion.Identity, isStatic: false).castShadows = false;
            var lamp = new GameObject("Lamp light");
            lamp.transform.position = at + new Vector3(0, 2.9f, 0);
            var light = lamp.AddComponent<Light>();
            light.color = colours[i];
            light.intensity = 2.2f;
            light.range = 9f;
        }
    }
}
