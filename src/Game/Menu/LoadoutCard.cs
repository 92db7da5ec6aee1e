using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Menu;

/// <summary>Shows the weapon the player will start the next game with ("EquipedWeaponID") each time the loadout opens.</summary>
public sealed class LoadoutCard : Behaviour
{
    public Text? weaponName;
    public Text? weaponKind;
    public Image? damage;
    public Image? range;
    public Image? fireRate;
    public Image? picture;

    /// <summary>The weapons the card knows, set by content, and what it shows for an id it does not know.</summary>
    public List<LoadoutWeapon> weapons = new();
    public LoadoutWeapon fallback;

    protected override void OnEnable()
    {
        var weapon = For(SavedGame.EquippedWeaponId);
        if (weaponName is not null) weaponName.text = weapon.Name;
        if (weaponKind is not null) weaponKind.text = weapon.Kind;
        if (damage is not null) damage.fillAmount = weapon.Damage;
        if (range is not null) range.fillAmount = weapon.Range;
        if (fireRate is not null) fireRate.fillAmount = weapon.FireRate;
        if (picture is not null)
        {
            picture.sprite = weapon.Picture;
            picture.enabled = weapon.Picture is not null;
        }
    }

    private LoadoutWeapon For(int carouselId)
    {
        foreach (var w in weapons)
            if (w.CarouselId == carouselId) return w;
        return fallback;
    }
}
