/*
 * Shatters every mesh found under a target into separate physics bodies, then destroys the target.
 * Explode passes each mesh to Shatter with the target's position as the shared blast centre.
 * Shatter splits the triangle list into consecutive runs; Chunk copies each run out in world
 * space, and Recentre shifts it around its own middle, where the new piece is placed. Nothing is
 * kept between calls, as each piece is given its own timed destruction when made.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.MeshExplosion;

/// <summary>
/// Shatters an object: its mesh is cut into chunks of triangles, each a small body that flies
/// out from the centre, tumbles and fades away; the object itself is removed.
/// </summary>
public static class MeshExploder
{
    /// <summary>
    /// The cap applies to each mesh, so a target with three meshes can leave up to 36 pieces.
    /// </summary>
    public const int MaxFragments = 12;
    public const float FragmentLife = 4f;
    public const float Speed = 7f;

    public static void Explode(GameObject target)
    {
        var centre = target.transform.position;
        foreach (var renderer in target.GetComponentsInChildren<MeshRenderer>())
            if (renderer.mesh is { } mesh) Shatter(mesh, renderer.material, renderer.transform, centre);
        EngineObject.Destroy(target);
    }

    private static void Shatter(Mesh mesh, Material? material, Transform placement, Vector3 centre)
    {
        var triangles = mesh.triangles;
        var count = triangles.Length / 3;
        if (count == 0) return;
        var fragments = Math.Min(MaxFragments, count);
        // Rounds up so no triangle is left over: 13 triangles give 2 per piece, hence seven
        // pieces, the last holding one.
        var perFragment = (count + fragments - 1) / fragments;
        for (var f = 0; f < fragments; f++)
        {
            var first = f * perFragment;
            var last = Math.Min(count, first + perFragment);
            // Rounding up can use up the triangles early; stopping here also keeps Chunk from
            // dividing by zero corners.
            if (first >= last) break;
            var chunk = Chunk(mesh, placement, first, last, out var middle);
            var piece = new GameObject("Fragment");
            piece.transform.position = middle;
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.mesh = Recentre(chunk, middle);
            renderer.material = material;
            var box = piece.AddComponent<BoxCollider>();
            // A flat chunk has no thickness, so each side of the box is at least 0.05.
            box.size = Vector3.Max(renderer.mesh.bounds.size, new Vector3(0.05f));
            var body = piece.AddComponent<Rigidbody>();
            body.mass = 0.5f;
            var away = middle - centre;
            // A chunk centred on the blast has no direction to normalize, so it goes straight up.
            var direction = away.LengthSquared() < 1e-6f ? Vector3.UnitY : Vector3.Normalize(away);
            body.velocity = (direction + Vector3.UnitY * 0.6f + Rand.insideUnitSphere * 0.3f) * Speed;
            body.angularVelocity = Rand.insideUnitSphere * 8f;
            EngineObject.Destroy(piece, FragmentLife + Rand.Range(0f, 1f));
        }
    }

    private static Mesh Chunk(Mesh source, Transform placement, int firstTriangle, int lastTriangle, out Vector3 middle)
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
            // Corners are copied without sharing vertices, so the new indices simply count up.
            var v = triangles[firstTriangle * 3 + i];
            positions[i] = placement.TransformPoint(vertices[v]);
            directions[i] = normals.Length > v ? Vector3.Normalize(placement.TransformDirection(normals[v])) : Vector3.UnitY;
            tints[i] = colors.Length > v ? colors[v] : Color.white;
            indices[i] = i;
            sum += positions[i];
        }
        middle = sum / n;
        return new Mesh { name = "Fragment", vertices = positions, normals = directions, colors = tints, triangles = indices };
    }

    private static Mesh Recentre(Mesh chunk, Vector3 middle)
    {
        var positions = chunk.vertices;
        for (var i = 0; i < positions.Length; i++) positions[i] -= middle;
        chunk.vertices = positions;
        chunk.RecalculateBounds();
        return chunk;
    }
}
