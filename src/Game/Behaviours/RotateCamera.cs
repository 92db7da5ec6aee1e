using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Turns about its own up axis with the look axis.</summary>
public sealed class RotateCamera : Behaviour
{
    public float RotationSpeed = 15f;

    protected override void Update()
    {
        var degrees = -Input.GetAxis("Mouse X") * Time.deltaTime * RotationSpeed;
        transform.localRotation = transform.localRotation * Quat.AngleAxis(degrees, Vector3.UnitY);
    }
}
