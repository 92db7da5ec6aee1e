/*
 * Turns a WeaponClass value into its fixed on-screen label through a single stateless lookup.
 */
using OutpostStrike.Game.Kits.Weapons;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>What each weapon class is called on screen.</summary>
public static class WeaponKinds
{
    /// <summary>
    /// A value with no arm of its own reads as Demolition charge, matching WeaponModels.Build,
    /// which falls back to the detonator, so a new class needs an arm in both.
    /// </summary>
    public static string Name(WeaponClass kind) => kind switch
    {
        WeaponClass.Pistol => "Sidearm",
        WeaponClass.DualPistols => "Dual sidearms",
        WeaponClass.Rifle => "Assault rifle",
        WeaponClass.Carbine => "Carbine",
        WeaponClass.Smg => "Submachine gun",
        WeaponClass.Shotgun => "Shotgun",
        WeaponClass.Sniper => "Sniper rifle",
        WeaponClass.MachineGun => "Machine gun",
        WeaponClass.GrenadeLauncher => "Grenade launcher",
        WeaponClass.RocketLauncher => "Rocket launcher",
        WeaponClass.HeavyBlaster => "Energy weapon",
        _ => "Demolition charge",
    };
}
