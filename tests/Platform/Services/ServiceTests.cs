/*
 * Covers smaller platform services: the link filter, the seeded random source, forced network
 * state, quality levels and the quit request. App is static, so a test creates its engine first
 * and then calls App, which acts on that engine.
 */
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Platform.Services;

public class ServiceTests
{
    private sealed class RecordingOpener : ILinkOpener
    {
        public readonly List<Uri> Opened = new();

        public void Open(Uri link) => Opened.Add(link);
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org/a?b=c&d=e", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.org", false)]
    [InlineData("https://example.org/\n--flag", false)]
    [InlineData(" https://example.org", false)]
    [InlineData("", false)]
    [InlineData("market://details?id=x", false)]
    public void Only_http_and_https_links_open(string link, bool opens)
    {
        var opener = new RecordingOpener();
        using var engine = new Engine(new EngineOptions { LinkOpener = opener });
        App.OpenUrl(link);
        // An allowed link must open exactly once. The refused rows cover other schemes, a missing
        // scheme, a line break inside the link, a leading space and an empty string.
        Assert.Equal(opens, opener.Opened.Count == 1);
        if (!opens) Assert.Contains(engine.Log.Recent, l => l.StartsWith("Link refused", StringComparison.Ordinal));
    }

    [Fact]
    public void A_seeded_random_source_repeats_and_stays_in_range()
    {
        var a = new RandomSource(42);
        var b = new RandomSource(42);
        for (var i = 0; i < 1000; i++)
        {
            var n = a.Range(111, 1235456);
            Assert.Equal(n, b.Range(111, 1235456));
            // The upper bound is exclusive, so the largest possible result is 1235455.
            Assert.InRange(n, 111, 1235455);
            Assert.InRange(a.Value, 0f, 1f);
            // Reading a.Value used up one draw, so b discards one to stay in step for the next
            // round.
            b.NextUInt();
        }
        // An empty range returns its lower bound.
        Assert.Equal(5, a.Range(5, 5));
    }

    [Fact]
    public void Network_reachability_can_be_forced_and_quality_levels_are_clamped()
    {
        using var engine = new Engine(new EngineOptions { NetworkReachable = false });
        Assert.False(App.IsNetworkReachable);
        var changes = new List<int>();
        App.Quality.Changed += changes.Add;
        // 9 is clamped to 5 and reported. Setting 5 again changes nothing and raises no event,
        // which leaves 5 and 0.
        App.Quality.SetLevel(9);
        App.Quality.SetLevel(5);
        App.Quality.SetLevel(0);
        Assert.Equal(new[] { 5, 0 }, changes);
    }

    [Fact]
    public void Quit_is_a_request_the_host_sees_after_the_frame()
    {
        using var t = new TestEngine();
        App.Quit();
        Assert.True(t.Engine.QuitRequested);
    }
}
