/*
 * Provides the shared building blocks of the menu panels on top of UiBuilder. Screen gives a panel
 * its header, title and home button, and Card, MenuButton, SliderRow, Switch and Paragraph fill
 * it. Each method creates the objects under a given parent and returns the part that callers go on
 * to use. Decorative images have raycastTarget turned off so that they do not take the pointer
 * from the control beneath, and starting values are set without notifying listeners.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The pieces the menu's panels share: a titled screen with its home button, cards, menu buttons, sliders and toggles.</summary>
public static class MenuKit
{
    /// <summary>Below the top-corner banners.</summary>
    public const float HeaderY = -74f;

    /// <summary>A full-screen panel with a shaded band behind its title and a home button that Escape also presses.</summary>
    public static RectTransform Screen(Component canvas, string name, string title, MMHandler mm)
    {
        var screen = Fill(canvas, name);
        var band = Place(screen, "Header", TopLeft, new Vector2(0, HeaderY + 10), new Vector2(1280, 76));
        // Stretches the band over the full width. With the anchors at both sides, the width in
        // sizeDelta is added to the parent's width, so the 0 below replaces the 1280 given above.
        band.anchorMax = new Vector2(1f, 1f);
        band.sizeDelta = new Vector2(0, 76);
        Picture(band, SpriteArt.Gradient(Color.FromBytes(12, 16, 22, 230), Color.FromBytes(12, 16, 22, 120)), Color.white).raycastTarget = false;
        // Centred in the band: the band runs from -64 to -140 and the button from -74 to -130. Its
        // name "Home" is also what LoadoutPanel searches for.
        var home = Button(screen, "Home", "◀  HOME", TopLeft, new Vector2(24, HeaderY), new Vector2(150, 56), mm.BtnHomeClick, Palette.PanelLight, 22);
        home.isBackButton = true;
        Label(Place(screen, "Title", TopLeft, new Vector2(196, HeaderY), new Vector2(700, 56)), title, 40, Palette.Accent, TextAnchor.MiddleLeft, bold: true);
        return screen;
    }

    /// <summary>A dark steel card with an amber heading.</summary>
    public static RectTransform Card(Component parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string heading = "")
    {
        var card = Place(parent, name, anchor, position, size);
        Panel(card, Palette.Panel, 16);
        // An empty heading leaves out both the text and its rule, so the card is free from the
        // top, as the team cards of the line-up need.
        if (heading.Length > 0)
        {
            // Taking 44 from the width leaves a margin of 22 on both sides: a card 640 wide gets a
            // heading of 596.
            Label(Place(card, "Heading", TopLeft, new Vector2(22, -12), new Vector2(size.X - 44, 36)), heading, 24, Palette.Accent, TextAnchor.MiddleLeft);
            Picture(Place(card, "Rule", TopLeft, new Vector2(22, -50), new Vector2(size.X - 44, 2)), null, Palette.PanelEdge with { a = 0.35f });
        }
        return card;
    }

    /// <summary>A main-menu button: amber for the primary action, steel with an amber edge for the rest.</summary>
    public static Button MenuButton(Component parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size,
        Action onClick, bool primary = false, int fontSize = 26)
    {
        // The primary button passes no colour, so it gets the default of UiBuilder.Button and no
        // edge strip.
        if (primary) return Button(parent, name, caption, anchor, position, size, onClick, fontSize: fontSize);
        var button = Button(parent, name, caption, anchor, position, size, onClick, Palette.PanelLight, fontSize);
        // A strip 6 wide on the left side, 16 shorter than the button: 54 on a button 70 high.
        Picture(Place(button, "Edge", new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(6, size.Y - 16)), null, Palette.Accent).raycastTarget = false;
        return button;
    }

    /// <summary>A thin frame of four bars inside a rectangle.</summary>
    public static RectTransform Frame(Component parent, string name, Color color, float thickness)
    {
        var frame = Fill(parent, name);
        // Each bar has zero size along the side it stretches over and the thickness across it.
        Edge(frame, "Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, thickness), color);
        Edge(frame, "Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, thickness), color);
        Edge(frame, "Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(thickness, 0), color);
        Edge(frame, "Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(thickness, 0), color);
        return frame;
    }

    /// <summary>A labelled horizontal slider with a track, a fill and a handle.</summary>
    public static Slider SliderRow(Component parent, string name, string label, Vector2 position, float width, float min, float max, float value)
    {
        Label(Place(parent, name + " Label", TopLeft, position, new Vector2(200, 40)), label, 22, Palette.Text, TextAnchor.MiddleLeft);
        // The label takes the first 200 units and the slider starts at 210, so width must be more
        // than 210: 500 leaves 290. The offset of -6 centres the slider's 28 on the label's 40.
        var root = Place(parent, name, TopLeft, position + new Vector2(210, -6), new Vector2(width - 210, 28));
        var track = Fill(root, "Track");
        Panel(track, Palette.Shade, 10);
        var fill = Fill(track, "Fill");
        Panel(fill, Palette.Accent, 10).raycastTarget = false;
        var handle = Place(track, "Handle", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(30, 10));
        // Anchored to the track's full height, so the 10 in its size is extra: the handle is 38
        // high on a track of 28, and 30 wide.
        handle.anchorMin = new Vector2(0, 0);
        handle.anchorMax = new Vector2(0, 1);
        handle.pivot = new Vector2(0.5f, 0.5f);
        Picture(handle, SpriteArt.Disc(), Palette.Text).raycastTarget = false;
        var slider = root.gameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        slider.fillRect = fill;
        slider.handleRect = handle;
        // Relies on Panel having put an Image on the track, which makes the track the part that
        // reacts to the pointer.
        slider.targetGraphic = track.gameObject.GetComponent<Image>();
        // Comes after the range, so the value is set against the right limits, and raises no
        // change event while the menu is being built.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A toggle drawn as a pill with a caption; its amber fill shows while on.</summary>
    public static Toggle Switch(Component parent, string name, string caption, Vector2 position, Vector2 size, ToggleGroup group, bool isOn)
    {
        var root = Place(parent, name, TopLeft, position, size);
        var back = Panel(root, Palette.PanelLight, 12);
        // Inset by 3 so that the back panel shows as a border around the fill while the toggle is
        // on.
        var check = Panel(Fill(root, "Check", 3), Palette.Accent, 10);
        check.raycastTarget = false;
        Label(Fill(root, "Caption"), caption, 20, Palette.Text);
        var toggle = root.gameObject.AddComponent<Toggle>();
        toggle.graphic = check;
        toggle.targetGraphic = back;
        toggle.group = group;
        // Sets the first state without running listeners, after the group and graphics are in
        // place.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>
    /// Text for longer copy, set from the upper left with wider line spacing. Without a colour it
    /// uses the dim text tone.
    /// </summary>
    public static Text Paragraph(Component parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size, int fontSize = 20, Color? color = null)
    {
        var label = Label(Place(parent, name, anchor, position, size), text, fontSize, color ?? Palette.TextDim, TextAnchor.UpperLeft);
        label.lineSpacing = 1.15f;
        return label;
    }

    /// <summary>
    /// Makes one bar of a frame from its anchors. Anchors that are equal on an axis pin the bar to
    /// that side, and different ones stretch it.
    /// </summary>
    private static void Edge(Component parent, string name, Vector2 min, Vector2 max, Vector2 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = min;
        rt.anchorMax = max;
        // On a pinned axis the pivot equals the anchor, so the bar grows inward. The top bar, from
        // (0, 1) to (1, 1), gets the pivot (0.5, 1) and hangs below the edge, where a centred
        // pivot would put half of it outside.
        rt.pivot = new Vector2(min.X == max.X ? min.X : 0.5f, min.Y == max.Y ? min.Y : 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = Vector2.Zero;
        Picture(rt, null, color).raycastTarget = false;
    }
}
