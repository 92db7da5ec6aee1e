using System.Text.Json;

namespace OutpostStrike.Platform;

/// <summary>
/// The local consent stand-in. The player's answer is kept in consent.json in the data directory.
/// Consent is asked for everyone unless the file says "required": false or the request's debug
/// geography says otherwise for a listed test device. A form shown waits for <see cref="AnswerForm"/>, which the game's
/// consent screen calls when the player chooses.
/// </summary>
public sealed class ConsentService : EngineSystem
{
    public const string FileName = "consent.json";

    /// <summary>This machine's identifier for the test-device list; debug geography applies only to listed devices.</summary>
    public const string DeviceId = "local-device";
    private const double AnswerSeconds = 0.3;

    private readonly PendingCallbacks _callbacks = new();
    private Action<string?>? _formDismissed;
    private bool _required = true;
    private bool _answered;
    private bool _fileRead;

    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;

    public ConsentStatus PrivacyOptionsRequirementStatus => ConsentStatus == ConsentStatus.Unknown
        ? ConsentStatus.Unknown
        : _required ? ConsentStatus.Required : ConsentStatus.NotRequired;

    public bool CanRequestAds => ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    /// <summary>Whether the player has answered on this machine, this launch or an earlier one; no network is needed to know.</summary>
    public bool Answered
    {
        get
        {
            if (!_fileRead) ReadFile();
            return _answered;
        }
    }

    /// <summary>True while the consent form waits for the player.</summary>
    public bool IsFormShowing => _formDismissed is not null;

    /// <summary>Whether the player agreed to personalised ads; null until answered.</summary>
    public bool? Personalised { get; private set; }

    /// <summary>Raised when a form opens, for the screen that shows it.</summary>
    public event Action? FormOpened;

    /// <summary>Reads the player's consent state; answers on a later frame with an error text or null.</summary>
    public void RequestConsentInfoUpdate(ConsentRequest request, Action<string?> done) => _callbacks.After(AnswerSeconds, () =>
    {
        if (!App.IsNetworkReachable)
        {
            done("The consent service cannot be reached: no network.");
            return;
        }
        ReadFile();
        if (request.TestDeviceIds.Contains(DeviceId))
        {
            if (request.DebugGeography == DebugGeography.EuropeanEconomicArea) _required = true;
            if (request.DebugGeography == DebugGeography.NotEuropeanEconomicArea) _required = false;
        }
        ConsentStatus = _answered ? ConsentStatus.Obtained : _required ? ConsentStatus.Required : ConsentStatus.NotRequired;
        done(null);
    });

    /// <summary>Shows the form when consent is still required; answers with an error text or null once it is dismissed.</summary>
    public void LoadAndShowConsentFormIfRequired(Action<string?> dismissed)
    {
        if (ConsentStatus != ConsentStatus.Required)
        {
            _callbacks.After(0, () => dismissed(null));
            return;
        }
        if (_formDismissed is not null)
        {
            _callbacks.After(0, () => dismissed("A consent form is already showing."));
            return;
        }
        _formDismissed = dismissed;
        FormOpened?.Invoke();
    }

    /// <summary>The player's choice on the form: stored, then the form closes.</summary>
    public void AnswerForm(bool personalised)
    {
        if (_formDismissed is not { } dismissed) return;
        _formDismissed = null;
        _answered = true;
        Personalised = personalised;
        ConsentStatus = ConsentStatus.Obtained;
        WriteFile();
        _callbacks.After(0, () => dismissed(null));
    }

    public override void BeginFrame() => _callbacks.RunDue();

    private void ReadFile()
    {
        _fileRead = true;
        if (Path() is not { } path || !File.Exists(path)) return;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            var root = document.RootElement;
            if (root.TryGetProperty("required", out var required) && required.ValueKind is JsonValueKind.False) _required = false;
            if (root.TryGetProperty("personalised", out var personalised) && personalised.ValueKind is JsonValueKind.True or JsonValueKind.False)
            {
                _answered = true;
                Personalised = personalised.GetBoolean();
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Consent file {path} ignored ({e.Message}); consent will be asked again.");
        }
    }

    private void WriteFile()
    {
        if (Path() is not { } path) return;
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(new Dictionary<string, object>
            {
                ["required"] = _required,
                ["personalised"] = Personalised == true,
                ["answered"] = DateTime.UtcNow.ToString("O", System.Globalization.CultureInfo.InvariantCulture),
            }));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Consent answer could not be saved to {path}: {e.Message}");
        }
    }

    private static string? Path() =>
        Engine.Current.DataDirectory is { } directory ? System.IO.Path.Combine(directory, FileName) : null;
}
