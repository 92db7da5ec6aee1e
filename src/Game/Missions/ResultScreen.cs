/*
 * Reads the running mission's objects and writes their figures into the texts the win or loss
 * screen passes in; a null text is skipped.
 */
using System.Globalization;
using OutpostStrike.Game.Data;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Game.Missions;

/// <summary>The steps both result screens share: copying the mission's counts and its time.</summary>
internal static class ResultScreen
{
    public static void ShowCounts(out MMStats? stats, out int kills, out int headshots, Text? headshotText, Text? killText)
    {
        stats = EngineObject.FindObjectOfType<MMStats>();
        var manager = GameManagerScript.Instance;
        if (manager is null) Log.Warning("A result screen opened without a mission manager; it shows no kills.");
        // Without a manager both counts are 0, so the pay worked out from them is 0 too.
        kills = manager?.totalKilledEnemies ?? 0;
        headshots = manager?.totalHeadshot ?? 0;
        if (headshotText is not null) headshotText.text = headshots.ToString(CultureInfo.InvariantCulture);
        if (killText is not null) killText.text = kills.ToString(CultureInfo.InvariantCulture);
    }

    public static void ShowTime(Text? target)
    {
        // Inactive objects are searched as well, so a clock that is already switched off is still
        // found; with no clock the text stays as it was.
        if (target is not null && EngineObject.FindObjectOfType<TimeCalculatorScript>(includeInactive: true)?.timerText is { } clock) target.text = clock.text;
    }
}
