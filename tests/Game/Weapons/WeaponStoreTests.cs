/*
 * Tests the weapon store scene: browsing, rating bars, buying, equipping, test fire and gun skins.
 * Session prepares the preferences, boots the scene and looks up the store and skin components
 * anew on each access, because Reload replaces them. Most steps click the real buttons, but where
 * a button is hidden or disabled the test calls its handler directly, to show that the handler
 * itself refuses. Purchases go straight to the preferences and the coin label follows later. The
 * preferences also carry ownership, equipped ids and worn skins over to a reload or a mission
 * scene.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Content.Store;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Weapons;

/// <summary>The weapon store scene from a fresh install: 10000 coins, the carbine (entry 0) owned, the CQ16 (entry 1) not.</summary>
public sealed class WeaponStoreTests
{
    private const string Canvas = "Store Canvas";

    private sealed class Session : IDisposable
    {
        /// <summary>
        /// The before action runs after the direct start is prepared and ahead of the boot, so the
        /// store already sees its values when the scene starts. Setting coins after the constructor
        /// would come too late for that.
        /// </summary>
        public Session(Action? before = null)
        {
            var scenes = GameScenes.Create();
            T = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 5, NoAds = true, SystemMemoryMB = 8000 });
            scenes.PrepareDirectStart!();
            before?.Invoke();
            T.Engine.Boot(WeaponStoreScene.Name);
            T.Step(3);
            Ui = new UiDriver(T);
        }

        public TestEngine T { get; }
        public UiDriver Ui { get; }
        public WeaponSelectionHandler Store => EngineObject.FindObjectOfType<WeaponSelectionHandler>()!;
        public GunSkins Skins => EngineObject.FindObjectOfType<GunSkins>()!;

        /// <summary>
        /// Gives the texture now on the gun's material, which can be a skin that is tried on and
        /// not owned.
        /// </summary>
        public Texture2D? Worn(int gun) => Skins._gunSkin[gun].GunTexture!.material!.mainTexture;

        /// <summary>
        /// Loads the scene again in the same engine, so objects are new but the preferences stay.
        /// This stands for a restart in the skin test.
        /// </summary>
        public void Reload()
        {
            Scenes.Load(WeaponStoreScene.Name);
            T.Step(3);
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Browsing_stays_within_the_ten_entries_with_the_arrows_and_the_row_highlight_following()
    {
        using var s = new Session();
        Assert.Equal((false, true), (s.Store.btnBack!.interactable, s.Store.btnNext!.interactable));
        s.Ui.Click($"{Canvas}/Gun Scroll/Gun Row/Gun 8");
        s.Ui.Click($"{Canvas}/Gun Scroll/Next");
        Assert.Equal(9, s.Store.selectedWeaponID);
        Assert.Equal((true, false), (s.Store.btnBack.interactable, s.Store.btnNext.interactable));
        // The arrow is disabled at the last entry, so the handler is called directly; the
        // selection must stay at 9 by its own check. The call to OnBtnBackClick below does the
        // same at entry 0.
        s.Store.OnBtnNextClick();
        Assert.Equal(9, s.Store.selectedWeaponID);
        Assert.Equal("RPG", s.Store.weaponName!.text);
        Assert.Equal(9, s.Store.SelectedGunImg.FindIndex(h => h.activeSelf));
        Assert.Single(s.Store.SelectedGunImg, h => h.activeSelf);

        s.Ui.Click($"{Canvas}/Gun Scroll/Gun Row/Gun 1");
        s.Ui.Click($"{Canvas}/Gun Scroll/Previous");
        s.Store.OnBtnBackClick();
        Assert.Equal(0, s.Store.selectedWeaponID);
        Assert.Equal((false, true), (s.Store.btnBack.interactable, s.Store.btnNext.interactable));
        Assert.True(s.Store.weaponModels[0].activeSelf);
        Assert.Single(s.Store.weaponModels, m => m.activeSelf);
    }

    [Fact]
    public void Quick_browsing_ends_every_bar_at_the_shown_entry_exact_rating()
    {
        using var s = new Session();
        s.Ui.Click($"{Canvas}/Gun Scroll/Next");
        // The second click comes before the bars have finished moving to entry 1. They must end
        // exactly on entry 2, so an older movement may not go on writing to them.
        s.Ui.Click($"{Canvas}/Gun Scroll/Next");
        s.T.Step(60);
        // The expected values are worked out from the weapon table through the entry's carousel
        // id, so a change of the weapon's stats does not break the test.
        var ratings = WeaponRatings.Of(WeaponTable.Weapons[StoreEntries.CarouselIds[2]]);
        Assert.Equal(ratings.Damage, s.Store.damageBar!.fillAmount);
        Assert.Equal(ratings.Power, s.Store.powerBar!.fillAmount);
        Assert.Equal(ratings.Range, s.Store.rangeBar!.fillAmount);
        Assert.Equal(ratings.Grip, s.Store.gripBar!.fillAmount);
        Assert.Equal($"{ratings.Damage * 100:0}%", s.Store.DamageText!.text);
    }

    [Fact]
    public void Buying_stores_the_new_balance_and_tag_at_once_counts_the_label_in_tenths_and_never_charges_twice()
    {
        using var s = new Session();
        // A price of 1000 makes a tenth exactly 100, so the label must show 10000, 9900 and so on
        // down to 9000, 11 values in all.
        s.Store.weaponsAmountInGame[1] = 1000;
        s.Ui.Click($"{Canvas}/Gun Scroll/Next");
        s.Ui.Click($"{Canvas}/Buy");
        Assert.Equal(9000, Prefs.GetInt("haveCoins"));
        Assert.Equal(1, Prefs.GetInt("CQ16"));
        Assert.False(s.Store.btnBuyInGame!.activeSelf);
        Assert.Equal("BOUGHT", s.Store.GunBuyStatusText[1].text);
        var shown = new List<string>();
        for (var frame = 0; frame < 60; frame++)
        {
            if (shown.Count == 0 || shown[^1] != s.Store.coinsCounter!.text) shown.Add(s.Store.coinsCounter!.text);
            s.T.Step();
        }
        Assert.Equal(Enumerable.Range(0, 11).Select(i => (10000 - i * 100).ToString()), shown);

        // The buy button is hidden once the gun is owned, so a second purchase is tried through
        // the handler, and the balance must stay at 9000.
        s.Store.BtnOnBuyClick();
        Assert.Equal(9000, Prefs.GetInt("haveCoins"));
        Assert.False(s.Store.equippedMark!.activeSelf);
        s.Ui.Click($"{Canvas}/Equip");
        // Unlike the shop in a mission, the store writes the id to both preferences.
        Assert.Equal((18, 18), (Prefs.GetInt("EquipWeapon"), Prefs.GetInt("EquipedWeaponID")));
        Assert.True(s.Store.equippedMark.activeSelf);
    }

    [Fact]
    public void Too_few_coins_say_so_by_name_and_write_nothing_and_a_locked_weapon_cannot_be_equipped()
    {
        using var s = new Session(() => Prefs.SetInt("haveCoins", 500));
        s.Ui.Click($"{Canvas}/Gun Scroll/Next");
        s.Ui.Click($"{Canvas}/Buy");
        Assert.Equal("You Don't Have Enough Coins To Buy CQ16 !", s.Store.dialogueNotEnoughCash!.text);
        Assert.True(s.Store.dialogueBox!.activeSelf);
        Assert.Equal((500, 0), (Prefs.GetInt("haveCoins"), Prefs.GetInt("CQ16")));
        // The message keeps the keyboard: Tab finds only its OK, and Escape closes it.
        for (var i = 0; i < 2; i++)
        {
            s.Ui.Tap(Key.Tab);
            Assert.Equal("OK", EventSystem.current.currentSelectedGameObject?.name);
        }
        s.Ui.Tap(Key.Escape);
        Assert.False(s.Store.dialogueBox.activeSelf);
        // Entry 1 is still selected and not owned, so the handler must leave the saved id at the
        // pistol's 24.
        s.Store.BtnOnEquipClick();
        Assert.Equal(24, Prefs.GetInt("EquipedWeaponID"));
    }

    [Fact]
    public void Test_fire_plays_the_firing_once_and_presses_while_it_plays_do_not_restart_it()
    {
        using var s = new Session();
        var fire = s.Store.weaponModels[0].GetComponent<Animation>()!;
        s.Ui.Click($"{Canvas}/Test Fire");
        Assert.True(fire.isPlaying);
        s.T.Step(6);
        // The noted clip time tells the two outcomes apart: a restart would put the time back
        // towards zero, while a firing that goes on must be past this value after the second
        // click.
        var time = fire[DisplayGun.FireClip]!.time;
        s.Ui.Click($"{Canvas}/Test Fire");
        Assert.True(fire[DisplayGun.FireClip]!.time > time);
        s.T.Step(40);
        Assert.False(fire.isPlaying);
    }

    [Fact]
    public void Skins_belong_to_the_shown_gun_clamp_at_both_ends_and_one_only_tried_on_comes_off_on_leaving()
    {
        using var s = new Session();
        // The first skin of each of the ten guns is owned from the start. The preference key joins
        // the gun's number and the skin's number, as in Gun1gunSkin0.
        Assert.All(Enumerable.Range(0, 10), gun => Assert.Equal(1, Prefs.GetInt($"Gun{gun}gunSkin0")));
        s.Ui.Click($"{Canvas}/Gun Scroll/Next");
        s.Ui.Click($"{Canvas}/Gun Scroll/Skins");
        Assert.Equal(1, s.Skins.selectedWeaponID);
        Assert.Equal(1, s.Skins.GunSkinBtns.FindIndex(g => g.activeSelf));
        var skins = s.Skins._gunSkin[1].Skins;
        // Values far outside the list must end at the first or the last skin instead of throwing
        // or wrapping around.
        s.Skins.ChangeSkin(-3);
        Assert.Equal(0, s.Skins.skinnum);
        s.Skins.ChangeSkin(99);
        Assert.Equal(skins.Count - 1, s.Skins.skinnum);
        Assert.Same(skins[^1], s.Worn(1));
        Assert.True(s.Skins.PriceObj!.activeSelf);
        // The CQ16 is not owned: its skins show their price but cannot be bought yet.
        Assert.False(s.Skins.BuyBtn!.activeSelf);
        // The buy button is hidden for a gun that is not owned, so the call goes to the handler,
        // which must not record a purchase.
        s.Skins.BuySkin();
        Assert.Equal(0, Prefs.GetInt("Gun1gunSkin6"));
        s.Ui.Click($"{Canvas}/Skin Scroll/Back To Guns");
        // The last skin was only tried on, so going back to the guns has to put the owned first
        // skin back on the model.
        Assert.Same(skins[0], s.Worn(1));
        Assert.True(s.Skins.GunScroll!.activeSelf);
    }

    [Fact]
    public void A_bought_skin_of_an_owned_gun_is_paid_in_coins_and_worn_again_after_a_restart()
    {
        using var s = new Session();
        s.Ui.Click($"{Canvas}/Gun Scroll/Skins");
        s.Ui.Click($"{Canvas}/Skin Scroll/Skin Next");
        var price = s.Skins._gunSkin[0].skinPrice[1];
        s.Ui.Click($"{Canvas}/Skin Scroll/Buy Skin");
        Assert.Equal(10000 - price, Prefs.GetInt("haveCoins"));
        Assert.Equal(1, Prefs.GetInt("Gun0gunSkin1"));
        Assert.True(s.Skins.Successfull!.activeSelf);
        Assert.False(s.Skins.BuyBtn!.activeSelf);
        s.Reload();
        // The skin list is read from the component made by the reload, and the other gun is
        // checked as well, to show that the saved choice belongs to one gun.
        var woodland = s.Skins._gunSkin[0].Skins[1];
        Assert.Same(woodland, s.Worn(0));
        Assert.Same(s.Skins._gunSkin[1].Skins[0], s.Worn(1));
        s.T.Engine.Boot(MissionTestScene.Name);
        s.T.Step(3);
        // The store's entry number is not the carousel's index, so it is translated through
        // CarouselIds. The weapon may be put away in the mission, hence the search through
        // inactive children.
        var carbine = EngineObject.FindObjectOfType<WeaponCarousel>()!.weapons[StoreEntries.CarouselIds[0]];
        Assert.Same(woodland, carbine.GetComponentInChildren<MeshRenderer>(includeInactive: true)!.material!.mainTexture);
    }

    [Fact]
    public void A_gun_bought_with_its_skin_panel_open_opens_its_skins_and_they_are_paid_from_what_is_left()
    {
        using var s = new Session();
        s.Ui.Click($"{Canvas}/Gun Scroll/Next");
        s.Ui.Click($"{Canvas}/Gun Scroll/Skins");
        s.Ui.Click($"{Canvas}/Skin Scroll/Skin Next");
        Assert.False(s.Skins.BuyBtn!.activeSelf);
        // The gun is bought while its skin panel is open, and the panel must show its own buy
        // button without being opened again.
        s.Ui.Click($"{Canvas}/Buy");
        Assert.True(s.Skins.BuyBtn.activeSelf);
        s.Ui.Click($"{Canvas}/Skin Scroll/Buy Skin");
        // The gun costs 2500 and the skin is paid from the 7500 left. A skin purchase that used a
        // balance read earlier would lose the price of the gun.
        var left = 10000 - 2500 - s.Skins._gunSkin[1].skinPrice[1];
        Assert.Equal(left, Prefs.GetInt("haveCoins"));
        Assert.Equal(1, Prefs.GetInt("Gun1gunSkin1"));
        // Two purchases follow each other closely, so the label may still be counting for the
        // first when the second begins; it must end on the final balance.
        s.T.Step(60);
        Assert.Equal(left.ToString(), s.Store.coinsCounter!.text);
    }

    [Fact]
    public void Too_few_coins_for_a_skin_hide_the_gun_until_the_message_is_closed()
    {
        using var s = new Session(() => Prefs.SetInt("haveCoins", 100));
        s.Ui.Click($"{Canvas}/Gun Scroll/Skins");
        s.Ui.Click($"{Canvas}/Skin Scroll/Skin Next");
        s.Ui.Click($"{Canvas}/Skin Scroll/Buy Skin");
        Assert.True(s.Skins.NotEnoughCoins!.activeSelf);
        // The models have a parent of their own that is switched off while the message shows, and
        // the OK button has to bring it back.
        Assert.False(s.Skins.GunsParent!.activeSelf);
        Assert.Equal(0, Prefs.GetInt("Gun0gunSkin1"));
        s.Ui.Click($"{Canvas}/Skin Not Enough Coins/Card/OK");
        Assert.True(s.Skins.GunsParent.activeSelf);
    }

    [Fact]
    public void A_weapon_bought_in_the_store_is_owned_in_the_inventory_and_the_shop_of_a_mission()
    {
        using var s = new Session();
        s.Ui.Click($"{Canvas}/Gun Scroll/Next");
        s.Ui.Click($"{Canvas}/Buy");
        s.T.Engine.Boot(MissionTestScene.Name);
        s.T.Step(3);
        // Both mission screens start inactive and set their locks when they become active, so each
        // is switched on before its locks are read.
        var inventory = EngineObject.FindObjectOfType<InGameInventoryHandlerScript>(includeInactive: true)!;
        inventory.gameObject.SetActive(true);
        // The overlay is found through the tag because the inventory and the shop keep their own
        // lists with their own order.
        Assert.False(inventory.weaponsLock[inventory.weaponTags.IndexOf("CQ16")].activeSelf);
        var shop = EngineObject.FindObjectOfType<InGAmeWeaponSelectionHandler>(includeInactive: true)!;
        shop.gameObject.SetActive(true);
        Assert.False(shop.riflesLock[shop.riflesTag.IndexOf("CQ16")].activeSelf);
        // A rifle that was not bought must stay locked, which shows that the shop did not simply
        // unlock its whole list.
        Assert.True(shop.riflesLock[shop.riflesTag.IndexOf("spectreM4")].activeSelf);
    }
}
