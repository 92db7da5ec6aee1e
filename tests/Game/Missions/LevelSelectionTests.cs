/*
 * Runs the level selection screen inside the real menu and checks which zones and levels it opens,
 * marks and selects for a given save. Tests seed Prefs through MenuRig.Start, show the panel with
 * Open, click zones or levels, and read the result from the handler's buttons and from MMStats,
 * which carries the chosen mode, zone and level. Saved keys count zones from one (Env_1), while
 * click ids and selected ids count from zero.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.UiShine;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Missions;
using OutpostStrike.Tests.Game.Menu;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Missions;

/// <summary>Level selection as the real menu builds it: twenty level buttons, seven war zones.</summary>
public sealed class LevelSelectionTests
{
    private static LevelSelectionHandler Open(TestEngine t, int mode = 0)
    {
        // The mode goes in before the panel is shown, because the screen fills its buttons for
        // that mode as it opens.
        MMStats.Instance!.selectedMode = mode;
        MenuRig.Menu.screen[MMHandler.LevelPanel].SetActive(true);
        t.Step();
        return EngineObject.FindObjectOfType<LevelSelectionHandler>()!;
    }

    /// <summary>
    /// Returns the zero-based indices of the clickable level buttons, so [0] means that just level
    /// 1 is open.
    /// </summary>
    private static int[] Open(LevelSelectionHandler h) => h.btnLevels.Select((b, i) => (b, i)).Where(x => x.b.interactable).Select(x => x.i).ToArray();

    /// <summary>
    /// Gives the index of the first active marker, or -1 when none is active.
    /// </summary>
    private static int Marked(LevelSelectionHandler h) => h.isSelectedLevels.FindIndex(m => m.activeSelf);

    [Fact]
    public void A_fresh_save_opens_zones_1_to_3_with_one_level_and_selects_zone_1_level_1()
    {
        using var t = MenuRig.Start();
        var h = Open(t);
        Assert.Equal([true, true, true, false, false, false, false], h.btnEnv.Select(b => b.interactable));
        Assert.Equal([false, false, false, true, true, true, true], h.envLocks.Select(l => l.activeSelf));
        Assert.Equal([0], Open(h));
        Assert.Equal((0, 0), (MMStats.Instance!.selectedEnvID, MMStats.Instance.selectedLevelID));
        Assert.Equal(0, Marked(h));
        Assert.Same(h.checksSprites[1], h.EnvCheck[0].sprite);
        Assert.All(h.levelDesText, l => Assert.Equal(h.envName[0], l.text));
        for (var env = 1; env <= 3; env++)
        {
            // Turns the zone number into the zero-based click id: zone 3 is id 2.
            h.OnEnvClickByID(env - 1);
            Assert.Equal([0], Open(h));
        }
    }

    /// <summary>
    /// The threshold is strict: 16 opens both zones and 15 neither. Progress in any one of zones 1
    /// to 3 is enough, and zone 6 stays shut.
    /// </summary>
    [Theory]
    [InlineData("Env_2", 16, 1)]
    [InlineData("Env_2", 15, 0)]
    [InlineData("Env_1", 20, 1)]
    [InlineData("Env_3", 16, 1)]
    public void Progress_past_fifteen_in_the_first_zones_opens_zones_4_and_5(string key, int progress, int opened)
    {
        using var t = MenuRig.Start(_ => Prefs.SetInt(key, progress));
        var h = Open(t);
        Assert.Equal((opened, opened), (Prefs.GetInt("isEnv_4"), Prefs.GetInt("isEnv_5")));
        Assert.Equal(opened == 1, h.btnEnv[3].interactable && h.btnEnv[4].interactable);
        Assert.False(h.btnEnv[5].interactable);
    }

    [Fact]
    public void Zone_3_with_four_levels_open_marks_the_fourth_and_a_level_click_is_replaced_by_the_next_zone_click()
    {
        using var t = MenuRig.Start(_ => Prefs.SetInt("Env_3", 4));
        var h = Open(t);
        new UiDriver(t).Click("Menu Canvas/Level Selection/Zones/Zone 3");
        Assert.Equal([0, 1, 2, 3], Open(h));
        Assert.Equal([false, false, false, false], h.btnLocks.Take(4).Select(l => l.activeSelf));
        Assert.True(h.btnLocks[4].activeSelf);
        // Four open levels are indices 0 to 3, and the newest, index 3, is both selected and
        // marked.
        Assert.Equal((2, 3, 3), (MMStats.Instance!.selectedEnvID, MMStats.Instance.selectedLevelID, Marked(h)));

        new UiDriver(t).Click("Level 2");
        Assert.Equal((1, 1), (MMStats.Instance.selectedLevelID, Marked(h)));
        // Clicking the zone again drops the player's own choice of index 1 and goes back to the
        // newest open level.
        h.OnEnvClickByID(2);
        Assert.Equal(3, MMStats.Instance.selectedLevelID);
    }

    [Fact]
    public void In_team_mode_a_zone_click_changes_the_highlight_texts_and_zone_only()
    {
        using var t = MenuRig.Start(_ => Prefs.SetInt("Env_2", 6));
        var h = Open(t, mode: 1);
        // An arbitrary level id that the zone click must leave alone. In solo mode the saved
        // progress of 6 would have replaced it with 5.
        MMStats.Instance!.selectedLevelID = 9;
        h.OnEnvClickByID(1);
        Assert.Equal((1, 9), (MMStats.Instance.selectedEnvID, MMStats.Instance.selectedLevelID));
        Assert.True(h.envHighter[1].activeSelf);
        Assert.False(h.envHighter[0].activeSelf);
        Assert.Equal(h.envDescription[1], h.envText!.text);
        Assert.Empty(Open(h));
    }

    [Fact]
    public void The_shine_always_sits_on_the_first_zone_after_any_zone_click()
    {
        using var t = MenuRig.Start();
        var h = Open(t);
        // Zone 3 is clicked on purpose, to show that the shine does not follow the highlight.
        h.OnEnvClickByID(2);
        Assert.Equal([true, false, false, false, false, false, false], h.btnEnv.Select(b => b.GetComponent<UIShiny>()!.enabled));
        Assert.True(h.btnEnv[0].GetComponent<UIShiny>()!.band!.gameObject.activeSelf);
        Assert.False(h.btnEnv[2].GetComponent<UIShiny>()!.band!.gameObject.activeSelf);
    }

    /// <summary>
    /// Progress is clamped for display only: 25 opens the 20 buttons there are and selects index
    /// 19, and 0 still opens index 0. The stored number stays as it was.
    /// </summary>
    [Theory]
    [InlineData(25, 20, 19)]
    [InlineData(20, 20, 19)]
    [InlineData(0, 1, 0)]
    public void Progress_past_the_last_level_opens_them_all_and_none_opens_the_first(int progress, int open, int selected)
    {
        using var t = MenuRig.Start(_ => Prefs.SetInt("Env_1", progress));
        var h = Open(t);
        Assert.Equal(open, Open(h).Length);
        Assert.Equal((selected, selected), (MMStats.Instance!.selectedLevelID, Marked(h)));
        Assert.Equal(progress, Prefs.GetInt("Env_1"));
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void Leaving_the_screen_locks_every_level_again()
    {
        using var t = MenuRig.Start(_ => Prefs.SetInt("Env_1", 5));
        var h = Open(t);
        Assert.Equal(5, Open(h).Length);
        // Opening the settings takes the player off the level panel, and leaving it is what locks
        // the buttons.
        MenuRig.Menu.BtnOnSettingClick();
        Assert.Empty(Open(h));
        Assert.All(h.btnLocks, l => Assert.True(l.activeSelf));
    }

    [Fact]
    public void The_key_lists_name_each_zone_in_order()
    {
        using var t = MenuRig.Start();
        var h = Open(t);
        Assert.Equal(Enumerable.Range(1, 7).Select(i => $"Env_{i}"), h.soloModeEnvTags);
        Assert.Equal(Enumerable.Range(1, 7).Select(i => $"isEnv_{i}"), h.soloEnvStatusTag);
    }

    [Fact]
    public void A_zone_without_a_scene_logs_and_stays_and_a_second_play_does_not_restart_the_load()
    {
        using var t = MenuRig.Start();
        var h = Open(t);
        MMStats.Instance!.selectedEnvID = 9;
        // With no scene for this zone the call logs and returns without blocking a later one, so
        // the next call can start a load.
        h.TriggerGameplyaScene();
        Assert.True(t.Logged("Environment 9 has no gameplay scene; staying on level selection."));
        MMStats.Instance.selectedEnvID = 0;
        h.TriggerGameplyaScene();
        var load = h.asyncLoadLevel;
        t.Step(2);
        // The load is already running here. Keeping the same load object proves that a second
        // press does not begin another.
        h.TriggerGameplyaScene();
        Assert.Same(load, h.asyncLoadLevel);
        t.Until(() => Scenes.ActiveName == MenuRig.Gameplay, 30);
    }
}
