using OutpostStrike.Game.Kits.Weapons;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>
/// A weapon's ratings from 0 to 1, worked out from its handling in the weapon table against every
/// other weapon that fires, so a gun that hits harder shows a longer damage bar. Damage and power
/// span a hundredfold, so they are rated on a log scale; ratings are rounded to whole percent.
/// </summary>
public readonly record struct WeaponRatings(float Damage, float Power, float Range, float Grip, float FireRate)
{
    private const float Floor = 0.08f;

    private static readonly WeaponStats[] Firing = WeaponTable.Weapons.Where(w => w.Fires).ToArray();
    private static readonly (float Min, float Max) HitSpan = Span(HitDamage);
    private static readonly (float Min, float Max) PowerSpan = Span(DamagePerSecond);
    private static readonly (float Min, float Max) RangeSpan = Span(w => w.Range);
    private static readonly (float Min, float Max) RateSpan = Span(w => w.FireRate);
    private static readonly (float Min, float Max) KickSpan = Span(Kick);

    public static WeaponRatings Of(int carouselId) => Of(WeaponTable.Weapons[carouselId]);

    public static WeaponRatings Of(WeaponStats w) => new(
        Round(Log(HitDamage(w), HitSpan)),
        Round(Log(DamagePerSecond(w), PowerSpan)),
        Round(Linear(w.Range, RangeSpan)),
        Round(1f - Linear(Kick(w), KickSpan) * (1f - Floor)),
        Round(Log(w.FireRate, RateSpan)));

    /// <summary>What one pull of the trigger deals: every pellet of a shotgun counts.</summary>
    private static float HitDamage(WeaponStats w) => w.Damage * w.Pellets;

    private static float DamagePerSecond(WeaponStats w) => HitDamage(w) * w.FireRate;

    /// <summary>How hard the gun is to hold on target: its kick and how widely it scatters from the hip.</summary>
    private static float Kick(WeaponStats w) => w.Recoil + w.Spread * 0.5f;

    private static (float, float) Span(Func<WeaponStats, float> value) => (Firing.Min(value), Firing.Max(value));

    private static float Linear(float v, (float Min, float Max) span) =>
        Math.Clamp(Floor + (1f - Floor) * (v - span.Min) / MathF.Max(span.Max - span.Min, 1e-6f), 0f, 1f);

    private static float Log(float v, (float Min, float Max) span) =>
        Math.Clamp(Floor + (1f - Floor) * MathF.Log(v / span.Min) / MathF.Max(MathF.Log(span.Max / span.Min), 1e-6f), 0f, 1f);

    private static float Round(float v) => MathF.Round(v * 100f) / 100f;
}
