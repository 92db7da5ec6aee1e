/*
 * Builds an ad manager for the tests in a fixed order: consent first, then the remote switches,
 * then the component with its settings. An engine must be current beforehand, since the services
 * are taken from it. AnswerConsent can also be called on its own by a test that starts without an
 * answer.
 */
using OutpostStrike.Game.Ads;

namespace OutpostStrike.Tests.Game.Ads;

/// <summary>An ad manager wired as the early scenes wire it, against the local ad services.</summary>
internal static class AdsRig
{
    public static AdsManager NewManager(bool showAllAds = true, AdsType type = AdsType.LiveAds, string remoteAll = "all", bool consentAnswered = true)
    {
        if (consentAnswered) AnswerConsent();
        // The value goes under "all" whatever remoteAll says, so passing another name gives a
        // manager whose key is unset.
        Engine.Current.GetSystem<RemoteConfigService>().Publish("all", showAllAds ? "true" : "false");
        Engine.Current.GetSystem<RemoteConfigService>().Publish("open", "true");
        var go = new GameObject("Ads");
        // While the object is inactive the component does not wake, so the fields below are set
        // before its start-up code can read them.
        go.SetActive(false);
        var ads = go.AddComponent<AdsManager>();
        ads.adsType = type;
        ads.showAllAds = showAllAds;
        ads.remoteStringName = remoteAll;
        ads.remoteStringAppOpen = "open";
        ads.AppOpenAdID = "open-unit";
        ads.InterstitialAdID = "inter-unit";
        ads.BannerAdIDLeft = ads.BannerAdIDRight = ads.RectBannerAdID = "banner-unit";
        ads.RewardedVideoAdID = "reward-unit";
        ads.adloadingImage = new GameObject("loading");
        ads.adloadingImage.SetActive(false);
        go.SetActive(true);
        return ads;
    }

    /// <summary>Runs the consent service's form and answers it, as a player who agreed earlier would have.</summary>
    public static void AnswerConsent()
    {
        var consent = Engine.Current.GetSystem<ConsentService>();
        // Returning early makes repeated calls harmless.
        if (consent.Answered) return;
        consent.RequestConsentInfoUpdate(new ConsentRequest(), _ => consent.LoadAndShowConsentFormIfRequired(_ => { }));
        // The form opens some frames after the request; the limit of 60 keeps a form that does not
        // appear from hanging the test.
        for (var i = 0; i < 60 && !consent.IsFormShowing; i++) Engine.Current.Step(1 / 60.0);
        consent.AnswerForm(personalised: false);
        Engine.Current.Step(1 / 60.0);
    }
}
