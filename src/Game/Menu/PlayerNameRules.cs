using System.Globalization;
using System.Text;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// What a typed player name becomes before it is kept: control characters and broken surrogate
/// halves dropped, surrounding spaces trimmed, at most <see cref="MaxLength"/> characters as the
/// player sees them. An empty result keeps the previous name.
/// </summary>
public static class PlayerNameRules
{
    public const int MaxLength = 20;

    /// <summary>Characters as drawn: a letter with its accents or an emoji counts once.</summary>
    public static int VisibleLength(string? text) => string.IsNullOrEmpty(text) ? 0 : new StringInfo(text).LengthInTextElements;

    /// <summary>The counter under a name field: "3/20".</summary>
    public static string Counter(string? text) => VisibleLength(text).ToString(CultureInfo.InvariantCulture) + "/" + MaxLength.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first <see cref="MaxLength"/> visible characters; never splits a surrogate pair.</summary>
    public static string Limit(string text)
    {
        if (VisibleLength(text) <= MaxLength) return text;
        var info = new StringInfo(text);
        return info.SubstringByTextElements(0, MaxLength);
    }

    public static string Clean(string? typed)
    {
        if (string.IsNullOrEmpty(typed)) return "";
        var kept = new StringBuilder(typed.Length);
        for (var i = 0; i < typed.Length; i++)
        {
            var c = typed[i];
            if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                kept.Append(c).Append(typed[++i]);
                continue;
            }
            if (char.IsSurrogate(c) || char.IsControl(c)) continue;
            kept.Append(c);
        }
        return Limit(kept.ToString().Trim()).TrimEnd();
    }

    /// <summary>Keeps the cleaned name and returns the name now stored; a blank one leaves the stored name as it was.</summary>
    public static string Store(string? typed)
    {
        var name = Clean(typed);
        if (name.Length == 0)
        {
            if (!string.IsNullOrEmpty(typed)) Log.Info("A blank player name was typed; the previous name stays.");
            return SavedGame.PlayerName;
        }
        SavedGame.PlayerName = name;
        return name;
    }
}
