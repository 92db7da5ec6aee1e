/*
 * Holds the player's sounds as lazy clips, so the first read of a clip runs its synthesis and
 * later reads return the same object. MakeAll reads them all up front, which moves that cost away
 * from the first shot or step. Shot, Reload and Charge map a weapon class to a clip; classes that
 * share a shot are told apart by pitch, and a class without a sound gets null, which callers must
 * handle. The private builders at the end mix seeded noise, sweeps and rings into sample arrays,
 * which Make turns into clips.
 */
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>
/// The player's weapon and body sounds, synthesised once per run and shared: a shot, a reload start
/// and end and a dry click per weapon class, footstep loops, jump and landing thumps, and pain grunts.
/// </summary>
public static class WeaponSounds
{
    private static readonly Lazy<AudioClip> PistolShot = Make("pistol shot", GunshotSynth.Pistol);
    private static readonly Lazy<AudioClip> RifleShot = Make("rifle shot", GunshotSynth.Rifle);
    private static readonly Lazy<AudioClip> ShotgunShot = Make("shotgun shot", GunshotSynth.Shotgun);
    private static readonly Lazy<AudioClip> SniperShot = Make("sniper shot", GunshotSynth.Sniper);
    private static readonly Lazy<AudioClip> LauncherShot = Make("launcher shot", GunshotSynth.Launcher);
    private static readonly Lazy<AudioClip> PistolReload = Make("pistol reload", WeaponFoley.PistolMagazine);
    private static readonly Lazy<AudioClip> SmgReload = Make("smg reload", WeaponFoley.SmgMagazine);
    private static readonly Lazy<AudioClip> ShotgunReload = Make("shotgun reload", WeaponFoley.ShotgunShellLoad);
    private static readonly Lazy<AudioClip> LauncherReload = Make("launcher reload", WeaponFoley.LauncherLoad);
    private static readonly Lazy<AudioClip> PistolCharge = Make("pistol slide", WeaponFoley.PistolSlide);
    private static readonly Lazy<AudioClip> RifleCharge = Make("rifle charging handle", WeaponFoley.RifleChargingHandle);
    private static readonly Lazy<AudioClip> SmgCharge = Make("smg bolt", WeaponFoley.SmgBolt);
    private static readonly Lazy<AudioClip> ShotgunCharge = Make("shotgun pump", WeaponFoley.ShotgunPump);
    private static readonly Lazy<AudioClip> SniperCharge = Make("sniper bolt", WeaponFoley.SniperBolt);
    private static readonly Lazy<AudioClip> LauncherCharge = Make("launcher latch", WeaponFoley.LauncherLatch);
    private static readonly Lazy<AudioClip> BlastBoom = Make("blast", Boom);
    private static readonly Lazy<AudioClip> DryClick = Make("dry click", WeaponFoley.IronSight);

    /// <summary>
    /// The first argument is the time between footfalls and the second their weight. Walking
    /// therefore loops every 1 s, running every 0.6 s and crouching every 1.6 s, and a change of
    /// gap changes the loop's length with it.
    /// </summary>
    private static readonly Lazy<AudioClip> WalkLoop = Make("walk loop", () => Steps(0.5f, 0.5f));
    private static readonly Lazy<AudioClip> RunLoop = Make("run loop", () => Steps(0.3f, 0.8f));
    private static readonly Lazy<AudioClip> CrouchLoop = Make("crouch loop", () => Steps(0.8f, 0.25f));
    private static readonly Lazy<AudioClip> ClimbLoop = Make("climb loop", ClimbClanks);
    private static readonly Lazy<AudioClip> Jump = Make("jump", () => Thump(0.25f, 180f, 0.5f, 31));
    private static readonly Lazy<AudioClip> Landing = Make("landing", () => Thump(0.35f, 120f, 1f, 32));
    private static readonly Lazy<AudioClip> Breath = Make("hard breathing", HardBreathing);
    /// <summary>
    /// The three grunts share one lazy array, so the first read of Pain makes them all. They bypass
    /// Make, which builds a single clip, and so name and finish their own samples here.
    /// </summary>
    private static readonly Lazy<AudioClip[]> Grunts = new(() =>
    [
        ClipSynth.ToClip("pain grunt 1", SoundKit.Finish(CombatCues.Death(150f, 600f, 1150f, 0.28f, 1f, 71))),
        ClipSynth.ToClip("pain grunt 2", SoundKit.Finish(CombatCues.Death(130f, 520f, 980f, 0.32f, 1f, 72))),
        ClipSynth.ToClip("pain grunt 3", SoundKit.Finish(CombatCues.Death(170f, 700f, 1250f, 0.25f, 1f, 73))),
    ]);

