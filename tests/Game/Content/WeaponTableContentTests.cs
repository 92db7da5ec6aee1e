/*
 * Compares the weapon table with the screens that show weapons: the store, the shop, the inventory
 * and the loadout card. Boot starts the scene that holds the screen, and the tests read the lists
 * or labels it has filled. Agrees ties a tag and price back to the table through the carousel id,
 * which is also the row index in the table. Two tests need no engine and check the table's own
 * rules on offers and damage ratings.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Content.Store;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content;

/// <summary>Every screen that names or sells a weapon agrees with the weapon table on its name, class, tag and price.</summary>
public sealed class WeaponTableContentTests
{
    /// <summary>
    /// Prepares the direct start before booting, as the scenes expect, and runs three frames so the
    /// screens can fill their lists. The caller disposes the engine.
    /// </summary>
    private static TestEngine Boot(string scene)
    {
        var scenes = GameScenes.Create();
        var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 5, NoAds = true, SystemMemoryMB = 8000 });
        scenes.PrepareDirectStart!();
        t.Engine.Boot(scene);
        t.Step(3);
        return t;
    }

    /// <summary>
    /// The null check comes first so that a weapon without an offer fails with a clear assertion,
    /// not an exception from Value.
    /// </summary>
    private static void Agrees(string tag, int carouselId, int price)
    {
        var offer = WeaponTable.OfferFor(carouselId);
        Assert.NotNull(offer);
        Assert.Equal((offer.Value.Tag, offer.Value.Price), (tag, price));
    }

    [Fact]
    public void Every_weapon_but_the_detonator_can_be_owned_once_under_its_own_tag_and_a_price_in_tens()
    {
        var ids = WeaponTable.Offers.Select(o => o.CarouselId).Order();
        // Comparing the sorted ids with the full range catches gaps and duplicates at once. With
        // five weapons and the detonator at 3, the offers would have to be exactly 0, 1, 2 and 4.
        Assert.Equal(Enumerable.Range(0, WeaponTable.Weapons.Count).Where(id => id != WeaponTable.RemoteDetonator), ids);
        Assert.Equal(WeaponTable.Offers.Count, WeaponTable.Offers.Select(o => o.Tag).Distinct().Count());
        Assert.All(WeaponTable.Offers, o => Assert.True(o.Price > 0 && o.Price % 10 == 0, $"{o.Tag} costs {o.Price}"));
    }

    [Fact]
    public void The_store_entries_take_name_tag_and_price_from_the_table()
    {
        using var t = Boot(WeaponStoreScene.Name);
        var store = EngineObject.FindObjectOfType<WeaponSelectionHandler>()!;
        Assert.Equal(WeaponSelectionHandler.EntryCount, store.weaponsTag.Count);
        for (var i = 0; i < store.weaponsTag.Count; i++)
        {
            // The store keeps parallel lists: index i means the same entry in each, and this id
            // leads from the entry to its table row.
            var id = store.weaponInGameWeaponID[i];
            Assert.Equal(WeaponTable.Weapons[id].Name, store.weaponsName[i]);
            Agrees(store.weaponsTag[i], id, store.weaponsAmountInGame[i]);
            Assert.Contains(store.weaponsTag[i], WeaponTable.Tags.Select(s => s.Tag));
        }
    }

    [Fact]
    public void The_shop_lists_the_carousel_weapons_by_class_with_their_names_tags_and_prices_and_the_inventory_names_its_slots_alike()
    {
        using var t = Boot(MissionTestScene.Name);
        var shop = EngineObject.FindObjectOfType<InGAmeWeaponSelectionHandler>(includeInactive: true)!;
        var carousel = EngineObject.FindObjectOfType<WeaponCarousel>()!;
        // Asks for the same object, not equal values, so the carousel must use the table's own
        // rows and in the same order. The id lookups below depend on that.
        for (var id = 0; id < WeaponTable.Weapons.Count; id++) Assert.Same(WeaponTable.Weapons[id], carousel.weapons[id].GetComponent<WeaponFire>()!.stats);
        for (var list = 0; list < InGAmeWeaponSelectionHandler.ListCount; list++)
        {
            var (tags, buttons, _, prices, ids, _) = shop.List(list);
            // An empty list would let the inner loop pass without checking anything.
            Assert.NotEmpty(tags);
            for (var i = 0; i < tags.Count; i++)
            {
                var stats = WeaponTable.Weapons[ids[i]];
                Agrees(tags[i], ids[i], prices[i]);
                Assert.Equal(list, ShopLists.ListOf(stats.Class));
                Assert.Equal(stats.Name, buttons[i].transform.Find("Name")!.GetComponent<Text>()!.text);
            }
        }
        var inventory = EngineObject.FindObjectOfType<InGameInventoryHandlerScript>(includeInactive: true)!;
        // Each slot must hold a weapon that is on offer; an id without one ends the test with an
        // exception at Value.
        for (var slot = 0; slot < inventory.weaponTags.Count; slot++)
            Assert.Equal(WeaponTable.OfferFor(inventory.weaponOrgGameID[slot])!.Value.Tag, inventory.weaponTags[slot]);
    }

    [Theory]
    [InlineData(24)]
    [InlineData(17)]
    [InlineData(26)]
    public void The_loadout_card_names_the_weapon_play_starts_with(int carouselId)
    {
        using var t = Boot("MM");
        // The choice is saved after the menu has booted, so the card can only be right if it is
        // brought up to date when the weapon store opens.
        Prefs.SetInt("EquipedWeaponID", carouselId);
        MMHandler.instance!.BtnOnWeaponStoreClick();
        t.Step(2);
        var ui = new UiDriver(t);
        var stats = WeaponTable.Weapons[carouselId];
        Assert.Equal(stats.Name, ui.Find<Text>("Menu Canvas/Loadout/Weapon/Name").text);
        Assert.Equal(WeaponKinds.Name(stats.Class), ui.Find<Text>("Menu Canvas/Loadout/Weapon/Kind").text);
        Assert.Same(WeaponPortraits.For(carouselId), ui.Find<Image>("Menu Canvas/Loadout/Weapon/Picture Frame/Picture").sprite);
    }

    [Fact]
    public void A_gun_that_hits_harder_rates_a_longer_damage_bar()
    {
        // Compares each firing weapon with each weaker one by damage times pellets: 8 pellets of
        // 10 make 80 and outrank a single bullet of 50. The rating may be equal but not lower,
        // which leaves room for two guns at the top of the 0 to 1 scale.
        var firing = WeaponTable.Weapons.Where(w => w.Fires).ToList();
        foreach (var a in firing)
            foreach (var b in firing.Where(b => a.Damage * a.Pellets > b.Damage * b.Pellets))
                Assert.True(WeaponRatings.Of(a).Damage >= WeaponRatings.Of(b).Damage, $"{a.Name} against {b.Name}");
        Assert.All(firing, w => Assert.InRange(WeaponRatings.Of(w).Damage, 0f, 1f));
    }
}
