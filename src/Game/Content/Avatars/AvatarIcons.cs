/*
 * Paints small square portraits from a table of looks, without image files. Sprite asks a cache
 * for an index and gives it Icon to make the picture; Icon runs Paint, which calls At for several
 * points in a pixel, and At layers background, body and face before Headwear adds what goes on
 * top. Points are fractions of the icon's side, so the shapes do not depend on Size. The index in
 * All is the identity shared by the cache, the sprite list and FirstRunIcon, so reordering the
 * table changes which face an index means.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Avatars;

/// <summary>
/// The player's avatar icons, drawn in code: a soldier's head and shoulders on a coloured disc,
/// each with its own headgear, face and kit. A fresh game shows <see cref="FirstRunIcon"/>.
/// </summary>
public static class AvatarIcons
{
    public const int Size = 128;
    /// <summary>
    /// An index into All, so 3 is the Operator. Inserting a look above that row would change the
    /// first icon.
    /// </summary>
    public const int FirstRunIcon = 3;

    public enum Headgear { Helmet, Beret, Cap, Balaclava, Bandana, Headset, Boonie, Bare }

    public readonly record struct Look(string Name, Color Background, Color Skin, Color Uniform, Headgear Gear, Color GearColor, bool Beard, bool Goggles);

    /// <summary>
    /// These colours stand above All because static fields initialise in textual order; below it,
    /// the table would be built from unset colours.
    /// </summary>
    private static readonly Color Olive = C(86, 98, 58), Tan = C(176, 150, 104), Navy = C(40, 52, 84), Black = C(30, 30, 34);
    private static readonly Color Maroon = C(120, 30, 40), Grey = C(96, 104, 112), Forest = C(48, 78, 52);

    public static readonly IReadOnlyList<Look> All =
    [
        new("Rifleman", C(52, 92, 140), C(232, 190, 150), Olive, Headgear.Helmet, Olive, false, false),
        new("Paratrooper", C(150, 60, 60), C(198, 146, 104), Forest, Headgear.Beret, Maroon, false, false),
        new("Scout", C(70, 130, 90), C(240, 200, 164), Tan, Headgear.Cap, Tan, false, true),
        new("Operator", C(214, 140, 50), C(214, 170, 128), Black, Headgear.Helmet, Black, true, true),
        new("Ghost", C(80, 80, 96), C(200, 160, 120), Black, Headgear.Balaclava, Black, false, false),
        new("Desert Fox", C(196, 120, 70), C(150, 100, 70), Tan, Headgear.Bandana, C(160, 40, 40), true, false),
        new("Radio Man", C(60, 120, 130), C(110, 74, 52), Navy, Headgear.Headset, Grey, false, false),
        new("Jungle Hawk", C(110, 150, 60), C(230, 186, 140), Forest, Headgear.Boonie, Olive, true, false),
        new("Veteran", C(120, 90, 150), C(226, 184, 150), Grey, Headgear.Bare, C(200, 200, 200), true, false),
        new("Sniper", C(40, 60, 70), C(170, 120, 84), Olive, Headgear.Boonie, Tan, false, true),
    ];

    private static readonly SpriteCache<int> Painted = new();

    public static int Count => All.Count;

    /// <summary>
    /// The index must lie from 0 to Count - 1, because Icon looks it up in All without a check.
    /// </summary>
    public static Sprite Sprite(int index) => Painted.Get(index, Icon);

    private static Sprite Icon(int index) => new("Avatar " + All[index].Name, Size, Size, Paint(All[index]));

    /// <summary>
    /// Makes a new list on each call, with the icon of All[i] at position i.
    /// </summary>
    public static List<Sprite> Sprites()
    {
        var list = new List<Sprite>(Count);
        for (var i = 0; i < Count; i++) list.Add(Sprite(i));
        return list;
    }

    /// <summary>
    /// Returns rows from the top down, four bytes a pixel in the order red, green, blue, alpha: 128
    /// × 128 × 4 = 65,536 bytes.
    /// </summary>
    private static byte[] Paint(Look look)
    {
        var pixels = new byte[Size * Size * 4];
        Span<Vector2> samples = [new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f)];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var sum = Vector4.Zero;
                foreach (var s in samples)
                {
                    var p = new Vector2((x + s.X) / Size, (y + s.Y) / Size);
                    // A sample outside the disc adds nothing but still counts in the division
                    // below, which is what softens the rim. With three of four samples inside,
                    // alpha becomes 0.75 and is stored as 191.
                    if (Vector2.Distance(p, new Vector2(0.5f, 0.5f)) > 0.5f) continue;
                    var c = At(look, p);
                    sum += new Vector4(c.r, c.g, c.b, 1f);
                }
                sum /= samples.Length;
                var i = (y * Size + x) * 4;
                var a = sum.W;
                // Dividing by the coverage gives the average colour of the covered samples alone,
                // so the rim fades without darkening. Zero coverage is handled apart to avoid
                // dividing zero by zero.
                pixels[i] = Byte(a > 0f ? sum.X / a : 0f);
                pixels[i + 1] = Byte(a > 0f ? sum.Y / a : 0f);
                pixels[i + 2] = Byte(a > 0f ? sum.Z / a : 0f);
                pixels[i + 3] = Byte(a);
            }
        return pixels;
    }

    /// <summary>The colour at a point of the icon (0 to 1, y down), painted back to front.</summary>
    private static Color At(Look look, Vector2 p)
    {
        var head = new Vector2(0.5f, 0.44f);
        var shade = Color.Lerp(look.Skin, Color.black, 0.25f);
        // The background is plain at the top and 35% towards black at the bottom; halfway down it
        // is 17.5% darker.
        var c = Color.Lerp(look.Background, Color.Lerp(look.Background, Color.black, 0.35f), p.Y);

        // Shoulders and collar.
        if (Ellipse(p, new Vector2(0.5f, 1.02f), 0.42f, 0.3f)) c = look.Uniform;
        if (Ellipse(p, new Vector2(0.5f, 0.74f), 0.11f, 0.06f)) c = shade;
        if (look.Gear == Headgear.Headset && Ellipse(p, new Vector2(0.38f, 0.86f), 0.05f, 0.05f)) c = Grey;

        // Face, ears and neck.
        if (Box(p, 0.43f, 0.6f, 0.57f, 0.76f)) c = shade;
        // Ears come before the head: the left one spans 0.29 to 0.37, and the face, which starts
        // near 0.33, then covers its inner half.
        if (Ellipse(p, new Vector2(0.33f, 0.46f), 0.04f, 0.06f) || Ellipse(p, new Vector2(0.67f, 0.46f), 0.04f, 0.06f)) c = shade;
        if (Ellipse(p, head, 0.17f, 0.21f)) c = look.Skin;
        // The cut at 0.52 keeps the beard off the upper face. A bare head mixes its hair colour
        // with grey, so the beard matches the hair; other looks share one dark brown.
        if (look.Beard && Ellipse(p, new Vector2(0.5f, 0.56f), 0.16f, 0.1f) && p.Y > 0.52f) c = look.Gear == Headgear.Bare ? Color.Lerp(look.GearColor, Grey, 0.4f) : C(58, 42, 32);
        // The hood reaches 0.01 further than the face on both axes, so no skin shows round its
        // edge. The box left out is the eye slit.
        if (look.Gear == Headgear.Balaclava && Ellipse(p, head, 0.18f, 0.22f) && !Box(p, 0.36f, 0.38f, 0.64f, 0.47f)) c = look.GearColor;

        // Eyes, brows and mouth.
        if (look.Goggles)
        {
            if (Box(p, 0.32f, 0.38f, 0.68f, 0.47f)) c = Black;
            if (Ellipse(p, new Vector2(0.43f, 0.425f), 0.055f, 0.035f) || Ellipse(p, new Vector2(0.57f, 0.425f), 0.055f, 0.035f)) c = C(240, 170, 60);
        }
        else
        {
            if (Ellipse(p, new Vector2(0.44f, 0.43f), 0.022f, 0.022f) || Ellipse(p, new Vector2(0.56f, 0.43f), 0.022f, 0.022f)) c = Black;
            if (Box(p, 0.4f, 0.385f, 0.48f, 0.4f) || Box(p, 0.52f, 0.385f, 0.6f, 0.4f)) c = Color.Lerp(look.Skin, Black, 0.6f);
        }
        if (look.Gear != Headgear.Balaclava && !look.Beard && Box(p, 0.46f, 0.54f, 0.54f, 0.555f)) c = Color.Lerp(look.Skin, Maroon, 0.5f);

        return Headwear(look, p, c);
    }

    /// <summary>
    /// Runs after the face, so the gear covers whatever it overlaps. For Bare, the gear colour is
    /// the hair.
    /// </summary>
    private static Color Headwear(Look look, Vector2 p, Color c)
    {
        var g = look.GearColor;
        var dark = Color.Lerp(g, Color.black, 0.3f);
        switch (look.Gear)
        {
            case Headgear.Helmet:
                // Cutting the ellipse at 0.37 leaves a dome, whose lower edge the brim (0.34 to
                // 0.37) then covers.
                if (Ellipse(p, new Vector2(0.5f, 0.36f), 0.22f, 0.17f) && p.Y < 0.37f) c = g;
                if (Box(p, 0.27f, 0.34f, 0.73f, 0.37f)) c = dark;
                if (Box(p, 0.3f, 0.37f, 0.33f, 0.56f) || Box(p, 0.67f, 0.37f, 0.7f, 0.56f)) c = dark;
                break;
            case Headgear.Beret:
                if (Ellipse(p, new Vector2(0.45f, 0.3f), 0.22f, 0.08f)) c = g;
                if (Box(p, 0.32f, 0.32f, 0.68f, 0.35f)) c = dark;
                if (Ellipse(p, new Vector2(0.38f, 0.31f), 0.025f, 0.025f)) c = C(230, 190, 60);
                break;
            case Headgear.Cap:
                if (Ellipse(p, new Vector2(0.5f, 0.32f), 0.18f, 0.12f) && p.Y < 0.35f) c = g;
                if (Ellipse(p, new Vector2(0.5f, 0.35f), 0.22f, 0.03f)) c = dark;
                break;
            case Headgear.Bandana:
                if (Ellipse(p, new Vector2(0.5f, 0.33f), 0.18f, 0.12f) && p.Y < 0.35f) c = g;
                if (Box(p, 0.64f, 0.3f, 0.74f, 0.35f)) c = dark;
                break;
            case Headgear.Headset:
                if (Ring(p, new Vector2(0.5f, 0.44f), 0.21f, 0.18f) && p.Y < 0.44f) c = g;
                if (Ellipse(p, new Vector2(0.31f, 0.46f), 0.04f, 0.07f) || Ellipse(p, new Vector2(0.69f, 0.46f), 0.04f, 0.07f)) c = dark;
                if (Box(p, 0.31f, 0.5f, 0.33f, 0.58f) || Box(p, 0.33f, 0.56f, 0.45f, 0.58f)) c = dark;
                break;
            case Headgear.Boonie:
                if (Ellipse(p, new Vector2(0.5f, 0.3f), 0.16f, 0.1f) && p.Y < 0.32f) c = g;
                if (Ellipse(p, new Vector2(0.5f, 0.32f), 0.27f, 0.045f)) c = dark;
                break;
            case Headgear.Bare:
                if (Ellipse(p, new Vector2(0.5f, 0.3f), 0.16f, 0.08f) && p.Y < 0.3f) c = g;
                break;
            // Already painted in At, beneath the eyes and brows, so nothing is added here.
            case Headgear.Balaclava:
                break;
        }
        return c;
    }

    /// <summary>
    /// Scales the offset by the radii, so the edge lies at length 1 and counts as inside. Neither
    /// radius may be zero.
    /// </summary>
    private static bool Ellipse(Vector2 p, Vector2 centre, float rx, float ry)
    {
        var d = (p - centre) / new Vector2(rx, ry);
        return d.LengthSquared() <= 1f;
    }

    private static bool Ring(Vector2 p, Vector2 centre, float outer, float inner) =>
        Vector2.Distance(p, centre) is var d && d <= outer && d >= inner;

    /// <summary>
    /// The low edges are inside and the high edges outside, so boxes that share an edge do not
    /// overlap, as with the helmet's brim and straps at y 0.37.
    /// </summary>
    private static bool Box(Vector2 p, float x0, float y0, float x1, float y1) => p.X >= x0 && p.X < x1 && p.Y >= y0 && p.Y < y1;

    /// <summary>
    /// Adding 0.5 rounds to the nearest step: 0.5 gives 128, and 1 gives 255.5, cut to 255, so the
    /// cast cannot overflow.
    /// </summary>
    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    private static Color C(byte r, byte g, byte b) => Color.FromBytes(r, g, b);
}
