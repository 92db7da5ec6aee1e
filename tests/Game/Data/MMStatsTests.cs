/*
 * Checks how MMStats counts coins on a label and keeps its menu selection. A test first creates a
 * TestEngine, then the stats object and a label, since the preferences, the clock and the
 * coroutines are used through that engine. It starts a count, steps frames and reads two results
 * apart: the balance under "haveCoins" and the text on the label.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Data;

public class MMStatsTests
{
    private static MMStats NewStats() => new GameObject("MMStats").AddComponent<MMStats>();

    private static Text Counter(string shown)
    {
        var canvas = UiDriver.MakeCanvas();
        var text = UiDriver.MakeWidget(canvas, "Coins", new Vector2(0, 1), Vector2.Zero, new Vector2(200, 40)).gameObject.AddComponent<Text>();
        text.text = shown;
        return text;
    }

    [Fact]
    public void Adding_coins_stores_the_whole_amount_at_once_and_counts_up_in_ten_real_time_steps_while_paused()
    {
        using var t = new TestEngine();
        var stats = NewStats();
        var label = Counter("500");
        Prefs.SetInt("haveCoins", 500);
        // With the time scale at zero scaled time stands still, so the label can only move if the
        // count waits in real time.
        Time.timeScale = 0f;
        stats.StartCoroutine(stats.AddTotalCoins(2000, label));
        // No frame has been stepped yet, so the balance must be written before the coroutine first
        // waits; leaving the menu during the count then loses no coins.
        Assert.Equal(2500, Prefs.GetInt("haveCoins"));
        var seen = new List<string>();
        for (var frame = 0; frame < 40; frame++)
        {
            t.Step();
            // Records a text only when it changes, so the frames between steps do not matter. 2000
            // in ten steps is 200 each: 500, 700 and so on to 2500, eleven texts with the starting
            // one.
            if (seen.Count == 0 || seen[^1] != label.text) seen.Add(label.text);
        }
        Assert.Equal(new[] { "500", "700", "900", "1100", "1300", "1500", "1700", "1900", "2100", "2300", "2500" }, seen);
        Assert.Equal(10, t.Engine.Log.Recent.Count(l => l == "T_TC IN"));
    }

    [Fact]
    public void Deducting_counts_down_without_touching_the_balance()
    {
        using var t = new TestEngine();
        var stats = NewStats();
        var label = Counter("3000");
        Prefs.SetInt("haveCoins", 1000);
        // The label falls from 3000 by 2000 to 1000 while the balance stays as seeded, so whoever
        // calls this has to store the deduction itself.
        stats.ReductAmountM(2000, label);
        t.Step(40);
        Assert.Equal("1000", label.text);
        Assert.Equal(1000, Prefs.GetInt("haveCoins"));
    }

    /// <summary>
    /// These amounts test the division into ten steps: 5 is less than one coin a step and 15 does
    /// not divide evenly, yet both must arrive exactly. With -50 the balance drops from 100 to 50
    /// while the label stays at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-50, 0)]
    [InlineData(5, 5)]
    [InlineData(15, 15)]
    public void Small_and_empty_amounts_end(int amount, int counted)
    {
        using var t = new TestEngine();
        var stats = NewStats();
        var label = Counter("0");
        Prefs.SetInt("haveCoins", 100);
        stats.StartCoroutine(stats.AddTotalCoins(amount, label));
        t.Step(120);
        Assert.Equal(100 + amount, Prefs.GetInt("haveCoins"));
        Assert.Equal(counted.ToString(System.Globalization.CultureInfo.InvariantCulture), label.text);
    }

    [Fact]
    public void A_counter_that_is_not_a_number_stops_its_count_but_the_coins_are_stored()
    {
        using var t = new TestEngine();
        var stats = NewStats();
        var label = Counter("lots");
        stats.StartCoroutine(stats.AddTotalCoins(100, label));
        t.Step(60);
        Assert.Equal(100, Prefs.GetInt("haveCoins"));
        Assert.Equal("lots", label.text);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    [Fact]
    public void A_reloaded_menu_keeps_the_first_selection_state()
    {
        var scenes = new SceneList(new SceneDefinition("MM", () => new GameObject("MMStats").AddComponent<MMStats>()));
        using var t = new TestEngine(scenes);
        t.Engine.Boot("MM");
        var first = MMStats.Instance!;
        first.selectedMode = 1;
        first.selectedEnvID = 4;
        first.selectedLevelID = 7;
        // Loading the scene again runs its builder again and adds a second MMStats. After two
        // frames only the first may remain, with its selections.
        Scenes.Load("MM");
        t.Step(2);
        Assert.Same(first, MMStats.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<MMStats>());
        Assert.Equal((1, 4, 7), (first.selectedMode, first.selectedEnvID, first.selectedLevelID));
    }
}
