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

    /// <summary>Shows a rewarded ad; <paramref name="callback"/> joins the reward callbacks whether or not one can show.</summary>
    public void ShowRewardedAD(Action callback)
    {
        OnAdCompleted.Add(callback);
        if (!isVeyraRewardedVideoAvailable())
        {
            Log.Warning("No rewarded ad available.");
            return;
        }
        rewardedVideoAd!.Show(() =>
        {
            Log.Info("User rewarded from Rewarded Video Ad.");
            sentCallforReward();
        });
    }

    public void HandleRewardedAdClosed() => RequestRewardedAds();

    public void sentCallforReward()
    {
        Network.RunOnMainThread(() =>
        {
            foreach (var callback in OnAdCompleted.ToArray()) callback();
        });
        Invoke(nameof(nullifyEvent), 1f);
    }

    public void nullifyEvent() => OnAdCompleted.Clear();
}
