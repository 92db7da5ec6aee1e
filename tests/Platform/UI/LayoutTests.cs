/*
 * Checks where layout puts widgets, by comparing their ScreenRect with rectangles worked out by
 * hand. A test builds a small tree with UiDriver's static helpers, steps the engine so that the
 * layout runs, and only then reads positions. Anchored positions count y upwards, while ScreenRect
 * counts it down from the top of the window, so the expected values turn the vertical axis over.
 * Except where a test sets ScreenSize, the numbers assume a 1280 by 720 window, at which the
 * canvas scale is 1.
 */
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.UI;

public class LayoutTests
{
    // The scale blends the width and height ratios halfway on a log scale: the square root of their product.
    [Theory]
    [InlineData(1280, 720, 1.0)]
    [InlineData(1920, 1080, 1.5)]
    [InlineData(800, 600, 0.7216878)]
    public void Corner_anchored_buttons_keep_their_margins_scaled_to_the_window(int width, int height, double scale)
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        // Set before the step, since the scale comes from the window size: 800 by 600 gives the
        // square root of 0.625 × 0.8333, about 0.7217.
        ui.Ui.ScreenSize = new Vector2(width, height);
        var canvas = UiDriver.MakeCanvas();
        UiDriver.MakeButton(canvas, "TopRight", new Vector2(1f, 1f), new Vector2(-20f, -20f), new Vector2(200f, 80f));
        UiDriver.MakeButton(canvas, "BottomLeft", Vector2.Zero, new Vector2(30f, 10f), new Vector2(120f, 60f));
        t.Step();

