/*
 * Draws the reward pictures as sprites from flat shapes, placed by fractions of the picture's
 * size. Each public method hands a name and a drawing function to Paint, which asks the cache for
 * the sprite and lets the function run only when the cache needs a new one. Later shapes cover
 * earlier ones, so the order of the calls in each drawing matters.
 */
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The daily prizes' pictures, painted with the flag painter on the rewards window's cell colour, once per process.</summary>
public static class RewardArt
{
    private static readonly Color Back = Color.FromBytes(34, 46, 60);
    private static readonly Color Gold = Color.FromBytes(242, 169, 59), GoldDark = Color.FromBytes(176, 104, 24);
    private static readonly Color Steel = Color.FromBytes(70, 78, 88), SteelLight = Color.FromBytes(130, 140, 150);
    private static readonly Color Olive = Color.FromBytes(86, 110, 58), Red = Color.FromBytes(206, 40, 40), White = Color.FromBytes(240, 240, 240);

    private static readonly SpriteCache<string> Made = new();

    /// <summary>
    /// The count is part of the key, so each number of stacks has its own picture; zero stacks
    /// gives the bare background.
    /// </summary>
    public static Sprite Coins(int stacks) => Paint("coins " + stacks, () =>
    {
        var art = new FlagArt().Fill(Back);
        for (var s = 0; s < stacks; s++)
        {
            // Centres the row on 0.5: three stacks stand at 0.28, 0.5 and 0.72.
            var x = 0.5f + (s - (stacks - 1) / 2f) * 0.22f;
            // Stack s holds 3 + s coins, so three stacks hold 3, 4 and 5. The dark disc goes first
            // and the gold one, shifted by 0.03, leaves only its rim showing.
            for (var i = 0; i < 3 + s; i++) art.Disc(x, 0.72f - i * 0.09f, 0.2f, GoldDark).Disc(x, 0.69f - i * 0.09f, 0.2f, Gold);
        }
        return art;
    });

    /// <summary>
    /// The name only tells cache entries apart; the shapes are the same for every name.
    /// </summary>
    public static Sprite Rifle(string name) => Paint("rifle " + name, () => new FlagArt().Fill(Back)
        .Box(0.12f, 0.42f, 0.78f, 0.54f, Steel).Box(0.78f, 0.46f, 0.94f, 0.5f, SteelLight)
        .Shape(Steel, 0.12f, 0.42f, 0.04f, 0.66f, 0.14f, 0.66f, 0.22f, 0.54f)
        .Box(0.44f, 0.54f, 0.5f, 0.76f, Steel).Box(0.32f, 0.34f, 0.52f, 0.42f, SteelLight));

    public static Sprite Launcher() => Paint("launcher", () => new FlagArt().Fill(Back)
        .Box(0.16f, 0.36f, 0.84f, 0.58f, Olive).Disc(0.84f, 0.47f, 0.11f, Steel).Disc(0.84f, 0.47f, 0.06f, Color.FromBytes(20, 20, 20))
        .Box(0.36f, 0.58f, 0.42f, 0.8f, Steel).Box(0.2f, 0.3f, 0.34f, 0.36f, SteelLight));

    public static Sprite Grenades() => Paint("grenades", () => new FlagArt().Fill(Back)
        .Disc(0.38f, 0.58f, 0.26f, Olive).Disc(0.62f, 0.6f, 0.26f, Color.FromBytes(70, 92, 46))
        .Box(0.34f, 0.18f, 0.42f, 0.34f, Steel).Box(0.58f, 0.2f, 0.66f, 0.36f, Steel).Line(0.42f, 0.22f, 0.5f, 0.4f, 0.05f, SteelLight));

    public static Sprite HealthKits() => Paint("health kits", () => new FlagArt().Fill(Back)
        .Box(0.24f, 0.22f, 0.76f, 0.84f, White).Box(0.4f, 0.12f, 0.6f, 0.22f, SteelLight)
        .Box(0.44f, 0.34f, 0.56f, 0.72f, Red).Box(0.34f, 0.47f, 0.66f, 0.59f, Red));

    /// <summary>
    /// The prefixed name is both the cache key and the sprite's name, so different pictures need
    /// different names.
    /// </summary>
    private static Sprite Paint(string name, Func<FlagArt> draw) =>
        Made.Get("reward " + name, key => new Sprite(key, FlagArt.Width, FlagArt.Height, draw().Paint()));
}
