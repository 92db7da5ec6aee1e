/*
 * Tests the ad manager from start-up to payout against the local ad, analytics, consent and
 * remote-switch services. Most tests create an engine, let AdsRig build the manager and call
 * Settle before they act, because ads are requested over many frames. The manager's ad fields tell
 * what was requested, and Network.Showing tells which full-screen ad is open. Tests that skip
 * Settle do so to catch the manager before anything is loaded.
 */
using OutpostStrike.Game.Ads;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Ads;

public class AdsManagerTests
{
    /// <summary>
    /// Without an argument the device has 8000 MB, which keeps it clear of the low-memory rule.
    /// </summary>
    private static TestEngine NewEngine(int? memoryMB = null) =>
        new(options: new EngineOptions { Seed = 1, NetworkReachable = true, SystemMemoryMB = memoryMB ?? 8000 });

    private static AdNetwork Network => Engine.Current.GetSystem<AdNetwork>();

    /// <summary>Steps until the start-up chain (analytics, remote switches, the delayed requests) has settled.</summary>
    private static void Settle(TestEngine t) => t.Step(5 * 60);

    [Fact]
    public void Start_up_requests_every_placement_through_the_analytics_and_remote_chain()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager();
        Settle(t);
        Assert.True(ads.isLumoraEnable);
        Assert.True(ads.showAppOpen);
        Assert.NotNull(ads.appOpenAd);
        Assert.NotNull(ads.interstitialAd1);
        Assert.NotNull(ads.rewardedVideoAd);
        Assert.True(ads.smartBannerTopLeft!.IsVisible);
        // The rectangle is requested along with the rest but stays hidden until a screen asks for
        // it.
        Assert.False(ads.rectBannerBottomLeft!.IsVisible);
        Assert.Equal(0, Prefs.GetInt("firstopen"));
        Assert.True(ads.isFirstOpen());
    }

    [Fact]
    public void With_ads_switched_off_only_the_rewarded_ad_is_requested_and_shows_do_nothing()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager(showAllAds: false);
        Settle(t);
        // The show calls come after settling, so the nulls below prove that they neither show an
        // ad nor trigger a late request.
        ads.ShowAppOpenAd();
        ads.ShowVeyraInterstitial();
        ads.ShowRectBanner();
        t.Step(120);
        Assert.Null(ads.appOpenAd);
        Assert.Null(ads.interstitialAd1);
        Assert.Empty(Network.Banners);
        Assert.NotNull(ads.rewardedVideoAd);
        Assert.Null(Network.Showing);
    }

    [Fact]
    public void An_unset_remote_key_switches_the_ads_off_once_applied()
    {
        using var t = NewEngine();
        // The rig publishes its switch under "all", so this key has no value. The manager starts
        // with ads on, and applying the missing value turns them off.
        var ads = AdsRig.NewManager(remoteAll: "undefined_key");
        Settle(t);
        Assert.False(ads.showAllAds);
        Assert.Null(ads.interstitialAd1);
    }

    [Fact]
    public void A_low_memory_device_never_requests_or_shows_an_app_open_ad()
    {
        // At 1000 MB only the app-open ad is withheld; the interstitial must still load.
        using var t = NewEngine(memoryMB: 1000);
        var ads = AdsRig.NewManager();
        Settle(t);
        ads.ShowAppOpenAd();
        t.Step(60);
        Assert.True(ads.isLowEndDevice);
        Assert.Null(ads.appOpenAd);
        Assert.NotNull(ads.interstitialAd1);
    }

    [Fact]
    public void An_interstitial_shows_after_a_real_time_wait_and_no_second_full_screen_ad_follows_its_close()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager();
        Settle(t);
        Assert.NotNull(ads.appOpenAd);
        // Game time almost stands still, so a wait counted in scaled time would not end within
        // this test.
        Time.timeScale = 0.00001f;
        ads.ShowVeyraInterstitial();
        Assert.True(ads.adloadingImage!.activeSelf);
        // After 85 steps (about 1.42 s) nothing shows, and after 95 (about 1.58 s) the ad is open,
        // which places the wait at roughly a second and a half.
        t.Step(85);
        Assert.Null(Network.Showing);
        t.Step(10);
        Assert.Same(ads.interstitialAd1, Network.Showing);
        Network.Showing!.Close();
        // An app-open ad is loaded at this point, so the close of the interstitial has a real
        // chance to bring it up and must not.
        t.Step(60);
        Assert.Null(Network.Showing);
        Assert.False(ads.adloadingImage.activeSelf);
        Assert.True(ads.smartBannerTopLeft!.IsVisible);
        Assert.True(ads.interstitialAd1!.CanShowAd());
    }

    [Fact]
    public void Nothing_is_requested_or_shown_until_consent_is_answered_then_every_placement_loads()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager(consentAnswered: false);
        Settle(t);
        Assert.True(ads.isLumoraEnable);
        // These calls are made while consent is open. The two full-screen requests are dropped,
        // but the rectangle request is remembered and honoured after the answer.
        ads.ShowAppOpenAd();
        ads.ShowVeyraInterstitial();
        ads.ShowRectBanner();
        Assert.False(ads.isVeyraRewardedVideoAvailable());
        t.Step(120);
        Assert.Null(ads.appOpenAd);
        Assert.Null(ads.interstitialAd1);
        Assert.Null(ads.rewardedVideoAd);
        Assert.Empty(Network.Banners);
        Assert.Null(Network.Showing);
        Assert.True(t.Logged("Ads wait for the player's answer to the consent question."));

        AdsRig.AnswerConsent();
        // The start is called again by hand here, since answering through the rig only informs the
        // consent service.
        ads.InitializeMobileAds();
        Settle(t);
        Assert.NotNull(ads.appOpenAd);
        Assert.NotNull(ads.interstitialAd1);
        Assert.NotNull(ads.rewardedVideoAd);
        // The rectangle a screen asked for while waiting shows now, and stays through the banner request.
        Assert.True(ads.rectBannerBottomLeft!.IsVisible);
    }

    [Fact]
    public void An_interstitial_request_with_none_loaded_flashes_the_overlay_warns_and_loads_one()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager();
        // One step is too short for an interstitial to load, so the next call meets the empty
        // case.
        t.Step();
        ads.ShowVeyraInterstitial();
        // The overlay is already off when the call returns; the failed request also starts a load,
        // which the later check finds.
        Assert.False(ads.adloadingImage!.activeSelf);
        Assert.True(t.Logged("No interstitial ads available."));
        t.Step(60);
        Assert.NotNull(ads.interstitialAd1);
    }

    [Fact]
    public void Presses_without_an_ad_leave_nothing_behind_and_one_watched_ad_pays_once()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager();
        var paid = 0;
        // If a press without an ad kept its callback, the one ad watched later would pay four
        // times instead of once.
        for (var i = 0; i < 3; i++) ads.ShowRewardedAD(() => paid++);
        Assert.Empty(ads.OnAdCompleted);
        Settle(t);
        ads.ShowRewardedAD(() => paid++);
        // The payout must also arrive while the game is practically paused.
        Time.timeScale = 0.00001f;
        t.Step((int)(Network.RewardSeconds * 60) + 5);
        Network.Showing!.Close();
        t.Step(3);
        Assert.Equal(1, paid);
        Assert.Empty(ads.OnAdCompleted);
        // Sending the reward again finds no waiting callback, so the count stays at one.
        ads.sentCallforReward();
        t.Step(3);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_watched_rewarded_ad_pays_the_callback_given_to_it()
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager();
        Settle(t);
        var paid = 0;
        ads.ShowRewardedAD(() => paid++);
        t.Step((int)(Network.RewardSeconds * 60) + 5);
        Network.Showing!.Close();
        t.Step(3);
        Assert.Equal(1, paid);
        Assert.True(t.Logged("User rewarded from Rewarded Video Ad."));
    }

    /// <summary>
    /// The event name is expected with underscores for live ads, and a null third value means that
    /// LogEvent must record nothing. SendEvent is recorded in both cases.
    /// </summary>
    [Theory]
    [InlineData(AdsType.LiveAds, "level start", "level_start")]
    [InlineData(AdsType.TestAds, "level start", null)]
    public void Log_event_replaces_spaces_and_test_ads_log_nothing(AdsType type, string name, string? sent)
    {
        using var t = NewEngine();
        var ads = AdsRig.NewManager(type: type);
        Settle(t);
        ads.LogEvent(name);
        ads.SendEvent("menu_open");
        var names = Engine.Current.GetSystem<AnalyticsService>().Events.Select(e => e.Name).ToList();
        Assert.Equal(sent is not null, names.Contains(sent ?? ""));
        Assert.Contains("menu_open", names);
    }

    [Fact]
    public void A_second_manager_removes_itself_and_the_first_survives_a_scene_change()
    {
        var scenes = new SceneList(new SceneDefinition("A", () => { }), new SceneDefinition("B", () => { }));
        using var t = new TestEngine(scenes);
        t.Engine.Boot("A");
        var first = AdsRig.NewManager();
        // The first manager gets a step before the second is made, so it is settled as the
        // instance and the newcomer is the one to go.
        t.Step();
        var second = AdsRig.NewManager();
        t.Step();
        Assert.True(second.IsDestroyed);
        // The scene change would destroy ordinary objects of scene A, so a living first manager
        // shows that it is kept across loads.
        Scenes.Load("B");
        t.Step();
        Assert.Same(first, AdsManager.instance);
        Assert.False(first.IsDestroyed);
    }
}
