/*
 * Builds the skin-picking strip at the bottom of the store screen and its two pop-ups, and hands
 * the parts that change to a GunSkins component. Build reads skins._gunSkin for the number of guns
 * and their textures, so that list must be filled before the call. Swatches makes one hidden group
 * of buttons per gun, and SwatchOf turns a texture into a sprite once and keeps it. Nothing here
 * decides what is shown later: clicks go to GunSkins methods, which work on the references stored
 * during Build.
 */
using System.Collections.Concurrent;
using System.Numerics;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Store;

/// <summary>
/// The skin panel that takes the gun row's place: arrows and a swatch per skin of the shown gun,
/// the skin's name, its price and buy button (or why it cannot be bought yet), and the way back.
/// </summary>
public static class StoreSkinPanel
{
    private const float Swatch = 64f;
    /// <summary>
    /// Keyed by texture and static, so rebuilding the store reuses the sprites already made for the
    /// same texture objects. Entries are not removed in this class.
    /// </summary>
    private static readonly ConcurrentDictionary<Texture2D, Sprite> SwatchSprites = new();

    public static void Build(Component canvas, GunSkins skins)
    {
        var panel = Place(canvas, "Skin Scroll", Bottom, new Vector2(0, 14), new Vector2(1234, 112));
        Panel(panel, Palette.Panel, 16);
        skins.SkinScroll = panel.gameObject;
        Button(panel, "Back To Guns", "◀  GUNS", new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(140, 60), skins.BacktoGuns, Palette.PanelLight, 22)
            .isBackButton = true;
        Button(panel, "Skin Previous", "◀", new Vector2(0f, 0.5f), new Vector2(170, 0), new Vector2(54, 60), () => skins.ChangeSkin(-1), Palette.PanelLight, 26);
        // GunSkinBtns is filled in the order of _gunSkin, so one index finds both a gun and its
        // swatch group.
        for (var gun = 0; gun < skins._gunSkin.Count; gun++) skins.GunSkinBtns.Add(Swatches(panel, skins, gun));
        // The first gun's skin count sets the place of everything right of the swatches, for all
        // guns. With 5 skins, after = 236 + 5 * 72 = 596; with no guns, count is 0 and after is
        // 236. A gun with more skins than the first would run under the next arrow.
        var count = skins._gunSkin.Count > 0 ? skins._gunSkin[0].Skins.Count : 0;
        var after = 236 + count * (Swatch + 8);
        Button(panel, "Skin Next", "▶", new Vector2(0f, 0.5f), new Vector2(after, 0), new Vector2(54, 60), () => skins.ChangeSkin(1), Palette.PanelLight, 26);

        skins.SkinNameText = Label(Place(panel, "Skin Name", new Vector2(0f, 0.5f), new Vector2(after + 70, 16), new Vector2(260, 40)), "", 26, Palette.Text,
            TextAnchor.MiddleLeft, bold: true);
        var price = Place(panel, "Skin Price", new Vector2(0f, 0.5f), new Vector2(after + 70, -22), new Vector2(200, 34));
        Picture(Place(price, "Coin", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(24, 24)), SpriteArt.Disc(64), Palette.Accent).raycastTarget = false;
        skins.PriceText = Label(Place(price, "Amount", new Vector2(0f, 0.5f), new Vector2(32, 0), new Vector2(160, 34)), "", 24, Palette.Accent, TextAnchor.MiddleLeft,
            bold: true);
        skins.PriceObj = price.gameObject;
        // The owned note takes the same spot as the price, and the locked note further down shares
        // the right edge with the buy button. They are alternatives, so all four start hidden
        // until GunSkins picks what to show.
        var owned = Place(panel, "Skin Owned", new Vector2(0f, 0.5f), new Vector2(after + 70, -22), new Vector2(200, 34));
        Label(owned, "✔  OWNED", 22, Palette.Positive, TextAnchor.MiddleLeft, bold: true);
        skins.OwnedNote = owned.gameObject;
        owned.gameObject.SetActive(false);
        skins.BuyBtn = Button(panel, "Buy Skin", "BUY SKIN", new Vector2(1f, 0.5f), new Vector2(-14, 0), new Vector2(190, 64), skins.BuySkin, fontSize: 24).gameObject;
        var note = Place(panel, "Gun Locked", new Vector2(1f, 0.5f), new Vector2(-14, 0), new Vector2(250, 64));
        Label(note, "Buy this gun to unlock its skins", 19, Palette.TextDim, bold: true);
        skins.GunLockedNote = note.gameObject;
        panel.gameObject.SetActive(false);
        price.gameObject.SetActive(false);
        note.gameObject.SetActive(false);
        skins.BuyBtn.SetActive(false);

        var (broke, card) = StoreUi.ModalCard(canvas, "Skin Not Enough Coins", new Vector2(220, 40), new Vector2(520, 200));
        Label(Place(card, "Message", Top, new Vector2(0, -24), new Vector2(470, 80)), "You don't have enough coins for this skin.", 24, Palette.Text);
        // OK runs RestoreDisplay instead of merely hiding the shade, so closing this dialogue is
        // left to GunSkins, which gets the shade as NotEnoughCoins.
        Button(card, "OK", "OK", Bottom, new Vector2(0, 22), new Vector2(180, 58), skins.RestoreDisplay, fontSize: 26).isBackButton = true;
        skins.NotEnoughCoins = broke;
        broke.SetActive(false);
        skins.Successfull = StoreUi.Notice(canvas, "Skin Bought", "Skin unlocked and applied");
    }

    private static Sprite SwatchOf(Texture2D texture) =>
        SwatchSprites.GetOrAdd(texture, t => new Sprite($"swatch-{t.name}", t.width, t.height, t.Pixels));

    /// <summary>One swatch button per skin of a gun, each stepping straight to its skin.</summary>
    private static GameObject Swatches(RectTransform panel, GunSkins skins, int gun)
    {
        var group = Place(panel, $"Skins Of Gun {gun}", new Vector2(0f, 0.5f), new Vector2(232, 0), new Vector2(600, Swatch));
        var record = skins._gunSkin[gun];
        for (var i = 0; i < record.Skins.Count; i++)
        {
            // A for loop has a single i shared by all closures, so the click handler needs its own
            // copy; with i itself, each button would use the final count.
            var skin = i;
            var swatch = Place(group, $"Swatch {i}", new Vector2(0f, 0.5f), new Vector2(i * (Swatch + 8), 0), new Vector2(Swatch, Swatch));
            Panel(swatch, Palette.PanelEdge, 10);
            var texture = record.Skins[i];
            Picture(Fill(swatch, "Pattern", 4), SwatchOf(texture), Color.white).raycastTarget = false;
            // ChangeSkin takes a step, not an index, just as the arrows pass -1 and 1. The
            // difference is worked out at click time: with skin 1 shown, swatch 3 passes 3 - 1 =
            // 2, and swatch 0 passes -1.
            swatch.gameObject.AddComponent<Button>().onClick.AddListener(() => skins.ChangeSkin(skin - skins.skinnum));
            var frame = MenuKit.Frame(swatch, "Worn", Palette.Accent, 4);
            frame.gameObject.SetActive(false);
            // The swatch carries its own gun and skin index beside its "Worn" frame, which starts
            // hidden.
            var mark = swatch.gameObject.AddComponent<SkinSwatch>();
            (mark.skins, mark.gun, mark.skin, mark.frame) = (skins, gun, i, frame.gameObject);
        }
        group.gameObject.SetActive(false);
        return group.gameObject;
    }
}
