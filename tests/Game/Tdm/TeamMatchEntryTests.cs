/*
 * Drives the built menu by clicks, from the loadout shortcut to the arena screen, the line-up and
 * the start of the match scene. The coin balance lives in preferences, while the chosen arena and
 * both name lists live in the shared MMStats, which the tests read to see what the match will be
 * given. Playing an arena takes its fee and opens the line-up, which draws the teams, reveals its
 * rows on a timer and counts down to the scene load. Timed checks count frames at 60 to the
 * second.
 */
using OutpostStrike.Game.Content.TeamTables;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Game.Menu;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Tdm;

/// <summary>The real menu from the team-match shortcut: the arena screen, its fees, and the line-up.</summary>
public sealed class TeamMatchEntryTests
{
    private const string Arenas = "Menu Canvas/Arena Selection";
    private const string LineUp = "Menu Canvas/Team Line-up";

    private static TestEngine OnArenas(int coins)
    {
        var t = MenuRig.Start(x => Prefs.SetInt("haveCoins", coins));
        ToArenas(t);
        return t;
    }

    /// <summary>The loadout's team-match button, the shortcut into team mode.</summary>
    private static void ToArenas(TestEngine t)
    {
        // The loadout has to be opened first, since the shortcut button is clicked there; the two
        // steps afterwards let the arena screen settle.
        MenuRig.Menu.BtnOnWeaponStoreClick();
        new UiDriver(t).Click("Team Match");
        t.Step(2);
    }

    /// <summary>
    /// Fees are read from the game's own table, so a change of price does not break the expected
    /// balances.
    /// </summary>
    private static int FeeOf(int arena) => OutpostStrike.Game.Content.TeamTables.Arenas.All[arena].Fee;

    [Fact]
    public void The_fee_is_checked_on_pick_and_taken_once_on_play()
    {
        using var t = OnArenas(1000);
        var ui = new UiDriver(t);
        Assert.Equal("1000", ui.Find<Text>(Arenas + "/Wallet/Coins").text);
        ui.Click(Arenas + "/Arena 1");
        Assert.Equal(1, MMStats.Instance!.selectedEnvID);
        // Arena 4 costs more than the 1000 coins held. The refusal has to leave arena 1 both
        // stored and marked, as Play charges for the stored arena.
        ui.Click(Arenas + "/Arena 4");
        Assert.True(MenuRig.Shown(t, Arenas + "/Not Enough Coins"));
        Assert.Equal(1, MMStats.Instance.selectedEnvID);
        Assert.True(MenuRig.Shown(t, Arenas + "/Arena 1/Selected"));
        ui.Click(Arenas + "/Not Enough Coins/Card/Ok");

        ui.Click(Arenas + "/Play");
        Assert.Equal(1000 - FeeOf(1), Prefs.GetInt("haveCoins"));
        Assert.Equal(MMHandler.LineUpPanel, MenuRig.Menu.ShownPanel);
        // The stored balance is checked straight after the click, but the label only after 40
        // frames, which gives the display time to follow.
        t.Step(40);
        Assert.Equal((1000 - FeeOf(1)).ToString(System.Globalization.CultureInfo.InvariantCulture), ui.Find<Text>(Arenas + "/Wallet/Coins").text);
    }

    [Fact]
    public void Play_refuses_when_the_coins_fell_short_since_the_pick_and_the_balance_never_goes_below_zero()
    {
        using var t = OnArenas(1000);
        var ui = new UiDriver(t);
        ui.Click(Arenas + "/Arena 3");
        // Arena 3 was affordable when picked. Lowering the balance afterwards shows that Play
        // checks again and does not rely on the earlier answer.
        Prefs.SetInt("haveCoins", 100);
        ui.Click(Arenas + "/Play");
        Assert.Equal(100, Prefs.GetInt("haveCoins"));
        Assert.Equal(MMHandler.ArenaPanel, MenuRig.Menu.ShownPanel);
        Assert.True(MenuRig.Shown(t, Arenas + "/Not Enough Coins"));
    }

    [Fact]
    public void The_shortcut_opens_on_the_free_arena_and_charges_nothing_even_after_a_dearer_pick()
    {
        using var t = OnArenas(5000);
        var ui = new UiDriver(t);
        ui.Click(Arenas + "/Arena 5");
        ui.Click(Arenas + "/Home");
        ToArenas(t);
        // Arena 5 was picked before leaving, so reading 0 here means that entering through the
        // shortcut resets the choice, and the free arena is what Play charges for.
        Assert.Equal(0, MMStats.Instance!.selectedEnvID);
        ui.Click(Arenas + "/Play");
        Assert.Equal(5000, Prefs.GetInt("haveCoins"));
    }

    [Fact]
    public void A_leftover_index_past_the_arenas_opens_the_screen_on_arena_0()
    {
        using var t = MenuRig.Start();
        MMStats.Instance!.selectedEnvID = 12;
        // Activating the screen is what corrects the index: 12 is past the last arena and falls
        // back to 0.
        MenuRig.Menu.screen[MMHandler.ArenaPanel].SetActive(true);
        Assert.Equal(0, MMStats.Instance.selectedEnvID);
    }

