using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>Static scenery of one material and layer merged into one mesh, drawn in one call per chunk.</summary>
internal sealed class StaticBatch
{
    public StaticBatch(Platform.Material material, int layer, Platform.Mesh mesh)
    {
        Material = material;
        Layer = layer;
        Mesh = mesh;
        Bounds = mesh.bounds;
    }

    public Platform.Material Material { get; }

    public int Layer { get; }

    public Platform.Mesh Mesh { get; }

    public Bounds Bounds { get; }
}
