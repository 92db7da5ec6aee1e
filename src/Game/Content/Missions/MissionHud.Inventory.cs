/*
 * Builds the inventory screen, with one button per entry of WeaponTable.Tags, and the two corner
 * buttons that open it and step to the next weapon. The handler component is added before the
 * loop, since the loop fills its lists and the click actions call it. Opening calls
 * Manager.TriggerInventoryEnabler before the screen is shown, while closing only hides the screen.
 * Round places the corner buttons in the controls group, so BuildControls must have run.
 */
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
    /// <summary>The inventory: one button per weapon slot (locked ones shaded); the next button cycles owned ones.</summary>
    private void BuildInventory()
    {
        var screen = Fill(Canvas, "Inventory");
        screen.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var panel = Place(screen, "Panel", Center, Vector2.Zero, new Vector2(900f, 420f));
        Panel(panel, Palette.Panel, 18);
        Label(Place(panel, "Title", Top, new Vector2(0f, -20f), new Vector2(600f, 50f)), "INVENTORY", 34, Palette.Text, bold: true);
        Inventory = screen.gameObject.AddComponent<InGameInventoryHandlerScript>();
        for (var slot = 0; slot < WeaponTable.Tags.Count; slot++)
        {
            var (tag, id) = WeaponTable.Tags[slot];
            // Six columns, then a new row: slot 7 is column 1 of row 1, at x 30 + 142 = 172 and y
            // -90 - 150 = -240. The sixth column ends at 870, inside the 900-wide panel.
            var at = new Vector2(30f + slot % 6 * 142f, -90f - slot / 6 * 150f);
            // A for loop shares one variable among its closures; without this copy each button
            // would report the final value of slot.
            var chosen = slot;
            var button = UiBuilder.Button(panel, $"Slot {slot}", WeaponTable.Weapons[id].Name, TopLeft, at, new Vector2(130f, 130f),
                () => Inventory.OnWeaponClick(chosen), Palette.PanelLight, 18);
            var shield = Place(button, "Lock", Center, Vector2.Zero, new Vector2(130f, 130f));
            // The shade does not take the pointer, so it does not block the slot button beneath
            // it.
            Panel(shield, new Color(0f, 0f, 0f, 0.6f), 12).raycastTarget = false;
            Label(Fill(shield, "Caption"), "LOCKED", 20, Palette.TextDim);
            // These three lists are parallel and indexed by slot, the number passed to
            // OnWeaponClick, so each pass must add to all of them.
            Inventory.weaponTags.Add(tag);
            Inventory.weaponOrgGameID.Add(id);
            Inventory.weaponsLock.Add(shield.gameObject);
        }
        UiBuilder.Button(panel, "Close", "Close", Bottom, new Vector2(0f, 20f), new Vector2(200f, 56f), () => screen.gameObject.SetActive(false));
        screen.gameObject.SetActive(false);

        var open = Round("Inventory Button", "INV", Vector2.Zero, CornerButton, ControlTint, TopRight, new Vector2(CornerX(3), -BannerClearance));
        open.gameObject.AddComponent<Button>().onClick.AddListener(() =>
        {
            Manager.TriggerInventoryEnabler();
            screen.gameObject.SetActive(true);
        });
        var next = Round("Next Weapon", "NEXT", Vector2.Zero, CornerButton, ControlTint, TopRight, new Vector2(CornerX(4), -BannerClearance));
        // The method is bound to the handler held at this moment, so Inventory must already be
        // set.
        next.gameObject.AddComponent<Button>().onClick.AddListener(Inventory.NextWeapon);
    }
}
