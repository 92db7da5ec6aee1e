/*
 * Builds the screen where the player picks a mode, driven by a table of names, taglines and
 * objective texts. Build walks that table once; for each entry it makes a clickable card and a
 * hidden objective card, and appends their objects to lists on ModeSelectionHandlerScript. A click
 * passes just the card's index to that handler, so table row, list position and index must stay in
 * step. Emblem and Tag add decoration and keep no state.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The mode panel: three mode cards, the chosen one framed in amber, and its objective card below.</summary>
public static class ModePanel
{
    /// <summary>
    /// The position in this table is the mode id. Build and Emblem also test for ids 1 and 2
    /// directly, so reordering entries means changing those tests. The pay, kill target and match
    /// length are plain text here, so a change to the game's rules has to be repeated by hand.
    /// </summary>
    public static readonly (string Name, string Tagline, string Objective)[] Modes =
    [
        ("SOLO MISSIONS", "Seven war zones, twenty missions each",
            "Clear every hostile in the zone. Each kill pays 400 coins, each headshot 600. Win the newest mission to open the next one."),
        ("TEAM MATCH", "4 v 4 squad battle against bots",
            "Lead your squad of bots against four enemies. First team to 45 kills wins, or the leader when ten minutes are up. Victory pays 5000 coins."),
        ("FREE FOR ALL", "Every soldier for himself",
            "Free-for-all arenas are still being built. Pick Solo Missions or Team Match to deploy."),
    ];

    public static (RectTransform Panel, Button Continue) Build(Component canvas, MMHandler mm)
    {
        var panel = Screen(canvas, "Mode Selection", "SELECT MODE", mm);
        var handler = panel.gameObject.AddComponent<ModeSelectionHandlerScript>();
        for (var i = 0; i < Modes.Length; i++)
        {
            // The listener runs after the loop has ended; capturing i itself would make each card
            // report 3.
            var id = i;
            // Index 1 is the centre, giving offsets of -392, 0 and 392. Cards 372 wide then stand
            // 20 apart, and the row spans 2 * 392 + 372 = 1156, the width of the objective card
            // below.
            var x = (i - 1) * 392f;
            var card = Place(panel, "Mode " + (i + 1), Center, new Vector2(x, 78), new Vector2(372, 300));
            Panel(card, Palette.Panel, 18);
            var button = card.gameObject.AddComponent<Button>();
            button.onClick.AddListener(() => handler.OnModeSelectWithID(id));
            Emblem(card, i);
            Label(Place(card, "Name", Top, new Vector2(0, -176), new Vector2(340, 44)), Modes[i].Name, 32, Palette.Text);
            Label(Place(card, "Tagline", Top, new Vector2(0, -222), new Vector2(340, 30)), Modes[i].Tagline, 18, Palette.TextDim);
            if (i == 2) Tag(card, "COMING SOON");
            var marker = Frame(card, "Selected", Palette.Accent, 4);
            var ribbon = Place(marker, "Ribbon", Bottom, new Vector2(0, 14), new Vector2(150, 30));
            Panel(ribbon, Palette.Accent, 10);
            Label(Fill(ribbon, "Text"), "SELECTED", 16, Palette.TextDark);
            marker.gameObject.SetActive(false);
            handler.modeIsSelected.Add(marker.gameObject);

            // The objective cards share one spot, so no more than one should be active at a time.
            var objective = Card(panel, "Objective " + (i + 1), Bottom, new Vector2(0, 110), new Vector2(1156, 120), "OBJECTIVE");
            Paragraph(objective, "Text", Modes[i].Objective, TopLeft, new Vector2(22, -60), new Vector2(1110, 56), 20, Palette.Text);
            objective.gameObject.SetActive(false);
            handler.Objectives.Add(objective.gameObject);
            handler.fullText.Add(Modes[i].Objective);
        }
        // Continue calls the menu handler directly, not the mode handler, and is returned so the
        // caller can reach it without a search.
        var go = MenuButton(panel, "Continue", "CONTINUE  ▶", BottomRight, new Vector2(-62, 24), new Vector2(260, 70), mm.OnBtnPlayClick, primary: true, fontSize: 28);
        return (panel, go);
    }

    /// <summary>A picture for each mode drawn from plain shapes: one soldier, two squads, a crowd.</summary>
    private static void Emblem(RectTransform card, int mode)
    {
        var area = Place(card, "Emblem", Top, new Vector2(0, -22), new Vector2(320, 140));
        Panel(area, Palette.PanelLight, 14);
        // Ids other than 0 and 1 fall through to the crowd, so a new mode needs its own arm to get
        // its own picture.
        var figures = mode switch
        {
            0 => new[] { (0f, Palette.Accent) },
            1 => new[] { (-96f, Palette.Accent), (-48f, Palette.Accent), (48f, Palette.Negative), (96f, Palette.Negative) },
            _ => new[] { (-110f, Palette.Accent), (-55f, Palette.Positive), (0f, Palette.Negative), (55f, Palette.TextDim), (110f, Palette.PanelEdge) },
        };
        foreach (var (x, color) in figures)
        {
            // Heads and bodies give up raycasts so that they do not take clicks meant for the
            // card's button.
            Picture(Place(area, "Head", Center, new Vector2(x, 28), new Vector2(30, 30)), SpriteArt.Disc(), color).raycastTarget = false;
            Panel(Place(area, "Body", Center, new Vector2(x, -22), new Vector2(40, 62)), color, 12).raycastTarget = false;
        }
        if (mode == 1) Label(Place(area, "Versus", Center, Vector2.Zero, new Vector2(60, 40)), "VS", 26, Palette.Text);
    }

    private static void Tag(RectTransform card, string text)
    {
        var tag = Place(card, "Tag", TopRight, new Vector2(-12, -12), new Vector2(150, 28));
        Panel(tag, Palette.Negative, 8);
        Label(Fill(tag, "Text"), text, 15, Palette.Text);
    }
}
