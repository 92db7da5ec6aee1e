/*
 * Drives the on-screen stick, look area and fire button with the mouse in the range scene, and
 * reads the results off the player's position, yaw and ammo.
 */
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.TouchControls;

public class TouchControlsTests
{
    [Fact]
    public void The_mouse_on_the_on_screen_controls_walks_looks_and_fires()
    {
        using var t = new TestEngine();
        Prefs.SetInt("EquipedWeaponID", 4);
        Scenes.BuildNow(RangeScene.Build);
        var ui = new UiDriver(t);
        var body = GameObject.FindWithTag("Player")!;
        var carousel = body.GetComponent<WeaponCarousel>()!;
        // The saved weapon comes up about half a second in, so 40 frames leave InHand set before
        // its ammo is read.
        t.Step(40);
        // The on-screen stick and buttons show only while the mouse is a pointer.
        ui.Tap(Key.Tab);

        var stick = ui.CenterOf("HUD/Play/Controls/Joystick");
        var start = body.transform.position;
        // Screen Y grows downward, so -80 pushes the stick up, which walks toward +Z.
        ui.PressAt(stick + new Vector2(0f, -80f));
        t.Step(30);
        ui.Release();
        Assert.True(body.transform.position.Z - start.Z > 1f);

        var yaw = body.GetComponent<BodyLook>()!.yaw;
        var pad = ui.CenterOf("HUD/Play/Look Area");
        ui.DragAt(pad, pad + new Vector2(120f, 0f));
        Assert.True(Mathf.DeltaAngle(yaw, body.GetComponent<BodyLook>()!.yaw) > 10f);

        var ammo = carousel.InHand!.ammo;
        ui.Hold("HUD/Play/Controls/Fire", 20);
        Assert.True(carousel.InHand.ammo < ammo - 2);
        // Five frames let the released trigger settle before reading the count that must then
        // hold.
        t.Step(5);
        var after = carousel.InHand.ammo;
        t.Step(20);
        Assert.Equal(after, carousel.InHand.ammo);
    }
}
