using System.Numerics;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// View and projection matrices for OpenGL. The game's world is left-handed (+Z forward); the view
/// matrix mirrors Z so the right-handed GL pipeline shows the same picture. Matrices here are in
/// System.Numerics order (row vectors); <see cref="ToGl"/> turns them into the column order GL takes.
/// </summary>
internal static class GlMatrices
{
    private static readonly Matrix4x4 MirrorZ = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        var world = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(world, out var inverse);
        return inverse * MirrorZ;
    }

    /// <summary>Perspective with clip depth from -1 to 1, for a camera looking down -Z.</summary>
    public static Matrix4x4 Perspective(float fovYDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovYDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    public static Matrix4x4 ToGl(Matrix4x4 m) => Matrix4x4.Transpose(m);
}
