using OutpostStrike.Platform;

namespace OutpostStrike.Game.Ads;

public sealed partial class AdsManager
{
    public void RequestRewardedAds()
    {
        if (!ConsentAnswered) return;
        Network.Load(AdFormat.Rewarded, RewardedVideoAdID, (ad, error) =>
        {
            if (ad is null)
            {
                Log.Error("Failed to load Rewarded Video: " + error);
                return;
            }
            rewardedVideoAd = ad;
            ad.Closed += HandleRewardedAdClosed;
        });
    }

    public bool isVeyraRewardedVideoAvailable()
    {
        if (withoutAds) return false;
        if (rewardedVideoAd is not null && rewardedVideoAd.CanShowAd()) return true;
        RequestRewardedAds();
        return false;
    }

    /// <summary>
    /// Shows a rewarded ad that pays <paramref name="callback"/>. Only a show that starts keeps a
    /// callback, and only one: a press without an ad leaves nothing behind to pay later.
    /// </summary>
    public void ShowRewardedAD(Action callback)
    {
        if (!isVeyraRewardedVideoAvailable())
        {
            Log.Warning("No rewarded ad available.");
            return;
        }
        OnAdCompleted.Clear();
        OnAdCompleted.Add(callback);
        rewardedVideoAd!.Show(() =>
        {
            Log.Info("User rewarded from Rewarded Video Ad.");
            sentCallforReward();
        });
    }

    public void HandleRewardedAdClosed() => RequestRewardedAds();

    /// <summary>Runs the pending reward once on the main thread and forgets it at once, whatever the time scale.</summary>
    public void sentCallforReward()
    {
        var pending = OnAdCompleted.ToArray();
        nullifyEvent();
        Network.RunOnMainThread(() =>
        {
            foreach (var callback in pending) callback();
        });
    }

    public void nullifyEvent() => OnAdCompleted.Clear();
}
