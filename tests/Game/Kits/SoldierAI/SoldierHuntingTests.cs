/*
 * Puts soldiers into set situations and watches how their state and position change. The Soldier
 * helper gives them fixed skill and so much health that the tests' hits cannot kill them. Noise
 * and attacks are fed in by hand through NoiseBoard and NoticeAttack, so no real shooter is
 * needed. Most tests step 30 frames before the first event, and all of them watch over many
 * frames, because a reaction may come late or last only briefly.
 */
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.SoldierAI;

/// <summary>Soldiers in the fight range's yard that hear, dodge, search and flank.</summary>
public sealed class SoldierHuntingTests
{
    [Theory]
    [InlineData(20f, true)]
    [InlineData(40f, false)]
    public void A_comrades_gunfire_within_range_draws_an_idle_soldier_to_it_and_from_farther_off_does_not(float distance, bool drawn)
    {
        using var t = new TestEngine(options: new EngineOptions { Scenes = new SceneList(), Seed = 4 });
        SoldierBrain listener = null!;
        Combatant comrade = null!;
        Scenes.BuildNow(() =>
        {
            FightRangeScene.BuildYard();
            // Stands with its back to the comrade, which is on its own side, so a reaction has to
            // come from the noise.
            listener = Soldier(new Vector3(0f, 0f, 2f), 180f);
            var other = new GameObject("Comrade");
            other.transform.position = new Vector3(0f, 0f, 2f + distance);
            // The comrade is only a Combatant without a brain; it neither moves nor fires, and the
            // test reports its shots.
            comrade = other.AddComponent<Combatant>();
            comrade.team = Combatant.TeamB;
        });
        t.Step(30);
        var before = Vector3.Distance(listener.transform.position, comrade.transform.position);
        var left = false;
        for (var burst = 0; burst < 6; burst++)
        {
            NoiseBoard.Current.Report(comrade.transform.position, Combatant.ShotLoudness, Combatant.TeamB, NoiseKind.Gunshot, comrade);
            t.Step(60);
            // Stays true once set, so a soldier that went to look and is idle again still counts
            // as drawn.
            left |= listener.State != SoldierState.Idle;
        }
        var closer = before - Vector3.Distance(listener.transform.position, comrade.transform.position);
        Assert.Equal(drawn, left);
        // The limits lie well apart: a drawn soldier must come more than 8 m closer, while one out
        // of earshot may drift up to 3.5 m without failing.
        if (drawn) Assert.True(closer > 8f, $"it moved only {closer:F1} m towards the gunfire");
        else Assert.True(closer < 3.5f, $"it walked {closer:F1} m towards gunfire it should not hear");
    }

    [Fact]
    public void A_soldier_shot_in_the_open_steps_or_dives_to_the_side_of_the_line_of_fire()
    {
        using var t = new TestEngine(options: new EngineOptions { Scenes = new SceneList(), Seed = 6 });
        SoldierBrain soldier = null!;
        // Only a point, with nobody there. The soldier stands at z = 16 on the same x, so the line
        // of fire runs along Z and any change in X is movement to the side.
        var shooter = new Vector3(0f, 0f, -4f);
        Scenes.BuildNow(() =>
        {
            FightRangeScene.BuildYard();
            soldier = Soldier(new Vector3(0f, 0f, 16f), 0f, aggression: 1f);
        });
        t.Step(30);
        var health = soldier.GetComponent<HealthScript>()!;
        var from = soldier.transform.position;
        var dodged = false;
        var sideways = 0f;
        // A hit need not bring a dodge, so up to 16 are tried, 30 frames apart: 2 to see the
        // reaction and 28 more if there was none.
        for (var hit = 0; hit < 16 && !dodged; hit++)
        {
            // Read again before each hit, because the soldier may have moved since the last one
            // and that must not count as part of the dodge.
            from = soldier.transform.position;
            soldier.NoticeAttack(shooter);
            health.Damage(1f);
            t.Step(2);
            if (soldier.State != SoldierState.DodgeShot)
            {
                t.Step(28);
                continue;
            }
            dodged = true;
            // Lets the dodge run its course before the distance is measured.
            t.Step(70);
            sideways = MathF.Abs(soldier.transform.position.X - from.X);
        }
        Assert.True(dodged, "it never dodged");
        Assert.True(sideways > 1.5f, $"the dodge went only {sideways:F1} m to the side");
    }

