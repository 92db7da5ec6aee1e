/*
 * Generates round solids centred on the origin, with normals and texture coordinates. Each public
 * method collects vertices in a fresh MeshWriter, links them by index and turns the result into a
 * mesh. Spoke supplies the directions around the Y axis for every shape, Dome builds the sphere
 * and the capsule ends, and Cap closes the cylinder and the cone. The index arithmetic relies on
 * vertices being added in a fixed order, so a loop that adds them and the one that links them must
 * change together.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

public static partial class MeshBuilder
{
    /// <summary>An upright cylinder (along Y) of full <paramref name="height"/>, centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16)
    {
        segments = Math.Max(3, segments);
        var w = new MeshWriter();
        var half = height * 0.5f;
        // One spoke more than there are segments: the last repeats the first position with u = 1,
        // so the texture does not run backwards across the seam.
        for (var i = 0; i <= segments; i++)
        {
            var (dir, u) = Spoke(i, segments);
            w.Add(dir * radius + new Vector3(0, -half, 0), dir, new Vector2(u, 0));
            w.Add(dir * radius + new Vector3(0, half, 0), dir, new Vector2(u, 1));
        }
        // Spoke i owns vertices 2i (bottom) and 2i + 1 (top), which holds only because the wall is
        // added first, before the caps.
        for (var i = 0; i < segments; i++) w.Quad(2 * i, 2 * i + 2, 2 * i + 3, 2 * i + 1);
        Cap(w, radius, half, Vector3.UnitY, segments);
        Cap(w, radius, -half, -Vector3.UnitY, segments);
        return w.ToMesh("Cylinder");
    }

    /// <summary>An upright cone: base of <paramref name="radius"/> at -height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 16)
    {
        segments = Math.Max(3, segments);
        var w = new MeshWriter();
        var half = height * 0.5f;
        // Upward tilt of the side normal, which leans more the flatter the cone is. Radius 1 and
        // height 2 give 0.5, so the normal is (1, 0.5) outward and up before normalizing. The
        // height must not be zero.
        var slope = radius / height;
        for (var i = 0; i < segments; i++)
        {
            var (d0, u0) = Spoke(i, segments);
            var (d1, u1) = Spoke(i + 1, segments);
            // Each segment gets its own tip vertex, with the normal and u of the direction halfway
            // between its two base corners, as a single shared tip could not face every side.
            var (dm, um) = Spoke(i + 0.5f, segments);
            var n0 = Vector3.Normalize(d0 + Vector3.UnitY * slope);
            var n1 = Vector3.Normalize(d1 + Vector3.UnitY * slope);
            var a = w.Add(d0 * radius - Vector3.UnitY * half, n0, new Vector2(u0, 0));
            var b = w.Add(d1 * radius - Vector3.UnitY * half, n1, new Vector2(u1, 0));
            var tip = w.Add(Vector3.UnitY * half, Vector3.Normalize(dm + Vector3.UnitY * slope), new Vector2(um, 1));
            w.Triangle(a, b, tip);
        }
        Cap(w, radius, -half, -Vector3.UnitY, segments);
        return w.ToMesh("Cone");
    }

    /// <summary>A sphere of <paramref name="radius"/> made of <paramref name="segments"/> slices and <paramref name="rings"/> bands.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 10)
    {
        var w = new MeshWriter();
        // At least two bands, since a single one would run from pole to pole with no ring between
        // to give it width.
        Dome(w, radius, 0f, Math.Max(3, segments), Math.Max(2, rings), 0f, MathF.PI);
        return w.ToMesh("Sphere");
    }

    /// <summary>An upright capsule of full <paramref name="height"/> (caps included), like a standing character.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 16, int capRings = 5)
    {
        segments = Math.Max(3, segments);
        capRings = Math.Max(1, capRings);
        // Half the length of the straight wall: radius 0.5 and height 2 give 0.5. A height below
        // twice the radius gives 0, which leaves a plain sphere of that radius, taller than asked.
        var straight = MathF.Max(0f, height * 0.5f - radius);
        var w = new MeshWriter();
        Dome(w, radius, straight, segments, capRings, 0f, MathF.PI * 0.5f);
        Dome(w, radius, -straight, segments, capRings, MathF.PI * 0.5f, MathF.PI);
        if (straight > 0f)
        {
            // The domes are already in the writer, so the wall's indices count from here.
            var start = w.Count;
            for (var i = 0; i <= segments; i++)
            {
                var (dir, u) = Spoke(i, segments);
                w.Add(dir * radius - Vector3.UnitY * straight, dir, new Vector2(u, 0.25f));
                w.Add(dir * radius + Vector3.UnitY * straight, dir, new Vector2(u, 0.75f));
            }
            for (var i = 0; i < segments; i++) w.Quad(start + 2 * i, start + 2 * i + 2, start + 2 * i + 3, start + 2 * i + 1);
        }
        return w.ToMesh("Capsule");
    }

    /// <summary>Bands of a sphere from polar angle <paramref name="from"/> to <paramref name="to"/>, shifted up by <paramref name="lift"/>.</summary>
    private static void Dome(MeshWriter w, float radius, float lift, int segments, int rings, float from, float to)
    {
        var start = w.Count;
        var row = segments + 1;
        for (var r = 0; r <= rings; r++)
        {
            // Polar angle measured from straight up: 0 is the top pole, half pi the equator and pi
            // the bottom pole.
            var theta = from + (to - from) * r / rings;
            var y = MathF.Cos(theta);
            var ring = MathF.Sin(theta);
            for (var i = 0; i <= segments; i++)
            {
                var (dir, u) = Spoke(i, segments);
                var n = new Vector3(dir.X * ring, y, dir.Z * ring);
                if (n.LengthSquared() < 1e-12f) n = new Vector3(0, y, 0);
                w.Add(n * radius + Vector3.UnitY * lift, n, new Vector2(u, 1f - theta / MathF.PI));
            }
        }
        for (var r = 0; r < rings; r++)
            for (var i = 0; i < segments; i++)
            {
                // Rows hold segments + 1 vertices. With 16 segments, r = 1 and i = 2 give start +
                // 19, and the quad joins 19, 20, 37 and 36 counted from start.
                var a = start + r * row + i;
                w.Quad(a, a + 1, a + row + 1, a + row);
            }
    }

    private static void Cap(MeshWriter w, float radius, float y, Vector3 normal, int segments)
    {
        // The disc has its own rim vertices because its flat normal differs from that of the side
        // it meets.
        var centre = w.Add(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        for (var i = 0; i <= segments; i++)
        {
            var (dir, _) = Spoke(i, segments);
            w.Add(dir * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + dir.X * 0.5f, 0.5f + dir.Z * 0.5f));
        }
        for (var i = 0; i < segments; i++) w.Triangle(centre, centre + 1 + i, centre + 2 + i);
    }

    private static (Vector3 Direction, float U) Spoke(float i, int segments)
    {
        // Starts at +X and turns towards +Z: i = 4 of 16 gives (0, 0, 1) and u = 0.25. Taking i as
        // a float allows half steps and keeps i / segments from being an integer division.
        var angle = MathF.Tau * i / segments;
        return (new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)), i / segments);
    }
}
