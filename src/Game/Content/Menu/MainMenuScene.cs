/*
 * Assembles the whole main menu scene in code. Build first makes the lasting objects and the
 * backdrop, then a canvas with an MMHandler that the panel builders receive for their button
 * actions. The panels go into mm.screen in a fixed order, and only the first is left active. Later
 * steps add the loading covers and overlays, whose sibling order decides what is drawn on top, and
 * hand the panels' main buttons to the keyboard component.
 */
using System.Numerics;
using OutpostStrike.Game.Audio;
using OutpostStrike.Game.Content.Shell;
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Menu;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Menu.MenuKit;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>
/// The main menu scene "MM": its lasting objects, the outpost backdrop, the logo and the ten panels
/// in the order of the menu's screen index, with the loading covers between them.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MM";
    public const int Environments = 7;
    public const string RateUsLink = "https://store.outpost-strike.example/app?id=";
    public const string MoreGamesLink = "https://outpost-strike.example/games";
    public const string PolicyLink = "https://outpost-strike.example/privacy";

    public static void Build()
    {
        // Runs before the sound lookup below, so that when no instance is registered the search
        // can still find the facade this call has just made.
        BuildLasting();
        MenuBackdrop.Build();
        new GameObject("MM Tutorial").AddComponent<MMTutorial>();
        // A menu loaded again drives the lasting sound facade, not the copy it has just built.
        var sound = SoundHandlerScript.Insatnce ?? EngineObject.FindObjectOfType<SoundHandlerScript>(includeInactive: true);

        var canvas = Canvas("Menu Canvas");
        var mm = canvas.gameObject.AddComponent<MMHandler>();
        mm.rateUsLink = RateUsLink;
        mm.moreGameLink = MoreGamesLink;
        mm.logo = Logo(canvas).gameObject;

        var (home, play) = HomePanel.Build(canvas, mm);
        WelcomeCard.Build(home, mm);
        var (modes, modeContinue) = ModePanel.Build(canvas, mm);
        // Built ahead of the level panel, which takes the cover and its bar as arguments. The
        // cover is asked for with a bar, and the Bar! below relies on that.
        var levelCover = OtherPanels.Cover(canvas, "Mission Loading", "DEPLOYING…", withBar: true);
        var (levels, levelPlay, _) = LevelPanel.Build(canvas, mm, levelCover.Cover.gameObject, levelCover.Bar!);
        // With no sound facade at all, both sources are passed as null.
        var settings = SettingsPanel.Build(canvas, mm, sound?.bgSource, sound?.otherSource);
        var (loadout, deploy) = LoadoutPanel.Build(canvas, mm);
        // Comes before the profile because ProfilePanel.Build takes the country panel as an
        // argument.
        var country = CountryPanel.Build(canvas);
        var profile = ProfilePanel.Build(canvas, mm, country);
        var freeCoins = OtherPanels.FreeCoins(canvas, mm);
        var (arenas, arenaPlay) = ArenaPanel.Build(canvas, mm);
        var (lineUp, lineUpStart) = LineUpPanel.Build(canvas, mm);
        var ranks = RanksPanel.Build(canvas, mm);
        // The position in this list is the screen index: home is 0, loadout 4, line-up 8 and ranks
        // 9. Inserting or reordering a panel changes what each later index opens.
        mm.screen.AddRange([home.gameObject, modes.gameObject, levels.gameObject, settings.gameObject, loadout.gameObject,
            profile.gameObject, freeCoins.gameObject, arenas.gameObject, lineUp.gameObject, ranks.gameObject]);
        // Starts at 1 so that home, index 0, stays visible. A panel switched off here gets its
        // OnEnable when it is opened, which is how the loadout card refreshes itself.
        for (var i = 1; i < mm.screen.Count; i++) mm.screen[i].SetActive(false);

        // The order matters here too: entry 0 leads to the levels and entry 1 to the arenas.
        mm.FakeLoadingsToload.Add(FakeLoading(canvas, "Solo Loading", "BRIEFING THE SQUAD…", levels.gameObject));
        mm.FakeLoadingsToload.Add(FakeLoading(canvas, "Team Loading", "FORMING THE TEAMS…", arenas.gameObject));
        // The country and language panels sit over the profile; covers come last so they sit over every panel.
        country.transform.SetAsLastSibling();
        mm.languageSelectionScreen = LanguagePanel.Build(canvas, mm);
        var daily = DailyRewardsPanel.Build(canvas);
        HomePanel.DailyButton(home, daily);
        // The cover was created before most panels, so it has to be moved to the end to be drawn
        // over them.
        levelCover.Cover.transform.SetAsLastSibling();
        mm.loadingScreen = OtherPanels.Cover(canvas, "Loading", "LOADING…", withBar: false).Cover.gameObject;

        var keys = canvas.gameObject.AddComponent<MenuKeyboard>();
        // Holds the main button of six screens, in the same order as their screens have in
        // mm.screen.
        keys.enterButtons.AddRange([play, modeContinue, levelPlay, deploy, arenaPlay, lineUpStart]);
    }

    /// <summary>The selection state and the sound cue facade, which live on from the first menu.</summary>
    public static void BuildLasting()
    {
        var stats = new GameObject("MMStats").AddComponent<MMStats>();
        // Scene names count from 1, so with seven environments they run from GamePlay_Env_1 to
        // GamePlay_Env_7. The list itself counts from 0, so GamePlay_Env_1 is entry 0.
        for (var env = 1; env <= Environments; env++) stats.envSceneName.Add($"GamePlay_Env_{env}");

        var sound = new GameObject("SoundHandler");
        var facade = sound.AddComponent<SoundHandlerScript>();
        facade.bgSource = sound.AddComponent<AudioSource>();
        facade.otherSource = sound.AddComponent<AudioSource>();
        // Keeps both sources from playing by themselves when the scene starts.
        facade.bgSource.playOnAwake = facade.otherSource.playOnAwake = false;
        GameSounds.Fill(facade);

        NoticePopUpBuilder.Build();
    }

    /// <summary>
    /// The tagline sits at -64, directly under the title's height of 64, and both fit in the block
    /// of 100.
    /// </summary>
    private static RectTransform Logo(Canvas canvas)
    {
        var logo = Place(canvas, "Logo", Top, new Vector2(70, -70), new Vector2(520, 100));
        Label(Place(logo, "Title", Top, Vector2.Zero, new Vector2(520, 64)), "OUTPOST STRIKE", 54, Palette.Accent, bold: true);
        Label(Place(logo, "Tagline", Top, new Vector2(0, -64), new Vector2(520, 30)), "Hold the line. Take the outposts.", 20, Palette.Text);
        return logo;
    }

    /// <summary>
    /// Makes a cover with a bar and a percentage, run by a LoadiingScree in its fake-loading mode,
    /// with the given panel set as its target.
    /// </summary>
    private static GameObject FakeLoading(Canvas canvas, string name, string caption, GameObject next)
    {
        var (cover, bar, _) = OtherPanels.Cover(canvas, name, caption, withBar: true);
        var percent = Label(Place(cover, "Percent", Bottom, new Vector2(0, 26), new Vector2(200, 36)), "0%", 24, Palette.TextDim);
        var loading = cover.gameObject.AddComponent<LoadiingScree>();
        loading.LoadingImg = bar;
        loading.LoadingText = percent;
        loading.isFakeLoading = true;
        loading.isIntShow = true;
        loading.setPanel = next;
        // The event name comes from the object name, so "Solo Loading" becomes "solo_loading".
        // Renaming the cover also changes the event.
        loading.EventMessage = name.Replace(' ', '_').ToLowerInvariant();
        return cover.gameObject;
    }
}
