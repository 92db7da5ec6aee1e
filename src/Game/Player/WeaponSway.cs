using System.Numerics;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Player;

/// <summary>
/// Moves the weapons with the body: feeds the head-bob what the feet do, lets the guns lag a little
/// behind turns of the view, leans them into side steps and dips them on landing; and tells the
/// carousel how the player moves, which sets how widely the shots scatter.
/// </summary>
public sealed class WeaponSway : Behaviour
{
    private const float DipStiffness = 140f;
    private const float DipDamping = 20f;

    public playercontroller? player;
    public Headbobber? bobber;

    /// <summary>The view whose turning the guns lag behind.</summary>
    public Transform? view;

    /// <summary>Metres of lag per degree the view turned in a frame, and the most it lags.</summary>
    public float swayPerDegree = 0.0015f;
    public float maxSway = 0.035f;
    public float swaySmoothing = 9f;

    /// <summary>Degrees the guns lean into a side step at walking speed.</summary>
    public float lean = 2.5f;

    /// <summary>Metres the guns dip on landing from a plain jump; harder falls dip more.</summary>
    public float landingDip = 0.045f;

    [NotCopied] private float _bobSpeed;
    [NotCopied] private Vector2 _sway;
    [NotCopied] private float _lean;
    [NotCopied] private Quaternion _lastView = Quaternion.Identity;
    [NotCopied] private bool _wasGrounded = true;
    [NotCopied] private float _fallSpeed;
    [NotCopied] private float _dip;
    [NotCopied] private float _dipSpeed;

    /// <summary>The current landing dip in metres (negative while dipping).</summary>
    public float Dip => _dip;

    protected override void Start()
    {
        _bobSpeed = bobber?.bobbingSpeed ?? 0f;
        if (view is not null) _lastView = view.rotation;
    }

    protected override void Update()
    {
        var dt = Time.deltaTime;
        if (player?.controller is not { } body || dt <= 0f) return;
        var grounded = body.isGrounded;
        var walkSpeed = MathF.Max(0.1f, player.normalspeed);
        var flat = new Vector2(player.localvelocity.X, player.localvelocity.Z);
        if (player.inventory is { } carousel) carousel.stance = StanceOf(grounded, flat.Length());
        Bob(grounded, flat, walkSpeed);
        Lag(dt, flat.X / walkSpeed);
        Land(grounded, dt);
        transform.localPosition = new Vector3(_sway.X, _sway.Y + _dip, 0f);
        transform.localRotation = Quat.Euler(_sway.Y * -300f, _sway.X * 300f, -_lean);
    }

    private ShooterStance StanceOf(bool grounded, float speed) =>
        !grounded && !player!.climbladder ? ShooterStance.Airborne
        : player!.running ? ShooterStance.Running
        : player.crouching ? ShooterStance.Crouched
        : speed > 0.5f ? ShooterStance.Walking
        : ShooterStance.Still;

    private void Bob(bool grounded, Vector2 flat, float walkSpeed)
    {
        if (bobber is null) return;
        bobber.h = grounded ? Math.Clamp(flat.X / walkSpeed, -1f, 1f) : 0f;
        bobber.v = grounded ? Math.Clamp(flat.Y / walkSpeed, -1f, 1f) : 0f;
        bobber.bobbingSpeed = _bobSpeed * Math.Clamp(flat.Length() / walkSpeed, 0.6f, 1.5f);
    }

    private void Lag(float dt, float sideways)
    {
        var ease = Math.Clamp(dt * swaySmoothing, 0f, 1f);
        var target = Vector2.Zero;
        if (view is not null)
        {
            var now = view.rotation;
            var turn = Quaternion.Inverse(_lastView) * now;
            _lastView = now;
            var euler = Quat.ToEuler(turn);
            var yaw = Mathf.DeltaAngle(0f, euler.Y);
            var pitch = Mathf.DeltaAngle(0f, euler.X);
            target = new Vector2(
                Math.Clamp(-yaw * swayPerDegree, -maxSway, maxSway),
                Math.Clamp(pitch * swayPerDegree, -maxSway, maxSway));
        }
        _sway = Vector2.Lerp(_sway, target, ease);
        _lean = Mathf.Lerp(_lean, Math.Clamp(sideways, -1f, 1f) * lean, ease);
    }

    private void Land(bool grounded, float dt)
    {
        if (!grounded) _fallSpeed = MathF.Max(0f, -player!.moveDirection.Y);
        else if (!_wasGrounded) _dipSpeed -= landingDip * Math.Clamp(_fallSpeed / 6f, 0.3f, 2.5f) * 12f;
        _wasGrounded = grounded;
        _dipSpeed += (-DipStiffness * _dip - DipDamping * _dipSpeed) * dt;
        _dip += _dipSpeed * dt;
    }
}
