using System.Text.Json;

namespace OutpostStrike.Platform;

/// <summary>
/// The local ad network stand-in. Loads of house ads answer after a short delay of real time and
/// need no connection; full-screen ads and banners are drawn by the game's ad screen from
/// <see cref="Showing"/> and <see cref="Banners"/>. Every answer and event arrives on the main
/// thread at the start of a frame, so <see cref="RunOnMainThread"/> is the network's executor.
/// ads.json in the data directory may set "failureRate" (0 to 1) and "loadSeconds", so that the
/// game's failure paths can be played.
/// </summary>
public sealed class AdNetwork : EngineSystem
{
    public const string FileName = "ads.json";

    private readonly PendingCallbacks _callbacks = new();
    private readonly List<BannerView> _banners = new();
    private int _nextCreative;

    /// <summary>Real seconds a load takes.</summary>
    public double LoadSeconds { get; set; } = 0.5;

    /// <summary>Real seconds a rewarded ad must stay on screen to pay.</summary>
    public double RewardSeconds { get; set; } = 5;

    /// <summary>How many house creatives the game's ad screen can draw; ads cycle through them.</summary>
    public int CreativeCount { get; set; } = 1;

    /// <summary>Share of loads that fail with "No fill."</summary>
    public double FailureRate { get; set; }

    public bool IsInitialized { get; private set; }

    public AdNetwork() => ReadSettings();

    public FullScreenAd? Showing { get; internal set; }

    public IReadOnlyList<BannerView> Banners => _banners;

    public void Initialize(Action done) => _callbacks.After(0.1, () =>
    {
        IsInitialized = true;
        done();
    });

    /// <summary>Loads a full-screen ad; answers with the ad, or with null and the reason.</summary>
    public void Load(AdFormat format, string unitId, Action<FullScreenAd?, string?> done)
    {
        if (format is AdFormat.Banner or AdFormat.MediumRectangle)
            throw new ArgumentException("Banners load through a BannerView.", nameof(format));
        if (string.IsNullOrWhiteSpace(unitId))
        {
            _callbacks.After(0, () => done(null, "The ad unit identifier is empty."));
            return;
        }
        var creative = NextCreative();
        if (Fails()) _callbacks.After(LoadSeconds, () => done(null, "No fill."));
        else _callbacks.After(LoadSeconds, () => done(new FullScreenAd(this, format, unitId, creative), null));
    }

    public BannerView CreateBanner(string unitId, AdFormat size, AdPosition position)
    {
        var banner = new BannerView(this, unitId, size, position);
        _banners.Add(banner);
        return banner;
    }

    /// <summary>Runs an action on the main thread at the start of the next frame.</summary>
    public void RunOnMainThread(Action action) => _callbacks.After(0, action);

    public override void BeginFrame() => _callbacks.RunDue();

    internal void LoadBanner(BannerView banner, Action<int> loaded, Action<string> failed)
    {
        if (string.IsNullOrWhiteSpace(banner.UnitId))
        {
            _callbacks.After(0, () => failed("The ad unit identifier is empty."));
            return;
        }
        var creative = NextCreative();
        if (Fails()) _callbacks.After(LoadSeconds, () => failed("No fill."));
        else _callbacks.After(LoadSeconds, () => loaded(creative));
    }

    internal void Forget(BannerView banner) => _banners.Remove(banner);

    internal void Deliver(Action action) => _callbacks.After(0, action);

    private int NextCreative() => _nextCreative++ % Math.Max(1, CreativeCount);

    private bool Fails() => FailureRate > 0 && Engine.Current.Random.Value < FailureRate;

    private void ReadSettings()
    {
        if (Engine.Current.DataDirectory is not { } directory) return;
        var path = Path.Combine(directory, FileName);
        if (!File.Exists(path)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            if (root.TryGetProperty("failureRate", out var rate)) FailureRate = Math.Clamp(rate.GetDouble(), 0, 1);
            if (root.TryGetProperty("loadSeconds", out var seconds)) LoadSeconds = Math.Clamp(seconds.GetDouble(), 0, 30);
            Log.Info($"Ad network settings from {path}: failure rate {FailureRate}, load {LoadSeconds} s.");
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or IOException)
        {
            Log.Warning($"Ad network settings {path} ignored: {e.Message}");
        }
    }
}
