/*
 * Creates the rewards component with its prizes and save keys, then a hidden window wired to it,
 * and returns the window for the menu to open. The components sit on the canvas object and not on
 * the overlay, so hiding the overlay does not deactivate them. The day cells are appended to
 * parallel lists on the window, where entry n of each list belongs to day n + 1.
 */
using System.Globalization;
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Kits.DailyRewards;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Saves;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The daily supply drop: the seven prizes, the rewards window over the menu, and the game's grant of each day.</summary>
public static class DailyRewardsPanel
{
    private const float CellWidth = 142f;

    /// <summary>The week's prizes; the weapons' amounts are paid in coins to a player who owns them already.</summary>
    public static List<DailyReward> Prizes() =>
    [
        new("COINS", 500, RewardArt.Coins(1)),
        new("COINS", 1000, RewardArt.Coins(2)),
        new("CQ16 RIFLE", 2500, RewardArt.Rifle("CQ16")),
        new("GRENADES", 10, RewardArt.Grenades()),
        new("THUMPER LAUNCHER", 4000, RewardArt.Launcher()),
        new("HEALTH KITS", 5, RewardArt.HealthKits()),
        new("COINS", 5000, RewardArt.Coins(3)),
    ];

    /// <summary>Builds the window (hidden) and returns its component, which the menu opens.</summary>
    public static DailyRewardsWindow Build(Component canvas)
    {
        var rewards = canvas.gameObject.AddComponent<DailyRewards>();
        rewards.rewards.AddRange(Prizes());
        rewards.lastDayKey = SaveKeys.DailyRewardDay;
        rewards.lastDateKey = SaveKeys.DailyRewardDate;

        var overlay = Fill(canvas, "Daily Rewards");
        Picture(overlay, null, Palette.Shade);
        var window = canvas.gameObject.AddComponent<DailyRewardsWindow>();
        window.rewards = rewards;
        window.window = overlay.gameObject;

        var card = Card(overlay, "Window", Center, new Vector2(0, -10), new Vector2(1120, 520), "DAILY SUPPLY DROP");
        // Days count from 1 and have to be built in rising order, since Cell appends to the
        // window's lists without giving an index.
        for (var day = 1; day <= DailyRewards.Days; day++) Cell(card, window, day);
        window.statusText = Label(Place(card, "Status", Bottom, new Vector2(0, 112), new Vector2(1000, 36)), "", 24, Palette.Text);
        window.claimButton = MenuButton(card, "Claim", "CLAIM", Bottom, new Vector2(0, 24), new Vector2(280, 66), window.OnClaimClick, primary: true, fontSize: 30);
        var close = Button(card, "Close", "X", TopRight, new Vector2(-14, -10), new Vector2(44, 40), window.Close, Palette.PanelLight, 24);
        // X and CLOSE both call window.Close, but only X is marked as the back button.
        close.isBackButton = true;
        MenuButton(card, "Later", "CLOSE", BottomRight, new Vector2(-24, 30), new Vector2(160, 54), window.Close, fontSize: 22);

        canvas.gameObject.AddComponent<IntegrationDailyRewards>().window = window;
        overlay.gameObject.SetActive(false);
        return window;
    }

    private static void Cell(RectTransform card, DailyRewardsWindow window, int day)
    {
        // Seven cells of 142 with gaps of 10 take 1054, which leaves 33 on either side of the 1120
        // wide card. Day 7 starts at 33 + 6 * 152 = 945.
        var x = 33 + (day - 1) * (CellWidth + 10);
        var cell = Place(card, "Day " + day.ToString(CultureInfo.InvariantCulture), TopLeft, new Vector2(x, -70), new Vector2(CellWidth, 220));
        Panel(cell, Palette.PanelLight, 12);
        var today = Frame(cell, "Today", Palette.Accent, 4);
        window.dayToday.Add(today.gameObject);
        Label(Place(cell, "Day", Top, new Vector2(0, -10), new Vector2(CellWidth, 30)), "DAY " + day.ToString(CultureInfo.InvariantCulture), 22, Palette.Accent, bold: true);
        // Made without a sprite, as the caption below is made without text; the window reaches
        // both through its lists, so a cell's contents can change without rebuilding it.
        window.dayPictures.Add(Picture(Place(cell, "Picture", Top, new Vector2(0, -50), new Vector2(120, 80)), null, Color.white));
        var caption = Label(Place(cell, "Caption", Top, new Vector2(0, -140), new Vector2(CellWidth - 12, 60)), "", 18, Palette.Text);
        window.dayCaptions.Add(caption);
        var claimed = Fill(cell, "Claimed");
        // Added after the picture and caption so that it covers them; alpha 200 of 255 still lets
        // them show through.
        Panel(claimed, Color.FromBytes(10, 14, 20, 200), 12).raycastTarget = false;
        Label(Place(claimed, "Mark", Bottom, new Vector2(0, 20), new Vector2(CellWidth, 30)), "CLAIMED", 20, Palette.Positive, bold: true);
        window.dayClaimed.Add(claimed.gameObject);
    }
}
