namespace OutpostStrike.Desktop.Rendering;

/// <summary>A mesh as the GPU holds it: one or more buffers of at most 65,535 vertices each.</summary>
internal sealed class GpuMesh
{
    public GpuMesh(Raylib_cs.Mesh[] chunks, int version)
    {
        Chunks = chunks;
        Version = version;
    }

    public Raylib_cs.Mesh[] Chunks { get; }

    public int Version { get; }

    public int LastUsedFrame { get; set; }

    public void Unload()
    {
        foreach (var chunk in Chunks) Raylib_cs.Raylib.UnloadMesh(chunk);
    }
}