    /// <summary>Synthesises every clip.</summary>
    public static void MakeAll()
    {
        // A new single-clip field has to be added here too. Left out, it still works, but it is
        // synthesised when first played instead of during MakeAll.
        Lazy<AudioClip>[] clips =
        [
            PistolShot, RifleShot, ShotgunShot, SniperShot, LauncherShot, PistolReload, SmgReload, ShotgunReload, LauncherReload,
            PistolCharge, RifleCharge, SmgCharge, ShotgunCharge, SniperCharge, LauncherCharge, BlastBoom, DryClick,
            WalkLoop, RunLoop, CrouchLoop, ClimbLoop, Jump, Landing, Breath,
        ];
        // Reading Value is what runs the synthesis; the clip itself is discarded because the lazy
        // field keeps it.
        foreach (var clip in clips) _ = clip.Value;
        // Grunts holds an array of clips, so its type does not fit the list above and it is read
        // separately.
        _ = Grunts.Value;
    }

    /// <summary>The shot, and the pitch it plays at, for a weapon class.</summary>
    public static (AudioClip? Clip, float Pitch) Shot(WeaponClass kind) => kind switch
    {
        WeaponClass.Pistol or WeaponClass.DualPistols => (PistolShot.Value, 1f),
        WeaponClass.Smg => (PistolShot.Value, 1.25f),
        WeaponClass.Rifle or WeaponClass.Carbine => (RifleShot.Value, kind == WeaponClass.Carbine ? 1.1f : 1f),
        WeaponClass.MachineGun => (RifleShot.Value, 0.85f),
        WeaponClass.Shotgun => (ShotgunShot.Value, 1f),
        WeaponClass.Sniper => (SniperShot.Value, 1f),
        WeaponClass.GrenadeLauncher => (LauncherShot.Value, 1.3f),
        WeaponClass.RocketLauncher => (LauncherShot.Value, 1f),
        WeaponClass.HeavyBlaster => (LauncherShot.Value, 1.7f),
        _ => (null, 1f),
    };

    /// <summary>The start of a reload: the magazine out and in, the shells, or the round.</summary>
    public static AudioClip? Reload(WeaponClass kind) => kind switch
    {
        WeaponClass.Pistol or WeaponClass.DualPistols => PistolReload.Value,
        WeaponClass.Smg or WeaponClass.Rifle or WeaponClass.Carbine or WeaponClass.MachineGun or WeaponClass.Sniper => SmgReload.Value,
        WeaponClass.Shotgun => ShotgunReload.Value,
        WeaponClass.RemoteDetonator => null,
        _ => LauncherReload.Value,
    };

    /// <summary>The end of a reload: the slide, handle, bolt, pump or latch.</summary>
    public static AudioClip? Charge(WeaponClass kind) => kind switch
    {
        WeaponClass.Pistol or WeaponClass.DualPistols => PistolCharge.Value,
        WeaponClass.Smg => SmgCharge.Value,
        WeaponClass.Rifle or WeaponClass.Carbine or WeaponClass.MachineGun => RifleCharge.Value,
        WeaponClass.Shotgun => ShotgunCharge.Value,
        WeaponClass.Sniper => SniperCharge.Value,
        WeaponClass.RemoteDetonator => null,
        _ => LauncherCharge.Value,
    };

    public static AudioClip Empty => DryClick.Value;
    public static AudioClip Blast => BlastBoom.Value;
    public static AudioClip Walk => WalkLoop.Value;
    public static AudioClip Run => RunLoop.Value;
    public static AudioClip Crouch => CrouchLoop.Value;
    public static AudioClip Climb => ClimbLoop.Value;
    public static AudioClip JumpClip => Jump.Value;
    public static AudioClip LandClip => Landing.Value;
    public static IReadOnlyList<AudioClip> Pain => Grunts.Value;

    /// <summary>A loop of laboured breaths over a slow heartbeat, for when health runs low.</summary>
    public static AudioClip Breathing => Breath.Value;

    /// <summary>
    /// Nothing is synthesised here: the lambda runs at the first read of Value. Lazy lets one
    /// thread run it while others wait, and if it throws, later reads throw the same exception
    /// instead of trying again.
    /// </summary>
    private static Lazy<AudioClip> Make(string name, Func<float[]> synth) => new(() => ClipSynth.ToClip(name, synth()));

    /// <summary>Two footfalls (left, right) per loop, each a dull thump with a gritty scuff.</summary>
    private static float[] Steps(float gap, float weight)
    {
        // The loop is exactly two gaps long and the footfalls start at 0.01 s and gap + 0.01 s, so
        // the pause across the loop's seam equals the one inside it. At a gap of 0.3 s they fall
        // at 0.01 s and 0.31 s of 0.6 s.
        var loop = ClipSynth.Silence(gap * 2f);
        for (var i = 0; i < 2; i++)
        {
            // The second foot is 12 Hz higher (107 against 95) and has its own noise seed, so the
            // two steps do not sound identical.
            ClipSynth.MixInto(loop, Thump(0.12f, 95f + i * 12f, weight, (ulong)(40 + i)), i * gap + 0.01f);
            // The scuff starts 5 ms after its thump. Its level is a quarter of the weight, so it
            // stays in proportion to the thump: 0.125 when walking, 0.2 when running.
            ClipSynth.MixInto(loop, ClipSynth.Decay(ClipSynth.BandPass(ClipSynth.Noise(0.08f, 1f, (ulong)(50 + i)), 2400f, 1.2f), 0.02f), i * gap + 0.015f, 0.25f * weight);
        }
        return SoundKit.Finish(loop, 0.5f, 0.001f, 0.005f);
    }

