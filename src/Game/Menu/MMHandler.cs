using OutpostStrike.Game.Data;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// The main menu: ten full-screen panels, one shown at a time, and a logo shown on the home panel
/// only. It walks the player from home through mode, loadout and level or arena choice into a
/// game, and shows the player's coins, kills, headshots, name, avatar and flag.
/// </summary>
public sealed partial class MMHandler : Behaviour
{
    public const int HomePanel = 0;
    public const int ModePanel = 1;
    public const int LevelPanel = 2;
    public const int SettingsPanel = 3;
    public const int LoadoutPanel = 4;
    public const int ProfilePanel = 5;
    public const int FreeCoinsPanel = 6;
    public const int ArenaPanel = 7;
    public const int LineUpPanel = 8;
    public const int RankPanel = 9;

    /// <summary>The game's package identifier, appended to the rate-us link.</summary>
    public const string PackageIdentifier = "com.outpoststrike.game";

    private static readonly ClassWide<MMHandler> Slot = new();

    public static MMHandler? instance => Slot.Value;

    public string rateUsLink = "";
    public string moreGameLink = "";
    public Text? coinsCounter;
    public GameObject? loadingScreen;
    public List<GameObject> screen = new();
    public GameObject? logo;
    public List<Sprite> flagsSprites = new();
    public Image? selectedPlayerFlag;
    public Image? profileFlag;
    public Text? profileFlagName;
    public List<string> flagNames = new();
    public Text? playerNameTag;
    public List<Sprite> playerIcons = new();
    public Image? playerMIcon;
    public Image? playerProfileIcon;
    public MMStats? msh;
    public GameObject? languageSelectionScreen;
    public Text? playerKills;
    public Text? playerHeadshots;
    public GameObject? arrow;
    public Text? coinTextProfile;
    public GameObject? multiModeT;
    public GameObject? MMParticle;
    public List<GameObject> FakeLoadingsToload = new();
    [NotCopied] public SceneLoad? asyncLoadLevel;

    /// <summary>The arena screen's fee: true when taken, false when the player cannot pay it.</summary>
    [NotCopied] public Func<bool>? takeEntryFee;

    protected override void Awake()
    {
        if (Slot.Value is null) Slot.Value = this;
        MMParticle?.SetActive(true);
        if (playerNameTag is not null) playerNameTag.text = SavedGame.PlayerName;
        // A menu loaded again builds a second selection state that removes itself; the lasting one is meant.
        msh = MMStats.Instance ?? FindObjectOfType<MMStats>();
        SetPlayerMIcon();
    }

    protected override void OnEnable()
    {
        if (playerKills is not null) playerKills.text = Count(SavedGame.PlayerKills);
        if (playerHeadshots is not null) playerHeadshots.text = Count(SavedGame.PlayerHeadshots);
        UpdatedMMPlayerFlag();
        BtnOnLanguageFlagClick(SavedGame.LanguageId);
        if (coinsCounter is not null) coinsCounter.text = Count(SavedGame.Coins);
        if (Time.timeScale < 1f) Time.timeScale = 1f;
        Facade?.TriggerMMSelectionBG();
        // The menu theme starts at its own level; the player's stored volumes go on top of it.
        ApplyStoredVolumes();
        if (sensitivityHandler is not null) sensitivityHandler.SetValueWithoutNotify(SavedGame.Sensitivity);
        if (coinTextProfile is not null) coinTextProfile.text = Count(SavedGame.Coins);
        // A new player is guided to the tutorial first; the team hint waits for the guidance to end.
        if (!SavedGame.TeamHintShown && SavedGame.Coins > 1000 && MMTutorial.IsOver)
        {
            SavedGame.TeamHintShown = true;
            multiModeT?.SetActive(true);
        }
        if (msh is not null)
        {
            msh.TeamANames.Clear();
            msh.TeamAFlagSprites.Clear();
            msh.TeamBFlagSprites.Clear();
            msh.TeamBNames.Clear();
        }
    }

    protected override void Start() => ConnectToggles();

    public void UpdatedMMPlayerFlag()
    {
        var flag = Entry(flagsSprites, SavedGame.SelectedFlagId, "flag");
        if (selectedPlayerFlag is not null) selectedPlayerFlag.sprite = flag;
        if (profileFlag is not null) profileFlag.sprite = flag;
        if (profileFlagName is not null) profileFlagName.text = Entry(flagNames, SavedGame.SelectedFlagId, "flag name") ?? "";
    }

    /// <summary>Every avatar display follows "playerIconID", the profile card's too.</summary>
    public void SetPlayerMIcon()
    {
        var icon = Entry(playerIcons, SavedGame.PlayerIconId, "avatar");
        if (playerMIcon is not null) playerMIcon.sprite = icon;
        if (playerProfileIcon is not null) playerProfileIcon.sprite = icon;
        foreach (var profile in FindObjectsOfType<Profile>(includeInactive: true)) profile.ShowStored();
    }

    /// <summary>Every display of the player's name shows the stored one.</summary>
    public void RefreshPlayerName()
    {
        if (playerNameTag is not null) playerNameTag.text = SavedGame.PlayerName;
        foreach (var profile in FindObjectsOfType<Profile>(includeInactive: true)) profile.ShowStored();
    }

    public void TriggerMMProfileT()
    {
        if (SavedGame.MenuProfileHintShown) return;
        arrow?.SetActive(true);
        BtnOnPlayerProfileIconClick();
        SavedGame.MenuProfileHintShown = true;
    }

    public void BtnOnRateUSClick() => App.OpenUrl(rateUsLink + PackageIdentifier);

    public void BtnOnMoreGameClick() => App.OpenUrl(moreGameLink);

    public void ShowIntestitial() => Ads.AdsManager.instance?.ShowVeyraInterstitial();

    public void BtnOnQuit() => App.Quit();

    private static string Count(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // A stored index past the content's list (an older save, a smaller list) shows the first entry rather than failing.
    private static T? Entry<T>(List<T> list, int index, string what) where T : class
    {
        if (index >= 0 && index < list.Count) return list[index];
        if (list.Count == 0) return null;
        Log.Warning($"Menu has no {what} {index} (it has {list.Count}); showing {what} 0.");
        return list[0];
    }
}
