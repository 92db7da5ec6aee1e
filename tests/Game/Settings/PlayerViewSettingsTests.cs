/*
 * Changes settings while a player rig is running and checks what the camera, the view and the
 * weapon do. Each test starts an engine, builds a PlayerRig, lets it settle and then feeds button
 * or axis input, with enough simulated time for the movement to end. Settings are changed in
 * mid-play, so the tests also show that no restart is needed.
 */
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Settings;
using OutpostStrike.Tests.Game.Player;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Settings;

/// <summary>The settings as the player in play feels them: field of view, inverted look, aim and crouch modes.</summary>
public class PlayerViewSettingsTests
{
    /// <summary>
    /// Switches to the weapon at index 3 and waits 1.2 seconds for it to be in hand. The exception
    /// names the cause at once if the switch left the hand empty.
    /// </summary>
    private static WeaponFire Weapon(PlayerRig rig)
    {
        rig.Player.Carousel.SwitchWeaponWithIndex(3);
        rig.Seconds(1.2f);
        return rig.Player.Carousel.InHand ?? throw new InvalidOperationException("No weapon in hand.");
    }

    [Fact]
    public void The_field_of_view_goes_to_the_camera_at_once_and_not_to_the_gun()
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        rig.Settle();
        // Taken before the setting changes, as the value the gun must keep at both ends of the
        // range.
        var gun = rig.Player.Camera.viewModelFieldOfView;
        foreach (var across in new[] { 60f, 110f })
        {
            PlayerSettings.FieldOfView = across;
            t.Step();
            Assert.Equal(PlayerSettings.VerticalFor(across), rig.Player.Camera.fieldOfView, 3);
            Assert.Equal(gun, rig.Player.Camera.ViewModelFieldOfView);
        }
        // The setting is measured across the screen and the camera takes the angle from top to
        // bottom. On a 16:9 view, 110 degrees gives 2 * atan(tan(55°) * 9 / 16), about 77.5, and
        // 60 gives about 36.
        Assert.InRange(PlayerSettings.VerticalFor(110f), 77f, 78f);
        Assert.InRange(PlayerSettings.VerticalFor(60f), 35f, 37f);
    }

    [Fact]
    public void Aiming_narrows_any_field_of_view_by_the_same_part()
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        rig.Settle();
        var weapon = Weapon(rig);
        var zooms = new List<float>();
        foreach (var across in new[] { 60f, 110f })
        {
            PlayerSettings.FieldOfView = across;
            rig.Input.SetButton("Aim", true);
            rig.Seconds(1f);
            Assert.True(weapon.IsAiming);
            // Dividing by 360 turns a full angle in degrees into half of it in radians. The ratio
            // of the two tangents is the part of the view left when aiming: 1 is no zoom, and
            // smaller is narrower. Angles alone would not compare evenly between 60 and 110.
            zooms.Add(MathF.Tan(rig.Player.Camera.fieldOfView * MathF.PI / 360f) / MathF.Tan(PlayerSettings.VerticalFor(across) * MathF.PI / 360f));
            // Aim is released and given a second to end, so that the next round starts from the
            // unaimed view.
            rig.Input.SetButton("Aim", false);
            rig.Seconds(1f);
        }
        Assert.True(zooms[0] < 0.9f);
        Assert.Equal(zooms[0], zooms[1], 2);
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void Inverted_look_turns_the_view_the_other_way(bool inverted, float sign)
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        rig.Settle();
        PlayerSettings.InvertLook = inverted;
        t.Step();
        var before = rig.Player.CameraLook.pitch;
        rig.Input.AddAxisDelta("Mouse Y", 2f);
        t.Step();
        // The sign of the change is compared, so neither the starting pitch nor the look speed
        // matters.
        Assert.Equal(sign, MathF.Sign(rig.Player.CameraLook.pitch - before));
    }

    [Fact]
    public void Toggled_aim_stays_on_from_one_press_to_the_next_and_held_aim_ends_on_release()
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        rig.Settle();
        var weapon = Weapon(rig);
        // Aim is held by default, so a tap has ended well before the check at 0.3 seconds.
        rig.Input.TapButton("Aim");
        rig.Seconds(0.3f);
        Assert.False(weapon.IsAiming);

        PlayerSettings.AimToggle = true;
        rig.Input.TapButton("Aim");
        rig.Seconds(0.3f);
        Assert.True(weapon.IsAiming);
        rig.Input.TapButton("Aim");
        rig.Seconds(0.3f);
        Assert.False(weapon.IsAiming);
    }

    [Fact]
    public void Held_crouch_lasts_while_the_button_is_down_and_toggled_crouch_from_press_to_press()
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        rig.Settle();
        // Crouch starts in toggle mode, the opposite of aim, so here the first tap must last and
        // the second must end it.
        rig.Input.TapButton("Crouch");
        rig.Seconds(0.3f);
        Assert.True(rig.Controller.crouching);
        rig.Input.TapButton("Crouch");
        rig.Seconds(0.3f);
        Assert.False(rig.Controller.crouching);

        // The mode is changed while the player stands, so no earlier crouch carries over into the
        // held case.
        PlayerSettings.CrouchToggle = false;
        rig.Input.SetButton("Crouch", true);
        rig.Seconds(0.3f);
        Assert.True(rig.Controller.crouching);
        rig.Input.SetButton("Crouch", false);
        rig.Seconds(0.3f);
        Assert.False(rig.Controller.crouching);
    }
}
