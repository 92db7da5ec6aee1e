/*
 * Lays out the home panel and returns it together with its play button. Clicks go mostly to
 * methods of the menu handler, and the labels, pictures and hints that change at run time are
 * stored in that handler's fields, so the build has to finish before the handler uses them. The
 * tutorial guidance has a handler of its own, which receives both the normal buttons and the ones
 * that take their place. Hints and tutorial widgets start hidden.
 */
using System.Numerics;
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Content.Avatars;
using OutpostStrike.Game.Content.Flags;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Kits.DailyRewards;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The home panel: the player's badge and coins, the main actions on the left, links at the bottom.</summary>
public static class HomePanel
{
    /// <summary>
    /// Made on first use and then shared, since the gradient does not depend on the panel.
    /// </summary>
    private static readonly Lazy<Sprite> Shade = new(HorizontalShade);

    public static (RectTransform Panel, Button Play) Build(Component canvas, MMHandler mm)
    {
        var home = Fill(canvas, "Home");
        var shade = Place(home, "Shade", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(520, 720));
        // Anchors at the bottom and top of the left edge stretch the strip with the panel. Along a
        // stretched axis sizeDelta is added to the parent's size, so a height of 0 means the full
        // height and replaces the 720 passed to Place.
        shade.anchorMin = new Vector2(0, 0);
        shade.anchorMax = new Vector2(0, 1);
        shade.sizeDelta = new Vector2(520, 0);
        Picture(shade, Shade.Value, Color.white).raycastTarget = false;

        Badge(home, mm);
        Coins(home, mm);

        var play = MenuButton(home, "Play", "PLAY", TopLeft, new Vector2(40, -232), new Vector2(380, 96), mm.OnBtnPlayClick, primary: true, fontSize: 44);
        var column = new (string Name, string Caption, Action Click)[]
        {
            ("Store", "WEAPON STORE", mm.BtnOnStoreClick),
            ("Profile", "PROFILE", mm.BtnOnPlayerProfileIconClick),
            ("Leaderboards", "LEADERBOARDS", mm.BtnOnRankClick),
            ("Settings", "SETTINGS", mm.BtnOnSettingClick),
        };
        var buttons = new Button[column.Length];
        // The rows start at y = -346, -420, -494 and -568. The last one ends at -630, 12 above the
        // daily rewards button at -642, so a fifth entry would run into that button.
        for (var i = 0; i < column.Length; i++)
            buttons[i] = MenuButton(home, column[i].Name, column[i].Caption, TopLeft, new Vector2(40, -346 - i * 74), new Vector2(380, 62), column[i].Click);

        TeamHint(home, mm);
        // The store has to stay first in the column above, because buttons[0] is handed over as
        // the button that the tutorial skip replaces.
        Guidance(home, mm, play, buttons[0]);

        var links = new (string Name, string Caption, Action Click, bool Primary)[]
        {
            ("Free Coins", "FREE COINS", mm.BtnOnFreeCoinsClick, true),
            ("Rate Us", "RATE US", mm.BtnOnRateUSClick, false),
            ("More Games", "MORE GAMES", mm.BtnOnMoreGameClick, false),
            ("Quit", "QUIT", mm.BtnOnQuit, false),
        };
        for (var i = 0; i < links.Length; i++)
        {
            // Counts inward from the right edge while keeping the table's order: with four links
            // the first gets x = -24 - 3 * 190 = -594 and the last gets -24. The step of 190
            // leaves 12 between buttons 178 wide.
            var x = -24 - (links.Length - 1 - i) * 190;
            var button = MenuButton(home, links[i].Name, links[i].Caption, BottomRight, new Vector2(x, 24), new Vector2(178, 52), links[i].Click, links[i].Primary, 20);
            // Both special cases match the Name strings of the table above, so a rename there must
            // be repeated here, or the quit colour and the ad badge are lost without an error.
            if (links[i].Name == "Quit") button.gameObject.GetComponent<Image>()!.color = Palette.Panel;
            if (links[i].Name == "Free Coins") OtherPanels.AdBadge(button, new Vector2(10, 10));
        }
        return (home, play);
    }

    public const string GuidanceText = "NEW HERE?\nSTART WITH THE TUTORIAL";

