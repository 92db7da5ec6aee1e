using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.CombatText;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Missions;

/// <summary>
/// The mission manager of a gameplay scene. This first version holds what the player and the
/// weapons call on it: headshots and their banner, floating damage numbers, the weapon pick-up
/// dropped where an enemy fell, and the touch sensitivity.
/// </summary>
public sealed class GameManagerScript : Behaviour
{
    private static readonly ClassWide<GameManagerScript> Slot = new();

    public static GameManagerScript? Instance => Slot.Value;

    public int totalKilledEnemies;
    public int totalHeadshot;
    public GameObject? player;
    public BodyLook? playerRotator;
    public GameObject? headshot;
    [NotCopied] public SoundHandlerScript? shs;
    [NotCopied] public MMStats? MMStats;
    public GameObject? weaponPickHolder;
    public GameObject? weaponPickUp;
    public GameObject? parentPopupTransform;

    protected override void Awake()
    {
        shs = FindObjectOfType<SoundHandlerScript>();
        MMStats = FindObjectOfType<MMStats>();
    }

    protected override void OnEnable()
    {
        Slot.Value ??= this;
    }

    /// <summary>Counts a headshot and shows the banner, unless the banner still shows or this is a team match.</summary>
    public void TriggerHeadshot()
    {
        if (headshot is { activeSelf: true } || FindObjectOfType<MMStats>()?.selectedMode == 1) return;
        totalHeadshot++;
        headshot?.SetActive(true);
        shs?.TriggerHeadShotSFX();
    }

    /// <summary>A number from 13 to 20 over the object: 1 shows it as a critical hit, 0 as a normal one, anything else nothing.</summary>
    public void TriggerFloatingDamage(GameObject gamObj, int id)
    {
        var amount = Rand.Range(13, 21);
        if (id != 0 && id != 1) return;
        FloatingCombatText.Show(parentPopupTransform?.transform, gamObj.transform, amount, critical: id == 1);
    }

    /// <summary>Drops the weapon pick-up where an enemy fell; one lies in the level at a time.</summary>
    public void EnablingWeaponPickUp(GameObject pos)
    {
        if (weaponPickUp is null || weaponPickUp.activeSelf) return;
        if (weaponPickHolder is not null) weaponPickHolder.transform.position = pos.transform.position;
        weaponPickUp.SetActive(true);
    }

    public void ToSetTouchSensitivity(float amount)
    {
        if (playerRotator is not null) playerRotator.normalSensitivity = amount;
    }
}
