namespace OutpostStrike.Game.Kits.Weapons;

/// <summary>The families of first-person weapons; each has a model and a handling of its own.</summary>
public enum WeaponClass
{
    Pistol,
    DualPistols,
    Rifle,
    Carbine,
    Smg,
    Shotgun,
    Sniper,
    MachineGun,
    GrenadeLauncher,
    RocketLauncher,
    HeavyBlaster,
    RemoteDetonator,
}
