namespace OutpostStrike.Platform;

/// <summary>
/// A state machine as data: parameters, states with their clips, transitions with conditions. A
/// shared asset: every animator using it keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _anyStateTransitions = new();
    private readonly Dictionary<AnimatorState, List<AnimatorTransition>> _transitions = new();
    private static readonly List<AnimatorTransition> NoTransitions = new();

    public AnimatorController(string name) => this.name = name;

    public string name { get; }

    /// <summary>The state entered first; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; private set; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    public IReadOnlyList<AnimatorState> States => _states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyStateTransitions;

    public AnimatorController AddTrigger(string parameter) => AddParameter(parameter, AnimatorParameterType.Trigger, 0f);
    public AnimatorController AddBool(string parameter, bool value = false) => AddParameter(parameter, AnimatorParameterType.Bool, value ? 1f : 0f);
    public AnimatorController AddFloat(string parameter, float value = 0f) => AddParameter(parameter, AnimatorParameterType.Float, value);
    public AnimatorController AddInteger(string parameter, int value = 0) => AddParameter(parameter, AnimatorParameterType.Int, value);

    /// <summary>Adds a state playing a clip of its own, made from a clip name, a length and a loop flag.</summary>
    public AnimatorState AddState(string state, string clipName, float length, bool loop, float speed = 1f) =>
        AddState(state, new AnimationClip(clipName, length, loop ? WrapMode.Loop : WrapMode.Once), speed);

    public AnimatorState AddState(string state, AnimationClip clip, float speed = 1f)
    {
        if (FindState(state) is { } existing)
        {
            Log.Error($"Animator controller '{name}' already has a state '{state}'; the second is ignored.");
            return existing;
        }
        var added = new AnimatorState(state, clip, float.IsFinite(speed) ? speed : 1f);
        _states.Add(added);
        DefaultState ??= added;
        return added;
    }

    public AnimatorController SetDefaultState(string state)
    {
        if (FindState(state) is { } found) DefaultState = found;
        else Log.Error($"Animator controller '{name}' has no state '{state}' to start in.");
        return this;
    }

    /// <summary>Adds a transition between two states; an unknown state is logged and gives a transition that is never taken.</summary>
    public AnimatorTransition AddTransition(string from, string to)
    {
        var source = Require(from);
        var target = Require(to);
        var transition = new AnimatorTransition(source, target ?? Placeholder(to));
        if (source is null || target is null) return transition;
        if (!_transitions.TryGetValue(source, out var list)) _transitions[source] = list = new List<AnimatorTransition>();
        list.Add(transition);
        return transition;
    }

    /// <summary>Adds a transition that may be taken from whatever state is current; these are tested first.</summary>
    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var target = Require(to);
        var transition = new AnimatorTransition(null, target ?? Placeholder(to));
        if (target is not null) _anyStateTransitions.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string state)
    {
        foreach (var s in _states)
            if (s.Name == state) return s;
        return null;
    }

    public IReadOnlyList<AnimatorTransition> TransitionsFrom(AnimatorState state) =>
        _transitions.TryGetValue(state, out var list) ? list : NoTransitions;

    public bool TryGetParameter(string parameter, out AnimatorParameter found)
    {
        foreach (var p in _parameters)
        {
            if (p.Name != parameter) continue;
            found = p;
            return true;
        }
        found = default;
        return false;
    }

    private AnimatorController AddParameter(string parameter, AnimatorParameterType type, float value)
    {
        if (TryGetParameter(parameter, out _)) Log.Error($"Animator controller '{name}' already has a parameter '{parameter}'; the second is ignored.");
        else _parameters.Add(new AnimatorParameter(parameter, type, value));
        return this;
    }

    private AnimatorState? Require(string state)
    {
        var found = FindState(state);
        if (found is null) Log.Error($"Animator controller '{name}' has no state '{state}'; the transition is ignored.");
        return found;
    }

    private static AnimatorState Placeholder(string state) => new(state, new AnimationClip(state, 0f), 1f);
}
