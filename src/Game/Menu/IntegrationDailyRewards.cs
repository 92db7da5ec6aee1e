using System.Globalization;
using OutpostStrike.Game.Kits.DailyRewards;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;

namespace OutpostStrike.Game.Menu;

/// <summary>
/// Turns each claimed day of the daily rewards into coins, a weapon or consumables. It listens to
/// the claim while it is active and pays a day once: the day and date paid are stored with the prize,
/// in the same frame. A weapon already owned comes as its amount in coins.
/// </summary>
public sealed class IntegrationDailyRewards : Behaviour
{
    public DailyRewardsWindow? window;

    // The day the window last opened by itself in this run: it offers a prize once, not at every menu visit.
    private static readonly ClassWide<string> OfferedOn = new();

    [NotCopied] private DailyRewards? _registered;

    protected override void OnEnable()
    {
        _registered = DailyRewards.instance ?? FindObjectOfType<DailyRewards>();
        if (_registered is null) return;
        _registered.onClaimPrize += OnClaimPrizeDailyRewards;
        if (window is null) return;
        window.captionFor = Caption;
        window.onClosed += OnWindowClosed;
    }

    /// <summary>The first menu of a day whose prize is still to be claimed offers the window by itself.</summary>
    protected override void Start()
    {
        if (window?.rewards is not { } rewards) return;
        var today = rewards.Today.ToString(CultureInfo.InvariantCulture);
        if (OfferedOn.Value == today || !window.OpenIfClaimable()) return;
        OfferedOn.Value = today;
    }

    protected override void OnDisable()
    {
        if (_registered is not null) _registered.onClaimPrize -= OnClaimPrizeDailyRewards;
        if (window is not null) window.onClosed -= OnWindowClosed;
        _registered = null;
    }

    public void OnClaimPrizeDailyRewards(int day)
    {
        var rewards = _registered ?? DailyRewards.instance;
        day = (day - 1) % DailyRewards.Days + 1;
        if (day < 1 || rewards?.GetReward(day) is not { } prize) return;
        var today = rewards.Today;
        if (SavedGame.DailyRewardGrantedDay == day && SavedGame.DailyRewardGrantedDate == today)
        {
            Log.Info($"Daily reward of day {day} was already paid today.");
            return;
        }
        var amount = prize.reward;
        switch (day)
        {
            case 3: GiveWeapon(SaveKeys.Cq16, amount); break;
            case 4: SavedGame.Grenades = Add(SavedGame.Grenades, amount); break;
            case 5: GiveWeapon(SaveKeys.Thumper, amount); break;
            case 6: SavedGame.HealthKits = Add(SavedGame.HealthKits, amount); break;
            default: SavedGame.AddCoins(amount); break;
        }
        SavedGame.DailyRewardTotal = Add(SavedGame.DailyRewardTotal, amount);
        SavedGame.DailyRewardGrantedDay = day;
        SavedGame.DailyRewardGrantedDate = today;
        Prefs.Save();
    }

    /// <summary>What the window promises for a day: the weapon, or its coins when it is owned already.</summary>
    public static string Caption(int day, DailyReward prize) => day switch
    {
        3 or 5 when !SavedGame.Owns(day == 3 ? SaveKeys.Cq16 : SaveKeys.Thumper) => prize.unit,
        3 or 5 => Count(prize.reward) + " COINS",
        _ => Count(prize.reward) + " " + prize.unit,
    };

    private static void GiveWeapon(string key, int coins)
    {
        if (SavedGame.Owns(key)) SavedGame.AddCoins(coins);
        else SavedGame.Set(key, 1);
    }

    // An interstitial follows a claim, never a window closed without one.
    private static void OnWindowClosed(bool claimed)
    {
        if (claimed) Ads.AdsManager.instance?.ShowVeyraInterstitial();
    }

    private static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, 0, int.MaxValue);

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
