using System.Numerics;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// How a weapon moves through its reload, by class: magazine weapons tilt, drop the magazine, seat
/// a fresh one and work the slide or handle; bolt guns do the same and then cycle the bolt;
/// shotguns roll over and push shells in one by one, then pump; launchers dip and slide a round in.
/// Positions are metres in the model's frame, angles degrees.
/// </summary>
public static class ReloadMotion
{
    private const float Drop = 0.3f;
    private const int Shells = 3;

    public static ReloadPose Rest(WeaponClass kind) => new(Vector3.Zero, Vector3.Zero, Vector3.Zero, StyleOf(kind) != ReloadStyle.Shells);

    /// <summary>Where in the reload (0 to 1) the slide, bolt, pump or latch is worked, with its sound.</summary>
    public static float ChargeAt(WeaponClass kind) => StyleOf(kind) switch
    {
        ReloadStyle.Shells => 0.86f,
        ReloadStyle.Tube => 0.74f,
        _ => 0.7f,
    };

    public static ReloadPose Of(WeaponClass kind, float progress)
    {
        var p = Math.Clamp(progress, 0f, 1f);
        var held = Seg(p, 0f, 0.15f) - Seg(p, 0.86f, 1f);
        var charge = Bump(p, ChargeAt(kind), ChargeAt(kind) + 0.12f);
        return StyleOf(kind) switch
        {
            ReloadStyle.Shells => ShellPose(p, held, charge),
            ReloadStyle.Tube => TubePose(p, held, charge),
            var style => MagazinePose(p, held, charge, style == ReloadStyle.Bolt),
        };
    }

    private static ReloadPose MagazinePose(float p, float held, float charge, bool bolt)
    {
        var magazine = p < 0.38f ? -Drop * Seg(p, 0.15f, 0.35f) : -Drop * (1f - Seg(p, 0.4f, 0.62f));
        var seat = Bump(p, 0.62f, 0.7f);
        var offset = new Vector3(-0.03f * held, -0.05f * held + 0.012f * seat, -0.04f * charge);
        var euler = new Vector3(12f * held, -8f * held, (bolt ? 36f : 28f) * held + (bolt ? 14f * charge : 0f));
        return new ReloadPose(offset, euler, new Vector3(0f, magazine, 0f), p is < 0.35f or > 0.4f);
    }

    private static ReloadPose ShellPose(float p, float held, float charge)
    {
        // The loading port faces up while the shells go in under the receiver.
        var cycle = Math.Clamp((p - 0.12f) / 0.72f, 0f, 0.9999f) * Shells;
        var within = cycle - MathF.Floor(cycle);
        var loading = p is > 0.12f and < 0.84f;
        var push = loading ? Bump(within, 0.55f, 1f) : 0f;
        var offset = new Vector3(-0.02f * held, -0.04f * held + 0.01f * push, -0.06f * charge);
        var euler = new Vector3(8f * held, -6f * held, -34f * held);
        var shell = new Vector3(0f, -0.12f * (1f - Seg(within, 0.1f, 0.7f)), 0f);
        return new ReloadPose(offset, euler, shell, loading && within < 0.75f);
    }

    private static ReloadPose TubePose(float p, float held, float charge)
    {
        var round = new Vector3(0f, 0f, 0.35f * (1f - Seg(p, 0.3f, 0.66f)));
        var offset = new Vector3(0f, -0.08f * held, 0.02f * charge);
        var euler = new Vector3(26f * held + 4f * charge, -10f * held, 6f * held);
        return new ReloadPose(offset, euler, round, p is < 0.12f or > 0.28f);
    }

    private static ReloadStyle StyleOf(WeaponClass kind) => kind switch
    {
        WeaponClass.Shotgun => ReloadStyle.Shells,
        WeaponClass.Sniper => ReloadStyle.Bolt,
        WeaponClass.GrenadeLauncher or WeaponClass.RocketLauncher => ReloadStyle.Tube,
        _ => ReloadStyle.Magazine,
    };

    /// <summary>An eased step from 0 at <paramref name="a"/> to 1 at <paramref name="b"/>.</summary>
    private static float Seg(float p, float a, float b)
    {
        var t = Math.Clamp((p - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Up from 0 to 1 and back to 0 between <paramref name="a"/> and <paramref name="b"/>.</summary>
    private static float Bump(float p, float a, float b) => p <= a || p >= b ? 0f : MathF.Sin((p - a) / (b - a) * MathF.PI);

    private enum ReloadStyle
    {
        Magazine,
        Bolt,
        Shells,
        Tube,
    }
}

/// <summary>One moment of a reload: the gun's offset and turn, and where its magazine (or shell, or round) is and whether it shows.</summary>
public readonly record struct ReloadPose(Vector3 Offset, Vector3 Euler, Vector3 Magazine, bool MagazineShown);
