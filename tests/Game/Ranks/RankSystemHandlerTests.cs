/*
 * Opens the leaderboards in the real menu and feeds them hand-made records to check sorting,
 * places, badges, input cleaning and the handling of late, missing or offline answers. Open waits
 * for the first load and then detaches the data source, so later refreshes stay unanswered until a
 * test delivers records. Each refresh has a number, and a delivery must carry the newest one to
 * count. Results are read from the row objects, the panel's fields and the saved ranks.
 */
using OutpostStrike.Game.Ranks;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Game.Menu;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Ranks;

/// <summary>The leaderboards panel of the real menu, fed with small sets of records.</summary>
public sealed class RankSystemHandlerTests
{
    private const string Panel = "Menu Canvas/Leaderboards";
    private const string KillRows = Panel + "/Kills/List/View/Rows";
    private const string HeadshotRows = Panel + "/Headshots/List/View/Rows";

    /// <summary>
    /// The optional callback is handed to MenuRig, which lets a test save a player name for the
    /// menu to pick up. The caller disposes the returned engine.
    /// </summary>
    private static (TestEngine T, UiDriver Ui, RankSystemHandler Ranks) Open(Action<TestEngine>? before = null)
    {
        var t = MenuRig.Start(before);
        var ui = new UiDriver(t);
        ui.Click("Menu Canvas/Home/Leaderboards");
        var ranks = RankSystemHandler.Instance!;
        // The first load must be over before the source is removed, or its rows could mix with the
        // test's own.
        t.Until(() => !ranks.loadingKill!.activeSelf, 120);
        ranks.dataSource = null;
        return (t, ui, ranks);
    }

    /// <summary>
    /// The refresh comes first because it issues the number that Deliver is checked against. The
    /// steps afterwards give the old rows time to go and the new ones to appear.
    /// </summary>
    private static void Feed(TestEngine t, RankSystemHandler ranks, params PlayerRankInfo?[] records)
    {
        ranks.BtnRefreshUserRanks();
        ranks.Deliver(ranks.CurrentRefresh, records);
        t.Step(3);
    }

    /// <summary>
    /// The default name carries the id, so a joined list of names shows the order of the records.
    /// </summary>
    private static PlayerRankInfo Rival(int id, int kills, int headshots, string? name = null, int flag = 1) =>
        new(id, name ?? "Rival" + id, flag, kills, headshots);

    /// <summary>
    /// The id is what makes this record the player's; the name and flag are only for display.
    /// </summary>
    private static PlayerRankInfo Me(int kills, int headshots) => new(RankSystemHandler.LocalPlayerId, "Me", 11, kills, headshots);

    /// <summary>
    /// Returned in child order, which is the order on screen, so comparing the list also checks the
    /// sorting.
    /// </summary>
    private static List<PlayerStatsSetterScript> Rows(UiDriver ui, string path)
    {
        var content = ui.Find(path).transform;
        var rows = new List<PlayerStatsSetterScript>();
        for (var i = 0; i < content.childCount; i++) rows.Add(content.GetChild(i).gameObject.GetComponent<PlayerStatsSetterScript>()!);
        return rows;
    }

    private static string Names(List<PlayerStatsSetterScript> rows) => string.Join(",", rows.Select(r => r.playerNameText!.text));

    private static string Places(List<PlayerStatsSetterScript> rows) => string.Join(",", rows.Select(r => r.playerIDText!.text));

    [Fact]
    public void The_local_source_fills_both_lists_with_the_player_found_by_id()
    {
        var (t, ui, ranks) = Open(_ => Prefs.SetString("PlayerName", "Hawk"));
        using var _ = t;
        Assert.Equal(100, Rows(ui, KillRows).Count);
        Assert.Equal(100, Rows(ui, HeadshotRows).Count);
        // The list has a hundred rows, so a place above 100 means that the player is ranked
        // without having a row.
        Assert.True(Prefs.GetInt("PlayerKillRank") > 100, "a new player with no kills is below the pool");
        Assert.Equal(Prefs.GetInt("PlayerKillRank").ToString(), ranks.killRankID!.text);
        Assert.Equal("Hawk", ranks.killsName!.text);
        Assert.True(ranks.killPlayerDataHolder!.activeSelf);
    }

