using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>What the game does with the player's hits on bodies: headshot counting and damage numbers.</summary>
public interface IHitFeedback
{
    /// <summary>A head was hit, at most once per burst's latch.</summary>
    void Headshot(GameObject target);

    void BodyHit(GameObject target);
}
