/*
 * Checks match scoring, lead cues, the kill feed and the return of dead soldiers against the real
 * match manager set up by MatchRig. Kills arrive either by calling the manager directly or by
 * damaging a placed soldier, whose death reports to the manager. Tests then step game time past a
 * delay and look up the returned soldier in the scene. A member id serves as the position in both
 * the record lists and the template lists, so templates must sit at the index of their id.
 */
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Tdm;

public sealed class MatchManagerTests
{
    private static AudioClip Clip(string name) => ClipSynth.ToClip(name, ClipSynth.Tone(440, 1f, 0.5f));

    [Fact]
    public void Records_are_one_per_line_up_entry_with_ids_equal_to_positions_whatever_content_left_in_the_lists()
    {
        using var t = new TestEngine();
        var rig = new MatchRig(t);
        Assert.Equal(MatchRig.TeamA, rig.Match.teamAplayersData.Select(r => r.playerName));
        Assert.Equal([0, 1, 2, 3], rig.Match.teamBplayersData.Select(r => r.playerID));
        Assert.Equal("Captain", rig.Match.teamAplayersData[DTMManagerScript.PlayerMemberId].playerName);
        // Team A has three records, so 7 lies past the end; the call must neither throw nor touch
        // a record.
        rig.Match.IncreamntInTeamAKillsCounter(7);
        Assert.All(rig.Match.teamAplayersData, r => Assert.Equal(0, r.playerKills));
    }

    [Fact]
    public void The_45th_kill_opens_the_result_two_seconds_later_and_freezes_the_scores()
    {
        using var t = new TestEngine();
        var rig = new MatchRig(t);
        // One kill short of the limit, three seconds pass without a result, which shows that the
        // delay starts with the 45th kill and not earlier.
        for (var i = 0; i < 44; i++) rig.Match.DoIncrementInTeamAKills();
        rig.Seconds(3f);
        Assert.False(rig.Result.activeSelf);
        rig.Match.DoIncrementInTeamAKills();
        rig.Seconds(1.9f);
        Assert.False(rig.Result.activeSelf);
        // These calls fall between the deciding kill and the result screen. The final 45, 0 and 0
        // show that scores lock at the kill itself, not when the screen opens 2 seconds later.
        rig.Match.DoIncrementInTeamBKills();
        rig.Match.DoIncrementInTeamAKills();
        rig.Match.IncreamntInTeamAKillsCounter(0);
        rig.Seconds(0.2f);
        Assert.True(rig.Result.activeSelf);
        Assert.Equal((45, 0, 0), (rig.Match.TeamAKills, rig.Match.TeamBKills, rig.Match.teamAplayersData[0].playerKills));
    }

    /// <summary>
    /// From 3-3 a team A kill makes 4-3 and sounds the lead cue; from 4-3 it makes 5-3 and stays
    /// silent, since team A was already ahead.
    /// </summary>
    [Theory]
    [InlineData(3, 3, true, "lead")]
    [InlineData(4, 3, true, null)]
    [InlineData(3, 3, false, "losing")]
    [InlineData(3, 4, false, null)]
    public void Lead_cues_sound_only_when_a_level_score_is_broken(int a, int b, bool teamAScores, string? cue)
    {
        using var t = new TestEngine();
        var rig = new MatchRig(t);
        rig.Sound.takingLeadVO.Add(Clip("lead"));
        for (var i = 0; i < a; i++) rig.Match.DoIncrementInTeamAKills();
        for (var i = 0; i < b; i++) rig.Match.DoIncrementInTeamBKills();
        // Only one of the two cues has a clip, so a sound tells which played.
        if (cue == "losing")
        {
            rig.Sound.takingLeadVO.Clear();
            rig.Sound.losingLeadVO.Add(Clip("losing"));
        }
        // The setup kills pass through level scores and can leave a cue running. CuePlayed stops
        // the source first, so only the kill made here can be heard.
        var played = rig.CuePlayed(teamAScores ? rig.Match.DoIncrementInTeamAKills : rig.Match.DoIncrementInTeamBKills);
        Assert.Equal(cue is not null, played);
    }

