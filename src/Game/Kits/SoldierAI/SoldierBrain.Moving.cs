/*
 * Moves the soldier over the navigation mesh and chooses what it does while it knows of no enemy.
 * MoveTo gives the agent a goal and records it in _destination and _moving; Stop clears _moving,
 * and Arrived and TrackProgress judge the walk by it. Idle tries a formation place first, then
 * seeking, then patrol, wander or guard. Nothing here waits: each behaviour checks Arrived or a
 * time stamp and returns early, so it has to be called repeatedly. Strafe is for fighting in the
 * open and needs the _target that Sense sets.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

public sealed partial class SoldierBrain
{
    private const float RepathDistance = 0.75f;
    private const float SeekPeriod = 2f;
    private const float StuckSpeed = 0.15f;

    [NotCopied] private Vector3 _home;
    [NotCopied] private Vector3 _destination;
    [NotCopied] private bool _moving;
    [NotCopied] private int _patrolIndex;
    [NotCopied] private float _nextIdleMove;
    [NotCopied] private float _nextStrafe;
    [NotCopied] private Vector3 _look;
    [NotCopied] private bool _hasLook;
    [NotCopied] private float _nextLook;
    [NotCopied] private Vector3 _lastPosition;
    [NotCopied] private float _stuckSeconds;

    private void MoveTo(Vector3 point, bool running, float stopping = 0.3f)
    {
        if (_agent is not { enabled: true }) return;
        _hasLook = false;
        _agent.speed = running ? _tuning.RunSpeed : _tuning.WalkSpeed;
        _agent.stoppingDistance = stopping;
        _agent.isStopped = false;
        // Compared with the last goal sent, not the last one asked for, so small shifts add up: a
        // target creeping 0.3 m per call is skipped at 0.3 and 0.6 m and gets a new path at 0.9 m.
        // Speed and stopping distance above take effect either way.
        if (_moving && Vector3.DistanceSquared(point, _destination) < RepathDistance * RepathDistance) return;
        _destination = point;
        _moving = true;
        _agent.SetDestination(point);
    }

    private void Stop()
    {
        // Cleared before the agent is checked, so Arrived answers true even without a usable
        // agent, and the next MoveTo sends a path even to the same point.
        _moving = false;
        if (_agent is not { enabled: true }) return;
        _agent.ResetPath();
        _agent.isStopped = true;
    }

    /// <summary>Whether the walk has ended within <paramref name="within"/> of its destination (or it is not walking).</summary>
    private bool Arrived(float within)
    {
        if (!_moving || _agent is null) return true;
        // A path still being worked out has no distance to judge by, so a fresh order must not
        // pass for a finished one.
        if (_agent.pathPending) return false;
        // A walk that ended up without a path counts as over; otherwise a patrol would wait for it
        // for ever.
        if (!_agent.hasPath) return true;
        // The agent halts at its stopping distance, so a smaller tolerance could never be met:
        // Arrived(0.2) with a stopping distance of 0.3 tests against 0.3.
        return _agent.remainingDistance <= MathF.Max(within, _agent.stoppingDistance);
    }

    private void LookAt(Vector3 point)
    {
        _look = point;
        _hasLook = true;
    }

    private void LookAround()
    {
        if (Time.time < _nextLook) return;
        _nextLook = Time.time + Rand.Range(1f, 2f);
        var yaw = Rand.Range(0f, 360f) * Mathf.Deg2Rad;
        LookAt(transform.position + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * 5f);
    }

    /// <summary>What it does while it knows of no enemy: keep formation, hunt, or its idle behaviour.</summary>
    private void Idle()
    {
        IsCrouched = false;
        if (GetComponent<FormationFollower>()?.Place is { } place)
        {
            // 2.25 is 1.5 m squared. Nearer than that it stays put, and the return below still
            // keeps it from seeking or patrolling.
            if (Vector3.DistanceSquared(place, transform.position) > 2.25f) MoveTo(place, running: false);
            return;
        }
        if (seekEnemies)
        {
            if (Time.time < _nextIdleMove) return;
            _nextIdleMove = Time.time + SeekPeriod;
            if (PickQuarry() is { } enemy) MoveTo(enemy.transform.position, running: true);
            return;
        }
        switch (idleBehaviour)
        {
            case IdleBehaviour.Patrol: Patrol(); break;
            case IdleBehaviour.Wander: Wander(); break;
            default: Guard(); break;
        }
    }

    private void Patrol()
    {
        if (patrolPoints.Count == 0) return;
        if (!Arrived(0.6f)) return;
        // The remainder keeps the index valid if the list has shrunk: index 3 with two points left
        // gives 1. The index moves on before the null check, so an empty entry is passed over on
        // the next call.
        var next = patrolPoints[_patrolIndex % patrolPoints.Count];
        _patrolIndex = (_patrolIndex + 1) % patrolPoints.Count;
        if (next is not null) MoveTo(next.position, running: false);
    }

    private void Wander()
    {
        if (!Arrived(0.6f) || Time.time < _nextIdleMove) return;
        // Counted from setting out, so a walk longer than the wait is followed at once by the
        // next. Spots are drawn round _home, not the present position, which keeps it from
        // drifting away.
        _nextIdleMove = Time.time + Rand.Range(2f, 5f);
        var offset = Rand.insideUnitCircle * wanderRadius;
        if (NavMesh.SamplePosition(_home + new Vector3(offset.X, 0f, offset.Y), out var hit, 2f, NavMesh.AllAreas)) MoveTo(hit.position, running: false);
    }

    /// <summary>Stands its ground looking around, and now and then takes a few steps.</summary>
    private void Guard()
    {
        if (!Arrived(0.6f)) return;
        LookAround();
        if (Time.time < _nextIdleMove) return;
        _nextIdleMove = Time.time + Rand.Range(4f, 8f);
        var offset = Rand.insideUnitCircle * 3f;
        if (Rand.value < 0.4f && NavMesh.SamplePosition(_home + new Vector3(offset.X, 0f, offset.Y), out var hit, 2f, NavMesh.AllAreas))
            MoveTo(hit.position, running: false);
    }

    /// <summary>In the open: keep to the distance it likes from the target, side-stepping now and then.</summary>
    private void Strafe()
    {
        if (Time.time < _nextStrafe || _target is null) return;
        _nextStrafe = Time.time + Rand.Range(1.2f, 2.2f);
        var target = _target.transform.position;
        var away = Flat(transform.position - target);
        // Standing right on the target gives no direction to normalise, so it backs away from
        // where it faces.
        away = away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Flat(-transform.forward);
        var side = new Vector3(away.Z, 0f, -away.X) * Rand.Range(-3f, 3f);
        // With the target at the origin, the soldier at (0, 0, 10) and a preferred distance of 8,
        // the goal is (s, 0, 8) with s between -3 and 3.
        var goal = target + away * _tuning.PreferredDistance + side;
        if (NavMesh.SamplePosition(goal, out var hit, 3f, NavMesh.AllAreas))
            MoveTo(hit.position, running: type is SoldierType.Shotgun or SoldierType.Pistol);
    }

    /// <summary>Every frame: how long it has wanted to walk without getting anywhere.</summary>
    private void TrackProgress(float dt)
    {
        var position = transform.position;
        var wants = _moving && _agent is { enabled: true, pathPending: false, hasPath: true, isStopped: false }
            && _agent.remainingDistance > _agent.stoppingDistance + 0.3f;
        // Only horizontal speed counts: at a dt of 0.02, moving less than 3 mm is being stuck. One
        // step at a better speed sets the count back to zero.
        if (wants && dt > 0f && Flat(position - _lastPosition).Length() / dt < StuckSpeed)
        {
            _stuckSeconds += dt;
            if (_stuckSeconds > LongestStuck) LongestStuck = _stuckSeconds;
        }
        else _stuckSeconds = 0f;
        _lastPosition = position;
    }
}
