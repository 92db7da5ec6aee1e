/*
 * Builds the touch layer of the range's HUD: an invisible look area, a joystick, the action
 * buttons and the weapon rack. Canvas and Manager must exist beforehand, since objects are hung
 * under the one and registered with the other. BuildControls creates the _controls container that
 * Hold and Round put their buttons in, so it has to run before them and before the inventory,
 * which adds two more round buttons. Presses leave through named touch buttons, the manager's
 * handlers or the weapon picker.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.TouchControls;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Range;

public sealed partial class RangeHud
{
    private static readonly Color ControlTint = new(1f, 1f, 1f, 0.22f);
    private static readonly Color FireTint = new(0.95f, 0.35f, 0.25f, 0.45f);

    /// <summary>
    /// Null until BuildControls assigns it; Hold and Round depend on it.
    /// </summary>
    private RectTransform _controls = null!;

    private void BuildLookArea()
    {
        var go = new GameObject("Look Area");
        go.transform.SetParent(Canvas.transform, false);
        var rt = go.AddComponent<RectTransform>();
        // Covers the right 65% of the canvas at full height, leaving the left part to the
        // joystick.
        rt.anchorMin = new Vector2(0.35f, 0f);
        rt.anchorMax = Vector2.One;
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        // An image with zero alpha gives the area something to touch without showing it.
        go.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        go.AddComponent<TouchLookArea>();
        Manager.controllerUI.Add(go);
    }

    private void BuildControls()
    {
        _controls = Fill(Canvas, "Controls");
        Manager.touchControlCanvas = Canvas;
        // The container is registered in three of the manager's lists, the look area only in this
        // first one, so the two need not be shown and hidden together.
        Manager.controllerUI.Add(_controls.gameObject);
        Manager.otherUI.Add(_controls.gameObject);
        Manager.soloModeUI.Add(_controls.gameObject);

        var ring = Place(_controls, "Joystick", BottomLeft, new Vector2(40f, 40f), new Vector2(220f, 220f));
        Picture(ring, SpriteArt.Disc(128), ControlTint);
        var knob = Place(ring, "Knob", Center, Vector2.Zero, new Vector2(90f, 90f));
        // The knob ignores touches so that they land on the ring beneath, which carries the
        // joystick.
        Picture(knob, SpriteArt.Disc(64), new Color(1f, 1f, 1f, 0.5f)).raycastTarget = false;
        ring.gameObject.AddComponent<TouchJoystick>().knob = knob;

        // The three texts are the object's name, its caption and the touch button it holds down.
        // The third is what the game reads and can differ from the name, as with "Run1" below.
        Hold("Fire", "FIRE", "Fire", new Vector2(-50f, 170f), 150f, FireTint);
        Hold("Aim", "AIM", "Aim", new Vector2(-220f, 200f), 100f, ControlTint);
        Hold("Reload", "R", "Reload", new Vector2(-220f, 80f), 90f, ControlTint);
        Hold("Jump", "JUMP", "Jump", new Vector2(-50f, 40f), 100f, ControlTint);
        // Duck and run are anchored bottom left, above the joystick: 270 is the ring's offset of
        // 40 plus its size of 220 plus a gap of 10.
        Hold("Crouch", "DUCK", "Crouch", new Vector2(160f, 270f), 80f, ControlTint, BottomLeft);
        Hold("Run", "RUN", "Run1", new Vector2(50f, 270f), 80f, ControlTint, BottomLeft);

        (HealthKits, Grenades) = HudButtons.Consumables(_controls, Notice("Health Full", "Health is full"));

        // The round buttons along the top step 80 units left, at -20, -100, -180 and -260; being
        // 70 wide, they keep gaps of 10. The last two are added by BuildInventory.
        var pause = Round("Pause", "II", new Vector2(-20f, 0f), 70f, ControlTint, TopRight, new Vector2(-20f, -20f));
        pause.gameObject.AddComponent<Button>().onClick.AddListener(() => Manager.TriggerScreenWithoutDelay(UIManagerScript.PauseScreen));
        var auto = Round("Auto Fire", "AUTO", Vector2.Zero, 70f, ControlTint, TopRight, new Vector2(-100f, -20f));
        auto.gameObject.AddComponent<Button>().onClick.AddListener(Manager.OnAutoFireClick);
        Manager.btnAutoFireImage = auto.GetComponent<Image>();
        // The disc goes in before the rounded panel, and swapping the two lines would swap their
        // places in the list.
        Manager.autoFireSprites.Add(SpriteArt.Disc(128));
        Manager.autoFireSprites.Add(SpriteArt.RoundedPanel(20, 4));

        var pickerRow = Place(_controls, "Weapon Rack", Top, new Vector2(0f, -16f), new Vector2(520f, 54f));
        Picker = pickerRow.gameObject.AddComponent<RangeWeaponPicker>();
        UiBuilder.Button(pickerRow, "Previous", "◀", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(64f, 50f), () => Picker.Step(-1));
        UiBuilder.Button(pickerRow, "Next", "▶", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(64f, 50f), () => Picker.Step(1));
        Label(Place(pickerRow, "Caption", Center, Vector2.Zero, new Vector2(380f, 50f)), "weapon rack", 22, Palette.TextDim);
    }

    private void Hold(string name, string caption, string button, Vector2 position, float size, Color tint, Vector2? anchor = null) =>
        HudButtons.Hold(_controls, name, caption, button, position, size, tint, anchor);

    private RectTransform Round(string name, string caption, Vector2 position, float size, Color tint, Vector2? anchor = null, Vector2? at = null) =>
        HudButtons.Round(_controls, name, caption, position, size, tint, anchor, at);

    /// <summary>
    /// Hangs from the canvas and not from the controls, so hiding the controls leaves it alone. It
    /// is returned inactive; whoever receives it activates it to show the message, with the hiding
    /// time set to 1.5 seconds.
    /// </summary>
    private GameObject Notice(string name, string text)
    {
        var rt = Place(Canvas, name, Center, new Vector2(0f, 120f), new Vector2(320f, 60f));
        Panel(rt, Palette.Panel, 14);
        Label(Fill(rt, "Caption"), text, 26, Palette.Text);
        rt.gameObject.AddComponent<BannerAutoHide>().seconds = 1.5f;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
