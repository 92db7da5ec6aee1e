using OutpostStrike.Game.Content.Weapons;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>What the loadout panel shows of a weapon, by carousel id, read from the weapon table.</summary>
public static class LoadoutWeapons
{
    public readonly record struct Entry(int CarouselId, string Name, string Kind, float Damage, float Range, float FireRate);

    /// <summary>The weapon with a carousel id; an id the table does not know shows the starting pistol.</summary>
    public static Entry For(int carouselId)
    {
        if (carouselId < 0 || carouselId >= WeaponTable.Weapons.Count) carouselId = WeaponTable.FirstRunEquipped;
        var stats = WeaponTable.Weapons[carouselId];
        var ratings = WeaponRatings.Of(stats);
        return new Entry(carouselId, stats.Name, WeaponKinds.Name(stats.Class), ratings.Damage, ratings.Range, ratings.FireRate);
    }
}
