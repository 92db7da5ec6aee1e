/*
 * Measures how the built player moves, with the builder's own settings left in place: jump height
 * and rhythm, damage by height of fall, and the stance passed on to the weapon carousel. Each test
 * steps the engine and reads positions, health or stance from the live objects. Inputs stay held
 * until a test releases them, so the order of presses and releases is part of each scenario.
 */
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.Weapons;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Player;

/// <summary>The player's body as built for play: jump, fall damage and what the feet tell the weapons.</summary>
public class PlayerFeelTests
{
    [Fact]
    public void A_jump_reaches_about_a_metre_and_the_next_one_follows_soon_after_landing()
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        rig.Settle();
        var body = rig.Player.Body.transform;
        var ground = body.position.Y;
        // Held to the end, so the second jump has to come from the controller alone.
        rig.Input.SetButton("Jump", true);
        var apex = ground;
        var landedAt = -1;
        var secondJumpAt = -1;
        for (var frame = 0; frame < 120 && secondJumpAt < 0; frame++)
        {
            t.Step();
            // Frozen once the first jump has landed, so the second jump cannot raise it.
            apex = landedAt < 0 ? MathF.Max(apex, body.position.Y) : apex;
            var grounded = rig.Controller.controller!.isGrounded;
            // The first frames are skipped because the feet may still count as grounded at
            // take-off. The else keeps landing and the next jump on separate frames.
            if (landedAt < 0 && frame > 5 && grounded) landedAt = frame;
            else if (landedAt >= 0 && !grounded) secondJumpAt = frame;
        }
        Assert.InRange(apex - ground, 1.0f, 1.25f);
        Assert.True(landedAt > 0, "the first jump never landed");
        Assert.True(secondJumpAt > 0, "holding jump did not jump again");
        // Between 6 and 30 frames on the ground: a short pause, but not an instant bounce.
        Assert.InRange((secondJumpAt - landedAt) / 60f, 0.1f, 0.5f);
    }

    [Theory]
    [InlineData(3f, false)]     // a storey
    [InlineData(7f, true)]      // about two storeys
    [InlineData(14f, true)]
    public void Falls_hurt_from_about_two_storeys_and_harder_the_longer_they_are(float height, bool hurts)
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t, new Vector3(0f, height, 0f));
        rig.Controller.regen = 0f;
        t.Until(() => rig.Controller.controller!.isGrounded && rig.Controller.prevGrounded, maxFrames: 400);
        var lost = 1000f - rig.Controller.hitpoints;
        if (!hurts)
        {
            Assert.Equal(0f, lost);
            return;
        }
        // Time to fall from rest is the square root of 2h / g, so doubling the height from 7 to 14
        // lengthens the fall, and with it the damage, by only about 1.41. The 15 percent either
        // way absorbs frame steps and the shape of the body.
        var airTime = MathF.Sqrt(2f * height / rig.Controller.gravity);
        Assert.InRange(lost, airTime * FpsPlayerBuilder.FallDamage * 2f * 0.85f, airTime * FpsPlayerBuilder.FallDamage * 2f * 1.15f);
    }

    [Fact]
    public void Crouching_moves_at_half_walking_speed()
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        Assert.Equal(rig.Controller.normalspeed / 2f, rig.Controller.crouchspeed);
    }

    [Fact]
    public void The_weapons_hear_how_the_player_moves_and_bob_with_the_steps()
    {
        using var t = new TestEngine();
        var rig = new PlayerRig(t);
        rig.Settle();
        var carousel = rig.Player.Carousel;
        var bobber = rig.Player.Body.GetComponentInChildren<OutpostStrike.Game.Player.Headbobber>()!;
        Assert.Equal(ShooterStance.Still, carousel.stance);
        Assert.Equal(0f, bobber.v);

        rig.Input.SetAxis("Vertical", 1f);
        rig.Seconds(0.5f);
        Assert.Equal(ShooterStance.Walking, carousel.stance);
        Assert.InRange(bobber.v, 0.8f, 1f);

        rig.Input.SetButton("Run1", true);
        rig.Seconds(0.5f);
        Assert.Equal(ShooterStance.Running, carousel.stance);

        // Running and walking end before the jump, so Airborne is read with no other movement
        // input held.
        rig.Input.SetButton("Run1", false);
        rig.Input.SetAxis("Vertical", 0f);
        rig.Input.SetButton("Jump", true);
        rig.Seconds(0.2f);
        Assert.Equal(ShooterStance.Airborne, carousel.stance);
        // Released in mid-air, because a held button would jump again on landing; the second that
        // follows brings the player down before the crouch.
        rig.Input.SetButton("Jump", false);
        rig.Seconds(1f);

        rig.Input.TapButton("Crouch");
        rig.Seconds(0.3f);
        Assert.Equal(ShooterStance.Crouched, carousel.stance);
    }
}
