/*
 * For each environment index from 1 up to the count, this builds the environment six times, each
 * in a fresh engine, and times the build and the grid bake separately. The first round is dropped,
 * and the medians are printed with the object and cell counts of the last round.
 */
using System.Diagnostics;
using System.Globalization;
using OutpostStrike.Game.Content.Environments;
using OutpostStrike.Platform;

namespace OutpostStrike.Bench;

/// <summary>Building each solo environment into a fresh scene and baking its walkable grid, as a level load does.</summary>
internal static class EnvironmentBench
{
    public static void Run()
    {
        for (var index = 1; index <= Environments.Count; index++)
        {
            var build = new List<double>();
            var bake = new List<double>();
            var objects = 0;
            var cells = 0;
            for (var round = 0; round < 6; round++)
            {
                using var engine = new Engine(new EngineOptions { Scenes = new SceneList(), Seed = 1 });
                var clock = Stopwatch.StartNew();
                Scenes.BuildNow(() => Environments.Build(index, new GameObject("Environment").transform));
                var built = clock.Elapsed.TotalMilliseconds;
                NavMesh.Rebake();
                // The clock runs on through both phases, so the build time is taken off to leave
                // the bake alone.
                var baked = clock.Elapsed.TotalMilliseconds - built;
                // Round 0 also pays for first-use costs such as JIT compilation. Five samples
                // remain, so index 5 / 2 = 2 of the sorted list is the median.
                if (round == 0) continue;
                build.Add(built);
                bake.Add(baked);
                objects = EngineObject.FindObjectsOfType<Transform>().Count;
                cells = NavigationSystem.Current.CellCount;
            }
            build.Sort();
            bake.Sort();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"environment {index} build {build[build.Count / 2],7:F1} ms  nav bake {bake[bake.Count / 2],7:F1} ms  ({objects} objects, {cells} cells)"));
        }
    }
}
