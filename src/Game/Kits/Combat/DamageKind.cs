namespace OutpostStrike.Game.Kits.Combat;

/// <summary>What dealt a hit.</summary>
public enum DamageKind
{
    Bullet,
    Blast,
    Fall,
}
