using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// Cuts triangles longer than a limit into an even grid of smaller ones. The lit shader works the
/// fog out at the corners, which holds while a triangle is short next to the fog's reach; a floor
/// of one quad across a whole yard would otherwise take the haze of its far corners up to the eye.
/// A point on an edge is made from the edge's two ends in the same order from either side, so
/// neighbours that share the edge meet exactly.
/// </summary>
internal static class LongTriangles
{
    private const int MostParts = 8;

    /// <summary>The mesh itself when no triangle has an edge over <paramref name="longest"/>; otherwise a new one with those cut.</summary>
    public static Platform.Mesh Split(Platform.Mesh mesh, float longest)
    {
        var tris = mesh.triangles;
        var source = mesh.vertices;
        var extraVertices = 0;
        var extraTriangles = 0;
        for (var t = 0; t < tris.Length; t += 3)
        {
            var n = Parts(source[tris[t]], source[tris[t + 1]], source[tris[t + 2]], longest);
            if (n == 1) continue;
            extraVertices += (n + 1) * (n + 2) / 2 - 3;
            extraTriangles += n * n - 1;
        }
        if (extraTriangles == 0) return mesh;

        var cut = new Cut(mesh, source.Length + extraVertices, tris.Length + extraTriangles * 3);
        for (var t = 0; t < tris.Length; t += 3) cut.Triangle(tris[t], tris[t + 1], tris[t + 2], Parts(source[tris[t]], source[tris[t + 1]], source[tris[t + 2]], longest));
        return cut.ToMesh(mesh.name);
    }

    private static int Parts(Vector3 a, Vector3 b, Vector3 c, float longest)
    {
        var edge = MathF.Sqrt(MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a))));
        return Math.Clamp((int)MathF.Ceiling(edge / longest), 1, MostParts);
    }

    /// <summary>The new mesh's arrays, the original vertices first so uncut triangles keep their indices.</summary>
    private sealed class Cut
    {
        private readonly Vector3[] _positions, _normals;
        private readonly Vector2[] _uv;
        private readonly Platform.Color[] _colors;
        private readonly int[] _triangles;
        private readonly int[] _grid = new int[(MostParts + 1) * (MostParts + 2) / 2];
        private int _vertexCount, _index;

        public Cut(Platform.Mesh mesh, int vertices, int indices)
        {
            var count = mesh.vertexCount;
            _positions = Grown(mesh.vertices, count, vertices);
            _normals = Grown(mesh.normals, count, vertices);
            _uv = Grown(mesh.uv, count, vertices);
            _colors = Grown(mesh.colors, count, vertices);
            _triangles = new int[indices];
            _vertexCount = count;
        }

        public void Triangle(int a, int b, int c, int n)
        {
            if (n == 1)
            {
                Add(a, b, c);
                return;
            }
            // Point (i, j) lies at a + (b - a) i/n + (c - a) j/n; rows of j, each i from 0 to n - j.
            var k = 0;
            for (var j = 0; j <= n; j++)
            for (var i = 0; i <= n - j; i++)
                _grid[k++] = Point(a, b, c, i, j, n);
            for (var j = 0; j < n; j++)
            for (var i = 0; i < n - j; i++)
            {
                Add(At(i, j, n), At(i + 1, j, n), At(i, j + 1, n));
                if (i + j < n - 1) Add(At(i + 1, j, n), At(i + 1, j + 1, n), At(i, j + 1, n));
            }
        }

        public Platform.Mesh ToMesh(string name)
        {
            var mesh = new Platform.Mesh { name = name, vertices = _positions, triangles = _triangles };
            if (_normals.Length > 0) mesh.normals = _normals;
            if (_uv.Length > 0) mesh.uv = _uv;
            if (_colors.Length > 0) mesh.colors = _colors;
            return mesh;
        }

        private int At(int i, int j, int n) => _grid[j * (n + 1) - j * (j - 1) / 2 + i];

        private int Point(int a, int b, int c, int i, int j, int n)
        {
            if (i == 0 && j == 0) return a;
            if (i == n) return b;
            if (j == n) return c;
            if (j == 0) return Between(a, b, i, n);
            if (i == 0) return Between(a, c, j, n);
            if (i + j == n) return Between(b, c, j, n);
            var (u, v) = (i / (float)n, j / (float)n);
            var w = 1f - u - v;
            var p = _vertexCount++;
            _positions[p] = _positions[a] * w + _positions[b] * u + _positions[c] * v;
            if (_normals.Length > 0) _normals[p] = Vector3.Normalize(_normals[a] * w + _normals[b] * u + _normals[c] * v);
            if (_uv.Length > 0) _uv[p] = _uv[a] * w + _uv[b] * u + _uv[c] * v;
            if (_colors.Length > 0)
            {
                var (x, y, z) = (_colors[a], _colors[b], _colors[c]);
                _colors[p] = new Platform.Color(x.r * w + y.r * u + z.r * v, x.g * w + y.g * u + z.g * v, x.b * w + y.b * u + z.b * v, x.a * w + y.a * u + z.a * v);
            }
            return p;
        }

        /// <summary>The point <paramref name="step"/>/<paramref name="n"/> of the way from <paramref name="from"/> to <paramref name="to"/>, always worked from the lower index.</summary>
        private int Between(int from, int to, int step, int n)
        {
            if (from > to) (from, to, step) = (to, from, n - step);
            var t = step / (float)n;
            var p = _vertexCount++;
            _positions[p] = Vector3.Lerp(_positions[from], _positions[to], t);
            if (_normals.Length > 0) _normals[p] = Vector3.Normalize(Vector3.Lerp(_normals[from], _normals[to], t));
            if (_uv.Length > 0) _uv[p] = Vector2.Lerp(_uv[from], _uv[to], t);
            if (_colors.Length > 0) _colors[p] = Platform.Color.Lerp(_colors[from], _colors[to], t);
            return p;
        }

        private void Add(int a, int b, int c)
        {
            _triangles[_index++] = a;
            _triangles[_index++] = b;
            _triangles[_index++] = c;
        }

        private static T[] Grown<T>(T[] source, int count, int size)
        {
            if (source.Length != count) return [];
            var grown = new T[size];
            source.CopyTo(grown, 0);
            return grown;
        }
    }
}
