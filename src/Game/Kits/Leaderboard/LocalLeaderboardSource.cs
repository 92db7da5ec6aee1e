using System.Collections;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.Leaderboard;

/// <summary>
/// The leaderboard source of this game: no server, the rival pool of the day plus the player's own
/// entry, delivered a moment after the request, as a network source would.
/// </summary>
public sealed class LocalLeaderboardSource : Behaviour
{
    /// <summary>Seconds of real time between a request and its delivery.</summary>
    public float deliveryDelay = 0.6f;

    /// <summary>How many flags exist; rival flags are drawn below it.</summary>
    public int flagCount;

    /// <summary>The player's own entry, read at delivery; none leaves the player out.</summary>
    [NotCopied] public Func<LeaderboardEntry?>? localPlayer;

    /// <summary>Today by the local clock; replaceable for tests.</summary>
    [NotCopied] public Func<DateOnly> today = () => DateOnly.FromDateTime(DateTime.Now);

    public void Fetch(Action<List<LeaderboardEntry>> deliver) => StartCoroutine(Deliver(deliver));

    private IEnumerator Deliver(Action<List<LeaderboardEntry>> deliver)
    {
        yield return new WaitForSecondsRealtime(deliveryDelay);
        var entries = LeaderboardPool.On(today(), flagCount);
        if (localPlayer?.Invoke() is { } player) entries.Add(player);
        deliver(entries);
    }
}
