/*
 * Lays out one button per store entry and registers its changing parts with the selection handler.
 * The handler's lists are filled in entry order, so position n in each belongs to gun n. Build
 * only appends, so the lists must be empty beforehand for that to hold.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Store;

/// <summary>The row of the ten store guns along the bottom: picture, highlight frame, lock or tick, and "BOUGHT" or "LOCKED".</summary>
public static class StoreRow
{
    private const float Cell = 116f;
    private const float Gap = 6f;

    public static void Build(RectTransform parent, WeaponSelectionHandler store)
    {
        var count = StoreEntries.CarouselIds.Count;
        // Each cell takes 122 with its gap, and 14 is added for the ends. With ten guns the row is
        // 1234 wide: the first cell starts at 10 and the last ends at 1224, leaving 10 on both
        // sides.
        var row = Place(parent, "Gun Row", Bottom, new Vector2(0, 14), new Vector2(count * (Cell + Gap) + 14, 112));
        Panel(row, Palette.Panel, 16);
        for (var entry = 0; entry < count; entry++)
        {
            var at = new Vector2(7 + Gap / 2 + entry * (Cell + Gap), -8);
            // The loop has a single entry variable, so a handler capturing it would see its final
            // value; the copy gives each button its own number.
            var chosen = entry;
            var cell = Button(row, $"Gun {entry}", "", TopLeft, at, new Vector2(Cell, 96), () => store.SelectedGun(chosen), Palette.PanelLight);
            var rt = RectTransform.Of(cell.gameObject);
            Picture(Place(rt, "Picture", Top, new Vector2(0, -6), new Vector2(104, 46)), WeaponPortraits.For(StoreEntries.CarouselIds[entry]), Color.white)
                .raycastTarget = false;
            var status = Label(Place(rt, "Status", Bottom, new Vector2(8, 6), new Vector2(90, 24)), "", 15, Palette.TextDim, bold: true);
            store.GunBuyStatusText.Add(status);
            var locked = Label(Place(rt, "Lock", BottomLeft, new Vector2(6, 6), new Vector2(22, 24)), "✖", 16, Palette.Negative, bold: true);
            var unlocked = Label(Place(rt, "Unlock", BottomLeft, new Vector2(6, 6), new Vector2(22, 24)), "✔", 16, Palette.Positive, bold: true);
            // Ownership is read once, while the row is built. A later purchase shows only when the
            // registered label and marks are updated.
            var owned = store.Owned(entry);
            status.text = owned ? "BOUGHT" : "LOCKED";
            locked.gameObject.SetActive(!owned);
            unlocked.gameObject.SetActive(owned);
            store.lockedGunImg.Add(locked.gameObject);
            store.UnlockImgGunImg.Add(unlocked.gameObject);
            var highlight = MenuKit.Frame(rt, "Highlight", Palette.Accent, 3);
            // Entry 0 starts out framed without SelectedGun being called.
            highlight.gameObject.SetActive(entry == 0);
            store.SelectedGunImg.Add(highlight.gameObject);
        }
    }
}
