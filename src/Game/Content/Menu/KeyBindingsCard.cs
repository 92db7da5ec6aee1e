using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Settings;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>
/// The controls page, in the settings panel and behind the pause screen: two columns of actions,
/// each with its two key buttons and its gamepad control, a message line and a reset button; and
/// the cover that asks for a key while one is awaited.
/// </summary>
public static class KeyBindingsCard
{
    public static readonly Vector2 Size = new(1232, 554);

    private const float ColumnWidth = 590f;
    private const float FirstRowY = -92f;

    /// <summary>Height the rows share above the message line; each row takes at most 50.</summary>
    private const float RowsHeight = 400f;
    private const float SlotWidth = 132f;

    /// <summary>The card at <paramref name="position"/> (top-left anchored) on <paramref name="screen"/>, with its cover over the whole screen.</summary>
    public static KeyBindingsPage Build(RectTransform screen, string name, Vector2 anchor, Vector2 position)
    {
        var card = Card(screen, name, anchor, position, Size, "KEY BINDINGS");
        var page = card.gameObject.AddComponent<KeyBindingsPage>();
        Label(Place(card, "Fixed Keys", TopRight, new Vector2(-22, -14), new Vector2(820, 32)),
            "Always: Tab frees the cursor · F3 frame statistics · F11 full screen · F12 screenshot", 15, Palette.TextDim, TextAnchor.MiddleRight);
        var rows = new List<(string Name, string Caption, string Gamepad, string? Button, string FixedKeys)>();
        rows.Add(("Look", "Look", "right stick", null, "Mouse"));
        foreach (var action in GameControls.Actions)
            rows.Add((action.Button, action.Caption, action.Gamepad, action.Fixed ? null : action.Button, string.Join(" or ", action.Defaults.Select(k => k.Caption()))));
        for (var column = 0; column < 2; column++) Headings(card, new Vector2(22 + column * (ColumnWidth + 30), -60));
        var rowsPerColumn = (rows.Count + 1) / 2;
        var step = MathF.Min(50f, RowsHeight / rowsPerColumn);
        var slotSize = new Vector2(SlotWidth, step - 8f);
        for (var i = 0; i < rows.Count; i++)
        {
            var origin = new Vector2(22 + i / rowsPerColumn * (ColumnWidth + 30), FirstRowY - i % rowsPerColumn * step);
            var (rowName, caption, gamepad, button, fixedKeys) = rows[i];
            var row = Place(card, "Row " + rowName, TopLeft, origin, new Vector2(ColumnWidth, slotSize.Y));
            Label(Place(row, "Action", TopLeft, Vector2.Zero, new Vector2(200, slotSize.Y)), caption, 19, Palette.Text, TextAnchor.MiddleLeft);
            Label(Place(row, "Gamepad", TopLeft, new Vector2(484, 0), new Vector2(110, slotSize.Y)), gamepad, 15, Palette.TextDim, TextAnchor.MiddleLeft);
            if (button is null)
            {
                var fixedSlot = Place(row, "Fixed", TopLeft, new Vector2(204, 0), new Vector2(slotSize.X * 2 + 8, slotSize.Y));
                Panel(fixedSlot, Palette.Shade, 10);
                Label(Fill(fixedSlot, "Caption", 6), fixedKeys + "  (fixed)", 17, Palette.TextDim);
                continue;
            }
            var index = page.actions.Count;
            page.actions.Add(button);
            for (var slot = 0; slot < InputBindings.Slots; slot++)
            {
                var s = slot;
                var key = UiBuilder.Button(row, slot == 0 ? "Key" : "Other Key", "", TopLeft, new Vector2(204 + slot * (slotSize.X + 8), 0), slotSize,
                    () => page.BeginBinding(index, s), Palette.PanelLight, 17);
                page.slotTexts.Add(key.GetComponentInChildren<Text>()!);
            }
        }
        page.message = Label(Place(card, "Message", BottomLeft, new Vector2(22, 22), new Vector2(900, 40)), "", 19, Palette.Accent, TextAnchor.MiddleLeft);
        MenuButton(card, "Reset", "RESET TO DEFAULTS", BottomRight, new Vector2(-22, 18), new Vector2(260, 48), page.ResetToDefaults, fontSize: 19);
        return page;
    }

    /// <summary>The dim cover with the prompt, over everything on <paramref name="screen"/>; build it after the rest of the screen.</summary>
    public static void Cover(RectTransform screen, KeyBindingsPage page)
    {
        var cover = Fill(screen, "Waiting For Key");
        cover.gameObject.AddComponent<Image>().color = new Color(0.02f, 0.03f, 0.05f, 0.55f);
        var box = Place(cover, "Prompt", Center, Vector2.Zero, new Vector2(760, 150));
        Panel(box, Palette.Panel, 18);
        Frame(box, "Edge", Palette.Accent, 3);
        page.waitingText = Label(Fill(box, "Text", 16), "", 24, Palette.Text);
        page.waitingCover = cover.gameObject;
        cover.gameObject.SetActive(false);
    }

    private static void Headings(RectTransform card, Vector2 origin)
    {
        (string Text, float X)[] headings = [("ACTION", 0), ("KEY", 204), ("OTHER KEY", 344), ("GAMEPAD", 484)];
        foreach (var (text, x) in headings)
            Label(Place(card, "Heading " + text + " " + origin.X, TopLeft, origin + new Vector2(x, 0), new Vector2(140, 24)), text, 14, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
    }
}
