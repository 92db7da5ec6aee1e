using System.Diagnostics;
using OutpostStrike.Desktop.Rendering.Replay;
using OutpostStrike.Platform;

namespace OutpostStrike.Desktop.Window;

/// <summary>
/// The window bench's raw reference, taken in turns with the game's own frames so that both see the
/// same load on a shared machine: the measurement runs in blocks of about a second; the first frame of
/// each block is recorded, and when the block ends that frame is replayed a number of times,
/// alternately with everything it drew and with the scene's meshes only, while the game waits.
/// Each replayed frame is timed from its BeginDrawing to the end of its swap, as back-to-back frames run.
/// </summary>
internal sealed class ReplayBench : IDisposable
{
    private const double AboutBlockSeconds = 1.0;
    private const int WarmupFrames = 6;

    // Made before the measurement, large enough for a busy fight, so recording allocates nothing in it.
    private readonly DrawList _recording = new(draws: 2048, particles: 4096);
    private readonly DrawListReplay _replay = new();
    private readonly int _blockCount;
    private readonly double _blockSeconds;
    private readonly int _framesPerBlock;
    private readonly List<double> _whole;
    private readonly List<double> _meshes;
    private int _blocks;
    private bool _recorded;
    private int _recordedDrawCalls, _wholeDrawCalls, _meshDrawCalls;

    /// <param name="measurementSeconds">How long the game's own measurement runs.</param>
    /// <param name="frames">Replayed frames of each variant over the whole measurement.</param>
    public ReplayBench(double measurementSeconds, int frames)
    {
        _blockCount = Math.Max(1, (int)Math.Round(measurementSeconds / AboutBlockSeconds));
        _blockSeconds = measurementSeconds / _blockCount;
        _framesPerBlock = Math.Max(1, (frames + _blockCount - 1) / _blockCount);
        _whole = new List<double>(_framesPerBlock * _blockCount);
        _meshes = new List<double>(_framesPerBlock * _blockCount);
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
        for (var i = 0; i < WarmupFrames; i++) _replay.DrawFrame(_recording, extras: i % 2 == 0);
        for (var i = 0; i < _framesPerBlock * 2; i++)
        {
            var frameStart = Stopwatch.GetTimestamp();
            var extras = i % 2 == 0;
            _replay.DrawFrame(_recording, extras);
            (extras ? _whole : _meshes).Add(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
        }
        _wholeDrawCalls += _replay.DrawCalls(_recording, extras: true);
        _meshDrawCalls += _replay.DrawCalls(_recording, extras: false);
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
        return new ReplayReport(_blocks, _recordedDrawCalls, Figures(_whole, _wholeDrawCalls), Figures(_meshes, _meshDrawCalls));
    }

    public void Dispose() => _replay.Dispose();

    private static ReplayFigures Figures(List<double> frameMs, int drawCalls)
    {
        var sorted = frameMs.ToArray();
        Array.Sort(sorted);
        return new ReplayFigures(sorted.Length, drawCalls,
            BenchRecorder.Percentile(sorted, 0.50), BenchRecorder.Percentile(sorted, 0.95), BenchRecorder.Percentile(sorted, 0.99));
    }
}
