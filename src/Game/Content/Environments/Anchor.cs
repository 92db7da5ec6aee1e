using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Environments;

/// <summary>A point on the ground and the compass heading (degrees about the up axis) it faces.</summary>
public readonly record struct Anchor(Vector3 position, float yaw)
{
    public Quaternion rotation => Quat.Euler(0f, yaw, 0f);

    public Vector3 forward => new(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));
}
