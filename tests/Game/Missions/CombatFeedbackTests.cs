/*
 * Checks the mission clock, slow motion and the kill list, each on bare objects that carry just
 * the fields the script needs. Time passes only through TestEngine steps, so durations are exact
 * frame counts.
 */
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Missions;

public sealed class CombatFeedbackTests
{
    [Fact]
    public void After_125_and_a_half_seconds_the_clock_shows_two_minutes_five()
    {
        using var t = new TestEngine();
        var clock = new GameObject("Clock").AddComponent<TimeCalculatorScript>();
        clock.timerText = clock.gameObject.AddComponent<Text>();
        // 6275 steps of 0.02 are 125.5 seconds. That gives 2 whole minutes and 5 whole seconds;
        // the half is dropped, and the seconds are not padded to two digits.
        t.Step(6275, 0.02);
        Assert.Equal("2 : 5", clock.timerText.text);
        Assert.DoesNotContain(": 60", clock.timerText.text);
    }

    [Fact]
    public void Slow_motion_recovers_in_two_real_seconds_and_stands_still_behind_a_screen()
    {
        using var t = new TestEngine();
        var hud = new GameObject("HUD").AddComponent<UIManagerScript>();
        var slow = new GameObject("Time").AddComponent<TimeManagerScript>();
        slow.UIM = hud;
        slow.player = new GameObject("Player");
        slow.StartTime();
        slow.DoSlowMotion();
        Assert.Equal(0.05f, Time.timeScale);
        // Sixty frames are one real second, half of the recovery, so the scale is a little over
        // 0.5. Counted in scaled time, which starts at 0.05 of normal speed, it would have barely
        // moved.
        t.Step(60);
        Assert.InRange(Time.timeScale, 0.5f, 0.6f);
        hud.isGamePause = true;
        var held = Time.timeScale;
        t.Step(60);
        Assert.Equal(held, Time.timeScale);
        hud.isGamePause = false;
        t.Step(60);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Without_recovery_slow_motion_stays()
    {
        using var t = new TestEngine();
        var slow = new GameObject("Time").AddComponent<TimeManagerScript>();
        slow.UIM = new GameObject("HUD").AddComponent<UIManagerScript>();
        slow.player = new GameObject("Player");
        // StartTime is not called here, so the scale must still be 0.05 after 180 frames, a second
        // longer than a full recovery takes.
        slow.DoSlowMotion();
        t.Step(180);
        Assert.Equal(0.05f, Time.timeScale);
    }

    [Fact]
    public void Four_kills_fill_rows_0_1_2_and_then_row_0_again()
    {
        using var t = new TestEngine();
        var feed = new GameObject("Feed").AddComponent<KillGuiHandler>();
        for (var i = 0; i < 3; i++)
        {
            var row = new GameObject($"Row {i}");
            row.SetActive(false);
            feed.killHolder.Add(row);
            feed.killBy.Add(new GameObject("By").AddComponent<Text>());
            feed.killPerson.Add(new GameObject("Victim").AddComponent<Text>());
        }
        string[] victims = ["Ana", "Ben", "Cal", "Dov"];
        // With three rows the fourth kill wraps round to row 0: Dov replaces Ana, while Ben and
        // Cal stay where they are.
        foreach (var v in victims) feed.ShowKIllSlide("You", v, 3);
        Assert.Equal(["Dov", "Ben", "Cal"], feed.killPerson.Select(x => x.text));
        Assert.All(feed.killHolder, r => Assert.True(r.activeSelf));
    }
}
