/*
 * Furnishes the fight yard with solid blocks. Cover makes one material per kind of block and
 * passes it to Block for each piece, and Block stands a scaled copy of one shared unit mesh on the
 * ground with a matching collider.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Range;

/// <summary>The fight yard's cover: rows of crates and low walls to crouch behind, and a few tall pillars that block sight.</summary>
internal static class FightRangeArt
{
    private static readonly Mesh Cube = MeshBuilder.BevelledBox(Vector3.One, 0.03f);

    public static void Cover()
    {
        var crate = new Material("Crate", Color.FromBytes(142, 110, 66));
        var wall = new Material("Low wall", Color.FromBytes(168, 160, 146));
        var pillar = new Material("Pillar", Color.FromBytes(120, 118, 112));
        foreach (var x in new[] { -9f, -3f, 3.5f, 10f }) Block("Crate", new Vector3(x, 0f, 12f), new Vector3(1.6f, 1.1f, 1.1f), crate);
        Block("Low wall", new Vector3(-11f, 0f, 18f), new Vector3(3.2f, 1.2f, 0.5f), wall);
        Block("Low wall", new Vector3(0f, 0f, 19f), new Vector3(2.6f, 1.15f, 0.5f), wall);
        Block("Low wall", new Vector3(8f, 0f, 18f), new Vector3(3.2f, 1.2f, 0.5f), wall);
        // Keep pieces clear of FightRangeScene.Spawns: the crate at x -6 begins at z 26.3, beyond
        // the soldier spawning there at z 24.
        foreach (var x in new[] { -6f, 4f, 13f }) Block("Crate", new Vector3(x, 0f, 27f), new Vector3(1.4f, 1.15f, 1.4f), crate);
        Block("Pillar", new Vector3(-15f, 0f, 24f), new Vector3(1.5f, 3f, 1.5f), pillar);
        Block("Pillar", new Vector3(15f, 0f, 9f), new Vector3(1.5f, 3f, 1.5f), pillar);
        Block("Pillar", new Vector3(-2f, 0f, 34f), new Vector3(1.5f, 3f, 1.5f), pillar);
    }

    /// <summary>A solid block standing on the ground at <paramref name="foot"/>.</summary>
    public static GameObject Block(string name, Vector3 foot, Vector3 size, Material material)
    {
        var go = new GameObject(name);
        // Position is the block's centre, so half the height is added: a crate 1.1 high sits at y
        // 0.55.
        go.transform.position = foot + new Vector3(0f, size.Y * 0.5f, 0f);
        go.transform.localScale = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = Cube;
        renderer.material = material;
        renderer.isStatic = true;
        // Stays one unit because the transform's scale already stretches it; passing size here
        // would apply it twice.
        go.AddComponent<BoxCollider>().size = Vector3.One;
        return go;
    }
}
