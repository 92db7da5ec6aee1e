using OutpostStrike.Game.Kits.Weapons;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>The in-game shop's six lists: every weapon of the table that can be owned, sorted into its list by class.</summary>
public static class ShopLists
{
    public static readonly IReadOnlyList<string> Titles = ["PISTOLS", "RIFLES", "SMGS", "SHOTGUNS", "SNIPERS", "RPGS"];

    public static int ListOf(WeaponClass kind) => kind switch
    {
        WeaponClass.Pistol or WeaponClass.DualPistols => 0,
        WeaponClass.Rifle or WeaponClass.Carbine or WeaponClass.MachineGun => 1,
        WeaponClass.Smg => 2,
        WeaponClass.Shotgun => 3,
        WeaponClass.Sniper => 4,
        _ => 5,
    };

    /// <summary>The offers of one list, in the table's order.</summary>
    public static IReadOnlyList<WeaponOffer> Entries(int list)
    {
        // Plain loops into an array: a query or a list over this value type is compiled afresh in every run, while a level builds.
        var count = 0;
        foreach (var offer in WeaponTable.Offers)
            if (In(list, offer)) count++;
        var entries = new WeaponOffer[count];
        count = 0;
        foreach (var offer in WeaponTable.Offers)
            if (In(list, offer)) entries[count++] = offer;
        return entries;
    }

    private static bool In(int list, WeaponOffer offer) => ListOf(WeaponTable.Weapons[offer.CarouselId].Class) == list;
}
