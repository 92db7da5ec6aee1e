using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Ads;

/// <summary>An ad badge that shows only while ads are on, following the switch when it changes.</summary>
public sealed class DisableAdIcon : Behaviour
{
    protected override void OnEnable() => Follow();

    protected override void Update() => Follow();

    private void Follow()
    {
        if (AdsManager.instance is { } ads && GetComponent<Image>() is { } image && image.enabled != ads.showAllAds) image.enabled = ads.showAllAds;
    }
}
