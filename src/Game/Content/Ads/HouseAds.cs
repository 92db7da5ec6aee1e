/*
 * Holds the fixed data the ads are set up from: unit names, remote switch keys and the
 * advertisements themselves. AdsContent copies the names and keys into the manager and passes the
 * list to the screen, while PublishDefaults files an answer under the same keys, so both sides
 * agree as long as they use these constants.
 */
using OutpostStrike.Game.Ads;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Ads;

/// <summary>The game's own ads, the units they fill and the switches the remote service answers with.</summary>
public static class HouseAds
{
    public const string AppOpenUnit = "house/app-open";
    public const string InterstitialUnit = "house/interstitial";
    public const string BannerLeftUnit = "house/banner-top-left";
    public const string BannerRightUnit = "house/banner-top-right";
    public const string RectangleUnit = "house/medium-rectangle";
    public const string RewardedUnit = "house/rewarded";

    public const string ShowAllAdsKey = "show_all_ads";
    public const string ShowAppOpenKey = "show_app_open";
    public const string AdTimerKey = "ad_timer";

    /// <summary>
    /// Needs at least one entry, since AdsContent reads All[0].Color while building. Figures in the
    /// texts are plain words tied to no rule in code: 140 missions is seven fronts of twenty
    /// levels, and has to be edited by hand if that changes.
    /// </summary>
    public static readonly List<HouseAd> All =
    [
        new("TEAM DEATHMATCH", "Four against four. First team to 45 kills takes 5000 coins.", "Team matches: win 5000 coins", Color.FromBytes(196, 84, 52)),
        new("WEAPON STORE", "Sniper rifles, launchers and heavy guns are in. Gear up, soldier.", "New weapons in the store", Color.FromBytes(52, 120, 176)),
        new("DAILY SUPPLY DROP", "Report for duty every day: coins, grenades, health kits and guns.", "Daily rewards are waiting", Color.FromBytes(86, 150, 72)),
        new("SEVEN FRONTS", "From desert towns to mountain fortresses, clear every outpost.", "140 missions on seven fronts", Color.FromBytes(150, 104, 46)),
    ];

    /// <summary>What the remote service answers when the data directory holds no file of its own.</summary>
    public static void PublishDefaults(RemoteConfigService service)
    {
        service.Publish(ShowAllAdsKey, "true");
        service.Publish(ShowAppOpenKey, "true");
        service.Publish(AdTimerKey, "60");
    }
}
