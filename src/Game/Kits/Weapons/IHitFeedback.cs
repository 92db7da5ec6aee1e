using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>What the game does with the player's hits on bodies: headshot counting, damage numbers, what a kill sets off.</summary>
public interface IHitFeedback
{
    /// <summary>A head was hit, at most once per burst's latch.</summary>
    void Headshot(GameObject target);

    void BodyHit(GameObject target);

    /// <summary>The hit killed what it landed on.</summary>
    void Killed(GameObject target, HitZone part, WeaponClass weapon);
}
