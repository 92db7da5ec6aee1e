/*
 * Compares LogLine, which takes the place of an interpolated string, with the ordinary string made
 * from the same pieces. Passing $"..." to Made builds a LogLine, because that is its parameter
 * type; Made then turns it into text and releases it. The second test goes through Log itself,
 * with nested and with repeated lines.
 */
using System.Globalization;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Services;

public sealed class LogLineTests
{
    private static string Made(ref LogLine line)
    {
        // The text is copied into a string before Release gives the line up.
        var text = line.Text.ToString();
        line.Release();
        return text;
    }

    [Fact]
    public void A_line_reads_as_the_same_interpolated_string_in_the_current_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // The clone is needed because the invariant culture is read-only. With the separators
            // swapped, 12345.678 as N1 reads 12.345,7, so a hole formatted without the current
            // culture would differ.
            var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            commas.NumberFormat.NumberDecimalSeparator = ",";
            commas.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = commas;
            string? none = null;
            object boxed = 2.5;
            // Used twice in one case, it makes a line of over 1,200 characters.
            var name = new string('x', 600);
            (string Line, string Expected)[] cases =
            [
                (Made($"Bot {7} took down {"Ana"}."), $"Bot {7} took down {"Ana"}."),
                (Made($"{1.5f:F2} s, {12345.678:N1} m, {LogLevel.Warning}"), $"{1.5f:F2} s, {12345.678:N1} m, {LogLevel.Warning}"),
                (Made($"[{42,6}] [{"ab",-5}] [{3.25,8:F1}] [{none}] [{boxed}]"), $"[{42,6}] [{"ab",-5}] [{3.25,8:F1}] [{none}] [{boxed}]"),
                (Made($"{name}: {name.Length} {name}"), $"{name}: {name.Length} {name}"),
            ];
            foreach (var (line, expected) in cases) Assert.Equal(expected, line);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void A_line_whose_hole_logs_keeps_its_own_text_and_a_warm_line_makes_nothing()
    {
        using var t = new TestEngine();
        // Inner logs a line of its own while the outer line is half built, so the two must not
        // share characters. Its line is logged first.
        Log.Info($"{Inner()} and the outer {2}");
        Assert.Equal(["inner 1", "inner 1 and the outer 2"], t.Engine.Log.Recent.TakeLast(2));

        var killer = "Bot 3";
        Log.Info($"{killer} took down Bot {4}.");
        var before = GC.GetAllocatedBytesForCurrentThread();
        Log.Info($"{killer} took down Bot {5}.");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(t.Logged("Bot 3 took down Bot 5."));
    }

    private static string Inner()
    {
        Log.Info($"inner {1}");
        return "inner 1";
    }
}
