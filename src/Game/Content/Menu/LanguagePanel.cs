/*
 * Builds a hidden overlay with a flag button for each entry of the settings panel's language table
 * and returns its game object. A click sends the entry's index to the menu handler and then hides
 * the overlay, while LATER hides it without sending a choice. Since only the index is passed on,
 * the order of that table carries meaning.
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

/// <summary>The language choice offered once after the first country choice; it closes back to the profile.</summary>
public static class LanguagePanel
{
    public static GameObject Build(Component canvas, MMHandler mm)
    {
        var overlay = Fill(canvas, "Language Selection");
        Picture(overlay, null, Palette.Shade);
        var card = Card(overlay, "Languages", Center, Vector2.Zero, new Vector2(640, 400), "CHOOSE YOUR LANGUAGE");
        var languages = SettingsPanel.Languages;
        for (var i = 0; i < languages.Length; i++)
        {
            var id = i;
            // Two rows of four fit: the second ends at y = -280, above the note. A ninth language
            // would start a row at -290 and run into it.
            var slot = Place(card, "Language " + languages[i].Name, TopLeft, new Vector2(28 + (i % 4) * 148, -70 - (i / 4) * 110), new Vector2(136, 100));
            // The picture is found through the entry's country, so its flag index and the language
            // id are unrelated numbers.
            var flag = Picture(Place(slot, "Flag", Top, new Vector2(0, -4), new Vector2(78, 52)), CountryFlags.SpriteOrNone(CountryFlags.IndexOf(languages[i].Country)), Color.white);
            flag.gameObject.AddComponent<Button>().onClick.AddListener(() =>
            {
                mm.BtnOnLanguageFlagClick(id);
                overlay.gameObject.SetActive(false);
            });
            Label(Place(slot, "Name", Bottom, new Vector2(0, 8), new Vector2(136, 24)), languages[i].Name, 17, Palette.Text);
        }
        var later = MenuButton(card, "Later", "LATER", Bottom, new Vector2(0, 22), new Vector2(200, 52), () => overlay.gameObject.SetActive(false), fontSize: 22);
        later.isBackButton = true;
        Paragraph(card, "Note", "You can change it any time in the settings.", BottomLeft, new Vector2(28, 84), new Vector2(580, 24), 15);
        overlay.gameObject.SetActive(false);
        return overlay.gameObject;
    }
}
