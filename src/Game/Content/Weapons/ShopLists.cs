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
    public static IReadOnlyList<WeaponOffer> Entries(int list) =>
        WeaponTable.Offers.Where(o => ListOf(WeaponTable.Weapons[o.CarouselId].Class) == list).ToArray();
}
