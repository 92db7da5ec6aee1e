using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>Battle feedback: the headshot ping, death cries, the player's fall, the team-match slam and the weapon class calls.</summary>
internal static class CombatCues
{
    /// <summary>A sharp metallic ping over a dull thud.</summary>
    public static float[] Headshot()
    {
        var ping = SoundKit.Ring(0.5f, 0.12f, (2960f, 1f), (4433f, 0.55f), (6271f, 0.35f), (7902f, 0.2f));
        ClipSynth.MixInto(ping, SoundKit.NoiseBand(0.02f, 6000f, 1.5f, 401, 0.002f), 0f, 0.8f);
        var thud = ClipSynth.Decay(ClipSynth.Sweep(160f, 60f, 0.2f), 0.04f);
        ClipSynth.MixInto(thud, ClipSynth.Decay(ClipSynth.LowPass(ClipSynth.Noise(0.2f, 1f, 402), 500f), 0.03f), 0f, 2f);
        ClipSynth.MixInto(ping, thud, 0f, 0.9f);
        return SoundKit.Finish(ping, 0.9f, 0.0005f, 0.05f);
    }

    /// <summary>
    /// A death cry: a falling voiced buzz through two vowel formants, breath noise, and the thud of
    /// the body landing. Variants differ in pitch, vowel and length.
    /// </summary>
    public static float[] Death(float pitch, float firstFormant, float secondFormant, float seconds, float fallAt, ulong seed)
    {
        var cry = new float[ClipSynth.Frames(seconds)];
        var jitter = new RandomSource(seed);
        var phase = 0f;
        var wobble = 0f;
        for (var i = 0; i < cry.Length; i++)
        {
            var t = i / (float)cry.Length;
            if (i % 220 == 0) wobble = (jitter.Value - 0.5f) * 0.06f;
            var hertz = pitch * (1.15f - 0.55f * t) * (1f + wobble);
            // A glottal-like pulse: a saw softened at its edge.
            cry[i] = 1f - 2f * phase;
            phase += hertz / SoundKit.Rate;
            if (phase >= 1f) phase -= 1f;
        }
        var first = ClipSynth.BandPass((float[])cry.Clone(), firstFormant, 6f);
        var second = ClipSynth.BandPass((float[])cry.Clone(), secondFormant, 8f);
        var voice = ClipSynth.MixInto(first, second, 0f, 0.5f);
        ClipSynth.MixInto(voice, ClipSynth.BandPass(cry, 2500f, 6f), 0f, 0.2f);
        ClipSynth.MixInto(voice, ClipSynth.BandPass(ClipSynth.Noise(seconds, 0.4f, seed + 1), firstFormant * 1.8f, 1.5f));
        ClipSynth.Envelope(voice, 0.03f, 0.1f, 0.75f, seconds * 0.5f);
        ClipSynth.LowPass(voice, 3500f);
        var body = new float[ClipSynth.Frames(seconds + 0.35f)];
        ClipSynth.MixInto(body, SoundKit.Normalize(voice, 0.8f));
        var thud = ClipSynth.Decay(ClipSynth.Sweep(110f, 50f, 0.3f), 0.06f);
        var dust = ClipSynth.LowPass(ClipSynth.LowPass(ClipSynth.Noise(0.3f, 1f, seed + 2), 400f), 600f);
        ClipSynth.MixInto(thud, ClipSynth.Decay(dust, 0.05f), 0f, 4f);
        SoundKit.FadeIn(thud, 0.004f);
        ClipSynth.MixInto(body, thud, fallAt, 0.8f);
        return SoundKit.Finish(body, 0.85f, 0.002f, 0.05f);
    }

    /// <summary>The player going down: a heavy low impact and a dark drone sinking away.</summary>
    public static float[] PlayerDead()
    {
        var fall = ClipSynth.Decay(ClipSynth.Sweep(90f, 28f, 2.4f), 0.35f);
        ClipSynth.MixInto(fall, ClipSynth.Decay(ClipSynth.LowPass(ClipSynth.Noise(2.4f, 1f, 411), 250f), 0.15f), 0f, 3f);
        var drone = ClipSynth.Sweep(73f, 55f, 2.4f, 0.35f, Waveform.Saw);
        ClipSynth.MixInto(drone, ClipSynth.Sweep(77.8f, 58f, 2.4f, 0.3f, Waveform.Saw));
        ClipSynth.MixInto(drone, ClipSynth.Sweep(110f, 82f, 2.4f, 0.2f, Waveform.Saw));
        SoundKit.LowPassSweep(drone, 900f, 120f, 1.2f);
        ClipSynth.Envelope(drone, 0.05f, 0.4f, 0.8f, 1.2f);
        ClipSynth.MixInto(fall, drone, 0f, 0.8f);
        var heartbeat = ClipSynth.Decay(ClipSynth.Sweep(70f, 45f, 0.15f), 0.04f);
        ClipSynth.MixInto(fall, heartbeat, 0.9f, 0.5f);
        ClipSynth.MixInto(fall, heartbeat, 1.15f, 0.35f);
        return SoundKit.Finish(SoundKit.Drive(fall, 1.5f), 0.9f, 0.001f, 0.3f);
    }

    /// <summary>A huge slam for the team-match title: sub drop, crash, metal ring and a long rumble.</summary>
    public static float[] TeamMatchSlam()
    {
        var slam = ClipSynth.Decay(ClipSynth.Sweep(120f, 30f, 1.8f), 0.22f);
        ClipSynth.MixInto(slam, ClipSynth.Decay(ClipSynth.LowPass(ClipSynth.Noise(1.8f, 1f, 421), 600f), 0.12f), 0f, 2.5f);
        ClipSynth.MixInto(slam, ClipSynth.HighPass(ClipSynth.Decay(ClipSynth.Noise(1.8f, 1f, 422), 0.2f), 2500f), 0f, 0.5f);
        ClipSynth.MixInto(slam, SoundKit.Ring(1.8f, 0.35f, (311f, 0.5f), (467f, 0.4f), (733f, 0.3f), (1187f, 0.2f)), 0f, 0.7f);
        ClipSynth.MixInto(slam, ClipSynth.HighPass(ClipSynth.Decay(ClipSynth.Noise(0.03f, 1f, 423), 0.004f), 1000f), 0f, 0.8f);
        return SoundKit.Finish(SoundKit.Drive(SoundKit.Echoes(slam, 0.16f, 0.3f, 2, 800f), 2.2f), 0.95f, 0.0005f, 0.2f);
    }

    /// <summary>A short radio call naming a weapon class: a squelch and a little brass figure of its own.</summary>
    public static float[] WeaponClassCall(float root, params float[] intervals)
    {
        var step = 0.09f;
        var call = new float[ClipSynth.Frames(0.05f + step * intervals.Length + 0.25f)];
        ClipSynth.MixInto(call, SoundKit.NoiseBand(0.04f, 2200f, 1f, 431, 0.01f), 0f, 0.35f);
        for (var n = 0; n < intervals.Length; n++)
        {
            var last = n == intervals.Length - 1;
            var hertz = SoundKit.Hz(root + intervals[n]);
            var note = Instruments.Brass(hertz, last ? 0.2f : step * 0.85f);
            ClipSynth.MixInto(note, Instruments.Brass(hertz * 1.5f, last ? 0.2f : step * 0.85f), 0f, 0.4f);
            ClipSynth.MixInto(call, note, 0.05f + n * step);
        }
        return SoundKit.Finish(ClipSynth.HighPass(call, 300f), 0.8f);
    }
}
