using OutpostStrike.Game.Kits.Leaderboard;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Ranks;

/// <summary>
/// The leaderboards panel: kills and headshots side by side, the player's own block above each,
/// a refresh button, loading indicators and a message panel. Each refresh is numbered; a delivery
/// for an older refresh is ignored, so lists never mix two answers.
/// </summary>
public sealed partial class RankSystemHandler : Behaviour
{
    public const string Absent = "—";
    public const int NoNetworkMessage = 0;
    public const int TooFewMessage = 1;
    public const int NoAnswerMessage = 2;

    private static readonly ClassWide<RankSystemHandler> Slot = new();

    public static RankSystemHandler? Instance => Slot.Value;

    public List<PlayerRankInfo> PlayerKillsRank = new();
    public ScrollRect? scrollViewKillsRank;
    public GameObject? scrollContentKillsRank;
    public GameObject? scrollItemTemplateKillsRank;
    public GameObject? killsRankHolder;
    public GameObject? loadingKill;
    public List<PlayerRankInfo> PlayerHeadshotRank = new();
    public ScrollRect? scrollViewHeadshotRank;
    public GameObject? scrollContentHeadshotRank;
    public GameObject? scrollItemTemplateHeadshotRank;
    public GameObject? HeadshotRankHolder;
    public GameObject? loadingHeadshot;
    public GameObject? networkUnAvailablePanel;
    public Text? errorPanelText;
    public List<string> errorMessages = new();
    public Text? headshotName;
    public Text? headshotCount;
    public Image? headshotFlag;
    public Text? rankID;
    public GameObject? headshotPlayerDataHolder;
    public List<GameObject> headshotRanks = new();
    public GameObject? headshotFlair;
    public Text? killsName;
    public Text? killsCount;
    public Image? killsFlag;
    public Text? killRankID;
    public GameObject? killPlayerDataHolder;
    public List<GameObject> killRanks = new();
    public GameObject? killFlair;
    public Button? btnRefresh;
    public int killLimit;
    public int headshotLimit;

    /// <summary>Where the records come from; without one a refresh ends in the no-answer message.</summary>
    public LocalLeaderboardSource? dataSource;

    /// <summary>Seconds a refresh waits for its records before it gives up.</summary>
    public float refreshTimeout = 10f;

    [NotCopied] private int _refresh;
    [NotCopied] private bool _showWhenOpened;
    [NotCopied] private bool _killPlaceKnown;
    [NotCopied] private bool _headshotPlaceKnown;

    /// <summary>The player's id in the rankings, drawn and kept the first time it is asked for.</summary>
    public static int LocalPlayerId
    {
        get
        {
            var id = SavedGame.PlayerLocalId;
            if (id > 0) return id;
            id = 1_000_000 + Rand.Range(0, 1_000_000_000);
            SavedGame.PlayerLocalId = id;
            return id;
        }
    }

    protected override void Awake()
    {
        Slot.Value = this;
        if (dataSource is not null) dataSource.localPlayer = OwnEntry;
        if (App.IsNetworkReachable)
        {
            BtnRefreshUserRanks();
            return;
        }
        ReportNoNetwork();
        if (btnRefresh is not null) btnRefresh.interactable = true;
    }

    protected override void OnEnable()
    {
        if (!_showWhenOpened) return;
        _showWhenOpened = false;
        SetUserFetchedDataInScroll();
    }

