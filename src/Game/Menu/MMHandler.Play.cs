/*
 * Carries the player from the menu into a game. OnBtnPlayClick picks its step from the panel that
 * is active: modes lead to the loadout, the loadout to a loading panel, the arena to the line-up,
 * the level panel to the scene's ILevelEntry, and elsewhere the mode panel opens. Choices are kept
 * in msh and go unrecorded while it is null. Methods that load a scene themselves use StartLoad,
 * which runs LoadLevel as a coroutine and checks asyncLoadLevel to refuse a second load.
 */
using System.Collections;
using OutpostStrike.Game.Saves;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

public sealed partial class MMHandler
{
    /// <summary>The play button: what it does depends on the panel shown.</summary>
    public void OnBtnPlayClick()
    {
        // Without a selection state the mode counts as 0, so play still leads on to the loadout.
        var mode = msh?.selectedMode ?? 0;
        if (IsShown(ModePanel)) PlayFromModes(mode);
        else if (IsShown(LevelPanel))
        {
            Log.Info("Trigger Scene");
            FindObjectOfType<ILevelEntry>()?.TriggerGameplyaScene();
            TriggerApperingSFX();
            HideLogo();
        }
        else if (IsShown(ArenaPanel))
        {
            Log.Info("Reducting ------------");
            // Without the entry fee paid the player stays on the arena screen.
            if (takeEntryFee is not null && !takeEntryFee()) return;
            // Also reached when takeEntryFee is null: with nothing set to collect a fee, the
            // line-up opens without one.
            SetPanel(ArenaPanel, false);
            SetPanel(LineUpPanel, true);
            TriggerApperingSFX();
            HideLogo();
        }
        else if (IsShown(LoadoutPanel)) PlayFromLoadout(mode);
        else
        {
            HideAllPanels();
            SetPanel(HomePanel, false);
            SetPanel(ModePanel, true);
            TriggerApperingSFX();
            HideLogo();
        }
    }

    private void PlayFromModes(int mode)
    {
        if (mode is 0 or 1)
        {
            Log.Info(mode == 0 ? "Is Solo Mode Selected!" : "Is Squard Mode Selected!");
            SetPanel(ModePanel, false);
            SetPanel(LoadoutPanel, true);
            TriggerApperingSFX();
        }
        else if (mode == 2) Log.Info("Is Free For All Mode Selected!");
        HideLogo();
    }

    private void PlayFromLoadout(int mode)
    {
        if (mode is 0 or 1)
        {
            Log.Info($"The ENV you have selected has ID of : {mode}");
            SetPanel(LoadoutPanel, false);
            TriggerApperingSFX();
            // The mode is the index into this list: mode 1 with a single entry closes the loadout
            // and brings up no loading panel.
            if (mode < FakeLoadingsToload.Count) FakeLoadingsToload[mode]?.SetActive(true);
        }
        HideLogo();
    }

    public void TryMultiplayerMode()
    {
        if (msh is not null)
        {
            msh.selectedEnvID = 0;
            msh.selectedMode = 1;
        }
        // Only the loadout is closed here, so this counts on being called from that panel.
        SetPanel(LoadoutPanel, false);
        SetPanel(ArenaPanel, true);
        TriggerApperingSFX();
    }

    public void OnEnvClick(int env_ID)
    {
        if (msh is not null) msh.selectedEnvID = env_ID;
    }

    public void TriggerGameplay()
    {
        MMTutorial.End();
        StartLoad(SceneNames.TeamMatch);
    }

    public void BtnOnStoreClick() => StartLoad(SceneNames.WeaponStore);

    public void BtnOnDemoEnvSelection()
    {
        if (msh is not null) msh.selectedLevelID = 0;
        StartLoad(SceneNames.DemoMission);
        MMTutorial.End();
    }

    public void DirectInGameplay()
    {
        if (SavedGame.DirectGameLaunched) return;
        StartLoad(SceneNames.FirstGameplay);
        SavedGame.DirectGameLaunched = true;
        MMTutorial.End();
    }

    /// <summary>
    /// The callback keeps the running load in asyncLoadLevel, where StartLoad looks for it;
    /// starting this coroutine directly skips that check.
    /// </summary>
    public IEnumerator LoadLevel(string sceneName) =>
        BackgroundLoad.Run(sceneName, loadingScreen, null, load => asyncLoadLevel = load);

    // A second press while a load runs would restart it from nothing; the first one goes on.
    private void StartLoad(string sceneName)
    {
        if (asyncLoadLevel is { isDone: false }) return;
        StartCoroutine(LoadLevel(sceneName));
    }
}
