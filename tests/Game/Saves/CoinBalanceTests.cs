/*
 * Checks that a stored coin balance outside its range is put right both when coins are paid in and
 * when the main menu shows it. One test writes a raw number under SaveKeys.Coins, runs the payment
 * routine by hand and reads the result through SavedGame and from the store. The other reads the
 * counter label of a started menu.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Saves;
using OutpostStrike.Tests.Game.Menu;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Saves;

/// <summary>The coin balance never wraps round, never goes below nothing, and its labels show every digit.</summary>
public sealed class CoinBalanceTests
{
    [Theory]
    [InlineData(int.MaxValue, 2000, SavedGame.MaxCoins)]
    [InlineData(SavedGame.MaxCoins - 5, 2000, SavedGame.MaxCoins)]
    [InlineData(-5000, 400, 400)]
    [InlineData(int.MinValue, 600, 600)]
    public void A_stored_balance_reads_within_range_and_a_payment_saturates(int stored, int paid, int expected)
    {
        using var t = new TestEngine();
        Prefs.SetInt(SaveKeys.Coins, stored);
        var routine = ResultCoins.Count(paid, null, null);
        // No engine steps this routine, so the payment is finished once MoveNext returns false.
        while (routine.MoveNext()) { }
        Assert.Equal(expected, SavedGame.Coins);
        Assert.InRange(Prefs.GetInt(SaveKeys.Coins), 0, SavedGame.MaxCoins);
    }

    [Fact]
    public void The_menu_shows_a_negative_balance_as_zero_and_the_largest_one_with_every_digit()
    {
        foreach (var (stored, shown) in new[] { (-250, "0"), (int.MaxValue, "999999999") })
        {
            using var t = MenuRig.Start(_ => Prefs.SetInt(SaveKeys.Coins, stored));
            var label = MMHandler.instance!.coinsCounter!;
            t.Step(2);
            Assert.Equal(shown, label.text);
            // Matching text is not enough: a wrapped or cut label would fail here.
            var line = Assert.Single(label.Lines.ToArray());
            Assert.Equal(shown.Length, line.Length);
        }
    }
}
