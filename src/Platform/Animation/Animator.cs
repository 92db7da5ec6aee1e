namespace OutpostStrike.Platform;

/// <summary>
/// Runs a controller's state machine on named parameters. Each frame, after the behaviours'
/// Update, the current state's time advances (game time, or real time with
/// <see cref="AnimatorUpdateMode.UnscaledTime"/>), then the first transition whose conditions hold
/// is taken; the triggers it tested are used up. Procedural pose code reads the current state, its
/// normalised time and the parameters, and can listen to <see cref="StateEntered"/>. Deactivating
/// the object rewinds the animator to its first state and parameter defaults.
/// </summary>
public sealed partial class Animator : Behaviour
{
    public AnimatorController? runtimeAnimatorController;

    /// <summary>Multiplies the speed of every state.</summary>
    public float speed = 1f;

    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>Keeps state and parameters when the object is deactivated.</summary>
    public bool keepAnimatorStateOnDisable;

    [NotCopied] private AnimatorState? _current;
    [NotCopied] private AnimatorController? _boundController;
    [NotCopied] private bool _bound;
    [NotCopied] private float _stateTime;
    [NotCopied] private ClipBinding? _binding;

    // One per state of the controller, found again at each entry: entering a state makes nothing.
    [NotCopied, KeptRoom] private ClipBinding?[] _bindings = Array.Empty<ClipBinding?>();

    /// <summary>Raised each time a state is entered, the first state included.</summary>
    [field: NotCopied]
    public event Action<Animator, AnimatorState>? StateEntered;

    public bool hasController => runtimeAnimatorController is not null;

    /// <summary>The current state's name, or "" before a controller is set.</summary>
    public string currentStateName => CurrentState?.Name ?? "";

    /// <summary>Play time of the current state in units of its clip's length.</summary>
    public float normalizedTime
    {
        get
        {
            var state = CurrentState;
            return state is null ? 0f : state.Length > 0f ? _stateTime / state.Length : 1f;
        }
    }

    /// <summary>The length in seconds of the clip the current state plays.</summary>
    public float currentClipLength => CurrentState?.Length ?? 0f;

    public AnimatorState? CurrentState
    {
        get
        {
            EnsureController();
            return _current;
        }
    }

    public bool IsInState(string state) => CurrentState?.Name == state;

    /// <summary>The state playing on the animator's only layer (0).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        var state = CurrentState;
        return state is null
            ? new AnimatorStateInfo("", 0f, false, 0f, 1f)
            : new AnimatorStateInfo(state.Name, state.Length, state.Loop, normalizedTime, state.Speed * speed);
    }

    /// <summary>Enters the named state at once, at <paramref name="normalizedStart"/> of its clip.</summary>
    public void Play(string state, float normalizedStart = 0f)
    {
        EnsureController();
        var target = runtimeAnimatorController?.FindState(state);
        if (target is null)
        {
            Log.Warning($"Animator on '{name}' has no state '{state}' to play.");
            return;
        }
        Enter(target, normalizedStart * target.Length);
    }

    /// <summary>Enters the state at once; there is no blending between states.</summary>
    public void CrossFade(string state, float duration) => Play(state);

    /// <summary>Back to the first state with every parameter at its default.</summary>
    public void Rebind()
    {
        _bound = false;
        EnsureController();
    }

    protected override void OnEnable() => Engine.Current.GetSystem<AnimationSystem>().Add(this);

    protected override void OnDisable()
    {
        Engine.Current.GetSystem<AnimationSystem>().Remove(this);
        if (!keepAnimatorStateOnDisable && !gameObject.activeInHierarchy) _bound = false;
    }

    internal void Advance(float gameDelta, float realDelta)
    {
        var state = CurrentState;
        if (state is null) return;
        var delta = (updateMode == AnimatorUpdateMode.UnscaledTime ? realDelta : gameDelta) * speed * state.Speed;
        if (delta > 0f && float.IsFinite(delta))
        {
            var from = _stateTime;
            _stateTime += delta;
            _binding?.Sample(ClipClock.Local(_stateTime, state.Length, state.Loop));
            ClipClock.FireEvents(state.Clip, gameObject, from, _stateTime, state.Length, state.Loop);
        }
        if (_current == state) TakeTransition();
    }

    private void TakeTransition()
    {
        var controller = runtimeAnimatorController!;
        var current = _current!;
        var any = controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.To == current && !t.CanTransitionToSelf) continue;
            if (TryTake(t)) return;
        }
        var own = controller.TransitionsFrom(current);
        for (var i = 0; i < own.Count; i++)
            if (TryTake(own[i])) return;
    }

    private bool TryTake(AnimatorTransition t)
    {
        if (t.EffectiveExitTime is { } exit && normalizedTime < exit) return false;
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        for (var i = 0; i < conditions.Count; i++)
            if (Find(conditions[i].Parameter) is { Type: AnimatorParameterType.Trigger } trigger) trigger.Bool = false;
        Enter(t.To, 0f);
        return true;
    }

    private void Enter(AnimatorState state, float time)
    {
        _current = state;
        _stateTime = MathF.Max(0f, time);
        _binding = state.Clip.Curves.Count > 0 ? BindingOf(state) : null;
        _binding?.Bind(transform);
        _binding?.Sample(ClipClock.Local(_stateTime, state.Length, state.Loop));
        StateEntered?.Invoke(this, state);
    }

    /// <summary>The kept binding of a state of the controller (a new one for a state it does not list), not yet bound.</summary>
    private ClipBinding BindingOf(AnimatorState state)
    {
        var states = runtimeAnimatorController?.States;
        var index = -1;
        for (var i = 0; states is not null && i < states.Count; i++)
            if (ReferenceEquals(states[i], state)) { index = i; break; }
        if (index < 0) return new ClipBinding(state.Clip);
        if (_bindings.Length != states!.Count) _bindings = new ClipBinding?[states.Count];
        if (_bindings[index] is not { } kept || !ReferenceEquals(kept.Clip, state.Clip)) _bindings[index] = kept = new ClipBinding(state.Clip);
        return kept;
    }

    /// <summary>Makes the bindings of the controller's states and the room of its parameters now (while the scene is built), so that entering a state or a rewind in play makes nothing.</summary>
    internal void Prepare()
    {
        PrepareParameters();
        var states = runtimeAnimatorController?.States;
        if (states is null) return;
        for (var i = 0; i < states.Count; i++)
            if (states[i].Clip.Curves.Count > 0) BindingOf(states[i]);
    }

    /// <summary>Takes up a newly set controller (or a rewind): defaults, then the first state.</summary>
    private void EnsureController()
    {
        var controller = runtimeAnimatorController;
        if (_bound && ReferenceEquals(controller, _boundController)) return;
        _bound = true;
        _boundController = controller;
        _current = null;
        _binding = null;
        ResetParameters();
        if (controller?.DefaultState is { } first) Enter(first, 0f);
    }
}
