using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Turns by fixed Euler angles in its own axes every frame (per frame, not per second).</summary>
public sealed class TrafficVehicleRotatorScript : Behaviour
{
    public Vector3 rotations;
    public float speed = 10f;
    public bool isRotate = true;

    protected override void Update()
    {
        if (isRotate) transform.Rotate(rotations);
    }
}
