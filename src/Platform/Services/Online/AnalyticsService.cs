using System.Buffers;
using System.Text.Json;

namespace OutpostStrike.Platform;

/// <summary>
/// The local analytics stand-in: events are appended as JSON lines to analytics.jsonl in the data
/// directory and kept in memory. Names follow the usual analytics rules (a letter first, then
/// letters, digits and underscores, at most 40 characters); other names are refused and logged.
/// </summary>
public sealed class AnalyticsService : EngineSystem
{
    public const string FileName = "analytics.jsonl";
    private const double AnswerSeconds = 0.2;
    private const long MaxFileBytes = 5 * 1024 * 1024;

    private readonly PendingCallbacks _callbacks = new();
    private readonly List<AnalyticsEvent> _events = new();
    private readonly WriteBackoff _writing = new("Analytics events");

    public bool CollectionEnabled { get; set; }

    public IReadOnlyList<AnalyticsEvent> Events => _events;

    /// <summary>Checks that the client can run; answers on a later frame.</summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> done) =>
        _callbacks.After(AnswerSeconds, () => done(DependencyStatus.Available));

    public void LogEvent(string name, string? parameterName = null, string? parameterValue = null)
    {
        if (!IsValidName(name))
        {
            Log.Warning($"Analytics event '{name}' refused: names start with a letter and hold only letters, digits and '_' (at most 40).");
            return;
        }
        if (!CollectionEnabled) return;
        var e = new AnalyticsEvent(DateTime.UtcNow, name, parameterName, parameterValue);
        _events.Add(e);
        Append(e);
    }

    public override void BeginFrame() => _callbacks.RunDue();

    public static bool IsValidName(string name) =>
        name.Length is > 0 and <= 40 && char.IsAsciiLetter(name[0]) && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    // Events that come while the file cannot be written are kept in memory only.
    // Written field by field: the serializer's first use of a type costs tens of milliseconds of
    // reflection in the middle of play.
    private static string Line(AnalyticsEvent e)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", e.Time.ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("event", e.Name);
            json.WriteString("parameter", e.ParameterName);
            json.WriteString("value", e.ParameterValue);
            json.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void Append(AnalyticsEvent e)
    {
        if (Engine.Current.DataDirectory is not { } directory || !_writing.Ready) return;
        var path = Path.Combine(directory, FileName);
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > MaxFileBytes) File.Move(path, path + ".1", overwrite: true);
            File.AppendAllText(path, Line(e) + "\n");
            _writing.Succeeded(path);
        }
        catch (Exception ex) when (WriteBackoff.IsWriteError(ex))
        {
            _writing.Failed(path, ex);
        }
    }
}
