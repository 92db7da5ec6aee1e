/*
 * Assembles the whole store screen in code and wires it to two components, WeaponSelectionHandler
 * and GunSkins. Build runs the private builders in turn; they place the widgets, store the texts,
 * bars and panels that change later in fields of the handler, and attach its methods to the
 * buttons. Objects that depend on ownership go into its lockedData or unlockData list. ModalCard
 * and Notice are shared with StoreSkinPanel, which needs the same kind of dialogue and brief
 * message.
 */
using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Store;

/// <summary>
/// The store's screen over the showroom: the header with the way back and the balance, the card of
/// the shown weapon with its rating bars, the buy, equip, test-fire and skin buttons, the arrows and
/// the row of gun pictures, the dialogues and the loading cover.
/// </summary>
public static class StoreUi
{
    /// <summary>
    /// Expects both components to exist and the skin records to be complete, because
    /// StoreSkinPanel.Build reads them straight away. Field assignments made here are the handler's
    /// link to the screen.
    /// </summary>
    public static void Build(WeaponSelectionHandler store, GunSkins skins)
    {
        var canvas = Canvas("Store Canvas", sortingOrder: 2);
        Header(canvas, store);
        InfoCard(canvas, store);
        // The arrows, the gun row and the Skins button hang under this one object, so GunSkins can
        // hide them together through GunScroll when its panel takes their place. The weapon card
        // and the Buy, Equip and Test Fire buttons sit on the canvas and are not affected.
        var gunScroll = Fill(canvas, "Gun Scroll");
        skins.GunScroll = gunScroll.gameObject;
        Actions(canvas, gunScroll, store, skins);
        Arrows(gunScroll, store);
        StoreRow.Build(gunScroll, store);
        StoreSkinPanel.Build(canvas, skins);
        Dialogue(canvas, store);
        store.loadingScreen = Loading(canvas);
    }

