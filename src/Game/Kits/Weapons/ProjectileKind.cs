namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>What a weapon fires: bullets that hit at once, or a body that flies and explodes.</summary>
public enum ProjectileKind
{
    Bullet,
    Grenade,
    Rocket,
    Plasma,
}
