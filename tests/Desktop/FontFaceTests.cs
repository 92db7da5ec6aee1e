/*
 * Loads the bundled font files and checks the widths, glyph coverage, right-to-left ordering and
 * atlas sizes that text drawing relies on. Most expectations compare two measurements with each
 * other instead of fixing pixel values, so they survive a small change of font. The tests that
 * load a face keep a TestEngine alive meanwhile, whose log is where a failed load is reported.
 */
using OutpostStrike.Desktop.Ui;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>Text is laid out with the metrics of the face it is drawn in; a missing face is reported, not thrown.</summary>
public sealed class FontFaceTests
{
    private static string Fonts()
    {
        // Test binaries lie several folders below the repository, so this climbs until it meets
        // the solution file and takes the assets from there.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "OutpostStrike.slnx"))) folder = folder.Parent;
        return Path.Combine(folder!.FullName, "assets", "fonts");
    }

    [Fact]
    public void Widths_follow_the_face_and_grow_with_the_size()
    {
        using var t = new TestEngine();
        using var regular = FontFace.Load(Path.Combine(Fonts(), UiFonts.RegularFile));
        using var bold = FontFace.Load(Path.Combine(Fonts(), UiFonts.BoldFile));
        Assert.NotNull(regular);
        Assert.NotNull(bold);

        var w16 = regular.Measure("Ghost-7 — ready", 16f);
        // Doubling the size must double the width to three decimals, so Measure may not round the
        // advances to whole pixels.
        Assert.Equal(2f * w16, regular.Measure("Ghost-7 — ready", 32f), 3);
        Assert.True(bold.Measure("Ghost-7 — ready", 16f) > w16 * 1.05f, "Bold should be measurably wider than regular.");
        // Four letters each, so the factor of two holds only in a face with proportional widths.
        Assert.True(regular.Measure("mmmm", 16f) > regular.Measure("iiii", 16f) * 2f);
        // For four characters at size 20 this allows an average of 5 to 25 each, which rules out
        // symbols of no width and absurdly wide ones.
        Assert.InRange(regular.Measure("★✓•…", 20f), 20f, 100f);
    }

    [Theory]
    [InlineData("Дмитрий")]
    [InlineData("Αλέξανδρος")]
    [InlineData("محمد")]
    public void Names_in_scripts_the_font_covers_get_their_own_glyphs(string name)
    {
        using var t = new TestEngine();
        using var face = FontFace.Load(Path.Combine(Fonts(), UiFonts.RegularFile))!;
        Assert.All(name, c => Assert.True(face.Covers(c), $"U+{(int)c:X4} is drawn as a box"));
        // Coverage alone could be claimed wrongly. Real letters differ in width, while replacement
        // boxes would leave a single distinct value.
        var widths = name.Select(c => face.Measure(c.ToString(), 20f)).Distinct().Count();
        Assert.True(widths > 1, "every letter has the same width, as replacement boxes would");
    }

    [Fact]
    public void Characters_the_font_lacks_are_one_box_each_even_outside_the_basic_plane()
    {
        using var t = new TestEngine();
        using var face = FontFace.Load(Path.Combine(Fonts(), UiFonts.RegularFile))!;
        var box = face.Measure("\u25A1", 20f);
        Assert.False(face.Covers('中'));
        Assert.Equal(3 * box, face.Measure("中文字", 20f), 3);
        // The emoji is a surrogate pair, two chars in the string, yet it must measure as one box
        // and not two.
        Assert.Equal(box, face.Measure("🎯", 20f), 3);
        // Shows that the box can be told from a question mark by width, so the equalities above
        // really identify the box.
        Assert.NotEqual(box, face.Measure("?", 20f));
    }

    [Theory]
    [InlineData("Ghost-7", "Ghost-7")]
    [InlineData("Ali محمد", "Ali دمحم")]
    [InlineData("شادي علي 7", "يلع يداش 7")]
    public void Right_to_left_runs_are_drawn_in_the_order_they_are_read(string text, string visual)
    {
        // Reordering only moves characters, so a buffer as long as the text is enough.
        var buffer = new char[text.Length];
        // In the second row the Latin word stays and only the Arabic run is reversed. In the
        // third, two words and the space between them turn round as one run, while the final 7
        // keeps its place.
        Assert.Equal(visual, RightToLeft.VisualOrder(text, buffer).ToString());
    }

    [Fact]
    public void A_missing_font_file_is_logged_and_gives_no_face()
    {
        using var t = new TestEngine();
        Assert.Null(FontFace.Load(Path.Combine(Fonts(), "NoSuchFont.ttf")));
        Assert.Contains(t.Engine.Log.Recent, m => m.StartsWith("Font NoSuchFont.ttf cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void Text_in_the_world_takes_one_of_a_few_atlases_no_smaller_than_it_shows()
    {
        var sizes = new HashSet<int>();
        // Steps of a tenth of a pixel also catch the sizes just before and after each switch from
        // one atlas to the next.
        for (var pixels = 1f; pixels <= 200f; pixels += 0.1f)
        {
            var size = FontFace.WorldAtlasSize(pixels);
            sizes.Add(size);
            Assert.InRange(size, 8, 62);
            // Glyphs are drawn a little smaller than rasterised, never blown up by more than half a pixel.
            if (pixels >= 8f && pixels <= 62f) Assert.InRange(size, pixels - 0.5f, pixels * 1.25f + 1f);
        }
        // More than one size shows that the choice follows the request, and the upper bound limits
        // how many atlases text at changing distances can call for.
        Assert.InRange(sizes.Count, 2, 20);
    }
}
