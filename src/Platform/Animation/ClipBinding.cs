/*
 * Looks up each curve's transform once in the constructor, so that Sample only walks the stored
 * targets and writes local values.
 */
namespace OutpostStrike.Platform;

/// <summary>A clip's curves resolved to the transforms below one animated object, found once.</summary>
internal sealed class ClipBinding
{
    private readonly Transform?[] _targets;

    public ClipBinding(AnimationClip clip, Transform root)
    {
        Clip = clip;
        _targets = new Transform?[clip.Curves.Count];
        for (var i = 0; i < _targets.Length; i++)
        {
            var path = clip.Curves[i].Path;
            // Slot i belongs to curve i; a path that isn't found leaves null here, which Sample
            // skips.
            _targets[i] = path.Length == 0 ? root : root.Find(path);
            if (_targets[i] is null) Log.Warning($"Clip '{clip.name}' animates '{path}', which '{root.name}' does not have.");
        }
    }

    public AnimationClip Clip { get; }

    public void Sample(float time)
    {
        for (var i = 0; i < _targets.Length; i++)
            if (_targets[i] is { } target && !target.IsDestroyed) Clip.Curves[i].Apply(target, time);
    }
}
