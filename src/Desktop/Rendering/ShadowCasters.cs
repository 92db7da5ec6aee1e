using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Rendering;

/// <summary>
/// The footprints that get a blob shadow: the parts of one object (a soldier's head, limbs and gun)
/// share one, and a root that merely holds things spread over the level (a level's barrels) gives
/// each its own instead of one disc the size of the level.
/// </summary>
internal sealed class ShadowCasters
{
    /// <summary>The widest footprint parts of one root are merged into; wider groups are kept apart.</summary>
    public const float MaxMergedWidth = 6f;

    /// <summary>Room for the footprints of a busy fight, so pieces flying from a blast grow no tables while it is played.</summary>
    private const int Room = 256;

    private readonly Dictionary<Transform, int> _casterOf = new(Room, ReferenceEqualityComparer.Instance);
    private readonly List<Bounds> _casters = new(Room);

    public IReadOnlyList<Bounds> Casters => _casters;

    public void Gather(IReadOnlyList<MeshRenderer> renderers, Camera camera)
    {
        _casterOf.Clear();
        _casters.Clear();
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.castShadows || r.mesh is null || r.gameObject.layer == RenderLayers.ViewModel || !camera.Draws(r.gameObject.layer)) continue;
            var root = r.transform.root;
            var bounds = r.bounds;
            if (_casterOf.TryGetValue(root, out var index))
            {
                var merged = _casters[index];
                merged.Encapsulate(bounds);
                if (MathF.Max(merged.size.X, merged.size.Z) <= MaxMergedWidth)
                {
                    _casters[index] = merged;
                    continue;
                }
            }
            _casterOf[root] = _casters.Count;
            _casters.Add(bounds);
        }
    }
}
