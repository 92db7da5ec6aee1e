/*
 * Checks how the in-game inventory, the weapon pick-up and the slide-in panel act on a weapon
 * carousel and on the saved preferences. Build makes a small rig by hand instead of loading a
 * mission: a carousel with 32 empty weapons and an inventory whose tags, ids and lock overlays run
 * in parallel. Ownership is read from the preference named by a weapon's tag, while
 * EquipedWeaponID holds the saved weapon's carousel id. The tests therefore compare slots (0, 1)
 * with carousel ids (24, 17), which must not be mixed up.
 */
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Weapons;

public class InGameInventoryTests
{
    /// <summary>
    /// Locks follows the order of WeaponTable.Tags, so its index is also the slot number in the
    /// inventory.
    /// </summary>
    private sealed record Rig(WeaponCarousel Carousel, InGameInventoryHandlerScript Inventory, List<GameObject> Locks);

    /// <summary>A fresh install: "Pistol_1" (slot 0) and "Carbin" (slot 1) owned.</summary>
    private static Rig Build()
    {
        // Clearing the tags in the table first leaves just the two set below as owned, whatever a
        // new install would grant.
        foreach (var (tag, _) in WeaponTable.Tags) Prefs.SetInt(tag, 0);
        Prefs.SetInt("Pistol_1", 1);
        Prefs.SetInt("Carbin", 1);
        Prefs.SetInt("EquipedWeaponID", 24);
        WeaponCarousel carousel = null!;
        InGameInventoryHandlerScript inventory = null!;
        var locks = new List<GameObject>();
        Scenes.BuildNow(() =>
        {
            var body = new GameObject("Player");
            carousel = body.AddComponent<WeaponCarousel>();
            for (var i = 0; i < 32; i++) carousel.weapons.Add(new GameObject($"Weapon {i}"));
            var screen = new GameObject("Inventory");
            inventory = screen.AddComponent<InGameInventoryHandlerScript>();
            inventory.wSelector = carousel;
            // The three lists are matched by index, so one pass has to add to each of them. They
            // are filled inside the build callback because the lock states are checked right after
            // Build, without an engine step.
            foreach (var (tag, id) in WeaponTable.Tags)
            {
                inventory.weaponTags.Add(tag);
                inventory.weaponOrgGameID.Add(id);
                var overlay = new GameObject($"Lock {tag}");
                inventory.weaponsLock.Add(overlay);
                locks.Add(overlay);
            }
        });
        return new Rig(carousel, inventory, locks);
    }

    [Fact]
    public void Opening_the_screen_hides_the_locks_of_owned_weapons_only()
    {
        using var t = new TestEngine();
        var rig = Build();
        Assert.Equal([false, false, true, true], rig.Locks.Take(4).Select(l => l.activeSelf));
    }

    [Fact]
    public void Picking_an_owned_slot_switches_saves_and_closes_and_a_locked_slot_does_nothing()
    {
        using var t = new TestEngine();
        var rig = Build();
        t.Step(40);
        // Slot 2 is locked, so the click must leave the screen open and the carousel at NoWeapon.
        // That gives the click on slot 1 a known state to change.
        rig.Inventory.OnWeaponClick(2);
        Assert.True(rig.Inventory.gameObject.activeSelf);
        Assert.Equal(WeaponCarousel.NoWeapon, rig.Carousel.equipWeapon);
        rig.Inventory.OnWeaponClick(1);
        Assert.Equal(17, rig.Carousel.equipWeapon);
        Assert.Equal(17, Prefs.GetInt("EquipedWeaponID"));
        Assert.False(rig.Inventory.gameObject.activeSelf);
    }

    [Fact]
    public void Next_weapon_alternates_between_the_two_owned_weapons_and_ignores_presses_within_half_a_second()
    {
        using var t = new TestEngine();
        var rig = Build();
        var seen = new List<int>();
        for (var press = 0; press < 4; press++)
        {
            rig.Inventory.NextWeapon();
            seen.Add(rig.Carousel.equipWeapon);
            // The second press comes 18 steps after the accepted one and must be ignored. The next
            // round starts 33 steps after the accepted press but only 15 after the ignored one, so
            // an ignored press must not start the wait again.
            t.Step(18);
            rig.Inventory.NextWeapon();
            Assert.Equal(seen[^1], rig.Carousel.equipWeapon);
            t.Step(15);
        }
        Assert.Equal([24, 17, 24, 17], seen);
        Assert.Equal(17, Prefs.GetInt("EquipedWeaponID"));
    }

    [Fact]
    public void Next_weapon_wraps_from_slot_ten_to_slot_zero_and_still_works_with_the_screen_closed()
    {
        using var t = new TestEngine();
        var rig = Build();
        // The wait between presses has to run out even though the inventory's object is inactive,
        // so it cannot rely on updates or coroutines of that object.
        rig.Inventory.gameObject.SetActive(false);
        rig.Inventory.weaponnum = 10;
        rig.Inventory.NextWeapon();
        Assert.Equal(0, rig.Inventory.weaponnum);
        t.Step(35);
        Assert.True(rig.Inventory.changeweapondelay);
    }

    [Fact]
    public void A_pick_up_lends_its_weapon_without_ownership_or_saving_it()
    {
        using var t = new TestEngine();
        var rig = Build();
        InGameWeaponPickupScript pickup = null!;
        Scenes.BuildNow(() =>
        {
            var go = new GameObject("Pick-up");
            go.AddComponent<BoxCollider>().isTrigger = true;
            pickup = go.AddComponent<InGameWeaponPickupScript>();
            pickup.weaponOrgGameID.AddRange(WeaponTable.Tags.Select(x => x.CarouselId));
            // The 8 is an index into weaponOrgGameID and not a carousel id; it leads to the entry
            // 25 that the carousel must equip below.
            pickup.equipedWeaponID.Add(8);
            pickup.weaponModels.Add(new GameObject("Sniper model"));
            var walker = new GameObject("Walker") { tag = "Player" };
            walker.transform.position = new Vector3(0f, 0f, -3f);
            walker.AddComponent<CharacterController>();
        });
        t.Step(5);
        // The rig's carousel object is named Player but has no such tag, so this finds the walker.
        // It starts at z = -3, outside the trigger at the origin, and the move of 3 takes it
        // inside.
        var walker = GameObject.FindWithTag("Player")!;
        walker.GetComponent<CharacterController>()!.Move(new Vector3(0f, 0f, 3f));
        t.Step(5);
        Assert.Equal(25, rig.Carousel.equipWeapon);
        Assert.False(pickup.gameObject.activeSelf);
        Assert.Equal(0, Prefs.GetInt("Sniper"));
        Assert.Equal(24, Prefs.GetInt("EquipedWeaponID"));
    }

    [Fact]
    public void The_slide_in_panel_leaves_buttons_usable_once_after_the_shop_closed()
    {
        using var t = new TestEngine();
        var canvas = UiDriver.MakeCanvas();
        var button = UiDriver.MakeButton(canvas, "Fire", Vector2.Zero, Vector2.Zero, new Vector2(50, 50));
        var panel = new GameObject("Panel").AddComponent<InGameINventoryHandler>();
        panel.btns.Add(button);
        // With the once flag set, the first opening leaves the button usable and the second blocks
        // it, until closing the panel frees it again.
        panel.SetIsOnce(true);
        panel.EnableScreen();
        Assert.True(button.interactable);
        panel.DisableScreen();
        panel.EnableScreen();
        Assert.False(button.interactable);
        panel.DisableScreen();
        Assert.True(button.interactable);
    }
}
