/*
 * Keeps what the soldier knows of enemies, noises and grenades. Sense looks for the nearest
 * visible enemy, then listens, then checks for grenades. A sighting sets _target and _lastKnown,
 * while noises, hits and callouts go through Suspect into a single _suspicion, where the latest
 * replaces the one before. For a hit, NoticeAttack must come before OnDamaged, which uses up the
 * shooter's position. CallOut passes a sighting on by calling HearCallout on allied brains.
 */
using System.Numerics;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

public sealed partial class SoldierBrain
{
    /// <summary>
    /// Measured to each side of straight ahead, so an alert soldier covers 220 degrees: an enemy
    /// 100 degrees off is inside the cone, one 120 degrees off is not.
    /// </summary>
    private const float AlertSightAngle = 110f;
    private const float TouchRange = 3f;
    private const float GrenadeDanger = 6.5f;
    private const float CalloutRange = 22f;

    /// <summary>How far a comrade's gunfire draws a soldier that is not fighting.</summary>
    public const float ComradeHearing = 35f;

    /// <summary>After this long out of sight a target seen again needs a new reaction.</summary>
    private const float ForgetSight = 1.5f;

    [NotCopied] private readonly RaycastHit[] _hits = new RaycastHit[16];
    [NotCopied] private readonly Collider[] _nearby = new Collider[32];

    [NotCopied] private Combatant? _target;
    [NotCopied] private bool _targetVisible;
    [NotCopied] private Vector3 _lastKnown;
    [NotCopied] private bool _hasLastKnown;
    /// <summary>
    /// Before the first sighting the time since then is infinite, so each test against ForgetSight
    /// takes it as long ago.
    /// </summary>
    [NotCopied] private float _lastSeen = float.NegativeInfinity;
    [NotCopied] private float _spotTime;
    [NotCopied] private Vector3 _suspicion;
    [NotCopied] private bool _suspicious;
    [NotCopied] private SwitchReason _suspicionReason;
    [NotCopied] private int _lastNoise;
    [NotCopied] private Vector3 _grenadeAt;
    [NotCopied] private bool _grenadeNear;
    [NotCopied] private Vector3 _attacker;
    [NotCopied] private bool _attackerKnown;

    public bool TargetVisible => _targetVisible;

    public Vector3 EyePosition => eyes?.position ?? transform.position + Vector3.UnitY * (IsCrouched ? 1f : 1.6f);

    /// <summary>
    /// Widens the view cone in CanSee and, except while searching, makes Listen ignore comrades'
    /// gunfire.
    /// </summary>
    private bool Aware => _state is not (SoldierState.Idle or SoldierState.Dead);

    private void Sense()
    {
        // Only death clears the target here. A living one that slips out of sight stays in _target
        // with _targetVisible false, and _lastKnown keeps its last seen place.
        if (_target is not null && !_target.IsLiving) _target = null;
        var seen = NearestVisibleEnemy();
        if (seen is not null)
        {
            // Must run before _target and _lastSeen are overwritten below, as it compares with the
            // old values. An enemy last seen at 10 s and again at 11 s keeps its spot time; seen
            // again at 12 s, the gap of 2 s starts a new one.
            if (seen != _target || Time.time - _lastSeen > ForgetSight) _spotTime = Time.time;
            _target = seen;
            _targetVisible = true;
            _lastKnown = seen.transform.position;
            _hasLastKnown = true;
            _lastSeen = Time.time;
        }
        else _targetVisible = false;
        Listen();
        LookForGrenades();
    }

