/*
 * Runs the player from Update in a fixed order: it derives the heading and local velocity, lets
 * Climb or Walk set moveDirection, ends the frame through Die if the hit points are gone, and only
 * then moves the controller. Comparing the grounded state after this move with that after the last
 * one tells take-off from landing, and Land deals the fall damage. Regeneration and the health
 * display come last. The public fields are shared state: Ladder writes the climbing ones, while
 * WeaponSway and HurtFeedback read movement and health.
 */
using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Kits.HudText;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Player;

/// <summary>
/// The first-person player: walks, runs, crouches, jumps, falls and climbs ladders on a character
/// controller, with footsteps, camera height and weapon and head animation; and owns the player's
/// hit points — damage, regeneration, the health display and death.
/// </summary>
public sealed partial class playercontroller : Behaviour
{
    public bool respondstoInput = true;
    public GameObject? mycamera;
    [NotCopied] public GameObject? reference;
    public float jumpHeight = 2f;
    public float jumpinterval = 1.5f;
    /// <summary>
    /// Earliest Time.time at which a jump is accepted; pushed on by each jump and by every airborne
    /// frame in Walk.
    /// </summary>
    public float nextjump = 1.2f;
    public float maxhitpoints = 1000f;
    public float hitpoints = 1000f;
    public float regen = 100f;
    public Text? healthtext;
    public List<AudioClip> hurtsounds = new();
    public RawImage? painflashtexture;
    public GameObject? recoilCamera;
    public float gravity = 20f;
    public float speed;
    public float normalspeed = 4f;
    public float runspeed = 8f;
    public float crouchspeed = 1f;
    public float crouchHeight = 1f;
    public float normalHeight = 2f;
    public bool crouching;
    public float camerahighposition = 1.75f;
    public float cameralowposition = 0.9f;
    public float cameranewpositionY;
    public Vector3 cameranewposition;
    public float cameranextposition;
    public float dampTime = 2f;
    public Vector3 forward = Vector3.UnitZ;
    public Vector3 right;
    /// <summary>
    /// Velocity in units per second. Y has to survive from frame to frame: gravity accumulates in
    /// it, and Ladder sets it to climbspeed to lift a grounded player onto the rungs.
    /// </summary>
    public Vector3 moveDirection;
    public Vector3 localvelocity;
    public bool climbladder;
    public Vector3 ladderposition;
    public Vector3 ladderforward;
    public Vector3 climbdirection;
    public float climbspeed = 2f;
    public bool canclimb = true;
    public Vector3 addVector;
    public bool running;
    public bool canrun = true;
    public bool canrun2 = true;
    public AudioSource? myAudioSource;
    public AudioSource? myAudioSource2;
    public AudioClip? walkloop;
    public AudioClip? runloop;
    public AudioClip? crouchloop;
    public AudioClip? climbloop;
    public AudioClip? jumpclip;
    public AudioClip? landclip;
    public Vector3 targetDirection;
    public Vector3 targetVelocity;
    public float falldamage;
    public float airTime;
    /// <summary>
    /// Compared with airTime, so it is seconds spent in the air, not a height.
    /// </summary>
    public float falltreshold = 2f;
    public bool prevGrounded;
    public GameObject? Deadplayer;
    public GameObject? TDM_Deadplayer;
    public GameObject? weaponroot;
    public GameObject? head;
    [NotCopied] public Animator? weaponanimator;
    [NotCopied] public Animator? headanimator;
    public LayerMask mask = Physics.DefaultRaycastLayers;
    [NotCopied] public CharacterController? controller;
    [NotCopied] public BodyLook? rotatescript;
    [NotCopied] public WeaponCarousel? inventory;
    public float nextcheck;
    public Image? healthBar;
    public float playerHealthDiveder = 100f;
    public WeaponFire? rFire;
    public Animator? crossHair;
    public GameObject? Player;

    /// <summary>
    /// Keeps Die from running again while the hit points stay at or below zero. OnEnable clears it
    /// because a team match only deactivates the player, so the same object can come back.
    /// </summary>
    [NotCopied] private bool _dead;

    /// <summary>The number on the health text, so it is only rebuilt when it changes.</summary>
    [NotCopied] private float _shownHealth = float.NaN;

    protected override void Awake()
    {
        // Carries only the view's yaw. It is not parented to the player here, so OnDestroy removes
        // it.
        reference = new GameObject("Player heading");
        weaponanimator = weaponroot?.GetComponent<Animator>();
        headanimator = head?.GetComponent<Animator>();
        controller = GetComponent<CharacterController>();
        rotatescript = GetComponent<BodyLook>();
        inventory = GetComponent<WeaponCarousel>();
        if (Player?.GetComponent<BodyLook>() is { } look) look.enabled = true;
        // The number shown at full health: 1000 points give 100.
        WholeTexts.Plain.Prepare((int)ShownHealth(maxhitpoints));
    }

    protected override void OnEnable() => _dead = false;

    protected override void Start()
    {
        speed = normalspeed;
        painflashtexture?.CrossFadeAlpha(0f, 0f, true);
        // Grounded sets this target only on the ground; without a value here, a player starting in
        // the air would see the camera sink towards 0.
        cameranextposition = camerahighposition;
    }

    protected override void OnDestroy()
    {
        if (reference is { IsAlive: true }) Destroy(reference);
    }

