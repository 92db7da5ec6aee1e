using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>The leader of a squad: its followers keep formation around it while nobody fights, and a sighting by one is passed to all.</summary>
public sealed class SquadCaptain : Behaviour
{
    public List<FormationFollower> squadMembers = new();

    protected override void Start()
    {
        for (var i = 0; i < squadMembers.Count; i++)
            if (squadMembers[i] is { } member) member.captain = this;
    }

    /// <summary>Replaces the squad with <paramref name="members"/>.</summary>
    public void SetMembers(List<FormationFollower> members)
    {
        squadMembers = members;
        Start();
    }
}
