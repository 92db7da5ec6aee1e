using System.Diagnostics;
using System.Globalization;
using OutpostStrike.Game.Content;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Bench;

/// <summary>
/// The UI system's share of a frame (layout, pointer and keyboard, cross-fades) in real scenes: the
/// idle menu, and the team match with its HUD while the bots fight. Two systems around the UI system
/// read a clock before and after its Update and its LateUpdate.
/// </summary>
internal static class UiSceneBench
{
    private const int Warmup = 600;
    private const int Frames = 3000;

    private sealed class ClockOpen : EngineSystem
    {
        public readonly Stopwatch Clock = new();
        public override void Update() => Clock.Start();
        public override void LateUpdate() => Clock.Start();
    }

    private sealed class ClockClose : EngineSystem
    {
        public ClockOpen? Open;
        public override void Update() => Open?.Clock.Stop();
        public override void LateUpdate() => Open?.Clock.Stop();
    }

    public static void Run()
    {
        foreach (var scene in new[] { "MM", "MultiPlayer" })
        {
            var scenes = GameScenes.Create();
            using var engine = new Engine(new EngineOptions { Scenes = scenes, Seed = 1, Headless = true, NoAds = true });
            var open = engine.GetSystem<ClockOpen>();
            engine.GetSystem<UISystem>();
            engine.GetSystem<ClockClose>().Open = open;
            scenes.PrepareDirectStart?.Invoke();
            engine.Boot(scene);
            for (var i = 0; i < Warmup; i++) engine.Step(1.0 / 60.0);
            open.Clock.Reset();
            var frame = Stopwatch.StartNew();
            for (var i = 0; i < Frames; i++) engine.Step(1.0 / 60.0);
            frame.Stop();
            var canvases = engine.GetSystem<UISystem>().Canvases.Length;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"ui system in {scene,-12} {open.Clock.Elapsed.TotalMilliseconds * 1000.0 / Frames,8:F1} µs/frame of {frame.Elapsed.TotalMilliseconds * 1000.0 / Frames,8:F1} µs/frame ({canvases} canvases)"));
        }
    }
}
