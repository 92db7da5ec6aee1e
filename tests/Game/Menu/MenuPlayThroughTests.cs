/*
 * Walks the solo route by clicks alone: home, mode, loadout, a timed loading, level selection,
 * then the mission's scene load. After each click it checks the shown panel or the stored
 * selection, so a break is reported at the step where it happens. The order matters, since each
 * click needs the panel that the one before it opened.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Menu;

/// <summary>The real menu scene driven through the event system, from home to the start of a mission.</summary>
public sealed class MenuPlayThroughTests
{
    [Fact]
    public void Home_to_the_first_mission_starts_its_load_with_a_filling_bar()
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        Assert.Equal(MMHandler.HomePanel, mm.ShownPanel);
        Assert.True(mm.logo!.activeSelf);

        ui.Click("Menu Canvas/Home/Play");
        Assert.Equal(MMHandler.ModePanel, mm.ShownPanel);
        Assert.False(mm.logo.activeSelf);
        Assert.Equal(1, MMStats.Instance!.selectedMode);

        ui.Click("Menu Canvas/Mode Selection/Mode 1");
        Assert.Equal(0, MMStats.Instance.selectedMode);
        ui.Click("Menu Canvas/Mode Selection/Continue");
        Assert.Equal(MMHandler.LoadoutPanel, mm.ShownPanel);

        ui.Click("Menu Canvas/Loadout/Deploy");
        // While the timed loading screen is up no panel counts as shown, and ShownPanel is -1.
        Assert.Equal(-1, mm.ShownPanel);
        Assert.True(MenuRig.Shown(t, "Menu Canvas/Solo Loading"));
        t.Until(() => mm.ShownPanel == MMHandler.LevelPanel, 60 * 7);
        Assert.False(MenuRig.Shown(t, "Menu Canvas/Solo Loading"));

        ui.Click("Menu Canvas/Level Selection/Zones/Zone 1");
        ui.Click("Level 1");
        // Zone 1 and Level 1 are stored from zero.
        Assert.Equal(0, MMStats.Instance.selectedEnvID);
        Assert.Equal(0, MMStats.Instance.selectedLevelID);
        ui.Click("Menu Canvas/Level Selection/Play");

        var bar = ui.Find<Image>("Menu Canvas/Mission Loading/Bar/Fill");
        Assert.True(MenuRig.Shown(t, "Menu Canvas/Mission Loading"));
        Assert.True(t.Logged("Trigger Scene"));
        var fills = new List<float>();
        t.Until(() =>
        {
            // The fill is recorded before the scene is checked, so the last sample belongs to the
            // moment the gameplay scene became active and must be full.
            fills.Add(bar.fillAmount);
            return Scenes.ActiveName == MenuRig.Gameplay;
        }, 30);
        Assert.Contains(fills, f => f > 0f && f < 1f);
        Assert.Equal(1f, fills[^1], 3);
        Assert.NotNull(GameObject.Find("Gameplay Marker"));
        Assert.Equal(0, t.Engine.ExceptionCount);
    }
}
