using System.Collections;
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>The HUD's buttons that leave the scene (restart, next level, main menu, rate us) and its button sounds.</summary>
public sealed partial class UIManagerScript
{
    /// <summary>Past this level index Next picks a level at random.</summary>
    public const int LastNextInOrder = 18;
    public const int LevelsPerEnvironment = 20;

    private bool Loading => asyncLoadLevel is { isDone: false };

    public void LoadSceneWithName(string sceneName) => StartLoad(sceneName);

    public void BtnOnRestartClick()
    {
        if (Loading) return;
        AdsManager.instance?.ShowVeyraInterstitial();
        StartLoad(Scenes.ActiveName);
    }

    public void BtnOnMainClick(string sceneName) => StartLoad(sceneName);

    /// <summary>Reloads the scene with the next level selected (after the 19th level a random one), or goes on to <see cref="nextSceneName"/> where one is set.</summary>
    public void BtnOnNextClick()
    {
        // A second press while loading would skip a level.
        if (Loading) return;
        AdsManager.instance?.ShowVeyraInterstitial();
        if (nextSceneName.Length > 0)
        {
            StartLoad(nextSceneName);
            return;
        }
        StartLoad(Scenes.ActiveName);
        if (FindObjectOfType<MMStats>() is not { } stats) return;
        stats.selectedLevelID = stats.selectedLevelID > LastNextInOrder ? Rand.Range(0, LevelsPerEnvironment) : stats.selectedLevelID + 1;
    }

    public void BtnOnRateUSClick() => App.OpenUrl(rateUsLink);

    public void TriggerIronSightSFX() => Cues()?.TriggerIronSightSFX();
    public void TriggerInventoryEnabler() => Cues()?.TriggerShowInventorySFX();
    public void TriggerCoinAdOnClick() => Cues()?.TriggerCoinAdOnSFX();
    public void TriggerBackOnClick() => Cues()?.TriggerBackSFX();
    public void TriggerNextOnClick() => Cues()?.TriggerForwardSFX();
    public void TriggerNormalClick() => Cues()?.TriggerBtnNormalSFX();

    /// <summary>The scene change: an interstitial, the loading panel, and the bar filling with the load.</summary>
    public IEnumerator LoadLevel(string sceneName) =>
        BackgroundLoad.Run(sceneName, loadingScreen, progressionBar, load => asyncLoadLevel = load, interstitialFirst: true);

    private void StartLoad(string sceneName)
    {
        if (Loading) return;
        StartCoroutine(LoadLevel(sceneName));
    }

    private static SoundHandlerScript? Cues() => FindObjectOfType<SoundHandlerScript>();
}
