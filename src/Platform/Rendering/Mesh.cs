using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Triangles with per-vertex positions, normals, texture coordinates and colours. Front faces wind
/// clockwise seen from outside. Assigning an array (or calling <see cref="MarkChanged"/> after
/// editing one in place) grows <see cref="Version"/>, and the renderer uploads the mesh again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public Mesh() => ResourceCensus.Add(this);

    public string name { get; set; } = "Mesh";

    /// <summary>Bytes of the vertex and index arrays.</summary>
    internal long DataBytes =>
        (_vertices.LongLength + _normals.LongLength) * 12 + _uv.LongLength * 8 + _colors.LongLength * 16 + _triangles.LongLength * 4;

    public Vector3[] vertices
    {
        get => _vertices;
        set { _vertices = value; RecalculateBounds(); Version++; }
    }

    public Vector3[] normals
    {
        get => _normals;
        set { _normals = value; Version++; }
    }

    public Vector2[] uv
    {
        get => _uv;
        set { _uv = value; Version++; }
    }

    /// <summary>Vertex colours; empty means white.</summary>
    public Color[] colors
    {
        get => _colors;
        set { _colors = value; Version++; }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] triangles
    {
        get => _triangles;
        set { _triangles = value; Version++; }
    }

    public int vertexCount => _vertices.Length;

    public int triangleCount => _triangles.Length / 3;

    /// <summary>Local bounds of the vertices.</summary>
    public Bounds bounds { get; private set; }

    public int Version { get; private set; }

    /// <summary>Call after editing the arrays in place.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            bounds = default;
            return;
        }
        var min = _vertices[0];
        var max = min;
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    public override string ToString() => $"{name} ({vertexCount} vertices, {triangleCount} triangles)";
}
