namespace OutpostStrike.Game.Content.Weapons;

/// <summary>
/// The ten weapons of the weapon store, in the order they are shown: every saved weapon tag after
/// the starting pistol, so each one bought here is also in the in-game inventory and the shop.
/// Names, classes, tags, prices and ratings come from the weapon table; only the blurb is the store's.
/// </summary>
public static class StoreEntries
{
    public static readonly IReadOnlyList<int> CarouselIds = [17, 18, 19, 20, 21, 22, 23, 25, 26, 27];

    /// <summary>The store entry of a carousel id, or -1 for a weapon the store does not show.</summary>
    public static int EntryOf(int carouselId)
    {
        for (var entry = 0; entry < CarouselIds.Count; entry++)
            if (CarouselIds[entry] == carouselId) return entry;
        return -1;
    }

    public static WeaponOffer Offer(int entry) => WeaponTable.OfferFor(CarouselIds[entry])!.Value;

    public static string Description(int entry)
    {
        var w = WeaponTable.Weapons[CarouselIds[entry]];
        return CarouselIds[entry] switch
        {
            17 => $"A short automatic carbine with a {w.Magazine}-round magazine. Quick to the shoulder and steady in a corridor fight.",
            18 => $"A close-quarters rifle with a tight group and {w.FireRate:0} rounds a second; the breach team's favourite.",
            19 => $"A tuned long-barrel rifle with a sharper optic: the tightest group on the rack and a {w.Range:0} m reach.",
            20 => $"A pistol in each hand and {w.Magazine} rounds between them. Twice the lead, half the patience.",
            21 => $"A personal defence weapon with a {w.Magazine}-round magazine and {w.FireRate:0} rounds a second. Hose the room.",
            22 => $"A {w.Magazine}-shot grenade launcher. Lobbed rounds clear a room around the corner.",
            23 => $"A heavy machine gun with a {w.Magazine}-round belt. Slow to reload, impossible to ignore.",
            25 => $"A precision rifle with a deep scope: {w.Damage:0} damage a round, one shot for most soldiers at any range.",
            26 => $"An experimental plasma projector. Each bolt bursts across {w.ExplosionRadius:0} metres.",
            _ => "A shoulder-fired rocket launcher: one round at a time, one very large problem for the enemy.",
        };
    }
}
