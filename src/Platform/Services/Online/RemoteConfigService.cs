using System.Globalization;
using System.Text.Json;

namespace OutpostStrike.Platform;

/// <summary>
/// The local remote-configuration stand-in. The "server" holds the values the game publishes at
/// start-up, overridden by remote-config.json in the data directory (a flat JSON object) when that
/// file exists. A fetch copies the server values, activation makes them readable; a key the server
/// does not define reads false or 0. A run started without ads reads every switch as false.
/// </summary>
public sealed class RemoteConfigService : EngineSystem
{
    public const string FileName = "remote-config.json";
    private const double AnswerSeconds = 0.3;

    private readonly PendingCallbacks _callbacks = new();
    private readonly Dictionary<string, string> _published = new(StringComparer.Ordinal);
    private Dictionary<string, string> _fetched = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);

    /// <summary>Sets a value the service answers with unless the data directory's file overrides it.</summary>
    public void Publish(string key, string value) => _published[key] = value;

    /// <summary>Fetches the server values; answers on a later frame with whether the fetch succeeded.</summary>
    public void Fetch(Action<bool> done) => _callbacks.After(AnswerSeconds, () =>
    {
        _fetched = ServerValues();
        done(true);
    });

    /// <summary>Makes the fetched values readable; answers on a later frame with whether anything changed.</summary>
    public void Activate(Action<bool> done) => _callbacks.After(0, () =>
    {
        var changed = !_fetched.OrderBy(p => p.Key).SequenceEqual(_active.OrderBy(p => p.Key));
        _active = new Dictionary<string, string>(_fetched, StringComparer.Ordinal);
        done(changed);
    });

    public bool GetBool(string key) =>
        !Engine.Current.Options.NoAds && _active.TryGetValue(key, out var v) && (v.Equals("true", StringComparison.OrdinalIgnoreCase) || v == "1");

    public long GetLong(string key) =>
        _active.TryGetValue(key, out var v) && double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d)
            ? (long)Math.Clamp(Math.Truncate(d), long.MinValue, long.MaxValue)
            : 0;

    public string GetString(string key) => _active.GetValueOrDefault(key, "");

    public override void BeginFrame() => _callbacks.RunDue();

    private Dictionary<string, string> ServerValues()
    {
        var values = new Dictionary<string, string>(_published, StringComparer.Ordinal);
        if (Engine.Current.DataDirectory is not { } directory) return values;
        var path = Path.Combine(directory, FileName);
        if (!File.Exists(path)) return values;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            if (document.RootElement.ValueKind != JsonValueKind.Object) throw new JsonException("the file does not hold a JSON object");
            foreach (var p in document.RootElement.EnumerateObject())
                values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Remote configuration file {path} ignored: {e.Message}");
        }
        return values;
    }
}
