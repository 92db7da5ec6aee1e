/*
 * Tests the weapon shop inside a booted mission, mostly by clicking its real buttons, and checks
 * three kinds of state: the shop's own objects, the saved preferences, and the global time scale
 * and pause flag. Session boots the engine, lets the scene settle and finds the shop and the
 * carousel. A test opens the shop with Open, picks a list and presses an entry; the first press on
 * a locked weapon buys it and the next one equips it and closes the shop. Preferences and
 * Time.timeScale outlive a single opening, so several tests open the shop twice to see what
 * carries over.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Weapons;

/// <summary>The in-game weapon shop of the test mission, from a fresh install (10000 coins, the pistol and the carbine owned).</summary>
public sealed class WeaponShopTests
{
    /// <summary>
    /// This is list 1 of the shop, so a test calls TriggerScreen(1) before it clicks an entry below
    /// this path.
    /// </summary>
    private const string Rifles = "HUD/Weapon Shop/Panel/RIFLES";

    private sealed class Session : IDisposable
    {
        public Session()
        {
            var scenes = GameScenes.Create();
            T = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 5, NoAds = true, SystemMemoryMB = 8000 });
            scenes.PrepareDirectStart!();
            T.Engine.Boot(MissionTestScene.Name);
            T.Step(40);
            Ui = new UiDriver(T);
        }

        public TestEngine T { get; }
        public UiDriver Ui { get; }
        /// <summary>
        /// The closed shop is an inactive object, which an ordinary search would miss, so inactive
        /// objects are included.
        /// </summary>
        public InGAmeWeaponSelectionHandler Shop => EngineObject.FindObjectOfType<InGAmeWeaponSelectionHandler>(includeInactive: true)!;
        public WeaponCarousel Carousel => EngineObject.FindObjectOfType<WeaponCarousel>()!;

        public void Open()
        {
            Ui.Click("Shop Button");
            T.Step(2);
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void Opening_shows_the_pistols_the_balance_and_no_lock_on_owned_weapons_and_nearly_stops_time()
    {
        using var s = new Session();
        s.Open();
        Assert.True(s.Shop.gameObject.activeSelf);
        Assert.Equal(InGAmeWeaponSelectionHandler.ShopTimeScale, Time.timeScale);
        Assert.True(UIManagerScript.Insatnce!.isGamePause);
        Assert.Equal("PISTOLS", s.Shop.listNameTM!.text);
        Assert.Equal("10000", s.Shop.coinsTM!.text);
        Assert.True(s.Shop.weaponScreens[0].activeSelf);
        Assert.False(s.Shop.pistolsLock[0].activeSelf);
        Assert.False(s.Shop.riflesLock[0].activeSelf);
        Assert.True(s.Shop.riflesLock[1].activeSelf);
        // A locked weapon keeps its button usable because pressing it is how the weapon is bought.
        Assert.True(s.Shop.btnRifles[1].GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void Next_and_back_wrap_around_the_six_lists_and_an_old_list_puts_itself_away()
    {
        using var s = new Session();
        s.Open();
        // The list numbers go from 0 back to 5, then on to 0 and 1, which covers the wrap in both
        // directions.
        s.Ui.Click("HUD/Weapon Shop/Panel/Head/Back");
        Assert.Equal(("RPGS", 5), (s.Shop.listNameTM!.text, s.Shop.currentListID));
        s.Ui.Click("HUD/Weapon Shop/Panel/Head/Next");
        Assert.Equal(("PISTOLS", 0), (s.Shop.listNameTM!.text, s.Shop.currentListID));
        s.Ui.Click("HUD/Weapon Shop/Panel/Head/Next");
        // The list that was left stays active for a short while, so the check that list 1 alone is
        // showing needs these steps.
        s.T.Step(20);
        Assert.Equal([false, true, false, false, false, false], s.Shop.weaponScreens.Select(w => w.activeSelf));
    }

    [Fact]
    public void Buying_takes_the_coins_at_once_counts_the_label_down_and_unlocks_without_equipping_then_a_second_press_equips_and_closes()
    {
        using var s = new Session();
        var wrapper = s.Carousel.GetComponent<PlayerControllerWrapperScript>()!;
        s.Open();
        s.Shop.TriggerScreen(1);
        s.T.Step(2);
        s.Ui.Click($"{Rifles}/Entry 1");
        // The price of 2500 leaves the preferences on the click, while the label is still to count
        // down. Code that needs the true balance must read the preference and not the label.
        Assert.Equal(7500, Prefs.GetInt("haveCoins"));
        Assert.Equal(1, Prefs.GetInt("CQ16"));
        Assert.False(s.Shop.riflesLock[1].activeSelf);
        Assert.True(s.Shop.gameObject.activeSelf);
        Assert.Equal(WeaponCarousel.NoWeapon, s.Carousel.equipWeapon);
        var shown = new List<string>();
        // Only changes of the text are kept, so the frames spent on one value do not matter. The
        // label must pass through 11 values, 10000, 9750 and so on down to 7500, in steps of a
        // tenth of the price. It has to finish within 60 frames while the shop slows the game's
        // time, so it cannot run on scaled time.
        for (var frame = 0; frame < 60; frame++)
        {
            if (shown.Count == 0 || shown[^1] != s.Shop.coinsTM!.text) shown.Add(s.Shop.coinsTM!.text);
            s.T.Step();
        }
        Assert.Equal(Enumerable.Range(0, 11).Select(i => (10000 - i * 250).ToString()), shown);

        s.Ui.Click($"{Rifles}/Entry 1");
        Assert.Equal(18, s.Carousel.equipWeapon);
        Assert.Equal(18, Prefs.GetInt("EquipWeapon"));
        // Equipping in the shop writes EquipWeapon but leaves EquipedWeaponID at the pistol's 24,
        // so the two preferences are not interchangeable.
        Assert.Equal(24, Prefs.GetInt("EquipedWeaponID"));
        Assert.Equal(18, wrapper.weaponToEquipID);
        Assert.Equal(7500, Prefs.GetInt("haveCoins"));
        Assert.False(s.Shop.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(UIManagerScript.Insatnce!.isGamePause);
        s.T.Step(40);
        var icons = s.Shop.riflesSprites.Concat(s.Shop.pistolsSprites).Where(i => i.activeSelf).ToList();
        Assert.Equal([s.Shop.riflesSprites[1]], icons);
    }

    [Fact]
    public void The_held_weapon_icon_follows_any_switch_of_the_carousel()
    {
        using var s = new Session();
        var icon = EngineObject.FindObjectOfType<HeldWeaponIcon>()!;
        // The two lists run in parallel, so the index of the active icon gives its weapon id. With
        // no active icon the index is -1 and the lookup throws, which also fails the test.
        int Shown() => icon.iconWeaponIds[icon.icons.FindIndex(i => i.activeSelf)];
        Assert.Equal(24, Shown());
        Assert.Single(icon.icons, i => i.activeSelf);
        // The first press of a scene starts the search at the pistol's slot; the second goes on to the carbine.
        s.Ui.Click("Next Weapon");
        // The inventory ignores presses that follow too soon, so the second click has to wait.
        s.T.Step(40);
        s.Ui.Click("Next Weapon");
        Assert.Equal(17, Shown());
        Assert.Single(icon.icons, i => i.activeSelf);
    }

    [Fact]
    public void Too_few_coins_open_the_panel_in_place_of_the_close_button_and_buy_nothing_and_the_next_opening_starts_clean()
    {
        using var s = new Session();
        // The coins are lowered after the boot but before the shop opens, so the purchase has to
        // use the current preference and not a balance read at the start of the scene.
        Prefs.SetInt("haveCoins", 500);
        s.Open();
        s.Shop.TriggerScreen(5);
        s.T.Step(2);
        s.Ui.Click("HUD/Weapon Shop/Panel/RPGS/Entry 0");
        Assert.True(s.Shop.NotEnoughCashScreen!.activeSelf);
        Assert.False(s.Shop.btnExit!.activeSelf);
        Assert.Equal(0, Prefs.GetInt("thumper"));
        Assert.Equal(500, Prefs.GetInt("haveCoins"));
        Assert.True(s.T.Logged("You Don't Have Enough Cash!"));
        // The close button is hidden behind the panel's state, so the shop is switched off
        // directly. This leaves the panel open, and the next opening has to reset it.
        s.Shop.gameObject.SetActive(false);
        s.Open();
        Assert.False(s.Shop.NotEnoughCashScreen!.activeSelf);
        Assert.True(s.Shop.btnExit!.activeSelf);
    }

    [Fact]
    public void Closing_gives_back_the_time_scale_and_pause_it_found_but_leaves_a_screen_that_opened_meanwhile_frozen()
    {
        using var s = new Session();
        // A scale other than 1 tells restoring the earlier value apart from simply setting normal
        // speed.
        Time.timeScale = 0.05f;
        s.Open();
        s.Ui.Click("HUD/Weapon Shop/Panel/Close");
        Assert.False(s.Shop.gameObject.activeSelf);
        Assert.Equal(0.05f, Time.timeScale);
        Assert.False(UIManagerScript.Insatnce!.isGamePause);

        Time.timeScale = 1f;
        s.Open();
        // The mission-complete screen freezes the game while the shop is still open. The shop
        // found a scale of 1 when it opened, and putting that back on closing would let the game
        // run behind the other screen.
        UIManagerScript.Insatnce!.TriggerScreenWithoutDelay(UIManagerScript.MissionCompleteScreen);
        s.Ui.Click("HUD/Weapon Shop/Panel/Close");
        Assert.Equal(UIManagerScript.FrozenTimeScale, Time.timeScale);
        Assert.True(UIManagerScript.Insatnce!.isGamePause);
    }

    [Fact]
    public void The_shop_key_opens_and_closes_the_shop_and_escape_closes_it_too()
    {
        using var s = new Session();
        var keys = s.T.Engine.GetSystem<InputSystem>().Source("keyboard-mouse");
        // The button is held for one step and released for one, so the next tap counts as a new
        // press and not as a held key.
        void Tap(string button)
        {
            keys.SetButton(button, true);
            s.T.Step();
            keys.SetButton(button, false);
            s.T.Step();
        }
        Tap("Shop");
        Assert.True(s.Shop.gameObject.activeSelf);
        Tap("Shop");
        Assert.False(s.Shop.gameObject.activeSelf);
        Tap("Shop");
        // The same key normally belongs to the pause screen, so the test also checks that closing
        // the shop uses up the press and no pause screen opens.
        Tap("Pause");
        Assert.False(s.Shop.gameObject.activeSelf);
        Assert.False(UIManagerScript.Insatnce!.Screens[UIManagerScript.PauseScreen].activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    private sealed class Tutorial : Behaviour, IWeaponSwitchTutorial
    {
        public bool IsOnWeaponSwitchStep { get; set; }
        public int Completed { get; private set; }
        public void TriggerMissionTutorialComplete() => Completed++;
    }

    [Fact]
    public void A_tutorial_hears_of_the_close_and_of_an_equip_only_on_its_weapon_switch_step()
    {
        using var s = new Session();
        var tutorial = new GameObject("Tutorial").AddComponent<Tutorial>();
        s.Open();
        s.Shop.DisableAllScreens();
        Assert.Equal(0, tutorial.Completed);
        tutorial.IsOnWeaponSwitchStep = true;
        s.Open();
        s.Shop.DisableAllScreens();
        s.Open();
        // Equipping also closes the shop, yet the total must be 2: one report for the plain close
        // before and one for this equip, not a second one for the close it causes.
        s.Shop.EquipRifleWeapon(0);
        Assert.Equal(2, tutorial.Completed);
        Assert.Equal(17, s.Carousel.equipWeapon);
    }
}
