namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>How one weapon handles. Angles are degrees, rates are shots per second, times seconds.</summary>
public sealed record WeaponStats(string Name, WeaponClass Class)
{
    /// <summary>Damage of one bullet or pellet, or at the centre of an explosion.</summary>
    public float Damage { get; init; } = 25f;
    public float FireRate { get; init; } = 6f;
    public float Range { get; init; } = 120f;

    /// <summary>Half-angle of the cone the shots scatter in, firing from the hip and aiming.</summary>
    public float Spread { get; init; } = 2f;
    public float AimSpread { get; init; } = 0.6f;

    public int Magazine { get; init; } = 30;
    public float ReloadTime { get; init; } = 2f;

    /// <summary>Keeps firing while the trigger is held; otherwise one shot per press.</summary>
    public bool Automatic { get; init; }

    public int Pellets { get; init; } = 1;

    /// <summary>Field of view while aiming; a scoped weapon hides its model and shows the scope.</summary>
    public float AimFieldOfView { get; init; } = 45f;
    public bool Scoped { get; init; }

    /// <summary>Upward kick of the view per shot.</summary>
    public float Recoil { get; init; } = 1f;

    /// <summary>Push given to a body a bullet hits.</summary>
    public float Impact { get; init; } = 2f;

    public ProjectileKind Projectile { get; init; }
    public float ProjectileSpeed { get; init; } = 40f;
    public float ProjectileGravity { get; init; }
    public float ExplosionRadius { get; init; } = 5f;
    public float ExplosionForce { get; init; } = 12f;

    /// <summary>Whether the trigger shoots (the remote detonator plants and sets off charges instead, see <see cref="RemoteDetonator"/>).</summary>
    public bool Fires => Class != WeaponClass.RemoteDetonator;
}
