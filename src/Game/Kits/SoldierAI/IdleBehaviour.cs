namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>What a soldier does while it knows of no enemy.</summary>
public enum IdleBehaviour
{
    /// <summary>Walks its patrol points in a loop (stands guard without any).</summary>
    Patrol,

    /// <summary>Stands its ground and looks around, now and then a few steps to a new spot.</summary>
    Search,

    /// <summary>Strolls to random places around where it started.</summary>
    Wander,
}
