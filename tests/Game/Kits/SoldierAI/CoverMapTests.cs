using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Range;
using OutpostStrike.Game.Kits.SoldierAI;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Kits.SoldierAI;

public sealed class CoverMapTests
{
    [Theory]
    [InlineData(FightRangeScene.Name)]
    [InlineData(SquadFightRangeScene.Name)]
    public void A_map_kept_from_the_last_scene_samples_as_a_new_one_and_its_first_search_makes_nothing(string scene)
    {
        var fresh = Sample(scene, after: null, out _);
        var kept = Sample(scene, after: FightRangeScene.Name, out var made);

        Assert.NotEmpty(fresh);
        Assert.Equal(fresh, kept);
        // Growing the spots or scores here made 608-1,144 B. Now and then something outside the search
        // makes a small object on this thread while it runs (184 B, once in eight runs of the suite).
        Assert.True(made < 512, $"The first search made {made} B.");
    }

    /// <summary>The spots of <paramref name="scene"/>, booted after <paramref name="after"/> when given, and the bytes its first search made.</summary>
    private static List<(Vector3, Vector3, float)> Sample(string scene, string? after, out long made)
    {
        using var t = new TestEngine(options: new EngineOptions { Scenes = GameScenes.Create(), Seed = 3 });
        GameScenes.Create().PrepareDirectStart!();
        if (after is not null)
        {
            t.Engine.Boot(after);
            CoverMap.Current.Find(null!, Vector3.Zero, new Vector3(0f, 1.6f, 20f), 10f, 30f, 40f);
        }
        t.Engine.Boot(scene);
        var map = CoverMap.Current;
        // The walkable grid is baked at the soldiers' first paths, before any of them looks for cover.
        NavMesh.SamplePosition(Vector3.Zero, out _, 0.6f, NavMesh.AllAreas);
        var before = GC.GetAllocatedBytesForCurrentThread();
        map.Find(null!, Vector3.Zero, new Vector3(0f, 1.6f, 20f), 10f, 30f, 40f);
        made = GC.GetAllocatedBytesForCurrentThread() - before;
        var spots = new List<(Vector3, Vector3, float)>();
        for (var i = 0; i < map.Count; i++) spots.Add((map[i].Position, map[i].Normal, map[i].Height));
        return spots;
    }
}
