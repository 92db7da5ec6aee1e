using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>Collects the blocks and tubes of one weapon model, in metres, barrel along +Z, grip at the origin.</summary>
internal sealed class ModelKit(bool hands = true)
{
    private static readonly Mesh Cube = MeshBuilder.BevelledBox(Vector3.One, 0.08f);
    private static readonly Mesh Rod = MeshBuilder.Cylinder(0.5f, 1f, 12);
    private static readonly Mesh Tip = MeshBuilder.Cone(0.5f, 1f, 12);
    private static readonly Quaternion AlongZ = Quat.Euler(90f, 0f, 0f);

    private readonly List<MeshPiece> _parts = new();
    private ModelKit? _magazine;

    /// <summary>The parts that come out during a reload (magazine, shell or round), built as a mesh of their own.</summary>
    public ModelKit Magazine => _magazine ??= new ModelKit();

    public void Block(float x, float y, float z, float w, float h, float d, Color color, float tilt = 0f)
    {
        // A model for display (store, icons) leaves out the gloves and sleeves of the hands holding it.
        if (!hands && (color == WeaponColors.Glove || color == WeaponColors.Sleeve)) return;
        _parts.Add(MeshPiece.At(Cube, new Vector3(x, y, z), Quat.Euler(tilt, 0f, 0f), new Vector3(w, h, d), color));
    }

    public void Tube(float x, float y, float z, float radius, float length, Color color) =>
        _parts.Add(MeshPiece.At(Rod, new Vector3(x, y, z), AlongZ, new Vector3(radius * 2f, length, radius * 2f), color));

    public void Upright(float x, float y, float z, float radius, float length, Color color, float tilt = 0f) =>
        _parts.Add(MeshPiece.At(Rod, new Vector3(x, y, z), Quat.Euler(tilt, 0f, 0f), new Vector3(radius * 2f, length, radius * 2f), color));

    public void Nose(float x, float y, float z, float radius, float length, Color color) =>
        _parts.Add(MeshPiece.At(Tip, new Vector3(x, y, z), AlongZ, new Vector3(radius * 2f, length, radius * 2f), color));

    /// <summary>A gloved hand on the grip and the sleeve running back out of view.</summary>
    public void Hand(float x, float y, float z)
    {
        Block(x, y - 0.04f, z, 0.055f, 0.075f, 0.08f, WeaponColors.Glove, 15f);
        Block(x + 0.02f, y - 0.11f, z - 0.16f, 0.08f, 0.08f, 0.28f, WeaponColors.Sleeve, 25f);
    }

    public Mesh Build(string name) => MeshBuilder.Merge(_parts, name);

    public Mesh? BuildMagazine(string name) => _magazine is { _parts.Count: > 0 } m ? m.Build(name) : null;
}
