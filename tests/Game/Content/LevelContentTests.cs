/*
 * Boots gameplay scenes by environment and level and tests the campaign on three depths: the level
 * tables alone, the built levels by inspection, and whole levels played by script. The played
 * tests share one course: Start opens an engine on the chosen level, KillAll and WalkTo act for
 * the player, and OpensComplete waits for the complete screen and checks that nothing failed on
 * the way. These helpers keep refilling the player's hitpoints, because the route to the ending is
 * under test and not the fight. Environment numbers start at one and level indices at zero, while
 * messages count levels from one.
 */
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Campaign;
using OutpostStrike.Game.Content.Levels;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Cutscenes;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content;

/// <summary>
/// Every level of every gameplay scene, built headless through the selection state: it starts the
/// player on walkable ground, counts exactly the enemies its spawners create, can release every
/// spawner, and its ending can be reached; a few levels are played through to the complete screen.
/// </summary>
public sealed class LevelContentTests
{
    /// <summary>No enemy appears closer to the player's start than this.</summary>
    private const float NearestSpawn = 20f;

    public static readonly TheoryData<int> All = new() { 1, 2, 3, 4, 5, 6, 7 };

    /// <summary>
    /// Returns an engine standing in the chosen level, which the caller must dispose. The order is
    /// fixed: PrepareDirectStart comes before the selection is written, and Boot reads the
    /// selection. The fixed seed keeps runs alike, and the three frames let the scene wake up.
    /// </summary>
    private static TestEngine Start(int env, int level)
    {
        var scenes = GameScenes.Create();
        var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 11, NoAds = true, SystemMemoryMB = 8000 });
        scenes.PrepareDirectStart!();
        MMStats.Instance!.selectedEnvID = env - 1;
        MMStats.Instance.selectedLevelID = level;
        t.Engine.Boot(GamePlayScene.Name(env));
        t.Step(3);
        return t;
    }

    /// <summary>
    /// Only the first level is selected, but the holder keeps the others too, so all are inspected
    /// in one boot. Searches include inactive objects because spawners, endings and unselected
    /// levels may be switched off.
    /// </summary>
    [Theory]
    [MemberData(nameof(All))]
    public void Every_level_can_be_won_and_ends_in_one_of_the_mission_ways(int env)
    {
        using var t = Start(env, 0);
        var holder = LevelPlacemenetManager.Instance!;
        Assert.Equal(LevelTables.LevelsPerEnvironment, holder.levels.Count);
        Assert.Equal(holder.levels.Count, holder.EnemiesInLevel.Count);
        Assert.Equal(holder.levels.Count, holder.isKillBAse.Count);
        Assert.Equal("Level : 1", GameManagerScript.Instance!.levelsCounters!.text);
        Assert.Equal($"0/{holder.EnemiesInLevel[0]}", GameManagerScript.Instance.enemiesCounter!.text);

        var faults = new List<string>();
        var path = new NavMeshPath();
        for (var i = 0; i < holder.levels.Count; i++)
        {
            var level = holder.levels[i];
            var handler = level.GetComponent<LevelHandlerScript>()!;
            var start = handler.fpsPlayerPos!.transform.position;
            void Fault(string what) => faults.Add($"level {i + 1}: {what}");
            if (!OnGround(start)) Fault($"start {start} is not on walkable ground");

            var spawners = level.GetComponentsInChildren<EnemySpawner>(includeInactive: true);
            // The level is won by reaching the enemy count, so with fewer spawners than that the
            // last kill would never come.
            if (spawners.Length != holder.EnemiesInLevel[i]) Fault($"{spawners.Length} spawners but {holder.EnemiesInLevel[i]} enemies to kill");
            foreach (var s in spawners)
            {
                var at = s.transform.position;
                if (Vector3.Distance(at, start) < NearestSpawn) Fault($"{s.name} at {at} appears next to the player");
                if (!OnGround(at)) Fault($"{s.name} at {at} is not on walkable ground");
                else if (!NavMesh.CalculatePath(start, at, NavMesh.AllAreas, path)) Fault($"{s.name} at {at} cannot be reached from the start");
                if (s.isPatrol && s.patrolPoints.Count < 2) Fault($"{s.name} patrols without a route");
                // Route points are tested from the spawner's own place, since that is where the
                // soldier sets out.
                foreach (var point in s.patrolPoints)
                    if (!OnGround(point.position) || !NavMesh.CalculatePath(at, point.position, NavMesh.AllAreas, path))
                        Fault($"{s.name} cannot walk its route to {point.position}");
            }
            if (!AllReleased(spawners)) Fault("a kill-count spawner waits for more kills than the level can give");

            var shown = handler.objToEnableOnAllKills;
            // From here each level falls into one kind of ending, tested in this order: an item or
            // bomb to take, a dance on the last kill, or one object shown on the last kill. Each
            // branch leaves with continue, so the checks of the later kinds do not run on it.
            if (level.GetComponentInChildren<PlayerPickUpItemScript>(includeInactive: true) is { } item)
            {
                if (holder.isKillBAse[i]) Fault("an objective level dances before its item is taken");
                if (shown.Count != 0) Fault("an objective level also ends on the last kill");
                var cache = level.GetComponentInChildren<BombTarget>(includeInactive: true);
                // A bomb target in the level makes the pick-up a bomb and adds the cache as a
                // second goal; without one the item is the only goal.
                var goals = cache is null ? new[] { ("item", item.transform.position) } : new[] { ("bomb", item.transform.position), ("cache", cache.transform.position) };
                // The item may lie on something that cannot be walked on, so the path is asked for
                // to the nearest walkable point within 2.5 units and not to the item itself.
                foreach (var (what, goal) in goals)
                    if (!NavMesh.SamplePosition(goal, out var near, 2.5f, NavMesh.AllAreas) || !NavMesh.CalculatePath(start, near.position, NavMesh.AllAreas, path))
                        Fault($"the {what} at {goal} cannot be reached");
                continue;
            }
            if (holder.isKillBAse[i])
            {
                if (shown.Count != 0) Fault("a dance level also shows objects on the last kill");
                continue;
            }
            // The count must be settled before shown[0] is read below, hence the continue after
            // the fault.
            if (shown.Count != 1 || handler.isEnableOnClear) { Fault("a level without the dance shows nothing on the last kill"); continue; }
            var end = shown[0];
            // Two kinds of volume can end a level by being walked into. The cast gives both sides
            // of the fallback a common type.
            var trigger = end.GetComponentInChildren<ExtractionZone>(includeInactive: true) as Behaviour
                ?? end.GetComponentInChildren<Env_1Level10EndDetectorScript>(includeInactive: true);
            // With a volume, the player has to be able to reach it and it must be a trigger.
            // Without one, the object must do its work on being enabled, so its event needs at
            // least one listener.
            if (trigger is not null)
            {
                var volume = trigger.GetComponent<Collider>();
                var goal = trigger.transform.position;
                if (volume is not { isTrigger: true }) Fault("the ending's volume is no trigger");
                else if (!NavMesh.SamplePosition(goal, out var hit, 1.5f, NavMesh.AllAreas) || !NavMesh.CalculatePath(start, hit.position, NavMesh.AllAreas, path))
                    Fault($"the ending at {goal} cannot be reached");
            }
            else if (end.GetComponent<EnableDisableHelper>() is not { } helper || helper._onenable.ListenerCount == 0) Fault("the ending object completes nothing");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // Later levels bring more and tougher enemies.
        var first = Types(holder.levels[0]);
        var last = Types(holder.levels[^1]);
        // Twice the first level's count is not enough: a first level of 6 asks for at least 13 in
        // the last.
        Assert.True(holder.EnemiesInLevel[^1] > holder.EnemiesInLevel[0] * 2);
        Assert.DoesNotContain(SoldierType.Boss, first);
        Assert.Contains(SoldierType.Boss, last);
        Assert.Contains(SoldierType.Rifle, last);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    /// <summary>
    /// The second number is an index, so 19 means the twentieth level.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 2)]
    [InlineData(7, 19)]
    public void Killing_every_enemy_of_a_dance_level_opens_the_complete_screen(int env, int level)
    {
        using var t = Start(env, level);
        Assert.True(LevelPlacemenetManager.Instance!.isKillBAse[level]);
        KillAll(t);
        Assert.True(t.Logged("Player Repos!"));
        OpensComplete(t, 60 * 25);
    }

    [Theory]
    [InlineData(2, 7)]
    [InlineData(6, 11)]
    public void Clearing_an_extraction_level_and_walking_to_the_beacon_completes_the_mission(int env, int level)
    {
        using var t = Start(env, level);
        KillAll(t);
        // The search waits until KillAll is done because the beacon is one of the objects shown on
        // the last kill.
        var beacon = EngineObject.FindObjectOfType<ExtractionZone>()!;
        Assert.True(beacon.gameObject.activeInHierarchy);
        Assert.True(GameManagerScript.Instance!.playerRotator!.enabled);
        WalkTo(t, beacon.transform.position);
        OpensComplete(t, 120);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_seventh_level_is_won_by_taking_the_bomb_and_blowing_up_the_cache(int env)
    {
        using var t = Start(env, 6);
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        var pickUp = EngineObject.FindObjectOfType<PlayerPickUpItemScript>()!;
        var cache = EngineObject.FindObjectOfType<BombTarget>()!.transform.position;
        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        var look = player.GetComponent<OutpostStrike.Game.Kits.Weapons.BodyLook>()!;
        // The spot is kept because it is needed again after the bomb has been taken: as the side
        // to approach from and as the place to retreat to.
        var bomb = pickUp.transform.position;
        WalkTo(t, bomb);
        hands.SetButton("Use", true);
        // Use is held rather than tapped, since taking the item needs time. The condition also
        // refills the hitpoints each frame, as enemies are still alive on this level.
        t.Until(() => { player.hitpoints = player.maxhitpoints; return pickUp.isComplete; }, 60 * 5);
        hands.SetButton("Use", false);

        // Up to the cache from the way the bomb came, looking down at it.
        var approach = Vector3.Normalize(Flat(bomb - cache));
        // The player stops 2.6 units short of the cache, on the line towards the bomb's old place.
        WalkTo(t, cache + approach * 2.6f);
        look.Face(Flat(cache - player.transform.position));
        player.mycamera!.GetComponent<OutpostStrike.Game.Kits.Weapons.CameraLook>()!.pitch = -25f;
        t.Step(45);
        // The first press plants the charge; the second, made below from a distance, sets it off.
        Tap(t, hands, "Fire");
        var detonator = EngineObject.FindObjectOfType<OutpostStrike.Game.Kits.Weapons.RemoteDetonator>()!;
        Assert.True(detonator.IsPlanted, "no charge was planted");
        // Only the horizontal distance counts, because the charge may stick to the cache at any
        // height.
        Assert.InRange(Vector3.Distance(Flat(detonator.Planted!.transform.position), Flat(cache)), 0f, 1.6f);
        // Walking back first keeps the player away from the blast.
        WalkTo(t, bomb);
        Tap(t, hands, "Fire");
        // A destroyed cache leaves no object with the target's tag.
        Assert.Null(GameObject.FindWithTag(OutpostStrike.Game.Kits.Weapons.RemoteDetonator.TargetTag));
        OpensComplete(t, 60 * 10);
    }

    [Fact]
    public void A_signal_level_completes_the_mission_once_its_last_enemy_falls()
    {
        using var t = Start(3, 4);
        KillAll(t);
        Assert.NotNull(GameObject.Find("Signal Flare"));
        OpensComplete(t, 60 * 5);
    }

    [Fact]
    public void The_desert_towns_tenth_level_ends_with_the_chiefs_talk_and_then_the_complete_screen()
    {
        using var t = Start(1, 9);
        KillAll(t);
        var chief = EngineObject.FindObjectOfType<Env_1Level10EndDetectorScript>()!;
        WalkTo(t, chief.transform.position);
        t.Until(() => chief.isOnce, 60);
        // The talk takes the player's controller out of the scene and shows a camera of its own,
        // so nothing after this may rely on finding a player.
        Assert.Null(EngineObject.FindObjectOfType<playercontroller>());
        Assert.True(GameObject.Find("Chief Camera")!.activeInHierarchy);
        OpensComplete(t, 60 * 12);
    }

    [Fact]
    public void Each_environment_ends_its_levels_in_its_own_order_keeps_the_bomb_at_level_seven_and_briefs_every_level()
    {
        var orders = new HashSet<string>();
        for (var env = 1; env <= OutpostStrike.Game.Content.Environments.Environments.Count; env++)
        {
            var rows = LevelTables.For(env);
            // The endings are joined into one text, and Add returns false for a text already in
            // the set, so two environments with the same order fail here.
            Assert.True(orders.Add(string.Join(",", rows.Select(r => r.Ending))), $"environment {env} ends its levels in the order of another");
            Assert.Equal(LevelEnding.Bomb, rows[6].Ending);
            Assert.Single(rows, r => r.Ending == LevelEnding.Item);
            // As many different briefings as there are levels means that none is used twice.
            Assert.Equal(LevelTables.LevelsPerEnvironment, rows.Select(r => r.Briefing).Distinct().Count());
            Assert.All(rows, r => Assert.InRange(r.Briefing.Length, 20, 80));
        }
        Assert.Equal(LevelEnding.ChiefTalk, LevelTables.For(1)[9].Ending);
    }

    [Fact]
    public void Each_environment_has_its_own_difficulty_curve_and_the_later_ones_start_harder()
    {
        var curves = Enumerable.Range(1, OutpostStrike.Game.Content.Environments.Environments.Count).Select(LevelTables.CurveFor).ToList();
        Assert.Equal(curves.Count, curves.Distinct().Count());
        // The list starts at zero, so the first round compares the second environment with the
        // first.
        for (var env = 1; env < curves.Count; env++) Assert.True(curves[env].HealthAt(0) > curves[env - 1].HealthAt(0));
        foreach (var curve in curves)
        {
            Assert.True(curve.HealthAt(19) > curve.HealthAt(0) * 1.5f);
            // Index 9 is the tenth level and index 10 the eleventh: health must dip there although
            // the curve rises overall.
            Assert.True(curve.HealthAt(9) > curve.HealthAt(10), "the level after a boss level gives no breather");
        }
    }

    /// <summary>
    /// A code is a letter for the type, a place number, an optional delay after a plus sign and an
    /// optional kill count after k. A12+5k3 reads as Assault at place 12, delay 5, after 3 kills. A
    /// missing delay is 0, but a missing kill count is null, which keeps "no condition" apart from
    /// "after 0 kills".
    /// </summary>
    [Theory]
    [InlineData("A12+5k3", SoldierType.Assault, 12, 5f, 3)]
    [InlineData("P0", SoldierType.Pistol, 0, 0f, null)]
    [InlineData("B25k8", SoldierType.Boss, 25, 0f, 8)]
    [InlineData("R7+20", SoldierType.Rifle, 7, 20f, null)]
    public void Spawn_codes_read_type_place_delay_and_kill_count(string code, SoldierType type, int place, float delay, int? kills) =>
        Assert.Equal(new EnemySpawn(type, place, delay, kills), Assert.Single(EnemySpawn.Parse(code)));

    /// <summary>
    /// The cases are an unknown letter, a missing place, a k without its number and a stray sign.
    /// Each follows a valid code, so the parser has to read on past the first entry and name the
    /// one that failed.
    /// </summary>
    [Theory]
    [InlineData("Q3")]
    [InlineData("P")]
    [InlineData("S4k")]
    [InlineData("A2*3")]
    public void A_malformed_spawn_code_is_named_in_the_error(string code) =>
        Assert.Contains(code, Assert.Throws<FormatException>(() => EnemySpawn.Parse($"P1 {code}")).Message);

    /// <summary>
    /// An open type is null and not a default soldier, so whoever spawns it can still tell that it
    /// must choose.
    /// </summary>
    [Fact]
    public void A_random_spawn_code_leaves_the_type_open() =>
        Assert.Null(EnemySpawn.Parse("X4")[0].Type);

    [Theory]
    [InlineData(1, 4, false)]
    [InlineData(4, 3, true)]
    public void An_item_level_is_won_by_taking_the_item_and_clearing_the_level_in_either_order(int env, int level, bool clearFirst)
    {
        using var t = Start(env, level);
        Assert.Equal(LevelEnding.Item, LevelTables.For(env)[level].Ending);
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        var pickUp = EngineObject.FindObjectOfType<PlayerPickUpItemScript>()!;
        var complete = UIManagerScript.Insatnce!.Screens[UIManagerScript.MissionCompleteScreen];
        if (clearFirst)
        {
            KillAll(t);
            t.Step(60 * 3);
            // Clearing the level alone must not win it, even after three seconds of waiting.
            Assert.False(complete.activeSelf);
        }
        WalkTo(t, pickUp.transform.position);
        hands.SetButton("Use", true);
        t.Until(() => pickUp.isComplete, 60 * 4);
        hands.SetButton("Use", false);
        // An objective level starts with this flag off; taking the item turns it on, which gives
        // the level the same ending as a dance level.
        Assert.True(LevelPlacemenetManager.Instance!.isKillBAse[level]);
        Assert.Equal(ItemObjective.PickupMessage, UIManagerScript.Insatnce.popupText!.text);
        if (!clearFirst) KillAll(t);
        OpensComplete(t, 60 * 25);
    }

    /// <summary>
    /// The search may snap to a surface up to 0.8 away, so the height is compared as well to keep a
    /// point above or below the floor from passing.
    /// </summary>
    private static bool OnGround(Vector3 p) =>
        NavMesh.SamplePosition(p, out var hit, 0.8f, NavMesh.AllAreas) && MathF.Abs(hit.position.Y - p.Y) < 0.5f;

    /// <summary>Plays the kills through: timed spawners are free, a kill-count spawner frees once that many enemies can be dead.</summary>
    private static bool AllReleased(IReadOnlyList<EnemySpawner> spawners)
    {
        // Spawners without a kill condition count as available from the start. Taking the waiting
        // ones in rising order lets one pass decide. With 3 free and waits of 2 and 4, the first
        // raises the total to 4 and the second is met; with waits of 2 and 5 the second asks for
        // more than 4 and the level would stall.
        var available = spawners.Count(s => !s.isKillBaseEnabler);
        var waiting = spawners.Where(s => s.isKillBaseEnabler).Select(s => s.spawnAfterNoOfKills).Order().ToList();
        foreach (var kills in waiting)
        {
            if (kills > available) return false;
            available++;
        }
        return true;
    }

    /// <summary>
    /// The first flag set decides the type, and a spawner with none of them counts as Pistol.
    /// </summary>
    private static List<SoldierType> Types(GameObject level) => level.GetComponentsInChildren<EnemySpawner>(includeInactive: true)
        .Select(s => s.isAssault ? SoldierType.Assault : s.isPistol ? SoldierType.Pistol : s.isShotgun ? SoldierType.Shotgun : s.isBoss ? SoldierType.Boss : s.isRifle ? SoldierType.Rifle : SoldierType.Pistol)
        .ToList();

    /// <summary>Shoots every enemy dead the moment it appears, keeping the player alive, until the level's count is reached.</summary>
    private static void KillAll(TestEngine t)
    {
        var manager = GameManagerScript.Instance!;
        var total = LevelPlacemenetManager.Instance!.enemyInSelectedLevel;
        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        var frames = 0;
        while (manager.totalKilledEnemies < total)
        {
            player.hitpoints = player.maxhitpoints;
            // Enemies are looked up again each frame because kills release further spawners. The
            // test on enabled and health passes over those already dead.
            foreach (var enemy in EngineObject.FindObjectsOfType<HealthScript>())
                if (enemy.enabled && enemy.health > 0f) enemy.gameObject.SendMessage("Damage", 100000f);
            t.Step();
            // The limit is 90 s of game time for the whole level, so a spawner that never releases
            // ends in a clear message instead of an endless loop.
            if (++frames > 60 * 90) Assert.Fail($"only {manager.totalKilledEnemies} of {total} enemies died");
        }
        Assert.Equal($"{total}/{total}", manager.enemiesCounter!.text);
        t.Step(2);
    }

    /// <summary>Walks the player's body along the navigation path with its character controller, unhurt.</summary>
    private static void WalkTo(TestEngine t, Vector3 goal)
    {
        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        var body = player.gameObject;
        var controller = body.GetComponent<CharacterController>()!;
        var path = new NavMeshPath();
        // The goal may float or stand on an obstacle, so it is first moved to walkable ground
        // within 1.5 units.
        Assert.True(NavMesh.SamplePosition(goal, out var end, 1.5f, NavMesh.AllAreas));
        Assert.True(NavMesh.CalculatePath(body.transform.position, end.position, NavMesh.AllAreas, path));
        foreach (var corner in path.corners)
        {
            var frames = 0;
            var best = float.MaxValue;
            var lastGain = 0;
            // Height is left out, because path corners and the body's origin need not share one.
            // The loop also stops when an ending switches the body off.
            while (body.activeInHierarchy && Flat(corner - body.transform.position).Length() > 0.3f)
            {
                player.hitpoints = player.maxhitpoints;
                var step = Flat(corner - body.transform.position);
                // At 6 units a second and 60 frames a second a step is 0.1; the shorter of that
                // and the remaining way is taken, so the walk cannot overshoot a corner. The
                // loop's limit of 0.3 keeps Normalize from being given a zero vector.
                var move = Vector3.Normalize(step) * MathF.Min(step.Length(), 6f * (float)TestEngine.Frame);
                // A walker who stops gaining hops, as a player jumps onto a kerb or over a fallen body.
                var hop = frames - lastGain > 20 ? 0.9f : 0f;
                // Counting afresh from the hop leaves at least 20 frames before the next one, time
                // for the body to land.
                if (hop > 0f) lastGain = frames;
                // Grenades thrown before the last kill still go off; the walk is about the way, not the wounds.
                player.hitpoints = player.maxhitpoints;
                // The small downward part keeps the body on the ground on slopes and steps; during
                // a hop it leaves 0.85 upwards.
                controller.Move(move + new Vector3(0f, hop - 0.05f, 0f));
                t.Step();
                // Only a gain of more than 0.05 over the best distance so far counts, so trembling
                // against an obstacle is still seen as being stuck.
                if (step.Length() < best - 0.05f)
                {
                    best = step.Length();
                    lastGain = frames;
                }
                // The limit of 30 s holds for one corner, not for the whole path, as the counter
                // starts again with each.
                if (++frames > 60 * 30) Assert.Fail($"the walk stuck at {body.transform.position} on the way to {corner}");
            }
            // A body switched off on the way means that the ending has taken over, so the
            // remaining corners are dropped.
            if (!body.activeInHierarchy) return;
        }
        // A few more frames let a volume at the goal notice the player.
        t.Step(3);
    }

    /// <summary>
    /// Drops the height, so that lengths and directions taken from the result are horizontal.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    /// <summary>
    /// The button is down for one frame and up for the next, so a following tap counts as a new
    /// press.
    /// </summary>
    private static void Tap(TestEngine t, InputSource hands, string button)
    {
        hands.SetButton(button, true);
        t.Step();
        hands.SetButton(button, false);
        t.Step();
    }

    /// <summary>
    /// Waits up to the given number of frames for the complete screen, then checks that the failed
    /// screen stayed shut and that no exception was counted since the engine started.
    /// </summary>
    private static void OpensComplete(TestEngine t, int frames)
    {
        var hud = UIManagerScript.Insatnce!;
        var complete = hud.Screens[UIManagerScript.MissionCompleteScreen];
        // The fight is not what is being tried here: the player is kept alive while the ending plays out.
        t.Until(() =>
        {
            // The player is looked up anew each frame and may be missing, as during the chief's
            // talk.
            if (EngineObject.FindObjectOfType<playercontroller>() is { } player) player.hitpoints = player.maxhitpoints;
            return complete.activeSelf;
        }, frames);
        Assert.True(complete.activeSelf);
        Assert.False(hud.Screens[UIManagerScript.MissionFailedScreen].activeSelf);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }
}
