using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// How a soldier moves and stands: walks and runs with its navigation agent, crouches, turns its
/// body to what it aims at or looks at, patrols, wanders, guards its post, side-steps in the open,
/// and notices when it has been trying to walk without getting anywhere.
/// </summary>
public sealed class SoldierLegs
{
    private const float AimTurnRate = 420f;
    private const float RepathDistance = 0.75f;
    private const float StuckSpeed = 0.15f;

    private readonly SoldierBrain _soldier;
    private NavMeshAgent? _agent;
    private Vector3 _home;

    private Vector3 _destination;
    private bool _moving;
    private int _patrolIndex;
    private float _nextIdleMove;
    private float _nextStrafe;
    private Vector3 _look;
    private bool _hasLook;
    private float _nextLook;
    private Vector3 _lastPosition;
    private float _stuckSeconds;

    public SoldierLegs(SoldierBrain soldier) => _soldier = soldier;

    /// <summary>At the soldier's wake: the agent it walks with, and where it stands as its home.</summary>
    public void Place()
    {
        _agent = _soldier.GetComponent<NavMeshAgent>();
        _home = _soldier.transform.position;
    }

    public bool IsCrouched { get; set; }

    public Vector3 Velocity => _agent is { enabled: true } ? _agent.velocity : Vector3.Zero;

    /// <summary>Whether it has a working agent to walk with.</summary>
    public bool CanWalk => _agent is { enabled: true };

    /// <summary>Seconds it has been trying to move without getting anywhere; the longest so far.</summary>
    public float StuckSeconds => _stuckSeconds;
    public float LongestStuck { get; private set; }

    /// <summary>Counts progress from where it stands now.</summary>
    public void Start() => _lastPosition = _soldier.transform.position;

    public void MoveTo(Vector3 point, bool running, float stopping = 0.3f)
    {
        if (_agent is not { enabled: true }) return;
        var tuning = _soldier.Tuning;
        _hasLook = false;
        _agent.speed = running ? tuning.RunSpeed : tuning.WalkSpeed;
        _agent.stoppingDistance = stopping;
        _agent.isStopped = false;
        if (_moving && Vector3.DistanceSquared(point, _destination) < RepathDistance * RepathDistance) return;
        _destination = point;
        _moving = true;
        _agent.SetDestination(point);
    }

    public void Stop()
    {
        _moving = false;
        if (_agent is not { enabled: true }) return;
        _agent.ResetPath();
        _agent.isStopped = true;
    }

    /// <summary>No more walking at all: the agent is switched off.</summary>
    public void Halt()
    {
        if (_agent is not null) _agent.enabled = false;
    }

    /// <summary>Whether the walk has ended within <paramref name="within"/> of its destination (or it is not walking).</summary>
    public bool Arrived(float within)
    {
        if (!_moving || _agent is null) return true;
        if (_agent.pathPending) return false;
        if (!_agent.hasPath) return true;
        return _agent.remainingDistance <= MathF.Max(within, _agent.stoppingDistance);
    }

    public void LookAt(Vector3 point)
    {
        _look = point;
        _hasLook = true;
    }

    public void LookAround()
    {
        if (Time.time < _nextLook) return;
        _nextLook = Time.time + Rand.Range(1f, 2f);
        var yaw = Rand.Range(0f, 360f) * Mathf.Deg2Rad;
        LookAt(_soldier.transform.position + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * 5f);
    }

    /// <summary>Looks about afresh at once, rather than when the current glance is over.</summary>
    public void LookAroundNow() => _nextLook = 0f;

    /// <summary>Every frame: turn the body to <paramref name="aimPoint"/> (or to where it looks), faster than the agent would.</summary>
    public void Turn(Vector3? aimPoint, float dt)
    {
        Vector3 point;
        if (aimPoint is { } aim) point = aim;
        else if (_hasLook) point = _look;
        else
        {
            if (_agent is not null) _agent.updateRotation = true;
            return;
        }
        var moving = _agent is not null && Flat(_agent.velocity).LengthSquared() > 0.04f;
        if (aimPoint is null && moving)
        {
            if (_agent is not null) _agent.updateRotation = true;
            return;
        }
        if (_agent is not null) _agent.updateRotation = false;
        var body = _soldier.transform;
        var to = Flat(point - body.position);
        if (to.LengthSquared() < 1e-4f) return;
        body.rotation = Quat.RotateTowards(body.rotation, Quat.LookRotation(to), AimTurnRate * dt);
    }

    /// <summary>True, and the next one due <paramref name="period"/> seconds on, when an idle move is due.</summary>
    public bool IdleMoveDue(float period)
    {
        if (Time.time < _nextIdleMove) return false;
        _nextIdleMove = Time.time + period;
        return true;
    }

    public void Patrol(List<Transform> points)
    {
        if (points.Count == 0) return;
        if (!Arrived(0.6f)) return;
        var next = points[_patrolIndex % points.Count];
        _patrolIndex = (_patrolIndex + 1) % points.Count;
        if (next is not null) MoveTo(next.position, running: false);
    }

    public void Wander(float radius)
    {
        if (!Arrived(0.6f) || Time.time < _nextIdleMove) return;
        _nextIdleMove = Time.time + Rand.Range(2f, 5f);
        var offset = Rand.insideUnitCircle * radius;
        if (NavMesh.SamplePosition(_home + new Vector3(offset.X, 0f, offset.Y), out var hit, 2f, NavMesh.AllAreas)) MoveTo(hit.position, running: false);
    }

    /// <summary>Stands its ground looking around, and now and then takes a few steps.</summary>
    public void Guard()
    {
        if (!Arrived(0.6f)) return;
        LookAround();
        if (Time.time < _nextIdleMove) return;
        _nextIdleMove = Time.time + Rand.Range(4f, 8f);
        var offset = Rand.insideUnitCircle * 3f;
        if (Rand.value < 0.4f && NavMesh.SamplePosition(_home + new Vector3(offset.X, 0f, offset.Y), out var hit, 2f, NavMesh.AllAreas))
            MoveTo(hit.position, running: false);
    }

    /// <summary>The next side-step is due at once.</summary>
    public void StrafeNow() => _nextStrafe = 0f;

    /// <summary>In the open: keep to the distance it likes from the target, side-stepping now and then.</summary>
    public void Strafe(Vector3 target, bool running)
    {
        if (Time.time < _nextStrafe) return;
        _nextStrafe = Time.time + Rand.Range(1.2f, 2.2f);
        var body = _soldier.transform;
        var away = Flat(body.position - target);
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Flat(-body.forward);
        var side = new Vector3(away.Z, 0f, -away.X) * Rand.Range(-3f, 3f);
        var goal = target + away * _soldier.Tuning.PreferredDistance + side;
        if (NavMesh.SamplePosition(goal, out var hit, 3f, NavMesh.AllAreas)) MoveTo(hit.position, running);
    }

    /// <summary>Every frame: how long it has wanted to walk without getting anywhere.</summary>
    public void TrackProgress(float dt)
    {
        var position = _soldier.transform.position;
        var wants = _moving && _agent is { enabled: true, pathPending: false, hasPath: true, isStopped: false }
            && _agent.remainingDistance > _agent.stoppingDistance + 0.3f;
        if (wants && dt > 0f && Flat(position - _lastPosition).Length() / dt < StuckSpeed)
        {
            _stuckSeconds += dt;
            if (_stuckSeconds > LongestStuck) LongestStuck = _stuckSeconds;
        }
        else _stuckSeconds = 0f;
        _lastPosition = position;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
