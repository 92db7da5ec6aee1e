/*
 * Names a soldier's current activity, which its senses and rig read.
 */
namespace OutpostStrike.Game.Kits.SoldierAI;

public enum SoldierState
{
    Idle,
    Alert,
    MoveToCover,
    FightFromCover,
    Engage,
    Reposition,
    Reload,
    /// <summary>
    /// The rig raises the arms here even when not aiming.
    /// </summary>
    ThrowGrenade,
    DodgeGrenade,
    Chase,
    Search,
    DodgeShot,
    Flank,
    Dead,
}