    [Fact]
    public void The_line_up_puts_the_captain_second_with_the_players_flag_and_reveals_rows_on_time()
    {
        using var t = OnArenas(1000);
        var ui = new UiDriver(t);
        // Stored before Play, because the line-up takes the player's flag when it draws the teams.
        Prefs.SetInt("SelectedFlagID", 3);
        ui.Click(Arenas + "/Play");
        var lineUp = EngineObject.FindObjectOfType<TDMPlayersHandlerScript>()!;
        var stats = MMStats.Instance!;
        // Team A varies in size from draw to draw, so later checks use its count; team B is always
        // expected to have four.
        Assert.InRange(lineUp.TeamAPlayers.Count, 2, 4);
        Assert.Equal(4, lineUp.TeamBPlayers.Count);
        Assert.Equal("Captain", lineUp.TeamAPlayers[1].playerName);
        Assert.Same(lineUp.flages[3], lineUp.TeamAPlayers[1].playerFlagSprite);
        // The whole line-up is handed over at once, so an early start never plays short-handed.
        Assert.Equal(lineUp.TeamAPlayers.Select(p => p.playerName), stats.TeamANames);
        Assert.Equal(4, stats.TeamBNames.Count);

        var rowB = new float[4];
        var rowA = new float[4];
        float startShown = -1f;
        // Three seconds cover the last reveal: row 3 of team B is due at 2.4 seconds and row 3 of
        // team A at 2.8.
        for (var frame = 1; frame <= 60 * 3; frame++)
        {
            t.Step();
            var now = frame / 60f;
            for (var i = 0; i < 4; i++)
            {
                // Zero means not seen yet, so only the first frame that shows a row is kept.
                if (rowB[i] == 0f && MenuRig.Shown(t, $"{LineUp}/Team B/Row {i}")) rowB[i] = now;
                if (rowA[i] == 0f && MenuRig.Shown(t, $"{LineUp}/Team A/Row {i}")) rowA[i] = now;
            }
            if (startShown < 0f && MenuRig.Shown(t, LineUp + "/Start")) startShown = now;
        }
        for (var i = 0; i < 4; i++) Assert.Equal(0.6f * (i + 1), rowB[i], 0.05f);
        for (var i = 0; i < lineUp.TeamAPlayers.Count; i++) Assert.Equal(0.7f * (i + 1), rowA[i], 0.05f);
        // Start appears with the last team B row at 2.4 seconds, which can be before a fourth team
        // A row at 2.8.
        Assert.Equal(rowB[3], startShown, 0.02f);
    }

    [Fact]
    public void The_count_down_shows_five_to_one_and_loads_the_match_at_six_seconds()
    {
        using var t = OnArenas(1000);
        var ui = new UiDriver(t);
        ui.Click(Arenas + "/Play");
        var label = ui.Find<Text>(LineUp + "/Count Down");
        var labels = new List<string>();
        var frames = t.Until(() =>
        {
            // Noted only when the text changes, and before the scene is checked, so the list holds
            // each label once, in order, from the blank one to the last.
            if (labels.Count == 0 || labels[^1] != label.text) labels.Add(label.text);
            return Scenes.ActiveName == MenuRig.TeamMatch;
        }, 60 * 8);
        Assert.Equal(["", "5 Sec.", "4 Sec.", "3 Sec.", "2 Sec.", "1 Sec."], labels);
        Assert.InRange(frames / 60f, 6f, 6.3f);
    }

    [Fact]
    public void A_second_visit_draws_fresh_rosters_and_counts_down_from_five_again()
    {
        using var t = OnArenas(1000);
        var ui = new UiDriver(t);
        ui.Click(Arenas + "/Play");
        // 290 frames are 4.83 seconds, so the first count-down is well under way when the player
        // leaves.
        t.Step(60 * 4 + 50);
        ui.Click(LineUp + "/Home");
        ToArenas(t);
        ui.Click(Arenas + "/Play");
        var lineUp = EngineObject.FindObjectOfType<TDMPlayersHandlerScript>()!;
        Assert.Equal(5, lineUp.counter);
        Assert.Equal(lineUp.TeamAPlayers.Count, MMStats.Instance!.TeamANames.Count);
        // A second Captain would mean that the new roster had been added to the old one instead of
        // replacing it.
        Assert.Single(MMStats.Instance.TeamANames, n => n == "Captain");
        Assert.Equal(4, MMStats.Instance.TeamBNames.Count);
        t.Until(() => Scenes.ActiveName == MenuRig.TeamMatch, 60 * 8);
    }

    [Fact]
    public void An_empty_bot_pool_and_an_unknown_flag_still_draw_full_teams()
    {
        using var t = OnArenas(1000);
        var ui = new UiDriver(t);
        // The line-up has not been opened yet, so the search must include inactive objects; the
        // pool is emptied before Play draws from it.
        var lineUp = EngineObject.FindObjectOfType<TDMPlayersHandlerScript>(includeInactive: true)!;
        lineUp.BOTS.Clear();
        Prefs.SetInt("SelectedFlagID", 999);
        ui.Click(Arenas + "/Play");
        Assert.Equal(4, lineUp.TeamBPlayers.Count);
        // Flag 999 does not exist, so the captain goes without a sprite and the draw still
        // finishes with no exception.
        Assert.Null(lineUp.TeamAPlayers[1].playerFlagSprite);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void The_bot_pool_has_forty_named_bots_that_all_fly_a_flag()
    {
        var pool = OutpostStrike.Game.Content.TeamTables.BotPool.All;
        Assert.True(pool.Length >= 40);
        Assert.Equal(pool.Length, pool.Select(b => b.Name).Distinct().Count());
        // Each flag name must be found in the flag table; the name is passed as the message, so a
        // failure says which one is missing.
        Assert.All(pool, b => Assert.True(OutpostStrike.Game.Content.Flags.CountryFlags.IndexOf(b.Flag) >= 0, b.Flag));
    }
}
