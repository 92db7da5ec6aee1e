/*
 * Builds the static yard and supplies two helpers, a checker texture and a number hash. The wall
 * and tree loops each make their meshes and materials once, turn an index into an angle and a spot
 * on a circle, and hand that to the one method that creates the object and its renderer. The trees
 * take their jitter and size from the hash, so no random state is kept and walls and trees can be
 * added in either order.
 */
using System.Numerics;
using OutpostStrike.Platform;
using static OutpostStrike.Game.Content.Showroom.ShowroomPalette;

namespace OutpostStrike.Game.Content.Showroom;

/// <summary>The yard around the displays: static walls and trees (hundreds of pieces the renderer merges), and helpers.</summary>
internal static class ShowroomScenery
{
    /// <summary>
    /// Position and rotation are world values because the new object has no parent; a null scale
    /// leaves its scale untouched.
    /// </summary>
    public static MeshRenderer Place(string name, Mesh mesh, Material material, Vector3 position, Quaternion rotation, bool isStatic, Vector3? scale = null)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.rotation = rotation;
        if (scale is { } s) go.transform.localScale = s;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.isStatic = isStatic;
        return renderer;
    }

    /// <summary>A ring of sandbag-coloured wall blocks with concrete posts, with a gap to look through.</summary>
    public static void AddWalls()
    {
        var block = MeshBuilder.BevelledBox(new Vector3(1.9f, 1.1f, 0.7f), 0.08f);
        var post = MeshBuilder.Box(0.5f, 1.8f, 0.5f);
        var wall = new Material("Wall", Sand);
        var posts = new Material("Post", Concrete);
        const float radius = 22f;
        const int blocks = 72;
        for (var i = 0; i < blocks; i++)
        {
            var angle = MathF.Tau * i / blocks;
            var facing = Quat.Euler(0f, angle * Mathf.Rad2Deg + 90f, 0f);
            var at = new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
            // Rows are one block height, 1.1, apart: centres at 0.55 and 1.65 stack them from the
            // ground to 2.2.
            for (var row = 0; row < 2; row++)
                Place("Wall block", block, wall, at + new Vector3(0, 0.55f + row * 1.1f, 0), facing * Quat.Euler(0f, row * 4f, 0f), isStatic: true);
            // Indices 0, 6, 12 and so on give 12 posts, 30 degrees apart.
            if (i % 6 == 0) Place("Wall post", post, posts, at + new Vector3(0, 0.9f, 0), facing, isStatic: true, new Vector3(1f, 1.6f, 1f));
        }
    }

    public static void AddTrees()
    {
        var trunk = MeshBuilder.Cylinder(0.22f, 2f, 7);
        var crown = MeshBuilder.Cone(1.6f, 4f, 8);
        var bark = new Material("Bark", Wood);
        var leaves = new Material("Leaves", Leaves);
        for (var i = 0; i < 90; i++)
        {
            // The second argument (3, 7, 11) picks a separate noise value for each property of the
            // same tree. Radius runs from 28 to 56, which keeps trees outside the wall ring at 22,
            // and scale from 0.8 to 1.5.
            var angle = MathF.Tau * i / 90f + Noise(i, 3f) * 0.3f;
            var radius = 28f + Noise(i, 7f) * 28f;
            var scale = 0.8f + Noise(i, 11f) * 0.7f;
            var at = new Vector3(MathF.Sin(angle) * radius, 0f, MathF.Cos(angle) * radius);
            // Lifting by one scale is half the scaled trunk height of 2, so the base stays on the
            // ground at any size.
            Place("Tree trunk", trunk, bark, at + new Vector3(0, scale, 0), Quaternion.Identity, isStatic: true, new Vector3(scale));
            Place("Tree crown", crown, leaves, at + new Vector3(0, scale * 3.6f, 0), Quat.Euler(0f, i * 37f, 0f), isStatic: true, new Vector3(scale));
        }
    }

    /// <summary>A checkerboard texture in two stone tones.</summary>
    public static Texture2D Checker()
    {
        var t = new Texture2D(64, 64) { name = "Checker", filterSmooth = false };
        // Integer division groups pixels into 8 by 8 cells: x = 8, y = 0 gives 1 + 0, odd, so the
        // dark tone.
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                t.SetPixel(x, y, ((x / 8) + (y / 8)) % 2 == 0 ? Color.FromBytes(236, 232, 220) : Color.FromBytes(70, 84, 100));
        t.Apply();
        return t;
    }

    /// <summary>A repeatable value from 0 to 1 for a pair of numbers, so the yard looks the same every run.</summary>
    public static float Noise(float x, float z)
    {
        // The products are meant to wrap. Flooring first means that inputs falling in the same
        // step share a value.
        var h = unchecked((uint)(int)MathF.Floor(x * 7.3f) * 374761393u + (uint)(int)MathF.Floor(z * 9.1f) * 668265263u);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
