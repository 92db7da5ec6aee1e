/*
 * Boots a scene with a given grenade stock, presses the "Grenade" key once and compares the saved
 * count and the presence of a ThrownGrenade with the expected result.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content.Missions;

public class GrenadeKeyTests
{
    [Theory]
    [InlineData("Range", 2, 1, true)]
    [InlineData("Range", 0, 0, false)]
    [InlineData("MissionTest", 2, 1, true)]
    public void The_grenade_key_throws_only_while_the_hud_button_has_grenades(string scene, int stock, int left, bool thrown)
    {
        var scenes = GameScenes.Create();
        using var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 5, NoAds = true });
        scenes.PrepareDirectStart!();
        // Set before Boot so that the scene starts with this stock.
        Prefs.SetInt("haveGrenades", stock);
        t.Engine.Boot(scene);
        var keys = t.Engine.GetSystem<InputSystem>().Source("keyboard-mouse");
        t.Step(60);
        keys.SetButton("Grenade", true);
        // The key stays down for three steps, yet a stock of 2 must drop to 1, not further.
        t.Step(3);
        keys.SetButton("Grenade", false);
        t.Step(3);
        Assert.Equal(left, Prefs.GetInt("haveGrenades"));
        Assert.Equal(thrown, EngineObject.FindObjectOfType<ThrownGrenade>() is not null);
    }
}
