/*
 * Assembles the loading screen in code and leaves it running. Background work, the ads objects and
 * the consent object come first, then the camera, canvas, bar and labels. Last, a LoadiingScree
 * component is handed the bar, the percent label and the build index to open. Build only wires
 * these together, so it must finish before the component has anything to drive.
 */
using System.Numerics;
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Content.Ads;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Startup;

/// <summary>
/// Build index 1: the splash loading screen, which fills its bar in five seconds, shows the
/// app-open ad at 85 % and loads the main menu; the ad manager and the consent check start here.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    private static readonly string[] Tips =
    [
        "Tip: headshots pay 600 coins, kills 400.",
        "Tip: crouch behind cover to steady your aim.",
        "Tip: health kits heal in steps — use one before the fight, not after.",
        "Tip: win the newest open level to unlock the next one.",
    ];

    public static void Build(int menuBuildIndex)
    {
        // Queues the picture lanes on worker threads and returns without waiting for them, so the
        // screen below is built while they paint.
        SharedContent.Prepare();
        AdsContent.Build();
        new GameObject("Consent").AddComponent<Consent_Form>();
        SceneLook.FlatCamera();

        var canvas = Canvas("Loading Canvas");
        SceneLook.Splash(canvas);
        var screen = Fill(canvas, "Loading Screen");
        var bar = Bar(screen, "Bar", Bottom, new Vector2(0, 70), new Vector2(720, 30), Palette.Accent);
        var percent = Label(Place(screen, "Percent", Bottom, new Vector2(0, 108), new Vector2(200, 40)), "0%", 28, Palette.Text);
        // The label is not kept, so one tip is drawn per build and stays for the life of the
        // screen.
        Label(Place(screen, "Tip", Bottom, new Vector2(0, 26), new Vector2(900, 32)), Tips[Rand.Range(0, Tips.Length)], 20, Palette.TextDim);

        var loading = screen.gameObject.AddComponent<LoadiingScree>();
        loading.LoadingImg = bar;
        loading.LoadingText = percent;
        loading.SplashScreen = true;
        // The caller supplies the index, which keeps the scene order out of this class.
        loading.currentLevelIndex = menuBuildIndex;
        loading.EventMessage = "splash_loading";
    }
}
