/*
 * Guards the shortcut of laying out a canvas only after a change, by comparing its result with a
 * layout made from scratch. Build creates the widgets and Changes lists named edits to them; one
 * test applies a single edit to a fresh fixture, another applies them in order to the same one.
 * AnyWaiting tells whether an edit was noticed, AssertTrackedMatchesFull whether the rectangles
 * came out right. The remaining tests check that an untouched canvas is left alone, that a forced
 * layout reaches new rows, and that showing UI during play allocates nothing.
 */
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.UI;

/// <summary>
/// A canvas is laid out only when something its layout reads changed. Each change below is made on
/// a settled fixture of groups, fitters, texts, controls, a mask, a nested canvas and inactive rows;
/// the canvas must then wait for a layout, and once laid out match a full layout of every canvas.
/// </summary>
public sealed class TrackedLayoutTests
{
    /// <summary>
    /// Handles to the widgets that the edits and tests reach for. The members are required, so a
    /// new one does not compile until Build fills it in.
    /// </summary>
    private sealed class Fixture
    {
        public required Canvas Main, Other, Inner;
        public required RectTransform Panel, List, Bar, Grid, Slot, Badge;
        public required RectTransform[] Rows;
        public required Text Wrapped, Tag, BadgeText;
        public required CanvasGroup Group;
        public required VerticalLayoutGroup Column;
        public required HorizontalLayoutGroup Line;
        public required GridLayoutGroup Cells;
        public required LayoutElement Element;
        public required ContentSizeFitter Fitter;
        public required Slider Slider;
        public required Toggle Toggle;
        public required InputField Field;
        public required Button Button;
        public required Mask Mask;
    }

    /// <summary>
    /// Needs a running engine, since it creates game objects. It returns without stepping a frame,
    /// so a caller that wants a settled fixture has to lay it out first. Panel and what lies
    /// beneath it belong to Main, apart from the badge in the nested canvas; Slot sits on Other, so
    /// edits can be aimed at one canvas or carried across two.
    /// </summary>
    private static Fixture Build()
    {
        var main = UiDriver.MakeCanvas("Main");
        var other = UiDriver.MakeCanvas("Other", sortingOrder: 2);
        var panel = UiDriver.MakeWidget(main, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 600f));
        var group = panel.gameObject.AddComponent<CanvasGroup>();

