/*
 * Turns trigger pulls into shots, reloads and grenade throws. TryFire refuses while reloading or
 * before _nextShot; otherwise it spends a round, fixes one spread for the shot and calls
 * FireBullet per pellet or Launch once. Bullets resolve at once by raycast through Hit, while
 * launched projectiles carry their damage and blast values with them. A reload only sets
 * _reloading and _reloadEnds; Update polls that time and calls FinishReload, so ammo changes at
 * the end.
 */
using System.Numerics;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

public sealed partial class WeaponFire
{
    private const float HeadshotLatchSeconds = 1.5f;
    private const float EmptyClickGap = 0.3f;

    /// <summary>Projectile template for launchers (carries <see cref="Projectile"/>).</summary>
    public GameObject? projectile;

    /// <summary>Hand-grenade template thrown on releasing "ThrowGrenade" (carries <see cref="ThrownGrenade"/>).</summary>
    public GameObject? grenade;
    public float throwSpeed = 14f;

    [NotCopied] private float _nextShot;
    [NotCopied] private bool _reloading;
    [NotCopied] private float _reloadEnds;
    /// <summary>
    /// Negative infinity leaves the latch open, so the very first headshot counts.
    /// </summary>
    [NotCopied] private float _headshotLatchEnds = float.NegativeInfinity;
    [NotCopied] private bool _aiming;
    [NotCopied] private float _lastShot = float.NegativeInfinity;
    /// <summary>
    /// Cone half-angle in degrees, set once per shot by TryFire and shared by all its pellets; each
    /// pellet still scatters separately inside it.
    /// </summary>
    [NotCopied] private float _shotSpread;

    /// <summary>A burst counts at most one headshot per 1.5 s.</summary>
    public bool HeadshotLatched => Time.time < _headshotLatchEnds;

    public void TryFire()
    {
        if (!stats.Fires || _reloading || Time.time < _nextShot) return;
        // Firing the last round already starts a reload, but OnDisable cancels a reload without
        // refilling, so a weapon can come back here empty.
        if (ammo <= 0)
        {
            if (emptyClip is not null) source?.PlayOneShot(emptyClip);
            _nextShot = Time.time + EmptyClickGap;
            StartReload();
            return;
        }
        ammo--;
        // The floor of 0.1 avoids dividing by zero and caps the wait at 10 s; a rate of 6 gives
        // about 0.17 s.
        _nextShot = Time.time + 1f / MathF.Max(0.1f, stats.FireRate);
        // Must run before _lastShot is overwritten, or the pause would always read as zero. At 6
        // shots per second the 0.17 s gap is under 0.3 s, so sustained fire scatters; at 2 per
        // second each shot counts as a first one.
        _shotSpread = WeaponSpread.Of(stats, Stance, _aiming, Time.time - _lastShot > WeaponSpread.FirstShotPause);
        _lastShot = Time.time;
        if (stats.Projectile == ProjectileKind.Bullet)
            for (var i = 0; i < Math.Max(1, stats.Pellets); i++) FireBullet();
        else Launch();
        if (fireClip is not null && source is not null)
        {
            source.pitch = firePitch * (0.95f + Rand.value * 0.1f);
            source.PlayOneShot(fireClip);
        }
        // The factors multiply: aiming while crouched gives 0.6 * 0.75 = 0.45 of the recoil.
        var scale = (_aiming ? 0.6f : 1f) * (Stance == ShooterStance.Crouched ? 0.75f : 1f);
        cameraLook?.Kick(stats.Recoil * scale, stats.Recoil * 0.35f * scale);
        ShowShotEffects();
        if (ammo == 0) StartReload();
    }

    public void StartReload()
    {
        if (_reloading || ammo >= stats.Magazine) return;
        _reloading = true;
        _charged = false;
        _reloadEnds = Time.time + stats.ReloadTime;
        if (reloadClip is not null) source?.PlayOneShot(reloadClip);
        SoundHandlerScript.Insatnce?.TriggerReloadingVO();
    }

    /// <summary>
    /// Fills to a full magazine whatever was left, drawing on no reserve: 12 of 30 becomes 30.
    /// </summary>
    private void FinishReload()
    {
        _reloading = false;
        ammo = stats.Magazine;
    }

