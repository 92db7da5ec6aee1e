namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// The cone a shot scatters in: the weapon's hip or aimed spread, widened by moving, running and
/// being in the air, narrowed by crouching. The first shot after a pause, from a steady stance, goes
/// where the crosshair is (through the lens for scoped weapons; never for pellets).
/// </summary>
public static class WeaponSpread
{
    /// <summary>Seconds without a shot after which the next one counts as the first of a burst.</summary>
    public const float FirstShotPause = 0.3f;

    public static float StanceFactor(ShooterStance stance) => stance switch
    {
        ShooterStance.Crouched => 0.6f,
        ShooterStance.Walking => 1.6f,
        ShooterStance.Running => 2.6f,
        ShooterStance.Airborne => 3.5f,
        _ => 1f,
    };

    /// <summary>Half-angle in degrees of the cone of the next shot.</summary>
    public static float Of(WeaponStats stats, ShooterStance stance, bool aiming, bool firstOfBurst)
    {
        var steady = stance is ShooterStance.Still or ShooterStance.Crouched || (aiming && stance == ShooterStance.Walking);
        // A scope only helps through the lens, and pellets always spread.
        if (firstOfBurst && steady && stats.Pellets <= 1 && (aiming || !stats.Scoped)) return 0f;
        return (aiming ? stats.AimSpread : stats.Spread) * StanceFactor(stance);
    }
}
