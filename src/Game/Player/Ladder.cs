using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Player;

/// <summary>
/// A ladder's volume (a trigger on the ladder's object, facing out from the wall along its
/// forward). A player inside climbs: the controller is told where the ladder is, which way it
/// faces and that up is the way to go; a player standing at its foot and pushing towards it
/// steps onto the rungs.
/// </summary>
public sealed class Ladder : Behaviour
{
    /// <summary>How far in front of the ladder's centre line the climber is held.</summary>
    public float standOff = 0.45f;

    [NotCopied] private readonly List<playercontroller> _climbers = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GetComponentInParent<playercontroller>() is not { } player || _climbers.Contains(player)) return;
        _climbers.Add(player);
        player.climbladder = true;
        player.climbdirection = Vector3.UnitY;
        player.ladderforward = -transform.forward;
        Hold(player);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetComponentInParent<playercontroller>() is not { } player || !_climbers.Remove(player)) return;
        player.climbladder = false;
    }

    protected override void OnDisable()
    {
        foreach (var p in _climbers)
            if (p.IsAlive) p.climbladder = false;
        _climbers.Clear();
    }

    protected override void Update()
    {
        for (var i = _climbers.Count - 1; i >= 0; i--)
        {
            var player = _climbers[i];
            if (!player.IsAlive)
            {
                _climbers.RemoveAt(i);
                continue;
            }
            Hold(player);
            if (player.controller is { isGrounded: true } && Input.GetAxisRaw("Vertical") > 0.1f && Faces(player))
                player.moveDirection.Y = player.climbspeed;
        }
    }

    // The pull point follows the climber's height so it only draws them onto the ladder's line.
    private void Hold(playercontroller player)
    {
        var front = transform.position + transform.forward * standOff;
        player.ladderposition = new Vector3(front.X, player.transform.position.Y, front.Z);
    }

    private bool Faces(playercontroller player) => Vector3.Dot(player.transform.forward, -transform.forward) > 0.3f;
}
