/*
 * Exercises analytics, remote configuration, consent and the ad network as systems fetched from a
 * running engine. Their answers arrive through callbacks while frames are stepped, so the tests
 * start a request, step until a captured variable changes and only then assert. Files written to
 * the temporary folder before the engine is created act as the services' configuration. What a
 * service stores there can be read back by a second engine on the same folder.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Services;

public sealed class OnlineServiceTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    private string Dir => _temp.Path;

    public void Dispose() => _temp.Dispose();

    private TestEngine NewEngine() => new(dataDirectory: Dir);

    [Fact]
    public void Analytics_answers_later_on_the_main_thread_and_writes_valid_events_only()
    {
        using var t = NewEngine();
        var analytics = t.Engine.GetSystem<AnalyticsService>();
        DependencyStatus? status = null;
        analytics.CheckAndFixDependencies(s => status = s);
        // The callback must not run inside the call itself; it comes during a later frame.
        Assert.Null(status);
        t.Until(() => status is not null, 60);
        analytics.CollectionEnabled = true;
        analytics.LogEvent("Interstitial_1_Ad_Clicked");
        // The space makes this name invalid, so the event reaches neither the list in memory nor
        // the file.
        analytics.LogEvent("menu opened");
        analytics.LogEvent("level_start", "level", "3");
        Assert.Equal(new[] { "Interstitial_1_Ad_Clicked", "level_start" }, analytics.Events.Select(e => e.Name));
        var lines = File.ReadAllLines(Path.Combine(Dir, AnalyticsService.FileName));
        Assert.Equal(2, lines.Length);
        Assert.Contains("\"value\":\"3\"", lines[1], StringComparison.Ordinal);
    }

    [Fact]
    public void Remote_values_come_from_what_the_game_publishes_overridden_by_the_data_file()
    {
        // One value is a JSON boolean and the other a number written as a string. Both must be
        // readable through the typed getters.
        File.WriteAllText(Path.Combine(Dir, RemoteConfigService.FileName), """{ "show_all_ads": false, "ad_timer": "45" }""");
        using var t = NewEngine();
        var config = t.Engine.GetSystem<RemoteConfigService>();
        config.Publish("show_all_ads", "true");
        config.Publish("show_app_open", "true");
        var activated = false;
        // Activation is chained inside the fetch callback and passes on its result, so the wait
        // below ends only if the fetch succeeded.
        config.Fetch(ok => config.Activate(_ => activated = ok));
        // A published value is not readable before activation, so this still gives false although
        // "true" was published.
        Assert.False(config.GetBool("show_app_open"));
        t.Until(() => activated, 120);
        Assert.False(config.GetBool("show_all_ads"));
        Assert.True(config.GetBool("show_app_open"));
        Assert.Equal(45, config.GetLong("ad_timer"));
        // Keys that nobody defined read as false and 0 and do not throw.
        Assert.False(config.GetBool("never_defined"));
        Assert.Equal(0, config.GetLong("never_defined"));
    }

    [Fact]
    public void A_malformed_remote_file_is_ignored_with_a_warning()
    {
        // Broken JSON must not stop the fetch from completing, and the published value then
        // stands.
        File.WriteAllText(Path.Combine(Dir, RemoteConfigService.FileName), "{ nope");
        using var t = NewEngine();
        var config = t.Engine.GetSystem<RemoteConfigService>();
        config.Publish("show_all_ads", "true");
        var activated = false;
        config.Fetch(_ => config.Activate(_ => activated = true));
        t.Until(() => activated, 120);
        Assert.True(config.GetBool("show_all_ads"));
        Assert.Contains(t.Engine.Log.Recent, l => l.StartsWith("Remote configuration file", StringComparison.Ordinal));
    }

    [Fact]
    public void Consent_is_asked_once_stored_and_not_asked_again()
    {
        // A null error means success, so the wait needs a different starting value to notice that
        // the callback ran.
        string? error = "pending";
        // The block disposes the first engine before a second one opens the same folder, as a
        // restart of the game would.
        using (var t = NewEngine())
        {
            var consent = t.Engine.GetSystem<ConsentService>();
            var opened = 0;
            consent.FormOpened += () => opened++;
            consent.RequestConsentInfoUpdate(new ConsentRequest(), e => error = e);
            t.Until(() => error != "pending", 60);
            Assert.Null(error);
            Assert.Equal(ConsentStatus.Required, consent.ConsentStatus);
            Assert.False(consent.CanRequestAds);

            string? dismissed = "pending";
            consent.LoadAndShowConsentFormIfRequired(e => dismissed = e);
            Assert.True(consent.IsFormShowing);
            Assert.Equal(1, opened);
            // Declining personalisation still counts as an answer: ads may be requested
            // afterwards, and the choice itself is what gets stored.
            consent.AnswerForm(personalised: false);
            t.Until(() => dismissed != "pending", 10);
            Assert.Null(dismissed);
            Assert.True(consent.CanRequestAds);
        }
        using var again = NewEngine();
        var next = again.Engine.GetSystem<ConsentService>();
        error = "pending";
        next.RequestConsentInfoUpdate(new ConsentRequest(), e => error = e);
        again.Until(() => error != "pending", 60);
        // Obtained is reached here without any form being answered, so the status must come from
        // the first engine's stored answer.
        Assert.Equal(ConsentStatus.Obtained, next.ConsentStatus);
        Assert.False(next.Personalised);
    }

    [Fact]
    public void Consent_fails_offline_and_is_not_required_outside_the_region()
    {
        using (var offline = new Engine(new EngineOptions { NetworkReachable = false }))
        {
            string? error = null;
            // Success is turned into "none" so that the loop ends either way and the assert below
            // can then fail with a clear text.
            offline.GetSystem<ConsentService>().RequestConsentInfoUpdate(new ConsentRequest(), e => error = e ?? "none");
            // Sixty steps of 1/60 second allow at most one simulated second for the answer.
            for (var i = 0; i < 60 && error is null; i++) offline.Step(1 / 60.0);
            Assert.Contains("no network", error, StringComparison.Ordinal);
        }
        using var t = new Engine(new EngineOptions { NetworkReachable = true });
        var consent = t.GetSystem<ConsentService>();
        var answered = false;
        // The region override is sent together with this device's id in the list of test devices.
        consent.RequestConsentInfoUpdate(new ConsentRequest { DebugGeography = DebugGeography.NotEuropeanEconomicArea, TestDeviceIds = [ConsentService.DeviceId] }, _ => answered = true);
        for (var i = 0; i < 60 && !answered; i++) t.Step(1 / 60.0);
        Assert.Equal(ConsentStatus.NotRequired, consent.PrivacyOptionsRequirementStatus);
        Assert.True(consent.CanRequestAds);
    }

    [Fact]
    public void A_full_screen_ad_loads_shows_once_hides_banners_and_pays_a_reward_only_when_watched()
    {
        using var t = NewEngine();
        var ads = t.Engine.GetSystem<AdNetwork>();
        FullScreenAd? rewarded = null;
        // Loading hands back the ad through the callback. The wait below needs both this ad and
        // the banner, since the banner must be visible first for its hiding to mean anything.
        ads.Load(AdFormat.Rewarded, "house-rewarded", (ad, _) => rewarded = ad);
        var banner = ads.CreateBanner("house-banner", AdFormat.Banner, AdPosition.TopLeft);
        banner.LoadAd();
        t.Until(() => rewarded is not null && banner.IsLoaded, 120);
        Assert.True(banner.IsVisible);

        var paid = 0;
        var closed = 0;
        rewarded!.Closed += () => closed++;
        rewarded.Show(() => paid++);
        Assert.Same(rewarded, ads.Showing);
        Assert.False(banner.IsVisible);
        // An ad that is already on screen cannot be shown a second time.
        Assert.False(rewarded.CanShowAd());
        // Closing after 60 frames is too early for the reward, so Closed fires once and nothing is
        // paid. The second ad stays open for 360 frames and does pay.
        t.Step(60);
        rewarded.Close();
        t.Step();
        Assert.Equal((0, 1), (paid, closed));
        Assert.True(banner.IsVisible);

        // A shown ad is used up, so the full viewing needs a newly loaded one.
        FullScreenAd? second = null;
        ads.Load(AdFormat.Rewarded, "house-rewarded", (ad, _) => second = ad);
        t.Until(() => second is not null, 120);
        second!.Show(() => paid++);
        t.Step(6 * 60);
        second.Close();
        t.Step();
        // Both ads add to the same counter, so 1 means that only the second viewing paid.
        Assert.Equal(1, paid);
    }

    [Fact]
    public void An_empty_unit_fails_to_load_and_a_used_ad_fails_to_show()
    {
        using var t = NewEngine();
        var ads = t.Engine.GetSystem<AdNetwork>();
        string? error = null;
        // The empty unit id still answers through the callback, with the reason in its second
        // argument.
        ads.Load(AdFormat.Interstitial, "", (_, e) => error = e);
        FullScreenAd? ad = null;
        ads.Load(AdFormat.Interstitial, "house", (a, _) => ad = a);
        t.Until(() => error is not null && ad is not null, 120);
        ad!.Show();
        ad.Close();
        string? failed = null;
        // Attached after the first showing, so a reason recorded here can only come from the
        // second Show.
        ad.FailedToShow += reason => failed = reason;
        ad.Show();
        t.Step();
        Assert.NotNull(failed);
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void The_failure_rate_of_the_ads_file_makes_loads_fail_with_no_fill()
    {
        // A rate of 1 fails every load, and the short load time lets the answer arrive within the
        // 30 frames allowed below.
        File.WriteAllText(Path.Combine(Dir, AdNetwork.FileName), """{ "failureRate": 1, "loadSeconds": 0.1 }""");
        using var t = NewEngine();
        string? error = null;
        t.Engine.GetSystem<AdNetwork>().Load(AdFormat.Interstitial, "house", (_, e) => error = e);
        t.Until(() => error is not null, 30);
        Assert.Equal("No fill.", error);
    }

    [Fact]
    public void Without_ads_every_remote_switch_reads_false()
    {
        using var t = new TestEngine(options: new EngineOptions { NoAds = true });
        var config = t.Engine.GetSystem<RemoteConfigService>();
        config.Publish("show_all_ads", "true");
        var done = false;
        config.Fetch(_ => config.Activate(_ => done = true));
        t.Until(() => done, 120);
        // The switch was published as true and activated, yet it must read false because the
        // engine was started with NoAds.
        Assert.False(config.GetBool("show_all_ads"));
    }
}
