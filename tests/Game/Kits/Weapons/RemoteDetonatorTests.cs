/*
 * Tests the remote detonator as a cycle of presses: one plants the charge, the next sets it off
 * and starts the gun's reload, and the end of the reload allows planting again. Build makes a view
 * carrying the detonator and its WeaponFire, a HUD and two dummies, and returns them as a Rig. The
 * tests then mix Press with engine steps and read IsPlanted, dummy health and IsReloading.
 */
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Range;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.Weapons;

public sealed class RemoteDetonatorTests
{
    private sealed record Rig(RemoteDetonator Detonator, WeaponFire Fire, UIManagerScript Hud, RangeTarget Near, RangeTarget Far);

    /// <summary>The detonator at eye height over a floor looking along +Z (optionally at a wall 2 m ahead), dummies 5 m and 12 m off, a HUD.</summary>
    private static Rig Build(bool wall)
    {
        Rig rig = null!;
        Scenes.BuildNow(() =>
        {
            var hud = UiDriver.MakeCanvas().gameObject.AddComponent<UIManagerScript>();
            hud.btnFire = new GameObject("Fire button");
            Floor.Build(60f);
            if (wall) Box("Wall", new Vector3(0f, 1.5f, 2.5f), new Vector3(6f, 3f, 1f));
            var view = new GameObject("Main Camera");
            view.transform.position = new Vector3(0f, 1.5f, 0f);
            var fire = view.AddComponent<WeaponFire>();
            fire.stats = WeaponTable.Weapons[WeaponTable.RemoteDetonator];
            fire.fpsCamera = view.transform;
            var detonator = view.AddComponent<RemoteDetonator>();
            detonator.fire = fire;
            detonator.charge = GameObject.CreateTemplate("Charge");
            // The dummies stand to the sides on X, away from the view along +Z, so they can't be
            // the surface the charge is planted on.
            rig = new Rig(detonator, fire, hud, Dummy(new Vector3(5f, 1f, 0f)), Dummy(new Vector3(-12f, 1f, 0f)));
        });
        return rig;
    }

    /// <summary>
    /// The wall's near face is at 2.5 - 0.5 = 2, met at eye height 1.5. Without the wall the level
    /// view meets nothing, and the charge goes to the floor below the view, at y = 0 and z = 0.
    /// </summary>
    [Theory]
    [InlineData(true, 1.5f, 2f)]
    [InlineData(false, 0f, 0f)]
    public void A_press_plants_the_charge_where_the_view_meets_a_surface_in_reach_or_else_at_the_feet(bool wall, float y, float z)
    {
        using var t = new TestEngine();
        var rig = Build(wall);
        t.Step(2);
        rig.Detonator.Press();
        Assert.True(rig.Detonator.IsPlanted);
        var at = rig.Detonator.Planted!.transform.position;
        Assert.Equal(y, at.Y, 0.01f);
        Assert.Equal(z, at.Z, 0.01f);
        Assert.True(rig.Hud.btnFire!.activeSelf);
    }

    [Fact]
    public void The_next_press_blasts_what_is_near_and_the_reload_step_arms_the_next_charge()
    {
        using var t = new TestEngine();
        var rig = Build(wall: false);
        t.Step(2);
        rig.Detonator.Press();
        // Held before the blast, to check afterwards that this very object is gone.
        var charge = rig.Detonator.Planted!;
        t.Step();
        rig.Detonator.Press();
        t.Step();
        Assert.False(rig.Detonator.IsPlanted);
        Assert.False(charge.IsAlive);
        Assert.True(rig.Near.health < rig.Near.maxHealth, "the dummy 5 m off was not hurt");
        Assert.Equal(rig.Far.maxHealth, rig.Far.health);
        Assert.True(rig.Fire.IsReloading);

        // A press during the reload must plant nothing.
        rig.Detonator.Press();
        Assert.False(rig.Detonator.IsPlanted);
        // ReloadTime is in seconds and a frame is 1/60 s; five spare frames step past the end.
        t.Step((int)(rig.Fire.stats.ReloadTime * 60f) + 5);
        Assert.False(rig.Fire.IsReloading);
        rig.Detonator.Press();
        Assert.True(rig.Detonator.IsPlanted);
    }

    private static void Box(string name, Vector3 at, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        go.transform.localScale = size;
        go.AddComponent<BoxCollider>();
    }

    private static RangeTarget Dummy(Vector3 at)
    {
        var go = new GameObject("Dummy");
        go.transform.position = at;
        go.AddComponent<SphereCollider>().radius = 0.4f;
        var target = go.AddComponent<RangeTarget>();
        // Large enough that a blast lowers it without using it up.
        target.health = target.maxHealth = 10_000f;
        return target;
    }
}
