using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>What of a widget a person can see and touch: the parts not hidden behind something else or clipped away.</summary>
internal static class Sight
{
    // The centre first, then the middles of the edges and the corners, a quarter of the way in.
    private static readonly Vector2[] Probes =
    [
        new(0.5f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f), new(0.25f, 0.5f), new(0.75f, 0.5f),
        new(0.25f, 0.25f), new(0.75f, 0.25f), new(0.25f, 0.75f), new(0.75f, 0.75f),
    ];

    /// <summary>A window point where a press lands on <paramref name="widget"/> itself; false when the widget is covered or clipped.</summary>
    public static bool TouchPoint(UISystem ui, GameObject widget, out Vector2 point)
    {
        var rect = RectTransform.Of(widget).ScreenRect;
        foreach (var probe in Probes)
        {
            point = new Vector2(rect.x + rect.width * probe.X, rect.y + rect.height * probe.Y);
            if (ui.Events.RaycastTop(point)?.transform is { } hit && hit.IsChildOf(widget.transform)) return true;
        }
        point = rect.center;
        return false;
    }

    /// <summary>True when the whole of <paramref name="widget"/> lies inside <paramref name="window"/> (a scroll view's visible part).</summary>
    public static bool WhollyInside(GameObject widget, GameObject window)
    {
        const float Slack = 1f;
        var w = RectTransform.Of(widget).ScreenRect;
        var v = RectTransform.Of(window).ScreenRect;
        return w.xMin >= v.xMin - Slack && w.xMax <= v.xMax + Slack && w.yMin >= v.yMin - Slack && w.yMax <= v.yMax + Slack;
    }

    /// <summary>Which way the list must move to bring <paramref name="widget"/> into <paramref name="window"/>: -1 to reveal what lies below, +1 above.</summary>
    public static float WheelTowards(GameObject widget, GameObject window)
    {
        var w = RectTransform.Of(widget).ScreenRect;
        var v = RectTransform.Of(window).ScreenRect;
        return w.yMax > v.yMax ? -1f : w.yMin < v.yMin ? 1f : 0f;
    }
}
