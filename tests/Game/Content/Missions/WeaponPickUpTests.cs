/*
 * Drives the weapon drop in a booted mission scene: an enemy's place is stood in for by an empty
 * object, the manager is told to show the pick-up there, and the player's controller is walked
 * into it. Boot must come before the lookups, because the manager, player and carousel exist only
 * once the scene has been built and stepped.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content.Missions;

public class WeaponPickUpTests
{
    [Fact]
    public void A_dropped_weapon_shows_one_model_where_the_enemy_fell_and_lends_its_gun_to_the_player_who_walks_over_it()
    {
        var scenes = GameScenes.Create();
        using var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 5, NoAds = true, SystemMemoryMB = 8000 });
        scenes.PrepareDirectStart!();
        MMStats.Instance!.selectedLevelID = 0;
        t.Engine.Boot(MissionTestScene.Name);
        t.Step(3);
        var manager = GameManagerScript.Instance!;
        var body = GameObject.FindWithTag("Player")!;
        var carousel = body.GetComponent<WeaponCarousel>()!;

        var fallen = new GameObject("fallen");
        fallen.transform.position = body.transform.position + new Vector3(0f, 0f, 3f);
        manager.EnablingWeaponPickUp(fallen);
        var pickUp = manager.weaponPickUp!;
        Assert.True(pickUp.activeInHierarchy);
        Assert.Equal(fallen.transform.position, manager.weaponPickHolder!.transform.position);
        // The renderer named Pad is left out of the count, so one other renderer must remain.
        Assert.Single(pickUp.GetComponentsInChildren<MeshRenderer>(), r => r.gameObject.name != "Pad");

        var controller = body.GetComponent<CharacterController>()!;
        // Sixty moves of 0.1 cover at most 6 units, enough for a weapon 3 units ahead; the loop
        // ends early once the pick-up switches itself off.
        for (var i = 0; i < 60 && pickUp.activeSelf; i++)
        {
            controller.Move(new Vector3(0f, 0f, 0.1f));
            t.Step(1, 0.02);
        }
        Assert.False(pickUp.activeSelf);
        var lent = carousel.equipWeapon;
        // The first two table entries do not count as a valid loan.
        Assert.Contains(lent, OutpostStrike.Game.Content.Weapons.WeaponTable.Tags.Skip(2).Select(tag => tag.CarouselId));
        Assert.Equal(24, Prefs.GetInt("EquipedWeaponID"));
    }
}
