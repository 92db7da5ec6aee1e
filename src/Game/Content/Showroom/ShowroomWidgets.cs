/*
 * Assembles the showroom's demo interface in code under one canvas. Build generates the panel and
 * disc sprites once and passes them down to the left and right panels, which lay out their rows by
 * hand-written offsets and hand the slider, toggle and leaderboard to their own builders.
 * Composite widgets follow one order: create the child rectangles and graphics, connect them to
 * the control, then set its starting value. The controls keep the references, so nothing is stored
 * here.
 */
using System.Numerics;
using OutpostStrike.Game.Showroom;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Showroom.ShowroomUi;

namespace OutpostStrike.Game.Content.Showroom;

/// <summary>
/// The viewer's screen canvas: a panel on the left with text in both faces and several sizes,
/// images, a raw image, bar and radial fills, a button, a slider and a toggle; a panel on the
/// right with an input field, a drop-down and a scrolling leaderboard.
/// </summary>
internal static class ShowroomWidgets
{
    private const float PanelWidth = 330f;
    /// <summary>
    /// Leaves a 16 unit margin on both sides: 330 - 32 = 298. Rows start at x = 16 and use this
    /// width.
    /// </summary>
    private const float Inner = PanelWidth - 32f;

    public static void Build(ShowroomSound sound)
    {
        var panel = ShowroomSprites.RoundedPanel();
        var disc = ShowroomSprites.Disc();
        var go = new GameObject("Showroom UI");
        RectTransform.Of(go);
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        BuildLeft(go.transform, panel, disc, sound);
        BuildRight(go.transform, panel);
    }

    /// <summary>
    /// Returns the panel's rectangle, whose transform is the parent for the rows. The position
    /// given to Box is provisional, since both branches replace it.
    /// </summary>
    private static RectTransform SidePanel(Transform canvas, string name, bool right, float height, Sprite panel)
    {
        var rt = Box(canvas, name, 0f, 16f, PanelWidth, height);
        if (right)
        {
            // Moving anchors and pivot to the top right makes the offset count from that corner,
            // hence the negative x for a 16 unit margin.
            rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(1f, 1f);
            rt.anchoredPosition = new Vector2(-16f, -16f);
        }
        else rt.anchoredPosition = new Vector2(16f, -16f);
        Sliced(rt, panel, Panel);
        return rt;
    }

