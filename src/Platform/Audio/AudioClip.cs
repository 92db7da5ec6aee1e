namespace OutpostStrike.Platform;

/// <summary>
/// A sound as interleaved float samples (mono or stereo) at the mixer's rate of 44.1 kHz. Made
/// by <see cref="ClipSynth"/>, loaded by <see cref="AudioFiles"/>, or from samples at any rate with
/// <see cref="Create"/>. A shared asset: copies of objects share their clips.
/// </summary>
public sealed class AudioClip
{
    public const int Frequency = 44100;

    private readonly float[] _data;

    private AudioClip(string name, float[] interleaved, int channels)
    {
        this.name = name;
        _data = interleaved;
        ResourceCensus.Add(this);
        this.channels = channels;
        samples = interleaved.Length / channels;
    }

    public string name { get; set; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int channels { get; }

    public int frequency => Frequency;

    /// <summary>Sample frames (one value per channel each).</summary>
    public int samples { get; }

    /// <summary>Seconds.</summary>
    public float length => samples / (float)Frequency;

    /// <summary>The interleaved samples.</summary>
    public ReadOnlySpan<float> Data => _data;

    internal float[] Buffer => _data;

    /// <summary>
    /// A clip from interleaved samples at <paramref name="sampleRate"/>, resampled to 44.1 kHz; null
    /// (with the reason logged) for an unsupported channel count or rate.
    /// </summary>
    public static AudioClip? Create(string name, float[] interleaved, int channels, int sampleRate = Frequency)
    {
        if (channels is not (1 or 2))
        {
            Log.Error($"Sound '{name}' has {channels} channels; only mono and stereo are played.");
            return null;
        }
        if (sampleRate is < 1000 or > 384000)
        {
            Log.Error($"Sound '{name}' has a sample rate of {sampleRate} Hz, outside 1000 to 384000.");
            return null;
        }
        var whole = interleaved.Length - interleaved.Length % channels;
        var data = interleaved.Length == whole ? interleaved : interleaved[..whole];
        if (sampleRate != Frequency) data = Resampler.Linear(data, channels, sampleRate, Frequency);
        for (var i = 0; i < data.Length; i++)
            if (!float.IsFinite(data[i])) data[i] = 0f;
        return new AudioClip(name, data, channels);
    }

    internal static AudioClip FromMono(string name, float[] samples) => new(name, samples, 1);

    public override string ToString() => $"{name} ({length:0.###} s, {(channels == 1 ? "mono" : "stereo")})";
}
