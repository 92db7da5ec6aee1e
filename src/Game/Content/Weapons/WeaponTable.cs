/*
 * Defines the weapons twice over, by how they handle and by how they are sold. The position of an
 * entry in Weapons is its carousel id, and WeaponRatings indexes the list with it directly. Offers
 * keeps its own order and refers back by id, so OfferFor has to search it. Tags is cut from the
 * front of Offers when the class is initialised, which is why Offers must stay declared above it.
 * The private factories fill in what the weapons of a class share, and an entry changes single
 * values with a "with" expression.
 */
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Saves;
using static OutpostStrike.Game.Kits.Weapons.WeaponClass;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>
/// The player's 32 weapons by carousel id, and what each one costs and is saved under. Every screen
/// that names, sells or hands out a weapon reads it from here. A fresh install holds the pistol
/// (id 24) and the carbine (id 17).
/// </summary>
public static class WeaponTable
{
    /// <summary>
    /// These ids are positions in Weapons, and 24 and 17 are also the ids of the first two offers.
    /// Moving an entry in the list means changing them as well.
    /// </summary>
    public const int FirstRunEquipped = 24;
    public const int FirstRunShopWeapon = 17;
    /// <summary>
    /// The last entry of Weapons, and the one weapon without an offer: OfferFor(31) returns null,
    /// so code that prices or saves a weapon must allow for that.
    /// </summary>
    public const int RemoteDetonator = 31;

    /// <summary>How many offers, from the first, the in-game inventory lists as its slots.</summary>
    public const int InventorySlots = 11;

    /// <summary>
    /// Every weapon that can be owned, with its tag and price. The first eleven are the saved tags a
    /// fresh install seeds, in the inventory's slot order; the others read 0 (not owned) until bought.
    /// </summary>
    public static readonly IReadOnlyList<WeaponOffer> Offers =
    [
        new(SaveKeys.Pistol, 24, 500), new(SaveKeys.Carbine, 17, 1500), new(SaveKeys.Cq16, 18, 2500), new(SaveKeys.SpectreM4, 19, 3500),
        new(SaveKeys.DoublePistol, 20, 1800), new(SaveKeys.Pdr, 21, 2200), new(SaveKeys.Thumper, 22, 6000), new(SaveKeys.Hmg, 23, 5000),
        new(SaveKeys.Sniper, 25, 4500), new(SaveKeys.Bfg, 26, 15000), new(SaveKeys.Rpg, 27, 9000),
        new("Sidearm9", 0, 600), new("Magnum44", 1, 1400), new("TwinVipers", 2, 1600), new("AKMarauder", 3, 2800),
        new("FieldRifleM4", 4, 3000), new("ScoutCarbine", 5, 2000), new("VectorSpray", 6, 2400), new("CompactMP", 7, 1900),
        new("Pump870", 8, 2100), new("StreetSweeper", 9, 3800), new("LongbowBolt", 10, 5500), new("MarksmanDMR", 11, 4800),
        new("SawGunner", 12, 5200), new("BloopTube", 13, 5600), new("HornetRocket", 14, 8500), new("PulseCannon", 15, 11000),
        new("BullpupRaider", 16, 3200), new("Breacher", 28, 2600), new("MicroBurst", 29, 2000), new("Minigun", 30, 12000),
    ];

    /// <summary>Inventory slots in the order of the saved tags: tag and carousel id.</summary>
    public static readonly IReadOnlyList<(string Tag, int CarouselId)> Tags =
        Offers.Take(InventorySlots).Select(o => (o.Tag, o.CarouselId)).ToArray();

    /// <summary>The offer of a carousel id; the remote detonator and unknown ids have none.</summary>
    public static WeaponOffer? OfferFor(int carouselId)
    {
        // Each id occurs once in Offers, so the first match is the only one. Id 17 stops at the
        // second offer, the carbine at 1500.
        foreach (var offer in Offers)
            if (offer.CarouselId == carouselId) return offer;
        // An id outside the table also ends here and gives null, whereas indexing Weapons with it
        // would throw.
        return null;
    }

