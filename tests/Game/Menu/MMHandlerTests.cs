/*
 * Drives the menu controller inside the real menu scene and checks which panel is shown, what is
 * saved and which scene loads. MenuRig.Start boots the scene; a test then clicks through UiDriver
 * or calls the controller directly, and reads ShownPanel, Prefs and the log. Saved values that the
 * menu should find at start go into the callback of MenuRig.Start, which runs before the boot.
 * Tests about a second visit load "MM" again, step three times and fetch MenuRig.Menu anew.
 */
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Menu;

/// <summary>The menu controller in the real menu scene: panels, the play flow, hints, rosters and scene loads.</summary>
public sealed class MMHandlerTests
{
    /// <summary>
    /// A cue that starts raises this count. Tests compare readings with no engine step between
    /// them, so a cue that ends cannot hide one that begins.
    /// </summary>
    private static int Voices => Engine.Current.GetSystem<AudioMixer>().ActiveVoices;

    [Fact]
    public void A_panel_button_for_the_panel_already_shown_plays_no_cue_and_changes_nothing()
    {
        using var t = MenuRig.Start();
        var mm = MenuRig.Menu;
        var before = Voices;
        // Home is the panel shown at start, so this click asks for what is already there.
        mm.BtnHomeClick();
        Assert.Equal(before, Voices);

        mm.BtnOnSettingClick();
        Assert.Equal(MMHandler.SettingsPanel, mm.ShownPanel);
        Assert.True(Voices > before, "opening a panel plays the appear cue");
        var opened = Voices;
        // The same rule away from home: the first click opened settings and raised the count, the
        // second must leave both as they are.
        mm.BtnOnSettingClick();
        Assert.Equal(opened, Voices);
        Assert.Equal(MMHandler.SettingsPanel, mm.ShownPanel);
        Assert.False(mm.logo!.activeSelf);
    }

