/*
 * Splits the command line into options and benchmark names, then looks each name up in a table of
 * delegates and runs it.
 */
using OutpostStrike.Bench;

// Plain console benchmarks: dotnet run -c Release --project bench [-- name ...] [--mix-out FILE] [--mix-against FILE]
var options = new Dictionary<string, string>();
var names = new List<string>();
for (var i = 0; i < args.Length; i++)
{
    // The increment consumes the following argument as the value. A "--" argument in last place
    // has none, so it lands among the names.
    if (args[i].StartsWith("--", StringComparison.Ordinal) && i + 1 < args.Length) options[args[i]] = args[++i];
    else names.Add(args[i]);
}
var benches = new Dictionary<string, Action>
{
    ["step"] = StepBench.Run,
    ["mixer"] = MixerBench.Run,
    ["mixdown"] = () => MixdownBench.Run(options.GetValueOrDefault("--mix-out"), options.GetValueOrDefault("--mix-against")),
    ["physics"] = PhysicsBench.Run,
    ["merge"] = MergeBench.Run,
    ["ui"] = UiLayoutBench.Run,
    ["uiscenes"] = UiSceneBench.Run,
    ["soldiers"] = SoldierBench.Run,
    ["environments"] = EnvironmentBench.Run,
};
var chosen = names.Count > 0 ? names.ToArray() : benches.Keys.ToArray();
foreach (var name in chosen)
{
    // An unknown name is only reported, and the remaining ones still run.
    if (benches.TryGetValue(name, out var run)) run();
    else Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", benches.Keys)}.");
}
