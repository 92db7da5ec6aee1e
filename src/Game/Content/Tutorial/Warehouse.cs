using System.Numerics;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Tutorial;

/// <summary>
/// The tutorial's warehouse: a long hall under a roof, with a fenced practice bay at its south end
/// where the player starts, racks and crate stacks to fight among in the hall, and the loading
/// bay at the north end where the signal goes up once the hall is clear.
/// </summary>
public static class Warehouse
{
    public const float HalfX = 18f;
    public const float HalfZ = 32f;

    /// <summary>The wall between the practice bay and the hall; its doorway is where the blocker stands.</summary>
    public const float BayWallZ = -14f;
    public const float DoorWidth = 5f;

    public static readonly Vector3 PlayerStart = new(0f, 0f, -28f);
    public static readonly Vector3 FireZone = new(0f, 0f, -21f);
    public static readonly Vector3 PracticeEnemy = new(5f, 0f, -16.5f);
    public static readonly Vector3 Board = new(5f, 0f, -15.2f);

    private static readonly Color Concrete = Color.FromBytes(150, 148, 140);
    private static readonly Color ConcreteDark = Color.FromBytes(118, 116, 110);
    private static readonly Color Steel = Color.FromBytes(92, 104, 116);
    private static readonly Color Cladding = Color.FromBytes(164, 172, 168);
    private static readonly Color Rack = Color.FromBytes(214, 118, 40);
    private static readonly Color Pallet = Color.FromBytes(168, 126, 80);
    private static readonly Color Hazard = Color.FromBytes(238, 196, 40);

    private static readonly EnvironmentLook Look = EnvironmentLook.Default with
    {
        SkyTop = Color.FromBytes(60, 78, 96), SkyHorizon = Color.FromBytes(150, 156, 160), SkyGround = Color.FromBytes(90, 88, 84),
        AmbientSky = Color.FromBytes(170, 176, 186), AmbientGround = Color.FromBytes(120, 112, 100), AmbientIntensity = 1f,
        Fog = Color.FromBytes(120, 124, 128), FogStart = 30f, FogEnd = 140f,
        SunPitch = 60f, SunYaw = -20f, SunColor = Color.FromBytes(255, 244, 226), SunIntensity = 0.9f,
    };

    internal static EnvironmentLayout Build(Transform root)
    {
        var layout = new EnvironmentLayout(1, "Warehouse");
        var kit = new EnvironmentKit(root, layout);
        Look.Apply(root);
        kit.Ground(new Vector2(HalfX * 2f + 8f, HalfZ * 2f + 8f), 300f, Concrete, ConcreteDark, new SceneryDice(22), 6f);
        kit.Enclose(HalfX, HalfZ);
        Shell(kit);
        Bay(kit);
        Hall(kit);
        kit.Extraction(new Vector3(0f, 0f, 26f), 6f, Hazard);
        layout.playerStarts.Add(new Anchor(PlayerStart, 0f));
        layout.viewPoint = new Vector3(-30f, 30f, -50f);
        layout.viewTarget = Vector3.Zero;
        return layout;
    }

    /// <summary>Walls all round, roof beams and the lamps under them.</summary>
    private static void Shell(EnvironmentKit kit)
    {
        var e = new Vector3(HalfX + 0.3f, 0f, HalfZ + 0.3f);
        kit.Wall("Warehouse wall", new Vector3(-e.X, 0f, -e.Z), new Vector3(e.X, 0f, -e.Z), 9f, 0.6f, Cladding);
        kit.Wall("Warehouse wall", new Vector3(e.X, 0f, -e.Z), new Vector3(e.X, 0f, e.Z), 9f, 0.6f, Cladding);
        kit.Wall("Warehouse wall", new Vector3(e.X, 0f, e.Z), new Vector3(-e.X, 0f, e.Z), 9f, 0.6f, Cladding);
        kit.Wall("Warehouse wall", new Vector3(-e.X, 0f, e.Z), new Vector3(-e.X, 0f, -e.Z), 9f, 0.6f, Cladding);
        for (var z = -HalfZ + 4f; z < HalfZ; z += 8f)
        {
            kit.Block("Roof beam", new Vector3(0f, 9.2f, z), new Vector3(HalfX * 2f + 1f, 0.5f, 0.4f), Steel, solid: false);
            kit.Lamp(new Vector3(0f, 8.4f, z), Color.FromBytes(255, 236, 200), 16f, 1.4f);
        }
    }

    /// <summary>The practice bay: hazard lines on the floor and the wall with its doorway into the hall.</summary>
    private static void Bay(EnvironmentKit kit)
    {
        var middle = (HalfX + DoorWidth * 0.5f) * 0.5f;
        foreach (var x in new[] { -middle, middle })
            kit.Block("Bay wall", new Vector3(x, 2.5f, BayWallZ), new Vector3(HalfX - DoorWidth * 0.5f, 5f, 0.5f), Steel);
        kit.Block("Bay lintel", new Vector3(0f, 4.6f, BayWallZ), new Vector3(DoorWidth, 0.8f, 0.5f), Steel);
        foreach (var x in new[] { -HalfX + 1f, HalfX - 1f })
            kit.Block("Hazard line", new Vector3(x, 0.01f, (BayWallZ - HalfZ) * 0.5f), new Vector3(0.3f, 0.02f, HalfZ + BayWallZ), Hazard, solid: false);
        kit.Crates(new Vector3(-12f, 0f, -26f), 0f, 2, Pallet);
        kit.Crates(new Vector3(12f, 0f, -24f), 20f, 1, Pallet);
    }

    /// <summary>Racks down both sides and crate stacks in the aisle: cover for both sides of the fight.</summary>
    private static void Hall(EnvironmentKit kit)
    {
        foreach (var x in new[] { -13f, 13f })
            foreach (var z in new[] { -4f, 8f, 20f })
            {
                kit.Block("Rack", new Vector3(x, 2f, z), new Vector3(2.2f, 4f, 8f), Rack);
                kit.AddCoverSpots(new Vector3(x, 0f, z), new Vector3(2.2f, 4f, 8f), 0f);
            }
        foreach (var (x, z, yaw) in new[] { (-5f, -6f, 0f), (6f, 1f, 15f), (-4f, 10f, -10f), (5f, 16f, 0f), (0f, 21f, 90f) })
            kit.Cover("Crate stack", new Vector3(x, 0f, z), new Vector3(2.4f, 1.2f, 1.2f), Pallet, yaw, mesh: kit.Crate);
        kit.Container(new Vector3(-8f, 0f, 24f), 90f, Color.FromBytes(40, 96, 150));
    }
}