    public void BtnRefreshUserRanks()
    {
        _refresh++;
        killLimit = 0;
        headshotLimit = 0;
        _showWhenOpened = false;
        CancelInvoke(nameof(TriggerNetworkUnAvaiablePanel));
        CancelInvoke(nameof(OnRefreshUnanswered));
        CancelInvoke(nameof(EnableBtnRefresh));
        Invoke(nameof(EnableBtnRefresh), 5f);
        if (btnRefresh is not null) btnRefresh.interactable = false;
        ShowBadge(killRanks, killFlair, 0);
        ShowBadge(headshotRanks, headshotFlair, 0);
        ClearRows(scrollContentHeadshotRank);
        ClearRows(scrollContentKillsRank);
        PlayerKillsRank.Clear();
        PlayerHeadshotRank.Clear();
        killsRankHolder?.SetActive(false);
        HeadshotRankHolder?.SetActive(false);
        killPlayerDataHolder?.SetActive(false);
        headshotPlayerDataHolder?.SetActive(false);
        networkUnAvailablePanel?.SetActive(false);
        loadingHeadshot?.SetActive(true);
        loadingKill?.SetActive(true);
        if (!App.IsNetworkReachable)
        {
            ReportNoNetwork();
            return;
        }
        Log.Info("Getting Data!");
        Invoke(nameof(OnRefreshUnanswered), refreshTimeout);
        var refresh = _refresh;
        dataSource?.Fetch(entries => Deliver(refresh, entries.ConvertAll(e => new PlayerRankInfo(e.Id, e.Name, e.Flag, e.Kills, e.Headshots))));
    }

    /// <summary>
    /// The records of refresh number <paramref name="refresh"/>: checked, kept and shown, or kept
    /// for the next opening while the panel is hidden. An older refresh's records are ignored.
    /// </summary>
    public void Deliver(int refresh, IEnumerable<PlayerRankInfo?> records)
    {
        if (refresh != _refresh)
        {
            Log.Info($"Leaderboard records of refresh {refresh} ignored; refresh {_refresh} is newer.");
            return;
        }
        CancelInvoke(nameof(OnRefreshUnanswered));
        PlayerKillsRank.Clear();
        foreach (var record in records)
            if (record is not null) PlayerKillsRank.Add(Checked(record));
        if (isActiveAndEnabled) SetUserFetchedDataInScroll();
        else _showWhenOpened = true;
    }

    /// <summary>The number of the latest refresh, which is the only one whose records are shown.</summary>
    public int CurrentRefresh => _refresh;

    public void EnableBtnRefresh()
    {
        if (btnRefresh is not null) btnRefresh.interactable = true;
    }

    public void TriggerNetworkUnAvaiablePanel()
    {
        networkUnAvailablePanel?.SetActive(true);
        HeadshotRankHolder?.SetActive(false);
        killsRankHolder?.SetActive(false);
        loadingHeadshot?.SetActive(false);
        loadingKill?.SetActive(false);
    }

    public void OnRefreshUnanswered()
    {
        Log.Warning($"The leaderboards did not answer within {refreshTimeout:0} s.");
        SetMessage(NoAnswerMessage);
        TriggerNetworkUnAvaiablePanel();
        EnableBtnRefresh();
    }

    private void ReportNoNetwork()
    {
        SetMessage(NoNetworkMessage);
        Invoke(nameof(TriggerNetworkUnAvaiablePanel), 2f);
        Log.Info("Error. Check internet connection!");
    }

    private void SetMessage(int index)
    {
        if (errorPanelText is not null && index < errorMessages.Count) errorPanelText.text = errorMessages[index];
    }

    private LeaderboardEntry? OwnEntry() => new LeaderboardEntry(LocalPlayerId, SavedGame.PlayerName,
        SavedGame.SelectedFlagId, SavedGame.PlayerKills, SavedGame.PlayerHeadshots);

    // Records from outside are shown only as plain, short names, known flags and counts of at least 0.
    private static PlayerRankInfo Checked(PlayerRankInfo r)
    {
        var name = PlayerNameRules.Clean(r.playerName);
        var flags = MMHandler.instance?.flagsSprites.Count ?? 0;
        return new PlayerRankInfo(r.playerID, name.Length > 0 ? name : "Unknown soldier",
            r.playerFlagID >= 0 && r.playerFlagID < flags ? r.playerFlagID : -1, Math.Max(0, r.playerKills), Math.Max(0, r.playerHeadshots));
    }

    private static void ClearRows(GameObject? content)
    {
        if (content is null) return;
        var rows = content.transform.childCount;
        for (var i = rows - 1; i >= 0; i--)
        {
            var row = content.transform.GetChild(i).gameObject;
            row.transform.SetParent(null);
            Destroy(row);
        }
    }
}
