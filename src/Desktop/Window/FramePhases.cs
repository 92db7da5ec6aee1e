using System.Diagnostics;

namespace OutpostStrike.Desktop.Window;

/// <summary>Milliseconds each stage of the current frame took, so a slow frame shows where it went.</summary>
internal sealed class FramePhases
{
    public const int Count = 4;

    private readonly double[] _ms = new double[Count];
    private long _mark;

    public double this[FramePhase phase] => _ms[(int)phase];

    public void Start() => _mark = Stopwatch.GetTimestamp();

    public void Mark(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        _ms[(int)phase] = Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
    }
}
