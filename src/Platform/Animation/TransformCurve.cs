using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Keys of one local value of one transform, interpolated linearly. <see cref="Path"/> names the
/// transform below the animated object ("" is the object itself, "Door/Hinge" a grandchild).
/// Rotations interpolate their Euler angles, so a key from 0 to 360 degrees spins a full turn.
/// </summary>
public sealed class TransformCurve
{
    public TransformCurve(string path, CurveProperty property, params Keyframe[] keys)
    {
        Path = path;
        Property = property;
        Keys = (Keyframe[])keys.Clone();
        Array.Sort(Keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public string Path { get; }
    public CurveProperty Property { get; }
    public Keyframe[] Keys { get; }

    public float EndTime => Keys.Length == 0 ? 0f : Keys[^1].Time;

    public Vector3 Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Length == 0) return Property == CurveProperty.Scale ? Vector3.One : Vector3.Zero;
        if (time <= keys[0].Time) return keys[0].Value;
        if (time >= keys[^1].Time) return keys[^1].Value;
        int lo = 0, hi = keys.Length - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time) lo = mid;
            else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        var span = b.Time - a.Time;
        return span <= 0f ? b.Value : Vector3.Lerp(a.Value, b.Value, (time - a.Time) / span);
    }

    internal void Apply(Transform target, float time)
    {
        var value = Evaluate(time);
        switch (Property)
        {
            case CurveProperty.Position: target.localPosition = value; break;
            case CurveProperty.Rotation: target.localRotation = Quat.Euler(value); break;
            case CurveProperty.Scale: target.localScale = value; break;
        }
    }
}
