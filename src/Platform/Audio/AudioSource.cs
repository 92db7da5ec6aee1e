namespace OutpostStrike.Platform;

/// <summary>
/// Plays a clip (looping or not) and any number of overlapping one-shots through the engine's
/// <see cref="AudioMixer"/>. Sound runs in real time: the game's time scale and pause do not
/// affect it. Disabling the source or deactivating its object stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop;
    public bool playOnAwake = true;
    public bool mute;

    /// <summary>0 plays the sound flat (2D); 1 places it at the object (3D: fades with distance, panned).</summary>
    public float spatialBlend;
    public float minDistance = 1f;
    public float maxDistance = 500f;
    public AudioRolloffMode rolloffMode = AudioRolloffMode.Logarithmic;

    private float _volume = 1f;
    private float _pitch = 1f;
    private float _panStereo;

    [NotCopied] private int _mainVoice = -1;
    [NotCopied] private int _mainGeneration;

    /// <summary>From 0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    /// <summary>Playback speed and pitch together, from 0 to 3.</summary>
    public float pitch
    {
        get => _pitch;
        set => _pitch = float.IsFinite(value) ? Math.Clamp(value, 0f, 3f) : _pitch;
    }

    /// <summary>Left (−1) to right (1) placement of the flat part of the sound.</summary>
    public float panStereo
    {
        get => _panStereo;
        set => _panStereo = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : _panStereo;
    }

    /// <summary>Whether the clip or any one-shot is sounding (paused sounds do not count).</summary>
    public bool isPlaying => Mixer.IsPlaying(this);

    /// <summary>Seconds into the source's own clip; setting it jumps there while it plays.</summary>
    public float time
    {
        get => Mixer.MainPosition(_mainVoice, _mainGeneration) is { } frames ? (float)(frames / AudioClip.Frequency) : 0f;
        set => Mixer.SeekMain(_mainVoice, _mainGeneration, value);
    }

    /// <summary>Plays the source's clip from its start, replacing the clip that was playing (one-shots go on).</summary>
    public void Play()
    {
        if (clip is null || !CanPlay()) return;
        (_mainVoice, _mainGeneration) = Mixer.StartMain(this, clip, _mainVoice, _mainGeneration);
    }

    /// <summary>Plays <paramref name="shot"/> once over whatever else plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !CanPlay()) return;
        Mixer.StartOneShot(this, shot, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f);
    }

    /// <summary>Stops the clip and every one-shot of this source.</summary>
    public void Stop() => Mixer.StopAll(this);

    public void Pause() => Mixer.SetPaused(this, true);

    public void UnPause() => Mixer.SetPaused(this, false);

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => Mixer.StopAll(this);

    /// <summary>The distance gain of a spatial source <paramref name="distance"/> away from the listener.</summary>
    internal float Rolloff(float distance)
    {
        var min = MathF.Max(0.0001f, minDistance);
        var max = MathF.Max(min, maxDistance);
        if (rolloffMode == AudioRolloffMode.Linear)
            return max <= min ? (distance <= min ? 1f : 0f) : 1f - Math.Clamp((distance - min) / (max - min), 0f, 1f);
        return min / Math.Clamp(distance, min, max);
    }

    /// <summary>An enabled source on an active object of a running scene plays, even before its own hooks have run.</summary>
    private bool CanPlay()
    {
        if (enabled && Owner is { activeInHierarchy: true, IsLive: true }) return true;
        Log.Warning($"Audio source on '{Owner?.name}' cannot play while it is disabled or inactive.");
        return false;
    }

    private static AudioMixer Mixer => Engine.Current.GetSystem<AudioMixer>();
}
