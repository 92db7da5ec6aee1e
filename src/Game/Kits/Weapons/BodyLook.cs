using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// Turns the player's body left and right with "Mouse X". On a ladder the body can turn no more
/// than a right angle away from the ladder it faces.
/// </summary>
public sealed class BodyLook : Behaviour
{
    private const float LadderFreedom = 90f;

    /// <summary>The sensitivity the settings slider sets.</summary>
    public float normalSensitivity = 3.5f;

    public bool climbing;
    public Vector3 ladderforward = Vector3.UnitZ;

    /// <summary>The camera whose zoom slows the turning while aiming; may be absent.</summary>
    public CameraLook? cameraLook;

    [NotCopied] public float yaw;

    protected override void OnEnable() => yaw = transform.eulerAngles.Y;

    protected override void Update()
    {
        var scale = cameraLook?.ZoomScale ?? 1f;
        yaw += Input.GetAxis("Mouse X") * normalSensitivity * scale;
        if (climbing && ladderforward.LengthSquared() > 1e-6f)
        {
            var ladderYaw = MathF.Atan2(ladderforward.X, ladderforward.Z) * Mathf.Rad2Deg;
            yaw = ladderYaw + Math.Clamp(Mathf.DeltaAngle(ladderYaw, yaw), -LadderFreedom, LadderFreedom);
        }
        yaw = Mathf.Repeat(yaw, 360f);
        transform.rotation = Quat.Euler(0f, yaw, 0f);
    }

    /// <summary>Turns to face a direction at once.</summary>
    public void Face(Vector3 direction)
    {
        yaw = MathF.Atan2(direction.X, direction.Z) * Mathf.Rad2Deg;
        transform.rotation = Quat.Euler(0f, yaw, 0f);
    }
}
