namespace OutpostStrike.Game.Kits.Leaderboard;

/// <summary>
/// The rival soldiers of the local leaderboard: the same names, flags and pace on every machine,
/// with totals that grow a little every day of the season, so the places move while the player plays.
/// </summary>
public static class LeaderboardPool
{
    public const int Size = 150;
    public static readonly DateOnly SeasonStart = new(2026, 1, 1);

    private static readonly string[] First =
    [
        "Viper", "Nomad", "Sable", "Kestrel", "Bishop", "Rook", "Havoc", "Lynx", "Onyx", "Falcon",
        "Drifter", "Ghost", "Raven", "Talon", "Mako", "Cobalt", "Jackal", "Wraith", "Saber", "Blaze",
        "Hunter", "Maverick", "Reaper", "Titan", "Bravo",
    ];

    private static readonly string[] Last = ["", "7", "X", "One", "Zero", "_77"];

    private static readonly Lazy<Rival[]> Rivals = new(Build);

    private readonly record struct Rival(int Id, string Name, int Flag, int BaseKills, float KillsPerDay, float HeadshotShare);

    /// <summary>Every rival's totals on <paramref name="day"/>, in a fixed order; flags are indexes below <paramref name="flagCount"/>.</summary>
    public static List<LeaderboardEntry> On(DateOnly day, int flagCount)
    {
        var days = Math.Max(0, day.DayNumber - SeasonStart.DayNumber);
        var list = new List<LeaderboardEntry>(Size + 1);
        foreach (var r in Rivals.Value)
        {
            var kills = r.BaseKills + (int)(r.KillsPerDay * days) + Jitter(r.Id, days);
            var headshots = (int)(kills * r.HeadshotShare);
            list.Add(new LeaderboardEntry(r.Id, r.Name, flagCount > 0 ? r.Flag % flagCount : -1, kills, headshots));
        }
        return list;
    }

    private static Rival[] Build()
    {
        var random = new Random(20261224);
        var rivals = new Rival[Size];
        for (var i = 0; i < Size; i++)
        {
            var name = First[i % First.Length] + Last[i / First.Length % Last.Length];
            // A few aces, many regulars: the base grows towards the top of the pool.
            var strength = MathF.Pow((float)random.NextDouble(), 2.2f);
            rivals[i] = new Rival(i + 1, name, random.Next(0, 1000), 5 + (int)(strength * 2400), 0.2f + strength * 9f,
                0.12f + (float)random.NextDouble() * 0.3f);
        }
        return rivals;
    }

    private static int Jitter(int id, int days) => (int)((uint)HashCode.Combine(id, days) % 4u);
}
