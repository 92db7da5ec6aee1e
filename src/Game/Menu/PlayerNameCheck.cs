using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// Puts a hand-edited player name through the rules a typed one follows, each time it becomes
/// active, so the menu card, the profile and the leaderboards never draw a name the field could not
/// have made. A name that cleans to nothing is left as it is.
/// </summary>
public sealed class PlayerNameCheck : Behaviour
{
    protected override void OnEnable()
    {
        var stored = SavedGame.PlayerName;
        var clean = PlayerNameRules.Clean(stored);
        if (clean.Length == 0 || clean == stored) return;
        SavedGame.PlayerName = clean;
        Log.Warning($"The player name in the save was not one the name field can make ({PlayerNameRules.VisibleLength(stored)} characters, at most {PlayerNameRules.MaxLength}, no control characters); it is now '{clean}'.");
    }
}
