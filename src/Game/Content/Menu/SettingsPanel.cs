/*
 * Assembles the settings screen and connects its widgets to the two objects that act on them.
 * Build makes the panel, the tab strip and the SettingsControls component first, then the cards,
 * and registers each card with the tabs under a page number. Volume, sensitivity, presets and
 * language go to the MMHandler, the other settings to SettingsControls; both are given the widgets
 * as well as their events. Several lists are filled side by side and matched by index, so the
 * order in which things are added is part of how the screen works.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Settings;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>
/// Settings on four pages: audio and language; mouse, view, aim and crouch; key bindings; graphics
/// presets and the window.
/// </summary>
public static class SettingsPanel
{
    public const float MinSensitivity = 0.5f;
    public const float MaxSensitivity = 10f;

    // The levels the controls show until the menu applies the stored ones (a stored 0 is not applied).
    public const float DefaultMusic = 0.6f;
    public const float DefaultSound = 0.5f;
    public const float DefaultSensitivity = 3.5f;

    /// <summary>Languages offered with the country whose flag stands for each.</summary>
    public static readonly (string Name, string Country)[] Languages =
    [
        ("English", "United Kingdom"), ("Español", "Spain"), ("Français", "France"), ("Deutsch", "Germany"),
        ("Italiano", "Italy"), ("Português", "Brazil"), ("Türkçe", "Turkey"), ("Polski", "Poland"),
    ];

    /// <summary>
    /// The order must match the actions array in Graphics, which is read with the same index. Level
    /// is not that index: HD is third in the row but has level 4.
    /// </summary>
    private static readonly (string Caption, int Level)[] Presets = [("SMOOTH", 0), ("BALANCED", 2), ("HD", 4), ("HDR HD", 5)];

    /// <summary>
    /// A caption's position is its page number, so the order must agree with the numbers Build
    /// passes to Page.
    /// </summary>
    private static readonly string[] Pages = ["GENERAL", "CONTROLS", "KEY BINDINGS", "DISPLAY"];

    public static RectTransform Build(Component canvas, MMHandler mm, AudioSource? music, AudioSource? effects)
    {
        var panel = Screen(canvas, "Settings", "SETTINGS", mm);
        mm.Settings_Screen = panel.gameObject;
        mm.bgSource = music;
        mm.sfxSource = effects;
        var tabs = Tabs(panel);
        // Added before any card is built, because the cards store their sliders and switches in it
        // and attach its methods as listeners.
        var controls = panel.gameObject.AddComponent<SettingsControls>();
        Page(tabs, 0, Audio(panel, mm), Language(panel, mm));
        Page(tabs, 1, Controls(panel, mm, controls), SettingsCards.View(panel, controls));
        var keys = KeyBindingsCard.Build(panel, "Key Bindings", TopLeft, new Vector2(24, -146));
        Page(tabs, 2, keys.gameObject);
        Page(tabs, 3, Graphics(panel, mm, controls), SettingsCards.Display(panel, controls));
        // Comes after the cards are in the panel, as it needs the finished key bindings card.
        KeyBindingsCard.Cover(panel, keys);
        return panel;
    }

    private static SettingsTabs Tabs(RectTransform panel)
    {
        var tabs = panel.gameObject.AddComponent<SettingsTabs>();
        // Four buttons of 168 at steps of 176 need 4 * 176 - 8 = 696, the last gap being left out.
        // The 4 is the number of Pages and has to change with it.
        var strip = Place(panel, "Tabs", TopRight, new Vector2(-24, HeaderY), new Vector2(4 * 176 - 8, 56));
        for (var i = 0; i < Pages.Length; i++)
        {
            // Each button needs its own copy, since the loop's i has moved on to Pages.Length when
            // a click comes.
            var page = i;
            var tab = MenuButton(strip, "Tab " + Pages[i], Pages[i], TopLeft, new Vector2(i * 176, 0), new Vector2(168, 56), () => tabs.ShowPage(page), fontSize: 18);
            var mark = Place(tab, "Chosen", Bottom, new Vector2(0, -10), new Vector2(130, 5));
            // The mark is only a picture, so it is kept from catching clicks meant for the button.
            Picture(mark, null, Palette.Accent).raycastTarget = false;
            // Added in page order, so the index of a mark is the number of its page.
            tabs.marks.Add(mark.gameObject);
        }
        return tabs;
    }

    /// <summary>
    /// Records cards and their pages in two parallel lists: cards[n] belongs to page cardPages[n].
    /// After Build the pages read 0, 0, 1, 1, 2, 3, 3, so both lists must grow together.
    /// </summary>
    private static void Page(SettingsTabs tabs, int page, params GameObject[] cards)
    {
        foreach (var card in cards)
        {
            tabs.cards.Add(card);
            tabs.cardPages.Add(page);
        }
    }

    private static GameObject Audio(RectTransform panel, MMHandler mm)
    {
        var card = Card(panel, "Audio", TopLeft, new Vector2(24, -146), new Vector2(606, 262), "AUDIO");
        // The default is set while the slider is built, before the listener is attached, so
        // showing it does not call SetMusic. The listener ignores the new value it is given and
        // passes the slider itself.
        mm.musicSlider = SliderRow(card, "Music", "Music volume", new Vector2(22, -66), 560, 0f, 1f, DefaultMusic);
        mm.musicSlider.onValueChanged.AddListener(_ => mm.SetMusic(mm.musicSlider));
        mm.sfxSlider = SliderRow(card, "Effects", "Effects volume", new Vector2(22, -116), 560, 0f, 1f, DefaultSound);
        mm.sfxSlider.onValueChanged.AddListener(_ => mm.SetSound(mm.sfxSlider));

        Label(Place(card, "Music Switch Label", TopLeft, new Vector2(22, -172), new Vector2(120, 40)), "Music", 22, Palette.Text, TextAnchor.MiddleLeft);
        var musicGroup = card.gameObject.AddComponent<ToggleGroup>();
        mm.MusicBtn_on = Switch(card, "Music On", "ON", new Vector2(22, -210), new Vector2(120, 40), musicGroup, true);
        mm.MusicBtn_off = Switch(card, "Music Off", "OFF", new Vector2(150, -210), new Vector2(120, 40), musicGroup, false);

        var soundRow = Place(card, "Sound Switches", TopLeft, new Vector2(310, -172), new Vector2(280, 80));
        Label(Place(soundRow, "Label", TopLeft, Vector2.Zero, new Vector2(120, 40)), "Sound", 22, Palette.Text, TextAnchor.MiddleLeft);
        // The sound pair has a group of its own on its own row. In the music group, turning Sound
        // on would turn Music off.
        var soundGroup = soundRow.gameObject.AddComponent<ToggleGroup>();
        // The row stands at -172, so -38 within it gives -210 and lines these switches up with the
        // music ones.
        mm.SoundBtn_on = Switch(soundRow, "Sound On", "ON", new Vector2(0, -38), new Vector2(120, 40), soundGroup, true);
        mm.SoundBtn_off = Switch(soundRow, "Sound Off", "OFF", new Vector2(128, -38), new Vector2(120, 40), soundGroup, false);
        return card.gameObject;
    }

    private static GameObject Controls(RectTransform panel, MMHandler mm, SettingsControls controls)
    {
        var card = Card(panel, "Controls", TopLeft, new Vector2(24, -146), new Vector2(606, 400), "MOUSE AND MOVEMENT");
        mm.sensitivityHandler = SliderRow(card, "Sensitivity", "Look sensitivity", new Vector2(22, -70), 480, MinSensitivity, MaxSensitivity, DefaultSensitivity);
        // Sensitivity goes to the menu handler, while the three choices below go to
        // SettingsControls.
        mm.sensitivityHandler.onValueChanged.AddListener(_ => mm.ToSetSensitivity(mm.sensitivityHandler));
        SettingsCards.Readout(card, "Sensitivity Value", mm.sensitivityHandler, new Vector2(510, -70), "0.0");
        // In these rows the second caption, at index 1, stands for true: ON here, TOGGLE for aim
        // and crouch.
        SettingsCards.Choices(card, "Invert Look", "Invert look", new Vector2(22, -130), ["OFF", "ON"], controls.invertLook, i => controls.SetInvertLook(i == 1));
        SettingsCards.Choices(card, "Aim Mode", "Aim", new Vector2(22, -190), ["HOLD", "TOGGLE"], controls.aimMode, i => controls.SetAimToggle(i == 1));
        SettingsCards.Choices(card, "Crouch Mode", "Crouch", new Vector2(22, -250), ["HOLD", "TOGGLE"], controls.crouchMode, i => controls.SetCrouchToggle(i == 1));
        Paragraph(card, "Raw Mouse", "Raw mouse motion: while play captures the cursor, the mouse moves the view straight from the device, " +
            "without the desktop's pointer speed, wherever the system offers it.", TopLeft, new Vector2(22, -310), new Vector2(560, 80), 16);
        return card.gameObject;
    }

    private static GameObject Graphics(RectTransform panel, MMHandler mm, SettingsControls controls)
    {
        var card = Card(panel, "Graphics", TopRight, new Vector2(-24, -146), new Vector2(606, 250), "GRAPHICS QUALITY");
        // One action for each entry of Presets, in the same order; a preset added there needs its
        // action here, or actions[i] runs past the end.
        var actions = new Action[] { mm.SetSmoothQuality, mm.SetBalancedQuality, mm.SetHDQuality, mm.SetHDRHDQuality };
        var marks = card.gameObject.AddComponent<QualityPresetMarks>();
        for (var i = 0; i < Presets.Length; i++)
        {
            // Here actions[i] is read at once, while the loop runs, so no copy of i is needed as
            // it would be inside a lambda. The buttons start at 22, 164, 306 and 448.
            var button = MenuButton(card, "Preset " + Presets[i].Caption, Presets[i].Caption, TopLeft, new Vector2(22 + i * 142, -72), new Vector2(132, 56), actions[i], fontSize: 17);
            // A preset brings its own picture scale back.
            button.onClick.AddListener(() => controls.SetResolutionScale(0f));
            var mark = Place(button, "Chosen", Bottom, new Vector2(0, -12), new Vector2(100, 5));
            Picture(mark, null, Palette.Accent).raycastTarget = false;
            // Levels and marks are parallel lists, so each level must be added together with its
            // mark.
            marks.levels.Add(Presets[i].Level);
            marks.marks.Add(mark.gameObject);
        }
        Paragraph(card, "Hint", "Lower presets run smoother on older machines.", TopLeft, new Vector2(22, -138), new Vector2(560, 26), 16);
        controls.resolutionScale = SliderRow(card, "Resolution Scale", "Resolution scale", new Vector2(22, -188), 460,
            DisplaySettings.MinResolutionScale, DisplaySettings.MaxResolutionScale, 1f);
        controls.resolutionScale.onValueChanged.AddListener(controls.SetResolutionScale);
        // The scale of 100 turns 0.75 into 75. The percent sign is quoted in the format because a
        // bare one would multiply by 100 again.
        SettingsCards.Readout(card, "Resolution Scale Value", controls.resolutionScale, new Vector2(510, -188), "0' %'", 100f);
        return card.gameObject;
    }

    private static GameObject Language(RectTransform panel, MMHandler mm)
    {
        var card = Card(panel, "Language", TopRight, new Vector2(-24, -146), new Vector2(606, 330), "LANGUAGE");
        // The picture and the name beside it start empty; the handler holds both so that it can
        // fill them in.
        mm.mmFlagImage = Picture(Place(card, "Chosen Flag", TopRight, new Vector2(-22, -10), new Vector2(54, 36)), null, Color.white);
        mm.flagNameT = Label(Place(card, "Chosen Name", TopRight, new Vector2(-88, -10), new Vector2(260, 36)), "", 22, Palette.Text, TextAnchor.MiddleRight);
        for (var i = 0; i < Languages.Length; i++)
        {
            // The click needs this language's own index, and i is shared by all turns of the loop.
            var id = i;
            // A negative index, for a country that is not found, becomes 0, so the first flag is
            // shown instead of the lookup failing.
            var flag = CountryFlags.Sprite(Math.Max(0, CountryFlags.IndexOf(Languages[i].Country)));
            // Four slots to a row: language 5 falls in column 1 of row 1, at x = 22 + 142 = 164
            // and y = -64 - 116 = -180.
            var slot = Place(card, "Slot " + Languages[i].Name, TopLeft, new Vector2(22 + (i % 4) * 142, -64 - (i / 4) * 116), new Vector2(132, 110));
            var rt = Place(slot, "Flag", Top, new Vector2(0, -44), new Vector2(60, 40));
            // With the pivot in the middle, the -44 above places the flag's centre, and any
            // scaling leaves that centre where it is.
            rt.pivot = Center;
            Picture(rt, flag, Color.white);
            var button = rt.gameObject.AddComponent<Button>();
            button.onClick.AddListener(() => mm.BtnOnLanguageFlagClick(id));
            var marker = Place(slot, "Marker", Bottom, new Vector2(0, 0), new Vector2(110, 4));
            Picture(marker, null, Palette.Accent).raycastTarget = false;
            // Every marker starts hidden, so none shows until a language is marked as chosen.
            marker.gameObject.SetActive(false);
            Label(Place(slot, "Name", Bottom, new Vector2(0, 6), new Vector2(132, 24)), Languages[i].Name, 17, Palette.Text);
            // These four lists are filled in step, so one index, the id sent by the click, finds
            // the button, marker, flag and name of a language. That holds only if the lists were
            // empty before the loop.
            mm.btnFlags.Add(rt.gameObject);
            mm.selectedImage.Add(marker.gameObject);
            mm.flagsSprites_.Add(flag);
            mm.flagsName.Add(Languages[i].Name);
        }
        // Done after the loop, when the handler's list holds the flags of all the languages.
        card.gameObject.AddComponent<LanguageTranslatorScript>().flagSprites.AddRange(mm.flagsSprites_);
        Paragraph(card, "Note", "Voice and text stay in English for now.", BottomLeft, new Vector2(22, 6), new Vector2(560, 24), 15);
        return card.gameObject;
    }
}
