using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// A quick name-and-avatar card for a new player. It shows until a name was confirmed through it
/// once; from then on it only fills the name and avatar widgets it knows and hides. It writes the
/// same name and avatar keys as the profile panel, so the two never undo each other.
/// </summary>
public sealed class Profile : Behaviour
{
    public List<Image> AVATARS = new();
    public Image? ProfileAvatar;
    public Text? MenuName;
    public Text? GunSelName;
    public Image? MenuImg;
    public Image? GunImg;

    protected override void Start()
    {
        ShowStored();
        if (SavedGame.ProfileSet) gameObject.SetActive(false);
    }

    public void ChangeAvatar(int num)
    {
        if (num < 0 || num >= AVATARS.Count) return;
        SavedGame.Avatar = num;
        SavedGame.PlayerIconId = num;
        ShowStored();
        MMHandler.instance?.SetPlayerMIcon();
    }

    public void ChangeName(Text name)
    {
        PlayerNameRules.Store(name.text);
        SavedGame.ProfileSet = true;
        ShowStored();
        MMHandler.instance?.RefreshPlayerName();
    }

    /// <summary>Shows the stored name and avatar on this set's widgets.</summary>
    public void ShowStored()
    {
        var name = SavedGame.PlayerName;
        if (MenuName is not null) MenuName.text = name;
        if (GunSelName is not null) GunSelName.text = name;
        var icon = SavedGame.PlayerIconId;
        var sprite = icon >= 0 && icon < AVATARS.Count ? AVATARS[icon].sprite : AVATARS.Count > 0 ? AVATARS[0].sprite : null;
        if (ProfileAvatar is not null) ProfileAvatar.overrideSprite = sprite;
        if (MenuImg is not null) MenuImg.overrideSprite = sprite;
        if (GunImg is not null) GunImg.overrideSprite = sprite;
    }
}
