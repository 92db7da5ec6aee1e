using System.Collections;
using OutpostStrike.Game.Ads;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Shell;

/// <summary>
/// The background scene load with progress that the menu, level selection, in-game screens, team
/// result and store each carry as their <c>LoadLevel</c> routine: show the loading object, start
/// the load, and show progress / 0.9 on the bar each frame, so the bar is full just before the switch.
/// </summary>
public static class BackgroundLoad
{
    public static IEnumerator Run(string sceneName, GameObject? loadingScreen, Image? progressBar, Action<SceneLoad?> store,
        bool interstitialFirst = false)
    {
        if (interstitialFirst) AdsManager.instance?.ShowVeyraInterstitial();
        loadingScreen?.SetActive(true);
        var load = Scenes.LoadAsync(sceneName);
        store(load);
        if (load is null) yield break;
        while (!load.isDone)
        {
            if (progressBar is not null) progressBar.fillAmount = load.progress / 0.9f;
            yield return null;
        }
    }
}