        // The height is 0 because the fitter below sets it from the content: padding 2 + 2, the
        // shown rows 30 + 31 + 33, three gaps of 4, and the height of the wrapped text.
        var list = UiDriver.MakeWidget(panel, "List", new Vector2(0f, 1f), new Vector2(10f, -10f), new Vector2(300f, 0f));
        var column = list.gameObject.AddComponent<VerticalLayoutGroup>();
        column.spacing = 4f;
        column.padding = new RectOffset(3, 3, 2, 2);
        column.childControlWidth = true;
        column.childControlHeight = true;
        // Without forced expansion the rows keep their preferred heights, so a changed height
        // moves the rows after it.
        column.childForceExpandHeight = false;
        var fitter = list.gameObject.AddComponent<ContentSizeFitter>();
        fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var rows = new RectTransform[4];
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = UiDriver.MakeWidget(list, "Row" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 20f));
            rows[i].gameObject.AddComponent<Image>();
            // Heights of 30 to 33 differ from row to row, so that a change of order or a hidden
            // row shows in the rectangles.
            rows[i].gameObject.AddComponent<LayoutElement>().preferredHeight = 30f + i;
        }
        // Hidden from the start, so there is a row to show later. Its 32 and one gap of 4 are left
        // out of the list's height until then.
        rows[2].gameObject.SetActive(false);
        var wrappedRt = UiDriver.MakeWidget(list, "Wrapped", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 20f));
        var wrapped = wrappedRt.gameObject.AddComponent<Text>();
        // The list is 300 wide less 3 of padding on either side, which leaves 294 for the text.
        // Its height therefore depends on a width that the group hands out.
        wrapped.text = "a line of text long enough to wrap over the list's width at least once";
        wrapped.fontSize = 18;

        // Width 0 for the same reason as the list's height: the horizontal fitter takes it from
        // the three tags and the two gaps of 6 between them.
        var bar = UiDriver.MakeWidget(panel, "Bar", new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(0f, 40f));
        var line = bar.gameObject.AddComponent<HorizontalLayoutGroup>();
        line.childControlWidth = true;
        line.childForceExpandWidth = false;
        line.spacing = 6f;
        bar.gameObject.AddComponent<ContentSizeFitter>().horizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        // After the loop this holds the last tag, "CCC", the one whose text is edited later. The
        // null is never read, because the loop runs three times.
        Text tag = null!;
        foreach (var word in new[] { "A", "BB", "CCC" })
        {
            tag = UiDriver.MakeWidget(bar, "Tag" + word, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 30f)).gameObject.AddComponent<Text>();
            tag.text = word;
        }

        var grid = UiDriver.MakeWidget(panel, "Grid", new Vector2(1f, 0f), new Vector2(-10f, 10f), new Vector2(250f, 200f));
        var cells = grid.gameObject.AddComponent<GridLayoutGroup>();
        // Four cells across would need 4 × 60 + 3 × 5 = 255, more than the 250 available, so the
        // five cells take two rows. Narrowing the grid to 140 leaves room for just two across,
        // which makes three rows.
        cells.cellSize = new Vector2(60f, 40f);
        cells.spacing = new Vector2(5f, 5f);
        for (var i = 0; i < 5; i++) UiDriver.MakeWidget(grid, "Cell" + i, Vector2.Zero, Vector2.Zero, Vector2.One).gameObject.AddComponent<Image>();

        var sliderRt = UiDriver.MakeWidget(panel, "Slider", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(200f, 20f));
        sliderRt.gameObject.AddComponent<Image>();
        var slider = sliderRt.gameObject.AddComponent<Slider>();
        // The fill starts with no size and the handle with no height. Assigning them to the slider
        // below ties their rectangles to its value, so a new value has to lead to a new layout.
        var fill = UiDriver.MakeWidget(sliderRt, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        fill.gameObject.AddComponent<Image>();
        var handle = UiDriver.MakeWidget(sliderRt, "Handle", Vector2.Zero, Vector2.Zero, new Vector2(10f, 0f));
        handle.gameObject.AddComponent<Image>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        // Away from both ends, so the later value of 0.9 and the later change of direction both
        // move something.
        slider.value = 0.3f;

        var toggleRt = UiDriver.MakeWidget(panel, "Toggle", new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(30f, 30f));
        toggleRt.gameObject.AddComponent<Image>();
        var toggle = toggleRt.gameObject.AddComponent<Toggle>();
        toggle.graphic = UiDriver.MakeWidget(toggleRt, "Check", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20f, 20f)).gameObject.AddComponent<Image>();

        var fieldRt = UiDriver.MakeWidget(panel, "Field", new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(200f, 30f));
        fieldRt.gameObject.AddComponent<Image>();
        var field = fieldRt.gameObject.AddComponent<InputField>();
        field.textComponent = UiDriver.MakeWidget(fieldRt, "Text", Vector2.Zero, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();
        // The typed text fills the field, while the hint keeps its size of zero, so the two are
        // laid out differently.
        field.textComponent.rectTransform.Stretch();
        field.placeholder = UiDriver.MakeWidget(fieldRt, "Hint", Vector2.Zero, Vector2.Zero, Vector2.Zero).gameObject.AddComponent<Text>();

        var button = UiDriver.MakeButton(panel, "Button", new Vector2(0.5f, 0.5f), new Vector2(0f, 100f), new Vector2(120f, 40f));

        var view = UiDriver.MakeWidget(panel, "View", new Vector2(0f, 0f), new Vector2(10f, 10f), new Vector2(200f, 150f));
        view.gameObject.AddComponent<Image>();
        var mask = view.gameObject.AddComponent<Mask>();
        // The content is 400 high in a view of 150, so part of it lies outside the mask and
        // clipping matters to the result.
        UiDriver.MakeWidget(view, "Content", new Vector2(0f, 1f), Vector2.Zero, new Vector2(200f, 400f)).gameObject.AddComponent<Image>();

        var innerRt = UiDriver.MakeWidget(panel, "Inner", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(200f, 80f));
        // A canvas below another canvas. The badge belongs to it, which lets edits test whether a
        // change is tracked across the nesting.
        var inner = innerRt.gameObject.AddComponent<Canvas>();
        var badge = UiDriver.MakeWidget(innerRt, "Badge", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 40f));
        var badgeText = badge.gameObject.AddComponent<Text>();
        badgeText.text = "badge";
        // With best fit on, the resolved font size depends on the rectangle, so resizing the badge
        // also changes its text.
        badgeText.resizeTextForBestFit = true;

        var slot = UiDriver.MakeWidget(other, "Slot", new Vector2(0f, 0f), new Vector2(50f, 50f), new Vector2(100f, 100f));
        slot.gameObject.AddComponent<Image>();

        // Element is the one on the first row, so the edits to the layout element and to Rows[0]
        // act on the same row.
        return new Fixture
        {
            Main = main, Other = other, Inner = inner, Panel = panel, List = list, Bar = bar, Grid = grid, Slot = slot, Badge = badge,
            Rows = rows, Wrapped = wrapped, Tag = tag, BadgeText = badgeText, Group = group, Column = column, Line = line, Cells = cells,
            Element = rows[0].GetComponent<LayoutElement>()!, Fitter = fitter, Slider = slider, Toggle = toggle, Field = field, Button = button, Mask = mask,
        };
    }

    /// <summary>
    /// One entry per kind of edit. The name identifies the test case and is looked up with Single,
    /// so it must be unique. From a freshly built fixture an edit has to leave some canvas waiting,
    /// because the theory asserts that. The order counts as well, since the pile-up test runs the
    /// list from top to bottom on one fixture: the element on row 0 and the whole of row 1 are
    /// destroyed part way through, so a new entry that uses them belongs before those two.
    /// </summary>
    private static readonly (string Name, Action<Fixture, UISystem> Apply)[] Changes =
    [
        ("anchor min", (f, _) => f.Panel.anchorMin = new Vector2(0.4f, 0.45f)),
        ("anchor max", (f, _) => f.Slot.anchorMax = new Vector2(0.2f, 0.1f)),
        ("pivot", (f, _) => f.Bar.pivot = new Vector2(0.5f, 1f)),
        ("anchored position", (f, _) => f.List.anchoredPosition = new Vector2(20f, -30f)),
        ("size delta", (f, _) => f.Grid.sizeDelta = new Vector2(140f, 200f)),
        ("offset min", (f, _) => f.Badge.offsetMin = new Vector2(-70f, -25f)),
        ("offset max", (f, _) => f.Badge.offsetMax = new Vector2(70f, 30f)),
        ("size along an axis", (f, _) => f.Slot.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 160f)),
        ("stretch", (f, _) => f.Slot.Stretch()),
        ("local position", (f, _) => f.Slot.transform.localPosition = new Vector3(-200f, 10f, 0f)),
        ("local scale", (f, _) => f.Panel.transform.localScale = new Vector3(0.8f, 1.2f, 1f)),
        ("local rotation", (f, _) => f.Badge.transform.localEulerAngles = new Vector3(0f, 0f, 15f)),
        ("parent within the canvas", (f, _) => f.Rows[3].transform.SetParent(f.Grid.transform, false)),
        ("parent to another canvas", (f, _) => f.Rows[1].transform.SetParent(f.Slot.transform, false)),
        ("sibling order", (f, _) => f.Rows[3].transform.SetAsFirstSibling()),
        ("row shown", (f, _) => f.Rows[2].gameObject.SetActive(true)),
        ("row hidden", (f, _) => f.Rows[0].gameObject.SetActive(false)),
        ("layout element off", (f, _) => f.Element.enabled = false),
        ("layout element height", (f, _) => f.Element.preferredHeight = 55f),
        ("layout element ignored", (f, _) => f.Element.ignoreLayout = true),
        ("fitter off", (f, _) => f.Fitter.verticalFit = ContentSizeFitter.FitMode.Unconstrained),
        ("group off", (f, _) => f.Column.enabled = false),
        ("group spacing", (f, _) => f.Column.spacing = 12f),
        ("group padding", (f, _) => f.Column.padding = new RectOffset(9, 1, 8, 0)),
        ("group alignment", (f, _) => f.Line.childAlignment = TextAnchor.MiddleRight),
        ("group controls width", (f, _) => f.Line.childControlWidth = false),
        ("group expands height", (f, _) => f.Column.childForceExpandHeight = true),
        ("grid cell size", (f, _) => f.Cells.cellSize = new Vector2(80f, 30f)),
        ("grid constraint", (f, _) => { f.Cells.constraint = GridLayoutGroup.Constraint.FixedColumnCount; f.Cells.constraintCount = 1; }),
        ("canvas group alpha", (f, _) => f.Group.alpha = 0.5f),
        ("canvas group not interactable", (f, _) => f.Group.interactable = false),
        ("mask hides its graphic", (f, _) => f.Mask.showMaskGraphic = false),
        ("mask off", (f, _) => f.Mask.enabled = false),
        ("scaler match", (f, _) => f.Main.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 1f),
        ("scaler reference", (f, _) => f.Other.GetComponent<CanvasScaler>()!.referenceResolution = new Vector2(800f, 600f)),
        ("scaler off", (f, _) => f.Main.GetComponent<CanvasScaler>()!.enabled = false),
        ("screen size", (_, ui) => ui.ScreenSize = new Vector2(1600f, 900f)),
        ("world space", (f, _) => f.Other.renderMode = Canvas.RenderMode.WorldSpace),
        ("text in a group", (f, _) => f.Tag.text = "a much longer word"),
        ("text wrapped by width", (f, _) => f.Wrapped.text = "short"),
        ("font size", (f, _) => f.Wrapped.fontSize = 30),
        ("text alignment", (f, _) => f.BadgeText.alignment = TextAnchor.LowerRight),
        ("best fit bounds", (f, _) => f.BadgeText.resizeTextMaxSize = 12),
        ("text measurer", (_, ui) => ui.TextMeasurer = new ApproximateTextMeasurer()),
        ("row added", (f, _) => UiDriver.MakeWidget(f.List, "Added", Vector2.Zero, Vector2.Zero, new Vector2(10f, 25f))),
        ("component added", (f, _) => f.Rows[1].gameObject.AddComponent<LayoutElement>()),
        ("component removed at a frame end", (f, _) => Engine.Current.Lifecycle.DestroyNow(f.Element)),
        ("row destroyed", (f, _) => EngineObject.Destroy(f.Rows[1].gameObject)),
        ("nested canvas off", (f, _) => f.Inner.enabled = false),
        ("inside the nested canvas", (f, _) => f.Badge.sizeDelta = new Vector2(60f, 60f)),
        ("slider value", (f, _) => f.Slider.value = 0.9f),
        ("slider direction", (f, _) => f.Slider.direction = Slider.Direction.TopToBottom),
        ("toggle on", (f, _) => f.Toggle.isOn = true),
        ("toggle check faded", (f, _) => f.Toggle.graphic!.CrossFadeAlpha(0.5f, 1f, true)),
        ("toggle check alpha set", (f, _) => f.Toggle.graphic!.SetAlpha(0.7f)),
        ("field text", (f, _) => f.Field.text = "typed"),
        ("button not interactable", (f, _) => f.Button.interactable = false),
        ("button colours", (f, _) => f.Button.colors = f.Button.colors with { normalColor = Color.red }),
        ("button selected", (f, _) => f.Button.Select()),
    ];

    /// <summary>
    /// Hands over names instead of delegates, so a failing case is reported by its name. The test
    /// finds the delegate again in the table.
    /// </summary>
    public static TheoryData<string> ChangeNames => new(Changes.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void After_each_kind_of_change_the_tracked_layout_matches_a_full_layout(string change)
    {
        using var t = new TestEngine();
        var ui = t.Engine.GetSystem<UISystem>();
        var fixture = Build();
        // Compares the freshly built state first, so a mismatch that comes from building is
        // reported as "building" and not blamed on the edit.
        LayoutCheck.AssertTrackedMatchesFull(t, "building");
        t.Step();
        // Makes sure nothing is waiting beforehand. Otherwise the check after the edit could
        // succeed because of leftover work and would say nothing about the edit.
        Assert.False(LayoutCheck.AnyWaiting(ui), "a frame that changes nothing leaves a canvas waiting for a layout");

        Changes.Single(c => c.Name == change).Apply(fixture, ui);
        // The two checks fail for different reasons: this one when an edit is not noticed, the
        // next one when the new layout differs from a full one.
        Assert.True(LayoutCheck.AnyWaiting(ui), $"'{change}' did not reach its canvas");
        LayoutCheck.AssertTrackedMatchesFull(t, change);
    }

    [Fact]
    public void The_changes_pile_up_on_one_fixture_and_every_step_still_matches()
    {
        using var t = new TestEngine();
        var ui = t.Engine.GetSystem<UISystem>();
        var fixture = Build();
        // No check for a waiting canvas here, as an edit may have lost its effect by now. The
        // element's height, for example, changes after that element has been switched off.
        foreach (var (name, apply) in Changes)
        {
            apply(fixture, ui);
            LayoutCheck.AssertTrackedMatchesFull(t, name);
        }
    }

    [Fact]
    public void A_canvas_nothing_changed_in_keeps_its_layout_and_a_change_lays_it_out_again()
    {
        using var t = new TestEngine();
        var fixture = Build();
        t.Step();
        // The layout writes this tint, and setting it by hand does not ask for a layout. That
        // makes it a marker: green survives as long as Main is left alone and gives way to the
        // laid-out value once Main is laid out again.
        var tint = fixture.Button.GetComponent<Image>()!;
        var laidTint = tint.StateTint;
        tint.StateTint = Color.green;
        t.Step(3);
        Assert.Equal(Color.green, tint.StateTint);

        // Slot is on the other canvas, so this move must not touch Main, and the green stays.
        fixture.Slot.anchoredPosition += new Vector2(1f, 0f);
        t.Step();
        Assert.Equal(Color.green, tint.StateTint);

        // Bar shares Main with the button but is otherwise unrelated to it. The tint returns
        // because the canvas is laid out as a whole.
        fixture.Bar.anchoredPosition += new Vector2(1f, 0f);
        t.Step();
        Assert.Equal(laidTint, tint.StateTint);
    }

    [Fact]
    public void Rows_built_after_a_layout_have_their_rectangles_once_the_canvases_are_forced()
    {
        using var t = new TestEngine();
        var ui = t.Engine.GetSystem<UISystem>();
        var fixture = Build();
        t.Step();
        var row = UiDriver.MakeWidget(fixture.List, "Late", Vector2.Zero, Vector2.Zero, new Vector2(10f, 25f));
        row.gameObject.AddComponent<LayoutElement>().preferredHeight = 25f;
        // No frame passes after the row is made, so this call alone has to give it a rectangle.
        ui.ForceUpdateCanvases();
        // The new row is the last child, so the one at childCount - 2 comes just before it: the
        // wrapped text. Despite the variable's name that sibling has the smaller y, and its yMax
        // plus the spacing of 4 is where the new row starts. Adding the spacing to screen
        // positions relies on one canvas unit being one pixel.
        var below = fixture.List.transform.GetChild(fixture.List.transform.childCount - 2).GetComponent<RectTransform>()!;
        Assert.Equal(25f, row.ScreenRect.height, 3);
        Assert.Equal(below.ScreenRect.yMax + fixture.Column.spacing, row.ScreenRect.y, 3);
    }

    [Fact]
    public void A_small_canvas_shown_and_a_text_filled_in_play_lay_out_without_allocating()
    {
        using var t = new TestEngine();
        var ui = t.Engine.GetSystem<UISystem>();
        // A first tag goes through a complete layout with text, so whatever is allocated once per
        // process or engine is done before measuring.
        MakeTag("Warm").text = "warm";
        t.Step(2);
        var counter = MakeTag("Counter");
        var tag = counter.GetComponentInParent<Canvas>()!;
        // Switched off before a frame has passed, so the measured part contains the first layout
        // of this canvas.
        tag.gameObject.SetActive(false);
        t.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        tag.gameObject.SetActive(true);
        counter.text = "Nova";
        // Forces the layout directly instead of stepping, which keeps the rest of a frame out of
        // the count.
        ui.ForceUpdateCanvases();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1, counter.Lines.Length);
        // The list runs parent before child, backdrop first and text on top. These checks come
        // after the measurement because ToArray allocates.
        Assert.Equal([counter.transform.parent!.GetComponent<Image>()!, counter], tag.Graphics.ToArray());
    }

    [Fact]
    public void Canvases_switched_on_in_play_are_added_without_allocating()
    {
        using var t = new TestEngine();
        var ui = t.Engine.GetSystem<UISystem>();
        MakeTag("Warm").text = "warm";
        // Made and switched off before the first step, so the measured part is the first time
        // these 24 are laid out, all in one go.
        var bars = Enumerable.Range(0, 24).Select(i => UiDriver.MakeCanvas("Health bar " + i)).ToArray();
        foreach (var bar in bars) bar.gameObject.SetActive(false);
        t.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var bar in bars) bar.gameObject.SetActive(true);
        ui.ForceUpdateCanvases();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The 24 bars and the warm tag's canvas. Going from 1 canvas to 25 must therefore fit into
        // storage that is already there.
        Assert.Equal(25, ui.Canvases.Length);
    }

    [Fact]
    public void A_screen_first_shown_in_play_lays_out_without_allocating()
    {
        // A switched-off screen of rows and buttons, built with the scene as a result card is.
        static GameObject Screen(Canvas canvas, string name)
        {
            var panel = UiDriver.MakeWidget(canvas, name, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 600f));
            panel.gameObject.AddComponent<Image>();
            for (var i = 0; i < 40; i++)
                UiDriver.MakeWidget(panel, "Row" + i, new Vector2(0.5f, 0.5f), new Vector2(0f, i * 12f), new Vector2(500f, 10f)).gameObject.AddComponent<Image>();
            for (var i = 0; i < 6; i++) UiDriver.MakeButton(panel, "Button" + i, new Vector2(0.5f, 0f), new Vector2(i * 80f, 20f), new Vector2(70f, 30f));
            // Switched off only after its children exist, but still within the scene's build, so
            // no frame sees the screen shown.
            panel.gameObject.SetActive(false);
            return panel.gameObject;
        }
        // Filled in by the scene's builder, which runs during Boot, so these must not be used
        // before that call.
        GameObject warm = null!, card = null!;
        Canvas hud = null!;
        using var t = new TestEngine(new SceneList(new SceneDefinition("Yard", () =>
        {
            // The warming screen has its own canvas. The HUD canvas thus has nothing to show until
            // the card appears, and its lists are filled for the first time while memory is being
            // counted.
            warm = Screen(UiDriver.MakeCanvas("Warm"), "Warm card");
            hud = UiDriver.MakeCanvas("HUD");
            card = Screen(hud, "Card");
        })));
        t.Engine.Boot("Yard");
        var ui = t.Engine.GetSystem<UISystem>();
        // Shows a screen of the same make-up for two frames, so the code for rows and buttons has
        // run before the card is measured.
        warm.SetActive(true);
        t.Step(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        card.SetActive(true);
        ui.ForceUpdateCanvases();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Graphics and selectables must come out in the order in which a walk through the card's
        // hierarchy finds them, not merely as the same set.
        Assert.Equal(card.GetComponentsInChildren<Graphic>(), hud.Graphics.ToArray());
        Assert.Equal(card.GetComponentsInChildren<Button>(), hud.Selectables.ToArray());
    }

    /// <summary>A canvas holding a backdrop and a text that starts empty, as a name tag or a kill counter does.</summary>
    private static Text MakeTag(string name)
    {
        // The canvas is not returned; callers that need it go up from the text with
        // GetComponentInParent. The text lies under the backdrop, not beside it, and gets its
        // content from the caller.
        var canvas = UiDriver.MakeCanvas(name);
        var backdrop = UiDriver.MakeWidget(canvas, name + " backdrop", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 30f));
        backdrop.gameObject.AddComponent<Image>();
        return UiDriver.MakeWidget(backdrop, name + " text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 30f)).gameObject.AddComponent<Text>();
    }
}
