using System.Numerics;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// What a soldier knows of the fight: the enemy it tracks and whether it sees it now, where it
/// saw it last and since when, what it suspects (a shot heard, a hit taken, a squad's call-out),
/// where its attacker stood and whether a live grenade lies close. It looks and listens once per
/// thought; the decision logic reads it and tells it what it has made of a suspicion.
/// </summary>
public sealed class SoldierSenses
{
    private const float AlertSightAngle = 110f;
    private const float TouchRange = 3f;
    private const float GrenadeDanger = 6.5f;
    private const float CalloutRange = 22f;

    /// <summary>How far a comrade's gunfire draws a soldier that is not fighting.</summary>
    public const float ComradeHearing = 35f;

    /// <summary>After this long out of sight a target seen again needs a new reaction.</summary>
    public const float ForgetSight = 1.5f;

    private readonly SoldierBrain _soldier;
    private readonly RaycastHit[] _hits = new RaycastHit[16];
    private readonly Collider[] _nearby = new Collider[32];

    private Combatant? _target;
    private bool _targetVisible;
    private Vector3 _lastKnown;
    private bool _hasLastKnown;
    private float _lastSeen = float.NegativeInfinity;
    private float _spotTime;
    private Vector3 _suspicion;
    private bool _suspicious;
    private SwitchReason _suspicionReason;
    private int _lastNoise;
    private Vector3 _grenadeAt;
    private bool _grenadeNear;
    private Vector3 _attacker;
    private bool _attackerKnown;

    public SoldierSenses(SoldierBrain soldier) => _soldier = soldier;

    /// <summary>The enemy it tracks, seen now or not; null once it is down.</summary>
    public Combatant? Target => _target;

    public bool TargetVisible => _targetVisible;

    /// <summary>Where the target was last seen (or what it last suspected, once it acted on it).</summary>
    public Vector3 LastKnown => _lastKnown;

    public bool HasLastKnown => _hasLastKnown;

    public float SeenAgo => Time.time - _lastSeen;

    /// <summary>When it first saw the target, or became alert; the reaction runs from here.</summary>
    public float SpotTime => _spotTime;

    public bool Suspicious => _suspicious;

    public Vector3 Suspicion => _suspicion;

    public SwitchReason SuspicionReason => _suspicionReason;

    public bool GrenadeNear => _grenadeNear;

    public Vector3 GrenadeAt => _grenadeAt;

    /// <summary>Game time of the latest hit taken, and where it came from (flat, towards the soldier).</summary>
    public float LastHitTime { get; private set; } = float.NegativeInfinity;
    public Vector3 HitDirection { get; private set; }

    /// <summary>Starts listening from now: noises made before it came are not heard.</summary>
    public void Start() => _lastNoise = NoiseBoard.Current.Latest;

    /// <summary>One look and listen; <paramref name="aware"/> widens the view cone.</summary>
    public void Sense(bool aware)
    {
        if (_target is not null && !_target.IsLiving) _target = null;
        var seen = NearestVisibleEnemy(aware);
        if (seen is not null)
        {
            if (seen != _target || Time.time - _lastSeen > ForgetSight) _spotTime = Time.time;
            _target = seen;
            _targetVisible = true;
            _lastKnown = seen.transform.position;
            _hasLastKnown = true;
            _lastSeen = Time.time;
        }
        else _targetVisible = false;
        Listen(aware);
        LookForGrenades();
    }

    /// <summary>Becoming alert: what it suspected becomes the place to go, and the reaction starts.</summary>
    public void Alerted()
    {
        if (!_targetVisible)
        {
            _lastKnown = _suspicion;
            _hasLastKnown = true;
        }
        _suspicious = false;
        _spotTime = Time.time;
    }

    /// <summary>Takes a fresh suspicion as the last known place; false when there is none.</summary>
    public bool FollowSuspicion()
    {
        if (!_suspicious) return false;
        _suspicious = false;
        _lastKnown = _suspicion;
        return true;
    }

    public void ForgetLastKnown() => _hasLastKnown = false;

