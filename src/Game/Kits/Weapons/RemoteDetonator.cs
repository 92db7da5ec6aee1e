using System.Numerics;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// The remote detonator, beside the weapon's fire component: the first press of "Fire" plants a
/// charge where the crosshair meets a surface within reach (or at the feet), the next sets it off
/// with a blast that damages and throws everything around it. Every detonation is followed by the
/// weapon's reload step, which arms the next charge.
/// As a level's bomb objective (<see cref="isObjective"/>), planting tells the game's screen
/// (which hides the fire button and shows the message); the reload step after the blast then, once,
/// blows up the level's target and tells the screen, which gives the player back the remembered
/// weapon, hides the player controls and opens the mission-complete screen eight seconds later.
/// </summary>
public sealed class RemoteDetonator : Behaviour
{
    public const string TargetTag = "LevelHandler";

    /// <summary>How far below the eyes a charge dropped at the feet may land.</summary>
    private const float FeetReach = 4f;

    public WeaponFire? fire;

    /// <summary>Template of the planted charge.</summary>
    public GameObject? charge;

    /// <summary>Template of the blast's fire, smoke and boom.</summary>
    public GameObject? explosion;

    /// <summary>The detonator's click, on planting and on setting off.</summary>
    public AudioClip? clickClip;

    /// <summary>The detonator serves the level's bomb objective: its blast ends the mission.</summary>
    public bool isObjective;

    /// <summary>Pop-up text shown when the objective's charge is planted.</summary>
    public string objectiveMessage = "";

    [NotCopied] private GameObject? _planted;
    [NotCopied] private bool _objectiveDone;

    public bool IsPlanted => _planted is { IsAlive: true };

    public GameObject? Planted => IsPlanted ? _planted : null;

    protected override void Awake() => fire ??= GetComponent<WeaponFire>();

    // Equipped again before the reload step ended: the step runs again.
    protected override void OnEnable()
    {
        if (fire is { ammo: 0 }) ReloadStep();
    }

    protected override void Update()
    {
        if (fire is null || !WeaponFire.InputAllowed || fire.IsLowered || fire.IsReloading) return;
        if (Input.GetButtonDown("Fire")) Press();
    }

    /// <summary>Plants a charge, or sets off the one planted.</summary>
    public void Press()
    {
        if (fire is null || fire.IsReloading) return;
        if (IsPlanted) Detonate();
        else Plant();
    }

    private void Plant()
    {
        if (charge is null || fire is null) return;
        var view = fire.fpsCamera ?? transform;
        if (!Physics.Raycast(view.position, view.forward, out var hit, fire.stats.Range, fire.mask, QueryTriggerInteraction.Ignore)
            && !Physics.Raycast(view.position, -Vector3.UnitY, out hit, FeetReach, fire.mask, QueryTriggerInteraction.Ignore))
            return;
        var up = hit.normal.LengthSquared() > 1e-6f ? Vector3.Normalize(hit.normal) : Vector3.UnitY;
        var facing = view.forward - up * Vector3.Dot(view.forward, up);
        if (facing.LengthSquared() < 1e-4f) facing = Vector3.Cross(up, Vector3.UnitX);
        _planted = Instantiate(charge, hit.point, Quat.LookRotation(Vector3.Normalize(facing), up));
        _planted.SetActive(true);
        Click();
        if (isObjective) WeaponHooks.Screen?.ObjectiveChargePlanted(objectiveMessage);
    }

    private void Detonate()
    {
        var at = _planted!.transform.position;
        Destroy(_planted);
        _planted = null;
        Click();
        var stats = fire!.stats;
        Blast.Detonate(at, new BlastProfile(stats.ExplosionRadius, stats.Damage, stats.ExplosionForce), fire.playerID, fire.team, explosion);
        fire.ammo = 0;
        ReloadStep();
    }

    private void ReloadStep()
    {
        if (isObjective && !_objectiveDone)
        {
            _objectiveDone = true;
            CompleteObjective();
        }
        fire?.StartReload();
    }

    /// <summary>The bomb objective's end: the level's target blows up as an animation event would tell it (every component with the operation takes it), and the game takes over.</summary>
    private void CompleteObjective()
    {
        GameObject.FindWithTag(TargetTag)?.SendMessage("ExplodeObjMesh");
        WeaponHooks.Screen?.ObjectiveChargeBlown(fire?.carousel?.gameObject);
    }

    private void Click()
    {
        if (clickClip is not null) fire?.source?.PlayOneShot(clickClip);
    }
}
