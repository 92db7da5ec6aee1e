using System.Numerics;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>What the autopilot reads about the player it plays: where it stands and looks, its health and its gun.</summary>
internal sealed class PlayerView
{
    private const float StandingEye = 1.6f;

    private playercontroller? _body;
    private BodyLook? _bodyLook;
    private CameraLook? _cameraLook;
    private WeaponCarousel? _carousel;

    public Transform Root => _body!.transform;
    public Vector3 Position => _body!.transform.position;
    public Vector3 Eye => _body!.mycamera is { } camera ? camera.transform.position : Position + Vector3.UnitY * StandingEye;
    public float Yaw => _bodyLook?.yaw ?? _body!.transform.eulerAngles.Y;
    public float Pitch => _cameraLook?.pitch ?? 0f;
    public float YawPerUnit => (_bodyLook?.normalSensitivity ?? 3.5f) * (_cameraLook?.ZoomScale ?? 1f);
    public float PitchPerUnit => (_cameraLook?.sensitivity ?? 3.5f) * (_cameraLook?.ZoomScale ?? 1f);
    public float HealthFraction => _body is { maxhitpoints: > 0f } b ? b.hitpoints / b.maxhitpoints : 1f;
    public WeaponFire? Gun => _carousel?.InHand;

    /// <summary>On a ladder: the gun is lowered and the legs climb.</summary>
    public bool Climbing => _body!.climbladder;

    public bool Grounded => _body!.controller is { isGrounded: true };

    /// <summary>Finds the player in play; false while there is none standing and taking input.</summary>
    public bool Refresh()
    {
        if (_body is null || _body.gameObject is null || !_body.isActiveAndEnabled)
        {
            _body = EngineObject.FindObjectOfType<playercontroller>();
            if (_body is null) return false;
            _bodyLook = _body.GetComponentInChildren<BodyLook>();
            _cameraLook = _body.GetComponentInChildren<CameraLook>();
            _carousel = _body.GetComponentInChildren<WeaponCarousel>();
        }
        return _body.hitpoints > 0f && _body.respondstoInput;
    }

    public void Forget() => _body = null;
}
