using OutpostStrike.Platform;

namespace OutpostStrike.Game.Ads;

/// <summary>A panel that brings the medium-rectangle banner with it while it is open.</summary>
public sealed class BigBannerShow : Behaviour
{
    protected override void OnEnable() => AdsManager.instance?.ShowRectBanner();

    protected override void OnDisable() => AdsManager.instance?.HideRectBanner();
}
