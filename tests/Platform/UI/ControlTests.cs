/*
 * Drives interactive controls through simulated pointer and wheel input and checks their values,
 * events and layout. UiDriver builds widgets on a canvas and finds them by name, so the names
 * given at creation are the ones later clicked or dragged. The list tests share BuildList, whose
 * sizes fix the arithmetic in their asserts: 20 rows of 50 in a viewport of 200 give 1000 of
 * content and 800 of scroll travel. Normalised position 1 is the top and 0 the end.
 */
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.UI;

public class ControlTests
{
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(100f, 10f)]
    [InlineData(-100f, 0f)]
    [InlineData(500f, 10f)]
    [InlineData(-500f, 0f)]
    public void Dragging_a_slider_sets_whole_values_within_its_range(float pixels, float expected)
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var canvas = UiDriver.MakeCanvas();
        // 200 pixels stand for 0 to 10, so one unit is 20 pixels. A press at the centre gives 5,
        // 100 pixels to the right gives 10, and 500 is held at 10.
        var rt = UiDriver.MakeWidget(canvas, "Volume", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 20f));
        rt.gameObject.AddComponent<Image>();
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.maxValue = 10f;
        slider.wholeNumbers = true;
        var fill = UiDriver.MakeWidget(rt, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The fill lies over the slider, so it must not catch the pointer itself.
        fill.gameObject.AddComponent<Image>().raycastTarget = false;
        slider.fillRect = fill;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        ui.Drag("Volume", new Vector2(pixels, 0f));

        Assert.Equal(expected, slider.value);
        // Values reported during the drag count too, not just the final one: each must be in range
        // and whole.
        Assert.All(seen, v => Assert.InRange(v, 0f, 10f));
        Assert.All(seen, v => Assert.Equal(MathF.Round(v), v));
        Assert.Equal(200f * expected / 10f, fill.ScreenRect.width, 2);
    }

    [Fact]
    public void Toggles_in_a_group_keep_one_on()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var canvas = UiDriver.MakeCanvas();
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            // Options are 80 wide and start 100 apart, so a click hits just one of them.
            var rt = UiDriver.MakeWidget(canvas, "Option" + i, new Vector2(0f, 1f), new Vector2(i * 100f, 0f), new Vector2(80f, 40f));
            rt.gameObject.AddComponent<Image>();
            toggles[i] = rt.gameObject.AddComponent<Toggle>();
            toggles[i].group = group;
        }
        // Switched on before the listener is added, so the list records only the switch-off that
        // follows.
        toggles[0].isOn = true;
        var changes = new List<bool>();
        toggles[0].onValueChanged.AddListener(changes.Add);

        ui.Click("Option2");
        // Clicking the option that is already on must leave it on, or the group would end up with
        // none.
        ui.Click("Option2");

        Assert.Equal(new[] { false, false, true }, toggles.Select(x => x.isOn));
        Assert.Equal(new[] { false }, changes);
    }

    [Fact]
    public void The_wheel_scrolls_a_list_within_its_ends_and_rows_outside_the_viewport_take_no_clicks()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var (scroll, content, clicks) = BuildList(rows: 20, rowHeight: 50f, viewportHeight: 200f);
        t.Step();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        ui.Scroll("Viewport", -2f);
        // Two notches move the list 60 pixels, 30 each: 1 - 60/800 = 0.925.
        Assert.Equal(1f - 60f / 800f, scroll.verticalNormalizedPosition, 3);

        // 40 notches would move 1200 pixels, more than the 800 there are, so the position must
        // stop at 0.
        for (var i = 0; i < 40; i++) ui.Scroll("Viewport", -1f);
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);

        ui.ClickAt(RectTransform.Of(ui.Find("Row19")).ScreenRect.center);
        // Row0 now lies 800 pixels above its first place. Its rectangle still has a centre to
        // click, but the mask must keep the click from reaching it.
        ui.ClickAt(RectTransform.Of(ui.Find("Row0")).ScreenRect.center);
        Assert.Equal(new[] { 19 }, clicks);

        for (var i = 0; i < 40; i++) ui.Scroll("Viewport", 1f);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Dragging_a_row_scrolls_the_list_instead_of_clicking_it_and_putting_the_content_at_zero_goes_back_to_the_top()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var (scroll, content, clicks) = BuildList(rows: 20, rowHeight: 50f, viewportHeight: 200f);
        t.Step();

        ui.Drag("Row1", new Vector2(0f, -120f));

        Assert.Empty(clicks);
        // Pulling up by 120 pixels moves the content the same distance: 1 - 120/800 = 0.85. No row
        // may count the drag as a click.
        Assert.Equal(1f - 120f / 800f, scroll.verticalNormalizedPosition, 2);

        // Moves the content directly, past the scroll view, which must take its position from
        // where the content now is.
        content.transform.localPosition = Vector3.Zero;
        t.Step();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(0f, scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Rows_rebuilt_from_a_template_in_one_frame_size_the_list_without_the_rows_being_destroyed()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var (scroll, content, _) = BuildList(rows: 20, rowHeight: 50f, viewportHeight: 200f);
        t.Step();
        // Leaves the top first, so that being back at 1 later is a real change.
        ui.Scroll("Viewport", -3f);
        var template = GameObject.CreateTemplate("RankRow");
        template.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 50f);
        template.AddComponent<Image>();

        // Goes from the last child to the first, so indexes still to be visited stay valid even if
        // a child is removed at once.
        for (var i = content.transform.childCount - 1; i >= 0; i--) EngineObject.Destroy(content.transform.GetChild(i).gameObject);
        for (var i = 0; i < 6; i++) EngineObject.Instantiate(template, content.transform).name = "Rank_" + i;
        scroll.verticalNormalizedPosition = 1f;

        // Read before any further frame: six new rows give 6 * 50 = 300, and the twenty rows being
        // destroyed must add nothing.
        Assert.Equal(300f, content.rect.height, 3);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);
        t.Step();
        Assert.Equal(6, content.transform.childCount);
        // The viewport is 300 by 200 around the screen centre, so its corner is at 490, 260.
        // Rank_5 has five rows of 50 above it, hence the extra 250.
        LayoutTests.AssertRect(new Rect(490f, 260f + 250f, 300f, 50f), ui.Find<RectTransform>("Rank_5").ScreenRect);
    }

    [Fact]
    public void A_drop_down_opens_its_list_and_a_chosen_item_becomes_its_value()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var canvas = UiDriver.MakeCanvas();
        var rt = UiDriver.MakeWidget(canvas, "Language", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 30f));
        rt.gameObject.AddComponent<Image>();
        var dropdown = rt.gameObject.AddComponent<Dropdown>();
        var caption = UiDriver.MakeWidget(rt, "Caption", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        caption.Stretch();
        dropdown.captionText = caption.gameObject.AddComponent<Text>();
        dropdown.AddOptions(new List<string> { "English", "Deutsch", "Español" });
        var chosen = new List<int>();
        dropdown.onValueChanged.AddListener(chosen.Add);

        ui.Click("Language");
        Assert.True(dropdown.IsExpanded);
        // Items are numbered from 0, so this is the third option, "Español".
        ui.Click("Item 2");

        Assert.False(dropdown.IsExpanded);
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Equal("Español", dropdown.captionText.text);

        ui.Click("Language");
        // A click far from the centred control closes the list and keeps the earlier choice.
        ui.ClickAt(new Vector2(5f, 5f));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal(2, dropdown.value);
    }

    /// <summary>A scroll view as menus build it: a masked viewport at the screen centre and a content column of
    /// clickable rows, both pivoted at their top left so the content's local position 0 is the top of the list.</summary>
    private static (ScrollRect, RectTransform, List<int>) BuildList(int rows, float rowHeight, float viewportHeight)
    {
        var canvas = UiDriver.MakeCanvas();
        var view = UiDriver.MakeWidget(canvas, "ScrollView", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, viewportHeight));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var viewport = UiDriver.MakeWidget(view, "Viewport", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        viewport.Stretch();
        viewport.pivot = new Vector2(0f, 1f);
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        viewport.gameObject.AddComponent<Mask>();
        // The height starts at 0 because the layout group and the size fitter below work it out
        // from the rows.
        var content = UiDriver.MakeWidget(viewport, "Content", new Vector2(0f, 1f), Vector2.Zero, new Vector2(300f, 0f));
        content.gameObject.AddComponent<VerticalLayoutGroup>().childControlWidth = true;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.viewport = viewport;
        scroll.content = content;
        var clicks = new List<int>();
        for (var i = 0; i < rows; i++)
        {
            // The handler needs its own copy: a captured i would hold its final value, rows, in
            // every handler.
            var index = i;
            UiDriver.MakeButton(content, "Row" + i, Vector2.Zero, Vector2.Zero, new Vector2(300f, rowHeight)).onClick.AddListener(() => clicks.Add(index));
        }
        return (scroll, content, clicks);
    }
}
