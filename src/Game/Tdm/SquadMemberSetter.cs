using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Tdm;

/// <summary>Gives a squad captain its members when created, in place of the captain's own list.</summary>
public sealed class SquadMemberSetter : Behaviour
{
    public SquadCaptain? captain;
    public List<FormationFollower> squadMembers = new();

    protected override void Awake() => captain?.SetMembers(squadMembers);
}
