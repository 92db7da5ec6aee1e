/*
 * Pairs each country name with a delegate that draws its flag, and turns entries into sprites on
 * request. Sprite asks the Painted cache and hands it Flag, which runs the entry's delegate and
 * paints the resulting FlagArt, so setting up the table draws nothing. Name and Sprite take an
 * index unchecked; IsKnown and SpriteOrNone are for indexes that may be out of range. Shapes are
 * placed by fractions of the flag from its top-left corner, y downwards, and later ones cover
 * earlier ones, so the order of calls in a chain matters.
 */
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Flags;

/// <summary>
/// The country flags a player can fly, drawn in code: simplified but true to each flag's layout and
/// colours. A flag's index is its id in the saved profile; a fresh game flies <see cref="FirstRunFlag"/>.
/// This is the one flag table: the menu, the country panel, the leaderboards and the team line-up read it.
/// </summary>
public static class CountryFlags
{
    /// <summary>
    /// Denmark's position in All, counted from 0. Only this number links the two, so adding or
    /// removing an entry above Denmark would make it mean another country.
    /// </summary>
    public const int FirstRunFlag = 11;

    /// <summary>
    /// Shades shared between entries: changing one repaints every flag that names it, while a shade
    /// written as C(...) inside an entry affects that flag alone.
    /// </summary>
    private static readonly Color White = C(255, 255, 255), Red = C(206, 17, 38), Blue = C(0, 56, 147), Navy = C(0, 36, 125);
    private static readonly Color Green = C(0, 122, 61), Yellow = C(252, 209, 22), Black = C(20, 20, 20), Gold = C(230, 180, 40);
    private static readonly Color Sky = C(116, 172, 223), Orange = C(255, 153, 51);

    private static readonly SpriteCache<int> Painted = new();

