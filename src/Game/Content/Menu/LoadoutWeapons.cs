using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Menu;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>What the loadout panel shows of a weapon, by carousel id, read from the weapon table.</summary>
public static class LoadoutWeapons
{
    /// <summary>Every weapon of the table, by carousel id.</summary>
    public static IEnumerable<LoadoutWeapon> All() => Enumerable.Range(0, WeaponTable.Weapons.Count).Select(For);

    /// <summary>The weapon with a carousel id; an id the table does not know shows the starting pistol.</summary>
    public static LoadoutWeapon For(int carouselId)
    {
        if (carouselId < 0 || carouselId >= WeaponTable.Weapons.Count) carouselId = WeaponTable.FirstRunEquipped;
        var stats = WeaponTable.Weapons[carouselId];
        var ratings = WeaponRatings.Of(stats);
        return new LoadoutWeapon(carouselId, stats.Name, WeaponKinds.Name(stats.Class), ratings.Damage, ratings.Range, ratings.FireRate,
            WeaponPortraits.For(carouselId));
    }
}
