namespace OutpostStrike.Game.Tdm;

/// <summary>On every team A companion: its member id and name tag; asks for its return when it falls.</summary>
public sealed class PlayerCompanionHandlerScript : TdmMember
{
    protected override List<PlayerInfo>? Records => DTMManagerScript.Instance?.teamAplayersData;

    protected override void AskForReturn(DTMManagerScript match) => match.SpawnTeamACompanion(companionID);
}
