/*
 * Splits a mesh's triangle list into runs of consecutive triangles and builds a standalone mesh
 * from each. Of looks the mesh up in a weak table and runs Cut on a miss; Cut sizes the runs and
 * Chunk builds them. Chunks and Middles share indexes, so a chunk offset by its middle sits where
 * its triangles were.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.MeshExplosion;

/// <summary>
/// A mesh cut into chunks of triangles, each recentred on its own middle, in the mesh's own space:
/// made once per mesh and shared by every object that shows it.
/// </summary>
internal sealed class FragmentMeshes
{
    /// <summary>
    /// Keys are held weakly, so an entry does not keep its mesh alive; a mesh edited after its
    /// first cut keeps its old chunks.
    /// </summary>
    private static readonly ConditionalWeakTable<Mesh, FragmentMeshes> Made = new();

    private FragmentMeshes(Mesh[] chunks, Vector3[] middles)
    {
        Chunks = chunks;
        Middles = middles;
    }

    public Mesh[] Chunks { get; }

    /// <summary>Where each chunk's middle lies in the mesh's space.</summary>
    public Vector3[] Middles { get; }

    public static FragmentMeshes Of(Mesh mesh) => Made.GetValue(mesh, Cut);

    private static FragmentMeshes Cut(Mesh mesh)
    {
        var count = mesh.triangles.Length / 3;
        var fragments = Math.Min(MeshExploder.MaxFragments, count);
        var chunks = new List<Mesh>(fragments);
        var middles = new List<Vector3>(fragments);
        if (count > 0)
        {
            // Rounded up so no triangle is left over: 10 triangles in 4 fragments make runs of 3,
            // 3, 3 and 1.
            var perFragment = (count + fragments - 1) / fragments;
            for (var f = 0; f < fragments; f++)
            {
                var first = f * perFragment;
                var last = Math.Min(count, first + perFragment);
                // Rounding up can use up the triangles early: 5 in 4 fragments make runs of 2, 2
                // and 1, and the fourth would start at 6.
                if (first >= last) break;
                chunks.Add(Chunk(mesh, first, last, out var middle));
                middles.Add(middle);
            }
        }
        return new FragmentMeshes(chunks.ToArray(), middles.ToArray());
    }

    private static Mesh Chunk(Mesh source, int firstTriangle, int lastTriangle, out Vector3 middle)
    {
        var vertices = source.vertices;
        var normals = source.normals;
        var colors = source.colors;
        var triangles = source.triangles;
        var n = (lastTriangle - firstTriangle) * 3;
        var positions = new Vector3[n];
        var directions = new Vector3[n];
        var tints = new Color[n];
        var indices = new int[n];
        var sum = Vector3.Zero;
        for (var i = 0; i < n; i++)
        {
            var v = triangles[firstTriangle * 3 + i];
            positions[i] = vertices[v];
            directions[i] = normals.Length > v ? Vector3.Normalize(normals[v]) : Vector3.UnitY;
            tints[i] = colors.Length > v ? colors[v] : Color.white;
            indices[i] = i;
            sum += positions[i];
        }
        // A vertex counts once per triangle corner using it; n is at least 3, since Cut passes no
        // empty run.
        middle = sum / n;
        for (var i = 0; i < n; i++) positions[i] -= middle;
        return new Mesh { name = "Fragment", vertices = positions, normals = directions, colors = tints, triangles = indices };
    }
}
