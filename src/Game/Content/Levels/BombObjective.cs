using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Levels;

/// <summary>
/// A level's bomb objective: a bomb lies in a marked zone, where holding the HUD's hold button (or
/// E) takes it; the enemy supply cache then lights up, and walking up to it hands the player the
/// remote detonator. The charge is planted with a press of fire, and the next press blows it up
/// together with the cache, which completes the mission. Taking the bomb also lets the level end
/// with the victory dance once all its enemies are down.
/// </summary>
public static class BombObjective
{
    public const string UseButton = "Use";
    public const string PickupMessage = "Bomb taken! Plant it at the enemy supply cache.";
    public const string PlantMessage = "Charge set! Get clear, then fire to blow it.";
    public const string HoldCaption = "HOLD E TO TAKE THE BOMB";

    private static readonly Vector3 HoldZone = new(5f, 2.5f, 5f);
    private static readonly Vector3 PlantZone = new(7f, 3f, 7f);
    private static readonly Vector3 MarkerLift = new(0f, 12f, 0f);
    private static readonly Material BombGlow = new("Bomb marker", Color.FromBytes(255, 150, 40)) { unlit = true };
    private static readonly Material TargetGlow = new("Target marker", Color.FromBytes(255, 70, 50)) { unlit = true };
    private static readonly Material Drum = new("Fuel drum", Color.FromBytes(170, 52, 40));
    private static readonly Material Crate = new("Supply crate", Color.FromBytes(104, 110, 66));
    private static readonly Material Bomb = new("Bomb");
    private static readonly Mesh Cylinder = MeshBuilder.Cylinder(0.5f, 1f, 16);
    private static readonly Mesh Cube = MeshBuilder.Box(1f, 1f, 1f);

    /// <summary>
    /// The objective of an environment's level that starts at <paramref name="start"/>: the bomb at
    /// the ground post nearest the middle of the way to the extraction pad, the cache at the pad's
    /// corner towards the middle of the map (clear of the pad's centre, where the dance may play).
    /// </summary>
    public static void Add(MissionShell shell, EnvironmentLayout layout, LevelSlot slot, Vector3 start)
    {
        var pad = layout.Named("Extraction").position;
        var middle = (start + pad) * 0.5f;
        var bomb = middle;
        var best = float.MaxValue;
        foreach (var post in layout.enemyPosts)
        {
            var d = Vector3.DistanceSquared(post.position, middle);
            if (post.position.Y > 0.3f || d >= best) continue;
            best = d;
            bomb = post.position;
        }
        var inset = layout.extractionZone.size.X * 0.5f - 1.3f;
        var corner = new Vector3(pad.X > 0f ? -inset : inset, 0f, pad.Z > 0f ? -inset : inset);
        Add(shell, slot, bomb with { Y = 0f }, pad with { Y = 0f } + corner);
    }

    /// <summary>Adds the objective to <paramref name="slot"/>: the bomb at <paramref name="bombAt"/>, the cache at <paramref name="cacheAt"/>.</summary>
    public static void Add(MissionShell shell, LevelSlot slot, Vector3 bombAt, Vector3 cacheAt)
    {
        var level = slot.Level.transform;
        var detonator = shell.Player.Carousel.weapons[WeaponTable.RemoteDetonator].GetComponent<RemoteDetonator>();
        if (detonator is not null)
        {
            detonator.isObjective = true;
            detonator.objectiveMessage = PlantMessage;
        }

        var zone = Volume("Bomb Zone", level, bombAt, HoldZone);
        var pickUp = zone.AddComponent<PlayerPickUpItemScript>();
        pickUp.messageOnPickup = PickupMessage;
        pickUp.objToPick = Piece("Bomb", zone.transform, WeaponEffectsArt.ChargeMesh, Bomb, new Vector3(0f, 0.02f, 0f), new Vector3(1.8f));
        pickUp.effect = Marker(zone.transform, BombGlow);
        var (hold, fill, icon) = Hud(shell.Hud.Play, pickUp, HoldCaption, "BOMB");
        pickUp.btnPressButton = hold;
        pickUp.filler = fill;
        pickUp.bombIcon = icon;

        Cache(level, cacheAt, detonator?.explosion);
        var plant = Volume("Plant Zone", level, cacheAt, PlantZone);
        var handOver = plant.AddComponent<TriggerWeaponOnCollisionScript>();
        handOver.PCW = shell.Player.Wrapper;
        // The marker stands beside the cache so the blast does not shatter it.
        handOver.effect = Marker(level, TargetGlow);
        handOver.effect.transform.position = cacheAt + MarkerLift;
        handOver.effect.SetActive(false);
        plant.SetActive(false);
        // The cache is marked, and the detonator handed out there, only once the bomb is carried.
        icon.AddComponent<EnableDisableHelper>()._onenable.AddListener(() =>
        {
            plant.SetActive(true);
            handOver.effect.SetActive(!handOver.isOnce);
        });
    }

