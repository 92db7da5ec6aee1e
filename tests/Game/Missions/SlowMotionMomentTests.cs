/*
 * Kills the three enemies of a three-enemy solo mission and watches the global time scale, which
 * may drop only at the last kill and must later return to 1. MissionRig supplies the mission and
 * enemies; the time manager under test is built here.
 */
using OutpostStrike.Game.Missions;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Missions;

public sealed class SlowMotionMomentTests
{
    [Fact]
    public void Only_the_last_kill_of_a_solo_mission_plays_slow_motion_and_the_game_then_returns_to_full_speed()
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t, enemiesInLevel: 3);
        TimeManagerScript slow = null!;
        Scenes.BuildNow(() =>
        {
            slow = new GameObject("Time").AddComponent<TimeManagerScript>();
            slow.UIM = new GameObject("HUD").AddComponent<UIManagerScript>();
            slow.player = new GameObject("Player");
        });
        var enemies = Enumerable.Range(0, 3).Select(i => rig.Enemy(new Vector3(i * 2f, 0f, 6f))).ToList();
        t.Step(2);
        enemies[0].Damage(1000f);
        enemies[1].Damage(1000f);
        t.Step();
        Assert.Equal(1f, Time.timeScale);
        enemies[2].Damage(1000f);
        // No step runs in between, so Damage itself must start the slowdown.
        Assert.Equal(slow.slowDownFactor, Time.timeScale);
        // 150 steps are 2.5 seconds at 60 a second.
        t.Step(150);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0.02f, Time.fixedDeltaTime, 5);
    }
}
