/*
 * Builds the screen shown when a team match ends, along with the cover for loading the next arena.
 * ResultScreen creates the banner, the two team scores, the reward, the timer and the buttons, and
 * stores whatever must change on a TDMVictoryDefeatScript. It calls Column once per team to append
 * the rows to that script's lists. Both full-screen panels start hidden, and the script is
 * returned so that Build can link it to the match and the clock.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Tdm;

public static partial class TdmHud
{
    private static readonly Vector2 ResultScore = new(110f, 70f);

    /// <summary>
    /// Order matters: ResultScreen copies these into three lists by position, so 0 is victory, 1
    /// defeat and 2 draw for captions and colours alike.
    /// </summary>
    private static readonly (string Caption, Color Color)[] Banners =
    [
        ("VICTORY", Palette.Positive), ("DEFEAT", Palette.Negative), ("DRAW", Palette.PanelEdge),
    ];

    /// <summary>
    /// The script sits on the screen object itself, so activating that object brings up the script
    /// and its widgets together.
    /// </summary>
    private static TDMVictoryDefeatScript ResultScreen(MissionHud hud, DTMManagerScript match)
    {
        var screen = Fill(hud.Canvas, "Match Result");
        screen.gameObject.AddComponent<Image>().color = new Color(0.02f, 0.03f, 0.05f, 0.8f);
        var result = screen.gameObject.AddComponent<TDMVictoryDefeatScript>();
        result.dtmManager = match;
        var card = Place(screen, "Card", Center, Vector2.Zero, new Vector2(1180f, 640f));
        Panel(card, Palette.Panel, 22);

        var banner = Place(card, "Banner", Top, new Vector2(0f, -14f), new Vector2(420f, 80f));
        result.taG = Panel(banner, Palette.PanelEdge, 18);
        result.bannerCaption = Label(Fill(banner, "Caption"), "", 50, Palette.Text, bold: true);
        foreach (var (caption, color) in Banners)
        {
            // The sprites share one shape with the same corner radius; caption and colour are what
            // tell the outcomes apart.
            result.tagsSprites.Add(SpriteArt.RoundedPanel(18));
            result.bannerCaptions.Add(caption);
            result.bannerColors.Add(color);
        }
        result.teamAtotalKills = Score(card, "Team A Score", Top, new Vector2(-290f, -20f), LineUpPanel.TeamAColor, ResultScore, 44);
        result.teamBtotalKills = Score(card, "Team B Score", Top, new Vector2(290f, -20f), LineUpPanel.TeamBColor, ResultScore, 44);

        // Column gets the script's own lists and appends to them, so nothing has to be returned.
        // The columns are 560 wide and centred at -292 and 292, which leaves 24 between them and
        // 18 to each side of the 1180 card.
        Column(card, "Team A", "YOUR TEAM", -292f, LineUpPanel.TeamAColor, result.TeamAListHolder, result.teamAPlayersName, result.teamAPlayerskill, result.teamAPlayersDeaths, result.TeamAPlayerFlags);
        Column(card, "Team B", "ENEMY TEAM", 292f, LineUpPanel.TeamBColor, result.TeamBListHolder, result.teamBPlayersName, result.teamBPlayerskill, result.teamBPlayersDeaths, result.TeamBPlayerFlags);

        var coins = Place(card, "Reward", Bottom, new Vector2(-300f, 28f), new Vector2(320f, 64f));
        Panel(coins, Palette.PanelLight, 14);
        Picture(Place(coins, "Coin", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(40f, 40f)), SpriteArt.Disc(64), Palette.Accent).raycastTarget = false;
        result.coinsText = Label(Place(coins, "Coins", new Vector2(0f, 0.5f), new Vector2(66f, 0f), new Vector2(240f, 56f)), "", 30, Palette.Accent, TextAnchor.MiddleLeft, bold: true);

        Label(Place(card, "Next In", Bottom, new Vector2(60f, 66f), new Vector2(260f, 26f)), "NEXT MATCH IN", 16, Palette.TextDim, bold: true);
        // "10 Sec." is a starting text; the script holds the label as timer.
        result.timer = Label(Place(card, "Timer", Bottom, new Vector2(60f, 26f), new Vector2(260f, 40f)), "10 Sec.", 30, Palette.Text, bold: true);
        // The manager is looked up when the button is clicked, not while the screen is being
        // built.
        UiBuilder.Button(card, "Menu", "MENU", Bottom, new Vector2(220f, 30f), new Vector2(150f, 64f), () => hud.Manager.BtnOnMainClick(MainMenuScene.Name), Palette.PanelLight, 24);
        UiBuilder.Button(card, "Next Match", "NEXT MATCH  ▶", BottomRight, new Vector2(-24f, 30f), new Vector2(230f, 64f), result.BtnNextTDMMatch, fontSize: 24);

        // The loading cover is placed on the canvas beside the result screen, not inside it, so it
        // can be shown whether or not that screen is active. Its background is fully opaque, while
        // the result screen lets the scene show through at 0.8.
        var loading = Fill(hud.Canvas, "Match Loading");
        loading.gameObject.AddComponent<Image>().color = new Color(0.04f, 0.06f, 0.09f, 1f);
        Label(Place(loading, "Caption", Center, new Vector2(0f, 60f), new Vector2(600f, 60f)), "NEXT ARENA", 44, Palette.Text, bold: true);
        result.loadingBar = Bar(loading, "Bar", Center, new Vector2(0f, -10f), new Vector2(640f, 26f), Palette.Accent);
        result.loadingScreen = loading.gameObject;
        loading.gameObject.SetActive(false);
        screen.gameObject.SetActive(false);
        return result;
    }

    /// <summary>
    /// Appends one entry per row to all five lists, in the same order, so index i means the same
    /// player in each. The lists are expected to be empty beforehand; entries already there would
    /// shift the rows.
    /// </summary>
    private static void Column(RectTransform card, string name, string title, float x, Color color,
        List<GameObject> rows, List<Text> names, List<Text> kills, List<Text> deaths, List<Image> flags)
    {
        var column = Place(card, name, Top, new Vector2(x, -140f), new Vector2(560f, 360f));
        var head = Place(column, "Head", Top, Vector2.Zero, new Vector2(560f, 44f));
        Panel(head, color, 12);
        Label(Place(head, "Title", new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(300f, 40f)), title, 22, Palette.Text, TextAnchor.MiddleLeft, bold: true);
        Label(Place(head, "Kills", new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(80f, 40f)), "KILLS", 16, Palette.Text, bold: true);
        Label(Place(head, "Deaths", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(90f, 40f)), "DEATHS", 16, Palette.Text, bold: true);
        for (var i = 0; i < LineUpPanel.Rows; i++)
        {
            // Rows are 56 high at a step of 64, leaving gaps of 8. The first starts at -54, which
            // is 10 below the 44-high head, and row 3 starts at -54 - 192 = -246.
            var row = Place(column, "Row " + i, Top, new Vector2(0f, -54f - i * 64f), new Vector2(560f, 56f));
            Panel(row, i % 2 == 0 ? Palette.PanelLight : new Color(1f, 1f, 1f, 0.06f), 12);
            // No flag is known yet, so the picture starts without a sprite and with a white tint
            // that leaves the flag's colours unchanged.
            flags.Add(Picture(Place(row, "Flag", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(54f, 36f)), null, Color.white));
            names.Add(Label(Place(row, "Name", new Vector2(0f, 0.5f), new Vector2(80f, 0f), new Vector2(280f, 50f)), "", 24, Palette.Text, TextAnchor.MiddleLeft, bold: true));
            kills.Add(Label(Place(row, "Kills", new Vector2(1f, 0.5f), new Vector2(-110f, 0f), new Vector2(80f, 50f)), "0", 26, Palette.Text, bold: true));
            deaths.Add(Label(Place(row, "Deaths", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(90f, 50f)), "0", 26, Palette.Text));
            // Rows start hidden, so a team with fewer players than LineUpPanel.Rows need not show
            // blank lines.
            row.gameObject.SetActive(false);
            rows.Add(row.gameObject);
        }
    }
}
