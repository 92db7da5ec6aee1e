/*
 * Checks how the player's saved values are first written, left alone and reset. Activate switches
 * on an object carrying GameplayStatistic, and that activation does the seeding in Prefs, which
 * the tests then read. Prefs are shared by the components within a test, so a second Activate acts
 * on what the first one left behind.
 */
using OutpostStrike.Game.Data;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Data;

public class GameplayStatisticTests
{
    /// <summary>
    /// The object is inactive while the component is added, because activation triggers the seeding
    /// and isCleared has to be set before it.
    /// </summary>
    private static GameplayStatistic Activate(bool isCleared = false)
    {
        var go = new GameObject("stats");
        go.SetActive(false);
        go.AddComponent<GameplayStatistic>().isCleared = isCleared;
        go.SetActive(true);
        return go.GetComponent<GameplayStatistic>()!;
    }

    [Fact]
    public void A_first_launch_writes_exactly_the_first_run_values()
    {
        using var t = new TestEngine();
        Activate();
        var expectedInts = new Dictionary<string, int>
        {
            ["v1.0"] = 1, ["haveCoins"] = 10000, ["haveGrenades"] = 0, ["haveHealthKit"] = 0,
            ["EquipWeapon"] = 17, ["EquipedWeaponID"] = 24, ["playerIconID"] = 3, ["SelectedFlagID"] = 11,
            ["PlayerKills"] = 0, ["PlayerHeadshots"] = 0, ["PlayerKillRank"] = 100, ["PlayerHeadshotRank"] = 100,
            ["isAutoFire"] = 0, ["isSound"] = 0, ["MMT"] = 0, ["isTDMT"] = 0, ["isTDMPlayed"] = 0,
            ["Pistol_1"] = 1, ["Carbin"] = 1, ["CQ16"] = 0, ["spectreM4"] = 0, ["DoublePistol"] = 0, ["pdr"] = 0,
            ["thumper"] = 0, ["HMG"] = 0, ["Sniper"] = 0, ["BFG"] = 0, ["RPG"] = 0,
        };
        // Adds four keys for each environment. The first three start unlocked in both forms, so
        // isEnv_3 is 1 and isEnv_4 is 0.
        for (var env = 1; env <= 7; env++)
        {
            expectedInts[$"Env_{env}"] = 1;
            expectedInts[$"isEnv_{env}"] = env <= 3 ? 1 : 0;
            expectedInts[$"Env_{env}_Sq"] = 0;
            expectedInts[$"isEnv_{env}_Sq"] = env <= 3 ? 1 : 0;
        }
        foreach (var (key, value) in expectedInts) Assert.True(Prefs.GetInt(key) == value, $"{key} should be {value}");
        Assert.Equal((3.5f, 0.6f, 0.5f), (Prefs.GetFloat("sensitivity"), Prefs.GetFloat("music"), Prefs.GetFloat("sound")));
        var name = Prefs.GetString("PlayerName");
        Assert.StartsWith("Player", name, StringComparison.Ordinal);
        Assert.InRange(int.Parse(name["Player".Length..], System.Globalization.CultureInfo.InvariantCulture), 111, 1235455);
        // Rules out extra keys: 28 listed values and 28 from the loop, plus three floats and the
        // player name, make 60. It also catches a missing key whose expected value is 0, which
        // could otherwise read as correct.
        Assert.Equal(expectedInts.Count + 4, t.Engine.Prefs.Count);
        foreach (var flag in new[] { "MMTutorial", "isOnce", "languageID", "acceptPrivacy", "firstopen", "IsFirstTime" })
            Assert.False(Prefs.HasKey(flag));
        Assert.True(t.Logged("Reset"));
    }

    [Fact]
    public void A_later_activation_changes_nothing()
    {
        using var t = new TestEngine();
        var stats = Activate();
        // An amount different from the seeded 10000 makes any new seeding visible. Both ways of
        // activating are tried: the same component again, and a fresh one.
        Prefs.SetInt("haveCoins", 5);
        var name = Prefs.GetString("PlayerName");
        stats.gameObject.SetActive(false);
        stats.gameObject.SetActive(true);
        Activate();
        Assert.Equal(5, Prefs.GetInt("haveCoins"));
        Assert.Equal(name, Prefs.GetString("PlayerName"));
    }

    [Fact]
    public void A_clearing_initialiser_wipes_and_reseeds_on_every_activation()
    {
        using var t = new TestEngine();
        Activate();
        Prefs.SetInt("haveCoins", 5);
        // The first-run seeding does not write this key, so its absence afterwards proves a real
        // wipe and not just an overwrite.
        Prefs.SetInt("acceptPrivacy", 1);
        var names = new HashSet<string> { Prefs.GetString("PlayerName") };
        for (var i = 0; i < 3; i++)
        {
            Activate(isCleared: true);
            names.Add(Prefs.GetString("PlayerName"));
        }
        Assert.Equal(10000, Prefs.GetInt("haveCoins"));
        Assert.False(Prefs.HasKey("acceptPrivacy"));
        // Names are drawn at random and may repeat, so one difference among the four draws is
        // enough.
        Assert.True(names.Count > 1, "the player name is drawn anew");
    }

    [Fact]
    public void An_interrupted_seeding_is_repeated_in_full()
    {
        using var t = new TestEngine();
        // Coins exist here but none of the other seeded values do, as after a seeding cut short.
        // Their presence must not count as a finished seeding, so 3 is overwritten with 10000.
        Prefs.SetInt("haveCoins", 3);
        Activate();
        Assert.Equal(10000, Prefs.GetInt("haveCoins"));
    }
}
