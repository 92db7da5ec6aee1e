/*
 * Keeps the team scores and each member's kills and deaths. The two are counted by separate calls,
 * so a kill needs both, the member's first; once MatchOver is set, neither changes.
 */
using OutpostStrike.Game.Audio;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Tdm;

public sealed partial class DTMManagerScript
{
    public void IncreamntInTeamAKillsCounter(int id) => Count(teamAplayersData, id, kill: true);

    public void IncreamntInTeamBKillsCounter(int id) => Count(teamBplayersData, id, kill: true);

    public void IncreamntInTeamADeathsCounter(int id) => Count(teamAplayersData, id, kill: false);

    public void IncreamntInTeamBDeathsCounter(int id) => Count(teamBplayersData, id, kill: false);

    public void DoIncrementInTeamAKills()
    {
        if (MatchOver) return;
        // Read before the increment, because only a kill from a tie changes the lead: 3-3 to 4-3
        // plays the voice line, 4-3 to 5-3 does not. The first kill of a match, from 0-0, counts
        // too.
        var level = TeamAKills == TeamBKills;
        TeamAKills++;
        Show(teamAT, TeamAKills);
        if (TeamAKills >= KillLimit) ReachLimit();
        if (level) SoundHandlerScript.Insatnce?.TriggerTakingLeadVO();
    }

    public void DoIncrementInTeamBKills()
    {
        if (MatchOver) return;
        var level = TeamAKills == TeamBKills;
        TeamBKills++;
        Show(teamBT, TeamBKills);
        if (TeamBKills >= KillLimit) ReachLimit();
        if (level) SoundHandlerScript.Insatnce?.TriggerLosingLeadVO();
    }

    /// <summary>The first team to the limit wins: the scores freeze and the result screen is due once.</summary>
    private void ReachLimit()
    {
        // Set at once rather than with the result screen, so kills during the delay add nothing
        // and cannot schedule the screen again.
        MatchOver = true;
        Log.Info($"Kill limit reached: {TeamAKills} to {TeamBKills}.");
        Invoke(nameof(EnableResultScreen), ResultDelay);
    }

    private void Count(List<PlayerInfo> records, int id, bool kill)
    {
        // An id without a record is skipped silently.
        if (MatchOver || Find(records, id) is not { } record) return;
        if (kill) record.playerKills++;
        else record.playerDeaths++;
    }

    private static void Show(Platform.UI.Text? label, int value)
    {
        if (label is not null) label.text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
