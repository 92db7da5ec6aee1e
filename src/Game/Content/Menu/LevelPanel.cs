/*
 * Builds the mission selection screen and returns it with its play button and the handler that
 * receives its clicks. Zone and Missions append their widgets to parallel lists on that handler,
 * so a given position must mean the same zone, or the same mission, in each list; clicks send back
 * that zero-based position. There is a single mission grid for all zones, which is why its
 * captions start empty. A separate component holds the briefing texts per zone.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Campaign;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Kits.UiShine;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>Level selection: seven war zones on the left, the zone's briefing, its twenty missions and the chosen mission's situation on the right.</summary>
public static class LevelPanel
{
    public const int Levels = 20;
    private const int Columns = 5;
    private static readonly Vector2 Cell = new(148, 86);
    private const float Gap = 12f;

    /// <summary>
    /// The order fixes each zone's identity: the index is the click id, and index + 1 picks the
    /// level table and the save keys. Moving an entry would tie a player's saved progress to
    /// another zone.
    /// </summary>
    public static readonly (string Name, string Description)[] Environments =
    [
        ("DESERT TOWN", "A sun-baked town on the old trade road. Insurgents hold the rooftops, the market and the water tower: take the streets back house by house."),
        ("HARBOUR", "Container stacks, cranes and warehouses on the pier. Fight through the yard and seize the cargo before it sails."),
        ("SNOW BASE", "A radar station buried in drifts, with bunkers and fuel tanks. Snipers watch the open ground; move from cover to cover."),
        ("FOREST CAMP", "A rebel camp among the pines, with log walls and watchtowers. Short sight lines and no support until the radio is up."),
        ("CITY BLOCK", "Barricaded streets, burnt-out cars and buildings floor by floor. Clear the block and hold the crossroads."),
        ("INDUSTRIAL PLANT", "Pipes, tanks and catwalks around a smoking plant. Hold the factory floor and keep away from the fuel."),
        ("MOUNTAIN FORTRESS", "The enemy's last stronghold behind stone walls and towers. Breach the gate and take the courtyard."),
    ];

    public static (RectTransform Panel, Button Play, LevelSelectionHandler Handler) Build(Component canvas, MMHandler mm, GameObject loadingScreen, Image loadingBar)
    {
        var panel = Screen(canvas, "Level Selection", "SELECT MISSION", mm);
        var handler = panel.gameObject.AddComponent<LevelSelectionHandler>();
        handler.loadingScreen = loadingScreen;
        handler.loadingBar = loadingBar;
        // The handler gets bare lists, so the order is the contract: index 0 is the empty or
        // locked sprite, index 1 the ticked or open one.
        handler.checksSprites.Add(MenuArt.CheckEmpty);
        handler.checksSprites.Add(MenuArt.CheckTicked);
        handler.btnLevelSprites.Add(MenuArt.LevelLocked);
        handler.btnLevelSprites.Add(MenuArt.LevelOpen);

        var zones = Card(panel, "Zones", TopLeft, new Vector2(24, -146), new Vector2(360, 548), "WAR ZONES");
        for (var i = 0; i < Environments.Length; i++) Zone(zones, handler, i);

        var briefing = Card(panel, "Briefing", TopRight, new Vector2(-24, -146), new Vector2(848, 142), "BRIEFING");
        handler.envText = Paragraph(briefing, "Description", "", TopLeft, new Vector2(22, -60), new Vector2(804, 76), 20, Palette.Text);

        var missions = Card(panel, "Missions", TopRight, new Vector2(-24, -300), new Vector2(848, 300), "MISSIONS");
        Missions(missions, handler);

        // The chosen mission's situation, between the missions and the play button.
        var brief = panel.gameObject.AddComponent<LevelBriefing>();
        brief.text = Paragraph(panel, "Mission Briefing", "", TopRight, new Vector2(-300, -612), new Vector2(572, 84), 19, Palette.Text);
        // LevelTables.For is called with zone numbers from 1 while the list counts from 0, so the
        // briefings of zone 3 land at index 2.
        for (var env = 1; env <= Environments.Length; env++) brief.briefings.Add([.. LevelTables.For(env).Select(row => row.Briefing)]);

        // Bound to the same method as PLAY on the home panel, with no argument to tell which of
        // the two was pressed.
        var play = MenuButton(panel, "Play", "PLAY  ▶", BottomRight, new Vector2(-24, 24), new Vector2(260, 70), mm.OnBtnPlayClick, primary: true, fontSize: 30);
        return (panel, play, handler);
    }

    private static void Zone(RectTransform zones, LevelSelectionHandler handler, int index)
    {
        var id = index;
        // The seventh zone starts at y = -64 - 6 * 68 = -472 and ends at -532 in a card 548 high,
        // so an eighth would not fit.
        var rt = Place(zones, "Zone " + (index + 1), TopLeft, new Vector2(18, -64 - index * 68), new Vector2(324, 60));
        Panel(rt, Palette.PanelLight, 12);
        // Clips the row's children to the row, which keeps the shine band from showing outside it.
        rt.gameObject.AddComponent<Mask>();
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(() => handler.OnEnvClickByID(id));
        // Starting state: indexes 0 to 2 accept clicks, and the others do not until interactable
        // is set. The handler can reach the button through btnEnv.
        button.interactable = index < 3;

        var band = Place(rt, "Shine", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 0));
        Picture(band, null, Color.FromBytes(255, 236, 200, 70)).raycastTarget = false;
        band.gameObject.SetActive(false);
        // The component is disabled and its band is inactive with zero size, so a zone does not
        // shine until the component is enabled.
        var shine = rt.gameObject.AddComponent<UIShiny>();
        shine.band = band;
        shine.enabled = false;

        var check = Picture(Place(rt, "Check", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(30, 30)), MenuArt.CheckEmpty, Color.white);
        check.raycastTarget = false;
        handler.EnvCheck.Add(check);
        Label(Place(rt, "Number", new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(34, 40)), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 24, Palette.Accent);
        // The name stops short of the LOCKED pill and shrinks to fit there, so a locked zone reads whole.
        var name = Label(Place(rt, "Name", new Vector2(0, 0.5f), new Vector2(88, 0), new Vector2(160, 40)), Environments[index].Name, 21, Palette.Text, TextAnchor.MiddleLeft);
        name.resizeTextForBestFit = true;
        name.resizeTextMinSize = 12;
        name.resizeTextMaxSize = 21;
        name.horizontalOverflow = Text.WrapMode.Overflow;

        // Kept inactive and added to the handler's list, so that the selection can be shown by
        // switching one object per zone.
        var highlight = Frame(rt, "Highlight", Palette.Accent, 3);
        highlight.gameObject.SetActive(false);
        handler.envHighter.Add(highlight.gameObject);

        var lockOverlay = Fill(rt, "Lock");
        Picture(lockOverlay, null, Color.FromBytes(8, 10, 14, 170));
        // The pill begins at x = 324 - 8 - 66 = 250 and the name's box ends at 88 + 160 = 248, so
        // making either one wider needs a change to the other.
        var pill = Place(lockOverlay, "Pill", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(66, 26));
        Panel(pill, Palette.Panel, 10);
        Label(Fill(pill, "Text"), "LOCKED", 12, Palette.TextDim, bold: true);
        handler.envLocks.Add(lockOverlay.gameObject);

        handler.btnEnv.Add(button);
        handler.envName.Add(Environments[index].Name);
        handler.envDescription.Add(Environments[index].Description);
        // The save keys number the zones from 1, so index 0 uses EnvOpen(1) and EnvProgress(1).
        handler.soloEnvStatusTag.Add(SaveKeys.EnvOpen(index + 1));
        handler.soloModeEnvTags.Add(SaveKeys.EnvProgress(index + 1));
    }

    private static void Missions(RectTransform card, LevelSelectionHandler handler)
    {
        var viewport = Place(card, "Viewport", TopLeft, new Vector2(22, -62), new Vector2(Columns * Cell.X + (Columns - 1) * Gap + 16, 222));
        // The mask needs a graphic on the viewport. Alpha 1 of 255 keeps it practically unseen,
        // and showMaskGraphic turns off its drawing as well.
        Picture(viewport, null, Color.FromBytes(0, 0, 0, 1));
        viewport.gameObject.AddComponent<Mask>().showMaskGraphic = false;
        // Rounds up so that a part-filled row still counts: 20 missions give 24 / 5 = 4 rows, and
        // 21 would give 25 / 5 = 5.
        var rows = (Levels + Columns - 1) / Columns;
        // The height is 4 * 86 + 3 * 12 + 8 = 388 against a viewport of 222, which leaves 166 to
        // scroll. It is computed here, so it follows changes to Levels, Cell and Gap.
        var content = Place(viewport, "Content", TopLeft, Vector2.Zero, new Vector2(Columns * Cell.X + (Columns - 1) * Gap, rows * Cell.Y + (rows - 1) * Gap + 8));
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = Cell;
        grid.spacing = new Vector2(Gap, Gap);
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = Columns;
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        // 49 is half the row pitch of 86 + 12 = 98, so it should be looked at again when the cell
        // height or the gap changes.
        scroll.scrollSensitivity = 49f;
        handler.levelHolderContent = content;

        for (var i = 0; i < Levels; i++)
        {
            var id = i;
            var go = new GameObject("Level " + (i + 1));
            // The grid sets each cell's place and size, so none is given here, and the order of
            // parenting decides which cell a mission gets. Passing false keeps the local values
            // instead of preserving the world position.
            go.transform.SetParent(content.transform, false);
            var rt = go.AddComponent<RectTransform>();
            var image = go.AddComponent<Image>();
            // A mission starts locked in three ways: this sprite, the button that takes no clicks
            // and the lock overlay below. Unlocking has to change all three.
            image.sprite = MenuArt.LevelLocked;
            image.type = Image.Type.Sliced;
            var button = go.AddComponent<Button>();
            button.interactable = false;
            button.onClick.AddListener(() => handler.BtnOnLevelClick(id));
            // Pads to two digits, so mission 7 reads 07.
            Label(Place(rt, "Number", Top, new Vector2(0, -8), new Vector2(140, 44)), (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture), 34, Palette.Text);
            handler.levelDesText.Add(Label(Place(rt, "Caption", Bottom, new Vector2(0, 8), new Vector2(136, 24)), "", 13, Palette.TextDim));

            var marker = Frame(rt, "Selected", Palette.Accent, 4);
            // The tick is a child of the frame, so switching the marker shows or hides both
            // together.
            var tick = Picture(Place(marker, "Tick", TopRight, new Vector2(-6, -6), new Vector2(26, 26)), MenuArt.CheckTicked, Color.white);
            tick.raycastTarget = false;
            marker.gameObject.SetActive(false);
            handler.isSelectedLevels.Add(marker.gameObject);

            var lockOverlay = Fill(rt, "Lock");
            Picture(lockOverlay, null, Color.FromBytes(8, 10, 14, 225)).raycastTarget = false;
            Label(Place(lockOverlay, "Text", Center, Vector2.Zero, new Vector2(136, 24)), "LOCKED", 16, Palette.TextDim, bold: true);
            handler.btnLocks.Add(lockOverlay.gameObject);
            handler.btnLevels.Add(button);
        }
    }
}
