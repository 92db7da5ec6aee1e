/*
 * Assembles the template object for a barrel's blast from an audio source, an explosionForce and a
 * particle emitter. The two boom clips sit behind a Lazy, which MakeSounds forces early; if it has
 * not run, CreateTemplate does that work itself when it reads Booms.Value. The clips are shared,
 * while each template gets its own list of them.
 */
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>The blast a shattered barrel leaves: a fireball and smoke, a boom, a push and damage around it.</summary>
internal static class BarrelExplosion
{
    // Two booms, synthesised once per process and shared by every blast.
    private static readonly Lazy<AudioClip[]> Booms = new(() => [Boom("Barrel boom low", 70f, 901), Boom("Barrel boom crack", 95f, 902)]);

    /// <summary>Synthesises the booms, so the first barrel does not wait for them.</summary>
    public static void MakeSounds() => _ = Booms.Value;

    public static GameObject CreateTemplate()
    {
        var blast = GameObject.CreateTemplate("Barrel Explosion");
        var source = blast.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.minDistance = 4f;
        source.maxDistance = 120f;
        var force = blast.AddComponent<explosionForce>();
        force.radius = 5f;
        force.power = 600f;
        force.explodeSounds = new List<AudioClip>(Booms.Value);
        force.myrotation = new System.Numerics.Vector3(-90f, 0f, 0f);

        // With no loop and a zero rate, the burst of 60 particles is the whole effect. Negative
        // gravity lets it drift upwards as it grows and fades.
        var fire = blast.AddComponent<ParticleEmitter>();
        fire.loop = false;
        fire.duration = 0.3f;
        fire.burstCount = 60;
        fire.rateOverTime = 0f;
        fire.startLifetime = 0.7f;
        fire.startSpeed = 7f;
        fire.spreadAngle = 180f;
        fire.startRadius = 0.4f;
        fire.startSize = 0.9f;
        fire.endSize = 2.2f;
        fire.startColor = new(1f, 0.75f, 0.25f, 1f);
        fire.endColor = new(0.35f, 0.3f, 0.28f, 0f);
        fire.gravityModifier = -0.4f;
        fire.simulationSpace = ParticleSimulationSpace.World;
        return blast;
    }

    private static AudioClip Boom(string name, float pitch, ulong seed)
    {
        // A pitch of 70 gives a sweep from 112 down to 28, and 95 one from 152 to 38.
        var body = ClipSynth.Decay(ClipSynth.Sweep(pitch * 1.6f, pitch * 0.4f, 1.4f), 0.25f);
        ClipSynth.MixInto(body, ClipSynth.Decay(ClipSynth.LowPass(ClipSynth.Noise(1.4f, 1f, seed), 700f), 0.18f), 0f, 3f);
        // The seed is moved on by one so this layer does not reuse the rumble's seed.
        ClipSynth.MixInto(body, SoundKit.NoiseBand(0.25f, 2200f, 0.8f, seed + 1, 0.04f), 0f, 0.6f);
        return ClipSynth.ToClip(name, SoundKit.Finish(SoundKit.Drive(body, 1.8f), 0.95f, 0.001f, 0.2f));
    }
}
