/*
 * Builds two cards of the settings and the rows that cards are made of: sliders, a number box and
 * sets of exclusive switches. A row is wired as it is built: the widget is placed, its change
 * event is pointed at SettingsControls or at a callback, and the widget is stored where the
 * controls can reach it later. Choices and Stacked differ in where the caption stands; both leave
 * the rest to Switches, which reports a choice by its index.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Settings;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The view and window cards of the settings, and the rows they and the pause screen share.</summary>
public static class SettingsCards
{
    /// <summary>
    /// The cards here are 606 wide and their rows start at 22, so a row of 560 leaves 24 free on
    /// the right.
    /// </summary>
    private const float RowWidth = 560f;
    private const float LabelWidth = 200f;
    private const float Gap = 8f;

    public static GameObject View(RectTransform panel, SettingsControls controls)
    {
        var card = Card(panel, "View", TopRight, new Vector2(-24, -146), new Vector2(606, 400), "VIEW");
        FieldOfViewRow(card, controls, new Vector2(22, -70), 560);
        Paragraph(card, "Hint", "Degrees across a 16:9 picture; a wider window sees more at the sides. Type a number or drag the slider. " +
            "The gun in your hands keeps its own view, so a wide field never stretches it, and aiming narrows any field alike.",
            TopLeft, new Vector2(22, -126), new Vector2(560, 130), 16);
        return card.gameObject;
    }

    public static GameObject Display(RectTransform panel, SettingsControls controls)
    {
        var card = Card(panel, "Display", TopLeft, new Vector2(24, -146), new Vector2(606, 400), "WINDOW");
        Stacked(card, "Window Mode", "Window", new Vector2(22, -62), ["WINDOWED", "BORDERLESS", "FULL SCREEN"], controls.windowMode, controls.SetWindowMode);
        // A cap of 0 reads as NONE. The captions must keep the order of FrameRateCaps, because
        // SetFrameRateCap receives the position of the chosen switch, not the frame rate.
        var caps = DisplaySettings.FrameRateCaps.Select(c => c == 0 ? "NONE" : c.ToString()).ToArray();
        Stacked(card, "Frame Rate Cap", "Frame-rate cap (frames a second)", new Vector2(22, -150), caps, controls.frameRateCap, controls.SetFrameRateCap);
        // Position 1 is ON, so swapping the captions without changing the test would invert the
        // setting.
        Stacked(card, "Vertical Sync", "Vertical sync", new Vector2(22, -238), ["OFF", "ON"], controls.verticalSync, i => controls.SetVerticalSync(i == 1));
        Paragraph(card, "Hint", "F11 also switches between a window and full screen. Vertical sync keeps the picture in step with the screen.",
            TopLeft, new Vector2(22, -330), new Vector2(560, 60), 16);
        return card.gameObject;
    }

    /// <summary>The field of view: a slider from 60° to 110° and a box that shows the number and takes a typed one.</summary>
    public static void FieldOfViewRow(RectTransform parent, SettingsControls controls, Vector2 position, float width)
    {
        // The slider leaves 90 of the width for the box and the degree sign: at 560 it is 470
        // wide, the box spans 482 to 542 and the sign starts at 544.
        var slider = SliderRow(parent, "Field Of View", "Field of view", position, width - 90, PlayerSettings.MinFieldOfView, PlayerSettings.MaxFieldOfView,
            PlayerSettings.DefaultFieldOfView);
        // Set before the listener is attached, so that any rounding of the starting value is not
        // reported as a change.
        slider.wholeNumbers = true;
        slider.onValueChanged.AddListener(controls.SetFieldOfView);
        controls.fieldOfView = slider;
        var box = Place(parent, "Field Of View Number", TopLeft, position + new Vector2(width - 78, -2), new Vector2(60, 36));
        Panel(box, Palette.PanelLight, 8);
        var field = box.gameObject.AddComponent<InputField>();
        field.textComponent = Label(Fill(box, "Text", 6), "", 20, Palette.Text);
        field.characterLimit = 5;
        // The text is handed over when editing ends, not at each key, so the 9 of a half-typed 90
        // is not applied.
        field.onEndEdit.AddListener(controls.TypeFieldOfView);
        controls.fieldOfViewInput = field;
        Label(Place(parent, "Degrees", TopLeft, position + new Vector2(width - 16, -2), new Vector2(20, 36)), "°", 22, Palette.Text, TextAnchor.MiddleLeft);
    }

    /// <summary>The value of a slider as a number beside it.</summary>
    public static void Readout(RectTransform parent, string name, Slider slider, Vector2 position, string format, float scale = 1f)
    {
        // The readout lives on the slider's own object and holds both the slider and the label, so
        // the caller has no reference to keep.
        var readout = slider.gameObject.AddComponent<SliderReadout>();
        readout.slider = slider;
        readout.text = Label(Place(parent, name, TopLeft, position, new Vector2(76, 40)), "", 22, Palette.Accent, TextAnchor.MiddleRight, bold: true);
        readout.format = format;
        readout.scale = scale;
    }

    /// <summary>A caption and one switch for each choice on the same line; the switches go into <paramref name="into"/> in order.</summary>
    public static void Choices(RectTransform parent, string name, string label, Vector2 position, string[] captions, List<Toggle> into, Action<int> choose)
    {
        var row = Place(parent, name, TopLeft, position, new Vector2(RowWidth, 40));
        Label(Place(row, "Label", TopLeft, Vector2.Zero, new Vector2(LabelWidth, 40)), label, 22, Palette.Text, TextAnchor.MiddleLeft);
        // The switches start at 210 and share the remaining 350, so two captions get 171 each.
        Switches(row, captions, new Vector2(LabelWidth + 10, 0), RowWidth - LabelWidth - 10, into, choose);
    }

    /// <summary>A caption with its switches on the line below, across the whole row.</summary>
    public static void Stacked(RectTransform parent, string name, string label, Vector2 position, string[] captions, List<Toggle> into, Action<int> choose)
    {
        var row = Place(parent, name, TopLeft, position, new Vector2(RowWidth, 76));
        Label(Place(row, "Label", TopLeft, Vector2.Zero, new Vector2(RowWidth, 30)), label, 20, Palette.TextDim, TextAnchor.MiddleLeft);
        Switches(row, captions, new Vector2(0, -34), RowWidth, into, choose);
    }

    /// <summary>
    /// Puts the switches of one row into one group, so that turning one on turns the others off.
    /// They are all created off; the current setting has to be shown later through the list.
    /// </summary>
    private static void Switches(RectTransform row, string[] captions, Vector2 origin, float width, List<Toggle> into, Action<int> choose)
    {
        var group = row.gameObject.AddComponent<ToggleGroup>();
        // Takes the gaps out before sharing the width: three captions over 560 get (560 - 16) / 3,
        // about 181.3 each.
        var each = (width - Gap * (captions.Length - 1)) / captions.Length;
        for (var i = 0; i < captions.Length; i++)
        {
            // The loop has a single i, which equals captions.Length by the time a listener runs;
            // the copy keeps each switch's own index.
            var choice = i;
            var toggle = Switch(row, captions[i], captions[i], origin + new Vector2(i * (each + Gap), 0), new Vector2(each, 40), group, false);
            toggle.onValueChanged.AddListener(on =>
            {
                // Changing the choice also turns the old switch off; that event is ignored, so
                // only the newly chosen index is passed on.
                if (on) choose(choice);
            });
            // A switch's place in the list equals its choice only if the list was empty before the
            // row was built.
            into.Add(toggle);
        }
    }
}
