/*
 * Runs the coin and advert widgets inside a test engine, with balances kept in the haveCoins
 * preference. Each test builds its engine first, since labels, panels and the ad manager live in
 * it, then changes a preference, a switch or a panel's active state and steps frames. Where no
 * step lies between a change and its check, the widget has to react at once; elsewhere it may take
 * the frames that are stepped.
 */
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Data;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Ads;

public class AdWidgetTests
{
    /// <summary>
    /// Looked up at each use, so it belongs to the engine of the running test and needs one to
    /// exist.
    /// </summary>
    private static AdNetwork Network => Engine.Current.GetSystem<AdNetwork>();

    private static TestEngine NewEngine() => new(options: new EngineOptions { Seed = 1, NetworkReachable = true, SystemMemoryMB = 8000 });

    private static Text Label(string shown)
    {
        var text = UiDriver.MakeWidget(UiDriver.MakeCanvas(), "Coins", new Vector2(0, 1), Vector2.Zero, new Vector2(200, 40)).gameObject.AddComponent<Text>();
        text.text = shown;
        return text;
    }

    [Fact]
    public void A_reward_pays_two_thousand_and_counts_up_in_ten_steps_of_two_hundred()
    {
        using var t = NewEngine();
        new GameObject("MMStats").AddComponent<MMStats>();
        var panel = new GameObject("FreeCoins").AddComponent<RewardedCashScreenScript>();
        panel.coinCashTM = Label("100");
        Prefs.SetInt("haveCoins", 100);
        panel.onRewardedVideoCompleted();
        // The whole reward is in the balance before any frame is stepped; only the label counts
        // up.
        Assert.Equal(2100, Prefs.GetInt("haveCoins"));
        var seen = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            t.Step();
            // Notes a text only when it differs from the last one, so the number of frames each
            // value stays does not matter.
            if (seen.Count == 0 || seen[^1] != panel.coinCashTM.text) seen.Add(panel.coinCashTM.text);
        }
        // Eleven texts are expected, 100, 300, 500 and so on up to 2100: the starting value, still
        // shown after the first step, and ten steps of 200.
        Assert.Equal(Enumerable.Range(0, 11).Select(k => (100 + 200 * k).ToString(System.Globalization.CultureInfo.InvariantCulture)), seen);
    }

    [Fact]
    public void A_cash_label_follows_every_change_within_a_frame()
    {
        using var t = NewEngine();
        var label = Label("");
        new GameObject("cash").AddComponent<cashhandle>().Cash = label;
        foreach (var coins in new[] { 10000, 9500, 12000 })
        {
            Prefs.SetInt("haveCoins", coins);
            t.Step();
            Assert.Equal(coins.ToString(System.Globalization.CultureInfo.InvariantCulture), label.text);
        }
        // The balance does not change here, so reacting to balance changes alone would leave the
        // wrong text standing.
        label.text = "tampered";
        t.Step();
        Assert.Equal("12000", label.text);
    }

    [Fact]
    public void A_cash_label_with_a_steady_balance_makes_no_new_text()
    {
        using var t = NewEngine();
        // Built showing the balance already: the label keeps that string when given an equal one.
        var label = Label("10000");
        new GameObject("cash").AddComponent<cashhandle>().Cash = label;
        Prefs.SetInt("haveCoins", 10000);
        // These steps let the label settle and first-use allocations happen before the measurement
        // starts.
        t.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Step(60);
        // The counter covers only this thread, and even one small string made in the 60 steps
        // would fail the check.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("10000", label.text);
    }

    [Fact]
    public void A_banner_panel_opened_and_closed_twice_shows_and_hides_the_rectangle_twice()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager();
        t.Step(5 * 60);
        var panel = new GameObject("Panel");
        // The component is added while the panel is inactive, so the first opening is the one
        // inside the loop.
        panel.SetActive(false);
        panel.AddComponent<BigBannerShow>();
        var states = new List<bool>();
        for (var i = 0; i < 2; i++)
        {
            panel.SetActive(true);
            states.Add(ads.rectBannerBottomLeft!.IsVisible);
            panel.SetActive(false);
            states.Add(ads.rectBannerBottomLeft.IsVisible);
        }
        Assert.Equal(new[] { true, false, true, false }, states);
    }

    [Fact]
    public void The_ad_badge_shows_only_while_ads_are_on()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager();
        t.Step();
        var badge = new GameObject("Badge");
        // Kept inactive until showAllAds is set. No frame is stepped after either activation, so
        // becoming active must itself read the switch.
        badge.SetActive(false);
        var image = badge.AddComponent<Image>();
        badge.AddComponent<DisableAdIcon>();
        ads.showAllAds = false;
        badge.SetActive(true);
        Assert.False(image.enabled);
        badge.SetActive(false);
        ads.showAllAds = true;
        badge.SetActive(true);
        Assert.True(image.enabled);
    }

    [Fact]
    public void The_ad_badge_follows_the_switch_while_it_is_shown()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager();
        t.Step();
        var image = new GameObject("Badge").AddComponent<Image>();
        image.gameObject.AddComponent<DisableAdIcon>();
        t.Step();
        Assert.True(image.enabled);
        // The badge stays active this time, so it has to notice the change during a step.
        ads.showAllAds = false;
        t.Step();
        Assert.False(image.enabled);
    }

    [Fact]
    public void The_rectangle_of_a_closed_panel_goes_even_when_ads_were_switched_off_meanwhile()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager();
        t.Step(5 * 60);
        var panel = new GameObject("Panel");
        panel.AddComponent<BigBannerShow>();
        Assert.True(ads.rectBannerBottomLeft!.IsVisible);
        // The order matters: the rectangle is already visible when ads go off, so hiding it on
        // close must not depend on the switch.
        ads.showAllAds = false;
        panel.SetActive(false);
        Assert.False(ads.rectBannerBottomLeft.IsVisible);
    }

    [Fact]
    public void A_reward_paid_after_the_panel_closed_is_still_added()
    {
        using var t = NewEngine();
        var panel = new GameObject("FreeCoins").AddComponent<RewardedCashScreenScript>();
        panel.coinCashTM = Label("100");
        Prefs.SetInt("haveCoins", 100);
        // The reward arrives while the panel is inactive. The coins must still be paid, and
        // reopening must show 2100 at once, with no count-up.
        panel.gameObject.SetActive(false);
        panel.onRewardedVideoCompleted();
        Assert.Equal(2100, Prefs.GetInt("haveCoins"));
        panel.gameObject.SetActive(true);
        Assert.Equal("2100", panel.coinCashTM.text);
    }

    [Fact]
    public void The_watch_button_plays_a_rewarded_ad_that_pays_once_or_says_none_is_ready()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager();
        var panel = new GameObject("FreeCoins").AddComponent<RewardedCashScreenScript>();
        panel.coinCashTM = Label("100");
        panel.noVideoMessage = new GameObject("No Video");
        Prefs.SetInt("haveCoins", 100);
        // No frame has run since the manager was made, so no ad is ready and the message must
        // appear. After 60 steps the second click finds one and must hide the message again.
        panel.BtnOnShowVideoClick();
        Assert.True(panel.noVideoMessage.activeSelf);
        t.Step(60);
        panel.BtnOnShowVideoClick();
        Assert.False(panel.noVideoMessage.activeSelf);
        // Turns the reward time into steps at 60 a second; the five extra cover the fraction lost
        // in the cast, so the ad is closed only after the reward is earned.
        t.Step((int)(Network.RewardSeconds * 60) + 5);
        Network.Showing!.Close();
        t.Step(60);
        // A second payment would give 4100; the 60 steps before this also leave room for the
        // label's ten-step count.
        Assert.Equal(2100, Prefs.GetInt("haveCoins"));
        Assert.Equal("2100", panel.coinCashTM.text);
    }
}
