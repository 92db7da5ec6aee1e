using OutpostStrike.Game.Ads;

namespace OutpostStrike.Tests.Game.Ads;

/// <summary>An ad manager wired as the early scenes wire it, against the local ad services.</summary>
internal static class AdsRig
{
    public static AdsManager NewManager(bool showAllAds = true, AdsType type = AdsType.LiveAds, string remoteAll = "all")
    {
        Engine.Current.GetSystem<RemoteConfigService>().Publish("all", showAllAds ? "true" : "false");
        Engine.Current.GetSystem<RemoteConfigService>().Publish("open", "true");
        var go = new GameObject("Ads");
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
}
