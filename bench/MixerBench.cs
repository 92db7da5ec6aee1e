/*
 * Places a listener and 16 speakers, each holding a looping hum and a one-shot source, then times
 * calls to the mixer alone. The engine is not stepped during the run, so no game update is in the
 * figure.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Bench;

/// <summary>One 1/60 s stereo buffer mixed from 32 voices: 16 looping spatial sources and 16 one-shots at odd pitches.</summary>
internal static class MixerBench
{
    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Seed = 1 });
        new GameObject("ears").AddComponent<AudioListener>();
        var hum = ClipSynth.ToClip("hum", ClipSynth.Tone(110f, 2f, 0.05f, Waveform.Saw));
        var shot = ClipSynth.ToClip("shot", ClipSynth.Decay(ClipSynth.Noise(120f, 0.05f), 30f));
        var shots = new List<AudioSource>();
        for (var i = 0; i < 16; i++)
        {
            var go = new GameObject("speaker");
            go.transform.position = new Vector3(i - 8, 0, 5 + i);
            var loop = go.AddComponent<AudioSource>();
            loop.clip = hum;
            loop.loop = true;
            loop.spatialBlend = 1f;
            // Pitches run from 0.8 to 1.25, so the loops advance through the shared clip at
            // different rates.
            loop.pitch = 0.8f + i * 0.03f;
            loop.Play();
            var effects = go.AddComponent<AudioSource>();
            effects.playOnAwake = false;
            effects.pitch = 0.9f + i * 0.013f;
            shots.Add(effects);
        }
        foreach (var s in shots) s.PlayOneShot(shot, 0.5f);
        var mixer = engine.GetSystem<AudioMixer>();
        // 735 stereo frames are 1/60 s at 44.1 kHz, two floats a frame.
        var buffer = new float[735 * 2];

        Measure.Report("audio mix, 32 voices, one 1/60 s buffer", warmup: 500, iterations: 5000, () => mixer.Mix(buffer));
        // Warm-up and run mix 5,500 buffers, about 92 s of sound, so this shows how many voices
        // lasted that long.
        Console.WriteLine($"voices still sounding after the run: {mixer.ActiveVoices}");
    }
}