    /// <summary>
    /// What a new player sees until the demo mission starts: the tutorial battle in the play
    /// button's place, a pointer at it and a skip in the store's, play and the store put away meanwhile.
    /// </summary>
    private static void Guidance(RectTransform home, MMHandler mm, Button play, Button store)
    {
        // Has the same position and size as PLAY, and the skip button below matches the store
        // button in the same way. Only one of each pair should be active at a time, or they cover
        // each other.
        var tutorial = MenuButton(home, "Tutorial", "TUTORIAL", TopLeft, new Vector2(40, -232), new Vector2(380, 96), mm.BtnOnDemoEnvSelection, primary: true, fontSize: 40);
        tutorial.gameObject.SetActive(false);
        var pointer = Place(home, "Tutorial Pointer", TopLeft, new Vector2(436, -232), new Vector2(300, 96));
        Panel(pointer, Palette.Accent, 14);
        Label(Fill(pointer, "Text", 8), "◀ " + GuidanceText, 22, Palette.TextDark, bold: true).ShrinkToFit(12);
        pointer.gameObject.SetActive(false);
        // Sits on the home panel and not on one of the buttons it switches, so hiding a button
        // does not deactivate it. It is created before the skip button, whose click is bound to
        // one of its methods.
        var handler = home.gameObject.AddComponent<MMTutorialHandlerScript>();
        var skip = MenuButton(home, "Skip Tutorial", "SKIP TUTORIAL", TopLeft, new Vector2(40, -346), new Vector2(380, 62), handler.OnSkipClick);
        skip.gameObject.SetActive(false);
        handler.mm = mm;
        // The next two field names are easy to mix up: btnBattleTutorial takes the pointer panel,
        // and btnTutorialBattle takes the tutorial button itself.
        handler.btnBattleTutorial = pointer.gameObject;
        handler.btnTutorialBattle = tutorial.gameObject;
        handler.btnOrgBattle = play.gameObject;
        handler.btnStore = store.gameObject;
        handler.btnSkip = skip.gameObject;
    }

    /// <summary>Below the main actions: opens the daily rewards window at any time.</summary>
    public static void DailyButton(RectTransform home, DailyRewardsWindow window) =>
        MenuButton(home, "Daily Rewards", "DAILY REWARDS", TopLeft, new Vector2(40, -642), new Vector2(380, 54), window.Open, fontSize: 22);

    /// <summary>
    /// Builds the badge in the top left corner and hands its changeable parts to mm. The name and
    /// flag start empty and the two counters start at 0.
    /// </summary>
    private static void Badge(RectTransform home, MMHandler mm)
    {
        var badge = Place(home, "Badge", TopLeft, new Vector2(24, HeaderY), new Vector2(420, 128));
        Panel(badge, Palette.Panel, 16);
        var avatarFrame = Place(badge, "Avatar", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(104, 104));
        Picture(avatarFrame, SpriteArt.Disc(128), Palette.Accent);
        // The disc carries the button, and the icon laid over it ignores raycasts, so clicks land
        // on the disc.
        var avatarButton = avatarFrame.gameObject.AddComponent<Button>();
        avatarButton.onClick.AddListener(mm.BtnOnPlayerProfileIconClick);
        mm.playerMIcon = Picture(Fill(avatarFrame, "Icon", 4), AvatarIcons.Sprite(AvatarIcons.FirstRunIcon), Color.white);
        mm.playerMIcon.raycastTarget = false;
        mm.playerIcons = AvatarIcons.Sprites();

        mm.playerNameTag = Label(Place(badge, "Name", TopLeft, new Vector2(134, -14), new Vector2(220, 36)), "", 26, Palette.Text, TextAnchor.MiddleLeft).ShrinkToFit();
        mm.selectedPlayerFlag = Picture(Place(badge, "Flag", TopRight, new Vector2(-16, -18), new Vector2(48, 32)), null, Color.white);
        mm.selectedPlayerFlag.raycastTarget = false;
        mm.flagsSprites = CountryFlags.Sprites();

        mm.playerKills = Stat(badge, "Kills", "KILLS", new Vector2(134, -60));
        mm.playerHeadshots = Stat(badge, "Headshots", "HEADSHOTS", new Vector2(276, -60));

        var arrow = Place(home, "Profile Hint", TopLeft, new Vector2(452, HeaderY - 36), new Vector2(300, 56));
        Panel(arrow, Palette.Accent, 12);
        Label(Fill(arrow, "Text", 8), "◀  Set up your profile", 22, Palette.TextDark);
        // Hidden here and reachable through mm.arrow, which is the only reference kept to it.
        arrow.gameObject.SetActive(false);
        mm.arrow = arrow.gameObject;
    }

