using System.Diagnostics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Window;

/// <summary>
/// The window bench's raw reference, taken in turns with the game's own frames so that both see the
/// same load on a shared machine: the measurement runs in blocks of about a second; the first frame of
/// each block is recorded, and when the block ends that frame is replayed a number of times, in
/// turns with everything it drew, with its 3D picture only and with the scene's meshes only, while
/// the game waits.
/// Each replayed frame is timed from its BeginDrawing to the end of its swap, as back-to-back frames run.
/// </summary>
internal sealed class ReplayBench : IDisposable
{
    private const double AboutBlockSeconds = 1.0;
    private const int WarmupFrames = 6;

    // Made before the measurement, large enough for a busy fight, so recording allocates nothing in it.
    private readonly DrawList _recording = new(draws: 2048, particles: 4096, interfaceQuads: 4096);
    private readonly DrawListReplay _replay = new();
    private readonly int _blockCount;
    private readonly double _blockSeconds;
    private readonly int _framesPerBlock;
    private static readonly ReplayVariant[] Variants = Enum.GetValues<ReplayVariant>();

    private readonly List<double>[] _frameMs;
    private readonly int[] _drawCalls = new int[Variants.Length];
    private int _blocks;
    private bool _recorded;
    private int _recordedDrawCalls;

    /// <param name="measurementSeconds">How long the game's own measurement runs.</param>
    /// <param name="frames">Replayed frames of each variant over the whole measurement.</param>
    public ReplayBench(double measurementSeconds, int frames)
    {
        _blockCount = Math.Max(1, (int)Math.Round(measurementSeconds / AboutBlockSeconds));
        _blockSeconds = measurementSeconds / _blockCount;
        _framesPerBlock = Math.Max(1, (frames + _blockCount - 1) / _blockCount);
        _frameMs = Array.ConvertAll(Variants, _ => new List<double>(_framesPerBlock * _blockCount));
    }

    /// <summary>The list to record the frame about to be drawn into: the first frame of each block; otherwise null.</summary>
    public DrawList? RecordingFor(double measuredSeconds) =>
        measuredSeconds >= _blocks * _blockSeconds && !_recorded && _blocks < _blockCount ? _recording : null;

    /// <summary>Notes that the recording was drawn, with the draw calls the renderer counted for it.</summary>
    public void Recorded(int drawCalls)
    {
        _recorded = true;
        _recordedDrawCalls += drawCalls;
    }

    /// <summary>Replays the block's recorded frame once the block is over; returns the seconds it took (0 when not due).</summary>
    public double ReplayIfDue(double measuredSeconds)
    {
        if (!_recorded || measuredSeconds < (_blocks + 1) * _blockSeconds) return 0;
        var start = Stopwatch.GetTimestamp();
        _replay.Prepare(_recording);
        for (var i = 0; i < WarmupFrames; i++) _replay.DrawFrame(_recording, Variants[i % Variants.Length]);
        for (var i = 0; i < _framesPerBlock * Variants.Length; i++)
        {
            var frameStart = Stopwatch.GetTimestamp();
            var variant = i % Variants.Length;
            _replay.DrawFrame(_recording, Variants[variant]);
            _frameMs[variant].Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }
        for (var v = 0; v < Variants.Length; v++) _drawCalls[v] += _replay.DrawCalls(_recording, Variants[v]);
        _blocks++;
        _recorded = false;
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>The figures so far; null when no block was replayed (the measurement ended first).</summary>
    public ReplayReport? Report()
    {
        if (_blocks == 0)
        {
            Log.Warning("The bench replayed no frame: the measurement ended before its first block.");
            return null;
        }
        Log.Info($"Replayed {_blocks} recorded frames ({_recordedDrawCalls} draw calls together), {_framesPerBlock} times each in each variant.");
        return new ReplayReport(_blocks, _recordedDrawCalls, Figures(ReplayVariant.Frame), Figures(ReplayVariant.Picture), Figures(ReplayVariant.Meshes));
    }

    public void Dispose() => _replay.Dispose();

    private ReplayFigures Figures(ReplayVariant variant)
    {
        var (frameMs, drawCalls) = (_frameMs[(int)variant], _drawCalls[(int)variant]);
        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        return new ReplayFigures(sorted.Length, drawCalls,
            BenchRecorder.Percentile(sorted, 0.50), BenchRecorder.Percentile(sorted, 0.95), BenchRecorder.Percentile(sorted, 0.99));
    }
}
