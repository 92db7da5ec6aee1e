/*
 * Gathers the colours shared by the showroom's builders, which import them statically and use the
 * bare names, so changing one recolours everything that names it.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Showroom;

/// <summary>The colours of the viewer scene: a dusty outpost under a clear afternoon sky.</summary>
internal static class ShowroomPalette
{
    /// <summary>
    /// The lawn's two shades; the scene blends between them by noise, so keep them close for soft
    /// patches.
    /// </summary>
    public static readonly Color Ground = Color.FromBytes(132, 142, 88);
    public static readonly Color GroundDark = Color.FromBytes(108, 122, 74);
    public static readonly Color Sand = Color.FromBytes(184, 160, 114);
    public static readonly Color Concrete = Color.FromBytes(192, 186, 172);
    public static readonly Color Crate = Color.FromBytes(176, 122, 62);
    public static readonly Color Steel = Color.FromBytes(96, 126, 150);
    public static readonly Color Barrel = Color.FromBytes(184, 66, 46);
    public static readonly Color Cone = Color.FromBytes(232, 124, 40);
    public static readonly Color Teal = Color.FromBytes(64, 168, 160);
    public static readonly Color Olive = Color.FromBytes(98, 112, 62);
    public static readonly Color OliveDark = Color.FromBytes(66, 76, 44);
    public static readonly Color Skin = Color.FromBytes(214, 170, 130);
    public static readonly Color Gunmetal = Color.FromBytes(52, 54, 58);
    public static readonly Color Wood = Color.FromBytes(120, 86, 56);
    public static readonly Color Leaves = Color.FromBytes(72, 112, 58);
    /// <summary>
    /// Used for the bulbs' colour and emission as well as for three of the four lamp lights.
    /// </summary>
    public static readonly Color LampGlow = Color.FromBytes(255, 214, 150);
}
