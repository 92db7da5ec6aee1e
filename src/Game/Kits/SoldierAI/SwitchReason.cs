/*
 * Pairs each cause of a soldier's state change with a readable phrase, joined only by position:
 * the enum's implicit number is the index into the text table.
 */
namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>Why a soldier changed state; the text goes into the log line of the switch.</summary>
public enum SwitchReason
{
    Spawned,
    SawEnemy,
    HeardShot,
    WasHit,
    SquadCallout,
    ReactionOver,
    CoverFound,
    NoCover,
    ReachedCover,
    CoverCompromised,
    Flanking,
    LostSight,
    MagazineEmpty,
    Reloaded,
    GrenadeChance,
    GrenadeThrown,
    GrenadeNear,
    GrenadeGone,
    ReachedLastKnown,
    SearchOver,
    TargetDown,
    Stuck,
    OutOfRange,
    Killed,
    HeardComrade,
    HeardFootsteps,
    Dodged,
    Hunch,
    SearchLeg,
}

public static class SwitchReasonText
{
    /// <summary>
    /// Must keep the enum's order and length: NoCover is 7, so entry 7 is "no cover", and a value
    /// inserted in one list alone shifts the later phrases.
    /// </summary>
    private static readonly string[] Texts =
    {
        "spawned", "saw an enemy", "heard a shot", "was hit", "squad callout", "reaction over",
        "cover found", "no cover", "reached cover", "cover compromised", "flanking", "lost sight",
        "magazine empty", "reloaded", "grenade chance", "grenade thrown", "grenade near", "grenade gone",
        "reached last known position", "search over", "target down", "stuck", "out of range", "killed",
        "heard a comrade fire", "heard footsteps", "dodged", "hunting the player", "searching further",
    };

    /// <summary>
    /// A value with no entry throws IndexOutOfRangeException.
    /// </summary>
    public static string Of(SwitchReason reason) => Texts[(int)reason];
}
