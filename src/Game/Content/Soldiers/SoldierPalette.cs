/*
 * Holds the colours that the soldier builder gives to body parts, muzzle flash and shot streak.
 * Team decides the cloth and type decides vest and helmet, so a figure shows both its side and its
 * role.
 */
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Soldiers;

/// <summary>Uniform colours by team, vest and helmet colours by type, and skin, boots and gun metal.</summary>
internal static class SoldierPalette
{
    public static readonly Color Skin = Color.FromBytes(206, 160, 122);
    public static readonly Color Boots = Color.FromBytes(46, 40, 34);
    public static readonly Color Gloves = Color.FromBytes(40, 38, 36);
    public static readonly Color GunMetal = Color.FromBytes(44, 46, 50);
    public static readonly Color GunWood = Color.FromBytes(110, 76, 46);
    public static readonly Color Flash = Color.FromBytes(255, 214, 120);
    public static readonly Color Streak = Color.FromBytes(255, 236, 170);

    /// <summary>Team A wears blue-grey, team B desert olive.</summary>
    public static Color Uniform(int team) => team == Combatant.TeamA ? Color.FromBytes(78, 96, 124) : Color.FromBytes(120, 116, 78);

    public static Color Trousers(int team) => team == Combatant.TeamA ? Color.FromBytes(58, 70, 92) : Color.FromBytes(96, 88, 62);

    /// <summary>
    /// Rifle has no case of its own and takes the default tan, as would any type added without a
    /// case.
    /// </summary>
    public static Color Vest(SoldierType type) => type switch
    {
        SoldierType.Pistol => Color.FromBytes(92, 84, 70),
        SoldierType.Shotgun => Color.FromBytes(150, 62, 44),
        SoldierType.Assault => Color.FromBytes(62, 74, 52),
        SoldierType.Boss => Color.FromBytes(36, 36, 40),
        _ => Color.FromBytes(146, 128, 88),
    };

    /// <summary>
    /// Pistol and Assault share the default helmet, so only their vests tell them apart by colour.
    /// </summary>
    public static Color Helmet(SoldierType type) => type switch
    {
        SoldierType.Boss => Color.FromBytes(150, 30, 30),
        SoldierType.Rifle => Color.FromBytes(86, 98, 60),
        SoldierType.Shotgun => Color.FromBytes(70, 52, 40),
        _ => Color.FromBytes(78, 84, 64),
    };
}
