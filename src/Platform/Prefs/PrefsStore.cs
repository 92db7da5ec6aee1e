namespace OutpostStrike.Platform;

/// <summary>
/// The flat preference store. Writes are visible at once; the file is rewritten at the end of each
/// frame that changed something and at exit, through a temporary file that is flushed to disk and
/// renamed over the old one, so the file on disk is always one complete state.
/// </summary>
public sealed class PrefsStore
{
    public const string FileName = "prefs.json";

    private readonly Dictionary<string, PrefValue> _values;
    private readonly string? _path;
    private readonly RewrittenFile? _file;
    private readonly PrefsWriter _writer = new();
    private readonly WriteBackoff _saving = new("Preferences");
    private bool _dirty;

    /// <summary>Opens the store kept in <paramref name="dataDirectory"/>; without one it lives in memory only.</summary>
    public PrefsStore(string? dataDirectory)
    {
        _path = dataDirectory is null ? null : Path.Combine(dataDirectory, FileName);
        _file = _path is null ? null : new RewrittenFile(_path);
        _values = _path is null ? new Dictionary<string, PrefValue>(StringComparer.Ordinal) : Load(_path, out _dirty);
    }

    public string? FilePath => _path;

    public int Count => _values.Count;

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Text! : fallback;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    public void SetString(string key, string? value) => Set(key, PrefValue.Of(value ?? ""));

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        _dirty = true;
        _writer.KeysChanged();
    }

    public void DeleteAll()
    {
        if (_values.Count == 0) return;
        _values.Clear();
        _dirty = true;
        _writer.KeysChanged();
    }

    /// <summary>
    /// Writes the file if anything changed since the last write. After a failed write the next
    /// attempts wait a few seconds, unless <paramref name="force"/> (at exit) asks for one now.
    /// </summary>
    public void Save(bool force = false)
    {
        if (!_dirty || _path is null || !(force || _saving.Ready)) return;
        try
        {
            _file!.Write(_writer.Write(_values));
            _dirty = false;
            _saving.Succeeded(_path);
        }
        catch (Exception e) when (WriteBackoff.IsWriteError(e))
        {
            _saving.Failed(_path, e);
        }
    }

    private void Set(string key, PrefValue value)
    {
        var known = _values.TryGetValue(key, out var old);
        if (known && old == value) return;
        _values[key] = value;
        if (!known) _writer.KeysChanged();
        _dirty = true;
    }

    /// <summary>Reads the file; <paramref name="cleaned"/> is set when keys were dropped, so the file is rewritten without them.</summary>
    private static Dictionary<string, PrefValue> Load(string path, out bool cleaned)
    {
        cleaned = false;
        if (!File.Exists(path)) return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        var dropped = new List<string>();
        try
        {
            var values = PrefsFile.Parse(File.ReadAllBytes(path), dropped);
            if (dropped.Count > 0)
            {
                var copy = SetAside(path, keepOriginal: true);
                var kept = copy is null ? "The file could not be copied aside." : $"The file as it was is kept as {copy}.";
                foreach (var what in dropped) Log.Warning($"Preference {what} in {path} dropped; every other key is kept. {kept}");
                cleaned = true;
            }
            return values;
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            var aside = SetAside(path, keepOriginal: false);
            Log.Warning($"Preferences in {path} could not be read: {e.Message}. " +
                        (aside is null ? "The file could not be moved aside. " : $"The file was kept as {aside}. ") +
                        "Starting with fresh preferences.");
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }
    }

    private static string? SetAside(string path, bool keepOriginal)
    {
        var directory = Path.GetDirectoryName(path)!;
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = Path.Combine(directory, $"prefs.corrupt-{stamp}.json");
        for (var n = 2; File.Exists(aside); n++) aside = Path.Combine(directory, $"prefs.corrupt-{stamp}-{n}.json");
        try
        {
            if (keepOriginal) File.Copy(path, aside);
            else File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (WriteBackoff.IsWriteError(e))
        {
            return null;
        }
    }
}
