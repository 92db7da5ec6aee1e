using OutpostStrike.Desktop.Ui;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>Text is laid out with the metrics of the face it is drawn in; a missing face is reported, not thrown.</summary>
public sealed class FontFaceTests
{
    private static string Fonts()
    {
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
        Assert.Equal(2f * w16, regular.Measure("Ghost-7 — ready", 32f), 3);
        Assert.True(bold.Measure("Ghost-7 — ready", 16f) > w16 * 1.05f, "Bold should be measurably wider than regular.");
        Assert.True(regular.Measure("mmmm", 16f) > regular.Measure("iiii", 16f) * 2f);
        Assert.InRange(regular.Measure("★✓•…", 20f), 20f, 100f);
    }

    [Fact]
    public void A_missing_font_file_is_logged_and_gives_no_face()
    {
        using var t = new TestEngine();
        Assert.Null(FontFace.Load(Path.Combine(Fonts(), "NoSuchFont.ttf")));
        Assert.Contains(t.Engine.Log.Recent, m => m.StartsWith("Font NoSuchFont.ttf cannot be read", StringComparison.Ordinal));
    }
}
