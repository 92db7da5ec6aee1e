/*
 * Checks the menu's drawn images and its panel layout. The flag and avatar tests read sprite
 * pixels straight from CountryFlags and AvatarIcons without starting an engine, with Pixel turning
 * a relative position into a colour. The panel tests start the menu through MenuRig and reach its
 * controls by path with UiDriver, so renaming a panel or a button in the menu breaks them.
 */
using OutpostStrike.Game.Content.Avatars;
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Game.Menu;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content;

/// <summary>The menu's content: flags and avatars drawn in code, and the panels in screen-index order.</summary>
public sealed class MenuContentTests
{
    /// <summary>
    /// Takes x and y from 0 to 1 and reads four bytes a pixel, row by row. In a 101 by 51 sprite,
    /// (0.5, 0.5) is column 50 of row 25, so the red byte is at (25 * 101 + 50) * 4 = 10300.
    /// Scaling by size minus one keeps 1 inside the image.
    /// </summary>
    private static (byte R, byte G, byte B) Pixel(Sprite s, float x, float y)
    {
        var i = ((int)(y * (s.height - 1)) * s.width + (int)(x * (s.width - 1))) * 4;
        return (s.Pixels[i], s.Pixels[i + 1], s.Pixels[i + 2]);
    }

    [Fact]
    public void There_are_at_least_forty_distinct_named_flags_and_the_first_run_flag_exists()
    {
        Assert.True(CountryFlags.Count >= 40);
        Assert.Equal(CountryFlags.Count, CountryFlags.All.Select(f => f.Name).Distinct().Count());
        Assert.InRange(CountryFlags.FirstRunFlag, 0, CountryFlags.Count - 1);
        // Arrays compare by reference, so the pixels are turned into strings to make equal images
        // collapse into one entry of the set.
        var looks = CountryFlags.Sprites().Select(s => Convert.ToBase64String(s.Pixels)).ToHashSet();
        Assert.Equal(CountryFlags.Count, looks.Count);
    }

    /// <summary>
    /// Small y is the top of the flag, as Germany's black at 0.1 and gold at 0.9 show. Sweden's
    /// first point lies on the upright of the cross, its second on the blue field.
    /// </summary>
    [Theory]
    [InlineData("Japan", 0.5f, 0.5f, 188, 0, 45)]
    [InlineData("Japan", 0.05f, 0.05f, 255, 255, 255)]
    [InlineData("France", 0.1f, 0.5f, 0, 35, 149)]
    [InlineData("France", 0.9f, 0.5f, 237, 41, 57)]
    [InlineData("Germany", 0.5f, 0.1f, 20, 20, 20)]
    [InlineData("Germany", 0.5f, 0.9f, 255, 206, 0)]
    [InlineData("Sweden", 0.37f, 0.1f, 254, 204, 0)]
    [InlineData("Sweden", 0.8f, 0.2f, 0, 106, 167)]
    [InlineData("Canada", 0.1f, 0.5f, 206, 17, 38)]
    [InlineData("United States", 0.9f, 0.02f, 178, 34, 52)]
    public void Flags_show_their_colours_where_they_belong(string country, float x, float y, int r, int g, int b)
    {
        var (pr, pg, pb) = Pixel(CountryFlags.Sprite(CountryFlags.IndexOf(country)), x, y);
        // The three channel differences are added up, so being off by 10, 5 and 5 passes with 20,
        // while 10 on each channel fails.
        Assert.True(Math.Abs(pr - r) + Math.Abs(pg - g) + Math.Abs(pb - b) < 30, $"{country} at ({x}, {y}) is {pr},{pg},{pb}");
    }

    [Fact]
    public void There_are_at_least_eight_distinct_round_avatars()
    {
        Assert.True(AvatarIcons.Count >= 8);
        Assert.InRange(AvatarIcons.FirstRunIcon, 0, AvatarIcons.Count - 1);
        var sprites = AvatarIcons.Sprites();
        Assert.Equal(AvatarIcons.Count, sprites.Select(s => Convert.ToBase64String(s.Pixels)).Distinct().Count());
        // Byte 3 is the alpha of the first pixel, a corner, which must be clear; the centre pixel
        // must be opaque. Together they tell a round picture from a full square.
        Assert.All(sprites, s => Assert.Equal(0, s.Pixels[3]));
        Assert.All(sprites, s => Assert.Equal(255, s.Pixels[(s.height / 2 * s.width + s.width / 2) * 4 + 3]));
    }

    [Fact]
    public void The_menu_has_its_ten_panels_in_screen_order_with_a_title_and_all_but_home_a_home_button()
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        // The position in this list is the screen index, so a panel moved in the menu must move
        // here too.
        string[] names = ["Home", "Mode Selection", "Level Selection", "Settings", "Loadout", "Profile", "Free Coins", "Arena Selection", "Team Line-up", "Leaderboards"];
        Assert.Equal(names, mm.screen.Select(s => s.name));
        // Starts at 1 to pass over Home, which needs no button back to itself.
        for (var i = 1; i < names.Length; i++)
        {
            Assert.True(ui.Find<Button>($"Menu Canvas/{names[i]}/Home").isBackButton);
            Assert.NotEmpty(ui.Find<Text>($"Menu Canvas/{names[i]}/Title").text);
        }
        Assert.Equal(2, mm.FakeLoadingsToload.Count);
        // Compares references: each loading screen must lead to the very panel that the menu holds
        // at that index.
        Assert.Same(mm.screen[MMHandler.LevelPanel], mm.FakeLoadingsToload[0].GetComponent<OutpostStrike.Game.Shell.LoadiingScree>()!.setPanel);
        Assert.Same(mm.screen[MMHandler.ArenaPanel], mm.FakeLoadingsToload[1].GetComponent<OutpostStrike.Game.Shell.LoadiingScree>()!.setPanel);
        Assert.Equal(CountryFlags.Count, mm.flagsSprites.Count);
        Assert.Equal(AvatarIcons.Count, mm.playerIcons.Count);
        Assert.Equal(mm.btnFlags.Count, mm.flagsName.Count);
        // Inactive objects are included so that the handler is found even while its panel is
        // closed.
        Assert.Equal(20, EngineObject.FindObjectOfType<OutpostStrike.Game.Missions.LevelSelectionHandler>(includeInactive: true)!.btnLevels.Count);
    }

    [Fact]
    public void The_free_coins_watch_button_does_nothing_and_the_coin_label_shows_the_balance()
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        // The panel is opened first so that the click on Watch has a visible button to land on.
        MenuRig.Menu.BtnOnFreeCoinsClick();
        ui.Click("Menu Canvas/Free Coins/Offer/Watch");
        t.Step(5);
        Assert.Equal(10000, Prefs.GetInt("haveCoins"));
        Assert.Equal("10000", ui.Find<Text>("Menu Canvas/Free Coins/Offer/Balance").text);
    }
}
