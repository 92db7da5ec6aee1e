using System.Numerics;

namespace OutpostStrike.Platform;

/// <summary>
/// Walks its object along paths on the walkable grid: accelerates to <see cref="speed"/>, turns at
/// <see cref="angularSpeed"/>, brakes to stop within <see cref="stoppingDistance"/> of the
/// destination, and keeps apart from other agents. Agents stay upright, so
/// <see cref="updateUpAxis"/> only records the switch.
/// </summary>
public sealed partial class NavMeshAgent : Behaviour
{
    private const float CornerReach = 0.1f;

    public float speed = 3.5f;

    /// <summary>Turn rate in degrees per second.</summary>
    public float angularSpeed = 120f;

    public float acceleration = 8f;
    public float stoppingDistance;
    public bool autoBraking = true;
    public bool updateRotation = true;
    public bool updateUpAxis = true;
    public float radius = 0.5f;
    public float height = 2f;

    /// <summary>Height of the object's origin above the walkable surface.</summary>
    public float baseOffset;

    [NotCopied] private readonly NavMeshPath _path = new();
    [NotCopied] private int _nextCorner;
    [NotCopied] private Vector3 _destination;
    [NotCopied] private Vector3 _velocity;
    [NotCopied] private float _remaining;
    [NotCopied] private bool _pending;
    [NotCopied] private bool _hasPath;

    public Vector3 destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public bool isStopped { get; set; }

    public bool pathPending => _pending;

    public bool hasPath => _hasPath;

    /// <summary>Distance left along the path; 0 without one.</summary>
    public float remainingDistance => _remaining;

    public NavMeshPathStatus pathStatus => _path.status;

    public NavMeshPath path => _path;

    public Vector3 velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>The corner the agent is heading for.</summary>
    public Vector3 steeringTarget => _hasPath ? _path.Corners[_nextCorner] : transform.position;

    public bool isOnNavMesh => isActiveAndEnabled && NavigationSystem.Current.Grid.IsWalkable(NavigationSystem.Current.Grid.CellOf(transform.position));

    /// <summary>Asks for a path to <paramref name="target"/>; it is ready (<see cref="pathPending"/> false) after the frame's navigation update.</summary>
    public bool SetDestination(Vector3 target)
    {
        _destination = target;
        if (!isActiveAndEnabled) return false;
        _pending = true;
        NavigationSystem.Current.Request(this);
        return true;
    }

    public void ResetPath()
    {
        _hasPath = false;
        _pending = false;
        _remaining = 0f;
        _path.ClearCorners();
    }

    /// <summary>Moves the agent to <paramref name="position"/> at once, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        _velocity = Vector3.Zero;
        var grid = NavigationSystem.Current.Grid;
        var cell = grid.Nearest(position, 2f);
        transform.position = cell < 0 ? position : new Vector3(position.X, grid.HeightOf(cell) + baseOffset, position.Z);
        return cell >= 0;
    }

    /// <summary>Computes a path from the agent to <paramref name="target"/> without following it.</summary>
    public bool CalculatePath(Vector3 target, NavMeshPath result) =>
        NavMesh.CalculatePath(transform.position, target, NavMesh.AllAreas, result);

    protected override void OnEnable() => NavigationSystem.Current.Add(this);

    protected override void OnDisable()
    {
        NavigationSystem.Current.Remove(this);
        _pending = false;
    }

    internal void AnswerRequest()
    {
        _pending = false;
        if (!isActiveAndEnabled) return;
        NavigationSystem.Current.FindPath(transform.position, _destination, _path);
        _hasPath = _path.status != NavMeshPathStatus.PathInvalid && _path.Corners.Count > 0;
        _nextCorner = Math.Min(1, _path.Corners.Count - 1);
        _remaining = _hasPath ? Remaining(transform.position) : 0f;
    }
}
