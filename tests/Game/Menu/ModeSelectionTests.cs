/*
 * Checks the mode panel on a hand-built rig: which mode it stores in MMStats, which marker and
 * card it shows, and how it types out an objective. Each test creates the engine first, then the
 * rig, then activates the panel, because activation is what applies the starting mode.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Menu;

public sealed class ModeSelectionTests
{
    private static (ModeSelectionHandlerScript Mode, MMStats Stats) Rig()
    {
        var stats = new GameObject("Stats").AddComponent<MMStats>();
        var go = new GameObject("Mode Panel");
        // The panel stays inactive while its lists are filled, so its activation logic first runs
        // when a test switches it on and can already see the chosen mode and all three markers and
        // cards.
        go.SetActive(false);
        var mode = go.AddComponent<ModeSelectionHandlerScript>();
        for (var i = 0; i < 3; i++)
        {
            mode.modeIsSelected.Add(new GameObject("Marker " + i));
            mode.Objectives.Add(new GameObject("Card " + i));
        }
        mode.textDisplay = new GameObject("Text").AddComponent<Text>();
        mode.fullText.Add("Hold the ridge now!!");
        return (mode, stats);
    }

    [Fact]
    public void Opening_the_panel_after_a_solo_mission_switches_back_to_team_match()
    {
        using var t = new TestEngine();
        var (mode, stats) = Rig();
        stats.selectedMode = 0;
        mode.gameObject.SetActive(true);
        Assert.Equal(1, stats.selectedMode);
        Assert.Equal([false, true, false], mode.modeIsSelected.Select(m => m.activeSelf));
        Assert.Equal([false, true, false], mode.Objectives.Select(m => m.activeSelf));
    }

    [Fact]
    public void Choosing_free_for_all_shows_its_marker_and_card_and_stores_it()
    {
        using var t = new TestEngine();
        var (mode, stats) = Rig();
        mode.gameObject.SetActive(true);
        mode.OnModeSelectWithID(2);
        Assert.Equal(2, stats.selectedMode);
        Assert.Equal([false, false, true], mode.modeIsSelected.Select(m => m.activeSelf));
        Assert.Equal([false, false, true], mode.Objectives.Select(m => m.activeSelf));
    }

    [Fact]
    public void A_typed_objective_of_twenty_characters_takes_one_point_four_seconds_after_what_is_shown()
    {
        using var t = new TestEngine();
        var (mode, _) = Rig();
        mode.gameObject.SetActive(true);
        mode.textDisplay!.text = "> ";
        mode.DisplayObjective(0);
        // The text has 20 characters, so 1.4 seconds means 0.07 seconds each. After 130 steps of
        // 0.01 (1.3 seconds) it must be incomplete, and ten steps later it must be whole, behind
        // the "> " that was already shown.
        t.Step(130, 0.01);
        Assert.NotEqual("> Hold the ridge now!!", mode.textDisplay.text);
        t.Step(10, 0.01);
        Assert.Equal("> Hold the ridge now!!", mode.textDisplay.text);
        // The list holds one text, so index 5 is out of range and must pass without an exception.
        mode.DisplayObjective(5);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }
}