    /// <summary>
    /// Offsets are absolute within the 560 high panel, so making one row taller means moving all
    /// those below it. The last row ends at 516 + 30 = 546.
    /// </summary>
    private static void BuildLeft(Transform canvas, Sprite panel, Sprite disc, ShowroomSound sound)
    {
        var p = SidePanel(canvas, "Widgets", right: false, 560f, panel).transform;
        Label(p, "Title", "OUTPOST STRIKE", 16, 12, Inner, 32, 24, FontStyle.Bold, color: Accent);
        Label(p, "Subtitle", "Showroom — every widget kind", 16, 44, Inner, 20, 14, color: Muted);
        Box(p, "Rule", 16, 70, Inner, 2).gameObject.AddComponent<Image>().color = new Color(1f, 1f, 1f, 0.12f);

        Label(p, "Regular 12", "Regular 12", 16, 80, 90, 30, 12);
        Label(p, "Regular 16", "Regular 16", 100, 80, 100, 30, 16);
        Label(p, "Regular 22", "Aa 22", 212, 80, 100, 30, 22);
        Label(p, "Bold 12", "Bold 12", 16, 110, 90, 30, 12, FontStyle.Bold);
        Label(p, "Bold 16", "Bold 16", 100, 110, 100, 30, 16, FontStyle.Bold);
        Label(p, "Bold 22", "Aa 22", 212, 110, 100, 30, 22, FontStyle.Bold);
        var symbols = Label(p, "Symbols", "★ ✓ • … « » © é ü ß ½ €", 16, 142, Inner, 26, 17, color: Color.FromBytes(246, 206, 110));
        symbols.gameObject.AddComponent<Outline>().effectColor = new Color(0f, 0f, 0f, 0.6f);

        var badge = Box(p, "Image", 16, 176, 72, 72).gameObject.AddComponent<Image>();
        badge.sprite = ShowroomSprites.Badge();
        badge.preserveAspect = true;
        var radar = Box(p, "Raw image", 114, 176, 72, 72).gameObject.AddComponent<RawImage>();
        radar.texture = ShowroomSprites.Radar();
        var ringBack = Box(p, "Radial back", 212, 176, 72, 72).gameObject.AddComponent<Image>();
        ringBack.sprite = disc;
        ringBack.color = new Color(1f, 1f, 1f, 0.12f);
        // Same rectangle as the faint disc and created after it, so the coloured part is drawn
        // over the full circle.
        var ring = Box(p, "Radial fill", 212, 176, 72, 72).gameObject.AddComponent<Image>();
        ring.sprite = disc;
        ring.color = Accent;
        ring.type = Image.Type.Filled;
        ring.fillMethod = Image.FillMethod.Radial360;
        ring.fillOrigin = 2;
        ring.fillAmount = 0.65f;
        ring.gameObject.AddComponent<ShowroomFillCycle>().image = ring;
        Label(p, "Image caption", "Image", 16, 250, 72, 18, 12, alignment: TextAnchor.UpperCenter, color: Muted);
        // The wider caption starts 6 units left of its picture to share its centre: 108 + 42 = 114
        // + 36 = 150.
        Label(p, "Raw caption", "Raw image", 108, 250, 84, 18, 12, alignment: TextAnchor.UpperCenter, color: Muted);
        Label(p, "Radial caption", "Radial fill", 206, 250, 84, 18, 12, alignment: TextAnchor.UpperCenter, color: Muted);

        Label(p, "Health label", "Health", 16, 278, 150, 22, 15, FontStyle.Bold);
        // The x offset puts the right edge of the box at 16 + Inner = 314, in line with the bar
        // below.
        Label(p, "Health value", "72 / 100", 16 + Inner - 120, 278, 120, 22, 14, alignment: TextAnchor.MiddleRight, color: Muted);
        var bar = Box(p, "Health bar", 16, 304, Inner, 16);
        Sliced(bar, panel, new Color(0f, 0f, 0f, 0.5f));
        var fillRt = Fill(bar.transform, "Fill", 4f);
        // These replace the offsets that Fill set, adding a margin at top and bottom too: the 298
        // by 16 bar leaves 290 by 8 for the fill.
        fillRt.offsetMin = new Vector2(4f, 4f);
        fillRt.offsetMax = new Vector2(-4f, -4f);
        var fill = fillRt.gameObject.AddComponent<Image>();
        fill.color = Health;
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        // Separate from the "72 / 100" text above; change both together.
        fill.fillAmount = 0.72f;

        var button = Box(p, "Play sound", 16, 338, Inner, 44);
        Sliced(button, panel, Accent);
        button.gameObject.AddComponent<Button>().onClick.AddListener(sound.Play);
        Label(Fill(button.transform, "Label"), "▶  Play a sound  (P)", 17, FontStyle.Bold, TextAnchor.MiddleCenter, Color.FromBytes(34, 26, 16));

        Label(p, "Volume label", "Volume", 16, 398, 150, 22, 15);
        BuildSlider(p, panel, disc, 430);
        BuildToggle(p, panel, 466);
        Label(p, "Hint", "Drag the slider, type in the field, scroll the list.", 16, 516, Inner, 30, 12, color: Muted);
    }

    /// <summary>
    /// Builds a track with a fill inside it, and a knob in an area of its own, then lets the slider
    /// move both through fillRect and handleRect.
    /// </summary>
    private static void BuildSlider(Transform p, Sprite panel, Sprite disc, float y)
    {
        var root = Box(p, "Slider", 16, y, Inner, 22);
        var slider = root.gameObject.AddComponent<Slider>();
        // Centres the track in the 22 high root: 7 + 8 + 7.
        var track = Box(root.transform, "Track", 0, 7, Inner, 8);
        Sliced(track, panel, new Color(1f, 1f, 1f, 0.18f));
        var area = Fill(track.transform, "Fill area");
        var fill = Fill(area.transform, "Fill");
        Sliced(fill, panel, Accent);
        // The inset is half the knob's width of 22, so the knob stays within the root at both ends
        // of its travel.
        var handleArea = Fill(root.transform, "Handle area", 11f);
        var handle = Box(handleArea.transform, "Handle", 0, 0, 22, 22);
        handle.pivot = new Vector2(0.5f, 0.5f);
        // The zero height counts on the slider stretching the handle's anchors vertically; with
        // the point anchors from Box the knob would have no height.
        handle.sizeDelta = new Vector2(22f, 0f);
        var knob = handle.gameObject.AddComponent<Image>();
        knob.sprite = disc;
        slider.targetGraphic = knob;
        slider.fillRect = fill;
        slider.handleRect = handle;
        // Set last, once the fill and handle it has to move are connected.
        slider.value = 0.6f;
    }

    /// <summary>
    /// The Toggle sits on the whole row, not just the box, with the tick as the graphic it switches
    /// and the box as its target graphic. The 24 unit box is centred in the 28 high row, and the
    /// caption starts 12 units after it.
    /// </summary>
    private static void BuildToggle(Transform p, Sprite panel, float y)
    {
        var root = Box(p, "Toggle", 16, y, Inner, 28);
        var box = Box(root.transform, "Box", 0, 2, 24, 24);
        var boxImage = Sliced(box, panel, new Color(0.9f, 0.92f, 0.88f));
        var check = Label(Fill(box.transform, "Check"), "✓", 18, FontStyle.Bold, TextAnchor.MiddleCenter, Color.FromBytes(200, 104, 20));
        Label(root.transform, "Label", "Aim assist", 36, 0, Inner - 36, 28, 15);
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = boxImage;
        toggle.graphic = check;
        toggle.isOn = true;
    }

