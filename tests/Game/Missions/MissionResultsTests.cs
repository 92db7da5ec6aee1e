/*
 * Checks what the mission complete and mission failed screens pay, unlock and hand out. A screen
 * does its work when its object is activated, so each test sets kills, headshots and Prefs first,
 * switches the screen on, and then reads the saved values. The coin count-up runs as a coroutine
 * that needs engine steps, while the pay is saved at once. The last two tests run that coroutine,
 * ResultCoins.Count, without a screen.
 */
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Tests.Game.Missions;

public sealed class MissionResultsTests
{
    private static (SoloRig Rig, MissionCompleteHandlerScript Screen) Complete(int env, int level, int kills, int headshots, Action<MissionCompleteHandlerScript>? set = null)
    {
        MissionCompleteHandlerScript screen = null!;
        // The mission is started at index 2 at the highest, and the level under test is written to
        // the selection afterwards. This lets a case such as 41 reach the screen without a level
        // object of that index.
        var rig = SoloRig.Start(env: env, level: Math.Min(level, 2), before: r =>
        {
            screen = r.Hud.Screens[1].AddComponent<MissionCompleteHandlerScript>();
            screen.achievedCoinsTM = new GameObject("Coins").AddComponent<Text>();
            // The counter must hold a number to count up from; a later test shows that other text
            // stops the counting.
            screen.achievedCoinsTM.text = "0";
            screen.btnNext = new GameObject("Next");
            set?.Invoke(screen);
        });
        rig.Stats.selectedLevelID = level;
        rig.Manager.totalKilledEnemies = kills;
        rig.Manager.totalHeadshot = headshots;
        return (rig, screen);
    }

    [Fact]
    public void Ten_kills_and_three_headshots_pay_5800_at_once_and_count_up_in_ten_steps_of_580()
    {
        var (rig, screen) = Complete(0, 0, 10, 3);
        using var _ = rig.T;
        var before = Prefs.GetInt("haveCoins");
        screen.gameObject.SetActive(true);
        // Ten kills at 400 make 4000 and three headshots at 600 make 1800, together 5800. This is
        // read before any step, so the pay does not wait for the count-up.
        Assert.Equal(before + 5800, Prefs.GetInt("haveCoins"));
        var shown = new List<string>();
        for (var i = 0; i < 120 && shown.Count < 10; i++)
        {
            rig.T.Step(1, 0.05);
            // Keeps a text only when it differs from the last one kept, since several frames may
            // show the same amount. The first sample is kept whatever it is, so the counter must
            // already read 580 after one step.
            if (shown.Count == 0 || shown[^1] != screen.achievedCoinsTM!.text) shown.Add(screen.achievedCoinsTM!.text);
        }
        Assert.Equal(Enumerable.Range(1, 10).Select(n => (n * 580).ToString()), shown);
    }

    [Theory]
    [InlineData(4, 0, 1600)]
    [InlineData(0, 0, 0)]
    public void A_failed_mission_pays_its_kills_and_leaves_progress(int kills, int headshots, int pay)
    {
        MissionFailedHandlerScript failed = null!;
        var rig = SoloRig.Start(before: r => failed = r.Hud.Screens[2].AddComponent<MissionFailedHandlerScript>());
        using var _ = rig.T;
        rig.Manager.totalKilledEnemies = kills;
        rig.Manager.totalHeadshot = headshots;
        var before = Prefs.GetInt("haveCoins");
        // Level index 0 was played, so with progress 1 a completed mission would have raised this
        // to 2. A failed one must leave it.
        Prefs.SetInt("Env_1", 1);
        failed.gameObject.SetActive(true);
        Assert.Equal(before + pay, Prefs.GetInt("haveCoins"));
        Assert.Equal(pay, failed.RewardedAmount);
        Assert.Equal(1, Prefs.GetInt("Env_1"));
    }

    /// <summary>
    /// Env 2 saves under Env_3, and level index 2 is the third level. Progress 3 means it was the
    /// newest open one, so 4 follows; at 5 it is an older level and nothing moves.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 5)]
    public void Completing_the_newest_open_level_opens_the_next_and_an_older_one_changes_nothing(int progress, int after)
    {
        var (rig, screen) = Complete(2, 2, 1, 0);
        using var _ = rig.T;
        Prefs.SetInt("Env_3", progress);
        screen.gameObject.SetActive(true);
        Assert.Equal(after, Prefs.GetInt("Env_3"));
    }

