namespace OutpostStrike.Platform;

/// <summary>
/// Makes sounds in code, so the game has gunshots, clicks and music loops without asset files.
/// Helpers work on mono sample buffers at 44.1 kHz that are shaped in place and combined, then
/// turned into a clip with <see cref="ToClip(string, float[])"/>. Noise takes a seed, so a sound is
/// the same on every run.
/// </summary>
public static class ClipSynth
{
    private const int Rate = AudioClip.Frequency;

    public static int Frames(float seconds) => Math.Max(0, (int)MathF.Round(seconds * Rate));

    public static float[] Silence(float seconds) => new float[Frames(seconds)];

    /// <summary>A steady tone of <paramref name="hertz"/> with peak <paramref name="amplitude"/>.</summary>
    public static float[] Tone(float hertz, float seconds, float amplitude = 1f, Waveform wave = Waveform.Sine) =>
        Sweep(hertz, hertz, seconds, amplitude, wave);

    /// <summary>A tone whose pitch glides exponentially from <paramref name="fromHertz"/> to <paramref name="toHertz"/> (a falling one makes the body of a shot).</summary>
    public static float[] Sweep(float fromHertz, float toHertz, float seconds, float amplitude = 1f, Waveform wave = Waveform.Sine) =>
        Oscillate(new float[Frames(seconds)], fromHertz, toHertz, amplitude, wave, mix: false);

    /// <summary>Adds a steady tone over the whole buffer: what mixing in a <see cref="Tone"/> of its length gives, without making one.</summary>
    public static float[] AddTone(float[] target, float hertz, float amplitude = 1f, Waveform wave = Waveform.Sine) =>
        Oscillate(target, hertz, hertz, amplitude, wave, mix: true);

    private static float[] Oscillate(float[] buffer, float fromHertz, float toHertz, float amplitude, Waveform wave, bool mix)
    {
        var phase = 0.0;
        var ratio = fromHertz > 0f && toHertz > 0f ? Math.Log(toHertz / (double)fromHertz) : 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = buffer.Length > 1 ? i / (double)(buffer.Length - 1) : 0.0;
            var hertz = ratio == 0.0 ? fromHertz : fromHertz * Math.Exp(ratio * t);
            var sample = amplitude * Shape(wave, phase);
            buffer[i] = mix ? buffer[i] + sample : sample;
            phase += hertz / Rate;
            phase -= Math.Floor(phase);
        }
        return buffer;
    }

    /// <summary>White noise from a seeded source.</summary>
    public static float[] Noise(float seconds, float amplitude = 1f, ulong seed = 1)
    {
        var random = new RandomSource(seed);
        var buffer = new float[Frames(seconds)];
        for (var i = 0; i < buffer.Length; i++) buffer[i] = amplitude * (random.Value * 2f - 1f);
        return buffer;
    }

    /// <summary>Shapes the buffer with attack, decay to a sustain level, and a release at its end (seconds).</summary>
    public static float[] Envelope(float[] buffer, float attack, float decay, float sustain, float release)
    {
        var a = Frames(attack);
        var d = Frames(decay);
        var r = Math.Min(Frames(release), buffer.Length);
        var releaseStart = buffer.Length - r;
        for (var i = 0; i < buffer.Length; i++)
        {
            float gain;
            if (i < a) gain = i / (float)a;
            else if (i < a + d) gain = 1f - (1f - sustain) * ((i - a) / (float)d);
            else gain = sustain;
            if (i >= releaseStart && r > 0) gain *= (buffer.Length - i) / (float)r;
            buffer[i] *= gain;
        }
        return buffer;
    }

    /// <summary>An exponential fade: the level halves every <paramref name="halfLife"/> seconds (snappy shots and clicks).</summary>
    public static float[] Decay(float[] buffer, float halfLife)
    {
        var factor = halfLife > 0f ? MathF.Pow(0.5f, 1f / (halfLife * Rate)) : 0f;
        var gain = 1f;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] *= gain;
            gain *= factor;
        }
        return buffer;
    }

    /// <summary>A one-pole low-pass filter (muffles noise into a thump).</summary>
    public static float[] LowPass(float[] buffer, float cutoffHertz)
    {
        var k = 1f - MathF.Exp(-MathF.Tau * cutoffHertz / Rate);
        var y = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            y += k * (buffer[i] - y);
            buffer[i] = y;
        }
        return buffer;
    }

    /// <summary>A one-pole high-pass filter (thins noise into a hiss or a click).</summary>
    public static float[] HighPass(float[] buffer, float cutoffHertz)
    {
        var k = 1f - MathF.Exp(-MathF.Tau * cutoffHertz / Rate);
        var low = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            low += k * (buffer[i] - low);
            buffer[i] -= low;
        }
        return buffer;
    }

    /// <summary>
    /// A resonant band-pass filter around <paramref name="centreHertz"/>; a higher
    /// <paramref name="q"/> makes a narrower, ringing band (noise into a snare, a whoosh or a formant).
    /// </summary>
    public static float[] BandPass(float[] buffer, float centreHertz, float q = 1f)
    {
        var f = 2f * MathF.Sin(MathF.PI * Math.Clamp(centreHertz, 10f, Rate / 6f) / Rate);
        var damping = 1f / Math.Max(q, 0.05f);
        float low = 0f, band = 0f;
        for (var i = 0; i < buffer.Length; i++)
        {
            low += f * band;
            var high = buffer[i] - low - damping * band;
            band += f * high;
            buffer[i] = band;
        }
        return buffer;
    }

    public static float[] Gain(float[] buffer, float gain)
    {
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= gain;
        return buffer;
    }

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="atSeconds"/>, cut at the target's end.</summary>
    public static float[] MixInto(float[] target, float[] source, float atSeconds = 0f, float gain = 1f)
    {
        var start = Frames(atSeconds);
        for (var i = 0; i < source.Length && start + i < target.Length; i++) target[start + i] += source[i] * gain;
        return target;
    }

    /// <summary>The buffers one after another.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var total = 0;
        foreach (var p in parts) total += p.Length;
        var result = new float[total];
        var offset = 0;
        foreach (var p in parts)
        {
            p.CopyTo(result, offset);
            offset += p.Length;
        }
        return result;
    }

    public static AudioClip ToClip(string name, float[] mono) => AudioClip.FromMono(name, Clamp(mono));

    /// <summary>A stereo clip from two buffers (the shorter is padded with silence).</summary>
    public static AudioClip ToClip(string name, float[] left, float[] right) => AudioClip.FromStereo(name, left, right);

    private static float[] Clamp(float[] buffer)
    {
        for (var i = 0; i < buffer.Length; i++)
            buffer[i] = float.IsFinite(buffer[i]) ? Math.Clamp(buffer[i], -1f, 1f) : 0f;
        return buffer;
    }

    private static float Shape(Waveform wave, double phase) => wave switch
    {
        Waveform.Square => phase < 0.5 ? 1f : -1f,
        Waveform.Saw => (float)(2.0 * phase - 1.0),
        Waveform.Triangle => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase),
        _ => (float)Math.Sin(phase * Math.Tau),
    };
}
