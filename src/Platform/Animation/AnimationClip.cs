namespace OutpostStrike.Platform;

/// <summary>
/// A named, timed clip: its length, what it does at its end, optional transform curves (door
/// swings, camera paths, recoil) and events. A shared asset: copies of objects share their clips.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<TransformCurve> _curves = new();
    private readonly List<AnimationEvent> _events = new();
    private float _length;

    public AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Once)
    {
        this.name = name;
        this.length = length;
        this.wrapMode = wrapMode == WrapMode.Default ? WrapMode.Once : wrapMode;
    }

    public string name { get; set; }

    /// <summary>Seconds; negative or non-finite values count as 0.</summary>
    public float length
    {
        get => _length;
        set => _length = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    public WrapMode wrapMode { get; set; }

    public IReadOnlyList<TransformCurve> Curves => _curves;

    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds a curve; a clip without a length takes the end of its longest curve.</summary>
    public AnimationClip AddCurve(string path, CurveProperty property, params Keyframe[] keys)
    {
        var curve = new TransformCurve(path, property, keys);
        _curves.Add(curve);
        if (curve.EndTime > _length) _length = curve.EndTime;
        return this;
    }

    public AnimationClip AddEvent(float time, string operation, object? argument = null)
    {
        _events.Add(new AnimationEvent(time, operation, argument));
        _events.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    /// <summary>Sends the events whose time lies in [from, to), or [from, to] when <paramref name="includeEnd"/>.</summary>
    internal void FireEvents(GameObject target, float from, float to, bool includeEnd)
    {
        for (var i = 0; i < _events.Count; i++)
        {
            var e = _events[i];
            if (e.Time < from) continue;
            if (e.Time > to || (e.Time == to && !includeEnd)) break;
            target.SendMessage(e.Operation, e.Argument);
        }
    }

    public override string ToString() => $"{name} ({length:0.###} s, {wrapMode})";
}
