namespace OutpostStrike.Platform;

/// <summary>A clip's curves resolved to the transforms below one animated object, found once.</summary>
internal sealed class ClipBinding
{
    private readonly Transform?[] _targets;

    /// <summary>Room for the clip's targets, found by a later <see cref="Bind"/>.</summary>
    public ClipBinding(AnimationClip clip)
    {
        Clip = clip;
        _targets = new Transform?[clip.Curves.Count];
    }

    /// <summary>Finds the curves' targets below <paramref name="root"/> as they are now, as a new binding would.</summary>
    public void Bind(Transform root)
    {
        for (var i = 0; i < _targets.Length; i++)
        {
            var path = Clip.Curves[i].Path;
            _targets[i] = path.Length == 0 ? root : root.Find(path);
            if (_targets[i] is null) Log.Warning($"Clip '{Clip.name}' animates '{path}', which '{root.name}' does not have.");
        }
    }

    public AnimationClip Clip { get; }

    public void Sample(float time)
    {
        for (var i = 0; i < _targets.Length; i++)
            if (_targets[i] is { } target && !target.IsDestroyed) Clip.Curves[i].Apply(target, time);
    }
}
