/*
 * Gathers vertices in three parallel lists and triangles as index triples into them, then copies
 * it all into a Mesh. Vertices come first, since Triangle and Quad take their indices; FlatQuad
 * and FlatTriangle add fresh vertices for each face, so neighbouring faces share none and keep
 * hard edges.
 */
using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>Collects vertices and triangles for the mesh builders, turning each triangle to face outward.</summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<int> _indices = new();

    public int Count => _positions.Count;

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        // Callers may pass any non-zero length, such as (1, 1, 1) for a bevel corner; a zero
        // vector would become NaN.
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle wound clockwise seen from the side its normals point to.</summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var cross = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        // Corners that coincide or lie on one line give no usable direction; the triangle is
        // dropped, its vertices stay.
        if (cross.LengthSquared() < 1e-14f) return;
        var outward = _normals[a] + _normals[b] + _normals[c];
        _indices.Add(a);
        // For (0,0,0), (1,0,0), (0,0,1) with up normals the cross product is (0,-1,0), against the
        // normals, so a, c, b is stored.
        if (Vector3.Dot(cross, outward) >= 0f)
        {
            _indices.Add(b);
            _indices.Add(c);
        }
        else
        {
            _indices.Add(c);
            _indices.Add(b);
        }
    }

    /// <summary>
    /// Corners must run in order round the edge, because the split follows the diagonal from a to
    /// c.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A flat quad from four corners in order around it, all with one normal.</summary>
    public void FlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
    {
        var i = Add(a, normal, new Vector2(0, 0));
        Add(b, normal, new Vector2(1, 0));
        Add(c, normal, new Vector2(1, 1));
        Add(d, normal, new Vector2(0, 1));
        Quad(i, i + 1, i + 2, i + 3);
    }

    public void FlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
    {
        var i = Add(a, normal, new Vector2(0, 0));
        Add(b, normal, new Vector2(1, 0));
        Add(c, normal, new Vector2(0.5f, 1));
        Triangle(i, i + 1, i + 2);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh { name = name };
        mesh.vertices = _positions.ToArray();
        mesh.normals = _normals.ToArray();
        mesh.uv = _uvs.ToArray();
        mesh.triangles = _indices.ToArray();
        return mesh;
    }
}
