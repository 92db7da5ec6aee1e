/*
 * Plays from first launch to the leaderboards through the real scenes, using clicks and key
 * presses on widgets found by path. The steps depend on each other: start-up prompts are answered
 * first, then the profile is edited, then the boards are opened. The leaderboard is checked twice,
 * first in the player's own line and then, with a huge kill total, in the first row of the list.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Ranks;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Ranks;

/// <summary>A fresh install, headless: the player renames themselves and picks a flag, then finds both on the leaderboards.</summary>
public sealed class LeaderboardPlayThroughTests : IDisposable
{
    /// <summary>
    /// An empty data folder for each test instance is what makes this a fresh install; Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void A_name_and_flag_set_in_the_profile_show_on_the_players_leaderboard_rows()
    {
        using var t = new TestEngine(options: new EngineOptions
        {
            Scenes = GameScenes.Create(), DataDirectory = _temp.Path, Seed = 9, NoAds = true, NetworkReachable = true, SystemMemoryMB = 8000,
        });
        t.Engine.Boot(0);
        t.Step(30);
        var ui = new UiDriver(t);
        ui.Click("Accept");
        t.Until(() => Scenes.ActiveName == "MM", 60 * 12);
        t.Until(() => GameObject.Find("Consent Form") is { activeInHierarchy: true }, 200);
        if (GameObject.Find("Consent Form") is { activeInHierarchy: true }) ui.Click("Ad Canvas/Consent Form/Panel/Decline");
        ui.Click("Menu Canvas/Daily Rewards/Window/Claim");
        ui.Click("Menu Canvas/Daily Rewards/Window/Close");
        Assert.Equal(10_500, SavedGame.Coins);

        ui.Click("Menu Canvas/Home/Profile");
        ui.Click("Menu Canvas/Profile/Card/Player/Name Field");
        ui.Tap(Key.End);
        // The field holds at most 20 characters, so twenty backspaces from the end clear whatever
        // name was there.
        for (var i = 0; i < 20; i++) ui.Tap(Key.Backspace);
        ui.Type("Ирина 🔥");
        ui.Tap(Key.Enter);
        // Five letters, a space and the emoji count as 7, although the emoji takes two UTF-16
        // units and the string's Length is 8. The counter therefore goes by visible characters.
        Assert.Equal("7/20", ui.Find<Text>("Menu Canvas/Profile/Card/Player/Counter").text);
        ui.Click("Menu Canvas/Profile/Card/Player/Change Country");
        ui.Click("Menu Canvas/Country Selection/Flags/Flag Ukraine/Flag");
        ui.Click("Menu Canvas/Language Selection/Languages/Later");
        ui.Click("Menu Canvas/Profile/Home");

        ui.Click("Menu Canvas/Home/Leaderboards");
        var ranks = RankSystemHandler.Instance!;
        t.Until(() => ranks.killPlayerDataHolder!.activeSelf, 120);
        // Looked up by country name, so the check does not depend on the flag's place in the list.
        var ukraine = CountryFlags.Sprite(CountryFlags.IndexOf("Ukraine"));
        Assert.Equal("Ирина 🔥", ranks.killsName!.text);
        Assert.Same(ukraine, ranks.killsFlag!.sprite);
        Assert.Equal("Ирина 🔥", ranks.headshotName!.text);

        // A veteran's totals put the player on the list itself.
        Prefs.SetInt("PlayerKills", 100_000);
        // The new total was written straight to the saved values, so the lists must be built again
        // to take it in.
        ui.Click("Menu Canvas/Leaderboards/Refresh");
        t.Until(() => ranks.killPlayerDataHolder!.activeSelf, 120);
        // These rows are numbered from one, so Rank_1 is the top place.
        var top = ui.Find("Menu Canvas/Leaderboards/Kills/List/View/Rows/Rank_1").GetComponent<PlayerStatsSetterScript>()!;
        Assert.True(top.self!.activeSelf);
        Assert.Equal(("1", "Ирина 🔥"), (top.playerIDText!.text, top.playerNameText!.text));
        Assert.Same(ukraine, top.playerFlagImage!.sprite);
        Assert.True(ranks.killRanks[0].activeSelf);
        // The engine counts exceptions, so an error that did not stop the run would still show
        // here.
        Assert.Equal(0, t.Engine.ExceptionCount);
    }
}
