/*
 * Turns a runtime mesh into a GpuMesh whose chunks 16-bit indices can address. Upload sends a
 * small mesh whole; for a larger one it walks the triangles in order, gathers the vertices the
 * current chunk uses in a remap, and closes the chunk when the next triangle would not fit.
 * UploadChunk then copies those vertices and renumbers the indices to match, while CopyVertex
 * fills in attributes the source lacks.
 */
using OutpostStrike.Platform;
using Raylib_cs;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>Copies a runtime mesh into GPU buffers, splitting it where it has more vertices than 16-bit indices reach.</summary>
internal static unsafe class MeshUpload
{
    private const int MaxChunkVertices = 65535;

    public static GpuMesh Upload(Platform.Mesh mesh)
    {
        var tris = mesh.triangles;
        if (mesh.vertexCount <= MaxChunkVertices) return new GpuMesh([UploadChunk(mesh, tris, 0, tris.Length, null)], mesh.Version);

        var chunks = new List<Raylib_cs.Mesh>();
        var remap = new Dictionary<int, int>();
        var start = 0;
        for (var i = 0; i < tris.Length; i += 3)
        {
            // Counts the corners this chunk lacks before adding them, so no triangle is split
            // between chunks: with 65,534 vertices held and two new corners the sum is 65,536, and
            // the chunk is closed first.
            var added = 0;
            for (var k = 0; k < 3; k++)
                if (!remap.ContainsKey(tris[i + k])) added++;
            if (remap.Count + added > MaxChunkVertices)
            {
                chunks.Add(UploadChunk(mesh, tris, start, i, remap));
                remap.Clear();
                // Triangle i is not in the closed chunk; it opens the next one, and vertices both
                // chunks use are copied into each.
                start = i;
            }
            // Count is read before the add, so a new vertex takes the next free number: on an
            // empty remap, corners 7, 9, 12 become 0, 1, 2.
            for (var k = 0; k < 3; k++)
                remap.TryAdd(tris[i + k], remap.Count);
        }
        chunks.Add(UploadChunk(mesh, tris, start, tris.Length, remap));
        return new GpuMesh(chunks.ToArray(), mesh.Version);
    }

    /// <summary>Uploads triangles [from, to); with a remap, only the vertices it lists, renumbered.</summary>
    private static Raylib_cs.Mesh UploadChunk(Platform.Mesh source, int[] tris, int from, int to, Dictionary<int, int>? remap)
    {
        var count = remap?.Count ?? source.vertexCount;
        var gpu = new Raylib_cs.Mesh { VertexCount = count, TriangleCount = (to - from) / 3 };
        // These arrays come from raylib's allocator because UnloadMesh later frees them with its
        // counterpart.
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        gpu.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        gpu.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        gpu.Indices = (ushort*)Raylib.MemAlloc((uint)((to - from) * sizeof(ushort)));

        if (remap is null)
            for (var v = 0; v < count; v++) CopyVertex(source, v, v, gpu);
        else
            foreach (var (original, local) in remap) CopyVertex(source, original, local, gpu);

        for (var i = from; i < to; i++)
            gpu.Indices[i - from] = (ushort)(remap is null ? tris[i] : remap[tris[i]]);
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void CopyVertex(Platform.Mesh source, int from, int to, Raylib_cs.Mesh gpu)
    {
        var p = source.vertices[from];
        var n = from < source.normals.Length ? source.normals[from] : System.Numerics.Vector3.UnitY;
        var uv = from < source.uv.Length ? source.uv[from] : System.Numerics.Vector2.Zero;
        var c = from < source.colors.Length ? source.colors[from] : Platform.Color.white;
        gpu.Vertices[to * 3] = p.X;
        gpu.Vertices[to * 3 + 1] = p.Y;
        gpu.Vertices[to * 3 + 2] = p.Z;
        gpu.Normals[to * 3] = n.X;
        gpu.Normals[to * 3 + 1] = n.Y;
        gpu.Normals[to * 3 + 2] = n.Z;
        gpu.TexCoords[to * 2] = uv.X;
        gpu.TexCoords[to * 2 + 1] = uv.Y;
        gpu.Colors[to * 4] = ToByte(c.r);
        gpu.Colors[to * 4 + 1] = ToByte(c.g);
        gpu.Colors[to * 4 + 2] = ToByte(c.b);
        gpu.Colors[to * 4 + 3] = ToByte(c.a);
    }

    /// <summary>
    /// Rounds, then clamps: 1.2 gives 306, which becomes 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
