/*
 * Tests what the drawable UI elements show: which pixels a partly filled image covers, how fades
 * run in game time and real time, how text wraps and picks a size, and how sprites load. Tests
 * that need widgets create an engine first, then a canvas, and step frames so that layout and
 * fades happen; the radial test calls the fill geometry directly. Measured sections run after a
 * few warming frames.
 */
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.UI;

public class GraphicTests
{
    // Coverage is counted over the pixels the renderer would fill, through the same function it uses.
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0)]
    [InlineData(Image.FillMethod.Horizontal, 1)]
    [InlineData(Image.FillMethod.Vertical, 0)]
    [InlineData(Image.FillMethod.Vertical, 1)]
    public void A_fill_amount_of_0_45_covers_45_percent_of_the_image(Image.FillMethod method, int origin)
    {
        using var t = new TestEngine();
        var canvas = UiDriver.MakeCanvas();
        var bar = UiDriver.MakeWidget(canvas, "Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 40f)).gameObject.AddComponent<Image>();
        bar.type = Image.Type.Filled;
        bar.fillMethod = method;
        bar.fillOrigin = origin;
        bar.fillAmount = 0.45f;
        // The rectangles read below come from the layout, so a frame has to pass first.
        t.Step();

        var r = bar.ScreenRect;
        var covered = 0;
        // Samples the centre of each pixel, half a unit in, so that no sample lies on the image's
        // border. On 400 by 40 pixels a horizontal fill covers 180 columns and a vertical one 18
        // rows, both 7,200 of 16,000.
        for (var y = 0; y < (int)r.height; y++)
            for (var x = 0; x < (int)r.width; x++)
                if (bar.Covers(new Vector2(r.x + x + 0.5f, r.y + y + 0.5f))) covered++;

        Assert.Equal(0.45, covered / (r.width * r.height), 3);
        Assert.Equal(0.45, bar.FilledRect.Area / r.Area, 3);
    }

    [Fact]
    public void A_quarter_radial_fill_from_the_top_clockwise_covers_the_upper_right_quarter()
    {
        var r = new Rect(0f, 0f, 100f, 100f);
        // Y grows downward in these coordinates, so (75, 25) lies in the upper right quarter.
        bool Covers(float x, float y) => FillGeometry.Covers(r, Image.FillMethod.Radial360, 2, true, 0.25f, new Vector2(x, y));
        Assert.True(Covers(75f, 25f));
        Assert.False(Covers(25f, 25f));
        Assert.False(Covers(75f, 75f));
        Assert.False(Covers(25f, 75f));
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void A_cross_fade_in_real_time_moves_while_the_game_is_paused(bool ignoreTimeScale, float alphaAfterHalf)
    {
        using var t = new TestEngine();
        var canvas = UiDriver.MakeCanvas();
        var overlay = UiDriver.MakeWidget(canvas, "Pain", Vector2.Zero, Vector2.Zero, Vector2.One).gameObject.AddComponent<RawImage>();
        // Stops game time, so the fade can move only by real time.
        Time.timeScale = 0f;
        overlay.CrossFadeAlpha(0f, 1f, ignoreTimeScale);

        // Five frames of 0.1 s are half of the one-second fade, hence alpha 0.5 in real time and 1
        // in game time. The six frames after that bring the total to 1.1 s, just past the end.
        t.Step(5, 0.1);
        Assert.Equal(alphaAfterHalf, overlay.canvasAlpha, 3);
        t.Step(6, 0.1);
        Assert.Equal(ignoreTimeScale ? 0f : 1f, overlay.DrawColor.a, 3);
    }

    [Fact]
    public void Fades_started_in_play_run_side_by_side_without_allocating()
    {
        using var t = new TestEngine();
        var canvas = UiDriver.MakeCanvas();
        var flashes = Enumerable.Range(0, 8)
            .Select(i => UiDriver.MakeWidget(canvas, $"Flash {i}", Vector2.Zero, Vector2.Zero, Vector2.One).gameObject.AddComponent<RawImage>()).ToArray();
        // The default comparer is created on first use. Touching it here keeps that single
        // allocation out of the measured part.
        _ = EqualityComparer<Graphic>.Default;
        t.Step(3, 0.1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < flashes.Length; i++) flashes[i].CrossFadeAlpha(0f, 0.1f * (i + 1), false);
        // After 0.3 s flash 0, which lasts 0.1 s, is finished, and flash 3, which lasts 0.4 s,
        // stands at 1 - 0.3 / 0.4 = 0.25. The durations differ so that fades end while others
        // still run.
        t.Step(3, 0.1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.Equal(0f, flashes[0].canvasAlpha, 3);
        Assert.Equal(0.25f, flashes[3].canvasAlpha, 3);
    }

    [Fact]
    public void Text_wraps_at_spaces_within_its_width_and_best_fit_picks_the_largest_size_that_fits()
    {
        using var t = new TestEngine();
        var canvas = UiDriver.MakeCanvas();
        var text = UiDriver.MakeWidget(canvas, "Message", Vector2.Zero, Vector2.Zero, new Vector2(200f, 100f)).gameObject.AddComponent<Text>();
        text.text = "You Don't Have Enough Cash!";
        text.fontSize = 24;
        t.Step();

        var measurer = new ApproximateTextMeasurer();
        Assert.True(text.Lines.Length > 1);
        foreach (var line in text.Lines)
        {
            Assert.InRange(line.Width, 0f, 200f);
            // A space at a break belongs to neither line's visible start, so a line begins with a
            // word.
            Assert.NotEqual(' ', text.text[line.Start]);
        }

        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = 80;
        t.Step();
        var size = text.ResolvedFontSize;
        // Strictly between the font size of 24 and the maximum of 80, so the size was found by
        // fitting and is not one of the two settings.
        Assert.InRange(size, 25, 79);
        Assert.True(text.Lines.Length * measurer.LineHeight(size) <= 100f);
        text.fontSize = size + 1;
        // One size up has to fail in at least one way: too tall when wrapped, too wide, or with a
        // single word wider than the box. Otherwise a larger size would have fitted.
        Assert.True(text.PreferredHeightFor(200f) > 100f || text.preferredWidth > 200f || LongestWord(text, measurer, size + 1) > 200f);
    }

    /// <summary>
    /// Lines break at spaces only, so the widest word sets the narrowest width that a size can work
    /// with.
    /// </summary>
    private static float LongestWord(Text text, ApproximateTextMeasurer m, int size)
    {
        var widest = 0f;
        foreach (var word in text.text.Split(' ')) widest = MathF.Max(widest, m.Measure(word, size));
        return widest;
    }

    private const string OnePixelPng = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";

    [Fact]
    public void Sprites_load_from_png_and_a_bad_or_missing_file_is_logged_not_thrown()
    {
        using var t = new TestEngine();
        var dir = Directory.CreateTempSubdirectory("sprites");
        try
        {
            var good = Path.Combine(dir.FullName, "flag.png");
            var bad = Path.Combine(dir.FullName, "broken.png");
            File.WriteAllBytes(good, Convert.FromBase64String(OnePixelPng));
            File.WriteAllText(bad, "not an image");

            var sprite = Sprite.Load(good);
            Assert.NotNull(sprite);
            // The sprite is named after its file without the extension, and its single pixel takes
            // four entries in Pixels.
            Assert.Equal(("flag", 1, 1, 4), (sprite.name, sprite.width, sprite.height, sprite.Pixels.Length));

            // Both failures return null and are told apart by their log lines: one file exists but
            // is not an image, the other cannot be read.
            Assert.Null(Sprite.Load(bad));
            Assert.Null(Sprite.Load(Path.Combine(dir.FullName, "missing.png")));
            Assert.Contains(t.Engine.Log.Recent, l => l.StartsWith("Sprite 'broken' is not a readable image", StringComparison.Ordinal));
            Assert.Contains(t.Engine.Log.Recent, l => l.Contains("missing.png' cannot be read", StringComparison.Ordinal));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
