/*
 * Builds the weapon shop and the picture of the held weapon at the bottom of the view.
 * BuildHeldWeapon makes one hidden icon per offer, and ShopList later looks up those same icons
 * for its entries, so it must run before BuildShop; it needs Status, and BuildShop needs the
 * controls group for its opening button. BuildShop creates the frame and the notice about missing
 * coins, then one ShopList per category. Each list fills the handler's parallel lists in place and
 * animates through an open and close controller driven by isOn.
 */
using System.Globalization;
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Missions;

public sealed partial class MissionHud
{
    private const int ShopColumns = 5;
    /// <summary>
    /// The head ends 86 below the panel's top and the lists start at 100; with this height they end
    /// at 510, just above the close button, whose top is at 522.
    /// </summary>
    private const float ListHeight = 410f;
    private static readonly Vector2 ShopCard = new(196f, 196f);

    public InGAmeWeaponSelectionHandler Shop { get; private set; } = null!;
    public HeldWeaponIcon HeldIcon { get; private set; } = null!;

    /// <summary>The held weapon's picture at the bottom of the view, one per weapon that can be owned.</summary>
    private void BuildHeldWeapon()
    {
        var area = Place(Status, "Held Weapon", Bottom, new Vector2(0f, 24f), new Vector2(180f, 80f));
        HeldIcon = area.gameObject.AddComponent<HeldWeaponIcon>();
        foreach (var offer in WeaponTable.Offers)
        {
            var icon = Fill(area, $"Icon {offer.CarouselId}");
            Picture(Place(icon, "Picture", Center, Vector2.Zero, new Vector2(170f, 74f)), WeaponPortraits.For(offer.CarouselId), new Color(1f, 1f, 1f, 0.85f))
                .raycastTarget = false;
            icon.gameObject.SetActive(false);
            // The icon and its weapon id go in together at the same index; ShopList finds an icon
            // through the position of its id.
            HeldIcon.icons.Add(icon.gameObject);
            HeldIcon.iconWeaponIds.Add(offer.CarouselId);
        }
    }