    /// <summary>Two breaths (a breathy inhale rising, an exhale falling) and two heartbeats in 2.4 s.</summary>
    private static float[] HardBreathing()
    {
        // Each pass of the loop below fills one 1.2 s half, so a change to this length needs the
        // 1.2 s offsets changed too.
        var loop = ClipSynth.Silence(2.4f);
        for (var i = 0; i < 2; i++)
        {
            // Seeds 60 to 67 are shared out so that each breath and heartbeat in the loop gets its
            // own noise.
            var inhale = ClipSynth.Envelope(SoundKit.BandSweep(ClipSynth.Noise(0.45f, 1f, (ulong)(60 + i)), 700f, 1500f, 1.2f), 0.25f, 0.1f, 0.6f, 0.1f);
            var exhale = ClipSynth.Envelope(SoundKit.BandSweep(ClipSynth.Noise(0.55f, 1f, (ulong)(62 + i)), 1100f, 500f, 1f), 0.05f, 0.2f, 0.5f, 0.25f);
            ClipSynth.MixInto(loop, inhale, i * 1.2f, 0.5f);
            // The exhale starts 0.05 s after the 0.45 s inhale ends and runs to 1.05 s, which
            // leaves 0.15 s before the next breath.
            ClipSynth.MixInto(loop, exhale, i * 1.2f + 0.5f, 0.6f);
            ClipSynth.MixInto(loop, Thump(0.14f, 60f, 0.9f, (ulong)(64 + i)), i * 1.2f + 0.05f);
            // The second beat of each pair follows 0.27 s after the first, and is shorter, lower
            // and softer.
            ClipSynth.MixInto(loop, Thump(0.12f, 55f, 0.6f, (ulong)(66 + i)), i * 1.2f + 0.32f);
        }
        return SoundKit.Finish(loop, 0.6f, 0.01f, 0.02f);
    }

    /// <summary>
    /// A tone falling by an octave under a layer of dull noise. Both decays are fractions of the
    /// length, so a longer thump also dies away more slowly: the 0.35 s landing falls from 120 to
    /// 60 Hz with a decay of 0.07 s.
    /// </summary>
    private static float[] Thump(float seconds, float hertz, float weight, ulong seed)
    {
        var body = ClipSynth.Decay(ClipSynth.Sweep(hertz, hertz * 0.5f, seconds), seconds * 0.2f);
        ClipSynth.MixInto(body, ClipSynth.Decay(ClipSynth.LowPass(ClipSynth.Noise(seconds, 1f, seed), 600f), seconds * 0.15f), 0f, 0.8f);
        // The weight is applied after mixing, so it scales tone and noise alike and keeps their
        // balance.
        return ClipSynth.Gain(body, weight);
    }

    /// <summary>A blast: a deep falling boom under a burst of crackling debris.</summary>
    private static float[] Boom()
    {
        var boom = ClipSynth.Decay(ClipSynth.Sweep(70f, 25f, 1.6f), 0.25f);
        // The rumble is mixed in at twice its level and runs the full 1.6 s of the sweep; the
        // debris below is brighter, shorter and starts 10 ms later.
        ClipSynth.MixInto(boom, ClipSynth.Decay(ClipSynth.LowPass(ClipSynth.Noise(1.6f, 1f, 61), 500f), 0.2f), 0f, 2f);
        ClipSynth.MixInto(boom, ClipSynth.Decay(ClipSynth.HighPass(ClipSynth.Noise(0.6f, 1f, 62), 1500f), 0.08f), 0.01f, 0.5f);
        // The layers are driven together, after mixing, so the drive shapes their sum and not each
        // layer alone.
        return SoundKit.Finish(SoundKit.Drive(boom, 2f), 0.95f);
    }

    /// <summary>
    /// Two metallic rings, the second tuned slightly lower. They start 0.45 s apart in a 0.9 s
    /// loop, so the clanks stay evenly spaced when it repeats.
    /// </summary>
    private static float[] ClimbClanks()
    {
        var loop = ClipSynth.Silence(0.9f);
        ClipSynth.MixInto(loop, SoundKit.Ring(0.3f, 0.05f, (820f, 0.5f), (1960f, 0.3f), (3100f, 0.15f)), 0.02f, 0.4f);
        ClipSynth.MixInto(loop, SoundKit.Ring(0.3f, 0.05f, (760f, 0.5f), (1820f, 0.3f), (2900f, 0.15f)), 0.47f, 0.4f);
        return SoundKit.Finish(loop, 0.4f, 0.001f, 0.005f);
    }
}
