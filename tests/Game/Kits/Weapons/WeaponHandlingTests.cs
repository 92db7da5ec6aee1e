/*
 * Checks how a gun handles, on two levels. The spread and reload-pose tests call the pure
 * functions WeaponSpread.Of and ReloadMotion.Of with chosen inputs and need no engine. The recoil
 * and reload-run tests create a TestEngine first, let Build put a gun and its camera into the
 * current scene, then advance time in steps, 60 to a second. The Rifle stats are the shared
 * baseline, so changing them shifts the expected numbers in several tests.
 */
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.Weapons;

/// <summary>Spread by stance, recoil that climbs and settles, and the reload's movements.</summary>
public class WeaponHandlingTests
{
    /// <summary>
    /// Hip and aimed spread differ by a factor of four, so a test that mixes them up fails.
    /// FireRate 10 gives one shot per 6 steps, and ReloadTime 2 makes a reload 120 steps.
    /// </summary>
    private static readonly WeaponStats Rifle = new("Test rifle", WeaponClass.Rifle)
    {
        Spread = 2f, AimSpread = 0.5f, FireRate = 10f, Magazine = 30, Recoil = 0.6f, Automatic = true, ReloadTime = 2f,
    };

    /// <summary>
    /// The stance multiplies whichever base spread applies: crouched 0.6, walking 1.6, running 2.6,
    /// airborne 3.5. From the hip, crouched is 2 * 0.6 = 1.2; aiming in the air is 0.5 * 3.5 =
    /// 1.75.
    /// </summary>
    [Theory]
    [InlineData(ShooterStance.Still, false, 2f)]
    [InlineData(ShooterStance.Crouched, false, 1.2f)]
    [InlineData(ShooterStance.Walking, false, 3.2f)]
    [InlineData(ShooterStance.Running, false, 5.2f)]
    [InlineData(ShooterStance.Airborne, false, 7f)]
    [InlineData(ShooterStance.Still, true, 0.5f)]
    [InlineData(ShooterStance.Crouched, true, 0.3f)]
    [InlineData(ShooterStance.Airborne, true, 1.75f)]
    public void Spread_grows_with_movement_and_shrinks_crouched_and_aiming(ShooterStance stance, bool aiming, float degrees)
    {
        Assert.Equal(degrees, WeaponSpread.Of(Rifle, stance, aiming, firstOfBurst: false), 3);
    }

    /// <summary>
    /// Walking is the one stance here where aiming decides: exact when aimed, spread from the hip.
    /// Airborne stays inexact even when aimed.
    /// </summary>
    [Theory]
    [InlineData(ShooterStance.Still, false, true)]
    [InlineData(ShooterStance.Crouched, false, true)]
    [InlineData(ShooterStance.Walking, true, true)]
    [InlineData(ShooterStance.Walking, false, false)]
    [InlineData(ShooterStance.Running, false, false)]
    [InlineData(ShooterStance.Airborne, true, false)]
    public void The_first_shot_of_a_burst_from_a_steady_stance_goes_where_the_crosshair_is(ShooterStance stance, bool aiming, bool exact)
    {
        // Compares with exactly zero, so a merely small spread does not count as an exact shot.
        Assert.Equal(exact, WeaponSpread.Of(Rifle, stance, aiming, firstOfBurst: true) == 0f);
    }

    [Fact]
    public void Pellets_and_an_unscoped_sniper_never_get_the_exact_first_shot()
    {
        // Still and first of the burst is the case that gives the rifle zero spread, so the full 6
        // and 4 degrees below come from the weapon class alone.
        var shotgun = new WeaponStats("Pump", WeaponClass.Shotgun) { Pellets = 8, Spread = 6f };
        var sniper = new WeaponStats("Bolt", WeaponClass.Sniper) { Spread = 4f, AimSpread = 0f, Scoped = true };
        Assert.Equal(6f, WeaponSpread.Of(shotgun, ShooterStance.Still, false, firstOfBurst: true));
        Assert.Equal(4f, WeaponSpread.Of(sniper, ShooterStance.Still, false, firstOfBurst: true));
        // Here the zero is the sniper's own AimSpread, reached by aiming.
        Assert.Equal(0f, WeaponSpread.Of(sniper, ShooterStance.Still, true, firstOfBurst: true));
    }

    [Fact]
    public void Recoil_climbs_under_sustained_fire_and_settles_once_the_trigger_is_let_go()
    {
        using var t = new TestEngine();
        var (gun, look) = Build(Rifle);
        var input = t.Engine.GetSystem<InputSystem>().Source("test");
        t.Step();
        input.SetButton("Fire", true);
        var kicks = new List<float>();
        // Samples the kick every 6 steps, the time of one shot at 10 a second, so each sample
        // should include one more shot than the last.
        for (var i = 0; i < 6; i++)
        {
            t.Step(6);
            kicks.Add(look.KickPitch);
        }
        for (var i = 1; i < kicks.Count; i++) Assert.True(kicks[i] > kicks[i - 1], $"the kick did not climb: {string.Join(", ", kicks)}");
        // Six samples must add up to more than four full kicks, 0.6 * 4 = 2.4, so settling between
        // shots may only take back part of the climb.
        Assert.True(kicks[^1] > Rifle.Recoil * 4f);
        input.SetButton("Fire", false);
        t.Step(6);
        Assert.True(look.KickPitch < kicks[^1]);
        // One more second without fire must bring the kick to exactly zero, not just close to it.
        t.Step(60);
        Assert.Equal(0f, look.KickPitch);
        Assert.True(gun.ammo < Rifle.Magazine);
    }

