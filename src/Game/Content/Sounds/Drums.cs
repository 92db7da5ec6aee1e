using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>One-shot drum hits for the music, each rendered once and placed many times by the sequencer.</summary>
internal static class Drums
{
    /// <summary>A punchy kick: a pitch-dropping sine with a short click on top.</summary>
    public static float[] Kick(float punch = 1f, float lowHertz = 46f)
    {
        var body = ClipSynth.Decay(ClipSynth.Sweep(170f * punch, lowHertz, 0.42f), 0.11f);
        var sub = ClipSynth.Decay(ClipSynth.Tone(lowHertz, 0.42f), 0.16f);
        var click = ClipSynth.HighPass(ClipSynth.Decay(ClipSynth.Noise(0.012f, 1f, 11), 0.002f), 1500f);
        ClipSynth.MixInto(body, sub, 0f, 0.35f);
        ClipSynth.MixInto(body, click, 0f, 0.35f * punch);
        return SoundKit.Finish(SoundKit.Drive(body, 1.6f), 1f, 0.0008f, 0.02f);
    }

    /// <summary>A snare: a short tuned body under band-passed noise.</summary>
    public static float[] Snare(float tone = 190f, float snap = 1f)
    {
        var body = ClipSynth.Decay(ClipSynth.Sweep(tone * 1.3f, tone, 0.25f), 0.035f);
        var wires = SoundKit.NoiseBand(0.3f, 3200f, 0.7f, 21, 0.055f);
        var crack = ClipSynth.HighPass(ClipSynth.Decay(ClipSynth.Noise(0.3f, 1f, 22), 0.012f), 2000f);
        ClipSynth.MixInto(body, wires, 0f, 1.5f);
        ClipSynth.MixInto(body, crack, 0f, 0.6f * snap);
        // Tame the very top so a backbeat on every bar stays punchy rather than harsh.
        ClipSynth.LowPass(ClipSynth.LowPass(body, 11000f), 11000f);
        return SoundKit.Finish(SoundKit.Drive(body, 1.4f), 1f, 0.0008f, 0.03f);
    }

    /// <summary>A hand clap: three quick bursts and a short tail.</summary>
    public static float[] Clap()
    {
        var clap = new float[ClipSynth.Frames(0.32f)];
        for (var n = 0; n < 3; n++) ClipSynth.MixInto(clap, SoundKit.NoiseBand(0.02f, 1400f, 1.2f, 31 + (ulong)n, 0.004f), n * 0.011f, 1f - n * 0.15f);
        ClipSynth.MixInto(clap, SoundKit.NoiseBand(0.3f, 1200f, 1f, 34, 0.06f), 0.022f, 0.7f);
        return SoundKit.Finish(clap, 1f);
    }

    /// <summary>A closed (short) or open (ringing) hi-hat.</summary>
    public static float[] HiHat(bool open)
    {
        var length = open ? 0.45f : 0.07f;
        var hat = ClipSynth.HighPass(ClipSynth.HighPass(ClipSynth.Noise(length, 1f, open ? 41UL : 42UL), 6500f), 6500f);
        var metal = SoundKit.Ring(length, open ? 0.15f : 0.02f, (5830f, 0.15f), (7420f, 0.12f), (9180f, 0.1f));
        ClipSynth.MixInto(hat, metal);
        ClipSynth.Decay(hat, open ? 0.09f : 0.014f);
        return SoundKit.Finish(hat, 1f, 0.0005f, 0.01f);
    }

    /// <summary>A soft shaker for the calmer tracks.</summary>
    public static float[] Shaker()
    {
        var shake = ClipSynth.HighPass(ClipSynth.Noise(0.09f, 1f, 51), 5000f);
        ClipSynth.Envelope(shake, 0.02f, 0.05f, 0.2f, 0.02f);
        return SoundKit.Finish(shake, 1f);
    }

    /// <summary>A rim click: a woody knock.</summary>
    public static float[] Rim()
    {
        var rim = SoundKit.Ring(0.08f, 0.012f, (1750f, 1f), (810f, 0.6f));
        ClipSynth.MixInto(rim, SoundKit.NoiseBand(0.02f, 3000f, 2f, 52, 0.003f), 0f, 0.6f);
        return SoundKit.Finish(rim, 1f, 0.0003f);
    }

    /// <summary>A tom tuned to <paramref name="hertz"/>; a low one with more noise is a war drum.</summary>
    public static float[] Tom(float hertz, float boom = 0f)
    {
        var tom = ClipSynth.Decay(ClipSynth.Sweep(hertz * 1.5f, hertz, 0.6f), 0.12f + boom * 0.1f);
        ClipSynth.MixInto(tom, ClipSynth.LowPass(SoundKit.NoiseBand(0.6f, hertz * 3f, 0.8f, 61, 0.04f + boom * 0.05f), 2500f), 0f, 0.8f + boom);
        return SoundKit.Finish(SoundKit.Drive(tom, 1.5f), 1f, 0.001f, 0.05f);
    }

    /// <summary>A crash cymbal: a long shimmering wash.</summary>
    public static float[] Crash()
    {
        var crash = ClipSynth.HighPass(ClipSynth.Noise(2.2f, 1f, 71), 3500f);
        ClipSynth.MixInto(crash, SoundKit.Ring(2.2f, 0.5f, (3120f, 0.08f), (4710f, 0.07f), (6630f, 0.06f), (8340f, 0.05f)));
        ClipSynth.Decay(crash, 0.38f);
        return SoundKit.Finish(crash, 1f, 0.002f, 0.3f);
    }

    /// <summary>A reverse swell of noise that rises into the next downbeat.</summary>
    public static float[] Riser(float seconds)
    {
        var riser = SoundKit.BandSweep(ClipSynth.Noise(seconds, 1f, 81), 400f, 6000f, 1.2f);
        for (var i = 0; i < riser.Length; i++)
        {
            var t = i / (float)riser.Length;
            riser[i] *= t * t;
        }
        return SoundKit.Finish(riser, 1f, 0.01f, 0.004f);
    }
}
