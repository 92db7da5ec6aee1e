/*
 * Creates, shows and hides three banners: two in the top corners and a medium rectangle at the
 * bottom left. Every creation goes through NewBanner, which does nothing until the consent
 * question is answered, so the fields can stay null after a request. Showing creates a missing
 * banner, while hiding skips it. The flag _rectWanted remembers a screen's wish for the rectangle
 * across that wait.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>A screen has asked for the medium rectangle and not yet let it go; it shows once ads may start.</summary>
    [NotCopied] private bool _rectWanted;

    public void RequestBannerAds()
    {
        if (!showAllAds) return;
        RequestForTopLeftBanner();
        RequestForTopRightBanner();
        RequestForRectBanner();
        // Requesting creates the rectangle whether or not a screen wants it, so an unwanted one is
        // hidden at once and kept ready for ShowRectBanner.
        if (!_rectWanted) rectBannerBottomLeft?.Hide();
    }

    /// <summary>A new banner replaces the corner's old one, which is taken off the screen for good.</summary>
    public void RequestForTopLeftBanner() => smartBannerTopLeft = NewBanner(smartBannerTopLeft, BannerAdIDLeft, AdFormat.Banner, AdPosition.TopLeft);

    public void RequestForTopRightBanner() => smartBannerTopRight = NewBanner(smartBannerTopRight, BannerAdIDRight, AdFormat.Banner, AdPosition.TopRight);

    public void RequestForRectBanner() => rectBannerBottomLeft = NewBanner(rectBannerBottomLeft, RectBannerAdID, AdFormat.MediumRectangle, AdPosition.BottomLeft);

    public void ShowBannerAdLeft()
    {
        if (!showAllAds) return;
        if (smartBannerTopLeft is not null) smartBannerTopLeft.Show();
        else RequestForTopLeftBanner();
    }

    public void ShowBannerAdRight()
    {
        if (!showAllAds) return;
        if (smartBannerTopRight is not null) smartBannerTopRight.Show();
        else RequestForTopRightBanner();
    }

    public void ShowRectBanner()
    {
        if (!showAllAds) return;
        // Noted before the request, which creates nothing while consent is open;
        // InitializeMobileAds later sees the flag and calls this method again.
        _rectWanted = true;
        if (rectBannerBottomLeft is not null) rectBannerBottomLeft.Show();
        else RequestForRectBanner();
    }

    /// <summary>Hides the medium rectangle even when ads were switched off after it showed.</summary>
    public void HideRectBanner()
    {
        // RequestBannerAds runs two seconds after RequestAllAds schedules it; clearing the flag
        // makes it hide the rectangle it creates if the screen has gone by then.
        _rectWanted = false;
        rectBannerBottomLeft?.Hide();
    }

    public void ShowSmartBanners()
    {
        // Does not look at showAllAds and creates nothing; it brings back what ShowAppOpenAd hid
        // once that ad closes.
        smartBannerTopLeft?.Show();
        smartBannerTopRight?.Show();
    }

    public void HideSmartBanners()
    {
        smartBannerTopLeft?.Hide();
        smartBannerTopRight?.Hide();
    }

    public void HideAllBanners()
    {
        _rectWanted = false;
        HideSmartBanners();
        rectBannerBottomLeft?.Hide();
    }

    public bool isBannerAdLeft()
    {
        // True means that the banner object exists, not that its ad has loaded. A false answer
        // also requests one, so with consent given the next call returns true.
        if (smartBannerTopLeft is not null) return true;
        RequestForTopLeftBanner();
        return false;
    }

    public bool isBannerAdRight()
    {
        if (smartBannerTopRight is not null) return true;
        RequestForTopRightBanner();
        return false;
    }

    public bool isRectbanner()
    {
        if (rectBannerBottomLeft is not null) return true;
        RequestForRectBanner();
        return false;
    }

    private static BannerView? NewBanner(BannerView? old, string unitId, AdFormat size, AdPosition position)
    {
        // Returning the old banner lets callers assign the result unconditionally: before consent,
        // their field keeps its value.
        if (!ConsentAnswered) return old;
        old?.Destroy();
        var banner = Network.CreateBanner(unitId, size, position);
        // Attached before LoadAd, so a failure reported during that call is logged too.
        banner.LoadFailed += error => Log.Error($"Banner {unitId} failed to load: {error}");
        banner.LoadAd();
        return banner;
    }
}
