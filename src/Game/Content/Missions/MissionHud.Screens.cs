/*
 * Builds the full-screen cards of a mission: pause with its settings and key bindings, mission
 * complete, mission failed, and the loading screen. Card makes the shared frame and returns it
 * hidden; Stats and ActionRow fill it with result rows and a centred row of buttons. The builders
 * store handlers and labels in properties and on Manager, which receives most button clicks.
 * BuildScreens relies on earlier builders: the complete card reads Links from BuildStatus, and the
 * inventory needs the group made by BuildControls.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Missions;
using OutpostStrike.Game.Saves;
using OutpostStrike.Game.Settings;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Missions;

public sealed partial class MissionHud
{
    private static readonly Vector2 CardSize = new(640f, 520f);

    private void BuildScreens()
    {
        Manager.rateUsLink = MainMenuScene.RateUsLink + MMHandler.PackageIdentifier;
        // The adding order fixes each screen's index in the list: pause 0, complete 1, failed 2.
        // Code that picks a screen by index depends on it, so a new screen belongs at the end.
        Manager.Screens.Add(BuildPause());
        Manager.Screens.Add(BuildComplete());
        Manager.Screens.Add(BuildFailed());
        BuildInventory();
    }

    private GameObject BuildPause()
    {
        var (screen, card) = Card("Pause", "PAUSED", Palette.Accent, new Vector2(640f, 580f));
        // The sliders start from the saved values as they are when the HUD is built. Music and
        // effects run from 0 to 1, sensitivity from 1 to 8.
        MusicSlider = MenuKit.SliderRow(card, "Music", "Music", new Vector2(60f, -120f), 520f, 0f, 1f, SavedGame.Music);
        EffectsSlider = MenuKit.SliderRow(card, "Effects", "Effects", new Vector2(60f, -180f), 520f, 0f, 1f, SavedGame.Sound);
        // Narrower than the rows above to make room for the readout: the row starts at 60 and is
        // 430 wide, so it ends at 490, where the number begins.
        var sensitivity = MenuKit.SliderRow(card, "Sensitivity", "Sensitivity", new Vector2(60f, -240f), 430f, 1f, 8f, SavedGame.Sensitivity);
        SettingsCards.Readout(card, "Sensitivity Value", sensitivity, new Vector2(490f, -240f), "0.0");
        // Attached after the slider has received its saved value, so that first assignment does
        // not reach ToSetSensitivity. The new value is not used; the manager gets the slider
        // itself.
        sensitivity.onValueChanged.AddListener(_ => Manager.ToSetSensitivity(sensitivity));
        Manager.sensitivityHandler = sensitivity;
        SettingsCards.FieldOfViewRow(card, screen.AddComponent<SettingsControls>(), new Vector2(60f, -300f), 520f);
        UiBuilder.Button(card, "Resume", "RESUME", Bottom, new Vector2(0f, 120f), new Vector2(300f, 70f), Manager.BtnOnResumeClick, fontSize: 30);
        // Built once, right after the pause card, so it is a later child of the canvas and lies
        // over it. The CONTROLS button only switches it on.
        var controls = BuildPauseControls();
        ActionRow(card, ("Controls", "CONTROLS", () => controls.SetActive(true)), ("Menu", "MENU", () => Manager.BtnOnMainClick(MainMenuScene.Name)),
            ("Restart", "RESTART", Manager.BtnOnRestartClick));
        return screen;
    }

    /// <summary>The key bindings over the pause screen; Back or Escape returns to it.</summary>
    private GameObject BuildPauseControls()
    {
        var screen = Fill(Canvas, "Pause Controls");
        screen.gameObject.AddComponent<Image>().color = new Color(0.02f, 0.03f, 0.05f, 0.97f);
        var page = KeyBindingsCard.Build(screen, "Key Bindings", Center, new Vector2(0f, 30f));
        var back = UiBuilder.Button(screen, "Back", "BACK", Bottom, new Vector2(0f, 20f), new Vector2(240f, 60f), () => screen.gameObject.SetActive(false),
            Palette.PanelLight, 24);
        // Lets Escape press this button, so the key closes the bindings and returns to the pause
        // card.
        back.isBackButton = true;
        KeyBindingsCard.Cover(screen, page);
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }

    private GameObject BuildComplete()
    {
        // The caller gets the hidden screen object, and the handler sits on that same object, so
        // it is active only while the card is shown.
        var (screen, card) = Card("Mission Complete", "MISSION COMPLETE", Palette.Positive, CardSize);
        Complete = screen.AddComponent<MissionCompleteHandlerScript>();
        (Complete.TimeTag, Complete.totalKillTM, Complete.headshotTM, Complete.achievedCoinsTM) = Stats(card);
        var reward = Place(card, "Reward", Top, new Vector2(0f, -372f), new Vector2(360f, 56f));
        Panel(reward, Palette.PanelLight, 14);
        Complete.iconImage = Picture(Place(reward, "Icon", new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(40f, 40f)), SpriteArt.Disc(64), Palette.Accent);
        Complete.rewardeditemText = Label(Place(reward, "Caption", Center, new Vector2(24f, 0f), new Vector2(280f, 50f)), "", 24, Palette.Text, bold: true);
        Complete.RewardedScreen = reward.gameObject;
        // Grenade takes index 0 and health kit index 1; the type numbers below use the same two
        // values.
        Complete.icons.Add(MissionArt.GrenadeIcon);
        Complete.icons.Add(MissionArt.HealthKitIcon);
        // Parallel lists of five: 2 goes with type 0, 5 with 1, 9 with 0, 14 with 1 and 19 with 0.
        // Adding a level to one list requires an entry at the same position in the other.
        Complete.rewardedLevelCount.AddRange([2, 5, 9, 14, 19]);
        Complete.rewardType.AddRange([0, 1, 0, 1, 0]);
        reward.gameObject.SetActive(false);
        var buttons = ActionRow(card, ("Menu", "MENU", () => Manager.BtnOnMainClick(MainMenuScene.Name)), ("Restart", "RESTART", Manager.BtnOnRestartClick),
            ("Next", "NEXT", Manager.BtnOnNextClick));
        // Index 2 is NEXT because it is the third action passed above; reordering the row would
        // hand the handler a different button.
        Complete.btnNext = buttons[2].gameObject;
        // Links is assigned at the end of BuildStatus, so the status must be built before this
        // card.
        Complete.healthBar = Links.HealthBar;
        RateUs(card);
        return screen;
    }

    private GameObject BuildFailed()
    {
        var (screen, card) = Card("Mission Failed", "MISSION FAILED", Palette.Negative, CardSize);
        Failed = screen.AddComponent<MissionFailedHandlerScript>();
        (Failed.timerTag, Failed.totalKillTM, Failed.headshotTM, Failed.achievedCoinsTM) = Stats(card);
        Label(Place(card, "Hint", Top, new Vector2(0f, -380f), new Vector2(560f, 40f)), "Coins for every kill are yours to keep.", 20, Palette.TextDim);
        ActionRow(card, ("Menu", "MENU", () => Manager.BtnOnMainClick(MainMenuScene.Name)), ("Restart", "RETRY", Manager.BtnOnRestartClick));
        RateUs(card);
        return screen;
    }

    /// <summary>A small Rate Us button just under a result card, out of the way of the card's own buttons.</summary>
    private void RateUs(RectTransform card) =>
        UiBuilder.Button(card, "Rate Us", "RATE US", Bottom, new Vector2(0f, -64f), new Vector2(220f, 48f), Manager.BtnOnRateUSClick, Palette.PanelLight, 20);

    /// <summary>
    /// Makes a dimmed full-screen object with a titled card in its middle. Callers put components
    /// on the screen and contents on the card. The title strip is as wide as the card and 92 high,
    /// so contents have to start below that.
    /// </summary>
    private (GameObject Screen, RectTransform Card) Card(string name, string title, Color strip, Vector2 size)
    {
        var screen = Fill(Canvas, name);
        screen.gameObject.AddComponent<Image>().color = new Color(0.02f, 0.03f, 0.05f, 0.72f);
        var card = Place(screen, "Card", Center, Vector2.Zero, size);
        Panel(card, Palette.Panel, 22);
        var head = Place(card, "Title Strip", Top, Vector2.Zero, new Vector2(size.X, 92f));
        Panel(head, strip, 22);
        Label(Fill(head, "Title", 6), title, 44, Palette.Text, bold: true);
        screen.gameObject.SetActive(false);
        return (screen.gameObject, card);
    }

    /// <summary>Time, kills, headshots and coins, one row each.</summary>
    private static (Text Time, Text Kills, Text Headshots, Text Coins) Stats(RectTransform card)
    {
        // The four labels have the same type and the callers unpack them by position, so swapping
        // two here would compile and show values under the wrong captions.
        var time = Row(card, 0, "MISSION TIME", "0 : 0", Palette.Text);
        var kills = Row(card, 1, "KILLS", "0", Palette.Text);
        var heads = Row(card, 2, "HEADSHOTS", "0", Palette.Text);
        var coins = Row(card, 3, "COINS EARNED", "0", Palette.Accent);
        // Row returns the value label, so the row itself is its parent. The label is 160 wide and
        // ends 20 from the right edge, reaching -180; the coin at -188 stands 8 to its left.
        Picture(Place(coins.transform.parent!.GetComponent<RectTransform>()!, "Coin", new Vector2(1f, 0.5f), new Vector2(-188f, 0f), new Vector2(30f, 30f)),
            SpriteArt.Disc(64), Palette.Accent);
        return (time, kills, heads, coins);
    }

    /// <summary>
    /// Adds one striped line, 62 below the previous one, and returns only the value label, the part
    /// that changes later. Row 0 starts at -116 and row 3 at -302, ending at -354, which is why
    /// extra contents begin at about -372.
    /// </summary>
    private static Text Row(RectTransform card, int index, string caption, string value, Color valueColor)
    {
        var row = Place(card, caption, Top, new Vector2(0f, -116f - index * 62f), new Vector2(540f, 52f));
        Panel(row, index % 2 == 0 ? Palette.PanelLight : new Color(1f, 1f, 1f, 0.04f), 12);
        Label(Place(row, "Caption", new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(300f, 50f)), caption, 22, Palette.TextDim, TextAnchor.MiddleLeft, bold: true);
        return Label(Place(row, "Value", new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(160f, 50f)), value, 30, valueColor, TextAnchor.MiddleRight, bold: true);
    }

    /// <summary>
    /// Lays the buttons out side by side, centred on the card, and returns them in the order of the
    /// actions.
    /// </summary>
    private static Button[] ActionRow(RectTransform card, params (string Name, string Caption, Action Click)[] actions)
    {
        const float width = 170f;
        const float gap = 20f;
        // Three actions take 3 * 170 + 2 * 20 = 550, which puts the button centres at -190, 0 and
        // 190; two take 360, with centres at -95 and 95.
        var total = actions.Length * width + (actions.Length - 1) * gap;
        var buttons = new Button[actions.Length];
        for (var i = 0; i < actions.Length; i++)
        {
            var x = -total / 2f + width / 2f + i * (width + gap);
            // The last action passes no colour and so gets the button's default look, which sets
            // it apart from the lighter others. Put the main action last.
            var last = i == actions.Length - 1;
            buttons[i] = UiBuilder.Button(card, actions[i].Name, actions[i].Caption, Bottom, new Vector2(x, 30f), new Vector2(width, 64f), actions[i].Click,
                last ? null : Palette.PanelLight, 26);
        }
        return buttons;
    }

    private void BuildLoading()
    {
        var screen = Fill(Canvas, "Loading");
        // Full alpha, unlike the other screens, so nothing of the level shows through while
        // loading.
        screen.gameObject.AddComponent<Image>().color = new Color(0.04f, 0.06f, 0.09f, 1f);
        Label(Place(screen, "Caption", Center, new Vector2(0f, 60f), new Vector2(600f, 60f)), "LOADING", 44, Palette.Text, bold: true);
        Manager.progressionBar = Bar(screen, "Bar", Center, new Vector2(0f, -10f), new Vector2(640f, 26f), Palette.Accent);
        Manager.loadingScreen = screen.gameObject;
        screen.gameObject.SetActive(false);
    }
}
