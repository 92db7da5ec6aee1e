using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Menu;

/// <summary>A language drop-down with its flags; the game's texts are not translated, so choosing one does nothing.</summary>
public sealed class LanguageTranslatorScript : Behaviour
{
    public Dropdown? dropdown;
    public List<Sprite> flagSprites = new();

    public void userSelectedLanguage(int index)
    {
    }
}
