using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// Uploaded meshes by runtime mesh. A mesh is uploaded when its scene is first drawn (or on its
/// first draw, for one made later) and again when its version changes; one that neither a
/// renderer nor its scene holds any more and that was not drawn lately is unloaded.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int SweepEveryFrames = 120;

    /// <summary>A scene's Start may still make copies, so its objects are gathered in its first two frames.</summary>
    private const int WarmFrames = 2;

    private readonly Dictionary<Platform.Mesh, GpuMesh> _meshes = new(1024, ReferenceEqualityComparer.Instance);
    private readonly List<Platform.Mesh> _gone = new(64);
    private readonly HashSet<Platform.Mesh> _sceneMeshes = new(1024, ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _found = new(1024);
    private int _warmedLoad = -1;
    private int _warmFramesLeft;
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

    /// <summary>
    /// In the first frames a scene is drawn, uploads the meshes of every renderer in it and in the
    /// lasting objects, switched off or out of view, so that a soldier walking into view or a copy
    /// switched on in play uploads (and allocates) nothing; they stay while the scene does.
    /// </summary>
    public void WarmScene(SceneDirector scenes)
    {
        if (scenes.LoadedCount != _warmedLoad)
        {
            _warmedLoad = scenes.LoadedCount;
            _warmFramesLeft = WarmFrames;
            _sceneMeshes.Clear();
        }
        if (_warmFramesLeft == 0) return;
        _warmFramesLeft--;
        Warm(scenes.Active);
        Warm(scenes.Lasting);
    }

    /// <summary>Uploads merged batches when they are made, so one first seen later in play uploads nothing then.</summary>
    public void Warm(IReadOnlyList<StaticBatch> batches)
    {
        for (var i = 0; i < batches.Count; i++) Get(batches[i].Mesh);
    }

    private void Warm(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) roots[i].GetComponentsInChildren(_found, includeInactive: true);
        foreach (var renderer in _found)
            if (renderer.mesh is { vertexCount: > 0 } mesh && _sceneMeshes.Add(mesh)) Get(mesh);
        _found.Clear();
    }

    /// <summary>Ends the frame; every so often unloads meshes that neither the renderers nor the batches hold.</summary>
    public void EndFrame(RenderWorld world, StaticBatches batches)
    {
        _frame++;
        if (_frame % SweepEveryFrames != 0) return;
        MarkHeld(world.Renderers);
        var held = batches.Batches;
        for (var i = 0; i < held.Count; i++) MarkHeld(held[i].Mesh);
        foreach (var mesh in _sceneMeshes) MarkHeld(mesh);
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
