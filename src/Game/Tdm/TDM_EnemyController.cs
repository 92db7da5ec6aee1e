namespace OutpostStrike.Game.Tdm;

/// <summary>On every team B soldier: its member id and name tag; asks for its return when it falls.</summary>
public sealed class TDM_EnemyController : TdmMember
{
    protected override List<PlayerInfo>? Records => DTMManagerScript.Instance?.teamBplayersData;

    protected override void AskForReturn(DTMManagerScript match) => match.SpawnTeamBCompanion(companionID);
}
