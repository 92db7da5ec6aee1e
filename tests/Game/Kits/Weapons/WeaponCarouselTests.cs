/*
 * Tests which weapon is active over time as WeaponCarousel starts, switches and returns to an
 * earlier one. Rig builds a player with 32 weapons and a saved choice, and Shown lists the active
 * indexes. A switch takes time: the old weapon is lowered, then hidden, and only then is the new
 * one shown, so the tests step the engine before they look.
 */
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Player;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.Weapons;

public class WeaponCarouselTests
{
    private static (WeaponCarousel Carousel, PlayerControllerWrapperScript Wrapper) Rig(int saved)
    {
        // Saved before the build, because the scene takes its first weapon from this value.
        Prefs.SetInt("EquipedWeaponID", saved);
        WeaponCarousel carousel = null!;
        PlayerControllerWrapperScript wrapper = null!;
        Scenes.BuildNow(() =>
        {
            var body = new GameObject("Player");
            carousel = body.AddComponent<WeaponCarousel>();
            // Indexes run from 0 to 31, so that 31, the special weapon, exists.
            for (var i = 0; i < 32; i++)
            {
                var weapon = new GameObject($"Weapon {i}");
                weapon.transform.SetParent(body.transform);
                weapon.AddComponent<WeaponFire>();
                carousel.weapons.Add(weapon);
            }
            wrapper = body.AddComponent<PlayerControllerWrapperScript>();
        });
        return (carousel, wrapper);
    }

    private static int[] Shown(WeaponCarousel c) => Enumerable.Range(0, c.weapons.Count).Where(i => c.weapons[i].activeSelf).ToArray();

    [Fact]
    public void The_scene_starts_with_the_saved_weapon_half_a_second_in()
    {
        using var t = new TestEngine();
        var (carousel, _) = Rig(24);
        Assert.Empty(Shown(carousel));
        // 25 frames are about 0.42 s and 35 about 0.58 s, either side of the half second.
        t.Step(25);
        Assert.Empty(Shown(carousel));
        t.Step(10);
        Assert.Equal([24], Shown(carousel));
        // Showing the start weapon doesn't count as a switch, so equipWeapon and isOnce keep these
        // values until the first request.
        Assert.Equal(WeaponCarousel.NoWeapon, carousel.equipWeapon);
        Assert.False(carousel.isOnce);
    }

    [Fact]
    public void The_first_switch_hides_the_start_weapon_and_later_ones_hide_the_one_asked_for_last()
    {
        using var t = new TestEngine();
        var (carousel, _) = Rig(24);
        t.Step(40);
        carousel.SwitchWeaponWithIndex(3);
        // The old weapon is lowered after 3 frames and hidden by 11, and the new one is up by 36.
        t.Step(3);
        Assert.True(carousel.weapons[24].GetComponent<WeaponFire>()!.IsLowered);
        t.Step(8);
        Assert.Empty(Shown(carousel));
        t.Step(25);
        Assert.Equal([3], Shown(carousel));
        Assert.True(carousel.isOnce);

        carousel.SwitchWeaponWithIndex(7);
        t.Step(40);
        Assert.Equal([7], Shown(carousel));
    }

    [Fact]
    public void A_switch_to_the_weapon_just_asked_for_starts_nothing()
    {
        using var t = new TestEngine();
        var (carousel, _) = Rig(24);
        t.Step(40);
        carousel.SwitchWeaponWithIndex(5);
        t.Step(40);
        carousel.SwitchWeaponWithIndex(5);
        t.Step(40);
        Assert.Equal([5], Shown(carousel));
        Assert.False(carousel.weapons[5].GetComponent<WeaponFire>()!.IsLowered);
    }

    [Fact]
    public void The_special_weapon_keeps_the_remembered_one_to_return_to()
    {
        using var t = new TestEngine();
        var (carousel, wrapper) = Rig(24);
        t.Step(40);
        Assert.Equal(24, wrapper.weaponToEquipID);
        wrapper.EquipWeapon(31);
        t.Step(40);
        Assert.Equal([31], Shown(carousel));
        wrapper.EquipWeaponLastWeapon();
        t.Step(40);
        Assert.Equal([24], Shown(carousel));

        // No frame passes between the two calls: 9 becomes the remembered weapon when asked for,
        // without having to be shown first.
        wrapper.EquipWeapon(9);
        wrapper.EquipWeapon(31);
        t.Step(40);
        wrapper.EquipWeaponLastWeapon();
        t.Step(40);
        Assert.Equal([9], Shown(carousel));
    }
}
