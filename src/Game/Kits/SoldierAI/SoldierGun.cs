using System.Numerics;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// A soldier's gun and grenades: the magazine, the reload, bursts of real rays fired every frame
/// once the gun points near the target, the muzzle flash and shot streak, and lobbed grenades
/// with their cool-down. The decision logic says when to start a burst, stop, reload or throw.
/// </summary>
public sealed class SoldierGun
{
    private const float FireCone = 12f;
    private const float GrenadeCooldown = 10f;
    private const float EffectTime = 0.06f;
    private const float StreakLength = 4f;
    private const float StreakWidth = 0.02f;
    private const float MovingSpeed = 0.6f;

    /// <summary>A target moving faster than this (m/s) is harder to hit.</summary>
    private const float MovingTarget = 2.5f;

    private readonly SoldierBrain _soldier;
    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private MeshRenderer? _flashRenderer;
    private MeshRenderer? _streakRenderer;

    private int _ammo;
    private int _grenadesLeft;
    private float _nextGrenade;
    private bool _firing;
    private int _burstLeft;
    private float _nextShot;
    private float _nextBurst;
    private float _reloadEnds;
    private Vector3 _streakEnd;

    public SoldierGun(SoldierBrain soldier) => _soldier = soldier;

    /// <summary>At the soldier's wake: a full magazine and its grenades, and the flash and streak to show.</summary>
    public void Arm()
    {
        _ammo = _soldier.Tuning.Magazine;
        _grenadesLeft = _soldier.Tuning.Grenades;
        _flashRenderer = _soldier.muzzleFlash?.GetComponent<MeshRenderer>();
        _streakRenderer = _soldier.shotStreak?.GetComponent<MeshRenderer>();
    }

    public int Ammo => _ammo;

    public bool IsFiring => _firing;

    /// <summary>The pause after a burst is over.</summary>
    public bool BurstReady => Time.time >= _nextBurst;

    public bool ReloadDone => Time.time >= _reloadEnds;

    /// <summary>A grenade in hand and the cool-down over.</summary>
    public bool HasGrenadeReady => _grenadesLeft > 0 && _soldier.grenade is not null && Time.time >= _nextGrenade;

    /// <summary>Game time of the latest shot.</summary>
    public float LastShotTime { get; private set; } = float.NegativeInfinity;

    public void StartBurst(int min, int max)
    {
        if (_firing || _ammo <= 0) return;
        _burstLeft = Rand.Range(Math.Max(1, min), Math.Max(1, max) + 1);
        _firing = true;
    }

    public void Cease() => _firing = false;

    public void StartReload()
    {
        _firing = false;
        _reloadEnds = Time.time + _soldier.Tuning.ReloadTime;
    }

    public void Refill() => _ammo = _soldier.Tuning.Magazine;

