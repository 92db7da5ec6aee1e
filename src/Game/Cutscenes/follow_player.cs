using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>A top-down camera that keeps a fixed offset beside and above the player.</summary>
public sealed class follow_player : Behaviour
{
    public GameObject? player;
    public float cameraHeight = 10f;
    public float cameraDistance = 5f;

    protected override void Update()
    {
        if (player is not { IsAlive: true }) return;
        var p = player.transform.position;
        transform.position = new Vector3(p.X + cameraDistance, cameraHeight, p.Z);
    }
}
