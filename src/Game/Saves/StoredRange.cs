using System.Globalization;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Saves;

/// <summary>Puts a stored number that is out of its range back in range, stores it again and logs the repair. An absent key is left alone.</summary>
public static class StoredRange
{
    public static void ClampInt(string key, int min, int max)
    {
        if (!Prefs.HasKey(key)) return;
        var value = Prefs.GetInt(key);
        var clamped = Math.Clamp(value, min, max);
        if (clamped == value) return;
        Report(key, Text(value), $"{min} to {max}", Text(clamped));
        Prefs.SetInt(key, clamped);
    }

    public static void ClampFloat(string key, float min, float max)
    {
        if (!Prefs.HasKey(key)) return;
        var value = Prefs.GetFloat(key);
        var clamped = float.IsNaN(value) ? min : Math.Clamp(value, min, max);
        if (clamped == value) return;
        Report(key, Text(value), $"{Text(min)} to {Text(max)}", Text(clamped));
        Prefs.SetFloat(key, clamped);
    }

    /// <summary>An int that must be one of <paramref name="allowed"/>; anything else becomes <paramref name="fallback"/>.</summary>
    public static void OneOf(string key, IReadOnlyList<int> allowed, int fallback)
    {
        if (!Prefs.HasKey(key)) return;
        var value = Prefs.GetInt(key);
        if (allowed.Contains(value)) return;
        Report(key, Text(value), string.Join(", ", allowed.Take(allowed.Count - 1)) + " or " + allowed[^1], Text(fallback));
        Prefs.SetInt(key, fallback);
    }

    private static string Text(float value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    private static void Report(string key, string value, string range, string used) =>
        Log.Warning($"Stored setting \"{key}\" = {value} is out of range ({range}); using {used}.");
}
