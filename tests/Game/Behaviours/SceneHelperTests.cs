/*
 * Tests small scene components that react to being switched on, to a player walking into a volume
 * or to time passing. A component is mostly added to an inactive object, given its fields and then
 * activated, after which the test steps the engine by a counted number of frames. Waits are tuned
 * so that the checks fall just before or just after the moment when something should change, which
 * makes the frame counts part of each test. The default step is a sixtieth of a second; tests that
 * need another pass it to Step.
 */
using OutpostStrike.Game.Behaviours;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Behaviours;

public class SceneHelperTests
{
    /// <summary>
    /// Hands back a component that has not woken yet, so the caller can set its fields first and
    /// must then activate the object itself.
    /// </summary>
    private static T Inactive<T>(string name, out GameObject go) where T : Behaviour, new()
    {
        go = new GameObject(name);
        go.SetActive(false);
        return go.AddComponent<T>();
    }

    [Fact]
    public void An_auto_disabler_shown_again_before_its_time_starts_a_new_wait()
    {
        using var t = new TestEngine();
        var timer = Inactive<AutoDisabler>("banner", out var go);
        timer.time = 1f;
        go.SetActive(true);
        t.Step(45);
        go.SetActive(false);
        go.SetActive(true);
        // By now 90 frames have passed since the first showing, more than the 60 of a one-second
        // wait. The object is still up only because hiding it dropped the first wait; the 20
        // frames below bring the second wait to 65.
        t.Step(45);
        Assert.True(go.activeSelf);
        t.Step(20);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void A_headshot_icon_shrinks_to_nothing_then_hides_two_seconds_later()
    {
        using var t = new TestEngine();
        var timer = Inactive<AutoDisabler>("icon", out var go);
        (timer.time, timer.isHeadshotAnim) = (0.5f, true);
        go.SetActive(true);
        // 35 frames pass the half second of shrinking, which is 30 frames.
        t.Step(35);
        Assert.Equal(Vector3.Zero, go.transform.localScale);
        Assert.True(go.activeSelf);
        // 160 frames in total pass the 150 that make up the 0.5 s of shrinking and the two seconds
        // after it.
        t.Step(125);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void An_objective_types_one_unit_every_seven_hundredths_and_is_not_restarted_while_typing()
    {
        using var t = new TestEngine();
        var objective = Inactive<Display_Objective>("objective", out var go);
        objective.textDisplay = go.AddComponent<Text>();
        objective.fullText = "Reach the extraction point";
        go.SetActive(true);
        Assert.Equal("R", objective.textDisplay.text);
        // 30 steps of 0.035 s are 1.05 s, or 15 units at 0.07 s each; with the first letter shown
        // on waking that makes 16.
        t.Step(30, 0.035);
        Assert.Equal(16, objective.textDisplay.text.Length);
        // A restart would throw the text back to its first letter and fail the length check below.
        objective.DisplayObjective();
        Time.timeScale = 0f;
        // The text must not grow during these frames, which ties the typing to scaled time.
        t.Step(60);
        Assert.Equal(16, objective.textDisplay.text.Length);
        Time.timeScale = 1f;
        // Another 15 units would reach 31, past the 26 characters of the text, so typing must have
        // ended.
        t.Step(30, 0.035);
        Assert.Equal(objective.fullText, objective.textDisplay.text);
        Assert.False(objective.isDisplaying);
    }

    /// <summary>A player capsule that walks through a volume twice.</summary>
    private static void WalkThroughTwice(TestEngine t, GameObject volume)
    {
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 2, 2);
        box.isTrigger = true;
        var player = new GameObject("Player") { tag = "Player" };
        player.transform.position = new Vector3(-5, 1, 0);
        var controller = player.AddComponent<CharacterController>();
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < 50; i++)
            {
                // Fifty moves of 0.2 carry the player ten units, from -5 to 5, right through a box
                // that reaches from -1 to 1.
                controller.Move(new Vector3(0.2f, 0, 0));
                t.Step(1, 0.02);
            }
            player.transform.position = new Vector3(-5, 1, 0);
            // These steps let the engine see the player back outside before the next pass enters
            // again.
            t.Step(2, 0.02);
        }
    }

    [Fact]
    public void A_once_only_volume_hides_its_objects_on_the_first_entry_and_ignores_the_second()
    {
        using var t = new TestEngine();
        var door = new GameObject("door");
        var volume = new GameObject("volume");
        var trigger = volume.AddComponent<ObjectEnableOnTriggerScript>();
        trigger.objectToEnable.Add(door);
        trigger.toSet = false;
        WalkThroughTwice(t, volume);
        Assert.True(trigger.isOnce);
        Assert.False(door.activeSelf);
        // The door is shown again by hand, so a volume that still reacted would hide it once more.
        door.SetActive(true);
        WalkThroughTwice(t, volume);
        Assert.True(door.activeSelf);
    }

    [Fact]
    public void A_blocking_panel_locks_buttons_halts_the_agent_and_frees_them_at_seven()
    {
        using var t = new TestEngine();
        var panel = Inactive<ToEnableOrDisableInteractionScript>("panel", out var go);
        var button = new GameObject("button").AddComponent<Button>();
        var hidden = new GameObject("hud");
        var agent = new GameObject("guide").AddComponent<NavMeshAgent>();
        agent.speed = 3.5f;
        panel.btnToDisable.Add(button);
        panel.objToDisable.Add(hidden);
        panel.agent = agent;
        go.SetActive(true);
        Assert.Equal((false, false, 0f), (button.interactable, hidden.activeSelf, agent.speed));
        go.SetActive(false);
        // The agent had 3.5 before the panel opened and leaves with 7: the speed is set to a fixed
        // value, not restored.
        Assert.Equal((true, true, 7f), (button.interactable, hidden.activeSelf, agent.speed));
    }

    [Fact]
    public void A_flickering_light_stays_between_its_intensities()
    {
        using var t = new TestEngine();
        var light = new GameObject("lamp").AddComponent<Light>();
        light.gameObject.AddComponent<Lightflicker>();
        var seen = new HashSet<float>();
        for (var i = 0; i < 120; i++)
        {
            t.Step();
            Assert.InRange(light.intensity, 0.5f, 2.5f);
            // Rounding to two decimals keeps tiny differences from counting as separate
            // intensities.
            seen.Add(MathF.Round(light.intensity, 2));
        }
        Assert.True(seen.Count > 10, "the light flickers");
    }
}
