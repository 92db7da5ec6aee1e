using System.Globalization;
using System.Text;
using System.Text.Json;

namespace OutpostStrike.Platform;

/// <summary>
/// The preference file: a JSON object with one section per kind, so each key reads back as the
/// kind it was written with. Floats are written in their shortest exact form.
/// </summary>
internal static class PrefsFile
{
    public static byte[] Serialize(IReadOnlyDictionary<string, PrefValue> values)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("format", 1);
            WriteSection(json, "ints", values, PrefKind.Int);
            WriteSection(json, "floats", values, PrefKind.Float);
            WriteSection(json, "strings", values, PrefKind.String);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Reads a preference file; throws <see cref="FormatException"/> with the reason when it is not one.</summary>
    public static Dictionary<string, PrefValue> Parse(byte[] content)
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(content);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold a JSON object");
            ReadSection(root, "ints", values, e => PrefValue.Of(e.GetInt32()));
            ReadSection(root, "floats", values, e => PrefValue.Of(ReadFloat(e)));
            ReadSection(root, "strings", values, e => PrefValue.Of(e.GetString() ?? ""));
        }
        catch (JsonException e)
        {
            throw new FormatException($"the file is not valid JSON ({e.Message})", e);
        }
        catch (InvalidOperationException e)
        {
            throw new FormatException($"a value has the wrong type ({e.Message})", e);
        }
        catch (DecoderFallbackException e)
        {
            throw new FormatException($"the file is not UTF-8 text ({e.Message})", e);
        }
        return values;
    }

    private static void WriteSection(Utf8JsonWriter json, string section, IReadOnlyDictionary<string, PrefValue> values, PrefKind kind)
    {
        json.WriteStartObject(section);
        foreach (var (key, value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case PrefKind.Int:
                    json.WriteNumber(key, value.Int);
                    break;
                case PrefKind.Float when float.IsFinite(value.Float):
                    json.WriteNumber(key, value.Float);
                    break;
                case PrefKind.Float:
                    json.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteString(key, value.Text);
                    break;
            }
        }
        json.WriteEndObject();
    }

    private static void ReadSection(JsonElement root, string section, Dictionary<string, PrefValue> values, Func<JsonElement, PrefValue> read)
    {
        if (!root.TryGetProperty(section, out var element)) return;
        if (element.ValueKind != JsonValueKind.Object) throw new FormatException($"section '{section}' is not an object");
        foreach (var property in element.EnumerateObject())
        {
            try
            {
                values[property.Name] = read(property.Value);
            }
            catch (FormatException e)
            {
                throw new FormatException($"key '{property.Name}' in '{section}' cannot be read ({e.Message})", e);
            }
        }
    }

    private static float ReadFloat(JsonElement element) => element.ValueKind == JsonValueKind.String
        ? float.Parse(element.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture)
        : element.GetSingle();
}
