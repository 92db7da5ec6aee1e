using System.Collections;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Ads;

/// <summary>
/// The one component that talks to the ad network: it requests the placements, shows and hides
/// them when other components ask, and carries the game's analytics calls and remote switches.
/// It lives for the whole run; callers check <see cref="instance"/> and skip their call without it.
/// </summary>
public sealed partial class AdsManager : Behaviour
{
    public const int LowEndMemoryMB = 1100;

    /// <summary>The network's sample units: test ads never count as real traffic.</summary>
    public const string TestAppOpenID = "house-test/app-open";
    public const string TestBannerID = "house-test/banner";
    public const string TestInterstitialID = "house-test/interstitial";
    public const string TestRewardedID = "house-test/rewarded";

    private static readonly ClassWide<AdsManager> Instance = new();

    public static AdsManager? instance
    {
        get => Instance.Value;
        private set => Instance.Value = value;
    }

    public AdsType adsType;
    public bool withoutAds;
    public bool showAllAds = true;
    public bool showAppOpen = true;
    public float adTimer;
    public string remoteStringName = "";
    public string remoteStringAppOpen = "";
    public string AdTimerKey = "";
    public string AppOpenAdID = "";
    public string InterstitialAdID = "";
    public string BannerAdIDLeft = "";
    public string BannerAdIDRight = "";
    public string RectBannerAdID = "";
    public string RewardedVideoAdID = "";

    [NotCopied] public FullScreenAd? interstitialAd1;
    [NotCopied] public BannerView? smartBannerTopLeft;
    [NotCopied] public BannerView? smartBannerTopRight;
    [NotCopied] public BannerView? rectBannerBottomLeft;
    [NotCopied] public FullScreenAd? rewardedVideoAd;
    [NotCopied] public FullScreenAd? appOpenAd;
    public bool isLowEndDevice;
    [NotCopied] public List<Action> OnAdCompleted = new();
    public GameObject? adloadingImage;
    public bool isLumoraEnable;

    private static AdNetwork Network => Engine.Current.GetSystem<AdNetwork>();
    private static ConsentService Consent => Engine.Current.GetSystem<ConsentService>();
    private static AnalyticsService Analytics => Engine.Current.GetSystem<AnalyticsService>();
    private static RemoteConfigService RemoteConfig => Engine.Current.GetSystem<RemoteConfigService>();

    /// <summary>
    /// Nothing is asked of the ad network before the player has answered the consent question,
    /// in this launch or an earlier one; whichever start-up chain comes first waits for it.
    /// </summary>
    public static bool ConsentAnswered => Consent.CanRequestAds || Consent.Answered;

    // Registered at creation, so the screens of the same scene find the manager when they
    // become active (the splash sends its event and asks for its banner then).
    protected override void Awake()
    {
        if (instance is null) instance = this;
        else if (instance != this)
        {
            // A second copy from loading the same scene again leaves at once, so its start-up
            // chain never runs against a destroyed object.
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
    }

    protected override void Start()
    {
        if (instance != this) return;
        if (!SavedGame.HasFirstOpen) SavedGame.FirstOpen = 0;
        if (adsType == AdsType.TestAds)
        {
            AppOpenAdID = TestAppOpenID;
            BannerAdIDLeft = BannerAdIDRight = RectBannerAdID = TestBannerID;
            InterstitialAdID = TestInterstitialID;
            RewardedVideoAdID = TestRewardedID;
        }
        InitializeLumora();
        if (App.SystemMemoryMB < LowEndMemoryMB) isLowEndDevice = true;
    }

    public void InitializeMobileAds()
    {
        if (!ConsentAnswered)
        {
            Log.Info("Ads wait for the player's answer to the consent question.");
            return;
        }
        Network.Initialize(static () => { });
        RequestAllAds();
        if (_rectWanted) ShowRectBanner();
    }

    public void RequestAllAds()
    {
        if (showAllAds)
        {
            Invoke(nameof(RequestAppOpenAd), 0.5f);
            Invoke(nameof(RequestBannerAds), 2f);
            Invoke(nameof(RequestInterstitialAds), 3f);
        }
        RequestRewardedAds();
    }

    public bool isFirstOpen() => SavedGame.FirstOpen == 0;

    public void setFirstOpenFalse() => SavedGame.FirstOpen = 1;

    public void RequestAppOpenAd()
    {
        if (!showAllAds || isLowEndDevice || !ConsentAnswered) return;
        Network.Load(AdFormat.AppOpen, AppOpenAdID, (ad, error) =>
        {
            if (ad is null)
            {
                Log.Error("Failed to load App Open Ad: " + error);
                return;
            }
            appOpenAd = ad;
            ad.Closed += HandleAppOpenAdClosed;
            Log.Info("App Open Ad Loaded Successfully.");
        });
    }

    public void ShowAppOpenAd()
    {
        if (!showAllAds || isLowEndDevice || !IsVeyraAvaliable()) return;
        appOpenAd!.Show();
        HideSmartBanners();
    }

    public bool IsVeyraAvaliable()
    {
        if (appOpenAd is not null && appOpenAd.CanShowAd()) return true;
        RequestAppOpenAd();
        return false;
    }

    public void ShowAppOpenRemotely()
    {
        if (showAppOpen) ShowAppOpenAd();
    }

    public void HandleAppOpenAdClosed()
    {
        RequestAppOpenAd();
        ShowSmartBanners();
    }

    public void RequestInterstitialAds()
    {
        if (!ConsentAnswered) return;
        Network.Load(AdFormat.Interstitial, InterstitialAdID, (ad, error) =>
        {
            if (ad is null)
            {
                Log.Error("Interstitial 1 failed to load: " + error);
                return;
            }
            interstitialAd1 = ad;
            Log.Info("Interstitial 1 Loaded.");
            RegisterEventHandlers();
        });
    }

    public bool IsIntertitialAvaliable()
    {
        if (interstitialAd1 is not null && interstitialAd1.CanShowAd()) return true;
        RequestInterstitialAds();
        return false;
    }

    public void ShowVeyraInterstitial()
    {
        if (!showAllAds) return;
        adloadingImage?.SetActive(true);
        if (IsIntertitialAvaliable())
        {
            StartCoroutine(showInstAd());
            return;
        }
        Log.Warning("No interstitial ads available.");
        adloadingImage?.SetActive(false);
    }

    public IEnumerator showInstAd()
    {
        yield return new WaitForSecondsRealtime(1.5f);
        interstitialAd1?.Show();
    }

    public void RegisterEventHandlers()
    {
        var ad = interstitialAd1!;
        ad.ImpressionRecorded += () => LogEvent("Interstitial_1_Impression_Recorded");
        ad.Clicked += () => LogEvent("Interstitial_1_Ad_Clicked");
        // No app-open ad follows: that placement greets a player coming back to the game, and
        // our own interstitial closing is not that; two full-screen ads in a row would be.
        ad.Closed += () =>
        {
            adloadingImage?.SetActive(false);
            Network.RunOnMainThread(RequestInterstitialAds);
        };
        ad.FailedToShow += _ =>
        {
            adloadingImage?.SetActive(false);
            Network.RunOnMainThread(RequestInterstitialAds);
        };
    }
}
