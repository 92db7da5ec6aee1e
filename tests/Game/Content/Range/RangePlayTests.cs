/*
 * Plays the shooting range headless through the same input sources and HUD buttons a player uses.
 * Each test builds the scene in a fresh engine, finds the player by tag, feeds axes, buttons or
 * clicks, and steps frames before it reads the result, since input only takes effect when the
 * engine steps. Together they cover aiming and headshots, the weapon set, the crouch tunnel, the
 * ladder and the pause card.
 */
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Kits.CombatText;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Range;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content.Range;

public class RangePlayTests
{
    private const int Sniper = 25;

    [Fact]
    public void The_player_turns_to_a_target_and_a_scoped_headshot_calls_the_hooks_with_the_crosshair_red_on_it()
    {
        using var t = new TestEngine();
        // Stored before the scene is built, so the carousel has the sniper weapon in hand by the
        // check after 60 frames.
        Prefs.SetInt("EquipedWeaponID", Sniper);
        Scenes.BuildNow(RangeScene.Build);
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        var body = GameObject.FindWithTag("Player")!;
        var look = body.GetComponent<BodyLook>()!;
        var carousel = body.GetComponent<WeaponCarousel>()!;
        var hud = UIManagerScript.Insatnce!;
        var manager = GameManagerScript.Instance!;
        t.Step(60);
        Assert.Equal(Sniper, carousel.currentWeapon);
        Assert.NotNull(carousel.InHand);

        // Face the side wall first: nothing on the enemy layer in view.
        look.Face(Vector3.UnitX);
        t.Step(3);
        Assert.Equal(Color.white, hud.crossHair!.color);

        // Turn back with the look axes to the head of the nearest target.
        var target = EngineObject.FindObjectsOfType<RangeTarget>().OrderBy(x => x.transform.position.Z).First();
        var head = target.GetComponentsInChildren<SphereCollider>().First(c => c.CompareTag("Headshot")).transform.position;
        var eye = Camera.main!.transform.position;
        var to = head - eye;
        // Yaw is measured from +Z towards +X, so an offset of (1, 0, 1) gives 45 degrees. Pitch
        // sets the height against the flat distance and is positive for a head above the eye.
        var yaw = MathF.Atan2(to.X, to.Z) * Mathf.Rad2Deg;
        var pitch = MathF.Atan2(to.Y, MathF.Sqrt(to.X * to.X + to.Z * to.Z)) * Mathf.Rad2Deg;
        var sensitivity = look.normalSensitivity;
        // Dividing by the sensitivity cancels the scaling in the look code, so the view turns by
        // the wanted angle. DeltaAngle takes the short way round: from 90 to -10 it gives -100.
        // Pitch is sent whole, which relies on the view being level after Face.
        hands.AddAxisDelta("Mouse X", Mathf.DeltaAngle(look.yaw, yaw) / sensitivity);
        hands.AddAxisDelta("Mouse Y", pitch / sensitivity);
        t.Step(2);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), hud.crossHair.color);

        hands.SetButton("Aim", true);
        t.Step(40);
        Assert.True(carousel.InHand!.IsAiming);
        Assert.True(hud.crossHair.color == new Color(1f, 0f, 0f, 1f));
        hands.TapButton("Fire");
        t.Step(2);

        Assert.Equal(1, manager.totalHeadshot);
        Assert.True(manager.headshot!.activeSelf);
        Assert.Equal(1, Prefs.GetInt("PlayerHeadshots"));
        Assert.Contains(EngineObject.FindObjectsOfType<FloatingCombatText>(), p => p.critical);
        Assert.True(target.IsDown);
        // One tap must cost exactly one round from a full magazine.
        Assert.Equal(Carousel(carousel).stats.Magazine - 1, Carousel(carousel).ammo);

        // Once the kick has settled, the fallen target has left the enemy layer: the crosshair is white again.
        t.Step(40);
        Assert.Equal(Color.white, hud.crossHair.color);
    }

    /// <summary>
    /// Returns the weapon in hand rather than the carousel; with empty hands it passes on null,
    /// which fails at the caller.
    /// </summary>
    private static WeaponFire Carousel(WeaponCarousel c) => c.InHand!;

    [Fact]
    public void The_range_holds_a_weapon_of_every_class_and_each_can_be_brought_up()
    {
        using var t = new TestEngine();
        Scenes.BuildNow(RangeScene.Build);
        var carousel = GameObject.FindWithTag("Player")!.GetComponent<WeaponCarousel>()!;
        Assert.Equal(32, carousel.weapons.Count);
        var classes = carousel.weapons.Select(w => w.GetComponent<WeaponFire>()!.stats.Class).Distinct().Count();
        // Equal counts mean that no weapon class is missing from the rack.
        Assert.Equal(Enum.GetValues<WeaponClass>().Length, classes);
        Assert.Equal(WeaponClass.RemoteDetonator, carousel.weapons[31].GetComponent<WeaponFire>()!.stats.Class);
        var picker = EngineObject.FindObjectOfType<RangeWeaponPicker>()!;
        t.Step(40);
        for (var step = 0; step < 32; step++)
        {
            picker.Step(1);
            t.Step(40);
            // Step 0 expects index 1 and step 31 expects index 0, so the walk must start at weapon
            // 0 and wrap after the last.
            Assert.Equal((step + 1) % 32, carousel.weapons.FindIndex(w => w.activeSelf));
        }
    }

    [Fact]
    public void A_crouched_player_fits_through_the_tunnel_and_cannot_stand_up_inside_it()
    {
        using var t = new TestEngine();
        Scenes.BuildNow(RangeScene.Build);
        var body = GameObject.FindWithTag("Player")!;
        var player = body.GetComponent<OutpostStrike.Game.Player.playercontroller>()!;
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        body.transform.position = new Vector3(9f, 0.05f, -3f);
        t.Step(30);
        hands.TapButton("Crouch");
        t.Step(5);
        Assert.True(player.crouching);
        hands.SetAxis("Vertical", 1f);
        // Walking from Z -3 to beyond 2 while crouched shows that the tunnel lets the player
        // through.
        t.Until(() => body.transform.position.Z > 2f, maxFrames: 600);
        hands.SetAxis("Vertical", 0f);
        hands.TapButton("Crouch");
        t.Step(5);
        // The second tap asks to stand up, and the player must still be crouching.
        Assert.True(player.crouching);
        Assert.InRange(body.transform.position.X, 8f, 10f);
    }

    [Fact]
    public void The_ladder_takes_the_player_up_onto_the_tower()
    {
        using var t = new TestEngine();
        Scenes.BuildNow(RangeScene.Build);
        var body = GameObject.FindWithTag("Player")!;
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        body.transform.position = new Vector3(-11.5f, 0.05f, 6f);
        body.GetComponent<BodyLook>()!.Face(-Vector3.UnitX);
        t.Step(30);
        hands.SetAxis("Vertical", 1f);
        // Both conditions matter: height alone would be met while still on the ladder, and X below
        // -13.5 shows the player has moved on from the start at -11.5.
        t.Until(() => body.transform.position.Y > 3.9f && body.transform.position.X < -13.5f, maxFrames: 900);
        hands.SetAxis("Vertical", 0f);
        // A second without input lets the player settle, so the height range proves there is floor
        // underfoot.
        t.Step(60);
        Assert.InRange(body.transform.position.Y, 3.9f, 4.2f);
    }

    [Fact]
    public void The_range_plays_with_the_mission_hud_its_weapon_rack_and_label_and_the_pause_card()
    {
        using var t = new TestEngine();
        Scenes.BuildNow(RangeScene.Build);
        var ui = new UiDriver(t);
        var carousel = GameObject.FindWithTag("Player")!.GetComponent<WeaponCarousel>()!;
        t.Step(40);
        ui.Tap(Key.Tab);
        Assert.False(ui.Find("HUD/Play/Status/Mission").activeSelf);
        Assert.False(ui.Find("HUD/Play/Status/Level").activeSelf);

        var first = carousel.InHand!;
        ui.Click("HUD/Play/Controls/Weapon Rack/Next");
        t.Step(40);
        var next = carousel.InHand!;
        Assert.NotSame(first, next);
        Assert.Equal(next.stats.Name, ui.Find<Text>("HUD/Play/Status/Weapon/Name").text);

        ui.Click("HUD/Play/Controls/Pause");
        t.Step(2);
        Assert.True(UIManagerScript.Insatnce!.isGamePause);
        ui.Click("HUD/Pause/Card/Resume");
        t.Step(2);
        Assert.False(ui.Find("HUD/Pause").activeSelf);
        Assert.False(UIManagerScript.Insatnce.isGamePause);
    }
}
