/*
 * Plays the tutorial through in one long test, from the look lesson to the mission-complete
 * screen. Start boots an engine with a fixed seed and builds the warehouse scene; the test then
 * waits for or checks a tutorial step before doing what that step asks for. The order matters,
 * because the walk, the shot and the closed shop move the tutorial on, and later checks rely on
 * the state they leave behind. Walk carries the player to a goal one engine step at a time.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Tutorial;
using OutpostStrike.Game.Kits.Combat;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Tutorial;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Tutorial;

/// <summary>The tutorial mission in its real scene, played through by the controls from the first lesson to the won mission.</summary>
public sealed class WarehouseSceneTests
{
    [Fact]
    public void The_lessons_run_look_move_fire_switch_and_the_cleared_hall_wins_the_mission()
    {
        using var t = Start();
        var hud = UIManagerScript.Insatnce!;
        var tutorial = EngineObject.FindObjectOfType<TutorialHandlerScript>()!;
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        var carousel = EngineObject.FindObjectOfType<OutpostStrike.Game.Kits.Weapons.WeaponCarousel>()!;
        var fireHolder = tutorial.btnFire[0];
        t.Step(45);
        Assert.All(hud.controllerUI, ui => Assert.False(ui.activeSelf));
        Assert.False(fireHolder.activeSelf);

        // The trigger is locked before the fire lesson, keys and mouse included.
        var ammo = carousel.InHand!.ammo;
        // Holding the button for 30 steps gives the weapon ample time to spend a round, so an
        // unchanged count shows that the lock covers the input itself and not just the hidden fire
        // button.
        hands.SetButton("Fire", true);
        t.Step(30);
        hands.SetButton("Fire", false);
        Assert.Equal(ammo, carousel.InHand!.ammo);

        t.Until(() => tutorial.Step == TutorialHandlerScript.StepLook, 60 * 3);
        Assert.Equal(WarehouseScene.Lessons[0], tutorial.desTM!.text);
        Assert.True(tutorial.lookAreaTutorial!.activeSelf);
        t.Until(() => tutorial.Step == TutorialHandlerScript.StepMove, 60 * 5);
        Assert.Equal(WarehouseScene.Lessons[1], tutorial.desTM.text);
        Assert.False(tutorial.lookAreaTutorial.activeSelf);
        Assert.True(tutorial.fireTriggerer!.activeSelf);

        Walk(t, player, Warehouse.FireZone);
        Assert.Equal(TutorialHandlerScript.StepFire, tutorial.Step);
        Assert.Equal(WarehouseScene.Lessons[2], tutorial.desTM.text);
        Assert.True(fireHolder.activeSelf);

        var target = tutorial.demoEnemy!.transform.Find("Body/Hips/Torso")!.position;
        var eye = EngineObject.FindObjectOfType<OutpostStrike.Game.Kits.Weapons.CameraLook>()!;
        // The aim is split between two components: the body turns to the direction with its height
        // removed, and the eye takes the pitch. Aiming at the torso also matters for the check
        // below that no headshot was counted.
        var look = target - eye.transform.position;
        player.GetComponent<OutpostStrike.Game.Kits.Weapons.BodyLook>()!.Face(look with { Y = 0f });
        eye.FacePitch(look);
        t.Step(5);
        hands.SetButton("Fire", true);
        t.Until(() => tutorial.Step == TutorialHandlerScript.StepHit, 90);
        hands.SetButton("Fire", false);
        Assert.Equal(0, GameManagerScript.Instance!.totalHeadshot);

        t.Until(() => tutorial.Step == TutorialHandlerScript.StepSwitch, 60 * 6);
        Assert.True(t.Logged("Swicher T Triggered!"));
        Assert.False(fireHolder.activeSelf);
        Assert.True(tutorial.weaponSwitcherTutorial!.activeSelf);
        t.Step(10);
        Assert.False(tutorial.demoEnemy.activeSelf);

        var shop = EngineObject.FindObjectOfType<InGAmeWeaponSelectionHandler>(includeInactive: true)!;
        // Opening and closing the shop is enough to complete the switch step; no weapon has to be
        // picked.
        shop.gameObject.SetActive(true);
        t.Step(2);
        shop.DisableAllScreens();
        t.Step(2);
        Assert.Equal(TutorialHandlerScript.StepMission, tutorial.Step);
        Assert.Equal(WarehouseScene.Lessons[4], tutorial.desTM.text);
        Assert.False(tutorial.blocker!.activeSelf);
        Assert.True(tutorial.enemies!.activeSelf);
        Assert.True(fireHolder.activeSelf);
        Assert.All(hud.controllerUI, ui => Assert.True(ui.activeSelf));

        t.Step(60 * 6);
        Assert.False(tutorial.gameObject.activeSelf);
        var complete = hud.Screens[UIManagerScript.MissionCompleteScreen];
        var killed = 0;
        // Living soldiers are looked for again after every 10 steps, so one that becomes active
        // later is still hit. The IsDead check keeps a soldier from being counted twice, which the
        // exact total of 4 depends on.
        for (var frames = 0; frames < 60 * 30 && !complete.activeSelf; frames += 10)
        {
            foreach (var soldier in EngineObject.FindObjectsOfType<HealthScript>())
                if (!soldier.IsDead)
                {
                    DamageRoute.Apply(soldier.gameObject, DamageRecord.Shot(10000f, 0, Teams.A));
                    killed++;
                }
            t.Step(10);
        }
        Assert.Equal(4, killed);
        Assert.True(complete.activeSelf);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    internal static TestEngine Start()
    {
        var scenes = GameScenes.Create();
        var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 5, NoAds = true, SystemMemoryMB = 8000 });
        scenes.PrepareDirectStart!();
        Scenes.BuildNow(WarehouseScene.Build);
        return t;
    }

    private static void Walk(TestEngine t, playercontroller player, Vector3 goal)
    {
        var body = player.transform;
        var controller = player.GetComponent<CharacterController>()!;
        // The with expression binds tighter than the minus, so only horizontal distance counts. A
        // goal 5 units away is reached after about 48 steps of 0.1, when 0.2 remain.
        for (var frames = 0; (goal - body.position with { Y = goal.Y }).Length() > 0.2f; frames++)
        {
            var step = (goal - body.position) with { Y = 0f };
            controller.Move(Vector3.Normalize(step) * MathF.Min(step.Length(), 0.1f) + new Vector3(0f, -0.05f, 0f));
            t.Step();
            // 600 steps of at most 0.1 cover 60 units, so a longer walk would fail here even with
            // nothing in its way.
            Assert.True(frames < 600, $"the walk stuck at {body.position}");
        }
        t.Step(3);
    }
}
