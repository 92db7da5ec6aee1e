using System.Collections;
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Kits.HudText;
using OutpostStrike.Game.Kits.Tweening;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Shell;

/// <summary>
/// A loading screen: its bar fills in five seconds while the ad manager shows a rectangle banner
/// and, at 85 %, an app-open ad or an interstitial; then it loads a scene, or as a fake loading
/// panel opens another panel of the same scene.
/// </summary>
public sealed class LoadiingScree : Behaviour
{
    public const float FillSeconds = 5f;
    public const float AdThreshold = 0.85f;

    /// <summary>How long the splash bar takes on a development fast start.</summary>
    public const float FastStartFillSeconds = 0.5f;

    public Text? LoadingText;
    public Image? LoadingImg;
    public int currentLevelIndex;
    public bool SplashScreen;
    public GameObject? setPanel;
    public bool isFakeLoading;
    public bool isIntShow;
    public string EventMessage = "";
    public bool show;
    public bool showInt;

    private float Fill => LoadingImg?.fillAmount ?? 0f;

    // The bar's texts are made with the screen, when its scene is built, not at its first showing in play.
    public LoadiingScree() => WholeTexts.Percent.Prepare(100);

    protected override void OnEnable()
    {
        Time.timeScale = 1f;
        var seconds = SplashScreen && Engine.Current.Options.FastStart ? FastStartFillSeconds : FillSeconds;
        if (LoadingImg is not null) Tween.FillAmount(this, LoadingImg, 1f, seconds, () => StartCoroutine(LoadLevelAsync()));
        AdsManager.instance?.SendEvent(EventMessage);
        AdsManager.instance?.ShowRectBanner();
        Time.timeScale = 1f;
    }

    protected override void Update()
    {
        if (LoadingText is not null) LoadingText.text = WholeTexts.Percent.Of((int)MathF.Round(Fill * 100f, MidpointRounding.AwayFromZero));
        if (Fill < AdThreshold) return;
        if (SplashScreen) ShowAppOpen();
        else if (isIntShow)
        {
            ShowInt();
            AdsManager.instance?.HideRectBanner();
        }
    }

    // The rectangle belongs to the loading screen: a screen that has gone must not leave it over the next one.
    protected override void OnDisable()
    {
        if (LoadingImg is not null) LoadingImg.fillAmount = 0f;
        AdsManager.instance?.HideRectBanner();
    }

    public void ShowAppOpen()
    {
        if (show) return;
        AdsManager.instance?.ShowAppOpenAd();
        show = true;
        Log.Info("ShowAppOpen");
    }

    public void ShowInt()
    {
        if (showInt) return;
        if (AdsManager.instance is { } ads)
        {
            ads.ShowVeyraInterstitial();
            Log.Info("ShowInt");
        }
        showInt = true;
    }

    public IEnumerator LoadLevelAsync()
    {
        if (isFakeLoading)
        {
            setPanel?.SetActive(true);
            gameObject.SetActive(false);
            yield break;
        }
        yield return new WaitForSeconds(SplashScreen && Engine.Current.Options.FastStart ? 0f : 1f);
        var load = Scenes.LoadAsync(currentLevelIndex);
        while (load is { isDone: false }) yield return null;
    }
}
