using System.Diagnostics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Window;

/// <summary>
/// Replays one recorded frame's draw list in the window for a number of frames, both variants in
/// turn in short blocks so that a change in the machine's load falls on both alike, and times
/// each frame from one start to the next, as the game's own frames are timed.
/// </summary>
internal static class ReplayBench
{
    private const int WarmupFrames = 30;
    private const int BlockFrames = 20;

    public static ReplayReport Run(DrawList recorded, int recordedDrawCalls, int frames)
    {
        using var replay = new DrawListReplay(recorded);
        for (var i = 0; i < WarmupFrames; i++) replay.DrawFrame(extras: i % 2 == 0);
        var whole = new List<double>(frames);
        var meshes = new List<double>(frames);
        while (whole.Count < frames || meshes.Count < frames)
        {
            Block(replay, extras: true, whole, frames);
            Block(replay, extras: false, meshes, frames);
        }
        Log.Info($"Replayed the recorded frame ({recorded.Items.Count} draws in {recorded.Views.Count} views) {frames} times in each variant.");
        return new ReplayReport(recordedDrawCalls, Figures(whole, replay.DrawCalls(extras: true)), Figures(meshes, replay.DrawCalls(extras: false)));
    }

    /// <summary>A block of frames, each timed from its start to the next one's.</summary>
    private static void Block(DrawListReplay replay, bool extras, List<double> into, int frames)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < BlockFrames && into.Count < frames; i++)
        {
            replay.DrawFrame(extras);
            var now = Stopwatch.GetTimestamp();
            into.Add(Stopwatch.GetElapsedTime(start, now).TotalMilliseconds);
            start = now;
        }
    }

    private static ReplayFigures Figures(List<double> frameMs, int drawCalls)
    {
        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        return new ReplayFigures(sorted.Length, drawCalls,
            BenchRecorder.Percentile(sorted, 0.50), BenchRecorder.Percentile(sorted, 0.95), BenchRecorder.Percentile(sorted, 0.99));
    }
}
