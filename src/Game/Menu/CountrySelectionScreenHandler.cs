using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// The country panel: each flag button passes its index into the flag table. A choice is kept,
/// shown on the menu, and the panel closes back to where it was opened from; the very first choice
/// also opens the language panel, once.
/// </summary>
public sealed class CountrySelectionScreenHandler : Behaviour
{
    /// <summary>How many flags the buttons can pass; an index outside is refused.</summary>
    public int flagCount;

    public void OnFlagClick(int flagID)
    {
        if (flagID < 0 || flagID >= flagCount)
        {
            Log.Warning($"Country panel has no flag {flagID}; the choice is ignored.");
            return;
        }
        var mm = MMHandler.instance;
        mm?.BtnYesSFX();
        SavedGame.SelectedFlagId = flagID;
        mm?.UpdatedMMPlayerFlag();
        gameObject.SetActive(false);
        if (SavedGame.LanguageOffered) return;
        SavedGame.LanguageOffered = true;
        mm?.languageSelectionScreen?.SetActive(true);
    }
}
