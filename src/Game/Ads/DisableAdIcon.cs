using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Ads;

/// <summary>An ad badge that shows only while ads are on.</summary>
public sealed class DisableAdIcon : Behaviour
{
    protected override void OnEnable()
    {
        if (AdsManager.instance is { } ads && GetComponent<Image>() is { } image) image.enabled = ads.showAllAds;
    }
}