    [Fact]
    public void A_bot_killed_by_the_other_team_is_credited_shows_in_the_feed_and_is_back_ten_seconds_after_its_death()
    {
        using var t = new TestEngine();
        var rig = new MatchRig(t);
        var template = MatchRig.Template(2, health: 100f);
        // The nulls put the template at index 2, the id of the soldier it stands for. The manager
        // looks there when that member has to return.
        rig.Match.TDMEnemies.AddRange([null, null, template, null]);
        var feed = new GameObject("Feed").AddComponent<KillGuiHandler>();
        var row = new GameObject("Row");
        row.SetActive(false);
        feed.killHolder.Add(row);
        feed.killBy.Add(row.AddComponent<OutpostStrike.Platform.UI.Text>());
        feed.killPerson.Add(new GameObject("Victim").AddComponent<OutpostStrike.Platform.UI.Text>());

        var soldier = rig.Place(template);
        t.Step();
        // The killer's id has to be recorded before the fatal damage, because the death credits
        // whoever was recorded last. Id 0 is Rook in team A and the victim's id 2 is Onyx in team
        // B.
        soldier.RecordhitByEnemyID(0);
        soldier.Damage(500f);
        t.Step();
        Assert.Equal(1, rig.Match.teamAplayersData[0].playerKills);
        Assert.Equal(1, rig.Match.teamBplayersData[2].playerDeaths);
        Assert.Equal(1, rig.Match.TeamAKills);
        Assert.Equal(("Rook", "Onyx"), (feed.killBy[0].text, feed.killPerson[0].text));

        rig.Seconds(TdmMember.BodyRemoveDelay + 0.2f);
        Assert.True(soldier.gameObject.IsDestroyed);
        // Together with the wait above this stops 0.2 seconds short of the respawn delay, and the
        // next wait ends 0.2 seconds past it. The null result also shows that the search passes
        // over the template, which still exists.
        rig.Seconds(DTMManagerScript.BotRespawnDelay - TdmMember.BodyRemoveDelay - 0.4f);
        Assert.Null(EngineObject.FindObjectOfType<TDM_EnemyController>());
        rig.Seconds(0.4f);
        var back = EngineObject.FindObjectOfType<TDM_EnemyController>()!;
        Assert.Equal(2, back.companionID);
        Assert.Equal(2, back.GetComponent<HealthScript>()!.killPerson);
        Assert.Equal(new Vector3(40f, 0f, 0f), back.transform.position);
        // The bonus is added to the health of the template, and the returned soldier carries the
        // same member id as the dead one.
        Assert.Equal(100f + DTMManagerScript.FirstHealthBonus, back.GetComponent<HealthScript>()!.health);
    }

    [Fact]
    public void A_companion_killed_by_team_B_counts_for_the_shooter_and_returns_at_a_team_A_spawn()
    {
        using var t = new TestEngine();
        var rig = new MatchRig(t);
        var template = MatchRig.Template(2, teamA: true);
        // As with the enemies, the companion template sits at the index of its id, 2.
        rig.Match.companionMembers.AddRange([null, null, template]);
        var companion = rig.Place(template);
        t.Step();
        companion.RecordhitByEnemyID(3);
        companion.Damage(500f);
        // The body has been removed by the time the delay is over, so the search below can only
        // find the companion that came back.
        rig.Seconds(DTMManagerScript.BotRespawnDelay + 0.1f);
        Assert.Equal((1, 1, 1), (rig.Match.teamBplayersData[3].playerKills, rig.Match.teamAplayersData[2].playerDeaths, rig.Match.TeamBKills));
        var back = EngineObject.FindObjectOfType<PlayerCompanionHandlerScript>()!;
        Assert.Equal(new Vector3(-40f, 0f, 0f), back.transform.position);
        Assert.Equal(Combatant.TeamA, back.GetComponent<Combatant>()!.team);
    }

