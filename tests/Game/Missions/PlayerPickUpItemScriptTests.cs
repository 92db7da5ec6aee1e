/*
 * Checks the hold-to-take zone: the player walks in, holds a button while a bar fills, and the
 * item is taken when it is full. Build creates the zone, HUD, level holder and player, Move
 * carries the player in or out, and the tests press and release through OnButtonDown and
 * OnButtonUp. Time advances only through the engine's steps, so step counts stand for how long the
 * button is held.
 */
using OutpostStrike.Game.Missions;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Missions;

public sealed class PlayerPickUpItemScriptTests
{
    /// <summary>
    /// Also the zone's centre. Its box is 3 units wide and so spans z from 8.5 to 11.5, which
    /// leaves Outside, at z = 0, well clear.
    /// </summary>
    private static readonly Vector3 Inside = new(0f, 0f, 10f);
    private static readonly Vector3 Outside = new(0f, 0f, 0f);

    private sealed record Rig(PlayerPickUpItemScript Zone, GameObject Player, LevelPlacemenetManager Levels, UIManagerScript Hud);

    /// <summary>A zone with its bar, button, marker, icon and bomb; a HUD with a pop-up; a level holder; the player outside.</summary>
    private static Rig Build()
    {
        // Filled in by the build callback, which has run by the time BuildNow returns.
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
            // Button and bar begin hidden, so finding them active later proves that entering the
            // zone showed them.
            pickUp.btnPressButton.SetActive(false);
            pickUp.filler.gameObject.SetActive(false);
            pickUp.effect = new GameObject("Marker");
            pickUp.bombIcon = new GameObject("Icon");
            pickUp.bombIcon.SetActive(false);
            pickUp.objToPick = new GameObject("Bomb");
            // Entering is noticed through the zone's trigger, so the player has a collider, here
            // the CharacterController, as well as the Player tag.
            var player = new GameObject("Player") { tag = "Player" };
            player.AddComponent<CharacterController>();
            rig = new Rig(pickUp, player, levels, hud);
        });
        return rig;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_hold_takes_the_same_time_at_any_frame_rate_and_takes_the_item(int fps)
    {
        using var t = new TestEngine();
        var rig = Build();
        t.Step(2);
        Move(t, rig, Inside);
        Assert.True(rig.Zone.btnPressButton!.activeSelf);
        Assert.True(rig.Zone.filler!.gameObject.activeSelf);
        Assert.False(rig.Zone.effect!.activeSelf);

        rig.Zone.OnButtonDown();
        // Until returns the number of frames it ran, and dividing by fps gives seconds. At 60 fps
        // the allowed 2.15 to 2.25 s are 129 to 135 frames; the limit of fps * 5 gives up after
        // five seconds.
        var frames = t.Until(() => rig.Zone.isComplete, fps * 5, 1.0 / fps);
        Assert.InRange(frames / (float)fps, 2.15f, 2.25f);
        Assert.False(rig.Zone.gameObject.activeSelf);
        Assert.False(rig.Zone.btnPressButton.activeSelf);
        Assert.False(rig.Zone.objToPick!.activeSelf);
        Assert.True(rig.Zone.bombIcon!.activeSelf);
        Assert.Equal("Got it", rig.Hud.popupText!.text);
    }

    [Fact]
    public void The_pick_up_marks_the_level_the_zone_lies_in()
    {
        using var t = new TestEngine();
        var rig = Build();
        rig.Levels.levels.Add(new GameObject("Level 2"));
        rig.Levels.levels.Add(new GameObject("Level 3"));
        // Passing true keeps the world position, so the zone stays at Inside while it becomes a
        // child of the level at index 2. That parent decides which flag is set.
        rig.Zone.transform.SetParent(rig.Levels.levels[2].transform, true);
        t.Step(2);
        Move(t, rig, Inside);
        rig.Zone.OnButtonDown();
        t.Until(() => rig.Zone.isComplete, 60 * 5);
        Assert.Equal([false, false, true], rig.Levels.isKillBAse);
    }

    [Fact]
    public void A_short_tap_adds_nothing_and_a_new_press_starts_from_empty()
    {
        using var t = new TestEngine();
        var rig = Build();
        var fill = rig.Zone.filler!;
        t.Step(2);
        Move(t, rig, Inside);
        rig.Zone.OnButtonDown();
        // The bar does not start at once: after 8 steps it is still empty, and after 60 it is past
        // 0.3.
        t.Step(8);
        Assert.Equal(0f, fill.fillAmount);
        rig.Zone.OnButtonUp();
        // Waiting well beyond the starting delay shows that the release also cancelled the fill
        // that was about to begin.
        t.Step(20);
        Assert.Equal(0f, fill.fillAmount);

        rig.Zone.OnButtonDown();
        t.Step(60);
        Assert.True(fill.fillAmount > 0.3f);
        rig.Zone.OnButtonUp();
        t.Step();
        Assert.Equal(0f, fill.fillAmount);
        rig.Zone.OnButtonDown();
        // Nine steps into the new press the bar is still empty, so neither the earlier fill nor
        // the time already waited carries over.
        t.Step(9);
        Assert.Equal(0f, fill.fillAmount);
    }

    [Fact]
    public void Leaving_the_zone_ends_the_hold_and_a_press_released_outside_takes_nothing()
    {
        using var t = new TestEngine();
        var rig = Build();
        var fill = rig.Zone.filler!;
        t.Step(2);
        Move(t, rig, Inside);
        rig.Zone.OnButtonDown();
        t.Step(60);
        // The player leaves without OnButtonUp being called, so the zone has to drop the press by
        // itself.
        Move(t, rig, Outside);
        Assert.Equal(0f, fill.fillAmount);
        Assert.False(rig.Zone.btnPressButton!.activeSelf);
        Assert.True(rig.Zone.effect!.activeSelf);
        Assert.False(rig.Zone.isPress);

        // The pointer is still down out here; its release never reaches the hidden button.
        t.Step(60 * 3);
        Assert.False(rig.Zone.isComplete);
        Move(t, rig, Inside);
        // Three seconds exceed the 2.2 s or so that a full hold takes. A press that survived the
        // exit would have completed by now.
        t.Step(60 * 3);
        Assert.False(rig.Zone.isComplete);
        Assert.Equal(0f, fill.fillAmount);
    }

    private static void Move(TestEngine t, Rig rig, Vector3 to)
    {
        // Sets the position directly; the steps after it give the engine frames in which to report
        // the trigger being entered or left.
        rig.Player.transform.position = to;
        t.Step(3);
    }
}
