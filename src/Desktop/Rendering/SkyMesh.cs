using System.Numerics;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// The sky's shapes, in directions from the eye. The dome's corners carry the sky's colour, so its
/// rings are close where the gradient turns fastest, at the horizon, and never more than a few
/// degrees apart elsewhere, where the sun's broad glow must stay smooth.
/// </summary>
internal static class SkyMesh
{
    private const int Segments = 48;

    /// <summary>Ring elevations in degrees, from straight down to straight up.</summary>
    private static readonly float[] Elevations = RingElevations();

    public static Platform.Mesh Dome()
    {
        var rings = Elevations.Length;
        var vertices = new Vector3[rings * (Segments + 1)];
        for (var r = 0; r < rings; r++)
        {
            var elevation = Elevations[r] * MathF.PI / 180f;
            var (y, across) = (MathF.Sin(elevation), MathF.Cos(elevation));
            for (var s = 0; s <= Segments; s++)
            {
                var azimuth = s * MathF.Tau / Segments;
                vertices[r * (Segments + 1) + s] = new Vector3(across * MathF.Cos(azimuth), y, across * MathF.Sin(azimuth));
            }
        }
        var triangles = new int[(rings - 1) * Segments * 6];
        var t = 0;
        for (var r = 0; r + 1 < rings; r++)
        for (var s = 0; s < Segments; s++)
        {
            var a = r * (Segments + 1) + s;
            var b = a + Segments + 1;
            triangles[t++] = a; triangles[t++] = b; triangles[t++] = a + 1;
            triangles[t++] = a + 1; triangles[t++] = b; triangles[t++] = b + 1;
        }
        return Named("Sky dome", vertices, triangles);
    }

    /// <summary>A square of two triangles from -1 to 1 across, one unit along z: placed by <see cref="SunSquarePlace"/>.</summary>
    public static Platform.Mesh SunSquare() =>
        Named("Sun square", [new(-1f, -1f, 1f), new(1f, -1f, 1f), new(1f, 1f, 1f), new(-1f, 1f, 1f)], [0, 1, 2, 0, 2, 3]);

    /// <summary>Where the sun square stands: facing the eye at <paramref name="distance"/> toward the sun, <paramref name="reach"/> of that distance from its centre to its sides.</summary>
    public static Matrix4x4 SunSquarePlace(Vector3 sunDirection, Vector3 eye, float distance, float reach)
    {
        var axis = Vector3.Normalize(-sunDirection);
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX));
        var up = Vector3.Cross(axis, side);
        var (x, y, z) = (side * (reach * distance), up * (reach * distance), axis * distance);
        return new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, eye.X, eye.Y, eye.Z, 1f);
    }

    private static Platform.Mesh Named(string name, Vector3[] vertices, int[] triangles)
    {
        var mesh = new Platform.Mesh { name = name, vertices = vertices, normals = vertices, triangles = triangles };
        mesh.RecalculateBounds();
        return mesh;
    }

    private static float[] RingElevations()
    {
        // Below the horizon the ground mostly hides the sky, so its rings are sparser.
        float[] nearHorizon = [0.5f, 1f, 2f, 3.5f, 5.5f, 8f];
        var up = new List<float>(nearHorizon);
        for (var e = 12f; e <= 90f; e += 6f) up.Add(e);
        var down = new List<float>(nearHorizon) { 12f, 20f, 30f, 45f, 60f, 75f, 90f };
        var all = new List<float>();
        for (var i = down.Count - 1; i >= 0; i--) all.Add(-down[i]);
        all.Add(0f);
        all.AddRange(up);
        return all.ToArray();
    }
}
