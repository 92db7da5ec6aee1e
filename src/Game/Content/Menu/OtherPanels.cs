/*
 * Builds the coin-offer panel, a generic note panel and a full-screen cover, plus the badge that
 * marks a button as leading to an ad. FreeCoins wires its labels and buttons to a
 * RewardedCashScreenScript on the offer card, which handles the video click. Pending and Cover are
 * plain layouts with no script of their own. Cover hands its parts back so the caller can drive
 * them.
 */
using System.Numerics;
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Content.Ads;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The free-coins panel and the panels whose screens come with later updates.</summary>
public static class OtherPanels
{
    public static RectTransform FreeCoins(Component canvas, MMHandler mm)
    {
        var panel = Screen(canvas, "Free Coins", "FREE COINS", mm);
        panel.gameObject.AddComponent<BigBannerShow>();
        var card = Card(panel, "Offer", Center, new Vector2(40, -20), new Vector2(620, 420));
        Picture(Place(card, "Coin", Top, new Vector2(0, -34), new Vector2(110, 110)), SpriteArt.Disc(128), Palette.Accent).raycastTarget = false;
        Label(Place(card, "Mark", Top, new Vector2(0, -34), new Vector2(110, 110)), "$", 64, Palette.TextDark);
        // The script is added before the texts because the next label reads its rewardedAmount.
        // That number is formatted once, so a later change to the amount does not reach the label.
        var screen = card.gameObject.AddComponent<RewardedCashScreenScript>();
        Label(Place(card, "Offer Text", Top, new Vector2(0, -156), new Vector2(560, 40)), $"Watch a short video for {screen.rewardedAmount} coins", 26, Palette.Text);
        Label(Place(card, "Balance Caption", Top, new Vector2(-70, -206), new Vector2(180, 36)), "Your coins:", 20, Palette.TextDim, TextAnchor.MiddleRight);
        // The balance counts up when a reward is paid, so no live coin label sits on it.
        screen.coinCashTM = Label(Place(card, "Balance", Top, new Vector2(100, -206), new Vector2(160, 36)), "0", 26, Palette.Accent, TextAnchor.MiddleLeft).ShrinkToFit();
        var watch = Button(card, "Watch", "WATCH VIDEO", Bottom, new Vector2(0, 74), new Vector2(300, 70), screen.BtnOnShowVideoClick, fontSize: 28);
        AdBadge(watch, new Vector2(14, 10));
        var none = Label(Place(card, "No Video", Bottom, new Vector2(0, 152), new Vector2(580, 30)), "No video is ready right now. Try again in a moment.", 19, Palette.Negative);
        // The script gets the whole object, not the text, so it can switch the message on and off.
        screen.noVideoMessage = none.gameObject;
        var link = card.gameObject.AddComponent<GameLink>();
        // PolicyLink is read inside the lambda, at the moment of the click and not while the panel
        // is built.
        Button(card, "Privacy", "How ads use your data", Bottom, new Vector2(0, 18), new Vector2(300, 40), () => link.openLink(MainMenuScene.PolicyLink), Palette.Panel, 17);
        return panel;
    }

    /// <summary>An "AD" badge in the top-right corner of a button that leads to an ad; it hides while ads are off.</summary>
    public static void AdBadge(Component button, Vector2 offset)
    {
        // The offset counts from the button's top-right corner, so positive values push the badge
        // out past the edge: (14, 10) lets it overhang to the right and above.
        var badge = Picture(Place(button, "Ad Badge", TopRight, offset, new Vector2(36, 24)), AdBadgeArt.Sprite, Color.white);
        badge.raycastTarget = false;
        badge.gameObject.AddComponent<DisableAdIcon>();
    }

    /// <summary>A titled panel with its home button and a short note.</summary>
    public static RectTransform Pending(Component canvas, MMHandler mm, string name, string title, string note)
    {
        var panel = Screen(canvas, name, title, mm);
        var card = Card(panel, "Note", Center, new Vector2(0, -10), new Vector2(620, 160));
        Label(Fill(card, "Text", 24), note, 24, Palette.Text);
        return panel;
    }

    /// <summary>A full-screen cover with a caption and, when asked, a bar.</summary>
    public static (RectTransform Cover, Image? Bar, Text Caption) Cover(Component canvas, string name, string caption, bool withBar)
    {
        // Children draw in the order they are made: splash picture, dark shade, then texts and
        // bar. Moving the shade later would dim the texts too.
        var cover = Fill(canvas, name);
        Picture(cover, SplashArt.Sprite, Color.white);
        // An alpha of 150 out of 255 is about 59 percent, dark enough to set off the texts while
        // the splash still shows through.
        Picture(Fill(cover, "Shade"), null, Color.FromBytes(8, 12, 18, 150)).raycastTarget = false;
        Label(Place(cover, "Logo", Top, new Vector2(0, -90), new Vector2(1000, 100)), "OUTPOST STRIKE", 76, Palette.Accent);
        var text = Label(Place(cover, "Caption", Bottom, new Vector2(0, 120), new Vector2(900, 44)), caption, 30, Palette.Text);
        // Without a bar this is null, and the caller must check for that before setting progress.
        var bar = withBar ? Bar(cover, "Bar", Bottom, new Vector2(0, 70), new Vector2(720, 30), Palette.Accent) : null;
        // The cover starts hidden; the caller switches it on through the returned Cover.
        cover.gameObject.SetActive(false);
        return (cover, bar, text);
    }
}