    /// <summary>
    /// The first bonus is 10 in each row and matches played set the step: 10 after none, 20 after
    /// three or four, 50 after nine. The last row would run 10, 60, 110, 160, but is held at 100.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 10f, 20f, 30f, 40f })]
    [InlineData(3, new[] { 10f, 30f, 50f, 70f })]
    [InlineData(4, new[] { 10f, 30f, 50f, 70f })]
    [InlineData(9, new[] { 10f, 60f, 100f, 100f })]
    public void Returning_soldiers_grow_tougher_by_matches_played_up_to_a_cap(int played, float[] bonuses)
    {
        using var t = new TestEngine();
        // The count is stored before the rig is built, so it is in place whenever the manager
        // reads it.
        Prefs.SetInt("isTDMPlayed", played);
        var rig = new MatchRig(t);
        var template = MatchRig.Template(0, health: 100f);
        rig.Match.TDMEnemies.Add(template);
        var seen = new List<float>();
        for (var i = 0; i < bonuses.Length; i++)
        {
            rig.Match.SpawnTeamBCompanion(0);
            rig.Seconds(DTMManagerScript.BotRespawnDelay + 0.1f);
            var bot = EngineObject.FindObjectOfType<TDM_EnemyController>()!;
            seen.Add(bot.GetComponent<HealthScript>()!.health - 100f);
            // The bot is removed and a frame stepped before the next round, so that the search
            // finds the newcomer and not this one. Removing it directly, without a death, keeps
            // the manager from queuing another return.
            EngineObject.Destroy(bot.gameObject);
            t.Step();
        }
        Assert.Equal(bonuses, seen);
    }

    [Fact]
    public void Soldiers_return_ten_seconds_after_each_death_in_turn_and_not_after_the_match_is_switched_off()
    {
        using var t = new TestEngine();
        var rig = new MatchRig(t);
        rig.Match.TDMEnemies.Add(MatchRig.Template(0, health: 100f));
        rig.Match.TDMEnemies.Add(MatchRig.Template(1, health: 100f));
        // Ids are sorted because the search promises no order here.
        int[] Back() => EngineObject.FindObjectsOfType<TDM_EnemyController>().Select(e => e.companionID).Order().ToArray();

        rig.Match.SpawnTeamBCompanion(1);
        rig.Seconds(3f);
        rig.Match.SpawnTeamBCompanion(0);
        // Member 1 was queued 3 seconds before member 0. This wait ends 0.1 seconds before the
        // first return; the next two end 0.1 seconds after each return, so each delay runs from
        // its own call.
        rig.Seconds(DTMManagerScript.BotRespawnDelay - 3f - 0.1f);
        Assert.Empty(Back());
        rig.Seconds(0.2f);
        Assert.Equal([1], Back());
        rig.Seconds(3f);
        Assert.Equal([0, 1], Back());

        rig.Match.SpawnTeamBCompanion(0);
        // Switching the manager off drops the pending return of member 0, and switching it on
        // again does not revive it. Only member 1, queued afterwards, joins the two already
        // standing, giving 0, 1, 1.
        rig.Match.gameObject.SetActive(false);
        rig.Match.gameObject.SetActive(true);
        rig.Match.SpawnTeamBCompanion(1);
        rig.Seconds(DTMManagerScript.BotRespawnDelay + 1f);
        Assert.Equal([0, 1, 1], Back());
    }

    [Fact]
    public void A_soldier_of_no_team_dies_without_scoring_and_says_so()
    {
        using var t = new TestEngine();
        var rig = new MatchRig(t);
        var soldier = rig.Place(MatchRig.Template(1));
        // This replaces the team A killer value set by the template, so the death matches neither
        // team. It is logged within the Damage call, without a frame being stepped.
        soldier.killByTeamID = 2;
        soldier.Damage(500f);
        Assert.True(t.Logged("not Assigned!"));
        Assert.Equal((0, 0), (rig.Match.TeamAKills, rig.Match.TeamBKills));
        Assert.All(rig.Match.teamBplayersData.Concat(rig.Match.teamAplayersData), r => Assert.Equal(0, r.playerKills));
    }
}
