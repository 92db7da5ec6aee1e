using OutpostStrike.Platform.UI;

namespace OutpostStrike.Tests.Support;

/// <summary>
/// Finds widgets by name or path and drives them as a player would: pointer events and keys are
/// written into the "ui-test" input source and reach the widgets through the event system.
/// Each action steps the frames it needs. Also builds small widget trees for tests.
/// </summary>
public sealed class UiDriver(TestEngine test)
{
    private readonly InputSource _source = test.Engine.GetSystem<InputSystem>().Source("ui-test");

    public UISystem Ui => test.Engine.GetSystem<UISystem>();

    /// <summary>A widget by "Canvas/Panel/Button" path or, without a slash, by name anywhere under a canvas (inactive ones included).</summary>
    public GameObject Find(string nameOrPath)
    {
        Ui.ForceUpdateCanvases();
        var slash = nameOrPath.IndexOf('/');
        foreach (var canvas in Ui.Canvases)
        {
            if (slash < 0)
            {
                if (Search(canvas.transform, nameOrPath) is { } found) return found.gameObject;
            }
            else if (canvas.name == nameOrPath[..slash] && canvas.transform.Find(nameOrPath[(slash + 1)..]) is { } atPath)
                return atPath.gameObject;
        }
        throw new InvalidOperationException($"No widget '{nameOrPath}' under any canvas.");
    }

    public T Find<T>(string nameOrPath) where T : class =>
        Find(nameOrPath).GetComponent<T>() ?? throw new InvalidOperationException($"'{nameOrPath}' has no {typeof(T).Name}.");

    /// <summary>The centre of a widget in window pixels, after a fresh layout.</summary>
    public Vector2 CenterOf(string nameOrPath)
    {
        var rt = RectTransform.Of(Find(nameOrPath));
        return rt.ScreenRect.center;
    }

    public void MoveTo(Vector2 point)
    {
        _source.SetPointer(point);
        test.Step();
    }

    public void Click(string nameOrPath) => ClickAt(CenterOf(nameOrPath));

    public void ClickAt(Vector2 point)
    {
        PressAt(point);
        Release();
    }

    public void Press(string nameOrPath) => PressAt(CenterOf(nameOrPath));

    public void PressAt(Vector2 point)
    {
        _source.SetPointer(point);
        _source.SetPointerButton(0, true);
        test.Step();
    }

    public void Release()
    {
        _source.SetPointerButton(0, false);
        test.Step();
    }

    /// <summary>Presses a widget, keeps the pointer down for <paramref name="frames"/> frames, and lets go.</summary>
    public void Hold(string nameOrPath, int frames)
    {
        Press(nameOrPath);
        test.Step(frames);
        Release();
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> over <paramref name="steps"/> frames, and lets go.</summary>
    public void DragAt(Vector2 from, Vector2 to, int steps = 6)
    {
        PressAt(from);
        for (var i = 1; i <= steps; i++)
        {
            _source.SetPointer(Vector2.Lerp(from, to, i / (float)steps));
            test.Step();
        }
        Release();
    }

    public void Drag(string nameOrPath, Vector2 pixels, int steps = 6)
    {
        var from = CenterOf(nameOrPath);
        DragAt(from, from + pixels, steps);
    }

    /// <summary>Turns the wheel over a widget; positive notches scroll up.</summary>
    public void Scroll(string nameOrPath, float notches)
    {
        _source.SetPointer(CenterOf(nameOrPath));
        _source.AddScroll(new Vector2(0f, notches));
        test.Step();
    }

    public void Type(string text)
    {
        _source.TypeText(text);
        test.Step();
    }

    /// <summary>Taps a key: it reads as down in the first frame and up in the second.</summary>
    public void Tap(Key key)
    {
        _source.TapKey(key);
        test.Step(2);
    }

    /// <summary>A screen canvas scaled from 1280×720, matching width and height halfway.</summary>
    public static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
    {
        var go = new GameObject(name);
        RectTransform.Of(go);
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>();
        return canvas;
    }

    /// <summary>A child widget with anchors at <paramref name="anchor"/>, the pivot there too, placed at <paramref name="position"/> with <paramref name="size"/>.</summary>
    public static RectTransform MakeWidget(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A button with an image, at a place under a parent.</summary>
    public static Button MakeButton(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = MakeWidget(parent, name, anchor, position, size);
        rt.gameObject.AddComponent<Image>();
        return rt.gameObject.AddComponent<Button>();
    }

    private static Transform? Search(Transform t, string name)
    {
        if (t.name == name) return t;
        for (var i = 0; i < t.childCount; i++)
            if (Search(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
