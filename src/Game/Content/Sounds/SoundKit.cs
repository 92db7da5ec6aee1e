using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>Small sound-shaping pieces the game's cues and instruments share, on mono 44.1 kHz buffers.</summary>
internal static class SoundKit
{
    public const int Rate = AudioClip.Frequency;

    public static float Hz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    /// <summary>A resonant low-pass whose cutoff glides exponentially from <paramref name="fromHertz"/> to <paramref name="toHertz"/> over the buffer (a filter envelope).</summary>
    public static float[] LowPassSweep(float[] buffer, float fromHertz, float toHertz, float q = 0.8f, float? glideSeconds = null)
    {
        var glide = Math.Max(1, glideSeconds is { } g ? ClipSynth.Frames(g) : buffer.Length);
        var ratio = MathF.Log(toHertz / fromHertz);
        var damping = 1f / Math.Max(q, 0.05f);
        float low = 0f, band = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = Math.Min(1f, i / (float)glide);
            var cutoff = Math.Min(fromHertz * MathF.Exp(ratio * t), Rate / 6f);
            var f = 2f * MathF.Sin(MathF.PI * cutoff / Rate);
            low += f * band;
            var high = buffer[i] - low - damping * band;
            band += f * high;
            buffer[i] = low;
        }
        return buffer;
    }

    /// <summary>A band-pass whose centre glides from <paramref name="fromHertz"/> to <paramref name="toHertz"/> (whooshes, slides).</summary>
    public static float[] BandSweep(float[] buffer, float fromHertz, float toHertz, float q = 1.5f)
    {
        var ratio = MathF.Log(toHertz / fromHertz);
        var damping = 1f / q;
        float low = 0f, band = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            var cutoff = Math.Min(fromHertz * MathF.Exp(ratio * i / Math.Max(1, buffer.Length - 1)), Rate / 6f);
            var f = 2f * MathF.Sin(MathF.PI * cutoff / Rate);
            low += f * band;
            var high = buffer[i] - low - damping * band;
            band += f * high;
            buffer[i] = band;
        }
        return buffer;
    }

    /// <summary>Soft saturation that keeps the level about the same: adds punch and rounds peaks.</summary>
    public static float[] Drive(float[] buffer, float amount)
    {
        var norm = 1f / MathF.Tanh(amount);
        for (var i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * amount) * norm;
        return buffer;
    }

    /// <summary>Scales the buffer so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var s in buffer) max = Math.Max(max, MathF.Abs(s));
        return max > 0f ? ClipSynth.Gain(buffer, peak / max) : buffer;
    }

    /// <summary>A metallic ring: inharmonic partials, each decaying (pings, clacks, bells).</summary>
    public static float[] Ring(float seconds, float halfLife, params (float Hertz, float Gain)[] partials)
    {
        var buffer = new float[ClipSynth.Frames(seconds)];
        foreach (var (hertz, gain) in partials)
        {
            var step = MathF.Tau * hertz / Rate;
            var decay = MathF.Pow(0.5f, 1f / (halfLife * Rate * (600f / (hertz + 600f) + 0.4f)));
            var level = gain;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] += level * MathF.Sin(step * i);
                level *= decay;
            }
        }
        return buffer;
    }

    /// <summary>
    /// A two-operator FM tone: a sine carrier bent by a sine at <paramref name="ratio"/> times its
    /// pitch, the bend fading with <paramref name="indexHalfLife"/> (bells, electric pianos, zaps).
    /// </summary>
    public static float[] Fm(float hertz, float seconds, float ratio, float index, float indexHalfLife, float toHertz = 0f) =>
        Fm(new float[ClipSynth.Frames(seconds)], hertz, ratio, index, indexHalfLife, toHertz, mixGain: null);

    /// <summary>Adds an <see cref="Fm(float, float, float, float, float, float)"/> tone over the whole buffer at <paramref name="gain"/>, without making one.</summary>
    public static float[] AddFm(float[] target, float hertz, float ratio, float index, float indexHalfLife, float gain) =>
        Fm(target, hertz, ratio, index, indexHalfLife, 0f, gain);

    private static float[] Fm(float[] buffer, float hertz, float ratio, float index, float indexHalfLife, float toHertz, float? mixGain)
    {
        var fall = MathF.Pow(0.5f, 1f / (indexHalfLife * Rate));
        var glide = toHertz > 0f ? MathF.Pow(toHertz / hertz, 1f / Math.Max(1, buffer.Length)) : 1f;
        float carrier = 0f, modulator = 0f, depth = index, f = hertz;
        for (var i = 0; i < buffer.Length; i++)
        {
            var sample = MathF.Sin(carrier + depth * MathF.Sin(modulator));
            buffer[i] = mixGain is { } gain ? buffer[i] + sample * gain : sample;
            carrier += MathF.Tau * f / Rate;
            modulator += MathF.Tau * f * ratio / Rate;
            if (carrier > MathF.Tau) carrier -= MathF.Tau;
            if (modulator > MathF.Tau) modulator -= MathF.Tau;
            depth *= fall;
            f *= glide;
        }
        return buffer;
    }

    /// <summary>Band-limited noise: a burst of hiss shaped around <paramref name="centreHertz"/>.</summary>
    public static float[] NoiseBand(float seconds, float centreHertz, float q, ulong seed, float halfLife)
    {
        var noise = ClipSynth.Noise(seconds, 1f, seed);
        ClipSynth.BandPass(noise, centreHertz, q);
        return ClipSynth.Decay(noise, halfLife);
    }

    /// <summary>A short fade-in so nothing starts with a click.</summary>
    public static float[] FadeIn(float[] buffer, float seconds)
    {
        var frames = Math.Min(buffer.Length, Math.Max(1, ClipSynth.Frames(seconds)));
        for (var i = 0; i < frames; i++) buffer[i] *= i / (float)frames;
        return buffer;
    }

    /// <summary>A short fade-out so nothing ends with a click.</summary>
    public static float[] FadeOut(float[] buffer, float seconds)
    {
        var frames = Math.Min(buffer.Length, Math.Max(1, ClipSynth.Frames(seconds)));
        for (var i = 0; i < frames; i++) buffer[buffer.Length - 1 - i] *= i / (float)frames;
        return buffer;
    }

    /// <summary>Fades both ends and sets the peak: the last step of every one-shot cue.</summary>
    public static float[] Finish(float[] buffer, float peak = 0.9f, float fadeIn = 0.0015f, float fadeOut = 0.01f) =>
        Normalize(FadeOut(FadeIn(buffer, fadeIn), fadeOut), peak);

    /// <summary>A few quieter, darker copies after the sound: a cheap room or a valley echo.</summary>
    public static float[] Echoes(float[] buffer, float delaySeconds, float feedback, int count, float darkenHertz)
    {
        var result = (float[])buffer.Clone();
        var copy = (float[])buffer.Clone();
        var gain = 1f;
        for (var n = 1; n <= count; n++)
        {
            ClipSynth.LowPass(copy, darkenHertz);
            gain *= feedback;
            ClipSynth.MixInto(result, copy, delaySeconds * n, gain);
        }
        return result;
    }
}
