using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>Lays a gun skin over a model: texture coordinates from each face's own plane (side, top or front), in metres, so a pattern runs across the parts.</summary>
public static class SkinMapping
{
    private const float TexelsPerMetre = 5f;

    public static Mesh Skinnable(Mesh source)
    {
        var v = source.vertices;
        var n = source.normals;
        var uv = new Vector2[v.Length];
        for (var i = 0; i < v.Length; i++)
        {
            var a = i < n.Length ? Vector3.Abs(n[i]) : Vector3.UnitX;
            var p = v[i] * TexelsPerMetre;
            uv[i] = a.X >= a.Y && a.X >= a.Z ? new Vector2(p.Z, p.Y) : a.Y >= a.Z ? new Vector2(p.Z, p.X) : new Vector2(p.X, p.Y);
        }
        var mesh = new Mesh { name = source.name + " (skinnable)", vertices = v, normals = n, colors = source.colors, triangles = source.triangles, uv = uv };
        mesh.RecalculateBounds();
        return mesh;
    }
}
