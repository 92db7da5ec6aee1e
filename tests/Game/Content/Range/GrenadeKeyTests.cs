/*
 * Holds the keyboard's grenade button for a few frames on the range, then compares the stored
 * stock and the presence of a thrown grenade with each row.
 */
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content.Range;

public class GrenadeKeyTests
{
    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(0, 0, false)]
    public void The_grenade_key_throws_only_while_the_hud_button_has_grenades(int stock, int left, bool thrown)
    {
        using var t = new TestEngine();
        Prefs.SetInt("haveGrenades", stock);
        Scenes.BuildNow(RangeScene.Build);
        var keys = t.Engine.GetSystem<InputSystem>().Source("keyboard-mouse");
        t.Step(60);
        // Held for three frames, yet a stock of 2 must fall only to 1.
        keys.SetButton("Grenade", true);
        t.Step(3);
        keys.SetButton("Grenade", false);
        t.Step(3);
        Assert.Equal(left, Prefs.GetInt("haveGrenades"));
        Assert.Equal(thrown, EngineObject.FindObjectOfType<ThrownGrenade>() is not null);
    }
}
