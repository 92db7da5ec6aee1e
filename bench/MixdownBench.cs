using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Platform;

namespace OutpostStrike.Bench;

/// <summary>
/// Twenty seconds of the game's own sounds mixed as a battle plays them: a music loop, gunfire
/// from eight spatial sources at odd pitches, reloads, deaths and radio calls. Writes the stereo
/// output (raw 32-bit floats) so a change to how clips are stored or mixed can be held against an
/// earlier build's output, and says how far the two differ.
/// </summary>
internal static class MixdownBench
{
    private const int BlockFrames = 735;
    private const int Blocks = 20 * 60;

    /// <summary>Where to write the mix, and an earlier mix to compare it with (either may be null).</summary>
    public static void Run(string? output, string? reference)
    {
        using var engine = new Engine(new EngineOptions { Seed = 1 });
        new GameObject("ears").AddComponent<AudioListener>();
        var cues = new GameObject("cues").AddComponent<SoundHandlerScript>();
        GameSounds.Fill(cues);

        var music = new GameObject("music").AddComponent<AudioSource>();
        music.clip = cues.gameplayBG[0];
        music.loop = true;
        music.volume = 0.6f;
        music.Play();
        var radio = new GameObject("radio").AddComponent<AudioSource>();
        radio.playOnAwake = false;
        var guns = new List<AudioSource>();
        for (var i = 0; i < 8; i++)
        {
            var gun = new GameObject("gun").AddComponent<AudioSource>();
            gun.transform.position = new Vector3(i * 3 - 12, 0, 4 + i * 2);
            gun.spatialBlend = 1f;
            gun.playOnAwake = false;
            gun.pitch = 0.92f + i * 0.023f;
            guns.Add(gun);
        }

        var mixer = engine.GetSystem<AudioMixer>();
        var mix = new float[Blocks * BlockFrames * 2];
        for (var block = 0; block < Blocks; block++)
        {
            for (var g = 0; g < guns.Count; g++)
                if ((block + g * 5) % (9 + g) == 0) guns[g].PlayOneShot(cues.weaponFireSfx[g % cues.weaponFireSfx.Count], 0.7f);
            if (block % 240 == 30) guns[block / 240 % guns.Count].PlayOneShot(cues.RifleReadySFX[0]);
            if (block % 300 == 150) guns[(block / 300 + 3) % guns.Count].PlayOneShot(cues.dieSFX[block / 300 % cues.dieSFX.Count]);
            if (block % 400 == 60) radio.PlayOneShot(cues.hitEnemyMembersVO[block / 400 % cues.hitEnemyMembersVO.Count]);
            mixer.Mix(mix.AsSpan(block * BlockFrames * 2, BlockFrames * 2));
        }

        double energy = 0;
        var peak = 0f;
        foreach (var s in mix)
        {
            energy += s * (double)s;
            peak = MathF.Max(peak, MathF.Abs(s));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"mixdown, 20 s of battle sound: peak {peak:F4}, rms {Math.Sqrt(energy / mix.Length):F5}"));
        if (output is not null) File.WriteAllBytes(output, MemoryMarshal.AsBytes(mix.AsSpan()).ToArray());
        if (reference is not null) Compare(mix, MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(reference)).ToArray(), energy);
    }

    private static void Compare(float[] mix, float[] reference, double energy)
    {
        if (reference.Length != mix.Length)
        {
            Console.WriteLine($"the reference holds {reference.Length} samples, this mix {mix.Length}");
            return;
        }
        double error = 0;
        var largest = 0f;
        var differing = 0;
        for (var i = 0; i < mix.Length; i++)
        {
            var d = mix[i] - reference[i];
            error += d * (double)d;
            largest = MathF.Max(largest, MathF.Abs(d));
            if (d != 0f) differing++;
        }
        var ratio = error > 0 ? 10 * Math.Log10(energy / error) : double.PositiveInfinity;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"against the reference: largest difference {largest:E2} ({20 * Math.Log10(Math.Max(largest, 1e-12)):F1} dBFS), signal to difference {ratio:F1} dB, {differing} of {mix.Length} samples differ"));
    }
}
