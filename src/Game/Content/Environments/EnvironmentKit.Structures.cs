using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

internal sealed partial class EnvironmentKit
{
    private static readonly Color Opening = Color.FromBytes(34, 32, 36);

    /// <summary>
    /// A solid building with a flat walkable roof and a parapet (cover up there), painted windows
    /// and a door. <paramref name="accessSide"/> (0 front, 1 right, 2 back, 3 left, -1 none) gets stairs
    /// or a ladder up to a gap in the parapet. Returns the roof height.
    /// </summary>
    public float House(string name, Vector3 ground, Vector3 size, float yaw, Color wall, Color trim, int accessSide = -1, bool stairs = true, int floors = 1, Color? windows = null, bool parapet = true)
    {
        Block(name, ground + new Vector3(0f, size.Y * 0.5f, 0f), size, wall, yaw);
        var parts = new List<MeshPiece>();
        var glass = windows ?? Opening;
        var floorHeight = size.Y / floors;
        // Doors and windows on the two long faces, a band of trim at each floor.
        for (var side = -1; side <= 1; side += 2)
        {
            var face = side * (size.Z * 0.5f + 0.03f);
            parts.Add(MeshPiece.At(Cube, new Vector3(0f, 1.1f, face), Quaternion.Identity, new Vector3(1.2f, 2.2f, 0.08f), Opening));
            var columns = Math.Max(1, (int)(size.X / 3f));
            for (var f = 0; f < floors; f++)
            {
                for (var c = 0; c < columns; c++)
                {
                    var x = (c + 0.5f) / columns * size.X - size.X * 0.5f;
                    if (f == 0 && MathF.Abs(x) < 1.3f) continue;
                    parts.Add(MeshPiece.At(Cube, new Vector3(x, f * floorHeight + floorHeight * 0.55f, face), Quaternion.Identity, new Vector3(0.9f, 1.1f, 0.08f), glass));
                }
                if (f > 0) parts.Add(MeshPiece.At(Cube, new Vector3(0f, f * floorHeight, face), Quaternion.Identity, new Vector3(size.X + 0.1f, 0.18f, 0.12f), trim));
            }
        }
        for (var side = -1; side <= 1; side += 2)
            for (var f = 0; f < floors; f++)
                parts.Add(MeshPiece.At(Cube, new Vector3(side * (size.X * 0.5f + 0.03f), f * floorHeight + floorHeight * 0.55f, 0f), Quaternion.Identity, new Vector3(0.08f, 1.1f, 0.9f), glass));
        Compound(name + " facade", MeshBuilder.Merge(parts, name + " facade"), ground, yaw);
        if (parapet) Parapet(name, ground + new Vector3(0f, size.Y, 0f), new Vector2(size.X, size.Z), yaw, trim, accessSide);
        if (accessSide >= 0) RoofAccess(ground, size, yaw, accessSide, stairs, trim);
        return ground.Y + size.Y;
    }

    /// <summary>Low walls round a flat roof or platform, with a gap at the far corner of the access side.</summary>
    public void Parapet(string name, Vector3 top, Vector2 size, float yaw, Color color, int accessSide, float height = 0.9f)
    {
        var rotation = Quat.Euler(0f, yaw, 0f);
        for (var side = 0; side < 4; side++)
        {
            var (normal, along, length) = Side(size, side);
            var offset = normal * ((side % 2 == 0 ? size.Y : size.X) * 0.5f - 0.15f);
            var piece = side == accessSide ? length - AccessGap : length;
            if (piece <= 0.2f) continue;
            var c = offset + along * ((piece - length) * 0.5f);
            var extent = side % 2 == 0 ? new Vector3(piece, height, 0.3f) : new Vector3(0.3f, height, piece);
            Block(name + " parapet", top + Vector3.Transform(c, rotation) + new Vector3(0f, height * 0.5f, 0f), extent, color, yaw);
        }
    }

    private const float AccessGap = 2.4f;

    /// <summary>A side of a footprint in its own space: 0 front (+z), 1 right (+x), 2 back, 3 left; its outward normal, the way along it, its length.</summary>
    private static (Vector3 Normal, Vector3 Along, float Length) Side(Vector2 size, int side) => side switch
    {
        0 => (Vector3.UnitZ, Vector3.UnitX, size.X),
        1 => (Vector3.UnitX, -Vector3.UnitZ, size.Y),
        2 => (-Vector3.UnitZ, -Vector3.UnitX, size.X),
        _ => (-Vector3.UnitX, Vector3.UnitZ, size.Y),
    };

    /// <summary>
    /// The way up to a roof on <paramref name="side"/>: stairs along that wall rising to the gap in the parapet,
    /// or a ladder at the gap.
    /// </summary>
    public void RoofAccess(Vector3 ground, Vector3 size, float yaw, int side, bool stairs, Color color)
    {
        var footprint = new Vector2(size.X, size.Z);
        var (normal, along, length) = Side(footprint, side);
        var face = (side % 2 == 0 ? size.Z : size.X) * 0.5f;
        var rotation = Quat.Euler(0f, yaw, 0f);
        Vector3 At(float a, float outward, float up) => ground + Vector3.Transform(along * a + normal * (face + outward), rotation) + new Vector3(0f, up, 0f);
        if (stairs)
            Ramp("Stairs", At(-length * 0.5f + 0.3f, 0.85f, 0f), At(length * 0.5f - 1.0f, 0.85f, size.Y + 0.02f), 1.7f, color, color * 0.9f);
        else
            Ladder(At(length * 0.5f - AccessGap * 0.5f, 0f, 0f), Vector3.Transform(normal, rotation), size.Y, Color.FromBytes(120, 90, 60));
    }

