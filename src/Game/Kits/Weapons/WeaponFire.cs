using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// One first-person weapon: reads the fire, aim, reload and grenade buttons, shoots bullets or
/// launches projectiles from the camera's centre, counts its magazine and reloads, kicks the view,
/// and keeps the crosshair in step with what it points at. All input is ignored while an in-game
/// screen has paused the game or when the scene has no HUD manager.
/// </summary>
public sealed partial class WeaponFire : Behaviour
{
    public WeaponStats stats = new("Rifle", WeaponClass.Rifle);

    /// <summary>The shooter's member id in a team match.</summary>
    public int playerID;

    /// <summary>The shooter's side; its bullets spare that side.</summary>
    public int team = Teams.A;

    /// <summary>Fire by itself while the crosshair is on an enemy (the HUD's auto-fire switch).</summary>
    public bool isAutoFire;

    /// <summary>Set while auto-fire holds the trigger for the player.</summary>
    public bool startFire;

    /// <summary>Shots leave from here along its forward: the first-person camera.</summary>
    public Transform? fpsCamera;
    public CameraLook? cameraLook;
    public WeaponCarousel? carousel;

    /// <summary>The crosshair's animator (boolean "isFire").</summary>
    public Animator? crossHair;

    /// <summary>Layers bullets and the crosshair ray can hit.</summary>
    public int mask = Physics.DefaultRaycastLayers;

    public AudioSource? source;
    public AudioClip? fireClip;
    public AudioClip? reloadClip;
    public AudioClip? emptyClip;
    public float firePitch = 1f;

    /// <summary>Rounds left in the magazine; a negative value fills it when the weapon is created.</summary>
    public int ammo = -1;

    public static bool InputAllowed => WeaponHooks.Screen is { TakesInput: true };

    public static bool TriggerFree => WeaponHooks.Screen is not { TriggerFree: false };

    public bool IsReloading => _reloading;
    public bool IsAiming => _aiming;

    /// <summary>How the carrier moves, as the carousel last heard it.</summary>
    public ShooterStance Stance => carousel?.stance ?? ShooterStance.Still;

    protected override void Awake()
    {
        if (ammo < 0) ammo = stats.Magazine;
        if (magazine is not null) _magazineHome = magazine.localPosition;
    }

    protected override void Update()
    {
        var lowered = IsLowered;
        UpdateCrosshair();
        if (_reloading && Time.time >= _reloadEnds) FinishReload();
        if (!InputAllowed)
        {
            _aiming = false;
            ApplyZoom();
            return;
        }
        if (Input.GetButtonUp("ThrowGrenade")) ThrowGrenade();
        if (Input.GetButtonDown("Reload")) StartReload();
        _aiming = AimWanted(lowered);
        var trigger = stats.Automatic
            ? Input.GetButton("Fire") || startFire
            : Input.GetButtonDown("Fire") || startFire;
        if (trigger && !lowered && TriggerFree) TryFire();
        ApplyZoom();
    }

    protected override void OnDisable()
    {
        _aiming = false;
        _aimLatched = false;
        _reloading = false;
        ApplyPose();
        startFire = false;
        if (cameraLook is not null) cameraLook.zoomFieldOfView = 0f;
        if (scopeOverlay is not null) scopeOverlay.SetActive(false);
    }

    /// <summary>
    /// The crosshair ray: on an enemy (layer 14) the crosshair turns red and auto-fire takes the
    /// trigger; on anything else it turns back; past everything it stays as it was.
    /// </summary>
    private void UpdateCrosshair()
    {
        var view = fpsCamera ?? transform;
        if (!Physics.Raycast(view.position, view.forward, out var hit, stats.Range, mask, QueryTriggerInteraction.Ignore)) return;
        var held = Input.GetButton("Fire");
        var ui = WeaponHooks.Screen;
        if (hit.collider!.gameObject.layer == CombatLayers.Enemy)
        {
            ui?.CrosshairOnEnemy(true);
            if (isAutoFire)
            {
                crossHair?.SetBool("isFire", true);
                startFire = true;
            }
            else if (held) crossHair?.SetBool("isFire", true);
        }
        else
        {
            ui?.CrosshairOnEnemy(false);
            if (isAutoFire)
            {
                crossHair?.SetBool("isFire", false);
                startFire = false;
            }
            else if (!held) crossHair?.SetBool("isFire", false);
        }
    }

    private Vector3 AimOrigin => (fpsCamera ?? transform).position;

    private Vector3 AimForward => (fpsCamera ?? transform).forward;
}