    private Combatant? NearestVisibleEnemy()
    {
        var all = CombatantRegistry.Current.All;
        var eye = EyePosition;
        Combatant? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c == _me || !c.IsLiving || c.team == Team) continue;
            var d = Vector3.Distance(eye, c.EyePosition);
            // Distance is tested first, so the costlier rays of CanSee are cast only for an enemy
            // nearer than the best so far.
            if (d >= bestDistance || !CanSee(c, eye, d)) continue;
            best = c;
            bestDistance = d;
        }
        return best;
    }

    private int Team => _me?.team ?? Combatant.TeamB;

    /// <summary>Within sight range, inside the view cone (or within touching distance), and not behind anything.</summary>
    public bool CanSee(Combatant c, Vector3 eye, float distance)
    {
        if (distance > _tuning.SightRange) return false;
        if (distance > TouchRange)
        {
            // Height is dropped, so an enemy on a roof or below is judged by its bearing alone. If
            // either direction has no horizontal length, the cone test is skipped.
            var to = Flat(c.EyePosition - eye);
            var forward = Flat(transform.forward);
            var half = Aware ? AlertSightAngle : sightAngle;
            if (to.LengthSquared() > 1e-6f && forward.LengthSquared() > 1e-6f
                && Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)) < MathF.Cos(half * Mathf.Deg2Rad)) return false;
        }
        // One clear line is enough: an enemy with its chest behind a low wall is still seen by its
        // head.
        return ClearLine(eye, c.EyePosition, c) || ClearLine(eye, c.ChestPosition, c);
    }

    /// <summary>Whether a ray from <paramref name="from"/> reaches <paramref name="to"/> (or the body of <paramref name="target"/>) past everything but this soldier.</summary>
    private bool ClearLine(Vector3 from, Vector3 to, Combatant? target)
    {
        var delta = to - from;
        var length = delta.Length();
        // Points this close count as clear, which also avoids dividing by a zero length below.
        if (length < 1e-4f) return true;
        var n = Physics.RaycastNonAlloc(from, delta / length, _hits, length, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < n; i++)
        {
            var owner = _hits[i].collider!.GetComponentInParent<Combatant>();
            if (owner == _me) continue;
            // The target's own body does not block the view of it; scenery, which has no
            // Combatant, and other soldiers do. Without a target, such a hit always blocks.
            return target is not null && owner == target;
        }
        return true;
    }

    /// <summary>
    /// Gunshots and running feet of other teams within their carrying distance make it suspicious;
    /// a comrade's gunfire within <see cref="ComradeHearing"/> draws an idle or searching soldier to it.
    /// </summary>
    private void Listen()
    {
        var board = NoiseBoard.Current;
        var position = transform.position;
        // Noises are numbered in order, so this takes up just those made since the last call. If
        // several are heard, the last one is what stays suspected.
        for (var s = _lastNoise + 1; s <= board.Latest; s++)
        {
            if (!board.TryGet(s, out var noise) || noise.Source == _me) continue;
            var comrade = noise.Team == Team;
            if (comrade && (noise.Kind != NoiseKind.Gunshot || (Aware && _state != SoldierState.Search))) continue;
            // A shot that carries 60 m is heard at 60 m from an enemy but only at 35 m from a
            // comrade.
            var reach = comrade ? MathF.Min(noise.Radius, ComradeHearing) : noise.Radius;
            if (Vector3.DistanceSquared(noise.Position, position) > reach * reach) continue;
            Suspect(noise.Position, comrade ? SwitchReason.HeardComrade : noise.Kind == NoiseKind.Footsteps ? SwitchReason.HeardFootsteps : SwitchReason.HeardShot);
        }
        // Moves past the ignored noises too, so an old shot is not heard later when the soldier
        // has come nearer or changed state.
        _lastNoise = board.Latest;
    }

    private void Suspect(Vector3 where, SwitchReason reason)
    {
        _suspicion = where;
        _suspicious = true;
        _suspicionReason = reason;
    }

    private void LookForGrenades()
    {
        // Reset on each call, so the warning ends once no live grenade is found in range. The
        // first one found is enough; it need not be the nearest.
        _grenadeNear = false;
        var n = Physics.OverlapSphereNonAlloc(transform.position, GrenadeDanger, _nearby, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < n; i++)
        {
            if (_nearby[i].GetComponentInParent<ThrownGrenade>() is not { } live) continue;
            _grenadeAt = live.transform.position;
            _grenadeNear = true;
            return;
        }
    }

    /// <summary>A hit: turn to where it came from, or suspect the nearest enemy when that is unknown.</summary>
    public void OnDamaged(float amount)
    {
        if (IsDead) return;
        LastHitTime = Time.time;
        if (_attackerKnown)
        {
            // The shooter's position serves for one hit only, so a later hit of unknown origin is
            // not blamed on it.
            _attackerKnown = false;
            // Points from the shooter towards the soldier, the way the bullet flew: a shooter at
            // (0, 0, 0) and a soldier at (0, 0, 5) give (0, 0, 5). It is not normalised.
            HitDirection = Flat(transform.position - _attacker);
            if (!_targetVisible) Suspect(_attacker, SwitchReason.WasHit);
            ConsiderDodge(amount);
            return;
        }
        var nearest = NearestEnemy();
        // With no living enemy left, the hit only updates LastHitTime; the old HitDirection stays
        // and no dodge is considered.
        if (nearest is null) return;
        HitDirection = Flat(transform.position - nearest.transform.position);
        if (!_targetVisible) Suspect(nearest.transform.position, SwitchReason.WasHit);
        ConsiderDodge(amount);
    }

    /// <summary>Told by a bullet where its shooter stood, just before the damage lands.</summary>
    public void NoticeAttack(Vector3 shooterPosition)
    {
        _attacker = shooterPosition;
        _attackerKnown = true;
    }

    /// <summary>Another soldier of its side saw an enemy there.</summary>
    public void HearCallout(Vector3 where)
    {
        if (IsDead || _targetVisible) return;
        // Its own sighting from the last 1.5 s outweighs a comrade's word; an older one gives way
        // to it.
        if (!_hasLastKnown || Time.time - _lastSeen > ForgetSight) Suspect(where, SwitchReason.SquadCallout);
    }

    /// <summary>Passes a sighting to its squad and to allies close by.</summary>
    private void CallOut(Vector3 where)
    {
        var all = CombatantRegistry.Current.All;
        var position = transform.position;
        // A squad is known by its captain: a follower names its own, and a captain finds itself.
        // Without either, only the distance to an ally decides.
        var squad = GetComponent<FormationFollower>()?.captain ?? GetComponent<SquadCaptain>();
        for (var i = 0; i < all.Count; i++)
        {
            var ally = all[i];
            if (ally == _me || ally.team != Team || ally.Brain is not { } brain) continue;
            var sameSquad = squad is not null && (ally.GetComponent<SquadCaptain>() == squad || ally.GetComponent<FormationFollower>()?.captain == squad);
            // Squad members are told however far away they are, other allies only within 22 m.
            if (sameSquad || Vector3.DistanceSquared(ally.transform.position, position) < CalloutRange * CalloutRange) brain.HearCallout(where);
        }
    }

    /// <summary>
    /// Takes no account of sight or range, so the enemy it gives may be behind a wall. OnDamaged
    /// relies on that when the shooter is unknown.
    /// </summary>
    private Combatant? NearestEnemy()
    {
        var all = CombatantRegistry.Current.All;
        Combatant? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c == _me || !c.IsLiving || c.team == Team) continue;
            // Squared distances rank the same as true ones, so no root is needed.
            var d = Vector3.DistanceSquared(c.transform.position, transform.position);
            if (d < bestDistance) { best = c; bestDistance = d; }
        }
        return best;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
