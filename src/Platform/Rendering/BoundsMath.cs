using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>Bounds arithmetic the renderer needs for culling and batching.</summary>
public static class BoundsMath
{
    /// <summary>The box that holds <paramref name="bounds"/> after <paramref name="matrix"/> moves them.</summary>
    public static Bounds Transformed(this Bounds bounds, Matrix4x4 matrix)
    {
        var e = bounds.extents;
        var size = new Vector3(
            MathF.Abs(matrix.M11) * e.X + MathF.Abs(matrix.M21) * e.Y + MathF.Abs(matrix.M31) * e.Z,
            MathF.Abs(matrix.M12) * e.X + MathF.Abs(matrix.M22) * e.Y + MathF.Abs(matrix.M32) * e.Z,
            MathF.Abs(matrix.M13) * e.X + MathF.Abs(matrix.M23) * e.Y + MathF.Abs(matrix.M33) * e.Z) * 2f;
        return new Bounds(Vector3.Transform(bounds.center, matrix), size);
    }
}
