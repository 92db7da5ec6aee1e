using System.Text;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Tests.Support;

/// <summary>
/// Compares what the frame's tracked layout left on every widget with what a full layout of every
/// canvas makes of the same objects: rectangles, draw lists, clips, alphas, tints and text lines.
/// </summary>
internal static class LayoutCheck
{
    /// <summary>Whether some root canvas waits for a layout.</summary>
    public static bool AnyWaiting(UISystem ui)
    {
        foreach (var canvas in ui.Canvases)
            if (canvas.NeedsLayout(ui)) return true;
        return false;
    }

    /// <summary>Steps frames until no canvas waits for a layout, then asserts that a full layout changes nothing.</summary>
    public static void AssertTrackedMatchesFull(TestEngine t, string change)
    {
        var ui = t.Engine.GetSystem<UISystem>();
        for (var frames = 0; frames < 4 && (frames == 0 || AnyWaiting(ui)); frames++) t.Step();
        Assert.False(AnyWaiting(ui), $"after '{change}' a canvas still waits for a layout four frames later");
        AssertFullChangesNothing(ui, $"after '{change}'");
    }

    /// <summary>Steps one frame, then asserts that a full layout changes nothing of what the frame left.</summary>
    public static void AssertFrameMatchesFull(TestEngine t, string when)
    {
        t.Step();
        AssertFullChangesNothing(t.Engine.GetSystem<UISystem>(), when);
    }

    private static void AssertFullChangesNothing(UISystem ui, string when)
    {
        var tracked = Take(ui);
        foreach (var canvas in ui.Canvases) canvas.Layout(ui);
        var full = Take(ui);
        for (var i = 0; i < Math.Min(tracked.Count, full.Count); i++)
            Assert.True(tracked[i] == full[i], $"{when}:\n tracked {tracked[i]}\n full    {full[i]}");
        Assert.Equal(full.Count, tracked.Count);
    }

    public static List<string> Take(UISystem ui)
    {
        var lines = new List<string>();
        foreach (var canvas in ui.Canvases)
        {
            lines.Add($"canvas {canvas.name} x{canvas.scaleFactor}");
            Walk(canvas.transform, canvas.name, lines);
            var graphics = canvas.Graphics;
            for (var i = 0; i < graphics.Length; i++) lines.Add($"{canvas.name} draws #{i} {Describe(graphics[i])}");
            foreach (var s in canvas.Selectables)
                lines.Add($"{canvas.name} selectable {s.name} at {s.DrawPosition} allowed {s.GroupsAllowInteraction} in {s.LaidOutIn?.name}");
        }
        return lines;
    }

    private static void Walk(Transform t, string path, List<string> lines)
    {
        if (t.gameObject.GetComponent<RectTransform>() is { } rt)
            lines.Add($"{path} rect {Show(rt.rect)} screen {Show(rt.ScreenRect)} canvas {rt.canvas?.name} pos {t.localPosition}");
        for (var i = 0; i < t.childCount; i++) Walk(t.GetChild(i), path + "/" + t.GetChild(i).name, lines);
    }

    private static string Show(Rect r) => $"({r.x}, {r.y}, {r.width}, {r.height})";

    private static string Describe(Graphic g)
    {
        var s = new StringBuilder();
        s.Append($"{g.name} alpha {g.GroupAlpha} fade {g.canvasAlpha} tint {g.StateTint} drawn {g.IsDrawn} clip {g.IsClipped} {Show(g.ClipRect)} blocks {g.BlocksRaycasts}");
        if (g is Text text)
        {
            s.Append($" font {text.ResolvedFontSize} x{text.PixelScale}");
            foreach (var line in text.Lines) s.Append(' ').Append(line);
        }
        return s.ToString();
    }
}
