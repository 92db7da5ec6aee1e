/*
 * Builds the forest camp scene from fixed coordinates plus a little randomness. Build makes an
 * empty layout, a kit that holds both the root and that layout, and one SceneryDice, then runs the
 * private steps in order and returns the filled layout. The steps return nothing: they work
 * through the shared kit, and reach the anchor, route and post lists through kit.Layout. Ground,
 * CliffRing and Forest draw from the same dice in that order, so an extra draw in one changes what
 * the later ones get.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// Forest camp: a palisade of logs in a pine forest ringed by rock faces. Inside the walls: rows of
/// canvas tents, a command tent, a log cabin with a roof deck, a campfire, supply stacks and
/// watchtowers at the corners; outside: pines, boulders and fallen logs to fight through. The
/// player comes out of the woods in the south-west; the way out is a clearing in the north-east.
/// </summary>
public static class Environment4
{
    /// <summary>
    /// Half-extents, measured from the origin: the enclosed area is 112 by 92, and Build lays the
    /// ground 8 larger each way (120 by 100) so that it continues 4 past each edge.
    /// </summary>
    private const float HalfX = 56f;
    private const float HalfZ = 46f;

    private static readonly Color Grass = Color.FromBytes(92, 128, 64);
    private static readonly Color Moss = Color.FromBytes(70, 104, 52);
    private static readonly Color Dirt = Color.FromBytes(130, 104, 72);
    private static readonly Color Log = Color.FromBytes(112, 78, 50);
    private static readonly Color Bark = Color.FromBytes(86, 60, 40);
    private static readonly Color Needles = Color.FromBytes(44, 92, 56);
    private static readonly Color Stone = Color.FromBytes(124, 126, 118);
    private static readonly Color[] Canvas = [Color.FromBytes(110, 120, 74), Color.FromBytes(132, 118, 86), Color.FromBytes(92, 104, 70)];

    private static readonly EnvironmentLook Look = new(
        Color.FromBytes(96, 150, 206), Color.FromBytes(200, 220, 210), Color.FromBytes(90, 110, 70),
        Color.FromBytes(150, 176, 170), Color.FromBytes(90, 80, 56), 1f,
        Color.FromBytes(176, 200, 190), 70f, 320f,
        40f, 210f, Color.FromBytes(255, 240, 200), 1.3f);

    public static EnvironmentLayout Build(Transform root)
    {
        var layout = new EnvironmentLayout(4, "Forest camp");
        var kit = new EnvironmentKit(root, layout);
        var dice = new SceneryDice(4);
        Look.Apply(root);
        kit.Ground(new Vector2(HalfX * 2f + 8f, HalfZ * 2f + 8f), 480f, Grass, Moss, dice, 6f);
        kit.Enclose(HalfX, HalfZ);
        kit.CliffRing(HalfX, HalfZ, dice, Stone, Color.FromBytes(96, 100, 92), 16f);
        // Blocks are placed by their centre, so y 0.01 with height 0.02 lies from 0 to 0.02, just
        // above the ground. The 48 by 36 size matches the palisade's 24 and 18 half-extents in
        // Palisade; change them together.
        kit.Block("Camp ground", new Vector3(0f, 0.01f, 0f), new Vector3(48f, 0.02f, 36f), Dirt, solid: false);
        kit.Block("Track", new Vector3(-30f, 0.01f, -18f), new Vector3(6f, 0.02f, 60f), Dirt * 1.05f, 35f, solid: false);
        kit.Block("Track", new Vector3(32f, 0.01f, 24f), new Vector3(6f, 0.02f, 40f), Dirt * 1.05f, 50f, solid: false);
        Palisade(kit);
        Tents(kit);
        Cabin(kit);
        Campfire(kit);
        Forest(kit, dice);
        Gameplay(kit);
        layout.viewPoint = new Vector3(50f, 34f, -52f);
        layout.viewTarget = new Vector3(-2f, 0f, 4f);
        return layout;
    }

    /// <summary>Log walls round the camp with gates south, north and east, and towers at the corners.</summary>
    private static void Palisade(EnvironmentKit kit)
    {
        const float x = 24f;
        const float z = 18f;
        // Builds one straight stretch of wall from a to b and crowns it with spikes about 0.7
        // apart. A stretch must be at least 0.7 long, because count is a divisor below and would
        // otherwise be zero.
        void Run(Vector3 a, Vector3 b)
        {
            kit.Wall("Palisade", a, b, 3.4f, 0.7f, Log);
            var d = b - a;
            // Truncating makes the spacing slightly wider than 0.7, never narrower. A stretch of
            // 20 gives 28 steps, and the inclusive loop then places 29 spikes 0.714 apart, one on
            // each end. Their height of 3.7 is the wall's 3.4 plus half of the 0.6 spike.
            var count = (int)(d.Length() / 0.7f);
            var parts = new List<MeshPiece>();
            for (var i = 0; i <= count; i++)
                parts.Add(MeshPiece.At(kit.Cone, a + d * (i / (float)count) + new Vector3(0f, 3.7f, 0f), Quaternion.Identity, new Vector3(0.7f, 0.6f, 0.7f), Log * (i % 2 == 0 ? 1f : 0.88f)));
            // The spikes are merged into one mesh instead of being added one by one. Their
            // positions already include a, so the compound itself stays at zero; passing a here
            // would shift them twice.
            kit.Compound("Palisade spikes", MeshBuilder.Merge(parts, "Palisade spikes"), Vector3.Zero, 0f);
        }
        // The seven stretches leave gaps 8 wide at the middle of the south, north and east sides,
        // where -z is south. The west side is one unbroken stretch of 36. Patrol routes, enemy
        // posts and the tree-free strips in InClearing rely on these gaps.
        Run(new Vector3(-x, 0f, -z), new Vector3(-4f, 0f, -z));
        Run(new Vector3(4f, 0f, -z), new Vector3(x, 0f, -z));
        Run(new Vector3(-x, 0f, z), new Vector3(-4f, 0f, z));
        Run(new Vector3(4f, 0f, z), new Vector3(x, 0f, z));
        Run(new Vector3(-x, 0f, -z), new Vector3(-x, 0f, z));
        Run(new Vector3(x, 0f, -z), new Vector3(x, 0f, -4f));
        Run(new Vector3(x, 0f, 4f), new Vector3(x, 0f, z));
        // Towers stand 2.6 inside each corner, for example at (-21.4, -15.4), and each yaw is a
        // quarter turn from its neighbour's.
        foreach (var (tx, tz, yaw) in new[] { (-x + 2.6f, -z + 2.6f, 45f), (x - 2.6f, -z + 2.6f, -45f), (x - 2.6f, z - 2.6f, 225f), (-x + 2.6f, z - 2.6f, 135f) })
            kit.Tower("Watchtower", new Vector3(tx, 0f, tz), 5.5f, 3.2f, yaw, Bark, Log);
    }

    private static void Tents(EnvironmentKit kit)
    {
        // Four columns at x -16, -10, -4 and 2, with a tent in each of two rows. The row at z 11
        // starts one colour later, so tents facing each other differ: column 2 takes colours 2 and
        // 0.
        for (var i = 0; i < 4; i++)
            foreach (var z in new[] { -11f, 11f })
                kit.Tent(new Vector3(-16f + i * 6f, 0f, z), 0f, Canvas[(i + (z > 0 ? 1 : 0)) % Canvas.Length]);
        kit.Tent(new Vector3(13f, 0f, -10f), 90f, Color.FromBytes(80, 96, 60), 9f, 6f);
        kit.Layout.named["CommandTent"] = new Anchor(new Vector3(13f, 0f, -4.5f), 180f);
        foreach (var (x, z, yaw, high) in new[] { (-18f, 2f, 0f, 2), (6f, 4f, 90f, 1), (19f, 2f, 10f, 2), (-4f, -6f, 0f, 1), (20f, -14f, 0f, 1) })
            kit.Crates(new Vector3(x, 0f, z), yaw, high, Color.FromBytes(120, 98, 62));
        foreach (var (x, z) in new[] { (-10f, 2f), (-8f, 6f) })
            kit.Sandbags(new Vector3(x, 0f, z), 0f, 4f, Color.FromBytes(156, 140, 104));
    }

    private static void Cabin(EnvironmentKit kit)
    {
        var at = new Vector3(15f, 0f, 11f);
        kit.House("Log cabin", at, new Vector3(10f, 3.6f, 7f), 0f, Log, Bark, accessSide: 2, windows: Color.FromBytes(250, 200, 120));
        // Six strips, from y 0.3 to 3.3, decorate the +z wall only. That wall is 3.5 from the
        // centre; strips 0.08 thick at 3.53 sink 0.01 into it and stand out 0.07, which keeps the
        // faces from coinciding.
        for (var y = 0.3f; y < 3.5f; y += 0.6f)
            kit.Block("Cabin log", at + new Vector3(0f, y, 3.53f), new Vector3(10.2f, 0.12f, 0.08f), Bark, solid: false);
        kit.Lamp(at + new Vector3(-4f, 3.1f, -3.8f), Color.FromBytes(255, 190, 110), 8f, 1.6f, flicker: true);
    }

    private static void Campfire(EnvironmentKit kit)
    {
        var at = new Vector3(-2f, 0f, 2f);
        for (var i = 0; i < 8; i++)
        {
            // Dividing by 8f keeps the fraction; integer division would put all the stones at
            // angle zero. They land 45 degrees apart on a circle of radius 1.1.
            var a = i / 8f * MathF.Tau;
            kit.Piece("Fire stone", kit.Ball, Stone, at + new Vector3(MathF.Sin(a) * 1.1f, 0.15f, MathF.Cos(a) * 1.1f), Quaternion.Identity, new Vector3(0.5f, 0.35f, 0.5f), solid: false);
        }
        kit.Piece("Embers", kit.Cone, Color.FromBytes(255, 120, 30), at + new Vector3(0f, 0.4f, 0f), Quaternion.Identity, new Vector3(1f, 0.8f, 1f), solid: false, kit.Glow);
        // The stones and embers are not solid, so this single box stands in for the whole fire.
        kit.Blocker("Campfire", at + new Vector3(0f, 0.3f, 0f), new Vector3(2.6f, 0.6f, 2.6f));
        kit.Lamp(at + new Vector3(0f, 1.2f, 0f), Color.FromBytes(255, 140, 60), 10f, 2.2f, flicker: true);
        foreach (var (x, z, yaw) in new[] { (-2f, -1.8f, 90f), (1.8f, 2f, 0f) })
            kit.Piece("Log bench", kit.Tube, Log, at + new Vector3(x, 0.25f, z), Quat.Euler(0f, yaw, 90f), new Vector3(0.5f, 2.4f, 0.5f), solid: false);
        kit.Layout.named["DanceSpot"] = new Anchor(at + new Vector3(0f, 0f, -3.5f), 0f);
    }

    private static void Forest(EnvironmentKit kit, SceneryDice dice)
    {
        var placed = 0;
        // Two limits end the loop: 120 pines planted, or 400 attempts. Rejected spots count as
        // attempts, so enlarging the clearings can thin the forest but cannot hang the build.
        for (var tries = 0; tries < 400 && placed < 120; tries++)
        {
            var p = new Vector3(dice.Range(-HalfX + 2f, HalfX - 2f), 0f, dice.Range(-HalfZ + 2f, HalfZ - 2f));
            // Keeps pines 4 clear of the palisade. A point is rejected only when both coordinates
            // fall inside, so (30, 10) is allowed although its z is within range.
            if (MathF.Abs(p.X) < 28f && MathF.Abs(p.Z) < 22f) continue;
            if (InClearing(p)) continue;
            // An accepted spot draws further numbers for size, tint and turn, while a rejected one
            // has used only two. Changing any filter therefore alters every pine after it.
            kit.Pine(p, dice.Range(0.9f, 1.6f), Bark, Color.Lerp(Needles, Moss, dice.Next() * 0.5f), dice.Range(0f, 360f));
            placed++;
        }
        for (var i = 0; i < 70; i++)
        {
            var angle = i / 70f * MathF.Tau;
            // Backdrop pines go round an ellipse of 70 by 60, stretched by 1.02 to 1.25, so even
            // the nearest stand outside the enclosed area.
            var r = dice.Range(1.02f, 1.25f);
            kit.Pine(new Vector3(MathF.Sin(angle) * (HalfX + 14f) * r, 0f, MathF.Cos(angle) * (HalfZ + 14f) * r), dice.Range(1.5f, 2.3f), Bark, Needles * 0.9f, dice.Range(0f, 360f));
        }
        foreach (var (x, z, yaw) in new[] { (-36f, 0f, 20f), (36f, -12f, 80f), (-8f, -30f, 100f), (10f, 32f, 10f), (-44f, -30f, 60f), (44f, 6f, 0f), (-24f, 32f, 150f) })
        {
            kit.Piece("Fallen log", kit.Tube, Bark, new Vector3(x, 0.45f, z), Quat.Euler(0f, yaw, 90f), new Vector3(0.9f, 6f, 0.9f), solid: false);
            kit.Blocker("Fallen log", new Vector3(x, 0.45f, z), new Vector3(6f, 0.9f, 0.9f), yaw - 90f);
            kit.AddCoverSpots(new Vector3(x, 0f, z), new Vector3(6f, 0.9f, 0.9f), yaw - 90f);
        }
        foreach (var (x, z) in new[] { (-34f, -12f), (30f, -30f), (-12f, 28f), (40f, 26f), (-46f, 16f), (12f, -34f), (46f, -38f) })
            kit.Rock(new Vector3(x, 0f, z), new Vector3(dice.Range(2.6f, 4f), dice.Range(1.8f, 2.8f), dice.Range(2.4f, 3.4f)), dice.Range(0f, 360f), Color.Lerp(Stone, Moss, dice.Next() * 0.4f));
    }

    /// <summary>
    /// Tells Forest where scattered pines may not grow: round the extraction and player start, and
    /// in strips 8 wide along both axes that keep the gate approaches open. The centres repeat
    /// literals from Gameplay, so move both together. Fallen logs, rocks and the backdrop pines do
    /// not consult it.
    /// </summary>
    private static bool InClearing(Vector3 p) =>
        Vector3.Distance(p, new Vector3(42f, 0f, 34f)) < 10f || Vector3.Distance(p, new Vector3(-44f, 0f, -36f)) < 9f ||
        MathF.Abs(p.X) < 4f || MathF.Abs(p.Z) < 4f || Vector3.Distance(p, new Vector3(-36f, 0f, 0f)) < 4f;

    private static void Gameplay(EnvironmentKit kit)
    {
        var layout = kit.Layout;
        // The first start is the centre of the southern clearing and the others lie within 5.7 of
        // it, inside its radius of 9.
        foreach (var (x, z) in new[] { (-44f, -36f), (-48f, -32f), (-40f, -40f), (-48f, -40f) })
            layout.playerStarts.Add(new Anchor(new Vector3(x, 0f, z), 45f));
        kit.Extraction(new Vector3(42f, 0f, 34f), 8f, Color.FromBytes(250, 220, 60));
        // Circles the camp 4 outside the palisade, along the edge of the box that Forest keeps
        // free of pines. The next route loops round the campfire inside the walls.
        layout.patrolRoutes.Add([new(-28f, 0f, -22f), new(28f, 0f, -22f), new(28f, 0f, 22f), new(-28f, 0f, 22f)]);
        layout.patrolRoutes.Add([new(-12f, 0f, -2f), new(8f, 0f, -2f), new(8f, 0f, 8f), new(-12f, 0f, 8f)]);
        layout.patrolRoutes.Add([new(0f, 0f, -24f), new(0f, 0f, -42f), new(30f, 0f, -40f)]);
        layout.patrolRoutes.Add([new(30f, 0f, 0f), new(50f, 0f, 0f), new(50f, 0f, 30f), new(32f, 0f, 40f)]);
        layout.patrolRoutes.Add([new(-50f, 0f, 0f), new(-34f, 0f, 36f), new(-10f, 0f, 40f)]);
        foreach (var (x, z, yaw) in new[] { (0f, -15f, 180f), (0f, 15f, 0f), (27f, 0f, 90f), (-16f, -4f, 90f), (13f, -4f, 180f), (15f, 3.5f, 0f), (-30f, -26f, 225f), (34f, 32f, 200f), (-40f, 20f, 120f), (40f, -30f, 300f) })
            layout.enemyPosts.Add(new Anchor(new Vector3(x, 0f, z), yaw));
        foreach (var (x, z) in new[] { (-20f, -4f), (9f, 7f), (21f, -16f), (-21f, 15f), (-6f, -15f), (30f, 4f), (-30f, 12f), (20f, 30f) })
            kit.Barrel(new Vector3(x, 0f, z));
        // The sign of x picks the flickering lamps: those at -3 and -16 flicker, those at 3 and 10
        // burn steadily. Each light hangs 0.2 above its post of 3.
        foreach (var (x, z) in new[] { (-3f, -17f), (3f, 17f), (-16f, 0f), (10f, 0f) })
            kit.Lamp(new Vector3(x, 3.2f, z), Color.FromBytes(255, 200, 120), 9f, 1.4f, flicker: x < 0f, postHeight: 3f, postColor: Bark);
    }
}