    /// <summary>
    /// The order is the carousel id, so an entry inserted in the middle shifts all that follow and
    /// pairs their offers with the wrong weapons; add new ones at the end. WeaponRatings scales its
    /// bars between the lowest and highest values of the weapons that fire, so changing an extreme
    /// value here also moves the bars of other weapons.
    /// </summary>
    public static readonly IReadOnlyList<WeaponStats> Weapons =
    [
        Pistol("Sidearm 9", damage: 22, rate: 5, magazine: 15, reload: 1.4f),
        Pistol("Magnum .44", damage: 48, rate: 2.2f, magazine: 6, reload: 2.2f) with { Recoil = 3.2f, Spread = 1.4f },
        Dual("Twin Vipers", damage: 20, rate: 9, magazine: 30),
        Rifle("AK Marauder", damage: 30, rate: 9, magazine: 30, spread: 2.2f),
        Rifle("Field Rifle M4", damage: 27, rate: 11, magazine: 30, spread: 1.8f),
        Carbine("Scout Carbine", damage: 34, rate: 6, magazine: 20, automatic: false),
        Smg("Vector Spray", damage: 15, rate: 16, magazine: 33),
        Smg("Compact MP", damage: 18, rate: 13, magazine: 30),
        Shotgun("Pump 870", pellets: 8, damage: 16, rate: 1.2f, magazine: 6, automatic: false),
        Shotgun("Street Sweeper", pellets: 7, damage: 13, rate: 3.5f, magazine: 12, automatic: true),
        Sniper("Longbow Bolt", damage: 150, rate: 0.8f, magazine: 5, zoom: 12),
        Sniper("Marksman DMR", damage: 75, rate: 3, magazine: 10, zoom: 22),
        MachineGun("Saw Gunner", damage: 26, rate: 12, magazine: 100),
        Launcher("Bloop Tube", GrenadeLauncher, ProjectileKind.Grenade, damage: 260, rate: 1, magazine: 1, speed: 24, gravity: 9),
        Launcher("Hornet Rocket", RocketLauncher, ProjectileKind.Rocket, damage: 420, rate: 0.7f, magazine: 1, speed: 32, gravity: 0),
        Launcher("Pulse Cannon", HeavyBlaster, ProjectileKind.Plasma, damage: 200, rate: 2, magazine: 8, speed: 45, gravity: 0),
        Rifle("Bullpup Raider", damage: 28, rate: 10, magazine: 32, spread: 2f),
        Carbine("Carbine", damage: 30, rate: 8, magazine: 25, automatic: true),
        Rifle("CQ16", damage: 29, rate: 10, magazine: 30, spread: 1.6f),
        Rifle("Spectre M4", damage: 31, rate: 11, magazine: 30, spread: 1.5f) with { AimFieldOfView = 35f },
        Dual("Double Pistol", damage: 24, rate: 8, magazine: 24),
        Smg("PDR", damage: 19, rate: 14, magazine: 40),
        Launcher("Thumper", GrenadeLauncher, ProjectileKind.Grenade, damage: 300, rate: 1.4f, magazine: 6, speed: 26, gravity: 9),
        MachineGun("HMG", damage: 34, rate: 10, magazine: 150),
        Pistol("Pistol", damage: 25, rate: 4, magazine: 12, reload: 1.3f),
        Sniper("Sniper", damage: 120, rate: 1, magazine: 6, zoom: 15),
        Launcher("BFG", HeavyBlaster, ProjectileKind.Plasma, damage: 650, rate: 0.5f, magazine: 4, speed: 28, gravity: 0) with { ExplosionRadius = 8f },
        Launcher("RPG", RocketLauncher, ProjectileKind.Rocket, damage: 500, rate: 0.6f, magazine: 1, speed: 30, gravity: 0),
        Shotgun("Breacher", pellets: 10, damage: 14, rate: 1.6f, magazine: 8, automatic: false),
        Smg("Micro Burst", damage: 14, rate: 18, magazine: 25),
        MachineGun("Minigun", damage: 20, rate: 20, magazine: 200) with { Spread = 4f },
        // One charge at a time, planted within arm's reach; the blast kills whoever stands on it.
        new WeaponStats("Remote Detonator", WeaponClass.RemoteDetonator)
        {
            Magazine = 1, ReloadTime = 1.5f, Range = 3f, Recoil = 0f, Damage = 600f, ExplosionRadius = 8f, ExplosionForce = 18f,
        },
    ];

    /// <summary>
    /// The class is written out as WeaponClass.Pistol because the plain name Pistol means this
    /// method inside the class. The same holds for the other factories named after their class.
    /// </summary>
    private static WeaponStats Pistol(string name, float damage, float rate, int magazine, float reload) =>
        new(name, WeaponClass.Pistol)
        {
            Damage = damage, FireRate = rate, Magazine = magazine, ReloadTime = reload, Range = 80f,
            Spread = 1.8f, AimSpread = 0.5f, Recoil = 1.6f, AimFieldOfView = 50f,
        };

    /// <summary>
    /// DualPistols needs no prefix, since no member here has that name. The magazine is one count
    /// for the pair, and the hip spread of 3 against 1.8 makes a pair less accurate than a single
    /// pistol.
    /// </summary>
    private static WeaponStats Dual(string name, float damage, float rate, int magazine) =>
        new(name, DualPistols)
        {
            Damage = damage, FireRate = rate, Magazine = magazine, ReloadTime = 2.2f, Range = 70f,
            Spread = 3f, AimSpread = 1.6f, Recoil = 1f, AimFieldOfView = 52f,
        };