    /// <summary>The hold button with its fill bar, and the carried-item icon, hidden until needed.</summary>
    internal static (GameObject Hold, Image Fill, GameObject Icon) Hud(RectTransform play, PlayerPickUpItemScript pickUp, string caption, string carried)
    {
        var hold = Place(play, "Hold Button", Bottom, new Vector2(0f, 150f), new Vector2(420f, 84f));
        Panel(hold, Palette.Panel, 14);
        Label(Place(hold, "Caption", Top, new Vector2(0f, -8f), new Vector2(400f, 36f)), caption, 20, Palette.Text, bold: true);
        var fill = Bar(hold, "Fill Bar", Bottom, new Vector2(0f, 12f), new Vector2(380f, 20f), Palette.Accent);
        var button = hold.gameObject.AddComponent<Button>();
        button.onPointerDown.AddListener(pickUp.OnButtonDown);
        button.onPointerUp.AddListener(pickUp.OnButtonUp);
        var key = hold.gameObject.AddComponent<HoldKey>();
        key.buttonName = UseButton;
        key.down.AddListener(pickUp.OnButtonDown);
        key.up.AddListener(pickUp.OnButtonUp);
        hold.gameObject.SetActive(false);

        var icon = Place(play, "Carried Icon", TopLeft, new Vector2(20f, -124f), new Vector2(150f, 40f));
        Panel(icon, Palette.Panel, 12);
        Picture(Place(icon, "Lamp", Center, new Vector2(-48f, 0f), new Vector2(22f, 22f)), SpriteArt.Disc(64), Palette.Negative);
        Label(Place(icon, "Caption", Center, new Vector2(14f, 0f), new Vector2(100f, 36f)), carried, 20, Palette.Accent, bold: true);
        icon.gameObject.SetActive(false);
        return (hold.gameObject, fill, icon.gameObject);
    }

    /// <summary>Fuel drums and crates under one collider, tagged as the level's target; the detonation blows it up.</summary>
    private static void Cache(Transform level, Vector3 at, GameObject? explosion)
    {
        var cache = new GameObject("Supply Cache") { tag = RemoteDetonator.TargetTag };
        cache.transform.SetParent(level, false);
        cache.transform.position = at;
        foreach (var (x, z) in new[] { (-0.45f, -0.3f), (0.2f, -0.45f), (-0.2f, 0.35f) })
            Piece("Drum", cache.transform, Cylinder, Drum, new Vector3(x, 0.45f, z), new Vector3(0.58f, 0.9f, 0.58f));
        Piece("Crate", cache.transform, Cube, Crate, new Vector3(0.55f, 0.4f, 0.35f), new Vector3(0.8f, 0.8f, 0.8f));
        Piece("Crate", cache.transform, Cube, Crate, new Vector3(0.5f, 1.05f, 0.3f), new Vector3(0.6f, 0.5f, 0.6f));
        var box = cache.AddComponent<BoxCollider>();
        box.center = new Vector3(0.05f, 0.65f, 0f);
        box.size = new Vector3(1.9f, 1.3f, 1.6f);
        cache.AddComponent<BombTarget>().explosion = explosion;
    }

    internal static GameObject Volume(string name, Transform level, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(level, false);
        go.transform.position = at;
        var volume = go.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.center = new Vector3(0f, size.Y * 0.5f, 0f);
        volume.size = size;
        return go;
    }

    /// <summary>A tall thin column of light, seen from across the level.</summary>
    internal static GameObject Marker(Transform parent, Material glow)
    {
        var marker = Piece("Marker", parent, Cylinder, glow, MarkerLift, new Vector3(0.35f, 24f, 0.35f));
        marker.GetComponent<MeshRenderer>()!.castShadows = false;
        return marker;
    }

    internal static GameObject Piece(string name, Transform parent, Mesh mesh, Material material, Vector3 local, Vector3 scale)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = local;
        go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return go;
    }
}
