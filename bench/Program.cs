using OutpostStrike.Bench;

// Plain console benchmarks: dotnet run -c Release --project bench [-- name]
var benches = new Dictionary<string, Action>
{
    ["step"] = StepBench.Run,
    ["mixer"] = MixerBench.Run,
    ["physics"] = PhysicsBench.Run,
    ["merge"] = MergeBench.Run,
    ["ui"] = UiLayoutBench.Run,
    ["soldiers"] = SoldierBench.Run,
    ["environments"] = EnvironmentBench.Run,
};
var chosen = args.Length > 0 ? args : benches.Keys.ToArray();
foreach (var name in chosen)
{
    if (benches.TryGetValue(name, out var run)) run();
    else Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", benches.Keys)}.");
}
