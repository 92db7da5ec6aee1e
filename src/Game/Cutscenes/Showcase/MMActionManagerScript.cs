using System.Numerics;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>
/// Stops and starts the menu walker at each stop, turns it towards the stop's target while it
/// fires, and switches the stops and enemies of the skirmish back on after every lap.
/// </summary>
public sealed class MMActionManagerScript : Behaviour
{
    private const float StartDelay = 0.8f;
    private const float RestoreRetry = 0.25f;

    private static readonly ClassWide<MMActionManagerScript> Slot = new();

    public static MMActionManagerScript? Instance => Slot.Value;

    public List<GameObject> weaponsMuzzles = new();
    public Headbobber? headBob;
    public NavMeshAgent? agent;
    public List<Vector3> playerLookAtPoint = new();
    public int rotatePointID;
    public bool doRotate;
    [NotCopied] public MMPlayerWeaponHandler? mmPlayerWeapon;
    public List<GameObject> allObj = new();

    [NotCopied] private bool _restorePending;

    /// <summary>Laps whose stops and enemies have been switched back on.</summary>
    public int laps { get; private set; }

    protected override void Awake()
    {
        Slot.Value ??= this;
        mmPlayerWeapon = FindObjectOfType<MMPlayerWeaponHandler>();
    }

    protected override void FixedUpdate()
    {
        if (agent is null || agent.updateRotation || !doRotate || mmPlayerWeapon is null || playerLookAtPoint.Count == 0) return;
        // More stops than targets (or a count that never came back to 0) reuse the targets in turn.
        mmPlayerWeapon.FaceTarget(playerLookAtPoint[rotatePointID % playerLookAtPoint.Count]);
    }

    public void StopPlayer()
    {
        doRotate = true;
        if (headBob is not null) headBob.enabled = false;
        if (agent is null) return;
        agent.isStopped = true;
        agent.updateRotation = false;
        agent.updateUpAxis = false;
    }

    public void StartPlayer()
    {
        doRotate = false;
        rotatePointID++;
        if (agent is not null) agent.isStopped = false;
        if (headBob is not null) headBob.enabled = true;
        MMPlayerWeaponHandler.SwitchOff(weaponsMuzzles);
        Invoke(nameof(SetPlayerStart), StartDelay);
    }

    public void SetPlayerStart()
    {
        MMPlayerWeaponHandler.SwitchOff(weaponsMuzzles);
        if (agent is null) return;
        agent.updateRotation = true;
        agent.updateUpAxis = true;
    }

    /// <summary>
    /// The walker has come round to the end of its circuit. Everything the lap switched off comes
    /// back once no enemy is still fighting or lying dead (its switch-off still to come), so none of
    /// them misses the next lap.
    /// </summary>
    public void LapCompleted()
    {
        _restorePending = true;
        TryRestore();
    }

    public void TryRestore()
    {
        if (!_restorePending) return;
        foreach (var o in allObj)
            if (o is not null && o.GetComponent<MMEnemyHandlerScript>() is { IsEngaged: true })
            {
                Invoke(nameof(TryRestore), RestoreRetry);
                return;
            }
        _restorePending = false;
        activeAllObj();
    }

    public void activeAllObj()
    {
        foreach (var o in allObj) o?.SetActive(true);
        rotatePointID = 0;
        laps++;
    }
}
