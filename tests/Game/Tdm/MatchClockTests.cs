/*
 * Checks the team match countdown and the kill points display by stepping a test engine frame by
 * frame and reading their labels and flags. The components are added to a switched-off object,
 * given their fields, then switched on, so their start-up code finds the fields filled. Time
 * passes only through Step, which makes the frame counts below exact durations.
 */
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Tdm;

public sealed class MatchClockTests
{
    /// <summary>
    /// The result screen starts switched off, so its activeSelf turning true marks the end of the
    /// match.
    /// </summary>
    private static (TDMTimeHandlerScript Clock, Text Label, GameObject Result) Clock(float seconds)
    {
        var go = new GameObject("Clock");
        go.SetActive(false);
        var clock = go.AddComponent<TDMTimeHandlerScript>();
        clock.timerText = new GameObject("Label").AddComponent<Text>();
        clock.time = seconds;
        clock.TDMCompletaionScreen = new GameObject("Result");
        clock.TDMCompletaionScreen.SetActive(false);
        go.SetActive(true);
        return (clock, clock.timerText, clock.TDMCompletaionScreen);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    public void A_600_second_match_ends_after_600_game_seconds_at_any_frame_rate(int fps)
    {
        using var t = new TestEngine();
        var (clock, label, result) = Clock(600f);
        t.Step(1, 1.0 / fps);
        Assert.Equal("10:00", label.text);
        var frames = 0;
        // The bound of 700 seconds ends the loop if the result never opens; the range check then
        // fails instead of the test hanging.
        while (!result.activeSelf && frames < fps * 700)
        {
            t.Step(1, 1.0 / fps);
            frames++;
        }
        Assert.InRange(frames / (double)fps, 599.9, 600.1);
        Assert.True(clock.timesUp);
        Assert.True(t.Logged("timesUp "));
        // The label stays at the last second shown and is not redrawn as 00:00 when time runs out.
        Assert.Equal("00:01", label.text);
    }

    /// <summary>
    /// Rounding up means 59.01 counts as 60 and reads 01:00, while 58.99 counts as 59.
    /// </summary>
    [Theory]
    [InlineData(599.2f, "10:00")]
    [InlineData(59.01f, "01:00")]
    [InlineData(58.99f, "00:59")]
    [InlineData(0.2f, "00:01")]
    public void The_label_shows_whole_seconds_rounded_up(float left, string shown) => Assert.Equal(shown, TDMTimeHandlerScript.Label(left));

    [Fact]
    public void Five_warnings_sound_in_the_last_five_seconds_one_per_update_even_when_several_are_passed_at_once()
    {
        using var t = new TestEngine();
        // Starting at 2.5 seconds leaves several warnings due at once. Flags are counted after
        // each update and only changes are kept, so a jump from 0 to 3 would break the expected
        // list.
        var (clock, _, result) = Clock(2.5f);
        var warned = new List<int>();
        for (var frame = 0; frame < 200 && !result.activeSelf; frame++)
        {
            t.Step();
            var flags = new[] { clock.isfive, clock.isFour, clock.isThree, clock.isTwo, clock.isOne }.Count(f => f);
            if (warned.Count == 0 || warned[^1] != flags) warned.Add(flags);
        }
        Assert.Equal([1, 2, 3, 4, 5], warned);
        Assert.True(result.activeSelf);
    }

    [Fact]
    public void Two_kills_a_second_apart_show_50_then_100_and_the_points_hide_a_second_and_a_half_after_the_second()
    {
        using var t = new TestEngine();
        var go = new GameObject("Points");
        go.SetActive(false);
        var points = go.AddComponent<TDMKillCalcScipt>();
        points.damagePointTM = new GameObject("Text").AddComponent<Text>();
        go.SetActive(true);
        Assert.Equal("50+", points.damagePointTM.text);
        t.Step(60);
        points.InCreaseDamagepoint();
        Assert.Equal("100+", points.damagePointTM.text);
        // 85 frames are about 1.42 seconds and 95 about 1.58, on either side of the limit. Counted
        // from the first kill, 145 frames would have passed, so the second kill must restart the
        // wait.
        t.Step(85);
        Assert.True(go.activeSelf);
        t.Step(10);
        Assert.False(go.activeSelf);
        go.SetActive(true);
        Assert.Equal("50+", points.damagePointTM.text);
    }

    /// <summary>
    /// Each further kill adds 50 to the starting amount: 50 + 31 * 50 = 1600, and 70 + 50 = 120.
    /// </summary>
    [Theory]
    [InlineData(50, 0, "50+")]
    [InlineData(50, 31, "1600+")]
    [InlineData(50, 32, "1650+")]
    [InlineData(70, 1, "120+")]
    [InlineData(0, 0, "0+")]
    public void A_streak_shows_its_points_however_long_it_runs(int start, int further, string shown)
    {
        using var t = new TestEngine();
        var go = new GameObject("Points");
        go.SetActive(false);
        var points = go.AddComponent<TDMKillCalcScipt>();
        points.defaultAmount = start;
        points.damagePointTM = new GameObject("Text").AddComponent<Text>();
        go.SetActive(true);
        for (var i = 0; i < further; i++) points.InCreaseDamagepoint();
        Assert.Equal(shown, points.damagePointTM.text);
    }
}
