using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// The profile panel: the name field with its length counter, the avatar sub-screen and a showcase
/// of weapons that unlocks the ones the player owns. The avatar is kept the moment it is tapped;
/// the name as it is typed (so closing the window loses nothing), when editing ends and when the
/// panel closes, each time through <see cref="PlayerNameRules"/>.
/// </summary>
public sealed class ProfileScreenHandler : Behaviour
{
    public InputField? playerNameIF;
    public Text? PlayerNameTag;
    public List<Button> weaponsButton = new();
    public List<GameObject> weaponsLock = new();
    public List<string> weaponsTag = new();
    public Text? IFLengthCounter;
    public GameObject? avatarScreen;
    public GameObject? profileScreen;
    public List<GameObject> isSelectedPlayerIcon = new();

    protected override void OnEnable()
    {
        for (var i = 0; i < weaponsTag.Count; i++)
        {
            if (!SavedGame.Owns(weaponsTag[i])) continue;
            if (i < weaponsButton.Count && weaponsButton[i] is { } button) button.interactable = false;
            if (i < weaponsLock.Count) weaponsLock[i]?.SetActive(false);
        }
        OnBtnPlayerIconClick(StoredIcon());
        ShowStoredName();
    }

    protected override void OnDisable()
    {
        avatarScreen?.SetActive(false);
        profileScreen?.SetActive(true);
        KeepTypedName();
        MMHandler.instance?.SetPlayerMIcon();
    }

    public void OnBtnMainPlayerIconClick()
    {
        avatarScreen?.SetActive(true);
        profileScreen?.SetActive(false);
    }

    public void OnBtnPlayerIconClick(int iconID)
    {
        foreach (var marker in isSelectedPlayerIcon) marker?.SetActive(false);
        if (iconID < 0 || iconID >= isSelectedPlayerIcon.Count) iconID = 0;
        SavedGame.PlayerIconId = iconID;
        if (iconID < isSelectedPlayerIcon.Count) isSelectedPlayerIcon[iconID]?.SetActive(true);
        MMHandler.instance?.SetPlayerMIcon();
    }

    public void OnBtnPlayerIconSureClick()
    {
        avatarScreen?.SetActive(false);
        profileScreen?.SetActive(true);
        MMHandler.instance?.SetPlayerMIcon();
    }

    /// <summary>The field's value-changed event: keeps the field within the name's length, shows its length and keeps the name.</summary>
    public void UpdateTextLength()
    {
        ShowLength();
        if (playerNameIF is null || PlayerNameRules.Clean(playerNameIF.text).Length == 0) return;
        var name = PlayerNameRules.Store(playerNameIF.text);
        if (PlayerNameTag is not null) PlayerNameTag.text = name;
        MMHandler.instance?.RefreshPlayerName();
    }

    /// <summary>The field's end-of-edit event: the cleaned name is kept and shown everywhere.</summary>
    public void OnNameEditEnd() => KeepTypedName();

    /// <summary>Puts the stored name into the field and the name display.</summary>
    public void ShowStoredName()
    {
        var name = SavedGame.PlayerName;
        playerNameIF?.SetTextWithoutNotify(name);
        if (PlayerNameTag is not null) PlayerNameTag.text = name;
        ShowLength();
    }

    private void ShowLength()
    {
        if (playerNameIF is { } field)
        {
            var limited = PlayerNameRules.Limit(field.text);
            if (limited.Length != field.text.Length) field.SetTextWithoutNotify(limited);
        }
        if (IFLengthCounter is not null) IFLengthCounter.text = PlayerNameRules.Counter(playerNameIF?.text);
    }

    private void KeepTypedName()
    {
        if (playerNameIF is null) return;
        PlayerNameRules.Store(playerNameIF.text);
        MMHandler.instance?.RefreshPlayerName();
        ShowStoredName();
    }

    private int StoredIcon()
    {
        var icon = SavedGame.PlayerIconId;
        if (icon >= 0 && icon < isSelectedPlayerIcon.Count) return icon;
        Log.Warning($"Stored avatar {icon} is not one of the {isSelectedPlayerIcon.Count}; showing avatar 0.");
        return 0;
    }
}