    private void FireBullet()
    {
        var origin = AimOrigin;
        var direction = Scatter.Around(AimForward, _shotSpread);
        Vector3 end;
        if (Physics.Raycast(origin, direction, out var hit, stats.Range, mask, QueryTriggerInteraction.Ignore))
        {
            Hit(hit, direction);
            end = hit.point;
        }
        else end = origin + direction * stats.Range;
        ShowTracer(end);
    }

    /// <summary>
    /// What a bullet does where it lands, through the damage route: a head counts a headshot (once per
    /// latch) with a critical number, a body shows a normal one; nothing counts on the shooter's own
    /// side, which the route spares. A loose body is pushed.
    /// </summary>
    private void Hit(RaycastHit hit, Vector3 direction)
    {
        var target = hit.collider!.gameObject;
        var shot = DamageRecord.Shot(stats.Damage, playerID, team);
        var part = DamageRoute.PartOf(target);
        if (DamageRoute.Allows(target, shot))
        {
            // A head hit during the latch matches neither branch, so it gives no hit feedback but
            // still deals damage below.
            if (part == HitZone.Head && !HeadshotLatched)
            {
                WeaponHooks.Hits?.Headshot(target);
                _headshotLatchEnds = Time.time + HeadshotLatchSeconds;
            }
            else if (part == HitZone.Body) WeaponHooks.Hits?.BodyHit(target);
            var victim = target.GetComponentInParent<IDamageable>();
            // Read before the damage lands, so only the bullet that turns a living victim dead
            // reports the kill; later pellets into the same body do not.
            var wasAlive = victim is { IsDead: false };
            DamageRoute.Apply(target, shot);
            if (wasAlive && victim!.IsDead) WeaponHooks.Hits?.Killed(target, part, stats.Class);
        }
        if (hit.rigidbody is { isKinematic: false } body) body.AddForce(direction * stats.Impact, ForceMode.Impulse);
        ShowImpact(hit, part != HitZone.None || target.layer == CombatLayers.Enemy);
    }

    private void Launch()
    {
        if (projectile is null) return;
        var direction = Scatter.Around(AimForward, _shotSpread);
        var start = muzzle?.position ?? AimOrigin + AimForward * 0.6f;
        // Leave from the muzzle but fly at what the crosshair covers.
        var aimPoint = Physics.Raycast(AimOrigin, direction, out var hit, stats.Range, mask, QueryTriggerInteraction.Ignore) ? hit.point : AimOrigin + direction * stats.Range;
        var heading = aimPoint - start;
        // Within 0.1 units of the muzzle the heading is too short to normalise reliably, so the
        // scattered direction is used.
        heading = heading.LengthSquared() > 0.01f ? Vector3.Normalize(heading) : direction;
        var shot = Pool.Spawn(projectile, start, Quat.LookRotation(heading));
        if (shot.GetComponent<Projectile>() is { } p)
        {
            p.velocity = heading * stats.ProjectileSpeed;
            p.gravity = stats.ProjectileGravity;
            p.damage = stats.Damage;
            p.shooterId = playerID;
            p.team = team;
            p.radius = stats.ExplosionRadius;
            p.force = stats.ExplosionForce;
            p.range = stats.Range;
            p.mask = mask;
        }
        shot.SetActive(true);
    }

    /// <summary>Throws a hand grenade from just in front of the eyes, a little upwards, once the stock gives one.</summary>
    public void ThrowGrenade()
    {
        if (grenade is null) return;
        // The template is checked first, so a missing one costs no grenade; a scene without a
        // stock throws freely.
        if (FindObjectOfType<IGrenadeStock>() is { } stock && !stock.TryTakeGrenade()) return;
        var forward = AimForward;
        var thrown = Pool.Spawn(grenade, AimOrigin + forward * 0.7f, Quaternion.Identity);
        if (thrown.GetComponent<ThrownGrenade>() is { } fused)
        {
            fused.shooterId = playerID;
            fused.team = team;
        }
        thrown.SetActive(true);
        // Comes after activation because ThrownGrenade.OnEnable zeroes the body's velocity and
        // would wipe out the throw.
        if (thrown.GetComponent<Rigidbody>() is { } body) body.velocity = forward * throwSpeed + Vector3.UnitY * 3f;
    }
}
