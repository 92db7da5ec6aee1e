/*
 * Plays the daily reward through the real menu and checks what is paid, what is saved and what the
 * window shows. Each test starts a Rig, which boots the menu with a prize due and replaces the
 * reward clock with its Today field. Tests move Today by whole days, claim through the window's
 * buttons, and compare the saved balances before and after. The streak lives in two saved values,
 * the last claimed day of the week and the date of that claim.
 */
using OutpostStrike.Game.Kits.DailyRewards;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Menu;

/// <summary>The daily supply drop in the real menu, on a clock the test moves.</summary>
public sealed class DailyRewardsTests
{
    private const string Window = "Menu Canvas/Daily Rewards/Window";
    /// <summary>
    /// The real date, because the menu boots and reloads before the rig's clock is put in place.
    /// Starting both clocks on the same day keeps them in agreement.
    /// </summary>
    private static readonly DateOnly FirstDay = DateOnly.FromDateTime(DateTime.Now);

    private sealed class Rig : IDisposable
    {
        public readonly TestEngine T;
        public readonly UiDriver Ui;
        public DateOnly Today = FirstDay;

        public Rig()
        {
            T = MenuRig.Start(dailyRewardDue: true);
            Ui = new UiDriver(T);
            // The lambda reads the field at every call, so assigning Today is enough to move the
            // clock.
            Rewards.today = () => Today;
        }

        /// <summary>
        /// Looked up on each access, so after a menu reload it gives the current instance and not
        /// one kept from before.
        /// </summary>
        public DailyRewards Rewards => DailyRewards.instance!;

        public DailyRewardsWindow Window => EngineObject.FindObjectOfType<DailyRewardsWindow>()!;

        public void Claim()
        {
            Window.Open();
            T.Step();
            // The Window property hides the path constant of the outer class inside the rig, hence
            // the qualified name.
            Ui.Click(DailyRewardsTests.Window + "/Claim");
            Ui.Click(DailyRewardsTests.Window + "/Later");
        }

        public void ReloadMenu()
        {
            Scenes.Load("MM");
            T.Step(3);
            // The clock is set again on the instance found after the reload. The three steps
            // before it do not rely on Today, so reload only while Today equals the real date.
            Rewards.today = () => Today;
        }

        public void Dispose() => T.Dispose();
    }

    [Fact]
    public void The_window_opens_by_itself_when_a_prize_is_due_and_not_once_it_was_claimed()
    {
        using var rig = new Rig();
        Assert.True(MenuRig.Shown(rig.T, "Menu Canvas/Daily Rewards"));
        rig.Ui.Click(Window + "/Claim");
        Assert.Equal("Today's prize is yours. Come back tomorrow for the next one.", rig.Ui.Find<Text>(Window + "/Status").text);
        Assert.False(rig.Ui.Find<Button>(Window + "/Claim").interactable);
        rig.Ui.Click(Window + "/Close");
        Assert.False(MenuRig.Shown(rig.T, "Menu Canvas/Daily Rewards"));
        rig.ReloadMenu();
        Assert.False(MenuRig.Shown(rig.T, "Menu Canvas/Daily Rewards"));
    }

    [Fact]
    public void Seven_days_in_a_row_pay_what_the_window_shows_and_the_eighth_starts_the_week_again()
    {
        using var rig = new Rig();
        // Pairs each day with the saved value it raises and by how much. Weapons are owned flags
        // that go from 0 to 1.
        var expected = new (Func<int> Read, int Gain)[]
        {
            (() => SavedGame.Coins, 500), (() => SavedGame.Coins, 1000), (() => SavedGame.Get(SaveKeys.Cq16), 1),
            (() => SavedGame.Grenades, 10), (() => SavedGame.Get(SaveKeys.Thumper), 1), (() => SavedGame.HealthKits, 5), (() => SavedGame.Coins, 5000),
        };
        for (var day = 1; day <= 7; day++)
        {
            // Read before the claim, so the check is on the gain and does not depend on the
            // starting balance.
            var before = expected[day - 1].Read();
            rig.Claim();
            Assert.Equal(before + expected[day - 1].Gain, expected[day - 1].Read());
            Assert.Equal(day, Prefs.GetInt(SaveKeys.DailyRewardDay));
            rig.Today = rig.Today.AddDays(1);
        }
        // The running total counts weapons at their coin worth, 2500 and 4000, and grenades and
        // health kits by number, which gives 13015.
        Assert.Equal(500 + 1000 + 2500 + 10 + 4000 + 5 + 5000, SavedGame.DailyRewardTotal);
        Assert.Equal(1, rig.Rewards.ClaimableDay);
        var coins = SavedGame.Coins;
        rig.Claim();
        Assert.Equal(coins + 500, SavedGame.Coins);
    }

