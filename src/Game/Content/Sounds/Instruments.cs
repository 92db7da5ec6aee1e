using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>A pitched voice: renders one note of <paramref name="seconds"/> at <paramref name="hertz"/>.</summary>
internal delegate float[] Instrument(float hertz, float seconds);

/// <summary>The pitched voices of the music: each returns a mono note, tail included.</summary>
internal static class Instruments
{
    /// <summary>A growling synth bass: saw plus sub, its filter snapping shut.</summary>
    public static float[] Bass(float hertz, float seconds)
    {
        var length = seconds + 0.05f;
        var note = ClipSynth.Tone(hertz, length, 0.7f, Waveform.Saw);
        ClipSynth.AddTone(note, hertz * 0.5f, 0.6f);
        SoundKit.LowPassSweep(note, 1800f, 260f, 1.4f, 0.18f);
        ClipSynth.Envelope(note, 0.004f, 0.12f, 0.75f, 0.05f);
        return note;
    }

    /// <summary>A rounder bass for the calm track.</summary>
    public static float[] SoftBass(float hertz, float seconds)
    {
        var length = seconds + 0.1f;
        var note = ClipSynth.Tone(hertz, length, 0.8f, Waveform.Triangle);
        ClipSynth.AddTone(note, hertz, 0.5f);
        ClipSynth.LowPass(note, 700f);
        ClipSynth.Envelope(note, 0.01f, 0.3f, 0.6f, 0.1f);
        return note;
    }

    /// <summary>A warm chord pad voice: detuned saws, slow swell, long release.</summary>
    public static float[] Pad(float hertz, float seconds)
    {
        var length = seconds + 0.6f;
        var note = ClipSynth.Tone(hertz * 0.997f, length, 0.4f, Waveform.Saw);
        ClipSynth.AddTone(note, hertz * 1.003f, 0.4f, Waveform.Saw);
        ClipSynth.AddTone(note, hertz * 0.5f, 0.3f, Waveform.Triangle);
        ClipSynth.LowPass(ClipSynth.LowPass(note, 1400f), 2400f);
        ClipSynth.Envelope(note, 0.35f, 0.4f, 0.8f, 0.6f);
        return note;
    }

    /// <summary>A bold brass-like lead: the filter opens on each note, vibrato comes in late.</summary>
    public static float[] Brass(float hertz, float seconds)
    {
        var length = seconds + 0.12f;
        var note = new float[ClipSynth.Frames(length)];
        double phase1 = 0, phase2 = 0;
        for (var i = 0; i < note.Length; i++)
        {
            var t = i / (float)SoundKit.Rate;
            var vibrato = 1f + 0.006f * MathF.Min(1f, MathF.Max(0f, t - 0.18f) * 4f) * MathF.Sin(MathF.Tau * 5.5f * t);
            note[i] = (float)(2.0 * phase1 - 1.0) * 0.5f + (float)(2.0 * phase2 - 1.0) * 0.5f;
            phase1 += hertz * vibrato / SoundKit.Rate;
            phase2 += hertz * 1.004f * vibrato / SoundKit.Rate;
            phase1 -= Math.Floor(phase1);
            phase2 -= Math.Floor(phase2);
        }
        SoundKit.LowPassSweep(note, 600f, 3200f, 1f, 0.07f);
        ClipSynth.Envelope(note, 0.03f, 0.2f, 0.8f, 0.12f);
        return note;
    }

    /// <summary>A short bright pluck for arpeggios.</summary>
    public static float[] Pluck(float hertz, float seconds)
    {
        var length = seconds + 0.25f;
        var note = ClipSynth.Tone(hertz, length, 0.6f, Waveform.Square);
        ClipSynth.AddTone(note, hertz * 2.002f, 0.3f, Waveform.Saw);
        SoundKit.LowPassSweep(note, 5000f, 500f, 1.2f, 0.2f);
        ClipSynth.Decay(note, 0.12f);
        return SoundKit.FadeOut(SoundKit.FadeIn(note, 0.002f), 0.05f);
    }

    /// <summary>An electric-piano bell for the calm track.</summary>
    public static float[] Keys(float hertz, float seconds)
    {
        var length = seconds + 0.6f;
        var note = SoundKit.Fm(hertz, length, 1f, 1.6f, 0.25f);
        SoundKit.AddFm(note, hertz * 2f, 3.5f, 0.8f, 0.05f, 0.2f);
        ClipSynth.Decay(note, 0.6f);
        return SoundKit.FadeOut(SoundKit.FadeIn(note, 0.003f), 0.15f);
    }

    /// <summary>A cold, tense pulse for the gameplay loops.</summary>
    public static float[] Stab(float hertz, float seconds)
    {
        var length = seconds + 0.1f;
        var note = ClipSynth.Tone(hertz, length, 0.5f, Waveform.Square);
        ClipSynth.AddTone(note, hertz * 1.5f, 0.25f, Waveform.Saw);
        SoundKit.LowPassSweep(note, 3000f, 400f, 2f, 0.12f);
        ClipSynth.Envelope(note, 0.003f, 0.08f, 0.3f, 0.08f);
        return note;
    }
}
