/*
 * Builds a harbour level in code: Build makes a layout and a kit bound to it, the private helpers
 * place geometry through that kit and add starts, routes and posts to the same layout, and Build
 * returns it. Walking level is y 0, and z grows from the land gate towards the water. Blocks are
 * given by centre and full size, so a top lies half a height above the given y. Many positions are
 * plain world numbers that depend on one another across helpers, so moving a stack or building
 * means checking the patrol points and anchors by hand.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// Harbour: a concrete quay with a container yard of stacked boxes and narrow aisles, two gantry
/// cranes over the water's edge, warehouses you walk through, a harbour office, floodlight masts,
/// a moored freighter and a wooden pier. The player comes in by the land gate; the way out is a
/// boat at the end of the pier.
/// </summary>
public static class Environment2
{
    private const float HalfX = 55f;
    private const float HalfZ = 50f;
    /// <summary>
    /// The z where the quay stops and open water starts. The slab, kerb, rails, cranes, freighter
    /// and near end of the pier are measured from it, and the pier fills what is left up to HalfZ,
    /// 50 - 28 = 22. Patrol routes and enemy posts use literal numbers and do not follow a change
    /// here.
    /// </summary>
    private const float QuayEdge = 28f;

    private static readonly Color Concrete = Color.FromBytes(150, 152, 150);
    private static readonly Color ConcreteDark = Color.FromBytes(120, 122, 122);
    private static readonly Color Water = Color.FromBytes(38, 92, 120);
    private static readonly Color Planks = Color.FromBytes(128, 98, 68);
    private static readonly Color CraneYellow = Color.FromBytes(232, 176, 36);
    private static readonly Color Steel = Color.FromBytes(84, 90, 98);
    /// <summary>
    /// Shared by the yard and the freighter deck. Both wrap their index with Boxes.Length, so the
    /// list can grow or shrink but must not become empty, since the remainder by zero would throw.
    /// </summary>
    private static readonly Color[] Boxes =
    [
        Color.FromBytes(206, 96, 40), Color.FromBytes(40, 96, 160), Color.FromBytes(60, 130, 80), Color.FromBytes(170, 40, 40),
        Color.FromBytes(140, 146, 150), Color.FromBytes(40, 140, 140), Color.FromBytes(200, 160, 50),
    ];

    private static readonly EnvironmentLook Look = new(
        Color.FromBytes(84, 124, 170), Color.FromBytes(214, 198, 178), Color.FromBytes(70, 100, 120),
        Color.FromBytes(150, 164, 184), Color.FromBytes(96, 96, 100), 1f,
        Color.FromBytes(196, 196, 196), 80f, 380f,
        28f, 62f, Color.FromBytes(255, 214, 170), 1.3f);

    public static EnvironmentLayout Build(Transform root)
    {
        var layout = new EnvironmentLayout(2, "Harbour");
        var kit = new EnvironmentKit(root, layout);
        var dice = new SceneryDice(2);
        Look.Apply(root);
        kit.Enclose(HalfX, HalfZ);
        Quay(kit);
        ContainerYard(kit, dice);
        Cranes(kit);
        Warehouses(kit);
        Office(kit);
        Pier(kit);
        Freighter(kit);
        Gameplay(kit, dice);
        // The view starts outside the fence, beyond the land-side corner and 44 up, and looks down
        // to a point near the middle of the quay.
        layout.viewPoint = new Vector3(70f, 44f, -72f);
        layout.viewTarget = new Vector3(-4f, 0f, 2f);
        return layout;
    }

    private static void Quay(EnvironmentKit kit)
    {
        // The depth is 28 + 50 + 3 = 81, and centring the slab at 28 - 40.5 = -12.5 makes it run
        // from z -53 to 28. The extra 3 carries the concrete past the back fence to where the land
        // block begins.
        var depth = QuayEdge + HalfZ + 3f;
        kit.Block("Quay", new Vector3(0f, -1.5f, QuayEdge - depth * 0.5f), new Vector3(HalfX * 2f + 6f, 3f, depth), Concrete);
        // Its far edge is at -110 + 57 = -53, exactly the back of the quay, and its top at -0.01
        // sits a hair below the concrete.
        kit.Block("Land", new Vector3(0f, -0.51f, -HalfZ - 60f), new Vector3(260f, 1f, 114f), Color.FromBytes(112, 120, 96), solid: false);
        kit.Block("Sea", new Vector3(0f, -0.9f, QuayEdge + 150f), new Vector3(700f, 0.2f, 300f), Water, solid: false);
        // A second sheet at the same height carries the water back along both sides of the quay,
        // from z -160 to 40; the first one only starts at the quay edge.
        kit.Block("Sea", new Vector3(0f, -0.9f, -60f), new Vector3(700f, 0.2f, 200f), Water * 0.95f, solid: false);
        for (var x = -HalfX + 4f; x < HalfX; x += 8f)
            kit.Block("Lane paint", new Vector3(x, 0.01f, -8f), new Vector3(0.25f, 0.02f, 60f), Color.FromBytes(220, 200, 70), solid: false);
        kit.Block("Quay kerb", new Vector3(0f, 0.15f, QuayEdge - 0.3f), new Vector3(HalfX * 2f, 0.3f, 0.6f), CraneYellow * 0.9f, solid: false);
        // Nobody falls into the harbour: a rail along the edge, broken only by the pier.
        kit.Blocker("Quay rail", new Vector3(-(HalfX + 6f) * 0.5f - 1.5f, 1.5f, QuayEdge + 0.3f), new Vector3(HalfX - 3f + 1f, 3f, 0.6f));
        // Centre 32 and width 53 make this half run from x 5.5 to 58.5. With its mirror image it
        // leaves an opening from -5.5 to 5.5, which fits the 10 wide pier and the blockers along
        // its sides. Widen the pier and both halves have to move.
        kit.Blocker("Quay rail", new Vector3((HalfX + 6f) * 0.5f + 1.5f, 1.5f, QuayEdge + 0.3f), new Vector3(HalfX - 3f + 1f, 3f, 0.6f));
        // The posts fall at x -52, -46 and so on; the test drops those at -4 and 2, which would
        // otherwise stand in the mouth of the pier.
        for (var x = -HalfX + 3f; x < HalfX; x += 6f)
            if (MathF.Abs(x) > 5f) kit.Piece("Bollard", kit.Tube, Color.FromBytes(40, 40, 44), new Vector3(x, 0.35f, QuayEdge - 0.6f), Quaternion.Identity, new Vector3(0.5f, 0.7f, 0.5f), solid: true);
        kit.Fence(new Vector3(-HalfX - 0.3f, 0f, -HalfZ), new Vector3(-HalfX - 0.3f, 0f, QuayEdge), 3f, Steel);
        kit.Fence(new Vector3(HalfX + 0.3f, 0f, -HalfZ), new Vector3(HalfX + 0.3f, 0f, QuayEdge), 3f, Steel);
        kit.Fence(new Vector3(-HalfX, 0f, -HalfZ - 0.3f), new Vector3(-5f, 0f, -HalfZ - 0.3f), 3f, Steel);
        kit.Fence(new Vector3(5f, 0f, -HalfZ - 0.3f), new Vector3(HalfX, 0f, -HalfZ - 0.3f), 3f, Steel);
        // Closes the 10 wide gap that the two back fences leave between x -5 and 5, so its width
        // must match their inner ends.
        kit.Block("Gate", new Vector3(0f, 1.5f, -HalfZ - 0.3f), new Vector3(10f, 3f, 0.2f), CraneYellow);
    }

    /// <summary>Blocks of containers three wide and one to three high, with aisles between and a few ways up.</summary>
    private static void ContainerYard(EnvironmentKit kit, SceneryDice dice)
    {
        // Counts containers across the whole yard rather than per stack, so the colours keep
        // cycling from one stack to the next.
        var k = 0;
        for (var bx = 0; bx < 4; bx++)
            for (var bz = 0; bz < 4; bz++)
            {
                // One cell, centred on x -35.5 and z -8, stays empty and gives the regular grid a
                // clearing.
                if (bx == 1 && bz == 2) continue;
                // Stack centres are 11.5 apart in x and 14 in z. A stack covers about 7.4 by 6.06,
                // which leaves aisles of roughly 4.1 and 7.9; the second patrol route in Gameplay
                // runs inside them.
                var center = new Vector3(-47f + bx * 11.5f, 0f, -36f + bz * 14f);
                // This stack at x -24, z -36 is fixed at one level, because the ramp climbs to a
                // single container height and the ContainerTop anchor expects a roof at 2.6.
                var stairs = bx == 2 && bz == 0;
                // The cast drops the fraction: a roll of 0.7 gives 1 + (int)2.1 = 3 levels, and
                // 0.2 gives 1.
                var high = stairs ? 1 : 1 + (int)(dice.Next() * 3f);
                // Becomes the height of the column at c 0, the one on the negative x side, because
                // the ladder leans on that column and not on the taller middle.
                var west = high;
                for (var c = 0; c < 3; c++)
                {
                    // The middle column keeps the full height, and an outer one loses a level when
                    // its roll is below 0.5. With high 3 an outer column has 2 or 3 levels; with
                    // high 1 it may have none, and the loop below then places nothing. The stairs
                    // stack takes no roll and stays whole.
                    var levels = high - (c == 1 || stairs ? 0 : dice.Next() < 0.5f ? 1 : 0);
                    if (c == 0) west = levels;
                    for (var level = 0; level < levels; level++)
                        kit.Container(center + new Vector3((c - 1) * 2.46f, 0f, 0f), 0f, Boxes[k++ % Boxes.Length], level * 2.6f, cover: false);
                }
                // The containers were placed with cover off, so the stack gets its cover spots
                // here once, for the whole footprint of three 2.46 wide columns, instead of box by
                // box.
                if (!stairs) kit.AddCoverSpots(center, new Vector3(7.4f, 2.6f, 6.06f), 0f);
                // The ramp ends at z -3.05 and height 2.62, just outside the container's edge at
                // -3.03 and just above its 2.6 roof, so the step onto the top is only 0.02.
                if (stairs) kit.Ramp("Container stairs", center + new Vector3(0f, 0f, -10.5f), center + new Vector3(0f, 2.62f, -3.05f), 2f, Steel, Steel * 1.2f);
                // The offset -3.69 is one and a half container widths, the outer face of the
                // column at c 0. Its height follows that column: with high 3 and west 2 the ladder
                // is 5.2 tall. Only alternate cells qualify, and a stack one level high gets no
                // ladder.
                if (west >= 1 && high >= 2 && (bx + bz) % 2 == 0) kit.Ladder(center + new Vector3(-3.69f, 0f, 1.5f), -Vector3.UnitX, west * 2.6f, CraneYellow);
            }
        kit.Layout.named["ContainerTop"] = new Anchor(new Vector3(-24f, 2.6f, -36f), 0f);
    }

    private static void Cranes(EnvironmentKit kit)
    {
        foreach (var x in new[] { 12f, 34f })
        {
            // The legs stand on the quay at z 14 and 26 and reach up to 18, inside the girder's
            // underside at 17.8. Legs and sills are the parts a player can bump into; the parts
            // overhead are marked not solid.
            foreach (var (dx, dz) in new[] { (-5f, -6f), (5f, -6f), (-5f, 6f), (5f, 6f) })
                kit.Block("Crane leg", new Vector3(x + dx, 9f, QuayEdge - 8f + dz), new Vector3(1f, 18f, 1f), CraneYellow);
            foreach (var dz in new[] { -6f, 6f })
                kit.Block("Crane sill", new Vector3(x, 0.4f, QuayEdge - 8f + dz), new Vector3(11f, 0.8f, 1.4f), CraneYellow * 0.8f);
            kit.Block("Crane girder", new Vector3(x, 18.5f, QuayEdge + 4f), new Vector3(11f, 1.4f, 40f), CraneYellow, solid: false);
            kit.Block("Crane boom", new Vector3(x, 19.6f, QuayEdge + 14f), new Vector3(3f, 0.8f, 36f), CraneYellow * 0.9f, solid: false);
            kit.Block("Crane cab", new Vector3(x, 16.8f, QuayEdge + 2f), new Vector3(3f, 2.4f, 3f), Color.FromBytes(230, 230, 226), solid: false);
            // The cable hangs from 18.5 down to 5.5, just above the spreader, so its centre and
            // length must change together with the spreader's height.
            kit.Block("Crane cable", new Vector3(x, 12f, QuayEdge + 10f), new Vector3(0.1f, 13f, 0.1f), Steel * 0.5f, solid: false);
            kit.Block("Spreader", new Vector3(x, 5.2f, QuayEdge + 10f), new Vector3(2.6f, 0.5f, 6.2f), CraneYellow * 0.85f, solid: false);
        }
    }

    private static void Warehouses(EnvironmentKit kit)
    {
        var walls = Color.FromBytes(120, 146, 170);
        var roof = Color.FromBytes(90, 96, 104);
        foreach (var z in new[] { -36f, -12f })
        {
            var at = new Vector3(38f, 0f, z);
            // Turned by 90 degrees, the 22 long side runs along z. The halls then cover z -47 to
            // -25 and -23 to -1, with a gap of 2 between them.
            kit.Hall("Warehouse", at, new Vector3(22f, 7f, 16f), 90f, walls, roof, 5f);
            kit.Crates(at + new Vector3(-4f, 0f, 3f), 0f, 2, Color.FromBytes(160, 120, 70));
            kit.Crates(at + new Vector3(4f, 0f, -3f), 90f, 1, Color.FromBytes(150, 110, 64));
            kit.Crates(at + new Vector3(3f, 0f, 4f), 15f, 2, Color.FromBytes(170, 128, 80));
            // Only the hall at z -12 passes the test, so one warehouse has a flickering lamp and
            // the other a steady one.
            kit.Lamp(at + new Vector3(0f, 6.2f, 0f), Color.FromBytes(255, 230, 180), 14f, 1.6f, flicker: z > -20f);
        }
    }

    private static void Office(EnvironmentKit kit)
    {
        kit.House("Harbour office", new Vector3(14f, 0f, -36f), new Vector3(12f, 6.4f, 8f), 0f, Color.FromBytes(210, 206, 196), Color.FromBytes(70, 90, 120), accessSide: 1, stairs: false, floors: 2, windows: Color.FromBytes(120, 170, 200));
        kit.House("Store", new Vector3(14f, 0f, -14f), new Vector3(9f, 3.4f, 7f), 0f, Color.FromBytes(176, 92, 70), Color.FromBytes(120, 70, 56), accessSide: 0);
    }

    private static void Pier(EnvironmentKit kit)
    {
        var length = HalfZ - QuayEdge;
        // Centre -0.25 and thickness 0.5 put the planks level with the quay at y 0, so there is no
        // step between them.
        kit.Block("Pier", new Vector3(0f, -0.25f, QuayEdge + length * 0.5f), new Vector3(10f, 0.5f, length), Planks);
        for (var z = QuayEdge + 2f; z < HalfZ; z += 4f)
            foreach (var x in new[] { -4.6f, 4.6f })
                kit.Piece("Pile", kit.Tube, Planks * 0.7f, new Vector3(x, -1.2f, z), Quaternion.Identity, new Vector3(0.5f, 3f, 0.5f), solid: false);
        foreach (var x in new[] { -5.2f, 5.2f })
        {
            kit.Block("Pier rail", new Vector3(x, 0.5f, QuayEdge + length * 0.5f), new Vector3(0.15f, 1f, length), Planks * 0.8f, solid: false);
            // The visible rail is 1 high and not solid; this taller invisible blocker is what
            // keeps players on the planks.
            kit.Blocker("Pier rail", new Vector3(x, 1.5f, QuayEdge + length * 0.5f), new Vector3(0.4f, 3f, length));
        }
        kit.Sandbags(new Vector3(0f, 0f, QuayEdge + 8f), 0f, 4f, Color.FromBytes(170, 156, 120));
        kit.Crates(new Vector3(2.5f, 0f, QuayEdge + 14f), 90f, 1, Color.FromBytes(120, 100, 70));
        // Hull, cabin and stripe are merged into one mesh, each with its own colour. The stripe is
        // 0.05 larger than the hull in width and length so that it shows outside the hull's sides.
        var boat = MeshBuilder.Merge(
        [
            MeshPiece.At(kit.Crate, new Vector3(0f, 0f, 0f), Quaternion.Identity, new Vector3(3.2f, 1.4f, 9f), Color.FromBytes(230, 230, 230)),
            MeshPiece.At(kit.Crate, new Vector3(0f, 1.2f, -1f), Quaternion.Identity, new Vector3(2.4f, 1.4f, 3f), Color.FromBytes(60, 80, 120)),
            MeshPiece.At(kit.Cube, new Vector3(0f, 0.4f, 0f), Quaternion.Identity, new Vector3(3.25f, 0.2f, 9.05f), Color.FromBytes(190, 40, 40)),
        ], "Boat");
        kit.Compound("Extraction boat", boat, new Vector3(-8f, -0.6f, HalfZ - 6f), 0f);
        kit.Extraction(new Vector3(0f, 0f, HalfZ - 5f), 6f, Color.FromBytes(250, 120, 40));
    }

    private static void Freighter(EnvironmentKit kit)
    {
        var hull = Color.FromBytes(44, 62, 84);
        var at = new Vector3(30f, 0f, QuayEdge + 14f);
        kit.Block("Freighter hull", at + new Vector3(0f, 1.5f, 0f), new Vector3(64f, 7f, 12f), hull, solid: false);
        kit.Block("Freighter waterline", at + new Vector3(0f, -1.6f, 0f), new Vector3(64.2f, 1.2f, 12.2f), Color.FromBytes(150, 40, 36), solid: false);
        kit.Block("Freighter bridge", at + new Vector3(26f, 8f, 0f), new Vector3(8f, 6f, 10f), Color.FromBytes(236, 236, 230), solid: false);
        kit.Block("Freighter funnel", at + new Vector3(26f, 12.5f, 0f), new Vector3(3f, 3f, 3f), Color.FromBytes(200, 60, 40), solid: false);
        // Stepping by 3 through seven colours gives 0, 3, 6, 2, 5, 1, 4 before repeating. That
        // reaches the full palette only while its length is not a multiple of 3.
        var k = 0;
        // Eight columns fit, from x -26 to 18.1. Turned lengthwise, 6.06 long containers leave a
        // small gap at a step of 6.3, and the last ends near 21.1, short of the bridge at 22.
        // Their y of 5 is the top of the hull.
        for (var x = -26f; x < 20f; x += 6.3f)
            for (var row = 0; row < 2; row++)
                kit.Container(at + new Vector3(x, 5f, (row - 0.5f) * 5f), 90f, Boxes[(k++ * 3) % Boxes.Length], cover: false);
    }

    private static void Gameplay(EnvironmentKit kit, SceneryDice dice)
    {
        var layout = kit.Layout;
        foreach (var x in new[] { 0f, -6f, 6f, 24f })
            layout.playerStarts.Add(new Anchor(new Vector3(x, 0f, -46f), 0f));
        // Points lie at ground level and have to stay in open space. This loop circles the
        // container yard, and the next one threads its aisles: x -41 and -18, z -29 and -15 all
        // fall between stacks.
        layout.patrolRoutes.Add([new(-51f, 0f, -44f), new(-51f, 0f, 22f), new(-7f, 0f, 22f), new(-7f, 0f, -44f)]);
        layout.patrolRoutes.Add([new(-41f, 0f, -29f), new(-18f, 0f, -29f), new(-18f, 0f, -15f), new(-41f, 0f, -15f)]);
        layout.patrolRoutes.Add([new(2f, 0f, 14f), new(46f, 0f, 14f), new(46f, 0f, 24f), new(2f, 0f, 24f)]);
        layout.patrolRoutes.Add([new(24f, 0f, -44f), new(24f, 0f, 4f), new(50f, 0f, 4f), new(50f, 0f, -44f)]);
        layout.patrolRoutes.Add([new(0f, 0f, 30f), new(0f, 0f, 46f)]);
        foreach (var (x, z, yaw) in new[] { (-30f, -8f, 0f), (-7f, 10f, 180f), (12f, 20f, 180f), (34f, 20f, 200f), (38f, -36f, 270f), (38f, -12f, 270f), (22f, -25f, 90f), (-30f, 22f, 160f), (-2.5f, 40f, 180f), (-51f, 0f, 90f) })
            layout.enemyPosts.Add(new Anchor(new Vector3(x, 0f, z), yaw));
        foreach (var (x, z) in new[] { (-7f, -20f), (-30f, 2f), (4f, 10f), (22f, 10f), (44f, 18f), (28f, -47f), (-52f, -47f), (48f, 2f), (6f, -26f), (-19f, 23f) })
            kit.Barrel(new Vector3(x, 0f, z));
        // The count is cut to a whole number, so a roll of 0.4 gives 1 and 0.6 gives 2.
        foreach (var (x, z, yaw) in new[] { (-2f, 4f, 0f), (6f, -8f, 30f), (26f, 0f, 90f), (-2f, -40f, 0f), (48f, 10f, 0f) })
            kit.Crates(new Vector3(x, 0f, z), yaw, 1 + (int)(dice.Next() * 2f), Color.FromBytes(150, 112, 70));
        foreach (var (x, z) in new[] { (-20f, 20f), (22f, -2f), (-52f, -20f) })
            kit.Cover("Jersey barrier", new Vector3(x, 0f, z), new Vector3(4f, 1f, 0.7f), ConcreteDark, 0f);
        foreach (var (x, z) in new[] { (-30f, 25f), (2f, -20f), (26f, 25f), (52f, -48f) })
            Mast(kit, new Vector3(x, 0f, z));
    }

    private static void Mast(EnvironmentKit kit, Vector3 foot)
    {
        // The 10 long pole is centred 5 above the foot, so foot is the point on the ground; the
        // lamp sits just in front of the head and slightly below it.
        kit.Piece("Floodlight mast", kit.Tube, Steel, foot + new Vector3(0f, 5f, 0f), Quaternion.Identity, new Vector3(0.35f, 10f, 0.35f), solid: true);
        kit.Block("Floodlight head", foot + new Vector3(0f, 10.2f, 0f), new Vector3(2.2f, 0.5f, 0.5f), Steel * 0.8f, solid: false);
        kit.Lamp(foot + new Vector3(0f, 9.8f, 0.4f), Color.FromBytes(255, 244, 214), 22f, 1.5f);
    }
}
