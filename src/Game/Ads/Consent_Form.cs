using OutpostStrike.Platform;

namespace OutpostStrike.Game.Ads;

/// <summary>
/// Asks the consent service, a second after start-up, whether the player must see the consent
/// form, shows it when needed, and then starts the ads. It outlasts the splash it is built in, so a
/// splash shorter than that second still gets the question asked.
/// </summary>
public sealed class Consent_Form : Behaviour
{
    public bool consentFormShown;

    private static ConsentService Consent => Engine.Current.GetSystem<ConsentService>();

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        Invoke(nameof(InitializeConsentForm), 1f);
    }

    public void InitializeConsentForm()
    {
        var request = new ConsentRequest
        {
            TagForUnderAgeOfConsent = false,
            DebugGeography = DebugGeography.EuropeanEconomicArea,
            TestDeviceIds = [""],
        };
        if (!App.IsNetworkReachable) return;
        Consent.RequestConsentInfoUpdate(request, OnConsentInfoUpdated);
    }

    public void OnConsentInfoUpdated(string? error)
    {
        if (error is not null)
        {
            AdsManager.instance?.InitializeMobileAds();
            Log.Error("Consent update error: " + error);
            return;
        }
        if (Consent.PrivacyOptionsRequirementStatus != ConsentStatus.Required ||
            Consent.ConsentStatus == ConsentStatus.Obtained || consentFormShown)
        {
            AdsManager.instance?.InitializeMobileAds();
            Log.Info("Consent is not required or already obtained.");
            return;
        }
        consentFormShown = true;
        Log.Info("Showing Consent Form...");
        Consent.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError is not null)
            {
                Log.Error("Form error: " + formError);
                return;
            }
            if (!Consent.CanRequestAds) return;
            AdsManager.instance?.InitializeMobileAds();
            Log.Info("Consent obtained, ads can be requested.");
        });
    }
}
