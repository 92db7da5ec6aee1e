/*
 * Gives the consent states a caller can tell apart; Unknown is zero, so an unset field reads as
 * Unknown.
 */
namespace OutpostStrike.Platform;

public enum ConsentStatus
{
    Unknown,
    Required,
    NotRequired,
    Obtained,
}