    /// <summary>
    /// Returns just the value label, because that is the part the caller keeps for updates; the
    /// caption is fixed once built.
    /// </summary>
    private static Text Stat(RectTransform badge, string name, string caption, Vector2 position)
    {
        var box = Place(badge, name, TopLeft, position, new Vector2(132, 54));
        Panel(box, Palette.PanelLight, 10);
        Label(Place(box, "Caption", Top, new Vector2(0, -4), new Vector2(124, 18)), caption, 14, Palette.TextDim);
        return Label(Place(box, "Value", Bottom, new Vector2(0, 4), new Vector2(124, 30)), "0", 24, Palette.Text);
    }

    private static void Coins(RectTransform home, MMHandler mm)
    {
        var coins = Place(home, "Coins", TopRight, new Vector2(-24, HeaderY), new Vector2(280, 60));
        Panel(coins, Palette.Panel, 16);
        Picture(Place(coins, "Coin", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(38, 38)), SpriteArt.Disc(), Palette.Accent).raycastTarget = false;
        // Uses the same rectangle as the disc and is added after it, so the sign lies on top of
        // the coin.
        Label(Place(coins, "Mark", new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(38, 38)), "$", 24, Palette.TextDark);
        mm.coinsCounter = Label(Place(coins, "Amount", new Vector2(0, 0.5f), new Vector2(60, 0), new Vector2(150, 44)), "0", 30, Palette.Text, TextAnchor.MiddleLeft).ShrinkToFit();
        // The same label is given to both mm and this component, so a change to how the amount is
        // shown has to take both into account.
        coins.gameObject.AddComponent<cashhandle>().Cash = mm.coinsCounter;
        Button(coins, "Add Coins", "+", new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(46, 46), mm.BtnOnFreeCoinsClick, fontSize: 26);
    }

    /// <summary>
    /// Builds the hint hidden and stores it in mm.multiModeT. It shares the corner at (436, -232)
    /// with the tutorial pointer, so the two overlap if both are active.
    /// </summary>
    private static void TeamHint(RectTransform home, MMHandler mm)
    {
        var hint = Place(home, "Team Hint", TopLeft, new Vector2(436, -232), new Vector2(330, 96));
        Panel(hint, Palette.Panel, 14);
        Frame(hint, "Edge", Palette.Accent, 2);
        Label(Place(hint, "Title", TopLeft, new Vector2(16, -10), new Vector2(300, 30)), "TEAM MATCH READY", 20, Palette.Accent, TextAnchor.MiddleLeft);
        Label(Place(hint, "Body", TopLeft, new Vector2(16, -40), new Vector2(300, 48)), "You can afford a 4 v 4 squad battle. Press PLAY and pick Team Match.", 16, Palette.Text, TextAnchor.UpperLeft);
        // The button is on the hint itself, so a click on its panel dismisses it. That only hides
        // the object, which can be shown again later.
        var close = hint.gameObject.AddComponent<Button>();
        close.onClick.AddListener(() => hint.gameObject.SetActive(false));
        hint.gameObject.SetActive(false);
        mm.multiModeT = hint.gameObject;
    }

    /// <summary>Dark on the left, clear on the right, so the menu reads over the backdrop.</summary>
    private static Sprite HorizontalShade()
    {
        // One row of pixels is enough because the colour changes only from left to right; the
        // picture is stretched over the strip's height.
        const int width = 64;
        var pixels = new byte[width * 4];
        for (var x = 0; x < width; x++)
        {
            // Dividing by width - 1 lets the last column reach exactly 0, so the strip ends
            // without a visible edge.
            var a = 1f - x / (width - 1f);
            pixels[x * 4] = 10;
            pixels[x * 4 + 1] = 14;
            pixels[x * 4 + 2] = 20;
            // Squaring makes the shade fade faster than a straight line: alpha is 200 at x = 0, 88
            // at x = 21 (a = 2/3) and 0 at x = 63.
            pixels[x * 4 + 3] = (byte)(a * a * 200f);
        }
        return new Sprite("home-shade", width, 1, pixels);
    }
}
