/*
 * Checks that grenades thrown and grenades spent stay equal in the test mission. Start boots it
 * with three in stock, and each test then compares the ThrownGrenade objects in the scene with
 * both the saved count and the handler's own counter.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content.Missions;

/// <summary>In the test mission: every grenade that flies is one spent, and a press that throws nothing spends nothing.</summary>
public sealed class GrenadeThrowTests
{
    private static TestEngine Start()
    {
        var scenes = GameScenes.Create();
        var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 5, NoAds = true, SystemMemoryMB = 8000 });
        scenes.PrepareDirectStart!();
        // The stock is saved before Boot so that the handler's counter starts from three as well.
        SavedGame.Grenades = 3;
        t.Engine.Boot(MissionTestScene.Name);
        t.Step(60);
        return t;
    }

    private static int Flying => EngineObject.FindObjectsOfType<ThrownGrenade>().Count;

    private static GrenadeHandlerScript Stock => EngineObject.FindObjectOfType<GrenadeHandlerScript>()!;

    [Fact]
    public void A_press_on_the_grenade_button_released_off_it_throws_one_and_spends_one()
    {
        using var t = Start();
        var ui = new UiDriver(t);
        var button = Stock.btnGrenade!;
        var centre = RectTransform.Of(button.gameObject).ScreenRect.center;
        ui.PressAt(centre);
        // The pointer leaves the button before release, so a throw that waited for a full click
        // would not happen here.
        ui.MoveTo(centre + new Vector2(-300f, 0f));
        ui.Release();
        t.Step(5);
        Assert.Equal(1, Flying);
        Assert.Equal((2, 2), (SavedGame.Grenades, Stock.grenadeCounter));
        Assert.Equal("2", Stock.grenadeCounterTM!.text);
    }

    [Fact]
    public void The_grenade_key_during_a_weapon_switch_throws_nothing_and_spends_nothing()
    {
        using var t = Start();
        var hands = t.Engine.GetSystem<InputSystem>().Source("player");
        var carousel = GameObject.FindWithTag("Player")!.GetComponent<WeaponCarousel>()!;
        // Picks whichever of 17 and 24 is not current, so that a real switch begins.
        carousel.SwitchWeaponWithIndex(carousel.currentWeapon == 17 ? 24 : 17);
        // Fifteen steps in, the hands are empty; the key has to be pressed inside this gap.
        t.Step(15);
        Assert.Null(carousel.InHand);
        hands.SetButton("Grenade", true);
        t.Step(2);
        hands.SetButton("Grenade", false);
        // Long enough for the switch to end, which also shows that the refused press is not kept
        // and thrown later.
        t.Step(60);
        Assert.Equal(0, Flying);
        Assert.Equal((3, 3), (SavedGame.Grenades, Stock.grenadeCounter));

        // With a weapon in hand again, the key throws one and spends one.
        hands.SetButton("Grenade", true);
        t.Step(2);
        hands.SetButton("Grenade", false);
        t.Step(5);
        Assert.Equal(1, Flying);
        Assert.Equal(2, SavedGame.Grenades);
    }
}
