namespace OutpostStrike.Platform;

/// <summary>The play state of one clip on an <see cref="Animation"/>: time, speed and wrap mode.</summary>
public sealed class AnimationState
{
    internal AnimationState(string name, AnimationClip clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }
    public AnimationClip clip { get; }

    /// <summary>Seconds into the clip; a looping clip wraps back into its length.</summary>
    public float time { get; set; }

    public float speed { get; set; } = 1f;

    /// <summary>Overrides the clip's own mode while set to something other than <see cref="WrapMode.Default"/>.</summary>
    public WrapMode wrapMode { get; set; } = WrapMode.Default;

    public float length => clip.length;

    public float normalizedTime
    {
        get => length > 0f ? time / length : 0f;
        set => time = value * length;
    }

    /// <summary>Whether this state is the one playing.</summary>
    public bool enabled { get; internal set; }

    internal bool Loops => (wrapMode == WrapMode.Default ? clip.wrapMode : wrapMode) == WrapMode.Loop;

    internal ClipBinding? Binding;

    /// <summary>Whether <see cref="Binding"/> has found its targets (at the state's first sample).</summary>
    internal bool Bound;
}
