namespace OutpostStrike.Platform.UI;

public sealed partial class EventSystem
{
    private readonly List<Selectable> _tabOrder = new();

    /// <summary>
    /// Tab and Shift+Tab move the focus, Enter presses the focused control, Escape clicks the back
    /// button. The keyboard reaches only what the pointer could: a dialog that blocks clicks over
    /// the whole screen keeps the focus among its own controls.
    /// </summary>
    private void ProcessKeyboard()
    {
        var selected = currentSelectedGameObject?.GetComponent<Selectable>();
        if (selected is not null && !IsReachable(selected))
        {
            SetSelectedGameObject(null);
            selected = null;
        }
        if (selected is InputField { isFocused: true } field && !Input.GetKeyDown(Key.Tab))
        {
            field.ProcessKeyboard();
            return;
        }
        if (Input.GetKeyDown(Key.Tab)) MoveFocus(selected, Input.shift ? -1 : 1);
        else if (Input.GetKeyDown(Key.Enter))
        {
            if (selected is ISubmitHandler submit && selected.IsInteractable()) submit.OnSubmit();
        }
        else if (Input.GetKeyDown(Key.Escape)) FindBackButton()?.OnSubmit();
    }

    /// <summary>
    /// Whether the pointer could reach <paramref name="control"/>: no graphic that blocks clicks
    /// over the whole screen is drawn above it. Keys that press buttons of their own check this too.
    /// </summary>
    public bool IsReachable(Selectable control)
    {
        if (control.LaidOutIn is not { } canvas || !control.isActiveAndEnabled) return false;
        var (blockerCanvas, blockerPosition) = ScreenBlocker();
        if (blockerCanvas is null) return true;
        if (canvas == blockerCanvas) return control.DrawPosition > blockerPosition;
        return IndexOf(canvas) > IndexOf(blockerCanvas);
    }

    /// <summary>The topmost graphic that takes clicks over the whole screen, as its canvas and its place in that canvas's draw order.</summary>
    private (Canvas? Canvas, int Position) ScreenBlocker()
    {
        var canvases = _ui.Canvases;
        var screen = new Rect(0f, 0f, _ui.ScreenSize.X, _ui.ScreenSize.Y);
        for (var c = canvases.Length - 1; c >= 0; c--)
        {
            var canvas = canvases[c];
            if (canvas.isWorldSpace || !canvas.isActiveAndEnabled) continue;
            var graphics = canvas.Graphics;
            for (var i = graphics.Length - 1; i >= 0; i--)
            {
                var g = graphics[i];
                if (g.raycastTarget && g.BlocksRaycasts && g.isActiveAndEnabled && Covers(g, screen)) return (canvas, i);
            }
        }
        return (null, 0);
    }

    private static bool Covers(Graphic g, Rect screen)
    {
        const float Slack = 1f;
        var r = g.IsClipped ? g.ScreenRect.Intersect(g.ClipRect) : g.ScreenRect;
        return r.xMin <= screen.xMin + Slack && r.yMin <= screen.yMin + Slack && r.xMax >= screen.xMax - Slack && r.yMax >= screen.yMax - Slack;
    }

    private int IndexOf(Canvas canvas)
    {
        var canvases = _ui.Canvases;
        for (var i = 0; i < canvases.Length; i++)
            if (canvases[i] == canvas) return i;
        return -1;
    }

    private void MoveFocus(Selectable? from, int step)
    {
        _tabOrder.Clear();
        foreach (var canvas in _ui.Canvases)
        {
            if (canvas.isWorldSpace) continue;
            foreach (var s in canvas.Selectables)
                if (s.navigable && s.IsInteractable() && IsReachable(s)) _tabOrder.Add(s);
        }
        if (_tabOrder.Count == 0) return;
        var index = from is null ? -1 : _tabOrder.IndexOf(from);
        var next = index < 0
            ? (step > 0 ? 0 : _tabOrder.Count - 1)
            : ((index + step) % _tabOrder.Count + _tabOrder.Count) % _tabOrder.Count;
        SetSelectedGameObject(_tabOrder[next].gameObject);
    }

    /// <summary>The back button drawn last on the highest canvas, if one is active, interactable and within reach.</summary>
    private Button? FindBackButton()
    {
        var canvases = _ui.Canvases;
        for (var c = canvases.Length - 1; c >= 0; c--)
        {
            var list = canvases[c].Selectables;
            for (var i = list.Count - 1; i >= 0; i--)
                if (list[i] is Button { isBackButton: true } b && b.IsInteractable() && IsReachable(b)) return b;
        }
        return null;
    }
}
