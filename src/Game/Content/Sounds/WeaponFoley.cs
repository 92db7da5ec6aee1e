/*
 * Synthesises the sounds of handling weapons from a few mechanical parts. Each cue method gives
 * Compose a length and a callback, and the callback places clicks, slides, clunks and other parts
 * at times in seconds in a Foley buffer. Compose then fades the ends and scales the result to a
 * common peak. Parts are added on top of each other, so several at the same time sound as one
 * impact. Gains therefore set only the balance within a cue, not how loud it is against other
 * cues.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>The mechanical sounds of handling weapons: slides, bolts, pumps, magazines, clacks and cloth.</summary>
internal static class WeaponFoley
{
    /// <summary>
    /// The slide part lasts 0.07 s and the click starts at 0.07 s, so the stop is heard just as the
    /// scrape dies away. The return stroke works the same way: 0.2 + 0.03 = 0.23. Move a scrape and
    /// its click together.
    /// </summary>
    public static float[] PistolSlide() => Compose(0.42f, c =>
    {
        c.Slide(0f, 0.07f, 1200f, 3000f, 0.5f, 201);
        c.Click(0.07f, 3600f, 0.7f, 202);
        c.Slide(0.2f, 0.03f, 2500f, 1500f, 0.5f, 203);
        c.Click(0.23f, 2600f, 1f, 204);
        c.Clunk(0.23f, 240f, 0.6f);
    });

    /// <summary>
    /// Two events, the magazine knocking at 0 and catching at 0.24 s. The first click comes 5 ms
    /// after its clunk so that the hit has a slight rattle.
    /// </summary>
    public static float[] PistolMagazine() => Compose(0.45f, c =>
    {
        c.Clunk(0f, 180f, 0.8f);
        c.Click(0.005f, 2200f, 0.6f, 205);
        c.Click(0.24f, 3100f, 1f, 206);
        c.Clunk(0.24f, 300f, 0.4f);
    });

    /// <summary>
    /// The pull rises from 800 to 2600 Hz and stops at 0.14 s. After a pause the handle slams home
    /// at 0.3 s, with click and clunk together for weight.
    /// </summary>
    public static float[] RifleChargingHandle() => Compose(0.5f, c =>
    {
        c.Click(0f, 2400f, 0.5f, 211);
        c.Slide(0.02f, 0.12f, 800f, 2600f, 0.6f, 212);
        c.Click(0.14f, 3000f, 0.7f, 213);
        c.Click(0.3f, 1900f, 1f, 214);
        c.Clunk(0.3f, 160f, 0.8f);
    });

    public static float[] RifleBoltRelease() => Compose(0.5f, c =>
    {
        c.Clunk(0f, 140f, 0.9f);
        c.Click(0f, 1700f, 0.7f, 215);
        c.Click(0.26f, 2300f, 1f, 216);
        // This ring asks for 0.2 * 5 = 1 s, but the buffer is fixed at 0.5 s, so it cannot
        // lengthen the cue.
        c.Ring(0.26f, 0.2f, 0.35f, (2870f, 1f), (4410f, 0.6f));
        c.Clunk(0.26f, 200f, 0.6f);
    });

    /// <summary>
    /// Same build as the pistol slide, but the two stops are only 0.09 s apart instead of 0.16 s,
    /// for a lighter and faster action.
    /// </summary>
    public static float[] SmgBolt() => Compose(0.32f, c =>
    {
        c.Slide(0f, 0.05f, 1500f, 3500f, 0.5f, 221);
        c.Click(0.05f, 4200f, 0.8f, 222);
        c.Click(0.14f, 3300f, 1f, 223);
        c.Clunk(0.14f, 320f, 0.5f);
    });

    public static float[] SmgMagazine() => Compose(0.36f, c =>
    {
        c.Click(0f, 2000f, 0.6f, 224);
        c.Clunk(0.02f, 260f, 0.7f);
        c.Click(0.12f, 3800f, 0.8f, 225);
        c.Click(0.2f, 4600f, 0.9f, 226);
    });

    /// <summary>
    /// The back stroke sweeps up and the forward stroke sweeps down, which lets the ear tell the
    /// directions apart. Each ends on its clunk, at 0.11 and 0.31 s.
    /// </summary>
    public static float[] ShotgunPump() => Compose(0.55f, c =>
    {
        c.Slide(0f, 0.11f, 500f, 1400f, 0.9f, 231);
        c.Clunk(0.11f, 150f, 1f);
        c.Click(0.11f, 1500f, 0.8f, 232);
        c.Slide(0.22f, 0.09f, 1400f, 600f, 0.8f, 233);
        c.Clunk(0.31f, 190f, 1f);
        c.Click(0.31f, 1800f, 1f, 234);
    });

    public static float[] ShotgunShellLoad() => Compose(0.6f, c =>
    {
        c.Slide(0f, 0.05f, 1800f, 900f, 0.5f, 235);
        c.Click(0.05f, 2400f, 0.7f, 236);
        c.Ring(0.05f, 0.08f, 0.2f, (3900f, 1f), (5200f, 0.5f));
        // After the shell drops in, a pump follows with 0.06 s between its strokes, against 0.11 s
        // in ShotgunPump.
        c.Slide(0.2f, 0.1f, 500f, 1300f, 0.9f, 237);
        c.Clunk(0.3f, 150f, 1f);
        c.Slide(0.36f, 0.08f, 1300f, 600f, 0.8f, 238);
        c.Clunk(0.44f, 200f, 1f);
        c.Click(0.44f, 1700f, 1f, 239);
    });

    /// <summary>A bolt action: lift, pull back, push forward, lock down.</summary>
    public static float[] SniperBolt() => Compose(0.75f, c =>
    {
        c.Click(0f, 2900f, 0.8f, 241);
        c.Slide(0.08f, 0.12f, 900f, 2400f, 0.6f, 242);
        c.Click(0.2f, 3400f, 0.8f, 243);
        // Mirrors the pull, falling where that rose. It ends at 0.33 + 0.11 = 0.44 s, where the
        // next click marks the bolt going home.
        c.Slide(0.33f, 0.11f, 2400f, 1000f, 0.6f, 244);
        c.Click(0.44f, 2200f, 0.9f, 245);
        c.Click(0.56f, 1800f, 1f, 246);
        c.Clunk(0.56f, 220f, 0.7f);
    });

    /// <summary>A scope cap flip and a slower bolt.</summary>
    public static float[] SniperScopeBolt() => Compose(0.85f, c =>
    {
        c.Click(0f, 5200f, 0.5f, 247);
        c.Ring(0f, 0.03f, 0.15f, (6100f, 1f));
        c.Click(0.15f, 2600f, 0.8f, 248);
        c.Slide(0.22f, 0.15f, 800f, 2100f, 0.6f, 249);
        c.Slide(0.45f, 0.13f, 2100f, 900f, 0.6f, 250);
        c.Click(0.58f, 2000f, 1f, 251);
        c.Clunk(0.68f, 200f, 0.8f);
        c.Click(0.68f, 1600f, 0.9f, 252);
    });

    /// <summary>A launcher: a heavy latch, a servo whir and a lock-on beep pair.</summary>
    public static float[] LauncherLatch() => Compose(0.75f, c =>
    {
        c.Clunk(0f, 90f, 1f);
        c.Click(0f, 1200f, 0.8f, 261);
        c.Whir(0.1f, 0.28f, 180f, 420f, 0.35f);
        // The whir has stopped by 0.38 s, so both beeps stand clear of it, the second one higher
        // and longer.
        c.Beep(0.48f, 1480f, 0.06f, 0.35f);
        c.Beep(0.6f, 1980f, 0.08f, 0.35f);
    });

    /// <summary>A rocket slid into the tube and locked.</summary>
    public static float[] LauncherLoad() => Compose(0.7f, c =>
    {
        c.Slide(0f, 0.3f, 300f, 900f, 1f, 262);
        // Two clunks at different pitches in the same instant make one heavier thud than a single
        // knock would.
        c.Clunk(0.3f, 80f, 1f);
        c.Clunk(0.3f, 130f, 0.7f);
        c.Click(0.42f, 1500f, 0.9f, 263);
        c.Click(0.5f, 2300f, 0.7f, 264);
    });

    /// <summary>A quick two-part metal clack of a weapon changing hands.</summary>
    public static float[] WeaponSwitch() => Compose(0.3f, c =>
    {
        c.Rustle(0f, 0.1f, 0.3f, 271);
        c.Click(0.06f, 2500f, 0.8f, 272);
        c.Click(0.13f, 1900f, 1f, 273);
        c.Clunk(0.13f, 230f, 0.7f);
    });

    /// <summary>Cloth shifting as the weapon comes up to the eye, and a small metal tick.</summary>
    public static float[] IronSight() => Compose(0.32f, c =>
    {
        c.Rustle(0f, 0.22f, 0.7f, 281);
        c.Click(0.17f, 3300f, 0.45f, 282);
        c.Clunk(0.17f, 260f, 0.3f);
    });

    /// <summary>A pack opened: rustle, a buckle snap, a short zip.</summary>
    public static float[] ShowInventory() => Compose(0.5f, c =>
    {
        c.Rustle(0f, 0.3f, 0.7f, 291);
        c.Click(0.08f, 2100f, 0.6f, 292);
        // Six faint clicks 25 ms apart, rising from 3000 to 4250 Hz, run together into a zip. Each
        // has its own seed so the teeth are not identical.
        for (var n = 0; n < 6; n++) c.Click(0.22f + n * 0.025f, 3000f + n * 250f, 0.25f, 293 + (ulong)n);
    });

    /// <summary>
    /// The length is settled before any part is laid in, so it must cover the last part and its
    /// decay. The 0.5 ms fade-in is shorter than Finish's default, to keep the attack of a click at
    /// time 0 sharp.
    /// </summary>
    private static float[] Compose(float seconds, Action<Foley> build)
    {
        var foley = new Foley(new float[ClipSynth.Frames(seconds)]);
        build(foley);
        return SoundKit.Finish(foley.Buffer, 0.9f, 0.0005f, 0.02f);
    }

    /// <summary>A buffer the mechanism parts are laid into.</summary>
    private sealed class Foley(float[] buffer)
    {
        public float[] Buffer { get; } = buffer;

        /// <summary>A metal-on-metal click: a tight noise snap with a short inharmonic ring.</summary>
        public void Click(float at, float hertz, float gain, ulong seed)
        {
            // The noise halves every 4 ms, so 0.06 s is 15 half-lives and the burst ends in near
            // silence. The ring's ratios 0.93, 1.37 and 2.11 are not whole multiples, which makes
            // it sound like metal and not like a note.
            var click = SoundKit.NoiseBand(0.06f, hertz, 2.5f, seed, 0.004f);
            ClipSynth.MixInto(click, SoundKit.Ring(0.06f, 0.01f, (hertz * 0.93f, 0.5f), (hertz * 1.37f, 0.35f), (hertz * 2.11f, 0.2f)));
            ClipSynth.MixInto(Buffer, click, at, gain);
        }

        /// <summary>Parts scraping along each other: band noise that rises or falls.</summary>
        public void Slide(float at, float seconds, float fromHertz, float toHertz, float gain, ulong seed)
        {
            var slide = SoundKit.BandSweep(ClipSynth.Noise(seconds, 1f, seed), fromHertz, toHertz, 3f);
            // The returned array is dropped because the filter works in place.
            ClipSynth.LowPass(slide, 6000f);
            // Half a sine wave swells from zero to full in the middle and back, so a scrape has no
            // hard edges.
            for (var i = 0; i < slide.Length; i++) slide[i] *= MathF.Sin(MathF.PI * i / slide.Length);
            ClipSynth.MixInto(Buffer, slide, at, gain * 0.8f);
        }

        /// <summary>The dull weight of a part seating: a low knock.</summary>
        public void Clunk(float at, float hertz, float gain)
        {
            // The pitch drops as the part lands: 240 Hz starts at 336 Hz. A half-life of 25 ms
            // within 0.2 s leaves 1/256 at the end.
            var clunk = ClipSynth.Decay(ClipSynth.Sweep(hertz * 1.4f, hertz, 0.2f), 0.025f);
            // The noise seed is the pitch cut to a whole number, so clunks of equal pitch share
            // the same grain.
            ClipSynth.MixInto(clunk, ClipSynth.Decay(ClipSynth.LowPass(ClipSynth.Noise(0.2f, 1f, (ulong)hertz), hertz * 4f), 0.015f), 0f, 1.5f);
            ClipSynth.MixInto(Buffer, SoundKit.FadeOut(SoundKit.FadeIn(clunk, 0.0005f), 0.05f), at, gain);
        }

        /// <summary>
        /// Five half-lives leave about 3% of the level, and partials above 400 Hz die sooner still,
        /// because SoundKit.Ring shortens their decay.
        /// </summary>
        public void Ring(float at, float halfLife, float gain, params (float Hertz, float Gain)[] partials) =>
            ClipSynth.MixInto(Buffer, SoundKit.Ring(halfLife * 5f, halfLife, partials), at, gain);

        /// <summary>Cloth: filtered noise with an uneven, rubbing swell.</summary>
        public void Rustle(float at, float seconds, float gain, ulong seed)
        {
            var cloth = ClipSynth.HighPass(ClipSynth.LowPass(ClipSynth.Noise(seconds, 1f, seed), 3500f), 400f);
            // Seeded one higher than the noise, so the swell does not follow the same random
            // sequence as the cloth itself.
            var wobble = new RandomSource(seed + 1);
            var level = 0f;
            for (var i = 0; i < cloth.Length; i++)
            {
                // A new random level every 441 samples, which is 10 ms at 44.1 kHz. The first pass
                // sets it too, so the starting zero is never heard.
                if (i % 441 == 0) level = 0.3f + 0.7f * wobble.Value;
                cloth[i] *= level * MathF.Sin(MathF.PI * i / cloth.Length);
            }
            // The second low-pass comes after the level steps, to round off the small jumps they
            // cause.
            ClipSynth.MixInto(Buffer, ClipSynth.LowPass(cloth, 3000f), at, gain * 2f);
        }

        /// <summary>A small motor spinning up.</summary>
        public void Whir(float at, float seconds, float fromHertz, float toHertz, float gain)
        {
            // A saw wave has strong overtones, and the cut at 1500 Hz dulls them to a muffled
            // motor.
            var whir = ClipSynth.LowPass(ClipSynth.Sweep(fromHertz, toHertz, seconds, 1f, Waveform.Saw), 1500f);
            ClipSynth.Envelope(whir, 0.04f, 0f, 1f, 0.06f);
            ClipSynth.MixInto(Buffer, whir, at, gain);
        }

        public void Beep(float at, float hertz, float seconds, float gain)
        {
            var beep = ClipSynth.Envelope(ClipSynth.Tone(hertz, seconds, 1f, Waveform.Square), 0.003f, 0f, 1f, 0.01f);
            // A square wave's next overtone is at three times the pitch: 4440 Hz for the 1480 Hz
            // beep. The filter weakens it, so the beep sounds rounder.
            ClipSynth.MixInto(Buffer, ClipSynth.LowPass(beep, 4000f), at, gain);
        }
    }
}
