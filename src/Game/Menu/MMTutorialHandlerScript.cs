using System.Collections;
using OutpostStrike.Game.Data;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// The home panel while a new player is guided. Step 0 offers only the tutorial battle (the
/// ordinary battle and the store wait) with a skip; after the loadout (step 1) the menu opens once
/// on the environment selection, in solo mode. Once the guidance is over the home panel shows its
/// ordinary buttons again, the tutorial battle's place taken by play.
/// </summary>
public sealed class MMTutorialHandlerScript : Behaviour
{
    public GameObject? btnBattleTutorial;
    public GameObject? btnStore;
    public GameObject? btnOrgBattle;
    public GameObject? btnTutorialBattle;
    public GameObject? btnSkip;
    public MMHandler? mm;

    protected override void OnEnable()
    {
        if (MMTutorial.IsOver || MMTutorial.Instance is not { } tutorial)
        {
            ShowOrdinary();
            return;
        }
        switch (tutorial.sceneID)
        {
            case MMTutorial.BeforeLoadout:
                btnBattleTutorial?.SetActive(true);
                btnTutorialBattle?.SetActive(true);
                btnSkip?.SetActive(true);
                btnStore?.SetActive(false);
                btnOrgBattle?.SetActive(false);
                break;
            case MMTutorial.AfterLoadout when !tutorial.isEnvSelectionShown && MMStats.Instance is not { selectedMode: not 0 }:
                tutorial.isEnvSelectionShown = true;
                ShowOrdinary();
                StartCoroutine(OpenEnvSelection());
                break;
            default:
                ShowOrdinary();
                break;
        }
    }

    /// <summary>The skip button: the guidance ends here and the home panel shows everything.</summary>
    public void OnSkipClick()
    {
        MMTutorial.End();
        ShowOrdinary();
    }

    // The panels switch once this activation is over, not in the middle of it.
    private IEnumerator OpenEnvSelection()
    {
        yield return null;
        mm?.OpenLevelSelection();
    }

    private void ShowOrdinary()
    {
        btnStore?.SetActive(true);
        btnOrgBattle?.SetActive(true);
        btnTutorialBattle?.SetActive(false);
        btnBattleTutorial?.SetActive(false);
        btnSkip?.SetActive(false);
    }
}
