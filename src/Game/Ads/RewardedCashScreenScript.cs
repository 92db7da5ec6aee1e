using OutpostStrike.Game.Data;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Ads;

/// <summary>The free-coins panel: a watched rewarded ad pays its coins, counting up on its label.</summary>
public sealed class RewardedCashScreenScript : Behaviour
{
    public Text? coinCashTM;
    public int rewardedAmount = 2000;

    /// <summary>The reward callback a rewarded show passes to the ad manager.</summary>
    public void onRewardedVideoCompleted()
    {
        var stats = FindObjectOfType<MMStats>();
        if (stats is not null) StartCoroutine(stats.AddTotalCoins(rewardedAmount, coinCashTM));
    }

    /// <summary>The panel's watch button; the panel's own content decides what a press starts.</summary>
    public void BtnOnShowVideoClick()
    {
    }
}
