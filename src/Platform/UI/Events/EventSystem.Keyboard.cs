namespace OutpostStrike.Platform.UI;

public sealed partial class EventSystem
{
    private readonly List<Selectable> _tabOrder = new();

    /// <summary>Tab and Shift+Tab move the focus, Enter presses the focused control, Escape clicks the back button.</summary>
    private void ProcessKeyboard()
    {
        var selected = currentSelectedGameObject?.GetComponent<Selectable>();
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

    private void MoveFocus(Selectable? from, int step)
    {
        _tabOrder.Clear();
        foreach (var canvas in _ui.Canvases)
        {
            if (canvas.isWorldSpace) continue;
            foreach (var s in canvas.Selectables)
                if (s.navigable && s.IsInteractable()) _tabOrder.Add(s);
        }
        if (_tabOrder.Count == 0) return;
        var index = from is null ? -1 : _tabOrder.IndexOf(from);
        var next = index < 0
            ? (step > 0 ? 0 : _tabOrder.Count - 1)
            : ((index + step) % _tabOrder.Count + _tabOrder.Count) % _tabOrder.Count;
        SetSelectedGameObject(_tabOrder[next].gameObject);
    }

    /// <summary>The back button drawn last on the highest canvas, if one is active and interactable.</summary>
    private Button? FindBackButton()
    {
        var canvases = _ui.Canvases;
        for (var c = canvases.Length - 1; c >= 0; c--)
        {
            var list = canvases[c].Selectables;
            for (var i = list.Count - 1; i >= 0; i--)
                if (list[i] is Button { isBackButton: true } b && b.IsInteractable()) return b;
        }
        return null;
    }
}
