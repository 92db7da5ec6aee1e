/*
 * Builds the industrial plant area by area from fixed coordinates. Build creates the layout, kit
 * and dice, calls one step per area and returns the layout, which the steps fill through the kit
 * with named anchors, starts, routes and posts. Gameplay runs last and places its routes and posts
 * round structures whose positions are literals in the earlier steps, so moving a structure means
 * checking Gameplay too. The dice serve only Ground and then the crate heights in Gameplay.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// Industrial plant under a smoggy sky: striped chimneys, big storage tanks and a sphere tank, pipe
/// racks overhead and pipe bundles at waist height, a raised catwalk with stairs and a ladder,
/// two conveyor sheds joined by an overhead belt, a control building, and a concrete wall all round.
/// The player comes in by the loading gate in the south-west; the way out is the truck bay in the
/// north-east.
/// </summary>
public static class Environment6
{
    /// <summary>
    /// The enclosed area is 108 by 96. Walls builds the visible wall from these same values, so the
    /// two move together, but the structures inside use fixed coordinates and do not follow.
    /// </summary>
    private const float HalfX = 54f;
    private const float HalfZ = 48f;

    private static readonly Color Asphalt = Color.FromBytes(92, 90, 86);
    private static readonly Color Stain = Color.FromBytes(112, 100, 84);
    private static readonly Color WallConcrete = Color.FromBytes(148, 144, 136);
    private static readonly Color Rust = Color.FromBytes(150, 78, 44);
    private static readonly Color PipeGreen = Color.FromBytes(70, 120, 96);
    private static readonly Color PipeSilver = Color.FromBytes(176, 180, 184);
    private static readonly Color Safety = Color.FromBytes(236, 184, 30);
    private static readonly Color Steel = Color.FromBytes(90, 96, 104);
    private static readonly Color Shed = Color.FromBytes(64, 106, 140);

    private static readonly EnvironmentLook Look = new(
        Color.FromBytes(128, 128, 120), Color.FromBytes(218, 196, 150), Color.FromBytes(110, 100, 84),
        Color.FromBytes(170, 166, 150), Color.FromBytes(110, 96, 80), 1f,
        Color.FromBytes(190, 178, 150), 80f, 340f,
        38f, 160f, Color.FromBytes(255, 226, 170), 1.15f);

    public static EnvironmentLayout Build(Transform root)
    {
        var layout = new EnvironmentLayout(6, "Industrial plant");
        var kit = new EnvironmentKit(root, layout);
        var dice = new SceneryDice(6);
        Look.Apply(root);
        kit.Ground(new Vector2(HalfX * 2f + 8f, HalfZ * 2f + 8f), 420f, Asphalt, Stain, dice, 5f);
        kit.Enclose(HalfX, HalfZ);
        Walls(kit);
        Chimneys(kit);
        TankFarm(kit);
        PipeRacks(kit);
        Catwalk(kit);
        Sheds(kit);
        // The height of 6.4 is two floors of 3.2, so change it together with the floors argument.
        kit.House("Control building", new Vector3(-34f, 0f, 30f), new Vector3(14f, 6.4f, 9f), 0f, Color.FromBytes(196, 190, 176), Safety * 0.8f, accessSide: 1, stairs: false, floors: 2, windows: Color.FromBytes(130, 180, 200));
        Gameplay(kit, dice);
        layout.viewPoint = new Vector3(66f, 44f, -60f);
        layout.viewTarget = new Vector3(-4f, 0f, 4f);
        return layout;
    }

    private static void Walls(EnvironmentKit kit)
    {
        // The wall's centre line runs 0.5 outside the enclosed area. With a thickness of 0.8 its
        // inner face is 0.1 beyond the limit, so the wall takes no playing space.
        var ex = HalfX + 0.5f;
        var ez = HalfZ + 0.5f;
        // Listed in order round the rectangle, because each side runs from one corner to the next;
        // the modulo joins the fourth back to the first. Another order would send walls diagonally
        // across the plant.
        var corners = new[] { new Vector3(-ex, 0f, -ez), new Vector3(ex, 0f, -ez), new Vector3(ex, 0f, ez), new Vector3(-ex, 0f, ez) };
        for (var i = 0; i < 4; i++)
        {
            kit.Wall("Plant wall", corners[i], corners[(i + 1) % 4], 4f, 0.8f, WallConcrete);
            // The last argument raises the piece: the coping sits on the wall's top at 4, and the
            // wire starts at 4.2, where the coping ends. Raising the wall means raising both.
            kit.Wall("Wall coping", corners[i], corners[(i + 1) % 4], 0.2f, 1f, WallConcrete * 0.8f, 4f);
            kit.Wall("Barbed wire", corners[i], corners[(i + 1) % 4], 0.5f, 0.1f, Steel * 0.6f, 4.2f);
        }
        kit.Block("Loading gate", new Vector3(-40f, 2f, -ez - 0.5f), new Vector3(8f, 4f, 0.3f), Safety, solid: false);
        for (var i = 0; i < 8; i++)
        {
            // The angle is in radians for the sine and cosine, but Block takes degrees, hence the
            // conversion below. Eight halls stand 45 degrees apart, far outside the wall, and i %
            // 3 is worked out first, giving heights of 20, 26 and 32.
            var a = i / 8f * MathF.Tau;
            kit.Block("Factory hall", new Vector3(MathF.Sin(a) * 120f, 10f, MathF.Cos(a) * 110f), new Vector3(40f, 20f + i % 3 * 6f, 30f), Color.FromBytes(120, 116, 108), a * Mathf.Rad2Deg, solid: false);
        }
    }

    private static void Chimneys(EnvironmentKit kit)
    {
        foreach (var x in new[] { -12f, -2f, 8f })
        {
            var at = new Vector3(x, 0f, 40f);
            kit.Standing("Chimney base", at.X, at.Z, new Vector3(5f, 2f, 5f), WallConcrete * 0.9f);
            // A stack 28 tall centred at 16 reaches from 2 to 30, so it begins exactly on top of
            // the base, which is 2 high.
            kit.Piece("Chimney", kit.Tube, Color.FromBytes(200, 196, 190), at + new Vector3(0f, 16f, 0f), Quaternion.Identity, new Vector3(3.2f, 28f, 3.2f), solid: false);
            // Bands are 0.1 wider than the stack, which lifts them 0.05 off its surface so that
            // the colours do not fight.
            foreach (var y in new[] { 22f, 26f, 29.5f })
                kit.Piece("Chimney band", kit.Tube, Color.FromBytes(200, 50, 40), at + new Vector3(0f, y, 0f), Quaternion.Identity, new Vector3(3.3f, 1.6f, 3.3f), solid: false);
            kit.Lamp(at + new Vector3(0f, 30.6f, 0f), Color.FromBytes(255, 40, 30), 5f, 2f, flicker: true);
        }
        // Marks the ground 6 south of the middle chimney; an enemy post in Gameplay uses the same
        // point.
        kit.Layout.named["Chimneys"] = new Anchor(new Vector3(-2f, 0f, 34f), 0f);
    }

    private static void TankFarm(EnvironmentKit kit)
    {
        foreach (var (x, z) in new[] { (30f, 26f), (43f, 26f), (30f, 12f), (43f, 12f) })
            kit.Tank(new Vector3(x, 0f, z), 5f, 9f, PipeSilver, Safety);
        // The sandbags at z 33.5 keep yaw 0, while the two at z 19 are turned by 90.
        foreach (var (x, z) in new[] { (22f, 19f), (36.5f, 33.5f), (50f, 19f) })
            kit.Sandbags(new Vector3(x, 0f, z), z > 30f ? 0f : 90f, 4f, Color.FromBytes(140, 130, 110));
        var sphere = new Vector3(-36f, 0f, -6f);
        foreach (var (dx, dz) in new[] { (-3f, -3f), (3f, -3f), (3f, 3f), (-3f, 3f) })
            kit.Block("Sphere leg", sphere + new Vector3(dx, 2.5f, dz), new Vector3(0.5f, 5f, 0.5f), Steel, 0f);
        kit.Piece("Sphere tank", kit.Ball, Color.FromBytes(230, 230, 226), sphere + new Vector3(0f, 7f, 0f), Quaternion.Identity, new Vector3(9f), solid: false);
        // The ball is not solid, so this box blocks in its place. It covers heights 3.5 to 10.5
        // and leaves the ground between the legs open, which matters because an enemy post and a
        // patrol route lie under the sphere. Making the box taller or lower could close that
        // space.
        kit.Blocker("Sphere tank", sphere + new Vector3(0f, 7f, 0f), new Vector3(7f, 7f, 7f));
    }

    /// <summary>Overhead pipe racks over the roads and waist-high pipe bundles to duck behind.</summary>
    private static void PipeRacks(EnvironmentKit kit)
    {
        // Nine frames stand from x -44 to 20, each with two posts 5 apart and a beam across their
        // tops.
        for (var x = -44f; x <= 20f; x += 8f)
        {
            kit.Block("Rack post", new Vector3(x, 2.5f, 2.5f), new Vector3(0.4f, 5f, 0.4f), Steel, 0f);
            kit.Block("Rack post", new Vector3(x, 2.5f, -2.5f), new Vector3(0.4f, 5f, 0.4f), Steel, 0f);
            kit.Block("Rack beam", new Vector3(x, 5f, 0f), new Vector3(0.4f, 0.4f, 5.4f), Steel, 0f, solid: false);
        }
        // Tubes are long in y, so turning them 90 degrees about z lays them along x. A length of
        // 66 centred at -12 reaches from -45 to 21, which is 1 past the outer frames at both ends.
        foreach (var (z, y, c) in new[] { (-1.5f, 5.5f, PipeGreen), (0f, 5.6f, PipeSilver), (1.5f, 5.5f, Rust) })
            kit.Piece("Overhead pipe", kit.Tube, c, new Vector3(-12f, y, z), Quat.Euler(0f, 0f, 90f), new Vector3(0.9f, 66f, 0.9f), solid: false);
        foreach (var (x, z, yaw, len) in new[] { (-20f, -20f, 0f, 14f), (6f, -14f, 90f, 10f), (-8f, 18f, 0f, 12f), (38f, -38f, 0f, 10f), (40f, -4f, 90f, 8f) })
        {
            // Used twice, to swing the pipes' sideways offsets and to turn the pipes themselves,
            // so the bundle keeps its shape at any yaw. In the product below, the tilt onto the
            // side is applied first and the yaw second; swapping them would aim the pipes wrongly.
            var along = Quat.Euler(0f, yaw, 0f);
            // Two pipes lie side by side at height 0.45 and the third rests over the gap between
            // them at 1.05.
            foreach (var (dz, h, c) in new[] { (-0.45f, 0.45f, PipeGreen), (0.45f, 0.45f, Rust), (0f, 1.05f, PipeSilver) })
                kit.Piece("Pipe bundle", kit.Tube, c, new Vector3(x, h, z) + Vector3.Transform(new Vector3(0f, 0f, dz), along), along * Quat.Euler(0f, 0f, 90f), new Vector3(0.8f, len, 0.8f), solid: false);
            // One box replaces collision for the three pipes. Its length is along x before the
            // yaw, as the tilted tubes are, so both turn together. The cover spots take the same
            // size and yaw but a position on the ground.
            kit.Blocker("Pipe bundle", new Vector3(x, 0.7f, z), new Vector3(len, 1.4f, 1.8f), yaw);
            kit.AddCoverSpots(new Vector3(x, 0f, z), new Vector3(len, 1.4f, 1.8f), yaw);
        }
    }

    /// <summary>A raised walkway past the tanks: stairs at the west end, a ladder at the east end.</summary>
    private static void Catwalk(EnvironmentKit kit)
    {
        // Height of the walking surface, not of the deck's centre: the deck is 0.2 thick and
        // centred 0.1 lower. Posts, rails, stairs and ladder all take their heights from it.
        const float y = 4.5f;
        const float z = -24f;
        // Posts stand at 10, 16 and so on to 46, seven in all. They are y tall and centred at half
        // of that, so they reach from the ground to the walking surface.
        for (var x = 10f; x <= 46f; x += 6f)
            kit.Block("Catwalk post", new Vector3(x, y * 0.5f, z), new Vector3(0.3f, y, 0.3f), Safety * 0.8f, 0f);
        kit.Block("Catwalk", new Vector3(28f, y - 0.1f, z), new Vector3(38f, 0.2f, 2.6f), Steel, 0f);
        kit.Block("Catwalk rail", new Vector3(28f, y + 0.55f, z + 1.2f), new Vector3(38f, 1.1f, 0.1f), Safety);
        kit.Block("Catwalk rail", new Vector3(30f, y + 0.55f, z - 1.2f), new Vector3(34f, 1.1f, 0.1f), Safety);
        // The stairs climb 4.5 over 9.2 and end 0.2 past the deck's edge at x 9, so no gap opens
        // between them.
        kit.Ramp("Catwalk stairs", new Vector3(0f, 0f, z), new Vector3(9.2f, y, z), 2.4f, Steel * 0.9f, Steel);
        kit.Ladder(new Vector3(45f, 0f, z - 1.3f), -Vector3.UnitZ, y, Safety);
        // This anchor is on the ground 4 south of the walkway, not on the deck.
        kit.Layout.named["Catwalk"] = new Anchor(new Vector3(28f, 0f, z - 4f), 180f);
    }

    private static void Sheds(EnvironmentKit kit)
    {
        foreach (var x in new[] { -8f, 18f })
        {
            var at = new Vector3(x, 0f, -38f);
            kit.Hall("Conveyor shed", at, new Vector3(18f, 7f, 14f), 90f, Shed, Color.FromBytes(120, 120, 118), 5f);
            kit.Block("Conveyor", at + new Vector3(2.5f, 0.5f, 0f), new Vector3(1.6f, 1f, 12f), Steel, 0f);
            // The belt's underside is at 0.995, a little below the conveyor's top at 1, so the two
            // meet without a gap.
            kit.Block("Belt", at + new Vector3(2.5f, 1.02f, 0f), new Vector3(1.3f, 0.05f, 12f), Color.FromBytes(40, 40, 40), 0f, solid: false);
            // The same footprint as the conveyor, written the other way round: the length of 12 is
            // given along x and turned by 90 degrees, while the block above has it along z.
            kit.AddCoverSpots(at + new Vector3(2.5f, 0f, 0f), new Vector3(12f, 1f, 1.6f), 90f);
            kit.Crates(at + new Vector3(-3f, 0f, -3f), 0f, 2, Color.FromBytes(170, 130, 80));
            kit.Lamp(at + new Vector3(0f, 6.3f, 0f), Color.FromBytes(230, 240, 255), 13f, 1.6f, flicker: x > 0f);
        }
        // Centred at x 5, halfway between the sheds at -8 and 18, so moving a shed means moving
        // this too. The load's underside, at 6.6, rests on the belt's top.
        kit.Piece("Overhead belt", kit.Cube, Steel, new Vector3(5f, 6.2f, -38f), Quaternion.Identity, new Vector3(10f, 0.8f, 2f), solid: false);
        kit.Piece("Belt load", kit.Crate, Color.FromBytes(170, 130, 80), new Vector3(5f, 6.9f, -38f), Quaternion.Identity, new Vector3(0.9f, 0.6f, 0.9f), solid: false);
    }

    private static void Gameplay(EnvironmentKit kit, SceneryDice dice)
    {
        var layout = kit.Layout;
        foreach (var (x, z) in new[] { (-40f, -44f), (-44f, -44f), (-36f, -44f), (-48f, -36f) })
            layout.playerStarts.Add(new Anchor(new Vector3(x, 0f, z), 30f));
        kit.Extraction(new Vector3(44f, 0f, 41f), 8f, Safety);
        // A thin, non-solid marking under the extraction point; it shares its centre and must move
        // with it.
        kit.Block("Truck bay", new Vector3(44f, 0.012f, 41f), new Vector3(14f, 0.02f, 12f), Color.FromBytes(76, 74, 70), solid: false);
        // Passes north and south of the pipe racks, whose posts are at z 2.5 and -2.5. The
        // following routes go round the tanks, along both sides of the catwalk, round the control
        // building, and between the two sheds.
        layout.patrolRoutes.Add([new(-46f, 0f, 8f), new(24f, 0f, 6f), new(24f, 0f, -6f), new(-46f, 0f, -8f)]);
        layout.patrolRoutes.Add([new(20f, 0f, 40f), new(20f, 0f, 4f), new(50f, 0f, 4f), new(50f, 0f, 40f)]);
        layout.patrolRoutes.Add([new(-26f, 0f, -30f), new(28f, 0f, -30f), new(28f, 0f, -18f), new(-26f, 0f, -18f)]);
        layout.patrolRoutes.Add([new(-46f, 0f, 44f), new(-20f, 0f, 44f), new(-20f, 0f, 20f), new(-46f, 0f, 20f)]);
        layout.patrolRoutes.Add([new(-8f, 0f, -38f), new(18f, 0f, -38f)]);
        foreach (var (x, z, yaw) in new[] { (-2f, 34f, 180f), (36.5f, 19f, 270f), (28f, -28f, 180f), (-8f, -38f, 0f), (18f, -38f, 0f), (-34f, 24f, 180f), (-36f, -6f, 90f), (10f, 10f, 180f), (48f, -40f, 300f), (-20f, -10f, 90f) })
            layout.enemyPosts.Add(new Anchor(new Vector3(x, 0f, z), yaw));
        foreach (var (x, z) in new[] { (-18f, -24f), (8f, -12f), (-10f, 20f), (26f, 19f), (46f, 4f), (-40f, 14f), (-30f, -34f), (12f, 30f), (-48f, 0f), (34f, -44f), (2f, -30f) })
            kit.Barrel(new Vector3(x, 0f, z));
        // The cast drops the fraction, so a draw below 0.5 gives one layer and a higher one gives
        // two. These are the last draws in the build, one per stack.
        foreach (var (x, z, yaw) in new[] { (-28f, 10f, 0f), (14f, 20f, 90f), (-46f, -24f, 30f), (36f, -10f, 0f) })
            kit.Crates(new Vector3(x, 0f, z), yaw, 1 + (int)(dice.Next() * 2f), Color.FromBytes(160, 120, 76));
        // Three masts stand near corners and one near the middle; the north-east corner, where the
        // extraction is, has none. Each mast is 9 tall and centred at 4.5, and its light is 0.2
        // above the top.
        foreach (var (x, z) in new[] { (-48f, 42f), (48f, -42f), (-2f, 10f), (-48f, -42f) })
        {
            kit.Piece("Floodlight mast", kit.Tube, Steel, new Vector3(x, 4.5f, z), Quaternion.Identity, new Vector3(0.3f, 9f, 0.3f), solid: true);
            kit.Lamp(new Vector3(x, 9.2f, z), Color.FromBytes(255, 236, 200), 20f, 1.5f);
        }
    }
}