    [Fact]
    public void Having_lost_its_enemy_a_soldier_searches_a_widening_round_and_then_gives_up()
    {
        using var t = new TestEngine(options: new EngineOptions { Scenes = new SceneList(), Seed = 8 });
        SoldierBrain soldier = null!;
        var heard = new Vector3(0f, 0f, 24f);
        Scenes.BuildNow(() =>
        {
            FightRangeScene.BuildYard();
            soldier = Soldier(new Vector3(0f, 0f, 2f), 0f);
        });
        t.Step(30);
        // The noise comes from the other side but from a place where nobody stands, so the soldier
        // goes there and finds no one.
        NoiseBoard.Current.Report(heard, Combatant.ShotLoudness, Combatant.TeamA);
        t.Until(() => soldier.State == SoldierState.Search, 60 * 20);
        var farthest = 0f;
        var spots = new List<Vector3>();
        t.Until(() =>
        {
            farthest = MathF.Max(farthest, Vector3.Distance(soldier.transform.position, heard));
            // Counts a stop when the speed is below 0.1 m/s (0.01 squared) and the place is over 2
            // m from the last one. A soldier that stands still for many frames thus adds a single
            // spot.
            if (soldier.Velocity.LengthSquared() < 0.01f && (spots.Count == 0 || Vector3.Distance(spots[^1], soldier.transform.position) > 2f))
                spots.Add(soldier.transform.position);
            return soldier.State == SoldierState.Idle;
        }, 60 * 90);
        Assert.True(spots.Count >= 4, $"it looked from only {spots.Count} spots");
        Assert.True(farthest > 10f, $"the search stayed within {farthest:F1} m");
        // The logged reason shows that the search ran out, rather than that something else sent
        // the soldier back to idle.
        Assert.Contains(t.Engine.Log.Recent, l => l.Contains("Search -> Idle (search over)"));
    }

    [Fact]
    public void Of_a_squad_fighting_one_enemy_one_runs_round_to_its_side_and_never_two_at_once()
    {
        using var t = new TestEngine(options: new EngineOptions { Scenes = new SceneList(), Seed = 9 });
        var squad = new List<SoldierBrain>();
        Scenes.BuildNow(() =>
        {
            FightRangeScene.BuildYard();
            var enemy = new GameObject("Enemy");
            enemy.transform.position = new Vector3(0f, 0f, 2f);
            // The enemy has no brain and stays where it is, so the squad has a steady target that
            // does not shoot back.
            enemy.AddComponent<Combatant>().team = Combatant.TeamA;
            for (var i = 0; i < 3; i++) squad.Add(Soldier(new Vector3(-6f + i * 6f, 0f, 26f), 180f, SoldierType.Pistol));
        });
        var flanks = 0;
        var mostAtOnce = 0;
        var was = new HashSet<SoldierBrain>();
        t.Until(() =>
        {
            var now = squad.Where(s => s.State == SoldierState.Flank).ToList();
            mostAtOnce = Math.Max(mostAtOnce, now.Count);
            // Counts only those who were not flanking on the frame before, so a run of 100 frames
            // counts as one flank and not 100.
            flanks += now.Count(s => !was.Contains(s));
            was = [.. now];
            // Goes on past 25 seconds even after the first flank, to give a second soldier time to
            // join in and be noticed.
            return flanks > 0 && Time.time > 25f;
        }, 60 * 40);
        // Exactly one covers both halves of the rule: zero would mean nobody flanked, two that
        // they went together.
        Assert.Equal(1, mostAtOnce);
    }

    private static SoldierBrain Soldier(Vector3 at, float yaw, SoldierType type = SoldierType.Assault, float aggression = 0.5f)
    {
        var go = SoldierModel.Place(type, Combatant.TeamB, at, yaw, grenade: null);
        var brain = go.GetComponent<SoldierBrain>()!;
        // Goes with the skill on the next line, so that the soldier uses these values, and the
        // dodge test can ask for full aggression.
        brain.customSkill = true;
        brain.skill = new BotSkill(0.6f, 0.4f, aggression);
        brain.huntPeriod = 0f;
        // Set after Place has built the soldier, so it replaces the health that came with the
        // model.
        go.GetComponent<HealthScript>()!.health = 100000f;
        return brain;
    }
}
