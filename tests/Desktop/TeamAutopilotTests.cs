/*
 * Runs the whole game headless with the autopilot and follows the saved coin balance frame by
 * frame. Each change of the balance must match an arena fee or a result payout, so a coin gained
 * or lost elsewhere fails the test. The loop ends once one match has paid out and a later scene
 * load has brought the match scene back.
 */
using OutpostStrike.Desktop.Autopilot;
using OutpostStrike.Desktop.Hosting;
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Tdm;
using OutpostStrike.Game.Content.TeamTables;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Saves;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Desktop;

/// <summary>The autopilot playing team matches from launch: every coin it spends is an arena's fee and every coin it earns a result's payout.</summary>
public sealed class TeamAutopilotTests : IDisposable
{
    private readonly TempDirectory _temp = new();

    public void Dispose() => _temp.Dispose();

    [Fact]
    public void From_launch_it_pays_an_arena_plays_a_match_to_its_result_and_starts_the_next()
    {
        var options = LaunchOptions.Parse(["--headless", "--data-dir", _temp.Path, "--autopilot", "tdm", "--fast-start", "--seed", "21"], out _)!;
        using var engine = GameLauncher.Start(options, GameScenes.Create(), out _)!;
        var pilot = new AutopilotDriver(engine, teamMatches: true);
        var fees = Arenas.All.Select(a => a.Fee).Where(f => f > 0).ToHashSet();
        int[] payouts = [TDMVictoryDefeatScript.VictoryCoins, TDMVictoryDefeatScript.DrawCoins, TDMVictoryDefeatScript.DefeatCoins];
        // Minus one means the ledger is still closed, so the first balance read becomes the
        // baseline and is not taken for a change.
        var coins = -1;
        var paid = 0;
        var loadsAtResult = -1;
        // The limit is 43,200 frames, or twelve simulated minutes. Running out of frames does not
        // fail here; the assertions after the loop catch it.
        for (var frame = 0; frame < 60 * 720 && !(paid > 0 && engine.Scenes.LoadedCount > loadsAtResult && engine.Scenes.Active.name == MultiPlayerScene.Name); frame++)
        {
            pilot.BeforeStep();
            engine.Step(1.0 / 60.0);
            // The ledger opens at the arena screen, after the menu's daily reward.
            var now = coins >= 0 || MMHandler.instance?.ShownPanel == MMHandler.ArenaPanel ? SavedGame.Coins : -1;
            if (coins >= 0 && now != coins)
            {
                var change = now - coins;
                if (change > 0)
                {
                    Assert.Contains(change, payouts);
                    paid++;
                    // Remembering the load count keeps the scene in which the payout landed from
                    // passing as the start of the next match.
                    loadsAtResult = engine.Scenes.LoadedCount;
                }
                else Assert.Contains(-change, fees);
            }
            coins = now;
        }
        Assert.Equal(1, paid);
        Assert.Equal("MultiPlayer", engine.Scenes.Active.name);
        Assert.Equal(1, SavedGame.TeamMatchesPlayed);
        Assert.Equal(0, engine.ExceptionCount);
    }
}
