using System.Collections;
using System.Globalization;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Saves;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>
/// The result of a team match: freezes and pauses the game, pays the result once, lists both
/// teams sorted by kills (ties keep their order), shows victory, defeat or draw, and counts down
/// to the next match in the next arena.
/// </summary>
public sealed partial class TDMVictoryDefeatScript : Behaviour
{
    public const int VictoryCoins = 5000;
    public const int DrawCoins = 3500;
    public const int DefeatCoins = 2500;
    public const int CountDownSteps = 10;

    private static readonly WaitForSecondsRealtime Step = new(3f);

    public Image? taG;
    public List<Sprite> tagsSprites = new();

    /// <summary>The banner's word and colour per result (0 victory, 1 defeat, 2 draw), where the sprites carry no words.</summary>
    public Text? bannerCaption;
    public List<string> bannerCaptions = new();
    public List<Color> bannerColors = new();

    /// <summary>Shows the coins the result paid.</summary>
    public Text? coinsText;
    public DTMManagerScript? dtmManager;
    public List<GameObject> TeamAListHolder = new();
    public List<GameObject> TeamBListHolder = new();
    public Text? teamAtotalKills;
    public Text? teamBtotalKills;
    public List<PlayerInfo> TeamAPlayers = new();
    public List<PlayerInfo> TeamBPlayers = new();
    public List<Text> teamAPlayersName = new();
    public List<Text> teamAPlayerskill = new();
    public List<Text> teamAPlayersDeaths = new();
    public List<Image> TeamAPlayerFlags = new();
    public List<Text> teamBPlayersName = new();
    public List<Text> teamBPlayerskill = new();
    public List<Text> teamBPlayersDeaths = new();
    public List<Image> TeamBPlayerFlags = new();
    public List<GameObject> objToDisable = new();
    public Text? timer;
    public int counter;
    public GameObject? loadingScreen;
    public Image? loadingBar;
    [NotCopied] public SceneLoad? asyncLoadLevel;

    [NotCopied] private bool _shown;
    [NotCopied] private bool _leaving;
    [NotCopied] private Coroutine? _countDown;

    protected override void OnEnable()
    {
        if (_shown) return;
        _shown = true;
        var match = dtmManager ?? DTMManagerScript.Instance;
        match?.EndMatch();
        SavedGame.TeamMatchesPlayed++;
        Pause();
        var a = match?.TeamAKills ?? 0;
        var b = match?.TeamBKills ?? 0;
        Pay(a, b);
        TeamAPlayers = SortByKills(match?.teamAplayersData);
        TeamBPlayers = SortByKills(match?.teamBplayersData);
        counter = CountDownSteps;
        if (timer is not null) timer.text = CountDownSteps.ToString(CultureInfo.InvariantCulture) + " Sec.";
        FillRows(TeamAPlayers, TeamAListHolder, teamAPlayersName, teamAPlayerskill, teamAPlayersDeaths, TeamAPlayerFlags);
        FillRows(TeamBPlayers, TeamBListHolder, teamBPlayersName, teamBPlayerskill, teamBPlayersDeaths, TeamBPlayerFlags);
        foreach (var o in objToDisable) o?.SetActive(false);
        if (teamAtotalKills is not null) teamAtotalKills.text = a.ToString(CultureInfo.InvariantCulture);
        if (teamBtotalKills is not null) teamBtotalKills.text = b.ToString(CultureInfo.InvariantCulture);
        Log.Info($"Team match over: {a} to {b}.");
        _countDown = StartCoroutine(CountDown());
    }

    /// <summary>Freezes the game like the other result screens: the pause flag set and the cursor free for the buttons.</summary>
    private static void Pause()
    {
        Time.timeScale = 0f;
        if (UIManagerScript.Insatnce is { } ui)
        {
            ui.isGamePause = true;
            ui.ToSetOtherUI(false);
        }
        Input.CursorLocked = false;
    }

    /// <summary>Banner, cues and coins of the result; paid once, before anything else can fail.</summary>
    private void Pay(int a, int b)
    {
        var sound = SoundHandlerScript.Insatnce;
        int coins;
        if (a > b)
        {
            sound?.TriggerWinLoss(0);
            Banner(0);
            sound?.TriggerMatchWinVO();
            coins = VictoryCoins;
        }
        else if (b > a)
        {
            Banner(1);
            sound?.TriggerMatchLossVO();
            sound?.TriggerWinLoss(1);
            coins = DefeatCoins;
        }
        else
        {
            sound?.TriggerWinLoss(0);
            Banner(2);
            coins = DrawCoins;
        }
        SavedGame.AddCoins(coins);
        if (coinsText is not null) coinsText.text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        Log.Info($"Team match pays {coins} coins.");
    }

    private void Banner(int index)
    {
        if (taG is not null && index < tagsSprites.Count) taG.sprite = tagsSprites[index];
        if (taG is not null && index < bannerColors.Count) taG.color = bannerColors[index];
        if (bannerCaption is not null && index < bannerCaptions.Count) bannerCaption.text = bannerCaptions[index];
    }

    /// <summary>Highest kills first; members with equal kills keep their order (a stable sort into a new list).</summary>
    public static List<PlayerInfo> SortByKills(List<PlayerInfo>? records) =>
        records is null ? new List<PlayerInfo>() : records.OrderByDescending(r => r.playerKills).ToList();

    private static void FillRows(List<PlayerInfo> records, List<GameObject> rows, List<Text> names, List<Text> kills, List<Text> deaths, List<Image> flags)
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var shown = i < records.Count;
            rows[i]?.SetActive(shown);
            if (!shown) continue;
            var r = records[i];
            if (i < names.Count) names[i].text = r.playerName;
            if (i < kills.Count) kills[i].text = r.playerKills.ToString(CultureInfo.InvariantCulture);
            if (i < deaths.Count) deaths[i].text = r.playerDeaths.ToString(CultureInfo.InvariantCulture);
            if (i < flags.Count) flags[i].sprite = r.playerFlagSprite;
        }
    }
}
