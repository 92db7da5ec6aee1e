using System.Numerics;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.SoldierAI;

/// <summary>
/// A member of a side in a fight: a soldier or the player. Team 0 is the player's side (the
/// player and companions), team 1 the enemies. Soldiers look for living members of other teams.
/// On the player it also reports the player's gunshots and running footsteps, which soldiers hear.
/// </summary>
public sealed class Combatant : Behaviour, ITeamMember
{
    public const int TeamA = Teams.A;
    public const int TeamB = Teams.B;

    /// <summary>How far a gunshot carries.</summary>
    public const float ShotLoudness = 45f;

    /// <summary>How far a running player's footsteps carry, and how often they sound.</summary>
    public const float FootstepLoudness = 16f;
    private const float StepPeriod = 0.35f;

    private const float StandingEye = 1.6f;
    private const float CrouchedEye = 1.0f;
    private const float ChestBelowEye = 0.45f;

    public int team;

    /// <summary>Position in its team's roster in a team match.</summary>
    public int memberId;

    /// <summary>Where it looks from; for the player its camera, for a soldier its head.</summary>
    public Transform? eyes;

    [NotCopied] private IDamageable? _health;
    [NotCopied] private SoldierBrain? _brain;
    [NotCopied] private IPlayerBody? _player;
    [NotCopied] private WeaponCarousel? _carousel;
    [NotCopied] private CharacterController? _controller;
    [NotCopied] private WeaponFire? _watchedWeapon;
    [NotCopied] private int _watchedAmmo;
    [NotCopied] private float _nextStep;

    public bool IsPlayer => _player is not null;

    public SoldierBrain? Brain => _brain;

    public bool IsLiving => isActiveAndEnabled && _health is not { IsDead: true };

    public bool IsCrouched => _brain is not null ? _brain.IsCrouched : _player is { IsCrouched: true };

    int ITeamMember.Team => team;

    public Vector3 EyePosition
    {
        get
        {
            if (eyes is not null) return eyes.position;
            return transform.position + Vector3.UnitY * (IsCrouched ? CrouchedEye : StandingEye);
        }
    }

    /// <summary>The centre of the body, where shots are aimed.</summary>
    public Vector3 ChestPosition => EyePosition - Vector3.UnitY * ChestBelowEye;

    public Vector3 Velocity => _brain is not null ? _brain.Velocity : _controller?.velocity ?? Vector3.Zero;

    protected override void Awake()
    {
        _health = GetComponent<IDamageable>();
        _brain = GetComponent<SoldierBrain>();
        _player = GetComponent<IPlayerBody>();
        _carousel = GetComponent<WeaponCarousel>();
        _controller = GetComponent<CharacterController>();
        if (eyes is null && _player?.Eyes is { } camera) eyes = camera;
    }

    protected override void OnEnable() => CombatantRegistry.Current.Add(this);

    protected override void OnDisable() => CombatantRegistry.Current.Remove(this);

    protected override void Update()
    {
        ReportFootsteps();
        if (_carousel is null) return;
        var weapon = _carousel.InHand;
        if (weapon != _watchedWeapon)
        {
            _watchedWeapon = weapon;
            _watchedAmmo = weapon?.ammo ?? 0;
            return;
        }
        if (weapon is null) return;
        if (weapon.ammo < _watchedAmmo) NoiseBoard.Current.Report(transform.position, ShotLoudness, team, NoiseKind.Gunshot, this);
        _watchedAmmo = weapon.ammo;
    }

    /// <summary>A running player is heard; walking and crouching are quiet.</summary>
    private void ReportFootsteps()
    {
        if (_player is not { IsRunning: true } || _controller is not { isGrounded: true } || Time.time < _nextStep) return;
        _nextStep = Time.time + StepPeriod;
        NoiseBoard.Current.Report(transform.position, FootstepLoudness, team, NoiseKind.Footsteps, this);
    }
}
