/*
 * Checks how the mission manager sets up and scores a mission, from captions and counters to
 * headshots, damage numbers and pick-ups. Each test lets SoloRig start a mission, acts on the
 * manager or through rig.Kill, then reads the manager's fields back. Whatever must exist before
 * the mission begins goes into the before callback. The using variable on rig.T disposes the
 * engine when the test ends.
 */
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Kits.Weapons;

namespace OutpostStrike.Tests.Game.Missions;

public sealed class GameManagerScriptTests
{
    /// <summary>
    /// Level indices count from zero and the caption from one, so index 2 reads "Level : 3".
    /// </summary>
    [Theory]
    [InlineData(0, 5, "Level : 1")]
    [InlineData(2, 7, "Level : 3")]
    public void A_solo_mission_opens_the_selected_level_with_its_caption_and_counter(int level, int total, string caption)
    {
        var rig = SoloRig.Start(level: level);
        using var _ = rig.T;
        Assert.Equal(total, rig.Manager.totalInLevelEnemy);
        Assert.Equal(caption, rig.Manager.levelsCounters!.text);
        Assert.Equal($"0/{total}", rig.Manager.enemiesCounter!.text);
        Assert.True(rig.Levels.levels[level].activeSelf);
        Assert.Equal(total, rig.Levels.enemyInSelectedLevel);
    }

    [Fact]
    public void The_last_kill_turns_the_counter_green_and_stops_the_view_turning()
    {
        var rig = SoloRig.Start();
        using var _ = rig.T;
        // Stopping at four of five shows that the view is still free then, which pins the
        // switch-off to the fifth kill.
        rig.Kill(4);
        Assert.Equal("4/5", rig.Manager.enemiesCounter!.text);
        Assert.True(rig.Manager.player!.GetComponent<BodyLook>()!.enabled);
        rig.Kill();
        Assert.Equal("5/5", rig.Manager.enemiesCounter.text);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), rig.Manager.enemiesCounter.color);
        Assert.False(rig.Manager.player.GetComponent<BodyLook>()!.enabled);
    }

    [Fact]
    public void A_team_match_activates_the_match_content_and_no_level()
    {
        GameObject match = null!, arena = null!;
        var rig = SoloRig.Start(mode: 1, env: 1, before: r =>
        {
            match = new GameObject("Match");
            match.SetActive(false);
            r.Manager.TDMManager = match;
            for (var i = 0; i < 3; i++)
            {
                var a = new GameObject($"Arena {i}");
                a.SetActive(false);
                // Env 1 must wake the arena at index 1, and index 0 is checked below to stay off.
                r.Manager.TDMEnvDataHolde.Add(a);
                if (i == 1) arena = a;
            }
        });
        using var _ = rig.T;
        Assert.True(match.activeSelf && arena.activeSelf);
        Assert.False(rig.Manager.TDMEnvDataHolde[0].activeSelf);
        Assert.Null(LevelPlacemenetManager.Instance);
        Assert.Equal(0, rig.Manager.totalInLevelEnemy);
    }

    [Fact]
    public void A_solo_mission_after_a_frozen_scene_runs_at_full_speed()
    {
        // The frozen scale is set before the start, so the start itself has to bring it back to 1.
        var rig = SoloRig.Start(before: _ => Time.timeScale = UIManagerScript.FrozenTimeScale);
        using var _ = rig.T;
        Assert.Equal(1f, Time.timeScale);
    }

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(0, true, 0)]
    [InlineData(1, false, 0)]
    public void Headshots_count_once_per_banner_and_never_in_a_team_match(int mode, bool bannerShowing, int counted)
    {
        var rig = SoloRig.Start(mode: mode);
        using var _ = rig.T;
        rig.Manager.headshot!.SetActive(bannerShowing);
        rig.Manager.TriggerHeadshot();
        Assert.Equal(counted, rig.Manager.totalHeadshot);
    }

    [Fact]
    public void Floating_numbers_stay_between_13_and_20_and_a_lying_pick_up_does_not_move()
    {
        var rig = SoloRig.Start();
        using var _ = rig.T;
        var popups = new GameObject("Popups");
        rig.Manager.parentPopupTransform = popups;
        var target = new GameObject("Target");
        // Over 200 calls i % 3 passes 0 and 1 67 times each and 2 66 times. The expected 134 is 67
        // + 67, so 2 puts up no number.
        for (var i = 0; i < 200; i++) rig.Manager.TriggerFloatingDamage(target, i % 3);
        var shown = popups.transform.Children.Select(c => int.Parse(c.gameObject.GetComponent<OutpostStrike.Platform.UI.Text>()!.text.TrimEnd('!'))).ToList();
        Assert.Equal(134, shown.Count);
        Assert.All(shown, n => Assert.InRange(n, 13, 20));

        rig.Manager.weaponPickHolder = new GameObject("Holder");
        rig.Manager.weaponPickUp = new GameObject("Pick-up");
        rig.Manager.weaponPickUp.transform.SetParent(rig.Manager.weaponPickHolder.transform, false);
        // Hidden at first, the pick-up may be placed by the first call. That call leaves it lying,
        // so the second must not move the holder from (3, 0, 1).
        rig.Manager.weaponPickUp.SetActive(false);
        var first = new GameObject("First");
        first.transform.position = new Vector3(3f, 0f, 1f);
        var second = new GameObject("Second");
        second.transform.position = new Vector3(-8f, 0f, 2f);
        rig.Manager.EnablingWeaponPickUp(first);
        rig.Manager.EnablingWeaponPickUp(second);
        Assert.Equal(first.transform.position, rig.Manager.weaponPickHolder.transform.position);
    }
}
