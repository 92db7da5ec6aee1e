/*
 * Builds the larger scenery props from simple shapes. Most methods merge coloured parts, laid out
 * around a local origin at ground level, into one mesh, then place it with a position and yaw and
 * give it a plain box to collide with. Rock, Car and Container also record cover spots in the
 * shared Layout through AddCoverSpots; for the other props the caller must add them. CliffRing
 * places scenery without colliders and relies on Enclose to stop the players.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

internal sealed partial class EnvironmentKit
{
    /// <summary>A conifer: trunk and three stacked cones; the trunk is solid.</summary>
    public void Pine(Vector3 ground, float scale, Color trunk, Color leaves, float yaw = 0f)
    {
        // The cones overlap so no trunk shows between them: they span y 1.4 to 4.2, 3 to 5.4 and
        // 4.5 to 6.5.
        var mesh = MeshBuilder.Merge(
        [
            MeshPiece.At(Tube, new Vector3(0f, 1f, 0f), Quaternion.Identity, new Vector3(0.4f, 2f, 0.4f), trunk),
            MeshPiece.At(Cone, new Vector3(0f, 2.8f, 0f), Quaternion.Identity, new Vector3(3.4f, 2.8f, 3.4f), leaves),
            MeshPiece.At(Cone, new Vector3(0f, 4.2f, 0f), Quat.Euler(0f, 25f, 0f), new Vector3(2.6f, 2.4f, 2.6f), leaves * 1.07f),
            MeshPiece.At(Cone, new Vector3(0f, 5.5f, 0f), Quat.Euler(0f, 50f, 0f), new Vector3(1.7f, 2f, 1.7f), leaves * 1.14f),
        ], "Pine");
        // The colours are already in the merged parts, hence white here. It is placed as not solid
        // so that the trunk box added below is the collider and people can pass under the
        // branches.
        var go = Piece("Pine", mesh, Color.white, ground, Quat.Euler(0f, yaw, 0f), new Vector3(scale), solid: false);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.5f, 3f, 0.5f);
        box.center = new Vector3(0f, 1.5f, 0f);
    }

    /// <summary>A palm: a leaning trunk of segments and a crown of drooping fronds.</summary>
    public void Palm(Vector3 ground, float scale, Color trunk, Color leaves, float yaw)
    {
        var parts = new List<MeshPiece>();
        // The sideways offset grows with the square of i, from 0 to 0.5, so the trunk curves.
        // Segments are 1 long but 0.95 apart, which hides the joints.
        for (var i = 0; i < 6; i++)
            parts.Add(MeshPiece.At(Tube, new Vector3(i * i * 0.02f, 0.5f + i * 0.95f, 0f), Quat.Euler(0f, 0f, -i * 2.5f), new Vector3(0.42f - i * 0.03f, 1f, 0.42f - i * 0.03f), trunk * (i % 2 == 0 ? 1f : 0.88f)));
        // Must match the last segment, whose centre is at x 0.5 and whose end is near y 5.75.
        // Change the segment count and this has to move too.
        var top = new Vector3(0.5f, 5.9f, 0f);
        // Seven fronds at 0.9 radians make 6.3, almost exactly a full turn. The same angle sets
        // position and yaw, so each frond points outwards.
        for (var f = 0; f < 7; f++)
            parts.Add(MeshPiece.At(Cube, top + new Vector3(MathF.Sin(f * 0.9f) * 1.1f, -0.3f, MathF.Cos(f * 0.9f) * 1.1f), Quat.Euler(25f, f * 0.9f * Mathf.Rad2Deg, 0f), new Vector3(0.6f, 0.06f, 2.6f), leaves * (f % 2 == 0 ? 1f : 0.85f)));
        var go = Piece("Palm", MeshBuilder.Merge(parts, "Palm"), Color.white, ground, Quat.Euler(0f, yaw, 0f), new Vector3(scale), solid: false);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(0.5f, 3f, 0.5f);
        box.center = new Vector3(0f, 1.5f, 0f);
    }

    /// <summary>A faceted boulder; solid, and big ones make full cover.</summary>
    public void Rock(Vector3 ground, Vector3 size, float yaw, Color color, bool cover = true)
    {
        // Centred at 0.4 of its height, the rock has its lowest tenth under the ground, so it
        // doesn't seem to rest on top of it.
        Piece("Rock", Rough, color, ground + new Vector3(0f, size.Y * 0.4f, 0f), Quat.Euler(0f, yaw, 0f), size, solid: false);
        Blocker("Rock", ground + new Vector3(0f, size.Y * 0.4f, 0f), size * 0.8f, yaw);
        // The test uses the full height but the spots use the shrunk one: a rock 1.8 high gives
        // 1.44, low cover, and one 2 high gives 1.6, full cover.
        if (cover && size.Y >= 1f) AddCoverSpots(ground, size * 0.8f, yaw);
    }

    /// <summary>
    /// Built on first use and shared by the rocks and cliffs of this kit. It is one unit in size
    /// and each piece scales it, so a change to it alters them all.
    /// </summary>
    private Mesh? _rough;

    /// <summary>A deeply chamfered box: faceted like a low-poly rock.</summary>
    private Mesh Rough => _rough ??= MeshBuilder.BevelledBox(Vector3.One, 0.3f);

    /// <summary>A car body with cabin, wheels and lights; waist-high cover.</summary>
    public void Car(Vector3 ground, float yaw, Color paint, bool wrecked = false)
    {
        var dark = Color.FromBytes(30, 30, 34);
        var glass = wrecked ? dark : Color.FromBytes(90, 130, 160);
        var body = wrecked ? paint * 0.55f : paint;
        var parts = new List<MeshPiece>
        {
            MeshPiece.At(Crate, new Vector3(0f, 0.62f, 0f), Quaternion.Identity, new Vector3(1.8f, 0.7f, 4.1f), body),
            MeshPiece.At(Crate, new Vector3(0f, 1.22f, -0.2f), Quaternion.Identity, new Vector3(1.6f, 0.55f, 2.1f), glass),
            MeshPiece.At(Crate, new Vector3(0f, 1.5f, -0.2f), Quaternion.Identity, new Vector3(1.62f, 0.08f, 1.9f), body),
            MeshPiece.At(Cube, new Vector3(0.6f, 0.65f, 2.06f), Quaternion.Identity, new Vector3(0.35f, 0.18f, 0.04f), Color.FromBytes(250, 240, 200)),
            MeshPiece.At(Cube, new Vector3(-0.6f, 0.65f, 2.06f), Quaternion.Identity, new Vector3(0.35f, 0.18f, 0.04f), Color.FromBytes(250, 240, 200)),
            MeshPiece.At(Cube, new Vector3(0.6f, 0.7f, -2.06f), Quaternion.Identity, new Vector3(0.3f, 0.15f, 0.04f), Color.FromBytes(200, 30, 30)),
            MeshPiece.At(Cube, new Vector3(-0.6f, 0.7f, -2.06f), Quaternion.Identity, new Vector3(0.3f, 0.15f, 0.04f), Color.FromBytes(200, 30, 30)),
        };
        // The tube stands upright by default, so it is turned 90 degrees to lie across the car.
        // Its centre height is half the 0.68 diameter, which rests the wheel on the ground.
        foreach (var (x, z) in new[] { (-0.85f, 1.3f), (0.85f, 1.3f), (-0.85f, -1.3f), (0.85f, -1.3f) })
            parts.Add(MeshPiece.At(Tube, new Vector3(x, 0.34f, z), Quat.Euler(0f, 0f, 90f), new Vector3(0.68f, 0.26f, 0.68f), dark));
        Compound(wrecked ? "Wrecked car" : "Car", MeshBuilder.Merge(parts, "Car"), ground, yaw, (new Vector3(1.85f, 1.55f, 4.1f), new Vector3(0f, 0.78f, 0f)));
        // AddCoverSpots puts spots along the depth axis, so length and width are swapped and the
        // yaw turned by 90 to get them beside the doors, 1.875 from the centre. The height of 1.3
        // makes them low cover.
        AddCoverSpots(ground, new Vector3(4.1f, 1.3f, 1.85f), yaw + 90f);
    }

    /// <summary>A ribbed shipping container (full cover, and a roof to stand on when stacked by ramps).</summary>
    public void Container(Vector3 ground, float yaw, Color paint, float baseY = 0f, bool cover = true)
    {
        var size = new Vector3(2.44f, 2.6f, 6.06f);
        var parts = new List<MeshPiece> { MeshPiece.At(Cube, new Vector3(0f, 1.3f, 0f), Quaternion.Identity, size, paint) };
        for (var i = 0; i < 9; i++)
        {
            // Centres the nine ribs on the container, from z -2.64 to 2.64. They are 0.08 wider
            // than the body, so they stand out 0.04 on each side.
            var z = (i - 4) * 0.66f;
            parts.Add(MeshPiece.At(Cube, new Vector3(0f, 1.3f, z), Quaternion.Identity, new Vector3(2.52f, 2.5f, 0.12f), paint * 0.82f));
        }
        parts.Add(MeshPiece.At(Cube, new Vector3(0f, 1.3f, 3.04f), Quaternion.Identity, new Vector3(2.3f, 2.4f, 0.06f), paint * 0.7f));
        parts.Add(MeshPiece.At(Cube, new Vector3(0f, 1.3f, 3.08f), Quaternion.Identity, new Vector3(0.06f, 2.4f, 0.04f), paint * 0.5f));
        Compound("Container", MeshBuilder.Merge(parts, "Container"), ground + new Vector3(0f, baseY, 0f), yaw, (size, new Vector3(0f, 1.3f, 0f)));
        // Cover spots belong on the ground, so a container raised by baseY gets none. Size and yaw
        // are turned as for the car, to reach the long sides.
        if (cover && baseY == 0f) AddCoverSpots(ground, new Vector3(size.Z, size.Y, size.X), yaw + 90f);
    }

    /// <summary>An upright storage tank with a band and a cap; solid.</summary>
    public void Tank(Vector3 ground, float radius, float height, Color paint, Color band)
    {
        // The band is 2% wider than the tank so it shows on the outside, and the cap's base sits
        // exactly at the tank's top.
        var mesh = MeshBuilder.Merge(
        [
            MeshPiece.At(Tube, new Vector3(0f, height * 0.5f, 0f), Quaternion.Identity, new Vector3(radius * 2f, height, radius * 2f), paint),
            MeshPiece.At(Tube, new Vector3(0f, height * 0.62f, 0f), Quaternion.Identity, new Vector3(radius * 2.04f, height * 0.08f, radius * 2.04f), band),
            MeshPiece.At(Cone, new Vector3(0f, height + radius * 0.2f, 0f), Quaternion.Identity, new Vector3(radius * 2f, radius * 0.4f, radius * 2f), paint * 0.9f),
        ], "Tank");
        Compound("Tank", mesh, ground, 0f, (new Vector3(radius * 1.8f, height, radius * 1.8f), new Vector3(0f, height * 0.5f, 0f)));
    }

    /// <summary>A tent: ridge canvas over a floor, solid.</summary>
    public void Tent(Vector3 ground, float yaw, Color canvas, float length = 4f, float width = 3f)
    {
        // The ridge is 1.9 high. Slope and side are the angle and length of a panel from the
        // ground edge to the ridge: for width 3, about 52 degrees and 2.42. The 0.95 centres and
        // the collider height depend on the same 1.9.
        var slope = MathF.Atan2(1.9f, width * 0.5f) * Mathf.Rad2Deg;
        var side = MathF.Sqrt(1.9f * 1.9f + width * width * 0.25f);
        var mesh = MeshBuilder.Merge(
        [
            MeshPiece.At(Cube, new Vector3(-width * 0.25f, 0.95f, 0f), Quat.Euler(0f, 0f, slope), new Vector3(side, 0.06f, length), canvas),
            MeshPiece.At(Cube, new Vector3(width * 0.25f, 0.95f, 0f), Quat.Euler(0f, 0f, -slope), new Vector3(side, 0.06f, length), canvas * 0.86f),
            MeshPiece.At(Cube, new Vector3(0f, 0.5f, length * 0.5f - 0.05f), Quaternion.Identity, new Vector3(width * 0.55f, 1f, 0.05f), canvas * 0.6f),
            MeshPiece.At(Cube, new Vector3(0f, 0.5f, -length * 0.5f + 0.05f), Quaternion.Identity, new Vector3(width * 0.55f, 1f, 0.05f), canvas * 0.7f),
        ], "Tent");
        Compound("Tent", mesh, ground, yaw, (new Vector3(width * 0.9f, 1.9f, length), new Vector3(0f, 0.95f, 0f)));
    }

    /// <summary>A fence line of posts and rails; its collider is tall so nobody climbs over.</summary>
    public void Fence(Vector3 a, Vector3 b, float height, Color color)
    {
        var d = b - a;
        var length = new Vector2(d.X, d.Z).Length();
        var yaw = MathF.Atan2(d.X, d.Z) * Mathf.Rad2Deg;
        var parts = new List<MeshPiece>();
        // Counts the gaps between posts, so there is one post more: a length of 10 gives 4 gaps
        // and 5 posts. The minimum of 1 prevents a division by zero on fences shorter than 2.5.
        var posts = Math.Max(1, (int)(length / 2.5f));
        for (var i = 0; i <= posts; i++)
            parts.Add(MeshPiece.At(Cube, new Vector3(0f, height * 0.5f, i * length / posts - length * 0.5f), Quaternion.Identity, new Vector3(0.14f, height, 0.14f), color * 0.8f));
        // Four rails spread evenly from 0.4 up to 0.2 below the top; for height 2 they are at 0.4,
        // 0.87, 1.33 and 1.8.
        for (var r = 0; r < 4; r++)
            parts.Add(MeshPiece.At(Cube, new Vector3(0f, 0.4f + r * (height - 0.6f) / 3f, 0f), Quaternion.Identity, new Vector3(0.06f, 0.08f, length), color));
        parts.Add(MeshPiece.At(Cube, new Vector3(0f, height * 0.45f, 0f), Quaternion.Identity, new Vector3(0.02f, height * 0.85f, length), color.WithAlpha(1f) * 0.55f));
        // The parts run along local z, centred on the midpoint of a and b. Yaw alone turns them,
        // so the fence stays level even when the ends differ in height.
        Compound("Fence", MeshBuilder.Merge(parts, "Fence"), (a + b) * 0.5f, yaw, (new Vector3(0.3f, height + 2f, length), new Vector3(0f, (height + 2f) * 0.5f, 0f)));
    }

    /// <summary>Big boulders and crags just outside the edges of the area, for a skyline of cliffs (the enclosure holds the players in).</summary>
    public void CliffRing(float halfX, float halfZ, SceneryDice dice, Color a, Color b, float height = 14f)
    {
        for (var side = 0; side < 4; side++)
        {
            var alongX = side % 2 == 0;
            // The extra 30 carries each row 15 past both corners, so neighbouring rows cross and
            // leave no open corner.
            var length = alongX ? halfX * 2f + 30f : halfZ * 2f + 30f;
            var edge = alongX ? halfZ : halfX;
            var sign = side < 2 ? 1f : -1f;
            // Steps of 7 to 11 are mostly shorter than a boulder is wide, so the row closes up.
            // The number of boulders varies, and with it the number of draws taken from the dice.
            for (var t = -length * 0.5f; t < length * 0.5f; t += dice.Range(7f, 11f))
            {
                var size = new Vector3(dice.Range(10f, 18f), height * dice.Range(0.7f, 1.4f), dice.Range(9f, 15f));
                var outward = edge + size.Z * 0.45f + dice.Range(0f, 2f);
                var p = alongX ? new Vector3(t, 0f, sign * outward) : new Vector3(sign * outward, 0f, t);
                // A centre at 0.3 of the height puts about a fifth of the boulder underground,
                // which hides its lower edge when it is tilted.
                Piece("Cliff", Rough, Color.Lerp(a, b, dice.Next()), p + new Vector3(0f, size.Y * 0.3f, 0f), Quat.Euler(dice.Range(-12f, 12f), dice.Range(0f, 360f), dice.Range(-10f, 10f)), size, solid: false);
            }
        }
    }
}
