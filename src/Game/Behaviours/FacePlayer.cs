/*
 * Finds the agent and the tagged player in Start, then in each Update turns part of the way
 * towards the player, staying level, while the agent is at its stopping distance.
 */
using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Once its agent has arrived, turns on the spot to face the player.</summary>
public sealed class FacePlayer : Behaviour
{
    public Transform? player;
    public NavMeshAgent? agent;
    public float faceSpeed = 5f;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        if (player is null && GameObject.FindWithTag(PlayerTrigger.PlayerTag) is { } found) player = found.transform;
    }

    protected override void Update()
    {
        // The remaining distance says nothing useful while a path is still being computed, so
        // pathPending is tested first.
        if (agent is null || player is null || player.IsDestroyed || agent.pathPending || agent.remainingDistance > agent.stoppingDistance) return;
        var offset = player.position - transform.position;
        // Normalizing a zero-length offset would give NaN.
        var d = offset.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(offset);
        var flat = new Vector3(d.X, 0f, d.Z);
        // A player straight above or below leaves no heading to turn to.
        if (flat == Vector3.Zero) return;
        // At 60 frames a second and speed 5, each frame covers about 0.083 of the remaining turn,
        // so it slows as it nears.
        transform.rotation = Quaternion.Slerp(transform.rotation, Quat.LookRotation(flat), Time.deltaTime * faceSpeed);
    }
}
