using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace OutpostStrike.Platform;

/// <summary>
/// Writes the preference file's JSON (see <see cref="PrefsFile"/>) into one buffer kept from save to
/// save, with the keys sorted once per change of the key set, so a save during play allocates nothing.
/// </summary>
internal sealed class PrefsWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _json;
    private readonly List<string> _keys = new();
    private bool _keysChanged = true;

    public PrefsWriter() => _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });

    /// <summary>Says that a key was added or removed, so the next write sorts the keys again.</summary>
    public void KeysChanged() => _keysChanged = true;

    /// <summary>The file's content, valid until the next write.</summary>
    public ReadOnlySpan<byte> Write(Dictionary<string, PrefValue> values)
    {
        if (_keysChanged) SortKeys(values);
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteNumber("format", 1);
        WriteSection("ints", values, PrefKind.Int);
        WriteSection("floats", values, PrefKind.Float);
        WriteSection("strings", values, PrefKind.String);
        _json.WriteEndObject();
        _json.Flush();
        return _buffer.WrittenSpan;
    }

    private void SortKeys(Dictionary<string, PrefValue> values)
    {
        _keys.Clear();
        foreach (var key in values.Keys) _keys.Add(key);
        _keys.Sort(StringComparer.Ordinal);
        _keysChanged = false;
    }

    private void WriteSection(string section, Dictionary<string, PrefValue> values, PrefKind kind)
    {
        _json.WriteStartObject(section);
        foreach (var key in _keys)
        {
            var value = values[key];
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case PrefKind.Int:
                    _json.WriteNumber(key, value.Int);
                    break;
                case PrefKind.Float when float.IsFinite(value.Float):
                    _json.WriteNumber(key, value.Float);
                    break;
                case PrefKind.Float:
                    _json.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    _json.WriteString(key, value.Text);
                    break;
            }
        }
        _json.WriteEndObject();
    }
}
