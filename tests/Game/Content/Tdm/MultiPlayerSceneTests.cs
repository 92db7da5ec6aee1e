/*
 * Plays the team match scene end to end and checks spawning, scoring, the player's return and the
 * change of arena. Booted hands over the line-up through MMStats and boots the scene without a
 * frame of play, so a test can inspect or change what the build left; Match adds 40 frames for
 * tests that want a running fight. PlayerKillCreditTests borrows Match, clears the field and makes
 * the player kill one soldier with each weapon in turn. State is reached through static instances,
 * so a test has to create its engine before it reads them.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Tdm;
using OutpostStrike.Game.Content.TeamTables;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content.Tdm;

/// <summary>The real "MultiPlayer" scene with a line-up handed over, as the menu leaves it.</summary>
public sealed class MultiPlayerSceneTests
{
    internal static TestEngine Match(int arena)
    {
        // Forty frames carry the scene past its opening spawn, so callers find the bots and the
        // player in place.
        var t = Booted(arena);
        t.Step(40);
        return t;
    }

    /// <summary>The scene built and woken, before its first frame of play.</summary>
    private static TestEngine Booted(int arena)
    {
        var scenes = GameScenes.Create();
        var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 4, NoAds = true, SystemMemoryMB = 8000 });
        // The order matters: the engine comes first, then the direct start, which has to leave
        // MMStats.Instance in place for the next line, and only then the boot, which reads the
        // line-up.
        scenes.PrepareDirectStart!();
        var stats = MMStats.Instance!;
        stats.selectedMode = GameManagerScript.TeamMode;
        stats.selectedEnvID = arena;
        // The second name, Captain, is the player's own. The arena test therefore expects three
        // companions, Nomad, Rook and Viper, but all four enemies.
        stats.TeamANames.AddRange(["Rook", "Captain", "Viper", "Nomad"]);
        stats.TeamBNames.AddRange(["Sable", "Onyx", "Pike", "Yeti"]);
        // One empty flag for each name keeps the flag lists as long as the name lists.
        for (var i = 0; i < 4; i++)
        {
            stats.TeamAFlagSprites.Add(null);
            stats.TeamBFlagSprites.Add(null);
        }
        t.Engine.Boot(MultiPlayerScene.Name);
        return t;
    }

    [Fact]
    public void The_opening_spawn_takes_copies_made_with_the_arena_and_they_fight_as_new_copies_do()
    {
        // Both runs share arena, seed and length and differ only in where the opening bots come
        // from, so a difference in the result points at the pooled copies.
        var pooled = OpeningFight(drainPool: false, out var pooledBots);
        var fresh = OpeningFight(drainPool: true, out var freshBots);
        Assert.NotEmpty(pooledBots);
        // OpeningFight marks a bot -1 when it was there before the first frame and 1 when it
        // appeared later. These two checks prove that each run took its intended path; without
        // them the comparison below could pass with both runs doing the same.
        Assert.All(pooledBots, bot => Assert.True(bot.made < 0, $"{bot.name} was copied during play"));
        Assert.All(freshBots, bot => Assert.True(bot.made > 0, $"{bot.name} was not copied during play"));
        Assert.Equal(fresh, pooled);
    }

    [Fact]
    public void A_bot_that_died_is_put_back_as_a_new_copy_of_its_template_and_returns_as_one()
    {
        using var t = Booted(0);
        t.Step(40);
        var setup = EngineObject.FindObjectOfType<TDMGamePlayHnadlerScript>()!;
        var template = setup.teamBCompanion[1]!;
        // Single throws unless exactly one active enemy has this id, which keeps the bot paired
        // with the template at index 1.
        var bot = EngineObject.FindObjectsOfType<TDM_EnemyController>().Single(e => e.companionID == 1).gameObject;
        bot.GetComponent<HealthScript>()!.Damage(100000f);
        // At 60 frames a second this waits two seconds beyond the body's removal; the cast drops a
        // fraction of a second.
        t.Step(60 * (int)(TdmMember.BodyRemoveDelay + 2f));
        Assert.False(bot.IsDestroyed);
        Assert.False(bot.activeSelf);

        // The template is switched off while it is copied so that the fresh copy starts inactive,
        // like the bot it is compared with. It is switched on again straight after.
        template.SetActive(false);
        var fresh = EngineObject.Instantiate(template);
        template.SetActive(true);
        Assert.Empty(CopyState.Differences(fresh, bot));
        // Guards the check above: two nearly empty descriptions would also show no differences.
        Assert.True(CopyState.Of(bot).Count > 500, $"only {CopyState.Of(bot).Count} lines compared");
    }

    /// <summary>
    /// The bots of arena 0 after ten seconds of their first fight: team, id, place, state, ammo and
    /// health of each. With <paramref name="drainPool"/> the copies made at the build are thrown
    /// away first, so the opening spawn has to copy its templates as respawns do.
    /// </summary>
    private static List<string> OpeningFight(bool drainPool, out List<(string name, int made)> bots)
    {
        using var t = Booted(0);
        // This has to run before the first step, while the copies made at the build are still
        // inactive root objects. The set remembers them by identity, so they can be recognised
        // after the spawn has woken them.
        var prefilled = Scenes.ActiveScene.RootObjects.Where(o => !o.activeSelf && o.GetComponent<SoldierBrain>() is not null).ToHashSet();
        if (drainPool)
            foreach (var copy in prefilled) EngineObject.Destroy(copy);
        t.Step(60 * 10);
        // Keeps soldiers that hold a place in a team and are copies; templates lack the "(Clone)"
        // ending.
        var soldiers = EngineObject.FindObjectsOfType<SoldierBrain>().Where(b => b.GetComponent<Combatant>() is { memberId: >= 0 } && b.name.EndsWith("(Clone)")).ToList();
        bots = soldiers.Select(b => (b.name, made: prefilled.Contains(b.gameObject) ? -1 : 1)).ToList();
        // Sorting the lines removes the order in which the engine finds the soldiers, which may
        // differ between a pooled and a fresh run.
        return soldiers.Select(b =>
        {
            var c = b.GetComponent<Combatant>()!;
            return $"{c.team} {c.memberId} {b.transform.position} {b.State} {b.Ammo} {b.GetComponent<HealthScript>()!.health}";
        }).Order().ToList();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_chosen_arena_fills_with_both_teams_named_after_the_line_up(int arena)
    {
        using var t = Match(arena);
        var holders = GameManagerScript.Instance!.TDMEnvDataHolde;
        Assert.Equal(Arenas.Count, holders.Count);
        // Collects the indexes of the active holders, so the test fails when a second arena is
        // left on as well as when the wrong one is.
        Assert.Equal([arena], Enumerable.Range(0, holders.Count).Where(i => holders[i].activeSelf));
        var companions = EngineObject.FindObjectsOfType<PlayerCompanionHandlerScript>();
        var enemies = EngineObject.FindObjectsOfType<TDM_EnemyController>();
        Assert.Equal(["Nomad", "Rook", "Viper"], companions.Select(c => c.companionName!.text).Order());
        Assert.Equal(["Onyx", "Pike", "Sable", "Yeti"], enemies.Select(c => c.companionName!.text).Order());
        Assert.All(enemies, e => Assert.True(e.GetComponent<SoldierBrain>()!.seekEnemies));

        var spawns = EngineObject.FindObjectOfType<TDMGamePlayHnadlerScript>()!;
        var player = GameObject.FindWithTag("Player")!;
        // The spawn point is not fixed by the test, so the nearest one counts. The 1.5 m allow for
        // movement during the 40 frames already played.
        var nearest = spawns.teamAPlayerPos.Min(p => Vector3.Distance(p.position, player.transform.position));
        Assert.True(nearest < 1.5f, $"the player stands {nearest} m from the nearest team A spawn point, at {player.transform.position}");
        var a = spawns.teamAPlayerPos.Average(p => p.position.Z);
        var b = spawns.teamBPlayerPos.Average(p => p.position.Z);
        var ax = spawns.teamAPlayerPos.Average(p => p.position.X);
        var bx = spawns.teamBPlayerPos.Average(p => p.position.X);
        // Distance between the average spawn points of the teams on the ground plane; height is
        // left out so that a raised base does not count as separation.
        Assert.True(MathF.Sqrt((a - b) * (a - b) + (ax - bx) * (ax - bx)) > 40f, $"the teams start at opposite ends: A at ({ax}, {a}), B at ({bx}, {b})");
        Assert.Equal(DTMManagerScript.PlayerMemberId, player.GetComponent<Combatant>()!.memberId);

        // The bots find each other across the map: the first kill falls within a minute.
        var match = DTMManagerScript.Instance!;
        t.Until(() => match.TeamAKills + match.TeamBKills > 0, 60 * 60);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void The_players_death_hides_only_the_controls_counts_down_and_brings_the_player_back_with_full_health()
    {
        using var t = Match(0);
        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        var hud = UIManagerScript.Insatnce!;
        player.Damage(100000f);
        t.Step(2);
        // Inactive objects are included so that a hidden respawn screen fails the next assertion
        // instead of coming back as null.
        var respawn = EngineObject.FindObjectOfType<TDMPlayerSpawnHandler>(includeInactive: true)!;
        Assert.True(respawn.gameObject.activeInHierarchy);
        Assert.False(hud.TDMPlayerUI[0].activeSelf);
        Assert.True(hud.gameObject.activeInHierarchy);
        Assert.True(GameObject.Find("Scoreboard")!.activeInHierarchy);
        Assert.Equal(1, DTMManagerScript.Instance!.TeamBKills);
        Assert.Equal(1f, Time.timeScale);

        // Five seconds and five spare frames, on top of the two already stepped since the death.
        t.Step(60 * 5 + 5);
        Assert.True(player.gameObject.activeInHierarchy);
        Assert.Equal(player.maxhitpoints, player.hitpoints);
        Assert.True(hud.TDMPlayerUI[0].activeSelf);
        Assert.False(respawn.gameObject.activeSelf);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void The_kill_limit_opens_the_result_with_both_teams_and_the_next_match_loads_the_next_arena()
    {
        using var t = Match(2);
        var match = DTMManagerScript.Instance!;
        // Raises the score directly, so the result does not depend on how the bots fight.
        for (var i = 0; i < DTMManagerScript.KillLimit; i++) match.DoIncrementInTeamAKills();
        t.Step(60 * 2 + 10);
        var result = EngineObject.FindObjectOfType<TDMVictoryDefeatScript>()!;
        Assert.Equal("VICTORY", result.bannerCaption!.text);
        Assert.Equal(4, result.TeamAListHolder.Count(r => r.activeSelf));
        Assert.Contains("Captain", result.teamAPlayersName.Select(n => n.text));
        Assert.All(result.objToDisable, o => Assert.False(o.activeSelf));
        result.BtnNextTDMMatch();
        // The old and new matches share a scene name, so the name alone would be true at once. The
        // load count and the arena id, 2 before and 3 after, show that the next match has arrived.
        t.Until(() => t.Engine.Scenes.LoadedCount > 1 && Scenes.ActiveName == MultiPlayerScene.Name && MMStats.Instance!.selectedEnvID == 3, 60 * 5);
        t.Step(5);
        Assert.True(GameManagerScript.Instance!.TDMEnvDataHolde[3].activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}

/// <summary>The player's kills in a match go to the captain's row, whatever the player kills with.</summary>
public sealed class PlayerKillCreditTests
{
    /// <summary>
    /// Lies outside the weapon indexes, which start at 0, so one int can carry both kinds of case.
    /// </summary>
    private const int HandGrenade = -1;

    /// <summary>Where a grenade thrown from the eyes comes down on flat ground.</summary>
    private const float ThrowReach = 13f;

    public static TheoryData<int> Weapons()
    {
        // The cases follow the weapon table, so a weapon added there is tested without a change
        // here.
        var data = new TheoryData<int> { HandGrenade };
        for (var id = 0; id < OutpostStrike.Game.Content.Weapons.WeaponTable.Weapons.Count; id++) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Weapons))]
    public void A_kill_with_any_weapon_counts_for_the_captain(int weapon)
    {
        using var t = MultiPlayerSceneTests.Match(0);
        if (EngineObject.FindObjectOfType<GrenadeHandlerScript>() is { } grenades)
        {
            grenades.grenadeCounter = 3;
            if (grenades.btnGrenade is { } button) button.interactable = true;
        }
        // With the other soldiers gone, the only kill that can be scored is the one made below.
        // The step lets the removal take effect before the new target is placed.
        foreach (var bot in EngineObject.FindObjectsOfType<SoldierBrain>()) EngineObject.Destroy(bot.gameObject);
        t.Step();
        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        // The raised health keeps the player alive through explosions set off at close range.
        player.hitpoints = player.maxhitpoints = 100000f;
        var carousel = player.GetComponent<OutpostStrike.Game.Kits.Weapons.WeaponCarousel>()!;
        carousel.SwitchWeaponWithIndex(weapon == HandGrenade ? 0 : weapon);
        t.Step(60);
        var gun = carousel.InHand!;
        var eye = player.mycamera!.transform;
        // Drops the vertical part of the view, so the target stands level with the player even if
        // the eyes look up or down.
        var forward = Vector3.Normalize(new Vector3(eye.forward.X, 0f, eye.forward.Z));
        var target = EngineObject.Instantiate(DTMManagerScript.Instance!.TDMEnemies[2]!, player.transform.position + forward * (weapon == HandGrenade ? ThrowReach : 7f), Quat.LookRotation(-forward));
        var health = target.GetComponent<HealthScript>()!;
        // One point of health lets a single hit from a weak weapon kill.
        health.health = 1f;
        // Leaves member 0 on record as the last to hit this soldier. The kill must still go to the
        // captain, which the check for 0 kills in row 0 confirms at the end.
        health.RecordhitByEnemyID(0);
        // With its brain off the soldier neither walks out of the aim nor shoots back.
        target.GetComponent<SoldierBrain>()!.enabled = false;
        t.Step(2);
        var look = Vector3.Normalize(target.transform.position + Vector3.UnitY * 1.2f - eye.position);
        player.GetComponent<OutpostStrike.Game.Kits.Weapons.BodyLook>()!.Face(look);
        t.Step();
        var detonator = gun.GetComponent<OutpostStrike.Game.Kits.Weapons.RemoteDetonator>();
        // Gives each weapon up to 300 frames, five seconds, and stops as soon as the soldier dies.
        for (var i = 0; i < 300 && !health.IsDead; i++)
        {
            if (weapon == HandGrenade)
            {
                // Throws at frames 0, 120 and 240, which uses exactly the three grenades handed
                // out above.
                if (i % 120 == 0) gun.ThrowGrenade();
            }
            else if (detonator is not null)
            {
                // Pressed every half second rather than every frame, up to ten times.
                if (i % 30 == 0) detonator.Press();
            }
            else gun.TryFire();
            t.Step();
        }
        t.Step(120);
        var match = DTMManagerScript.Instance!;
        Assert.True(health.IsDead, $"{(weapon == HandGrenade ? "A hand grenade" : gun.stats.Name)} did not bring the soldier down");
        Assert.Equal(1, match.teamAplayersData[DTMManagerScript.PlayerMemberId].playerKills);
        Assert.Equal(0, match.teamAplayersData[0].playerKills);
        Assert.Equal(1, OutpostStrike.Game.Saves.SavedGame.PlayerKills);
    }
}
