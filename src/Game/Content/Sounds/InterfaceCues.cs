/*
 * Computes short sounds for menus and screens as arrays of samples, from tones, sweeps and seeded
 * noise, keeping no state between calls. A typical cue starts with its longest layer or a silent
 * buffer, mixes further layers in at offsets in seconds, and ends in SoundKit.Finish with a peak
 * between 0.7 and 0.85. Of the private helpers, Click, Blips and Bells return finished sounds,
 * while Bell, Buzz and Whoosh return raw layers that the caller must still level. Calls whose
 * result is dropped change the array in place, so the order of lines is the order of processing.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>Menu and screen sounds: clicks, confirmations, coins, stars, ticks and whooshes.</summary>
internal static class InterfaceCues
{
    /// <summary>The main button click: a crisp, bright tick.</summary>
    public static float[] ClickCrisp() => Click(1900f, 0.012f, 301);

    /// <summary>A deeper, woody click for choosing an environment.</summary>
    public static float[] ClickDeep()
    {
        var click = ClipSynth.Decay(ClipSynth.Sweep(1100f, 650f, 0.08f), 0.014f);
        ClipSynth.MixInto(click, SoundKit.NoiseBand(0.02f, 2500f, 2f, 302, 0.003f), 0f, 0.5f);
        ClipSynth.MixInto(click, ClipSynth.Decay(ClipSynth.Tone(180f, 0.08f), 0.015f), 0f, 0.5f);
        return SoundKit.Finish(click, 0.8f, 0.0005f);
    }

    /// <summary>A double tick rising in pitch, for picking a level.</summary>
    public static float[] ClickDouble()
    {
        var click = new float[ClipSynth.Frames(0.12f)];
        // Both clicks come back already finished at the same peak, so the 0.7 gain is what makes
        // the first the weaker one. The second starts at 0.055 s, just before the first ends at
        // 0.06 s, and is over by 0.115 s, inside the 0.12 s buffer.
        ClipSynth.MixInto(click, Click(1500f, 0.01f, 303), 0f, 0.7f);
        ClipSynth.MixInto(click, Click(2250f, 0.012f, 304), 0.055f);
        return SoundKit.Finish(click, 0.8f);
    }

    /// <summary>
    /// Rises by a fifth (990 / 660 = 1.5) to mirror the fall in Back; the second tone enters 0.01 s
    /// before the first ends, so there is no gap.
    /// </summary>
    public static float[] Forward() => Blips(0.8f, (0f, 660f, 0.07f), (0.06f, 990f, 0.12f));

    /// <summary>
    /// Falls by a fifth, 880 to 587 Hz, with the same timing as Forward, so that only the direction
    /// tells the two apart.
    /// </summary>
    public static float[] Back() => Blips(0.8f, (0f, 880f, 0.07f), (0.06f, 587f, 0.12f));

    /// <summary>A bright rising major arpeggio.</summary>
    public static float[] Yes() => Bells(0.85f, 0.07f, 1047f, 1319f, 1568f);

    /// <summary>A low buzzing "nope": two flat, falling tones.</summary>
    public static float[] No()
    {
        var no = new float[ClipSynth.Frames(0.36f)];
        ClipSynth.MixInto(no, Buzz(220f, 0.13f), 0f);
        // Starts 0.01 s after the first buzz ends, which keeps the two tones separate, and
        // finishes at 0.34 s of the 0.36 s buffer.
        ClipSynth.MixInto(no, Buzz(165f, 0.2f), 0.14f);
        return SoundKit.Finish(no, 0.75f);
    }

    /// <summary>A soft, round tap for ordinary buttons.</summary>
    public static float[] Normal()
    {
        var tap = ClipSynth.Decay(ClipSynth.Sweep(900f, 700f, 0.1f), 0.025f);
        // The octave above fades with a 0.01 s half-life against 0.025 s for the body, so the tap
        // is bright only at its onset.
        ClipSynth.MixInto(tap, ClipSynth.Decay(ClipSynth.Tone(1800f, 0.1f, 0.2f), 0.01f));
        return SoundKit.Finish(tap, 0.75f, 0.001f);
    }

    /// <summary>A till: a latch click and a two-bell ring.</summary>
    public static float[] Store()
    {
        var till = new float[ClipSynth.Frames(0.6f)];
        ClipSynth.MixInto(till, Click(2600f, 0.01f, 305), 0f, 0.6f);
        ClipSynth.MixInto(till, ClipSynth.Decay(SoundKit.Fm(2093f, 0.55f, 3.5f, 2f, 0.05f), 0.12f), 0.05f, 0.6f);
        // Enters 0.07 s after the first bell, which has a 0.12 s half-life and so still rings at
        // about two thirds of its level: the two are heard as one chord.
        ClipSynth.MixInto(till, ClipSynth.Decay(SoundKit.Fm(2637f, 0.5f, 3.5f, 2f, 0.05f), 0.12f), 0.12f, 0.5f);
        return SoundKit.Finish(till, 0.85f);
    }

    /// <summary>A level pick: a firm click over a short low swell.</summary>
    public static float[] LevelClick()
    {
        var pick = Whoosh(0.22f, 300f, 1200f, 306);
        // Whoosh returns an unlevelled layer, so it is turned down before the finished click goes
        // in; scaling after the mix would weaken the click too.
        ClipSynth.Gain(pick, 0.4f);
        ClipSynth.MixInto(pick, ClickDouble(), 0.02f);
        ClipSynth.MixInto(pick, ClipSynth.Decay(ClipSynth.Sweep(140f, 70f, 0.2f), 0.04f), 0.02f, 0.5f);
        return SoundKit.Finish(pick, 0.85f);
    }

    /// <summary>An environment pick: an airy swish ending on a deep click.</summary>
    public static float[] EnvironmentClick()
    {
        var pick = Whoosh(0.3f, 2000f, 600f, 307);
        ClipSynth.Gain(pick, 0.5f);
        ClipSynth.MixInto(pick, ClickDeep(), 0.15f);
        return SoundKit.Finish(pick, 0.85f);
    }

    /// <summary>A short bright coin chime.</summary>
    public static float[] Coin()
    {
        var coin = new float[ClipSynth.Frames(0.4f)];
        ClipSynth.MixInto(coin, Bell(1976f, 0.12f, 0.05f), 0f, 0.6f);
        ClipSynth.MixInto(coin, Bell(2960f, 0.35f, 0.1f), 0.06f);
        return SoundKit.Finish(coin, 0.8f);
    }

    /// <summary>Coins added: a cascade of chimes climbing up.</summary>
    public static float[] AddCoins()
    {
        var cascade = new float[ClipSynth.Frames(0.75f)];
        float[] notes = [1568f, 1976f, 2349f, 2637f, 3136f];
        // Chimes start 0.06 s apart and grow louder, with gains from 0.6 to 0.92. The last starts
        // at 0.24 s and ends at 0.64 s, inside the 0.75 s buffer.
        for (var n = 0; n < notes.Length; n++) ClipSynth.MixInto(cascade, Bell(notes[n], 0.4f, 0.08f), n * 0.06f, 0.6f + 0.08f * n);
        ClipSynth.MixInto(cascade, ClipSynth.HighPass(SoundKit.NoiseBand(0.6f, 7000f, 1f, 308, 0.12f), 5000f), 0f, 0.3f);
        return SoundKit.Finish(cascade, 0.8f);
    }

    /// <summary>A star earned: a sparkling run and a shimmer.</summary>
    public static float[] Star()
    {
        var star = new float[ClipSynth.Frames(0.9f)];
        float[] notes = [1319f, 1760f, 2217f, 2637f, 3520f];
        for (var n = 0; n < notes.Length; n++) ClipSynth.MixInto(star, Bell(notes[n], 0.5f, 0.12f), n * 0.045f, 0.5f);
        var shimmer = SoundKit.Ring(0.7f, 0.2f, (4186f, 0.3f), (5274f, 0.25f), (6272f, 0.2f));
        // A 14 Hz tremolo between silence and full level. It is applied before mixing so that the
        // bell run itself stays steady.
        for (var i = 0; i < shimmer.Length; i++) shimmer[i] *= 0.5f + 0.5f * MathF.Sin(MathF.Tau * 14f * i / SoundKit.Rate);
        // At 0.2 s the 0.7 s shimmer ends exactly with the 0.9 s buffer; lengthening one means
        // changing the other.
        ClipSynth.MixInto(star, shimmer, 0.2f);
        return SoundKit.Finish(star, 0.8f);
    }

    /// <summary>One key of a typewriter-like text reveal.</summary>
    public static float[] Typing()
    {
        var key = SoundKit.NoiseBand(0.03f, 3800f, 3f, 309, 0.003f);
        ClipSynth.MixInto(key, ClipSynth.Decay(ClipSynth.Tone(2400f, 0.03f, 0.4f), 0.004f));
        return SoundKit.Finish(key, 0.7f, 0.0003f, 0.005f);
    }

    /// <summary>A clock tick: a dry woodblock knock.</summary>
    public static float[] TimerTick()
    {
        // The upper partial is about 2.7 times the lower, not a whole multiple, so the knock
        // sounds like wood rather than a musical note.
        var tick = SoundKit.Ring(0.09f, 0.015f, (1250f, 1f), (3390f, 0.35f));
        ClipSynth.MixInto(tick, SoundKit.NoiseBand(0.01f, 4000f, 2f, 310, 0.0015f), 0f, 0.6f);
        return SoundKit.Finish(tick, 0.8f, 0.0003f);
    }

    /// <summary>A window sliding in: rising air.</summary>
    public static float[] WhooshUp() => SoundKit.Finish(Whoosh(0.32f, 400f, 3000f, 311), 0.8f);

    /// <summary>A window sliding in: a falling swish with a soft landing.</summary>
    public static float[] WhooshDown()
    {
        var swish = Whoosh(0.28f, 3500f, 500f, 312);
        ClipSynth.MixInto(swish, ClipSynth.Decay(ClipSynth.Tone(120f, 0.1f, 0.4f), 0.03f), 0.2f);
        return SoundKit.Finish(swish, 0.8f);
    }

    /// <summary>A window sliding in: a quick airy swipe with a glint.</summary>
    public static float[] WhooshSwipe()
    {
        var swipe = Whoosh(0.18f, 1200f, 5000f, 313);
        // The array keeps its 0.18 s length, so only the first 0.05 s of the bell has room.
        ClipSynth.MixInto(swipe, Bell(3136f, 0.2f, 0.05f), 0.13f, 0.25f);
        return SoundKit.Finish(swipe, 0.8f);
    }

    /// <summary>Pausing: two soft tones falling, muffled.</summary>
    public static float[] Pause()
    {
        var pause = Blips(1f, (0f, 784f, 0.1f), (0.09f, 523f, 0.18f));
        // The low-pass changes the level Blips has already set, so the sound is finished a second
        // time.
        return SoundKit.Finish(ClipSynth.LowPass(pause, 2000f), 0.75f);
    }

    /// <summary>The OK button appearing: a soft pop that rises.</summary>
    public static float[] OkAppear()
    {
        var pop = ClipSynth.Envelope(ClipSynth.Sweep(300f, 1200f, 0.12f, 1f, Waveform.Triangle), 0.003f, 0.03f, 0.6f, 0.06f);
        ClipSynth.MixInto(pop, Bell(1568f, 0.2f, 0.05f), 0.09f, 0.4f);
        return SoundKit.Finish(pop, 0.75f);
    }

    /// <summary>A briefing line opening: a short radio chirp.</summary>
    public static float[] DialogueBlip()
    {
        var blip = new float[ClipSynth.Frames(0.16f)];
        ClipSynth.MixInto(blip, SoundKit.NoiseBand(0.03f, 2500f, 1f, 314, 0.008f), 0f, 0.4f);
        ClipSynth.MixInto(blip, ClipSynth.Envelope(ClipSynth.Tone(1320f, 0.05f, 0.6f, Waveform.Square), 0.002f, 0f, 1f, 0.01f), 0.02f);
        ClipSynth.MixInto(blip, ClipSynth.Envelope(ClipSynth.Tone(1760f, 0.06f, 0.6f, Waveform.Square), 0.002f, 0f, 1f, 0.015f), 0.08f);
        // The filters run over the whole mix, confining noise and both tones to the same narrow
        // band of roughly 400 to 3200 Hz.
        return SoundKit.Finish(ClipSynth.HighPass(ClipSynth.LowPass(blip, 3200f), 400f), 0.7f);
    }

    /// <summary>
    /// Adds a burst of noise an octave above the tone to give it a hard edge. The result is
    /// finished at 0.8, so gains used by callers are relative to that peak.
    /// </summary>
    private static float[] Click(float hertz, float halfLife, ulong seed)
    {
        var click = ClipSynth.Decay(ClipSynth.Tone(hertz, 0.06f), halfLife);
        ClipSynth.MixInto(click, SoundKit.NoiseBand(0.02f, hertz * 2f, 2f, seed, 0.002f), 0f, 0.6f);
        return SoundKit.Finish(click, 0.8f, 0.0003f);
    }

    /// <summary>
    /// The buffer ends where the last listed tone ends, so list the tone that finishes latest last.
    /// At least one tone is required, or reading the last one throws.
    /// </summary>
    private static float[] Blips(float peak, params (float At, float Hertz, float Seconds)[] tones)
    {
        var last = tones[^1];
        var blips = new float[ClipSynth.Frames(last.At + last.Seconds)];
        foreach (var (at, hertz, seconds) in tones)
        {
            var tone = ClipSynth.Tone(hertz, seconds, 0.8f, Waveform.Triangle);
            ClipSynth.MixInto(tone, ClipSynth.Tone(hertz * 2f, seconds, 0.15f));
            // The final envelope time scales with the tone, 0.042 s for a 0.07 s blip, so short
            // and long tones keep a similar shape.
            ClipSynth.MixInto(blips, ClipSynth.Envelope(tone, 0.003f, 0.04f, 0.5f, seconds * 0.6f), at);
        }
        return SoundKit.Finish(blips, peak);
    }

    /// <summary>
    /// Starts a bell every gap seconds and leaves 0.35 s beyond the gaps for ringing: three notes
    /// 0.07 s apart give 0.56 s, the last bell ending at 0.49 s.
    /// </summary>
    private static float[] Bells(float peak, float gap, params float[] notes)
    {
        var bells = new float[ClipSynth.Frames(gap * notes.Length + 0.35f)];
        for (var n = 0; n < notes.Length; n++) ClipSynth.MixInto(bells, Bell(notes[n], 0.35f, 0.09f), n * gap);
        return SoundKit.Finish(bells, peak);
    }

    private static float[] Bell(float hertz, float seconds, float halfLife)
    {
        var bell = SoundKit.Fm(hertz, seconds, 2f, 1.2f, halfLife * 0.5f);
        // The decay alone does not reach silence: with a 0.09 s half-life, about 7% is left after
        // 0.35 s. The short fade takes that to zero, avoiding a click at the cut.
        return SoundKit.FadeOut(ClipSynth.Decay(bell, halfLife), 0.02f);
    }

    private static float[] Buzz(float hertz, float seconds)
    {
        var buzz = ClipSynth.Tone(hertz, seconds, 0.6f, Waveform.Square);
        // The saw sits 2% sharp of the square, so the pair beats, about 4.4 times a second at 220
        // Hz, which roughens the tone.
        ClipSynth.MixInto(buzz, ClipSynth.Tone(hertz * 1.02f, seconds, 0.6f, Waveform.Saw));
        ClipSynth.LowPass(buzz, 1400f);
        return ClipSynth.Envelope(buzz, 0.004f, 0.03f, 0.8f, 0.03f);
    }

    private static float[] Whoosh(float seconds, float fromHertz, float toHertz, ulong seed)
    {
        var whoosh = SoundKit.BandSweep(ClipSynth.Noise(seconds, 1f, seed), fromHertz, toHertz, 1.3f);
        for (var i = 0; i < whoosh.Length; i++)
        {
            var t = i / (float)whoosh.Length;
            // Swells from zero and sinks back towards it. The 0.7 power moves the loudest point
            // forward from the middle to about 37% of the length, near 0.12 s in a 0.32 s whoosh.
            whoosh[i] *= MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f));
        }
        return whoosh;
    }
}
