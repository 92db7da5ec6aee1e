using System.Globalization;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Saves;

/// <summary>
/// Puts a stored number that is out of its range back in range, stores it again and logs the
/// repair in the words the other settings checks use; a value that is not a number takes its
/// fallback. An absent key is left alone.
/// </summary>
public static class StoredRange
{
    public static void ClampInt(string key, int min, int max)
    {
        if (!Prefs.HasKey(key)) return;
        var stored = Prefs.GetInt(key);
        var value = Math.Clamp(stored, min, max);
        if (value == stored) return;
        Prefs.SetInt(key, value);
        Report(key, Text(stored), $"from {Text(min)} to {Text(max)}", Text(value));
    }

    public static void ClampFloat(string key, float min, float max, float fallback)
    {
        if (!Prefs.HasKey(key)) return;
        var stored = Prefs.GetFloat(key);
        var value = float.IsNaN(stored) ? fallback : Math.Clamp(stored, min, max);
        if (value.Equals(stored)) return;
        Prefs.SetFloat(key, value);
        Report(key, Text(stored), $"from {Text(min)} to {Text(max)}", Text(value));
    }

    /// <summary>An int that must be one of <paramref name="allowed"/>; anything else becomes <paramref name="fallback"/>.</summary>
    public static void OneOf(string key, IReadOnlyList<int> allowed, int fallback)
    {
        if (!Prefs.HasKey(key)) return;
        var stored = Prefs.GetInt(key);
        if (allowed.Contains(stored)) return;
        Prefs.SetInt(key, fallback);
        Report(key, Text(stored), "one of " + string.Join(", ", allowed.Select(a => Text(a))), Text(fallback));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Report(string key, string stored, string range, string now) =>
        Log.Warning($"Setting '{key}' in the save was {stored}, not {range}; it is now {now}.");
}
