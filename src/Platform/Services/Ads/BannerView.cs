/*
 * Holds one banner's state while AdNetwork does the loading. AdNetwork.CreateBanner makes and
 * lists it, LoadAd asks for a creative, and the answer arrives in the network's BeginFrame.
 * Destroy takes it off that list.
 */
namespace OutpostStrike.Platform;

/// <summary>A banner placement: it shows once loaded unless hidden, until destroyed. The game's ad screen draws it.</summary>
public sealed class BannerView
{
    private readonly AdNetwork _network;
    private bool _hidden;

    internal BannerView(AdNetwork network, string unitId, AdFormat size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public AdFormat Size { get; }
    public AdPosition Position { get; }
    public int Creative { get; private set; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    /// <summary>
    /// A full-screen ad covers the banner without touching _hidden, so it returns once Showing is
    /// null.
    /// </summary>
    public bool IsVisible => IsLoaded && !_hidden && !IsDestroyed && _network.Showing is null;

    public event Action? Loaded;
    public event Action<string>? LoadFailed;

    public void LoadAd() => _network.LoadBanner(this, creative =>
    {
        // The answer comes later, so Destroy may have run in between; a late creative is dropped.
        if (IsDestroyed) return;
        Creative = creative;
        IsLoaded = true;
        Loaded?.Invoke();
    }, error => LoadFailed?.Invoke(error));

    public void Show() => _hidden = false;

    public void Hide() => _hidden = true;

    public void Destroy()
    {
        IsDestroyed = true;
        _network.Forget(this);
    }
}
