using System.Collections;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>
/// The weapons the player carries, one shown and fired at a time, addressed by carousel id (the
/// index in <see cref="weapons"/>). A selection brings the weapon up half a second after it is
/// asked for; a hide lowers the weapon at once and puts it away 0.15 s later. The game switches
/// through <see cref="SwitchWeaponWithIndex"/>; the gameplay scene starts with the weapon saved
/// under "EquipedWeaponID".
/// </summary>
public sealed class WeaponCarousel : Behaviour
{
    public const float SelectDelay = 0.5f;
    public const float HideDelay = 0.15f;
    public const int NoWeapon = 1000;

    private static readonly WaitForSeconds SelectWait = new(SelectDelay);
    private static readonly WaitForSeconds HideWait = new(HideDelay);

    public List<GameObject> weapons = new();

    /// <summary>While set (on a ladder) the weapon in hand is lowered and cannot fire.</summary>
    public bool hideweapons;

    /// <summary>How the carrier moves, which widens or narrows the shots.</summary>
    public ShooterStance stance;

    /// <summary>Aim stays on from one press of "Aim" to the next, instead of while it is held.</summary>
    public bool toggleAim;

    /// <summary>The carousel id asked for last through <see cref="SwitchWeaponWithIndex"/>.</summary>
    public int equipWeapon = NoWeapon;
    public bool isOnce;

    /// <summary>The weapon selected when the scene started.</summary>
    public int currentWeapon;

    [NotCopied] public List<bool> available = new();
    [NotCopied] private WeaponFire? _inHand;
    [NotCopied] private int _lastSelected = -1;

    /// <summary>The fire component of the weapon shown last, if any.</summary>
    public WeaponFire? InHand => _inHand;

    protected override void Awake()
    {
        foreach (var w in weapons) w.SetActive(false);
        currentWeapon = SavedGame.EquippedWeaponId;
        available.Clear();
        for (var i = 0; i < weapons.Count; i++) available.Add(true);
    }

    protected override void Start() => StartCoroutine(SelectWeapon(currentWeapon));

    public void SwitchWeaponWithIndex(int weaponID)
    {
        if (weaponID == equipWeapon) return;
        StartCoroutine(SelectWeapon(weaponID));
        if (!isOnce)
        {
            StartCoroutine(HideWeapon(currentWeapon));
            isOnce = true;
        }
        else StartCoroutine(HideWeapon(equipWeapon));
        equipWeapon = weaponID;
    }

    /// <summary>Half a second after it starts, shows the weapon in its normal pose, putting away the one shown before.</summary>
    public IEnumerator SelectWeapon(int weaponID)
    {
        yield return SelectWait;
        if (!Valid(weaponID))
        {
            Log.Warning($"The carousel has no weapon {weaponID}; the hands stay as they are.");
            yield break;
        }
        if (_lastSelected != weaponID && Valid(_lastSelected)) weapons[_lastSelected].SetActive(false);
        var previous = _inHand;
        var weapon = weapons[weaponID];
        weapon.SetActive(true);
        _lastSelected = weaponID;
        _inHand = weapon.GetComponent<WeaponFire>();
        if (_inHand is null) yield break;
        // The auto-fire choice belongs to the player, not to one gun.
        if (previous is not null) _inHand.isAutoFire = previous.isAutoFire;
        _inHand.Raise();
    }

    /// <summary>Lowers the weapon at once and deactivates it 0.15 s later.</summary>
    public IEnumerator HideWeapon(int weaponID)
    {
        if (!Valid(weaponID)) yield break;
        var weapon = weapons[weaponID];
        weapon.GetComponent<WeaponFire>()?.Retract();
        yield return HideWait;
        // A later selection of the same weapon keeps it out.
        if (_lastSelected == weaponID && equipWeapon == weaponID) yield break;
        weapon.SetActive(false);
        if (_lastSelected == weaponID) _inHand = null;
    }

    private bool Valid(int id) => id >= 0 && id < weapons.Count;
}
