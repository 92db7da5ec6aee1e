using System.Text.Json;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Window;

/// <summary>Collects frame times, draw calls and allocations after a warm-up and writes them as JSON.</summary>
internal sealed class BenchRecorder
{
    private const double WarmupSeconds = 3.0;

    private readonly string _file;
    private readonly double _seconds;
    private readonly List<double> _frameMs;
    private readonly List<long> _bytes;
    private readonly List<int> _drawCalls;
    private readonly double[] _phaseMsSum = new double[FramePhases.Count];
    private double _started = -1;
    private double _pausedSeconds;
    private int _callsSincePause = int.MaxValue;

    public BenchRecorder(string file, double seconds)
    {
        _file = file;
        _seconds = seconds;
        var capacity = (int)(seconds * 240) + 64;
        _frameMs = new List<double>(capacity);
        _bytes = new List<long>(capacity);
        _drawCalls = new List<int>(capacity);
    }

    /// <summary>Seconds of the game's measurement so far, pauses left out; negative during the warm-up.</summary>
    public double MeasuredSeconds(double now) => _started < 0 ? -1 : now - _started - _pausedSeconds;

    /// <summary>
    /// The game waited for <paramref name="seconds"/> (the replay ran) at the end of the current frame:
    /// the measurement runs that much longer, and the current frame's length is left out, with the
    /// next one's, which starts with whatever the replay left in the caches. A frame's length is
    /// known at the next frame's start, so the two come with the second and third calls from now.
    /// </summary>
    public void Paused(double seconds)
    {
        _pausedSeconds += seconds;
        _callsSincePause = 0;
    }

    /// <summary>Adds a frame; returns true once the measurement is complete.</summary>
    public bool Record(double now, double frameSeconds, long frameBytes, int drawCalls, FramePhases phases)
    {
        if (now < WarmupSeconds || frameSeconds <= 0) return false;
        if (_started < 0) _started = now;
        if (_callsSincePause < int.MaxValue) _callsSincePause++;
        var nearPause = _callsSincePause is 2 or 3;
        if (!nearPause && _frameMs.Count < _frameMs.Capacity)
        {
            _frameMs.Add(frameSeconds * 1000.0);
            _bytes.Add(frameBytes);
            _drawCalls.Add(drawCalls);
            for (var i = 0; i < FramePhases.Count; i++) _phaseMsSum[i] += phases[(FramePhase)i];
        }
        return MeasuredSeconds(now) >= _seconds;
    }

    public void Write(string scene, int width, int height, int quality, int staticBatches, ReplayReport? replay)
    {
        var sorted = _frameMs.ToArray();
        Array.Sort(sorted);
        var totalMs = 0.0;
        foreach (var ms in sorted) totalMs += ms;
        long totalBytes = 0, maxBytes = 0;
        var framesAllocating = 0;
        foreach (var b in _bytes)
        {
            totalBytes += b;
            maxBytes = Math.Max(maxBytes, b);
            if (b > 0) framesAllocating++;
        }
        var drawSum = 0L;
        var drawMax = 0;
        foreach (var d in _drawCalls)
        {
            drawSum += d;
            drawMax = Math.Max(drawMax, d);
        }
        var n = Math.Max(1, sorted.Length);
        var report = new Dictionary<string, object>
        {
            ["scene"] = scene,
            ["width"] = width,
            ["height"] = height,
            ["quality"] = quality,
            ["frames"] = sorted.Length,
            ["frameMsP50"] = Round(Percentile(sorted, 0.50)),
            ["frameMsP95"] = Round(Percentile(sorted, 0.95)),
            ["frameMsP99"] = Round(Percentile(sorted, 0.99)),
            ["frameMsMax"] = Round(sorted.Length > 0 ? sorted[^1] : 0),
            ["meanFps"] = Round(totalMs > 0 ? sorted.Length * 1000.0 / totalMs : 0),
            ["drawCallsMean"] = Round(drawSum / (double)n),
            ["drawCallsMax"] = drawMax,
            ["staticBatches"] = staticBatches,
            ["bytesAllocatedPerFrameMean"] = Round(totalBytes / (double)n),
            ["bytesAllocatedPerFrameMax"] = maxBytes,
            ["framesThatAllocated"] = framesAllocating,
        };
        for (var i = 0; i < FramePhases.Count; i++)
            report[$"{JsonNamingPolicy.CamelCase.ConvertName(((FramePhase)i).ToString())}MsMean"] = Round(_phaseMsSum[i] / n);
        if (replay is { } r)
        {
            report["recordedFrames"] = r.RecordedFrames;
            report["recordedDrawCalls"] = r.RecordedDrawCalls;
            AddReplay(report, "replay", r.Whole, sorted);
            AddReplay(report, "replayPicture", r.Picture, sorted);
            AddReplay(report, "replayMeshes", r.MeshesOnly, sorted);
        }
        try
        {
            var folder = Path.GetDirectoryName(_file);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            File.WriteAllText(_file, JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true }));
            Log.Info($"Bench written to {_file}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Bench could not be written to {_file}: {e.Message}");
        }
    }

    /// <summary>The replay's figures, and our frame time over its at the median and the 99th percentile.</summary>
    private static void AddReplay(Dictionary<string, object> report, string name, ReplayFigures figures, double[] ourSorted)
    {
        report[$"{name}Frames"] = figures.Frames;
        report[$"{name}DrawCalls"] = figures.DrawCalls;
        report[$"{name}FrameMsP50"] = Round(figures.FrameMsP50);
        report[$"{name}FrameMsP95"] = Round(figures.FrameMsP95);
        report[$"{name}FrameMsP99"] = Round(figures.FrameMsP99);
        report[$"{name}Ratio"] = Round(Ratio(Percentile(ourSorted, 0.50), figures.FrameMsP50));
        report[$"{name}RatioP99"] = Round(Ratio(Percentile(ourSorted, 0.99), figures.FrameMsP99));
    }

    private static double Ratio(double ours, double reference) => reference > 0 ? ours / reference : 0;

    public static double Percentile(double[] sorted, double p) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];

    private static double Round(double v) => Math.Round(v, 3);
}
