using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Tdm;

/// <summary>
/// A small match: the selection state in team mode with a line-up of three against four, a sound
/// facade whose lead cues can be told apart, the match manager with spawn points, and a result
/// screen object. Soldiers are bare bodies with health and a member controller.
/// </summary>
internal sealed class MatchRig
{
    public static readonly string[] TeamA = ["Rook", "Captain", "Viper"];
    public static readonly string[] TeamB = ["Nomad", "Sable", "Onyx", "Pike"];

    public MatchRig(TestEngine t)
    {
        T = t;
        Stats = new GameObject("MMStats").AddComponent<MMStats>();
        Stats.selectedMode = GameManagerScript.TeamMode;
        Stats.TeamANames.AddRange(TeamA);
        Stats.TeamBNames.AddRange(TeamB);
        foreach (var _ in TeamA) Stats.TeamAFlagSprites.Add(null);
        foreach (var _ in TeamB) Stats.TeamBFlagSprites.Add(null);

        var sound = new GameObject("Sound");
        sound.SetActive(false);
        new GameObject("Listener").AddComponent<AudioListener>();
        Sound = sound.AddComponent<SoundHandlerScript>();
        Sound.bgSource = sound.AddComponent<AudioSource>();
        Sound.otherSource = sound.AddComponent<AudioSource>();
        Sound.bgSource.playOnAwake = Sound.otherSource.playOnAwake = false;
        sound.SetActive(true);

        var go = new GameObject("Match");
        go.SetActive(false);
        Match = go.AddComponent<DTMManagerScript>();
        Result = new GameObject("Result");
        Result.SetActive(false);
        Match.TDMCompletaionScreen = Result;
        Match.teamAPos.Add(Point("A spawn", new Vector3(-40f, 0f, 0f)));
        Match.teamBPos.Add(Point("B spawn", new Vector3(40f, 0f, 0f)));
        go.SetActive(true);
        t.Step(2);
    }

    public TestEngine T { get; }
    public MMStats Stats { get; }
    public SoundHandlerScript Sound { get; }
    public DTMManagerScript Match { get; }
    public GameObject Result { get; }

    public void Seconds(float seconds) => T.Step((int)MathF.Round(seconds * 60f));

    /// <summary>A team B soldier template (or team A with <paramref name="teamA"/>) for member <paramref name="id"/>.</summary>
    public static GameObject Template(int id, bool teamA = false, float health = 100f)
    {
        var t = GameObject.CreateTemplate(teamA ? $"Companion {id}" : $"Soldier {id}");
        var h = t.AddComponent<HealthScript>();
        h.health = health;
        h.killPerson = id;
        h.killByTeamID = teamA ? HealthScript.KillerTeamB : HealthScript.KillerTeamA;
        var c = t.AddComponent<Combatant>();
        c.team = teamA ? Combatant.TeamA : Combatant.TeamB;
        c.memberId = id;
        TdmMember m = teamA ? t.AddComponent<PlayerCompanionHandlerScript>() : t.AddComponent<TDM_EnemyController>();
        m.companionID = id;
        return t;
    }

    public HealthScript Place(GameObject template) => EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity).GetComponent<HealthScript>()!;

    /// <summary>Stops every cue, runs <paramref name="act"/>, and says whether a cue started.</summary>
    public bool CuePlayed(Action act)
    {
        Sound.otherSource!.Stop();
        act();
        return Sound.otherSource.isPlaying;
    }

    private static Transform Point(string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.position = at;
        return go.transform;
    }
}
