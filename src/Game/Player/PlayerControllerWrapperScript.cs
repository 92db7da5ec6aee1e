using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Player;

/// <summary>
/// Lets level scripts hand the player a special weapon (id 31) and later give back the weapon
/// remembered before it.
/// </summary>
public sealed class PlayerControllerWrapperScript : Behaviour
{
    public const int SpecialWeapon = 31;

    [NotCopied] public WeaponCarousel? weaponHandler;
    public int weaponToEquipID = 4;

    protected override void Awake()
    {
        weaponHandler = GetComponent<WeaponCarousel>();
        weaponToEquipID = SavedGame.EquippedWeaponId;
    }

    public void EquipWeapon(int id)
    {
        if (id != SpecialWeapon) weaponToEquipID = id;
        weaponHandler?.SwitchWeaponWithIndex(id);
    }

    public void EquipWeaponLastWeapon() => weaponHandler?.SwitchWeaponWithIndex(weaponToEquipID);
}
