/*
 * Checks how spawners turn their settings into soldiers: delay, health, type, idle behaviour and
 * patrol route. MissionRig supplies the manager, whose Enemies list holds one template per soldier
 * type, and each test configures spawners, steps past their delay and inspects the soldiers
 * returned by MissionRig.Spawned. The templates are shared state: a spawner can write its idle
 * behaviour into one, which later spawns of that type inherit, so the order of spawns matters.
 */
using OutpostStrike.Game.Content.Soldiers;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Missions;

public sealed class EnemySpawnerTests
{
    /// <summary>
    /// A spawn time of 60 is replaced by 3 seconds, while 50 is still waited out in full and short
    /// times are kept as they are.
    /// </summary>
    [Theory]
    [InlineData(60f, 3f)]
    [InlineData(50f, 50f)]
    [InlineData(0.5f, 0.5f)]
    public void The_delay_is_the_spawn_time_and_long_ones_become_three_seconds(float spawnTime, float expected)
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t);
        rig.Spawner(s => { s.spawnTime = spawnTime; s.isAssault = true; });
        // Stops six frames before the spawn is due, at frame 174 for 3 seconds, and then goes
        // twelve further to frame 186. The spawn must therefore fall within a tenth of a second of
        // its time.
        t.Step((int)MathF.Round(expected * 60f) - 6);
        Assert.Empty(MissionRig.Spawned());
        t.Step(12);
        Assert.Single(MissionRig.Spawned());
    }

    [Fact]
    public void Health_of_200_is_kept_and_lower_health_becomes_250_to_399()
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t);
        var exact = rig.Spawner(s => { s.health = 200f; s.isPistol = true; });
        // These spawners leave health at its default, which is below 200, so each must draw a new
        // value. The one set to exactly 200 lies on the boundary and keeps it.
        var low = Enumerable.Range(0, 20).Select(i => rig.Spawner(s => s.isPistol = true, new Vector3(i * 2f, 0f, 5f))).ToList();
        t.Step(3);
        var healths = EngineObject.FindObjectsOfType<HealthScript>().Select(h => h.health).ToList();
        Assert.Contains(200f, healths);
        Assert.Equal(200f, exact.health);
        foreach (var s in low)
        {
            Assert.InRange(s.health, 250f, 399f);
            // Equal to its own floor means that the drawn health is a whole number.
            Assert.Equal(MathF.Floor(s.health), s.health);
        }
        Assert.Equal(21, healths.Count);
    }

    [Fact]
    public void The_health_bar_is_measured_against_the_health_the_spawner_gave()
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t);
        rig.Spawner(s => { s.health = 346f; s.isPistol = true; });
        t.Step(3);
        var wrapper = Assert.Single(EngineObject.FindObjectsOfType<EnemyWrapperScript>());
        // The full length of the bar has to match the 346 given here. Any other maximum would show
        // a fresh soldier as hurt or overfilled.
        Assert.Equal(346f, wrapper.maxAmount);
    }

    [Fact]
    public void Random_spawners_make_only_pistol_and_shotgun_soldiers_and_assault_wins_over_pistol()
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t);
        // Random wins over the assault and boss flags set beside it. Forty spawners give both
        // permitted types room to turn up, and they stand at Z 0 so that the filter below can tell
        // them from the one at Z 20.
        for (var i = 0; i < 40; i++) rig.Spawner(s => { s.isRandom = true; s.isAssault = true; s.isBoss = true; }, new Vector3(i, 0f, 0f));
        var both = rig.Spawner(s => { s.isPistol = true; s.isAssault = true; }, new Vector3(0f, 0f, 20f));
        t.Step(3);
        var types = MissionRig.Spawned().Where(b => b.transform.position.Z < 10f).Select(b => b.type).ToList();
        Assert.Equal(40, types.Count);
        Assert.All(types, type => Assert.True(type is SoldierType.Pistol or SoldierType.Shotgun, $"random made {type}"));
        Assert.Contains(SoldierType.Pistol, types);
        Assert.Contains(SoldierType.Shotgun, types);
        Assert.Equal(SoldierType.Assault, MissionRig.Spawned().Single(b => b.transform.position.Z > 10f).type);
        // After releasing its soldier the spawner switches its own object off.
        Assert.False(both.gameObject.activeSelf);
    }

    [Fact]
    public void A_kill_count_spawner_releases_once_at_its_threshold()
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t, enemiesInLevel: 10);
        var spawner = rig.Spawner(s => { s.isKillBaseEnabler = true; s.spawnAfterNoOfKills = 3; s.isShotgun = true; s.health = 200f; });
        var victims = Enumerable.Range(0, 5).Select(i => rig.Enemy(new Vector3(i * 3f, 0f, 10f))).ToList();
        t.Step(2);
        // Two kills stay one short of the threshold of 3, so no shotgun soldier may appear yet.
        for (var i = 0; i < 2; i++) victims[i].Damage(1000f);
        t.Step(10);
        Assert.DoesNotContain(MissionRig.Spawned(), b => b.type == SoldierType.Shotgun);
        victims[2].Damage(1000f);
        t.Step(5);
        // Kills four and five pass the threshold again, and the count of shotgun soldiers must
        // still be one.
        victims[3].Damage(1000f);
        victims[4].Damage(1000f);
        t.Step(10);
        Assert.Single(MissionRig.Spawned(), b => b.type == SoldierType.Shotgun);
        Assert.True(spawner.isOnce);
    }

    [Fact]
    public void Soldiers_made_with_the_scene_wake_as_soldiers_copied_at_the_spawn_do()
    {
        // Compares soldiers made at the spawn with those made beforehand. Random health and type
        // are part of the comparison, so preparing has to use up random numbers in the same order
        // as spawning does, and every new TestEngine has to begin with the same sequence.
        Assert.Equal(Spawn(prepared: false), Spawn(prepared: true));
    }

    /// <summary>
    /// A patrol rifle, then a rifle that takes the patrol written into the template at the first spawn,
    /// a pistol of random health and a soldier of random type.
    /// </summary>
    private static string[] Spawn(bool prepared)
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t);
        // The delays set the order: the patrol rifle comes at 0.5 seconds and marks the template,
        // and the second rifle, due at 1 second, has to pick that patrol up even when it was made
        // in advance.
        var spawners = new List<EnemySpawner>
        {
            rig.Spawner(s => { s.isRifle = true; s.isPatrol = true; s.isSearch = false; s.spawnTime = 0.5f; }),
            rig.Spawner(s => { s.isRifle = true; s.isSearch = false; s.spawnTime = 1f; }, new Vector3(5f, 0f, 0f)),
            rig.Spawner(s => { s.isPistol = true; s.spawnTime = 1f; }, new Vector3(0f, 0f, 5f)),
            rig.Spawner(s => { s.isRandom = true; s.spawnTime = 1f; }, new Vector3(5f, 0f, 5f)),
        };
        if (prepared)
        {
            EnemySpawner.PrepareEnemies(spawners, rig.Manager);
            // Prepared soldiers exist but are inactive, so they are found only when inactive
            // objects are included, and Spawned must not report them before their spawner is due.
            Assert.Equal(5, EngineObject.FindObjectsOfType<SoldierBrain>(includeInactive: true).Count);
            Assert.Empty(MissionRig.Spawned());
        }
        // Eighty frames are about 1.33 seconds, past the longest delay of 1 second.
        t.Step(80);
        var soldiers = MissionRig.Spawned();
        Assert.Equal(4, soldiers.Count);
        // Each soldier becomes one line of text, and the lines are sorted, so the order in which
        // the engine finds the objects cannot make the two runs differ.
        return soldiers.Select(b => $"{b.name} {b.type} {b.idleBehaviour} {b.transform.position} {b.gameObject.activeSelf} " +
                                    $"{b.GetComponent<HealthScript>()!.health} {b.GetComponent<EnemyWrapperScript>()!.maxAmount}").Order().ToArray();
    }

    [Fact]
    public void Idle_behaviour_written_into_the_shared_template_is_inherited_by_a_later_spawn()
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t);
        rig.Spawner(s => { s.isRifle = true; s.isPatrol = true; s.isSearch = false; });
        // The first soldier must have spawned before the second spawner is added, because the
        // patrol reaches the template only at that spawn.
        t.Step(3);
        rig.Spawner(s => { s.isRifle = true; s.isSearch = false; }, new Vector3(5f, 0f, 0f));
        t.Step(3);
        var rifles = MissionRig.Spawned().Where(b => b.type == SoldierType.Rifle).ToList();
        Assert.Equal(2, rifles.Count);
        Assert.All(rifles, b => Assert.Equal(IdleBehaviour.Patrol, b.idleBehaviour));
        Assert.Equal(IdleBehaviour.Patrol, rig.Manager.Enemies[(int)SoldierType.Rifle].GetComponent<SoldierBrain>()!.idleBehaviour);
    }

    [Fact]
    public void A_soldier_from_a_patrol_spawner_walks_the_spawners_route_in_a_loop()
    {
        using var t = new TestEngine();
        var rig = WalkingRig(t);
        var route = new List<Transform>();
        Scenes.BuildNow(() =>
        {
            foreach (var at in new[] { new Vector3(8f, 0f, 0f), new Vector3(8f, 0f, 8f), new Vector3(0f, 0f, 8f) })
            {
                var point = new GameObject("Route point");
                point.transform.position = at;
                route.Add(point.transform);
            }
        });
        rig.Spawner(s => { s.isRifle = true; s.isPatrol = true; s.patrolPoints.AddRange(route); });
        t.Step(3);
        var soldier = Assert.Single(MissionRig.Spawned());
        // Unlike the idle behaviour, the route goes to the spawned soldier alone. Route points
        // left in the shared template would be handed on to later rifles.
        Assert.Empty(rig.Manager.Enemies[(int)SoldierType.Rifle].GetComponent<SoldierBrain>()!.patrolPoints);

        var visits = new List<int>();
        t.Until(() =>
        {
            // A visit counts within 1 unit on the ground, with height ignored. Frames spent at the
            // same point add nothing, because a point is recorded only if it differs from the last
            // one.
            for (var i = 0; i < route.Count; i++)
                if (Vector3.Distance(soldier.transform.position with { Y = 0f }, route[i].position) < 1f && (visits.Count == 0 || visits[^1] != i))
                    visits.Add(i);
            // One visit more than there are points, 3 + 1 = 4, is what proves the loop: the last
            // one has to be point 0 again.
            return visits.Count >= route.Count + 1;
        }, 60 * 40);
        Assert.Equal([0, 1, 2, 0], visits);
    }

    /// <summary>
    /// A wanderer must get at least 1.5 units away but no further than 11. A searching soldier may
    /// stand still, hence the lower limit of 0, but must stay within 3.6.
    /// </summary>
    [Theory]
    [InlineData(false, 1.5f, 11f)]
    [InlineData(true, 0f, 3.6f)]
    public void Wandering_soldiers_stroll_about_where_they_appeared_and_searching_ones_keep_close(bool search, float least, float most)
    {
        using var t = new TestEngine();
        var rig = WalkingRig(t);
        rig.Spawner(s => { s.isRifle = true; s.isSearch = search; s.isWander = !search; });
        t.Step(3);
        var soldier = Assert.Single(MissionRig.Spawned());
        Assert.Equal(search ? IdleBehaviour.Search : IdleBehaviour.Wander, soldier.idleBehaviour);
        var farthest = 0f;
        for (var i = 0; i < 60 * 20; i++)
        {
            t.Step();
            // Keeps the greatest distance seen in 20 seconds, not the last one, since a soldier
            // may have walked back. It is measured from the world origin, so the limits fit only a
            // spawner placed there.
            farthest = MathF.Max(farthest, (soldier.transform.position with { Y = 0f }).Length());
        }
        Assert.InRange(farthest, least, most);
    }

    /// <summary>The mission rig with a whole rifle soldier (body, navigation agent) as its rifle template, alone with no one to fight.</summary>
    private static MissionRig WalkingRig(TestEngine t)
    {
        var rig = new MissionRig(t);
        // The template has to be replaced before any spawner is added, since soldiers are copies
        // of whatever the list holds at that moment. Walking tests need its body and navigation
        // agent.
        rig.Manager.Enemies[(int)SoldierType.Rifle] = SoldierModel.Template(SoldierType.Rifle, Combatant.TeamB, grenade: null);
        return rig;
    }
}
