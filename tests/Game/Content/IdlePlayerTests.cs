/*
 * Boots real gameplay scenes with a player who gets no input and counts frames until the player's
 * controller is gone. Both tests go through one helper and differ only in the level and the time
 * allowed. Environment numbers start at one, level indices at zero.
 */
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Campaign;
using OutpostStrike.Game.Content.Levels;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Player;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Content;

/// <summary>A player who stands still at the start is hunted down: the soldiers close in however well the start is hidden.</summary>
public sealed class IdlePlayerTests
{
    public static TheoryData<int> All => new() { 1, 2, 3, 4, 5, 6, 7 };

    [Theory]
    [MemberData(nameof(All))]
    public void An_idle_player_is_found_and_killed_within_three_minutes_on_the_first_level(int env) =>
        AssertKilledWithin(env, 0, 180f);

    [Theory]
    [MemberData(nameof(All))]
    public void An_idle_player_dies_within_a_minute_on_the_first_level_of_ten_or_more_soldiers(int env)
    {
        var rows = LevelTables.For(env);
        // First throws if the environment has no level with ten spawns, so such a table fails the
        // test rather than skipping it.
        var level = Enumerable.Range(0, rows.Count).First(i => rows[i].Spawns.Count >= 10);
        AssertKilledWithin(env, level, 60f);
    }

    private static void AssertKilledWithin(int env, int level, float seconds)
    {
        var scenes = GameScenes.Create();
        using var t = new TestEngine(options: new EngineOptions { Scenes = scenes, Seed = 3, NoAds = true, SystemMemoryMB = 8000 });
        // This has to run before the selection is written, and the selection before Boot, which
        // builds the level it names.
        scenes.PrepareDirectStart!();
        MMStats.Instance!.selectedEnvID = env - 1;
        MMStats.Instance.selectedLevelID = level;
        t.Engine.Boot(GamePlayScene.Name(env));
        t.Step(3);
        // Without this check a scene that never made a player would end the loop at once and pass.
        Assert.NotNull(EngineObject.FindObjectOfType<playercontroller>());
        var frames = 0;
        // 180 s become 10,800 frames.
        var limit = (int)(seconds * 60f);
        while (EngineObject.FindObjectOfType<playercontroller>() is not null && frames < limit)
        {
            t.Step();
            frames++;
        }
        Assert.True(frames < limit, $"the idle player was still alive after {seconds} s on level {level + 1} of environment {env}");
        Assert.Equal(0, t.Engine.ExceptionCount);
    }
}
