/*
 * Carries the game's analytics events and runs the start-up chain that ends in the first ad
 * requests. InitializeLumora waits for the client, sends the held events and calls
 * FetchRemoteConfig, which reads the switches and hands over to InitializeMobileAds. SendEvent
 * holds early events until isLumoraEnable is set, while the two Log methods pass theirs straight
 * on.
 */
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Ads;

public sealed partial class AdsManager
{
    /// <summary>Events sent before the analytics client is ready; they go out when it is (the splash's comes first).</summary>
    [NotCopied] private readonly List<string> _heldEvents = new();
    private const int HeldEventsLimit = 16;

    public void SendEvent(string eventName)
    {
        // With 16 events already held, a seventeenth is dropped, which bounds the list if the
        // client never becomes ready.
        if (isLumoraEnable) Analytics.LogEvent(eventName);
        else if (_heldEvents.Count < HeldEventsLimit) _heldEvents.Add(eventName);
    }

    public void LogEvent(string name)
    {
        // Only live ads report through here; the interstitial's event handlers use this method,
        // and a failure is logged instead of breaking them.
        if (adsType != AdsType.LiveAds) return;
        try
        {
            Analytics.LogEvent(ReplaceSpacesWithUnderscores(name));
        }
        catch (Exception e)
        {
            Log.Info("Exception Generated" + e);
        }
    }

    public void LogAnalyticsEvent(string eventName, string parameterName, string parameterValue) =>
        Analytics.LogEvent(eventName, parameterName, parameterValue);

    public static string ReplaceSpacesWithUnderscores(string text) => text.Contains(' ') ? text.Replace(' ', '_') : text;

    /// <summary>Starts the analytics client; once it is ready, the remote switches are fetched.</summary>
    public void InitializeLumora()
    {
        try
        {
            Analytics.CheckAndFixDependencies(status =>
            {
                // Needs its own try, because the outer one no longer covers a callback that runs
                // after InitializeLumora has returned.
                try
                {
                    // Any other status stops the chain here: events stay held and the remote
                    // switches are not fetched.
                    if (status != DependencyStatus.Available)
                    {
                        Log.Error($"Analytics client failed to initialise: {status}");
                        return;
                    }
                    Log.Info("Analytics client initialised.");
                    Analytics.CollectionEnabled = true;
                    // Set before the held events go out, so a SendEvent from now on goes directly
                    // to the client and does not change the list during the loop.
                    isLumoraEnable = true;
                    foreach (var held in _heldEvents) Analytics.LogEvent(held);
                    _heldEvents.Clear();
                    FetchRemoteConfig();
                    Log.Info("RemoteConfig.");
                }
                catch (Exception e)
                {
                    Log.Error(e.Message);
                }
            });
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Fetches and activates the remote values, applies the three switches, then starts the ads.</summary>
    public void FetchRemoteConfig() => RemoteConfig.Fetch(_ =>
    {
        try
        {
            RemoteConfig.Activate(_ =>
            {
                // The switches are read only once activated, and before InitializeMobileAds, whose
                // RequestAllAds decides by showAllAds what to request.
                showAllAds = RemoteConfig.GetBool(remoteStringName);
                showAppOpen = RemoteConfig.GetBool(remoteStringAppOpen);
                adTimer = RemoteConfig.GetLong(AdTimerKey);
                InitializeMobileAds();
            });
        }
        catch (Exception e)
        {
            Log.Error("Remote Config Fetch failed: " + e.Message);
        }
    });
}
