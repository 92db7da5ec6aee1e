/*
 * Checks the line-to-em ratio that FontMetrics reads straight from font bytes, once with the
 * bundled files and once with data that is no usable font.
 */
using OutpostStrike.Desktop.Ui;

namespace OutpostStrike.Tests.Desktop;

/// <summary>The line-to-em ratio read from a font file sets how large text is drawn for a font size.</summary>
public sealed class FontMetricsTests
{
    private static string Bundled(string file)
    {
        // Climbs from the test binaries to the folder holding the solution file, and fails with an
        // assertion when there is none above.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "OutpostStrike.slnx"))) folder = folder.Parent;
        Assert.NotNull(folder);
        return Path.Combine(folder.FullName, "assets", "fonts", file);
    }

    [Theory]
    [InlineData(UiFonts.RegularFile)]
    [InlineData(UiFonts.BoldFile)]
    public void The_bundled_faces_have_a_line_of_about_1_16_em(string file)
    {
        var ratio = FontMetrics.LineToEm(File.ReadAllBytes(Bundled(file)));
        Assert.InRange(ratio, 1.16f, 1.17f);
    }

    /// <summary>
    /// Bad input, the empty array included, must neither throw nor yield a computed number: the
    /// result has to equal Fallback exactly.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'h', (byte)'e', (byte)'a', (byte)'d', 0, 0, 0, 0, 0xFF, 0xFF, 0, 0, 0, 0, 0, 64 })]
    public void A_truncated_or_broken_file_gives_the_usual_ratio(byte[] data) =>
        Assert.Equal(FontMetrics.Fallback, FontMetrics.LineToEm(data));
}
