using System.Collections;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Tdm;

/// <summary>An arena of the team match: the spawn points of both teams, and the first spawn of both teams' bots.</summary>
public sealed class TDMGamePlayHnadlerScript : Behaviour
{
    private static readonly WaitForSeconds SpawnWait = new(0.3f);

    public List<Transform> teamAPlayerPos = new();
    public List<GameObject?> playerCompanion = new();
    public int companionTeamA;
    public List<Transform> teamBPlayerPos = new();
    public List<GameObject?> teamBCompanion = new();
    public int teamBBots;
    public List<GameObject> objDisableOnStart = new();
    public List<GameObject> objEnableOnStart = new();
    [NotCopied] public MMStats? msh;

    protected override void Start()
    {
        msh = MMStats.Instance ?? FindObjectOfType<MMStats>();
        companionTeamA = msh?.TeamANames.Count ?? 0;
        teamBBots = msh?.TeamBNames.Count ?? 0;
        foreach (var o in objDisableOnStart) o?.SetActive(false);
        foreach (var o in objEnableOnStart) o?.SetActive(true);
        var manager = GameManagerScript.Instance;
        manager?.SwitchToFPSController();
        if (Point(teamAPlayerPos) is { } start) manager?.ResetPlayerFPSPosition(start.gameObject);
        StartCoroutine(SpawnTeams());
        SoundHandlerScript.Insatnce?.TriggerAtStartVO();
    }

    /// <summary>Both teams' bots come from the copies the arena made at its build (new copies when there are none).</summary>
    private IEnumerator SpawnTeams()
    {
        yield return SpawnWait;
        // The player is one of team A's members; the templates carry the others' ids.
        for (var i = 0; i < companionTeamA - 1 && i < playerCompanion.Count; i++)
        {
            if (playerCompanion[i] is not { } template || Point(teamAPlayerPos) is not { } point) continue;
            Pool.Spawn(template, point.position, point.rotation).SetActive(true);
        }
        for (var i = 0; i < teamBBots && i < teamBCompanion.Count; i++)
        {
            if (teamBCompanion[i] is not { } template || Point(teamBPlayerPos) is not { } point) continue;
            Pool.Spawn(template, point.position, point.rotation).SetActive(true);
        }
    }

    /// <summary>A spawn point drawn uniformly from <paramref name="points"/>, or none when there is none.</summary>
    public static Transform? Point(List<Transform> points) => points.Count > 0 ? points[Rand.Range(0, points.Count)] : null;
}
