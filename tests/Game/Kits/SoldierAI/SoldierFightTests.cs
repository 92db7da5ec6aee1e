/*
 * Plays whole firefights frame by frame and judges them by their outcome. The first boots the
 * fight range with a scripted player; the other two build their own ground and place soldiers
 * through the Soldier helper. Each engine gets a fixed seed, so chance should fall the same way on
 * each run, and a change to the soldiers' behaviour can alter the course of a fight. States that
 * come and go are collected inside the Until condition, since they may be gone by the end.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.SoldierAI;

public sealed class SoldierFightTests
{
    [Fact]
    public void Three_soldiers_find_the_player_take_cover_hit_it_and_die_by_the_rules()
    {
        using var t = new TestEngine(options: new EngineOptions { Scenes = GameScenes.Create(), Seed = 3 });
        // Has to run once the engine exists and before the scene boots.
        GameScenes.Create().PrepareDirectStart!();
        t.Engine.Boot(FightRangeScene.Name);
        GameObject.Find("Pistol spawner")!.SetActive(false);
        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        var marksman = player.gameObject.AddComponent<ScriptedMarksman>();
        marksman.view = player.mycamera!.transform;
        // The marksman turns the camera itself, so both look scripts are switched off to keep them
        // from turning it back.
        player.GetComponent<OutpostStrike.Game.Kits.Weapons.BodyLook>()!.enabled = false;
        player.mycamera.GetComponent<OutpostStrike.Game.Kits.Weapons.CameraLook>()!.enabled = false;
        var manager = GameManagerScript.Instance!;
        t.Step(30);

        var soldiers = EngineObject.FindObjectsOfType<SoldierBrain>();
        Assert.Equal(3, soldiers.Count);
        var tookCover = false;
        var lowest = player.hitpoints;
        // Holds each soldier's last shot time as it was when first seen dead. It is compared again
        // 30 frames after the fight, so a soldier that fires after death is caught.
        var deathShots = new Dictionary<SoldierBrain, float>();
        t.Until(() =>
        {
            // Runs after each step and keeps what it has once seen: a soldier may leave cover, and
            // the player's hit points may rise again before the last soldier falls.
            tookCover |= soldiers.Exists(s => s.State == SoldierState.FightFromCover);
            lowest = MathF.Min(lowest, player.hitpoints);
            foreach (var s in soldiers)
                if (s.IsDead && !deathShots.ContainsKey(s)) deathShots[s] = s.LastShotTime;
            return soldiers.TrueForAll(s => s.IsDead);
        }, maxFrames: 60 * 120);

        Assert.True(tookCover, "no soldier fought from cover");
        // The player must have lost more than 100 hit points at the worst moment, not merely at
        // the end.
        Assert.True(lowest < player.maxhitpoints - 100f, $"the soldiers barely hurt the player (lowest {lowest})");
        Assert.True(player.hitpoints > 0f, "the scripted player should outlast three soldiers");
        // The same three kills must show in the running mission and in the saved total; a kill
        // counted twice would fail here.
        Assert.Equal(3, manager.totalKilledEnemies);
        Assert.Equal(3, Prefs.GetInt("PlayerKills"));
        Assert.True(t.Logged("Solo DIe!"));
        t.Step(30);
        foreach (var s in soldiers)
        {
            Assert.Equal(deathShots[s], s.LastShotTime);
            Assert.True(s.GetComponent<HealthScript>()!.isOnceKill);
            // Once dead, the body must be on layer 0 rather than the layer it was hit on.
            Assert.Equal(0, s.gameObject.transform.Find("Body")!.gameObject.layer);
            // One that dies beside its cover slumps against it rather than lying flat.
            Assert.True(s.GetComponent<SoldierRagdoll>()!.Angle > 10f, "the body did not fall");
        }
        Assert.Contains(t.Engine.Log.Recent, l => l.Contains("-> FightFromCover (reached cover)"));
    }

    [Fact]
    public void Two_teams_of_four_fight_until_one_side_is_dead_and_nobody_stays_stuck()
    {
        using var t = new TestEngine(options: new EngineOptions { Scenes = new SceneList(), Seed = 11 });
        var all = new List<SoldierBrain>();
        Scenes.BuildNow(() =>
        {
            FightRangeScene.BuildYard();
            // Team B takes the list backwards, so assault faces pistol and rifle faces shotgun.
            // Both sides field the same four types.
            SoldierType[] types = [SoldierType.Assault, SoldierType.Rifle, SoldierType.Shotgun, SoldierType.Pistol];
            for (var i = 0; i < 4; i++)
            {
                all.Add(Soldier(types[i], Combatant.TeamA, new Vector3(-9f + i * 6f, 0f, -6f), 0f, i));
                all.Add(Soldier(types[3 - i], Combatant.TeamB, new Vector3(-9f + i * 6f, 0f, 50f), 180f, i));
            }
        });
        var registry = CombatantRegistry.Current;
        // Stops as soon as either side has nobody left alive, or after 14400 frames at most.
        t.Until(() => registry.CountAlive(Combatant.TeamA) == 0 || registry.CountAlive(Combatant.TeamB) == 0, maxFrames: 60 * 240);

        // Looks at the worst stretch of each soldier, dead ones included, so a soldier that freed
        // itself later still fails if it was stuck for 10 seconds.
        foreach (var s in all) Assert.True(s.LongestStuck < 10f, $"{s.name} was stuck for {s.LongestStuck:F1} s");
        Assert.Contains(all, s => s.IsDead);
    }

    [Fact]
    public void Hunting_soldiers_of_a_team_go_after_different_enemies_out_of_sight()
    {
        using var t = new TestEngine(options: new EngineOptions { Scenes = new SceneList(), Seed = 5 });
        var hunters = new List<SoldierBrain>();
        var quarries = new List<Combatant>();
        Scenes.BuildNow(() =>
        {
            Floor.Build(400f);
            hunters.Add(Soldier(SoldierType.Assault, Combatant.TeamA, new Vector3(-1f, 0f, 0f), 0f, 0));
            // Members 0 and 2 rather than neighbouring numbers, yet the two must still choose
            // different enemies.
            hunters.Add(Soldier(SoldierType.Assault, Combatant.TeamA, new Vector3(1f, 0f, 0f), 0f, 2));
            // The first is the nearer for both; the spread sends one of them after the second.
            quarries.Add(Soldier(SoldierType.Assault, Combatant.TeamB, new Vector3(0f, 0f, 150f), 180f, 0).GetComponent<Combatant>()!);
            quarries.Add(Soldier(SoldierType.Assault, Combatant.TeamB, new Vector3(60f, 0f, 160f), 180f, 1).GetComponent<Combatant>()!);
        });
        t.Until(() => hunters.TrueForAll(h => h.Quarry is not null), maxFrames: 60 * 5);
        // Still idle, so the quarry was chosen without an enemy having been seen or fought.
        Assert.All(hunters, h => Assert.Equal(SoldierState.Idle, h.State));
        Assert.NotSame(hunters[0].Quarry, hunters[1].Quarry);
        Assert.All(hunters, h => Assert.Contains(h.Quarry!, quarries));
    }

    private static SoldierBrain Soldier(SoldierType type, int team, Vector3 at, float yaw, int id)
    {
        var go = SoldierModel.Place(type, team, at, yaw, grenade: null, name: $"{(team == 0 ? "A" : "B")}{id} {type}");
        var brain = go.GetComponent<SoldierBrain>()!;
        // Makes the soldier go looking for enemies; the sides start far apart, and the hunting
        // test waits for a quarry to be chosen.
        brain.seekEnemies = true;
        go.GetComponent<Combatant>()!.memberId = id;
        return brain;
    }
}