    private static void Header(Component canvas, WeaponSelectionHandler store)
    {
        var band = Place(canvas, "Header", TopLeft, new Vector2(0, HeaderY + 10), new Vector2(1280, 76));
        // Moving the right anchor to the parent's right edge makes the band stretch with the
        // canvas. Width is then the anchor span plus sizeDelta.X, so the 1280 passed to Place has
        // to be replaced by 0, or the band would be that much too wide.
        band.anchorMax = new Vector2(1f, 1f);
        band.sizeDelta = new Vector2(0, 76);
        Picture(band, SpriteArt.Gradient(Color.FromBytes(12, 16, 22, 230), Color.FromBytes(12, 16, 22, 90)), Color.white).raycastTarget = false;
        // No click action is passed because two listeners are added below, the sound ahead of the
        // scene change.
        var back = Button(canvas, "Back", "◀  MENU", TopLeft, new Vector2(24, HeaderY), new Vector2(150, 56), null, Palette.PanelLight, 22);
        back.onClick.AddListener(store.TriggerBtnBackSFX);
        back.onClick.AddListener(store.MMSceneTrigger);
        back.isBackButton = true;
        Label(Place(canvas, "Title", TopLeft, new Vector2(196, HeaderY), new Vector2(500, 56)), "WEAPON STORE", 40, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        var purse = Place(canvas, "Coins", TopRight, new Vector2(-24, HeaderY), new Vector2(230, 56));
        Panel(purse, Palette.Panel, 14);
        Picture(Place(purse, "Coin", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(30f, 30f)), SpriteArt.Disc(64), Palette.Accent).raycastTarget = false;
        store.coinsCounter = Label(Place(purse, "Amount", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(170f, 50f)), "0", 28, Palette.Text,
            TextAnchor.MiddleRight, bold: true).ShrinkToFit();
    }

    /// <summary>
    /// Name, description and price start empty and the ratings at 0%, since WeaponSelectionHandler
    /// writes them for the shown weapon through the references stored here.
    /// </summary>
    private static void InfoCard(Component canvas, WeaponSelectionHandler store)
    {
        var card = Card(canvas, "Weapon Card", TopLeft, new Vector2(24, -146), new Vector2(440, 420));
        store.weaponName = Label(Place(card, "Name", TopLeft, new Vector2(22, -14), new Vector2(396, 48)), "", 34, Palette.Text, TextAnchor.MiddleLeft, bold: true);
        store.weaponInfo = Label(Place(card, "Description", TopLeft, new Vector2(22, -66), new Vector2(396, 92)), "", 18, Palette.TextDim, TextAnchor.UpperLeft);
        (store.damageBar, store.DamageText) = Rating(card, "Damage", "DAMAGE", -170);
        (store.powerBar, store.PowerText) = Rating(card, "Power", "POWER", -212);
        (store.rangeBar, store.RangeText) = Rating(card, "Range", "RANGE", -254);
        (store.gripBar, store.DummyText) = Rating(card, "Grip", "GRIP", -296);

        var price = Place(card, "Price", TopLeft, new Vector2(22, -346), new Vector2(396, 52));
        Panel(price, Palette.PanelLight, 12);
        Label(Place(price, "Caption", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(120f, 44f)), "PRICE", 20, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
        Picture(Place(price, "Coin", new Vector2(1f, 0.5f), new Vector2(-170f, 0f), new Vector2(26f, 26f)), SpriteArt.Disc(64), Palette.Accent).raycastTarget = false;
        store.weaponInGameAmountTM = Label(Place(price, "Amount", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(140f, 44f)), "", 28, Palette.Accent,
            TextAnchor.MiddleRight, bold: true);
        store.lockedData.Add(price.gameObject);
        // The owned plate covers exactly the place of the price plate. One is listed in unlockData
        // and the other in lockedData, so the two lists must not be shown at the same time.
        var owned = Place(card, "Owned", TopLeft, new Vector2(22, -346), new Vector2(396, 52));
        Panel(owned, Palette.PanelLight, 12);
        Label(Place(owned, "Caption", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(200f, 44f)), "✔  OWNED", 24, Palette.Positive, TextAnchor.MiddleLeft,
            bold: true);
        store.equippedMark = Label(Place(owned, "Equipped", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(170f, 44f)), "EQUIPPED", 20, Palette.Accent,
            TextAnchor.MiddleRight, bold: true).gameObject;
        store.unlockData.Add(owned.gameObject);
    }

    /// <summary>
    /// Returns the bar together with its text so that the caller can assign both handler fields at
    /// once. The bar is 24 high in a row of 30, hence the shift of 3 that centres it: for y = -170
    /// it starts at -173.
    /// </summary>
    private static (Image Bar, Text Percent) Rating(RectTransform card, string name, string caption, float y)
    {
        Label(Place(card, name + " Caption", TopLeft, new Vector2(22, y), new Vector2(110, 30)), caption, 17, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
        var bar = Bar(card, name + " Bar", TopLeft, new Vector2(132, y - 3), new Vector2(210, 24), Palette.Accent);
        var percent = Label(Place(card, name + " Percent", TopLeft, new Vector2(350, y), new Vector2(68, 30)), "0%", 18, Palette.Text, TextAnchor.MiddleRight, bold: true);
        return (bar, percent);
    }

    /// <summary>
    /// Buy and Equip occupy the same rectangle and are told apart by lockedData and unlockData,
    /// like the plates on the card. Skins is parented to gunScroll and so disappears with the gun
    /// row.
    /// </summary>
    private static void Actions(Component canvas, RectTransform gunScroll, WeaponSelectionHandler store, GunSkins skins)
    {
        var buy = Button(canvas, "Buy", "BUY", BottomRight, new Vector2(-24, 150), new Vector2(220, 64), store.BtnOnBuyClick, fontSize: 28);
        buy.onClick.AddListener(store.TriggerBtnAdOnCoin);
        // Added after the purchase handler, so the skin panel is refreshed once the purchase has
        // been tried and can reflect a gun that has just been bought.
        buy.onClick.AddListener(skins.Refresh);
        store.btnBuyInGame = buy.gameObject;
        store.lockedData.Add(buy.gameObject);
        var equip = Button(canvas, "Equip", "EQUIP", BottomRight, new Vector2(-24, 150), new Vector2(220, 64), store.BtnOnEquipClick, Palette.Positive, 28);
        equip.onClick.AddListener(store.TriggerBtnEquipedSFX);
        store.unlockData.Add(equip.gameObject);
        var notice = Notice(canvas, "Equipped", "Equipped for your next mission");
        // The notice is built first because this handler captures it. It is also put in
        // objToDisable below, which gives the store a way to hide it.
        equip.onClick.AddListener(() => notice.SetActive(true));
        MenuButton(canvas, "Test Fire", "TEST FIRE", BottomRight, new Vector2(-256, 150), new Vector2(190, 64), store.WeaponFireTesterClick, fontSize: 24);
        MenuButton(gunScroll, "Skins", "SKINS", BottomRight, new Vector2(-458, 150), new Vector2(160, 64), skins.UpgradeSkin, fontSize: 24);
        store.objToDisable.Add(notice);
    }

    /// <summary>
    /// Both arrows are 300 units from x = 240, the midpoint of -60 and 540, which keeps them to the
    /// right of the weapon card. The handler gets the buttons themselves, not just their clicks.
    /// </summary>
    private static void Arrows(RectTransform gunScroll, WeaponSelectionHandler store)
    {
        store.btnBack = Button(gunScroll, "Previous", "◀", Center, new Vector2(-60, 40), new Vector2(64, 64), store.OnBtnBackClick, Palette.PanelLight, 30);
        store.btnNext = Button(gunScroll, "Next", "▶", Center, new Vector2(540, 40), new Vector2(64, 64), store.OnBtnNextClick, Palette.PanelLight, 30);
    }

    /// <summary>
    /// The message is left empty for the handler to fill before it shows dialogueBox. OK needs no
    /// handler method, as it merely hides the cover and the card inside it.
    /// </summary>
    private static void Dialogue(Component canvas, WeaponSelectionHandler store)
    {
        var (cover, box) = ModalCard(canvas, "Not Enough Coins", Vector2.Zero, new Vector2(580, 240));
        Label(Place(box, "Heading", Top, new Vector2(0, -18), new Vector2(520, 40)), "NOT ENOUGH COINS", 28, Palette.Negative, bold: true);
        var message = Label(Place(box, "Message", Top, new Vector2(0, -66), new Vector2(520, 80)), "", 22, Palette.Text);
        Button(box, "OK", "OK", Bottom, new Vector2(0, 22), new Vector2(180, 58), () => cover.SetActive(false), fontSize: 26).isBackButton = true;
        store.dialogueNotEnoughCash = message;
        store.dialogueBox = cover;
        cover.SetActive(false);
    }

    /// <summary>
    /// A card over a shade that takes every click, so the screen behind it is out of reach of the
    /// pointer and the keyboard until the card is closed.
    /// </summary>
    public static (GameObject Cover, RectTransform Card) ModalCard(Component canvas, string name, Vector2 position, Vector2 size)
    {
        // Comes back active and without a way to close it: the caller must hide it and add a
        // closing button, as Dialogue and StoreSkinPanel do.
        var cover = Fill(canvas, name);
        // Unlike the decorative pictures on this screen, this one keeps its raycastTarget setting,
        // because catching the clicks is its job. Turning it off would let them through to the
        // buttons behind.
        Picture(cover, null, new Color(0f, 0f, 0f, 0.55f));
        var card = Place(cover, "Card", Center, position, size);
        Panel(card, Palette.Panel, 18);
        return (cover.gameObject, card);
    }

    /// <summary>
    /// Builds a short message that starts hidden and is shown by activating the returned object.
    /// Its AutoDisabler is given a time of 1.6, so callers add no closing button.
    /// </summary>
    public static GameObject Notice(Component canvas, string name, string text)
    {
        var rt = Place(canvas, name, Center, new Vector2(220, 190), new Vector2(420, 58));
        Panel(rt, Palette.Panel, 14);
        Label(Fill(rt, "Caption"), text, 22, Palette.Text, bold: true);
        rt.gameObject.AddComponent<AutoDisabler>().time = 1.6f;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>
    /// A full-screen cover that starts hidden; the handler reaches it through loadingScreen.
    /// </summary>
    private static GameObject Loading(Component canvas)
    {
        var screen = Fill(canvas, "Loading");
        screen.gameObject.AddComponent<Image>().color = Color.FromBytes(10, 12, 16);
        Label(Place(screen, "Caption", Center, Vector2.Zero, new Vector2(600, 60)), "LOADING", 44, Palette.Text, bold: true);
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }
}