    /// <summary>Every frame: the shots of the current burst, once the gun points near the target; <paramref name="holdFire"/> ends it.</summary>
    public void FireBurst(Combatant? target, bool targetVisible, bool holdFire)
    {
        if (!_firing) return;
        if (target is null || !targetVisible || !target.IsLiving || holdFire)
        {
            _firing = false;
            return;
        }
        var body = _soldier.transform;
        if (Vector3.Distance(target.transform.position, body.position) > _soldier.Tuning.Range)
        {
            _firing = false;
            return;
        }
        if (Time.time < _nextShot) return;
        var to = Flat(target.transform.position - body.position);
        var forward = Flat(body.forward);
        if (to.LengthSquared() > 1e-4f && Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)) < MathF.Cos(FireCone * Mathf.Deg2Rad)) return;
        Shoot(target);
        _nextShot = Time.time + _soldier.Tuning.ShotInterval;
        if (--_burstLeft > 0 && _ammo > 0) return;
        _firing = false;
        _nextBurst = Time.time + _soldier.Tuning.BurstGap;
    }

    /// <summary>
    /// One shot of real rays: the spread grows with distance, when the soldier moves and when the
    /// target crouches, and narrows with accuracy; riflemen go for the head now and then.
    /// </summary>
    private void Shoot(Combatant target)
    {
        var tuning = _soldier.Tuning;
        _ammo--;
        LastShotTime = Time.time;
        var origin = _soldier.EyePosition;
        var aim = _soldier.type == SoldierType.Rifle && Rand.value < 0.35f ? target.EyePosition : target.ChestPosition;
        var line = aim - origin;
        var distance = line.Length();
        if (distance < 1e-3f) return;
        var direction = line / distance;
        var spread = tuning.Spread * (1.5f - _soldier.Skill.accuracy) * (1f + distance / 50f);
        if (Flat(_soldier.Velocity).Length() > MovingSpeed) spread *= 1.8f;
        if (target.IsCrouched) spread *= 1.35f;
        if (Flat(target.Velocity).Length() > MovingTarget) spread *= 1.5f;
        for (var p = 0; p < Math.Max(1, tuning.Pellets); p++)
        {
            var shot = Scatter.Around(direction, spread);
            var end = origin + shot * tuning.Range;
            if (FirstHit(origin, shot, tuning.Range, out var hit))
            {
                end = hit.point;
                ShotDelivery.Deliver(hit, tuning.Damage, _soldier.Me);
            }
            if (p == 0) _streakEnd = end;
        }
        NoiseBoard.Current.Report(_soldier.transform.position, Combatant.ShotLoudness, _soldier.Team, NoiseKind.Gunshot, _soldier.Me);
    }

    private bool FirstHit(Vector3 origin, Vector3 direction, float range, out RaycastHit hit)
    {
        var n = Physics.RaycastNonAlloc(origin, direction, _hits, range, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        var me = _soldier.Me;
        for (var i = 0; i < n; i++)
        {
            if (_hits[i].collider!.GetComponentInParent<Combatant>() == me) continue;
            hit = _hits[i];
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>Throws so that the grenade comes down at <paramref name="at"/> after a flight of about a second; the cool-down starts.</summary>
    public void ThrowGrenade(Vector3 at)
    {
        Lob(at);
        _grenadesLeft--;
        _nextGrenade = Time.time + GrenadeCooldown;
    }

    private void Lob(Vector3 at)
    {
        if (_soldier.grenade is not { } grenade) return;
        var from = _soldier.EyePosition + Flat(_soldier.transform.forward) * 0.5f;
        var flight = Math.Clamp(Vector3.Distance(from, at) / 14f, 0.7f, 1.5f);
        var velocity = (at - from - 0.5f * Physics.gravity * flight * flight) / flight;
        var thrown = Pool.Spawn(grenade, from, Quaternion.Identity);
        if (thrown.GetComponent<ThrownGrenade>() is { } fused && _soldier.Me is { } me)
        {
            fused.shooterId = me.memberId;
            fused.team = me.team;
        }
        thrown.SetActive(true);
        if (thrown.GetComponent<Rigidbody>() is { } body) body.velocity = velocity;
    }

    /// <summary>The muzzle flash while a shot is fresh, and a streak a third of the flight long sliding from the muzzle to where it landed.</summary>
    public void ShowShotEffects()
    {
        var age = Time.time - LastShotTime;
        var showing = age < EffectTime;
        Show(_soldier.muzzleFlash, _flashRenderer, showing);
        if (_soldier.shotStreak is not { } streak) return;
        Show(streak.gameObject, _streakRenderer, showing);
        if (!showing) return;
        var start = _soldier.muzzle?.position ?? _soldier.EyePosition;
        var along = _streakEnd - start;
        var length = along.Length();
        if (length < 0.05f) return;
        var piece = MathF.Min(StreakLength, length / 3f);
        var direction = along / length;
        streak.position = start + direction * (piece * 0.5f + (length - piece) * (age / EffectTime));
        streak.rotation = Quat.LookRotation(direction);
        streak.localScale = new Vector3(StreakWidth, StreakWidth, piece);
    }

    public void HideEffects()
    {
        Show(_soldier.muzzleFlash, _flashRenderer, false);
        Show(_soldier.shotStreak?.gameObject, _streakRenderer, false);
    }

    /// <summary>Switches an effect by its renderer where it has one (cheaper than switching the object), else by the object.</summary>
    private static void Show(GameObject? effect, MeshRenderer? renderer, bool on)
    {
        if (renderer is not null)
        {
            if (renderer.enabled != on) renderer.enabled = on;
        }
        else if (effect is not null && effect.activeSelf != on) effect.SetActive(on);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
