/*
 * Builds the team line-up screen and wires it to a TDMPlayersHandlerScript that sits on the same
 * panel. Build makes the two team cards, gives each its rows and stores the parts of every row in
 * the handler's parallel lists, where one index stands for one row of a team. The rows and the
 * start button are created inactive. A press on the start button goes to the handler, and the
 * handler's onStartMatch event leads on to MMHandler.TriggerGameplay.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Content.TeamTables;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>Menu screen 8: both teams' rows (flag, name, kills, deaths), the count-down and the start button.</summary>
public static class LineUpPanel
{
    /// <summary>
    /// Rows per team. At a step of 68, four rows take offsets -98 to -302 inside a card 380 high,
    /// so a larger count also needs a taller card or a smaller step.
    /// </summary>
    public const int Rows = 4;
    public static readonly Color TeamAColor = Color.FromBytes(70, 140, 230);
    public static readonly Color TeamBColor = Color.FromBytes(214, 82, 70);

    public static (RectTransform Panel, Button Start) Build(Component canvas, MMHandler mm)
    {
        var panel = Screen(canvas, "Team Line-up", "TEAM LINE-UP", mm);
        var lineUp = panel.gameObject.AddComponent<TDMPlayersHandlerScript>();
        lineUp.flages = CountryFlags.Sprites();
        lineUp.BOTS = BotPool.Records();
        // The start button calls the handler, not the menu. This listener is the link from the
        // handler's event to the scene change, so without it the event would not reach the menu.
        lineUp.onStartMatch.AddListener(mm.TriggerGameplay);

        var teamA = Team(panel, "Team A", "YOUR TEAM", TeamAColor, new Vector2(-330, -10));
        var teamB = Team(panel, "Team B", "ENEMY TEAM", TeamBColor, new Vector2(330, -10));
        // Both teams are filled in the same pass, so index i means the same row in all five lists
        // of a team. An Add left out for one list would shift its later entries against the
        // others.
        for (var i = 0; i < Rows; i++)
        {
            var (row, flag, name, kills, deaths) = Row(teamA, i);
            lineUp.teamAPlayerDataHolder.Add(row);
            lineUp.teamAPlayerFlags.Add(flag);
            lineUp.teamAPlayersName.Add(name);
            lineUp.teamAPlayersKills.Add(kills);
            lineUp.teamAPlayersDeaths.Add(deaths);
            (row, flag, name, kills, deaths) = Row(teamB, i);
            lineUp.teamBPlayerDataHolder.Add(row);
            lineUp.teamBPlayerFlags.Add(flag);
            lineUp.teamBPlayersName.Add(name);
            lineUp.teamBPlayersKills.Add(kills);
            lineUp.teamBPlayersDeaths.Add(deaths);
        }
        Label(Place(panel, "Versus", Center, new Vector2(0, 20), new Vector2(80, 80)), "VS", 44, Palette.Accent, bold: true);
        Label(Place(panel, "Starts In", Bottom, new Vector2(0, 78), new Vector2(400, 30)), "MATCH STARTS IN", 18, Palette.TextDim, bold: true);
        // The text starts empty and is kept in lineUp.countDown for the handler to write.
        lineUp.countDown = Label(Place(panel, "Count Down", Bottom, new Vector2(0, 30), new Vector2(300, 50)), "", 36, Palette.Accent, bold: true);
        var start = MenuButton(panel, "Start", "START  ▶", BottomRight, new Vector2(-24, 24), new Vector2(260, 70), lineUp.BtnStartOnClick, primary: true, fontSize: 30);
        lineUp.btnStart = start.gameObject;
        // Hidden until something activates it through lineUp.btnStart. The button is also
        // returned, because the scene lists it among the buttons for its keyboard component.
        start.gameObject.SetActive(false);
        return (panel, start);
    }

    /// <summary>
    /// Returns the card instead of the panel, so rows placed in it take their positions from the
    /// card and move with it.
    /// </summary>
    private static RectTransform Team(RectTransform panel, string name, string title, Color color, Vector2 at)
    {
        var card = Card(panel, name, Center, at, new Vector2(560, 380));
        var strip = Place(card, "Strip", Top, Vector2.Zero, new Vector2(560, 56));
        Panel(strip, color, 16);
        Label(Fill(strip, "Title"), title, 28, Palette.Text, bold: true);
        Label(Place(card, "Kills Caption", TopRight, new Vector2(-110, -64), new Vector2(80, 26)), "KILLS", 16, Palette.TextDim, bold: true);
        Label(Place(card, "Deaths Caption", TopRight, new Vector2(-20, -64), new Vector2(90, 26)), "DEATHS", 16, Palette.TextDim, bold: true);
        return card;
    }

    /// <summary>
    /// Makes one inactive row with an empty name, no flag sprite and zero scores, and returns the
    /// parts that are filled in later.
    /// </summary>
    private static (GameObject Row, Image Flag, Text Name, Text Kills, Text Deaths) Row(RectTransform team, int index)
    {
        // Rows are 60 high and step by 68, which leaves a gap of 8: index 0 lies at -98, index 1
        // at -166 and index 3 at -302.
        var row = Place(team, "Row " + index, Top, new Vector2(0, -98 - index * 68), new Vector2(520, 60));
        // Even rows get the solid light panel and odd rows a 6% white tint, so neighbouring rows
        // stay distinct.
        Panel(row, index % 2 == 0 ? Palette.PanelLight : new Color(1f, 1f, 1f, 0.06f), 12);
        var flag = Picture(Place(row, "Flag", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(60, 40)), null, Color.white);
        var name = Label(Place(row, "Name", new Vector2(0, 0.5f), new Vector2(86, 0), new Vector2(260, 50)), "", 24, Palette.Text, TextAnchor.MiddleLeft, bold: true);
        var kills = Label(Place(row, "Kills", new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(80, 50)), "0", 24, Palette.Text);
        var deaths = Label(Place(row, "Deaths", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(90, 50)), "0", 24, Palette.Text);
        row.gameObject.SetActive(false);
        return (row.gameObject, flag, name, kills, deaths);
    }
}