    /// <summary>
    /// The position in this list is the id, so inserting, removing or sorting entries changes what
    /// saved ids mean; a new flag keeps them valid only at the end, even out of alphabetical order.
    /// Bands given as plain colours are equal, while pairs carry weights: Colombia's 2, 1, 1 makes
    /// yellow the top half.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<FlagArt> Draw)> All =
    [
        ("Argentina", () => new FlagArt().Rows(Sky, White, Sky).Disc(0.5f, 0.5f, 0.11f, Gold).Disc(0.5f, 0.5f, 0.07f, C(246, 180, 14))),
        ("Australia", () => Union(new FlagArt().Fill(Navy), 0.5f, 0.5f).Star(0.25f, 0.75f, 0.13f, White)
            .Star(0.8f, 0.2f, 0.06f, White).Star(0.7f, 0.45f, 0.06f, White).Star(0.9f, 0.4f, 0.06f, White).Star(0.8f, 0.8f, 0.07f, White)),
        ("Austria", () => new FlagArt().Rows(C(200, 16, 46), White, C(200, 16, 46))),
        ("Bangladesh", () => new FlagArt().Fill(C(0, 106, 78)).Disc(0.45f, 0.5f, 0.3f, C(244, 42, 65))),
        ("Belgium", () => new FlagArt().Columns(Black, C(253, 218, 36), C(239, 51, 64))),
        ("Brazil", () => new FlagArt().Fill(C(0, 151, 57)).Shape(Yellow, 0.5f, 0.1f, 0.92f, 0.5f, 0.5f, 0.9f, 0.08f, 0.5f)
            .Disc(0.5f, 0.5f, 0.23f, C(1, 33, 105)).Line(0.36f, 0.44f, 0.66f, 0.58f, 0.04f, White)),
        ("Canada", () => new FlagArt().Columns((Red, 1f), (White, 2f), (Red, 1f)).Shape(Red,
            0.5f, 0.14f, 0.54f, 0.26f, 0.6f, 0.22f, 0.58f, 0.4f, 0.66f, 0.3f, 0.68f, 0.38f, 0.74f, 0.36f, 0.7f, 0.52f,
            0.73f, 0.56f, 0.6f, 0.66f, 0.62f, 0.72f, 0.515f, 0.7f, 0.515f, 0.86f, 0.485f, 0.86f, 0.485f, 0.7f, 0.38f, 0.72f,
            0.4f, 0.66f, 0.27f, 0.56f, 0.3f, 0.52f, 0.26f, 0.36f, 0.32f, 0.38f, 0.34f, 0.3f, 0.42f, 0.4f, 0.4f, 0.22f, 0.46f, 0.26f)),
        ("Chile", () => new FlagArt().Rows(White, Red).Box(0f, 0f, 1f / 3f, 0.5f, C(0, 57, 166)).Star(1f / 6f, 0.25f, 0.14f, White)),
        ("China", () => new FlagArt().Fill(C(222, 41, 16)).Star(0.17f, 0.25f, 0.15f, Yellow)
            .Star(0.33f, 0.1f, 0.05f, Yellow, 20f).Star(0.4f, 0.2f, 0.05f, Yellow, 45f).Star(0.4f, 0.35f, 0.05f, Yellow, 0f).Star(0.33f, 0.45f, 0.05f, Yellow, 20f)),
        ("Colombia", () => new FlagArt().Rows((Yellow, 2f), (C(0, 56, 147), 1f), (C(206, 17, 38), 1f))),
        ("Czechia", () => new FlagArt().Rows(White, C(215, 20, 26)).Shape(C(17, 69, 126), 0f, 0f, 0.5f, 0.5f, 0f, 1f)),
        ("Denmark", () => new FlagArt().Fill(C(200, 16, 46)).Cross(0.4f, 0.5f, 0.14f, White)),
        ("Egypt", () => new FlagArt().Rows(C(206, 17, 38), White, Black).Shape(Gold, 0.5f, 0.38f, 0.55f, 0.44f, 0.53f, 0.6f, 0.5f, 0.63f, 0.47f, 0.6f, 0.45f, 0.44f)),
        ("Finland", () => new FlagArt().Fill(White).Cross(0.36f, 0.5f, 0.26f, C(0, 47, 108))),
        ("France", () => new FlagArt().Columns(C(0, 35, 149), White, C(237, 41, 57))),
        ("Germany", () => new FlagArt().Rows(Black, C(221, 0, 0), C(255, 206, 0))),
        ("Greece", () =>
        {
            // Nine equal stripes, with a canton as tall as the top five, hence 5/9. The blue box
            // first hides the stripes there, then the white bars make the cross; the level bar
            // runs from 2/9 to 3/9, exactly on the third stripe.
            var blue = C(13, 94, 175);
            var art = new FlagArt().Rows(blue, White, blue, White, blue, White, blue, White, blue);
            return art.Box(0f, 0f, 0.37f, 5f / 9f, blue).Box(0f, 2f / 9f, 0.37f, 3f / 9f, White).Box(0.14f, 0f, 0.23f, 5f / 9f, White);
        }),
        ("Hungary", () => new FlagArt().Rows(C(205, 42, 62), White, C(67, 111, 77))),
        ("India", () => new FlagArt().Rows(Orange, White, C(19, 136, 8)).Ring(0.5f, 0.5f, 0.13f, 0.1f, Navy).Disc(0.5f, 0.5f, 0.03f, Navy)
            .Line(0.42f, 0.5f, 0.58f, 0.5f, 0.015f, Navy).Line(0.5f, 0.37f, 0.5f, 0.63f, 0.015f, Navy)),
        ("Indonesia", () => new FlagArt().Rows(C(206, 17, 38), White)),
        ("Ireland", () => new FlagArt().Columns(C(22, 155, 98), White, C(255, 136, 62))),
        ("Israel", () =>
        {
            // Both blue triangles are painted before the smaller white ones that hollow them out.
            // Finishing one triangle before starting the other would let the second blue one fill
            // part of the first one's middle.
            var blue = C(0, 56, 184);
            return new FlagArt().Fill(White).Box(0f, 0.1f, 1f, 0.22f, blue).Box(0f, 0.78f, 1f, 0.9f, blue)
                .Shape(blue, 0.5f, 0.3f, 0.6f, 0.6f, 0.4f, 0.6f).Shape(blue, 0.5f, 0.7f, 0.6f, 0.4f, 0.4f, 0.4f)
                .Shape(White, 0.5f, 0.37f, 0.575f, 0.57f, 0.425f, 0.57f).Shape(White, 0.5f, 0.63f, 0.575f, 0.43f, 0.425f, 0.43f);
        }),
        ("Italy", () => new FlagArt().Columns(C(0, 146, 70), White, C(206, 43, 55))),
        ("Japan", () => new FlagArt().Fill(White).Disc(0.5f, 0.5f, 0.3f, C(188, 0, 45))),
        ("Kenya", () => new FlagArt().Rows((Black, 6f), (White, 1f), (C(187, 0, 0), 6f), (White, 1f), (C(0, 102, 0), 6f))
            .Shape(C(187, 0, 0), 0.5f, 0.18f, 0.56f, 0.5f, 0.5f, 0.82f, 0.44f, 0.5f).Line(0.5f, 0.3f, 0.5f, 0.7f, 0.02f, White)),
        ("Mexico", () => new FlagArt().Columns(C(0, 104, 71), White, C(206, 17, 38)).Disc(0.5f, 0.5f, 0.12f, C(140, 90, 40)).Disc(0.5f, 0.55f, 0.06f, C(0, 104, 71))),
        ("Netherlands", () => new FlagArt().Rows(C(174, 28, 40), White, C(33, 70, 139))),
        ("Nigeria", () => new FlagArt().Columns(C(0, 135, 81), White, C(0, 135, 81))),
        ("Norway", () => new FlagArt().Fill(C(186, 12, 47)).Cross(0.36f, 0.5f, 0.25f, White).Cross(0.36f, 0.5f, 0.125f, C(0, 32, 91))),
        ("Pakistan", () => new FlagArt().Fill(C(1, 65, 28)).Box(0f, 0f, 0.25f, 1f, White)
            .Crescent(0.62f, 0.5f, 0.3f, 0.66f, 0.43f, 0.25f, White).Star(0.7f, 0.38f, 0.09f, White, 20f)),
        ("Peru", () => new FlagArt().Columns(C(217, 16, 35), White, C(217, 16, 35))),
        ("Philippines", () => new FlagArt().Rows(C(0, 56, 168), C(206, 17, 38)).Shape(White, 0f, 0f, 0.43f, 0.5f, 0f, 1f)
            .Disc(0.15f, 0.5f, 0.08f, Yellow).Star(0.05f, 0.12f, 0.04f, Yellow).Star(0.05f, 0.88f, 0.04f, Yellow).Star(0.34f, 0.5f, 0.04f, Yellow)),
        ("Poland", () => new FlagArt().Rows(White, C(220, 20, 60))),
        ("Portugal", () => new FlagArt().Columns((C(0, 102, 0), 2f), (C(255, 0, 0), 3f)).Disc(0.4f, 0.5f, 0.2f, Yellow)
            .Disc(0.4f, 0.5f, 0.13f, C(255, 0, 0)).Box(0.37f, 0.4f, 0.43f, 0.6f, White)),
        ("Russia", () => new FlagArt().Rows(White, C(0, 57, 166), C(213, 43, 30))),
        ("South Africa", () =>
        {
            // Layers from the back forwards, each leaving a rim of the one beneath: the white arm
            // spans 0.4 to 0.6 of the height and the green 0.47 to 0.53, so 0.07 of white shows on
            // either side.
            var green = C(0, 119, 73);
            return new FlagArt().Rows(C(224, 60, 49), C(0, 20, 137))
                .Shape(White, 0f, 0f, 0.17f, 0f, 0.5f, 0.4f, 1f, 0.4f, 1f, 0.6f, 0.5f, 0.6f, 0.17f, 1f, 0f, 1f)
                .Shape(green, 0f, 0.12f, 0.44f, 0.47f, 1f, 0.47f, 1f, 0.53f, 0.44f, 0.53f, 0f, 0.88f)
                .Shape(C(255, 182, 18), 0f, 0.2f, 0.37f, 0.5f, 0f, 0.8f).Shape(Black, 0f, 0.27f, 0.29f, 0.5f, 0f, 0.73f);
        }),
        ("South Korea", () =>
        {
            var art = new FlagArt().Fill(White).Disc(0.5f, 0.5f, 0.25f, C(0, 71, 160)).Box(0f, 0f, 1f, 0.5f, White)
                .Disc(0.5f, 0.5f, 0.25f, C(0, 71, 160));
            // The red shape covers the disc's upper half, then two half-size discs bend the
            // straight edge into a wave: red dips on the left, blue rises on the right. Radii are
            // fractions of the height, so the sideways shift is divided by 1.5, the flag's width
            // over its height, and the small discs meet at the centre.
            art.Shape(C(205, 46, 58), 0.33f, 0.5f, 0.34f, 0.36f, 0.42f, 0.28f, 0.5f, 0.25f, 0.58f, 0.28f, 0.66f, 0.36f, 0.67f, 0.5f)
                .Disc(0.5f - 0.125f / 1.5f, 0.5f, 0.125f, C(205, 46, 58)).Disc(0.5f + 0.125f / 1.5f, 0.5f, 0.125f, C(0, 71, 160));
            // The sign of turn flips the slant, and diagonally opposite corners share it. At
            // (0.22, 0.24) with -1 the bar runs from (0.185, 0.292) up to (0.255, 0.188).
            foreach (var (x, y, turn) in new[] { (0.22f, 0.24f, -1f), (0.78f, 0.76f, -1f), (0.78f, 0.24f, 1f), (0.22f, 0.76f, 1f) })
                art.Line(x - 0.035f, y - 0.052f * turn, x + 0.035f, y + 0.052f * turn, 0.13f, Black);
            return art;
        }),
        ("Spain", () => new FlagArt().Rows((C(170, 21, 27), 1f), (C(241, 191, 0), 2f), (C(170, 21, 27), 1f)).Box(0.22f, 0.38f, 0.3f, 0.62f, C(170, 21, 27))),
        ("Sweden", () => new FlagArt().Fill(C(0, 106, 167)).Cross(0.36f, 0.5f, 0.2f, C(254, 204, 0))),
        ("Switzerland", () => new FlagArt().Fill(C(218, 41, 28)).Box(0.44f, 0.2f, 0.56f, 0.8f, White).Box(0.3f, 0.41f, 0.7f, 0.59f, White)),
        ("Thailand", () => new FlagArt().Rows((C(165, 25, 49), 1f), (White, 1f), (C(45, 42, 74), 2f), (White, 1f), (C(165, 25, 49), 1f))),
        ("Turkey", () => new FlagArt().Fill(C(227, 10, 23)).Crescent(0.38f, 0.5f, 0.25f, 0.42f, 0.5f, 0.2f, White).Star(0.56f, 0.5f, 0.1f, White, -18f)),
        ("Ukraine", () => new FlagArt().Rows(C(0, 87, 183), C(255, 215, 0))),
        ("United Kingdom", () => Union(new FlagArt().Fill(C(1, 33, 105)), 1f, 1f)),
        ("United States", () =>
        {
            var art = new FlagArt().Rows(Stripes13());
            // Seven of the thirteen stripes high, so the canton's lower edge falls on a stripe
            // boundary.
            art.Box(0f, 0f, 0.4f, 7f / 13f, C(10, 49, 97));
            // Even rows hold 6 stars and odd rows 5, moved right by half a step of 0.066: 5 × 6 +
            // 4 × 5 = 50. The last centres, x 0.363 and y 0.496, stay inside the canton of 0.4 by
            // 0.538.
            for (var row = 0; row < 9; row++)
                for (var col = 0; col < (row % 2 == 0 ? 6 : 5); col++)
                    art.Star(0.033f + col * 0.066f + (row % 2 == 0 ? 0f : 0.033f), 0.03f + row * 0.0583f, 0.024f, White);
            return art;
        }),
        ("Vietnam", () => new FlagArt().Fill(C(218, 37, 29)).Star(0.5f, 0.5f, 0.3f, C(255, 255, 0))),
    ];