    /// <summary>
    /// The aimed spread is worked out once from the hip spread: 2.2 gives 0.66. Changing Spread
    /// afterwards with a "with" expression would leave AimSpread at the old figure, so pass the
    /// spread in as an argument.
    /// </summary>
    private static WeaponStats Rifle(string name, float damage, float rate, int magazine, float spread) =>
        new(name, WeaponClass.Rifle)
        {
            Damage = damage, FireRate = rate, Magazine = magazine, ReloadTime = 2.3f, Range = 150f,
            Spread = spread, AimSpread = spread * 0.3f, Recoil = 0.6f, Automatic = true, AimFieldOfView = 40f,
        };

    /// <summary>
    /// Firing mode is left to each entry: the Scout Carbine fires single shots, the Carbine is
    /// automatic.
    /// </summary>
    private static WeaponStats Carbine(string name, float damage, float rate, int magazine, bool automatic) =>
        new(name, WeaponClass.Carbine)
        {
            Damage = damage, FireRate = rate, Magazine = magazine, ReloadTime = 2f, Range = 130f,
            Spread = 1.6f, AimSpread = 0.4f, Recoil = 0.8f, Automatic = automatic, AimFieldOfView = 42f,
        };

    /// <summary>
    /// Low recoil is paired with a wide hip spread, so WeaponRatings, which adds half the spread to
    /// the recoil, gets a kick of 0.45 + 1.6 = 2.05.
    /// </summary>
    private static WeaponStats Smg(string name, float damage, float rate, int magazine) =>
        new(name, WeaponClass.Smg)
        {
            Damage = damage, FireRate = rate, Magazine = magazine, ReloadTime = 1.8f, Range = 70f,
            Spread = 3.2f, AimSpread = 1.4f, Recoil = 0.45f, Automatic = true, AimFieldOfView = 50f,
        };

    /// <summary>
    /// Damage is per pellet, and WeaponRatings multiplies it by the pellets: the Pump 870 deals 8 x
    /// 16 = 128 a shot, the Street Sweeper 7 x 13 = 91. Compare those products, not the damage
    /// figures, when balancing against other classes.
    /// </summary>
    private static WeaponStats Shotgun(string name, int pellets, float damage, float rate, int magazine, bool automatic) =>
        new(name, WeaponClass.Shotgun)
        {
            Damage = damage, Pellets = pellets, FireRate = rate, Magazine = magazine, ReloadTime = 3f, Range = 45f,
            Spread = 6.5f, AimSpread = 5f, Recoil = 4f, Automatic = automatic, Impact = 1.5f, AimFieldOfView = 52f,
        };

    /// <summary>
    /// The zoom is stored as the aimed field of view, so a smaller number magnifies more: 12 on the
    /// Longbow Bolt is closer than 22 on the Marksman DMR. The spread drops from 4 at the hip to 0
    /// when aimed.
    /// </summary>
    private static WeaponStats Sniper(string name, float damage, float rate, int magazine, float zoom) =>
        new(name, WeaponClass.Sniper)
        {
            Damage = damage, FireRate = rate, Magazine = magazine, ReloadTime = 3f, Range = 300f,
            Spread = 4f, AimSpread = 0f, Recoil = 5f, Scoped = true, AimFieldOfView = zoom, Impact = 8f,
        };

    /// <summary>
    /// The 4.5 s reload is the longest in the table and offsets the large magazines. The Minigun
    /// widens only its hip spread to 4; its aimed spread stays 1.5.
    /// </summary>
    private static WeaponStats MachineGun(string name, float damage, float rate, int magazine) =>
        new(name, WeaponClass.MachineGun)
        {
            Damage = damage, FireRate = rate, Magazine = magazine, ReloadTime = 4.5f, Range = 140f,
            Spread = 3f, AimSpread = 1.5f, Recoil = 0.5f, Automatic = true, AimFieldOfView = 45f,
        };

    /// <summary>
    /// Three classes share this factory, so the caller passes the class and the projectile and must
    /// keep them matched. Only the HeavyBlaster entries, the Pulse Cannon and the BFG, come out
    /// automatic. The blast radius is 5 unless an entry overrides it, as the BFG does with 8.
    /// </summary>
    private static WeaponStats Launcher(string name, WeaponClass kind, ProjectileKind projectile, float damage, float rate, int magazine,
        float speed, float gravity) =>
        new(name, kind)
        {
            Damage = damage, FireRate = rate, Magazine = magazine, ReloadTime = 2.8f, Range = 200f,
            Spread = 0.5f, AimSpread = 0.2f, Recoil = 4.5f, Projectile = projectile, ProjectileSpeed = speed,
            ProjectileGravity = gravity, ExplosionRadius = 5f, ExplosionForce = 14f, AimFieldOfView = 45f,
            Automatic = kind == HeavyBlaster,
        };
}
