using System.Globalization;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Weapons;

/// <summary>
/// The HUD's weapon panel: the name of the weapon in hand and its rounds, magazine over capacity,
/// with a bar that fills while it reloads; it follows the weapon as the player switches.
/// </summary>
public sealed class WeaponAmmoPanel : Behaviour
{
    public WeaponCarousel? carousel;
    public Text? weaponName;
    public Text? rounds;
    public Image? reloadBar;

    [NotCopied] private WeaponFire? _shown;
    [NotCopied] private int _ammo = int.MinValue;
    [NotCopied] private bool _reloading;

    protected override void Update()
    {
        var weapon = carousel?.InHand;
        if (weapon is null) return;
        if (reloadBar is not null) reloadBar.fillAmount = weapon.IsReloading ? weapon.ReloadProgress : 0f;
        if (weapon == _shown && weapon.ammo == _ammo && weapon.IsReloading == _reloading) return;
        _shown = weapon;
        _ammo = weapon.ammo;
        _reloading = weapon.IsReloading;
        var stats = weapon.stats;
        if (weaponName is not null) weaponName.text = stats.Name;
        if (rounds is not null)
            rounds.text = !stats.Fires ? ""
                : _reloading ? "reloading…"
                : $"{_ammo.ToString(CultureInfo.InvariantCulture)} / {stats.Magazine.ToString(CultureInfo.InvariantCulture)}";
    }
}