    private static void BuildRight(Transform canvas, Sprite panel)
    {
        var p = SidePanel(canvas, "Profile", right: true, 560f, panel).transform;
        Label(p, "Title", "Profile", 16, 12, Inner, 30, 22, FontStyle.Bold);

        Label(p, "Callsign label", "Callsign", 16, 48, Inner, 20, 13, color: Muted);
        var fieldRt = Box(p, "Callsign", 16, 70, Inner, 38);
        Sliced(fieldRt, panel, Field);
        var field = fieldRt.gameObject.AddComponent<InputField>();
        field.textComponent = Label(Fill(fieldRt.transform, "Text", 12f), "", 16);
        // Covers the same inset area as the typed text, so the two line up.
        field.placeholder = Label(Fill(fieldRt.transform, "Placeholder", 12f), "Enter a callsign…", 16, color: Muted);
        field.characterLimit = 16;
        // Assigned after the text component and the limit; its 7 characters fit within 16.
        field.text = "Ghost-7";

        Label(p, "Difficulty label", "Difficulty", 16, 118, Inner, 20, 13, color: Muted);
        var dropRt = Box(p, "Difficulty", 16, 140, Inner, 38);
        Sliced(dropRt, panel, Field);
        var drop = dropRt.gameObject.AddComponent<Dropdown>();
        drop.captionText = Label(Fill(dropRt.transform, "Caption", 12f), "", 16);
        // Shares the caption's rectangle; opposite alignment keeps the two apart.
        Label(Fill(dropRt.transform, "Arrow", 12f), "▼", 13, alignment: TextAnchor.MiddleRight, color: Muted);
        drop.itemHeight = 34f;
        drop.AddOptions(["Recruit", "Regular", "Veteran", "Elite"]);
        // Zero-based, so this selects "Veteran". The options must be added first for the index to
        // refer to one.
        drop.value = 2;

        Label(p, "Leaderboard title", "Leaderboard", 16, 196, Inner, 26, 18, FontStyle.Bold);
        BuildLeaderboard(p, panel, 228, 314);
    }

    /// <summary>
    /// The view clips and the rows move inside it. With 12 rows of 32, 11 gaps of 4 and 12 of
    /// padding, the content needs 440 units against a view of 314, so 126 are reached by scrolling.
    /// </summary>
    private static void BuildLeaderboard(Transform p, Sprite panel, float y, float height)
    {
        var view = Box(p, "Leaderboard", 16, y, Inner, height);
        Sliced(view, panel, new Color(0f, 0f, 0f, 0.35f));
        view.gameObject.AddComponent<Mask>();
        var content = Box(view.transform, "Rows", 0, 0, 0, 0);
        // Anchored across the top edge with a width offset of zero, the content is as wide as the
        // view, and the top pivot makes it grow downwards.
        content.anchorMin = new Vector2(0f, 1f);
        content.anchorMax = new Vector2(1f, 1f);
        content.pivot = new Vector2(0.5f, 1f);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(6, 6, 6, 6);
        layout.spacing = 4f;
        layout.childControlWidth = true;
        layout.childForceExpandHeight = false;
        // Takes the height from the layout group's rows; otherwise it would stay at the zero given
        // to Box.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        string[] names = ["Ghost-7", "Viper", "Nomad", "Sable", "Kestrel", "Bishop", "Rook", "Havoc", "Lynx", "Onyx", "Falcon", "Drifter"];
        for (var i = 0; i < names.Length; i++)
        {
            var row = Box(content.transform, "Row " + (i + 1), 0, 0, Inner - 12, 32);
            // The first row gets the orange tint and the rest alternate between two faint whites.
            // Stars go to the first three, so i = 2 has a star on a plain 0.08 row.
            Sliced(row, panel, i == 0 ? new Color(0.95f, 0.59f, 0.2f, 0.35f) : new Color(1f, 1f, 1f, i % 2 == 0 ? 0.08f : 0.04f));
            var rank = i < 3 ? "★ " + (i + 1) : (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            Label(row.transform, "Rank", rank, 10, 0, 48, 32, 14, FontStyle.Bold, color: i < 3 ? Accent : Muted);
            Label(row.transform, "Name", names[i], 62, 0, 140, 32, 15);
            // Falls by 173 a row, from 2,450 to 547 at i = 11; a list of more than 15 names would
            // reach negative scores. The invariant culture fixes the comma as separator.
            var score = (2450 - i * 173).ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            Label(row.transform, "Score", score, Inner - 12 - 100, 0, 90, 32, 14, alignment: TextAnchor.MiddleRight, color: Muted);
        }
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
    }
}