    [Fact]
    public void A_weapon_already_owned_comes_as_coins_and_the_window_says_so()
    {
        using var rig = new Rig();
        SavedGame.Set(SaveKeys.Cq16, 1);
        // Day 2 claimed yesterday makes day 3, the weapon already owned, the one due today. The
        // window opened at boot with older values, so it must be refreshed.
        Prefs.SetInt(SaveKeys.DailyRewardDay, 2);
        Prefs.SetInt(SaveKeys.DailyRewardDate, FirstDay.AddDays(-1).DayNumber);
        rig.Window.Refresh();
        Assert.Equal("2500 COINS", rig.Ui.Find<Text>(Window + "/Day 3/Caption").text);
        // Day 5 keeps its weapon name, since only an owned weapon turns into coins.
        Assert.Equal("THUMPER LAUNCHER", rig.Ui.Find<Text>(Window + "/Day 5/Caption").text);
        var coins = SavedGame.Coins;
        rig.Claim();
        Assert.Equal(coins + 2500, SavedGame.Coins);
        Assert.Equal(1, SavedGame.Get(SaveKeys.Cq16));
    }

    [Fact]
    public void A_claim_pays_once_however_often_the_menu_was_opened_and_the_window_offers_itself_once()
    {
        using var rig = new Rig();
        rig.Ui.Click(Window + "/Close");
        // The prize is still unclaimed through these reloads, so the window stays shut only
        // because it has already offered itself.
        for (var i = 0; i < 3; i++) rig.ReloadMenu();
        Assert.False(MenuRig.Shown(rig.T, "Menu Canvas/Daily Rewards"), "the window offers itself once a run");
        var coins = SavedGame.Coins;
        rig.Claim();
        Assert.Equal(coins + 500, SavedGame.Coins);
        Assert.Equal(500, SavedGame.DailyRewardTotal);
        // Calls the payout handler directly, past the disabled button. The balance must stay put
        // because the day is already claimed.
        EngineObject.FindObjectOfType<IntegrationDailyRewards>()!.OnClaimPrizeDailyRewards(1);
        Assert.Equal(coins + 500, SavedGame.Coins);
    }

    [Fact]
    public void A_missed_day_starts_the_streak_again_at_day_one()
    {
        using var rig = new Rig();
        rig.Claim();
        rig.Today = rig.Today.AddDays(1);
        rig.Claim();
        // Two days ahead leaves one day without a claim, which breaks the streak. The earlier
        // claims of days 1 and 2 must no longer show as claimed.
        rig.Today = rig.Today.AddDays(2);
        rig.Window.Open();
        Assert.Equal(1, rig.Rewards.ClaimableDay);
        Assert.Equal("You missed a day, so your streak starts again at day 1.", rig.Ui.Find<Text>(Window + "/Status").text);
        Assert.False(MenuRig.Shown(rig.T, Window + "/Day 1/Claimed"));
        Assert.True(MenuRig.Shown(rig.T, Window + "/Day 1/Today"));
        var coins = SavedGame.Coins;
        rig.Ui.Click(Window + "/Claim");
        Assert.Equal(coins + 500, SavedGame.Coins);
    }

    [Fact]
    public void A_clock_moved_back_never_grants_a_second_claim()
    {
        using var rig = new Rig();
        rig.Claim();
        var coins = SavedGame.Coins;
        // Claim returns the day it paid, or 0 when it paid nothing. Neither three days before the
        // last claim nor the same date pays; one day after it, day 2 does.
        rig.Today = rig.Today.AddDays(-3);
        rig.Window.Open();
        Assert.False(rig.Ui.Find<Button>(Window + "/Claim").interactable);
        Assert.Equal(0, rig.Rewards.Claim());
        rig.Today = FirstDay;
        Assert.Equal(0, rig.Rewards.Claim());
        Assert.Equal(coins, SavedGame.Coins);
        rig.Today = FirstDay.AddDays(1);
        Assert.Equal(2, rig.Rewards.Claim());
    }
}
