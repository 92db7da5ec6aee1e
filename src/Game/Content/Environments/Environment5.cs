/*
 * Builds a city scene that is largely symmetrical about a crossroads at the origin. Build creates
 * the layout, kit and dice, runs the steps in order and returns the layout they filled through the
 * kit. Most steps loop over the four sign pairs (sx, sz), so one set of distances serves all four
 * quarters. Ground, Blocks, Skyline and StreetLife share the dice in that order, and a changed
 * number of draws in one alters the later ones. Street widths are not stored anywhere: they follow
 * from the pavement slabs, and the other steps repeat matching numbers.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// City block at dusk: two avenues crossing between four blocks of apartment and office buildings,
/// shops with roof terraces reached by fire-escape stairs and ladders, alleys with dumpsters,
/// parked and wrecked cars, a burnt-out bus, barricades of concrete barriers and sandbags, street
/// trees and lamps. Every street out is barricaded. The player comes up the south avenue; the way out
/// is the north-east corner.
/// </summary>
public static class Environment5
{
    /// <summary>
    /// The enclosed area is a square of 104 by 104. Skyline stands its towers outside this limit,
    /// and the lane marks and buses are placed relative to it.
    /// </summary>
    private const float Half = 52f;

    private static readonly Color Asphalt = Color.FromBytes(70, 72, 78);
    private static readonly Color AsphaltLight = Color.FromBytes(86, 88, 94);
    private static readonly Color Pavement = Color.FromBytes(150, 146, 140);
    private static readonly Color Barrier = Color.FromBytes(176, 172, 164);
    private static readonly Color Lit = Color.FromBytes(255, 214, 130);
    /// <summary>
    /// Blocks walks through these in turn with a running counter, while Skyline picks by a random
    /// index. Both use the array's length, so colours can be added, but the list must not be empty.
    /// </summary>
    private static readonly Color[] Facades =
    [
        Color.FromBytes(168, 92, 72), Color.FromBytes(190, 180, 160), Color.FromBytes(110, 120, 140), Color.FromBytes(200, 160, 110),
        Color.FromBytes(130, 150, 130), Color.FromBytes(150, 110, 100),
    ];
    /// <summary>
    /// Shared by the shop signs and the intact cars, each with its own counter taken modulo the
    /// length.
    /// </summary>
    private static readonly Color[] Paints =
    [
        Color.FromBytes(180, 30, 30), Color.FromBytes(30, 70, 150), Color.FromBytes(220, 220, 220), Color.FromBytes(40, 40, 44), Color.FromBytes(220, 180, 40),
    ];

    private static readonly EnvironmentLook Look = new(
        Color.FromBytes(46, 60, 120), Color.FromBytes(248, 158, 100), Color.FromBytes(90, 70, 80),
        Color.FromBytes(130, 130, 170), Color.FromBytes(110, 90, 90), 0.95f,
        Color.FromBytes(196, 140, 130), 70f, 320f,
        14f, 250f, Color.FromBytes(255, 170, 110), 1.1f);

    /// <summary>Buildings of one block, around its centre: offset, footprint, floors, access side (-1 none).</summary>
    private static readonly (float X, float Z, float W, float D, int Floors, int Access, bool Stairs)[] Block =
    [
        (-8f, -8f, 12f, 12f, 5, -1, false), (8f, -8f, 12f, 12f, 1, 2, true),
        (-8f, 8f, 12f, 12f, 2, 3, false), (8f, 8f, 12f, 12f, 4, -1, false),
    ];

    public static EnvironmentLayout Build(Transform root)
    {
        var layout = new EnvironmentLayout(5, "City block");
        var kit = new EnvironmentKit(root, layout);
        var dice = new SceneryDice(5);
        Look.Apply(root);
        kit.Ground(new Vector2(Half * 2f + 8f, Half * 2f + 8f), 420f, Asphalt, AsphaltLight, dice, 4f);
        kit.Enclose(Half, Half);
        Streets(kit);
        Blocks(kit, dice);
        Skyline(kit, dice);
        Barricades(kit);
        StreetLife(kit, dice);
        Gameplay(kit);
        layout.viewPoint = new Vector3(-56f, 50f, -66f);
        layout.viewTarget = new Vector3(4f, 0f, 4f);
        return layout;
    }

    private static void Streets(EnvironmentKit kit)
    {
        // Each slab is 36 square and centred 27 out, so it covers 9 to 45 on both axes. That
        // leaves two crossing streets 18 wide and a lane 7 wide between the slabs and the edge at
        // 52. Trees, lamps, patrols and starts depend on these figures.
        foreach (var (sx, sz) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            kit.Block("Pavement", new Vector3(sx * 27f, 0.06f, sz * 27f), new Vector3(36f, 0.12f, 36f), Pavement, solid: false);
        // Marks run from -49 in steps of 6. The test drops those at -7, -1 and 5, which leaves the
        // middle of the crossroads bare; the second loop does the same along x.
        for (var z = -Half + 3f; z < Half; z += 6f)
            if (MathF.Abs(z) > 8f) kit.Block("Lane mark", new Vector3(0f, 0.01f, z), new Vector3(0.25f, 0.02f, 3f), Color.FromBytes(230, 230, 220), solid: false);
        for (var x = -Half + 3f; x < Half; x += 6f)
            if (MathF.Abs(x) > 8f) kit.Block("Lane mark", new Vector3(x, 0.01f, 0f), new Vector3(3f, 0.02f, 0.25f), Color.FromBytes(230, 230, 220), solid: false);
        // Seven stripes 0.8 wide at a pitch of 1.6 leave gaps as wide as the stripes. Each pass
        // adds one stripe to each of the four crossings, which lie 10 from the centre.
        for (var i = -3; i <= 3; i++)
            foreach (var s in new[] { -1f, 1f })
            {
                kit.Block("Crossing", new Vector3(i * 1.6f, 0.01f, s * 10f), new Vector3(0.8f, 0.02f, 3f), Color.FromBytes(236, 236, 230), solid: false);
                kit.Block("Crossing", new Vector3(s * 10f, 0.01f, i * 1.6f), new Vector3(3f, 0.02f, 0.8f), Color.FromBytes(236, 236, 230), solid: false);
            }
    }

    private static void Blocks(EnvironmentKit kit, SceneryDice dice)
    {
        // Runs on across all four quarters instead of restarting, so the facades differ between
        // them: the first quarter uses colours 0 to 3 and the second 4, 5, 0 and 1.
        var k = 0;
        foreach (var (sx, sz) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            var center = new Vector3(sx * 27f, 0f, sz * 27f);
            // The offsets are added without sx or sz, so every quarter has the same arrangement
            // and is not mirrored. Footprints of 12 centred 8 out leave alleys 4 wide through the
            // middle.
            foreach (var b in Block)
            {
                // Only buildings without access get a random extra floor, so 5 becomes 5 or 6.
                // Those with access keep their listed height, which the stairs and shop sign rely
                // on, and draw nothing from the dice.
                var floors = b.Access >= 0 ? b.Floors : b.Floors + (int)(dice.Next() * 2f);
                // A single storey is 3.8 high, which leaves room for the sign centred at 3.1;
                // taller buildings get 3.2 a floor, so 2 floors make 6.4.
                var height = floors == 1 ? 3.8f : floors * 3.2f;
                var facade = Facades[k++ % Facades.Length];
                kit.House("Building", center + new Vector3(b.X, 0f, b.Z), new Vector3(b.W, height, b.D), 0f, facade, facade * 0.75f, b.Access, b.Stairs, floors, Lit);
                // The sign goes on the wall facing away from the quarter's centre in z. Walls are
                // 6 from the building's middle, so 6.1 holds a sign 0.15 thick just clear of the
                // surface. Because k has already been advanced, the four shops get paints 2, 1, 0
                // and 4.
                if (floors == 1) kit.Block("Shop sign", center + new Vector3(b.X, 3.1f, b.Z + (b.Z > 0 ? 6.1f : -6.1f)), new Vector3(6f, 0.8f, 0.15f), Paints[k % Paints.Length], solid: false);
            }
            // Stands in the alley on the side nearer the crossroads, at z 22 or -22. At 1.4 wide
            // it leaves 1.3 free on each side. The cover spots below use the same footprint at
            // ground level.
            kit.Block("Dumpster", center + new Vector3(0f, 0.7f, sz * -5f), new Vector3(1.4f, 1.4f, 2.4f), Color.FromBytes(40, 96, 70));
            kit.AddCoverSpots(center + new Vector3(0f, 0f, sz * -5f), new Vector3(1.4f, 1.4f, 2.4f), 0f);
        }
    }

    /// <summary>Tall buildings beyond the barricades close the view on every side.</summary>
    private static void Skyline(EnvironmentKit kit, SceneryDice dice)
    {
        for (var side = 0; side < 4; side++)
            for (var t = -Half - 10f; t <= Half + 10f; t += 14f)
            {
                // Skips the slots at -6 and 8, leaving an opening in line with each street, and
                // seven towers a side. It comes before any draw, so skipped slots do not use up
                // random numbers.
                if (MathF.Abs(t) < 9f) continue;
                var size = new Vector3(12f, dice.Range(14f, 34f), 12f);
                // Towers are 12 deep, so a centre 8 beyond the limit puts their near face 2
                // outside it.
                var d = Half + 8f;
                var at = side switch { 0 => new Vector3(t, 0f, d), 1 => new Vector3(d, 0f, t), 2 => new Vector3(t, 0f, -d), _ => new Vector3(-d, 0f, t) };
                kit.Block("Tower block", at + new Vector3(0f, size.Y * 0.5f, 0f), size, Facades[(int)(dice.Next() * Facades.Length)] * 0.8f, solid: false);
                // Bands are 0.1 wider than the tower and so show 0.05 on each face. A tower of 14
                // gets four, at 3, 6.2, 9.4 and 12.6. Each band draws once, so height also decides
                // how many numbers are used.
                for (var y = 3f; y < size.Y - 1f; y += 3.2f)
                    kit.Block("Window band", at + new Vector3(0f, y, 0f), new Vector3(12.1f, 1f, 12.1f), dice.Next() < 0.4f ? Lit : Color.FromBytes(50, 56, 70), solid: false);
            }
    }

    /// <summary>Every street out of the block is closed by barriers, a bus or sandbags.</summary>
    private static void Barricades(EnvironmentKit kit)
    {
        // Buses close the north, east and west ends. Their length lies along z, which already
        // spans the east and west streets; the north one needs 90 degrees to lie across its
        // avenue. The south has none, since the player starts there.
        foreach (var (x, z, yaw) in new[] { (0f, Half - 2f, 90f), (Half - 2f, 0f, 0f), (-Half + 2f, 0f, 0f) })
        {
            var at = new Vector3(x, 0f, z);
            kit.Block("Bus", at + new Vector3(0f, 1.6f, 0f), new Vector3(2.6f, 3.2f, 11f), Color.FromBytes(90, 70, 50), yaw + 0f);
            // Slightly wider than the body, so the dark strip shows 0.03 on each long side, and
            // not solid because the body already blocks.
            kit.Block("Bus windows", at + new Vector3(0f, 2.2f, 0f), new Vector3(2.66f, 0.9f, 10f), Color.FromBytes(30, 30, 30), yaw, solid: false);
        }
        foreach (var (x, z, yaw) in new[] { (-4f, -16f, 0f), (4f, 18f, 0f), (16f, 3f, 90f), (-18f, -3f, 90f), (-4f, 40f, 10f), (40f, 4f, 80f) })
            kit.Cover("Concrete barrier", new Vector3(x, 0f, z), new Vector3(4f, 1.05f, 0.7f), Barrier, yaw);
        foreach (var (x, z, yaw) in new[] { (4f, -30f, 0f), (-30f, 3f, 90f), (30f, -3f, 90f), (-3f, 28f, 0f) })
            kit.Sandbags(new Vector3(x, 0f, z), yaw, 5f, Color.FromBytes(150, 138, 104));
    }

    private static void StreetLife(EnvironmentKit kit, SceneryDice dice)
    {
        var k = 0;
        foreach (var (x, z, yaw) in new[] { (-6f, -24f, 0f), (6f, -40f, 180f), (6f, 30f, 180f), (-6f, 42f, 0f), (24f, 6f, 90f), (-40f, -6f, 270f), (38f, -6f, 270f), (-22f, 6f, 90f) })
            kit.Car(new Vector3(x, 0f, z), yaw, Paints[k++ % Paints.Length]);
        foreach (var (x, z, yaw) in new[] { (2f, 2f, 35f), (-3f, -5f, 120f) })
            kit.Car(new Vector3(x, 0f, z), yaw, Color.FromBytes(120, 60, 40), wrecked: true);
        // Two distances in each of four quarters, with one tree beside each street, make 16. At
        // 10.2 they stand on the pavement, whose edge is at 9.
        foreach (var (sx, sz) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
            foreach (var t in new[] { 14f, 40f })
            {
                Tree(kit, new Vector3(sx * 10.2f, 0f, sz * t), dice);
                Tree(kit, new Vector3(sx * t, 0f, sz * 10.2f), dice);
            }
        foreach (var (sx, sz) in new[] { (1f, 1f), (-1f, 1f), (1f, -1f), (-1f, -1f) })
        {
            // The sign tests pick out one lamp in each group of four: the north-west one here and
            // the south-east one below flicker, the other six stay steady.
            kit.Lamp(new Vector3(sx * 8.6f, 5.2f, sz * 24f), Lit, 13f, 1.6f, flicker: sx < 0 && sz > 0, postHeight: 5f);
            kit.Lamp(new Vector3(sx * 24f, 5.2f, sz * 8.6f), Lit, 13f, 1.6f, flicker: sx > 0 && sz < 0, postHeight: 5f);
            kit.Piece("Traffic light", kit.Tube, Color.FromBytes(40, 40, 44), new Vector3(sx * 8.6f, 1.8f, sz * 8.6f), Quaternion.Identity, new Vector3(0.18f, 3.6f, 0.18f), solid: true);
            kit.Piece("Signal", kit.Cube, Color.FromBytes(30, 30, 30), new Vector3(sx * 8.6f, 3.9f, sz * 8.6f), Quaternion.Identity, new Vector3(0.4f, 1.1f, 0.4f), solid: false);
            // Opposite corners share a colour: north-east and south-west are red, the other two
            // green. The shift of 0.2 towards the crossroads puts the ball's centre on the signal
            // box's face, so half of it shows.
            kit.Piece("Signal lamp", kit.Ball, sx * sz > 0 ? Color.FromBytes(255, 50, 40) : Color.FromBytes(60, 255, 120), new Vector3(sx * 8.6f, 4.1f, sz * 8.6f - 0.2f * sz), Quaternion.Identity, new Vector3(0.22f), solid: false, kit.Glow);
        }
    }

    /// <summary>
    /// Stacks a planter, trunk and crown that overlap: the trunk starts at 0.5 inside the planter's
    /// 0.6, and the crown's underside at 2.6 hides the trunk's top at 3.1. Trunk and crown are not
    /// solid. Each call draws once, for the crown's tint.
    /// </summary>
    private static void Tree(EnvironmentKit kit, Vector3 at, SceneryDice dice)
    {
        kit.Block("Planter", at + new Vector3(0f, 0.3f, 0f), new Vector3(1.6f, 0.6f, 1.6f), Color.FromBytes(120, 116, 110));
        kit.Piece("Street tree", kit.Tube, Color.FromBytes(90, 70, 50), at + new Vector3(0f, 1.8f, 0f), Quaternion.Identity, new Vector3(0.25f, 2.6f, 0.25f), solid: false);
        kit.Piece("Street tree crown", kit.Ball, Color.Lerp(Color.FromBytes(70, 110, 60), Color.FromBytes(110, 130, 60), dice.Next()), at + new Vector3(0f, 3.8f, 0f), Quaternion.Identity, new Vector3(2.6f, 2.4f, 2.6f), solid: false);
    }

    private static void Gameplay(EnvironmentKit kit)
    {
        var layout = kit.Layout;
        // Three starts share the south avenue; the fourth, at -46, is in the outer lane beyond the
        // pavement.
        foreach (var x in new[] { 0f, -4f, 4f, -46f })
            layout.playerStarts.Add(new Anchor(new Vector3(x, 0f, -48f), 0f));
        kit.Extraction(new Vector3(46f, 0f, 46f), 7f, Color.FromBytes(60, 220, 120));
        // The first two routes go up one side of a street and back down the other, 3 from its
        // middle. The next two use the outer lanes at 46, and the last follows the alley line at x
        // 27 through both eastern quarters.
        layout.patrolRoutes.Add([new(-3f, 0f, -36f), new(-3f, 0f, 36f), new(3f, 0f, 36f), new(3f, 0f, -36f)]);
        layout.patrolRoutes.Add([new(-36f, 0f, -3f), new(36f, 0f, -3f), new(36f, 0f, 3f), new(-36f, 0f, 3f)]);
        layout.patrolRoutes.Add([new(46f, 0f, -46f), new(46f, 0f, 40f), new(12f, 0f, 46f)]);
        layout.patrolRoutes.Add([new(-46f, 0f, 46f), new(-46f, 0f, -40f), new(-12f, 0f, -46f)]);
        layout.patrolRoutes.Add([new(27f, 0f, 12f), new(27f, 0f, 42f), new(27f, 0f, -12f), new(27f, 0f, -42f)]);
        foreach (var (x, z, yaw) in new[] { (0f, 12f, 180f), (12f, 0f, 270f), (-12f, 0f, 90f), (0f, -12f, 0f), (27f, 30f, 180f), (-27f, -30f, 0f), (46f, 20f, 270f), (-46f, -20f, 90f), (27f, -38f, 0f), (-27f, 38f, 180f) })
            layout.enemyPosts.Add(new Anchor(new Vector3(x, 0f, z), yaw));
        foreach (var (x, z) in new[] { (5f, -12f), (-5f, 14f), (14f, -5f), (-14f, 5f), (27f, 14.5f), (-27f, -14.5f), (44f, -30f), (-44f, 30f), (6f, 46f) })
            kit.Barrel(new Vector3(x, 0f, z));
    }
}
