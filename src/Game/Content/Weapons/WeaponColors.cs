/*
 * Names the shared paint of the weapon art, given as red, green and blue bytes: WeaponModels
 * colours gun pieces with it, and WeaponEffectsArt colours projectiles, the grenade and the
 * charge.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Weapons;

/// <summary>Finishes of the weapon models.</summary>
internal static class WeaponColors
{
    public static readonly Color Steel = Color.FromBytes(58, 61, 66);
    public static readonly Color DarkSteel = Color.FromBytes(34, 36, 40);
    /// <summary>
    /// Also the first of the four variant finishes; the shotgun and the rocket launcher test for it
    /// and swap in Wood or Olive.
    /// </summary>
    public static readonly Color Polymer = Color.FromBytes(46, 44, 42);
    public static readonly Color Tan = Color.FromBytes(164, 140, 98);
    public static readonly Color Olive = Color.FromBytes(86, 94, 58);
    public static readonly Color Wood = Color.FromBytes(120, 74, 40);
    public static readonly Color Chrome = Color.FromBytes(160, 164, 170);
    public static readonly Color Glass = Color.FromBytes(40, 80, 110);
    public static readonly Color Glow = Color.FromBytes(90, 255, 170);
    public static readonly Color Warning = Color.FromBytes(220, 40, 30);
    public static readonly Color Glove = Color.FromBytes(52, 48, 40);
    public static readonly Color Sleeve = Color.FromBytes(84, 92, 70);
}
