/*
 * Builds the arena selection screen and connects it to the script that runs it. Build creates that
 * script first, then the wallet, the cards, the Play button and the pop-up, storing in the script
 * the parts it works with. ArenaCard appends to several lists of the script at once, so the cards
 * must be made in arena order for one index to mean the same arena in each list. The panel and its
 * Play button go back to the caller.
 */
using System.Globalization;
using System.Numerics;
using OutpostStrike.Game.Content.TeamTables;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>Menu screen 7: the seven arenas with their entry fees, the player's coins and the not-enough-coins pop-up.</summary>
public static class ArenaPanel
{
    private static readonly Vector2 CardSize = new(290, 150);

    public static (RectTransform Panel, Button Play) Build(Component canvas, MMHandler mm)
    {
        var panel = Screen(canvas, "Arena Selection", "SELECT ARENA", mm);
        var arenas = panel.gameObject.AddComponent<EnvSelectionScript>();
        // The menu handler receives the arena script's method as a delegate, so it can call it
        // without holding the script.
        mm.takeEntryFee = arenas.AmountTDMReduct;
        // The list is positional: the plain panel sprite is entry 0 and the one made with the
        // extra argument is entry 1, so swapping these lines would swap their roles.
        arenas.isSelectedOrNot.Add(SpriteArt.RoundedPanel(12));
        arenas.isSelectedOrNot.Add(SpriteArt.RoundedPanel(12, 3));

        var wallet = Place(panel, "Wallet", TopRight, new Vector2(-24, HeaderY), new Vector2(240, 56));
        Panel(wallet, Palette.Panel, 14);
        Picture(Place(wallet, "Coin", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(34, 34)), SpriteArt.Disc(64), Palette.Accent).raycastTarget = false;
        arenas.coinText = Label(Place(wallet, "Coins", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(170, 50)), "0", 28, Palette.Accent, TextAnchor.MiddleRight, bold: true).ShrinkToFit();

        Paragraph(panel, "Hint", "Four against four. First team to 45 kills, or the most kills in ten minutes, wins.", TopLeft, new Vector2(40, -140), new Vector2(1100, 34), 20, Palette.TextDim);
        for (var i = 0; i < Arenas.Count; i++) ArenaCard(panel, arenas, i);

        var play = MenuButton(panel, "Play", "PLAY  ▶", BottomRight, new Vector2(-24, 24), new Vector2(260, 70), mm.OnBtnPlayClick, primary: true, fontSize: 30);
        // Added after the cards and the Play button, so that its full-screen cover lies over them.
        arenas.notEnoughCoins = NotEnoughCoins(panel);
        return (panel, play);
    }

    private static void ArenaCard(RectTransform panel, EnvSelectionScript arenas, int index)
    {
        // The click handler captures this local, which belongs to a single call, so each card
        // reports its own index.
        var id = index;
        var column = index % 4;
        var row = index / 4;
        // Cards stand 306 apart, four to a row, and the second row moves right by half a step,
        // 153, to centre three cards under four. Index 5 is column 1 of row 1, so x is 40 + 306 +
        // 153 = 499; both rows have their middle at 644.
        var x = 40 + column * (CardSize.X + 16) + (row == 1 ? (CardSize.X + 16) / 2 : 0);
        var card = Place(panel, "Arena " + index, TopLeft, new Vector2(x, -190 - row * (CardSize.Y + 18)), CardSize);
        var back = Panel(card, Palette.PanelLight, 12);
        arenas.isSelectedImg.Add(back);
        card.gameObject.AddComponent<Button>().onClick.AddListener(() => arenas.BtnOnEnvClick(id));
        var (name, fee) = Arenas.All[index];
        arenas.envAmount.Add(fee);
        Label(Place(card, "Number", TopLeft, new Vector2(14, -10), new Vector2(40, 40)), (index + 1).ToString(CultureInfo.InvariantCulture), 30, Palette.Accent, bold: true);
        Label(Place(card, "Name", TopLeft, new Vector2(50, -10), new Vector2(232, 40)), name, 17, Palette.Text, TextAnchor.MiddleLeft, bold: true);
        Label(Place(card, "Mode", TopLeft, new Vector2(16, -56), new Vector2(260, 30)), "TEAM DEATHMATCH  4 v 4", 16, Palette.TextDim, TextAnchor.MiddleLeft);
        var price = Place(card, "Fee", BottomLeft, new Vector2(14, 12), new Vector2(262, 40));
        Panel(price, new Color(0f, 0f, 0f, 0.3f), 10);
        // The coin lies on top of the card's button, so it ignores raycasts to let clicks reach
        // the card.
        Picture(Place(price, "Coin", new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(26, 26)), SpriteArt.Disc(64), Palette.Accent).raycastTarget = false;
        // Only the label treats a fee of 0 specially; the script's list keeps the plain number.
        Label(Place(price, "Amount", new Vector2(0, 0.5f), new Vector2(46, 0), new Vector2(200, 36)), fee == 0 ? "FREE ENTRY" : "ENTRY " + fee.ToString(CultureInfo.InvariantCulture), 20, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        var border = Frame(card, "Selected", Palette.Accent, 4);
        // Every border starts hidden, so no card is marked until something else activates its
        // entry in the list.
        border.gameObject.SetActive(false);
        arenas.btnBorder.Add(border.gameObject);
    }

    private static GameObject NotEnoughCoins(RectTransform panel)
    {
        var cover = Fill(panel, "Not Enough Coins");
        // The dark image fills the screen, dimming it and catching clicks meant for the cards and
        // buttons beneath.
        cover.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var card = Card(cover, "Card", Center, Vector2.Zero, new Vector2(560, 240));
        Label(Place(card, "Message", Top, new Vector2(0, -40), new Vector2(500, 60)), "You Don't Have Enough Cash!", 30, Palette.Negative, bold: true);
        Paragraph(card, "Hint", "Win matches or missions to earn coins, or pick another arena.", Top, new Vector2(0, -100), new Vector2(500, 50), 18, Palette.TextDim);
        // OK must hide the cover rather than the card, otherwise the dark layer would stay and
        // keep blocking the screen.
        var close = cover.gameObject;
        MenuButton(card, "Ok", "OK", Bottom, new Vector2(0, 24), new Vector2(200, 60), () => close.SetActive(false), primary: true);
        // Hidden once built; the same object is returned and reused, as OK deactivates it without
        // destroying it.
        close.SetActive(false);
        return close;
    }
}
