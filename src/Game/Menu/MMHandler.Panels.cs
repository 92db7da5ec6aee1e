/*
 * Switches the menu between its full-screen panels, which sit in the screen list at the indexes of
 * the panel constants. The panel buttons go through ShowPanel, which hides the whole list, turns
 * the target on and puts the logo away; BtnHomeClick leads back and restores the logo. No field
 * records the current panel: it is read from each object's activeSelf, so a switch made by other
 * code is noticed too.
 */
using OutpostStrike.Game.Audio;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

public sealed partial class MMHandler
{
    public void BtnOnMapClick() => ShowPanel(ModePanel, hideHome: true);

    public void BtnOnSettingClick() => ShowPanel(SettingsPanel);

    public void BtnOnWeaponStoreClick() => ShowPanel(LoadoutPanel);

    public void BtnOnPlayerProfileIconClick() => ShowPanel(ProfilePanel);

    public void BtnOnFreeCoinsClick() => ShowPanel(FreeCoinsPanel);

    public void BtnOnRankClick() => ShowPanel(RankPanel, hideHome: true);

    /// <summary>Straight to the environment and level selection, the home panel put away.</summary>
    public void OpenLevelSelection() => ShowPanel(LevelPanel, hideHome: true);

    public void BtnHomeClick()
    {
        if (IsShown(HomePanel)) return;
        SoundHandlerScript.Insatnce?.BtnClickSFX(0);
        HideAllPanels();
        SetPanel(HomePanel, true);
        logo?.SetActive(true);
        TriggerApperingSFX();
    }

    /// <summary>The index of the panel shown, or -1 while none is (during a fake loading panel).</summary>
    public int ShownPanel
    {
        get
        {
            for (var i = 0; i < screen.Count; i++)
                if (screen[i] is { activeSelf: true }) return i;
            return -1;
        }
    }

    private void ShowPanel(int target, bool hideHome = false)
    {
        // Asking for the panel already up changes nothing, so the appear cue is not played again.
        if (IsShown(target)) return;
        HideAllPanels();
        if (hideHome) SetPanel(HomePanel, false);
        logo?.SetActive(false);
        SetPanel(target, true);
        TriggerApperingSFX();
    }

    private bool IsShown(int index) => index < screen.Count && screen[index] is { activeSelf: true };

    private void HideAllPanels()
    {
        for (var i = 0; i < screen.Count; i++) screen[i]?.SetActive(false);
    }

    private void SetPanel(int index, bool active)
    {
        // An index past the end of the list is skipped, so a menu with fewer panels does not
        // throw.
        if (index < screen.Count) screen[index]?.SetActive(active);
    }

    private void HideLogo() => logo?.SetActive(false);
}
