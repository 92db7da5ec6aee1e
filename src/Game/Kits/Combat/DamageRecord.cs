namespace OutpostStrike.Game.Kits.Combat;

/// <summary>
/// One hit on its way to what it hurts: how much, where it landed, who fired it (the shooter's
/// member id and team, carried by bullets, rounds, grenades, charges and the barrels they set
/// off) and what kind of hit it is.
/// </summary>
public readonly record struct DamageRecord(float Amount, HitZone Part, int ShooterId, int Team, DamageKind Kind)
{
    /// <summary>A hit from nobody in particular (a fall, a blast no one set off).</summary>
    public static DamageRecord Unowned(float amount, DamageKind kind) => new(amount, HitZone.None, 0, Teams.None, kind);

    /// <summary>The shooter of a bullet, before it lands.</summary>
    public static DamageRecord Shot(float amount, int shooterId, int team) => new(amount, HitZone.None, shooterId, team, DamageKind.Bullet);
}
