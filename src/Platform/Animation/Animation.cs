namespace OutpostStrike.Platform;

/// <summary>
/// Plays named clips one at a time in game time (gun fire and reload, doors, camera paths). Playing
/// a clip stops the one before; a clip that plays once stops at its end, holding its last pose.
/// </summary>
public sealed class Animation : Behaviour
{
    /// <summary>The default clip, played by <see cref="Play()"/> and, with <see cref="playAutomatically"/>, on activation.</summary>
    public AnimationClip? clip;

    public bool playAutomatically = true;

    /// <summary>The clips this player knows, by their names; <see cref="clip"/> is known as well.</summary>
    public List<AnimationClip> clips = new();

    [NotCopied] private Dictionary<string, AnimationState>? _states;
    [NotCopied] private AnimationState? _playing;

    /// <summary>Whether any clip is playing.</summary>
    public bool isPlaying => _playing is not null;

    /// <summary>The clip playing now, or null.</summary>
    public AnimationClip? currentClip => _playing?.clip;

    /// <summary>The length in seconds of the clip playing now, 0 when none plays.</summary>
    public float currentClipLength => _playing?.clip.length ?? 0f;

    /// <summary>The state of the named clip, or null when it is unknown.</summary>
    public AnimationState? this[string name] => States.GetValueOrDefault(name);

    public int GetClipCount() => States.Count;

    public AnimationClip? GetClip(string name) => this[name]?.clip;

    public void AddClip(AnimationClip added)
    {
        if (!clips.Contains(added)) clips.Add(added);
        if (_states is not null && !_states.ContainsKey(added.name)) _states[added.name] = new AnimationState(added.name, added);
    }

    public void RemoveClip(string name)
    {
        clips.RemoveAll(c => c.name == name);
        if (_states is null || !_states.Remove(name, out var removed)) return;
        if (removed == _playing) _playing = null;
    }

    /// <summary>Plays the default clip from its start.</summary>
    public bool Play() => clip is not null ? Play(clip.name) : Refuse("no default clip is set");

    /// <summary>Plays the named clip from its start, stopping the one playing; false if the clip is unknown.</summary>
    public bool Play(string name)
    {
        if (!States.TryGetValue(name, out var state)) return Refuse($"it has no clip '{name}'");
        if (_playing is not null) _playing.enabled = false;
        state.time = 0f;
        state.enabled = true;
        _playing = state;
        Sample(state, 0f);
        return true;
    }

    /// <summary>Plays the clip; there is no blending, so a cross-fade starts the clip at once.</summary>
    public bool CrossFade(string name) => Play(name);

    public bool IsPlaying(string name) => _playing is not null && _playing.name == name;

    /// <summary>Stops whatever plays and rewinds it; the pose stays where it was.</summary>
    public void Stop()
    {
        if (_playing is null) return;
        _playing.enabled = false;
        _playing.time = 0f;
        _playing = null;
    }

    public void Stop(string name)
    {
        if (IsPlaying(name)) Stop();
    }

    protected override void OnEnable()
    {
        Engine.Current.GetSystem<AnimationSystem>().Add(this);
        if (playAutomatically && clip is not null) Play();
    }

    protected override void OnDisable() => Engine.Current.GetSystem<AnimationSystem>().Remove(this);

    internal void Advance(float deltaTime)
    {
        var state = _playing;
        if (state is null) return;
        var length = state.length;
        var loop = state.Loops;
        var from = state.time;
        var to = from + deltaTime * state.speed;
        if (!loop && to >= length)
        {
            Sample(state, length);
            ClipClock.FireEvents(state.clip, gameObject, from, to, length, loop: false);
            if (_playing == state) Stop();
            return;
        }
        state.time = ClipClock.Local(to, length, loop);
        Sample(state, state.time);
        ClipClock.FireEvents(state.clip, gameObject, from, to, length, loop);
    }

    private Dictionary<string, AnimationState> States
    {
        get
        {
            if (_states is not null) return _states;
            _states = new Dictionary<string, AnimationState>();
            foreach (var c in clips) _states.TryAdd(c.name, new AnimationState(c.name, c));
            if (clip is not null) _states.TryAdd(clip.name, new AnimationState(clip.name, clip));
            return _states;
        }
    }

    /// <summary>
    /// Makes the clips' states and their bindings' room while the scene is built, so the first play
    /// in the middle of a level makes none; the curves' targets are still found at a state's first
    /// sample, as before.
    /// </summary>
    internal void Prepare()
    {
        foreach (var state in States.Values)
            if (state.clip.Curves.Count > 0) state.Binding ??= new ClipBinding(state.clip);
    }

    private void Sample(AnimationState state, float time)
    {
        if (state.clip.Curves.Count == 0) return;
        var binding = state.Binding ??= new ClipBinding(state.clip);
        if (!state.Bound)
        {
            binding.Bind(transform);
            state.Bound = true;
        }
        binding.Sample(time);
    }

    private bool Refuse(string reason)
    {
        Log.Warning($"Animation on '{name}' cannot play: {reason}.");
        return false;
    }
}
