using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>The real program in a real (virtual) window: the Showroom draws a lit, shaded picture.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "outpost-window-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void ShowroomScreenshotShowsALitShadedScene()
    {
        var shot = Path.Combine(_folder, "shot.png");
        var (exit, output, errors) = GameProcess.RunUnderXvfb(
            ["--scene", "Showroom", "--data-dir", Path.Combine(_folder, "data"), "--screenshot", shot, "--screenshot-at", "2"],
            TimeSpan.FromMinutes(3));

        Assert.True(exit == 0, $"The game exited with {exit}:\n{output}{errors}");
        Assert.True(File.Exists(shot), $"No screenshot was written:\n{output}{errors}");
        var image = PngImage.Load(shot);
        Assert.Equal(1280, image.Width);
        Assert.Equal(720, image.Height);

        var grey = image.Grey();
        var mean = grey.Average();
        var deviation = Math.Sqrt(grey.Average(g => (g - mean) * (g - mean)));
        Assert.True(deviation > 15, $"The picture is nearly flat (grey deviation {deviation:F1}).");

        Array.Sort(grey);
        var shaded = grey[grey.Length / 20];
        var lit = grey[grey.Length * 19 / 20];
        Assert.True(lit > 150, $"No brightly lit part (95th percentile {lit:F0}).");
        Assert.True(lit - shaded > 60, $"Lit and shaded parts are too alike (5th {shaded:F0}, 95th {lit:F0}).");
        Assert.True(Saturation(image) > 0.08, "The picture has almost no colour.");

        AssertWidgetPanelDrawn(image);
        var log = File.ReadAllText(Path.Combine(_folder, "data", "log.txt"));
        if (File.Exists(Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".asoundrc")))
            Assert.DoesNotContain("no sound device", log, StringComparison.Ordinal);
        Assert.DoesNotContain("[error]", log, StringComparison.Ordinal);
        Assert.DoesNotContain("UI fonts are incomplete", log, StringComparison.Ordinal);
        // A shader that fails to compile only falls back to the plain one with a warning; the picture would still pass the checks above.
        Assert.DoesNotContain("did not compile", log, StringComparison.Ordinal);
    }

    /// <summary>
    /// The Showroom's left widget panel: a dark rounded panel over the scene, an orange bold title
    /// near its top, and light text on it (loosely: counts of pixels, never exact values).
    /// </summary>
    private static void AssertWidgetPanelDrawn(PngImage image)
    {
        int dark = 0, orange = 0, light = 0, total = 0;
        // The area is 530 rows by 312 columns, 165,360 pixels, so more than 82,680 of them must be
        // dark. The coordinates fit the 1280 by 720 picture that the caller has already checked.
        for (var y = 30; y < 560; y++)
        for (var x = 24; x < 336; x++)
        {
            // Pixels lie row by row with four bytes each; the fourth is not read.
            var i = (y * image.Width + x) * 4;
            int r = image.Rgba[i], g = image.Rgba[i + 1], b = image.Rgba[i + 2];
            total++;
            if (r + g + b < 180) dark++;
            if (r + g + b > 600) light++;
            // Orange is counted only in rows 30 to 59, so orange elsewhere on the panel cannot
            // stand in for the title.
            if (y < 60 && r > 200 && g is > 110 and < 190 && b < 110) orange++;
        }
        Assert.True(dark > total / 2, $"The widget panel is not drawn dark behind its widgets ({dark} of {total} dark pixels).");
        Assert.True(orange > 300, $"The panel's orange title is missing ({orange} orange pixels).");
        Assert.True(light > 1500, $"Too little light text on the panel ({light} light pixels).");
    }

    [LinuxFact]
    public void NoDisplayIsReportedWithExitCodeTwo()
    {
        var run = GameProcess.RunWithout(["DISPLAY", "WAYLAND_DISPLAY"], "--scene", "Showroom", "--data-dir", Path.Combine(_folder, "data"));
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("no display found — run under a desktop session or xvfb-run", run.Errors, StringComparison.Ordinal);
    }

    public void Dispose()
    {
        // A run may end before anything creates the folder, and deleting a missing directory
        // throws.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Mean of (max − min) / 255 over the pixels: 0 for a grey picture.</summary>
    private static double Saturation(PngImage image)
    {
        double sum = 0;
        var px = image.Rgba;
        // A pixel of 200, 100, 50 adds (200 - 50) / 255, about 0.59. Dividing by 255.0 keeps the
        // fraction that integer division would drop.
        for (var i = 0; i < px.Length; i += 4)
            sum += (Math.Max(px[i], Math.Max(px[i + 1], px[i + 2])) - Math.Min(px[i], Math.Min(px[i + 1], px[i + 2]))) / 255.0;
        return sum / (px.Length / 4);
    }
}
