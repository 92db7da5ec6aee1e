/*
 * Times three workloads in turn on one engine and one list: whole engine steps with pointer input,
 * a forced layout with a raycast, and the same pair after a text change. BuildList assembles the
 * list through Child and returns the content transform, which Run uses to reach the first row's
 * text and to count the rows at the end. The frame counter is shared by the first and third
 * workloads and runs on between them.
 */
using System.Numerics;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;

namespace OutpostStrike.Bench;

/// <summary>
/// A leaderboard-sized scroll view: 200 rows (background image, name text, flag icon) in a masked
/// viewport with a vertical group and a fitter. Each frame the pointer moves over the list and the
/// wheel turns, so layout, hit tests, hover tints and scrolling all run. Laying out again with
/// nothing changed costs almost nothing; one row's new text lays the whole list out.
/// </summary>
internal static class UiLayoutBench
{
    public static void Run()
    {
        using var engine = new Engine(new EngineOptions { Seed = 1 });
        var ui = engine.GetSystem<UISystem>();
        ui.ScreenSize = new Vector2(1920f, 1080f);
        var flag = Sprite.Solid("flag", 16, 12, Color.red);
        var content = BuildList(flag);
        var pointer = engine.GetSystem<InputSystem>().Source("bench");
        var frame = 0;

        void Step()
        {
            frame++;
            // The pointer's y climbs from 300 to 699 a unit a frame, then jumps back: frame 399
            // gives 699, frame 400 gives 300.
            pointer.SetPointer(new Vector2(960f, 300f + frame % 400));
            // Thirty frames of -1 and thirty of +1 cancel out, so the wheel input has no net drift
            // over 60 frames.
            pointer.AddScroll(new Vector2(0f, frame % 60 < 30 ? -1f : 1f));
            engine.Step(1.0 / 60.0);
        }

        Measure.Report("ui frame, 200-row scroll view", warmup: 300, iterations: 2000, Step);
        Measure.Report("ui layout + hit test only", warmup: 300, iterations: 2000, () =>
        {
            ui.ForceUpdateCanvases();
            ui.Events.RaycastTop(new Vector2(960f, 500f));
        });
        // Relies on BuildList's order: the first child of row 0 is "Name", added before "Flag".
        // Swapping them would leave no Text to find here.
        var first = content.GetChild(0).GetChild(0).GetComponent<Text>()!;
        var names = new[] { "Player 0  1000 kills", "Player 0  1001 kills" };
        Measure.Report("ui layout after a row's text changed", warmup: 300, iterations: 2000, () =>
        {
            // The counter's lowest bit alternates, so consecutive calls assign different strings
            // and the text really changes.
            first.text = names[frame++ & 1];
            ui.ForceUpdateCanvases();
            ui.Events.RaycastTop(new Vector2(960f, 500f));
        });
        if (content.childCount != 200) throw new InvalidOperationException("The list lost rows.");
    }

    private static Transform BuildList(Sprite flag)
    {
        var canvasObject = new GameObject("Canvas");
        RectTransform.Of(canvasObject);
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();

        var view = Child(canvasObject.transform, "ScrollView", new Vector2(0.5f, 0.5f), new Vector2(600f, 500f));
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var viewport = Child(view.transform, "Viewport", Vector2.Zero, Vector2.Zero);
        viewport.Stretch();
        viewport.pivot = new Vector2(0f, 1f);
        viewport.gameObject.AddComponent<Image>().color = Color.clear;
        viewport.gameObject.AddComponent<Mask>();
        // The height starts at 0 and is left to the fitter. Rows of 48 with gaps of 4 come to 200
        // × 48 + 199 × 4 = 10396, far more than the 500 of the view.
        var content = Child(viewport.transform, "Content", new Vector2(0f, 1f), new Vector2(600f, 0f));
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 4f;
        group.childControlWidth = true;
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.viewport = viewport;
        scroll.content = content;

        for (var i = 0; i < 200; i++)
        {
            var row = Child(content.transform, "Rank_" + i, Vector2.Zero, new Vector2(600f, 48f));
            row.gameObject.AddComponent<Image>();
            row.gameObject.AddComponent<Button>();
            var name = Child(row.transform, "Name", new Vector2(0f, 0.5f), new Vector2(400f, 40f));
            name.anchoredPosition = new Vector2(260f, 0f);
            var text = name.gameObject.AddComponent<Text>();
            text.text = "Player " + i + "  " + (1000 - i) + " kills";
            text.fontSize = 22;
            // Keeps the label out of hit tests, so a pointer over it can land on the row's own
            // image.
            text.raycastTarget = false;
            var icon = Child(row.transform, "Flag", new Vector2(0f, 0.5f), new Vector2(32f, 24f));
            icon.anchoredPosition = new Vector2(30f, 0f);
            var image = icon.gameObject.AddComponent<Image>();
            image.sprite = flag;
            image.preserveAspect = true;
        }
        return content.transform;
    }

    private static RectTransform Child(Transform parent, string name, Vector2 anchor, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        // Both anchors sit on one point, so sizeDelta is the plain width and height; the viewport
        // passes zeros because it is stretched afterwards.
        rt.anchorMin = rt.anchorMax = anchor;
        rt.sizeDelta = size;
        return rt;
    }
}
