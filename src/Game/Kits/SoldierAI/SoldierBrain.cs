using System.Numerics;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// A soldier's mind. It thinks ten times a second (soldiers staggered over the tenth), deciding
/// from what it sees, hears and feels which state it is in: idle (patrol, search or wander),
/// alert, moving to cover, fighting from cover (hide, peek, burst), fighting in the open,
/// repositioning to flank, reloading, throwing or dodging a grenade, dodging a shot, running
/// round to an enemy's side, chasing the last known position, searching, or dead. Between thoughts, every frame, it turns to aim and fires the
/// shots of a burst. It walks with its navigation agent and shoots rays through the physics
/// queries; each state switch is logged with its reason.
/// </summary>
public sealed partial class SoldierBrain : Behaviour
{
    public const float ThinkPeriod = 0.1f;

    public SoldierType type = SoldierType.Assault;
    public IdleBehaviour idleBehaviour = IdleBehaviour.Search;
    public List<Transform> patrolPoints = new();

    /// <summary>Half-angle of the view cone while unaware; an alerted soldier sees wider.</summary>
    public float sightAngle = 65f;

    /// <summary>Team matches: when idle, head for the nearest enemy rather than keep to its post.</summary>
    public bool seekEnemies;

    /// <summary>Use <see cref="skill"/> instead of the type's own.</summary>
    public bool customSkill;
    public BotSkill skill;

    /// <summary>Head (line of sight starts here) and gun muzzle (shot streaks start here).</summary>
    public Transform? eyes;
    public Transform? muzzle;

    /// <summary>Shown for a moment at every shot.</summary>
    public GameObject? muzzleFlash;

    /// <summary>A thin bar stretched along the latest shot for a moment.</summary>
    public Transform? shotStreak;

    /// <summary>Hand-grenade template (a body with a fuse) for the types that throw.</summary>
    public GameObject? grenade;

    public float wanderRadius = 10f;

    /// <summary>Write state switches to the log.</summary>
    public bool logSwitches = true;

    [NotCopied] private SoldierTuning _tuning = SoldierTunings.For(SoldierType.Assault);
    [NotCopied] private BotSkill _skill;
    [NotCopied] private NavMeshAgent? _agent;
    [NotCopied] private Combatant? _me;
    [NotCopied] private HealthScript? _health;
    [NotCopied] private SoldierState _state = SoldierState.Idle;
    [NotCopied] private float _stateSince;
    [NotCopied] private float _thinkTimer;
    [NotCopied] private Dictionary<int, string>? _lines;

    public SoldierState State => _state;

    public SoldierTuning Tuning => _tuning;

    public BotSkill Skill => _skill;

    public bool IsDead => _state == SoldierState.Dead;

    public bool IsCrouched { get; private set; }

    public bool IsReloading => _state == SoldierState.Reload;

    /// <summary>Game time of the latest shot.</summary>
    public float LastShotTime { get; private set; } = float.NegativeInfinity;

    /// <summary>Game time of the latest hit taken, and where it came from (flat, towards the soldier).</summary>
    public float LastHitTime { get; private set; } = float.NegativeInfinity;
    public Vector3 HitDirection { get; private set; }

    /// <summary>Whether it is aiming at something, and where.</summary>
    public bool IsAiming { get; private set; }
    public Vector3 AimPoint { get; private set; }

    public Vector3 Velocity => _agent is { enabled: true } ? _agent.velocity : Vector3.Zero;

    public Combatant? Target => _target;

    public int Ammo => _ammo;

    /// <summary>Seconds it has been trying to move without getting anywhere; the longest so far.</summary>
    public float StuckSeconds => _stuckSeconds;
    public float LongestStuck { get; private set; }

    public int CoverIndex => _cover;

    protected override void Awake()
    {
        _tuning = SoldierTunings.For(type);
        _skill = customSkill ? skill : _tuning.Skill;
        _agent = GetComponent<NavMeshAgent>();
        _me = GetComponent<Combatant>();
        _health = GetComponent<HealthScript>();
        _ammo = _tuning.Magazine;
        _grenadesLeft = _tuning.Grenades;
        _home = transform.position;
        _flashRenderer = muzzleFlash?.GetComponent<MeshRenderer>();
        _streakRenderer = shotStreak?.GetComponent<MeshRenderer>();
    }

    protected override void Start()
    {
        _thinkTimer = Rand.value * ThinkPeriod;
        _lastNoise = NoiseBoard.Current.Latest;
        _lastPosition = transform.position;
        _onFieldSince = Time.time;
        EnsurePlayerCombatant();
        Switch(SoldierState.Idle, SwitchReason.Spawned);
    }

    protected override void OnDisable()
    {
        ReleaseCover();
        _firing = false;
    }

    protected override void Update()
    {
        if (IsDead) return;
        var dt = Time.deltaTime;
        _thinkTimer -= dt;
        if (_thinkTimer <= 0f)
        {
            _thinkTimer += ThinkPeriod;
            if (_thinkTimer <= 0f) _thinkTimer = ThinkPeriod;
            Think();
        }
        Aim(dt);
        FireBurst();
        ShowShotEffects();
        TrackProgress(dt);
    }

    private void Think()
    {
        Sense();
        Decide();
    }

    /// <summary>The kit's end of the soldier: no more thinking, moving or shooting.</summary>
    public void Die()
    {
        if (IsDead) return;
        Switch(SoldierState.Dead, SwitchReason.Killed);
        ReleaseCover();
        _firing = false;
        IsAiming = false;
        IsCrouched = false;
        Show(muzzleFlash, _flashRenderer, false);
        Show(shotStreak?.gameObject, _streakRenderer, false);
        if (_agent is not null) _agent.enabled = false;
    }

    private float InState => Time.time - _stateSince;

    private void Switch(SoldierState to, SwitchReason reason)
    {
        var from = _state;
        _state = to;
        _stateSince = Time.time;
        _phaseSince = Time.time;
        if (!logSwitches) return;
        _lines ??= new Dictionary<int, string>();
        var key = ((int)from * 64 + (int)to) * 64 + (int)reason;
        if (!_lines.TryGetValue(key, out var line))
        {
            line = from == to && reason == SwitchReason.Spawned
                ? $"{gameObject.name}: {to} ({SwitchReasonText.Of(reason)})"
                : $"{gameObject.name}: {from} -> {to} ({SwitchReasonText.Of(reason)})";
            _lines[key] = line;
        }
        Log.Info(line);
    }

    /// <summary>The player fights on team A; a player without a combatant gets one so soldiers can find it.</summary>
    private static void EnsurePlayerCombatant()
    {
        if (GameObject.FindWithTag("Player") is not { } player || player.GetComponent<Combatant>() is not null) return;
        player.AddComponent<Combatant>().team = Combatant.TeamA;
    }
}
