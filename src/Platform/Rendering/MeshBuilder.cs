using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Builds the low-poly shapes the game is made of, centred on the origin, plus compounds merged
/// from placed and coloured parts. Boxes and chamfers are flat-shaded; round shapes are smooth.
/// </summary>
public static partial class MeshBuilder
{
    /// <summary>A box of the given full size.</summary>
    public static Mesh Box(Vector3 size)
    {
        var h = size * 0.5f;
        var w = new MeshWriter();
        for (var axis = 0; axis < 3; axis++)
            for (var sign = -1; sign <= 1; sign += 2)
            {
                var n = Axis(axis) * sign;
                var u = Axis((axis + 1) % 3);
                var v = Axis((axis + 2) % 3);
                var c = n * Component(h, axis);
                var du = u * Component(h, (axis + 1) % 3);
                var dv = v * Component(h, (axis + 2) % 3);
                w.FlatQuad(c - du - dv, c + du - dv, c + du + dv, c - du + dv, n);
            }
        return w.ToMesh("Box");
    }

    public static Mesh Box(float x, float y, float z) => Box(new Vector3(x, y, z));

    /// <summary>A box whose edges and corners are cut off by <paramref name="bevel"/> (clamped to fit).</summary>
    public static Mesh BevelledBox(Vector3 size, float bevel)
    {
        var h = size * 0.5f;
        var b = Math.Clamp(bevel, 0f, 0.49f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        if (b <= 0f) return Box(size);
        var inner = h - new Vector3(b);
        var w = new MeshWriter();

        // Faces: inset quads on the six sides.
        for (var axis = 0; axis < 3; axis++)
            for (var s = -1; s <= 1; s += 2)
            {
                var corners = new Vector3[4];
                var k = 0;
                foreach (var (su, sv) in Around)
                    corners[k++] = OnFace(h, inner, axis, s, (axis + 1) % 3, su, (axis + 2) % 3, sv);
                w.FlatQuad(corners[0], corners[1], corners[2], corners[3], Axis(axis) * s);
            }

        // Edges: a chamfer strip between each pair of neighbouring faces.
        for (var i = 0; i < 3; i++)
        {
            var j = (i + 1) % 3;
            var k = (i + 2) % 3;
            for (var si = -1; si <= 1; si += 2)
                for (var sj = -1; sj <= 1; sj += 2)
                {
                    var n = Axis(i) * si + Axis(j) * sj;
                    w.FlatQuad(
                        OnFace(h, inner, i, si, j, sj, k, -1),
                        OnFace(h, inner, j, sj, i, si, k, -1),
                        OnFace(h, inner, j, sj, i, si, k, 1),
                        OnFace(h, inner, i, si, j, sj, k, 1), n);
                }
        }

        // Corners: one triangle each.
        for (var sx = -1; sx <= 1; sx += 2)
            for (var sy = -1; sy <= 1; sy += 2)
                for (var sz = -1; sz <= 1; sz += 2)
                {
                    var s = new Vector3(sx, sy, sz);
                    var c = inner * s;
                    w.FlatTriangle(c with { X = h.X * sx }, c with { Y = h.Y * sy }, c with { Z = h.Z * sz }, s);
                }
        return w.ToMesh("BevelledBox");
    }

    /// <summary>A flat rectangle on the XZ plane facing up, split into <paramref name="divisions"/> squares a side.</summary>
    public static Mesh Plane(float width, float depth, int divisions = 1)
    {
        divisions = Math.Max(1, divisions);
        var w = new MeshWriter();
        var row = divisions + 1;
        for (var z = 0; z <= divisions; z++)
            for (var x = 0; x <= divisions; x++)
            {
                var u = x / (float)divisions;
                var v = z / (float)divisions;
                w.Add(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u * width, v * depth));
            }
        for (var z = 0; z < divisions; z++)
            for (var x = 0; x < divisions; x++)
            {
                var i = z * row + x;
                w.Quad(i, i + 1, i + row + 1, i + row);
            }
        return w.ToMesh("Plane");
    }

    private static readonly (int U, int V)[] Around = [(-1, -1), (1, -1), (1, 1), (-1, 1)];

    /// <summary>A point on face (axis a, sign sa) at the inner corner given by axes b and c.</summary>
    private static Vector3 OnFace(Vector3 h, Vector3 inner, int a, int sa, int b, int sb, int c, int sc)
    {
        var p = Vector3.Zero;
        p = With(p, a, Component(h, a) * sa);
        p = With(p, b, Component(inner, b) * sb);
        return With(p, c, Component(inner, c) * sc);
    }

    private static Vector3 Axis(int i) => i switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ };

    private static float Component(Vector3 v, int i) => i switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 With(Vector3 v, int i, float value) => i switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };
}