    public static int Count => All.Count;

    public static string Name(int index) => All[index].Name;

    /// <summary>Whether <paramref name="index"/> names a flag; stored ids and delivered records are checked with it.</summary>
    public static bool IsKnown(int index) => index >= 0 && index < All.Count;

    /// <summary>The flag's sprite, or none for an index that names no flag.</summary>
    public static Sprite? SpriteOrNone(int index) => IsKnown(index) ? Sprite(index) : null;

    /// <summary>
    /// Needs an index that IsKnown accepts, because Flag looks it up in All without a check.
    /// </summary>
    public static Sprite Sprite(int index) => Painted.Get(index, Flag);

    private static Sprite Flag(int index) => new("Flag " + All[index].Name, FlagArt.Width, FlagArt.Height, All[index].Draw().Paint());

    /// <summary>
    /// Goes through Sprite for every flag, so a sprite's place in the list is its flag id. The list
    /// is new on each call, and a caller may change it without affecting the table.
    /// </summary>
    public static List<Sprite> Sprites()
    {
        var list = new List<Sprite>(Count);
        for (var i = 0; i < Count; i++) list.Add(Sprite(i));
        return list;
    }

    /// <summary>
    /// Matches the exact spelling and case. The -1 for an unknown name is an index IsKnown rejects,
    /// so SpriteOrNone turns it into null.
    /// </summary>
    public static int IndexOf(string name)
    {
        for (var i = 0; i < All.Count; i++)
            if (All[i].Name == name) return i;
        return -1;
    }

