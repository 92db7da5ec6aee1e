using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Desktop.Hosting;

/// <summary>Looks up widgets under the canvases by path or by name, inactive ones included.</summary>
internal static class Widgets
{
    /// <summary>"Canvas/Panel/Button": a canvas by name, then a path below it.</summary>
    public static GameObject? FindPath(UISystem ui, string path)
    {
        var slash = path.IndexOf('/');
        if (slash < 0) return null;
        var canvasName = path.AsSpan(0, slash);
        var rest = path[(slash + 1)..];
        foreach (var canvas in ui.Canvases)
            if (canvas.name.AsSpan().SequenceEqual(canvasName) && canvas.transform.Find(rest) is { } found)
                return found.gameObject;
        return null;
    }

    /// <summary>The first widget called <paramref name="name"/> under any canvas.</summary>
    public static GameObject? FindAnywhere(UISystem ui, string name)
    {
        foreach (var canvas in ui.Canvases)
            if (Search(canvas.transform, name) is { } found) return found.gameObject;
        return null;
    }

    /// <summary>The first widget called <paramref name="name"/> below <paramref name="root"/>.</summary>
    public static Transform? Search(Transform root, string name)
    {
        if (root.name == name) return root;
        for (var i = 0; i < root.childCount; i++)
            if (Search(root.GetChild(i), name) is { } found) return found;
        return null;
    }
}
