using OutpostStrike.Platform;

namespace OutpostStrike.Game.Cutscenes;

/// <summary>
/// A stop on the menu walker's circuit: on entering it the walker fires (or changes gun) and,
/// when an enemy waits here, halts until that enemy falls. It switches itself off as the walker
/// leaves, once per lap.
/// </summary>
public sealed class MMPlayerActionTriggererScript : Behaviour
{
    public const string PlayerTag = "Player";

    public bool isOnce;
    [NotCopied] public NavMeshAgent? agent;
    [NotCopied] public GameObject? player;
    public MMPlayerWeaponHandler? playerWeaponHandler;
    public MMEnemyHandlerScript? enemyHandler;
    public bool isPDR;
    public bool isSMG;
    public bool isCarbine;
    public bool isFire;
    public bool isChangeWeapon;

    protected override void Awake()
    {
        var manager = MMActionManagerScript.Instance ?? FindObjectOfType<MMActionManagerScript>();
        agent = manager?.agent;
        player = agent?.gameObject;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.tag != PlayerTag || isOnce) return;
        if (isFire) Fire(1);
        else if (isChangeWeapon) HidePrevious();
        if (enemyHandler is not null)
        {
            enemyHandler.startLookAt = true;
            enemyHandler.StartFiring();
            MMActionManagerScript.Instance?.StopPlayer();
        }
        isOnce = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.gameObject.tag != PlayerTag || !isOnce) return;
        isOnce = false;
        gameObject.SetActive(false);
    }

    /// <summary>A single shot of this stop's gun, which ends its looping fire.</summary>
    public void StopPlayerFiring() => Fire(0);

    private void Fire(int id)
    {
        if (playerWeaponHandler is null) return;
        if (isPDR) playerWeaponHandler.TrigerPDRAnim(id);
        else if (isSMG) playerWeaponHandler.TrigerSMGAnim(id);
        else if (isCarbine) playerWeaponHandler.TrigerCarbineAnim(id);
    }

    /// <summary>Each gun puts away the one carried before it.</summary>
    private void HidePrevious()
    {
        if (playerWeaponHandler is null) return;
        if (isSMG) playerWeaponHandler.TrigerPDRAnim(3);
        else if (isCarbine) playerWeaponHandler.TrigerSMGAnim(3);
        else if (isPDR) playerWeaponHandler.TrigerCarbineAnim(3);
    }
}
