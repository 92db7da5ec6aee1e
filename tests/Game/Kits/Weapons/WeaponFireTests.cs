/*
 * Tests the gun from trigger to result: hits, headshot counts, damage numbers, crosshair, auto
 * fire, ammo and reload. Build sets up a camera with a WeaponFire, a mission manager and a HUD,
 * and places a test's targets within the same scene build. Exact gives a rifle without spread, so
 * its shots follow the view line, where Target and the barrel are placed. Shots come from TryFire,
 * auto fire or a tapped button, with the engine stepped between them to let the fire rate pass.
 */
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.CombatText;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Range;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.Weapons;

public class WeaponFireTests
{
    private sealed record Rig(WeaponFire Gun, GameManagerScript Manager, UIManagerScript Hud, Image Crosshair, Animator CrossAnimator);

    /// <summary>A gun at eye height looking along +Z, a mission manager and a HUD with a crosshair.</summary>
    private static Rig Build(WeaponStats stats, Action? scenery = null)
    {
        WeaponFire gun = null!;
        GameManagerScript manager = null!;
        UIManagerScript hud = null!;
        Image cross = null!;
        Animator animator = null!;
        Scenes.BuildNow(() =>
        {
            var canvas = UiDriver.MakeCanvas();
            hud = canvas.gameObject.AddComponent<UIManagerScript>();
            cross = UiDriver.MakeWidget(canvas, "Crosshair", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(30, 30)).gameObject.AddComponent<Image>();
            animator = cross.gameObject.AddComponent<Animator>();
            hud.crossHair = cross;
            manager = new GameObject("Game Manager").AddComponent<GameManagerScript>();
            manager.parentPopupTransform = UiDriver.MakeWidget(canvas, "Popups", Vector2.Zero, Vector2.Zero, new Vector2(1280, 720)).gameObject;
            var view = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            view.transform.position = new Vector3(0f, 1.5f, 0f);
            view.AddComponent<Camera>();
            gun = view.AddComponent<WeaponFire>();
            gun.stats = stats;
            gun.fpsCamera = view.transform;
            gun.crossHair = animator;
            // Runs inside the build, so the test's objects belong to the scene from its start.
            scenery?.Invoke();
        });
        return new Rig(gun, manager, hud, cross, animator);
    }

    /// <summary>
    /// Ten shots a second leave 6 frames between shots, so the 7 frames stepped after each TryFire
    /// in a burst are just enough.
    /// </summary>
    private static WeaponStats Exact(bool automatic = false) =>
        new("Test rifle", WeaponClass.Rifle) { Damage = 10f, FireRate = 10f, Spread = 0f, AimSpread = 0f, Magazine = 30, Automatic = automatic };

    /// <summary>
    /// The part name is also the collider's tag, which decides the kind of hit: Headshot counts as
    /// one, HitBox is a body hit. At the default y of 1.5 the sphere is centred on the gun's line
    /// of sight.
    /// </summary>
    private static RangeTarget Target(float z, float y = 1.5f, string part = "Headshot", float health = 10_000f)
    {
        var root = new GameObject("Target");
        var target = root.AddComponent<RangeTarget>();
        target.health = target.maxHealth = health;
        var piece = new GameObject(part) { tag = part, layer = CombatLayers.Enemy };
        piece.transform.SetParent(root.transform);
        piece.transform.position = new Vector3(0f, y, z);
        piece.AddComponent<SphereCollider>().radius = 0.3f;
        return target;
    }

    /// <summary>
    /// Finds active numbers only, so those that have faded out and been switched off are not
    /// counted.
    /// </summary>
    private static int Popups(bool critical) => EngineObject.FindObjectsOfType<FloatingCombatText>().Count(p => p.critical == critical);

    [Fact]
    public void A_burst_on_the_head_counts_one_headshot_per_latch_and_a_critical_number()
    {
        using var t = new TestEngine();
        RangeTarget target = null!;
        var rig = Build(Exact(), () => target = Target(10f));
        t.Step();
        for (var shot = 0; shot < 3; shot++)
        {
            rig.Gun.TryFire();
            t.Step(7);
        }
        Assert.Equal(3, target.hits);
        Assert.Equal(1, rig.Manager.totalHeadshot);
        Assert.Equal(1, Prefs.GetInt("PlayerHeadshots"));
        Assert.Equal(1, Popups(critical: true));
        // The shot after this wait comes 81 frames after the first and still adds no headshot; the
        // next comes 112 frames after it and does. That one follows the previous hit by just 31
        // frames, so hits in between don't restart the latch.
        t.Step(60);
        rig.Gun.TryFire();
        t.Step();
        Assert.Equal(1, rig.Manager.totalHeadshot);
        t.Step(30);
        rig.Gun.TryFire();
        t.Step();
        Assert.Equal(2, rig.Manager.totalHeadshot);
        Assert.Equal(2, Prefs.GetInt("PlayerHeadshots"));
    }

