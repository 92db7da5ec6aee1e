/*
 * Carries one purchase across three scenes: bought and equipped in the store, kept through the
 * return to the menu, and found in the player's hands in the mission. The saved values link the
 * stages, so they are checked right after the purchase and the gun itself is checked after the
 * level loads.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Store;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Menu;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content;

/// <summary>A fresh install played headless by clicks: the menu's store, a purchase, back to the menu and into a mission with the new gun.</summary>
public sealed class StoreRunTests
{
    [Fact]
    public void A_weapon_bought_and_equipped_in_the_store_is_the_one_that_fires_in_the_next_mission()
    {
        var scenes = GameScenes.Create();
        using var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 3, NoAds = true, NetworkReachable = true, SystemMemoryMB = 8000 });
        scenes.PrepareDirectStart!();
        t.Engine.Boot("MM");
        t.Step(3);
        var ui = new UiDriver(t);
        ui.Click("Menu Canvas/Daily Rewards/Window/Close");
        ui.Click("Menu Canvas/Home/Skip Tutorial");

        ui.Click("Menu Canvas/Home/Store");
        t.Until(() => Scenes.ActiveName == WeaponStoreScene.Name, 60 * 5);
        t.Step(3);
        ui.Click("Store Canvas/Gun Scroll/Next");
        ui.Click("Store Canvas/Buy");
        ui.Click("Store Canvas/Equip");
        // The seeded 10000 coins less 2500 for the gun leave 7500; the 1 marks the CQ16 as owned,
        // and 18 is the id now equipped.
        Assert.Equal((7500, 1, 18), (Prefs.GetInt("haveCoins"), Prefs.GetInt("CQ16"), Prefs.GetInt("EquipedWeaponID")));
        ui.Click("Store Canvas/Back");
        t.Until(() => Scenes.ActiveName == "MM", 60 * 5);
        t.Step(3);

        ui.Click("Menu Canvas/Home/Play");
        ui.Click("Menu Canvas/Mode Selection/Mode 1");
        ui.Click("Menu Canvas/Mode Selection/Continue");
        ui.Click("Menu Canvas/Loadout/Deploy");
        t.Until(() => MMHandler.instance?.ShownPanel == MMHandler.LevelPanel, 60 * 8);
        ui.Click("Menu Canvas/Level Selection/Zones/Zone 1");
        ui.Click("Level 1");
        ui.Click("Menu Canvas/Level Selection/Play");
        t.Until(() => Scenes.ActiveName == "GamePlay_Env_1", 60 * 3);

        var carousel = EngineObject.FindObjectOfType<WeaponCarousel>()!;
        // The scene becomes active before a weapon is in hand, so reading the gun straight away
        // could give null.
        t.Until(() => carousel.InHand is not null, 60 * 3);
        var gun = carousel.InHand!;
        Assert.Equal("CQ16", gun.stats.Name);
        t.Step(30);
        // The count is taken just before firing and compared with itself, so the test does not
        // depend on magazine size.
        var full = gun.ammo;
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        hands.SetButton("Fire", true);
        // The trigger is held rather than tapped, and any drop in ammo passes.
        t.Step(20);
        hands.SetButton("Fire", false);
        Assert.True(gun.ammo < full, $"the CQ16 fired ({gun.ammo} of {full} rounds left)");
        Assert.Equal(0, t.Engine.ExceptionCount);
    }
}
