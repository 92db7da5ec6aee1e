using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Tdm;

/// <summary>
/// The team-match manager. This first version holds what the player's death calls on it: the
/// death of a team A member and the player's return 5 s later.
/// </summary>
public sealed class DTMManagerScript : Behaviour
{
    public const float PlayerRespawnDelay = 5f;

    private static readonly ClassWide<DTMManagerScript> Slot = new();

    public static DTMManagerScript? Instance => Slot.Value;

    public GameObject? OwnPlayer;
    public float playerHealth = 100f;
    public float healthDivider = 10f;
    public List<Transform> teamAPos = new();

    /// <summary>Deaths per team A member id.</summary>
    public List<int> teamADeaths = new();
    public int teamBKills;

    protected override void Awake() => Slot.Value ??= this;

    public void IncreamntInTeamADeathsCounter(int id)
    {
        if (id < 0) return;
        while (teamADeaths.Count <= id) teamADeaths.Add(0);
        teamADeaths[id]++;
    }

    public void RespawnPlayer()
    {
        teamBKills++;
        Invoke(nameof(RePosMainPlayer), PlayerRespawnDelay);
    }

    public void RePosMainPlayer()
    {
        if (GameObject.FindWithTag("DeadPlayer") is { } body) Destroy(body);
        if (OwnPlayer is null) return;
        if (OwnPlayer.GetComponent<playercontroller>() is { } player)
        {
            player.hitpoints = player.maxhitpoints = playerHealth;
            player.playerHealthDiveder = healthDivider;
        }
        UIManagerScript.Insatnce?.ToSetTDMPlayerUI(true);
        if (teamAPos.Count > 0)
        {
            var spawn = teamAPos[Rand.Range(0, teamAPos.Count)];
            OwnPlayer.transform.rotation = spawn.rotation;
            OwnPlayer.transform.position = spawn.position;
        }
        OwnPlayer.SetActive(true);
    }
}
