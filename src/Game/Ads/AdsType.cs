/*
 * Separates test ads, the zero default, from live ads.
 */
namespace OutpostStrike.Game.Ads;

public enum AdsType
{
    TestAds = 0,
    LiveAds = 1,
}
