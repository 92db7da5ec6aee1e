using OutpostStrike.Platform;

namespace OutpostStrike.Bench;

/// <summary>One engine step of a scene of 2,000 objects, each with an Update that moves it a little.</summary>
internal static class StepBench
{
    private sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.Rotate(0f, 90f * Time.deltaTime, 0f);
    }

    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Seed = 1 });
        for (var i = 0; i < 2000; i++)
        {
            var go = new GameObject("spinner");
            go.transform.position = new System.Numerics.Vector3(i % 50, 0, i / 50);
            go.AddComponent<Spinner>();
        }
        Measure.Report("engine step, 2000 objects with Update", warmup: 300, iterations: 2000, () => engine.Step(1.0 / 60.0));
    }
}
