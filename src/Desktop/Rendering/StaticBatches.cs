using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// Merges the static renderers of the scene into few large meshes, one set per material and layer,
/// grouped by area so that far batches can be skipped. Rebuilt when the static scenery changes.
/// </summary>
internal sealed class StaticBatches
{
    private const float CellSize = 64f;
    private const int MaxBatchVertices = 60000;

    /// <summary>Longer triangles are cut, for the fog worked out at their corners: well inside the nearest fog start of any level.</summary>
    private const float LongestEdge = 20f;

    private readonly List<StaticBatch> _batches = new();
    private int _builtVersion = -1;
    private RenderWorld? _builtFor;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>How many renderers the current batches hold.</summary>
    public int RendererCount { get; private set; }

    /// <summary>Rebuilds the batches when the static scenery changed; true when it did.</summary>
    public bool Refresh(RenderWorld world)
    {
        if (_builtFor == world && _builtVersion == world.StaticVersion) return false;
        _builtFor = world;
        _builtVersion = world.StaticVersion;
        Rebuild(world.StaticRenderers);
        return true;
    }

    private void Rebuild(IReadOnlyList<MeshRenderer> renderers)
    {
        _batches.Clear();
        RendererCount = 0;
        var groups = new Dictionary<(Platform.Material, int, int, int), List<MeshPiece>>();
        var order = new List<(Platform.Material, int, int, int)>();
        foreach (var r in renderers)
        {
            if (r.mesh is not { vertexCount: > 0 } mesh || r.material is not { } material) continue;
            var position = r.transform.position;
            var key = (material, r.gameObject.layer, (int)MathF.Floor(position.X / CellSize), (int)MathF.Floor(position.Z / CellSize));
            if (!groups.TryGetValue(key, out var parts))
            {
                parts = new List<MeshPiece>();
                groups[key] = parts;
                order.Add(key);
            }
            parts.Add(new MeshPiece(mesh, r.transform.localToWorldMatrix, Platform.Color.white));
            RendererCount++;
        }
        foreach (var key in order)
        {
            var parts = groups[key];
            var start = 0;
            var vertices = 0;
            for (var i = 0; i <= parts.Count; i++)
            {
                var ends = i == parts.Count || (vertices + parts[i].Mesh.vertexCount > MaxBatchVertices && i > start);
                if (ends)
                {
                    var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(parts).Slice(start, i - start);
                    _batches.Add(new StaticBatch(key.Item1, key.Item2, LongTriangles.Split(MeshBuilder.Merge(span, $"Static {key.Item1.name}"), LongestEdge)));
                    start = i;
                    vertices = 0;
                }
                if (i < parts.Count) vertices += parts[i].Mesh.vertexCount;
            }
        }
        Log.Info($"Static scenery: {RendererCount} pieces merged into {_batches.Count} batches.");
    }
}
