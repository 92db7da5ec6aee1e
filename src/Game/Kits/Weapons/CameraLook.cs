using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// Tilts the first-person camera up and down with "Mouse Y" (upside down when inverted), adds the
/// view kick of shots and hits (which climbs while kicks keep coming and settles once they stop)
/// and eases the field of view towards what the held weapon asks for while aiming.
/// </summary>
public sealed class CameraLook : Behaviour
{
    private const float KickPerRecoilUnit = 0.05f;
    private const float MaxKick = 6f;

    public float sensitivity = 3.5f;
    public float minPitch = -80f;
    public float maxPitch = 80f;

    /// <summary>How fast a kick settles back, in degrees per second.</summary>
    public float recoverSpeed = 18f;

    /// <summary>Seconds after the latest kick before it starts to settle, so sustained fire climbs.</summary>
    public float recoverDelay = 0.15f;

    /// <summary>Field of view asked for by the weapon in hand; 0 means the normal view.</summary>
    public float zoomFieldOfView;
    public float zoomSpeed = 10f;

    /// <summary>Moving the mouse up looks down.</summary>
    public bool invertLook;

    [NotCopied] public float pitch;
    [NotCopied] private float _kickPitch;
    [NotCopied] private float _kickYaw;
    [NotCopied] private float _lastKick = float.NegativeInfinity;
    [NotCopied] private Camera? _camera;
    [NotCopied] private float _normalFieldOfView;
    [NotCopied] private float _designFieldOfView;

    /// <summary>How much slower the view turns at the current zoom (1 unzoomed).</summary>
    public float ZoomScale => _camera is null || _normalFieldOfView <= 0f ? 1f : _camera.fieldOfView / _normalFieldOfView;

    /// <summary>The view when not aiming. A new value shows at once, even while the game is paused.</summary>
    public float NormalFieldOfView
    {
        get => _normalFieldOfView;
        set
        {
            if (value == _normalFieldOfView || value <= 0f) return;
            _normalFieldOfView = value;
            if (_camera is not null && zoomFieldOfView <= 0f) _camera.fieldOfView = value;
        }
    }

    /// <summary>Degrees the view is thrown up by kicks that have not settled yet.</summary>
    public float KickPitch => _kickPitch;

    protected override void Awake()
    {
        _camera = GetComponent<Camera>();
        _normalFieldOfView = _designFieldOfView = _camera?.fieldOfView ?? 60f;
    }

    /// <summary>A view kick from being hurt: the amount is the damage taken over three.</summary>
    public void dorecoil(float amount) => Kick(Math.Clamp(amount * KickPerRecoilUnit, 0f, MaxKick), 0f);

    /// <summary>Throws the view up by <paramref name="degrees"/> and sideways by up to <paramref name="sideways"/>.</summary>
    public void Kick(float degrees, float sideways)
    {
        _kickPitch = Math.Min(_kickPitch + degrees, MaxKick * 3f);
        _kickYaw += sideways == 0f ? 0f : Rand.Range(-sideways, sideways);
        _lastKick = Time.time;
    }

    protected override void Update()
    {
        var lookUp = Input.GetAxis("Mouse Y") * (invertLook ? -1f : 1f);
        pitch = Math.Clamp(pitch + lookUp * sensitivity * ZoomScale, minPitch, maxPitch);
        var dt = Time.deltaTime;
        if (Time.time - _lastKick >= recoverDelay)
        {
            _kickPitch = Mathf.MoveTowards(_kickPitch, 0f, recoverSpeed * dt);
            _kickYaw = Mathf.MoveTowards(_kickYaw, 0f, recoverSpeed * 0.5f * dt);
        }
        if (_camera is not null)
        {
            var target = zoomFieldOfView > 0f ? AimFieldOfView(zoomFieldOfView) : _normalFieldOfView;
            _camera.fieldOfView = Mathf.Lerp(_camera.fieldOfView, target, Math.Clamp(dt * zoomSpeed, 0f, 1f));
        }
    }

    protected override void LateUpdate()
    {
        var up = Math.Clamp(pitch + _kickPitch, minPitch, maxPitch);
        transform.localRotation = Quat.Euler(-up, _kickYaw, 0f);
    }

    /// <summary>
    /// Weapons give their aim view for the camera's built-in field of view; a wider or narrower
    /// view of the player's choosing is narrowed by the same part, so aiming always magnifies alike.
    /// </summary>
    private float AimFieldOfView(float asked)
    {
        if (_designFieldOfView <= 0f || _normalFieldOfView == _designFieldOfView) return asked;
        var ratio = MathF.Tan(_normalFieldOfView * 0.5f * Mathf.Deg2Rad) / MathF.Tan(_designFieldOfView * 0.5f * Mathf.Deg2Rad);
        return 2f * MathF.Atan(MathF.Tan(asked * 0.5f * Mathf.Deg2Rad) * ratio) * Mathf.Rad2Deg;
    }

    /// <summary>Looks straight at a world point at once (used when the player is placed).</summary>
    public void FacePitch(Vector3 direction)
    {
        var flat = MathF.Sqrt(direction.X * direction.X + direction.Z * direction.Z);
        pitch = Math.Clamp(MathF.Atan2(direction.Y, flat) * Mathf.Rad2Deg, minPitch, maxPitch);
    }
}
