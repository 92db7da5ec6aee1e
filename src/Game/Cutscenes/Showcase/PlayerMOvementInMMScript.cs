/*
 * Update sends the agent on once its path is computed and it is within Arrived of its target;
 * GotoNextPoint sets the destination and advances destPoint, wrapping at the end.
 */
using System.Numerics;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>Walks the menu walker round its circuit of waypoints; reaching the last one ends a lap.</summary>
public sealed class PlayerMOvementInMMScript : Behaviour
{
    private const float Arrived = 0.5f;

    public Headbobber? headBobber;
    public List<Vector3> points = new();
    public int destPoint;
    [NotCopied] public NavMeshAgent? agent;
    public float rotationSpeed = 5f;

    [NotCopied] private bool _walking;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        if (agent is not null) agent.autoBraking = false;
        GotoNextPoint();
    }

    protected override void Update()
    {
        if (agent is { pathPending: false, remainingDistance: < Arrived }) GotoNextPoint();
    }

    public void GotoNextPoint()
    {
        if (points.Count == 0 || agent is null) return;
        // destPoint already holds the next index, so with three points it is 0 on arrival at point
        // 2; _walking keeps the very first call from counting as a lap.
        if (destPoint == 0 && _walking) MMActionManagerScript.Instance?.LapCompleted();
        _walking = true;
        agent.destination = points[destPoint];
        destPoint = (destPoint + 1) % points.Count;
    }
}
