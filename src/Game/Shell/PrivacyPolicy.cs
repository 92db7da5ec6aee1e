using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Shell;

/// <summary>
/// The privacy gate of the start-up scene: it waits until the player accepts the policy; once
/// accepted, later launches pass straight through to the loading scene.
/// </summary>
public sealed class PrivacyPolicy : Behaviour
{
    public const int LoadingSceneIndex = 1;

    public GameObject? Loading;

    protected override void Awake()
    {
        if (SavedGame.PrivacyAccepted) Scenes.Load(LoadingSceneIndex);
    }

    public void PrivacyPolicySite(string link) => App.OpenUrl(link);

    public void Accept() => AcceptOrvanePrivacy();

    public void AcceptOrvanePrivacy()
    {
        SavedGame.PrivacyAccepted = true;
        Loading?.SetActive(true);
        Invoke(nameof(LoadScene), 3f);
    }

    public void LoadScene() => Scenes.Load(LoadingSceneIndex);
}
