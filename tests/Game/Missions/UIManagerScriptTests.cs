/*
 * Drives the HUD manager through SoloRig and checks what it leaves behind in screens, time scale,
 * cursor lock, saved settings and the selected level. Tests that need extra widgets attach them in
 * the before callback, so they are in place when the scene takes its first step. Time scale,
 * cursor and audio volume are global, so each test reads them while its own engine is still alive.
 * Waiting is done in steps of a sixtieth of a second.
 */
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Tests.Game.Missions;

public sealed class UIManagerScriptTests
{
    /// <summary>
    /// Screen 2 is the failed screen: once it is up, screen 1 must stay closed. In the other two
    /// rows the second screen opens over the first. The game stays frozen with a free cursor in
    /// each case.
    /// </summary>
    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(1, 2, true)]
    [InlineData(0, 1, true)]
    public void Nothing_opens_over_the_failed_screen_but_it_opens_over_the_others(int first, int second, bool secondOpens)
    {
        var rig = SoloRig.Start();
        using var _ = rig.T;
        rig.Hud.TriggerScreen(first, 0f);
        rig.T.Step(2);
        rig.Hud.TriggerScreen(second, 0f);
        rig.T.Step(2);
        Assert.Equal(secondOpens, rig.Hud.Screens[second].activeSelf);
        Assert.True(rig.Hud.isGamePause);
        Assert.Equal(UIManagerScript.FrozenTimeScale, Time.timeScale);
        Assert.False(Input.CursorLocked);
    }

    [Fact]
    public void A_delayed_screen_waits_in_real_time_while_the_game_is_slowed_and_resume_recaptures_the_mouse()
    {
        var rig = SoloRig.Start();
        using var _ = rig.T;
        // At this scale a wait in game time would need 5 / 0.05 = 100 seconds, or 6000 steps, so a
        // screen that opens after about 300 steps must be counting real time.
        Time.timeScale = 0.05f;
        rig.Hud.TriggerScreen(1, 5f);
        // 240 steps are 4 seconds, still too early; the next 62 bring the total to 302, just past
        // the 5 second delay.
        rig.T.Step(60 * 4);
        Assert.False(rig.Hud.Screens[1].activeSelf);
        rig.T.Step(60 + 2);
        Assert.True(rig.Hud.Screens[1].activeSelf);

        rig.Hud.TriggerScreenWithoutDelay(0);
        rig.T.Step(2);
        rig.Hud.BtnOnResumeClick();
        Assert.False(rig.Hud.Screens[0].activeSelf);
        Assert.Equal(1f, Time.timeScale);
        Assert.True(Input.CursorLocked);
    }

    /// <summary>
    /// Level IDs count from zero, so 18 is the nineteenth level and 19 the twentieth, the last one
    /// reached by simply adding one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(18, 19)]
    public void Next_plays_the_following_level_up_to_the_twentieth(int level, int next)
    {
        var rig = SoloRig.Start();
        using var _ = rig.T;
        rig.Stats.selectedLevelID = level;
        rig.Hud.BtnOnNextClick();
        Assert.Equal(next, rig.Stats.selectedLevelID);
    }

    [Fact]
    public void Next_after_the_twentieth_level_picks_any_of_the_twenty()
    {
        var seen = new HashSet<int>();
        var rig = SoloRig.Start();
        using var _ = rig.T;
        for (var run = 0; run < 60; run++)
        {
            // Set again on each run because the click before has overwritten it with its random
            // pick.
            rig.Stats.selectedLevelID = 19;
            rig.Hud.BtnOnNextClick();
            Assert.InRange(rig.Stats.selectedLevelID, 0, 19);
            seen.Add(rig.Stats.selectedLevelID);
        }
        // Sixty draws giving more than five different levels rule out a fixed successor, while the
        // range check above covers both ends.
        Assert.True(seen.Count > 5);
    }

    [Fact]
    public void The_sound_button_shows_on_for_a_fresh_install_mutes_then_unmutes()
    {
        var on = new Sprite("on", 1, 1, new byte[4]);
        var muted = new Sprite("muted", 1, 1, new byte[4]);
        var rig = SoloRig.Start(before: r =>
        {
            // Order matters: index 0 is the muted look and index 1 the sounding one.
            r.Hud.onOffSprites.AddRange([muted, on]);
            r.Hud.btnIsMusic = new GameObject("Sound").AddComponent<Image>();
        });
        using var _ = rig.T;
        Assert.Same(on, rig.Hud.btnIsMusic!.sprite);
        // The same argument is passed on both clicks and the results differ, so the click toggles
        // the state and the argument does not choose it.
        rig.Hud.OnSoundClick(true);
        Assert.Same(muted, rig.Hud.btnIsMusic.sprite);
        // The saved value runs against its key: 1 goes with silence.
        Assert.Equal(1, Prefs.GetInt("isSound"));
        Assert.Equal(0f, AudioListener.volume);
        rig.Hud.OnSoundClick(true);
        Assert.Same(on, rig.Hud.btnIsMusic.sprite);
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void A_second_pop_up_replaces_the_text_and_the_first_timer_still_hides_the_panel()
    {
        var rig = SoloRig.Start(before: r =>
        {
            r.Hud.popupDialog = new GameObject("Popup");
            r.Hud.popupDialog.SetActive(false);
            r.Hud.popupText = new GameObject("Text").AddComponent<Text>();
            r.Hud.popupStayTime = 2f;
        });
        using var _ = rig.T;
        rig.Hud.TriggerPopUpMessage("Find the intel");
        rig.T.Step(60);
        rig.Hud.TriggerPopUpMessage("Reach the helicopter");
        Assert.Equal("Reach the helicopter", rig.Hud.popupText!.text);
        // The panel has now been up for 60 + 62 = 122 steps, just over the 2 seconds of the first
        // timer, but the second message has had only about one second. The first timer therefore
        // closes the panel on both.
        rig.T.Step(62);
        Assert.False(rig.Hud.popupDialog!.activeSelf);
    }

    [Fact]
    public void Auto_fire_on_shows_its_look_and_off_resets_the_crosshair()
    {
        var off = new Sprite("off", 1, 1, new byte[4]);
        var on = new Sprite("on", 1, 1, new byte[4]);
        var rig = SoloRig.Start(before: r =>
        {
            r.Hud.autoFireSprites.AddRange([off, on]);
            r.Hud.btnAutoFireImage = new GameObject("Auto").AddComponent<Image>();
            r.Hud.crossHair = new GameObject("Cross").AddComponent<Image>();
        });
        using var _ = rig.T;
        rig.Hud.OnAutoFireClick();
        Assert.Same(on, rig.Hud.btnAutoFireImage!.sprite);
        // Enlarges the crosshair first, so that switching auto-fire off has a changed crosshair to
        // reset.
        rig.Hud.SetCrossHairOnEnemy(true);
        Assert.Equal(new Vector3(2.1f), rig.Hud.crossHair!.transform.localScale);
        rig.Hud.OnAutoFireClick();
        Assert.Same(off, rig.Hud.btnAutoFireImage.sprite);
        Assert.Equal(Color.white, rig.Hud.crossHair.color);
        Assert.Equal(0, Prefs.GetInt("isAutoFire"));
    }
}
