using OutpostStrike.Game.Kits.HudText;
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

    /// <summary>The round counts of the weapons carried are made with the scene.</summary>
    protected override void Awake()
    {
        if (carousel is null) return;
        foreach (var held in carousel.weapons)
            if (held?.GetComponent<WeaponFire>() is { stats.Fires: true } weapon) PrepareRounds(weapon);
    }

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
                : PairTexts.Rounds.Of(_ammo, stats.Magazine);
    }

    private static void PrepareRounds(WeaponFire weapon) => PairTexts.Rounds.Prepare(0, weapon.stats.Magazine, weapon.stats.Magazine, weapon.stats.Magazine);
}
