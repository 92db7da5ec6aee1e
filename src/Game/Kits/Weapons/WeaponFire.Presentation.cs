using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

public sealed partial class WeaponFire
{
    private const float FlashSeconds = 0.05f;
    private static readonly Vector3 LoweredOffset = new(0.05f, -0.45f, -0.15f);
    private static readonly Vector3 KickOffset = new(0f, 0.01f, -0.07f);

    /// <summary>The view model: moved between the hip and the sights, lowered and kicked back.</summary>
    public Transform? model;
    public Vector3 hipPosition = new(0.2f, -0.2f, 0.42f);
    public Vector3 aimPosition = new(0f, -0.11f, 0.3f);

    public Transform? muzzle;
    public GameObject? muzzleFlash;
    public ParticleEmitter? muzzleSmoke;

    /// <summary>Effect templates: a bullet's streak, sparks on hard surfaces, blood on bodies.</summary>
    public GameObject? tracer;
    public GameObject? sparks;
    public GameObject? blood;

    /// <summary>The scope picture shown over the screen while a scoped weapon aims.</summary>
    public GameObject? scopeOverlay;

    /// <summary>The part that comes out and goes back in during a reload (magazine, shell or round); may be absent.</summary>
    public Transform? magazine;

    /// <summary>The slide, bolt, pump or latch worked near the end of a reload.</summary>
    public AudioClip? chargeClip;

    [NotCopied] private bool _retracted;
    [NotCopied] private float _lower;
    [NotCopied] private float _aimBlend;
    [NotCopied] private float _kick;
    [NotCopied] private float _flashEnds;
    [NotCopied] private Vector3 _magazineHome;
    [NotCopied] private bool _charged;

    /// <summary>How far the reload has gone, 0 to 1 (1 when not reloading).</summary>
    public float ReloadProgress => !_reloading || stats.ReloadTime <= 0f ? 1f : Math.Clamp(1f - (_reloadEnds - Time.time) / stats.ReloadTime, 0f, 1f);

    /// <summary>Being put away, or lowered on a ladder: no shots.</summary>
    public bool IsLowered => _retracted || carousel is { hideweapons: true };

    /// <summary>Drops the weapon out of view at once (the start of a hide).</summary>
    public void Retract()
    {
        _retracted = true;
        _lower = 1f;
        _aiming = false;
        ApplyPose();
    }

    /// <summary>Shows the weapon in its normal pose.</summary>
    public void Raise()
    {
        _retracted = false;
        _lower = 0f;
        _aimBlend = 0f;
        ApplyPose();
    }

    private void ApplyZoom()
    {
        var scoped = stats.Scoped && _aiming && _aimBlend > 0.7f;
        if (cameraLook is not null) cameraLook.zoomFieldOfView = _aiming ? stats.AimFieldOfView : 0f;
        if (scopeOverlay is not null && scopeOverlay.activeSelf != scoped) scopeOverlay.SetActive(scoped);
        if (model is not null && model.gameObject.activeSelf == scoped) model.gameObject.SetActive(!scoped);
    }

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        var lowerTarget = IsLowered ? 1f : 0f;
        _lower = Mathf.MoveTowards(_lower, lowerTarget, dt * 4f);
        _aimBlend = Mathf.MoveTowards(_aimBlend, _aiming ? 1f : 0f, dt * 6f);
        _kick = Mathf.MoveTowards(_kick, 0f, dt * 10f);
        if (_reloading && !_charged && ReloadProgress >= ReloadMotion.ChargeAt(stats.Class))
        {
            _charged = true;
            if (chargeClip is not null) source?.PlayOneShot(chargeClip);
        }
        ApplyPose();
        if (muzzleFlash is not null && muzzleFlash.activeSelf && Time.time >= _flashEnds) muzzleFlash.SetActive(false);
    }

    private void ApplyPose()
    {
        if (model is null) return;
        var reload = _reloading ? ReloadMotion.Of(stats.Class, ReloadProgress) : ReloadMotion.Rest(stats.Class);
        model.localPosition = Vector3.Lerp(hipPosition, aimPosition, _aimBlend) + LoweredOffset * _lower + KickOffset * _kick + reload.Offset;
        model.localRotation = Quat.Euler(_lower * 35f - _kick * 6f + reload.Euler.X, _lower * -10f + reload.Euler.Y, reload.Euler.Z);
        if (magazine is null) return;
        magazine.localPosition = _magazineHome + reload.Magazine;
        if (magazine.gameObject.activeSelf != reload.MagazineShown) magazine.gameObject.SetActive(reload.MagazineShown);
    }

    private void ShowShotEffects()
    {
        _kick = 1f;
        if (muzzleFlash is not null)
        {
            muzzleFlash.transform.localRotation = Quat.Euler(0f, 0f, Rand.Range(0f, 360f));
            muzzleFlash.SetActive(true);
            _flashEnds = Time.time + FlashSeconds;
        }
        muzzleSmoke?.Emit(4);
    }

    private void ShowTracer(Vector3 end)
    {
        if (tracer is null) return;
        var start = muzzle?.position ?? AimOrigin;
        var along = end - start;
        var length = along.Length();
        if (length < 0.5f) return;
        var streak = Pool.Spawn(tracer, start, Quat.LookRotation(along / length));
        streak.GetComponent<Tracer>()?.Stretch(length);
        streak.SetActive(true);
    }

    private void ShowImpact(RaycastHit hit, bool flesh)
    {
        var template = flesh ? blood : sparks;
        if (template is null) return;
        var normal = hit.normal.LengthSquared() > 1e-6f ? hit.normal : -AimForward;
        Pool.Spawn(template, hit.point + normal * 0.02f, Quat.LookRotation(normal)).SetActive(true);
    }
}
