/*
 * Builds the leaderboard screen with one column for kills and one for headshots. Column makes both
 * from the same parts and returns them in a ColumnParts record, which Build unpacks into the
 * matching fields of RankSystemHandler. That handler gets its records from a
 * LocalLeaderboardSource placed on the canvas. Each column has a list and a loading view in the
 * same place; the list and the player's block start hidden, so loading shows first. Rows are not
 * made here: the handler receives a row template for each column.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Kits.Leaderboard;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Ranks;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>
/// Menu panel 9: the kill and headshot leaderboards side by side, each under the player's own
/// block, with medals for the first three, loading rows and a message panel.
/// </summary>
public static class RanksPanel
{
    /// <summary>
    /// The row, list and loading sizes are worked out from this width and the two heights below, so
    /// a change here moves them together; the offsets inside the player's block are fixed and do
    /// not follow.
    /// </summary>
    public const float ColumnWidth = 604f;
    private const float RowHeight = 40f;
    private const float ListHeight = 420f;

    /// <summary>
    /// The messages are copied to the handler in this order, so their positions must be kept when a
    /// text changes.
    /// </summary>
    public static readonly string[] Messages =
    [
        "No connection to the leaderboards. Check your network and try again.",
        "Too few soldiers are ranked yet. Keep fighting and check back soon.",
        "The leaderboards did not answer. Try again in a moment.",
    ];

    /// <summary>
    /// One colour for each of the first three places, used by the medals and the row tints. Medal
    /// and RowTemplate index it directly, so an index outside 0 to 2 throws.
    /// </summary>
    private static readonly Color[] MedalColors = [Color.FromBytes(238, 190, 60), Color.FromBytes(196, 204, 214), Color.FromBytes(196, 122, 64)];

    public static RectTransform Build(Component canvas, MMHandler mm)
    {
        // The source sits on the canvas object and not on the panel, so switching the panel off
        // does not switch it off as well.
        var source = canvas.gameObject.AddComponent<LocalLeaderboardSource>();
        source.flagCount = CountryFlags.Count;

        var panel = Screen(canvas, "Leaderboards", "LEADERBOARDS", mm);
        var ranks = panel.gameObject.AddComponent<RankSystemHandler>();
        ranks.dataSource = source;
        ranks.errorMessages.AddRange(Messages);
        ranks.btnRefresh = MenuButton(panel, "Refresh", "REFRESH", TopRight, new Vector2(-24, HeaderY), new Vector2(200, 56), ranks.BtnRefreshUserRanks, primary: true, fontSize: 24);

        // Each field has to be matched by hand, and the compiler cannot catch a swap between
        // columns because the types are the same.
        var kills = Column(panel, "Kills", "KILLS", TopLeft, new Vector2(24, -146));
        (ranks.killsName, ranks.killsCount, ranks.killsFlag, ranks.killRankID) = (kills.Name, kills.Count, kills.Flag, kills.Place);
        (ranks.killPlayerDataHolder, ranks.killFlair) = (kills.Block, kills.Flair);
        ranks.killRanks.AddRange(kills.Badges);
        (ranks.scrollViewKillsRank, ranks.scrollContentKillsRank, ranks.scrollItemTemplateKillsRank) = (kills.View, kills.Content, kills.Template);
        (ranks.killsRankHolder, ranks.loadingKill) = (kills.Holder, kills.Loading);

        // The headshot fields do not follow one naming pattern: the place label is rankID, without
        // a prefix, while the kills column uses killRankID.
        var headshots = Column(panel, "Headshots", "HEADSHOTS", TopRight, new Vector2(-24, -146));
        (ranks.headshotName, ranks.headshotCount, ranks.headshotFlag, ranks.rankID) = (headshots.Name, headshots.Count, headshots.Flag, headshots.Place);
        (ranks.headshotPlayerDataHolder, ranks.headshotFlair) = (headshots.Block, headshots.Flair);
        ranks.headshotRanks.AddRange(headshots.Badges);
        (ranks.scrollViewHeadshotRank, ranks.scrollContentHeadshotRank, ranks.scrollItemTemplateHeadshotRank) = (headshots.View, headshots.Content, headshots.Template);
        (ranks.HeadshotRankHolder, ranks.loadingHeadshot) = (headshots.Holder, headshots.Loading);

        var message = Card(panel, "Message", Center, new Vector2(0, -40), new Vector2(720, 220));
        ranks.errorPanelText = Label(Place(message, "Text", Top, new Vector2(0, -30), new Vector2(660, 90)), "", 26, Palette.Text);
        // Try Again and the Refresh button run the same method, so a retry takes the same path as
        // a normal refresh.
        MenuButton(message, "Try Again", "TRY AGAIN", Bottom, new Vector2(0, 26), new Vector2(240, 60), ranks.BtnRefreshUserRanks, primary: true, fontSize: 24);
        // Hidden until needed; it is made after the columns and therefore draws over them.
        message.gameObject.SetActive(false);
        ranks.networkUnAvailablePanel = message.gameObject;
        return panel;
    }

    /// <summary>
    /// Carries the parts of one column from Column to Build. Badges holds three medals, with index
    /// 0 for first place.
    /// </summary>
    private sealed record ColumnParts(Text Name, Text Count, Image Flag, Text Place, GameObject Block, GameObject Flair, GameObject[] Badges,
        ScrollRect View, GameObject Content, GameObject Template, GameObject Holder, GameObject Loading);

    /// <summary>
    /// Builds one column and touches no handler, which is what lets both leaderboards share it. The
    /// player's block takes the top 104, a gap of 12 follows, and the list starts at 116; with its
    /// height of 420 + 24 = 444 it ends at 560, the column's full height.
    /// </summary>
    private static ColumnParts Column(RectTransform panel, string name, string caption, Vector2 anchor, Vector2 position)
    {
        var column = Place(panel, name, anchor, position, new Vector2(ColumnWidth, 560));
        var block = Card(column, "Player", TopLeft, Vector2.Zero, new Vector2(ColumnWidth, 104));
        var flair = Frame(block, "Flair", Palette.Accent, 3).gameObject;
        var badges = new GameObject[3];
        // The three medals lie on the same spot and are made inactive, so showing a place means
        // switching on one of them.
        for (var i = 0; i < 3; i++) badges[i] = Medal(block, "Badge " + (i + 1), i, new Vector2(-20, 0), 64, new Vector2(1, 0.5f)).gameObject;
        Label(Place(block, "Caption", TopLeft, new Vector2(20, -12), new Vector2(200, 22)), "YOU · " + caption, 16, Palette.Accent, TextAnchor.MiddleLeft);
        var flag = Picture(Place(block, "Flag", TopLeft, new Vector2(20, -44), new Vector2(66, 44)), null, Color.white);
        var playerName = Label(Place(block, "Name", TopLeft, new Vector2(100, -40), new Vector2(256, 34)), "", 24, Palette.Text, TextAnchor.MiddleLeft, bold: true).ShrinkToFit();
        Label(Place(block, "Count Caption", TopLeft, new Vector2(100, -74), new Vector2(110, 20)), caption, 14, Palette.TextDim, TextAnchor.MiddleLeft);
        var count = Label(Place(block, "Count", TopLeft, new Vector2(214, -72), new Vector2(120, 24)), "0", 20, Palette.Text, TextAnchor.MiddleLeft);
        Label(Place(block, "Place Caption", TopRight, new Vector2(-100, -14), new Vector2(110, 20)), "PLACE", 14, Palette.TextDim, TextAnchor.MiddleRight);
        // The dash stands in until a place is known. An offset of 100 from the right keeps the
        // text clear of the medal, which is 64 wide.
        var place = Label(Place(block, "Place", TopRight, new Vector2(-100, -36), new Vector2(140, 50)), "—", 40, Palette.Accent, TextAnchor.MiddleRight, bold: true);
        block.gameObject.SetActive(false);

        var holder = Card(column, "List", TopLeft, new Vector2(0, -116), new Vector2(ColumnWidth, ListHeight + 24));
        Heading(holder, caption);
        var (view, content) = Scroll(holder);
        var template = RowTemplate(caption);
        holder.gameObject.SetActive(false);

        // The loading view has the same position and size as the list, so one must be hidden when
        // the other is shown.
        var loading = Loading(column, caption);
        return new ColumnParts(playerName, count, flag, place, block.gameObject, flair, badges, view, content.gameObject, template, holder.gameObject, loading);
    }

    private static void Heading(RectTransform holder, string caption)
    {
        Label(Place(holder, "Place", TopLeft, new Vector2(16, -8), new Vector2(60, 22)), "#", 15, Palette.TextDim);
        Label(Place(holder, "Soldier", TopLeft, new Vector2(150, -8), new Vector2(200, 22)), "SOLDIER", 15, Palette.TextDim, TextAnchor.MiddleLeft);
        Label(Place(holder, "Count", TopRight, new Vector2(-22, -8), new Vector2(140, 22)), caption, 15, Palette.TextDim, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Builds the scrolling area. The view is the fixed window that clips, the content is the strip
    /// of rows that moves inside it, and the strip's height follows from its rows.
    /// </summary>
    private static (ScrollRect View, RectTransform Content) Scroll(RectTransform holder)
    {
        var view = Place(holder, "View", TopLeft, new Vector2(8, -34), new Vector2(ColumnWidth - 16, ListHeight - 16));
        // Mask cuts to the shape of a graphic on the same object, so this faint background is
        // needed for clipping as well as for looks.
        Picture(view, null, Color.FromBytes(0, 0, 0, 60));
        view.gameObject.AddComponent<Mask>();
        var content = Place(view, "Rows", TopLeft, Vector2.Zero, new Vector2(ColumnWidth - 16, 0));
        // Stretching the anchors across the view makes sizeDelta an amount added to the view's
        // width. It is reset to 0 for that reason: the 588 given above would make the content 1176
        // wide.
        content.anchorMax = new Vector2(1f, 1f);
        content.sizeDelta = new Vector2(0, 0);
        // With the pivot at the top edge, added rows make the content grow downward and the first
        // row stays in place.
        content.pivot = new Vector2(0.5f, 1f);
        var layout = content.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(4, 4, 4, 4);
        layout.spacing = 3f;
        layout.childControlWidth = true;
        layout.childForceExpandHeight = false;
        // Sets the content's height from its rows, which gives the scroll its range. With rows 40
        // high, nine need 8 + 360 + 24 = 392 and fit the 404 of the view; a tenth makes 435 and
        // scrolls.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = view;
        scroll.scrollSensitivity = RowHeight * 1.5f;
        return (scroll, content);
    }

    /// <summary>
    /// Makes the pattern for one row. PlayerStatsSetterScript gets references to the row's parts,
    /// so filling a row needs no search by name.
    /// </summary>
    private static GameObject RowTemplate(string caption)
    {
        var row = GameObject.CreateTemplate(caption + " Row");
        var rt = RectTransform.Of(row);
        rt.anchorMin = rt.anchorMax = rt.pivot = TopLeft;
        // 604 - 24 = 580 is the view's 588 less the layout's padding of 4 on each side.
        rt.sizeDelta = new Vector2(ColumnWidth - 24, RowHeight);
        Panel(rt, Color.FromBytes(255, 255, 255, 14), 8);
        var setter = row.AddComponent<PlayerStatsSetterScript>();
        // The tints are added in place order, matching the medals below, so one index picks both
        // for a row. They are made before the texts so that they lie behind them.
        for (var i = 0; i < 3; i++)
        {
            var flair = Panel(Fill(rt, "Flair " + (i + 1)), MedalColors[i] with { a = 0.22f }, 8);
            flair.raycastTarget = false;
            setter.flairs.Add(flair.gameObject);
        }
        var self = Panel(Place(rt, "Self", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(6, RowHeight - 8)), Palette.Accent, 3);
        self.raycastTarget = false;
        setter.self = self.gameObject;
        // A medal's centre falls at 26 + 16 = 42, the same as the place number's at 8 + 34, so a
        // medal sits where the number would be.
        for (var i = 0; i < 3; i++) setter.icons.Add(Medal(rt, "Medal " + (i + 1), i, new Vector2(26, 0), 32, new Vector2(0, 0.5f)).gameObject);
        setter.playerIDText = Label(Place(rt, "Place", new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(68, RowHeight)), "", 20, Palette.Text, bold: true);
        setter.playerFlagImage = Picture(Place(rt, "Flag", new Vector2(0, 0.5f), new Vector2(88, 0), new Vector2(42, 28)), null, Color.white);
        setter.playerNameText = Label(Place(rt, "Name", new Vector2(0, 0.5f), new Vector2(142, 0), new Vector2(300, RowHeight)), "", 20, Palette.Text, TextAnchor.MiddleLeft).ShrinkToFit();
        setter.playerKillText = Label(Place(rt, "Count", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(120, RowHeight)), "", 20, Palette.Accent, TextAnchor.MiddleRight);
        return row;
    }

    /// <summary>
    /// Used for the large badge in the player's block and for the small medal in a row. The index
    /// counts from 0, and the medal is returned hidden.
    /// </summary>
    private static RectTransform Medal(RectTransform parent, string name, int index, Vector2 position, float size, Vector2 anchor)
    {
        var medal = Place(parent, name, anchor, position, new Vector2(size, size));
        Picture(medal, SpriteArt.Disc(), MedalColors[index]).raycastTarget = false;
        // The cast drops the fraction: size 64 gives font size 35, and size 32 gives 17.
        Label(Fill(medal, "Number"), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), (int)(size * 0.55f), Palette.TextDark, bold: true);
        medal.gameObject.SetActive(false);
        return medal;
    }

    /// <summary>Empty rows and a caption in the list's place while its records are on their way.</summary>
    private static GameObject Loading(RectTransform column, string caption)
    {
        var loading = Card(column, "Loading", TopLeft, new Vector2(0, -116), new Vector2(ColumnWidth, ListHeight + 24));
        Label(Place(loading, "Caption", Top, new Vector2(0, -12), new Vector2(400, 30)), "LOADING " + caption + "…", 20, Palette.TextDim);
        // This area has no mask or scroll, so the rows have to fit: eight rows of 40 with seven
        // gaps of 6 take 362 of the 380 available, while a ninth would need 408.
        var rows = Place(loading, "Rows", TopLeft, new Vector2(12, -52), new Vector2(ColumnWidth - 24, ListHeight - 40));
        var layout = rows.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = 6f;
        layout.childControlWidth = true;
        layout.childForceExpandHeight = false;
        var skeleton = GameObject.CreateTemplate("Loading Row");
        var skeletonRect = RectTransform.Of(skeleton);
        skeletonRect.anchorMin = skeletonRect.anchorMax = skeletonRect.pivot = TopLeft;
        Panel(skeletonRect, Color.FromBytes(255, 255, 255, 10), 8);
        skeletonRect.sizeDelta = new Vector2(ColumnWidth - 24, RowHeight);
        // The filler receives the container, the row pattern and the count, so the number of
        // placeholder rows is set here and not by the leaderboard's records.
        var filler = loading.gameObject.AddComponent<GameRankingHandlerScript>();
        filler.scrollContent = rows.gameObject;
        filler.scrollItemTemplate = skeleton;
        filler.count = 8;
        return loading.gameObject;
    }
}
