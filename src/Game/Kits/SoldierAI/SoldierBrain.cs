using System.Numerics;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// A soldier's mind. It thinks ten times a second (soldiers staggered over the tenth), deciding
/// from what it sees, hears and feels which state it is in: idle (patrol, search or wander),
/// alert, moving to cover, fighting from cover (hide, peek, burst), fighting in the open,
/// repositioning to flank, reloading, throwing or dodging a grenade, dodging a shot, running
/// round to an enemy's side, chasing the last known position, searching, or dead. Between thoughts, every frame, it turns to aim and fires the
/// shots of a burst. Its parts each keep their own state: <see cref="Senses"/> (what it sees and
/// hears), <see cref="Gun"/> (magazine, bursts, grenades) and <see cref="Legs"/> (walking,
/// stance, turning); this component is the decision logic over them, and each state switch is
/// logged with its reason.
/// </summary>
public sealed partial class SoldierBrain : Behaviour
{
    public const float ThinkPeriod = 0.1f;

    public SoldierType type = SoldierType.Assault;
    public IdleBehaviour idleBehaviour = IdleBehaviour.Search;
    public List<Transform> patrolPoints = new();

    /// <summary>Half-angle of the view cone while unaware; an alerted soldier sees wider.</summary>
    public float sightAngle = 65f;

    /// <summary>Team matches: when idle, hunt an enemy across the map rather than keep to its post.</summary>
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
    [NotCopied] private Combatant? _me;
    [NotCopied] private readonly SoldierSenses _senses;
    [NotCopied] private readonly SoldierGun _gun;
    [NotCopied] private readonly SoldierLegs _legs;
    [NotCopied] private SoldierState _state = SoldierState.Idle;
    [NotCopied] private float _stateSince;
    [NotCopied] private float _thinkTimer;

    public SoldierSenses Senses => _senses;

    public SoldierGun Gun => _gun;

    public SoldierLegs Legs => _legs;

    public SoldierState State => _state;

    public SoldierTuning Tuning => _tuning;

    public BotSkill Skill => _skill;

    public bool IsDead => _state == SoldierState.Dead;

    public bool IsCrouched => _legs.IsCrouched;

    public bool IsReloading => _state == SoldierState.Reload;

    /// <summary>Game time of the latest shot.</summary>
    public float LastShotTime => _gun.LastShotTime;

    /// <summary>Game time of the latest hit taken, and where it came from (flat, towards the soldier).</summary>
    public float LastHitTime => _senses.LastHitTime;
    public Vector3 HitDirection => _senses.HitDirection;

    /// <summary>Whether it is aiming at something, and where.</summary>
    public bool IsAiming { get; private set; }
    public Vector3 AimPoint { get; private set; }

    public Vector3 Velocity => _legs.Velocity;

    public Combatant? Target => _senses.Target;

    public bool TargetVisible => _senses.TargetVisible;

    public int Ammo => _gun.Ammo;

    /// <summary>Seconds it has been trying to move without getting anywhere; the longest so far.</summary>
    public float StuckSeconds => _legs.StuckSeconds;
    public float LongestStuck => _legs.LongestStuck;

    public int CoverIndex => _cover;

    public Vector3 EyePosition => eyes?.position ?? transform.position + Vector3.UnitY * (IsCrouched ? 1f : 1.6f);

    /// <summary>Its own member of the fight, and its side.</summary>
    public Combatant? Me => _me;

    public int Team => _me?.team ?? Combatant.TeamB;

    private bool Aware => _state is not (SoldierState.Idle or SoldierState.Dead);

    /// <summary>The senses, gun and legs are made with the brain, so a copy waiting in a pool has them from its build.</summary>
    public SoldierBrain()
    {
        _senses = new SoldierSenses(this);
        _gun = new SoldierGun(this);
        _legs = new SoldierLegs(this);
        SwitchLines.Ready();
    }

    protected override void Awake()
    {
        _tuning = SoldierTunings.For(type);
        _skill = customSkill ? skill : _tuning.Skill;
        _me = GetComponent<Combatant>();
        _gun.Arm();
        _legs.Place();
    }

    protected override void Start()
    {
        _thinkTimer = Rand.value * ThinkPeriod;
        _senses.Start();
        _legs.Start();
        _onFieldSince = Time.time;
        EnsurePlayerCombatant();
        Switch(SoldierState.Idle, SwitchReason.Spawned);
    }

    protected override void OnDisable()
    {
        ReleaseCover();
        _gun.Cease();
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
        _gun.FireBurst(_senses.Target, _senses.TargetVisible, _state is SoldierState.Reload or SoldierState.DodgeGrenade);
        _gun.ShowShotEffects();
        _legs.TrackProgress(dt);
    }

    private void Think()
    {
        _senses.Sense(Aware);
        Decide();
    }

    /// <summary>Every frame: the body turns to the target while it sees it (not while dodging), else to where it looks.</summary>
    private void Aim(float dt)
    {
        var target = _senses.Target;
        var aiming = target is not null && _senses.TargetVisible && _state != SoldierState.DodgeGrenade;
        IsAiming = aiming;
        if (aiming) AimPoint = target!.ChestPosition;
        _legs.Turn(aiming ? AimPoint : null, dt);
    }

    /// <summary>Within sight range, inside the view cone (or within touching distance), and not behind anything.</summary>
    public bool CanSee(Combatant c, Vector3 eye, float distance) => _senses.CanSee(c, eye, distance, Aware);

    /// <summary>A hit: turn to where it came from, or suspect the nearest enemy when that is unknown.</summary>
    public void OnDamaged(float amount)
    {
        if (!IsDead) _senses.OnDamaged();
    }

    /// <summary>Told by a bullet where its shooter stood, just before the damage lands.</summary>
    public void NoticeAttack(Vector3 shooterPosition) => _senses.NoticeAttack(shooterPosition);

    /// <summary>Another soldier of its side saw an enemy there.</summary>
    public void HearCallout(Vector3 where)
    {
        if (!IsDead) _senses.HearCallout(where);
    }

    /// <summary>The kit's end of the soldier: no more thinking, moving or shooting.</summary>
    public void Die()
    {
        if (IsDead) return;
        Switch(SoldierState.Dead, SwitchReason.Killed);
        ReleaseCover();
        _gun.Cease();
        IsAiming = false;
        _legs.IsCrouched = false;
        _gun.HideEffects();
        _legs.Halt();
    }

    private float InState => Time.time - _stateSince;

    private void Switch(SoldierState to, SwitchReason reason)
    {
        var from = _state;
        _state = to;
        _stateSince = Time.time;
        _phaseSince = Time.time;
        if (!logSwitches) return;
        Log.Info(SwitchLines.Of(gameObject.name, from, to, reason));
    }

    /// <summary>The player fights on team A; a player without a combatant gets one so soldiers can find it.</summary>
    private static void EnsurePlayerCombatant()
    {
        if (GameObject.FindWithTag("Player") is not { } player || player.GetComponent<Combatant>() is not null) return;
        player.AddComponent<Combatant>().team = Combatant.TeamA;
    }
}
