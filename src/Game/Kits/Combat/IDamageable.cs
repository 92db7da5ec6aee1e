namespace OutpostStrike.Game.Kits.Combat;

/// <summary>
/// Something with health that the damage route hands its hits to directly: a soldier's health, the
/// player, a target. Its own "Damage" operation, which content and level events call by name, takes
/// the same amount.
/// </summary>
public interface IDamageable
{
    bool IsDead { get; }

    void TakeDamage(in DamageRecord hit);
}
