using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// Uploaded meshes by runtime mesh. A mesh is uploaded on first draw and again when its version
/// changes; one that no renderer holds any more and that was not drawn lately is unloaded.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int SweepEveryFrames = 120;

    private readonly Dictionary<Platform.Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<Platform.Mesh> _gone = new(64);
    private int _frame;

    public int Count => _meshes.Count;

    public GpuMesh Get(Platform.Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu))
        {
            if (gpu.Version == mesh.Version)
            {
                gpu.LastUsedFrame = _frame;
                return gpu;
            }
            gpu.Unload();
        }
        gpu = MeshUpload.Upload(mesh);
        gpu.LastUsedFrame = _frame;
        _meshes[mesh] = gpu;
        return gpu;
    }

    /// <summary>Ends the frame; every so often unloads meshes that neither the renderers nor the batches hold.</summary>
    public void EndFrame(RenderWorld world, StaticBatches batches)
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0) return;
        MarkHeld(world.Renderers);
        var held = batches.Batches;
        for (var i = 0; i < held.Count; i++) MarkHeld(held[i].Mesh);
        foreach (var (mesh, gpu) in _meshes)
            if (_frame - gpu.LastUsedFrame > SweepEveryFrames) _gone.Add(mesh);
        foreach (var mesh in _gone)
        {
            _meshes[mesh].Unload();
            _meshes.Remove(mesh);
        }
        _gone.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values) gpu.Unload();
        _meshes.Clear();
    }

    private void MarkHeld(IReadOnlyList<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].mesh is { } mesh) MarkHeld(mesh);
    }

    private void MarkHeld(Platform.Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu)) gpu.LastUsedFrame = _frame;
    }
}
