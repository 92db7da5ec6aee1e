using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Behaviours;

/// <summary>Circles a viewing camera slowly round a point, keeping its height and distance.</summary>
public sealed class OverlookOrbit : Behaviour
{
    public Vector3 target;
    public Vector3 start;
    public float degreesPerSecond = 4f;

    protected override void Update()
    {
        var angle = Time.time * degreesPerSecond;
        var offset = Vector3.Transform(start - target, Quat.Euler(0f, angle, 0f));
        transform.position = target + offset;
        transform.LookAt(target);
    }
}
