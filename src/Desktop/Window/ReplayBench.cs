using System.Diagnostics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Window;

/// <summary>
/// Replays the recorded frames' draw lists in the window, one after another in turn, for a number
/// of frames; both variants alternate in short blocks so that a change in the machine's load falls
/// on both alike, and each frame is timed from its start to the next one's, as the game's are.
/// </summary>
internal static class ReplayBench
{
    private const int WarmupFrames = 30;
    private const int BlockFrames = 20;

    public static ReplayReport? Run(ReplaySamples samples, int frames)
    {
        if (samples.Recorded.Count == 0)
        {
            Log.Warning("The bench recorded no frame to replay: the measurement ended first.");
            return null;
        }
        var replays = samples.Recorded.Select(list => new DrawListReplay(list)).ToArray();
        try
        {
            var next = 0;
            for (var i = 0; i < WarmupFrames; i++) replays[next++ % replays.Length].DrawFrame(extras: i % 2 == 0);
            var whole = new List<double>(frames);
            var meshes = new List<double>(frames);
            while (whole.Count < frames || meshes.Count < frames)
            {
                Block(replays, ref next, extras: true, whole, frames);
                Block(replays, ref next, extras: false, meshes, frames);
            }
            Log.Info($"Replayed {replays.Length} recorded frames ({samples.RecordedDrawCalls} draw calls) {frames} times in each variant.");
            return new ReplayReport(replays.Length, samples.RecordedDrawCalls,
                Figures(whole, replays.Sum(r => r.DrawCalls(extras: true))), Figures(meshes, replays.Sum(r => r.DrawCalls(extras: false))));
        }
        finally
        {
            foreach (var replay in replays) replay.Dispose();
        }
    }

    private static void Block(DrawListReplay[] replays, ref int next, bool extras, List<double> into, int frames)
    {
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < BlockFrames && into.Count < frames; i++)
        {
            replays[next++ % replays.Length].DrawFrame(extras);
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
