/*
 * Turns fighting decisions into turning, shots, cover peeks and grenade throws. StartBurst only
 * loads a burst into _firing and _burstLeft; FireBurst then spends it over later frames through
 * Shoot, which traces the rays and hands hits to ShotDelivery. Aim has to bring the body round
 * first, because FireBurst holds its shots until the soldier faces the target. Peek and Hide
 * alternate through _peeking, _burstFired and _hideUntil, while Throw and ThinkThrow use _throwAt
 * and _resumeAfterThrow to wind up and then return to the fight. ShowShotEffects reads
 * LastShotTime and _streakEnd, which Shoot leaves behind.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

public sealed partial class SoldierBrain
{
    private const float AimTurnRate = 420f;
    /// <summary>
    /// Half-angle in degrees, measured flat: a target 10 degrees off the facing may be shot at, one
    /// 15 degrees off may not.
    /// </summary>
    private const float FireCone = 12f;
    private const float PeekSettle = 0.25f;
    private const float BlindPeek = 1.2f;
    private const float GrenadeWindUp = 0.6f;
    private const float GrenadeCooldown = 10f;
    private const float EffectTime = 0.06f;
    private const float StreakLength = 4f;
    private const float StreakWidth = 0.02f;
    private const float MovingSpeed = 0.6f;

    /// <summary>A target moving faster than this (m/s) is harder to hit.</summary>
    private const float MovingTarget = 2.5f;

    [NotCopied] private int _ammo;
    [NotCopied] private int _grenadesLeft;
    [NotCopied] private float _nextGrenade;
    [NotCopied] private bool _firing;
    [NotCopied] private int _burstLeft;
    [NotCopied] private float _nextShot;
    [NotCopied] private float _nextBurst;
    [NotCopied] private bool _peeking;
    /// <summary>
    /// Set once a burst starts during this peek, so a burst that has ended can be told from one not
    /// yet begun. Hide clears it.
    /// </summary>
    [NotCopied] private bool _burstFired;
    [NotCopied] private float _hideUntil;
    /// <summary>
    /// Peeks in a row that never found the target; seeing it during a peek resets the count, and at
    /// two the cover logic changes its plan.
    /// </summary>
    [NotCopied] private int _blindPeeks;
    [NotCopied] private float _phaseSince;
    [NotCopied] private float _reloadEnds;
    /// <summary>
    /// Index into CoverMap of the spot in use, or -1 for none.
    /// </summary>
    [NotCopied] private int _cover = -1;
    [NotCopied] private float _throwAt;
    [NotCopied] private SoldierState _resumeAfterThrow;
    /// <summary>
    /// End of the first pellet's path: its hit point, or the full range when it hit nothing.
    /// </summary>
    [NotCopied] private Vector3 _streakEnd;
    [NotCopied] private MeshRenderer? _flashRenderer;
    [NotCopied] private MeshRenderer? _streakRenderer;

    private void StartBurst(int min, int max)
    {
        // A running burst is left alone, so repeated calls from successive thoughts cannot extend
        // it.
        if (_firing || _ammo <= 0) return;
        // The + 1 lets max itself be drawn, and both bounds are raised to at least one shot: (1,
        // 3) gives 1, 2 or 3.
        _burstLeft = Rand.Range(Math.Max(1, min), Math.Max(1, max) + 1);
        _firing = true;
        _burstFired = true;
    }

    /// <summary>Crouch behind the cover for a while; the more aggressive, the shorter.</summary>
    private void Hide(float scale = 1f)
    {
        _peeking = false;
        _firing = false;
        _burstFired = false;
        IsCrouched = true;
        _phaseSince = Time.time;
        // Aggression 0 gives a factor of 1.3 and aggression 1 gives 0.7. With HideTime 2,
        // aggression 0.5 and scale 1 the wait is 2 s, varied at random between 1.4 and 2.6 s.
        _hideUntil = Time.time + _tuning.HideTime * (1.3f - _skill.aggression * 0.6f) * Rand.Range(0.7f, 1.3f) * scale;
    }

    /// <summary>Fighting from cover: hide, stand up to look, fire one burst once the target is in view, hide again.</summary>
    private void Peek()
    {
        if (!_peeking)
        {
            IsCrouched = true;
            if (Time.time < _hideUntil) return;
            _peeking = true;
            IsCrouched = false;
            _phaseSince = Time.time;
            // Standing up takes this whole thought; looking and shooting start with the next one,
            // timed from _phaseSince.
            return;
        }
        if (_targetVisible)
        {
            _blindPeeks = 0;
            // PeekSettle leaves a moment after standing before the first shot. If FireBurst cuts
            // the burst short, _burstFired stays set while _firing drops, so the next branch still
            // sends the soldier back down.
            if (!_burstFired && ReactionDone && Time.time - _phaseSince > PeekSettle) StartBurst(_tuning.BurstMin, _tuning.BurstMax);
            else if (_burstFired && !_firing) Hide();
        }
        else if (Time.time - _phaseSince > BlindPeek)
        {
            _blindPeeks++;
            Hide(0.6f);
        }
    }

    /// <summary>
    /// Only starts the wind-up; ThinkThrow releases the grenade once _throwAt has passed. The state
    /// to return to is chosen here from whether a cover spot is held.
    /// </summary>
    private void Throw(SwitchReason reason)
    {
        _resumeAfterThrow = _cover >= 0 ? SoldierState.FightFromCover : SoldierState.Engage;
        _firing = false;
        IsCrouched = false;
        Stop();
        _throwAt = Time.time + GrenadeWindUp;
        Switch(SoldierState.ThrowGrenade, reason);
    }

    private void ThinkThrow()
    {
        LookAt(_lastKnown);
        if (Time.time < _throwAt) return;
        LobGrenade(_lastKnown);
        _grenadesLeft--;
        _nextGrenade = Time.time + GrenadeCooldown;
        // Cover is checked again because the spot may have been given up since the wind-up began.
        if (_resumeAfterThrow == SoldierState.FightFromCover && _cover >= 0)
        {
            Hide(0.5f);
            Switch(SoldierState.FightFromCover, SwitchReason.GrenadeThrown);
        }
        else
        {
            _nextStrafe = 0f;
            Switch(SoldierState.Engage, SwitchReason.GrenadeThrown);
        }
    }

    /// <summary>Throws so that the grenade comes down at <paramref name="at"/> after a flight of about a second.</summary>
    private void LobGrenade(Vector3 at)
    {
        if (grenade is null) return;
        var from = EyePosition + Flat(transform.forward) * 0.5f;
        // 14 m takes 1 s; anything under 9.8 m takes 0.7 s and anything over 21 m takes 1.5 s.
        var flight = Math.Clamp(Vector3.Distance(from, at) / 14f, 0.7f, 1.5f);
        // Solves at = from + v * t + g * t² / 2 for v. For a level throw of 14 m under gravity of
        // 9.81, that is 14 m/s forward and about 4.9 m/s up.
        var velocity = (at - from - 0.5f * Physics.gravity * flight * flight) / flight;
        var thrown = Pool.Spawn(grenade, from, Quaternion.Identity);
        thrown.SetActive(true);
        if (thrown.GetComponent<Rigidbody>() is { } body) body.velocity = velocity;
    }

    /// <summary>Every frame: turn the body to the target (or to where it looks), faster than the agent would.</summary>
    private void Aim(float dt)
    {
        // Dodging a grenade drops the aim even with the target in view, so the body can turn the
        // way it runs.
        var aiming = _target is not null && _targetVisible && _state != SoldierState.DodgeGrenade;
        IsAiming = aiming;
        Vector3 point;
        if (aiming) point = AimPoint = _target!.ChestPosition;
        else if (_hasLook) point = _look;
        else
        {
            if (_agent is not null) _agent.updateRotation = true;
            return;
        }
        var moving = _agent is not null && Flat(_agent.velocity).LengthSquared() > 0.04f;
        // Without a visible target the agent steers the body while it walks faster than 0.2 m/s
        // (0.04 is that speed squared); the look point counts only when it stands.
        if (!aiming && moving)
        {
            if (_agent is not null) _agent.updateRotation = true;
            return;
        }
        // The agent must let go of the rotation, or it would turn the body against the line below.
        if (_agent is not null) _agent.updateRotation = false;
        // Height is removed so the body turns about the vertical only; a point straight above or
        // below gives no direction and is skipped.
        var to = Flat(point - transform.position);
        if (to.LengthSquared() < 1e-4f) return;
        transform.rotation = Quat.RotateTowards(transform.rotation, Quat.LookRotation(to), AimTurnRate * dt);
    }

    /// <summary>Every frame: the shots of the current burst, once the gun points near the target.</summary>
    private void FireBurst()
    {
        if (!_firing) return;
        if (_target is null || !_targetVisible || !_target.IsLiving || _state is SoldierState.Reload or SoldierState.DodgeGrenade)
        {
            _firing = false;
            return;
        }
        if (Vector3.Distance(_target.transform.position, transform.position) > _tuning.Range)
        {
            _firing = false;
            return;
        }
        if (Time.time < _nextShot) return;
        var to = Flat(_target.transform.position - transform.position);
        var forward = Flat(transform.forward);
        // Outside the cone the burst waits rather than ends: _burstLeft is untouched and firing
        // goes on once Aim has turned the body far enough.
        if (to.LengthSquared() > 1e-4f && Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)) < MathF.Cos(FireCone * Mathf.Deg2Rad)) return;
        Shoot(_target);
        _nextShot = Time.time + _tuning.ShotInterval;
        if (--_burstLeft > 0 && _ammo > 0) return;
        _firing = false;
        // The pause between bursts is set only when a burst runs out of shots or ammo, not when it
        // is broken off above.
        _nextBurst = Time.time + _tuning.BurstGap;
    }

    /// <summary>
    /// One shot of real rays: the spread grows with distance, when the soldier moves, when the
    /// target crouches and when it is on the move, and narrows with accuracy; riflemen go for the head now and then.
    /// </summary>
    private void Shoot(Combatant target)
    {
        // One round covers all the pellets of a shot.
        _ammo--;
        LastShotTime = Time.time;
        var origin = EyePosition;
        var aim = type == SoldierType.Rifle && Rand.value < 0.35f ? target.EyePosition : target.ChestPosition;
        var line = aim - origin;
        var distance = line.Length();
        if (distance < 1e-3f) return;
        var direction = line / distance;
        // Accuracy 1 halves the base spread and accuracy 0 makes it 1.5 times as wide; 50 m
        // doubles it. At accuracy 0.5 and 25 m the factor is 1.5, and 2.7 if the shooter is moving
        // as well.
        var spread = _tuning.Spread * (1.5f - _skill.accuracy) * (1f + distance / 50f);
        if (Flat(Velocity).Length() > MovingSpeed) spread *= 1.8f;
        if (target.IsCrouched) spread *= 1.35f;
        if (Flat(target.Velocity).Length() > MovingTarget) spread *= 1.5f;
        for (var p = 0; p < Math.Max(1, _tuning.Pellets); p++)
        {
            var shot = Scatter(direction, spread);
            var end = origin + shot * _tuning.Range;
            if (FirstHit(origin, shot, _tuning.Range, out var hit))
            {
                end = hit.point;
                ShotDelivery.Deliver(hit, _tuning.Damage, _me);
            }
            if (p == 0) _streakEnd = end;
        }
        // Lets soldiers hear the shot; it is reported once however many pellets flew.
        NoiseBoard.Current.Report(transform.position, Combatant.ShotLoudness, Team, NoiseKind.Gunshot, _me);
    }

    private bool FirstHit(Vector3 origin, Vector3 direction, float range, out RaycastHit hit)
    {
        var n = Physics.RaycastNonAlloc(origin, direction, _hits, range, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < n; i++)
        {
            // The ray starts at the shooter's own eyes, so colliders belonging to its own body are
            // passed over.
            if (_hits[i].collider!.GetComponentInParent<Combatant>() == _me) continue;
            hit = _hits[i];
            return true;
        }
        hit = default;
        return false;
    }

    /// <summary>The muzzle flash while a shot is fresh, and a streak a third of the flight long sliding from the muzzle to where it landed.</summary>
    private void ShowShotEffects()
    {
        var age = Time.time - LastShotTime;
        var showing = age < EffectTime;
        Show(muzzleFlash, _flashRenderer, showing);
        if (shotStreak is null) return;
        Show(shotStreak.gameObject, _streakRenderer, showing);
        if (!showing) return;
        var start = muzzle?.position ?? EyePosition;
        var along = _streakEnd - start;
        var length = along.Length();
        if (length < 0.05f) return;
        // A third of the flight, but at most 4 m: a 6 m shot shows a 2 m streak, a 30 m shot a 4 m
        // one.
        var piece = MathF.Min(StreakLength, length / 3f);
        var direction = along / length;
        // The position is the streak's centre, so it runs from half a piece past the start to half
        // a piece short of the end. For a 12 m flight it goes from 2 m to 10 m over EffectTime.
        shotStreak.position = start + direction * (piece * 0.5f + (length - piece) * (age / EffectTime));
        shotStreak.rotation = Quat.LookRotation(direction);
        shotStreak.localScale = new Vector3(StreakWidth, StreakWidth, piece);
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

    /// <summary>
    /// Tilts a unit direction at random within a cone of the given half-angle. The offset is the
    /// cone's radius at distance 1, so 1.5 degrees strays by up to about 26 cm at 10 m.
    /// </summary>
    private static Vector3 Scatter(Vector3 forward, float degrees)
    {
        if (degrees <= 0f) return forward;
        var side = Vector3.Cross(Vector3.UnitY, forward);
        // Looking straight up or down leaves no sideways direction from the cross product, so a
        // fixed axis stands in.
        side = side.LengthSquared() < 1e-6f ? Vector3.UnitX : Vector3.Normalize(side);
        var up = Vector3.Cross(forward, side);
        var offset = Rand.insideUnitCircle * MathF.Tan(degrees * Mathf.Deg2Rad);
        return Vector3.Normalize(forward + side * offset.X + up * offset.Y);
    }
}
