using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>Shows the weapon the player will start the next game with ("EquipedWeaponID") each time the loadout opens.</summary>
public sealed class LoadoutCard : Behaviour
{
    public Text? weaponName;
    public Text? weaponKind;
    public Image? damage;
    public Image? range;
    public Image? fireRate;

    protected override void OnEnable()
    {
        var weapon = LoadoutWeapons.For(SavedGame.EquippedWeaponId);
        if (weaponName is not null) weaponName.text = weapon.Name;
        if (weaponKind is not null) weaponKind.text = weapon.Kind;
        if (damage is not null) damage.fillAmount = weapon.Damage;
        if (range is not null) range.fillAmount = weapon.Range;
        if (fireRate is not null) fireRate.fillAmount = weapon.FireRate;
    }
}