    [Fact]
    public void Body_hits_show_a_normal_number_each_and_count_no_headshot()
    {
        using var t = new TestEngine();
        RangeTarget target = null!;
        var rig = Build(Exact(), () => target = Target(10f, part: "HitBox", health: 25f));
        t.Step();
        for (var shot = 0; shot < 3; shot++)
        {
            rig.Gun.TryFire();
            t.Step(7);
        }
        Assert.Equal(0, rig.Manager.totalHeadshot);
        Assert.Equal(3, Popups(critical: false));
        Assert.True(target.IsDown);
        var text = EngineObject.FindObjectOfType<FloatingCombatText>()!.GetComponent<Text>()!;
        // The number shown is not the plain Damage setting: 10 must show as 13 to 20.
        Assert.InRange(int.Parse(text.text), 13, 20);
    }

    [Fact]
    public void A_barrel_takes_barrel_damage_on_every_hit()
    {
        using var t = new TestEngine();
        var rig = Build(Exact(), () =>
        {
            // The barrel stays on the default layer, so the gun must be able to hit more than the
            // enemy layer.
            var barrel = new GameObject("Barrel") { tag = "Barrel" };
            barrel.transform.position = new Vector3(0f, 1.5f, 6f);
            barrel.AddComponent<SphereCollider>().radius = 0.5f;
            barrel.AddComponent<BarrelExplotionHandlerScript>();
        });
        t.Step();
        for (var shot = 0; shot < 2; shot++)
        {
            rig.Gun.TryFire();
            t.Step(7);
        }
        // The hits are read from the log, so changing the wording of this message breaks the test.
        Assert.Equal(2, t.Engine.Log.Recent.Count(l => l == "Applying Barrel Damage!"));
    }

    [Fact]
    public void The_crosshair_turns_red_on_an_enemy_and_auto_fire_takes_the_trigger_there_only()
    {
        using var t = new TestEngine();
        GameObject target = null!;
        var rig = Build(Exact(automatic: true), () =>
        {
            target = Target(10f, part: "HitBox").gameObject;
            // Stands behind the target, so once that is gone the view meets a surface that is no
            // enemy.
            var wall = new GameObject("Wall");
            wall.transform.position = new Vector3(0f, 1.5f, 20f);
            wall.transform.localScale = new Vector3(30f, 10f, 1f);
            wall.AddComponent<BoxCollider>();
        });
        rig.Gun.isAutoFire = true;
        t.Step(2);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), rig.Crosshair.color);
        Assert.True(rig.Gun.startFire);
        Assert.True(rig.CrossAnimator.GetBool("isFire"));
        t.Step(30);
        // 32 frames at one shot per 6 spend about 5 or 6 of the 30 rounds; the range leaves some
        // room around that.
        Assert.InRange(rig.Gun.ammo, 22, 26);

        target.SetActive(false);
        // Two frames let auto fire drop the trigger before the ammo is read as the value that must
        // hold.
        t.Step(2);
        var ammo = rig.Gun.ammo;
        t.Step(30);
        Assert.Equal(Color.white, rig.Crosshair.color);
        Assert.False(rig.Gun.startFire);
        Assert.False(rig.CrossAnimator.GetBool("isFire"));
        Assert.Equal(ammo, rig.Gun.ammo);
    }

    [Fact]
    public void An_empty_magazine_reloads_and_no_input_counts_while_the_game_is_paused()
    {
        using var t = new TestEngine();
        var rig = Build(Exact() with { Magazine = 2, ReloadTime = 1f });
        var touch = t.Engine.GetSystem<InputSystem>().Source("test");
        t.Step();
        rig.Hud.isGamePause = true;
        touch.TapButton("Fire");
        t.Step(2);
        Assert.Equal(2, rig.Gun.ammo);
        rig.Hud.isGamePause = false;
        for (var shot = 0; shot < 2; shot++)
        {
            touch.TapButton("Fire");
            // Longer than the 6 frames between shots, so the fire rate doesn't turn down the
            // second tap.
            t.Step(10);
        }
        Assert.Equal(0, rig.Gun.ammo);
        Assert.True(rig.Gun.IsReloading);
        // With the 10 frames stepped after the last shot this makes 72, past the 60 that the
        // one-second reload needs.
        t.Step(62);
        Assert.False(rig.Gun.IsReloading);
        Assert.Equal(2, rig.Gun.ammo);
    }

    [Fact]
    public void Shotgun_pellets_each_land_as_a_hit()
    {
        using var t = new TestEngine();
        RangeTarget target = null!;
        var stats = new WeaponStats("Test shotgun", WeaponClass.Shotgun) { Damage = 5f, Pellets = 8, Spread = 1f, Magazine = 4 };
        var rig = Build(stats, () => target = Target(3f, part: "HitBox"));
        t.Step();
        rig.Gun.TryFire();
        t.Step();
        // Each pellet counts as its own hit, but the shot costs a single round: 4 becomes 3.
        Assert.Equal(8, target.hits);
        Assert.Equal(3, rig.Gun.ammo);
    }
}
