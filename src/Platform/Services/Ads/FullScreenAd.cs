namespace OutpostStrike.Platform;

/// <summary>
/// A loaded full-screen ad (app-open, interstitial or rewarded). It shows once; the game's ad
/// screen draws it while it is the network's <see cref="AdNetwork.Showing"/> ad and closes it when
/// the player does. A rewarded ad pays when it has been watched for <see cref="AdNetwork.RewardSeconds"/>.
/// </summary>
public sealed class FullScreenAd
{
    private readonly AdNetwork _network;
    private Action? _onReward;
    private bool _used;
    private bool _destroyed;
    private double? _shownAt;

    internal FullScreenAd(AdNetwork network, AdFormat format, string unitId, int creative)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
        Creative = creative;
    }

    public AdFormat Format { get; }
    public string UnitId { get; }

    /// <summary>Which of the network's house creatives this ad shows.</summary>
    public int Creative { get; }

    /// <summary>Real seconds since the ad went on screen.</summary>
    public double ShownSeconds => _shownAt is { } at ? Engine.Current.Clock.UnscaledTime - at : 0;

    public bool RewardEarned => Format == AdFormat.Rewarded && ShownSeconds >= _network.RewardSeconds;

    public event Action? ImpressionRecorded;
    public event Action? Clicked;
    public event Action? Closed;
    public event Action<string>? FailedToShow;

    public bool CanShowAd() => !_used && !_destroyed && _network.Showing is null;

    public void Show() => Show(null);

    /// <summary>Shows a rewarded ad; <paramref name="onReward"/> runs when the player has earned the reward.</summary>
    public void Show(Action? onReward)
    {
        if (!CanShowAd())
        {
            var reason = _used ? "This ad has already been shown." : _destroyed ? "This ad was destroyed." : "Another ad is on screen.";
            _network.Deliver(() => FailedToShow?.Invoke(reason));
            return;
        }
        _used = true;
        _onReward = onReward;
        _shownAt = Engine.Current.Clock.UnscaledTime;
        _network.Showing = this;
        Log.Info($"Ad shown: {Format} ({UnitId}).");
        _network.Deliver(() => ImpressionRecorded?.Invoke());
    }

    /// <summary>The player pressed the ad.</summary>
    public void Click()
    {
        if (_network.Showing == this) _network.Deliver(() => Clicked?.Invoke());
    }

    /// <summary>The player closed the ad; a rewarded ad watched long enough pays first.</summary>
    public void Close()
    {
        if (_network.Showing != this) return;
        var paid = RewardEarned ? _onReward : null;
        _network.Showing = null;
        _onReward = null;
        _network.Deliver(() =>
        {
            paid?.Invoke();
            Closed?.Invoke();
        });
    }

    public void Destroy()
    {
        if (_network.Showing == this) _network.Showing = null;
        _destroyed = true;
    }
}
