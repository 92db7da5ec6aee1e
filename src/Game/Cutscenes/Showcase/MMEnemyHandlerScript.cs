using System.Numerics;
using OutpostStrike.Game.Audio;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>
/// One enemy of the menu skirmish: it turns to the walker, fires back, and 1.5 s later falls,
/// either in its death clip or limp; it is switched off a little later and stands again when the
/// lap brings it back.
/// </summary>
public sealed class MMEnemyHandlerScript : Behaviour
{
    private const float TurnFactor = 0.1f;
    private const float FiresFor = 1.5f;
    private const float RagdollLies = 4f;
    private const float DeathClipLies = 2f;

    public bool isRepos;
    public Transform? playerRepos;
    public bool reposPlayerOnce;
    [NotCopied] public AudioSource? source;
    public AudioClip? fireSFX;
    public List<AudioClip> deathSFX = new();
    public GameObject? enemyMuzzle;
    public GameObject? playerMuzzle;
    [NotCopied] public List<Rigidbody> rigid = new();
    [NotCopied] public List<Collider> col = new();
    public GameObject? player;
    public bool startLookAt;
    public List<GameObject> enableObjOnDisable = new();
    public MMPlayerActionTriggererScript? actionTriggerer;
    public MMPlayerWeaponHandler? mPlayerWeaponHandler;
    public bool isHeadshot;
    public bool isRagdollDie;

    [NotCopied] private Animator? _animator;
    [NotCopied] private bool _dead;
    [NotCopied] private bool _engaged;
    [NotCopied] private bool _limp;

    /// <summary>Fighting, falling or lying dead: from its first shot until it is switched off.</summary>
    public bool IsEngaged => _engaged && gameObject.activeSelf;

    /// <summary>Fallen since it was last switched on.</summary>
    public bool IsDead => _dead;

    private float Volume => mPlayerWeaponHandler?.EffectsVolume ?? 0f;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        _animator = GetComponent<Animator>();
        for (var i = 0; i < transform.childCount; i++)
        {
            var child = transform.GetChild(i);
            rigid.AddRange(child.GetComponentsInChildren<Rigidbody>(includeInactive: true));
            col.AddRange(child.GetComponentsInChildren<Collider>(includeInactive: true));
        }
    }

    protected override void OnEnable()
    {
        // Back for a new lap: a switch-off still pending from the last one must not take it away again.
        CancelInvoke(nameof(DisableEnemy));
        CancelInvoke(nameof(DisableEnemy_));
        _dead = false;
        // The limp body stands up as the enemy comes back (messages do not reach a switched-off object).
        if (_limp) gameObject.SendMessage("EndRagdoll");
        _limp = false;
    }

    protected override void FixedUpdate()
    {
        if (!startLookAt || player is null) return;
        var look = player.transform.position - transform.position;
        look.Y = 0f;
        if (look.LengthSquared() < 1e-6f) return;
        transform.rotation = Quaternion.Slerp(transform.rotation, Quat.LookRotation(Vector3.Normalize(look)), TurnFactor);
    }

    public void StartFiring()
    {
        _engaged = true;
        _animator?.SetBool("isFire", true);
        Invoke(nameof(IsDieEnemy), FiresFor);
    }

    public void IsDieEnemy()
    {
        // The dead stop turning towards the walker.
        startLookAt = false;
        _dead = true;
        FindObjectOfType<MMActionManagerScript>()?.StartPlayer();
        actionTriggerer?.StopPlayerFiring();
        if (isHeadshot && Volume > 0f) SoundHandlerScript.Insatnce?.TriggerHeadShotSFX();
        if (!isRagdollDie)
        {
            _animator?.SetTrigger("isDie");
            return;
        }
        enemyMuzzle?.SetActive(false);
        playerMuzzle?.SetActive(false);
        if (Volume > 0f) SoundHandlerScript.Insatnce?.TriggerDieSFX();
        Invoke(nameof(DisableEnemy_), RagdollLies);
        if (_animator is not null) _animator.enabled = false;
        gameObject.SendMessage("StartRagdoll");
        _limp = true;
        foreach (var body in rigid) body.isKinematic = false;
        foreach (var c in col) c.enabled = true;
    }

    /// <summary>An event of the fire clip: one shot at the walker.</summary>
    public void RePosPlayer()
    {
        if (enemyMuzzle is { activeSelf: false }) enemyMuzzle.SetActive(true);
        Shot(fireSFX);
        if (isRepos && !reposPlayerOnce && playerRepos is not null) MoveTo(playerRepos);
    }

    /// <summary>An event of the death clip.</summary>
    public void TriggerDeathSFX()
    {
        enemyMuzzle?.SetActive(false);
        playerMuzzle?.SetActive(false);
        if (deathSFX.Count > 0) Shot(deathSFX[Rand.Range(0, deathSFX.Count)]);
        Invoke(nameof(DisableEnemy), DeathClipLies);
    }

    public void DisableEnemy() => gameObject.SetActive(false);

    public void DisableEnemy_() => gameObject.SetActive(false);

    protected override void OnDisable()
    {
        startLookAt = false;
        _engaged = false;
        if (playerRepos is not null) MoveTo(playerRepos);
        foreach (var o in enableObjOnDisable) o?.SetActive(true);
        if (!isRagdollDie) return;
        if (_animator is not null) _animator.enabled = true;
        foreach (var body in rigid) body.isKinematic = true;
        foreach (var c in col) c.enabled = false;
    }

    private void MoveTo(Transform spot)
    {
        transform.position = spot.position;
        transform.rotation = spot.rotation;
    }

    private void Shot(AudioClip? clip)
    {
        var volume = Volume;
        if (volume > 0f && clip is not null) source?.PlayOneShot(clip, volume);
    }
}