    /// <summary>The union flag inside the box from the top-left corner to (<paramref name="w"/>, <paramref name="h"/>).</summary>
    private static FlagArt Union(FlagArt art, float w, float h)
    {
        var red = C(200, 16, 46);
        art.Box(0f, 0f, w, h, C(1, 33, 105));
        // Thicknesses scale with h, so Australia's half-height canton gets diagonals half as thick
        // as the full flag's. Both white diagonals go down before the red ones; otherwise the
        // second white would cut through the first red.
        art.Line(0f, 0f, w, h, 0.2f * h, White).Line(0f, h, w, 0f, 0.2f * h, White);
        art.Line(0f, 0f, w, h, 0.07f * h, red).Line(0f, h, w, 0f, 0.07f * h, red);
        // The upright cross comes last to cover the diagonals where they meet, white before red to
        // leave a border. Dividing by 1.5 turns a share of the height into a share of the width:
        // with h = 1 the white upright is 0.147 of the width, which equals 0.22 of the height.
        art.Box(w * 0.5f - 0.11f * h / 1.5f, 0f, w * 0.5f + 0.11f * h / 1.5f, h, White).Box(0f, h * 0.4f, w, h * 0.6f, White);
        return art.Box(w * 0.5f - 0.065f * h / 1.5f, 0f, w * 0.5f + 0.065f * h / 1.5f, h, red).Box(0f, h * 0.44f, w, h * 0.56f, red);
    }

    private static Color[] Stripes13()
    {
        var stripes = new Color[13];
        // Even positions are red, so red is both first and last: seven red stripes and six white.
        for (var i = 0; i < 13; i++) stripes[i] = i % 2 == 0 ? C(178, 34, 52) : White;
        return stripes;
    }

    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);
}
