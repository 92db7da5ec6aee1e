using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Campaign;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>The objects that end the levels that do not end with the dance, shown once the last enemy is down.</summary>
internal sealed class LevelEndings
{
    public const float SignalDelay = 3f;
    public const string SignalMessage = "Area secured! Signal sent.";

    private static readonly Material BeaconGlow = new("Beacon", Color.FromBytes(80, 230, 120)) { unlit = true };
    private static readonly Material FlareGlow = new("Flare", Color.FromBytes(255, 80, 60)) { unlit = true };
    private static readonly Mesh Column = MeshBuilder.Cylinder(0.5f, 1f, 20);

    private readonly MissionShell _shell;
    private readonly EnvironmentLayout _layout;

    public LevelEndings(MissionShell shell, EnvironmentLayout layout)
    {
        _shell = shell;
        _layout = layout;
    }

    public void Add(LevelSlot slot, LevelEnding ending)
    {
        var shown = ending switch
        {
            LevelEnding.Extraction => Beacon(),
            LevelEnding.Signal => Flare(),
            LevelEnding.ChiefTalk => ChiefScene.Build(_shell, _layout.Named("Extraction")),
            _ => null,
        };
        if (shown is null) return;
        if (ending != LevelEnding.Signal) FreeTheView(shown);
        shown.transform.SetParent(slot.Level.transform, true);
        slot.OnAllKills(shown);
    }

    /// <summary>A green column of light over the extraction pad with the trigger that completes the mission.</summary>
    private GameObject Beacon()
    {
        var zone = _layout.extractionZone;
        var beacon = new GameObject("Extraction");
        beacon.transform.position = zone.center with { Y = zone.min.Y };
        Glow(beacon.transform, BeaconGlow, new Vector3(zone.size.X * 0.8f, 0.08f, zone.size.Z * 0.8f), 0.04f);
        // Tall and wide enough to be seen across the whole area.
        Glow(beacon.transform, BeaconGlow, new Vector3(1.4f, 30f, 1.4f), 15f);
        var volume = beacon.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, zone.size.Y * 0.5f, 0f);
        volume.size = zone.size;
        beacon.AddComponent<ExtractionZone>();
        return beacon;
    }

    /// <summary>A red flare rising over the extraction pad; showing it sends the signal that completes the mission.</summary>
    private GameObject Flare()
    {
        var flare = new GameObject("Signal Flare");
        flare.transform.position = _layout.Named("Extraction").position;
        Glow(flare.transform, FlareGlow, new Vector3(0.7f, 24f, 0.7f), 12f);
        Glow(flare.transform, FlareGlow, new Vector3(2.6f, 2.6f, 2.6f), 25f);
        var helper = flare.AddComponent<EnableDisableHelper>();
        helper._onenable.AddListener(() =>
        {
            if (UIManagerScript.Insatnce is not { } hud) return;
            hud.TriggerPopUpMessage(SignalMessage);
            hud.TriggerScreen(UIManagerScript.MissionCompleteScreen, SignalDelay);
        });
        return flare;
    }

    /// <summary>
    /// The last kill stops the view turning; where the player still has a way to walk, showing the
    /// goal lets them turn again so they can find it.
    /// </summary>
    private static void FreeTheView(GameObject goal) =>
        goal.AddComponent<EnableDisableHelper>()._onenable.AddListener(() =>
        {
            if (GameManagerScript.Instance?.playerRotator is { } look) look.enabled = true;
        });

    private static void Glow(Transform parent, Material material, Vector3 size, float height)
    {
        var go = new GameObject("Glow");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(0f, height, 0f);
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Column;
        renderer.material = material;
    }
}
