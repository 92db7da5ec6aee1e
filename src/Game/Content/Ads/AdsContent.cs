/*
 * Builds in code the object that runs the ads and the canvas it shows them on. Build publishes the
 * remote defaults, fills the manager's units and keys from HouseAds, then hands one canvas to
 * LoadingOverlay, BuildScreen and BuildConsent. The screen and consent components sit on the
 * canvas object itself, while the overlay, banners, card and form start inactive beneath it, so
 * hiding a piece does not switch off the component that holds it.
 */
using System.Numerics;
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Ads;

/// <summary>The lasting ad manager with the screen that draws its ads and the consent form.</summary>
public static class AdsContent
{
    public static AdsManager Build()
    {
        // Published before the manager exists, so an answer is ready whenever it asks for one of
        // the keys set below.
        HouseAds.PublishDefaults(Engine.Current.GetSystem<RemoteConfigService>());
        var root = new GameObject("AdsManager");
        var ads = root.AddComponent<AdsManager>();
        ads.adsType = AdsType.LiveAds;
        ads.remoteStringName = HouseAds.ShowAllAdsKey;
        ads.remoteStringAppOpen = HouseAds.ShowAppOpenKey;
        ads.AdTimerKey = HouseAds.AdTimerKey;
        ads.AppOpenAdID = HouseAds.AppOpenUnit;
        ads.InterstitialAdID = HouseAds.InterstitialUnit;
        ads.BannerAdIDLeft = HouseAds.BannerLeftUnit;
        ads.BannerAdIDRight = HouseAds.BannerRightUnit;
        ads.RectBannerAdID = HouseAds.RectangleUnit;
        ads.RewardedVideoAdID = HouseAds.RewardedUnit;

        // Parented to the manager's root, so the ad canvas lasts as long as the manager and goes
        // with it.
        var canvas = Canvas("Ad Canvas", sortingOrder: 900, parent: root.transform);
        ads.adloadingImage = LoadingOverlay(canvas);
        BuildScreen(canvas);
        BuildConsent(canvas);
        return ads;
    }

    /// <summary>
    /// Returns the overlay already hidden. The caption is its child, so switching this one object
    /// shows or hides both.
    /// </summary>
    private static GameObject LoadingOverlay(Canvas canvas)
    {
        var overlay = Fill(canvas, "Ad Loading");
        Picture(overlay, null, Palette.Shade);
        Label(Place(overlay, "Text", Center, Vector2.Zero, new Vector2(400, 60)), "Loading ad…", 28, Palette.Text);
        overlay.gameObject.SetActive(false);
        return overlay.gameObject;
    }

    private static void BuildScreen(Canvas canvas)
    {
        var screen = canvas.gameObject.AddComponent<HouseAdScreen>();
        screen.ads = HouseAds.All;
        screen.bannerTopLeft = Banner(canvas, "Banner Top Left", TopLeft, new Vector2(8, -8), new Vector2(320, 50));
        screen.bannerTopRight = Banner(canvas, "Banner Top Right", TopRight, new Vector2(-8, -8), new Vector2(320, 50));
        screen.bannerBottomLeft = Banner(canvas, "Medium Rectangle", BottomLeft, new Vector2(8, 8), new Vector2(300, 250));

        var card = Fill(canvas, "Ad Card");
        Picture(card, null, Color.FromBytes(0, 0, 0, 215));
        var panel = Place(card, "Panel", Center, Vector2.Zero, new Vector2(760, 430));
        screen.cardPanel = Panel(panel, HouseAds.All[0].Color, 18);
        panel.gameObject.AddComponent<Button>();
        Label(Place(panel, "Sponsor", TopLeft, new Vector2(24, -16), new Vector2(300, 28)), "OUTPOST STRIKE PRESENTS", 16, Palette.Text, TextAnchor.UpperLeft);
        // The three texts start empty and are kept on the screen component, which can then fill
        // them for the ad at hand.
        screen.cardTitle = Label(Place(panel, "Title", Top, new Vector2(0, -90), new Vector2(700, 80)), "", 52, Palette.Text, bold: true);
        screen.cardBody = Label(Place(panel, "Body", Center, new Vector2(0, -20), new Vector2(640, 120)), "", 26, Palette.Text);
        screen.cardStatus = Label(Place(panel, "Status", Bottom, new Vector2(0, 24), new Vector2(500, 30)), "", 18, Palette.Text);
        // A child of the card rather than of the panel, so it sits in the corner of the full shade
        // and is hidden along with the card.
        screen.closeButton = Button(card, "Close", "×", TopRight, new Vector2(-24, -24), new Vector2(64, 64), color: Palette.Panel, fontSize: 30);
        screen.closeButton.isBackButton = true;
        screen.card = card.gameObject;
        card.gameObject.SetActive(false);
    }

    /// <summary>
    /// Offsets are measured from the given corner with y up, so their signs point inward: (8, -8)
    /// at the top left, (-8, -8) at the top right, (8, 8) at the bottom left.
    /// </summary>
    private static RectTransform Banner(Canvas canvas, string name, Vector2 corner, Vector2 position, Vector2 size)
    {
        var banner = Place(canvas, name, corner, position, size);
        // Starts in the first ad's colour, so an empty HouseAds.All would throw here.
        Panel(banner, HouseAds.All[0].Color, 8);
        // The font follows the height: the 250 high rectangle gets 26, the 50 high strips get 18.
        Label(Fill(banner, "Text", 6), "", size.Y > 100 ? 26 : 18, Palette.Text);
        Label(Place(banner, "Ad", TopRight, new Vector2(-4, -2), new Vector2(30, 16)), "AD", 11, Palette.Text, TextAnchor.UpperRight);
        banner.gameObject.SetActive(false);
        return banner;
    }

    private static void BuildConsent(Canvas canvas)
    {
        var dialog = Fill(canvas, "Consent Form");
        Picture(dialog, null, Color.FromBytes(0, 0, 0, 190));
        var panel = Place(dialog, "Panel", Center, Vector2.Zero, new Vector2(720, 380));
        Panel(panel, Palette.Panel, 18);
        Label(Place(panel, "Title", Top, new Vector2(0, -28), new Vector2(660, 50)), "Your choice about ads", 34, Palette.Accent);
        // The text names the file that holds the answer, so it has to change whenever that file
        // does.
        Label(Place(panel, "Body", Center, new Vector2(0, 20), new Vector2(640, 170)),
            "Outpost Strike shows ads for its own modes and store. May those ads be chosen from how you play? " +
            "Your answer is kept on this computer only, and you can change it by deleting consent.json in the game's data folder.",
            21, Palette.Text);
        // Added before the buttons because its Decline and Accept methods are passed to them as
        // click actions.
        var consent = canvas.gameObject.AddComponent<ConsentDialog>();
        consent.dialog = dialog.gameObject;
        // Escape answers as Decline does: the form never stays up unanswered behind a key.
        Button(panel, "Decline", "Decline", Bottom, new Vector2(-150, 30), new Vector2(240, 64), consent.Decline, Palette.PanelLight).isBackButton = true;
        Button(panel, "Accept", "Accept", Bottom, new Vector2(150, 30), new Vector2(240, 64), consent.Accept);
        dialog.gameObject.SetActive(false);
    }
}
