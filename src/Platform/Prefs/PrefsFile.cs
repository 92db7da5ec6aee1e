using System.Globalization;
using System.Text;
using System.Text.Json;

namespace OutpostStrike.Platform;

/// <summary>
/// The preference file: a JSON object with one section per kind, so each key reads back as the
/// kind it was written with. Floats are written in their shortest exact form. A hand-edited file
/// may carry a byte-order mark, comments and trailing commas; a value of the wrong kind or out of
/// range costs only its own key. <see cref="PrefsWriter"/> writes it.
/// </summary>
internal static class PrefsFile
{
    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Reads a preference file. Keys that cannot be read are left out and described in
    /// <paramref name="dropped"/>; throws <see cref="FormatException"/> with the reason when the
    /// file is not a JSON object at all.
    /// </summary>
    public static Dictionary<string, PrefValue> Parse(byte[] content, List<string> dropped)
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        ReadOnlyMemory<byte> text = content;
        if (content.AsSpan().StartsWith(Encoding.UTF8.Preamble)) text = text[Encoding.UTF8.Preamble.Length..];
        try
        {
            using var document = JsonDocument.Parse(text, ReadOptions);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new FormatException("the file does not hold a JSON object");
            ReadSection(root, "ints", values, dropped, ReadInt);
            ReadSection(root, "floats", values, dropped, ReadFloat);
            ReadSection(root, "strings", values, dropped, ReadString);
        }
        catch (JsonException e)
        {
            throw new FormatException($"the file is not valid JSON ({e.Message})", e);
        }
        return values;
    }

    /// <summary>Reads one value, or says in <paramref name="problem"/> why it cannot be one.</summary>
    private delegate PrefValue? ValueReader(JsonElement element, out string problem);

    private static void ReadSection(JsonElement root, string section, Dictionary<string, PrefValue> values, List<string> dropped, ValueReader read)
    {
        if (!root.TryGetProperty(section, out var element)) return;
        if (element.ValueKind != JsonValueKind.Object)
        {
            dropped.Add($"section '{section}' ({Describe(element)} where an object belongs)");
            return;
        }
        foreach (var property in element.EnumerateObject())
        {
            if (read(property.Value, out var problem) is { } value) values[property.Name] = value;
            else dropped.Add($"'{property.Name}' in '{section}' ({problem})");
        }
    }

    private static PrefValue? ReadInt(JsonElement element, out string problem)
    {
        problem = "";
        if (element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var n)) return PrefValue.Of(n);
        problem = element.ValueKind == JsonValueKind.Number
            ? $"{element.GetRawText()} is not a whole number from {int.MinValue} to {int.MaxValue}"
            : $"{Describe(element)} where a whole number belongs";
        return null;
    }

    private static PrefValue? ReadFloat(JsonElement element, out string problem)
    {
        problem = "";
        switch (element.ValueKind)
        {
            case JsonValueKind.Number when element.TryGetSingle(out var f) && float.IsFinite(f):
                return PrefValue.Of(f);
            case JsonValueKind.Number:
                problem = $"{element.GetRawText()} is beyond the range of a float";
                return null;
            // Non-finite floats are written as text, since JSON has no number for them.
            case JsonValueKind.String when float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var text):
                return PrefValue.Of(text);
            default:
                problem = $"{Describe(element)} where a number belongs";
                return null;
        }
    }

    private static PrefValue? ReadString(JsonElement element, out string problem)
    {
        problem = "";
        if (element.ValueKind != JsonValueKind.String)
        {
            problem = $"{Describe(element)} where a text belongs";
            return null;
        }
        try
        {
            return PrefValue.Of(element.GetString() ?? "");
        }
        catch (InvalidOperationException)
        {
            problem = "the text is not UTF-8";
            return null;
        }
    }

    private static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };
}
