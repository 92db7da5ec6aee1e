/*
 * Compares the menu's tracked layout with a full one on each frame while panels open and close.
 * The first test calls the menu's handlers directly and so isolates the panel changes; the second
 * goes through UiDriver, adding clicks and pointer movement. The loops contain no step of their
 * own, only one check per frame.
 */
using OutpostStrike.Game.Menu;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Menu;

/// <summary>The real menu through its panels: every frame, what the tracked layout left matches a full layout.</summary>
public sealed class MenuLayoutTrackingTests
{
    [Fact]
    public void Every_frame_of_a_tour_of_the_panels_matches_a_full_layout()
    {
        using var t = MenuRig.Start();
        var mm = MenuRig.Menu;
        var panels = new (string Name, Action Open)[]
        {
            ("mode", mm.BtnOnMapClick), ("settings", mm.BtnOnSettingClick), ("loadout", mm.BtnOnWeaponStoreClick),
            ("profile", mm.BtnOnPlayerProfileIconClick), ("free coins", mm.BtnOnFreeCoinsClick), ("ranks", mm.BtnOnRankClick),
        };
        // The home panel is checked first, before a panel has been opened.
        for (var i = 0; i < 30; i++) LayoutCheck.AssertFrameMatchesFull(t, $"menu frame {i}");
        foreach (var (name, open) in panels)
        {
            open();
            for (var i = 0; i < 40; i++) LayoutCheck.AssertFrameMatchesFull(t, $"frame {i} of the {name} panel");
            // Going home between panels makes each one open from the same state, and the frames
            // after it cover the closing too.
            mm.BtnHomeClick();
            for (var i = 0; i < 20; i++) LayoutCheck.AssertFrameMatchesFull(t, $"frame {i} back from the {name} panel");
        }
        Assert.Equal(MMHandler.HomePanel, mm.ShownPanel);
    }

    [Fact]
    public void Clicking_through_the_menu_matches_a_full_layout_every_frame()
    {
        using var t = MenuRig.Start();
        var ui = new UiDriver(t);
        var mm = MenuRig.Menu;
        foreach (var button in new[] { "Play", "Settings", "Profile", "Free Coins", "Leaderboards" })
        {
            ui.Click($"Menu Canvas/Home/{button}");
            for (var i = 0; i < 30; i++)
            {
                // Moves the pointer at frames 0, 6, 12, 18 and 24, from (200, 150) to (920, 510),
                // so hover changes fall among frames where it rests.
                if (i % 6 == 0) ui.MoveTo(new Vector2(200f + i * 30f, 150f + i * 15f));
                LayoutCheck.AssertFrameMatchesFull(t, $"frame {i} after {button}");
            }
            // Builds the path from the panel now shown, since a panel's object need not be named
            // like the button that opened it.
            ui.Click($"Menu Canvas/{mm.screen[mm.ShownPanel].name}/Home");
            for (var i = 0; i < 10; i++) LayoutCheck.AssertFrameMatchesFull(t, $"frame {i} back from {button}");
        }
    }
}
