using OutpostStrike.Desktop.Rendering.Replay;

namespace OutpostStrike.Desktop.Window;

/// <summary>
/// The frames the bench records for its replay: a few, spread evenly over the measurement, so the
/// replay sees the fight's mix of views and soldiers as our own frame times do, not one moment of it.
/// </summary>
internal sealed class ReplaySamples
{
    public const int Count = 5;

    // Made before the measurement, large enough for a busy fight, so recording allocates nothing in it.
    private const int DrawsPerFrame = 2048;
    private const int ParticlesPerFrame = 4096;

    private readonly double _seconds;
    private readonly DrawList[] _lists;
    private readonly List<DrawList> _recorded = new(Count);
    private int _drawCalls;

    public ReplaySamples(double measurementSeconds)
    {
        _seconds = measurementSeconds;
        _lists = new DrawList[Count];
        for (var i = 0; i < Count; i++) _lists[i] = new DrawList(DrawsPerFrame, ParticlesPerFrame);
    }

    /// <summary>The frames recorded so far, in order.</summary>
    public IReadOnlyList<DrawList> Recorded => _recorded;

    /// <summary>The draw calls the renderer counted over the recorded frames together.</summary>
    public int RecordedDrawCalls => _drawCalls;

    /// <summary>
    /// A list to record the frame about to be drawn into, when the measurement has reached the next
    /// sample's moment (the middle of each fifth of it); null otherwise, and before the measurement starts.
    /// </summary>
    public DrawList? ForFrame(double measuredSeconds)
    {
        if (measuredSeconds < 0 || _recorded.Count == Count) return null;
        return measuredSeconds >= (_recorded.Count + 0.5) * _seconds / Count ? _lists[_recorded.Count] : null;
    }

    /// <summary>Keeps a list the frame was drawn into, with the draw calls the renderer counted for it.</summary>
    public void Add(DrawList list, int drawCalls)
    {
        _recorded.Add(list);
        _drawCalls += drawCalls;
    }
}
