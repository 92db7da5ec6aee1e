using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Autopilot;

/// <summary>A widget named by its canvas and the path below it, split once so looking it up allocates nothing.</summary>
internal sealed class WidgetPath(string canvas, string below)
{
    public string Canvas { get; } = canvas;
    public string Below { get; } = below;

    public GameObject? Find(UISystem ui)
    {
        foreach (var c in ui.Canvases)
            if (c.name == Canvas && c.transform.Find(Below) is { } found) return found.gameObject;
        return null;
    }

    /// <summary>The widget's button when the widget is shown and can be pressed.</summary>
    public Button? Pressable(UISystem ui) =>
        Find(ui) is { activeInHierarchy: true } go && go.GetComponent<Button>() is { } b && b.IsInteractable() ? b : null;

    public bool Shown(UISystem ui) => Find(ui) is { activeInHierarchy: true };

    public override string ToString() => Canvas + "/" + Below;
}
