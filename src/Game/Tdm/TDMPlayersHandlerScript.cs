/*
 * Opening the screen in scene "MM" draws both teams into TeamAPlayers and TeamBPlayers, copies
 * names and flags to MMStats, and then runs three coroutines side by side: one reveal per team and
 * the count-down. The order matters, since the hand-over and the reveals only read what DrawTeams
 * left in those lists. Both the count-down and the start button, which appears after team B's last
 * row, end in onStartMatch.
 */
using System.Collections;
using System.Globalization;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>
/// The line-up screen of the menu: draws both teams from the bot pool (the player second in team
/// A as "Captain" with their own flag), hands the whole line-up to the selection state at once,
/// reveals the rows one by one, and starts the match after a five-second count-down or on start.
/// </summary>
public sealed class TDMPlayersHandlerScript : Behaviour
{
    public const string CaptainName = "Captain";
    public const int CaptainRow = 1;
    public const int CaptainRecordId = 56;
    public const int TeamBSize = 4;
    public const int CountDownStart = 5;

    private static readonly WaitForSecondsRealtime TeamARowWait = new(0.7f);
    private static readonly WaitForSecondsRealtime TeamBRowWait = new(0.6f);
    private static readonly WaitForSeconds Second = new(1f);

    public List<Sprite> flages = new();
    public string ownPlayerName = CaptainName;
    public Sprite? ownPlayerFlagSprite;
    public List<PlayerInfo> BOTS = new();
    public List<PlayerInfo> TeamAPlayers = new();
    /// <summary>
    /// Index of team A's last row, so one less than its size, whereas playerInTeamB is a plain
    /// count.
    /// </summary>
    public int playerInTeamA;
    public List<PlayerInfo> TeamBPlayers = new();
    public int playerInTeamB = TeamBSize;
    public List<GameObject> teamAPlayerDataHolder = new();
    public List<Image> teamAPlayerFlags = new();
    public List<Text> teamAPlayersName = new();
    public List<Text> teamAPlayersKills = new();
    public List<Text> teamAPlayersDeaths = new();
    public List<GameObject> teamBPlayerDataHolder = new();
    public List<Image> teamBPlayerFlags = new();
    public List<Text> teamBPlayersName = new();
    public List<Text> teamBPlayersKills = new();
    public List<Text> teamBPlayersDeaths = new();
    public GameObject? btnStart;
    public Text? countDown;
    public int counter = CountDownStart;

    /// <summary>Starts the match scene; the menu wires its own load here.</summary>
    public UIEvent onStartMatch = new();
    [NotCopied] public MMStats? msh;

    protected override void OnEnable()
    {
        msh = MMStats.Instance ?? FindObjectOfType<MMStats>();
        btnStart?.SetActive(false);
        // In any other scene the screen only looks up msh and hides the start button; no teams are
        // drawn and no count-down runs.
        if (Scenes.ActiveName != "MM") return;
        HideRows(teamAPlayerDataHolder);
        HideRows(teamBPlayerDataHolder);
        counter = CountDownStart;
        if (countDown is not null) countDown.text = "";
        DrawTeams();
        HandOver();
        StartCoroutine(AssigningTeamAData());
        StartCoroutine(AssigningTeamBData());
        StartCoroutine(StartCountDown());
    }

    /// <summary>Empties both teams, then draws 2 to 4 for team A (the player second) and 4 for team B.</summary>
    public void DrawTeams()
    {
        TeamAPlayers.Clear();
        TeamBPlayers.Clear();
        var flagId = SavedGame.SelectedFlagId;
        ownPlayerFlagSprite = flagId >= 0 && flagId < flages.Count ? flages[flagId] : null;
        if (ownPlayerFlagSprite is null && flages.Count > 0) Log.Warning($"There is no flag {flagId} (there are {flages.Count}); the captain flies none.");
        ownPlayerName = CaptainName;
        // The upper bound is exclusive, so this gives 1 to 3, and the inclusive loop below makes 2
        // to 4 members. A draw of 1 fills row 0 with a bot and row 1 with the captain, so the
        // captain's row is always reached.
        playerInTeamA = Rand.Range(1, 4);
        playerInTeamB = TeamBSize;
        for (var i = 0; i <= playerInTeamA; i++)
            TeamAPlayers.Add(i == CaptainRow ? new PlayerInfo(CaptainRecordId, ownPlayerName, ownPlayerFlagSprite) : DrawBot());
        for (var i = 0; i < playerInTeamB; i++) TeamBPlayers.Add(DrawBot());
    }

