namespace OutpostStrike.Platform;

/// <summary>
/// The ears of the scene (usually on the camera): spatial sources are heard from its position and
/// panned by its right axis. Without an active listener the mix is silent. The master
/// <see cref="volume"/> and <see cref="pause"/> belong to the running engine's mixer.
/// </summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>Master volume from 0 to 1; 0 silences everything while playback goes on.</summary>
    public static float volume
    {
        get => Mixer.MasterVolume;
        set => Mixer.MasterVolume = value;
    }

    /// <summary>Freezes every playing sound where it is; they resume when cleared.</summary>
    public static bool pause
    {
        get => Mixer.Paused;
        set => Mixer.Paused = value;
    }

    private static AudioMixer Mixer => Engine.Current.GetSystem<AudioMixer>();

    protected override void OnEnable() => Mixer.AddListener(this);

    protected override void OnDisable() => Mixer.RemoveListener(this);
}
