/*
 * Runs the loading screens frame by frame and checks their bar, their ads and the scene they lead
 * to. Most tests boot an empty "Loading" scene, create an ads manager where ads matter, and then
 * add a screen through Screen with the flags for splash, interstitial or fake loading. Ad requests
 * are counted from the engine log, and banners are read from the manager. Times are given in
 * frames at 60 to the second. One test uses the real game scenes instead, to follow the splash
 * into the menu.
 */
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Content;
using OutpostStrike.Game.Content.Startup;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform.UI;
using OutpostStrike.Tests.Game.Ads;
using OutpostStrike.Tests.Support;

namespace OutpostStrike.Tests.Game.Shell;

public class LoadingScreenTests
{
    /// <summary>
    /// Order matters: "MM" has index 1, which is the level index that Screen gives to its loading
    /// screen.
    /// </summary>
    private static SceneList TwoScenes() => new(new SceneDefinition("Loading", () => { }), new SceneDefinition("MM", () => new GameObject("menu")));

    private static TestEngine NewEngine() =>
        new(options: new EngineOptions { Scenes = TwoScenes(), Seed = 1, NetworkReachable = true, SystemMemoryMB = 8000 });

    /// <summary>
    /// Builds the screen switched off and turns it on at the end, so that the component first
    /// becomes active with its bar, text and flags in place. The panel is what a fake loading opens
    /// when it is full.
    /// </summary>
    private static LoadiingScree Screen(bool splash, bool interstitial, bool fake = false, GameObject? panel = null)
    {
        var canvas = UiDriver.MakeCanvas();
        var root = UiDriver.MakeWidget(canvas, "LoadingScreen", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 80)).gameObject;
        root.SetActive(false);
        var bar = UiDriver.MakeWidget(root.transform, "Bar", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(500, 20)).gameObject.AddComponent<Image>();
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;
        var text = UiDriver.MakeWidget(root.transform, "Percent", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 30)).gameObject.AddComponent<Text>();
        var screen = root.AddComponent<LoadiingScree>();
        (screen.LoadingImg, screen.LoadingText, screen.SplashScreen, screen.isIntShow) = (bar, text, splash, interstitial);
        (screen.isFakeLoading, screen.setPanel, screen.currentLevelIndex, screen.EventMessage) = (fake, panel, 1, "loading_screen");
        root.SetActive(true);
        return screen;
    }

    [Fact]
    public void A_splash_screen_fills_in_five_seconds_asks_for_one_app_open_ad_and_loads_its_scene()
    {
        using var t = NewEngine();
        t.Engine.Boot("Loading");
        var ads = AdsRig.NewManager();
        // Four seconds pass before the screen appears, giving the ads manager time to get its ads
        // ready.
        t.Step(4 * 60);
        var screen = Screen(splash: true, interstitial: false);
        var texts = new HashSet<string>();
        // Seven seconds is a limit above the expected five, so a screen that never loads its scene
        // fails at the next check instead of hanging.
        for (var frame = 0; frame < 7 * 60 && Scenes.ActiveName == "Loading"; frame++)
        {
            t.Step();
            // The screen goes away with its scene, so its text is read just while it exists. The
            // set keeps one copy of each caption.
            if (!screen.IsDestroyed) texts.Add(screen.LoadingText!.text);
        }
        Assert.Equal("MM", Scenes.ActiveName);
        Assert.Single(t.Engine.Log.Recent, l => l == "ShowAppOpen");
        // Captions must be whole numbers from 0 to 100 without a leading zero, so "7%" passes and
        // "07%" or "7.5%" does not.
        Assert.All(texts, s => Assert.Matches(@"^(\d|[1-9]\d|100)%$", s));
        Assert.Contains("100%", texts);
        Assert.NotNull(Engine.Current.GetSystem<AdNetwork>().Showing);
        Assert.True(ads.rectBannerBottomLeft!.IsLoaded);
    }

    [Fact]
    public void The_splash_sends_its_event_and_shows_the_rectangle_while_it_fills_and_the_menu_is_left_without_it()
    {
        using var temp = new TempDirectory();
        // The consent file has to be in the data folder before the engine starts on it.
        File.WriteAllText(temp.File(ConsentService.FileName), """{ "required": true, "personalised": false }""");
        using var t = new TestEngine(options: new EngineOptions
        {
            Scenes = GameScenes.Create(), DataDirectory = temp.Path, Seed = 1, NetworkReachable = true, SystemMemoryMB = 8000,
        });
        t.Engine.Boot(1);
        // The manager does not exist in the first frames, so the pattern treats a missing manager
        // or banner as not visible yet.
        t.Until(() => AdsManager.instance?.rectBannerBottomLeft is { IsVisible: true }, 120);
        t.Step(30);
        Assert.Equal(LoadingScene.Name, Scenes.ActiveName);
        Assert.Contains(t.Engine.GetSystem<AnalyticsService>().Events, e => e.Name == "splash_loading");

        t.Until(() => Scenes.ActiveName == "MM", 10 * 60);
        // An ad may still cover the menu. It is closed, and four more seconds show that neither
        // another ad nor the rectangle comes back.
        t.Engine.GetSystem<AdNetwork>().Showing?.Close();
        t.Step(4 * 60);
        Assert.Null(t.Engine.GetSystem<AdNetwork>().Showing);
        Assert.False(AdsManager.instance!.rectBannerBottomLeft!.IsVisible);
    }

    [Fact]
    public void An_interstitial_screen_asks_once_and_hides_the_banner_from_85_percent()
    {
        using var t = NewEngine();
        t.Engine.Boot("Loading");
        var ads = AdsRig.NewManager();
        t.Step(4 * 60);
        var screen = Screen(splash: false, interstitial: true);
        // The checks at 80 and 90 percent stand on either side of the 85 percent mark, leaving
        // room for the bar to move by more than one percent in a frame.
        t.Until(() => screen.LoadingImg!.fillAmount >= 0.8f, 400);
        Assert.True(ads.rectBannerBottomLeft!.IsVisible);
        t.Until(() => screen.LoadingImg!.fillAmount >= 0.9f, 400);
        Assert.False(ads.rectBannerBottomLeft.IsVisible);
        // Another second gives a repeated request time to reach the log before it is counted.
        t.Step(60);
        Assert.Single(t.Engine.Log.Recent, l => l == "ShowInt");
        Assert.DoesNotContain("ShowAppOpen", t.Engine.Log.Recent);
    }

    [Fact]
    public void A_fake_loading_panel_shown_again_fills_again_and_opens_its_panel_but_asks_for_no_more_ads()
    {
        using var t = NewEngine();
        t.Engine.Boot("Loading");
        AdsRig.NewManager();
        var panel = new GameObject("Panel");
        panel.SetActive(false);
        var screen = Screen(splash: false, interstitial: true, fake: true, panel: panel);
        t.Until(() => panel.activeSelf, 400);
        // When full, a fake loading switches itself off, opens the panel and empties its bar, so
        // that it can be shown again.
        Assert.False(screen.gameObject.activeSelf);
        Assert.Equal(0f, screen.LoadingImg!.fillAmount);

        panel.SetActive(false);
        screen.gameObject.SetActive(true);
        t.Until(() => panel.activeSelf, 400);
        // The log covers both runs, so a single "ShowInt" means the second run asked for none.
        Assert.Single(t.Engine.Log.Recent, l => l == "ShowInt");
        Assert.Equal("Loading", Scenes.ActiveName);
    }

    [Fact]
    public void The_simple_loading_screen_loads_its_scene_once_after_five_seconds()
    {
        using var t = NewEngine();
        t.Engine.Boot("Loading");
        var root = new GameObject("Bar");
        root.SetActive(false);
        var bar = root.AddComponent<Image>();
        var fake = root.AddComponent<FakeLoadingScene>();
        fake.filBar = bar;
        fake.sceneName = "MM";
        root.SetActive(true);
        // This makes 290 frames, ten short of five seconds, so the scene must not have changed
        // yet. The 30 frames that follow reach 320 and pass the mark.
        t.Step(4 * 60 + 50);
        Assert.Equal("Loading", Scenes.ActiveName);
        var loads = 0;
        for (var i = 0; i < 30; i++)
        {
            t.Step();
            // The count grows with each further "Scene loaded" line, so a second load within these
            // frames would make it 2.
            if (t.Engine.Log.Recent.Count(l => l == "Scene loaded: MM") > loads) loads++;
        }
        Assert.Equal(1, loads);
    }

    [Fact]
    public void A_background_load_shows_progress_over_nine_tenths_on_its_bar()
    {
        using var t = NewEngine();
        t.Engine.Boot("Loading");
        // The component is here just to give the coroutine an object to run on.
        var host = new GameObject("host").AddComponent<BigBannerShow>();
        var bar = new GameObject("bar").AddComponent<Image>();
        var screen = new GameObject("loading");
        screen.SetActive(false);
        SceneLoad? stored = null;
        var seen = new List<float>();
        host.StartCoroutine(BackgroundLoad.Run("MM", screen, bar, op => stored = op));
        // Checked before a frame has passed: the loading object must come on as soon as the
        // coroutine starts.
        Assert.True(screen.activeSelf);
        while (Scenes.ActiveName == "Loading")
        {
            t.Step();
            if (!bar.IsDestroyed) seen.Add(bar.fillAmount);
        }
        Assert.NotNull(stored);
        // The bar shows the progress divided by 0.9, so a progress of 0.45 gives 0.5. Seeing a
        // value near the middle rules out a bar that jumps from empty to full.
        Assert.Contains(seen, f => MathF.Abs(f - 0.5f) < 0.01f);
        // The last value read before the bar went away with its scene must be full.
        Assert.Equal(1f, seen[^1], 3);
    }
}