    private PlayerInfo DrawBot()
    {
        // Bots are drawn with replacement and not copied: one PlayerInfo can fill several rows, in
        // both teams too, and a change to it shows in the pool and in all of them.
        if (BOTS.Count > 0) return BOTS[Rand.Range(0, BOTS.Count)];
        Log.Warning("The bot pool is empty; a nameless soldier takes the place.");
        return new PlayerInfo(0, "Soldier", null);
    }

    /// <summary>The whole line-up goes to the match at once, so starting early never plays short-handed.</summary>
    private void HandOver()
    {
        if (msh is null) return;
        // Cleared first so that reopening the screen replaces the line-up instead of adding to it.
        // Names and flags are filled in step, so one index means one member in both lists, and the
        // name counts later limit how many bots the arena spawns.
        msh.TeamANames.Clear();
        msh.TeamAFlagSprites.Clear();
        msh.TeamBNames.Clear();
        msh.TeamBFlagSprites.Clear();
        foreach (var p in TeamAPlayers)
        {
            msh.TeamANames.Add(p.playerName);
            msh.TeamAFlagSprites.Add(p.playerFlagSprite);
        }
        foreach (var p in TeamBPlayers)
        {
            msh.TeamBNames.Add(p.playerName);
            msh.TeamBFlagSprites.Add(p.playerFlagSprite);
        }
    }

    public IEnumerator AssigningTeamAData()
    {
        for (var row = 0; row <= playerInTeamA && row < TeamAPlayers.Count; row++)
        {
            yield return TeamARowWait;
            ShowRow(TeamAPlayers[row], row, teamAPlayerDataHolder, teamAPlayerFlags, teamAPlayersName, teamAPlayersKills, teamAPlayersDeaths);
        }
    }

    public IEnumerator AssigningTeamBData()
    {
        for (var row = 0; row < TeamBPlayers.Count; row++)
        {
            yield return TeamBRowWait;
            ShowRow(TeamBPlayers[row], row, teamBPlayerDataHolder, teamBPlayerFlags, teamBPlayersName, teamBPlayersKills, teamBPlayersDeaths);
        }
        // Comes after four waits of 0.6 s, about 2.4 s in, while a team A of four needs 2.8 s for
        // its rows.
        btnStart?.SetActive(true);
    }

    public IEnumerator StartCountDown()
    {
        while (true)
        {
            yield return Second;
            // Written before the decrement, so it shows 5 down to 1 and no 0; the extra second
            // after the loop keeps "1 Sec." up, and the match starts about six seconds after
            // opening.
            if (countDown is not null) countDown.text = counter.ToString(CultureInfo.InvariantCulture) + " Sec.";
            counter--;
            SoundHandlerScript.Insatnce?.TriggerTimerSFX();
            if (counter <= 0) break;
        }
        yield return Second;
        onStartMatch.Invoke();
    }

    public void BtnStartOnClick() => onStartMatch.Invoke();

    private static void ShowRow(PlayerInfo p, int row, List<GameObject> holders, List<Image> flags, List<Text> names, List<Text> kills, List<Text> deaths)
    {
        if (row < flags.Count) flags[row].overrideSprite = p.playerFlagSprite;
        if (row < names.Count) names[row].text = p.playerName;
        if (row < kills.Count) kills[row].text = p.playerKills.ToString(CultureInfo.InvariantCulture);
        if (row < deaths.Count) deaths[row].text = p.playerDeaths.ToString(CultureInfo.InvariantCulture);
        // Switched on last, so the row appears already filled. Each list has its own bounds check,
        // so a shorter one only leaves its part out.
        if (row < holders.Count) holders[row].SetActive(true);
    }

    private static void HideRows(List<GameObject> rows)
    {
        foreach (var row in rows) row?.SetActive(false);
    }
}
