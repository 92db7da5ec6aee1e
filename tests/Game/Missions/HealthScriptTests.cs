/*
 * Covers what damage does to an enemy: shields before health, one kill per soldier, the dropped
 * pick-up and the timed health bar. MissionRig supplies the managers and enemies, and the tests
 * call Damage directly, then compare the manager's counters, the saved PlayerKills and the
 * pick-up's state.
 */
using OutpostStrike.Game.Missions;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Missions;

public sealed class HealthScriptTests
{
    [Fact]
    public void Hitting_a_dead_soldier_counts_no_second_kill_and_drops_no_second_pick_up()
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t);
        var enemy = rig.Enemy(new Vector3(3f, 0f, 4f));
        t.Step(2);
        enemy.Damage(1000f);
        Assert.Equal(1, rig.Manager.totalKilledEnemies);
        Assert.Equal(1, Prefs.GetInt("PlayerKills"));
        Assert.Equal(new Vector3(3f, 0f, 4f), rig.Manager.weaponPickHolder!.transform.position);
        // Hiding the pick-up makes a second drop visible, since another drop would switch it on
        // again.
        rig.Manager.weaponPickUp!.SetActive(false);
        enemy.Damage(50f);
        // The same hit by message name, so the guard against a second kill is checked on both
        // routes.
        enemy.gameObject.SendMessageUpwards("Damage", 50f);
        Assert.Equal(1, rig.Manager.totalKilledEnemies);
        Assert.Equal(1, Prefs.GetInt("PlayerKills"));
        Assert.False(rig.Manager.weaponPickUp.activeSelf);
        Assert.True(enemy.isOnceKill);
    }

    [Fact]
    public void The_last_of_five_shows_five_of_five_and_still_drops_the_pick_up()
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t, enemiesInLevel: 5);
        var enemies = Enumerable.Range(0, 5).Select(i => rig.Enemy(new Vector3(i * 2f, 0f, 6f))).ToList();
        t.Step(2);
        for (var i = 0; i < 4; i++) enemies[i].Damage(1000f);
        Assert.Equal("4/5", rig.Manager.enemiesCounter!.text);
        Assert.False(t.Logged("Die In SOlo"));
        // The earlier kills left the pick-up lying, and a lying one does not move. Hidden again,
        // it can drop at the last enemy, whose x is 4 * 2 = 8.
        rig.Manager.weaponPickUp!.SetActive(false);
        enemies[4].Damage(1000f);
        Assert.Equal("5/5", rig.Manager.enemiesCounter.text);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), rig.Manager.enemiesCounter.color);
        Assert.True(t.Logged("Die In SOlo"));
        Assert.True(rig.Manager.weaponPickUp.activeSelf);
        Assert.Equal(new Vector3(8f, 0f, 6f), rig.Manager.weaponPickHolder!.transform.position);
        Assert.Equal(5, Prefs.GetInt("PlayerKills"));
    }

    [Fact]
    public void Shields_take_damage_before_health()
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t);
        var enemy = rig.Enemy(Vector3.Zero);
        enemy.health = 100f;
        enemy.shields = 80f;
        enemy.Damage(50f);
        Assert.Equal((30f, 100f), (enemy.shields, enemy.health));
        // The 30 shield points left absorb part of the 50, and the other 20 come off health: 100 -
        // 20 = 80.
        enemy.Damage(50f);
        Assert.Equal((0f, 80f), (enemy.shields, enemy.health));
    }

    [Fact]
    public void The_health_bar_shows_for_two_seconds_after_a_first_hit_and_a_second_hit_does_not_extend_it()
    {
        using var t = new TestEngine();
        var rig = new MissionRig(t);
        var enemy = rig.Enemy(Vector3.Zero);
        var wrapper = enemy.GetComponent<EnemyWrapperScript>()!;
        Scenes.BuildNow(() => wrapper.HBCanvas = new GameObject("Bar"));
        wrapper.HBCanvas!.SetActive(false);
        enemy.Damage(10f);
        Assert.True(wrapper.HBCanvas.activeSelf);
        t.Step(60);
        enemy.Damage(10f);
        // Counting 60 steps as a second, this is 2.1 s after the first hit but 1.1 s after the
        // second. A bar extended by the second hit would still be showing.
        t.Step(66);
        Assert.False(wrapper.HBCanvas.activeSelf);
    }
}