    [Theory]
    [InlineData(WeaponClass.Rifle)]
    [InlineData(WeaponClass.Pistol)]
    [InlineData(WeaponClass.Sniper)]
    public void A_magazine_reload_takes_the_magazine_out_and_puts_it_back(WeaponClass kind)
    {
        var rest = ReloadMotion.Rest(kind);
        // Samples follow the magazine through the reload: pulled down at 0.3, hidden at 0.37,
        // shown again but still below its seat at 0.5, and at 1 equal to the rest pose, so the gun
        // does not jump when the reload ends.
        var out_ = ReloadMotion.Of(kind, 0.3f);
        var gone = ReloadMotion.Of(kind, 0.37f);
        var back = ReloadMotion.Of(kind, 0.5f);
        var done = ReloadMotion.Of(kind, 1f);
        Assert.True(rest.MagazineShown);
        Assert.True(out_.Magazine.Y < -0.2f);
        Assert.False(gone.MagazineShown);
        Assert.True(back.MagazineShown && back.Magazine.Y < 0f && back.Magazine.Y > out_.Magazine.Y);
        Assert.True(ReloadMotion.Of(kind, 0.5f).Euler.Z > 10f, "the gun does not tilt over while reloading");
        Assert.Equal(rest, done);
    }

    [Fact]
    public void A_shotgun_reload_pushes_in_three_shells_then_pumps()
    {
        var shown = 0;
        var was = false;
        // Steps finely through the reload and counts the changes from hidden to shown, so a shell
        // visible over many samples counts once. For the shotgun MagazineShown marks a shell, and
        // it is hidden at rest, which is why the count starts from false.
        for (var p = 0f; p <= 1f; p += 0.005f)
        {
            var now = ReloadMotion.Of(WeaponClass.Shotgun, p).MagazineShown;
            if (now && !was) shown++;
            was = now;
        }
        Assert.Equal(3, shown);
        Assert.False(ReloadMotion.Rest(WeaponClass.Shotgun).MagazineShown);
        var pump = ReloadMotion.ChargeAt(WeaponClass.Shotgun);
        // Shortly after the charge moment the gun must be pulled back along Z, which is the pump
        // stroke.
        Assert.True(ReloadMotion.Of(WeaponClass.Shotgun, pump + 0.06f).Offset.Z < -0.03f);
    }

    [Fact]
    public void The_gun_moves_through_its_reload_and_works_the_slide_with_its_sound()
    {
        using var t = new TestEngine();
        var (gun, _) = Build(Rifle);
        Transform model = null!;
        Transform magazine = null!;
        var charge = AudioClip.Create("charge", new float[48000], 1)!;
        Scenes.BuildNow(() =>
        {
            model = new GameObject("Model").transform;
            model.SetParent(gun.transform, false);
            magazine = new GameObject("Magazine").transform;
            magazine.SetParent(model, false);
        });
        gun.model = model;
        gun.magazine = magazine;
        gun.chargeClip = charge;
        gun.source = gun.gameObject.AddComponent<AudioSource>();
        gun.ammo = 3;
        gun.StartReload();
        // The three waits are 36, 54 and 36 steps of a 120-step reload. They stop at 30 percent,
        // before the charge sound; at 75 percent, while it plays; and at 105 percent, past the
        // end.
        t.Step((int)(Rifle.ReloadTime * 60f * 0.3f));
        Assert.True(magazine.localPosition.Y < -0.2f);
        Assert.False(gun.source.isPlaying);
        t.Step((int)(Rifle.ReloadTime * 60f * 0.45f));
        Assert.True(gun.source.isPlaying);
        t.Step((int)(Rifle.ReloadTime * 60f * 0.3f));
        Assert.False(gun.IsReloading);
        Assert.Equal(Rifle.Magazine, gun.ammo);
        // The magazine was created at the model's origin, so zero means it is back in its seat.
        Assert.Equal(Vector3.Zero, magazine.localPosition);
    }

    /// <summary>
    /// Needs a running TestEngine, because the objects go into the current engine's scene. The
    /// callback fills both locals before BuildNow returns, so the null placeholders do not reach
    /// the caller.
    /// </summary>
    private static (WeaponFire Gun, CameraLook Look) Build(WeaponStats stats)
    {
        WeaponFire gun = null!;
        CameraLook look = null!;
        Scenes.BuildNow(() =>
        {
            new GameObject("HUD").AddComponent<UIManagerScript>();
            var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            view.transform.position = new Vector3(0f, 1.5f, 0f);
            view.AddComponent<Camera>();
            look = view.AddComponent<CameraLook>();
            gun = view.AddComponent<WeaponFire>();
            gun.stats = stats;
            gun.fpsCamera = view.transform;
            gun.cameraLook = look;
        });
        return (gun, look);
    }
}
