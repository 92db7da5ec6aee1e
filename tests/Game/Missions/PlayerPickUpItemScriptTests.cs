using OutpostStrike.Game.Missions;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Missions;

public sealed class PlayerPickUpItemScriptTests
{
    private static readonly Vector3 Inside = new(0f, 0f, 10f);
    private static readonly Vector3 Outside = new(0f, 0f, 0f);

    private sealed record Rig(PlayerPickUpItemScript Zone, GameObject Player, LevelPlacemenetManager Levels, UIManagerScript Hud);

    /// <summary>A zone with its bar, button, marker, icon and bomb; a HUD with a pop-up; a level holder; the player outside.</summary>
    private static Rig Build()
    {
        Rig rig = null!;
        Scenes.BuildNow(() =>
        {
            var canvas = UiDriver.MakeCanvas();
            var hud = canvas.gameObject.AddComponent<UIManagerScript>();
            hud.popupDialog = UiDriver.MakeWidget(canvas, "Popup", Vector2.Zero, Vector2.Zero, new Vector2(300, 60)).gameObject;
            hud.popupText = hud.popupDialog.AddComponent<Text>();
            var levels = new GameObject("Levels").AddComponent<LevelPlacemenetManager>();
            levels.levels.Add(new GameObject("Level 1"));
            var zone = new GameObject("Zone");
            zone.transform.position = Inside;
            var volume = zone.AddComponent<BoxCollider>();
            volume.isTrigger = true;
            volume.size = new Vector3(3f, 3f, 3f);
            var pickUp = zone.AddComponent<PlayerPickUpItemScript>();
            pickUp.messageOnPickup = "Got it";
            pickUp.btnPressButton = UiDriver.MakeWidget(canvas, "Hold", Vector2.Zero, Vector2.Zero, new Vector2(100, 40)).gameObject;
            pickUp.filler = UiDriver.MakeWidget(canvas, "Fill", Vector2.Zero, Vector2.Zero, new Vector2(100, 10)).gameObject.AddComponent<Image>();
            pickUp.filler.fillAmount = 0f;
            pickUp.btnPressButton.SetActive(false);
            pickUp.filler.gameObject.SetActive(false);
            pickUp.effect = new GameObject("Marker");
            pickUp.bombIcon = new GameObject("Icon");
            pickUp.bombIcon.SetActive(false);
            pickUp.objToPick = new GameObject("Bomb");
            var player = new GameObject("Player") { tag = "Player" };
            player.AddComponent<CharacterController>();
            rig = new Rig(pickUp, player, levels, hud);
        });
        return rig;
    }

    [Theory]
    [InlineData(60, 2.0f, 2.5f)]
    [InlineData(30, 2.9f, 3.5f)]
    public void Holding_fills_the_bar_faster_the_longer_it_is_held_and_takes_the_bomb(int fps, float least, float most)
    {
        using var t = new TestEngine();
        var rig = Build();
        t.Step(2);
        Move(t, rig, Inside);
        Assert.True(rig.Zone.btnPressButton!.activeSelf);
        Assert.True(rig.Zone.filler!.gameObject.activeSelf);
        Assert.False(rig.Zone.effect!.activeSelf);

        rig.Zone.OnButtonDown();
        var frames = t.Until(() => rig.Zone.isComplete, fps * 5, 1.0 / fps);
        Assert.InRange(frames / (float)fps, least, most);
        Assert.False(rig.Zone.gameObject.activeSelf);
        Assert.False(rig.Zone.btnPressButton.activeSelf);
        Assert.False(rig.Zone.objToPick!.activeSelf);
        Assert.True(rig.Zone.bombIcon!.activeSelf);
        Assert.Equal("Got it", rig.Hud.popupText!.text);
        Assert.True(rig.Levels.isKillBAse[PlayerPickUpItemScript.KillBaseLevel]);
    }

    [Fact]
    public void A_short_tap_adds_nothing_and_leaving_the_zone_empties_and_hides_the_bar_but_not_the_hold()
    {
        using var t = new TestEngine();
        var rig = Build();
        var fill = rig.Zone.filler!;
        t.Step(2);
        Move(t, rig, Inside);
        rig.Zone.OnButtonDown();
        t.Step(8);
        rig.Zone.OnButtonUp();
        t.Step(20);
        Assert.Equal(0f, fill.fillAmount);

        rig.Zone.OnButtonDown();
        t.Step(60);
        var before = fill.fillAmount;
        Assert.True(before > 0.1f);
        Move(t, rig, Outside);
        // Emptied on the way out; the hold goes on filling the hidden bar until it is let go.
        Assert.InRange(fill.fillAmount, 0f, before / 4f);
        Assert.False(rig.Zone.btnPressButton!.activeSelf);
        Assert.True(rig.Zone.effect!.activeSelf);
        Assert.True(rig.Zone.isPress);
        rig.Zone.OnButtonUp();
        t.Step(2);
        Assert.False(rig.Zone.isTap);
        Assert.False(rig.Zone.isComplete);
    }

    private static void Move(TestEngine t, Rig rig, Vector3 to)
    {
        rig.Player.transform.position = to;
        t.Step(3);
    }
}