    [Fact]
    public void Hundred_fifty_records_give_a_hundred_rows_and_the_players_place_in_both_lists()
    {
        var (t, ui, ranks) = Open();
        using var _ = t;
        // Rivals 1 to 149 have 999 down to 851 points. The player's 880 lies behind the 119 rivals
        // with 881 or more and level with Rival120, which makes place 120.
        var records = Enumerable.Range(1, 149).Select(i => Rival(i, 1000 - i, 1000 - i)).ToList<PlayerRankInfo?>();
        // Put in at index 40, far from the right place, so the rank must come from sorting and not
        // from the order of arrival.
        records.Insert(40, Me(1000 - 120, 1000 - 120));
        Feed(t, ranks, [.. records]);
        var kills = Rows(ui, KillRows);
        Assert.Equal(100, kills.Count);
        Assert.Equal(Enumerable.Range(1, 100).Select(i => "Rank_" + i), kills.Select(r => r.gameObject.name));
        Assert.Equal(100, Rows(ui, HeadshotRows).Count);
        Assert.Equal(120, Prefs.GetInt("PlayerKillRank"));
        Assert.Equal(120, Prefs.GetInt("PlayerHeadshotRank"));
        Assert.Equal(("120", "120"), (ranks.killRankID!.text, ranks.rankID!.text));
    }

    [Fact]
    public void Sorting_is_stable_and_ties_share_a_place()
    {
        var (t, ui, ranks) = Open();
        using var _ = t;
        // By kills, 30 comes first, the two tens share place 2 in their order of arrival, and 5
        // takes place 4, since a tie uses up the next number. By headshots the two sevens share
        // place 1 and the next is 3.
        Feed(t, ranks, Rival(1, 10, 1), Rival(2, 10, 7), Rival(3, 5, 7), Rival(4, 30, 0));
        var kills = Rows(ui, KillRows);
        Assert.Equal("Rival4,Rival1,Rival2,Rival3", Names(kills));
        Assert.Equal("1,2,2,4", Places(kills));
        var headshots = Rows(ui, HeadshotRows);
        Assert.Equal("Rival2,Rival3,Rival1,Rival4", Names(headshots));
        Assert.Equal("1,1,3,4", Places(headshots));
        // Icons follow the place, not the row: both tied leaders light icon 0, place 3 lights icon
        // 2, and place 4 lights nothing.
        Assert.True(headshots[0].icons[0].activeSelf && headshots[1].icons[0].activeSelf && headshots[2].icons[2].activeSelf);
        Assert.False(headshots[3].icons.Any(i => i.activeSelf) || headshots[3].flairs.Any(f => f.activeSelf));
    }

    [Fact]
    public void Exactly_one_badge_is_lit_for_the_new_place_or_none()
    {
        var (t, _, ranks) = Open();
        using var __ = t;
        // 40 kills stand behind 50 only, so the second kill badge is lit; 60 headshots lead, so
        // the first headshot badge is lit.
        Feed(t, ranks, Rival(1, 50, 50), Me(40, 60), Rival(2, 30, 30), Rival(3, 20, 20));
        Assert.Equal([false, true, false], ranks.killRanks.Select(b => b.activeSelf));
        Assert.Equal([true, false, false], ranks.headshotRanks.Select(b => b.activeSelf));
        Assert.True(ranks.killFlair!.activeSelf);

        // Four rivals are now ahead by kills, so place 5 must also put out the badge left from the
        // round before.
        Feed(t, ranks, Rival(1, 50, 50), Rival(2, 45, 45), Rival(3, 44, 44), Rival(4, 43, 43), Me(40, 1));
        Assert.Equal(5, Prefs.GetInt("PlayerKillRank"));
        Assert.DoesNotContain(ranks.killRanks, b => b.activeSelf);
        Assert.False(ranks.killFlair.activeSelf);

        Feed(t, ranks, Rival(1, 50, 50), Rival(2, 45, 45), Rival(3, 44, 44));
        // This delivery had no record of the player: the panel shows the absent text, but the
        // saved rank keeps its last value.
        Assert.Equal((5, RankSystemHandler.Absent), (Prefs.GetInt("PlayerKillRank"), ranks.killRankID!.text));
        Assert.DoesNotContain(ranks.headshotRanks, b => b.activeSelf);
    }

