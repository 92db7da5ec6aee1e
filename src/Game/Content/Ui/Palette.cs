/*
 * Gives the screens one shared set of read-only colours, built once from byte channels, so that
 * changing a value here recolours every screen part that uses it.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Content.Ui;

/// <summary>The colours of the game's screens: dark steel panels, warm amber accents, clear white text.</summary>
public static class Palette
{
    /// <summary>
    /// The fourth byte is opacity: 235 of 255 is about 92 percent, so a little of the scene shows
    /// through.
    /// </summary>
    public static readonly Color Panel = Color.FromBytes(22, 30, 40, 235);
    public static readonly Color PanelLight = Color.FromBytes(44, 58, 74, 240);
    public static readonly Color PanelEdge = Color.FromBytes(120, 140, 160, 255);
    public static readonly Color Accent = Color.FromBytes(242, 169, 59);
    public static readonly Color AccentDark = Color.FromBytes(176, 104, 24);
    public static readonly Color Positive = Color.FromBytes(92, 184, 92);
    public static readonly Color Negative = Color.FromBytes(214, 82, 70);
    public static readonly Color Text = Color.FromBytes(240, 244, 248);
    public static readonly Color TextDim = Color.FromBytes(170, 184, 198);
    public static readonly Color TextDark = Color.FromBytes(24, 28, 34);
    /// <summary>
    /// Black at 170 of 255 darkens what lies behind it by about two thirds.
    /// </summary>
    public static readonly Color Shade = Color.FromBytes(0, 0, 0, 170);
    public static readonly Color SkyTop = Color.FromBytes(34, 62, 96);
    public static readonly Color SkyBottom = Color.FromBytes(214, 160, 96);
}
