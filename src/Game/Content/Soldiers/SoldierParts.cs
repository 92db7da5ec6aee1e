/*
 * Collects coloured primitives through chained calls, then Build merges them into one mesh and
 * empties the list, so one instance can serve many parts in turn.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Soldiers;

/// <summary>Coloured blocks and balls merged into one mesh per body part.</summary>
internal sealed class SoldierParts
{
    /// <summary>
    /// All three primitives measure one unit across, so the size passed in is the finished size.
    /// </summary>
    private static readonly Mesh Cube = MeshBuilder.BevelledBox(Vector3.One, 0.12f);
    private static readonly Mesh Ball = MeshBuilder.Sphere(0.5f, 12, 8);
    private static readonly Mesh Rod = MeshBuilder.Cylinder(0.5f, 1f, 10);
    private static readonly Quaternion AlongZ = Quat.Euler(90f, 0f, 0f);

    private readonly List<MeshPiece> _parts = new();

    public SoldierParts Block(Vector3 at, Vector3 size, Color color, float tilt = 0f)
    {
        _parts.Add(MeshPiece.At(Cube, at, Quat.Euler(tilt, 0f, 0f), size, color));
        return this;
    }

    public SoldierParts Sphere(Vector3 at, Vector3 size, Color color)
    {
        _parts.Add(MeshPiece.At(Ball, at, Quaternion.Identity, size, color));
        return this;
    }

    /// <summary>
    /// Length goes into y because scaling comes before the turn that lays the rod along z; radius
    /// 0.02 and length 0.4 give a scale of (0.04, 0.4, 0.04).
    /// </summary>
    public SoldierParts Barrel(Vector3 at, float radius, float length, Color color)
    {
        _parts.Add(MeshPiece.At(Rod, at, AlongZ, new Vector3(radius * 2f, length, radius * 2f), color));
        return this;
    }

    public Mesh Build(string name)
    {
        var mesh = MeshBuilder.Merge(_parts, name);
        _parts.Clear();
        return mesh;
    }
}
