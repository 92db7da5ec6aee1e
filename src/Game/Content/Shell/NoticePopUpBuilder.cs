using System.Numerics;
using OutpostStrike.Game.Content.Ui;
using OutpostStrike.Game.Shell;
using OutpostStrike.Platform;
using static OutpostStrike.Game.Content.Ui.UiBuilder;

namespace OutpostStrike.Game.Content.Shell;

/// <summary>The lasting notice pop-up: a shaded screen with a card, a message and an OK button that Escape also presses.</summary>
public static class NoticePopUpBuilder
{
    /// <summary>Above every screen and the ad overlay, so a notice is never hidden behind what caused it.</summary>
    private const int SortingOrder = 950;

    public static NoticePopUp Build()
    {
        var canvas = Canvas("Notice Canvas", SortingOrder);
        var notice = canvas.gameObject.AddComponent<NoticePopUp>();
        var dialog = Fill(canvas, "Notice");
        Picture(dialog, null, Color.FromBytes(0, 0, 0, 170));
        var card = Place(dialog, "Card", Center, Vector2.Zero, new Vector2(640, 260));
        Panel(card, Palette.Panel, 18);
        notice.message = Label(Place(card, "Message", Center, new Vector2(0, 36), new Vector2(580, 130)), "", 26, Palette.Text);
        Button(card, "OK", "OK", Bottom, new Vector2(0, 28), new Vector2(220, 64), notice.Close).isBackButton = true;
        notice.dialog = dialog.gameObject;
        dialog.gameObject.SetActive(false);
        return notice;
    }
}
