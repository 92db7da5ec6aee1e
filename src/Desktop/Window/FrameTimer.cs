using System.Diagnostics;

namespace OutpostStrike.Desktop.Window;

/// <summary>Measures each frame: its length, and the managed bytes the main thread allocated during it.</summary>
internal sealed class FrameTimer
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _frameStart;
    private long _bytesAtStart;

    public double Seconds => _clock.Elapsed.TotalSeconds;

    /// <summary>Length of the last whole frame in seconds, from one frame start to the next.</summary>
    public double LastFrameSeconds { get; private set; }

    public long LastFrameBytes { get; private set; }

    public void FrameStart()
    {
        var now = _clock.Elapsed.TotalSeconds;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (_frameStart > 0)
        {
            LastFrameSeconds = now - _frameStart;
            LastFrameBytes = bytes - _bytesAtStart;
        }
        _frameStart = now;
        _bytesAtStart = bytes;
    }
}