    /// <summary>
    /// In the first row zones 2 and 3 both stand at 15, yet isEnv_4 alone opens, because the first
    /// matching rule ends the search. All four keys are compared, so an extra unlock fails too.
    /// </summary>
    [Theory]
    [InlineData(15, 15, 0, "isEnv_4")]
    [InlineData(14, 15, 0, "isEnv_5")]
    [InlineData(0, 0, 15, "isEnv_6,isEnv_7")]
    public void Environments_open_by_the_first_rule_that_holds(int env2, int env3, int env4, string opened)
    {
        var (rig, screen) = Complete(0, 0, 0, 0);
        using var _ = rig.T;
        Prefs.SetInt("Env_2", env2);
        Prefs.SetInt("Env_3", env3);
        Prefs.SetInt("Env_4", env4);
        screen.gameObject.SetActive(true);
        foreach (var key in new[] { "isEnv_4", "isEnv_5", "isEnv_6", "isEnv_7" })
            Assert.Equal(opened.Split(',').Contains(key) ? 1 : 0, Prefs.GetInt(key));
    }

    [Theory]
    [InlineData(2, 0, "haveHealthKit", "2 Health Kits.")]
    [InlineData(5, 1, "haveGrenades", "2 Grenades.")]
    public void A_listed_level_hands_out_its_reward_every_time(int level, int index, string key, string caption)
    {
        var (rig, screen) = Complete(0, level, 0, 0, s =>
        {
            // The two lists pair up by position: level index 2 gives type 1, health kits, and
            // level index 5 gives type 0, grenades.
            s.rewardedLevelCount.AddRange([2, 5]);
            s.rewardType.AddRange([1, 0]);
            s.RewardedScreen = new GameObject("Reward");
            s.RewardedScreen.SetActive(false);
            s.rewardeditemText = new GameObject("Caption").AddComponent<Text>();
        });
        using var _ = rig.T;
        var before = Prefs.GetInt(key);
        screen.gameObject.SetActive(true);
        screen.gameObject.SetActive(false);
        // Showing the screen a second time pays the reward again, hence 2 + 2 = 4 on top of the
        // old stock.
        screen.gameObject.SetActive(true);
        Assert.Equal(before + 4, Prefs.GetInt(key));
        Assert.Equal(caption, screen.rewardeditemText!.text);
        Assert.True(screen.RewardedScreen!.activeSelf);
        Assert.Equal(index, screen.rewardedLevelCount.IndexOf(level));
    }

    [Theory]
    [InlineData(41, false)]
    [InlineData(19, true)]
    public void Only_level_index_41_hides_the_next_button(int level, bool shown)
    {
        var (rig, screen) = Complete(0, level, 0, 0);
        using var _ = rig.T;
        screen.gameObject.SetActive(true);
        Assert.Equal(shown, screen.btnNext!.activeSelf);
    }

    /// <summary>
    /// Neither amount splits into ten equal whole steps: 7 / 10 is 0 and 25 / 10 is 2 in integers.
    /// The count must still land on the exact pay.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(25)]
    public void Amounts_that_are_not_whole_tens_still_end_on_the_pay(int amount)
    {
        using var t = new OutpostStrike.Tests.Support.TestEngine();
        var counter = new GameObject("Coins").AddComponent<Text>();
        counter.text = "0";
        var host = new GameObject("Host").AddComponent<TimeCalculatorScript>();
        host.StartCoroutine(ResultCoins.Count(amount, counter, null));
        t.Step(40, 0.05);
        Assert.Equal(amount.ToString(), counter.text);
    }

    [Fact]
    public void A_counter_that_is_not_a_number_stops_but_the_pay_is_stored()
    {
        using var t = new OutpostStrike.Tests.Support.TestEngine();
        var counter = new GameObject("Coins").AddComponent<Text>();
        counter.text = "lots";
        var host = new GameObject("Host").AddComponent<TimeCalculatorScript>();
        Prefs.SetInt("haveCoins", 100);
        host.StartCoroutine(ResultCoins.Count(500, counter, null));
        t.Step(40, 0.05);
        // Count itself adds the 500 to the stored 100, and text it cannot read as a number is left
        // alone without an exception.
        Assert.Equal(("lots", 600, 0), (counter.text, Prefs.GetInt("haveCoins"), t.Engine.ExceptionCount));
    }
}