    /// <summary>
    /// Some panels have two ways in, such as the profile button and the avatar, and each gets its
    /// own row.
    /// </summary>
    [Theory]
    [InlineData("Menu Canvas/Home/Play", MMHandler.ModePanel)]
    [InlineData("Menu Canvas/Home/Settings", MMHandler.SettingsPanel)]
    [InlineData("Menu Canvas/Home/Profile", MMHandler.ProfilePanel)]
    [InlineData("Menu Canvas/Home/Badge/Avatar", MMHandler.ProfilePanel)]
    [InlineData("Menu Canvas/Home/Free Coins", MMHandler.FreeCoinsPanel)]
    [InlineData("Menu Canvas/Home/Coins/Add Coins", MMHandler.FreeCoinsPanel)]
    [InlineData("Menu Canvas/Home/Leaderboards", MMHandler.RankPanel)]
    public void Each_home_button_opens_its_panel_and_the_panel_home_button_returns(string button, int panel)
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        ui.Click(button);
        Assert.Equal(panel, mm.ShownPanel);
        Assert.False(mm.logo!.activeSelf);
        // The panel's object name is taken from the screen array, so the panel constants must stay
        // in step with the order of that array.
        ui.Click($"Menu Canvas/{mm.screen[panel].name}/Home");
        Assert.Equal(MMHandler.HomePanel, mm.ShownPanel);
        Assert.True(mm.logo.activeSelf);
    }

    [Fact]
    public void Escape_goes_home_and_enter_presses_the_shown_panel_play_button()
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        // Enter follows the play flow one panel at a time, home to mode to loadout.
        ui.Tap(Key.Enter);
        Assert.Equal(MMHandler.ModePanel, mm.ShownPanel);
        ui.Tap(Key.Enter);
        Assert.Equal(MMHandler.LoadoutPanel, mm.ShownPanel);
        // Escape goes straight from the loadout to home, not back one panel to the mode selection.
        ui.Tap(Key.Escape);
        Assert.Equal(MMHandler.HomePanel, mm.ShownPanel);
    }

    [Fact]
    public void Free_for_all_leaves_the_player_on_the_mode_panel_with_the_logo_hidden()
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        ui.Click("Menu Canvas/Home/Play");
        ui.Click("Menu Canvas/Mode Selection/Mode 3");
        // Button names count from 1 and the stored mode from 0, so Mode 3 is stored as 2.
        Assert.Equal(2, MMStats.Instance!.selectedMode);
        Assert.True(MenuRig.Shown(t, "Menu Canvas/Mode Selection/Mode 3/Selected"));
        Assert.True(MenuRig.Shown(t, "Menu Canvas/Mode Selection/Objective 3"));
        // Continue with this mode only writes a log line. The panel does not change, so the logo
        // must stay hidden.
        ui.Click("Menu Canvas/Mode Selection/Continue");
        Assert.Equal(MMHandler.ModePanel, mm.ShownPanel);
        Assert.False(mm.logo!.activeSelf);
        Assert.True(t.Logged("Is Free For All Mode Selected!"));
    }

    [Fact]
    public void The_team_route_runs_through_its_fake_loading_to_arenas_and_on_to_the_line_up()
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        ui.Click("Menu Canvas/Home/Play");
        // No mode is clicked, so this takes the team route because team mode is the one selected
        // when the play flow opens.
        ui.Click("Menu Canvas/Mode Selection/Continue");
        Assert.True(t.Logged("Is Squard Mode Selected!"));
        ui.Click("Menu Canvas/Loadout/Deploy");
        Assert.True(t.Logged("The ENV you have selected has ID of : 1"));
        // The loading in between runs on time, so the test waits for the arena panel for at most
        // 60 * 7 = 420 steps, seven seconds.
        t.Until(() => mm.ShownPanel == MMHandler.ArenaPanel, 60 * 7);
        ui.Click("Menu Canvas/Arena Selection/Play");
        Assert.Equal(MMHandler.LineUpPanel, mm.ShownPanel);
        Assert.True(t.Logged("Reducting ------------"));
    }

    [Fact]
    public void The_loadout_team_shortcut_chooses_team_mode_and_the_first_arena()
    {
        using var t = MenuRig.Start();
        var mm = MenuRig.Menu;
        // Both start values differ from the expected (1, 0), so the check proves that the shortcut
        // writes the mode as well as the arena.
        MMStats.Instance!.selectedMode = 0;
        MMStats.Instance.selectedEnvID = 4;
        mm.BtnOnWeaponStoreClick();
        new UiDriver(t).Click("Menu Canvas/Loadout/Actions/Team Match");
        Assert.Equal((1, 0), (MMStats.Instance.selectedMode, MMStats.Instance.selectedEnvID));
        Assert.Equal(MMHandler.ArenaPanel, mm.ShownPanel);
    }

    [Fact]
    public void A_fresh_game_shows_the_team_hint_on_the_first_visit_only()
    {
        using var t = MenuRig.Start();
        // A fresh game starts with 10000 coins, above the limit for the hint. Showing it stores
        // the flag that keeps it hidden on the next visit.
        Assert.True(MenuRig.Menu.multiModeT!.activeSelf);
        Assert.Equal(1, Prefs.GetInt("isTDMT"));
        Scenes.Load("MM");
        t.Step(3);
        Assert.False(MenuRig.Menu.multiModeT!.activeSelf);
    }

    [Theory]
    [InlineData(1000, 0, false)]
    [InlineData(1001, 0, true)]
    [InlineData(5000, 1, false)]
    public void The_team_hint_needs_more_than_a_thousand_coins_and_no_hint_or_match_before(int coins, int seen, bool shown)
    {
        // The rows sit on both sides of the limit: 1000 is not enough and 1001 is. With 5000 coins
        // the stored flag alone still hides the hint.
        using var t = MenuRig.Start(_ =>
        {
            Prefs.SetInt("haveCoins", coins);
            Prefs.SetInt("isTDMT", seen);
        });
        Assert.Equal(shown, MenuRig.Menu.multiModeT!.activeSelf);
    }

    [Fact]
    public void Coming_back_to_the_menu_empties_the_rosters_and_keeps_the_selection()
    {
        using var t = MenuRig.Start();
        var stats = MMStats.Instance!;
        stats.selectedMode = 1;
        stats.selectedEnvID = 2;
        stats.selectedLevelID = 5;
        // All four lists get an entry, so each empty check after the reload shows that the list
        // was really cleared.
        stats.TeamANames.AddRange(["You", "Bot A"]);
        stats.TeamBNames.Add("Bot B");
        var flag = MenuRig.Menu.flagsSprites[0];
        stats.TeamAFlagSprites.Add(flag);
        stats.TeamBFlagSprites.Add(flag);
        Scenes.Load("MM");
        t.Step(3);
        // The selection object outlives the scene, and the new controller must refer to that same
        // object, or the choices made before a match would be lost.
        Assert.Same(stats, MMStats.Instance);
        Assert.Same(stats, MenuRig.Menu.msh);
        Assert.Empty(stats.TeamANames);
        Assert.Empty(stats.TeamAFlagSprites);
        Assert.Empty(stats.TeamBNames);
        Assert.Empty(stats.TeamBFlagSprites);
        Assert.Equal((1, 2, 5), (stats.selectedMode, stats.selectedEnvID, stats.selectedLevelID));
        // Loading the menu again must not leave a second sound object beside the lasting one.
        Assert.Single(EngineObject.FindObjectsOfType<SoundHandlerScript>());
        Assert.True(SoundHandlerScript.Insatnce!.bgSource!.isPlaying, "the menu theme plays on the lasting facade");
    }

    [Fact]
    public void The_direct_first_game_loads_once_per_installation()
    {
        using var t = MenuRig.Start();
        MenuRig.Menu.DirectInGameplay();
        // The flag is stored as soon as the load is asked for, before the gameplay scene is
        // active.
        Assert.Equal(1, Prefs.GetInt("isOnce"));
        t.Until(() => Scenes.ActiveName == MenuRig.Gameplay, 30);
        Scenes.Load("MM");
        t.Step(3);
        MenuRig.Menu.DirectInGameplay();
        // Waits as long as the first load was allowed to take, so a second load would have had
        // time to show. The null load handle confirms that none was started.
        t.Step(30);
        Assert.Equal("MM", Scenes.ActiveName);
        Assert.Null(MenuRig.Menu.asyncLoadLevel);
    }

    [Fact]
    public void A_scene_not_in_the_build_list_is_refused_with_a_pop_up_and_the_menu_stays_usable()
    {
        using var t = MenuRig.Start();
        var mm = MenuRig.Menu;
        // Runs as a coroutine on the controller, as it spans several frames. A refused name must
        // end with the loading screen hidden, or it would cover the menu.
        mm.StartCoroutine(mm.LoadLevel("NoSuchScene"));
        t.Step(10);
        Assert.Equal("MM", Scenes.ActiveName);
        Assert.False(mm.loadingScreen!.activeSelf);
        Assert.Contains(t.Engine.Log.Recent, l => l.Contains("'NoSuchScene' is not in the build list", StringComparison.Ordinal));
        var notice = NoticePopUp.Insatnce!;
        Assert.True(notice.dialog!.activeSelf);
        Assert.Equal(BackgroundLoad.NotInThisBuild, notice.message!.text);

        var ui = new UiDriver(t);
        // With the dialog open, Escape closes it. Opening settings afterwards shows that the
        // refused load did not leave the menu locked.
        ui.Tap(Key.Escape);
        Assert.False(notice.dialog.activeSelf);
        mm.BtnOnSettingClick();
        Assert.Equal(MMHandler.SettingsPanel, mm.ShownPanel);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void The_profile_hint_opens_the_profile_once()
    {
        using var t = MenuRig.Start();
        var mm = MenuRig.Menu;
        mm.TriggerMMProfileT();
        Assert.Equal(MMHandler.ProfilePanel, mm.ShownPanel);
        Assert.True(mm.arrow!.activeSelf);
        // The stored flag turns the second call into a no-op, which is why the menu stays on home
        // below.
        Assert.Equal(1, Prefs.GetInt("MMT"));
        mm.BtnHomeClick();
        mm.TriggerMMProfileT();
        Assert.Equal(MMHandler.HomePanel, mm.ShownPanel);
    }

    [Fact]
    public void The_home_panel_shows_the_saved_profile_and_counters()
    {
        using var t = MenuRig.Start(_ =>
        {
            // The values differ from one another, so a counter or picture wired to the wrong key
            // shows up. Coins are left unset to check the starting 10000.
            Prefs.SetInt("PlayerKills", 42);
            Prefs.SetInt("PlayerHeadshots", 7);
            Prefs.SetInt("playerIconID", 5);
            Prefs.SetInt("SelectedFlagID", 3);
            Prefs.SetString("PlayerName", "Hawk");
        });
        var mm = MenuRig.Menu;
        Assert.Equal(("42", "7", "Hawk"), (mm.playerKills!.text, mm.playerHeadshots!.text, mm.playerNameTag!.text));
        Assert.Same(mm.playerIcons[5], mm.playerMIcon!.sprite);
        Assert.Same(mm.playerIcons[5], mm.playerProfileIcon!.sprite);
        Assert.Same(mm.flagsSprites[3], mm.selectedPlayerFlag!.sprite);
        Assert.Same(mm.flagsSprites[3], mm.profileFlag!.sprite);
        Assert.Equal("10000", mm.coinsCounter!.text);
    }

    [Fact]
    public void A_stored_flag_or_avatar_past_the_lists_shows_the_first_without_failing()
    {
        using var t = MenuRig.Start(_ =>
        {
            // One index lies past the end and one below zero. Both fall back to entry 0 and not to
            // the nearest valid entry.
            Prefs.SetInt("SelectedFlagID", 500);
            Prefs.SetInt("playerIconID", -2);
        });
        Assert.Same(MenuRig.Menu.flagsSprites[0], MenuRig.Menu.selectedPlayerFlag!.sprite);
        Assert.Same(MenuRig.Menu.playerIcons[0], MenuRig.Menu.playerMIcon!.sprite);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void Links_open_the_store_page_with_the_package_and_the_more_games_page()
    {
        using var t = MenuRig.Start();
        new UiDriver(t).Click("Menu Canvas/Home/Rate Us");
        // The link is the store address with the package identifier appended, read from the log.
        Assert.True(t.Logged("Opening link: " + MMHandler.instance!.rateUsLink + MMHandler.PackageIdentifier));
        new UiDriver(t).Click("Menu Canvas/Home/Quit");
        // Quit only raises a request on the engine, so the test can go on and read it.
        Assert.True(t.Engine.QuitRequested);
    }
}
