using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Tdm;

public sealed partial class DTMManagerScript
{
    public const float BotRespawnDelay = 10f;
    public const float PlayerRespawnDelay = 5f;
    public const float FirstHealthBonus = 10f;

    /// <summary>Returns waiting at once in a match, made with it: all seven bots down together.</summary>
    private const int ReturnRoom = 16;

    private static readonly Action<Behaviour> ReturnOldest = static match => ((DTMManagerScript)match).SpawnOldest();

    // Every return waits the same ten seconds, so they come due in the order they were asked for.
    [NotCopied] private readonly Queue<PendingReturn> _returns = new(ReturnRoom);

    /// <summary>However many matches were played, a returning soldier gets at most this much extra health.</summary>
    public const float MaxHealthBonus = 100f;

    public void SpawnTeamBCompanion(int id)
    {
        IncreamntInTeamBDeathsCounter(id);
        AskReturn(new PendingReturn(Template(TDMEnemies, id), TDMGamePlayHnadlerScript.Point(teamBPos), Combatant.TeamB, id));
    }

    public void SpawnTeamACompanion(int id)
    {
        IncreamntInTeamADeathsCounter(id);
        AskReturn(new PendingReturn(Template(companionMembers, id), TDMGamePlayHnadlerScript.Point(teamAPos), Combatant.TeamA, id));
    }

    /// <summary>Like a routine, a return is refused while the match is switched off, and ends when it is.</summary>
    private void AskReturn(in PendingReturn pending)
    {
        if (StartTimedStep(BotRespawnDelay, ReturnOldest)) _returns.Enqueue(pending);
    }

    // Switching the match off ends its timed steps; switching only this behaviour off does not.
    protected override void OnDisable()
    {
        if (!gameObject.activeInHierarchy) _returns.Clear();
    }

    private void SpawnOldest()
    {
        if (_returns.TryDequeue(out var r)) SpawnObject(r.Template, r.Point, r.Team, r.Id);
    }

    /// <summary>
    /// Member <paramref name="id"/> is back at a spawn point of its team: the cleared body, put back
    /// as a new copy, or a new copy when there is none.
    /// </summary>
    public void SpawnObject(GameObject? template, Transform? point, int team, int id)
    {
        if (template is null || point is null) return;
        var bot = Pool.Spawn(template, point.position, point.rotation);
        bot.SetActive(true);
        var health = bot.GetComponent<HealthScript>();
        if (health is not null) health.killPerson = id;
        if (bot.GetComponent<TDM_EnemyController>() is { } enemy)
        {
            if (health is not null) health.health += healthIncrementAmount;
            enemy.companionID = id;
            healthIncrementAmount = MathF.Min(MaxHealthBonus, healthIncrementAmount + HealthBonusStep(SavedGame.TeamMatchesPlayed));
        }
        if (bot.GetComponent<PlayerCompanionHandlerScript>() is { } companion) companion.companionID = id;
        if (bot.GetComponent<Combatant>() is { } combatant)
        {
            combatant.team = team;
            combatant.memberId = id;
        }
    }

    /// <summary>How much tougher each returning soldier gets: more the more matches the player has played.</summary>
    public static float HealthBonusStep(int matchesPlayed) => matchesPlayed switch
    {
        >= 9 => 50f,
        >= 7 => 40f,
        >= 5 => 30f,
        >= 3 => 20f,
        _ => 10f,
    };

    /// <summary>The player is down: team B scores (and its last shooter the kill), and the player returns 5 s later.</summary>
    public void RespawnPlayer()
    {
        // With no known shooter the id is -1, which matches no record, so only the team's score
        // rises.
        var shooter = OwnPlayer?.GetComponent<playercontroller>()?.hitBy ?? -1;
        // The shooter's record must come before the team's score: the 45th kill sets MatchOver,
        // and Count then ignores the call.
        IncreamntInTeamBKillsCounter(shooter);
        DoIncrementInTeamBKills();
        // This kill may just have ended the match, and then the player stays down.
        if (MatchOver) return;
        playerSpawnPanel?.SetActive(true);
        Invoke(nameof(RePosMainPlayer), PlayerRespawnDelay);
    }

    public void RePosMainPlayer()
    {
        if (GameObject.FindWithTag("DeadPlayer") is { } body) Pool.Renew(body, 0f);
        RestorePlayerHealth();
        if (OwnPlayer?.GetComponent<playercontroller>() is { } player) player.hitBy = -1;
        UIManagerScript.Insatnce?.ToSetTDMPlayerUI(true);
        if (OwnPlayer is not null && TDMGamePlayHnadlerScript.Point(teamAPos) is { } spawn)
        {
            OwnPlayer.transform.rotation = spawn.rotation;
            OwnPlayer.transform.position = spawn.position;
            OwnPlayer.GetComponent<Kits.Weapons.BodyLook>()?.Face(spawn.forward);
        }
        if (GameManagerScript.Instance is { } manager) manager.ToSetFpsController(true);
        else OwnPlayer?.SetActive(true);
    }

    private static GameObject? Template(List<GameObject?> templates, int id)
    {
        // An id outside the list gives null, and SpawnObject then ends after its wait without
        // making a bot.
        if (id >= 0 && id < templates.Count) return templates[id];
        Log.Warning($"No respawn template for member {id} (there are {templates.Count}).");
        return null;
    }

    private readonly record struct PendingReturn(GameObject? Template, Transform? Point, int Team, int Id);
}
