/*
 * Drives the player through PlayerRig and checks movement, crouching, falls, health, pain sounds
 * and death. Most tests build the rig, let it settle on the ground, act through input or Damage,
 * and then step a known number of frames. Objects the player depends on, such as the health
 * widgets, MMStats or the match manager, are made in the rig's extra callback. The mode in MMStats
 * decides what death does: modes 0 and 2 destroy the player, while mode 1 hides the body and
 * brings it back.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Player;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Player;

public class PlayerControllerTests
{
    [Fact]
    public void Holding_run_with_the_stick_released_runs_straight_ahead_at_run_speed()
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        rig.Settle();
        rig.Input.SetButton("Run1", true);
        // The first second lets the player reach full speed, so only the second one is measured:
        // about 8 units along Z and almost none along X.
        rig.Seconds(1f);
        var from = rig.Player.Body.transform.position;
        rig.Seconds(1f);
        var moved = rig.Player.Body.transform.position - from;
        Assert.True(rig.Controller.running);
        Assert.Equal(rig.Controller.runspeed, rig.Controller.speed);
        Assert.InRange(moved.Z, 7.5f, 8.5f);
        Assert.InRange(MathF.Abs(moved.X), 0f, 0.05f);
    }

    [Fact]
    public void Crouched_under_a_low_ceiling_the_run_button_moves_at_crouch_speed()
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        rig.Settle();
        rig.Input.TapButton("Crouch");
        rig.Seconds(0.2f);
        Assert.True(rig.Controller.crouching);
        rig.Input.SetButton("Run1", true);
        rig.Seconds(1f);
        Assert.False(rig.Controller.running);
        Assert.Equal(rig.Controller.crouchspeed, rig.Controller.speed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Crouch_does_not_toggle_with_an_obstacle_less_than_2_2_units_above(bool startCrouched)
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        rig.Settle();
        if (startCrouched)
        {
            rig.Input.TapButton("Crouch");
            rig.Seconds(0.2f);
        }
        Scenes.BuildNow(() =>
        {
            var roof = new GameObject("Roof");
            // Both heights are below the 2.2 limit. Standing, the roof sits just inside it at
            // 2.15; crouched, it hangs at 1.6, and the tap tries to stand up.
            roof.transform.position = rig.Player.Body.transform.position + new Vector3(0f, startCrouched ? 1.6f : 2.15f, 0f);
            roof.transform.localScale = new Vector3(4f, 0.02f, 4f);
            roof.AddComponent<BoxCollider>();
        });
        t.Step();
        rig.Input.TapButton("Crouch");
        rig.Seconds(0.2f);
        // The state must equal the starting one in both cases, so the tap has to be ignored in
        // either direction.
        Assert.Equal(startCrouched, rig.Controller.crouching);
    }

    [Theory]
    [InlineData(30f, 10f, false)]   // about 1.7 s in the air
    [InlineData(60f, 0f, false)]    // a long fall, but no fall damage set
    [InlineData(60f, 10f, true)]    // about 2.4 s in the air
    public void Only_falls_longer_than_two_seconds_hurt_and_only_with_fall_damage_set(float height, float falldamage, bool hurts)
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t, new Vector3(0f, height, 0f));
        rig.Controller.falldamage = falldamage;
        rig.Controller.falltreshold = 2f;
        // Without this, regeneration could hide the loss before it is read.
        rig.Controller.regen = 0f;
        // Waiting for prevGrounded as well lets the controller see the landing before its health
        // is read.
        t.Until(() => rig.Controller.controller!.isGrounded && rig.Controller.prevGrounded, maxFrames: 400);
        // The loss is the time in the air times falldamage times 2. With falldamage 10, falls of 2
        // to 2.6 s leave 960 to 948 points; the 2.4 s fall leaves about 952.
        if (hurts) Assert.InRange(rig.Controller.hitpoints, 1000f - 2.6f * falldamage * 2f, 1000f - 2f * falldamage * 2f);
        else Assert.Equal(1000f, rig.Controller.hitpoints);
    }

    [Fact]
    public void Damage_of_300_shows_70_and_regenerates_to_full_in_three_seconds()
    {
        using var t = new TestEngine();
        Text text = null!;
        Image bar = null!;
        var rig = new PlayerRig(t, extra: () =>
        {
            var canvas = UiDriver.MakeCanvas();
            text = UiDriver.MakeWidget(canvas, "Health", Vector2.Zero, Vector2.Zero, new Vector2(100, 40)).gameObject.AddComponent<Text>();
            bar = UiDriver.MakeWidget(canvas, "Bar", Vector2.Zero, Vector2.Zero, new Vector2(100, 40)).gameObject.AddComponent<Image>();
        });
        rig.Controller.healthtext = text;
        rig.Controller.healthBar = bar;
        rig.Controller.regen = 100f;
        rig.Settle();
        rig.Controller.Damage(300f);
        t.Step();
        // The text shows hundredths of full health: 700 of 1000 points reads 70 and fills 0.7 of
        // the bar.
        Assert.Equal("70", text.text);
        Assert.InRange(bar.fillAmount, 0.699f, 0.701f);
        var frames = t.Until(() => rig.Controller.hitpoints >= 1000f, maxFrames: 400);
        // 300 points at 100 a second take 3 s, or 180 frames; the range allows for rounding and
        // for the frame already stepped.
        Assert.InRange(frames, 178, 181);
        Assert.Equal("100", text.text);
        // Half a second more shows that regeneration stops at the maximum.
        t.Step(30);
        Assert.Equal(1000f, rig.Controller.hitpoints);
    }

    /// <summary>
    /// The number is hitpoints divided by ten: 25 gives 2.5 and shows 2, 35 gives 3.5 and shows 4,
    /// and 44.9 gives 4.49 and shows 4.
    /// </summary>
    [Theory]
    [InlineData(25f, "2")]
    [InlineData(35f, "4")]
    [InlineData(44.9f, "4")]
    public void The_health_number_rounds_halves_to_the_even_neighbour(float hitpoints, string shown)
    {
        using var t = new TestEngine();
        Text text = null!;
        var rig = new PlayerRig(t, extra: () =>
            text = UiDriver.MakeWidget(UiDriver.MakeCanvas(), "Health", Vector2.Zero, Vector2.Zero, new Vector2(100, 40)).gameObject.AddComponent<Text>());
        rig.Controller.healthtext = text;
        rig.Controller.regen = 0f;
        rig.Controller.hitpoints = hitpoints;
        t.Step();
        Assert.Equal(shown, text.text);
    }

    [Fact]
    public void With_two_pain_sounds_damage_always_plays_the_second_entry_and_they_swap()
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        var a = AudioClip.Create("a", new float[100], 1)!;
        var b = AudioClip.Create("b", new float[100], 1)!;
        // The list must hold exactly two entries: the first is left out of the choice, so the
        // second is certain. The played clip then moves to the front, which turns [a, b] into [b,
        // a] and back again.
        rig.Controller.hurtsounds.Clear();
        rig.Controller.hurtsounds.AddRange([a, b]);
        rig.Controller.Damage(10f);
        Assert.Equal([b, a], rig.Controller.hurtsounds);
        rig.Controller.Damage(10f);
        Assert.Equal([a, b], rig.Controller.hurtsounds);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Solo_and_free_for_all_death_leaves_a_dead_body_and_destroys_the_player(int mode)
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t, extra: () => new GameObject("MMStats").AddComponent<MMStats>().selectedMode = mode);
        rig.Settle();
        // More than the full 1000 points, so one call kills.
        rig.Controller.Damage(2000f);
        t.Step(2);
        Assert.True(t.Logged("Solo Die!"));
        Assert.True(rig.Player.Body.IsDestroyed);
        Assert.NotNull(EngineObject.FindObjectOfType<PlayerDyingHandlerScript>());
    }

    [Fact]
    public void Team_match_death_counts_a_death_for_the_captain_a_kill_for_the_last_shooter_and_the_player_returns_five_seconds_later()
    {
        using var t = new TestEngine();
        DTMManagerScript manager = null!;
        var rig = new PlayerRig(t, extra: () =>
        {
            // The mode and names are set before the match manager is added, so they are there when
            // it starts.
            var stats = new GameObject("MMStats").AddComponent<MMStats>();
            stats.selectedMode = 1;
            stats.TeamANames.AddRange(["Rook", "Captain"]);
            stats.TeamBNames.Add("Viper");
            manager = new GameObject("Match").AddComponent<DTMManagerScript>();
        });
        // Can be set only after the rig exists, since the body is made by it.
        manager.OwnPlayer = rig.Player.Body;
        rig.Settle();
        // The shooter has to be on record before the fatal damage, because the kill is credited
        // from it: id 0 is Viper's row in team B.
        rig.Controller.RecordhitByEnemyID(0);
        rig.Controller.Damage(2000f);
        t.Step();
        Assert.True(t.Logged("TDM Die!"));
        Assert.Equal(1, manager.teamBplayersData[0].playerKills);
        Assert.False(rig.Player.Body.activeSelf);
        // The death belongs to the captain's row, so row 0, Rook's, must stay at zero.
        Assert.Equal(1, manager.teamAplayersData[DTMManagerScript.PlayerMemberId].playerDeaths);
        Assert.Equal(0, manager.teamAplayersData[0].playerDeaths);
        Assert.Equal(1, manager.TeamBKills);
        Assert.NotNull(GameObject.FindWithTag("DeadPlayer"));
        rig.Seconds(5.1f);
        Assert.True(rig.Player.Body.activeSelf);
        // The player comes back with a maximum of 100, not the 1000 of the first life.
        Assert.Equal(100f, rig.Controller.maxhitpoints);
        Assert.Null(GameObject.FindWithTag("DeadPlayer"));
    }

    [Fact]
    public void A_later_team_match_death_falls_in_the_same_body_put_back_as_new()
    {
        using var t = new TestEngine();
        DTMManagerScript manager = null!;
        var rig = new PlayerRig(t, extra: () =>
        {
            new GameObject("MMStats").AddComponent<MMStats>().selectedMode = 1;
            manager = new GameObject("Match").AddComponent<DTMManagerScript>();
        });
        manager.OwnPlayer = rig.Player.Body;
        rig.Settle();

        (GameObject Body, Vector3[] At, Quaternion[] Turned) Fall()
        {
            // 2000 points kill in both lives, whatever the maximum is at the time.
            rig.Controller.Damage(2000f);
            var at = new Vector3[3];
            var turned = new Quaternion[3];
            GameObject body = null!;
            for (var i = 0; i < 3; i++)
            {
                // Samples the view 1, 41 and 81 frames after the death, early enough that the
                // player has not yet returned.
                t.Step(i == 0 ? 1 : 40);
                body = GameObject.FindWithTag("DeadPlayer")!;
                var view = body.transform.GetChild(0);
                (at[i], turned[i]) = (view.localPosition, view.localRotation);
            }
            // Waits until the player is back and the body is gone from the tag search, so the next
            // call starts from a living player.
            rig.Seconds(5.1f);
            Assert.Null(GameObject.FindWithTag("DeadPlayer"));
            return (body, at, turned);
        }

        var first = Fall();
        var second = Fall();
        Assert.Same(first.Body, second.Body);
        // Compares the local poses exactly: a body that kept anything of its first fall would
        // start or move differently.
        Assert.Equal(first.At, second.At);
        Assert.Equal(first.Turned, second.Turned);
        // Makes sure the view moved at all; a body that stayed still would pass the comparisons
        // above.
        Assert.NotEqual(first.At[0], first.At[2]);
    }
}
