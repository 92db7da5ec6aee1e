namespace OutpostStrike.Game.Kits.Combat;

/// <summary>Whatever belongs to a side of the fight; bullets do not hurt their shooter's own side.</summary>
public interface ITeamMember
{
    int Team { get; }
}
