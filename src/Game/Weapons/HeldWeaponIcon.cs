using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Weapons;

/// <summary>
/// The HUD picture of the weapon in hand: whatever switched the carousel (the inventory, the next
/// button, a pick-up, a level script or the shop), the icon of the weapon asked for last is the one shown.
/// </summary>
public sealed class HeldWeaponIcon : Behaviour
{
    public WeaponCarousel? carousel;
    public List<GameObject> icons = new();
    public List<int> iconWeaponIds = new();

    [NotCopied] private int _shown = -1;

    protected override void LateUpdate()
    {
        if (carousel is null) return;
        var held = carousel.equipWeapon == WeaponCarousel.NoWeapon ? carousel.currentWeapon : carousel.equipWeapon;
        if (held == _shown) return;
        _shown = held;
        for (var i = 0; i < icons.Count && i < iconWeaponIds.Count; i++) icons[i].SetActive(iconWeaponIds[i] == held);
    }
}
