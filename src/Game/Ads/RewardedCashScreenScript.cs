using System.Globalization;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Ads;

/// <summary>
/// The free-coins panel: its watch button shows a rewarded ad, and a watched ad pays its coins at
/// once, counting up on the panel's label while the panel is shown. Without an ad to show, the
/// panel says so instead.
/// </summary>
public sealed class RewardedCashScreenScript : Behaviour
{
    public Text? coinCashTM;
    public int rewardedAmount = 2000;

    /// <summary>Shown when a press finds no video to play.</summary>
    public GameObject? noVideoMessage;

    protected override void OnEnable()
    {
        if (coinCashTM is not null) coinCashTM.text = SavedGame.Coins.ToString(CultureInfo.InvariantCulture);
        noVideoMessage?.SetActive(false);
    }

    /// <summary>The reward callback a rewarded show passes to the ad manager.</summary>
    public void onRewardedVideoCompleted()
    {
        SavedGame.AddCoins(rewardedAmount);
        Log.Info($"Rewarded video paid {rewardedAmount} coins.");
        if (isActiveAndEnabled) StartCoroutine(CoinCounter.Count(rewardedAmount, coinCashTM, +1, SoundHandlerScript.Insatnce));
    }

    public void BtnOnShowVideoClick()
    {
        if (AdsManager.instance is { } ads && ads.isVeyraRewardedVideoAvailable())
        {
            noVideoMessage?.SetActive(false);
            ads.ShowRewardedAD(onRewardedVideoCompleted);
            return;
        }
        noVideoMessage?.SetActive(true);
    }
}
