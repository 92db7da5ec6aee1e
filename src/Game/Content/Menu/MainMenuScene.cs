using System.Numerics;
using OutpostStrike.Game.Ads;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Data;
using OutpostStrike.Game.Menu;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using OutpostStrike.Game.Content.Sounds;
using OutpostStrike.Game.Content.Startup;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Menu;

/// <summary>The main menu scene "MM": its lasting objects, the backdrop and the coin counter.</summary>
public static class MainMenuScene
{
    public const string Name = "MM";
    public const int Environments = 7;

    public static void Build()
    {
        BuildLasting();
        SceneLook.FlatCamera();
        var canvas = Canvas("Menu Canvas");
        SceneLook.Splash(canvas);
        var coins = Place(canvas, "Coins", TopRight, new Vector2(-24, -24), new Vector2(240, 56));
        Panel(coins, Palette.Panel, 14);
        Label(Place(coins, "Icon", new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(40, 40)), "●", 30, Palette.Accent);
        var amount = Label(Place(coins, "Amount", new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(170, 44)), "", 28, Palette.Text, TextAnchor.MiddleRight);
        coins.gameObject.AddComponent<cashhandle>().Cash = amount;
    }

    /// <summary>The selection state and the sound cue facade, which live on from the first menu.</summary>
    public static void BuildLasting()
    {
        var stats = new GameObject("MMStats").AddComponent<MMStats>();
        for (var env = 1; env <= Environments; env++) stats.envSceneName.Add($"GamePlay_Env_{env}");

        var sound = new GameObject("SoundHandler");
        var facade = sound.AddComponent<SoundHandlerScript>();
        facade.bgSource = sound.AddComponent<AudioSource>();
        facade.otherSource = sound.AddComponent<AudioSource>();
        facade.bgSource.playOnAwake = facade.otherSource.playOnAwake = false;
        GameSounds.Fill(facade);
    }
}
