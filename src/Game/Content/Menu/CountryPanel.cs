/*
 * Builds a hidden full-screen overlay with one button for each entry of the flag table and returns
 * its game object, so that the caller decides when to show it. A click on a flag passes that
 * flag's table index to the selection handler on the same overlay, while the back button only
 * hides the overlay.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The country panel over the profile: every flag of the flag table as a button, and a back button.</summary>
public static class CountryPanel
{
    private const int Columns = 8;

    public static GameObject Build(Component canvas)
    {
        var overlay = Fill(canvas, "Country Selection");
        Picture(overlay, null, Palette.Shade);
        var handler = overlay.gameObject.AddComponent<CountrySelectionScreenHandler>();
        handler.flagCount = CountryFlags.Count;
        var card = Card(overlay, "Flags", Center, new Vector2(0, -30), new Vector2(1220, 620), "CHOOSE YOUR COUNTRY");
        for (var i = 0; i < CountryFlags.Count; i++)
        {
            // Copied on each pass because the click runs later: all the lambdas would share the
            // loop's i, which by then equals the count.
            var id = i;
            // Flag 9 falls in column 1 of row 1, at x = 22 + 148 = 170 and y = -62 - 88 = -150.
            var slot = Place(card, "Flag " + CountryFlags.Name(i), TopLeft, new Vector2(22 + (i % Columns) * 148, -62 - (i / Columns) * 88), new Vector2(140, 84));
            var flag = Picture(Place(slot, "Flag", Top, new Vector2(0, -2), new Vector2(84, 56)), CountryFlags.Sprite(i), Color.white);
            flag.gameObject.AddComponent<Button>().onClick.AddListener(() => handler.OnFlagClick(id));
            Label(Place(slot, "Name", Bottom, new Vector2(0, 0), new Vector2(140, 22)), CountryFlags.Name(i), 15, Palette.Text);
        }
        var back = Button(card, "Back", "◀  BACK", TopRight, new Vector2(-18, -8), new Vector2(140, 40), () => overlay.gameObject.SetActive(false), Palette.PanelLight, 20);
        back.isBackButton = true;
        overlay.gameObject.SetActive(false);
        return overlay.gameObject;
    }
}
