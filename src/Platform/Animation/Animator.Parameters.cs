namespace OutpostStrike.Platform;

public sealed partial class Animator
{
    [NotCopied] private Dictionary<string, AnimatorParameterValue>? _parameters;

    // The declared parameters' values, one per parameter of the controller, set back to their defaults at each rewind.
    [NotCopied, KeptRoom] private AnimatorParameterValue?[] _declared = Array.Empty<AnimatorParameterValue?>();
    [NotCopied] private HashSet<string>? _warned;

    // Values of names the controller does not declare, dropped at a rewind and taken again by the
    // next such names, so an object switched off and on (the player's return) makes none again.
    [NotCopied, KeptRoom] private Stack<AnimatorParameterValue>? _spare;

    public void SetTrigger(string parameter)
    {
        // Stays set until a transition that tests it is taken or ResetTrigger runs; setting it
        // twice before then counts once.
        if (Slot(parameter, AnimatorParameterType.Trigger) is { } p) p.Bool = true;
    }

    public void ResetTrigger(string parameter)
    {
        if (Slot(parameter, AnimatorParameterType.Trigger) is { } p) p.Bool = false;
    }

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool GetTrigger(string parameter) => Read(parameter, AnimatorParameterType.Trigger)?.Bool ?? false;

    public void SetBool(string parameter, bool value)
    {
        if (Slot(parameter, AnimatorParameterType.Bool) is { } p) p.Bool = value;
    }

    public bool GetBool(string parameter) => Read(parameter, AnimatorParameterType.Bool)?.Bool ?? false;

    public void SetFloat(string parameter, float value)
    {
        if (Slot(parameter, AnimatorParameterType.Float) is not { } p || !float.IsFinite(value)) return;
        p.Float = value;
        // Drops the spring's leftover speed, so a later damped call starts from rest at the new
        // value.
        p.Velocity = 0f;
    }

    /// <summary>
    /// Moves the float towards <paramref name="value"/> as a critically damped spring: no overshoot,
    /// about 60 % of the way after one <paramref name="dampTime"/>, 95 % within three.
    /// </summary>
    public void SetFloat(string parameter, float value, float dampTime, float deltaTime)
    {
        if (dampTime <= 0f)
        {
            SetFloat(parameter, value);
            return;
        }
        // The negated comparison also turns away a NaN deltaTime, which would otherwise spoil the
        // stored value for good.
        if (Slot(parameter, AnimatorParameterType.Float) is not { } p || !float.IsFinite(value) || !(deltaTime > 0f)) return;
        // Velocity lives in the parameter between calls, so the spring carries its motion from one
        // frame to the next.
        p.Float = Mathf.SmoothDamp(p.Float, value, ref p.Velocity, dampTime, deltaTime);
    }

    public float GetFloat(string parameter) => Read(parameter, AnimatorParameterType.Float)?.Float ?? 0f;

    public void SetInteger(string parameter, int value)
    {
        if (Slot(parameter, AnimatorParameterType.Int) is { } p) p.Int = value;
    }

    public int GetInteger(string parameter) => Read(parameter, AnimatorParameterType.Int)?.Int ?? 0;

    private bool Holds(AnimatorCondition c)
    {
        var p = Find(c.Parameter);
        // An unknown parameter fails every mode, even IfNot and NotEqual; a known bool that is
        // false does satisfy IfNot.
        if (p is null) return false;
        return c.Mode switch
        {
            AnimatorConditionMode.If => p.Bool,
            AnimatorConditionMode.IfNot => !p.Bool,
            AnimatorConditionMode.Greater => Number(p) > c.Threshold,
            AnimatorConditionMode.Less => Number(p) < c.Threshold,
            AnimatorConditionMode.Equal => Number(p) == c.Threshold,
            AnimatorConditionMode.NotEqual => Number(p) != c.Threshold,
            _ => false,
        };
    }

    private static float Number(AnimatorParameterValue p) => p.Type == AnimatorParameterType.Int ? p.Int : p.Float;

    private AnimatorParameterValue? Find(string parameter)
    {
        EnsureController();
        // Never null here: the first EnsureController call runs ResetParameters, which creates the
        // table.
        return _parameters!.GetValueOrDefault(parameter);
    }

    private AnimatorParameterValue? Read(string parameter, AnimatorParameterType type)
    {
        var p = Find(parameter);
        if (p is null || p.Type == type) return p;
        WarnOnce(parameter, $"Animator on '{name}': parameter '{parameter}' is a {p.Type}, not a {type}.");
        return null;
    }

    /// <summary>
    /// The parameter to write. A name the controller does not declare is kept anyway (with one
    /// warning when a controller is set), so pose code can read it; a write of the wrong type is refused.
    /// </summary>
    private AnimatorParameterValue? Slot(string parameter, AnimatorParameterType type)
    {
        var p = Find(parameter);
        if (p is null)
        {
            if (runtimeAnimatorController is { } c) WarnOnce(parameter, $"Animator controller '{c.name}' on '{name}' has no parameter '{parameter}'.");
            p = _spare is { Count: > 0 } spare ? spare.Pop().Renew(type) : new AnimatorParameterValue(type, 0f);
            _parameters![parameter] = p;
            return p;
        }
        if (p.Type == type) return p;
        WarnOnce(parameter, $"Animator on '{name}': parameter '{parameter}' is a {p.Type}, not a {type}.");
        return null;
    }

    private void ResetParameters()
    {
        PrepareParameters();
        foreach (var (_, value) in _parameters!)
            if (!IsDeclared(value)) (_spare ??= new Stack<AnimatorParameterValue>()).Push(value);
        _parameters.Clear();
        var declared = runtimeAnimatorController?.Parameters;
        if (declared is null) return;
        for (var i = 0; i < declared.Count; i++)
        {
            var value = _declared[i];
            if (value is null || value.Type != declared[i].Type) _declared[i] = value = new AnimatorParameterValue(declared[i].Type, declared[i].DefaultValue);
            else value.Reset(declared[i].DefaultValue);
            _parameters[declared[i].Name] = value;
        }
    }

    private bool IsDeclared(AnimatorParameterValue value)
    {
        foreach (var declared in _declared)
            if (ReferenceEquals(declared, value)) return true;
        return false;
    }

    /// <summary>Room for the controller's parameters and their values, not yet set.</summary>
    private void PrepareParameters()
    {
        var declared = runtimeAnimatorController?.Parameters;
        var count = declared?.Count ?? 0;
        _parameters ??= new Dictionary<string, AnimatorParameterValue>(count);
        if (_declared.Length != count) _declared = new AnimatorParameterValue?[count];
        for (var i = 0; i < count; i++)
            if (_declared[i] is not { } value || value.Type != declared![i].Type) _declared[i] = new AnimatorParameterValue(declared![i].Type, declared[i].DefaultValue);
    }

    private void WarnOnce(string parameter, string message)
    {
        // Keyed by parameter name alone and kept across resets, so one name logs at most one
        // warning, whichever problem came first.
        _warned ??= new HashSet<string>();
        if (_warned.Add(parameter)) Log.Warning(message);
    }
}