        var s = (float)scale;
        // The right edge is 20 units in and the button 200 wide, so its left edge is 220 from the
        // right. At 1920 by 1080 the scale is 1.5, which gives x = 1920 - 330 = 1590 and y = 30.
        AssertRect(new Rect(width - 220f * s, 20f * s, 200f * s, 80f * s), ui.Find<RectTransform>("TopRight").ScreenRect);
        // The top edge lies 10 + 60 = 70 units above the bottom of the window.
        AssertRect(new Rect(30f * s, height - 70f * s, 120f * s, 60f * s), ui.Find<RectTransform>("BottomLeft").ScreenRect);
    }

    [Fact]
    public void Stretched_widgets_follow_their_parent_and_local_scale_grows_them_about_the_pivot()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var canvas = UiDriver.MakeCanvas();
        var panel = UiDriver.MakeWidget(canvas, "Panel", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 300f));
        var inset = UiDriver.MakeWidget(panel, "Inset", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // With the anchors on opposite corners of the parent, the offsets become margins: 10 units
        // inwards on each side.
        inset.anchorMin = Vector2.Zero;
        inset.anchorMax = Vector2.One;
        inset.offsetMin = new Vector2(10f, 10f);
        inset.offsetMax = new Vector2(-10f, -10f);
        var flag = UiDriver.MakeButton(panel, "Flag", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 60f));
        flag.transform.localScale = new Vector3(1.5f, 1.5f, 1.5f);
        t.Step();

        // The panel's top left corner is at 640 - 200 = 440 and 360 - 150 = 210; the margin of 10
        // gives 450 and 220, and takes 20 off both 400 and 300.
        AssertRect(new Rect(450f, 220f, 380f, 280f), inset.ScreenRect);
        // The size 100 by 60 grows to 150 by 90 about the central pivot, so the centre stays at
        // (640, 360) and the corner moves to (565, 315).
        AssertRect(new Rect(565f, 315f, 150f, 90f), ui.Find<RectTransform>("Canvas/Panel/Flag").ScreenRect);
    }

    [Fact]
    public void A_vertical_group_stacks_rows_and_the_fitter_sizes_the_content_to_them()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var canvas = UiDriver.MakeCanvas();
        // Starts with no height, so the height checked below can only come from the fitter.
        var content = UiDriver.MakeWidget(canvas, "Content", new Vector2(0f, 1f), Vector2.Zero, new Vector2(300f, 0f));
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10f;
        group.padding = new RectOffset(5, 5, 5, 5);
        group.childControlWidth = true;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < 3; i++) UiDriver.MakeWidget(content, "Row" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(50f, 40f));
        t.Step();

        // Three rows of 40, two gaps of 10 and padding of 5 above and below: 120 + 20 + 10 = 150.
        // Rows start 50 apart, and their width is 300 less 10 of padding, replacing the 50 they
        // were made with.
        Assert.Equal(150f, content.rect.height, 3);
        for (var i = 0; i < 3; i++)
            AssertRect(new Rect(5f, 5f + i * 50f, 290f, 40f), ui.Find<RectTransform>("Row" + i).ScreenRect);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left()
    {
        using var t = new TestEngine();
        var ui = new UiDriver(t);
        var canvas = UiDriver.MakeCanvas();
        // A width of 250 has room for two columns, 100 + 20 + 100 = 220; a third would need 340.
        var holder = UiDriver.MakeWidget(canvas, "Holder", new Vector2(0f, 1f), Vector2.Zero, new Vector2(250f, 400f));
        var grid = holder.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100f, 50f);
        grid.spacing = new Vector2(20f, 10f);
        for (var i = 0; i < 5; i++) UiDriver.MakeWidget(holder, "Cell" + i, Vector2.Zero, Vector2.Zero, Vector2.One);
        t.Step();

        AssertRect(new Rect(120f, 0f, 100f, 50f), ui.Find<RectTransform>("Cell1").ScreenRect);
        // Index 4 is the first cell of the third row, so y = 2 × (50 + 10) = 120. The cells' own
        // size of one unit gives way to cellSize.
        AssertRect(new Rect(0f, 120f, 100f, 50f), ui.Find<RectTransform>("Cell4").ScreenRect);
    }

    [Fact]
    public void Writing_the_local_position_moves_the_widget_like_the_anchored_position()
    {
        using var t = new TestEngine();
        var canvas = UiDriver.MakeCanvas();
        var box = UiDriver.MakeWidget(canvas, "Box", new Vector2(0.5f, 0.5f), new Vector2(100f, 50f), new Vector2(10f, 10f));
        t.Step();
        Assert.Equal(new Vector3(100f, 50f, 0f), box.transform.localPosition);

        box.transform.localPosition = Vector3.Zero;
        t.Step();
        Assert.Equal(Vector2.Zero, box.anchoredPosition);
        // Centred on (640, 360) again, a box of 10 by 10 starts 5 before it on both axes.
        AssertRect(new Rect(635f, 355f, 10f, 10f), box.ScreenRect);
    }

    [Fact]
    public void A_world_space_canvas_keeps_its_size_and_maps_its_points_into_the_scene()
    {
        using var t = new TestEngine();
        var go = new GameObject("HealthBar");
        var root = go.AddComponent<RectTransform>();
        root.sizeDelta = new Vector2(200f, 20f);
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = Canvas.RenderMode.WorldSpace;
        go.transform.position = new Vector3(0f, 2f, 5f);
        go.transform.localScale = new Vector3(0.01f, 0.01f, 0.01f);
        var fill = UiDriver.MakeWidget(canvas, "Fill", Vector2.Zero, Vector2.Zero, new Vector2(100f, 20f));
        t.Step();

        // The rectangle stays in canvas units: neither the 0.01 scale nor the place in the scene
        // changes it.
        AssertRect(new Rect(0f, 0f, 100f, 20f), fill.ScreenRect);
        var corner = canvas.CanvasPointToWorld(new Vector2(0f, 0f));
        // Canvas point (0, 0) is the top left corner. The canvas spans 200 × 0.01 = 2 by 0.2 scene
        // units around (0, 2), so that corner is at x = 0 - 1 and y = 2 + 0.1.
        Assert.Equal(-1f, corner.X, 3);
        Assert.Equal(2.1f, corner.Y, 3);
    }

    /// <summary>
    /// Compares to two decimals, which absorbs the rounding of float arithmetic at scales such as
    /// 0.7216878.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 2);
        Assert.Equal(expected.y, actual.y, 2);
        Assert.Equal(expected.width, actual.width, 2);
        Assert.Equal(expected.height, actual.height, 2);
    }
}
