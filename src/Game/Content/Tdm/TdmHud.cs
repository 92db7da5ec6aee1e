using System.Numerics;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Missions;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Kits.HudText;
using OutpostStrike.Game.Tdm;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Tdm;

/// <summary>What a team match adds to the gameplay HUD: the scoreboard with the clock, the damage-points pop-up, the respawn count-down and the result screen.</summary>
public static partial class TdmHud
{
    public const string PointAdderTag = "PointAdderHolder";

    private static readonly Vector2 BoardScore = new(90f, 64f);

    private const int DeathsPastLimit = 16;

    public static void Build(MissionHud hud, DTMManagerScript match)
    {
        hud.MissionPanel.SetActive(false);
        hud.LevelPanel.SetActive(false);
        // The mission's kill counter has no level total here and counts every death of the match:
        // its texts for both teams reaching the limit, and some more, are made with the arena.
        PairTexts.Tally.Prepare(0, 2 * DTMManagerScript.KillLimit + DeathsPastLimit, 0, 0);
        var clock = Scoreboard(hud.Status, match);
        DamagePoints(hud.Status);
        match.playerSpawnPanel = RespawnPanel(hud.Canvas);
        var result = ResultScreen(hud, match);
        match.TDMCompletaionScreen = result.gameObject;
        clock.TDMCompletaionScreen = result.gameObject;
        result.objToDisable.Add(hud.Play.gameObject);
        // Dying hides only the controls; the scores, the feed and every screen stay.
        hud.Manager.TDMPlayerUI.Add(hud.Controls);
    }

    private static TDMTimeHandlerScript Scoreboard(RectTransform status, DTMManagerScript match)
    {
        var board = Place(status, "Scoreboard", Top, new Vector2(0f, -14f), new Vector2(360f, 84f));
        Panel(board, new Color(0f, 0f, 0f, 0.45f), 16);
        // The two 90-wide boxes, each 10 in from its edge, leave 360 - 200 = 160 in the middle,
        // exactly the width of the limit and clock labels.
        match.teamAT = Score(board, "Team A", new Vector2(0f, 0.5f), new Vector2(10f, 0f), LineUpPanel.TeamAColor, BoardScore, 40);
        match.teamBT = Score(board, "Team B", new Vector2(1f, 0.5f), new Vector2(-10f, 0f), LineUpPanel.TeamBColor, BoardScore, 40);
        Label(Place(board, "Limit", Top, new Vector2(0f, -6f), new Vector2(160f, 20f)), "FIRST TO " + DTMManagerScript.KillLimit, 14, Palette.TextDim, bold: true);
        var clock = board.gameObject.AddComponent<TDMTimeHandlerScript>();
        clock.timerText = Label(Place(board, "Clock", Bottom, new Vector2(0f, 8f), new Vector2(160f, 44f)), "10:00", 34, Palette.Text, bold: true);
        return clock;
    }

    /// <summary>A team's score: a box in the team's colour with the number in it.</summary>
    private static Text Score(RectTransform parent, string name, Vector2 anchor, Vector2 at, Color color, Vector2 size, int fontSize)
    {
        // Used by the scoreboard and the larger result screen, which is why size and font size are
        // passed in. Returning the label lets callers change the number without touching the box.
        var box = Place(parent, name, anchor, at, size);
        Panel(box, color, 12);
        return Label(Fill(box, "Score"), "0", fontSize, Palette.Text, bold: true);
    }

    private static void DamagePoints(RectTransform status)
    {
        var holder = Place(status, "Point Adder", Center, new Vector2(0f, 90f), new Vector2(240f, 60f));
        holder.gameObject.tag = PointAdderTag;
        var popup = Fill(holder, "Damage Points");
        var points = popup.gameObject.AddComponent<TDMKillCalcScipt>();
        points.damagePointTM = Label(popup, "50+", 44, Palette.Accent, bold: true);
        popup.gameObject.SetActive(false);
        // The player's kills message it and it hides itself by a delayed call: its receivers are read with the scene.
        popup.gameObject.PrepareMessages();
    }

    private static GameObject RespawnPanel(Canvas canvas)
    {
        var panel = Fill(canvas, "Respawn");
        // The red tint spans the screen but does not take clicks, so controls outside the card can
        // still be reached.
        Picture(panel, null, new Color(0.25f, 0f, 0f, 0.35f)).raycastTarget = false;
        var card = Place(panel, "Card", Center, new Vector2(0f, 60f), new Vector2(460f, 200f));
        Panel(card, Palette.Panel, 20);
        Label(Place(card, "Caption", Top, new Vector2(0f, -16f), new Vector2(420f, 50f)), "YOU WERE TAKEN DOWN", 30, Palette.Negative, bold: true);
        Label(Place(card, "Respawn In", Top, new Vector2(0f, -70f), new Vector2(420f, 30f)), "BACK IN THE FIGHT IN", 20, Palette.TextDim, bold: true);
        // The count-down script is on the panel that gets hidden, so showing the panel also
        // activates the script. The "5" below is merely its starting text.
        var handler = panel.gameObject.AddComponent<TDMPlayerSpawnHandler>();
        handler.timerText = Label(Place(card, "Seconds", Bottom, new Vector2(0f, 14f), new Vector2(200f, 70f)), "5", 60, Palette.Accent, bold: true);
        panel.gameObject.SetActive(false);
        return panel.gameObject;
    }
}