    /// <summary>The weapon shop over the level: a list title between back and next, a grid of weapons, the balance and the close button.</summary>
    private void BuildShop()
    {
        var screen = Fill(Canvas, "Weapon Shop");
        screen.gameObject.AddComponent<Image>().color = new Color(0.02f, 0.03f, 0.05f, 0.78f);
        // Switched off before the handler is attached, so the handler does not sit on an active
        // object while its lists are still being filled.
        screen.gameObject.SetActive(false);
        var shop = Shop = screen.gameObject.AddComponent<InGAmeWeaponSelectionHandler>();
        var panel = Place(screen, "Panel", Center, new Vector2(0f, -10f), new Vector2(1120f, 600f));
        Panel(panel, Palette.Panel, 18);

        var head = Place(panel, "Head", Top, new Vector2(0f, -16f), new Vector2(1080f, 70f));
        Panel(head, Palette.PanelLight, 14);
        shop.listNameTM = Label(Place(head, "List Name", Center, Vector2.Zero, new Vector2(420f, 60f)), "", 36, Palette.Text, bold: true);
        // The list name is 420 wide and reaches 210 to each side; the arrows cover 225 to 295, so
        // they stay clear of it.
        UiBuilder.Button(head, "Back", "◀", new Vector2(0.5f, 0.5f), new Vector2(-260f, 0f), new Vector2(70f, 54f), shop.BtnOnBackClick, fontSize: 30);
        UiBuilder.Button(head, "Next", "▶", new Vector2(0.5f, 0.5f), new Vector2(260f, 0f), new Vector2(70f, 54f), shop.BtnOnNextClick, fontSize: 30);
        Label(Place(head, "Title", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(220f, 50f)), "WEAPON SHOP", 22, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        var purse = Place(head, "Coins", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(200f, 50f));
        Picture(Place(purse, "Coin", new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(30f, 30f)), SpriteArt.Disc(64), Palette.Accent).raycastTarget = false;
        shop.coinsTM = Label(Place(purse, "Amount", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(160f, 50f)), "0", 28, Palette.Text, TextAnchor.MiddleRight, bold: true).ShrinkToFit();

        shop.listNames.AddRange(ShopLists.Titles);
        // The screens go in by list number, matching the titles added above, so Titles needs an
        // entry for each number below ListCount.
        for (var list = 0; list < InGAmeWeaponSelectionHandler.ListCount; list++) shop.weaponScreens.Add(ShopList(panel, shop, list));

        var exit = UiBuilder.Button(panel, "Close", "CLOSE", Bottom, new Vector2(0f, 18f), new Vector2(240f, 60f), shop.DisableAllScreens, fontSize: 26);
        shop.btnExit = exit.gameObject;

        // The shade takes every click, so the shop behind is out of reach until BACK (or Escape).
        var broke = Fill(screen, "Not Enough Coins");
        Picture(broke, null, new Color(0f, 0f, 0f, 0.55f));
        var card = Place(broke, "Card", Center, Vector2.Zero, new Vector2(560f, 260f));
        Panel(card, Palette.Panel, 18);
        Label(Place(card, "Message", Top, new Vector2(0f, -30f), new Vector2(500f, 110f)), "You don't have enough coins for this weapon.\nWin missions to earn more.", 24,
            Palette.Text);
        var back = UiBuilder.Button(card, "Back", "BACK", Bottom, new Vector2(0f, 24f), new Vector2(220f, 60f), shop.ResetNotEnoughCash, fontSize: 26);
        // Makes Escape act as BACK while the notice is open.
        back.isBackButton = true;
        shop.NotEnoughCashScreen = broke.gameObject;
        shop.btnNotEnoughCashBAck = back.gameObject;
        broke.gameObject.SetActive(false);

        var open = Round("Shop Button", "SHOP", Vector2.Zero, CornerButton, new Color(0.95f, 0.66f, 0.23f, 0.45f), TopRight, new Vector2(CornerX(5), -BannerClearance));
        open.gameObject.AddComponent<Button>().onClick.AddListener(() => screen.gameObject.SetActive(true));
    }

    /// <summary>
    /// Builds one category as a centred grid of weapon cards and returns it hidden. Each card shows
    /// the weapon with EQUIP at the bottom, covered by a lock shade that carries the price.
    /// </summary>
    private GameObject ShopList(RectTransform panel, InGAmeWeaponSelectionHandler shop, int list)
    {
        var screen = Place(panel, ShopLists.Titles[list], Top, new Vector2(0f, -100f), new Vector2(1080f, ListHeight));
        var animator = screen.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = ShopListAnimation();
        // The shop nearly stops game time; its lists move in real time.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        // Must be on the same object as the animator, because the event of the closing clip calls
        // its HideScreen by name.
        screen.gameObject.AddComponent<ShopListScreen>();
        // These are the handler's lists for this category. They are filled below and not
        // reassigned, so the handler sees what is added.
        var (tags, buttons, locks, prices, ids, sprites) = shop.List(list);
        var press = shop.Operation(list);
        var entries = ShopLists.Entries(list);
        // Width of the widest row without the gap after its last card: five columns give 5 * 210 -
        // 14 = 1036, within the 1080 of the list, and three entries give 616.
        var width = Math.Min(entries.Count, ShopColumns) * (ShopCard.X + 14f) - 14f;
        // Integer division rounded up: 7 entries give (7 + 4) / 5 = 2 rows, and 5 entries give 1.
        var rows = (entries.Count + ShopColumns - 1) / ShopColumns;
        // Centres the rows vertically. One row starts at -(410 - 208 + 12) / 2 = -107 and two rows
        // at -3. Two rows are the most that fit the height of 410.
        var top = -(ListHeight - rows * (ShopCard.Y + 12f) + 12f) / 2f;
        for (var i = 0; i < entries.Count; i++)
        {
            var offer = entries[i];
            // With 7 entries, entry 0 is at x -518 + 98 = -420 and y -3, and entry 6 is at x -210
            // and y -211. An incomplete last row starts at the left column and is not centred.
            var at = new Vector2(-width / 2f + ShopCard.X / 2f + i % ShopColumns * (ShopCard.X + 14f), top - i / ShopColumns * (ShopCard.Y + 12f));
            // A copy for the click action, since the closures share the loop variable and would
            // otherwise all press the index after the last entry.
            var entry = i;
            var card = UiBuilder.Button(screen, $"Entry {i}", "", Top, at, ShopCard, () => press(entry), Palette.PanelLight);
            var rt = RectTransform.Of(card.gameObject);
            Picture(Place(rt, "Picture", Top, new Vector2(0f, -14f), new Vector2(176f, 77f)), WeaponPortraits.For(offer.CarouselId), Color.white).raycastTarget = false;
            Label(Place(rt, "Name", Top, new Vector2(0f, -100f), new Vector2(186f, 30f)), WeaponTable.Weapons[offer.CarouselId].Name, 20, Palette.Text, bold: true);
            Label(Place(rt, "Owned", Bottom, new Vector2(0f, 12f), new Vector2(186f, 36f)), "EQUIP", 22, Palette.Positive, bold: true);
            // Covers the whole card and holds the padlock text and the price, so hiding this one
            // object removes them together and uncovers EQUIP.
            var shield = Place(rt, "Lock", Center, Vector2.Zero, ShopCard);
            Panel(shield, new Color(0f, 0f, 0f, 0.55f), 12).raycastTarget = false;
            Label(Place(shield, "Padlock", Top, new Vector2(0f, -128f), new Vector2(186f, 22f)), "LOCKED", 16, Palette.TextDim, bold: true);
            var tag = Place(shield, "Price", Bottom, new Vector2(0f, 8f), new Vector2(176f, 44f));
            Panel(tag, Color.FromBytes(22, 30, 40), 10).raycastTarget = false;
            // The invariant culture keeps the comma grouping the same on each device, as in
            // 12,500.
            Label(Fill(tag, "Amount"), offer.Price.ToString("N0", CultureInfo.InvariantCulture), 24, Palette.Accent, bold: true);
            // All six lists are indexed by the entry number that the click passes on, so they must
            // grow together and in this order of entries.
            tags.Add(offer.Tag);
            buttons.Add(card.gameObject);
            locks.Add(shield.gameObject);
            prices.Add(offer.Price);
            ids.Add(offer.CarouselId);
            // Shares the existing icon with the shop. An offer whose id has no held-weapon icon
            // makes IndexOf return -1, and the indexing throws.
            sprites.Add(HeldIcon.icons[HeldIcon.iconWeaponIds.IndexOf(offer.CarouselId)]);
        }
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }

    /// <summary>A list grows into place when it opens and shrinks away, then hides, when another takes its place.</summary>
    private static AnimatorController ShopListAnimation()
    {
        var open = new AnimationClip("Shop list open", 0.18f)
            .AddCurve("", CurveProperty.Scale, new Keyframe(0f, new Vector3(0.94f)), new Keyframe(0.18f, Vector3.One));
        // The event sits at the very end of the clip, so the list is switched off only once it has
        // finished shrinking.
        var close = new AnimationClip("Shop list close", 0.12f)
            .AddCurve("", CurveProperty.Scale, new Keyframe(0f, Vector3.One), new Keyframe(0.12f, new Vector3(0.9f)))
            .AddEvent(0.12f, nameof(ShopListScreen.HideScreen));
        // isOn starts true and Open is the default state, so a list that has just been switched on
        // plays its opening without anyone setting the flag. Setting it to false starts the close.
        var controller = new AnimatorController("Shop list").AddBool("isOn", true);
        controller.AddState("Open", open);
        controller.AddState("Close", close);
        controller.SetDefaultState("Open");
        controller.AddTransition("Open", "Close").WhenFalse("isOn");
        controller.AddTransition("Close", "Open").WhenTrue("isOn");
        return controller;
    }
}
