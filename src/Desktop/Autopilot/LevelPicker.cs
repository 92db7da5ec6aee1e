using System.Globalization;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>
/// The level selection screen, played by eye: pick a war zone, scroll its mission list with the
/// mouse wheel until the newest open mission shows whole, click it, check it is marked, and
/// press Play. A campaign visit goes to the first zone not yet played to its last mission; a
/// detour visit goes to another open zone, picked at random.
/// </summary>
internal sealed class LevelPicker(RandomSource random)
{
    private const int ZoneCount = 7;
    private const int LevelCount = 20;

    private static readonly WidgetPath Play = new("Menu Canvas", "Level Selection/Play");
    private static readonly WidgetPath Viewport = new("Menu Canvas", "Level Selection/Missions/Viewport");
    private static readonly WidgetPath[] Zones = Numbered("Level Selection/Zones/Zone ", ZoneCount);
    private static readonly WidgetPath[] Levels = Numbered("Level Selection/Missions/Viewport/Content/Level ", LevelCount);

    private bool _detour;
    private int _zone = -1;
    private int _clickedLevel = -1;
    private int _lastZone;

    /// <summary>Starts a fresh visit of the screen; a detour picks another zone than the last one played.</summary>
    public void BeginVisit(bool detour)
    {
        _detour = detour;
        _zone = -1;
        _clickedLevel = -1;
    }

    public ScreenAction Next(UISystem ui)
    {
        if (_zone < 0) _zone = ChooseZone(ui);
        if (_zone < 0) return ScreenAction.Wait;

        if (!Marked(Zones[_zone].Find(ui), "Highlight"))
        {
            _clickedLevel = -1;
            return Press(ui, Zones[_zone]);
        }
        // The last mission of this zone is open: the campaign goes on in the next open zone, if any.
        if (!_detour && Open(ui, Levels[LevelCount - 1]) && OpenZoneAfter(ui, _zone) is var later and >= 0)
        {
            _zone = later;
            return ScreenAction.Wait;
        }

        var level = Newest(ui);
        if (level < 0 || Levels[level].Find(ui) is not { } button || Viewport.Find(ui) is not { } window) return ScreenAction.Wait;
        if (_clickedLevel != level || !Marked(button, "Selected"))
        {
            if (!Sight.WhollyInside(button, window))
                return ScreenAction.Scroll(RectTransform.Of(window).ScreenRect.center, Sight.WheelTowards(button, window));
            var press = Press(ui, Levels[level]);
            if (press.Kind == ScreenActionKind.Click) _clickedLevel = level;
            return press;
        }
        if (Play.Pressable(ui) is not { } play || !Sight.TouchPoint(ui, play.gameObject, out var point)) return ScreenAction.Wait;
        _lastZone = _zone;
        Log.Info($"Autopilot: chose zone {_zone + 1}, level {level + 1}{(_detour ? " (a detour)" : "")}.");
        return ScreenAction.Click(play.gameObject, point);
    }

    private int ChooseZone(UISystem ui)
    {
        var first = OpenZoneAfter(ui, -1);
        if (!_detour || first < 0) return first;
        var others = 0;
        for (var i = 0; i < ZoneCount; i++)
            if (i != _lastZone && Open(ui, Zones[i])) others++;
        if (others == 0) return first;
        var pick = random.Range(0, others);
        for (var i = 0; i < ZoneCount; i++)
            if (i != _lastZone && Open(ui, Zones[i]) && pick-- == 0) return i;
        return first;
    }

    private static int OpenZoneAfter(UISystem ui, int zone)
    {
        for (var i = zone + 1; i < ZoneCount; i++)
            if (Open(ui, Zones[i])) return i;
        return -1;
    }

    /// <summary>The last mission of the list that can be pressed and shows no lock.</summary>
    private static int Newest(UISystem ui)
    {
        for (var i = LevelCount - 1; i >= 0; i--)
            if (Open(ui, Levels[i])) return i;
        return -1;
    }

    private static bool Open(UISystem ui, WidgetPath path) =>
        path.Pressable(ui) is { } b && b.transform.Find("Lock") is not { gameObject.activeSelf: true };

    private static bool Marked(GameObject? widget, string marker) =>
        widget?.transform.Find(marker) is { gameObject.activeSelf: true };

    private static ScreenAction Press(UISystem ui, WidgetPath path) =>
        path.Pressable(ui) is { } b && Sight.TouchPoint(ui, b.gameObject, out var point) ? ScreenAction.Click(b.gameObject, point) : ScreenAction.Wait;

    private static WidgetPath[] Numbered(string prefix, int count)
    {
        var paths = new WidgetPath[count];
        for (var i = 0; i < count; i++) paths[i] = new WidgetPath("Menu Canvas", prefix + (i + 1).ToString(CultureInfo.InvariantCulture));
        return paths;
    }
}
