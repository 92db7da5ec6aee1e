using System.Collections.Concurrent;
using System.Globalization;

namespace OutpostStrike.Game.Kits.HudText;

/// <summary>
/// The texts of two whole numbers with a separator ("12 / 30", "3/8", "2 : 7", "04:09"), each pair made
/// once and kept, so a HUD clock or round counter allocates only for a pair it has never shown.
/// </summary>
public sealed class PairTexts(string separator, string format = "")
{
    public static readonly PairTexts Rounds = new(" / ");
    public static readonly PairTexts Tally = new("/");
    public static readonly PairTexts MissionClock = new(" : ");
    public static readonly PairTexts MatchClock = new(":", "00");

    // Shared by every engine in the process, so it takes concurrent callers.
    private readonly ConcurrentDictionary<(int, int), string> _made = new();

    public string Of(int first, int second) => _made.GetOrAdd((first, second), static (pair, self) => self.Make(pair.Item1, pair.Item2), this);

    /// <summary>Makes the texts of every pair in the two ranges now.</summary>
    public void Prepare(int firstFrom, int firstTo, int secondFrom, int secondTo)
    {
        for (var a = firstFrom; a <= firstTo; a++)
        for (var b = secondFrom; b <= secondTo; b++)
            Of(a, b);
    }

    private string Make(int first, int second) =>
        first.ToString(format, CultureInfo.InvariantCulture) + separator + second.ToString(format, CultureInfo.InvariantCulture);
}
