using OutpostStrike.Game.Data;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Tdm;

/// <summary>
/// The team-match manager. At the start it turns the line-up into one record per member (ids
/// equal positions; the player is the "Captain" record, id 1), then it counts kills and deaths
/// per member and per team, announces lead changes, brings dead bots back after 10 s and the
/// player after 5 s, and opens the result screen 2 s after the first team reaches 45 kills.
/// </summary>
public sealed partial class DTMManagerScript : Behaviour
{
    /// <summary>The player's record in team A: the line-up always puts the captain second.</summary>
    public const int PlayerMemberId = TDMPlayersHandlerScript.CaptainRow;
    public const int KillLimit = 45;
    public const float ResultDelay = 2f;

    private static readonly ClassWide<DTMManagerScript> Slot = new();

    public static DTMManagerScript? Instance => Slot.Value;

    public GameObject? OwnPlayer;
    public float playerHealth = 100f;
    public float healthDivider = 10f;

    /// <summary>Hit points the player wins back per second in a match (the solo rate would refill a match's health at once).</summary>
    public float playerRegen = 5f;
    public List<GameObject> objToDisable = new();
    public List<GameObject> objToEnable = new();
    [NotCopied] public MMStats? msh;
    public List<GameObject?> TDMEnemies = new();
    public List<PlayerInfo> teamAplayersData = new();
    public List<Transform> teamAPos = new();
    public int TeamAKills;
    public List<PlayerInfo> teamBplayersData = new();
    public List<Transform> teamBPos = new();
    public List<GameObject?> companionMembers = new();
    public int TeamBKills;
    public Text? teamAT;
    public Text? teamBT;
    public float healthIncrementAmount = FirstHealthBonus;
    public GameObject? TDMCompletaionScreen;

    /// <summary>The respawn count-down shown while the player is down.</summary>
    public GameObject? playerSpawnPanel;

    /// <summary>The kill limit was reached or time ran out: scores and records stay as they are.</summary>
    public bool MatchOver { get; private set; }

    protected override void Awake() => Slot.Value ??= this;

    protected override void Start()
    {
        SavedGame.TeamHintShown = true;
        Time.timeScale = 1f;
        msh = MMStats.Instance ?? FindObjectOfType<MMStats>();
        BuildRecords(teamAplayersData, msh?.TeamANames, msh?.TeamAFlagSprites);
        BuildRecords(teamBplayersData, msh?.TeamBNames, msh?.TeamBFlagSprites);
        GivePlayerItsId();
        if (FindObjectOfType<TDMGamePlayHnadlerScript>() is { } arena)
        {
            teamAPos = arena.teamAPlayerPos;
            teamBPos = arena.teamBPlayerPos;
        }
        foreach (var o in objToDisable) o?.SetActive(false);
        foreach (var o in objToEnable) o?.SetActive(true);
        RestorePlayerHealth();
        Log.Info($"Team match: {teamAplayersData.Count} against {teamBplayersData.Count}.");
    }

    /// <summary>
    /// The captain's id belongs to the player, not to a gun: every weapon it can hold carries it, so
    /// kills with any of them, after a switch, a pick-up or a shop buy, count on the captain's row.
    /// </summary>
    private void GivePlayerItsId()
    {
        if (OwnPlayer is null) return;
        if (OwnPlayer.GetComponent<Kits.SoldierAI.Combatant>() is { } me) me.memberId = PlayerMemberId;
        if (OwnPlayer.GetComponent<Kits.Weapons.WeaponCarousel>() is not { } carousel) return;
        foreach (var weapon in carousel.weapons)
            if (weapon?.GetComponent<Kits.Weapons.WeaponFire>() is { } fire) fire.playerID = PlayerMemberId;
    }

    /// <summary>One record per roster entry, whatever the list held before; ids are positions.</summary>
    private static void BuildRecords(List<PlayerInfo> records, List<string>? names, List<Sprite?>? flags)
    {
        records.Clear();
        if (names is null) return;
        for (var k = 0; k < names.Count; k++)
            records.Add(new PlayerInfo(k, names[k], flags is not null && k < flags.Count ? flags[k] : null));
    }

    /// <summary>The record of member <paramref name="id"/>, or none when the team has no such member.</summary>
    public static PlayerInfo? Find(List<PlayerInfo> records, int id)
    {
        foreach (var r in records)
            if (r.playerID == id) return r;
        return null;
    }

    /// <summary>The name shown for member <paramref name="id"/> in the kill feed.</summary>
    public static string NameOf(List<PlayerInfo> records, int id) => Find(records, id)?.playerName ?? "Soldier";

    private void RestorePlayerHealth()
    {
        if (OwnPlayer?.GetComponent<playercontroller>() is not { } player) return;
        player.hitpoints = player.maxhitpoints = playerHealth;
        player.playerHealthDiveder = healthDivider;
        player.regen = playerRegen;
    }

    public void EnableResultScreen() => TDMCompletaionScreen?.SetActive(true);

    /// <summary>The result screen has opened: nothing scores any more.</summary>
    public void EndMatch()
    {
        MatchOver = true;
        CancelInvoke(nameof(RePosMainPlayer));
    }
}
