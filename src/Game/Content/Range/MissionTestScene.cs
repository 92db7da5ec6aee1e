using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Range;

/// <summary>
/// A small mission on the walled yard, to play a whole mission through the shell: level 1 ends
/// with the victory dance once its four targets (one appears after two kills) are down; level 2
/// shows an extraction point once its two targets are down, and reaching it completes the mission.
/// </summary>
public static class MissionTestScene
{
    public const string Name = "MissionTest";
    public const string PauseDemo = "MissionTestPause";
    public const string WinDemo = "MissionTestWin";
    public const string LossDemo = "MissionTestLoss";

    public static readonly Vector3 Start = new(0f, 0.05f, -4f);
    public static readonly Vector3 Extraction = new(0f, 0f, 24f);
    public const float TargetHealth = 200f;

    public static void Build()
    {
        Look.Apply();
        var art = new RangeArt();
        art.Ground();
        art.Walls();

        var shell = MissionShell.Build([(new Vector3(0f, 0f, 30f), 180f), (new Vector3(-8f, 0f, 26f), 160f)]);
        var target = MissionTarget.Template();

        var first = LevelHolderBuilder.AddLevel(shell.Levels, Start, 0f, killBase: true, enemiesDelay: 1f);
        foreach (var at in new[] { new Vector3(0f, 0f, 10f), new Vector3(-5f, 0f, 14f), new Vector3(5f, 0f, 14f) })
            first.Spawner(at, 180f, template: target).health = TargetHealth;
        first.Spawner(new Vector3(0f, 0f, 20f), 180f, template: target, afterKills: 2).health = TargetHealth;

        var second = LevelHolderBuilder.AddLevel(shell.Levels, Start, 0f, killBase: false, enemiesDelay: 1f);
        second.Spawner(new Vector3(-4f, 0f, 12f), 180f, template: target).health = TargetHealth;
        second.Spawner(new Vector3(4f, 0f, 12f), 180f, template: target, delay: 1f).health = TargetHealth;
        var exit = second.OnAllKills(ExtractionPoint(Extraction));
        exit.transform.SetParent(second.Level.transform, true);
    }

    /// <summary>The test mission playing itself to one outcome, for pictures.</summary>
    public static void BuildDemo(MissionDemo.Outcome outcome)
    {
        Build();
        new GameObject("Demo").AddComponent<MissionDemo>().outcome = outcome;
    }

    /// <summary>A glowing green pad with a trigger volume above it.</summary>
    private static GameObject ExtractionPoint(Vector3 at)
    {
        var pad = new GameObject("Extraction");
        pad.transform.position = at;
        var look = new GameObject("Pad");
        look.transform.SetParent(pad.transform, false);
        look.transform.localPosition = new Vector3(0f, 0.03f, 0f);
        look.transform.localScale = new Vector3(3f, 0.06f, 3f);
        var renderer = look.AddComponent<MeshRenderer>();
        renderer.mesh = MeshBuilder.Cylinder(0.5f, 1f, 24);
        renderer.material = new Material("Extraction", Color.FromBytes(80, 230, 120)) { unlit = true };
        var volume = pad.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, 1f, 0f);
        volume.size = new Vector3(3f, 2f, 3f);
        pad.AddComponent<ExtractionZone>();
        return pad;
    }

    private static readonly EnvironmentLook Look = EnvironmentLook.Default with
    {
        SkyTop = Color.FromBytes(70, 110, 170), SkyHorizon = Color.FromBytes(214, 206, 190), SkyGround = Color.FromBytes(140, 124, 100),
        Fog = Color.FromBytes(206, 200, 190), FogStart = 40f, FogEnd = 160f,
        SunPitch = 45f, SunYaw = -35f, SunColor = Color.FromBytes(255, 238, 210), SunIntensity = 1.3f,
    };
}
