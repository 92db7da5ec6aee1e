/*
 * Animates a death fall by integrating one angle instead of simulating joints. StartRagdoll picks
 * the direction, the tipping axis and the angle at which the fall must stop; LateUpdate then
 * advances the angle each frame and derives the whole pose from it. Nothing clears the falling
 * flag, so a fall starts once and its final pose keeps being written.
 */
using System.Numerics;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Soldiers;

/// <summary>
/// The fall of a dead soldier: the body topples away from the last hit like a stick under
/// gravity, pivoting on its feet, and stops where the ground or a wall meets it, with a small
/// rebound; the knees give way and the arms go slack on the way down.
/// </summary>
public sealed class SoldierRagdoll : Behaviour
{
    private const float Height = 1.75f;
    private const float Gravity = 9.81f;
    private const float Lying = 86f * Mathf.Deg2Rad;
    private const float Rebound = 0.25f;

    public Transform? body;
    public Transform? shoulderLeft;
    public Transform? shoulderRight;
    public Transform? kneeLeft;
    public Transform? kneeRight;
    public Transform? torso;

    [NotCopied] private bool _falling;
    [NotCopied] private float _angle;
    [NotCopied] private float _speed;
    [NotCopied] private float _limit;
    [NotCopied] private bool _bounced;
    [NotCopied] private Vector3 _axis;
    [NotCopied] private Quaternion _upright;
    [NotCopied] private float _armLeft;
    [NotCopied] private float _armRight;

    public bool IsFalling => _falling;

    /// <summary>How far it has toppled, in degrees from upright.</summary>
    public float Angle => _angle * Mathf.Rad2Deg;

    public void StartRagdoll()
    {
        if (_falling || body is null) return;
        _falling = true;
        var away = GetComponent<SoldierBrain>()?.HitDirection ?? Vector3.Zero;
        // The vertical part is dropped so the cross product with up gives a level axis. With
        // almost nothing left, the soldier falls backwards, which also avoids normalizing a zero
        // vector.
        away = new Vector3(away.X, 0f, away.Z);
        if (away.LengthSquared() < 1e-4f) away = -transform.forward;
        away = Vector3.Normalize(away);
        _axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, away));
        _upright = body.rotation;
        // A small lean and speed to begin with, since gravity's pull grows with the sine of the
        // angle and is zero when upright.
        _angle = 0.05f;
        _speed = 0.6f;
        _limit = Lying;
        var chest = transform.position + Vector3.UnitY * 0.5f;
        // A wall stops the fall where the head would touch it: at 0.875 away, half the height, the
        // limit is asin(0.5), or 30 degrees. The 0.2 floor still allows about 11.5 degrees against
        // a very near wall.
        if (Physics.Raycast(chest, away, out var hit, Height, CoverMap.SightMask, QueryTriggerInteraction.Ignore))
            _limit = MathF.Min(Lying, MathF.Asin(Math.Clamp(hit.distance / Height, 0.2f, 1f)));
        _armLeft = Rand.Range(-170f, -100f);
        _armRight = Rand.Range(-60f, 20f);
    }

    protected override void LateUpdate()
    {
        if (!_falling || body is null) return;
        var dt = Time.deltaTime;
        // The speed test lets the rebound run, because at that moment the angle equals the limit.
        if (_angle < _limit || _speed < 0f)
        {
            // A uniform stick pivoting on its end accelerates at 1.5 g / height times the sine of
            // its angle, up to about 8.4 radians per second squared.
            _speed += Gravity / Height * 1.5f * MathF.Sin(_angle) * dt;
            _angle += _speed * dt;
            if (_angle >= _limit)
            {
                _angle = _limit;
                // Arriving at 2 radians per second it leaves at -0.5, falls back, and the second
                // contact sets the speed to zero.
                _speed = _bounced ? 0f : -_speed * Rebound;
                _bounced = true;
            }
        }
        // Progress is measured against lying flat and not against the limit, so a body stopped by
        // a wall at 30 degrees has t near 0.35 and its left knee stays bent at about 35 degrees.
        var t = _angle / Lying;
        body.rotation = Quaternion.CreateFromAxisAngle(_axis, _angle) * _upright;
        body.position = transform.position + Vector3.UnitY * (0.12f * MathF.Sin(_angle));
        if (kneeLeft is not null) kneeLeft.localRotation = Quat.Euler(Mathf.Lerp(50f, 8f, t), 0f, 0f);
        if (kneeRight is not null) kneeRight.localRotation = Quat.Euler(Mathf.Lerp(60f, 14f, t), 0f, 0f);
        if (shoulderLeft is not null) shoulderLeft.localRotation = Quat.Euler(Mathf.Lerp(-20f, _armLeft, t), 0f, -25f * t);
        if (shoulderRight is not null) shoulderRight.localRotation = Quat.Euler(Mathf.Lerp(-20f, _armRight, t), 0f, 30f * t);
        if (torso is not null) torso.localRotation = Quat.Euler(-8f * t, 0f, 0f);
    }
}
