/*
 * Checks what the player sees and hears when hurt: the pain overlay, the arc pointing at the
 * shooter, and the grey picture with heavy breathing at low health. Build puts a real player on a
 * floor, gives it the two overlay widgets and lets it settle; each test then causes damage,
 * directly or through a soldier's bullets, and steps the engine until the feedback can be read.
 */
using OutpostStrike.Game.Content.Weapons;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Player;

public class HurtFeedbackTests
{
    private sealed record Rig(PlayerRig Player, RawImage Pain, Image Direction, HurtFeedback Hurt);

    /// <summary>
    /// The widgets are made inside the scene build but linked afterwards, because the controller
    /// and HurtFeedback can be reached only once PlayerRig has returned. Settling comes last, so
    /// tests start with the player at rest on the floor.
    /// </summary>
    private static Rig Build(TestEngine t)
    {
        RawImage pain = null!;
        Image direction = null!;
        var player = new PlayerRig(t, extra: () =>
        {
            var canvas = UiDriver.MakeCanvas();
            pain = UiDriver.MakeWidget(canvas, "Pain", Vector2.Zero, Vector2.Zero, new Vector2(1280, 720)).gameObject.AddComponent<RawImage>();
            direction = UiDriver.MakeWidget(canvas, "Direction", Vector2.Zero, Vector2.Zero, new Vector2(400, 400)).gameObject.AddComponent<Image>();
        });
        var hurt = player.Player.Body.GetComponent<HurtFeedback>()!;
        player.Controller.painflashtexture = pain;
        hurt.direction = direction;
        player.Settle();
        return new Rig(player, pain, direction, hurt);
    }

    [Fact]
    public void Every_hit_flashes_the_pain_overlay_which_then_fades()
    {
        using var t = new TestEngine();
        var rig = Build(t);
        Assert.Equal(0f, rig.Pain.canvasAlpha);
        // The second round shows that the flash works again after a complete fade, not just from
        // the untouched start.
        for (var hit = 0; hit < 2; hit++)
        {
            rig.Player.Controller.Damage(40f);
            t.Step();
            Assert.True(rig.Pain.canvasAlpha > 0.4f, $"hit {hit + 1} did not flash the overlay");
            rig.Player.Seconds(1.2f);
            Assert.Equal(0f, rig.Pain.canvasAlpha);
        }
    }

    /// <summary>
    /// The rows fit one arc for each 22.5 degrees, counted clockwise from straight ahead: 90 / 22.5
    /// = 4, 180 / 22.5 = 8, and -90 taken as 270 gives 12.
    /// </summary>
    [Theory]
    [InlineData(90f, 4)]    // from the right
    [InlineData(-90f, 12)]  // from the left
    [InlineData(180f, 8)]   // from behind
    public void A_shot_shows_the_arc_on_the_side_the_shooter_stands(float bearing, int arc)
    {
        using var t = new TestEngine();
        var rig = Build(t);
        var body = rig.Player.Player.Body.transform;
        SoldierBrain shooter = null!;
        Scenes.BuildNow(() =>
        {
            var go = new GameObject("Shooter");
            var rad = bearing * Mathf.Deg2Rad;
            // Sine on X and cosine on Z make bearing 0 point along +Z, the way the player faces,
            // and 90 along +X, to the right.
            var outward = new Vector3(MathF.Sin(rad), 0f, MathF.Cos(rad));
            go.transform.position = body.position + outward * 12f;
            // Turned back along the same line, so the soldier starts out facing the player.
            go.transform.rotation = Quat.LookRotation(-outward);
            go.AddComponent<Combatant>().team = Combatant.TeamB;
            shooter = go.AddComponent<SoldierBrain>();
            shooter.type = SoldierType.Assault;
        });
        // Let it see the player and fire until a bullet lands.
        t.Until(() => rig.Player.Controller.hitpoints < rig.Player.Controller.maxhitpoints - 1f, 60 * 10);
        t.Step();
        Assert.NotNull(rig.Hurt.LastHitBearing);
        // DeltaAngle wraps around the circle: for the shooter behind, 180 against -179 counts as 1
        // degree apart, not 359.
        Assert.InRange(MathF.Abs(Mathf.DeltaAngle(bearing, rig.Hurt.LastHitBearing!.Value)), 0f, 5f);
        Assert.Same(rig.Hurt.directionArcs[arc], rig.Direction.sprite);
        Assert.True(rig.Direction.color.a > 0.5f);
    }

    [Fact]
    public void Below_a_quarter_of_health_the_picture_loses_its_colour_and_breathing_sets_in()
    {
        using var t = new TestEngine();
        var rig = Build(t);
        // Without healing, health stays where each hit leaves it.
        rig.Player.Controller.regen = 0f;
        // Leaves 300 of 1000 points, 30 percent and still above the quarter; the later 150 brings
        // it to 15 percent, below it.
        rig.Player.Controller.Damage(700f);
        rig.Player.Seconds(1f);
        Assert.Equal(1f, RenderSettings.current.saturation);
        Assert.False(rig.Hurt.breathing!.isPlaying);
        rig.Player.Controller.Damage(150f);
        rig.Player.Seconds(1f);
        Assert.InRange(RenderSettings.current.saturation, 0.1f, 0.5f);
        Assert.True(rig.Hurt.breathing.isPlaying);
        // Three seconds at 500 a second offer 1500 points for the 850 missing, enough to reach
        // full health.
        rig.Player.Controller.regen = 500f;
        rig.Player.Seconds(3f);
        Assert.Equal(1f, RenderSettings.current.saturation);
        Assert.False(rig.Hurt.breathing.isPlaying);
    }
}
