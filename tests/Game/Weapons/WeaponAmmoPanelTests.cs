/*
 * Records what the ammo panel shows while the rounds, the reload and the weapon in hand change,
 * then compares the whole sequence at the end. The carousel and both weapons are built by hand,
 * and the rounds are set directly instead of firing, so the texts depend on the panel's own
 * polling of the weapon.
 */
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Weapons;

public class WeaponAmmoPanelTests
{
    [Fact]
    public void The_rounds_follow_each_shot_the_reload_and_the_weapon_in_hand()
    {
        using var t = new TestEngine();
        // The saved id is an index into carousel.weapons here, so 0 puts the carbine in hand
        // first.
        Prefs.SetInt("EquipedWeaponID", 0);
        WeaponCarousel carousel = null!;
        WeaponAmmoPanel panel = null!;
        Scenes.BuildNow(() =>
        {
            var body = new GameObject("Player");
            carousel = body.AddComponent<WeaponCarousel>();
            foreach (var (name, magazine) in new[] { ("Carbine", 30), ("Pistol", 12) })
            {
                var weapon = new GameObject(name);
                weapon.transform.SetParent(body.transform);
                weapon.AddComponent<WeaponFire>().stats = new WeaponStats(name, WeaponClass.Rifle) { Magazine = magazine, ReloadTime = 1f };
                carousel.weapons.Add(weapon);
            }
            panel = new GameObject("Panel").AddComponent<WeaponAmmoPanel>();
            (panel.carousel, panel.weaponName, panel.rounds) = (carousel, new GameObject("Name").AddComponent<Text>(), new GameObject("Rounds").AddComponent<Text>());
        });
        t.Step(40);
        var carbine = carousel.InHand!;
        var shown = new List<string>();
        void Look() => shown.Add($"{panel.weaponName!.text}: {panel.rounds!.text}");

        Look();
        foreach (var left in new[] { 29, 7, 0 })
        {
            carbine.ammo = left;
            t.Step();
            Look();
        }
        carbine.StartReload();
        t.Step();
        Look();
        // The reload takes 1 second, and 70 steps are enough for it to end and refill the magazine
        // to 30.
        t.Step(70);
        Look();
        carousel.SwitchWeaponWithIndex(1);
        // The switch takes time too, so the pistol's name and 12 rounds are read after 40 steps.
        t.Step(40);
        Look();

        Assert.Equal(["Carbine: 30 / 30", "Carbine: 29 / 30", "Carbine: 7 / 30", "Carbine: 0 / 30", "Carbine: reloading…", "Carbine: 30 / 30", "Pistol: 12 / 12"], shown);
    }
}
