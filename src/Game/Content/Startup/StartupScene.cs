/*
 * Builds the first screen: seeding, a camera, the splash backdrop, and a card with the policy text
 * and two buttons. Both buttons call into one PrivacyPolicy component, which also receives a
 * hidden loading notice. Build sets up the objects and references and returns; what follows
 * depends on the button the player presses.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Menu;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Startup;

/// <summary>
/// Build index 0: the first-run seeding (first, so the store is seeded before anything reads it)
/// and the privacy gate over the splash picture.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";
    public const string PolicyLink = MainMenuScene.PolicyLink;

    private const string PolicyText =
        "Outpost Strike keeps your progress, settings and name on this computer only. It shows its own " +
        "house ads, and with your consent it notes which screens you open in a local file, to help balance " +
        "the game. There is no account, and nothing leaves this computer.";

    public static void Build()
    {
        FirstRun.Build();
        SceneLook.FlatCamera();

        var canvas = Canvas("Privacy Canvas");
        SceneLook.Splash(canvas);
        var card = Place(canvas, "Policy Card", Center, new Vector2(0, -50), new Vector2(760, 360));
        Panel(card, Palette.Panel, 18);
        Label(Place(card, "Title", Top, new Vector2(0, -26), new Vector2(700, 50)), "Before you deploy", 36, Palette.Accent);
        Label(Place(card, "Policy", Center, new Vector2(0, 24), new Vector2(680, 160)), PolicyText, 22, Palette.Text);

        // Made before the buttons because both click handlers refer to it.
        var gate = new GameObject("Privacy Gate").AddComponent<PrivacyPolicy>();
        // With the other button this fills the 760-wide card evenly: each is 300 wide and centred
        // 170 from the middle, spanning 20 to 320 on its side and leaving a 40 gap between them.
        Button(card, "Policy Link", "Read the privacy policy", Bottom, new Vector2(-170, 34), new Vector2(300, 64),
            () => gate.PrivacyPolicySite(PolicyLink), Palette.PanelLight, 22);
        Button(card, "Accept", "Accept and continue", Bottom, new Vector2(170, 34), new Vector2(300, 64), gate.Accept, fontSize: 22);

        var loading = Place(canvas, "Loading", Bottom, new Vector2(0, 36), new Vector2(420, 44));
        Panel(loading, Palette.Shade, 12);
        Label(Fill(loading, "Text"), "Loading…", 24, Palette.Text);
        // The notice starts hidden, and the gate gets a direct reference to it on the next line,
        // so it can be shown without a search by name.
        loading.gameObject.SetActive(false);
        gate.Loading = loading.gameObject;
    }
}
