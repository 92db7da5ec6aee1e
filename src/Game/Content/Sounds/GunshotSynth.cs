using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>
/// Gunshots built in layers: a sharp crack, a noise body, a low boom and a darker tail of the shot
/// echoing off the surroundings. The store plays them when a weapon is picked.
/// </summary>
internal static class GunshotSynth
{
    /// <summary>What sets one gun apart: the size and colour of each layer.</summary>
    private readonly record struct Layers(
        float Crack, float CrackHertz,
        float Body, float BodyHertz, float BodyHalfLife,
        float Boom, float BoomFrom, float BoomTo, float BoomHalfLife,
        float Tail, float TailHertz, float TailHalfLife,
        float Drive, ulong Seed);

    private static readonly Layers PistolShot = new(0.9f, 3500f, 1f, 1800f, 0.022f, 0.7f, 220f, 70f, 0.04f, 0.35f, 1800f, 0.09f, 2.2f, 101);
    private static readonly Layers RifleShot = new(1f, 2800f, 1f, 1300f, 0.03f, 0.9f, 160f, 50f, 0.06f, 0.45f, 1400f, 0.14f, 2.6f, 102);
    private static readonly Layers SmgShot = new(0.8f, 4200f, 0.9f, 2200f, 0.016f, 0.5f, 260f, 90f, 0.03f, 0.3f, 2000f, 0.06f, 2.4f, 103);
    private static readonly Layers HeavyShot = new(1f, 2400f, 1f, 1000f, 0.035f, 1f, 130f, 45f, 0.07f, 0.4f, 1100f, 0.1f, 3f, 104);

    public static float[] Pistol() => SoundKit.Finish(Shot(PistolShot, 0.6f), 0.95f);

    public static float[] Rifle() => SoundKit.Finish(SoundKit.Echoes(Shot(RifleShot, 0.8f), 0.11f, 0.35f, 2, 1200f), 0.95f);

    /// <summary>A quick three-round burst.</summary>
    public static float[] Smg() => SoundKit.Finish(Burst(SmgShot, 3, 0.075f, 0.7f), 0.95f);

    /// <summary>A four-round burst of a heavy machine gun.</summary>
    public static float[] HeavyMachineGun() => SoundKit.Finish(Burst(HeavyShot, 4, 0.105f, 1f), 0.95f);

    /// <summary>A wide, low blast: many pellets' worth of body and a big boom.</summary>
    public static float[] Shotgun()
    {
        var shot = Shot(new Layers(0.8f, 2200f, 1.3f, 800f, 0.06f, 1.2f, 110f, 38f, 0.11f, 0.5f, 900f, 0.16f, 3f, 105), 0.9f);
        ClipSynth.MixInto(shot, SoundKit.NoiseBand(0.2f, 2600f, 0.6f, 106, 0.035f), 0.004f, 0.5f);
        return SoundKit.Finish(shot, 0.95f);
    }

    /// <summary>A supersonic crack and a long rolling echo down a valley.</summary>
    public static float[] Sniper()
    {
        var shot = Shot(new Layers(1.3f, 5000f, 0.9f, 1500f, 0.028f, 1f, 150f, 42f, 0.09f, 0.5f, 900f, 0.3f, 2.8f, 107), 1.6f);
        return SoundKit.Finish(SoundKit.Echoes(shot, 0.28f, 0.45f, 3, 700f), 0.95f);
    }

    /// <summary>A launcher: a deep thump, then the rocket's rushing hiss trailing away.</summary>
    public static float[] Launcher()
    {
        var length = 1.3f;
        var thump = ClipSynth.Decay(ClipSynth.Sweep(95f, 32f, length), 0.09f);
        ClipSynth.MixInto(thump, ClipSynth.Decay(ClipSynth.LowPass(ClipSynth.Noise(length, 1f, 108), 350f), 0.06f), 0f, 2.5f);
        ClipSynth.MixInto(thump, ClipSynth.HighPass(ClipSynth.Decay(ClipSynth.Noise(0.03f, 1f, 109), 0.005f), 900f), 0f, 0.5f);
        var rush = SoundKit.BandSweep(ClipSynth.Noise(1.1f, 1f, 110), 2400f, 700f, 1.1f);
        ClipSynth.Envelope(rush, 0.06f, 0.2f, 0.6f, 0.7f);
        ClipSynth.MixInto(thump, rush, 0.05f, 0.9f);
        return SoundKit.Finish(SoundKit.Drive(thump, 1.8f), 0.95f, 0.0008f, 0.1f);
    }

    /// <summary>An energy weapon: a falling electric zap with a buzzing ring and a spark of noise.</summary>
    public static float[] Plasma()
    {
        var zap = SoundKit.Fm(1900f, 0.45f, 1.41f, 6f, 0.09f, toHertz: 160f);
        ClipSynth.Decay(zap, 0.1f);
        var buzz = ClipSynth.Decay(ClipSynth.Sweep(420f, 110f, 0.45f, 0.5f, Waveform.Square), 0.07f);
        ClipSynth.LowPass(buzz, 3000f);
        ClipSynth.MixInto(zap, buzz, 0f, 0.6f);
        ClipSynth.MixInto(zap, SoundKit.NoiseBand(0.05f, 6000f, 1f, 111, 0.008f), 0f, 1.2f);
        ClipSynth.MixInto(zap, ClipSynth.Decay(ClipSynth.Sweep(140f, 60f, 0.3f), 0.05f), 0f, 0.6f);
        return SoundKit.Finish(SoundKit.Echoes(zap, 0.09f, 0.3f, 2, 2500f), 0.9f);
    }

    private static float[] Burst(Layers layers, int rounds, float interval, float tailSeconds)
    {
        var burst = new float[ClipSynth.Frames(interval * (rounds - 1) + tailSeconds)];
        for (var n = 0; n < rounds; n++)
        {
            // Each round is a little different, like a real string of shots.
            var round = layers with { Seed = layers.Seed + (ulong)n * 7, BoomFrom = layers.BoomFrom * (1f + 0.04f * (n % 2)) };
            ClipSynth.MixInto(burst, Shot(round, tailSeconds), n * interval, 1f - 0.06f * n);
        }
        return burst;
    }

    private static float[] Shot(Layers l, float seconds)
    {
        var shot = ClipSynth.HighPass(ClipSynth.Decay(ClipSynth.Noise(0.02f, l.Crack, l.Seed), 0.0025f), l.CrackHertz);
        shot = ClipSynth.Concat(shot, new float[ClipSynth.Frames(seconds) - shot.Length]);
        var body = ClipSynth.LowPass(ClipSynth.Noise(seconds, l.Body, l.Seed + 1), l.BodyHertz);
        ClipSynth.MixInto(shot, ClipSynth.Decay(body, l.BodyHalfLife), 0f, 1.6f);
        var boom = ClipSynth.Decay(ClipSynth.Sweep(l.BoomFrom, l.BoomTo, Math.Min(seconds, 0.5f), l.Boom), l.BoomHalfLife);
        ClipSynth.MixInto(shot, boom);
        var tail = ClipSynth.LowPass(ClipSynth.Noise(seconds, l.Tail, l.Seed + 2), l.TailHertz);
        ClipSynth.Envelope(tail, 0.015f, 0f, 1f, 0f);
        ClipSynth.MixInto(shot, ClipSynth.Decay(tail, l.TailHalfLife), 0.005f);
        return SoundKit.Drive(shot, l.Drive);
    }
}
