/*
 * Ad kinds; AdNetwork.Load throws for Banner and MediumRectangle, which load through BannerView.
 */
namespace OutpostStrike.Platform;

public enum AdFormat
{
    AppOpen,
    Banner,
    MediumRectangle,
    Interstitial,
    Rewarded,
}