    /// <summary>A hall you walk into: four walls with wide doors front and back, and a roof.</summary>
    public void Hall(string name, Vector3 ground, Vector3 size, float yaw, Color wall, Color roof, float door = 4.5f)
    {
        const float t = 0.4f;
        var hx = size.X * 0.5f;
        var hz = size.Z * 0.5f;
        Wall(name + " wall", Local(ground, yaw, -hx, 0f, -hz), Local(ground, yaw, -hx, 0f, hz), size.Y, t, wall);
        Wall(name + " wall", Local(ground, yaw, hx, 0f, -hz), Local(ground, yaw, hx, 0f, hz), size.Y, t, wall);
        var piece = (size.X - door) * 0.5f;
        foreach (var z in new[] { -hz, hz })
        {
            Wall(name + " wall", Local(ground, yaw, -hx, 0f, z), Local(ground, yaw, -hx + piece, 0f, z), size.Y, t, wall);
            Wall(name + " wall", Local(ground, yaw, hx - piece, 0f, z), Local(ground, yaw, hx, 0f, z), size.Y, t, wall);
            Block(name + " lintel", Local(ground, yaw, 0f, size.Y - 0.6f, z), new Vector3(door, 1.2f, t), wall, yaw);
        }
        Block(name + " roof", Local(ground, yaw, 0f, size.Y + 0.15f, 0f), new Vector3(size.X + 0.8f, 0.3f, size.Z + 0.8f), roof, yaw);
    }

    /// <summary>A lookout on four legs with a railed platform and a ladder on its back; returns the platform height.</summary>
    public float Tower(string name, Vector3 ground, float height, float width, float yaw, Color legs, Color deck, bool roof = true)
    {
        var h = width * 0.5f - 0.2f;
        foreach (var (x, z) in new[] { (-h, -h), (h, -h), (h, h), (-h, h) })
            Block(name + " leg", Local(ground, yaw, x, height * 0.5f, z), new Vector3(0.3f, height, 0.3f), legs, yaw);
        Block(name + " deck", Local(ground, yaw, 0f, height - 0.15f, 0f), new Vector3(width, 0.3f, width), deck, yaw);
        Parapet(name, Local(ground, yaw, 0f, height, 0f), new Vector2(width, width), yaw, deck, accessSide: 2, height: 1.0f);
        if (roof)
        {
            foreach (var (x, z) in new[] { (-h, -h), (h, -h), (h, h), (-h, h) })
                Block(name + " post", Local(ground, yaw, x, height + 1.2f, z), new Vector3(0.15f, 2.4f, 0.15f), legs, yaw, solid: false);
            Block(name + " roof", Local(ground, yaw, 0f, height + 2.5f, 0f), new Vector3(width + 0.6f, 0.2f, width + 0.6f), deck * 0.8f, yaw);
        }
        var back = Local(ground, yaw, -(width * 0.5f - AccessGap * 0.5f), 0f, -width * 0.5f);
        Ladder(back, -new Anchor(Vector3.Zero, yaw).forward, height, legs * 1.2f);
        return height;
    }

    /// <summary>A stack of crates: waist-high with one, full cover with two or more.</summary>
    public void Crates(Vector3 ground, float yaw, int high, Color color, float size = 1.2f)
    {
        var full = new Vector3(size * 2f, size * high, size);
        for (var i = 0; i < 2; i++)
            for (var j = 0; j < high; j++)
                Piece("Crate", Crate, color * (1f - 0.06f * ((i + j) % 2)), Local(ground, yaw, (i - 0.5f) * size, size * (j + 0.5f), 0f), Quat.Euler(0f, yaw + (j % 2) * 4f, 0f), new Vector3(size * 0.98f), solid: false);
        Blocker("Crate stack", ground + new Vector3(0f, full.Y * 0.5f, 0f), full, yaw);
        AddCoverSpots(ground, full, yaw);
    }

    /// <summary>A curved-looking line of sandbags, waist-high.</summary>
    public void Sandbags(Vector3 ground, float yaw, float length, Color color, int oneSide = 0)
    {
        var parts = new List<MeshPiece>();
        var count = Math.Max(2, (int)(length / 0.75f));
        for (var row = 0; row < 3; row++)
            for (var i = 0; i < count - (row == 2 ? 1 : 0); i++)
            {
                var x = (i + 0.5f + (row == 1 || row == 2 ? 0.5f * (row == 2 ? 1 : 0) : 0f)) / count * length - length * 0.5f;
                parts.Add(MeshPiece.At(Crate, new Vector3(x, 0.17f + row * 0.32f, 0f), Quat.Euler(0f, (i * 7 + row * 3) % 9 - 4f, 0f), new Vector3(0.78f, 0.34f, 0.5f), color * (0.92f + 0.08f * ((i + row) % 2))));
            }
        Compound("Sandbags", MeshBuilder.Merge(parts, "Sandbags"), ground, yaw, (new Vector3(length, 1.0f, 0.6f), new Vector3(0f, 0.5f, 0f)));
        AddCoverSpots(ground, new Vector3(length, 1.0f, 0.6f), yaw, oneSide);
    }
}
