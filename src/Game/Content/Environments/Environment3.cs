/*
 * Builds a snowbound base in code: Build creates a layout and a kit bound to it, lays the ground
 * and cliffs, then runs helpers that place buildings and props through the kit, and returns the
 * layout they filled. Gameplay adds starts, routes, posts and the exit as world coordinates, which
 * have to fit the buildings placed before it. Yaw is in degrees, with 0 along positive z and 90
 * along positive x. Snow layers and ramp ends sit a few hundredths off the surface they belong to,
 * so those heights must move with the roofs.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// Snowy base: a fenced arctic outpost between white ridges — half-buried concrete bunkers with snow
/// drifts up to their roofs, green barracks huts, a radar dish on its tower, a row of fuel tanks in a
/// sandbag ring, watchtowers, trucks and snow-laden pines. The player comes in from the west road;
/// the way out is the helipad in the north-east.
/// </summary>
public static class Environment3
{
    private const float Half = 50f;

    private static readonly Color Snow = Color.FromBytes(236, 242, 248);
    private static readonly Color SnowShade = Color.FromBytes(204, 216, 230);
    private static readonly Color Bunker = Color.FromBytes(150, 152, 148);
    private static readonly Color Hut = Color.FromBytes(86, 104, 76);
    private static readonly Color Rust = Color.FromBytes(150, 72, 40);
    private static readonly Color Metal = Color.FromBytes(110, 118, 128);
    private static readonly Color Bags = Color.FromBytes(150, 146, 120);

    private static readonly EnvironmentLook Look = new(
        Color.FromBytes(120, 160, 210), Color.FromBytes(226, 234, 244), Color.FromBytes(200, 210, 224),
        Color.FromBytes(190, 204, 228), Color.FromBytes(150, 160, 176), 1.05f,
        Color.FromBytes(222, 230, 240), 60f, 300f,
        22f, 140f, Color.FromBytes(255, 232, 214), 1.2f);

    public static EnvironmentLayout Build(Transform root)
    {
        var layout = new EnvironmentLayout(3, "Snowy base");
        var kit = new EnvironmentKit(root, layout);
        var dice = new SceneryDice(3);
        Look.Apply(root);
        kit.Ground(new Vector2(Half * 2f + 8f, Half * 2f + 8f), 500f, Snow, SnowShade, dice, 7f);
        kit.Enclose(Half, Half);
        kit.CliffRing(Half, Half, dice, Snow, Color.FromBytes(170, 180, 196), 18f);
        Perimeter(kit);
        Bunkers(kit);
        Barracks(kit);
        Radar(kit);
        FuelDepot(kit);
        Outskirts(kit, dice);
        Gameplay(kit);
        layout.viewPoint = new Vector3(-70f, 42f, 62f);
        layout.viewTarget = new Vector3(2f, 0f, -2f);
        return layout;
    }

    private static void Perimeter(EnvironmentKit kit)
    {
        // The visible fence stands half a unit inside the limit given to kit.Enclose. The west
        // side is built as two runs that leave z -5 to 5 open for the road.
        var e = Half - 0.5f;
        kit.Fence(new Vector3(-e, 0f, -e), new Vector3(e, 0f, -e), 2.6f, Metal);
        kit.Fence(new Vector3(e, 0f, -e), new Vector3(e, 0f, e), 2.6f, Metal);
        kit.Fence(new Vector3(e, 0f, e), new Vector3(-e, 0f, e), 2.6f, Metal);
        kit.Fence(new Vector3(-e, 0f, e), new Vector3(-e, 0f, 5f), 2.6f, Metal);
        kit.Fence(new Vector3(-e, 0f, -5f), new Vector3(-e, 0f, -e), 2.6f, Metal);
        kit.Block("Barrier arm", new Vector3(-e, 1.1f, 0f), new Vector3(0.2f, 0.2f, 10f), Color.FromBytes(220, 40, 40), solid: false);
        // Fills the 10 wide opening in the west fence. The red arm in front of it is only for show
        // and is marked not solid.
        kit.Block("Barrier gate", new Vector3(-e - 0.4f, 1.5f, 0f), new Vector3(0.3f, 3f, 10f), Metal * 0.8f);
        kit.Block("Road", new Vector3(-12f, 0.01f, 0f), new Vector3(76f, 0.02f, 7f), Color.FromBytes(170, 176, 186), solid: false);
        // The second road is raised by 0.002 more than the first because they cross; with equal
        // heights their surfaces would coincide there and flicker.
        kit.Block("Road", new Vector3(10f, 0.012f, 8f), new Vector3(7f, 0.02f, 70f), Color.FromBytes(170, 176, 186), solid: false);
        // The yaws differ by quarter turns to match the corners, so each tower turns the same side
        // towards the middle of the base.
        foreach (var (x, z, yaw) in new[] { (-44f, -44f, 45f), (44f, -44f, -45f), (44f, 44f, 225f), (-44f, 44f, 135f) })
            kit.Tower("Watchtower", new Vector3(x, 0f, z), 6f, 3.4f, yaw, Metal * 0.8f, Color.FromBytes(120, 110, 96));
    }

    /// <summary>Low concrete bunkers, half sunk in snow; a drift on one side is the way up to the roof.</summary>
    private static void Bunkers(EnvironmentKit kit)
    {
        // Every offset below goes through EnvironmentKit.Local, so slit, drift, sandbags and lamp
        // turn with the bunker. At yaw 180 the bunker at z 18 has its drift foot at 18 - 12.5 =
        // 5.5, while at yaw 0 the one at z -18 has it at -5.5.
        foreach (var (x, z, yaw) in new[] { (-22f, -18f, 0f), (0f, -24f, 0f), (24f, -20f, 90f), (-4f, 18f, 180f) })
        {
            var at = new Vector3(x, 0f, z);
            var size = new Vector3(12f, 3.2f, 8f);
            // The parapet is switched off so that the roof edge stays open where the drift
            // arrives.
            kit.House("Bunker", at, size, yaw, Bunker, Bunker * 0.85f, parapet: false);
            kit.Block("Bunker roof snow", EnvironmentKit.Local(at, yaw, 0f, 3.22f, 0f), new Vector3(11.4f, 0.06f, 7.4f), Snow, yaw, solid: false);
            kit.Block("Bunker slit", EnvironmentKit.Local(at, yaw, 0f, 2.3f, -4.03f), new Vector3(6f, 0.35f, 0.1f), Color.FromBytes(30, 30, 34), yaw, solid: false);
            // The drift ends at height 3.22, level with the centre of the thin roof snow, and 0.2
            // outside the wall at local z 4. Changing the bunker's height or depth means changing
            // this end as well.
            kit.Ramp("Snow drift", EnvironmentKit.Local(at, yaw, 0f, 0f, 12.5f), EnvironmentKit.Local(at, yaw, 0f, 3.22f, 4.2f), 5f, Snow);
            kit.Sandbags(EnvironmentKit.Local(at, yaw, 0f, 0f, -7f), yaw, 6f, Bags);
            // Lamps flicker at x -22 and -4 only; the bunker at x 0 fails the strict comparison
            // and stays steady.
            kit.Lamp(EnvironmentKit.Local(at, yaw, 5.2f, 2.9f, -4.4f), Color.FromBytes(255, 170, 90), 8f, 1.8f, flicker: x < 0f);
        }
    }

    private static void Barracks(EnvironmentKit kit)
    {
        // The huts are 6 deep and 14 apart in z, which leaves lanes of 8 between them. The third
        // patrol route circles the whole row.
        foreach (var (x, z) in new[] { (26f, 6f), (26f, 20f), (26f, 34f) })
        {
            var at = new Vector3(x, 0f, z);
            kit.House("Barracks", at, new Vector3(14f, 3.6f, 6f), 0f, Hut, Color.FromBytes(230, 236, 240), accessSide: 3, stairs: false);
            // The snow is 0.3 smaller than the roof on each side and 0.02 above it at its centre,
            // which keeps it from sharing the roof's surface.
            kit.Piece("Barracks roof snow", kit.Cube, Snow, at + new Vector3(0f, 3.62f, 0f), Quaternion.Identity, new Vector3(13.4f, 0.05f, 5.4f), solid: false);
            kit.Piece("Chimney", kit.Tube, Metal, at + new Vector3(4f, 4.6f, 1.5f), Quaternion.Identity, new Vector3(0.4f, 2f, 0.4f), solid: false);
        }
    }

    private static void Radar(EnvironmentKit kit)
    {
        var at = new Vector3(-26f, 0f, 26f);
        kit.Standing("Radar base", at.X, at.Z, new Vector3(8f, 2.4f, 8f), Bunker);
        // The steps rise along negative z and end at 2.42, just above the 2.4 high base. The shift
        // of -2.8 in x brings players up beside the mast, not straight into it.
        kit.Ramp("Radar steps", at + new Vector3(-2.8f, 0f, -11f), at + new Vector3(-2.8f, 2.42f, -4.05f), 2f, Bunker * 0.9f, Bunker);
        kit.Piece("Radar mast", kit.Tube, Metal, at + new Vector3(0f, 5.4f, 1f), Quaternion.Identity, new Vector3(1.2f, 6f, 1.2f), solid: true);
        kit.Piece("Radar dish", kit.Cone, Color.FromBytes(238, 240, 244), at + new Vector3(0f, 10f, 1f), Quat.Euler(-60f, 30f, 0f), new Vector3(9f, 1.8f, 9f), solid: false);
        // Uses the same rotation as the dish so that the feed stays in line with it; tilt both
        // together.
        kit.Piece("Radar feed", kit.Tube, Metal * 0.7f, at + new Vector3(0.6f, 10.6f, -0.4f), Quat.Euler(-60f, 30f, 0f), new Vector3(0.2f, 3.2f, 0.2f), solid: false);
        kit.Lamp(at + new Vector3(0f, 14.2f, 1f), Color.FromBytes(255, 60, 50), 6f, 1.5f, flicker: true);
        kit.Parapet("Radar base", at + new Vector3(0f, 2.4f, 0f), new Vector2(8f, 8f), 0f, Metal, accessSide: 2, height: 1f);
        // The anchor lies on the ground at x -26, z 14, one unit in front of the foot of the
        // steps.
        kit.Layout.named["Radar"] = new Anchor(at + new Vector3(0f, 0f, -12f), 180f);
    }

    private static void FuelDepot(EnvironmentKit kit)
    {
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector3(-36f + i * 9f, 0f, -38f);
            kit.Tank(at, 3.2f, 6f, Color.FromBytes(214, 206, 190), Rust);
            // The cone is 1 high and centred at 6.5, so its base rests at 6, the height passed to
            // the tank.
            kit.Piece("Tank snow", kit.Cone, Snow, at + new Vector3(0f, 6.5f, 0f), Quaternion.Identity, new Vector3(6.2f, 1f, 6.2f), solid: false);
        }
        // The quarter turn about z lays the tube on its side, so its length of 22 runs along x
        // from -38 to -16, past the front of the three tanks.
        kit.Piece("Fuel pipe", kit.Tube, Rust, new Vector3(-27f, 1.2f, -33.5f), Quat.Euler(0f, 0f, 90f), new Vector3(0.5f, 22f, 0.5f), solid: false);
        foreach (var (x, yaw) in new[] { (-40f, 0f), (-18f, 0f) })
            kit.Sandbags(new Vector3(x, 0f, -30f), yaw, 6f, Bags);
    }

    private static void Outskirts(EnvironmentKit kit, SceneryDice dice)
    {
        foreach (var (x, z, yaw) in new[] { (-16f, 5f, 80f), (4f, -6f, 10f), (38f, -6f, 0f), (-36f, 8f, 90f) })
            kit.Car(new Vector3(x, 0f, z), yaw, Color.FromBytes(90, 110, 90));
        // These are 18 attempts, not 18 rocks: a spot on a road is dropped without a second try.
        for (var i = 0; i < 18; i++)
        {
            var p = new Vector3(dice.Range(-46f, 46f), 0f, dice.Range(-46f, 46f));
            // Keeps rocks off both roads with a margin, since the strips are 12 wide and the roads
            // 7. A spot at x 12, z 20 is rejected because it is only 2 from the road's centre line
            // at x 10.
            if (MathF.Abs(p.Z) < 6f || MathF.Abs(p.X - 10f) < 6f) continue;
            kit.Rock(p, new Vector3(dice.Range(2f, 3.6f), dice.Range(1.1f, 1.6f), dice.Range(1.6f, 2.6f)), dice.Range(0f, 360f), Color.Lerp(Snow, SnowShade, dice.Next()), cover: false);
        }
        for (var i = 0; i < 40; i++)
        {
            // The float divisor matters, as whole-number division would give 0 for each tree. The
            // pines stand 9 degrees apart, so i 10 gives 90 degrees and a place on the positive x
            // side; the random radius breaks up the circle.
            var angle = i / 40f * MathF.Tau;
            var r = dice.Range(56f, 80f);
            kit.Pine(new Vector3(MathF.Sin(angle) * r, 0f, MathF.Cos(angle) * r), dice.Range(1f, 1.7f), Color.FromBytes(90, 70, 56), Color.FromBytes(60, 96, 84), dice.Range(0f, 360f));
        }
        foreach (var (x, z) in new[] { (-10f, 36f), (14f, -38f), (40f, -24f), (-44f, -10f) })
            kit.Crates(new Vector3(x, 0f, z), 20f, 2, Color.FromBytes(96, 110, 80));
    }

    private static void Gameplay(EnvironmentKit kit)
    {
        var layout = kit.Layout;
        // Three starts stand side by side just inside the west gate, facing into the base along
        // the road.
        foreach (var z in new[] { 0f, -3f, 3f })
            layout.playerStarts.Add(new Anchor(new Vector3(-45f, 0f, z), 90f));
        layout.playerStarts.Add(new Anchor(new Vector3(-42f, 0f, -18f), 90f));
        kit.Extraction(new Vector3(40f, 0f, 42f), 9f, Color.FromBytes(240, 80, 60));
        layout.patrolRoutes.Add([new(-30f, 0f, -2f), new(8f, 0f, -2f), new(8f, 0f, 40f), new(-14f, 0f, 40f)]);
        layout.patrolRoutes.Add([new(14f, 0f, -40f), new(40f, 0f, -40f), new(40f, 0f, -30f), new(14f, 0f, -32f)]);
        layout.patrolRoutes.Add([new(18f, 0f, 0f), new(18f, 0f, 40f), new(36f, 0f, 40f), new(36f, 0f, 0f)]);
        // This loop goes around the radar. Its side at z 14 passes just clear of the steps, whose
        // foot is at z 15.
        layout.patrolRoutes.Add([new(-44f, 0f, 14f), new(-44f, 0f, 44f), new(-12f, 0f, 44f), new(-12f, 0f, 14f)]);
        layout.patrolRoutes.Add([new(-40f, 0f, -24f), new(-14f, 0f, -24f), new(-14f, 0f, -10f), new(-40f, 0f, -10f)]);
        foreach (var (x, z, yaw) in new[] { (-30f, -9f, 270f), (6f, -12f, 0f), (14f, -20f, 270f), (-10f, 8f, 180f), (-26f, 12f, 180f), (20f, 13f, 90f), (34f, 27f, 270f), (-27f, -30f, 0f), (2f, 33f, 180f), (44f, 0f, 270f) })
            layout.enemyPosts.Add(new Anchor(new Vector3(x, 0f, z), yaw));
        foreach (var (x, z) in new[] { (-28f, -32f), (-16f, -34f), (6f, -14f), (-14f, 22f), (18f, 28f), (34f, -10f), (-32f, 34f), (6f, 40f), (44f, 12f) })
            kit.Barrel(new Vector3(x, 0f, z));
        // The lamps line the crossing road one unit outside its edge at x 13.5, and the posts stop
        // 0.1 below the light.
        foreach (var z in new[] { -30f, -10f, 12f, 30f })
            kit.Lamp(new Vector3(14.5f, 4.5f, z), Color.FromBytes(255, 196, 120), 12f, 1.5f, postHeight: 4.4f);
    }
}