    private Combatant? NearestVisibleEnemy(bool aware)
    {
        var all = CombatantRegistry.Current.All;
        var eye = _soldier.EyePosition;
        var me = _soldier.Me;
        var team = _soldier.Team;
        Combatant? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c == me || !c.IsLiving || c.team == team) continue;
            var d = Vector3.Distance(eye, c.EyePosition);
            if (d >= bestDistance || !CanSee(c, eye, d, aware)) continue;
            best = c;
            bestDistance = d;
        }
        return best;
    }

    /// <summary>Within sight range, inside the view cone (or within touching distance), and not behind anything.</summary>
    public bool CanSee(Combatant c, Vector3 eye, float distance, bool aware)
    {
        if (distance > _soldier.Tuning.SightRange) return false;
        if (distance > TouchRange)
        {
            var to = Flat(c.EyePosition - eye);
            var forward = Flat(_soldier.transform.forward);
            var half = aware ? AlertSightAngle : _soldier.sightAngle;
            if (to.LengthSquared() > 1e-6f && forward.LengthSquared() > 1e-6f
                && Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)) < MathF.Cos(half * Mathf.Deg2Rad)) return false;
        }
        return ClearLine(eye, c.EyePosition, c) || ClearLine(eye, c.ChestPosition, c);
    }

    /// <summary>Whether a ray from <paramref name="from"/> reaches <paramref name="to"/> (or the body of <paramref name="target"/>) past everything but this soldier.</summary>
    private bool ClearLine(Vector3 from, Vector3 to, Combatant? target)
    {
        var delta = to - from;
        var length = delta.Length();
        if (length < 1e-4f) return true;
        var n = Physics.RaycastNonAlloc(from, delta / length, _hits, length, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore);
        var me = _soldier.Me;
        for (var i = 0; i < n; i++)
        {
            var owner = _hits[i].collider!.GetComponentInParent<Combatant>();
            if (owner == me) continue;
            return target is not null && owner == target;
        }
        return true;
    }

    /// <summary>
    /// Gunshots and running feet of other teams within their carrying distance make it suspicious;
    /// a comrade's gunfire within <see cref="ComradeHearing"/> draws a soldier that is not fighting
    /// (idle or searching) to it.
    /// </summary>
    private void Listen(bool aware)
    {
        var board = NoiseBoard.Current;
        var position = _soldier.transform.position;
        var team = _soldier.Team;
        var me = _soldier.Me;
        var fighting = aware && _soldier.State != SoldierState.Search;
        for (var s = _lastNoise + 1; s <= board.Latest; s++)
        {
            if (!board.TryGet(s, out var noise) || noise.Source == me) continue;
            var comrade = noise.Team == team;
            if (comrade && (noise.Kind != NoiseKind.Gunshot || fighting)) continue;
            var reach = comrade ? MathF.Min(noise.Radius, ComradeHearing) : noise.Radius;
            if (Vector3.DistanceSquared(noise.Position, position) > reach * reach) continue;
            Suspect(noise.Position, comrade ? SwitchReason.HeardComrade : noise.Kind == NoiseKind.Footsteps ? SwitchReason.HeardFootsteps : SwitchReason.HeardShot);
        }
        _lastNoise = board.Latest;
    }

    /// <summary>A guess at where an enemy hides, to be looked into like anything suspicious.</summary>
    public void Guess(Vector3 where) => Suspect(where, SwitchReason.Hunch);

    private void Suspect(Vector3 where, SwitchReason reason)
    {
        _suspicion = where;
        _suspicious = true;
        _suspicionReason = reason;
    }

    private void LookForGrenades()
    {
        _grenadeNear = false;
        var n = Physics.OverlapSphereNonAlloc(_soldier.transform.position, GrenadeDanger, _nearby, Physics.AllLayers, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < n; i++)
        {
            if (_nearby[i].GetComponentInParent<ThrownGrenade>() is not { } live) continue;
            _grenadeAt = live.transform.position;
            _grenadeNear = true;
            return;
        }
    }

    /// <summary>A hit: turn to where it came from, or suspect the nearest enemy when that is unknown.</summary>
    public void OnDamaged()
    {
        LastHitTime = Time.time;
        var position = _soldier.transform.position;
        if (_attackerKnown)
        {
            _attackerKnown = false;
            HitDirection = Flat(position - _attacker);
            if (!_targetVisible) Suspect(_attacker, SwitchReason.WasHit);
            return;
        }
        var nearest = NearestEnemy();
        if (nearest is null) return;
        HitDirection = Flat(position - nearest.transform.position);
        if (!_targetVisible) Suspect(nearest.transform.position, SwitchReason.WasHit);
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
        if (_targetVisible) return;
        if (!_hasLastKnown || Time.time - _lastSeen > ForgetSight) Suspect(where, SwitchReason.SquadCallout);
    }

    /// <summary>Passes a sighting to its squad and to allies close by.</summary>
    public void CallOut(Vector3 where)
    {
        var all = CombatantRegistry.Current.All;
        var position = _soldier.transform.position;
        var me = _soldier.Me;
        var team = _soldier.Team;
        var squad = _soldier.GetComponent<FormationFollower>()?.captain ?? _soldier.GetComponent<SquadCaptain>();
        for (var i = 0; i < all.Count; i++)
        {
            var ally = all[i];
            if (ally == me || ally.team != team || ally.Brain is not { } brain) continue;
            var sameSquad = squad is not null && (ally.GetComponent<SquadCaptain>() == squad || ally.GetComponent<FormationFollower>()?.captain == squad);
            if (sameSquad || Vector3.DistanceSquared(ally.transform.position, position) < CalloutRange * CalloutRange) brain.HearCallout(where);
        }
    }

    public Combatant? NearestEnemy()
    {
        var all = CombatantRegistry.Current.All;
        var position = _soldier.transform.position;
        var me = _soldier.Me;
        var team = _soldier.Team;
        Combatant? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (c == me || !c.IsLiving || c.team == team) continue;
            var d = Vector3.DistanceSquared(c.transform.position, position);
            if (d < bestDistance) { best = c; bestDistance = d; }
        }
        return best;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
