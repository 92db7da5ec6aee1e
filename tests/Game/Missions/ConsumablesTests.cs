/*
 * Checks the health kit and grenade buttons: what a use costs, what it changes and when the button
 * is blocked. Stock is kept in Prefs and has to be written before the scene is built, since the
 * handlers take it over at scene start. Each test then clicks through the handler, steps the
 * engine and compares the stored stock, the counter text, the button and the fill image. Cool-down
 * steps are observed through the lines they write to the engine log.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Player;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Missions;

public class ConsumablesTests
{
    private sealed record Kit(HealthKitHandlerScript Handler, playercontroller Player, Button Button, Image Filler, Text Counter, GameObject Full);

    private static Kit HealthKit(int stock, int mode, float hitpoints)
    {
        Prefs.SetInt("haveHealthKit", stock);
        // The callback below assigns these locals, so BuildNow must have run it to the end before
        // the returned Kit can be put together.
        HealthKitHandlerScript handler = null!;
        playercontroller player = null!;
        Button button = null!;
        Image filler = null!;
        Text counter = null!;
        GameObject full = null!;
        Scenes.BuildNow(() =>
        {
            new GameObject("MMStats").AddComponent<MMStats>().selectedMode = mode;
            player = new GameObject("Player").AddComponent<playercontroller>();
            // Without regeneration, any rise in health comes from the kit alone.
            player.regen = 0f;
            var canvas = UiDriver.MakeCanvas();
            button = UiDriver.MakeButton(canvas, "Kit", Vector2.Zero, Vector2.Zero, new Vector2(80, 80));
            filler = UiDriver.MakeWidget(button, "Fill", Vector2.Zero, Vector2.Zero, new Vector2(80, 80)).gameObject.AddComponent<Image>();
            filler.type = Image.Type.Filled;
            // Starting full means that a fill of 0 later on can only have been set by the handler.
            filler.fillAmount = 1f;
            counter = UiDriver.MakeWidget(button, "Count", Vector2.Zero, Vector2.Zero, new Vector2(30, 30)).gameObject.AddComponent<Text>();
            full = new GameObject("Full");
            full.SetActive(false);
            handler = button.gameObject.AddComponent<HealthKitHandlerScript>();
            handler.btnHealthKit = button;
            handler.filler = filler;
            handler.healthKitCounterTM = counter;
            handler.healthFullMessage = full;
            handler.playerHandler = player;
        });
        // Set after the scene is built, so the starting health of the test stands whatever the
        // start-up of the player does.
        player.hitpoints = hitpoints;
        return new Kit(handler, player, button, filler, counter, full);
    }

    /// <summary>
    /// Mode 0 heals up to the maximum: 650 and 990 both end at exactly 1000. Mode 1 gives 150, from
    /// 20 to 170. In mode 2 health stays at 100. In all of these cases one kit is spent, so the
    /// stock goes from 3 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 650f, 1000f)]
    [InlineData(0, 990f, 1000f)]
    [InlineData(1, 20f, 170f)]
    [InlineData(2, 100f, 100f)]
    public void A_kit_heals_in_steps_until_the_mode_limit_and_never_past_the_maximum(int mode, float from, float to)
    {
        using var t = new TestEngine();
        var kit = HealthKit(3, mode, from);
        kit.Handler.OnHealthKitClick();
        t.Step(10);
        Assert.Equal(to, kit.Player.hitpoints);
        Assert.Equal(2, Prefs.GetInt("haveHealthKit"));
        Assert.Equal("2", kit.Counter.text);
    }

    /// <summary>
    /// Health a few points off the maximum of 1000, such as 996 or 1003, already counts as full,
    /// whereas 990 in the cases above still heals. The notice costs no kit and leaves the button
    /// usable.
    /// </summary>
    [Theory]
    [InlineData(1000f)]
    [InlineData(996f)]
    [InlineData(1003f)]
    public void At_health_shown_as_full_the_kit_only_shows_the_notice(float hitpoints)
    {
        using var t = new TestEngine();
        var kit = HealthKit(3, 0, hitpoints);
        kit.Player.maxhitpoints = 1000f;
        kit.Handler.OnHealthKitClick();
        Assert.True(kit.Full.activeSelf);
        Assert.Equal(3, Prefs.GetInt("haveHealthKit"));
        Assert.True(kit.Button.interactable);
    }

    [Fact]
    public void The_last_kit_heals_and_leaves_the_button_blocked_without_a_cool_down()
    {
        using var t = new TestEngine();
        var kit = HealthKit(1, 0, 500f);
        kit.Handler.OnHealthKitClick();
        // Twelve seconds of frames give a cool-down ample time to show itself. The missing
        // "Filling" line and the fill left at 0 prove that none was started.
        t.Step(60 * 12);
        Assert.Equal(1000f, kit.Player.hitpoints);
        Assert.Equal("0", kit.Counter.text);
        Assert.False(kit.Button.interactable);
        Assert.Equal(0f, kit.Filler.fillAmount);
        Assert.Equal(0, Prefs.GetInt("haveHealthKit"));
        Assert.False(t.Logged("Filling"));
    }

    [Fact]
    public void After_a_grenade_the_fill_takes_201_steps_of_real_time_even_while_paused()
    {
        using var t = new TestEngine();
        Prefs.SetInt("haveGrenades", 3);
        GrenadeHandlerScript handler = null!;
        Button button = null!;
        Image filler = null!;
        GameObject blocker = null!;
        Text counter = null!;
        Scenes.BuildNow(() =>
        {
            var canvas = UiDriver.MakeCanvas();
            button = UiDriver.MakeButton(canvas, "Grenade", Vector2.Zero, Vector2.Zero, new Vector2(80, 80));
            filler = UiDriver.MakeWidget(button, "Fill", Vector2.Zero, Vector2.Zero, new Vector2(80, 80)).gameObject.AddComponent<Image>();
            filler.type = Image.Type.Filled;
            counter = UiDriver.MakeWidget(button, "Count", Vector2.Zero, Vector2.Zero, new Vector2(30, 30)).gameObject.AddComponent<Text>();
            blocker = new GameObject("Blocker");
            blocker.SetActive(false);
            handler = button.gameObject.AddComponent<GrenadeHandlerScript>();
            handler.btnGrenade = button;
            handler.filler = filler;
            handler.grenadeCounterTM = counter;
            handler.grenadeBlocker = blocker;
        });
        // A time scale close to zero stands in for the pause. If the fill waited on scaled time,
        // the loop below would run out of frames.
        Time.timeScale = 0.00001f;
        handler.OnGrenadeClick();
        Assert.Equal("2", counter.text);
        Assert.True(blocker.activeSelf);
        Assert.False(button.interactable);
        Assert.True(t.Logged("THROW"));
        // At most 1200 frames of 0.05 seconds, so the button has one minute of real time to come
        // back.
        t.Until(() => button.interactable, maxFrames: 60 * 20, seconds: 0.05);
        // Every fill step logs one line, so counting the lines counts the steps.
        Assert.Equal(201, t.Engine.Log.Recent.Count(l => l == "Filling"));
        Assert.False(blocker.activeSelf);
        Assert.Equal(1f, filler.fillAmount);
    }

    [Fact]
    public void An_empty_stock_at_scene_start_blocks_the_buttons_for_the_scene()
    {
        using var t = new TestEngine();
        Prefs.SetInt("haveGrenades", 0);
        GrenadeHandlerScript grenades = null!;
        GameObject blocker = null!;
        Scenes.BuildNow(() =>
        {
            blocker = new GameObject("Blocker");
            blocker.SetActive(false);
            grenades = new GameObject("Grenade").AddComponent<GrenadeHandlerScript>();
            grenades.btnGrenade = UiDriver.MakeButton(UiDriver.MakeCanvas(), "Button", Vector2.Zero, Vector2.Zero, new Vector2(80, 80));
            grenades.grenadeBlocker = blocker;
        });
        var kit = HealthKit(0, 0, 500f);
        // Restocking after the scene is built must change nothing: the handlers keep the empty
        // stock they found at the start, so buttons and counter are still blocked and at 0 after a
        // second of frames.
        Prefs.SetInt("haveGrenades", 2);
        Prefs.SetInt("haveHealthKit", 2);
        t.Step(60);
        Assert.False(grenades.btnGrenade!.interactable);
        Assert.True(blocker.activeSelf);
        Assert.False(kit.Button.interactable);
        Assert.Equal(0f, kit.Filler.fillAmount);
        Assert.Equal(0, grenades.grenadeCounter);
    }
}
