/*
 * Supplies the camera and the title backdrop for screens with no 3D view. The two methods are
 * independent: one makes its own object, the other draws onto a canvas the caller already has.
 */
using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Platform;
using OutpostStrike.Platform.UI;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Startup;

/// <summary>Pieces the flat screens share: a plain camera, the splash picture with the game's name.</summary>
public static class SceneLook
{
    public static Camera FlatCamera()
    {
        var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        // A solid clear gives the screen a background even where no picture covers it.
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.SkyTop;
        go.AddComponent<AudioListener>();
        return camera;
    }

    public static void Splash(Canvas canvas)
    {
        var art = Fill(canvas, "Splash");
        // The picture fills the canvas, so it is taken out of pointer hits to keep it from
        // catching clicks.
        Picture(art, SplashArt.Sprite, Color.white).raycastTarget = false;
        var logo = Place(canvas, "Logo", Top, new Vector2(0, -36), new Vector2(1000, 110));
        Label(logo, "OUTPOST STRIKE", 84, Palette.Accent, bold: true);
        Label(Place(canvas, "Tagline", Top, new Vector2(0, -132), new Vector2(900, 36)), "Hold the line. Take the outposts.", 26, Palette.Text);
    }
}
