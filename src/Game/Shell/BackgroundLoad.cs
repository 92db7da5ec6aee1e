using System.Collections;
using OutpostStrike.Game.Ads;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Shell;

/// <summary>
/// The background scene load with progress that the menu, level selection, in-game screens, team
/// result and store each carry as their <c>LoadLevel</c> routine: show the loading object, start
/// the load, and show progress / 0.9 on the bar each frame, so the bar is full just before the switch.
/// A scene that is not in the build list is refused before anything shows: the player stays on
/// the screen they were on and a pop-up says why.
/// </summary>
public static class BackgroundLoad
{
    public const string NotInThisBuild = "That part of the game is not in this build. You stay where you are.";

    public static IEnumerator Run(string sceneName, GameObject? loadingScreen, Image? progressBar, Action<SceneLoad?> store,
        bool interstitialFirst = false)
    {
        if (!Scenes.Has(sceneName))
        {
            Refuse(sceneName);
            store(null);
            yield break;
        }
        if (interstitialFirst) AdsManager.instance?.ShowVeyraInterstitial();
        loadingScreen?.SetActive(true);
        var load = Scenes.LoadAsync(sceneName);
        store(load);
        if (load is null)
        {
            loadingScreen?.SetActive(false);
            yield break;
        }
        while (!load.isDone)
        {
            if (progressBar is not null) progressBar.fillAmount = load.progress / 0.9f;
            yield return null;
        }
    }

    /// <summary>Says in the log and on a pop-up that <paramref name="sceneName"/> cannot be loaded.</summary>
    public static void Refuse(string sceneName)
    {
        Log.Warning($"Scene '{sceneName}' is not in the build list; the load is refused and the player stays in '{Scenes.ActiveName}'.");
        NoticePopUp.Tell(NotInThisBuild);
    }
}
