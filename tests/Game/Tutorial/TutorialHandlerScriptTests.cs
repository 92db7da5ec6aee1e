/*
 * Plays the warehouse tutorial by calling its triggers, moving the player and opening and closing
 * the weapon shop, then reads the current step. The path is look, move, fire, hit, switch, mission
 * and over. Triggers or the closing shop cause most moves, but the switch step comes by itself
 * some time after the hit step, and the end some time after the mission starts. The tests
 * therefore mix calls in the right order with early, repeated and late ones, which must leave the
 * step as it was.
 */
using OutpostStrike.Game.Content.Tutorial;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Tutorial;
using OutpostStrike.Game.Weapons;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Tutorial;

/// <summary>The tutorial's order of steps in the warehouse: each starts once, from the step before it, and late calls change nothing.</summary>
public sealed class TutorialHandlerScriptTests
{
    [Fact]
    public void The_fire_zone_starts_the_fire_step_once_and_only_for_the_player()
    {
        using var t = WarehouseSceneTests.Start();
        var tutorial = Handler();
        t.Step(45);
        tutorial.TriggerLookAreaT();
        tutorial.TriggerJoyStickTutorial();
        t.Step(2);
        var zone = tutorial.fireTriggerer!.GetComponent<TriggeringFireTutorial>()!;

        // A body with a collider and a rigidbody can set off a trigger zone as the player does, so
        // this shows that the zone checks who enters; isOnce must stay unset for the player's
        // visit.
        var grenade = new GameObject("Grenade");
        grenade.transform.position = Warehouse.FireZone + new Vector3(0f, 1f, 0f);
        grenade.AddComponent<SphereCollider>().radius = 0.2f;
        grenade.AddComponent<Rigidbody>();
        t.Step(30);
        Assert.Equal(TutorialHandlerScript.StepMove, tutorial.Step);
        Assert.False(zone.isOnce);

        var player = EngineObject.FindObjectOfType<playercontroller>()!;
        Teleport(t, player, Warehouse.FireZone);
        Assert.Equal(TutorialHandlerScript.StepFire, tutorial.Step);
        Assert.False(zone.effect!.activeSelf);
        Assert.True(zone.fireBoardAnimator!.enabled);

        // Moves on to the hit step first, so that walking into the zone again would show as a fall
        // back to the fire step.
        tutorial.TriggerWeaponSwitcherTutorial();
        Teleport(t, player, Warehouse.PlayerStart);
        Teleport(t, player, Warehouse.FireZone);
        Assert.Equal(TutorialHandlerScript.StepHit, tutorial.Step);
    }

    [Fact]
    public void The_shop_completes_the_tutorial_on_its_switch_step_and_not_before()
    {
        using var t = WarehouseSceneTests.Start();
        var tutorial = Handler();
        var shop = EngineObject.FindObjectOfType<InGAmeWeaponSelectionHandler>(includeInactive: true)!;
        var hud = UIManagerScript.Insatnce!;
        t.Step(45);
        tutorial.TriggerLookAreaT();
        tutorial.TriggerJoyStickTutorial();
        tutorial.TriggerFireTutorial();
        // Closing the shop counts only on the switch step. It is tried here during fire and again
        // during hit, and neither may move the tutorial on.
        CloseShop(t, shop);
        Assert.Equal(TutorialHandlerScript.StepFire, tutorial.Step);
        tutorial.TriggerWeaponSwitcherTutorial();
        CloseShop(t, shop);
        Assert.Equal(TutorialHandlerScript.StepHit, tutorial.Step);
        Assert.False(tutorial.enemies!.activeSelf);

        // The switch step arrives after a delay, so the test polls for up to six seconds instead
        // of calling a trigger.
        t.Until(() => tutorial.Step == TutorialHandlerScript.StepSwitch, 60 * 6);
        CloseShop(t, shop);
        Assert.Equal(TutorialHandlerScript.StepMission, tutorial.Step);
        Assert.True(tutorial.enemies!.activeSelf);
        Assert.All(hud.controllerUI, ui => Assert.True(ui.activeSelf));
    }

    [Fact]
    public void Stale_calls_of_earlier_steps_change_nothing_and_nothing_runs_once_it_is_switched_off()
    {
        using var t = WarehouseSceneTests.Start();
        var tutorial = Handler();
        var shop = EngineObject.FindObjectOfType<InGAmeWeaponSelectionHandler>(includeInactive: true)!;
        t.Step(45);
        tutorial.TriggerLookAreaT();
        tutorial.TriggerJoyStickTutorial();
        tutorial.TriggerFireTutorial();
        tutorial.TriggerWeaponSwitcherTutorial();
        // Hits go on while the enemy folds up; they must not schedule the switch step again.
        for (var second = 0; second < 5; second++)
        {
            t.Step(60);
            tutorial.TriggerWeaponSwitcherTutorial();
        }
        t.Until(() => tutorial.Step == TutorialHandlerScript.StepSwitch, 60 * 2);
        CloseShop(t, shop);
        var fire = tutorial.btnFire[0];
        // Out-of-order calls after the mission started.
        tutorial.TriggerLookAreaT();
        tutorial.TriggerFireTutorial();
        tutorial.TriggerSwitchTutorialWithDelay();
        Assert.Equal(TutorialHandlerScript.StepMission, tutorial.Step);
        // The lesson text is checked as well as the step, since a late call could replace the text
        // and leave the step number alone.
        Assert.Equal(WarehouseScene.Lessons[4], tutorial.desTM!.text);

        // Twelve seconds are enough for the mission step to end and the handler to switch itself
        // off, with the fire button back and unlocked.
        t.Step(60 * 12);
        Assert.True(fire.activeSelf);
        Assert.False(UIManagerScript.Insatnce!.isFireLocked);
        Assert.Equal(TutorialHandlerScript.StepOver, tutorial.Step);
        Assert.False(tutorial.gameObject.activeSelf);
        Assert.Null(EngineObject.FindObjectOfType<IWeaponSwitchTutorial>());

        tutorial.TriggerWeaponSwitcherTutorial();
        tutorial.TriggerMissionTutorialComplete();
        // Waits six seconds so that anything the two late calls had scheduled would have time to
        // show.
        t.Step(60 * 6);
        Assert.Equal(TutorialHandlerScript.StepOver, tutorial.Step);
        Assert.False(tutorial.tutorialDialogue!.activeSelf);
        Assert.True(fire.activeSelf);
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    private static TutorialHandlerScript Handler() => EngineObject.FindObjectOfType<TutorialHandlerScript>()!;

    /// <summary>
    /// Opens the shop and closes it through its own method, which is how the tutorial learns of it;
    /// the steps on both sides let each change take effect.
    /// </summary>
    private static void CloseShop(TestEngine t, InGAmeWeaponSelectionHandler shop)
    {
        shop.gameObject.SetActive(true);
        t.Step(2);
        shop.DisableAllScreens();
        t.Step(2);
    }

    private static void Teleport(TestEngine t, playercontroller player, Vector3 at)
    {
        var controller = player.GetComponent<CharacterController>()!;
        // An enabled CharacterController can override a position written straight to the
        // transform, so it is off during the move. The player lands 0.1 above the floor, and five
        // steps give the physics time to report the zone.
        controller.enabled = false;
        player.transform.position = at + new Vector3(0f, 0.1f, 0f);
        controller.enabled = true;
        t.Step(5);
    }
}
