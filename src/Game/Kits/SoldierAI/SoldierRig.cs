using System.Numerics;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// Poses the soldier model every frame from what its mind is doing: idle breathing, walking and
/// running strides, crouching, the gun raised to aim, the kick of each shot, the reload and the
/// flinch of a hit. It stops once the soldier is dead, when the fall takes over.
/// </summary>
public sealed class SoldierRig : Behaviour
{
    private const float HipHeight = 0.95f;
    private const float CrouchDrop = 0.42f;
    private const float StrideRate = 2.4f;
    private const float KickTime = 0.07f;
    private const float FlinchTime = 0.3f;

    public SoldierJoints joints = new();
    public Transform? gun;

    /// <summary>Where the gun sits in the torso's frame when aimed.</summary>
    public Vector3 gunAimed = new(0.12f, 0.32f, 0.38f);

    [NotCopied] private SoldierBrain? _brain;
    [NotCopied] private float _phase;
    [NotCopied] private float _crouch;
    [NotCopied] private float _raise;

    protected override void Awake() => _brain = GetComponent<SoldierBrain>();

    protected override void LateUpdate()
    {
        if (_brain is null || _brain.IsDead) return;
        var dt = Time.deltaTime;
        var now = Time.time;
        var velocity = _brain.Velocity;
        var speed = new Vector3(velocity.X, 0f, velocity.Z).Length();
        _phase += speed * StrideRate * dt;
        _crouch = Mathf.MoveTowards(_crouch, _brain.IsCrouched ? 1f : 0f, dt * 4f);
        _raise = Mathf.MoveTowards(_raise, _brain.IsAiming || _brain.State is SoldierState.ThrowGrenade ? 1f : 0f, dt * 5f);
        var stride = MathF.Min(speed / 4f, 1f);
        var kick = now - _brain.LastShotTime < KickTime ? 1f - (now - _brain.LastShotTime) / KickTime : 0f;
        var flinch = now - _brain.LastHitTime < FlinchTime ? 1f - (now - _brain.LastHitTime) / FlinchTime : 0f;
        var reload = _brain.IsReloading ? 1f : 0f;

        if (joints.hips is not null) joints.hips.localPosition = new Vector3(0f, HipHeight - CrouchDrop * _crouch + MathF.Abs(MathF.Sin(_phase)) * 0.04f * stride, 0f);
        Leg(joints.legLeft, joints.kneeLeft, _phase, stride);
        Leg(joints.legRight, joints.kneeRight, _phase + MathF.PI, stride);

        var pitch = AimPitch();
        var breathe = MathF.Sin(now * 1.6f) * 1.5f;
        if (joints.torso is not null) joints.torso.localRotation = Quat.Euler(10f * _crouch + 6f * stride + breathe - flinch * 14f + pitch * _raise * 0.5f, 0f, 0f);
        if (joints.head is not null) joints.head.localRotation = Quat.Euler(pitch * _raise * 0.5f - 10f * _crouch, 0f, 0f);

        var armSwing = MathF.Sin(_phase) * 20f * stride * (1f - _raise);
        var rightPitch = Mathf.Lerp(-35f + armSwing, -82f, _raise) + kick * 8f;
        var leftPitch = Mathf.Lerp(-30f - armSwing, -70f, _raise) + reload * 35f;
        if (joints.shoulderRight is not null) joints.shoulderRight.localRotation = Quat.Euler(rightPitch, -8f * _raise, 0f);
        if (joints.shoulderLeft is not null) joints.shoulderLeft.localRotation = Quat.Euler(leftPitch, 28f * _raise, 0f);
        if (joints.elbowRight is not null) joints.elbowRight.localRotation = Quat.Euler(-25f - 10f * (1f - _raise), 0f, 0f);
        if (joints.elbowLeft is not null) joints.elbowLeft.localRotation = Quat.Euler(-35f - reload * 40f, 0f, 0f);

        if (gun is null) return;
        var low = new Vector3(gunAimed.X, gunAimed.Y - 0.2f, gunAimed.Z - 0.05f);
        gun.localPosition = Vector3.Lerp(low, gunAimed, _raise) - new Vector3(0f, 0f, kick * 0.05f);
        gun.localRotation = Quat.Euler(Mathf.Lerp(28f, 0f, _raise) - kick * 4f, 0f, reload * 35f);
    }

    /// <summary>A leg swinging with the stride, the knee bending on the way forward; crouching folds both.</summary>
    private void Leg(Transform? leg, Transform? knee, float phase, float stride)
    {
        var swing = MathF.Sin(phase) * 32f * stride;
        var bend = MathF.Max(0f, MathF.Cos(phase)) * 45f * stride + 4f;
        if (leg is not null) leg.localRotation = Quat.Euler(Mathf.Lerp(swing, -80f, _crouch), 0f, 0f);
        if (knee is not null) knee.localRotation = Quat.Euler(Mathf.Lerp(bend, 105f, _crouch), 0f, 0f);
    }

    /// <summary>Degrees to tilt down (positive) or up (negative) towards the point being aimed at.</summary>
    private float AimPitch()
    {
        if (_brain is null || !_brain.IsAiming) return 0f;
        var from = _brain.EyePosition;
        var to = _brain.AimPoint - from;
        var flat = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
        return flat < 1e-3f ? 0f : Math.Clamp(MathF.Atan2(-to.Y, flat) * Mathf.Rad2Deg, -40f, 40f);
    }
}
