using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Sounds;

/// <summary>The recorded radio calls shipped beside the game under assets/sounds/voice.</summary>
internal static class VoiceLines
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "voice");

    /// <summary>
    /// Starts decoding the lines named <paramref name="stem"/>_1 … _<paramref name="count"/> on
    /// worker threads of <paramref name="scheduler"/>; <see cref="Finish"/> collects them.
    /// </summary>
    public static Task<AudioClip?>[] Start(string stem, int count, TaskScheduler scheduler)
    {
        var loads = new Task<AudioClip?>[count];
        for (var n = 0; n < count; n++)
        {
            var path = PathOf($"{stem}_{n + 1}");
            loads[n] = File.Exists(path) ? Task.Factory.StartNew(() => AudioFiles.Load(path), CancellationToken.None, TaskCreationOptions.None, scheduler) : Task.FromResult<AudioClip?>(null);
        }
        return loads;
    }

    /// <summary>The decoded lines; each one missing or unreadable is logged here, on the caller's thread, and becomes a radio blip.</summary>
    public static AudioClip[] Finish(string stem, Task<AudioClip?>[] loads)
    {
        var clips = new AudioClip[loads.Length];
        for (var n = 0; n < loads.Length; n++) clips[n] = loads[n].Result ?? Fallback($"{stem}_{n + 1}", (ulong)(stem.Length * 31 + n));
        return clips;
    }

    public static AudioClip LoadOne(string name) => AudioFiles.Load(PathOf(name)) ?? Fallback(name, 0);

    private static string PathOf(string name) => Path.Combine(Folder, name + ".ogg");

    private static AudioClip Fallback(string name, ulong variant)
    {
        Log.Warning($"Voice line '{name}' is missing or unreadable at {PathOf(name)}; a radio blip plays in its place.");
        return ClipSynth.ToClip(name + " (radio blip)", RadioBlip(variant));
    }

    /// <summary>Squelch, a two-tone chirp and squelch again: a call with no words.</summary>
    private static float[] RadioBlip(ulong variant)
    {
        var blip = new float[ClipSynth.Frames(0.45f)];
        var pitch = 1000f + (variant % 7) * 90f;
        ClipSynth.MixInto(blip, ClipSynth.Noise(0.05f, 0.3f, variant + 500), 0f);
        ClipSynth.MixInto(blip, ClipSynth.Envelope(ClipSynth.Tone(pitch, 0.12f, 0.5f, Waveform.Square), 0.003f, 0f, 1f, 0.02f), 0.07f);
        ClipSynth.MixInto(blip, ClipSynth.Envelope(ClipSynth.Tone(pitch * 1.25f, 0.12f, 0.5f, Waveform.Square), 0.003f, 0f, 1f, 0.02f), 0.21f);
        ClipSynth.MixInto(blip, ClipSynth.Noise(0.05f, 0.3f, variant + 501), 0.38f);
        return SoundKit.Finish(ClipSynth.HighPass(ClipSynth.LowPass(blip, 3200f), 350f), 0.6f);
    }
}
