/*
 * Checks how presses, releases and clicks travel from the pointer to a button's listeners.
 * UiDriver writes the pointer into an input source and steps a frame, and the listeners record
 * what arrives in a counter or a journal. Some tests decide which widget under the pointer is hit,
 * others the order of down, up and click. The last three cover the listeners themselves: how they
 * are copied with a template, what happens when one throws, and what one may do while it runs.
 */
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.UI;

public class PointerTests
{
    /// <summary>
    /// The ways in which the upper button differs from a plain one. Those that take it out of the
    /// pointer's path let the lower button have the click; those that only make it not interactable
    /// leave it in the way, so neither button is clicked.
    /// </summary>
    public enum Upper { Normal, NotInteractable, Inactive, OnLowerCanvas, GroupLetsHitsThrough, GroupNotInteractable }

    // Two buttons in the same place; "upper" is drawn after "lower" unless it sits on a canvas sorted below.
    [Theory]
    [InlineData(Upper.Normal, "upper")]
    [InlineData(Upper.NotInteractable, "")]
    [InlineData(Upper.Inactive, "lower")]
    [InlineData(Upper.OnLowerCanvas, "lower")]
    [InlineData(Upper.GroupLetsHitsThrough, "lower")]
    [InlineData(Upper.GroupNotInteractable, "")]
    public void A_click_reaches_only_the_topmost_button_that_can_take_it(Upper setup, string expected)
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var clicks = new List<string>();
        var main = UiDriver.MakeCanvas("Main", sortingOrder: 1);
        var below = UiDriver.MakeCanvas("Below", sortingOrder: 0);
        var middle = new Vector2(0.5f, 0.5f);
        UiDriver.MakeButton(main, "Lower", middle, Vector2.Zero, new Vector2(200f, 100f)).onClick.AddListener(() => clicks.Add("lower"));
        // OnLowerCanvas is set up here through the choice of parent, which is why the switch below
        // has no case for it.
        var upper = UiDriver.MakeButton(setup == Upper.OnLowerCanvas ? below : main, "Upper", middle, Vector2.Zero, new Vector2(200f, 100f));
        upper.onClick.AddListener(() => clicks.Add("upper"));
        switch (setup)
        {
            case Upper.NotInteractable: upper.interactable = false; break;
            case Upper.Inactive: upper.gameObject.SetActive(false); break;
            case Upper.GroupLetsHitsThrough: upper.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false; break;
            case Upper.GroupNotInteractable: upper.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
        }
        // ClickAt takes a bare point and, unlike Click, does not look up a widget and refresh the
        // layout first, so this step puts the setup into effect before the press.
        t.Step();

        // The middle of a 1280 by 720 window, where both buttons are centred.
        ui.ClickAt(new Vector2(640f, 360f));

