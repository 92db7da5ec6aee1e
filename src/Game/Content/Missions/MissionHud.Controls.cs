/*
 * Builds the touch side of the HUD: the look area, the joystick, the hold buttons and the row of
 * round buttons in the top-right corner. BuildControls creates the _controls group first, and Hold
 * and Round parent whatever they make to it, so it has to run before any other builder that calls
 * Round, such as those of the inventory and the shop. The groups, images and sprites are handed to
 * Manager through its lists and fields, and clicks go back to Manager's methods.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Kits.TouchControls;
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Missions;

public sealed partial class MissionHud
{
    private static readonly Color ControlTint = new(1f, 1f, 1f, 0.22f);
    private static readonly Color FireTint = new(0.95f, 0.35f, 0.25f, 0.45f);

    // The row of round buttons in the top-right corner stays clear of the team match's score panel in the middle.
    private const float CornerButton = 64f;
    /// <summary>
    /// Wider than the 64-unit button by 10, which is the gap between neighbours.
    /// </summary>
    private const float CornerSpacing = 74f;

    /// <summary>
    /// Parent of each button made by Hold and Round; null until BuildControls has run.
    /// </summary>
    private RectTransform _controls = null!;

    /// <summary>
    /// Offsets run leftwards from the right edge: place 0 gives -20, place 1 gives -94, place 5
    /// gives -390. Places 0 to 2 are used here, 3 and 4 by the inventory and 5 by the shop, so a
    /// new button needs a free number.
    /// </summary>
    private static float CornerX(int place) => -20f - place * CornerSpacing;

    private void BuildLookArea()
    {
        var area = Fill(Play, "Look Area");
        // Moves the left edge to 35% of the width, leaving the strip on the left free for the
        // joystick.
        area.anchorMin = new Vector2(0.35f, 0f);
        area.offsetMin = Vector2.Zero;
        // Fully transparent, yet needed: the image gives the area a surface that the pointer can
        // hit.
        area.gameObject.AddComponent<Image>().color = new Color(0f, 0f, 0f, 0f);
        area.gameObject.AddComponent<TouchLookArea>();
        Manager.controllerUI.Add(area.gameObject);
        Manager.otherUI.Add(area.gameObject);
    }

    private void BuildControls()
    {
        _controls = Fill(Play, "Controls");
        // Registering the group's root covers its children too, including buttons that the
        // inventory and the shop add later. Unlike the look area, the group also joins soloModeUI.
        Manager.controllerUI.Add(_controls.gameObject);
        Manager.otherUI.Add(_controls.gameObject);
        Manager.soloModeUI.Add(_controls.gameObject);

        var ring = Place(_controls, "Joystick", BottomLeft, new Vector2(40f, 40f), new Vector2(220f, 220f));
        Picture(ring, SpriteArt.Disc(128), ControlTint);
        var knob = Place(ring, "Knob", Center, Vector2.Zero, new Vector2(90f, 90f));
        // The knob ignores the pointer so that touches on it land on the ring, which carries the
        // TouchJoystick.
        Picture(knob, SpriteArt.Disc(64), new Color(1f, 1f, 1f, 0.5f)).raycastTarget = false;
        ring.gameObject.AddComponent<TouchJoystick>().knob = knob;

        Manager.btnFire = Hold("Fire", "FIRE", "Fire", new Vector2(-50f, 170f), 150f, FireTint);
        // The Hold calls inside the list create the buttons as well as listing them, so removing
        // an entry removes the button itself. Fire is built beforehand because Manager keeps a
        // reference to it as well.
        _controls.gameObject.AddComponent<PointerOnlyControls>().controls =
        [
            ring.gameObject,
            Manager.btnFire,
            Hold("Aim", "AIM", "Aim", new Vector2(-220f, 200f), 100f, ControlTint),
            Hold("Reload", "R", "Reload", new Vector2(-220f, 80f), 90f, ControlTint),
            Hold("Jump", "JUMP", "Jump", new Vector2(-50f, 40f), 100f, ControlTint),
            Hold("Crouch", "DUCK", "Crouch", new Vector2(160f, 270f), 80f, ControlTint, BottomLeft),
            Hold("Run", "RUN", "Run1", new Vector2(50f, 270f), 80f, ControlTint, BottomLeft),
        ];

        BuildConsumables();

        var pause = Round("Pause", "II", Vector2.Zero, CornerButton, ControlTint, TopRight, new Vector2(CornerX(0), -BannerClearance));
        pause.gameObject.AddComponent<Button>().onClick.AddListener(() => Manager.TriggerScreenWithoutDelay(UIManagerScript.PauseScreen));
        var auto = Round("Auto Fire", "AUTO", Vector2.Zero, CornerButton, ControlTint, TopRight, new Vector2(CornerX(1), -BannerClearance));
        auto.gameObject.AddComponent<Button>().onClick.AddListener(Manager.OnAutoFireClick);
        Manager.btnAutoFireImage = auto.GetComponent<Image>();
        // List order matters: the plain disc takes index 0 and the ring, the picture for auto-fire
        // being on, index 1. The sound sprites below follow the same order of off before on, with
        // the crossed disc first.
        Manager.autoFireSprites.Add(SpriteArt.Disc(128));
        Manager.autoFireSprites.Add(MissionArt.Ring);
        var sound = Round("Sound", "SFX", Vector2.Zero, CornerButton, ControlTint, TopRight, new Vector2(CornerX(2), -BannerClearance));
        sound.gameObject.AddComponent<Button>().onClick.AddListener(() => Manager.OnSoundClick(true));
        Manager.btnIsMusic = sound.GetComponent<Image>();
        Manager.onOffSprites.Add(MissionArt.Crossed);
        Manager.onOffSprites.Add(SpriteArt.Disc(128));
    }

    /// <summary>
    /// The notice is created hidden and passed along, so the consumable buttons have something to
    /// show when health is already full.
    /// </summary>
    private void BuildConsumables() =>
        (HealthKits, Grenades) = HudButtons.Consumables(_controls, Notice("Health Full", "Health is full"));

    private GameObject Hold(string name, string caption, string button, Vector2 position, float size, Color tint, Vector2? anchor = null) =>
        HudButtons.Hold(_controls, name, caption, button, position, size, tint, anchor);

    private RectTransform Round(string name, string caption, Vector2 position, float size, Color tint, Vector2? anchor = null, Vector2? at = null) =>
        HudButtons.Round(_controls, name, caption, position, size, tint, anchor, at);

    /// <summary>
    /// Builds a hidden message panel and returns it for the caller to activate. It hangs on the
    /// canvas and not on the controls, so hiding the controls leaves it visible; its AutoDisabler
    /// is set to 1.5.
    /// </summary>
    private GameObject Notice(string name, string text)
    {
        var rt = Place(Canvas, name, Center, new Vector2(0f, 120f), new Vector2(320f, 60f));
        Panel(rt, Palette.Panel, 14);
        Label(Fill(rt, "Caption"), text, 26, Palette.Text);
        rt.gameObject.AddComponent<OutpostStrike.Game.Behaviours.AutoDisabler>().time = 1.5f;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }
}
