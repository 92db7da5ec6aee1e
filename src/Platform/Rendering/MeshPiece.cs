using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>One piece of a compound mesh: a mesh, where it sits, and the colour its vertices take.</summary>
public readonly record struct MeshPiece(Mesh Mesh, Matrix4x4 Matrix, Color Color)
{
    public MeshPiece(Mesh mesh, Vector3 position, Color color) : this(mesh, Matrix4x4.CreateTranslation(position), color)
    {
    }

    /// <summary>A part placed with scale, then rotation, then position, as a transform places it.</summary>
    public static MeshPiece At(Mesh mesh, Vector3 position, Quaternion rotation, Vector3 scale, Color color) =>
        new(mesh, Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), color);
}
