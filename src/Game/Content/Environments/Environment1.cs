/*
 * Builds the whole town under one root transform and returns the layout that describes it. Build
 * creates the layout, a kit that places objects and gives access to that layout, and one random
 * generator, then runs its steps in turn from the ground up to the gameplay points. The steps
 * share no changing fields; they meet only through the kit, its layout and the dice. Many
 * positions are fixed numbers that must agree across methods, such as the house lot left empty for
 * the water tower.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// Desert town: adobe houses with flat roofs in four quarters round a market boulevard and a main
/// street, a walled square with a well, a water tower, palms, and a town wall with corner towers.
/// The player comes in by the south gate; the way out is at the north end of the main street.
/// </summary>
public static class Environment1
{
    /// <summary>
    /// Half the side of the walled square, so the town runs from -54 to 54 on both axes. Ground,
    /// street lengths and walls are derived from it, but lots, stalls, routes and starts are
    /// literal numbers and do not follow a change.
    /// </summary>
    private const float Half = 54f;

    private static readonly Color SandLight = Color.FromBytes(226, 196, 148);
    private static readonly Color SandDark = Color.FromBytes(204, 166, 114);
    private static readonly Color Street = Color.FromBytes(178, 160, 134);
    private static readonly Color TownWall = Color.FromBytes(188, 140, 96);
    private static readonly Color Wood = Color.FromBytes(122, 84, 52);
    private static readonly Color PalmLeaf = Color.FromBytes(86, 140, 62);
    private static readonly Color[] Adobe =
    [
        Color.FromBytes(222, 178, 128), Color.FromBytes(206, 156, 106), Color.FromBytes(232, 200, 160),
        Color.FromBytes(196, 142, 100), Color.FromBytes(236, 214, 182),
    ];
    private static readonly Color[] Canopies =
    [
        Color.FromBytes(196, 58, 46), Color.FromBytes(46, 110, 170), Color.FromBytes(230, 170, 40), Color.FromBytes(60, 140, 110),
    ];

    private static readonly EnvironmentLook Look = new(
        Color.FromBytes(52, 118, 200), Color.FromBytes(236, 214, 180), Color.FromBytes(206, 176, 128),
        Color.FromBytes(196, 186, 170), Color.FromBytes(172, 128, 86), 1f,
        Color.FromBytes(236, 214, 178), 90f, 420f,
        52f, -32f, Color.FromBytes(255, 236, 204), 1.35f);

    /// <summary>Lots in one quarter of the town (mirrored into the other three): centre, footprint, access side.</summary>
    private static readonly (float X, float Z, float W, float D, int Access, bool Stairs)[] Lots =
    [
        (13f, 20f, 9f, 8f, 2, true), (22f, 20f, 7f, 8f, -1, true), (13f, 42f, 9f, 10f, 2, true),
        (22f, 42f, 7f, 10f, 2, false), (43f, 20f, 12f, 8f, 3, true), (43f, 42f, 12f, 10f, 3, false),
    ];

    public static EnvironmentLayout Build(Transform root)
    {
        var layout = new EnvironmentLayout(1, "Desert town");
        var kit = new EnvironmentKit(root, layout);
        // One generator is passed through the steps, so adding, removing or reordering a draw
        // changes the values that all later draws receive, and with them the look of the rest of
        // the town.
        var dice = new SceneryDice(1);
        Look.Apply(root);
        // The ground is 116 wide, 58 to each side, which takes in the corner towers: they are
        // centred at 54.6 and reach 57.1.
        kit.Ground(new Vector2(Half * 2f + 8f, Half * 2f + 8f), 520f, SandLight, SandDark, dice, 14f);
        kit.Enclose(Half, Half);
        Streets(kit);
        TownWalls(kit, dice);
        Quarters(kit, dice);
        Market(kit, dice);
        Square(kit);
        WaterTower(kit);
        Greenery(kit, dice);
        Gameplay(kit);
        layout.viewPoint = new Vector3(-58f, 46f, -78f);
        layout.viewTarget = new Vector3(4f, 0f, 6f);
        return layout;
    }

    private static void Streets(EnvironmentKit kit)
    {
        kit.Block("Main street", new Vector3(0f, 0.01f, 0f), new Vector3(11f, 0.02f, Half * 2f), Street, solid: false);
        // Lies 2 mm higher than the main street so that the two surfaces do not flicker where they
        // cross.
        kit.Block("Boulevard", new Vector3(0f, 0.012f, 0f), new Vector3(Half * 2f, 0.02f, 22f), Street * 1.03f, solid: false);
    }

    private static void TownWalls(EnvironmentKit kit, SceneryDice dice)
    {
        // Half the 1.2 wall thickness is added, which puts the inner face of the wall at Half.
        var e = Half + 0.6f;
        var corners = new[] { new Vector3(-e, 0f, -e), new Vector3(e, 0f, -e), new Vector3(e, 0f, e), new Vector3(-e, 0f, e) };
        for (var i = 0; i < 4; i++)
        {
            var a = corners[i];
            // The remainder wraps the fourth side back to the first corner. The corners run
            // south-west, south-east, north-east, north-west, so side 0 is the south one with the
            // gate.
            var b = corners[(i + 1) % 4];
            if (i == 0)
            {
                // The south gate: two wall halves and a barred wooden gate between them.
                kit.Wall("Town wall", a, new Vector3(-4f, 0f, -e), 4.5f, 1.2f, TownWall);
                kit.Wall("Town wall", new Vector3(4f, 0f, -e), b, 4.5f, 1.2f, TownWall);
                kit.Block("Gate", new Vector3(0f, 2f, -e - 0.2f), new Vector3(8f, 4f, 0.5f), Wood);
                // Spans x from -5 to 5, one unit past the gap on each side, and y from 4.4 to 6,
                // so it also swallows the crenellations that the code below places over the gate.
                kit.Block("Gate arch", new Vector3(0f, 5.2f, -e), new Vector3(10f, 1.6f, 1.6f), TownWall * 0.92f);
            }
            else kit.Wall("Town wall", a, b, 4.5f, 1.2f, TownWall);
            var along = b - a;
            // A side is 109.2 long, which gives 49 steps; taking every second one leaves 25 blocks
            // with gaps between them. At a centre height of 4.85 and 0.7 tall, they rest on the
            // 4.5 high wall.
            var steps = (int)(along.Length() / 2.2f);
            var parts = new List<MeshPiece>();
            for (var s = 0; s < steps; s += 2)
                parts.Add(MeshPiece.At(kit.Cube, a + along * ((s + 0.5f) / steps) + new Vector3(0f, 4.85f, 0f), Quaternion.Identity, new Vector3(1.1f, 0.7f, 1.1f), TownWall * 0.95f));
            // Merging makes each side's blocks one object instead of 25.
            kit.Compound("Crenellations", MeshBuilder.Merge(parts, "Crenellations"), Vector3.Zero, 0f);
            kit.Standing("Wall tower", a.X, a.Z, new Vector3(5f, 7f, 5f), TownWall * 0.9f);
            kit.Standing("Wall tower cap", a.X, a.Z, new Vector3(5.8f, 0.6f, 5.8f), TownWall * 0.8f, baseY: 7f);
        }
        for (var i = 0; i < 26; i++)
        {
            // Dunes are 1/26 of a turn apart, about 0.24 radians, and the random shift stays
            // within 0.2, so they keep their order round the town.
            var angle = i / 26f * MathF.Tau + dice.Range(0f, 0.2f);
            var r = dice.Range(95f, 170f);
            var size = new Vector3(dice.Range(30f, 60f), dice.Range(6f, 16f), dice.Range(24f, 44f));
            // The centre sinks by a quarter of the height, which hides the rounded underside.
            // Turning the dune by its own bearing lays its X axis across the line to the town.
            kit.Piece("Dune", kit.Ball, Color.Lerp(SandLight, SandDark, dice.Next()), new Vector3(MathF.Sin(angle) * r, -size.Y * 0.25f, MathF.Cos(angle) * r), Quat.Euler(0f, angle * Mathf.Rad2Deg, 0f), size, solid: false);
        }
    }

    private static void Quarters(EnvironmentKit kit, SceneryDice dice)
    {
        foreach (var (sx, sz) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            for (var i = 0; i < Lots.Length; i++)
            {
                var lot = Lots[i];
                // The north-east copy of this lot is at (43, 42), where WaterTower puts its tower.
                if (sx > 0 && sz > 0 && i == 5) continue;
                var ground = new Vector3(lot.X * sx, 0f, lot.Z * sz);
                // Lots with stairs stop at the first test and draw nothing here; only the others
                // can become tall. The height below is drawn only for low houses, so the number of
                // draws differs from lot to lot.
                var tall = !lot.Stairs && dice.Next() < 0.6f;
                var size = new Vector3(lot.W, tall ? 7f : dice.Range(3.6f, 4.6f), lot.D);
                var access = lot.Access;
                // Mirroring swaps sides 1 and 3 across X and sides 0 and 2 across Z, so a 3
                // becomes 1 in the west and a 2 becomes 0 in the south. A -1 passes through both
                // tests unchanged, because -1 % 2 is -1 in C#.
                if (sx < 0 && access % 2 == 1) access = 4 - access;
                if (sz < 0 && access % 2 == 0 && access >= 0) access = 2 - access;
                var wall = Adobe[(int)(dice.Next() * Adobe.Length)];
                kit.House("House", ground, size, 0f, wall, wall * 0.86f, access, lot.Stairs, tall ? 2 : 1);
                if (dice.Next() < 0.5f)
                    kit.Piece("Awning", kit.Cube, Canopies[i % Canopies.Length], ground + new Vector3(0f, 2.6f, sz * -(lot.D * 0.5f + 0.6f)), Quat.Euler(sz * 12f, 0f, 0f), new Vector3(2.6f, 0.08f, 1.3f), solid: false);
                // Every second lot gets a post on its side towards the boulevard. Lot 0 in the
                // north has its front at z 16, so its post stands at 13.2 and faces south;
                // southern posts face north.
                if (i % 2 == 0) kit.Layout.enemyPosts.Add(new Anchor(ground + new Vector3(0f, 0f, -sz * (lot.D * 0.5f + 2.8f)), sz > 0 ? 180f : 0f));
            }
    }

    private static void Market(EnvironmentKit kit, SceneryDice dice)
    {
        var k = 0;
        foreach (var sz in new[] { 1f, -1f })
            foreach (var x in new[] { -44f, -33f, -20f, -12f, 12f, 20f, 33f, 44f })
            {
                // Both rows face the middle of the boulevard. The counter k runs on across the
                // rows, so the 16 stalls use each of the four canopy colours four times.
                Stall(kit, new Vector3(x, 0f, sz * 9f), sz > 0 ? 180f : 0f, Canopies[k++ % Canopies.Length]);
                if (dice.Next() < 0.5f) kit.Crates(new Vector3(x + 3.4f, 0f, sz * 10.5f), 90f, 1, Color.FromBytes(170, 124, 76), 0.9f);
            }
    }

    /// <summary>A market stall: a counter to crouch behind, four posts and a striped canopy.</summary>
    private static void Stall(EnvironmentKit kit, Vector3 ground, float yaw, Color canopy)
    {
        // Cover is given a point on the ground, whereas the posts below go through Block, which is
        // given their centre: 1.25 for a height of 2.5.
        kit.Cover("Stall counter", EnvironmentKit.Local(ground, yaw, 0f, 0f, 0.6f), new Vector3(3f, 1.05f, 0.8f), Wood, yaw, mesh: kit.Crate);
        foreach (var (x, z) in new[] { (-1.5f, 1f), (1.5f, 1f), (-1.5f, -1f), (1.5f, -1f) })
            kit.Block("Stall post", EnvironmentKit.Local(ground, yaw, x, 1.25f, z), new Vector3(0.12f, 2.5f, 0.12f), Wood * 0.8f, yaw);
        // Four strips, each 0.8 wide and centred from -1.2 to 1.2, span 3.2 and so reach just past
        // the posts at 1.5.
        for (var s = 0; s < 4; s++)
            kit.Piece("Canopy", kit.Cube, s % 2 == 0 ? canopy : Color.FromBytes(240, 232, 214), EnvironmentKit.Local(ground, yaw, -1.2f + s * 0.8f, 2.6f, 0.1f), Quat.Euler(-10f, yaw, 0f), new Vector3(0.8f, 0.06f, 2.8f), solid: false);
        kit.Piece("Goods", kit.Crate, Color.FromBytes(220, 140, 50), EnvironmentKit.Local(ground, yaw, -0.7f, 1.2f, 0.6f), Quat.Euler(0f, yaw, 0f), new Vector3(0.7f, 0.3f, 0.5f), solid: false);
        kit.Piece("Goods", kit.Crate, Color.FromBytes(110, 160, 70), EnvironmentKit.Local(ground, yaw, 0.6f, 1.2f, 0.6f), Quat.Euler(0f, yaw + 8f, 0f), new Vector3(0.7f, 0.3f, 0.5f), solid: false);
    }

    /// <summary>The square where the streets cross: a well under a little roof and low walls round it.</summary>
    private static void Square(EnvironmentKit kit)
    {
        kit.Tank(Vector3.Zero, 1.6f, 1.1f, Color.FromBytes(170, 150, 120), Color.FromBytes(140, 120, 96));
        foreach (var (x, z) in new[] { (-1.9f, -1.9f), (1.9f, -1.9f), (1.9f, 1.9f), (-1.9f, 1.9f) })
            kit.Block("Well post", new Vector3(x, 1.5f, z), new Vector3(0.2f, 3f, 0.2f), Wood, 0f);
        kit.Piece("Well roof", kit.Cone, Color.FromBytes(150, 80, 50), new Vector3(0f, 3.5f, 0f), Quat.Euler(0f, 45f, 0f), new Vector3(5.8f, 1.2f, 5.8f), solid: false);
        kit.AddCoverSpots(Vector3.Zero, new Vector3(2.9f, 1.1f, 2.9f), 0f);
        // The same footprint is registered again at a right angle, so the round well offers cover
        // along both axes.
        kit.AddCoverSpots(Vector3.Zero, new Vector3(2.9f, 1.1f, 2.9f), 90f);
        foreach (var (x, z, yaw) in new[] { (-9f, -6f, 90f), (9f, 6f, 90f), (-2.5f, 13f, 0f), (2.5f, -13f, 0f) })
            kit.Cover("Low wall", new Vector3(x, 0f, z), new Vector3(4.5f, 1.1f, 0.6f), TownWall * 1.05f, yaw);
        // Stands north of the well and faces south towards it.
        kit.Layout.named["DanceSpot"] = new Anchor(new Vector3(0f, 0f, 5.5f), 180f);
    }

    private static void WaterTower(EnvironmentKit kit)
    {
        var at = new Vector3(43f, 0f, 42f);
        // The tank is stacked on the deck height that Tower returns, so it follows when the
        // tower's dimensions change.
        var deck = kit.Tower("Water tower", at, 7f, 6.4f, 180f, Wood * 0.9f, Wood, roof: false);
        kit.Tank(at + new Vector3(0f, deck, 0f), 1.25f, 3.2f, Color.FromBytes(150, 160, 168), Color.FromBytes(110, 116, 124));
        kit.Layout.named["WaterTower"] = new Anchor(at + new Vector3(0f, 0f, -5f), 180f);
        kit.Crates(at + new Vector3(-4.5f, 0f, -1f), 90f, 2, Color.FromBytes(160, 118, 74));
    }

    private static void Greenery(EnvironmentKit kit, SceneryDice dice)
    {
        foreach (var (x, z) in new[] { (31f, 46f), (31f, 30f), (-31f, 46f), (-31f, -30f), (31f, -46f), (-31f, -46f), (27f, 13f), (-27f, -13f), (-27f, 13f), (27f, -13f), (7.5f, 48f), (-7.5f, 48f) })
            kit.Palm(new Vector3(x, 0f, z), dice.Range(0.9f, 1.2f), Color.FromBytes(140, 104, 70), PalmLeaf, dice.Range(0f, 360f));
        foreach (var (x, z) in new[] { (-16f, 30f), (16f, -30f), (40f, 30f), (-40f, -30f) })
            kit.Cover("Low wall", new Vector3(x, 0f, z), new Vector3(5f, 1.1f, 0.6f), TownWall * 1.05f, 0f);
        foreach (var (x, z, yaw) in new[] { (4f, -28f, 10f), (-4f, 32f, -8f), (-31f, 4f, 90f), (31f, -4f, 95f) })
            kit.Crates(new Vector3(x, 0f, z), yaw, 1, Color.FromBytes(170, 124, 76));
    }

    private static void Gameplay(EnvironmentKit kit)
    {
        var layout = kit.Layout;
        // The player starts just inside the south wall, and yaw 0 faces north into the town.
        foreach (var p in new[] { new Vector3(0f, 0f, -48f), new Vector3(-5f, 0f, -46f), new Vector3(5f, 0f, -46f), new Vector3(-30f, 0f, -48f) })
            layout.playerStarts.Add(new Anchor(p, 0f));
        kit.Extraction(new Vector3(0f, 0f, 47f), 7f, Color.FromBytes(250, 200, 40));
        // Each route lists the four corners of a rectangle: main street, east and west boulevard,
        // then the north and south blocks.
        layout.patrolRoutes.Add([new(-3f, 0f, -30f), new(-3f, 0f, 30f), new(3f, 0f, 30f), new(3f, 0f, -30f)]);
        layout.patrolRoutes.Add([new(10f, 0f, -14f), new(50f, 0f, -14f), new(50f, 0f, 14f), new(10f, 0f, 14f)]);
        layout.patrolRoutes.Add([new(-10f, 0f, 14f), new(-50f, 0f, 14f), new(-50f, 0f, -14f), new(-10f, 0f, -14f)]);
        layout.patrolRoutes.Add([new(31f, 0f, 18f), new(31f, 0f, 50f), new(-31f, 0f, 50f), new(-31f, 0f, 18f)]);
        layout.patrolRoutes.Add([new(-50f, 0f, -30f), new(50f, 0f, -30f), new(50f, 0f, -50f), new(-50f, 0f, -50f)]);
        // These posts join the ones Quarters has already added. Yaw is a compass heading, so 270
        // at x = 20 looks west to the well and 90 at x = -20 looks east to it.
        foreach (var (x, z, yaw) in new[] { (0f, 10f, 180f), (20f, 0f, 270f), (-20f, 0f, 90f), (0f, 30f, 180f), (38f, 36f, 200f), (-38f, 36f, 160f) })
            layout.enemyPosts.Add(new Anchor(new Vector3(x, 0f, z), yaw));
        foreach (var (x, z) in new[] { (6.5f, -20f), (-6.5f, 24f), (26f, 9f), (-26f, -9f), (35f, 33f), (-35f, -33f), (9f, 35f), (-9f, -35f), (50f, 0f), (-50f, 2f) })
            kit.Barrel(new Vector3(x, 0f, z));
        foreach (var sx in new[] { -7.6f, 7.6f })
            foreach (var z in new[] { -42f, -22f, 22f, 42f })
                kit.Lamp(new Vector3(sx, 4.2f, z), Color.FromBytes(255, 200, 130), 11f, 1.6f, flicker: z > 30f, postHeight: 4f);
        // These x values and z = 9 repeat three stall positions from the north row in Market, and
        // a height of 2.3 hangs the lamps under the canopies at 2.6. Move them together with the
        // stalls.
        foreach (var x in new[] { -33f, 12f, 44f })
            kit.Lamp(new Vector3(x, 2.3f, 9f), Color.FromBytes(255, 160, 70), 7f, 1.8f, flicker: true);
    }
}
