/*
 * Polls the weapon in hand each frame and rewrites the Text on its own object only when the
 * weapon, its rounds or its reload state differ from those last written.
 */
using System.Globalization;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Range;

/// <summary>Shows the weapon in hand and its rounds left, or that it is reloading.</summary>
public sealed class RangeWeaponLabel : Behaviour
{
    public WeaponCarousel? carousel;

    [NotCopied] private Text? _text;
    [NotCopied] private WeaponFire? _shown;
    [NotCopied] private int _ammo = int.MinValue;
    [NotCopied] private bool _reloading;

    protected override void Awake() => _text = GetComponent<Text>();

    protected override void Update()
    {
        var weapon = carousel?.InHand;
        if (_text is null || weapon is null) return;
        // This is the whole change test: a new name or magazine size in stats alone stays unseen
        // until one of these three changes too.
        if (weapon == _shown && weapon.ammo == _ammo && weapon.IsReloading == _reloading) return;
        _shown = weapon;
        _ammo = weapon.ammo;
        _reloading = weapon.IsReloading;
        var stats = weapon.stats;
        _text.text = !stats.Fires ? stats.Name
            : _reloading ? $"{stats.Name}   reloading…"
            : $"{stats.Name}   {_ammo.ToString(CultureInfo.InvariantCulture)} / {stats.Magazine.ToString(CultureInfo.InvariantCulture)}";
    }
}
