namespace OutpostStrike.Platform;

/// <summary>
/// A sound as interleaved samples (mono or stereo) at the mixer's rate of 44.1 kHz. Made by
/// <see cref="ClipSynth"/>, loaded by <see cref="AudioFiles"/>, or from samples at any rate with
/// <see cref="Create"/>. Kept as 16-bit values, half the room of floats and as fine as the ear can
/// tell. A shared asset: copies of objects share their clips.
/// </summary>
public sealed class AudioClip
{
    public const int Frequency = 44100;

    /// <summary>What one step of a stored sample is worth: full scale is ±32768 steps.</summary>
    public const float SampleStep = 1f / 32768f;

    private readonly short[] _pcm;

    private AudioClip(string name, short[] pcm, int channels)
    {
        this.name = name;
        _pcm = pcm;
        ResourceCensus.Add(this);
        this.channels = channels;
        samples = pcm.Length / channels;
    }

    public string name { get; set; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int channels { get; }

    public int frequency => Frequency;

    /// <summary>Sample frames (one value per channel each).</summary>
    public int samples { get; }

    /// <summary>Seconds.</summary>
    public float length => samples / (float)Frequency;

    /// <summary>The interleaved samples in steps of <see cref="SampleStep"/>.</summary>
    public ReadOnlySpan<short> Pcm => _pcm;

    /// <summary>Interleaved sample <paramref name="index"/>, from -1 to just under 1.</summary>
    public float Sample(int index) => _pcm[index] * SampleStep;

    internal short[] Buffer => _pcm;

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
        var pcm = new short[data.Length];
        for (var i = 0; i < data.Length; i++) pcm[i] = Quantize(data[i]);
        return new AudioClip(name, pcm, channels);
    }

    internal static AudioClip FromMono(string name, float[] samples) => Create(name, samples, 1)!;

    /// <summary>A stereo clip from one buffer a channel, the shorter padded with silence.</summary>
    internal static AudioClip FromStereo(string name, float[] left, float[] right)
    {
        var frames = Math.Max(left.Length, right.Length);
        var pcm = new short[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            pcm[i * 2] = i < left.Length ? Quantize(left[i]) : (short)0;
            pcm[i * 2 + 1] = i < right.Length ? Quantize(right[i]) : (short)0;
        }
        return new AudioClip(name, pcm, 2);
    }

    /// <summary>The nearest step, clamped to full scale; anything not finite is silence.</summary>
    private static short Quantize(float sample) =>
        float.IsFinite(sample) ? (short)Math.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue) : (short)0;

    public override string ToString() => $"{name} ({length:0.###} s, {(channels == 1 ? "mono" : "stereo")})";
}
