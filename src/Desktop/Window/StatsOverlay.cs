/*
 * Averages frame time and allocated bytes over the frames between two refreshes, and formats them
 * into one cached text that Draw paints. Record is to be called once a frame, before Draw, so a
 * refreshed text shows in the same frame. While Visible is false both return at once and nothing
 * is summed.
 */
using System.Globalization;
using Raylib_cs;

namespace OutpostStrike.Desktop.Window;

/// <summary>The F3 panel: frames per second, frame time, draw calls and bytes allocated per frame, refreshed four times a second.</summary>
internal sealed class StatsOverlay
{
    private const double RefreshSeconds = 0.25;

    private string _text = "";
    private double _nextRefresh;
    private double _sumSeconds;
    private long _sumBytes;
    private int _frames;

    public bool Visible { get; set; }

    public void Record(double frameSeconds, long frameBytes, int drawCalls, int triangles, int quality, double now)
    {
        if (!Visible) return;
        _sumSeconds += frameSeconds;
        _sumBytes += frameBytes;
        _frames++;
        if (now < _nextRefresh || _frames == 0) return;
        var ms = _sumSeconds / _frames * 1000.0;
        // Time and bytes are averages, while draw calls, triangles and quality are this frame's
        // own. A 20 ms average reads 50 fps; the 0.001 floor keeps a zero average from dividing by
        // zero.
        _text = string.Create(CultureInfo.InvariantCulture,
            $"{1000.0 / Math.Max(ms, 0.001):F0} fps  {ms:F2} ms\n{drawCalls} draw calls  {triangles / 1000.0:F1}k triangles\n{_sumBytes / _frames} B allocated / frame\nquality {quality}");
        _sumSeconds = 0;
        _sumBytes = 0;
        _frames = 0;
        _nextRefresh = now + RefreshSeconds;
    }

    public void Draw()
    {
        if (!Visible || _text.Length == 0) return;
        Raylib.DrawRectangle(8, 8, 300, 92, new Color(0, 0, 0, 160));
        Raylib.DrawText(_text, 16, 14, 18, new Color(230, 240, 210, 255));
    }
}