    protected override void Update()
    {
        if (controller is null) return;
        var dt = Time.deltaTime;

        // Only the yaw is kept, so looking up or down neither slows nor tilts the walk. Without a
        // camera the body's own yaw serves.
        var heading = Quat.Euler(0f, mycamera?.transform.eulerAngles.Y ?? transform.eulerAngles.Y, 0f);
        if (reference is not null) reference.transform.rotation = heading;
        forward = Vector3.Transform(Vector3.UnitZ, heading);
        // A quarter turn of forward: (0, 0, 1) gives (1, 0, 0).
        right = new Vector3(forward.Z, 0f, -forward.X);

        var h = Input.GetAxisRaw("Horizontal");
        var v = Input.GetAxisRaw("Vertical");
        var runHeld = Input.GetButton("Run1");
        // Holding run counts as full forward even against the back key, and on a ladder it climbs.
        if (runHeld) v = 1f;

        // The velocity is that of the last Move, so whatever reads localvelocity lags by a frame.
        // Undoing the body's rotation makes Z the forward speed.
        localvelocity = Vector3.Transform(controller.velocity, Quaternion.Inverse(transform.rotation));
        crossHair?.SetBool("isWalk", localvelocity.Z > 0.5f);

        var grounded = controller.isGrounded;
        // A grounded player walks even inside a ladder's volume, so they can step away from its
        // foot.
        if (climbladder && !grounded && canclimb) Climb(v);
        else Walk(h, v, runHeld, grounded, dt);

        // Comes before Move and Heal: returning here keeps a dead player from being moved, or
        // regenerated back above zero, in this frame.
        if (hitpoints <= 0f && !_dead)
        {
            Die();
            return;
        }

        FollowCameraHeight(dt);
        Animate(weaponanimator, grounded);
        Animate(headanimator, grounded);

        controller.Move(moveDirection * dt);
        var nowGrounded = controller.isGrounded;
        // airTime still holds the whole fall here, because Grounded clears it only on the next
        // frame; Land depends on that order. Walking off an edge plays jumpclip just as a jump
        // does.
        if (prevGrounded && !nowGrounded) PlayOnce(myAudioSource2, jumpclip);
        else if (!prevGrounded && nowGrounded) Land();
        prevGrounded = nowGrounded;

        if (hitpoints < maxhitpoints) Heal(regen * dt);
        ShowHealth();
    }

    private void Land()
    {
        // Damage grows with time in the air, not speed: 2.5 seconds with a falldamage of 30 costs
        // 2.5 × 30 × 2 = 150 points.
        if (airTime > falltreshold) DamageRoute.Apply(gameObject, DamageRecord.Unowned(airTime * falldamage * 2f, DamageKind.Fall));
        if (myAudioSource is { isPlaying: false } && Time.time > nextcheck) PlayOnce(myAudioSource2, landclip);
        // Renewed by silent landings too, so in a run of landings less than 0.8 seconds apart only
        // the first can sound.
        nextcheck = Time.time + 0.8f;
    }

    /// <summary>Raises the hit points, never past the maximum.</summary>
    public void Heal(float amount) => hitpoints = MathF.Min(maxhitpoints, hitpoints + amount);

    /// <summary>Whether the health shown is the most there is: healing now would show nothing.</summary>
    public bool IsHealthFull => ShownHealth(hitpoints) >= ShownHealth(maxhitpoints);

    /// <summary>The health number: hit points over ten, halves rounded to the even neighbour.</summary>
    private static float ShownHealth(float points) => MathF.Round(points / 10f, MidpointRounding.ToEven);

    /// <summary>Health number and bar.</summary>
    private void ShowHealth()
    {
        var shown = ShownHealth(hitpoints);
        // _shownHealth starts as NaN, which equals nothing, so the first call always writes the
        // text.
        if (healthtext is not null && shown != _shownHealth)
        {
            // Below zero the number is written as it is (a rounded -0.4 reads "-0").
            healthtext.text = float.IsNegative(shown) ? shown.ToString(System.Globalization.CultureInfo.InvariantCulture) : WholeTexts.Plain.Of((int)shown);
            _shownHealth = shown;
        }
        // The bar uses the rounded number and so moves in steps: 455 points round from 45.5 to 46
        // and fill 0.46 with a divider of 100.
        if (healthBar is not null) healthBar.fillAmount = shown / playerHealthDiveder;
    }

    private void FollowCameraHeight(float dt)
    {
        if (Camera.main is not { } main) return;
        var local = main.transform.localPosition;
        // Closes a share of the remaining gap each frame, quick at first and then slower: at a dt
        // of 0.02 that is 8%, so going from 1.75 to 0.9 starts with a drop of 0.068.
        cameranewpositionY = Mathf.Lerp(local.Y, cameranextposition, dt * 4f);
        cameranewposition = new Vector3(local.X, cameranewpositionY, local.Z);
        main.transform.localPosition = cameranewposition;
    }

    private void Animate(Animator? animator, bool grounded)
    {
        if (animator is null) return;
        animator.SetBool("grounded", grounded);
        // The full length is used, so falling and climbing count as speed too.
        animator.SetFloat("speed", localvelocity.Length(), dampTime, 0.1f);
    }

    private static void PlayOnce(AudioSource? source, AudioClip? clip)
    {
        if (source is not null && clip is not null) source.PlayOneShot(clip);
    }
}
