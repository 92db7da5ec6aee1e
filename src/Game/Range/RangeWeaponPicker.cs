using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Range;

/// <summary>The range's own weapon rack: steps through every carousel id, owned or not, to try each gun.</summary>
public sealed class RangeWeaponPicker : Behaviour
{
    public WeaponCarousel? carousel;

    public void Step(int by)
    {
        if (carousel is null || carousel.weapons.Count == 0) return;
        var from = carousel.equipWeapon == WeaponCarousel.NoWeapon ? carousel.currentWeapon : carousel.equipWeapon;
        var count = carousel.weapons.Count;
        carousel.SwitchWeaponWithIndex(((from + by) % count + count) % count);
    }
}
