using OutpostStrike.Platform;

namespace OutpostStrike.Game.Kits.DailyRewards;

/// <summary>
/// A seven-day streak of prizes, one claim per calendar day by the local clock. The state is two
/// keys of the preference store (last claimed day and its date), written in the frame of the claim.
/// A missed day starts the streak again at day 1; a clock set back before the last claim grants
/// nothing until that date has passed again.
/// </summary>
public sealed class DailyRewards : Behaviour
{
    public const int Days = 7;

    private static readonly ClassWide<DailyRewards> Slot = new();

    public static DailyRewards? instance => Slot.Value;

    /// <summary>The prizes of days 1 to 7, in order.</summary>
    public List<DailyReward> rewards = new();

    /// <summary>Store keys of the last claimed day (1 to 7) and of its date (a day number).</summary>
    public string lastDayKey = "";
    public string lastDateKey = "";

    /// <summary>Today by the local clock; replaceable for tests.</summary>
    [NotCopied] public Func<DateOnly> today = () => DateOnly.FromDateTime(DateTime.Now);

    /// <summary>Raised with the claimed day, 1 to 7, in the frame of the claim.</summary>
    public event Action<int>? onClaimPrize;

    // The menu loaded last holds the rewards; an older copy is on its way out with its scene.
    protected override void Awake() => Slot.Value = this;

    public int Today => today().DayNumber;

    /// <summary>The day that can be claimed now, or 0 when today's prize was taken (or the clock reads earlier than the last claim).</summary>
    public int ClaimableDay
    {
        get
        {
            var lastDate = Prefs.GetInt(lastDateKey);
            if (lastDate == 0) return 1;
            var gap = Today - lastDate;
            if (gap <= 0) return 0;
            return gap == 1 ? Prefs.GetInt(lastDayKey) % Days + 1 : 1;
        }
    }

    /// <summary>True when a day was missed since the last claim, so the streak starts again.</summary>
    public bool StreakBroken => Prefs.GetInt(lastDateKey) is var last and > 0 && Today - last > 1;

    /// <summary>The last claimed day, or 0 before the first claim and after a broken streak.</summary>
    public int StreakDay => StreakBroken ? 0 : Prefs.GetInt(lastDayKey);

    public DailyReward? GetReward(int day) => day >= 1 && day <= rewards.Count ? rewards[day - 1] : null;

    /// <summary>Claims today's prize; returns the day claimed, or 0 when there is nothing to claim.</summary>
    public int Claim()
    {
        var day = ClaimableDay;
        if (day == 0) return 0;
        Prefs.SetInt(lastDayKey, day);
        Prefs.SetInt(lastDateKey, Today);
        Log.Info($"Daily reward of day {day} claimed.");
        onClaimPrize?.Invoke(day);
        return day;
    }
}
