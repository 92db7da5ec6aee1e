/*
 * Checks the screen that closes a team match: its banner, payment, sorted rows and the step to the
 * next arena. Most tests bring a MatchRig to a chosen score, attach the result script to the rig's
 * inactive result object and then activate it, which is what makes the script do its work. Sorting
 * and the choice of arena are static methods and are tested without an engine.
 */
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Tdm;

public sealed class MatchResultTests
{
    private static TDMVictoryDefeatScript Screen(MatchRig rig, int a, int b)
    {
        for (var i = 0; i < a; i++) rig.Match.DoIncrementInTeamAKills();
        for (var i = 0; i < b; i++) rig.Match.DoIncrementInTeamBKills();
        // The result object is still inactive, so the fields below can be filled before the script
        // runs; the caller activates it.
        var screen = rig.Result.AddComponent<TDMVictoryDefeatScript>();
        screen.dtmManager = rig.Match;
        screen.bannerCaption = new GameObject("Banner").AddComponent<Text>();
        screen.bannerCaptions.AddRange(["VICTORY", "DEFEAT", "DRAW"]);
        // Four rows for a team of three leave one spare, which the row test expects to stay
        // hidden.
        for (var i = 0; i < 4; i++)
        {
            var row = new GameObject("Row " + i);
            screen.TeamAListHolder.Add(row);
            screen.teamAPlayersName.Add(row.AddComponent<Text>());
        }
        return screen;
    }

    [Theory]
    [InlineData(45, 30, "VICTORY", 5000)]
    [InlineData(30, 45, "DEFEAT", 2500)]
    [InlineData(20, 20, "DRAW", 3500)]
    public void The_result_pays_once_shows_its_banner_and_pauses_the_game(int a, int b, string banner, int coins)
    {
        using var t = new TestEngine();
        Prefs.SetInt("haveCoins", 100);
        var rig = new MatchRig(t);
        var hud = new GameObject("HUD").AddComponent<UIManagerScript>();
        var screen = Screen(rig, a, b);
        // Opening, closing and opening again must pay only once: a victory takes 100 coins to
        // 5100, not 10100, and the match count stays at 1.
        rig.Result.SetActive(true);
        rig.Result.SetActive(false);
        rig.Result.SetActive(true);
        Assert.Equal(banner, screen.bannerCaption!.text);
        Assert.Equal(100 + coins, Prefs.GetInt("haveCoins"));
        Assert.Equal(1, Prefs.GetInt("isTDMPlayed"));
        Assert.Equal(0f, Time.timeScale);
        Assert.True(hud.isGamePause);
        Assert.False(Input.CursorLocked);
        Assert.True(rig.Match.MatchOver);
    }

    /// <summary>
    /// Ids equal starting positions. Kills of 3, 5, 5, 1 give the order 1, 2, 0, 3: the two fives
    /// lead and member 1 stays ahead of member 2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 3, 5 }, new[] { 2, 0, 1 })]
    [InlineData(new[] { 3, 5, 5, 1 }, new[] { 1, 2, 0, 3 })]
    public void Rows_are_sorted_by_kills_and_equal_kills_keep_their_order(int[] kills, int[] order)
    {
        var records = kills.Select((k, i) => new PlayerInfo(i, "P" + i, null) { playerKills = k }).ToList();
        Assert.Equal(order, TDMVictoryDefeatScript.SortByKills(records).Select(r => r.playerID));
    }

    [Fact]
    public void Rows_are_filled_for_the_members_there_are_and_the_rest_stay_hidden()
    {
        using var t = new TestEngine();
        var rig = new MatchRig(t);
        // Viper's one kill lifts the last member to the top, while Rook and Captain tie at 0 and
        // keep their line-up order.
        rig.Match.IncreamntInTeamAKillsCounter(2);
        var screen = Screen(rig, 1, 0);
        rig.Result.SetActive(true);
        Assert.Equal(["Viper", "Rook", "Captain"], screen.teamAPlayersName.Take(3).Select(n => n.text));
        Assert.Equal([true, true, true, false], screen.TeamAListHolder.Select(r => r.activeSelf));
    }

    /// <summary>
    /// With seven arenas the indexes run from 0 to 6. After 6 the cycle goes back to 1, so arena 0
    /// is played only when it is picked.
    /// </summary>
    [Theory]
    [InlineData(6, 1)]
    [InlineData(2, 3)]
    [InlineData(0, 1)]
    public void The_next_match_plays_the_next_arena_and_after_the_last_arena_1(int now, int next) =>
        Assert.Equal(next, TDMVictoryDefeatScript.NextArena(now, 7));

    [Fact]
    public void Next_match_pressed_twice_moves_one_arena_on()
    {
        using var t = new TestEngine();
        var rig = new MatchRig(t);
        rig.Stats.selectedEnvID = 2;
        var screen = Screen(rig, 1, 0);
        rig.Result.SetActive(true);
        // The first press moves the selection from 2 to 3; the second must find the move already
        // made, or it would reach 4.
        screen.BtnNextTDMMatch();
        screen.BtnNextTDMMatch();
        Assert.Equal(3, rig.Stats.selectedEnvID);
    }
}
