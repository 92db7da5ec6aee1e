namespace OutpostStrike.Platform;

/// <summary>A state of a controller: the clip it plays (name, length, loop, curves, events) and its speed.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; }

    public float Length => Clip.length;
    public bool Loop => Clip.wrapMode == WrapMode.Loop;

    public override string ToString() => Name;
}
