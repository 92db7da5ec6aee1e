using OutpostStrike.Game.Ads;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Shell;

/// <summary>A simple loading screen that fills its own bar in five seconds of game time and then loads a scene by name, once.</summary>
public sealed class FakeLoadingScene : Behaviour
{
    public Image? filBar;
    public string sceneName = "";
    public bool oneTime;
    public bool medium;

    protected override void OnEnable()
    {
        if (filBar is not null) filBar.fillAmount = 0f;
        AdsManager.instance?.ShowRectBanner();
    }

    protected override void Update()
    {
        if (filBar is null) return;
        if (filBar.fillAmount < 1f) filBar.fillAmount += Time.deltaTime * 0.2f;
        if (filBar.fillAmount >= LoadiingScree.AdThreshold && !medium)
        {
            AdsManager.instance?.HideRectBanner();
            medium = true;
        }
        if (filBar.fillAmount >= 1f && !oneTime)
        {
            oneTime = true;
            if (Scenes.Has(sceneName)) Scenes.Load(sceneName);
            else
            {
                BackgroundLoad.Refuse(sceneName);
                gameObject.SetActive(false);
            }
        }
    }
}
