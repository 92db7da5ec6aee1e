/*
 * Checks the scripts that stand between launch and the menu: the privacy gate, the first-launch
 * dialog and the delayed starter. Each test gives the same three scenes its own startup content,
 * boots scene 0, steps frames at 60 to the second and reads the active scene and the stored
 * preferences. Preferences that stand for an earlier launch are written before the boot, so the
 * startup scripts find them in place.
 */
using OutpostStrike.Game.Shell;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Shell;

public class StartupGateTests
{
    /// <summary>
    /// List order gives the scene indexes: Startup is 0, Loading is 1 and MM is 2, which is why the
    /// consent tests set nextSceneIndex to 2.
    /// </summary>
    private static SceneList Scenes3(Action buildStartup) => new(
        new SceneDefinition("Startup", buildStartup),
        new SceneDefinition("Loading", () => new GameObject("loading screen")),
        new SceneDefinition("MM", () => new GameObject("menu")));

    private static void Gate()
    {
        var loading = new GameObject("Loading");
        loading.SetActive(false);
        new GameObject("Gate").AddComponent<PrivacyPolicy>().Loading = loading;
    }

    [Fact]
    public void An_accepted_policy_passes_straight_to_the_loading_scene()
    {
        using var t = new TestEngine(Scenes3(Gate));
        Prefs.SetInt("acceptPrivacy", 1);
        t.Engine.Boot(0);
        t.Step();
        Assert.Equal("Loading", Scenes.ActiveName);
    }

    [Fact]
    public void The_gate_waits_for_accept_then_shows_loading_for_three_seconds()
    {
        using var t = new TestEngine(Scenes3(Gate));
        t.Engine.Boot(0);
        t.Step(120);
        Assert.Equal("Startup", Scenes.ActiveName);

        EngineObject.FindObjectOfType<PrivacyPolicy>()!.Accept();
        Assert.Equal(1, Prefs.GetInt("acceptPrivacy"));
        Assert.NotNull(GameObject.Find("Loading"));
        // 170 frames are about 2.83 seconds after the accept and 15 more make 3.08, so the two
        // checks bracket the three-second wait.
        t.Step(170);
        Assert.Equal("Startup", Scenes.ActiveName);
        t.Step(15);
        Assert.Equal("Loading", Scenes.ActiveName);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_first_launch_dialog_passes_on_whatever_the_answer_and_remembers_yes(bool yes, int stored)
    {
        using var t = new TestEngine(Scenes3(() =>
        {
            var root = new GameObject("Consent");
            var dialog = new GameObject("Dialog");
            dialog.transform.SetParent(root.transform);
            dialog.SetActive(false);
            root.AddComponent<ConsentScript>().nextSceneIndex = 2;
        }));
        t.Engine.Boot(0);
        t.Step();
        var script = EngineObject.FindObjectOfType<ConsentScript>()!;
        // The test built the dialog hidden and never assigns this field, so the script itself has
        // to find the child and show it within one step.
        Assert.True(script.dialog!.activeSelf);
        if (yes) script.Yes();
        else script.No();
        t.Step();
        Assert.Equal("MM", Scenes.ActiveName);
        Assert.Equal(stored, Prefs.GetInt("IsFirstTime"));
    }

    [Fact]
    public void After_a_yes_the_dialog_never_shows_again()
    {
        using var t = new TestEngine(Scenes3(() =>
        {
            var root = new GameObject("Consent");
            new GameObject("Dialog").transform.SetParent(root.transform);
            root.AddComponent<ConsentScript>().nextSceneIndex = 2;
        }));
        Prefs.SetInt("IsFirstTime", 1);
        t.Engine.Boot(0);
        t.Step(2);
        Assert.Equal("MM", Scenes.ActiveName);
    }

    [Fact]
    public void The_delayed_starter_loads_the_menu_after_its_seconds()
    {
        using var t = new TestEngine(Scenes3(() => new GameObject("Starter").AddComponent<StartNextScene>().mPlaySceneInSeconds = 2f));
        t.Engine.Boot(0);
        // 115 frames are 1.92 seconds and 125 are 2.08, on either side of the 2-second delay.
        t.Step(115);
        Assert.Equal("Startup", Scenes.ActiveName);
        t.Step(10);
        Assert.Equal("MM", Scenes.ActiveName);
    }
}