        Assert.Equal(expected == "" ? Array.Empty<string>() : new[] { expected }, clicks);
    }

    [Fact]
    public void A_label_on_a_button_passes_the_click_to_the_button()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var clicks = 0;
        var canvas = UiDriver.MakeCanvas();
        var button = UiDriver.MakeButton(canvas, "Play", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 80f));
        button.onClick.AddListener(() => clicks++);
        var label = UiDriver.MakeWidget(button, "Label", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // Spreads the label over the whole button, so its centre, where the click lands, is
        // covered by the text as well as by the button.
        label.Stretch();
        label.gameObject.AddComponent<Text>().text = "PLAY";

        ui.Click("Label");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_hold_button_reports_the_press_while_held_and_the_release_once()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var journal = new List<string>();
        var canvas = UiDriver.MakeCanvas();
        var hold = UiDriver.MakeButton(canvas, "PickUp", new Vector2(1f, 0f), new Vector2(-50f, 50f), new Vector2(120f, 120f));
        hold.onPointerDown.AddListener(() => journal.Add("down"));
        hold.onPointerUp.AddListener(() => journal.Add("up"));
        hold.onClick.AddListener(() => journal.Add("click"));

        ui.Press("PickUp");
        // Half a second at 60 frames a second: the journal would show a second "down" if the press
        // were reported per frame.
        t.Step(30);
        Assert.Equal(new[] { "down" }, journal);
        Assert.True(hold.IsPressed);

        ui.Release();
        // The release comes before the click, so a listener on onClick runs when the button has
        // already reported "up".
        Assert.Equal(new[] { "down", "up", "click" }, journal);
        Assert.False(hold.IsPressed);
    }

    [Fact]
    public void Letting_go_away_from_a_button_releases_it_without_a_click()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var journal = new List<string>();
        var canvas = UiDriver.MakeCanvas();
        var button = UiDriver.MakeButton(canvas, "Fire", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        button.onPointerUp.AddListener(() => journal.Add("up"));
        button.onClick.AddListener(() => journal.Add("click"));

        ui.Press("Fire");
        // The button covers 590 to 690 across and 310 to 410 down, so (10, 10) is well outside it.
        // The release is still reported, which lets code that reacts to a hold stop.
        ui.MoveTo(new Vector2(10f, 10f));
        ui.Release();

        Assert.Equal(new[] { "up" }, journal);
    }

    [Fact]
    public void Listeners_of_a_copied_row_follow_the_copy_and_code_added_listeners_stay_with_their_copy()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var canvas = UiDriver.MakeCanvas();
        var template = GameObject.CreateTemplate("Row");
        var rt = template.AddComponent<RectTransform>();
        rt.sizeDelta = new Vector2(100f, 40f);
        template.AddComponent<Image>();
        var counter = template.AddComponent<ClickCounter>();
        // Passing the method itself makes the template's counter the target of the listener. In a
        // copy that target becomes the copy's own counter, as the counts below show.
        template.AddComponent<Button>().onClick.AddListener(counter.Count);

        var first = EngineObject.Instantiate(template, canvas.transform);
        var second = EngineObject.Instantiate(template, canvas.transform);
        // Find returns the first match by name, so the copies need different names to be clicked
        // apart.
        first.name = "First";
        second.name = "Second";
        // Moves the second row 100 units down; with a height of 40 the rows would otherwise share
        // one place and one would cover the other.
        second.GetComponent<RectTransform>()!.anchoredPosition = new Vector2(0f, -100f);
        var extra = 0;
        second.GetComponent<Button>()!.onClick.AddListener(() => extra++);

        ui.Click("First");
        ui.Click("Second");
        ui.Click("Second");

        // One click on the first copy and two on the second, with none reaching the template. The
        // listener added to the second leaves the first with its single one.
        Assert.Equal(0, counter.Clicks);
        Assert.Equal(1, first.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(2, second.GetComponent<ClickCounter>()!.Clicks);
        Assert.Equal(2, extra);
        Assert.Equal(1, first.GetComponent<Button>()!.onClick.ListenerCount);
    }

    [Fact]
    public void A_listener_that_throws_is_logged_and_the_next_one_still_runs()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var canvas = UiDriver.MakeCanvas();
        var button = UiDriver.MakeButton(canvas, "Shop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        var ran = false;
        // Must be added before the other listener: only then does the second one running prove
        // that the exception did not end the round.
        button.onClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        button.onClick.AddListener(() => ran = true);

        ui.Click("Shop");

        Assert.True(ran);
        Assert.True(t.Logged("A widget listener failed: InvalidOperationException: broken handler"));
    }

    [Fact]
    public void A_click_handler_may_be_the_first_user_of_another_engine_system()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var canvas = UiDriver.MakeCanvas();
        var button = UiDriver.MakeButton(canvas, "Sound", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 100f));
        // The first request for LateSystem is made inside the handler, in the middle of an engine
        // step, so the engine has to accept a new system while it is running.
        button.onClick.AddListener(() => t.Engine.GetSystem<LateSystem>().Used = true);

        ui.Click("Sound");

        Assert.True(t.Engine.GetSystem<LateSystem>().Used);
        // A listener's exception is logged instead of reaching the test, so the count has to be
        // checked to notice one.
        Assert.Equal(0, t.Engine.ExceptionCount);
    }

    private sealed class LateSystem : EngineSystem
    {
        public bool Used { get; set; }
    }

    /// <summary>
    /// A component rather than a local variable, so that each copy of the row has its own count.
    /// </summary>
    private sealed class ClickCounter : Behaviour
    {
        public int Clicks;

        public void Count() => Clicks++;
    }
}