    [Fact]
    public void The_player_is_known_by_id_not_by_name_and_flag()
    {
        var (t, _, ranks) = Open(_ => Prefs.SetString("PlayerName", "Player123"));
        using var __ = t;
        // The stranger shares the player's name and flag and leads with 90. Matching by name would
        // give place 1; matching by id gives 4, behind 90, 50 and 40.
        Feed(t, ranks, new PlayerRankInfo(77, "Player123", 11, 90, 90), Rival(2, 50, 50), Rival(3, 40, 40), Me(10, 10));
        Assert.Equal(4, Prefs.GetInt("PlayerKillRank"));
    }

    [Fact]
    public void Records_from_the_source_are_checked_on_entry()
    {
        var (t, ui, ranks) = Open();
        using var _ = t;
        // One defect of each kind: no name, negative flag and scores, a control character, an
        // overlong name, a flag number beyond the list, and a null record.
        Feed(t, ranks, new PlayerRankInfo(1, null!, -1, -5, -2), Rival(2, 3, 3, "Bad\u0007Name that is far too long to show", 250), null, Rival(3, 1, 1, flag: 4));
        var rows = Rows(ui, KillRows);
        // Three rows from four entries, so the null is dropped. The control character is gone, and
        // the 19 letters and spaces left fit a cut at twenty that ended on a space and was
        // trimmed. Negative kills count as 0 and sort last.
        Assert.Equal("BadName that is far,Rival3,Unknown soldier", Names(rows));
        Assert.Equal("0", rows[2].playerKillText!.text);
        // A flag number outside the list hides the image and leaves the rest of the row in place.
        Assert.False(rows[0].playerFlagImage!.enabled);
        Assert.False(rows[2].playerFlagImage!.enabled);
        Assert.Same(MenuRig.Menu.flagsSprites[4], rows[1].playerFlagImage!.sprite);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void An_older_refresh_answering_late_is_ignored_and_rows_are_replaced()
    {
        var (t, ui, ranks) = Open();
        using var _ = t;
        ranks.BtnRefreshUserRanks();
        // Kept so that the first refresh can answer after the second.
        var first = ranks.CurrentRefresh;
        ranks.BtnRefreshUserRanks();
        ranks.Deliver(ranks.CurrentRefresh, [Rival(1, 9, 9), Rival(2, 8, 8), Rival(3, 7, 7)]);
        t.Step(2);
        // These scores would top the list, so they could not go unnoticed if the late answer were
        // accepted.
        ranks.Deliver(first, [Rival(4, 99, 99), Rival(5, 98, 98)]);
        t.Step(2);
        Assert.Equal("Rival1,Rival2,Rival3", Names(Rows(ui, KillRows)));
        Assert.True(t.Logged($"Leaderboard records of refresh {first} ignored; refresh {first + 1} is newer."));
        Feed(t, ranks, Rival(6, 5, 5), Rival(7, 4, 4), Rival(8, 3, 3));
        // Only the three new names remain, so a refresh replaces the rows and does not add to
        // them.
        Assert.Equal("Rival6,Rival7,Rival8", Names(Rows(ui, HeadshotRows)));
    }

    [Fact]
    public void Too_few_players_show_the_second_message_over_the_lists()
    {
        var (t, _, ranks) = Open();
        using var __ = t;
        // Two records are one short of the three that other tests show as a normal list.
        Feed(t, ranks, Rival(1, 9, 9), Rival(2, 8, 8));
        Assert.True(ranks.networkUnAvailablePanel!.activeSelf);
        Assert.Equal(ranks.errorMessages[RankSystemHandler.TooFewMessage], ranks.errorPanelText!.text);
        // The lists stay up beneath the message; only the player's own line is hidden.
        Assert.True(ranks.killsRankHolder!.activeSelf);
        Assert.False(ranks.killPlayerDataHolder!.activeSelf);
    }

    [Fact]
    public void A_delivery_while_the_panel_is_hidden_shows_on_the_next_opening()
    {
        var (t, ui, ranks) = Open();
        using var _ = t;
        ranks.BtnRefreshUserRanks();
        ui.Click(Panel + "/Home");
        // The panel was closed while this refresh was still waiting. With no source attached, the
        // rows seen after reopening can come only from this delivery.
        ranks.Deliver(ranks.CurrentRefresh, [Rival(1, 9, 9), Rival(2, 8, 8), Rival(3, 7, 7)]);
        t.Step(3);
        ui.Click("Menu Canvas/Home/Leaderboards");
        t.Step(3);
        Assert.Equal("Rival1,Rival2,Rival3", Names(Rows(ui, KillRows)));
        Assert.False(ranks.loadingKill!.activeSelf);
    }

    [Fact]
    public void A_refresh_that_never_answers_times_out_with_a_message()
    {
        var (t, _, ranks) = Open();
        using var __ = t;
        ranks.BtnRefreshUserRanks();
        // Nine seconds pass without a message and two more bring it, so the limit lies between 9
        // and 11 seconds.
        t.Step(60 * 9);
        Assert.False(ranks.networkUnAvailablePanel!.activeSelf);
        t.Step(60 * 2);
        Assert.True(ranks.networkUnAvailablePanel.activeSelf);
        Assert.Equal(ranks.errorMessages[RankSystemHandler.NoAnswerMessage], ranks.errorPanelText!.text);
        Assert.False(ranks.loadingKill!.activeSelf);
        // Giving up must free the button, or the player could not try again.
        Assert.True(ranks.btnRefresh!.interactable);
    }

    [Fact]
    public void A_pending_offline_message_is_cancelled_by_a_refresh_that_answered()
    {
        var (t, _, ranks) = Open();
        using var __ = t;
        // Scheduled by hand to stand for a failure seen earlier; the successful refresh that
        // follows must cancel it.
        ranks.Invoke(nameof(RankSystemHandler.TriggerNetworkUnAvaiablePanel), 2f);
        Feed(t, ranks, Rival(1, 9, 9), Rival(2, 8, 8), Rival(3, 7, 7));
        // Three seconds go past the moment at which the message was due.
        t.Step(60 * 3);
        Assert.False(ranks.networkUnAvailablePanel!.activeSelf);
        Assert.True(ranks.killsRankHolder!.activeSelf);
    }

    [Fact]
    public void Offline_the_message_shows_after_two_seconds_and_a_refresh_is_usable_again_after_five()
    {
        using var t = MenuRig.Start(online: false);
        var ui = new UiDriver(t);
        ui.Click("Menu Canvas/Home/Leaderboards");
        var ranks = RankSystemHandler.Instance!;
        Assert.True(t.Logged("Error. Check internet connection!"));
        // Opening the panel offline does not lock the button; only a press of Try Again does, as
        // checked below.
        Assert.True(ranks.btnRefresh!.interactable);
        t.Step(60);
        Assert.False(ranks.networkUnAvailablePanel!.activeSelf);
        // 130 steps in total are about 2.2 seconds, just past the two second delay.
        t.Step(70);
        Assert.True(ranks.networkUnAvailablePanel.activeSelf);
        Assert.Equal(ranks.errorMessages[RankSystemHandler.NoNetworkMessage], ranks.errorPanelText!.text);
        Assert.False(ranks.killsRankHolder!.activeSelf || ranks.HeadshotRankHolder!.activeSelf);

        ui.Click(Panel + "/Message/Try Again");
        Assert.False(ranks.btnRefresh.interactable);
        Assert.False(ranks.networkUnAvailablePanel.activeSelf);
        // After three seconds the message is back, since its two second delay starts anew, while
        // the button is still locked. At six seconds the five second lock is over.
        t.Step(60 * 3);
        Assert.True(ranks.networkUnAvailablePanel.activeSelf);
        Assert.False(ranks.btnRefresh.interactable);
        t.Step(60 * 3);
        Assert.True(ranks.btnRefresh.interactable);
    }
}
