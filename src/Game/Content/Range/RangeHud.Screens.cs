/*
 * Builds the full-canvas screens of the range's HUD: pause, mission complete, mission failed and
 * the inventory. The first three come from one template and are handed to Manager.Screens, while
 * the inventory is opened and closed by its own buttons. All start inactive. BuildInventory also
 * places two buttons among the touch controls, so BuildControls must have run first.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Range;

public sealed partial class RangeHud
{
    private void BuildScreens()
    {
        // The order of adding fixes each screen's position in the manager's list, so keep it
        // unless whatever picks screens by position changes too.
        Manager.Screens.Add(Screen("Pause", "PAUSED", ("Resume", Manager.BtnOnResumeClick)));
        Manager.Screens.Add(Screen("Mission Complete", "RANGE CLEARED", ("Again", Restart)));
        Manager.Screens.Add(Screen("Mission Failed", "MISSION FAILED", ("Restart", Restart)));
        BuildInventory();
    }

    private static void Restart()
    {
        // The time scale is a static setting, not part of the scene, so it is put back first;
        // otherwise a paused or slowed run could carry over into the reloaded one.
        Time.timeScale = 1f;
        Scenes.Load(Scenes.ActiveName);
    }

    /// <summary>
    /// The screen shades the whole canvas and holds a single button, whose caption doubles as its
    /// object name.
    /// </summary>
    private GameObject Screen(string name, string title, (string Caption, Action Click) action)
    {
        var screen = Fill(Canvas, name);
        screen.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.55f);
        var panel = Place(screen, "Panel", Center, Vector2.Zero, new Vector2(520f, 300f));
        Panel(panel, Palette.Panel, 18);
        Label(Place(panel, "Title", Top, new Vector2(0f, -40f), new Vector2(480f, 70f)), title, 44, Palette.Text);
        UiBuilder.Button(panel, action.Caption, action.Caption, Bottom, new Vector2(0f, 40f), new Vector2(240f, 70f), action.Click);
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }

    /// <summary>The inventory: one button per owned-or-locked weapon slot; the HUD's next button cycles owned ones.</summary>
    private void BuildInventory()
    {
        var screen = Fill(Canvas, "Inventory");
        screen.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var panel = Place(screen, "Panel", Center, Vector2.Zero, new Vector2(900f, 420f));
        Panel(panel, Palette.Panel, 18);
        Label(Place(panel, "Title", Top, new Vector2(0f, -20f), new Vector2(600f, 50f)), "INVENTORY", 34, Palette.Text);
        Inventory = screen.gameObject.AddComponent<InGameInventoryHandlerScript>();
        for (var slot = 0; slot < WeaponTable.Tags.Count; slot++)
        {
            var (tag, id) = WeaponTable.Tags[slot];
            // Six columns, filled row by row: slot 7 is column 1, row 1, at (172, -240). Columns
            // step 142 for buttons 130 wide, so the sixth ends at 870 in the 900 wide panel. A
            // third row would start at -390 and run past the panel's 420 height.
            var column = slot % 6;
            var row = slot / 6;
            var at = new Vector2(30f + column * 142f, -90f - row * 150f);
            // The lambda needs its own copy: the loop variable is shared by all passes, so every
            // button would otherwise report the final count.
            var chosen = slot;
            var button = UiBuilder.Button(panel, $"Slot {slot}", WeaponTable.Weapons[id].Name, TopLeft, at, new Vector2(130f, 130f),
                () => Inventory.OnWeaponClick(chosen), Palette.PanelLight, 18);
            var shield = Place(button, "Lock", Center, Vector2.Zero, new Vector2(130f, 130f));
            // The shield does not catch touches, so it is not in the way of the button under it.
            Panel(shield, new Color(0f, 0f, 0f, 0.6f), 12).raycastTarget = false;
            Label(Fill(shield, "Caption"), "LOCKED", 20, Palette.TextDim);
            // These three lists run in parallel: the slot number passed to OnWeaponClick indexes
            // all of them, so add to them together.
            Inventory.weaponTags.Add(tag);
            Inventory.weaponOrgGameID.Add(id);
            Inventory.weaponsLock.Add(shield.gameObject);
        }
        UiBuilder.Button(panel, "Close", "Close", Bottom, new Vector2(0f, 20f), new Vector2(200f, 56f), () => screen.gameObject.SetActive(false));
        screen.gameObject.SetActive(false);

        var open = Round("Inventory Button", "INV", Vector2.Zero, 70f, ControlTint, TopRight, new Vector2(-180f, -20f));
        open.gameObject.AddComponent<Button>().onClick.AddListener(() => screen.gameObject.SetActive(true));
        var next = Round("Next Weapon", "NEXT", Vector2.Zero, 70f, ControlTint, TopRight, new Vector2(-260f, -20f));
        // This reads Inventory right now, unlike the slot lambdas, so the component must already
        // have been assigned.
        next.gameObject.AddComponent<Button>().onClick.AddListener(Inventory.NextWeapon);
    }
}
