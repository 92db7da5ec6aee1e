/*
 * Adds the lesson box, three pointers and the shop highlight to a mission HUD that already exists,
 * and hands them to the tutorial handler. Build creates them hidden. Pointer makes a captioned
 * panel, and OnShown ties a callback to its being enabled, so activating a pointer is what brings
 * up the matching control. Build finds existing controls by object name, so those names are part
 * of the contract.
 */
using System.Numerics;
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Tutorial;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Tutorial;

/// <summary>
/// The tutorial's part of the mission HUD: the lesson box, and a pointer per lesson that names the
/// control on screen and its key. Each pointer brings up the control it points at; the shop button
/// waits for its own lesson, and the fire button sits in a holder the tutorial switches.
/// </summary>
internal static class TutorialHud
{
    public const string LookCaption = "◀  DRAG HERE TO LOOK  ▶\nor move the mouse";
    public const string MoveCaption = "MOVE\nstick or W A S D";
    public const string ShopCaption = "▲ OPEN THE SHOP\nclick it or press B";

    private static readonly Color PointerTint = Color.FromBytes(20, 120, 190, 220);

    /// <summary>
    /// Needs a HUD whose fire button, look area and shop button are already built, because it moves
    /// or looks up each of them.
    /// </summary>
    public static void Build(MissionHud hud, TutorialHandlerScript handler, LevelHandlerScript level)
    {
        var play = hud.Play;
        var dialogue = Place(play, "Tutorial Dialogue", Top, new Vector2(0f, -150f), new Vector2(820f, 92f));
        Panel(dialogue, Palette.Panel, 16);
        handler.desTM = Label(Fill(dialogue, "Text", 14f), "", 28, Palette.Text, bold: true).ShrinkToFit(18);
        dialogue.gameObject.SetActive(false);
        handler.tutorialDialogue = dialogue.gameObject;

        // Looked up by name: renaming the HUD object makes this lookup fail while the tutorial is
        // being built.
        var lookArea = play.transform.Find("Look Area")!.gameObject;
        handler.lookAreaTutorial = Pointer(play, "Look Pointer", new Vector2(0.7f, 0.3f), Vector2.Zero, new Vector2(420f, 90f), LookCaption);
        // Showing this pointer also starts the countdown to the joystick lesson, so the look
        // lesson leads on by itself.
        OnShown(handler.lookAreaTutorial, () =>
        {
            lookArea.SetActive(true);
            handler.TriggerJoyStickTutorialWithDelay();
        });

        var controls = hud.Controls;
        handler.joystickTutorial = Pointer(play, "Joystick Pointer", BottomLeft, new Vector2(150f, 300f), new Vector2(260f, 80f), MoveCaption);
        OnShown(handler.joystickTutorial, () => controls.SetActive(true));

        // The holder fills the controls' area, and the false below keeps the button's local
        // placement. Switching the holder then hides or shows the button without touching the
        // button's own active state.
        var fireHolder = Fill(controls.GetComponent<RectTransform>()!, "Fire Holder");
        hud.Manager.btnFire!.transform.SetParent(fireHolder.transform, false);
        handler.btnFire.Add(fireHolder.gameObject);

        var shopButton = controls.transform.Find("Shop Button")!.gameObject;
        // The level switches the shop button off at its start; the shop pointer's callback below
        // switches it on again.
        level.objDisableOnStart.Add(shopButton);
        var ring = Place(shopButton.GetComponent<RectTransform>()!, "Shop Highlight", Center, Vector2.Zero, new Vector2(96f, 96f));
        // The ring lies over the shop button, so it must not catch the click meant for it.
        Picture(ring, MissionArt.Ring, Palette.Accent).raycastTarget = false;
        ring.gameObject.SetActive(false);
        handler.SwitcherT = ring.gameObject;
        handler.weaponSwitcherTutorial = Pointer(play, "Shop Pointer", TopRight, new Vector2(-340f, -190f), new Vector2(300f, 80f), ShopCaption);
        OnShown(handler.weaponSwitcherTutorial, () =>
        {
            // The shop button is a child of the controls and can't appear while they are inactive,
            // so both are switched on.
            controls.SetActive(true);
            shopButton.SetActive(true);
            ring.gameObject.SetActive(true);
        });
    }

    /// <summary>
    /// Returns the pointer inactive, so listeners added afterwards are in place before it is first
    /// shown. Neither panel nor caption takes clicks, which leaves the controls beneath usable.
    /// </summary>
    private static GameObject Pointer(RectTransform play, string name, Vector2 anchor, Vector2 at, Vector2 size, string caption)
    {
        var rt = Place(play, name, anchor, at, size);
        Panel(rt, PointerTint, 14).raycastTarget = false;
        Label(Fill(rt, "Caption", 6f), caption, 22, Palette.Text, bold: true).raycastTarget = false;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    private static void OnShown(GameObject pointer, Action shown) => pointer.AddComponent<EnableDisableHelper>()._onenable.AddListener(shown);
}
