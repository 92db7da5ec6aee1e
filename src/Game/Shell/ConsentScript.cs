/*
 * Start shows the dialog unless an earlier Yes was stored, in which case it goes straight on
 * through No. Both answers hide the dialog and load nextSceneIndex, but only Yes stores the
 * acceptance.
 */
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Shell;

/// <summary>A first-launch dialog with policy and terms links that, once answered, always passes on to a set scene.</summary>
public sealed class ConsentScript : Behaviour
{
    public int nextSceneIndex;
    public string PrivacyPolicyLink = "";
    public string TermConditionsLink = "";
    public GameObject? dialog;

    protected override void Start()
    {
        // The first child replaces whatever was assigned to the field; with no children there is
        // no dialog to show.
        dialog = transform.childCount > 0 ? transform.GetChild(0).gameObject : null;
        if (SavedGame.FirstLaunchAccepted) No();
        else dialog?.SetActive(true);
    }

    public void openPrivacyPolicy() => App.OpenUrl(PrivacyPolicyLink);

    public void openTermPolicy() => App.OpenUrl(TermConditionsLink);

    public void Yes()
    {
        SavedGame.FirstLaunchAccepted = true;
        dialog?.SetActive(false);
        Scenes.Load(nextSceneIndex);
    }

    public void No()
    {
        dialog?.SetActive(false);
        Scenes.Load(nextSceneIndex);
    }
}
