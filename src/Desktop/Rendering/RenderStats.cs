/*
 * Sums draw calls and triangles from one BeginFrame to the next, so totals are complete only after
 * the frame's last draw.
 */
namespace OutpostStrike.Desktop.Rendering;

/// <summary>What the last frame cost the renderer.</summary>
internal sealed class RenderStats
{
    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        Triangles = 0;
    }

    public void CountDraw(int triangles)
    {
        DrawCalls++;
        Triangles += triangles;
    }
}
