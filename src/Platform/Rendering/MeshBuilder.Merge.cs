/*
 * Joins meshes into one by baking each part's matrix and colour into its vertices. The span
 * overload of Merge first adds up the sizes, then copies part after part into arrays of exactly
 * that length. The list overload copies its parts into an array and calls it, and Tinted merges a
 * single part with the identity matrix, so its colour multiplies the vertex colours instead of
 * replacing them.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

public static partial class MeshBuilder
{
    /// <summary>
    /// One mesh holding every part moved by its matrix, with its vertex colours multiplied by the
    /// part's colour. Mirrored parts keep facing outward.
    /// </summary>
    public static Mesh Merge(ReadOnlySpan<MeshPiece> parts, string name = "Compound")
    {
        int vertexTotal = 0, indexTotal = 0;
        foreach (var p in parts)
        {
            vertexTotal += p.Mesh.vertexCount;
            indexTotal += p.Mesh.triangles.Length;
        }
        var positions = new Vector3[vertexTotal];
        var normals = new Vector3[vertexTotal];
        var uvs = new Vector2[vertexTotal];
        var colors = new Color[vertexTotal];
        var indices = new int[indexTotal];
        int v = 0, t = 0;
        foreach (var part in parts)
        {
            var mesh = part.Mesh;
            var m = part.Matrix;
            // The inverse transpose keeps normals perpendicular under uneven scale: with scale (2,
            // 1, 1), a normal along (1, 1, 0) turns towards (0.5, 1, 0). A matrix with no inverse
            // is used as it is.
            var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
            var mirrored = m.GetDeterminant() < 0f;
            for (var i = 0; i < mesh.vertexCount; i++)
            {
                positions[v + i] = Vector3.Transform(mesh.vertices[i], m);
                var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalMatrix) : Vector3.UnitY;
                // Normalizing a zero vector would give NaN, so a vanishing normal becomes straight
                // up.
                normals[v + i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                uvs[v + i] = i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero;
                colors[v + i] = (i < mesh.colors.Length ? mesh.colors[i] : Color.white) * part.Color;
            }
            var tris = mesh.triangles;
            for (var i = 0; i < tris.Length; i += 3)
            {
                indices[t + i] = tris[i] + v;
                // Mirroring reverses the winding, and swapping the last two corners restores it.
                // With v = 4, a mirrored triangle (0, 1, 2) becomes (4, 6, 5).
                indices[t + i + 1] = (mirrored ? tris[i + 2] : tris[i + 1]) + v;
                indices[t + i + 2] = (mirrored ? tris[i + 1] : tris[i + 2]) + v;
            }
            v += mesh.vertexCount;
            t += tris.Length;
        }
        var merged = new Mesh { name = name };
        merged.vertices = positions;
        merged.normals = normals;
        merged.uv = uvs;
        merged.colors = colors;
        merged.triangles = indices;
        return merged;
    }

    public static Mesh Merge(IReadOnlyList<MeshPiece> parts, string name = "Compound")
    {
        var array = new MeshPiece[parts.Count];
        for (var i = 0; i < array.Length; i++) array[i] = parts[i];
        return Merge(array.AsSpan(), name);
    }

    /// <summary>A copy of <paramref name="mesh"/> painted in one colour.</summary>
    public static Mesh Tinted(Mesh mesh, Color color) => Merge([new MeshPiece(mesh, Matrix4x4.Identity, color)], mesh.name);
}
