/*
 * Builds the mountain fortress scene and returns the layout that describes it to the game. Build
 * makes a layout and a kit around it, then runs its steps in turn: ground, boundary and cliffs
 * first, then peaks, great wall, courtyard, bailey and the gameplay points. The steps pass nothing
 * to each other directly; they work through the kit, its layout and one dice object, so their
 * order also decides which random numbers each one gets. South is negative z, and the courtyard
 * lies north of WallZ.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>
/// Mountain fortress in a high valley walled by cliffs: a rocky outer bailey with ruined walls, a
/// chapel ruin and boulders; a great stone wall with a gatehouse and a wall-walk reached by stairs;
/// and behind it a courtyard with the keep, barracks, a stable, a well and round corner towers.
/// Snow peaks stand beyond. The player climbs up from the south; the way out is the courtyard's
/// north-west corner.
/// </summary>
public static class Environment7
{
    /// <summary>
    /// Half extents: the playable area is 100 by 110 and centred on the origin, so x runs from -50
    /// to 50 and z from -55 to 55.
    /// </summary>
    private const float HalfX = 50f;
    private const float HalfZ = 55f;
    /// <summary>
    /// Centre line of the great wall. The wall, gatehouse, merlons, stairs, Gate anchor and gate
    /// lamps are placed from it, but the paving, buildings, patrol points and enemy posts use fixed
    /// numbers and must be moved by hand if it changes.
    /// </summary>
    private const float WallZ = 5f;
    /// <summary>
    /// The merlons, the arch and the upper end of the stairs follow this height, so the stairs
    /// still reach the top of the wall when it changes. The gate towers (10) and gate leaves (5)
    /// have their own heights.
    /// </summary>
    private const float WallHeight = 6f;

    private static readonly Color Grass = Color.FromBytes(112, 124, 86);
    private static readonly Color Scree = Color.FromBytes(134, 130, 116);
    private static readonly Color StoneLight = Color.FromBytes(170, 164, 150);
    private static readonly Color Stone = Color.FromBytes(140, 134, 122);
    private static readonly Color StoneDark = Color.FromBytes(104, 100, 94);
    private static readonly Color Timber = Color.FromBytes(110, 76, 48);
    private static readonly Color Banner = Color.FromBytes(150, 30, 36);
    private static readonly Color Cobbles = Color.FromBytes(150, 144, 132);

    private static readonly EnvironmentLook Look = new(
        Color.FromBytes(36, 86, 168), Color.FromBytes(196, 214, 234), Color.FromBytes(110, 110, 100),
        Color.FromBytes(160, 176, 206), Color.FromBytes(110, 100, 84), 1f,
        Color.FromBytes(200, 214, 230), 90f, 420f,
        30f, 120f, Color.FromBytes(255, 222, 170), 1.35f);

    public static EnvironmentLayout Build(Transform root)
    {
        var layout = new EnvironmentLayout(7, "Mountain fortress");
        var kit = new EnvironmentKit(root, layout);
        // Ground, cliffs, peaks and bailey draw from this one object in that order. Adding or
        // removing a draw in one step changes the values later draws receive, and so moves the
        // scenery built after it.
        var dice = new SceneryDice(7);
        Look.Apply(root);
        // The solid slab is 108 by 118, reaching 4 past each playable edge, so it runs under the
        // boundary walls, which are 1 thick.
        kit.Ground(new Vector2(HalfX * 2f + 8f, HalfZ * 2f + 8f), 520f, Grass, Scree, dice, 8f);
        kit.Enclose(HalfX, HalfZ);
        kit.CliffRing(HalfX, HalfZ, dice, Stone, StoneDark, 30f);
        Peaks(kit, dice);
        GreatWall(kit);
        Courtyard(kit);
        Bailey(kit, dice);
        Gameplay(kit);
        layout.viewPoint = new Vector3(-52f, 52f, -74f);
        layout.viewTarget = new Vector3(2f, 0f, 6f);
        return layout;
    }

    private static void Peaks(EnvironmentKit kit, SceneryDice dice)
    {
        for (var i = 0; i < 12; i++)
        {
            // The peaks sit 30 degrees apart, each pushed on by up to 0.3 radians (about 17
            // degrees), so the spacing varies but neighbours don't change places.
            var a = i / 12f * MathF.Tau + dice.Range(0f, 0.3f);
            var r = dice.Range(170f, 230f);
            var h = dice.Range(70f, 120f);
            var at = new Vector3(MathF.Sin(a) * r, h * 0.5f - 5f, MathF.Cos(a) * r);
            kit.Piece("Peak", kit.Cone, StoneDark, at, Quat.Euler(0f, a * 50f, 0f), new Vector3(h * 1.3f, h, h * 1.3f), solid: false);
            // The cap shares the peak's tip. With h = 100 the peak spans y -5 to 95, and the cap,
            // centred 30 higher and 40 tall, spans 55 to 95. The peak is 52 wide at y 55, so the
            // cap's 53 wide base sits just outside it. Change one factor and the others must
            // follow.
            kit.Piece("Peak snow", kit.Cone, Color.FromBytes(240, 244, 250), at + new Vector3(0f, h * 0.3f, 0f), Quat.Euler(0f, a * 50f, 0f), new Vector3(h * 0.53f, h * 0.4f, h * 0.53f), solid: false);
        }
    }

    /// <summary>The wall across the valley with its gatehouse, merlons on the outer side, and stairs up from the courtyard.</summary>
    private static void GreatWall(EnvironmentKit kit)
    {
        const float t = 2.6f;
        kit.Wall("Great wall", new Vector3(-HalfX - 1f, 0f, WallZ), new Vector3(-4f, 0f, WallZ), WallHeight, t, Stone);
        kit.Wall("Great wall", new Vector3(4f, 0f, WallZ), new Vector3(HalfX + 1f, 0f, WallZ), WallHeight, t, Stone);
        kit.Block("Gate arch", new Vector3(0f, WallHeight + 0.5f, WallZ), new Vector3(8.4f, 3f, t), StoneDark, 0f);
        // One merlon every 2 units, leaving out x from -8 to 8 for the gatehouse. The z offset
        // puts the merlon's outer face at 3.7, flush with the wall's south face (5 - 1.3).
        for (var x = -HalfX; x <= HalfX; x += 2f)
            if (MathF.Abs(x) > 8f)
                kit.Block("Merlon", new Vector3(x, WallHeight + 0.6f, WallZ - t * 0.5f + 0.3f), new Vector3(1.1f, 1.2f, 0.6f), StoneLight, 0f);
        foreach (var sx in new[] { -1f, 1f })
        {
            var at = new Vector3(sx * 7.5f, 0f, WallZ);
            kit.Standing("Gate tower", at.X, at.Z, new Vector3(7f, 10f, 7f), StoneLight);
            kit.Parapet("Gate tower", at + new Vector3(0f, 10f, 0f), new Vector2(7f, 7f), 0f, StoneLight, accessSide: -1, height: 1.2f);
            kit.Block("Gate tower roof", at + new Vector3(0f, 12.5f, 0f), new Vector3(5f, 0.4f, 5f), Timber, 0f, solid: false);
            // The tower's south face is 3.5 from its centre. At 3.56 the 0.05 thick cloth hangs
            // just clear of it, so the two surfaces don't flicker through each other.
            kit.Piece("Banner", kit.Cube, Banner, at + new Vector3(0f, 6.5f, -3.56f), Quaternion.Identity, new Vector3(2f, 4f, 0.05f), solid: false);
            // Turned 80 degrees, the leaves stand open along the passage. They are solid, so they
            // narrow the 8 wide gateway to about 5.5.
            kit.Piece("Gate leaf", kit.Cube, Timber, new Vector3(sx * 3.2f, 2.5f, WallZ + 2.6f), Quat.Euler(0f, sx * 80f, 0f), new Vector3(3.6f, 5f, 0.3f), solid: true);
            // The ramp climbs towards the gate along the wall's inner face, touching it at z =
            // 6.3. It rises 6 over a run of 11, about 29 degrees, and Ramp splits that into 22
            // steps (6 / 0.28, rounded up).
            kit.Ramp("Wall stairs", new Vector3(sx * 30f, 0f, WallZ + t * 0.5f + 1f), new Vector3(sx * 19f, WallHeight, WallZ + t * 0.5f + 1f), 2f, StoneDark, Stone);
        }
        kit.Layout.named["Gate"] = new Anchor(new Vector3(0f, 0f, WallZ - 5f), 180f);
    }

    private static void Courtyard(EnvironmentKit kit)
    {
        kit.Block("Courtyard paving", new Vector3(0f, 0.01f, 30f), new Vector3(84f, 0.02f, 46f), Cobbles, solid: false);
        kit.House("Keep", new Vector3(0f, 0f, 40f), new Vector3(18f, 10f, 12f), 0f, StoneLight, StoneDark, accessSide: 2, stairs: true, floors: 3, windows: Color.FromBytes(40, 34, 30));
        kit.Piece("Keep banner", kit.Cube, Banner, new Vector3(0f, 7f, 33.95f), Quaternion.Identity, new Vector3(2.4f, 4.4f, 0.05f), solid: false);
        foreach (var sx in new[] { -1f, 1f })
        {
            kit.House("Barracks", new Vector3(sx * 36f, 0f, 30f), new Vector3(10f, 4.5f, 18f), 0f, Stone, Timber, accessSide: sx > 0 ? 3 : 1, stairs: false);
            var tower = new Vector3(sx * 43f, 0f, 50f);
            kit.Piece("Corner tower", kit.Tube, StoneLight, tower + new Vector3(0f, 6f, 0f), Quaternion.Identity, new Vector3(8f, 12f, 8f), solid: false);
            kit.Blocker("Corner tower", tower + new Vector3(0f, 6f, 0f), new Vector3(7f, 12f, 7f));
            kit.Piece("Corner tower roof", kit.Cone, Timber * 0.9f, tower + new Vector3(0f, 14f, 0f), Quaternion.Identity, new Vector3(9f, 4f, 9f), solid: false);
        }
        kit.Hall("Stable", new Vector3(-22f, 0f, 18f), new Vector3(14f, 4.2f, 8f), 0f, Timber, Timber * 0.8f, 5f);
        kit.Tank(new Vector3(16f, 0f, 20f), 1.5f, 1f, StoneDark, Stone);
        // Tank adds no cover spots itself. The 2.7 matches its collider width (1.5 * 1.8); the
        // spots land at z 17.7 and 22.3, and a height of 1 makes them low cover.
        kit.AddCoverSpots(new Vector3(16f, 0f, 20f), new Vector3(2.7f, 1f, 2.7f), 0f);
        foreach (var (x, z, yaw) in new[] { (20f, 12f, 20f), (-10f, 26f, 0f), (28f, 42f, 90f), (-30f, 44f, 0f) })
            kit.Crates(new Vector3(x, 0f, z), yaw, 1, Timber * 1.2f);
        foreach (var (x, z) in new[] { (8f, 14f), (-8f, 12f) })
            kit.Cover("Hay cart", new Vector3(x, 0f, z), new Vector3(3f, 1.3f, 1.8f), Color.FromBytes(200, 170, 80), 30f * MathF.Sign(x), mesh: kit.Crate);
        kit.Layout.named["DanceSpot"] = new Anchor(new Vector3(0f, 0f, 28f), 180f);
    }

    /// <summary>The outer bailey: a road up between boulders, ruined walls and a roofless chapel.</summary>
    private static void Bailey(EnvironmentKit kit, SceneryDice dice)
    {
        kit.Block("Road", new Vector3(0f, 0.01f, -25f), new Vector3(7f, 0.02f, 60f), Scree * 0.9f, solid: false);
        var chapel = new Vector3(-26f, 0f, -26f);
        kit.Wall("Chapel wall", chapel + new Vector3(-5f, 0f, -7f), chapel + new Vector3(-5f, 0f, 7f), 4.5f, 0.8f, StoneLight);
        // This wall stops 5 short of the north wall, and the south wall spans 3.5 of 10, which
        // leaves ways in to the enemy post inside.
        kit.Wall("Chapel wall", chapel + new Vector3(5f, 0f, -7f), chapel + new Vector3(5f, 0f, 2f), 3f, 0.8f, StoneLight);
        kit.Wall("Chapel wall", chapel + new Vector3(-5f, 0f, 7f), chapel + new Vector3(5f, 0f, 7f), 5.5f, 0.8f, StoneLight);
        kit.Wall("Chapel wall", chapel + new Vector3(-5f, 0f, -7f), chapel + new Vector3(-1.5f, 0f, -7f), 3.5f, 0.8f, StoneLight);
        kit.Piece("Chapel bell", kit.Cone, Color.FromBytes(170, 130, 60), chapel + new Vector3(0f, 6.3f, 7f), Quaternion.Identity, new Vector3(1f, 1.2f, 1f), solid: false);
        // The height h also picks the kind of cover: from 1.6 up it is full, so the walls of 1.6
        // and 2 give full cover and the others low cover.
        foreach (var (x, z, yaw, len, h) in new[] { (16f, -10f, 0f, 8f, 1.2f), (24f, -30f, 90f, 6f, 1.6f), (-12f, -42f, 20f, 7f, 1.1f), (36f, -44f, 0f, 6f, 2f), (-38f, -6f, 90f, 5f, 1.2f), (8f, -26f, 0f, 5f, 1.1f) })
            kit.Cover("Ruined wall", new Vector3(x, 0f, z), new Vector3(len, h, 0.8f), Stone * (0.9f + dice.Next() * 0.15f), yaw);
        foreach (var (x, z) in new[] { (-14f, -16f), (12f, -38f), (30f, -16f), (-40f, -40f), (38f, -28f), (-6f, -30f), (22f, -48f) })
            kit.Rock(new Vector3(x, 0f, z), new Vector3(dice.Range(2.6f, 4.2f), dice.Range(1.8f, 3f), dice.Range(2.4f, 3.6f)), dice.Range(0f, 360f), Color.Lerp(Stone, StoneDark, dice.Next()));
        // These are 26 tries, not 26 trees: a spot on the road or within 10 of the chapel's centre
        // is dropped. A dropped try uses two draws and a planted one four.
        for (var i = 0; i < 26; i++)
        {
            var p = new Vector3(dice.Range(-46f, 46f), 0f, dice.Range(-52f, -4f));
            if (MathF.Abs(p.X) < 6f || Vector3.Distance(p, chapel) < 10f || p.Z > -2f) continue;
            kit.Pine(p, dice.Range(0.8f, 1.3f), Timber * 0.8f, Color.FromBytes(56, 92, 66), dice.Range(0f, 360f));
        }
    }

    private static void Gameplay(EnvironmentKit kit)
    {
        var layout = kit.Layout;
        // The starts lie 5 inside the south edge and face yaw 0, which is north towards the gate.
        foreach (var x in new[] { 0f, -4f, 4f, 20f })
            layout.playerStarts.Add(new Anchor(new Vector3(x, 0f, -50f), 0f));
        kit.Extraction(new Vector3(-24f, 0f, 48f), 7f, Color.FromBytes(250, 210, 60));
        // Routes are ground points between hand-placed obstacles, so check them when a building
        // moves. The fourth, for example, passes behind the keep at z = 50, where the keep's back
        // wall is at 46.
        layout.patrolRoutes.Add([new(0f, 0f, -40f), new(0f, 0f, -4f), new(-20f, 0f, -14f), new(-40f, 0f, -30f)]);
        layout.patrolRoutes.Add([new(6f, 0f, 0f), new(40f, 0f, 0f), new(40f, 0f, -20f), new(16f, 0f, -20f)]);
        layout.patrolRoutes.Add([new(-14f, 0f, 12f), new(14f, 0f, 12f), new(24f, 0f, 30f), new(-14f, 0f, 30f)]);
        layout.patrolRoutes.Add([new(-28f, 0f, 40f), new(-28f, 0f, 50f), new(28f, 0f, 50f), new(28f, 0f, 36f)]);
        layout.patrolRoutes.Add([new(-30f, 0f, 9f), new(-46f, 0f, 9f), new(-46f, 0f, 20f)]);
        // Yaw 180 looks south, 90 east and 270 west, so the two posts at x -30 and 30 look inwards
        // from the barracks.
        foreach (var (x, z, yaw) in new[] { (0f, 10f, 180f), (-19f, 0f, 180f), (19f, 0f, 180f), (0f, 31f, 180f), (-30f, 30f, 90f), (30f, 30f, 270f), (-22f, 23f, 180f), (16f, 26f, 180f), (-26f, -24f, 180f), (30f, -8f, 200f) })
            layout.enemyPosts.Add(new Anchor(new Vector3(x, 0f, z), yaw));
        foreach (var (x, z) in new[] { (-12f, 9f), (12f, 9f), (6f, 30f), (-16f, 36f), (26f, 22f), (-18f, -4f), (18f, -36f), (-32f, -44f), (40f, 12f) })
            kit.Barrel(new Vector3(x, 0f, z));
        foreach (var sx in new[] { -1f, 1f })
        {
            kit.Lamp(new Vector3(sx * 4.6f, 4f, WallZ + 1.5f), Color.FromBytes(255, 160, 70), 10f, 2f, flicker: true);
            kit.Lamp(new Vector3(sx * 4.6f, 4f, WallZ - 1.5f), Color.FromBytes(255, 160, 70), 10f, 2f, flicker: true);
            kit.Lamp(new Vector3(sx * 6f, 3f, 33.6f), Color.FromBytes(255, 170, 80), 9f, 1.8f, flicker: sx > 0f);
        }
        kit.Lamp(new Vector3(-22f, 3.4f, 18f), Color.FromBytes(255, 180, 100), 8f, 1.5f, flicker: true);
    }
}
